using com.game.data.bean;

namespace QK;

/// <summary>The tabs of the recharge gift window, in the order of their numbers.</summary>
public enum RechargeGiftIndex
{
    Lottery = 0,
    Continuous = 1,
    SingleRecharge = 2,
    ContinuousConsume = 3,
    NewAccumulatedRecharge = 4,
    OldTotalRecharge = 5,
    OldGetContinueCharge = 6,
    AccumulateBuyProudGift = 7,
}

/// <summary>
/// The recharge gift window's state: which tabs it shows, the charge lottery, the proud gift's progress, and (in the
/// other parts of the class) the server's recharge records and the spending and accumulated recharge windows.
/// </summary>
public partial class RechargeGiftData
{
    public const int daySeconds = 86400;

    private const int LotteryStartConstant = 2706;
    private const int LotteryPeriodConstant = 2707;
    private const int ProudGiftRewardType = 755;
    private const int FreeGiftBit = 24;
    private const int LotteryTurnHour = 5;
    private const int SingleRechargeApp = 26;
    private const int ContinuityRechargeApp = 27;

    private static int Now => APP.Instance.timer.GetServerSeconds();
    private static BackStageAppData Apps => PadDataManager.BackStageAppData;

    // The charge lottery.
    public int StarOpenServiceDay;
    public int RestLotteryDay;
    public int LotteryCount;
    public int ChargeNum;
    public Dictionary<int, int> LotteryStateMap = [];
    public int RateIndex;
    public bool HaveLotteryIn;

    /// <summary>Whether the pending draw's collect has gone out: it is asked for once a draw.</summary>
    public bool LotteryCollectSent;
    public bool JumpEffState;
    public List<ChargeLotteryLog> LotteryLogs = [];

    /// <summary>The run window of the continuity recharge, in server milliseconds as the app list sends them.</summary>
    public long ContinuousStartTime { get; set; }
    public long EndContinuousStartTime { get; set; }
    public int TotalDay = 6;

    // The accumulated proud gift.
    public List<int> Requirements = [];
    public int EndRequirement;
    public int TargetRequirement;
    public int CurReceivedRequirement;
    public int CompletedRequirement { get; set; }
    public List<int>? ReceivedRewardIds;
    public bool IsFirstAccess = true;
    public bool isActivityOpen;

    public void InitData()
    {
        StarOpenServiceDay = LoadConfigManager.GetCommonConstant(LotteryStartConstant);
        RestLotteryDay = LoadConfigManager.GetCommonConstant(LotteryPeriodConstant);
        InitSLuckDrawInfoData();
        InitOpenData();
    }

    /// <summary>The window's tabs in display order; built afresh on every call.</summary>
    public List<RechargeGiftIndex> GetCurnTogList()
    {
        var tabs = new List<RechargeGiftIndex>();
        if (Now > LotteryStart())
            tabs.Add(RechargeGiftIndex.Lottery);
        foreach (var app in Apps.RechargeGiftTimeMsg)
        {
            if (!TimeMsgCanAdd(app))
                continue;
            switch (Apps.GetAppTimeType(app.AppID))
            {
                case ContinuityRechargeApp:
                    tabs.Add(RechargeGiftIndex.Continuous);
                    break;
                case SingleRechargeApp:
                    tabs.Add(RechargeGiftIndex.SingleRecharge);
                    break;
            }
        }
        CheckOpenSLuckDrawInfo(tabs);
        CheckOldRechargeData(tabs);
        CheckAccumulateBuyProudGift(tabs);
        return tabs;
    }

    public void CheckOpenSLuckDrawInfo(List<RechargeGiftIndex> tabs)
    {
        foreach (var window in CurShowSLuckDrawInfos)
        {
            if (window.config.SUB_TYPE is 6 or 7)
                tabs.Add(RechargeGiftIndex.ContinuousConsume);
            else if (window.config.SUB_TYPE is 4 or 5)
                tabs.Add(RechargeGiftIndex.NewAccumulatedRecharge);
        }
    }

    /// <summary>The prize centre's two older top-up activities, while they run with rewards left.</summary>
    public void CheckOldRechargeData(List<RechargeGiftIndex> tabs)
    {
        var prizes = GameDataManager.AcceptPrizeData;
        if (prizes.ChargeEndTime > 0 && !prizes.CheckIsGetAllAward(AcceptPrizeData.TotalChargeKind))
            tabs.Add(RechargeGiftIndex.OldTotalRecharge);
        prizes.GetContinueChargeData();
        if (prizes.IsStart && !prizes.IsEnd && !prizes.CheckIsGetAllConAward())
            tabs.Add(RechargeGiftIndex.OldGetContinueCharge);
    }

    public void CheckAccumulateBuyProudGift(List<RechargeGiftIndex> tabs)
    {
        if (CheckBuyProudGiftTabShow())
            tabs.Add(RechargeGiftIndex.AccumulateBuyProudGift);
    }

    public static bool TimeMsgCanAdd(AppTimesMsg app) => app.AppShowStart / 1000 <= Now && Now < app.AppShowEnd / 1000;

    public bool RechargeGiftAppOpen() => GetCurnTogList().Count > 0;

    public bool CheckOpenContinuousRecharge() =>
        Apps.RechargeGiftTimeMsg.Exists(app =>
            Apps.GetAppTimeType(app.AppID) == ContinuityRechargeApp && TimeMsgCanAdd(app)
        );

    public double ContinuityEndTime() => EndContinuousStartTime / 1000.0;

    /// <summary>The calendar day, at midnight, on which the lottery's first period begins.</summary>
    private DateTime LotteryBase()
    {
        var opened = APP.Instance.timer.ConvertIntDateTime(Game.CharacterInfo.OpenServerTimeInt);
        return opened.AddDays(StarOpenServiceDay - 1).Date;
    }

    private int LotteryStart() => Seconds(LotteryBase().AddHours(LotteryTurnHour));

    private static int Seconds(DateTime time) => (int)TimerManager.ConvertDateTimeInt(time);

    /// <summary>The end of the current lottery period: periods turn at 05:00 every period's days, from the start day.</summary>
    public double LotteryEndTime()
    {
        var (start, period) = (StarOpenServiceDay, RestLotteryDay);
        var day = Game.CharacterInfo.OpenServiceDays;
        var periods = period == 0 ? 0 : (day - start) / period;
        var baseDay = LotteryBase();
        if (periods >= 1 && (day - start) % period == 0)
        {
            var today = Seconds(baseDay.AddDays(period * periods).AddHours(LotteryTurnHour));
            if (today >= Now)
                return today;
        }
        return Seconds(baseDay.AddDays(period * (periods + 1)).AddHours(LotteryTurnHour));
    }

    private static List<Config_charge_lottery> LotteryRows => LoadConfigManager.ChargeLotteryContainer?.list ?? [];

    /// <summary>The step being played: the first marked 1, else the one after the last recorded, else the last row's.</summary>
    public int GetLotteryStepNum()
    {
        foreach (var (step, state) in LotteryStateMap)
        {
            if (state == 1)
                return step;
        }
        if (GetAddCountTermCof() is { } next)
            return next.ID;
        return LotteryRows.Count > 0 ? LotteryRows[^1].ID : 0;
    }

    public Config_charge_lottery? GetAddCountTermCof()
    {
        var next = LotteryStateMap.Count == 0 ? 1 : LotteryStateMap.Keys.Last() + 1;
        return GetCurnMultipleCof(next);
    }

    public Config_charge_lottery? GetCurnMultipleCof(int step) =>
        LoadConfigManager.ChargeLotteryContainer?.dict.GetValueOrDefault(step);

    /// <summary>The multiples of a step's ten wheel segments, in hundredths.</summary>
    public List<int> GetCurnMultiple(int step) =>
        GetCurnMultipleCof(step) is { } row
            ? [.. GameHelper.StrToIntList2d(row.OUT_VALUE).Select(p => p.FirstOrDefault())]
            : [];

    public int GetChargeLotteryCount() => Math.Max(0, LotteryRows.Count - LotteryStateMap.Count);

    /// <summary>Reads "step,state;step,state"; a piece without both is logged and left out, a later step wins.</summary>
    public static Dictionary<int, int> ParseLotteryStates(string? text)
    {
        var states = new Dictionary<int, int>();
        foreach (var (i, pair) in GameHelper.StrToIntList2d(text).Index())
        {
            if (pair.Count < 2)
            {
                EngineLog.Warning($"StringToIntDict error {i}, {text}");
                continue;
            }
            states[pair[0]] = pair[1];
        }
        return states;
    }

    /// <summary>Whether today's free gift of the continuity recharge is still to take (daily bit 24).</summary>
    public bool FreeGiftPackRed
    {
        get
        {
            var bits = GameDataManager.FirstCharge.flagList;
            return bits.Count < FreeGiftBit + 1 || bits[FreeGiftBit] == 0;
        }
    }

    public bool CalTreasureBoxBtnRed(int day) =>
        ContinuousChargingDicByDay.TryGetValue(day, out var rows)
        && rows.Exists(row =>
            row.playerContinuousChargingMsg is { } mine
            && mine.Flag != 1
            && mine.Value >= (row.baseContinuousChargingMsg?.Recharge ?? 0)
        );

    /// <summary>The last day whose first award the player's recharge of that day reached the amount on; 0 for none.</summary>
    public int CalTargetTotalDay(int money)
    {
        var reached = 0;
        foreach (var rows in ContinuousChargingDicByDay.Values)
        {
            if (
                rows.FirstOrDefault() is { playerContinuousChargingMsg: { } mine, baseContinuousChargingMsg: { } award }
                && mine.Value >= money
            )
                reached = award.Day;
        }
        return reached;
    }

    public bool CalTargetRed()
    {
        foreach (var (money, targets) in ContinuousChargingTargetByMoney)
        {
            var days = CalTargetTotalDay(money);
            if (
                targets.Exists(t =>
                    t.baseContinuousChargingTargetMsg is { } target
                    && target.Day <= days
                    && t.playerContinuousChargingTargetMsg?.Flag != 1
                )
            )
                return true;
        }
        return false;
    }

    public bool CalLeftContinuousRed() =>
        FreeGiftPackRed || ContinuousChargingDicByDay.Keys.Any(CalTreasureBoxBtnRed) || CalTargetRed();

    // The accumulated proud gift.

    public void InitAccumulateBuyProudGiftData()
    {
        Requirements = [.. RewardsOfType(ProudGiftRewardType).Select(row => row.REQUIREMENT).Distinct().Order()];
        EndRequirement = Requirements.LastOrDefault();
        TargetRequirement = Requirements.FirstOrDefault();
    }

    /// <summary>Follows the rewards taken (role property 311): the next requirement is the one after the last taken.</summary>
    public void UpdateReceivedRewardIdsData(string text)
    {
        if (Requirements.Count == 0)
            InitAccumulateBuyProudGiftData();
        ReceivedRewardIds = GameHelper.StrToIntList(text);
        if (ReceivedRewardIds.Count == 0)
        {
            TargetRequirement = Requirements.FirstOrDefault();
            CurReceivedRequirement = 0;
            return;
        }
        if (LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(ReceivedRewardIds[^1]) is not { } last)
            return;
        CurReceivedRequirement = last.REQUIREMENT;
        var next = Requirements.IndexOf(CurReceivedRequirement) + 1;
        if (next > 0 && next < Requirements.Count)
            TargetRequirement = Requirements[next];
    }

    public bool CheckRequirement(int index) => index < Requirements.Count;

    public bool IsActivityOpen
    {
        get
        {
            if (IsFirstAccess)
            {
                InitOpenData();
                IsFirstAccess = false;
            }
            return isActivityOpen;
        }
    }

    /// <summary>Once seen open on this device for the character, the proud gift stays open here.</summary>
    public void InitOpenData()
    {
        var key = $"{Game.CharacterInfo.playerid}_accumulateBuyProudGift";
        if (Preferences.GetInt(key) == 1)
        {
            isActivityOpen = true;
            return;
        }
        isActivityOpen = GameDataManager.AcceptPrizeData.PeopleGiftShow();
        Preferences.SetInt(key, isActivityOpen ? 1 : 0);
    }

    public bool CheckBuyProudGiftTabShow() =>
        Game.CharacterInfo.level >= Game.GameConst.DayBagOpenLevel
        && IsActivityOpen
        && CurReceivedRequirement != EndRequirement;

    public bool CheckBuyProudGiftRed() => CheckBuyProudGiftTabShow() && CompletedRequirement >= TargetRequirement;

    public List<Config_common_reward> GetCommonReward(int rewardType, int requirement) =>
        RewardsOfType(rewardType).FindAll(row => row.REQUIREMENT == requirement);

    private static List<Config_common_reward> RewardsOfType(int rewardType) =>
        LoadConfigManager.CommonRewardContainer?.TypeDic.GetValueOrDefault(rewardType) ?? [];
}
