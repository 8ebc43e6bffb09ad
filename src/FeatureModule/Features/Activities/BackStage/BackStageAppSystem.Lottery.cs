/*
 * Runs both lotteries on the same steps, each with its own set of fields in Store or Store2.
 * GetAppLuckDrawInfo loads prizes, count rewards and exchange offers; DoLottery and DoLotteryTwo
 * check the cost, ask the player and lead to a draw request; GetLotteryRes writes the outcome back
 * and raises the pad's events. The shared helpers choose the set by app id, so the store's lottery
 * ids must be set before answers arrive. The count reward and exchange steps work on tables that
 * the info answers have filled.
 */
namespace QKHF;

// The two lotteries: the wheel with free draws, count rewards, an exchange and a ranking (type 1), and the second
// lottery without free draw or ranking (type 34). The answer's app id says which one is meant.
public static partial class BackStageAppSystem
{
    private const int CostDiamonds = 1;
    private const int CostBoundDiamonds = 2;
    private const int CostItem = 3;
    private const string Crystal = "[img]ui://Common/crystal[/img]";
    private const string BoundCrystal = "[img]ui://Common/crystal_lock[/img]";

    /// <summary>
    /// An id of 0 is refused, so a message without an app id can't match a lottery whose own id is
    /// still 0.
    /// </summary>
    private static bool IsFirstLottery(int appId) => appId != 0 && appId == Store.LotteryAppId;

    private static bool IsSecondLottery(int appId) => appId != 0 && appId == Store2.LotteryAppId2;

    public static void GetAppLuckDrawInfo(S_GET_APP_LUCK_DRAW_INFO msg)
    {
        if (IsFirstLottery(msg.AppID))
        {
            switch (msg.Type)
            {
                // Type 1 brings the wheel, the count rewards, the draws made so far and the
                // free-draw value that DoLottery tests.
                case 1:
                    InitLotteryAwdData(msg.LuckDrawMsgArray, msg.AppID);
                    InitLotteryCntAwdData(msg.LuckDrawCntAwdMsgArray, msg.AppID);
                    Store.LotteryCnt = msg.AllLuckDrawCnt;
                    Store.FreeLotteryTm = msg.LuckDrawFree;
                    break;
                case 2:
                    InitExchange(msg.LuckDrawExchangeMsgArray, msg.AppID);
                    break;
                case 3:
                    SetRankFun(msg.LuckDrawRankAwdMsgArray, Store.lottery.Awd);
                    SetRankFun(msg.LuckDrawRankMsgArray, Store.lottery.Rank);
                    // The flag is inverted: 0 from the server means that names are shown.
                    Store.lottery.ShowName = msg.IsShow == 0;
                    // Sorts after both the awards and the ranking have been filled.
                    Store.lottery.RankSort();
                    break;
            }
            CheckFestivalRed(LotteryCostMenu);
            return;
        }

        if (!IsSecondLottery(msg.AppID))
            return;
        switch (msg.Type)
        {
            case 1:
                InitLotteryAwdData(msg.LuckDrawMsgArray, msg.AppID);
                InitLotteryCntAwdData(msg.LuckDrawCntAwdMsgArray, msg.AppID);
                Store2.LotteryCnt2 = msg.AllLuckDrawCnt;
                break;
            case 2:
                InitExchange(msg.LuckDrawExchangeMsgArray, msg.AppID);
                break;
        }
    }

    /// <summary>The wheel's prizes by slot, counted from 0; an entry of no single item, or a slot taken, is passed over.</summary>
    public static void InitLotteryAwdData(IEnumerable<LuckDrawMsg> prizes, int appId)
    {
        // An id that isn't the first lottery's falls to the second one's slots, so callers must
        // have checked the id, as GetAppLuckDrawInfo does.
        var slots = IsFirstLottery(appId) ? Store.LottyAwdData : Store2.LottyAwdData2;
        slots.Clear();
        foreach (var prize in prizes)
            if (ItemHelper.GetRechargeInfo(prize.Item) is [var item])
                slots.TryAdd(prize.Idx - 1, item);
    }

    /// <summary>
    /// Fills two tables under the same key, the number of draws that earns the reward. In the state
    /// table true means still to be taken and false means taken; GetLotteryCntReward and
    /// TakeCountReward rely on that sense.
    /// </summary>
    public static void InitLotteryCntAwdData(IEnumerable<LuckDrawCntAwdMsg> rewards, int appId)
    {
        var (items, states) = IsFirstLottery(appId)
            ? (Store.LottyCntAwdData, Store.LottyCntAwdState)
            : (Store2.LottyCntData2, Store2.LottyCntAwdState2);
        items.Clear();
        states.Clear();
        foreach (var reward in rewards)
        {
            // The first entry for a count wins, and a reward that isn't exactly one item is
            // skipped. A skipped count gets no state either, so TakeCountReward later ignores an
            // answer about it.
            if (items.ContainsKey(reward.Cnt) || ItemHelper.GetRechargeInfo(reward.Reward) is not [var item])
                continue;
            items[reward.Cnt] = item;
            states[reward.Cnt] = reward.IsGet == 0;
        }
    }

    public static void InitExchange(IEnumerable<LuckDrawExchangeMsg> offers, int appId)
    {
        if (IsFirstLottery(appId))
            Store.SetExchangeItems(offers);
        else
            SetRankFun(offers, Store2._exchangeItem2);
        // Has to follow the loading, since the coin is read from the first offer now stored.
        SetCionSp(appId);
    }

    /// <summary>The exchange's coin is the item that its first offer costs; no offers leave it as it was.</summary>
    public static void SetCionSp(int appId)
    {
        var offers = IsFirstLottery(appId) ? Store.ExchangeItem : Store2._exchangeItem2;
        if (offers.Count == 0)
            return;
        // The item id is the part before the first comma: a cost of "1001,5" gives 1001.
        var coin = GameHelper.StrToInt(offers[0].CostItem.Split(',')[0]);
        if (IsFirstLottery(appId))
            Store.CionTpid = coin;
        else
            Store2.CionTpid2 = coin;
    }

    /// <summary>
    /// What pays for draws of a diamond cost kind: diamonds for kind 1; for kind 2 the bound diamonds, which diamonds
    /// make up when they run short. The pads show it beside the price, and the draw's cost check asks for it.
    /// </summary>
    public static long DrawFunds(int kind)
    {
        // With 30 diamonds and 50 bound ones, kind 2 gives 80 and kind 1 gives 30.
        var me = PadDataManager.characterInfo;
        return kind == CostBoundDiamonds ? me.yb + me.bndyb : me.yb;
    }

    /// <summary>
    /// The cost of <paramref name="cnt"/> draws: the text that the confirmation shows, or null with the shortage told
    /// when the player cannot pay.
    /// </summary>
    private static string? DrawCost(int kind, int price, int cnt, Action<BagItem> lacksItem)
    {
        // A single draw has its own wording; the format receives the price text first and the
        // number of draws second.
        var costTip = GameHelper.GetLanText("Lottery", cnt == 1 ? "CostTipOne" : "CostTip");
        switch (kind)
        {
            case CostItem:
                // For this kind the price is an item id, not an amount, and each draw costs one of
                // that item: 10 draws need 10 in the bag.
                if (!LoadConfigManager.ItemContainer.dict.ContainsKey(price))
                    return "";
                if (ItemHelper.GetItemCount(price) < cnt)
                {
                    GameHelper.ShowTip_OperationTips("Lottery", "NoEnoughItem10");
                    // The two lotteries show a missing item in different ways, so the caller
                    // passes in what to do with it.
                    lacksItem(BagItem.Of(price));
                    return null;
                }
                return string.Format(costTip, $"{GameHelper.GetLanText_ItemName(price)} ×{cnt}", cnt);
            case CostBoundDiamonds:
                // Widened to long before multiplying, because a large price times the count could
                // overflow an int and pass the check: 300,000,000 for 10 draws is 3,000,000,000,
                // above the int limit.
                if (DrawFunds(kind) < (long)price * cnt)
                {
                    GameHelper.ShowTip_OperationTips("common", "noyb");
                    return null;
                }
                return string.Format(costTip, $"{price * cnt}{BoundCrystal}", cnt);
            case CostDiamonds:
                if (DrawFunds(kind) < (long)price * cnt)
                {
                    GameHelper.ShowTip_OperationTips("common", "noybyb");
                    return null;
                }
                return string.Format(costTip, $"{price * cnt}{Crystal}", cnt);
            default:
                return "";
        }
    }

    /// <summary>The first lottery's draw: a free draw at once, a paid one after its cost is checked and confirmed.</summary>
    public static void DoLottery(bool spinning, bool skip, int cnt, object? btn)
    {
        var appId = Store.LotteryAppId;
        // Above 0 means that no free draw is ready, so the draw is paid. At 0 or below the free
        // branch runs, which ignores the count.
        if (Store.FreeLotteryTm > 0)
        {
            Store.GetLotteryCost(out var kind, out var price);
            var text = DrawCost(
                kind,
                price,
                cnt,
                item => MainGame.EventSystem.Run(EventNames.LotteryPad_ShowMissBagItem, item, btn)
            );
            // DrawCost has already told the player about the shortage. This check comes before the
            // spinning one, so a player who can't pay sees the shortage even while the wheel
            // turns.
            if (text is null)
                return;
            if (!spinning)
            {
                GameHelper.ShowTip_Dialog(
                    "",
                    text,
                    () =>
                    {
                        // Without skipping, the confirmation just starts the animation, numbered 2
                        // for one draw and 3 for several, and sends no request from here. With
                        // skipping, the request goes out at once as type 1 or type 2.
                        if (!skip)
                            MainGame.EventSystem.Run(EventNames.LotteryPad_PlayLotteryAni, cnt == 1 ? 2 : 3);
                        else if (cnt == 1)
                            CServicesBackStageApp.SendDoLuckDraw(1, 0, 0, appId, false);
                        else
                            CServicesBackStageApp.SendDoLuckDraw(2, cnt, 0, appId, false);
                    }
                );
                return;
            }
        }
        else if (!spinning)
        {
            // Type 6 is the free draw's request, and its answer renews FreeLotteryTm; animation 1
            // is the free draw's counterpart to 2 and 3 above.
            if (skip)
                CServicesBackStageApp.SendDoLuckDraw(6, 0, 0, appId, false);
            else
                MainGame.EventSystem.Run(EventNames.LotteryPad_PlayLotteryAni, 1);
            return;
        }

        // Reached only while the wheel is spinning, by a free draw or by a paid one that passed
        // its cost check.
        GameHelper.ShowTip_OperationTips("Lottery", "WaitLastChange");
    }

    /// <summary>The second lottery's draw: its pad plays the animation and then sends the draw it was handed.</summary>
    public static void DoLotteryTwo(int cnt, object? btn)
    {
        Store2.GetLotteryCost2(out var kind, out var price);
        var text = DrawCost(
            kind,
            price,
            cnt,
            item => MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, btn, true)
        );
        if (text is null)
            return;

        var appId = Store2.LotteryAppId2;
        // Built before the dialog opens, so the count and app id stay those the player was asked
        // about, even if the store's id changes before the confirmation.
        Action send =
            cnt == 1
                ? () => CServicesBackStageApp.SendDoLuckDraw(1, cnt, 0, appId, false)
                : () => CServicesBackStageApp.SendDoLuckDraw(2, cnt, 0, appId, false);
        GameHelper.ShowTip_Dialog(
            "",
            text,
            () => MainGame.EventSystem.Run(EventNames.ServerEggPad_PlayAnimation, send)
        );
    }

    /// <summary>Asks for a count reward once its count of draws is reached and while it is not taken.</summary>
    public static void GetLotteryCntReward(int cnt, int appId)
    {
        // An id of neither lottery gives 0 draws and no states, so a request for any positive
        // count stops at the next check.
        var (draws, states) =
            IsFirstLottery(appId) ? (Store.LotteryCnt, Store.LottyCntAwdState)
            : IsSecondLottery(appId) ? (Store2.LotteryCnt2, Store2.LottyCntAwdState2)
            : (0, null);
        // A count with no stored state is treated as not taken. With 9 draws a reward for 10 is
        // refused; with 10 it is asked for unless its state is false.
        if (draws < cnt || states?.GetValueOrDefault(cnt, true) == false)
            return;
        CServicesBackStageApp.SendDoLuckDraw(3, cnt, 0, appId, false);
    }

    /// <summary>
    /// The items of a draw, the first of each prize. A prize whose text names no item is left out and logged, so the
    /// draw still ends on the pad with what it won.
    /// </summary>
    private static void CollectDrawn(IEnumerable<LuckDrawMsg> prizes, List<BagItem> won)
    {
        // Empties the caller's list in place and refills it, so the store's list holds the latest
        // draw alone.
        won.Clear();
        foreach (var prize in prizes)
        {
            if (ItemHelper.GetFirstRechargeInfo(prize.Item) is { } item)
                won.Add(item);
            else
                LoggerHelper.Warning($"lottery prize {prize.Idx} names no item: \"{prize.Item}\"");
        }
    }

    /// <summary>
    /// Sends the answer on by app id; one that matches neither lottery is dropped.
    /// </summary>
    public static void GetLotteryRes(S_DO_LUCK_DRAW msg)
    {
        if (IsFirstLottery(msg.AppID))
            GetFirstLotteryRes(msg);
        else if (IsSecondLottery(msg.AppID))
            GetSecondLotteryRes(msg);
    }

    private static void GetFirstLotteryRes(S_DO_LUCK_DRAW msg)
    {
        switch (msg.Type)
        {
            case 1 or 2 or 6:
                // Only the free draw's answer may renew this value; a paid draw leaves it alone.
                if (msg.Type == 6)
                    Store.FreeLotteryTm = msg.LuckDrawFree;
                Store.LotteryCnt = msg.AllLuckDrawCnt;
                CollectDrawn(msg.LuckDrawMsgArray, Store.CurLotteryItems);
                // When the animation is skipped the finish is raised now, with the items already
                // collected. Otherwise the slots won are appended to PurposeList, counted from 0
                // as in InitLotteryAwdData: Idx 3 becomes 2.
                if (Store.SkipAni)
                    MainGame.EventSystem.Run(EventNames.LotteryPad_LotteryFinish);
                else
                    Store.PurposeList.AddRange(msg.LuckDrawMsgArray.Select(prize => prize.Idx - 1));
                MainGame.EventSystem.Run(EventNames.LotteryPad_LotteryRefresh);
                // A draw changes the draw count and what the player can pay, and perhaps the free
                // draw, so all three dots are checked again after the store is updated.
                CheckFestivalRed(LotteryCountMenu);
                CheckFestivalRed(LotteryFreeMenu);
                CheckFestivalRed(LotteryCostMenu);
                break;
            case 3:
                TakeCountReward(msg, Store.LottyCntAwdState);
                MainGame.EventSystem.Run(EventNames.LotteryPad_LotteryRefresh);
                CheckFestivalRed(LotteryCountMenu);
                break;
            case 4:
                // Exchanged has already updated the offer and shown the reward; without exchange
                // data it gives null and the pad isn't told.
                if (Exchanged(msg, Store.GetExchangeInfo) is { } exchange)
                    MainGame.EventSystem.Run(EventNames.LotteryPad_RefreshExchange, exchange);
                break;
        }
    }

    private static void GetSecondLotteryRes(S_DO_LUCK_DRAW msg)
    {
        switch (msg.Type)
        {
            case 1 or 2:
                Store2.LotteryCnt2 = msg.AllLuckDrawCnt;
                CollectDrawn(msg.LuckDrawMsgArray, Store2.CurLotteryItems2);
                // Unlike the first lottery, the box of won items is opened here, straight from the
                // answer.
                ShowWon(Store2.CurLotteryItems2);
                MainGame.EventSystem.Run(EventNames.ServerEggPad_LotteryRefresh);
                break;
            case 3:
                TakeCountReward(msg, Store2.LottyCntAwdState2);
                MainGame.EventSystem.Run(EventNames.ServerEggPad_LotteryRefresh);
                break;
            case 4:
                if (Exchanged(msg, Store2.GetExchangeInfo2) is { } exchange)
                    MainGame.EventSystem.Run(EventNames.ServerEggPad_RefreshExchange, exchange);
                break;
        }
    }

    /// <summary>
    /// Applies a count reward's answer to the given lottery's states. An answer without a reward,
    /// or for a count that was never loaded, changes and shows nothing.
    /// </summary>
    private static void TakeCountReward(S_DO_LUCK_DRAW msg, Dictionary<int, bool> states)
    {
        if (msg.LuckDrawCntAwd is not { } reward || !states.ContainsKey(reward.Cnt))
            return;
        // IsGet 1 stores false, which makes GetLotteryCntReward refuse the same count from then
        // on.
        states[reward.Cnt] = reward.IsGet != 1;
        if (ItemHelper.GetRechargeInfo(reward.Reward) is { Count: > 0 } items)
            ShowWon(items);
    }

    /// <summary>
    /// Writes the new remaining count into the stored offer and shows the reward, returning the
    /// server's entry for the pad's event. An offer that the lookup can't find skips the write
    /// alone: the reward is still shown and the entry returned.
    /// </summary>
    private static LuckDrawExchangeMsg? Exchanged(S_DO_LUCK_DRAW msg, Func<int, LuckDrawExchangeMsg?> find)
    {
        if (msg.LuckDrawExchange is not { } exchange)
            return null;
        if (find(exchange.Id) is { } offer)
            offer.LeftCnt = exchange.LeftCnt;
        ShowWon(ItemHelper.GetRechargeInfo(exchange.Reward));
        return exchange;
    }

    /// <summary>Shows won items in the box of rewards; nothing won shows no empty box, which the player would tap away.</summary>
    private static void ShowWon(List<BagItem> items)
    {
        if (items.Count > 0)
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, items, 1);
    }

    /// <summary>
    /// Sets one offer's remaining count without showing a reward or raising an event from here. In
    /// the second lottery an unknown offer id changes nothing.
    /// </summary>
    public static void RefreshExhangeLeftCnt(int id, int leftCnt, int appId)
    {
        if (IsFirstLottery(appId))
            Store.RefreshExhangeLeftCnt(id, leftCnt);
        else if (IsSecondLottery(appId) && Store2.GetExchangeInfo2(id) is { } offer)
            offer.LeftCnt = leftCnt;
    }
}

/// <summary>
/// Raisers must pass spinning before skip: both are bools, so a swap would compile and turn a
/// skipped animation into a refused draw.
/// </summary>
[Event(EventNames.LotterySystem_DoLottery)]
public sealed class BackStageAppSystem_LotterySystem_DoLottery : AEvent<bool, bool, int, object?>
{
    public override void Run(bool spinning, bool skip, int cnt, object? btn) =>
        BackStageAppSystem.DoLottery(spinning, skip, cnt, btn);
}

[Event(EventNames.LotterySystem_DoLotteryTwo)]
public sealed class BackStageAppSystem_LotterySystem_DoLotteryTwo : AEvent<int, object?>
{
    public override void Run(int cnt, object? btn) => BackStageAppSystem.DoLotteryTwo(cnt, btn);
}

/// <summary>
/// The app id comes with the event, so this one handler serves both lotteries, while the two draw
/// events each belong to one.
/// </summary>
[Event(EventNames.LotterySystem_SendGetCntRewardMsg)]
public sealed class BackStageAppSystem_LotterySystem_SendGetCntRewardMsg : AEvent<int, int>
{
    public override void Run(int cnt, int appId) => BackStageAppSystem.GetLotteryCntReward(cnt, appId);
}
