/*
 * Keeps the client's view of the server lotteries in PadDataManager.ServerLotteryData and carries
 * a draw from button to result. SendServerOpenMsg asks about the configured types; the answer
 * enters through SetServerControlMsg, which stores it by app type, has the time windows recomputed
 * and then rebuilds the shown list. Draw events lead through Confirm and CheckCanDraw to a request
 * that is sent at once or cached for an animation. GetServerLuckDraw writes the reply back into
 * the same stored entries and raises the pad's events.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The server lotteries: which ones to ask the server about, when each opens and closes, which are shown today, the end
/// check, the cost check and confirmation of a draw, and the answers.
/// </summary>
public static class ServerLotterySystem
{
    public const string Sheet = "ServerLotteryPad";

    public static int daySeconds = 86400;
    private static readonly RealTimeThrottle endCheck = new(1);

    /// <summary>
    /// Values of the message's Type field: KindDraw goes out with a request, and GetServerLuckDraw
    /// sorts the answers by all four.
    /// </summary>
    private const int KindDraw = 1;
    private const int KindExchange = 4;
    private const int KindScore = 5;
    private const int KindTip = 6;

    /// <summary>
    /// Sent as CostType with a draw; CheckCanDraw picks the value from what the player can pay
    /// with.
    /// </summary>
    private const int CostItem = 1;
    private const int CostBoundDiamonds = 2;
    private const int CostDiamonds = 3;
    private const int CostGold = 4;

    /// <summary>The daily-limit keys of the back-stage data.</summary>
    public const int APP_TYPE_SERVER_LUCK_DRAW = 22;
    public const int APP_TYPE_SERVER_LUCK_DRAW2 = 23;
    public const int APP_TYPE_SERVER_LUCK_DRAW_3 = 28;
    public const int APP_TYPE_SERVER_LUCK_DRAW_4 = 32;

    private const int BuyGoldLink = 1200;

    private static ServerLotteryData Data => PadDataManager.ServerLotteryData;

    private static int Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>The refresh hour of the calendar date of a time, plus whole days; a time before that hour stays on its date.</summary>
    public static int GetActCountTm(int serverTm, int day)
    {
        var date = APP.Instance.timer.ConvertIntDateTime(serverTm).Date;
        // Date drops the time of day first. Were RefreshAddHour 5, a time of 03:00 on the 10th
        // would give 05:00 on the 10th, and day 1 would give 05:00 on the 11th.
        var start = (int)TimerManager.ConvertDateTimeInt(date.AddHours(MainGame.GameConst.RefreshAddHour));
        return start + day * daySeconds;
    }

    public static void SendServerOpenMsg()
    {
        var role = PadDataManager.characterInfo;
        var fromCreation = GetActCountTm(role.CreateRoleTime, 0);
        var fromOpening = GetActCountTm(role.OpenServerTimeInt, 0);
        var now = Now;
        var types = new List<int>();
        // A missing config table counts as empty, so the request still goes out, with no types in
        // it.
        foreach (var row in LoadConfigManager.ServerLuckDrawInfoContainer?.list ?? [])
        {
            switch (row.OPEN_TYPE)
            {
                // The level is the only filter here, because the end of such a lottery comes from
                // the server's answer and can't be judged beforehand.
                case ServerActivityMsgClientInfo.SetByServer when role.level >= row.LEVEL_MIN:
                    types.Add(row.TYPE);
                    break;
                case ServerActivityMsgClientInfo.FromCreation or ServerActivityMsgClientInfo.FromOpening:
                    var start = row.OPEN_TYPE == ServerActivityMsgClientInfo.FromOpening ? fromOpening : fromCreation;
                    // Only the end is tested, so a lottery that has yet to begin is asked about
                    // too. With END 7 the type is requested until 604800 seconds after the base,
                    // that second included.
                    if (start + row.END * daySeconds >= now)
                        types.Add(row.TYPE);
                    break;
            }
        }
        CServicesLotteryNormal.SendGetServerLuckDrawInfo(1, types);
    }

    public static void SetServerControlMsg(S_GET_SERVER_LUCK_DRAW_INFO msg)
    {
        foreach (var activity in msg.ServerActivityList)
        {
            // A known entry is updated in place, so its other fields survive; entries the answer
            // doesn't mention stay in the dictionary.
            if (Data.ServerLotteryOpenState.TryGetValue(activity.AppType, out var info))
            {
                info.Msg = activity;
                // This end lasts only for lotteries set by the server; for the other two open
                // types CheckCanShowAct overwrites it from the row.
                info.CloseTm = activity.EndTm;
            }
            else
                Data.ServerLotteryOpenState[activity.AppType] = new ServerActivityMsgClientInfo(activity);
        }
        InitNeedShowLotteryActivityLottery();
    }

    public static void InitNeedShowLotteryActivityLottery()
    {
        var role = PadDataManager.characterInfo;
        var fromCreation = GameHelper.GetTimeInt(role.CreateRoleTime);
        var fromOpening = GameHelper.GetTimeInt(role.OpenServerTimeInt);
        foreach (var row in LoadConfigManager.ServerLuckDrawInfoContainer?.list ?? [])
        {
            // A row the server has not reported gets an entry holding just its app type, so that
            // its window and sub type can still be filled in.
            if (!Data.ServerLotteryOpenState.TryGetValue(row.TYPE, out var info))
            {
                info = new ServerActivityMsgClientInfo(new ServerActivityMsg { AppType = row.TYPE });
                Data.ServerLotteryOpenState[row.TYPE] = info;
            }
            CheckCanShowAct(
                0,
                0,
                row.OPEN_TYPE == ServerActivityMsgClientInfo.FromOpening ? fromOpening : fromCreation,
                row,
                info
            );
        }
        // Must follow the loop, since the filter relies on the windows and sub types set there;
        // the event comes last so that listeners find the new list.
        GetTodayShowLotteryAct();
        MainGame.EventSystem.Run(EventNames.SevenTargetSystem_RefreshApp);
    }

    /// <summary>Sets a lottery's window from its row: whole game days from the base, or the server's end for open type 3.</summary>
    public static void CheckCanShowAct(
        int curTm,
        int endTm,
        int openTm,
        Config_s_luck_draw_info config,
        ServerActivityMsgClientInfo info
    )
    {
        switch (config.OPEN_TYPE)
        {
            case ServerActivityMsgClientInfo.FromCreation or ServerActivityMsgClientInfo.FromOpening:
                // START counts days from 1 and END is the last day included. START 1 with END 7
                // opens at the base and closes 604800 seconds later; START 3 opens 172800 seconds
                // after the base.
                info.OpenTm = openTm + (config.START - 1) * daySeconds;
                info.CloseTm = openTm + config.END * daySeconds;
                break;
            case ServerActivityMsgClientInfo.SetByServer:
                // The opening is counted back from the server's end: END 3 puts it 259200 seconds
                // earlier. Without a positive end the window stays as it was. CloseTm is not set
                // here, as SetServerControlMsg stores it.
                if (info.Msg is { EndTm: > 0 } msg)
                    info.OpenTm = msg.EndTm - config.END * daySeconds;
                break;
        }
        info.OpenType = config.OPEN_TYPE;
        info.MaxLuck = config.MAX_LUCK;
        info.SubType = config.SUB_TYPE;
    }

    /// <summary>
    /// Sub types 4 to 7 and those above 9 are kept out of the shown list.
    /// </summary>
    private static bool IsShownSubType(int subType) => subType is <= 3 or 8 or 9;

    public static void GetTodayShowLotteryAct()
    {
        var now = Now;
        var shown = new List<ServerActivityMsgClientInfo>();
        // A new list replaces the old one instead of clearing it, so the list CheckEndTime is
        // walking when it calls this method is not changed under it.
        Data.CurShowActivity = shown;
        Data.CurShowActivityDailyConfigList.Clear();
        Data.ExchangeItem.Clear();
        foreach (var info in Data.ServerLotteryOpenState.Values)
        {
            // One lottery per sub type: the first open one met in the dictionary wins. Only
            // entries already added count, so one rejected below for lacking a message doesn't
            // block its sub type.
            if (!info.IsOpen(now) || shown.Exists(other => other.SubType == info.SubType))
                continue;
            if (!IsShownSubType(info.SubType) || info.Msg is not { } msg)
                continue;
            shown.Add(info);
            AddLuckDrawCache(msg.AppType);
            AddToExchangeCahe(msg.AppType);
        }
        // Sub types are unique in the list by now, so the sort has no ties to settle.
        shown.Sort(SortAct);
    }

    /// <summary>
    /// Assigning through the key replaces an earlier entry for the type; a missing table or no
    /// matching row gives an empty list, not a null.
    /// </summary>
    public static void AddLuckDrawCache(int appType) =>
        Data.CurShowActivityDailyConfigList[appType] =
            LoadConfigManager.ServerLuckDrawContainer?.list.FindAll(row => row.TYPE == appType) ?? [];

    public static void AddToExchangeCahe(int appType) =>
        Data.ExchangeItem[appType] =
            LoadConfigManager.SeverLuckDrawExchangeContainer?.list.FindAll(row => row.TYPE == appType) ?? [];

    public static int SortAct(ServerActivityMsgClientInfo a, ServerActivityMsgClientInfo b) =>
        a.SubType.CompareTo(b.SubType);

    /// <summary>At most once a second: when a shown lottery has ended, asks again and rebuilds today's list.</summary>
    public static void CheckEndTime()
    {
        if (!endCheck.IsDue)
            return;
        // Leaves before Mark, so a call made while there is no data does not use up the interval.
        if (PadDataManager.ServerLotteryData is not { } data)
            return;
        var now = Now;
        foreach (var info in data.CurShowActivity ?? [])
        {
            if (info.Msg is null || !info.IsEnd(now))
                continue;
            // The server's answer will rebuild the list again through SetServerControlMsg; the
            // rebuild below updates the display without waiting for it.
            MainGame.EventSystem.Run(EventNames.ServerLotterySystem_SendServerOpenMsg);
            GetTodayShowLotteryAct();
            MainGame.EventSystem.Run(EventNames.SevenTargetSystem_RefreshApp);
            // One ended lottery is enough, because the request and the rebuild cover all of them.
            break;
        }
        endCheck.Mark();
    }

    /// <summary>The daily-limit key of a lottery's row.</summary>
    public static int LimitKey(Config_s_luck_draw_info config) =>
        config.OPEN_TYPE switch
        {
            1 or 2 => config.SUB_TYPE == 8 ? APP_TYPE_SERVER_LUCK_DRAW_3 : APP_TYPE_SERVER_LUCK_DRAW,
            3 => config.SUB_TYPE == 9 ? APP_TYPE_SERVER_LUCK_DRAW_4 : APP_TYPE_SERVER_LUCK_DRAW2,
            _ => 0,
        };

    /// <summary>The price of some draws at a button's rate in ten-thousandths, truncated.</summary>
    public static int Price(int disCount, int times, int price) => (int)(disCount / 10000f * (times * price));

    /// <summary>
    /// Decides whether a draw may go ahead and how it is paid: lottery items first, then the
    /// currencies priced in the row. On true, costType and context are what Confirm sends and
    /// shows; on false, any tip for the player has been raised here.
    /// </summary>
    public static bool CheckCanDraw(
        int curType,
        int times,
        int costItemId,
        int disCount,
        out int costType,
        out string context
    )
    {
        // The last draw's results are dropped even if this check fails or the player then cancels.
        Data.PurposeList.Clear();
        Data.CurLotteryItems.Clear();
        var config = ServerLotteryData.GetConfigByType(curType);
        var have = ItemHelper.GetItemCount(costItemId);
        // Stands unless a currency check below replaces it, as does the item text in context.
        costType = CostItem;
        var costTip = GameHelper.GetLanText(Sheet, times == 1 ? "CostTipOne" : "CostTip");
        context = string.Format(costTip, $"{GameHelper.GetLanText_ItemName(costItemId)} ×{times}", times);
        if (config is null)
            return false;
        // Comes before the item count, so owning enough items does not get round the daily limit.
        if (PadDataManager.BackStageAppData.IsAppTimeDailyTimes(LimitKey(config)))
        {
            GameHelper.ShowTip_OperationTips(Sheet, "TimeLimitError");
            return false;
        }
        // One item pays for one draw and the discount does not apply. With 9 items and 10 draws
        // the check moves on to currency for all 10; the items are not deducted from the price.
        if (have >= times)
            return true;

        var me = PadDataManager.characterInfo;
        string Priced(int cost, string currency) => string.Format(costTip, $"{cost} {currency}", times);
        // Sub type 9 reads its price from NEED_BIND_DIAMOND but is checked against gold, and never
        // reaches the diamond checks.
        if (config.SUB_TYPE == 9)
        {
            if (config.NEED_BIND_DIAMOND < 1)
                return true;
            var cost = Price(disCount, times, config.NEED_BIND_DIAMOND);
            context = Priced(cost, GameHelper.GetLanText("Common", "currency_1"));
            if (me.gold >= cost)
            {
                costType = CostGold;
                return true;
            }
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText("LotteryPad", "gold"),
                () => LotteryWindow.LeaveFor(BuyGoldLink),
                isShowCancel: false
            );
            return false;
        }

        if (config.NEED_DIAMOND > 0)
        {
            // A rate of 10000 is the full price. At 5000, 10 draws at 30 cost 150, while a single
            // draw at 25 comes to 12.5 and costs 12.
            var cost = Price(disCount, times, config.NEED_DIAMOND);
            context = Priced(cost, GameHelper.GetLanText("common", "yb"));
            if (me.yb < cost)
            {
                NoDiamonds();
                return false;
            }
            costType = CostDiamonds;
        }
        // A row with only a diamond price ends here. One that also has a bound price must pass the
        // next check too, and then takes its cost type and text from that.
        if (config.NEED_BIND_DIAMOND < 1)
            return true;
        var bound = Price(disCount, times, config.NEED_BIND_DIAMOND);
        context = Priced(bound, GameHelper.GetLanText("common", "bndyb"));
        // Both kinds of diamonds count towards a bound price: 30 bound and 70 unbound cover 100.
        if (me.yb + me.bndyb >= bound)
        {
            costType = CostBoundDiamonds;
            return true;
        }
        NoDiamonds();
        return false;
    }

    /// <summary>The lottery's window, which makes way for the mall when the money runs short.</summary>
    private static ServerLotteryPad? LotteryWindow => GUIManager.Instance.GetShowingPad<ServerLotteryPad>();

    /// <summary>
    /// The pad is looked up when the player presses the button, not when the dialog opens.
    /// </summary>
    private static void NoDiamonds() =>
        GameHelper.ShowTip_Dialog(
            "",
            GameHelper.GetLanText("common", "nodiamond"),
            () => LotteryWindow.LeaveForTab("ShoppingMallPad", "TabPad_RechargePad"),
            isShowCancel: false
        );

    /// <summary>
    /// The shared gate of both draw paths: sure runs only after the check passes and the player
    /// confirms. The cost type is the one found at the check and is not worked out again on
    /// confirmation.
    /// </summary>
    private static void Confirm(int curType, int times, int costItemId, int disCount, Action<ServerLuckDrawMsg> sure)
    {
        if (!CheckCanDraw(curType, times, costItemId, disCount, out var costType, out var context))
            return;
        GameHelper.ShowTip_Dialog(
            "",
            context,
            () =>
                sure(
                    new ServerLuckDrawMsg
                    {
                        Type = KindDraw,
                        Cnt = times,
                        AppType = curType,
                        CostType = costType,
                    }
                )
        );
    }

    public static void DoServerLuckDraw(int curType, int times, int costItemId, int disCount) =>
        Confirm(curType, times, costItemId, disCount, CServicesLotteryNormal.SendDoServerLuckDraw);

    /// <summary>
    /// Differs from DoServerLuckDraw after confirmation: up to 10 draws are held back for the
    /// animation, and larger batches are sent straight away.
    /// </summary>
    public static void PlayLotteryAni(int curType, int times, int costItemId, int disCount) =>
        Confirm(
            curType,
            times,
            costItemId,
            disCount,
            draw =>
            {
                if (times > 10)
                {
                    CServicesLotteryNormal.SendDoServerLuckDraw(draw);
                    return;
                }
                // Stored before the event, so that whatever the event starts can find the waiting
                // request.
                Data.SendMsgCache = draw;
                MainGame.EventSystem.Run(EventNames.ServerLotteryPad_PlayLotteryAni);
            }
        );

    public static void GetServerLuckDraw(S_DO_SERVER_LUCK_DRAW msg)
    {
        // Null for an app type with no entry; the stored values are then left alone, yet won items
        // are still filed and an exchange reward still shown.
        var info = Data.ServerLotteryOpenState.GetValueOrDefault(msg.AppType);
        switch (msg.Type)
        {
            case KindDraw:
                if (info?.Msg is { } drawn)
                {
                    drawn.AllLuckDrawCnt = msg.AllLuckDrawCnt;
                    drawn.LuckValue = msg.LuckValue;
                    drawn.IntegralValue = msg.IntegralValue;
                }
                // Runs before the finish event below, so its listeners find the new items.
                AddWon(msg.LuckDrawMsgArray);
                // Up to 11 prizes with animation on become target positions, turned from the
                // server's count from 1 to a count from 0 (Idx 1 becomes 0). Otherwise the finish
                // event is raised at once.
                if (!Data.SkipAni && msg.LuckDrawMsgArray.Count <= 11)
                    Data.PurposeList.AddRange(msg.LuckDrawMsgArray.Select(prize => prize.Idx - 1));
                else
                    MainGame.EventSystem.Run(EventNames.ServerLotteryPad_LotteryFinish);
                break;
            case KindExchange:
                if (info?.Msg is { } record)
                {
                    record.IntegralValue = msg.IntegralValue;
                    if (msg.LuckDrawExchange is { } made)
                    {
                        // The server's remaining count overwrites the stored one rather than being
                        // subtracted from it; a reward exchanged for the first time gets a new
                        // record.
                        if (record.LuckDrawExchange.FirstOrDefault(entry => entry.Key == made.Id) is { } used)
                            used.Value = made.LeftCnt;
                        else
                            record.LuckDrawExchange.Add(new IntIntMapMsg { Key = made.Id, Value = made.LeftCnt });
                    }
                }
                if (msg.LuckDrawExchange is { } exchange)
                {
                    MainGame.EventSystem.Run(
                        EventNames.MainTipsPad_SetItemBigTips_Simple,
                        ItemHelper.GetRechargeInfo(exchange.Reward),
                        1
                    );
                    MainGame.EventSystem.Run(EventNames.ServerLotteryPad_RefreshExchange, exchange);
                }
                break;
            case KindScore:
                if (info?.Msg is { } scored)
                {
                    scored.IntegralValue = msg.IntegralValue;
                    MainGame.EventSystem.Run(EventNames.ServerLotteryPad_LotteryRefresh);
                }
                break;
            // Here IntegralValue only fills in the tip's text; the stored score is not changed.
            case KindTip:
                if (info is not null)
                    GameHelper.ShowTip_OperationTipsText(
                        string.Format(GameHelper.GetLanText(Sheet, "LevelTips"), msg.IntegralValue)
                    );
                break;
        }
    }

    /// <summary>Files the won items, one entry per item id with the counts added.</summary>
    private static void AddWon(IEnumerable<LuckDrawMsg> prizes)
    {
        var won = Data.CurLotteryItems;
        won.Clear();
        foreach (var prize in prizes)
        {
            // A prize that yields no item is skipped.
            if (ItemHelper.GetFirstRechargeInfo(prize.Item) is not { } item)
                continue;
            // Two of an item followed by three more of it become one entry of five, at the place
            // where the item first appeared.
            if (won.Find(entry => entry.ItemId == item.ItemId) is { } same)
                same.Num += item.Num;
            else
                won.Add(item);
        }
    }
}

/// <summary>
/// Raised by CheckEndTime when a shown lottery has ended.
/// </summary>
[Event(EventNames.ServerLotterySystem_SendServerOpenMsg)]
public sealed class ServerLotterySystem_SendServerOpenMsg : AEvent
{
    public override void Run() => ServerLotterySystem.SendServerOpenMsg();
}

/// <summary>
/// The route for a draw sent as soon as it is confirmed, whatever its size.
/// </summary>
[Event(EventNames.ServerLotterySystem_DoServerLuckDraw)]
public sealed class ServerLotterySystem_DoServerLuckDraw : AEvent<int, int, int, int>
{
    public override void Run(int curType, int times, int costItemId, int disCount) =>
        ServerLotterySystem.DoServerLuckDraw(curType, times, costItemId, disCount);
}

/// <summary>
/// The route for a draw that may wait for the animation.
/// </summary>
[Event(EventNames.ServerLotterySystem_PlayLotteryAni)]
public sealed class ServerLotterySystem_PlayLotteryAni : AEvent<int, int, int, int>
{
    public override void Run(int curType, int times, int costItemId, int disCount) =>
        ServerLotterySystem.PlayLotteryAni(curType, times, costItemId, disCount);
}
