namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The days of the current daily-charge week with a top-up, and the last of them.</summary>
    public int PayDays { get; set; }
    public int LastPayDay { get; set; }

    /// <summary>The daily-charge week these belong to, counted from the opening day, and its rewards taken.</summary>
    public int DailyChargeWeek { get; set; }
    public List<int> PayDayRewardsTaken { get; set; } = [];
}

/// <summary>
/// The daily charge, in weeks from the character's opening day (common constant 2434): each day a reward for each of
/// two top-up tiers and a box, and rewards for the number of days of the week with a top-up. Everything is given once:
/// the tiers and the box once a day (daily flag bits 11 to 13), the pay-day rewards once a week (role property 234).
/// It also sells the daily charge sale: from the fourth day of a character, once a day through the store, the
/// one-yuan package of its day (common rewards of type 1200, "first day,last day"), marked in daily flag bit 23.
/// On a character's first days, while the topic event runs, the same product buys the event's one-yuan package.
/// </summary>
public sealed class DailyChargeArea : SandboxArea, IHearsRecharges, IResetsDaily, ISellsForMoney
{
    private const int OpenDayConstant = 2434;
    private const int BoxConstant = 2436;
    private const int RowClaim = 1;
    private const int BoxClaim = 2;
    private const int TierOne = 1;
    private const int TierTwo = 2;
    private const int PayDayReward = 3;
    private const int TierOneBit = 11;
    private const int TierTwoBit = 12;
    private const int BoxBit = 13;
    private const int WeekDays = 7;
    private const int ContinuityFreeClaim = 5;
    private const int ContinuityApp = 27;
    private const int ContinuityGiftConstant = 2708;
    private const int ContinuityBit = 24;

    /// <summary>The role properties of the reward levels, the days with a top-up and the rewards taken.</summary>
    private const int DayLevelProperty = 231;
    private const int WeekLevelProperty = 232;
    private const int PayDaysProperty = 233;
    private const int TakenProperty = 234;

    /// <summary>
    /// The daily and weekly reward levels; every character has the first. The daily one also picks the day's copy-map
    /// boxes.
    /// </summary>
    public const int RewardLevel = 1;

    private const int SaleRewardType = 1200;
    private const int SaleBit = 23;
    private const int SaleClaim = 4;
    private const int NewServerClaim = 3;
    private const int RookieClaim = 6;
    private const int FirstSaleDay = 4;

    public string ChargeType => "13";

    /// <summary>The sale's product is the one of its reward id; the paid investment plans share its charge type.</summary>
    public bool Sells(RechargeProduct product) =>
        product.ChargeType == ChargeType && product.RewardId == SaleRewardType;

    protected internal override void Start() => On<C_RECEIVE_DAY_PAY_REWARD>(Claim);

    /// <summary>Gives the one-yuan package of the character's day, once a day; false, with the refusal sent, otherwise.</summary>
    public bool DeliverPaid(Player player, RechargeProduct product)
    {
        try
        {
            var calendar = Area<CalendarArea>();
            var day = calendar.Today - calendar.DayOf(player.CreateTime * 1000L) + 1;
            var row =
                day < FirstSaleDay
                    ? null
                    : Server.Tables.common_reward.list.Find(candidate =>
                        candidate.REWARD_TYPE == SaleRewardType
                        && InventoryArea.Numbers(candidate.REQUIREMENT_STR).FirstOrDefault() is [var from, var to]
                        && from <= day
                        && day <= to
                    );
            // The topic event's official page sells the same package on the days the sale does not run.
            row ??= Area<TopicArea>().OneYuanPackage(player);
            Refusal.Unless(row is not null, RechargeRefusals.NoSuchOffer);
            Refusal.Unless((player.Daily.Flag & (1 << SaleBit)) == 0, RechargeRefusals.AlreadyClaimed);
            Give(player, row!.REWARD);
            SetDailyBit(player, SaleBit);
            player.Send(new S_RECEIVE_DAY_PAY_REWARD { PayRewardID = row.REWARD_ID, Type = SaleClaim });
            return true;
        }
        catch (Refusal refusal)
        {
            player.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
            return false;
        }
    }

    protected internal override void OnEntered(Player player)
    {
        BeginWeek(player);
        player.SendProperty(DayLevelProperty, RewardLevel, atLogin: true);
        player.SendProperty(WeekLevelProperty, RewardLevel, atLogin: true);
        SendWeek(player, atLogin: true);
    }

    public void OnNewDay(Player player)
    {
        if (BeginWeek(player) && player.IsOnline)
            SendWeek(player, atLogin: false);
    }

    public void OnRecharged(Player player, int diamonds)
    {
        BeginWeek(player);
        var today = Area<CalendarArea>().Today;
        if (player.LastPayDay == today)
            return;
        player.LastPayDay = today;
        player.PayDays++;
        player.SendProperty(PayDaysProperty, player.PayDays);
    }

    /// <summary>
    /// The week of the daily charge, from the opening day; 0 before it. The days count, as the window counts them,
    /// from the turn of the day on the calendar date of the character's creation: a character made before that turn
    /// begins with the game day that the turn starts.
    /// </summary>
    private int Week(Player player)
    {
        var calendar = Area<CalendarArea>();
        var opening = calendar.DayOfDateTurn(player.CreateTime * 1000L) + Server.Tables.Constant(OpenDayConstant) - 1;
        var days = calendar.Today - opening;
        return days < 0 ? 0 : days / WeekDays + 1;
    }

    /// <summary>Starts a new week's count and rewards when the week has changed.</summary>
    private bool BeginWeek(Player player)
    {
        var week = Week(player);
        if (player.DailyChargeWeek == week)
            return false;
        player.DailyChargeWeek = week;
        player.PayDays = 0;
        player.PayDayRewardsTaken.Clear();
        return true;
    }

    private static void SendWeek(Player player, bool atLogin)
    {
        player.SendProperty(PayDaysProperty, player.PayDays, atLogin: atLogin);
        player.SendProperty(TakenProperty, 0, string.Join(',', player.PayDayRewardsTaken), atLogin: atLogin);
    }

    /// <summary>
    /// The continuity recharge's free gift (common reward of constant 2708), once a day while a continuity recharge
    /// runs, marked in daily flag bit 24.
    /// </summary>
    private void ClaimContinuityGift(Player player, int id)
    {
        Refusal.Unless(
            Area<BackStageArea>().Apps.Exists(app => app.Type == ContinuityApp && app.IsOpenAt(Now)),
            RechargeRefusals.OfferOver
        );
        var gift = Server.Tables.common_reward.dict.GetValueOrDefault(Server.Tables.Constant(ContinuityGiftConstant));
        Refusal.Unless(gift is not null && id == gift.REWARD_ID, RechargeRefusals.NoSuchOffer);
        Refusal.Unless((player.Daily.Flag & (1 << ContinuityBit)) == 0, RechargeRefusals.AlreadyClaimed);
        Give(player, gift!.REWARD);
        SetDailyBit(player, ContinuityBit);
    }

    private void Claim(Player player, C_RECEIVE_DAY_PAY_REWARD request)
    {
        if (request.Type is NewServerClaim or RookieClaim)
        {
            Area<NewServerArea>().ClaimDailyGift(player, request, rookie: request.Type == RookieClaim);
            return;
        }

        if (request.Type != ContinuityFreeClaim)
            Refusal.Unless(Week(player) > 0, RechargeRefusals.OfferOver);
        BeginWeek(player);
        switch (request.Type)
        {
            case RowClaim:
                ClaimRow(player, request.PayRewardID);
                break;
            case ContinuityFreeClaim:
                ClaimContinuityGift(player, request.PayRewardID);
                break;
            case BoxClaim:
                Refusal.Unless((player.Daily.Flag & (1 << BoxBit)) == 0, RechargeRefusals.AlreadyClaimed);
                var box = Server.Tables.common_reward.dict.GetValueOrDefault(Server.Tables.Constant(BoxConstant));
                Refusal.Unless(box is not null, RechargeRefusals.NoSuchOffer);
                Give(player, box!.REWARD);
                SetDailyBit(player, BoxBit);
                break;
            default:
                Refusal.Unless(false, RechargeRefusals.NoSuchOffer);
                break;
        }

        player.Send(new S_RECEIVE_DAY_PAY_REWARD { PayRewardID = request.PayRewardID, Type = request.Type });
    }

    private void ClaimRow(Player player, int id)
    {
        var row = Server.Tables.day_pay_reward.dic.GetValueOrDefault(id);
        Refusal.Unless(
            row is not null && row.MIN_LEVEL <= RewardLevel && RewardLevel <= row.MAX_LEVEL,
            RechargeRefusals.NoSuchOffer
        );
        switch (row!.TYPE)
        {
            case TierOne or TierTwo:
                var bit = row.TYPE == TierOne ? TierOneBit : TierTwoBit;
                Refusal.Unless((player.Daily.Flag & (1 << bit)) == 0, RechargeRefusals.AlreadyClaimed);
                Refusal.Unless(player.PaidToday >= row.REQUIREMENT, RechargeRefusals.NotEnoughTopUp);
                Give(player, row.REWARD_INFO);
                SetDailyBit(player, bit);
                break;
            case PayDayReward:
                Refusal.Unless(!player.PayDayRewardsTaken.Contains(id), RechargeRefusals.AlreadyClaimed);
                Refusal.Unless(player.PayDays >= row.REQUIREMENT, RechargeRefusals.NotEnoughDays);
                Give(player, row.REWARD_INFO);
                player.PayDayRewardsTaken.Add(id);
                player.SendProperty(TakenProperty, 0, string.Join(',', player.PayDayRewardsTaken));
                break;
            default:
                Refusal.Unless(false, RechargeRefusals.NoSuchOffer);
                break;
        }
    }

    private void Give(Player player, string rewards)
    {
        var inventory = Area<InventoryArea>();
        var goods = inventory.Rewards(player, rewards);
        inventory.RequireRoom(player, goods);
        inventory.Give(player, goods);
    }

    private static void SetDailyBit(Player player, int bit)
    {
        player.Daily.Flag |= 1 << bit;
        player.SendDailyData();
    }
}
