namespace QKHF;

// The golden eggs (type 3): the server's egg answers filed into the store, the smash request with its cost choice and
// confirmation, and the single egg's clip, which plays before its smash goes out.
public static partial class BackStageAppSystem
{
    private const int TakenCountOffset = 1000;
    private const int WonPrizeOffset = 100;
    private const int EggsCostItemFirst = 3;
    private const int PayWithDiamonds = 1;
    private const int PayWithHammer = 2;
    private const int RechargeMallPage = 3;

    /// <summary>
    /// The full state of the eggs. The count awards taken and the golden prizes won are the ones it names: a new run of
    /// the eggs (a new week, told while signed in) names none, and the last run's claims must not stand for it.
    /// </summary>
    public static void GetAppGoldenEggsInfo(S_GET_APP_GOLDEN_EGGS_INFO msg)
    {
        Store.EggsNextFreeTime = msg.GoldenEggsFree;
        UpdateEggStateData(msg.GoldenEggsInfoMap);
        UpdateLuckyValue(msg.GoldenEggsLucky);
        Store.eggsCntAwdState.Clear();
        Store.goldenEggsBestAwdState.Clear();
        UpdateEggsCntAwdStateData(msg.GoldenEggsCntAwdMap);
        UpdateEggsAwdList(msg.GoldenEggsAwdList);
        UpdateGoldenEggsCntAwdList(msg.GoldenEggsCntAwdList);
        UpdateGoldenEggsLogList(msg.GoldenEggsLogList);
        Store.DoEggsCnt = msg.GoldenEggsCnt;
        UpdateEggsBestAwdStateData(msg.GoldenEggsBestAwdMap);
        Store.CurSelectGoldenEggsIdx = msg.SelectGoldenEggsIdx;
    }

    public static void DoGoldenEggs(S_DO_GOLDEN_EGGS msg)
    {
        switch (msg.Type)
        {
            case 1 or 2:
                ApplySmash(msg);
                CheckFestivalRed(GoldEggMenu);
                if (msg.Type == 2)
                {
                    Store.CurSelectGoldenEggsIdx = msg.SelectGoldenEggsIdx;
                    MainGame.EventSystem.Run(EventNames.GoldEggPad_RefreshRightRewardItem);
                }
                MainGame.EventSystem.Run(EventNames.GoldEggPad_RefreshRightRewardItem);
                break;
            case 3:
                Store.eggsCntAwdState[Store.eggsCurrCntAwdState] = 1;
                SortEggsCntAwd();
                MainGame.EventSystem.Run(EventNames.GoldEggPad_GetEggAwardCallBack);
                CheckFestivalRed(GoldEggMenu);
                break;
            case 4:
                Store.EggsNextFreeTime = msg.GoldenEggsFree;
                ApplySmash(msg);
                CheckFestivalRed(GoldEggMenu);
                break;
            case 5:
                Store.CurSelectGoldenEggsIdx = msg.SelectGoldenEggsIdx;
                MainGame.EventSystem.Run(EventNames.GoldEggPad_RefreshRightRewardItem);
                MainGame.EventSystem.Run(EventNames.GoldEggPad_ReSetCtrl);
                break;
        }
    }

    private static void ApplySmash(S_DO_GOLDEN_EGGS msg)
    {
        UpdateEggStateData(msg.GoldenEggsInfoMap);
        UpdateLuckyValue(msg.GoldenEggsLucky);
        Store.DoEggsCnt = msg.Cnt;
        ReceiveEggsRewardItem(msg.Items);
        UpdateGoldenEggsLogList(msg.GoldenEggsLogList);
        UpdateEggsBestAwdStateData(msg.GoldenEggsBestAwdMap);
    }

    public static void UpdateEggStateData(IEnumerable<IntIntMapMsg> states)
    {
        Merge(Store.EggState, states);
        MainGame.EventSystem.Run(EventNames.GoldEggPad_SmashEggCallBack);
    }

    /// <summary>Writes the pairs over the map by key; keys the pairs do not name stay.</summary>
    private static void Merge(Dictionary<int, int> map, IEnumerable<IntIntMapMsg> pairs)
    {
        foreach (var pair in pairs)
            map[pair.Key] = pair.Value;
    }

    public static void UpdateLuckyValue(int lucky)
    {
        Store.CurrEggsLucky = lucky;
        MainGame.EventSystem.Run(EventNames.GoldEggPad_SmashEggCallBack);
    }

    public static void UpdateEggsCntAwdStateData(IEnumerable<IntIntMapMsg> states)
    {
        Merge(Store.eggsCntAwdState, states);
        MainGame.EventSystem.Run(EventNames.GoldEggPad_GetEggAwardCallBack);
    }

    /// <summary>The prizes: every one by id, the shown ones split into normal and golden; a bad reward is passed over.</summary>
    public static void UpdateEggsAwdList(IEnumerable<GoldenEggsAwdMsg> prizes)
    {
        Store.eggsGoldenItemAwdMsg.Clear();
        Store.eggsBagAllItemAwdList.Clear();
        Store.eggsBagNormalItemAwdList.Clear();
        Store.eggsBagGoldenItemAwdList.Clear();
        foreach (var prize in prizes)
        {
            BagItem? item = null;
            if (prize.Reward != "")
            {
                item = ItemParsing.GetBagItem(prize.Reward.Split(','));
                if (item is null)
                    continue;
                if (prize.Show == 1 && prize.Type == 2)
                {
                    Store.eggsGoldenItemAwdMsg.Add(prize);
                    Store.eggsBagGoldenItemAwdList.Add(item);
                }
                else if (prize.Show == 1 && prize.Type == 1)
                    Store.eggsBagNormalItemAwdList.Add(item);
            }
            Store.eggsBagAllItemAwdList[prize.Id] = item;
        }
    }

    public static void UpdateGoldenEggsCntAwdList(IEnumerable<GoldenEggsCntAwdMsg> awards)
    {
        Store._eggsCntAwdList.Clear();
        Store._eggsCntAwdList.AddRange(awards);
        SortEggsCntAwd();
    }

    /// <summary>New entries join the log, which keeps the newest 50 by time.</summary>
    public static void UpdateGoldenEggsLogList(IEnumerable<GoldenEggsLogMsg> entries)
    {
        var log = Store._EggsLogList;
        log.AddRange(entries);
        log.Sort((a, b) => b.Time.CompareTo(a.Time));
        if (log.Count > Store._EggsLogMaxCnt)
            log.RemoveRange(Store._EggsLogMaxCnt, log.Count - Store._EggsLogMaxCnt);
    }

    public static void UpdateEggsBestAwdStateData(IEnumerable<IntIntMapMsg> states)
    {
        Merge(Store.goldenEggsBestAwdState, states);
        Store.eggsGoldenItemAwdMsg.Sort((a, b) => GoldenPrizeKey(a).CompareTo(GoldenPrizeKey(b)));
        MainGame.EventSystem.Run(EventNames.GoldEggPad_SmashEggCallBack);
    }

    private static int GoldenPrizeKey(GoldenEggsAwdMsg prize) =>
        Store.goldenEggsBestAwdState.ContainsKey(prize.Idx) ? prize.Idx + WonPrizeOffset : prize.Idx;

    /// <summary>Open count awards first by count, taken ones after them.</summary>
    public static void SortEggsCntAwd() =>
        Store._eggsCntAwdList.Sort((a, b) => CountAwardKey(a).CompareTo(CountAwardKey(b)));

    private static int CountAwardKey(GoldenEggsCntAwdMsg award) =>
        Store.eggsCntAwdState.ContainsKey(award.Cnt) ? award.Cnt + TakenCountOffset : award.Cnt;

    /// <summary>Shows the prizes a smash won; ids the store does not know are passed over.</summary>
    public static void ReceiveEggsRewardItem(IEnumerable<int> prizeIds)
    {
        var won = new List<BagItem>();
        foreach (var id in prizeIds)
            if (Store.eggsBagAllItemAwdList.GetValueOrDefault(id) is { } item)
                won.Add(item);
        ShowWon(won);
    }

    /// <summary>The kind and unit price of the last egg app of the festival list; both 0 without one.</summary>
    public static void GetEggCost(out int kind, out int cost)
    {
        (kind, cost) = (0, 0);
        foreach (var app in Store.CacheAppMsg)
            if (IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_GOLDEN_EGGS))
                (kind, cost) = (app.ParamType, app.Param);
    }

    /// <summary>
    /// Smashes the eggs at the given positions: items first when the app is paid in items, else diamonds, after the
    /// player confirms. A shortage of diamonds opens the recharge dialog. An empty list asks nothing.
    /// </summary>
    public static void SmashEgg(int type, List<int> indexs, int cnt, bool all)
    {
        if (Store.isEggsEnd)
        {
            GameHelper.ShowTip_OperationTips("LuckyEgg", "EndTip");
            return;
        }
        if (indexs.Count == 0)
            return;

        Store.GetEggCost(out var kind, out var price, out var itemId, out var itemCount);
        var n = indexs.Count;
        var owned = ItemHelper.GetItemCount(itemId);
        var me = PadDataManager.characterInfo;
        var costType = 0;
        var sent = indexs;
        string text;
        if (kind >= EggsCostItemFirst && owned > 0)
        {
            var paid = Math.Min(owned, n);
            sent = indexs.GetRange(0, paid);
            var key = all || owned < n ? "ConfirmDesc4" : "ConfirmDesc3";
            text = string.Format(
                GameHelper.GetLanText("LuckyEgg", key),
                $"{GameHelper.GetLanText_ItemName(itemId)} ×{paid}"
            );
            costType = PayWithHammer;
        }
        else
        {
            var total = (long)price * n;
            var currency = GameHelper.GetLanText("common", "yb");
            if (kind >= EggsCostItemFirst)
            {
                if (all && me.yb + me.bndyb < total)
                {
                    ShowRechargeDialog();
                    return;
                }
                costType = PayWithDiamonds;
            }
            else if (kind == CostDiamonds)
            {
                if (me.yb < total)
                {
                    ShowRechargeDialog();
                    return;
                }
            }
            // An app with no hammer in its cost is paid in diamonds: holding none of nothing buys no egg.
            else if (!all && itemCount > 0 && owned >= itemCount)
            {
                costType = PayWithHammer;
                currency = GameHelper.GetLanText("LuckyEgg", itemCount == 1 ? "hammerOne" : "hammer");
            }
            else
            {
                if (me.yb + me.bndyb < total)
                {
                    ShowRechargeDialog();
                    return;
                }
                costType = PayWithDiamonds;
            }
            var amount = costType == PayWithHammer ? itemCount : total;
            text = string.Format(
                GameHelper.GetLanText("LuckyEgg", all ? "ConfirmDesc2" : "ConfirmDesc"),
                amount,
                currency
            );
        }

        var appId = Store.EggAppId;
        GameHelper.ShowTip_Dialog(
            "",
            text,
            () =>
            {
                if (sent.Count > 1)
                {
                    CServicesBackStageApp.SendDoGoldenEggs(type, sent, cnt, appId, costType);
                    return;
                }
                Store.SmallAct = () => CServicesBackStageApp.SendDoGoldenEggs(type, sent, cnt, appId, costType);
                MainGame.EventSystem.Run(EventNames.GoldEggPad_PlaySmashEggClip, sent[0]);
            }
        );
    }

    /// <summary>The single egg's clip has played: its smash goes out, once.</summary>
    public static void PlayClipDone()
    {
        var send = Store.SmallAct;
        Store.SmallAct = null;
        send?.Invoke();
    }

    private static void ShowRechargeDialog() =>
        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText("LimitTimeGiftBag", "Title"),
            GameHelper.GetLanText("LimitTimeGiftBag", "Describe1"),
            () => GameHelper.ExecuteUrl($"<a href='openui_ShoppingMallPad_{RechargeMallPage}'></a>")
        );

    /// <summary>
    /// Lit when a count award waits or, for an app paid in items whose daily limit is not reached, when the player
    /// holds a hammer; 2 marks the count award.
    /// </summary>
    public static void SendCheckLuckyEggSingleRed(int menu)
    {
        var dot = Store.IsLuckyEggRed();
        Store.GetEggCost(out var kind, out _, out var itemId, out _);
        if (
            kind > CostBoundDiamonds
            && !Store.IsAppTimeDailyTimes((int)BackStageAppType.APP_TYPE_GOLDEN_EGGS)
            && ItemHelper.GetItemCount(itemId) >= 1
        )
            dot = true;
        var red = GameDataManager.Red.GetTempPadRedData("GoldEggPad");
        if (dot)
        {
            if (Store.IsRedEggsCntAwd())
                red.AddMenuRedData(menu, 2);
            red.AddMenuRedData(menu, 1);
        }
        red.AddMenu(menu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, "GoldEggPad", red);
    }
}

[Event(EventNames.GoldEggSystem_SendSmashEggMsg)]
public sealed class BackStageAppSystem_GoldEggSystem_SendSmashEggMsg : AEvent<int, List<int>, int, bool>
{
    public override void Run(int type, List<int> indexs, int cnt, bool all) =>
        BackStageAppSystem.SmashEgg(type, indexs, cnt, all);
}

[Event(EventNames.GoldEggPad_PlaySmashEggClipFinished)]
public sealed class BackStageAppSystem_GoldEggPad_PlaySmashEggClipFinished : AEvent
{
    public override void Run() => BackStageAppSystem.PlayClipDone();
}
