/*
 * Turns the luck-draw table into timed windows and works out which rewards of the two activities
 * deserve a red mark. InitSLuckDrawInfoData files the windows once; RefreshCurShowSLuckDrawInfo
 * then picks the open ones, loads their reward tables and sets today's day number, in that order,
 * as each step reads the one before. Requests for the player's records go out only after that. The
 * red checks compare the loaded tables with the Server collections and login flags, which are only
 * read here. A null table means its activity had no shown window at the last refresh.
 */
using com.game.data.bean;

namespace QK;

// The continuous consume and new accumulated recharge activities: windows in days of the luck-draw table, counted from
// the character's creation or the server's opening, with tier rewards of a day, target rewards over days and a free
// gift a day. The two run the same rules on their own tables and fields.
public partial class RechargeGiftData
{
    private const int FromCreation = 1;
    private const int FromOpening = 2;
    /// <summary>
    /// 4 and 5 belong to the new accumulated recharge, 6 and 7 to the continuous consume; the two
    /// getters that look up a shown window use the same pairs.
    /// </summary>
    private static readonly int[] LuckDrawSubTypes = [4, 5, 6, 7];

    /// <summary>One window of the luck-draw table, with its times in server seconds.</summary>
    public sealed class SLuckDrawInfo(Config_s_luck_draw_info config, int startTime, int endTime)
    {
        public Config_s_luck_draw_info config = config;
        public int startTime = startTime;
        public int endTime = endTime;
        public List<List<int>> needItem = GameHelper.StrToIntList2d(config.NEED_ITEM);

        /// <summary>
        /// The end is exclusive, so a window from 100 to 200 is open at 199 and not at 200.
        /// </summary>
        public bool IsOpen(int now) => startTime <= now && now < endTime;

        /// <summary>
        /// Strictly after the end: a window that passes this test always fails IsOpen, so a refresh
        /// drops it from the shown list.
        /// </summary>
        public bool IsEnd(int now) => endTime < now;
    }

    public Dictionary<int, List<SLuckDrawInfo>> SLuckDrawInfoDic = [];
    public List<SLuckDrawInfo> CurShowSLuckDrawInfos = [];

    /// <summary>
    /// Day number to that day's tiers; null while no consume window is shown.
    /// </summary>
    public Dictionary<int, List<Config_s_cost>>? SCostDic;
    public List<Config_s_cost_awd>? SCostAwdList;
    public int CurCostDay;
    /// <summary>
    /// Day number to the tier IDs already taken. A missing day means no record of it, which keeps
    /// its box unlit.
    /// </summary>
    public Dictionary<int, List<int>> ServerCostDicByDay = [];
    /// <summary>
    /// IDs of the target rewards already taken.
    /// </summary>
    public List<int> ServerCostList = [];
    /// <summary>
    /// Day number to the amount reached on that day; the target rewards count days from it.
    /// </summary>
    public Dictionary<int, int> ServerCostValueDic = [];
    /// <summary>
    /// Day numbers whose free gift is taken.
    /// </summary>
    public List<int> CostLoginFlags = [];

    public Dictionary<int, List<Config_s_cumulative_recharge>>? SCumulativeRechargeDic;
    public List<Config_s_cumulative_recharge_awd>? SCumulativeRechargeAwdList;
    public int CurCumulativeDay;
    public Dictionary<int, List<int>> ServerCumulateRechargeDicByDay = [];
    public List<int> ServerCumulateRechargeList = [];
    public Dictionary<int, int> ServerCumulateRechargeValueDic = [];
    public List<int> CumulateLoginFlags = [];

    public void InitSLuckDrawInfoData()
    {
        var me = Game.CharacterInfo;
        var created = GameHelper.GetTimeInt(me.CreateRoleTime);
        var opened = GameHelper.GetTimeInt(me.OpenServerTimeInt);
        foreach (var subType in LuckDrawSubTypes)
        {
            var rows = LoadConfigHelper.GetSLuckDrawInfo(subType);
            // A sub type already filed keeps its first windows, so a later call does not pick up
            // changed creation or opening times.
            if (rows.Count == 0 || SLuckDrawInfoDic.ContainsKey(subType))
                continue;
            SLuckDrawInfoDic[subType] =
            [
                .. rows.Select(row =>
                {
                    // Any other OPEN_TYPE gives -1, which becomes a window from 0 to 0 that can
                    // never be open.
                    var start = row.OPEN_TYPE switch
                    {
                        FromCreation => created,
                        FromOpening => opened,
                        _ => -1,
                    };
                    // START and END are day numbers counted from 1, with END included. START 3 and
                    // END 5 run from start + 2 days to start + 5 days, three full days.
                    return start < 0
                        ? new SLuckDrawInfo(row, 0, 0)
                        : new SLuckDrawInfo(row, start + (row.START - 1) * daySeconds, start + row.END * daySeconds);
                }),
            ];
        }
        RefreshCurShowSLuckDrawInfo();
        CheckSendCostAndNewAccumulated();
    }

    public void GetTodayShowSLuckDrawInfo()
    {
        // The same list is emptied and refilled, so code looping over it must not use an
        // enumerator across a refresh. Level is tested only here: a player who reaches LEVEL_MIN
        // sees the window after the next refresh.
        CurShowSLuckDrawInfos.Clear();
        var level = Game.CharacterInfo.level;
        foreach (var windows in SLuckDrawInfoDic.Values)
            CurShowSLuckDrawInfos.AddRange(windows.Where(w => level >= w.config.LEVEL_MIN && w.IsOpen(Now)));
    }

    public void UpdateCacheData()
    {
        (SCostDic, SCostAwdList, SCumulativeRechargeDic, SCumulativeRechargeAwdList) = (null, null, null, null);
        // The tables were cleared first, so an activity whose window has closed leaves no old rows
        // behind for the red checks.
        if (GetCurShowCostSLuckDrawInfo() is { } cost)
        {
            SCostDic = LoadConfigHelper.GetSCostDic(cost.config.TYPE);
            SCostAwdList = LoadConfigHelper.GetSCostAwdList(cost.config.TYPE);
        }
        if (GetCurShowCumulativeSLuckDrawInfo() is { } cumulative)
        {
            SCumulativeRechargeDic = LoadConfigHelper.GetSCumulativeRechargeDic(cumulative.config.TYPE);
            SCumulativeRechargeAwdList = LoadConfigHelper.GetSCumulativeRechargeAwdList(cumulative.config.TYPE);
        }
    }

    /// <summary>Today's day in a window's numbering, which runs from its START as the tables' DAY column does.</summary>
    public void RefreshCostAndCumulaticeDay()
    {
        // With START 8, a GetNowDay of 1 gives day 8. With no shown window the day keeps its last
        // value.
        if (GetCurShowCostSLuckDrawInfo() is { } cost)
            CurCostDay = GameHelper.GetNowDay(cost.startTime) + cost.config.START - 1;
        if (GetCurShowCumulativeSLuckDrawInfo() is { } cumulative)
            CurCumulativeDay = GameHelper.GetNowDay(cumulative.startTime) + cumulative.config.START - 1;
    }

    public void RefreshCurShowSLuckDrawInfo()
    {
        GetTodayShowSLuckDrawInfo();
        UpdateCacheData();
        RefreshCostAndCumulaticeDay();
    }

    /// <summary>
    /// The first match in list order wins when windows of both sub types are open.
    /// </summary>
    public SLuckDrawInfo? GetCurShowSLuckDrawInfo(int subType, int otherSubType) =>
        CurShowSLuckDrawInfos.Find(w => w.config.SUB_TYPE == subType || w.config.SUB_TYPE == otherSubType);

    public SLuckDrawInfo? GetCurShowCostSLuckDrawInfo() => GetCurShowSLuckDrawInfo(6, 7);

    public SLuckDrawInfo? GetCurShowCumulativeSLuckDrawInfo() => GetCurShowSLuckDrawInfo(4, 5);

    /// <summary>
    /// The clock is read again because the shown list may be older than the window's end.
    /// </summary>
    public bool CheckOpenCostRecharge() => GetCurShowCostSLuckDrawInfo()?.IsOpen(Now) == true;

    public bool CheckOpenNewAccumulatedRecharge() => GetCurShowCumulativeSLuckDrawInfo()?.IsOpen(Now) == true;

    public void CheckSendCostAndNewAccumulated()
    {
        if (CheckOpenNewAccumulatedRecharge())
            CServicesBackStageApp.SendServerCumulativeRechargeInfo(1, 0);
        if (CheckOpenCostRecharge())
            CServicesBackStageApp.SendServerCostRechargeInfo(1, 0);
    }

    /// <summary>Rebuilds the shown windows when one of them has ended.</summary>
    public void CheckCostAndCumulativeOpen()
    {
        // Indexed rather than foreach, because the refresh inside rebuilds this very list and an
        // enumerator would throw.
        for (var i = 0; i < CurShowSLuckDrawInfos.Count; i++)
        {
            if (!CurShowSLuckDrawInfos[i].IsEnd(Now))
                continue;
            RefreshCurShowSLuckDrawInfo();
            Raise(EventNames.RechargeGiftPad_RefreshLeftTab);
            Raise(EventNames.RechargeGiftSystem_RechargeGiftRed);
            Raise(EventNames.RechargeGiftPad_Refresh);
        }
    }

    /// <summary>The day's turn: the windows, the server's records and the tabs afresh.</summary>
    public void RefreshMoringData()
    {
        RefreshCurShowSLuckDrawInfo();
        CheckSendCostAndNewAccumulated();
        CheckCostAndCumulativeOpen();
        Raise(EventNames.RechargeGiftPad_RefreshLeftTab);
        Raise(EventNames.RechargeGiftSystem_RechargeGiftRed);
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    private static void Raise([EventName] string name) => Game.EventSystem.Run(name);

    // Continuous consume.

    public List<Config_s_cost>? GetSCost(int day) => SCostDic?.GetValueOrDefault(day);

    public List<Config_s_cost_awd>? GetSCostAwd(int subType) => SCostAwdList?.FindAll(row => row.SUB_TYPE == subType);

    public List<int>? GetServerCostByDay(int day) => ServerCostDicByDay.GetValueOrDefault(day);

    /// <summary>
    /// No record gives -1 rather than 0, so a tier that needs 0 stays unlit until an amount is
    /// known.
    /// </summary>
    public int GetServerCostMoneyByDay(int day) => ServerCostValueDic.GetValueOrDefault(day, -1);

    public int GetGetServerCostValue(int day) => ServerCostValueDic.GetValueOrDefault(day);

    public bool CalCostTreasureBoxBtnRed(int day) =>
        TierBoxRed(
            day,
            CurCostDay,
            GetSCost(day),
            ServerCostDicByDay,
            GetServerCostMoneyByDay(day),
            r => (r.RECHARGE, r.ID)
        );

    public bool CalCostFreeReceivedRed(int day) => !CostLoginFlags.Contains(day);

    public bool CalCostFreeReceivedRed() => CalCostFreeReceivedRed(CurCostDay);

    public bool CalCostTargetRewardIsReceived(Config_s_cost_awd target) => ServerCostList.Contains(target.ID);

    /// <summary>
    /// The days need not be consecutive: with RECHARGE 100, amounts of 120, 80 and 100 count as 2.
    /// </summary>
    public int CalCostTargetRewardDay(Config_s_cost_awd target) =>
        ServerCostValueDic.Values.Count(amount => amount >= target.RECHARGE);

    public bool CalCostTargetRewardRed(Config_s_cost_awd target) =>
        !CalCostTargetRewardIsReceived(target) && CalCostTargetRewardDay(target) >= target.DAY;

    /// <summary>
    /// Runs over all days of the table, future ones too; TierBoxRed turns those down.
    /// </summary>
    public bool CalCostAllRed()
    {
        if (CalCostFreeReceivedRed())
            return true;
        if (SCostAwdList is null)
            return false;
        if (SCostAwdList.Exists(CalCostTargetRewardRed))
            return true;
        return SCostDic is not null && SCostDic.Keys.Any(CalCostTreasureBoxBtnRed);
    }

    // New accumulated recharge.

    public List<Config_s_cumulative_recharge>? GetSCumulativeRecharge(int day) =>
        SCumulativeRechargeDic?.GetValueOrDefault(day);

    /// <summary>
    /// Null while the table is not loaded, but an empty list when no row has the sub type.
    /// </summary>
    public List<Config_s_cumulative_recharge_awd>? GetSCumulativeRechargeAwd(int subType) =>
        SCumulativeRechargeAwdList?.FindAll(row => row.SUB_TYPE == subType);

    public List<int>? GetServerCumulateByDay(int day) => ServerCumulateRechargeDicByDay.GetValueOrDefault(day);

    public int GetServerCumulateMoneyByDay(int day) => ServerCumulateRechargeValueDic.GetValueOrDefault(day, -1);

    public int GetServerCumulateRechargeValue(int day) => ServerCumulateRechargeValueDic.GetValueOrDefault(day);

    /// <summary>
    /// Hands this activity's own day, table and records to the shared rule; the lambda picks the
    /// two columns that rule needs from the row type.
    /// </summary>
    public bool CalCumulateTreasureBoxBtnRed(int day) =>
        TierBoxRed(
            day,
            CurCumulativeDay,
            GetSCumulativeRecharge(day),
            ServerCumulateRechargeDicByDay,
            GetServerCumulateMoneyByDay(day),
            r => (r.RECHARGE, r.ID)
        );

    /// <summary>
    /// True means the gift is still to take, as the day is missing from the flags.
    /// </summary>
    public bool CalCumulateFreeReceivedRed(int day) => !CumulateLoginFlags.Contains(day);

    public bool CalCumulateFreeReceivedRed() => CalCumulateFreeReceivedRed(CurCumulativeDay);

    public bool CalCumulateTargetRewardIsReceived(Config_s_cumulative_recharge_awd target) =>
        ServerCumulateRechargeList.Contains(target.ID);

    public int CalCumulateTargetRewardDay(Config_s_cumulative_recharge_awd target) =>
        ServerCumulateRechargeValueDic.Values.Count(amount => amount >= target.RECHARGE);

    /// <summary>
    /// A target with DAY 3 lights once three recorded days have each reached its RECHARGE, and goes
    /// out when its ID is among those taken.
    /// </summary>
    public bool CalCumulateTargetRewardRed(Config_s_cumulative_recharge_awd target) =>
        !CalCumulateTargetRewardIsReceived(target) && CalCumulateTargetRewardDay(target) >= target.DAY;

    public bool CalCumulateAllRed()
    {
        if (CalCumulateFreeReceivedRed())
            return true;
        if (SCumulativeRechargeAwdList is null)
            return false;
        if (SCumulativeRechargeAwdList.Exists(CalCumulateTargetRewardRed))
            return true;
        return SCumulativeRechargeDic is not null && SCumulativeRechargeDic.Keys.Any(CalCumulateTreasureBoxBtnRed);
    }

    /// <summary>A day's tier box is lit when a tier it reached is not taken; only up to today and once the server sent the day.</summary>
    private static bool TierBoxRed<TRow>(
        int day,
        int today,
        List<TRow>? tiers,
        Dictionary<int, List<int>> takenByDay,
        int amount,
        Func<TRow, (int Need, int Id)> tier
    )
    {
        if (day > today || tiers is null || !takenByDay.TryGetValue(day, out var taken))
            return false;
        // The var pattern always matches and only names the pair. With an amount of 100, tiers
        // needing 60 and 120 and nothing taken, the first lights the box; once its ID is taken the
        // box goes dark, as 120 is not reached.
        return tiers.Exists(row => tier(row) is var (need, id) && need <= amount && !taken.Contains(id));
    }
}
