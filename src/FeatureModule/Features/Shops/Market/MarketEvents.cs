/*
 * Binds event names to the market's code, so that pages and other features can raise an event
 * without holding a reference to its receiver. Classes with the MarketSystem prefix pass their
 * arguments to static ShoppingSystem methods, which need no open window. The rest act on the
 * interface, mostly through TabPad_Market.Shown; when that is null the event is dropped without an
 * error and is not kept for later. OnShowSellControlBox is the exception and goes to the mall pad,
 * which owns the pop box.
 */
using com.game.data.bean;

namespace QKHF;

// The market's events: the first reach the market rules, the others the market tab of the open mall.

[Event(EventNames.MarketSystem_ChangeTipSort)]
public sealed class MarketSystem_ChangeTipSort : AEvent<bool>
{
    public override void Run(bool recover) => ShoppingSystem.ChangeTipSort(recover);
}

/// <summary>
/// Carries no data: ShoppingSystem works out for itself whether there is profit to report.
/// </summary>
[Event(EventNames.MarketSystem_CheckMyProfit)]
public sealed class MarketSystem_CheckMyProfit : AEvent
{
    public override void Run() => ShoppingSystem.SendCheckMyProfitRed();
}

[Event(EventNames.MarketSystem_DropItem)]
public sealed class MarketSystem_DropItem : AEvent<TradeMarketMsg>
{
    public override void Run(TradeMarketMsg listing) => ShoppingSystem.DropItem(listing);
}

[Event(EventNames.MarketSystem_Loud)]
public sealed class MarketSystem_Loud : AEvent<TradeMarketMsg>
{
    public override void Run(TradeMarketMsg listing) => ShoppingSystem.Loud(listing);
}

/// <summary>
/// The browsing page raises this at once for a listing without a code, and for a locked one only
/// after the typed code has matched.
/// </summary>
[Event(EventNames.MarketSystem_OpenBuyItemPage)]
public sealed class MarketSystem_OpenBuyItemPage : AEvent<TradeMarketMsg>
{
    public override void Run(TradeMarketMsg listing) => ShoppingSystem.OpenBuyItemPage(listing);
}

[Event(EventNames.MarketSystem_OpenSearchPage)]
public sealed class MarketSystem_OpenSearchPage : AEvent
{
    public override void Run() => ShoppingSystem.OpenSearchPage();
}

/// <summary>
/// Takes the bag item itself, not its id, so the price page works on that exact stack.
/// </summary>
[Event(EventNames.MarketSystem_OpenSetPricePage)]
public sealed class MarketSystem_OpenSetPricePage : AEvent<BagItem>
{
    public override void Run(BagItem item) => ShoppingSystem.OpenSetPricePage(item);
}

[Event(EventNames.MarketSystem_OpenTypeSelectPage)]
public sealed class MarketSystem_OpenTypeSelectPage : AEvent<int, int>
{
    public override void Run(int type, int subType) => ShoppingSystem.OpenTypeSelectPage(type, subType);
}

[Event(EventNames.MarketSystem_OpenWantSelectPage)]
public sealed class MarketSystem_OpenWantSelectPage : AEvent<int, int>
{
    public override void Run(int type, int subType) => ShoppingSystem.OpenWantSelectPage(type, subType);
}

/// <summary>
/// The event name is not the market's own, so the calculation object passed in goes on to
/// ShoppingSystem.CheckClientRed, which has to decide whether it concerns the market.
/// </summary>
[Event(EventNames.Red_CalcPadRedData)]
public sealed class MarketSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc calc) => ShoppingSystem.CheckClientRed(calc);
}

[Event(EventNames.MarketSystem_ReSell)]
public sealed class MarketSystem_ReSell : AEvent<TradeMarketMsg>
{
    public override void Run(TradeMarketMsg listing) => ShoppingSystem.ReSell(listing);
}

/// <summary>
/// The browsing page's return button raises this with a send type of 0 and the category last shown,
/// to have the counts on the grid brought up to date.
/// </summary>
[Event(EventNames.MarketSystem_SendGetItemMarketInfo)]
public sealed class MarketSystem_SendGetItemMarketInfo : AEvent<int, int, int>
{
    public override void Run(int sendType, int type, int subType) =>
        ShoppingSystem.SendGetItemMarketInfo(sendType, type, subType);
}

/// <summary>
/// Carries no category, unlike OnSetMarketSelectTypeValue further down, which receives type and
/// subtype as arguments.
/// </summary>
[Event(EventNames.MarketSystem_SetMarketSelectTypeValue)]
public sealed class MarketSystem_SetMarketSelectTypeValue : AEvent
{
    public override void Run() => ShoppingSystem.OnSetMarketSelectTypeValue();
}

/// <summary>
/// One of two separate profit amounts; MarketSystem_SetMyYbProfit sets the other, and neither event
/// touches the other's method.
/// </summary>
[Event(EventNames.MarketSystem_SetMyProfit)]
public sealed class MarketSystem_SetMyProfit : AEvent<int>
{
    public override void Run(int value) => ShoppingSystem.SetMyProfit(value);
}

/// <summary>
/// Ends in SetMyProfit2, not SetMyProfit: the two amounts have their own setters and must not be
/// swapped.
/// </summary>
[Event(EventNames.MarketSystem_SetMyYbProfit)]
public sealed class MarketSystem_SetMyYbProfit : AEvent<int>
{
    public override void Run(int value) => ShoppingSystem.SetMyProfit2(value);
}

/// <summary>
/// Raised when a group is tapped on the browsing grid; the configuration row names the group whose
/// listings are wanted.
/// </summary>
[Event(EventNames.MarketSystem_SetShowBuyItemList)]
public sealed class MarketSystem_SetShowBuyItemList : AEvent<Config_trade_market>
{
    public override void Run(Config_trade_market row) => ShoppingSystem.ShowBuyItemList(row);
}

/// <summary>
/// Opens the page on the visible tab, whereas MarketSystem_OpenBuyItemPage enters through
/// ShoppingSystem.
/// </summary>
[Event(EventNames.OnOpenBuyItemPage)]
public sealed class OnOpenBuyItemPage : AEvent<TradeMarketMsg>
{
    public override void Run(TradeMarketMsg listing) => TabPad_Market.Shown?.OnOpenBuyItemPage(listing);
}

[Event(EventNames.OnOpenMarketSelectTypePage)]
public sealed class OnOpenMarketSelectTypePage : AEvent<int, int>
{
    public override void Run(int type, int subType) => TabPad_Market.Shown?.OnOpenMarketSelectTypePage(type, subType);
}

[Event(EventNames.OnOpenSearchPage)]
public sealed class OnOpenSearchPage : AEvent
{
    public override void Run() => TabPad_Market.Shown?.OpenSearch();
}

[Event(EventNames.OnOpenSetPricePage)]
public sealed class OnOpenSetPricePage : AEvent<BagItem>
{
    public override void Run(BagItem item) => TabPad_Market.Shown?.OnOpenSetPricePage(item);
}

[Event(EventNames.OnRefreshMarketLog)]
public sealed class OnRefreshMarketLog : AEvent<List<TradeMarketLogMsg>>
{
    public override void Run(List<TradeMarketLogMsg> log) => TabPad_Market.Shown?.OnRefreshMarketLog(log);
}

/// <summary>
/// Has no payload, so the page must read the player's listings from shared data, which has to be up
/// to date before this is raised.
/// </summary>
[Event(EventNames.OnRefreshMySellPage)]
public sealed class OnRefreshMySellPage : AEvent
{
    public override void Run() => TabPad_Market.Shown?.OnRefreshMySellPage();
}

/// <summary>
/// Only signals the return; the search results themselves travel with OnSearchReturn.
/// </summary>
[Event(EventNames.OnSearchBuyReturn)]
public sealed class OnSearchBuyReturn : AEvent
{
    public override void Run() => TabPad_Market.Shown?.OnSearchBuyReturn();
}

[Event(EventNames.OnSearchReturn)]
public sealed class OnSearchReturn : AEvent<List<TradeMarketMsg>>
{
    public override void Run(List<TradeMarketMsg> listings) => TabPad_Market.Shown?.OnSearchReturn(listings);
}

[Event(EventNames.OnSetMarketSelectTypeValue)]
public sealed class OnSetMarketSelectTypeValue : AEvent<int, int>
{
    public override void Run(int type, int subType) => TabPad_Market.Shown?.OnSetMarketSelectTypeValue(type, subType);
}

[Event(EventNames.OnSetOtherItemInfo)]
public sealed class OnSetOtherItemInfo : AEvent<List<TradeMarketMsg>>
{
    public override void Run(List<TradeMarketMsg> listings) => TabPad_Market.Shown?.OnSetOtherItemInfo(listings);
}

[Event(EventNames.OnShowBuyItemList)]
public sealed class OnShowBuyItemList : AEvent<Config_trade_market>
{
    public override void Run(Config_trade_market row) => TabPad_Market.Shown?.OnShowBuyItemList(row);
}

/// <summary>
/// Opens or closes the pop box over the market. The box belongs to the mall pad, so this looks for
/// the active mall and not for the shown tab.
/// </summary>
[Event(EventNames.OnShowSellControlBox)]
public sealed class OnShowSellControlBox : AEvent<bool, Widget>
{
    public override void Run(bool show, Widget father)
    {
        if (GUIManager.Instance.GetActivePad<ShoppingMallPad>() is not { } mall)
            return;

        // The widget matters only when opening, where the box is attached to it; closing ignores
        // it.
        if (show)
            mall.OpenPop(father);
        else
            mall.OnClickClosePop();
    }
}

/// <summary>
/// Carries no list: the player's own requests are kept in the shop data, which PageAskBuy.ShowMine
/// reads.
/// </summary>
[Event(EventNames.OnSetMyAskBuyList)]
public sealed class OnSetMyAskBuyList : AEvent
{
    public override void Run() => TabPad_Market.Shown?.OnSetMyAskBuyList();
}

/// <summary>
/// Other players' requests come with the event, because the page shows the list as received.
/// </summary>
[Event(EventNames.OnSetNearListAskBuyList)]
public sealed class OnSetNearListAskBuyList : AEvent<List<TradeMarketMsg>>
{
    public override void Run(List<TradeMarketMsg> wants) => TabPad_Market.Shown?.OnSetNearListAskBuyList(wants);
}

[Event(EventNames.OnOpenMarketBujListSelectTypePage)]
public sealed class OnOpenMarketBujListSelectTypePage : AEvent<int, int>
{
    public override void Run(int type, int subType) =>
        TabPad_Market.Shown?.OnOpenMarketBujListSelectTypePage(type, subType);
}

/// <summary>
/// Removes a filled request by its trade id. The null check on Shown covers the whole chain, and
/// OnSold redraws only when a row with that id was really on show.
/// </summary>
[Event(EventNames.OnAskBuySold)]
public sealed class OnAskBuySold : AEvent<int>
{
    public override void Run(int tradeId) => TabPad_Market.Shown?.AskPage.OnSold(tradeId);
}
