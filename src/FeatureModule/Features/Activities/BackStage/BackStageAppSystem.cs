namespace QKHF;

/// <summary>
/// Takes the server's list of back-stage apps into the store: keeps the apps that are open, sorts them into the
/// derived lists, sends each app's first requests and rebuilds the lists when activities end.
/// </summary>
public static partial class BackStageAppSystem
{
    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    public static void SetData(S_GET_APP_TIMES? msg)
    {
        if (msg is null)
            return;

        Store.CacheAppMsg.Clear();
        Store.WeekendGiftAppMsg.Clear();
        Store.RechargeGiftTimeMsg.Clear();
        Store.AllAppMsg.Clear();
        SelectUsefulData(msg);

        // TODO(Activities): three seconds after a list with festival apps, CheckAllFestivalRed lights the festival dots.
    }

    public static void SelectUsefulData(S_GET_APP_TIMES msg)
    {
        foreach (var pair in msg.AppTimeModelType)
            Store.AppModelType[pair.Key] = pair.Value;

        foreach (var centre in msg.AppTimesCenterList)
        {
            if (!CanShow(centre))
                continue;

            foreach (var app in centre.AppTimesList)
            {
                if (!TimeMsgCanAdd(app))
                    continue;

                Sort(app);
                InitMsg(app);
                Store.AllAppMsg.Add(app);
            }
        }
    }

    /// <summary>Puts an app into the festival cache and, by its kind, into one of the other derived lists.</summary>
    private static void Sort(AppTimesMsg app)
    {
        var festival = CanAddToCache(app);
        if (festival)
            Store.CacheAppMsg.Add(app);
        if (festival && GetAppTimeType(app.AppID) == (int)BackStageAppType.APP_TYPE_DOUBLE_TIME)
            Store.DoubleAdd = GameHelper.StrToInt(app.Params);
        else if (CanAddToWeekendGift(app))
            Store.WeekendGiftAppMsg.Add(app);
        else if (CanRechargeBack(app))
            Store.RechargeBackAloneMsg = app;
        else if (CanRechargeGift(app))
            Store.RechargeGiftTimeMsg.Add(app);
    }

    /// <summary>Whether an activity centre's window holds the current server second: the start included, the end not.</summary>
    public static bool CanShow(AppTimesCenterMsg centre)
    {
        var now = APP.Instance.timer.GetServerSeconds();
        return centre.AppTimesStart / 1000 <= now && now < centre.AppTimesEnd / 1000;
    }

    public static bool TimeMsgCanAdd(AppTimesMsg app) => BackStageAppData.TimeMsgCanAdd(app);

    public static int GetAppTimeType(int appId) => Store.GetAppTimeType(appId);

    public static bool IsSameTypeAct(AppTimesMsg app, int type) => Store.IsSameTypeAct(app, type);

    public static bool CanAddToCache(AppTimesMsg app) => TimeMsgCanAdd(app) && Store.IsFestivalAct(app);

    public static bool CanAddToWeekendGift(AppTimesMsg app) => Store.IsWeenendGiftAct(app);

    public static bool CanRechargeBack(AppTimesMsg app) =>
        GetAppTimeType(app.AppID) == (int)BackStageAppType.APP_TYPE_COMMON_CUMULATIVE_RECHARGE
        && app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_RETURN_YB;

    public static bool CanRechargeGift(AppTimesMsg app) =>
        GetAppTimeType(app.AppID)
            is (int)BackStageAppType.APP_TYPE_SINGLE_RECHARGE
                or (int)BackStageAppType.APP_TYPE_CONTINUITY_RECHARGE;

    /// <summary>Sends an app's first requests, by its type.</summary>
    public static void InitMsg(AppTimesMsg app)
    {
        switch (GetAppTimeType(app.AppID))
        {
            case (int)BackStageAppType.APP_TYPE_BUY_ITEM:
                CServicesBackStageApp.SendGetBuyItemInfo(app.AppID);
                break;

            // TODO(Activities): the first requests of the lottery, rich-man, golden-egg, fireworks, login, recharge,
            // consumption, compose, rank, option-gift, monopoly, weekend, gold-shovel and recharge-gift apps.
        }
    }

    /// <summary>Rebuilds the derived lists from the apps of the last list, without asking the server.</summary>
    public static void Refresh()
    {
        Store.CacheAppMsg.Clear();
        Store.WeekendGiftAppMsg.Clear();
        Store.RechargeGiftTimeMsg.Clear();
        foreach (var app in Store.AllAppMsg)
            Sort(app);
        MainGame.EventSystem.Run("SevenTargetSystem_RefreshApp");
    }

    /// <summary>Rebuilds the lists once an app that has ended is missing from the festival cache.</summary>
    public static void CheckActNeedRefresh()
    {
        foreach (var app in Store.AllAppMsg)
        {
            if (TimeMsgCanAdd(app))
                continue;

            if (Store.CacheAppMsg.Exists(cached => cached.AppID == app.AppID))
                continue;

            Refresh();
            return;
        }
    }

    public static void RemoveApp(AppTimesMsg app) => Store.CacheAppMsg.Remove(app);

    /// <summary>The shape of the first app of the last list with that id; 1 when there is none.</summary>
    public static int GetAppTimeShape(int appId) => Store.GetAppMsgData(appId)?.AppShape ?? 1;
}

[Event("BackStageAppSystem_CheckActNeedRefresh")]
public sealed class BackStageAppSystem_CheckActNeedRefresh : AEvent
{
    public override void Run() => BackStageAppSystem.CheckActNeedRefresh();
}
