/*
 * Routes the auction events. The refreshes go to the tab that TabPad_Auction.Active finds and do
 * nothing without one; they redraw from stored data, so that data must be updated before the event
 * is raised. Clearing goes to ShoppingSystem, which empties the tenders and raises the item
 * refresh itself.
 */
namespace QKHF;

// The auction's events; the refreshes reach the auction tab of the open mall.

[Event(EventNames.OnTabPadAuction_RefreshAuctionItem)]
public sealed class OnTabPadAuction_RefreshAuctionItem : AEvent
{
    public override void Run() => TabPad_Auction.Active?.RefreshAuctionItemList();
}

[Event(EventNames.OnTabPadAuction_RefreshAuctionLog)]
public sealed class OnTabPadAuction_RefreshAuctionLog : AEvent
{
    public override void Run() => TabPad_Auction.Active?.RefreshAuctionLogList();
}

[Event(EventNames.OnTabPadAuction_RefreshTopDiamond)]
public sealed class OnTabPadAuction_RefreshTopDiamond : AEvent
{
    public override void Run() => TabPad_Auction.Active?.RefreshTopDiamond();
}

[Event(EventNames.MarkerSystem_ClearAuction)]
public sealed class MarkerSystem_ClearAuction : AEvent
{
    public override void Run() => ShoppingSystem.ClearAuctionHandler();
}
