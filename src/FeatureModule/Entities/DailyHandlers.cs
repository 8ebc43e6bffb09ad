/*
 * Keeps the daily counters in step with the server and carries out the daily reset. A common event
 * of type DailyReset first corrects the clock, then clears yesterday's values, reschedules
 * activities and asks the server for today's data. The answer to that request comes later, in
 * SReqDailyDataHandler, which stores the new counters and refreshes what depends on them. The two
 * handlers above it take counters sent during the day and a plain reset to zero.
 */
namespace QKHF;

public sealed class SSynPlayerDailyDataHandler : Handler<S_SYN_PLAYER_DAILY_DATA>
{
    public override void action() =>
        SystemManager.RefreshDailyData(Msg.DailyDataMsg, zeroclock: false, isrequst: false);
}

public sealed class SSynPlayerDailyDataResetHandler : Handler<S_SYN_PLAYER_DAILY_DATA_RESET>
{
    /// <summary>
    /// Reads nothing from the message: its arrival alone sets these counters to zero. A new daily
    /// counter that the server resets this way has to be added here.
    /// </summary>
    public override void action()
    {
        var role = PadDataManager.characterInfo;
        role.dailyExpTask = role.dailyLiLianTask = role.dailyWabaoTask = role.MarryCopyBuyCnt = 0;
        role.PetExpeditionCnt.Clear();
        GameDataManager.crossCopyMapData.SacredVesselKillCount = 0;
        GameDataManager.newClanData.MyGuildData.EscortNum = 0;
    }
}

/// <summary>The counters of the new day, asked for at the daily reset.</summary>
public sealed class SReqDailyDataHandler : Handler<S_REQ_DAILY_DATA>
{
    public override void action()
    {
        // Differs from the sync during the day by both flags: this one marks the data as belonging
        // to a new day and as the answer to a request. It comes first, so that the events and
        // requests below work with the new counters.
        SystemManager.RefreshDailyData(Msg.DailyDataMsg, zeroclock: true, isrequst: true);
        MainGame.EventSystem.Run(EventNames.ReputationSystem_ZeroRefresh);
        // The reset has already called this once, before the new counters had arrived; the second
        // call lets the activities start from today's data.
        GameDataManager.activitiesData.Init();
        CServicesWelfareHall.SendActiveInfo();
        CServicesInstance.SendFoundInfo(0);
        MainGame.EventSystem.Run(EventNames.ActivitiesPad_RefreshPad);
    }
}

/// <summary>Something that the server's clock has brought about, above all the daily reset.</summary>
public sealed class SCommonSynEventHandler : Handler<S_COMMON_SYN_EVENT>
{
    private const int Midnight = 1;
    private const int DailyReset = 3;
    private const int AuctionOpened = 5;
    private const int AuctionClosed = 7;
    private const int BossesRevived = 8;
    /// <summary>
    /// Has the same number as BossesRevived but belongs to another set: it is an argument of a rank
    /// request, not a message type.
    /// </summary>
    private const int SupportedRank = 8;

    private static MainRoleAttributeInfo Role => PadDataManager.characterInfo;

    public override void action()
    {
        switch (Msg.Type)
        {
            case Midnight:
                APP.Instance.timer.DailyGameRunTime = 0;
                break;
            case DailyReset:
                // The clock must be right before the days since opening are counted and the
                // activity times are set, or both could still be worked out for yesterday.
                CatchUpWithTheNewDay();
                Role.OpenServiceDays = GameHelper.GetNowDay(Role.OpenServerTimeInt);
                RefreshInMorning();
                break;
            case AuctionOpened:
                CServicesAuction.SendGetTender();
                break;
            case AuctionClosed:
                Raise(EventNames.MarkerSystem_ClearAuction);
                break;
            case BossesRevived:
                CServicesBattle.SendGetMonsterDeadTime();
                break;
        }

        // Runs for every type, including those without a case above, so listeners have to check
        // the type they are given. It comes after the switch, so they find the reset already done
        // on this side, though answers from the server may still be on their way.
        MainGame.EventSystem.Run(EventNames.Common_ZeroRefresh, Msg.Type);
    }

    /// <summary>
    /// The server's new game day has begun. The clock, which lags the server by the time that its last setting took to
    /// come, may still stand a moment before the start of that day; it is moved up to it, or the day before would be
    /// counted again. A clock past the nearest start of a day is left as it is.
    /// </summary>
    private static void CatchUpWithTheNewDay()
    {
        var timer = APP.Instance.timer;
        // Works in whole seconds, while SetServerTime below takes milliseconds, hence the factor
        // there; the long literal keeps the product from overflowing an int.
        var now = TimerManager.ConvertDateTimeInt(timer.GetServerTime());
        var dayStart = GameHelper.GetTimeInt((int)now);
        var next = dayStart + Seconds.PerDay;
        // Moves the clock only if the next start of a day is nearer than the last. Two seconds
        // before it, 2 is less than 86398 and the clock jumps forward; five seconds after a start,
        // 86395 is not less than 5 and it stays. At exactly half a day the two are equal and it
        // stays as well.
        if (next - now < now - dayStart)
            timer.SetServerTime(next * 1000L);
    }

    /// <summary>
    /// Clearing comes before the requests, so that an answer can't be wiped by a clearing step that
    /// runs after it.
    /// </summary>
    private static void RefreshInMorning()
    {
        ClearYesterday();
        ScheduleActivities();
        AskForToday();
        ClearSpending();
        RefreshShops();
        RefreshBackStageActivities();
        RefreshOffers();
    }

    /// <summary>
    /// The attribute marks the argument as an event name. Only events without arguments can go
    /// through here; one with arguments has to call Run itself, as action does.
    /// </summary>
    private static void Raise([EventName] string id) => MainGame.EventSystem.Run(id);

    private static void ClearYesterday()
    {
        ClanSystem.ClearBenisonData();
        SinglePvpSystem.ClearData();
        CopyMapSystem.ClearInsTimes();
        MarrySystem.ClearBuyCnt();
    }

    /// <summary>
    /// Works out the activity times again from the corrected clock, and depends on
    /// CatchUpWithTheNewDay having run.
    /// </summary>
    private static void ScheduleActivities()
    {
        GameDataManager.newClanData.InitActivityTime();
        GameDataManager.newClanData.InitOtherData();
        GameDataManager.crossPinnacleData.InitActivityTime();
        GameDataManager.activityEnterData.InitActivityTime();
        GameDataManager.manyPeoplePvpData.InitActivityTime();
        HotFixGameData.HotFixCrossMapData.InitManyPeopleActivityTime();
        GameDataManager.WeekendGiftData.InitBossActive();
        GameDataManager.crossBossData.InitActivityTime();
        GameDataManager.clanTreasureBoxData.ResetBoxResult();
        GameDataManager.activitiesData.Init();
        GameDataManager.activitiesData.InitAct();
    }

    /// <summary>
    /// Mostly sends requests and doesn't wait for them: the code that follows runs before the
    /// answers are in and can't rely on them.
    /// </summary>
    private static void AskForToday()
    {
        CServicesPlayer.SendReqDailyData();
        CServicesShop.SendShopBuyLog();
        CServicesGuild.SendGetRewardYaBiao();
        CServicesPvp.SendPlayerPvpInfoMsg(1, 0);
        GameDataManager.loginGiftData.InitData();
        CServicesMarry.SendGetMarryData();
        CServicesWelfareHall.SendWelfareHallResourceInfo();
        CServicesTreasure.SendGetPlayerSecretTreasure();
    }

    /// <summary>Today's top-up and spending start again from nothing: the diamonds and the money paid alike.</summary>
    private static void ClearSpending()
    {
        Role.TodayPayDiamond = Role.CostDiamond = Role.DailyCostBndDiamond = 0;
        Role.todayPayRealMoney = 0;
        GameDataManager.RedPacketData.ClearData();
        GameDataManager.xieZhuData.SendHelpFirst = false;
        GameDataManager.ElfPredictData.FinishedTask = 0;
        GameDataManager.FirstCharge.RefreshDailyInfo();
    }

    private static void RefreshShops()
    {
        // Merge data is asked for only if a merge time is set; 0 skips the request.
        if (Role.MergeServerTime > 0)
            CServicesMerge.GetMergeInfo(1);
        CServicesGuild.SendGetGuildShopPoint();
        NewServerSystem.AutoRefreshPad();
        CServicesShop.MyShop();
        Raise(EventNames.OnSendGetPvpCommonRewardState);
    }

    private static void RefreshBackStageActivities()
    {
        PadDataManager.BackStageAppData.Refresh();
        PadDataManager.BackStageAppData.ClearDataInMorning();
        // Tells listeners on the role that its properties changed, since the fields cleared before
        // were assigned directly. It has to follow ClearSpending, or they would read yesterday's
        // sums.
        Role.NoticeGameEvent(new EventData_OnMainRolePropertyChanged { InitOrUpdate = true });
        Raise(EventNames.BackStageAppSystem_CheckActNeedRefresh);
    }

    private static void RefreshOffers()
    {
        CServicesWelfareHall.SendWelfareHallSignInfo();
        // No payment has happened here; the event is reused to make the recharge displays read the
        // cleared totals.
        Raise(EventNames.RechargeSuccess_RefreshInfo);
        // Cleared before the event below, so that its listeners find today's box not yet received.
        GameDataManager._DailyChargeData.Boxhavereceive = false;
        Raise(EventNames.DailyCharge_OnDataChanged);
        Raise(EventNames.ServerLotterySystem_SendServerOpenMsg);
        Raise(EventNames.MonopolySystem_CheckServerAct);
        Raise(EventNames.SevenTargetSystem_CheckRed);
        CServicesRank.GetRankSupportInfo(1, [SupportedRank]);
        PadDataManager.MonopolyData.RefreshZero();
        GameDataManager.RechargeGiftData.RefreshMoringData();
        PadDataManager.AscensionData.FeishengShop.Clear();
    }
}
