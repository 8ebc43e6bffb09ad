/*
 * Turns server answers and changes of the player's properties into the records in
 * GameDataManager.RechargeGiftData, then raises events so that the window redraws and the dots are
 * counted again. The daily spending and the accumulated recharge have separate messages but one
 * logic: each handler picks an action by type, the message's records become DayRecords, and shared
 * routines change the collections gathered in a LuckDrawState. RechargeGiftRed derives the dots
 * from those records and the player's level, so it has to run after they change.
 */
using Google.Protobuf.Collections;

namespace QKHF;

/// <summary>
/// The recharge gift window's rules around its data: the charge lottery's answers and counters, the spending and
/// accumulated recharge records, the window's dots (which also light its entry), and the end check of their windows.
/// </summary>
public static class RechargeGiftSystem
{
    /// <summary>
    /// Has to match RechargeGiftPad.Sheet, by which the window looks up the dots published here.
    /// </summary>
    public const string PadName = "RechargeGiftPad";
    /// <summary>
    /// Each menu number serves twice: as the key of a dot in the red data and as the row in the
    /// system opening table from which IsOpen takes the level.
    /// </summary>
    public const int SingleMenu = 19201;
    public const int LotteryMenu = 19301;
    public const int ContinuousMenu = 19302;
    public const int CumulativeMenu = 19303;
    public const int CostMenu = 19304;
    public const int ProudGiftMenu = 19305;

    private const int Drawn = 1;
    private const int Collected = 2;
    private const int WholeLog = 1;
    private const int AppendedLog = 2;

    private static readonly RealTimeThrottle endCheck = new(1);

    private static RechargeGiftData Data => GameDataManager.RechargeGiftData;

    private static void Raise([EventName] string name) => MainGame.EventSystem.Run(name);

    public static void ChargeLotteryHandler(S_CHARGE_LOTTERY msg)
    {
        var data = Data;
        switch (msg.Type)
        {
            case Collected:
                // A draw is paid for here, not when it is made: with a count of 2, the Drawn
                // answer leaves 2 and the Collected answer makes it 1. The dots are recounted at
                // once because the lottery's depends on this count.
                data.LotteryCount--;
                data.HaveLotteryIn = false;
                RechargeGiftRed();
                break;
            case Drawn:
                // The draw's fields are written before the event is raised, so that its listeners
                // find the new RateIndex and flags. LotteryCollectSent is reset because this draw
                // has not been asked for yet.
                data.HaveLotteryIn = true;
                data.LotteryCollectSent = false;
                data.RateIndex = msg.RateIdx;
                Raise(EventNames.RechargeGiftPad_GetLotteryReward);
                break;
        }
        // Done for every answer type, since the message's map replaces the old one whole.
        data.LotteryStateMap = RechargeGiftData.ParseLotteryStates(msg.LotteryMap);
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    public static void GetChargeLotteryLogHandler(S_GET_CHARGE_LOTTERY_LOG msg)
    {
        var logs = Data.LotteryLogs;
        switch (msg.Type)
        {
            // A whole log replaces the list, so receiving it again does not double the lines; an
            // appended one goes after the lines already held.
            case WholeLog:
                logs.Clear();
                logs.AddRange(msg.LogList);
                break;
            case AppendedLog:
                logs.AddRange(msg.LogList);
                break;
        }
        Raise(EventNames.RechargeGiftPad_RefreshLotteryLog);
    }

    public static void ChargeLotteryCount(int count)
    {
        // Sets the count outright, so it overrides the step down that ChargeLotteryHandler makes
        // on its own.
        Data.LotteryCount = count;
        Raise(EventNames.RechargeGiftPad_Refresh);
        RechargeGiftRed();
    }

    public static void ChargeLotteryChargeNum(int charged)
    {
        // No recount of the dots here: the lottery's dot looks at LotteryCount and the level, not
        // at the amount charged.
        Data.ChargeNum = charged;
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    public static void ChargeLotteryState(string text)
    {
        Data.LotteryStateMap = RechargeGiftData.ParseLotteryStates(text);
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    public static void RefreshCurShowSLuckDrawInfo()
    {
        Data.RefreshCurShowSLuckDrawInfo();
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    /// <summary>
    /// A new level may open a top-up streak or spending window: the server is asked for its state, as at sign-in,
    /// or the window would show its free gift and tiers as never taken.
    /// </summary>
    public static void OnLevelChanged()
    {
        // Both windows are noted before the refresh, as afterwards there would be nothing to
        // compare with. A request goes out only for a window that is there now and differs from
        // the earlier one: from none to A asks, from A to A or from A to none does not.
        var (cumulative, cost) = (Data.GetCurShowCumulativeSLuckDrawInfo(), Data.GetCurShowCostSLuckDrawInfo());
        RefreshCurShowSLuckDrawInfo();
        if (Data.GetCurShowCumulativeSLuckDrawInfo() is { } shownCumulative && shownCumulative != cumulative)
            CServicesBackStageApp.SendServerCumulativeRechargeInfo(1, 0);
        if (Data.GetCurShowCostSLuckDrawInfo() is { } shownCost && shownCost != cost)
            CServicesBackStageApp.SendServerCostRechargeInfo(1, 0);
        // Needed even if no window changed, because the new level alone may pass a menu's opening
        // level in IsOpen.
        RechargeGiftRed();
    }

    /// <summary>The six dots of the window's own tabs, each only from its menu's opening level.</summary>
    public static void RechargeGiftRed()
    {
        var data = Data;
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        // Every menu is added before any test, so one without a reward is still part of what is
        // published and its tab reads as unlit.
        foreach (var menu in (int[])[SingleMenu, LotteryMenu, ContinuousMenu, CumulativeMenu, CostMenu, ProudGiftMenu])
            red.AddMenu(menu);

        if (IsOpen(SingleMenu))
        {
            // Tiers and the player's records are paired by position, so both lists must keep the
            // same order. The loop ends with the shorter one, which covers records that have not
            // arrived yet.
            for (var i = 0; i < data.BaseCommonOneRecharges.Count && i < data.PlayerCommonOneRecharges.Count; i++)
            {
                var (tier, mine) = (data.BaseCommonOneRecharges[i], data.PlayerCommonOneRecharges[i]);
                // Flag counts the takes used, Cnt caps them. For a tier of 100 with Cnt 3 and a
                // Value of 250, EarnedTakes gives 2: with Flag 1 one take is left and the dot
                // lights, with Flag 2 none is. At Flag 3 the cap stops it whatever the Value.
                if (mine.Flag < tier.Cnt && EarnedTakes(mine.Value, tier.Recharge) - mine.Flag >= 1)
                    red.AddMenuRedData(SingleMenu, tier.Id);
            }
        }
        if (IsOpen(LotteryMenu) && data.LotteryCount > 0)
            red.AddMenuRedData(LotteryMenu, data.LotteryCount);
        // For this menu and the ones below, the level is tested first, then whether the activity
        // is open, and only then whether something can be taken, so a reward in a closed activity
        // lights nothing.
        if (IsOpen(ContinuousMenu) && data.CheckOpenContinuousRecharge() && data.CalLeftContinuousRed())
            red.AddMenuRedData(ContinuousMenu, 1);
        if (IsOpen(CostMenu) && data.CheckOpenCostRecharge() && data.CalCostAllRed())
            red.AddMenuRedData(CostMenu, 1);
        if (IsOpen(CumulativeMenu) && data.CheckOpenNewAccumulatedRecharge() && data.CalCumulateAllRed())
            red.AddMenuRedData(CumulativeMenu, 1);
        if (IsOpen(ProudGiftMenu) && data.CheckBuyProudGiftTabShow() && data.CheckBuyProudGiftRed())
            red.AddMenuRedData(ProudGiftMenu, 1);

        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    /// <summary>How often one recharge of at least the amount has been made; none for an amount of 0.</summary>
    public static int EarnedTakes(int recharged, int amount) => amount == 0 ? 0 : recharged / amount;

    /// <summary>
    /// A missing table or row counts as closed. The level itself is included: a row with LEVEL 30
    /// opens at 30.
    /// </summary>
    private static bool IsOpen(int menu) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menu) is { } row
        && PadDataManager.characterInfo.level >= row.LEVEL;

    /// <summary>
    /// An answer of the daily spending: 1 and 5 the whole state, 2 today's tiers, 3 the targets, 4 the free gift, 6
    /// the amounts; any type then recounts the dots and redraws the window.
    /// </summary>
    public static void ServerCostRechargeInfoHandler(S_DO_SERVER_COST_RECHARGE_INFO msg)
    {
        // A type not listed gives null, so the records stay as they are, yet the events after it
        // are still raised.
        Action<S_DO_SERVER_COST_RECHARGE_INFO>? apply = msg.Type switch
        {
            1 or 5 => InitServerCostData,
            2 => UpdateServerCostData,
            3 => UpdateServerCostTaskData,
            4 => UpdateServerCostDailyReward,
            6 => UpdateServerCostMoneyData,
            _ => null,
        };
        apply?.Invoke(msg);
        RaiseRecordsChanged();
    }

    /// <summary>An answer of the accumulated recharge, by the same types as the daily spending's.</summary>
    public static void ServerCumulativeRechargeInfoHandler(S_DO_SERVER_CUMULATIVE_RECHARGE_INFO msg)
    {
        Action<S_DO_SERVER_CUMULATIVE_RECHARGE_INFO>? apply = msg.Type switch
        {
            1 or 5 => InitServerCumulativeData,
            2 => UpdateServerCumulativeData,
            3 => UpdateServerCumulativeTaskData,
            4 => UpdateServerCumulativeDailyReward,
            6 => UpdateServerCumulativeMoneyData,
            _ => null,
        };
        apply?.Invoke(msg);
        RaiseRecordsChanged();
    }

    public static void InitServerCostData(S_DO_SERVER_COST_RECHARGE_INFO msg) => Init(CostState, CostRecords(msg));

    /// <summary>
    /// Types 2 and 3 carry their ids in the message's own Flag, while the whole state and the free
    /// gift come from its records; the amounts of type 6 use both.
    /// </summary>
    public static void UpdateServerCostData(S_DO_SERVER_COST_RECHARGE_INFO msg) => UpdateToday(CostState, msg.Flag);

    public static void UpdateServerCostTaskData(S_DO_SERVER_COST_RECHARGE_INFO msg) => AddTargets(CostState, msg.Flag);

    public static void UpdateServerCostDailyReward(S_DO_SERVER_COST_RECHARGE_INFO msg) =>
        TakeFreeGift(CostState, CostRecords(msg));

    public static void UpdateServerCostMoneyData(S_DO_SERVER_COST_RECHARGE_INFO msg) =>
        UpdateMoney(CostState, CostRecords(msg), msg.Flag, msg.LoginFlag);

    public static void InitServerCumulativeData(S_DO_SERVER_CUMULATIVE_RECHARGE_INFO msg) =>
        Init(CumulativeState, CumulativeRecords(msg));

    public static void UpdateServerCumulativeData(S_DO_SERVER_CUMULATIVE_RECHARGE_INFO msg) =>
        UpdateToday(CumulativeState, msg.Flag);

    public static void UpdateServerCumulativeTaskData(S_DO_SERVER_CUMULATIVE_RECHARGE_INFO msg) =>
        AddTargets(CumulativeState, msg.Flag);

    public static void UpdateServerCumulativeDailyReward(S_DO_SERVER_CUMULATIVE_RECHARGE_INFO msg) =>
        TakeFreeGift(CumulativeState, CumulativeRecords(msg));

    public static void UpdateServerCumulativeMoneyData(S_DO_SERVER_CUMULATIVE_RECHARGE_INFO msg) =>
        UpdateMoney(CumulativeState, CumulativeRecords(msg), msg.Flag, msg.LoginFlag);

    private static void RaiseRecordsChanged()
    {
        // The recount goes first, then the redraw, both after the records have been changed.
        Raise(EventNames.RechargeGiftSystem_RechargeGiftRed);
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    /// <summary>A day record of either activity: the amount of its day, its kind and the ids taken.</summary>
    private readonly record struct DayRecord(int Value, int Day, int Aux, IList<int> Flag, int LoginFlag);

    /// <summary>The server's records of one of the two activities, as the data object keeps them.</summary>
    private readonly record struct LuckDrawState(
        Dictionary<int, List<int>> TakenByDay,
        List<int> TakenTargets,
        Dictionary<int, int> AmountByDay,
        List<int> FreeTakenDays,
        int Today
    );

    /// <summary>
    /// Made afresh at each read: Today is copied as a plain number, so a state held across a change
    /// of day would go on writing to the old one.
    /// </summary>
    private static LuckDrawState CostState =>
        new(
            Data.ServerCostDicByDay,
            Data.ServerCostList,
            Data.ServerCostValueDic,
            Data.CostLoginFlags,
            Data.CurCostDay
        );

    private static LuckDrawState CumulativeState =>
        new(
            Data.ServerCumulateRechargeDicByDay,
            Data.ServerCumulateRechargeList,
            Data.ServerCumulateRechargeValueDic,
            Data.CumulateLoginFlags,
            Data.CurCumulativeDay
        );

    /// <summary>
    /// The reader function bridges two message types that share field names but are passed here as
    /// separate types, so that Init, TakeFreeGift and UpdateMoney need only one version.
    /// </summary>
    private static List<DayRecord> CostRecords(S_DO_SERVER_COST_RECHARGE_INFO msg) =>
        Records(msg.ServerCost, r => new DayRecord(r.Value, r.Day, r.Aux, r.Flag, r.LoginFlag));

    private static List<DayRecord> CumulativeRecords(S_DO_SERVER_CUMULATIVE_RECHARGE_INFO msg) =>
        Records(msg.ServerCumulativeRecharge, r => new DayRecord(r.Value, r.Day, r.Aux, r.Flag, r.LoginFlag));

    private static List<DayRecord> Records<T>(RepeatedField<T> records, Func<T, DayRecord> read) =>
        [.. records.Select(read)];

    /// <summary>
    /// The Aux value that tells a day's record from one listing the targets taken; records of
    /// another kind are skipped.
    /// </summary>
    private const int DayKind = 1;
    private const int TargetsKind = 2;

    /// <summary>The whole state: the targets taken, and each day's tiers taken, first amount and free gift.</summary>
    private static void Init(LuckDrawState state, List<DayRecord> records)
    {
        // The four collections are emptied first because the answer stands for everything; a day
        // missing from it is meant to disappear.
        state.TakenByDay.Clear();
        state.TakenTargets.Clear();
        state.AmountByDay.Clear();
        state.FreeTakenDays.Clear();
        foreach (var record in records)
        {
            if (record.Aux == TargetsKind)
            {
                state.TakenTargets.AddRange(record.Flag);
                continue;
            }
            if (record.Aux != DayKind)
                continue;
            // Several records may name the same day. Their taken ids are joined in one list, while
            // TryAdd keeps the first amount: values 50 and then 80 for day 3 leave 50.
            if (!state.TakenByDay.TryGetValue(record.Day, out var taken))
                state.TakenByDay[record.Day] = taken = [];
            taken.AddRange(record.Flag);
            state.AmountByDay.TryAdd(record.Day, record.Value);
            if (record.LoginFlag != 0)
                state.FreeTakenDays.Add(record.Day);
        }
    }

    /// <summary>Today's tiers taken, when today has a list.</summary>
    private static void UpdateToday(LuckDrawState state, IList<int> flags)
    {
        // Without a list for today the answer is dropped, where UpdateMoney would create one.
        // Otherwise the ids replace the list, so the sender has to give all of today's, not just
        // the new one.
        if (!state.TakenByDay.TryGetValue(state.Today, out var today))
            return;
        today.Clear();
        today.AddRange(flags);
    }

    /// <summary>
    /// Only adds, so earlier targets stay, and an id sent twice is kept once.
    /// </summary>
    private static void AddTargets(LuckDrawState state, IList<int> flags)
    {
        foreach (var id in flags)
        {
            if (!state.TakenTargets.Contains(id))
                state.TakenTargets.Add(id);
        }
    }

    /// <summary>Today's free gift taken, after the whole state when the answer carries it.</summary>
    private static void TakeFreeGift(LuckDrawState state, List<DayRecord> records)
    {
        // Init must come before today is added, because it empties FreeTakenDays and would wipe
        // the entry. If the records already mark today as taken, the test below keeps it from
        // being listed twice.
        if (records.Count > 0)
            Init(state, records);
        if (!state.FreeTakenDays.Contains(state.Today))
            state.FreeTakenDays.Add(state.Today);
    }

    /// <summary>The amounts of the days sent, with their tiers taken, or the targets taken.</summary>
    private static void UpdateMoney(LuckDrawState state, List<DayRecord> records, IList<int> flags, int loginFlag)
    {
        // Days that are not in the answer keep their records, unlike in Init. With no records at
        // all, flags and loginFlag are not looked at.
        foreach (var record in records)
        {
            if (record.Aux == TargetsKind)
            {
                state.TakenTargets.Clear();
                // The ids come from the message's flags, not from the record, which here only says
                // that they are targets.
                state.TakenTargets.AddRange(flags);
            }
            else if (record.Aux == DayKind)
            {
                // Overwrites the amount, where Init keeps the first: a day standing at 50 that is
                // sent with 80 becomes 80. Its taken ids are replaced in the same way, and a day
                // not seen before gets a list.
                state.AmountByDay[record.Day] = record.Value;
                if (!state.TakenByDay.TryGetValue(record.Day, out var taken))
                    state.TakenByDay[record.Day] = taken = [];
                taken.Clear();
                taken.AddRange(record.Flag);
                if (loginFlag != 1 && !state.FreeTakenDays.Contains(loginFlag))
                    state.FreeTakenDays.Add(loginFlag);
            }
        }
    }

    /// <summary>Once a second, rebuilds the spending and recharge windows when one has ended.</summary>
    public static void OnUpdate()
    {
        if (endCheck.TryPass())
            Data.CheckCostAndCumulativeOpen();
    }
}

[Event(EventNames.RechargeGiftSystem_RechargeGiftRed)]
public sealed class RechargeGiftSystem_RechargeGiftRed : AEvent
{
    public override void Run() => RechargeGiftSystem.RechargeGiftRed();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class RechargeGiftSystem_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        var property = change.Data;
        // Key 21 is handled as the level, 87 as the draws left, 88 as the amount charged and 89 as
        // the lottery's state, which alone is read from StrValue. Each brings the new value
        // itself, not a difference, so a repeated change does no harm; other keys are ignored.
        switch (property.Key)
        {
            case 21:
                RechargeGiftSystem.OnLevelChanged();
                break;
            case 87:
                RechargeGiftSystem.ChargeLotteryCount((int)property.Value);
                break;
            case 88:
                RechargeGiftSystem.ChargeLotteryChargeNum((int)property.Value);
                break;
            case 89:
                RechargeGiftSystem.ChargeLotteryState(property.StrValue);
                break;
        }
    }
}
