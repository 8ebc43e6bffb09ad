using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The spending and top-up tiers: reached by the diamonds paid or spent in all or today, each taken once (the day's
// tiers once a day), its reward the common reward that its row shows: the day's top-up names one for each open day.
public sealed partial class PrizeCentreArea
{
    private const int TotalCharge = 3;
    private const int TotalCost = 4;
    private const int DailyBndCost = 5;
    private const int DailyCost = 6;
    private const int DailyRecharge = 7;
    private const int FreeTier = -1;
    private const int DailyWindowsConstant = 377;

    private void StartTiers()
    {
        On<C_GET_LEICHONG_INFO>(SendTiers);
        On<C_GET_LEICHONG_REWARD>(ReceiveTier);
    }

    private static bool IsDaily(int type) => type is DailyBndCost or DailyCost or DailyRecharge;

    private bool IsReceived(Player player, Config_pay_reward row) =>
        IsDaily(row.TYPE)
            ? player.DailyRewardTiers.GetValueOrDefault(row.ID) == Calendar.Today
            : player.RewardTiers.Contains(row.ID);

    /// <summary>The tiers whose states the prize centre keeps.</summary>
    private static bool IsPrizeCentreTier(int type) =>
        type is TotalCharge or TotalCost or TopicArea.CrazyChargeKind || IsDaily(type);

    /// <summary>
    /// The states of the tiers, asked for one kind (1 the main ones, else one daily kind) but told for every kind:
    /// the client replaces all it knows with each answer, so one that held only the kind asked would lose the others
    /// and offer their tiers again.
    /// </summary>
    private void SendTiers(Player player, C_GET_LEICHONG_INFO request)
    {
        var answer = new S_GET_LEICHONG_INFO { Type = request.Type };
        foreach (var row in Server.Tables.pay_reward.list)
        {
            if (IsPrizeCentreTier(row.TYPE) && IsReceived(player, row))
                answer.LeichongMap.Add(new IntIntMapMsg { Key = row.ID, Value = Received });
        }

        player.Send(answer);
    }

    /// <summary>Whether the top-up total of the server's first days runs, whose diamonds role property 220 counts.</summary>
    public bool TopUpTotalRuns(Player player) => TotalRuns(player, TotalCharge);

    /// <summary>
    /// Whether the total top-up (counted from the server's opening) or the total spending (from the character's
    /// creation) runs.
    /// </summary>
    private bool TotalRuns(Player player, int type) =>
        type == TotalCharge
            ? WindowRuns(ExtNumber(16), ExtNumber(17), Calendar.OpenedAt)
            : WindowRuns(ExtNumber(200), ExtNumber(201), player.CreateTime * 1000L);

    /// <summary>
    /// A window of days counted from a moment, as the client dates it: from that moment on its first day, else from the
    /// refresh of its first day after the moment's date, until the refresh that closes its days; no first day never
    /// runs and days of 999 never close.
    /// </summary>
    private bool WindowRuns(int openDay, int days, long fromMilliseconds)
    {
        const int Endless = 999;
        if (openDay < 1)
            return false;
        if (days == Endless)
            return true;
        var refresh = Calendar.RefreshTime;
        var origin = DateTime.UnixEpoch.AddMilliseconds(fromMilliseconds);
        var start = openDay == 1 ? origin : origin.Date.AddDays(openDay - 1) + refresh;
        var now = DateTime.UnixEpoch.AddMilliseconds(Now);
        return start <= now && now <= start.Date.AddDays(days) + refresh;
    }

    /// <summary>
    /// Whether a day's kind runs: its row of the daily windows (bound spending, spending, top-up) gives the first and
    /// the last of its days, counted from the refresh of the server's opening day; no day never runs, a last of 999
    /// never ends.
    /// </summary>
    private bool DailyRuns(int type)
    {
        const int Endless = 999;
        var windows = InventoryArea.Numbers(Server.Tables.ConstantExt(DailyWindowsConstant));
        if (windows.ElementAtOrDefault(type - DailyBndCost) is not [var first, var last, ..] || first <= 0 || last <= 0)
            return false;
        var opened = DateTime.UnixEpoch.AddMilliseconds(Calendar.OpenedAt).Date + Calendar.RefreshTime;
        var now = DateTime.UnixEpoch.AddMilliseconds(Now);
        return opened.AddDays(first - 1) <= now && (last == Endless || now <= opened.AddDays(last));
    }

    private int ExtNumber(int key) => int.TryParse(Server.Tables.ConstantExt(key), out var number) ? number : 0;

    /// <summary>What counts towards a tier's kind.</summary>
    private long AmountOf(Player player, int type) =>
        type switch
        {
            // The diamonds topped up while it runs, as the client is told them (role property 220).
            TotalCharge => player.TopicPaid,
            TotalCost => player.SpentByDay.Values.Sum(),
            DailyBndCost => player.BoundSpentToday,
            DailyCost => player.Daily.CostDiamond,
            DailyRecharge => player.PaidToday,
            TopicArea.CrazyChargeKind => player.TopicPaid,
            _ => 0,
        };

    /// <summary>
    /// The common reward of a tier, as its row on the page shows it: of several ids the day's top-up takes the one of
    /// the open-server day, every other kind the first; an id of 0 leaves the day without the tier.
    /// </summary>
    private int RewardIdOf(Config_pay_reward row)
    {
        var ids = InventoryArea.Numbers(row.REWARD_ID).SelectMany(list => list).ToList();
        var day = row.TYPE == DailyRecharge ? TopUpDay() : 1;
        return ids.Count <= 1 ? ids.FirstOrDefault() : ids[Math.Clamp(day - 1, 0, ids.Count - 1)];
    }

    /// <summary>
    /// The open-server day by which the page picks a day's top-up reward: 1 on the game day that the turn of the
    /// opening's date begins, one more at each refresh after it.
    /// </summary>
    private int TopUpDay() => Calendar.Today - Calendar.DayOfDateTurn(Calendar.OpenedAt) + 1;

    private void ReceiveTier(Player player, C_GET_LEICHONG_REWARD request)
    {
        var row = Server.Tables.pay_reward.dict.GetValueOrDefault(request.Num);
        // Rows of other kinds (the continuous spending's) are claimed through their own features.
        Refusal.Unless(row is not null && IsPrizeCentreTier(row.TYPE), WelfareRefusals.NoSuchReward);
        Refusal.Unless(!IsReceived(player, row), WelfareRefusals.Taken);
        Refusal.Unless(
            row.TYPE is not (TotalCharge or TotalCost) || TotalRuns(player, row.TYPE),
            WelfareHallRefusals.OfferOver
        );
        Refusal.Unless(!IsDaily(row.TYPE) || DailyRuns(row.TYPE), WelfareHallRefusals.OfferOver);
        // The crazy charge's steps are the topic event's, and end with it.
        Refusal.Unless(
            row.TYPE != TopicArea.CrazyChargeKind || Area<TopicArea>().IsOpen(player),
            EventRefusals.NotOpen
        );
        Refusal.Unless(
            row.PAY_NUM == FreeTier || AmountOf(player, row.TYPE) >= row.PAY_NUM,
            WelfareRefusals.NotReached
        );
        Refusal.Unless(
            !IsDaily(row.TYPE) || row.DAY_COUNT == 0 || row.DAY_COUNT == Calendar.OpenDays,
            WelfareRefusals.NotReached
        );

        Refusal.Unless(
            Server.Tables.common_reward.dict.TryGetValue(RewardIdOf(row), out var prize),
            WelfareRefusals.NoSuchReward
        );

        var goods = Server.Items.Rewards(player, prize.REWARD);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        if (IsDaily(row.TYPE))
            player.DailyRewardTiers[row.ID] = Calendar.Today;
        else
            player.RewardTiers.Add(row.ID);
        player.Send(new S_GET_LEICHONG_REWARD { Num = row.ID, State = Received });
    }
}
