/// <summary>
/// The client's record of the activities that the server configures at run time ("back-stage apps"): the apps of the
/// last list, the type of each app, the lists derived from them, the player's daily counters by app type and the
/// state kept by the answers of each app type.
/// </summary>
public partial class BackStageAppData() : PadData_base("", "")
{
    /// <summary>Per app type: uses today (player property 433).</summary>
    public Dictionary<int, int> AppDailyTimes = [];

    /// <summary>App id to app type, from the server's list; entries are set or overwritten, never removed.</summary>
    public Dictionary<int, int> AppModelType = [];

    /// <summary>The festival apps of the last list that are in their show window.</summary>
    public List<AppTimesMsg> CacheAppMsg = [];

    public List<AppTimesMsg> WeekendGiftAppMsg = [];

    /// <summary>Every app of the last list that was open when the list arrived.</summary>
    public List<AppTimesMsg> AllAppMsg = [];

    public Dictionary<int, int> AppBuyCnt = [];
    public Dictionary<int, int> AppCanBuyCntBndYb = [];
    public Dictionary<int, int> AppCanBuyCntYb = [];

    /// <summary>The double-experience value of an open type-12 app, added to the bonus of experience from monsters.</summary>
    public int DoubleAdd { get; set; }

    public int rankScore { get; set; }

    public List<AppTimesMsg> RechargeGiftTimeMsg = [];

    /// <summary>The recharge-back app (type 7, shape 3) of the last list; none when that list has none.</summary>
    public AppTimesMsg? RechargeBackAloneMsg;

    /// <summary>Per flash-sale app: its goods, in the order the server sent them.</summary>
    public Dictionary<int, List<BuyItemMsg>> flashSaleInfoListByAppid = [];

    /// <summary>Per flash-sale app: goods id to the times the player has bought it.</summary>
    public Dictionary<int, Dictionary<int, int>> flashSaleStateByAppid = [];

    /// <summary>Flash-sale app id to its shape.</summary>
    public Dictionary<int, int> SpecialAppId = [];

    /// <summary>Set while a lottery show runs, which holds back the gain tips of its items.</summary>
    public bool IsOpenLottery { get; set; }

    private static int Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>Server milliseconds as whole server seconds, truncated toward zero.</summary>
    private static long Seconds(long milliseconds) => milliseconds / 1000;

    /// <summary>The app type of an id; 0, and an error in the log, for an id the server never typed.</summary>
    public int GetAppTimeType(int appId)
    {
        if (AppModelType.TryGetValue(appId, out var type))
            return type;

        LoggerHelper.Error(string.Format("appid={0}的活动 找不到type的配置！！！", appId));
        return 0;
    }

    /// <summary>Whether the current server second lies in the app's show window: the start included, the end not.</summary>
    public static bool TimeMsgCanAdd(AppTimesMsg app)
    {
        var now = Now;
        return Seconds(app.AppShowStart) <= now && now < Seconds(app.AppShowEnd);
    }

    public bool IsSameTypeAct(AppTimesMsg app, int appType) =>
        GetAppTimeType(app.AppID) == appType && TimeMsgCanAdd(app);

    /// <summary>Whether an app of the type, and of the shape unless it is below 0, is in its show window.</summary>
    public bool ActIsOpen(int appType, int shape) =>
        AllAppMsg.Exists(app => IsSameTypeAct(app, appType) && (shape < 0 || app.AppShape == shape));

    /// <summary>The first app of the last list with that id, open or not.</summary>
    public AppTimesMsg? GetAppMsgData(int appId) => AllAppMsg.Find(app => app.AppID == appId);

    public bool IsFestivalAct(AppTimesMsg app) => IsMainFestivalAct(app);

    /// <summary>The festival test of the types that this module knows.</summary>
    internal bool IsMainFestivalAct(AppTimesMsg app) =>
        GetAppTimeType(app.AppID) switch
        {
            6 or 8 or 12 or 13 => true,
            5 => app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_LOGIN,
            7 => app.AppShape != (int)BackStageAppShape.APP_TYPE_SHAPE_RETURN_YB,
            10 => app.AppShape != (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_EXCHANGE,
            16 => app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_1,
            _ => false,
        };

    public bool IsWeenendGiftAct(AppTimesMsg app) =>
        GetAppTimeType(app.AppID) switch
        {
            19 or 20 or 21 or 24 or 25 => true,
            5 => app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_LOGIN,
            10 => app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_EXCHANGE,
            11 => app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_BUYITEM,
            16 => app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_MODEL,
            _ => false,
        };

    public bool FestivalIsOpen => CacheAppMsg.Exists(app => IsFestivalAct(app) && TimeMsgCanAdd(app));

    public bool WeekendGiftIsOpen => WeekendGiftAppMsg.Exists(TimeMsgCanAdd);

    public bool RechargeBackActIsOpen => ActIsOpen(7, -1) && RechargeBackAloneMsg is not null;

    public AppTimesMsg? GetFestivalAct(int appType) => CacheAppMsg.Find(app => IsSameTypeAct(app, appType));

    /// <summary>The first open festival app whose id lies between the two, both included.</summary>
    public AppTimesMsg? GetFestivalActBySameId(int star, int end) =>
        CacheAppMsg.Find(app => star <= app.AppID && app.AppID <= end && TimeMsgCanAdd(app));

    public AppTimesMsg? GetOptionGiftTimesMsg(int appId) => GetAppMsgData(appId);

    /// <summary>Double experience follows the app's run time, not its show window.</summary>
    public bool DoubleExpIsOpen
    {
        get
        {
            var now = Now;
            return CacheAppMsg.Exists(app =>
                GetAppTimeType(app.AppID) == (int)BackStageAppType.APP_TYPE_DOUBLE_TIME
                && Seconds(app.AppStart) <= now
                && now < Seconds(app.AppEnd)
            );
        }
    }

    /// <summary>Asks the server for the list again.</summary>
    public void Refresh() => CServicesBackStageApp.SendGetAppMsg(1, 0);

    public void InitAppDailyTimes(string text) => AppDailyTimes = GameHelper.StrToIntDict(text);

    public void InitAppBuyCnt(string text)
    {
        AppBuyCnt = GameHelper.StrToIntDict(text);
        Game.EventSystem.Run(EventNames.MonopolyPad_RefreshAddCnt);
    }

    public void InitAppCanBuyCntBndYb(string text)
    {
        AppCanBuyCntBndYb = GameHelper.StrToIntDict(text);
        Game.EventSystem.Run(EventNames.MonopolyPad_RefreshAddCnt);
    }

    public void InitAppCanBuyCntYb(string text)
    {
        AppCanBuyCntYb = GameHelper.StrToIntDict(text);
        Game.EventSystem.Run(EventNames.MonopolyPad_RefreshAddCnt);
    }

    public int GetAppTimeDailyTimes(int type) => AppDailyTimes.GetValueOrDefault(type);

    public int GetAppBuyCnt(int type) => AppBuyCnt.GetValueOrDefault(type);

    public int GetAppCanBuyCntBndYb(int type) => AppCanBuyCntBndYb.GetValueOrDefault(type);

    public int GetAppCanBuyCntYb(int type) => AppCanBuyCntYb.GetValueOrDefault(type);

    /// <summary>"Uses left: n/limit" of a type with a daily limit, the uses capped at the limit; empty without one.</summary>
    public string GetAppLimitCntTxt(int type)
    {
        if (!Game.GameConst.BackStageAppLimitTimes.TryGetValue(type, out var limit))
            return "";

        var shown = Math.Min(GetAppTimeDailyTimes(type), limit);
        return GameHelper.UseTextColor(
            "FFF8E7",
            string.Format(GameHelper.GetLanText("Festival", "LeftCnt"), "FFF8E7", shown, limit)
        );
    }

    /// <summary>True when the type's daily limit is reached; false without a limit or without known uses.</summary>
    public bool IsAppTimeDailyTimes(int type) => DailyLimitReached(type);

    internal bool DailyLimitReached(int type) =>
        Game.GameConst.BackStageAppLimitTimes.TryGetValue(type, out var limit)
        && limit >= 1
        && AppDailyTimes.TryGetValue(type, out var used)
        && used >= limit;

    /// <summary>The morning's reset of the counts that may be bought.</summary>
    public void ClearDataInMorning()
    {
        AppCanBuyCntBndYb.Clear();
        AppCanBuyCntYb.Clear();
        Game.EventSystem.Run(EventNames.MonopolyPad_RefreshAddCnt);
    }

    /// <summary>The end of the show window, in server seconds, of the first open app that passes the test; else 0.</summary>
    private int EndOfFirstOpen(int appType, int shape)
    {
        foreach (var app in AllAppMsg)
            if (IsSameTypeAct(app, appType) && (shape < 0 || app.AppShape == shape))
                return (int)Seconds(app.AppShowEnd);
        return 0;
    }

    public int GetflashSaleEndTime() =>
        EndOfFirstOpen((int)BackStageAppType.APP_TYPE_BUY_ITEM, (int)BackStageAppShape.APP_TYPE_SHAPE_1);

    public int GetAvatarEndTime() =>
        EndOfFirstOpen((int)BackStageAppType.APP_TYPE_BUY_ITEM, (int)BackStageAppShape.APP_TYPE_SHAPE_MODEL);
}
