using com.game.data.bean;

namespace QKHF;

// The market: category counts, listings, own listings, purchases, profits and announcements.
public static partial class ShoppingSystem
{
    /// <summary>The market's own count requests; equipment building and the blacksmith use 2 and 3.</summary>
    public const int MarketCountType = 1;

    /// <summary>The search asked for by a chat link, to show the server's own record of one listing.</summary>
    public const int LinkCheckUseType = 2;

    private const string Sheet = "Market";
    private const int WorldChat = 1;
    private const int AnnouncementSystem = 7;

    /// <summary>The tool pad's own layer, and its order while the market's item page shows (above the tips).</summary>
    private const int ToolLayerOrder = 300;

    private const int OverTipsOrder = 450;

    private static int _sendType;
    private static int _sendSubType;
    private static Config_trade_market? _lastmarketData;

    /// <summary>The listing that a chat link offers, waiting for the server's record of it.</summary>
    private static int linkedTradeId;

    public static void OpenTypeSelectPage(int type, int subType) =>
        MainGame.EventSystem.Run(
            EventNames.OnOpenMarketSelectTypePage,
            Remembered(type, subType).Type,
            Remembered(type, subType).SubType
        );

    public static void OpenWantSelectPage(int type, int subType) =>
        MainGame.EventSystem.Run(
            EventNames.OnOpenMarketBujListSelectTypePage,
            Remembered(type, subType).Type,
            Remembered(type, subType).SubType
        );

    private static (int Type, int SubType) Remembered(int type, int subType) =>
        type == 0 && subType == 0 ? (_sendType, _sendSubType) : (type, subType);

    public static void OnSetMarketSelectTypeValue() =>
        MainGame.EventSystem.Run(EventNames.OnSetMarketSelectTypeValue, _sendType, _sendSubType);

    public static void OnSearchReturn(List<TradeMarketMsg> list) =>
        MainGame.EventSystem.Run(EventNames.OnSearchReturn, list);

    public static void SetOtherItemInfo(List<TradeMarketMsg> list) =>
        MainGame.EventSystem.Run(EventNames.OnSetOtherItemInfo, list);

    public static void SetNearListAskBuyList(List<TradeMarketMsg> list) =>
        MainGame.EventSystem.Run(EventNames.OnSetNearListAskBuyList, list);

    public static void OpenSetPricePage(BagItem item) => MainGame.EventSystem.Run(EventNames.OnOpenSetPricePage, item);

    public static void OpenBuyItemPage(TradeMarketMsg listing) =>
        MainGame.EventSystem.Run(EventNames.OnOpenBuyItemPage, listing);

    public static void OpenSearchPage() => MainGame.EventSystem.Run(EventNames.OnOpenSearchPage);

    /// <summary>Asks how many listings the item groups of a category have; sendType 1 only remembers the category.</summary>
    public static void SendGetItemMarketInfo(int sendType, int type, int subType)
    {
        if (Shop.GetSubType2Dic(type, subType) is not { } rows)
            return;

        List<int> subTypes = [];
        foreach (var row in rows.Values)
            subTypes.AddRange(MarketSubTypes.Split(row.ITEM_SUBTYPE));
        (_sendType, _sendSubType) = (type, subType);
        if (sendType == 0)
            CservicesTradeMarket.SendTradeMarketListCnt(MarketCountType, subTypes, 0, "");
    }

    public static void GetTradeMarketListCnt(S_TRADE_MARKET_LIST_CNT msg)
    {
        Shop.tmpTradeListCnt = [];
        foreach (var count in msg.ListCnt)
        {
            if (!Shop.tmpTradeListCnt.TryGetValue(count.SubType, out var list))
                Shop.tmpTradeListCnt[count.SubType] = list = [];
            list.Add(count);
        }

        MainGame.EventSystem.Run(EventNames.MarketSystem_OpenTypeSelectPage, _sendType, _sendSubType);
    }

    /// <summary>Asks for the listings of an item group, or again for the last one.</summary>
    public static void ShowBuyItemList(Config_trade_market? row)
    {
        if (row is not null)
            _lastmarketData = row;
        if (_lastmarketData is null)
        {
            MainGame.EventSystem.Run(EventNames.OnSearchBuyReturn);
            return;
        }

        SendDetailItemMarkerInfo(_lastmarketData);
    }

    public static void SendDetailItemMarkerInfo(Config_trade_market row)
    {
        if (!string.IsNullOrEmpty(row.ITEM_SUBTYPE))
            CservicesTradeMarket.SendTradeMarketList(0, MarketSubTypes.Split(row.ITEM_SUBTYPE), row.ID);
    }

    public static void HandleTradeMarketList(S_TRADE_MARKET_LIST msg)
    {
        Shop.tmpTradeList.Clear();
        foreach (var listing in msg.TradeMarketMsg)
        {
            if (listing.PbMsg is not { ItemID: > 0 } item || LoadConfigHelper.GetItemConfig(item.ItemID) is not { } row)
                continue;

            if (!Shop.tmpTradeList.TryGetValue(row.SUB_TYPE, out var list))
                Shop.tmpTradeList[row.SUB_TYPE] = list = [];
            list.Add(listing);
        }

        if (msg.Type == 0 && _lastmarketData is { } shown)
            MainGame.EventSystem.Run(EventNames.OnShowBuyItemList, shown);
        else if (msg.Type == 1 && msg.SubType.Count > 0)
            MainGame.EventSystem.Run(EventNames.OnOpenMarketBujListSelectTypePage, _sendType, _sendSubType);
        else if (msg.Type == 1)
            SetNearListAskBuyList([.. msg.TradeMarketMsg]);
    }

    public static void HandleTradeMarketSearch(S_TRADE_MARKET_SEARCH msg)
    {
        if (msg.UseType == LinkCheckUseType)
        {
            ConfirmLinkedListing(msg);
        }
        else if (msg.UseType != 0)
        {
            var me = PadDataManager.characterInfo.playerid;
            SetOtherItemInfo([
                .. msg.TradeMarketMsg.Where(listing => listing.State == 0 && listing.PbMsg?.PlayerID != me),
            ]);
        }
        else if (msg.Type == 0)
        {
            if (msg.TradeMarketMsg.Count > 0)
                OnSearchReturn([.. msg.TradeMarketMsg]);
            else
                GameHelper.ShowTip_OperationTips(Sheet, "SearchEmpty");
        }
    }

    /// <summary>
    /// A chat link names a listing with an item, a count and a price that anybody may have written, so the question
    /// shows what the server holds for that listing, or says that it has gone.
    /// </summary>
    public static void CheckLinkedListing(int tradeId, int itemId)
    {
        linkedTradeId = tradeId;
        CservicesTradeMarket.SendSearchItem(itemId, LinkCheckUseType, 0);
    }

    private static void ConfirmLinkedListing(S_TRADE_MARKET_SEARCH msg)
    {
        var tradeId = linkedTradeId;
        linkedTradeId = 0;
        var listing = msg.TradeMarketMsg.FirstOrDefault(found => found.TradeID == tradeId && found.State == 0);
        if (
            tradeId == 0
            || listing?.PbMsg is not { } item
            || LoadConfigHelper.GetItemConfig(item.ItemID) is not { } row
        )
        {
            GameHelper.ShowTip_OperationTips(Sheet, "ListingGone");
            return;
        }

        // A listing locked with a code is for the buyer who was given it: the link does not sell it past its code,
        // which only the market's own listing page asks for.
        if (listing.Password != 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "LinkLocked");
            return;
        }

        var name = GameHelper.UseTextColor(
            ItemHelper.GetItemColorbyQual(row.QUALITY),
            GameHelper.GetLanText_ItemName(item.ItemID)
        );
        // The price names its currency: most goods trade in trade tokens, a few in diamonds.
        var price = string.Format(
            GameHelper.GetLanText(Sheet, MarketPrice.IsCrystal(item.ItemID) ? "CrystalPrice" : "TokenPrice"),
            listing.TotalDiamond
        );
        var question = string.Format(GameHelper.GetLanText(Sheet, "quickbuyconfirm"), $"{name} *{item.Num}", price);
        GameHelper.ShowTip_Dialog("", question, () => CservicesTradeMarket.SendTradeMarketBuy(tradeId));
    }

    public static void HandlerTradeMarketPlayerList(S_TRADE_MARKET_PLAYER_LIST msg)
    {
        Shop.MarketSoldData.Clear();
        Shop.MarketAskBuyData.Clear();
        foreach (var listing in msg.TradeMarketMsg)
        {
            if (listing.BuyOrSell == 0)
                Shop.MarketSoldData[listing.TradeID] = listing;
            else if (listing.BuyOrSell == 1)
                Shop.MarketAskBuyData[listing.TradeID] = listing;
        }

        MainGame.EventSystem.Run(EventNames.OnRefreshMySellPage);
    }

    public static void HandlerTradeMarketSellHandler(S_TRADE_MARKET_SELL msg)
    {
        if (msg.TradeMarketMsg is not { } listing)
            return;

        if (listing.BuyOrSell == 1)
        {
            Shop.MarketAskBuyData[listing.TradeID] = listing;
            GameHelper.ShowTip_OperationTips("askbuy", "suctip");
            MainGame.EventSystem.Run(EventNames.OnSetMyAskBuyList);
        }
        else if (listing.BuyOrSell == 0)
        {
            Shop.MarketSoldData[listing.TradeID] = listing;
            MainGame.EventSystem.Run(EventNames.OnRefreshMySellPage);
            GameHelper.ShowTip_OperationTips(Sheet, "UpSuccess");
        }
    }

    /// <summary>Another's request filled from the bag: it leaves the cached lists, and the price waits as profit.</summary>
    public static void HandleSellToAsk(S_TRADE_MARKET_SELL_TO_ASK msg)
    {
        foreach (var list in Shop.tmpTradeList.Values)
            list.RemoveAll(want => want.TradeID == msg.TradeID);
        GameHelper.ShowTip_OperationTipsText(
            string.Format(GameHelper.GetLanText("askbuy", "Sold"), MarketPrice.Named(msg.ItemID, msg.Diamond))
        );
        MainGame.EventSystem.Run(EventNames.OnAskBuySold, msg.TradeID);
    }

    public static void HandleSTradeMarketGetBack(S_TRADE_MARKET_GET_BACK msg)
    {
        if (msg.Type == 1)
        {
            Shop.MarketAskBuyData.Remove(msg.TradeID);
            MainGame.EventSystem.Run(EventNames.OnSetMyAskBuyList);
        }
        else if (msg.Type == 0)
        {
            Shop.MarketSoldData.Remove(msg.TradeID);
            MainGame.EventSystem.Run(EventNames.OnRefreshMySellPage);
            GameHelper.ShowTip_OperationTips(Sheet, "DownSuccess");
        }
    }

    public static void HandleSynTradeMarketUpdate(S_SYN_TRADE_MARKET_UPDATE msg)
    {
        var own = msg.BuyOrSell switch
        {
            0 => Shop.MarketSoldData,
            1 => Shop.MarketAskBuyData,
            _ => null,
        };
        if (own is null)
            return;

        var putUp = false;
        foreach (var update in msg.UpdateMsg)
        {
            if (!own.TryGetValue(update.TradeID, out var listing))
                continue;

            listing.State = update.State;
            putUp |= update.State == 0;
            if (update.State == 2)
                own.Remove(update.TradeID);
        }

        if (msg.BuyOrSell == 1)
        {
            MainGame.EventSystem.Run(EventNames.OnSetMyAskBuyList);
            return;
        }

        MainGame.EventSystem.Run(EventNames.OnRefreshMySellPage);
        // Only a listing back on sale is "up": one that ran out or sold is not.
        if (putUp)
            GameHelper.ShowTip_OperationTips(Sheet, "UpSuccess");
        if (msg.Type == 2)
            GameHelper.ShowTip_OperationTips(Sheet, "SellSuccess");
    }

    public static void HandleTradeMarketBuyHandler(S_TRADE_MARKET_BUY msg)
    {
        foreach (var list in Shop.tmpTradeList.Values)
            if (list.FindIndex(listing => listing.TradeID == msg.TradeID) is >= 0 and var index)
            {
                list.RemoveAt(index);
                break;
            }

        Shop.removeId = msg.TradeID;
        ShowBuyItemList(null);
    }

    public static void HandleSynTradeMarketDiamond(S_SYN_TRADE_MARKET_DIAMOND msg)
    {
        SetMyProfit(msg.Diamond);
        MainGame.EventSystem.Run(EventNames.OnRefreshMySellPage);
    }

    public static void HandleSynTradeMarketDiamond2(S_SYN_TRADE_MARKET_DIAMOND_TWO msg)
    {
        SetMyProfit2(msg.Diamond);
        MainGame.EventSystem.Run(EventNames.OnRefreshMySellPage);
    }

    public static void SetMyProfit(int value)
    {
        Shop.MyProfit = value;
        MainGame.EventSystem.Run(EventNames.MarketSystem_CheckMyProfit);
    }

    public static void SetMyProfit2(int value)
    {
        HotFixGameData.AddData.MyYbProfit = value;
        MainGame.EventSystem.Run(EventNames.MarketSystem_CheckMyProfit);
    }

    public static void HandleTradeMarketLog(S_TRADE_MARKET_LOG msg)
    {
        if (msg.LogList.Count > 0)
            MainGame.EventSystem.Run(EventNames.OnRefreshMarketLog, msg.LogList.ToList());
    }

    public static void DropItem(TradeMarketMsg? listing)
    {
        if (listing is null)
            return;

        CservicesTradeMarket.SendTradeMarketGetBack(listing.TradeID, 0);
        MainGame.EventSystem.Run(EventNames.OnShowSellControlBox, false, (Widget?)null);
    }

    public static void ReSell(TradeMarketMsg? listing)
    {
        if (listing is null)
            return;

        if (listing.State == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "reselltips");
            return;
        }

        CservicesTradeMarket.SendTradeMarketSellAgain(listing.TradeID);
        MainGame.EventSystem.Run(EventNames.OnShowSellControlBox, false, (Widget?)null);
    }

    /// <summary>Announces an own listing in world chat, with a link that offers it.</summary>
    public static void Loud(TradeMarketMsg? listing)
    {
        if (listing?.PbMsg is not { } item)
            return;

        if (Shop.LeftAskSellTime > 0)
        {
            // Whole seconds, cut down; the last second still reads as one, never as "in 0 seconds".
            var seconds = Math.Max(1, (int)Shop.LeftAskSellTime);
            var left = string.Format(GameHelper.GetLanText(Sheet, seconds == 1 ? "leftcdOne" : "leftcd"), seconds);
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, left);
            return;
        }

        // The announcement is a line of world chat: it is held to the channel's opening level and its wait between
        // lines, as the chat's own input is, rather than told announced and then refused by the server.
        var talk = GameDataManager.talkData;
        if (PadDataManager.characterInfo.level < talk.WorldTalkLv)
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(GameHelper.GetLanText(Sheet, "loudLevel"), talk.WorldTalkLv)
            );
            return;
        }

        if (!talk.CheckSendMsgTime(ChatType.World))
            return;

        Shop.InitSellTime();
        var row = LoadConfigHelper.GetItemConfig(item.ItemID);
        var name = GameHelper.UseTextColor(
            ItemHelper.GetItemColorbyQual(row?.QUALITY ?? 0),
            GameHelper.GetLanText_ItemName(item.ItemID)
        );
        var link = $"<a href= 'openui_itemTips_{item.ItemID}'>{name}</a>";
        var text = string.Format(
            GameHelper.GetLanText(Sheet, "NewAsksellurl"),
            item.ItemID,
            $"{link}*{item.Num}",
            listing.TotalDiamond,
            listing.TradeID,
            item.Num,
            MarketPrice.Named(item.ItemID, listing.TotalDiamond)
        );

        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage
            {
                Condition = text,
                MessageType = WorldChat,
                IsLink = 1,
                SystemType = AnnouncementSystem,
            }
        );
        GameHelper.ShowTip_OperationTips(Sheet, "loudSuccess");
    }

    /// <summary>
    /// Lifts the tool pad above the market's item page while that page shows: its questions and keyboards then stand
    /// over the item's tips (the tips layer, 400), which the page keeps open beside them. Recovered, the tool pad goes
    /// back to its own layer.
    /// </summary>
    public static void ChangeTipSort(bool recover)
    {
        var order = recover ? ToolLayerOrder : OverTipsOrder;
        if (GUIManager.Instance.GetActivePad<ToolPad>() is { } tools)
        {
            tools.SortingOrder = order;
            tools.MainWnd?.SortingOrder = order;
        }
        else
            GUIManager.Instance.SetPadPrioritySortingOrder("ToolPad", order);
    }
}
