/*
 * Turns one server message into the lists that the activity screens read. SetData empties the
 * store, SelectUsefulData filters by centre and then by app, and each app that passes goes through
 * Sort, InitMsg and into AllAppMsg. That last list is the source for Refresh, which repeats only
 * the sorting when time has moved on. State lives in two stores, Store for the main activities and
 * Store2 for the added ones; the class itself holds none. Type lookups go by app id through Store,
 * so the message's type table has to be stored before its apps are handled.
 */
namespace QKHF;

/// <summary>
/// Takes the server's list of back-stage apps into the store: keeps the apps that are open, sorts them into the
/// derived lists, sends each app's first requests and rebuilds the lists when activities end.
/// </summary>
public static partial class BackStageAppSystem
{
    /// <summary>
    /// Wait between taking in a list and the check of the festival apps; the timer's second
    /// argument is 0.
    /// </summary>
    private const uint FestivalRedDelayMilliseconds = 3000;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static HotFixBackStageAppData Store2 => HotFixGameData.HotFixBackStageAppData;

    /// <summary>
    /// A null message leaves the store as it was. A message without an open app still empties the
    /// lists, so the old activities disappear.
    /// </summary>
    public static void SetData(S_GET_APP_TIMES? msg)
    {
        if (msg is null)
            return;

        // SelectUsefulData only appends, so without these clears a second message would list its
        // apps twice.
        Store.CacheAppMsg.Clear();
        Store.WeekendGiftAppMsg.Clear();
        Store.RechargeGiftTimeMsg.Clear();
        Store.AllAppMsg.Clear();
        // A new schedule drops the recharge-back app and the experience bonus of the old one; its own set them again.
        Store.RechargeBackAloneMsg = null;
        Store.DoubleAdd = 0;
        SelectUsefulData(msg);
        // Only festival apps matter to the timed check. The weekend and recharge lists may be
        // filled although this returns early.
        if (Store.CacheAppMsg.Count == 0)
            return;

        // Every list starts its own check; a second list within the delay checks twice.
        TimerHeap.AddTimer(FestivalRedDelayMilliseconds, 0, CheckAllFestivalRed);
    }

    /// <summary>
    /// Adds to the lists without clearing them; a caller that wants a fresh state has to clear
    /// first, as SetData does.
    /// </summary>
    public static void SelectUsefulData(S_GET_APP_TIMES msg)
    {
        // The indexer overwrites a known key and adds a new one, where Add would throw on an id
        // sent before. Ids absent from this message keep their earlier entry.
        foreach (var pair in msg.AppTimeModelType)
            Store.AppModelType[pair.Key] = pair.Value;

        foreach (var centre in msg.AppTimesCenterList)
        {
            // A centre outside its window drops all its apps at once, whatever their own times
            // say.
            if (!CanShow(centre))
                continue;

            foreach (var app in centre.AppTimesList)
            {
                if (!TimeMsgCanAdd(app))
                    continue;

                // Each app is sorted before its requests go out, and only apps that passed both
                // time tests reach AllAppMsg, so Refresh never meets one that was refused here.
                Sort(app);
                InitMsg(app);
                Store.AllAppMsg.Add(app);
            }
        }
    }

    /// <summary>Puts an app into the festival cache and, by its kind, into one of the other derived lists.</summary>
    private static void Sort(AppTimesMsg app)
    {
        // The festival cache does not exclude the other lists: a festival app that is not double
        // time goes on through the chain and can also land in a weekend or recharge list. Within
        // the chain the first match wins.
        var festival = CanAddToCache(app);
        if (festival)
            Store.CacheAppMsg.Add(app);
        // Double time keeps a number instead of a list entry: Params "50" gives DoubleAdd 50. A
        // later app of this type overwrites it.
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
        // The window's bounds are divided by 1000 to compare them with seconds. With a start of
        // 10000 and an end of 20000, seconds 10 to 19 pass and 20 fails.
        var now = APP.Instance.timer.GetServerSeconds();
        return centre.AppTimesStart / 1000 <= now && now < centre.AppTimesEnd / 1000;
    }

    public static bool TimeMsgCanAdd(AppTimesMsg app) => BackStageAppData.TimeMsgCanAdd(app);

    public static int GetAppTimeType(int appId) => Store.GetAppTimeType(appId);

    public static bool IsSameTypeAct(AppTimesMsg app, int type) => Store.IsSameTypeAct(app, type);

    /// <summary>
    /// The time test looks redundant after SelectUsefulData, but Refresh sorts stored apps again,
    /// and those may have ended since. Without it they would return to the festival cache.
    /// </summary>
    public static bool CanAddToCache(AppTimesMsg app) => TimeMsgCanAdd(app) && Store.IsFestivalAct(app);

    public static bool CanAddToWeekendGift(AppTimesMsg app) => Store.IsWeenendGiftAct(app);

    /// <summary>
    /// Type alone is not enough: other cumulative recharge apps share it, and only the shape
    /// singles out this one. InitMsg still sends the usual cumulative request for it.
    /// </summary>
    public static bool CanRechargeBack(AppTimesMsg app) =>
        GetAppTimeType(app.AppID) == (int)BackStageAppType.APP_TYPE_COMMON_CUMULATIVE_RECHARGE
        && app.AppShape == (int)BackStageAppShape.APP_TYPE_SHAPE_RETURN_YB;

    public static bool CanRechargeGift(AppTimesMsg app) =>
        GetAppTimeType(app.AppID)
            is (int)BackStageAppType.APP_TYPE_SINGLE_RECHARGE
                or (int)BackStageAppType.APP_TYPE_CONTINUITY_RECHARGE;

    /// <summary>Sends an app's first requests, by its type; a type that needs nothing up front sends nothing.</summary>
    public static void InitMsg(AppTimesMsg app)
    {
        // Sent once per app and message, since Refresh does not come here. Where an app id is kept
        // in a store, a later app of the same type replaces it.
        var id = app.AppID;
        switch (GetAppTimeType(id))
        {
            case (int)BackStageAppType.APP_TYPE_LUCK_DRAW:
                // The three requests differ only in their first argument; the second lottery below
                // asks for 1 and 2 only.
                CServicesBackStageApp.SendGetLuckDrawInfoMsg(1, 0, id);
                CServicesBackStageApp.SendGetLuckDrawInfoMsg(2, 0, id);
                CServicesBackStageApp.SendGetLuckDrawInfoMsg(3, 0, id);
                Store.LotteryAppId = id;
                break;
            case (int)BackStageAppType.APP_TYPE_RICHEST_WORLD:
                CServicesBackStageApp.GetRichManInfo(1, false, id);
                CServicesBackStageApp.GetRichManInfo(2, false, id);
                break;
            case (int)BackStageAppType.APP_TYPE_GOLDEN_EGGS:
                Store.EggAppId = id;
                CServicesBackStageApp.SendGetAppGoldenEggsInfo(id);
                CServicesBackStageApp2.SendGetAppFireworksRank(id, 1);
                break;
            case (int)BackStageAppType.APP_TYPE_FIRE_WORKS:
                CServicesBackStageApp.SendGetAppFireworksInfo(id);
                CServicesBackStageApp2.SendGetAppFireworksRank(id, 3);
                break;
            case (int)BackStageAppType.APP_TYPE_COMMON_LOGIN:
                CServicesBackStageApp.SendGetLoginAwdInfo(id);
                break;
            case (int)BackStageAppType.APP_TYPE_COMMON_CONTINUE_RECHARGE:
                CServicesBackStageApp.SendGetContinuousRechargeInfo(id);
                break;
            case (int)BackStageAppType.APP_TYPE_COMMON_CUMULATIVE_RECHARGE:
                CServicesBackStageApp.SendGetTotalRechargeInfo(id);
                break;
            case (int)BackStageAppType.APP_TYPE_COMMON_COST:
                CServicesBackStageApp.SendGetCommonCostInfo(id);
                break;
            case (int)BackStageAppType.APP_TYPE_COMMON_HOT_COMPOSE:
                CServicesBackStageApp.SendGetCommonComposeInfo(id);
                break;
            case (int)BackStageAppType.APP_TYPE_BUY_ITEM:
                CServicesBackStageApp.SendGetBuyItemInfo(id);
                break;
            case (int)BackStageAppType.APP_TYPE_RECHARGE_RANK:
                CServicesBackStageApp.GetBackStageReChargeRankInfo(1, false, id, 0);
                break;
            case (int)BackStageAppType.APP_TYPE_OPTION_PACKAGE:
                CServicesBackStageApp.GetBackStagOptionGiftInfo(id);
                break;
            case (int)BackStageAppType.APP_TYPE_RICH_MAN:
                CServicesBackStageApp.GetMonopolyBoxInfo(2, id);
                break;
            case (int)BackStageAppType.APP_TYPE_WEEK_FIRST_RECHARGE:
                CServicesBackStageApp.SendRechargeGiveAwdInfo(1, id, 0);
                break;
            case (int)BackStageAppType.APP_TYPE_WEEK_GIFT_BAG:
                CServicesBackStageApp.SendBuyGiveAwdInfo(1, id, 0);
                break;
            case (int)BackStageAppType.APP_TYPE_WEEK_ACTIVE:
                CServicesBackStageApp.SendAppPartActivityInfo(1, id, 0);
                break;
            case (int)BackStageAppType.APP_TYPE_SINGLE_RECHARGE:
                CServicesBackStageApp.SendOneRechargeInf(1, id, 0);
                break;
            case (int)BackStageAppType.APP_TYPE_CONTINUITY_RECHARGE:
                // These two times are kept in the message's own unit, unlike the gold shovel's
                // closing time below, which is divided by 1000.
                GameDataManager.RechargeGiftData.ContinuousStartTime = app.AppStart;
                GameDataManager.RechargeGiftData.EndContinuousStartTime = app.AppEnd;
                CServicesBackStageApp.SendContinuityRechargeInfo(1, id, 0);
                break;
            case (int)BackStageAppType.APP_TYPE_ALL_RECHARGE_RANK:
                CServicesBackStageApp.SendCrossRichManRankInfo(1, id, 0);
                break;
            case HotFixExtraData.APP_TYPE_ALL_COST_RANK:
                CServicesBackStageApp2.SendRichManRechargeRankInfo(1, id, 0);
                break;
            case HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO:
                CServicesBackStageApp.SendGetLuckDrawInfoMsg(1, 0, id);
                CServicesBackStageApp.SendGetLuckDrawInfoMsg(2, 0, id);
                Store2.LotteryAppId2 = id;
                break;
            case HotFixExtraData.APP_TYPE_GOLD_SHOVEL:
                // The dig settings come from the app itself, not from the reply, so they are
                // stored before the request leaves.
                Store2.GoldShovelType_AppId = id;
                // Division comes before the cast because the undivided value would not fit an int:
                // 1700000000000 becomes 1700000000, which does.
                Store2.GoldShovelCloseTime = (int)(app.AppEnd / 1000);
                Store2.GoldShovelCostType = app.ParamType;
                Store2.GoldShovelCostId = app.Param;
                // Stays raw text here; InitGoldShovelData splits it into prices, and so needs it
                // to be set first.
                Store2.GoldShovelCost = app.ParamCost;
                CServicesBackStageApp2.SendDoGoldShovelInfo(1, id);
                break;
        }
    }

    /// <summary>Rebuilds the derived lists from the apps of the last list, without asking the server.</summary>
    public static void Refresh()
    {
        // AllAppMsg is not cleared, being the source of the rebuild. Ended apps stay in it and are
        // held back from the festival cache by CanAddToCache.
        Store.CacheAppMsg.Clear();
        Store.WeekendGiftAppMsg.Clear();
        Store.RechargeGiftTimeMsg.Clear();
        foreach (var app in Store.AllAppMsg)
            Sort(app);
        // Raised after the last app is sorted, so that listeners read complete lists.
        MainGame.EventSystem.Run(EventNames.SevenTargetSystem_RefreshApp);
    }

    /// <summary>Rebuilds the lists once an app that has ended is missing from the festival cache.</summary>
    public static void CheckActNeedRefresh()
    {
        foreach (var app in Store.AllAppMsg)
        {
            if (TimeMsgCanAdd(app))
                continue;

            // Compared by id, not by reference. An ended app that is still cached does not trigger
            // a rebuild by itself.
            if (Store.CacheAppMsg.Exists(cached => cached.AppID == app.AppID))
                continue;

            // One rebuild sorts every stored app again, so looking for further ended apps would
            // gain nothing.
            Refresh();
            return;
        }
    }

    /// <summary>
    /// Takes the app out of the festival cache only. AllAppMsg keeps it, so once it has ended
    /// CheckActNeedRefresh finds it missing and rebuilds; if it is still open, the next Refresh
    /// brings it back.
    /// </summary>
    public static void RemoveApp(AppTimesMsg app) => Store.CacheAppMsg.Remove(app);

    /// <summary>The shape of the first app of the last list with that id; 1 when there is none.</summary>
    public static int GetAppTimeShape(int appId) => Store.GetAppMsgData(appId)?.AppShape ?? 1;
}

/// <summary>
/// Lets other code ask for the check by event name, with no arguments and no result.
/// </summary>
[Event(EventNames.BackStageAppSystem_CheckActNeedRefresh)]
public sealed class BackStageAppSystem_CheckActNeedRefresh : AEvent
{
    public override void Run() => BackStageAppSystem.CheckActNeedRefresh();
}
