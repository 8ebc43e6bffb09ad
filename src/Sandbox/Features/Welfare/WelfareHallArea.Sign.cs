using System.Numerics;

namespace Lanternfall.Sandbox;

// The month's sign-in: one sign a game day into the next slot, a missed day signed once a day, and the rewards of
// each signed day and of a number of signed days.
public sealed partial class WelfareHallArea
{
    private int MonthNow => ServerDate.Year * 12 + ServerDate.Month;

    private int toldMonth;

    /// <summary>
    /// At midnight on the first the players in the game are told the new month's signs, so that a sign-in tab left open
    /// signs the new month's first slot.
    /// </summary>
    private void TellNewMonth()
    {
        if (toldMonth == MonthNow)
            return;
        if (toldMonth != 0)
            foreach (var player in Server.Players.Where(player => player.IsOnline))
                SendSignInfo(player);
        toldMonth = MonthNow;
    }

    /// <summary>A new month starts with nothing signed.</summary>
    private void StartMonth(Player player)
    {
        if (player.SignMonth == MonthNow)
            return;
        player.SignMonth = MonthNow;
        player.SignMask = player.SignRewardMask = player.SignTotalMask = 0;
    }

    /// <summary>The days signed this month: none while the month has turned since the last of them.</summary>
    public int SignedDays(Player player) =>
        player.SignMonth == MonthNow ? BitOperations.PopCount((uint)player.SignMask) : 0;

    private bool IsToday(long unixSeconds) =>
        unixSeconds > 0 && Calendar.DayOf(unixSeconds * MillisecondsPerSecond) == Calendar.Today;

    private static int Bit(int day) => 1 << (day - 1);

    private static int HighestSigned(int mask) => 32 - BitOperations.LeadingZeroCount((uint)mask);

    private static int FirstUnsigned(int mask) => BitOperations.TrailingZeroCount(~(uint)mask) + 1;

    private void SendSignInfo(Player player)
    {
        StartMonth(player);
        player.Send(
            new S_WELFARE_HALL_SIGN_INFO
            {
                Sign = player.SignMask,
                Reward = player.SignRewardMask,
                RewardAll = player.SignTotalMask,
                SignTime = (int)player.LastSignTime,
                ResignTime = player.LastReplenishTime,
            }
        );
    }

    /// <summary>
    /// Signs today into the slot after the last signed one. A "day" past the month's is a purchase paid with cash
    /// vouchers: the product's id plus <see cref="PaymentArea.VoucherPurchase"/>.
    /// </summary>
    private void Sign(Player player, C_WELFARE_HALL_SIGN request)
    {
        if (request.Day > PaymentArea.VoucherPurchase)
        {
            Area<PaymentArea>().PayWithVouchers(player, request.Day - PaymentArea.VoucherPurchase);
            return;
        }

        StartMonth(player);
        Refusal.Unless(!IsToday(player.LastSignTime), WelfareHallRefusals.SignedToday);
        var days = DateTime.DaysInMonth(ServerDate.Year, ServerDate.Month);
        Refusal.Unless(
            request.Day == HighestSigned(player.SignMask) + 1 && request.Day <= days,
            WelfareHallRefusals.NoSuchReward
        );
        RequireRoomForDayReward(player);
        player.SignMask |= Bit(request.Day);
        player.LastSignTime = Seconds;
        player.Send(new S_WELFARE_HALL_SIGN { Sign = player.SignMask });
        TellTargets(player);
    }

    /// <summary>
    /// Signs a missed day of this month into the first slot not signed, at most one a day, while fewer slots are signed
    /// than days of the month have passed (today's own slot is kept for today's sign while that is open).
    /// </summary>
    private void Replenish(Player player, C_WELFARE_HALL_SIGN_REPLENISH request)
    {
        StartMonth(player);
        Refusal.Unless(!IsToday(player.LastReplenishTime), WelfareHallRefusals.SignedToday);
        var signed = BitOperations.PopCount((uint)player.SignMask);
        var todayOpen = !IsToday(player.LastSignTime);
        Refusal.Unless(
            request.Day == FirstUnsigned(player.SignMask)
                && request.Day <= ServerDate.Day
                && signed + (todayOpen ? 1 : 0) < ServerDate.Day,
            WelfareHallRefusals.NoMissedDay
        );
        RequireRoomForDayReward(player);
        player.SignMask |= Bit(request.Day);
        player.LastReplenishTime = Seconds;
        player.Send(new S_WELFARE_HALL_SIGN_REPLENISH { Sign = player.SignMask });
        TellTargets(player);
    }

    /// <summary>
    /// A sign is followed by the claim of the first day whose reward is not taken, the one the new sign makes due
    /// when none waits from before: the sign waits for a bag that can hold that reward, so that no signed day's reward
    /// is left behind by a refused claim.
    /// </summary>
    private void RequireRoomForDayReward(Player player)
    {
        var rows = RowsOf(DailySignType);
        var day = FirstUnsigned(player.SignRewardMask);
        if (day <= rows.Count)
            Server.Items.RequireRoom(player, Server.Items.Rewards(player, rows[day - 1].REWARD));
    }

    /// <summary>A signed day's reward, or with a number of days the reward for that many days signed.</summary>
    private void ReceiveSignReward(Player player, C_WELFARE_HALL_SIGN_RECEIVE request)
    {
        StartMonth(player);
        if (request.AllDay > 0)
        {
            var total = RowsOf(TotalSignType).Find(row => row.REQUIREMENT == request.AllDay);
            Refusal.Unless(total is not null, WelfareHallRefusals.NoSuchReward);
            Refusal.Unless((player.SignTotalMask & Bit(total!.REQUIREMENT)) == 0, WelfareHallRefusals.RewardTaken);
            Refusal.Unless(
                BitOperations.PopCount((uint)player.SignMask) >= total.REQUIREMENT,
                WelfareHallRefusals.TooFewSignedDays
            );
            Give(player, total.REWARD);
            player.SignTotalMask |= Bit(total.REQUIREMENT);
            player.Send(new S_WELFARE_HALL_SIGN_RECEIVE { Reward = 0, RewardAll = player.SignTotalMask });
            return;
        }

        var rows = RowsOf(DailySignType);
        Refusal.Unless(request.Day >= 1 && request.Day <= rows.Count, WelfareHallRefusals.NoSuchReward);
        Refusal.Unless((player.SignMask & Bit(request.Day)) != 0, WelfareHallRefusals.DayNotSigned);
        Refusal.Unless((player.SignRewardMask & Bit(request.Day)) == 0, WelfareHallRefusals.SignRewardTaken);
        Give(player, rows[request.Day - 1].REWARD);
        player.SignRewardMask |= Bit(request.Day);
        player.Send(
            new S_WELFARE_HALL_SIGN_RECEIVE { Reward = player.SignRewardMask, RewardAll = player.SignTotalMask }
        );
    }
}
