/*
 * Handles what the server sends back for the compose pad and passes it on through events, so
 * nothing here touches a widget. A compose reply shows its tip and refreshes the pad. A market
 * reply is turned, with the pad's shared cells, into a purchase plan in BlacksmithData: offers to
 * take, shop rows to buy and the currencies they cost. The pad then reads that plan when
 * RefreshAutoBuyInfo runs.
 */
namespace QKHF;

/// <summary>The compose reply, and the market's answer for the compose pad's automatic buying.</summary>
public static class BlacksmithSystem
{
    /// <summary>The market's answers of this kind are for the compose pad.</summary>
    public const int ComposeMarketType = 3;

    private const int RetryPause = 15;

    private static BlacksmithData Data => GameDataManager.blacksmithData;

    public static void BlackSmithCompose(S_BLACKSMITH_COMPOSE msg)
    {
        // Results other than 1 count as failure; the pad is refreshed in both cases.
        var success = msg.Result == 1;
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            success,
            GameHelper.GetLanText("BuildEquip", success ? "ComposeSuccessURL" : "ComposeFailURL"),
            true
        );
        MainGame.EventSystem.Run(EventNames.BlacksmithPad_Refresh);
    }

    /// <summary>The cheapest offers for the empty added-material cells, and the shop for short fixed materials.</summary>
    public static void STradeMarketListCntHandler(S_TRADE_MARKET_LIST_CNT msg)
    {
        // The lists are emptied first, since each reply makes a whole new plan and the code below
        // only adds.
        Data.TradeMarketForAutoBuyAllMsgs.Clear();
        Data.TradeMarketForAutoBuyMsgs.Clear();
        Data.ShopForAutoBuyMsgs.Clear();
        if (msg.TradeMarketMsg.Count > 0)
        {
            Data.TradeMarketForAutoBuyAllMsgs.AddRange(msg.TradeMarketMsg);
            SortItem(Data.TradeMarketForAutoBuyAllMsgs);
        }

        (Data.AutoBuyState, Data.AutoBuyShopNeedNewYb, Data.AutoBuyShopNeedBndYb, Data.AutoBuyShopNeedYb) = (
            0,
            0,
            0,
            0
        );
        Data.AutoBuyMarketCount = 0;

        var missing = 0;
        // Shortage per item id, such as 12 needed and 10 held giving 2. If an id stands in two
        // cells, the first one's shortage is kept.
        var shortfalls = new Dictionary<int, int>();
        foreach (var cell in BlacksmithData.CurnNeedItemInfos)
        {
            if (cell.type == Hotfix_BlackSmith_NeedItemInfo.AddedMaterial && cell.itemId == 0)
                missing++;
            else if (cell.type == Hotfix_BlackSmith_NeedItemInfo.FixedCost && cell.needNum > cell.haveNum)
                shortfalls.TryAdd(cell.itemId, cell.needNum - cell.haveNum);
        }

        var offers = Data.TradeMarketForAutoBuyAllMsgs;
        // Gives up when no place is empty or the offers fall more than two short: for 5 empty
        // places 3 offers go on, 2 do not. Giving up switches the automatic buying off and sets an
        // end time 15 seconds ahead.
        if (missing < 1 || offers.Count < missing - 2)
        {
            Data.AutoBuySelectEndTime = (int)APP.Instance.timer.GetServerSeconds() + RetryPause;
            (Data.AutoBuyState, Data.AutoBuySelect) = (3, false);
            MainGame.EventSystem.Run(EventNames.BlacksmithPad_RefreshAutoBuyInfo);
            return;
        }

        (Data.AutoBuySelect, Data.AutoBuyState) = (true, 1);
        var (boundSum, diamondSum) = (0, 0);
        if (shortfalls.Count > 0)
        {
            foreach (var (itemId, count) in shortfalls)
            {
                // A short item that the shop does not sell is left out of the plan.
                if (LoadConfigManager.ShopContainer?.list.Find(row => row.ITEM_ID == itemId) is not { } shop)
                    continue;

                int price;
                // The bound price wins when a row has both. With the week card the diamond price
                // is nine tenths, rounded down after the count: 25 for 3 pieces gives 67, from
                // 67.5.
                if (shop.BIND_DIAMOND >= 1)
                    boundSum += price = shop.BIND_DIAMOND * count;
                else if (shop.DIAMOND >= 1)
                    diamondSum += price = GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower()
                        ? (int)(shop.DIAMOND * 9 * 0.1f * count)
                        : shop.DIAMOND * count;
                else
                    price = 0;
                Data.ShopForAutoBuyMsgs.Add(new AutoBuyShopInfo(shop.SHOP_ID, count, price));
            }

            // State 2 stands for a plan with short fixed materials, 1 for one with empty places
            // alone.
            Data.AutoBuyState = 2;
        }

        // The offers are sorted by now, so this takes the cheapest, one for each empty place as
        // far as they reach.
        for (var j = 0; j < missing && j < offers.Count; j++)
        {
            Data.AutoBuyMarketCount++;
            Data.TradeMarketForAutoBuyMsgs.Add(offers[j]);
            Data.AutoBuyShopNeedNewYb += offers[j].TotalDiamond;
        }

        // Bound currency pays first and the rest falls on the other: a bound sum of 100 with 60
        // held gives 60 and 40. Prices in diamonds are then added to the 40.
        var bound = (int)Math.Min(int.MaxValue, Game.CharacterInfo.bndyb);
        if (bound < boundSum)
            (Data.AutoBuyShopNeedBndYb, Data.AutoBuyShopNeedYb) = (bound, boundSum - bound);
        else
            Data.AutoBuyShopNeedBndYb = boundSum;
        if (diamondSum > 0)
            Data.AutoBuyShopNeedYb += diamondSum;

        MainGame.EventSystem.Run(EventNames.BlacksmithPad_RefreshAutoBuyInfo);
    }

    /// <summary>Cheapest first; offers of one price keep the market's order.</summary>
    public static void SortItem(List<TradeMarketForAutoBuyMsg> offers)
    {
        for (var i = 0; i < offers.Count; i++)
        {
            for (var j = 0; j < offers.Count - 1 - i; j++)
            {
                // Swaps only on a strictly higher price, which is what keeps equal offers in
                // order; List.Sort would not promise that.
                if (CheckSort(offers[j], offers[j + 1]))
                    (offers[j], offers[j + 1]) = (offers[j + 1], offers[j]);
            }
        }
    }

    private static bool CheckSort(TradeMarketForAutoBuyMsg a, TradeMarketForAutoBuyMsg b) =>
        GetSortIndex(a) > GetSortIndex(b);

    private static int GetSortIndex(TradeMarketForAutoBuyMsg offer) => offer.TotalDiamond;

    [Event(EventNames.BlacksmithPad_OpenOtherPad)]
    public sealed class BlacksmithPad_OpenOtherPad : AEvent<int, int, int>
    {
        /// <summary>
        /// A page the pad does not offer leads to its first tab, as SelectTogIndex decides.
        /// </summary>
        public override void Run(int page, int type, int miniType) =>
            GUIManager.Instance.ShowPad<BlacksmithPad>(pad => pad.SelectTogIndex(page, type, miniType));
    }

    [Event(EventNames.BlacksmithPad_Refresh)]
    public sealed class BlacksmithPad_Refresh : AEvent
    {
        /// <summary>
        /// Does nothing while the pad is not showing, as there is then no pad to refresh.
        /// </summary>
        public override void Run() => GUIManager.Instance.GetShowingPad<BlacksmithPad>()?.Refresh();
    }

    [Event(EventNames.BlacksmithPad_RefreshAutoBuyInfo)]
    public sealed class BlacksmithPad_RefreshAutoBuyInfo : AEvent
    {
        public override void Run() => GUIManager.Instance.GetShowingPad<BlacksmithPad>()?.RefreshAutoBuyInfo();
    }

    /// <summary>The level is one of the sights of the compose pages: a higher level may show more.</summary>
    [Event(EventNames.OnMainRolePropertyChanged)]
    public sealed class BlacksmithSystem_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
    {
        public override void Run(EventData_OnMainRolePropertyChanged changed)
        {
            if (changed.Data.Key == 21)
                Data.InitComposePageList();
        }
    }
}
