namespace QKHF;

// The auction's events; the refreshes reach the auction tab of the open mall.

[Event("OnTabPadAuction_RefreshAuctionItem")]
public sealed class OnTabPadAuction_RefreshAuctionItem : AEvent
{
    public override void Run() => TabPad_Auction.Active?.RefreshAuctionItemList();
}

[Event("OnTabPadAuction_RefreshAuctionLog")]
public sealed class OnTabPadAuction_RefreshAuctionLog : AEvent
{
    public override void Run() => TabPad_Auction.Active?.RefreshAuctionLogList();
}

[Event("OnTabPadAuction_RefreshTopDiamond")]
public sealed class OnTabPadAuction_RefreshTopDiamond : AEvent
{
    public override void Run() => TabPad_Auction.Active?.RefreshTopDiamond();
}

[Event("MarkerSystem_ClearAuction")]
public sealed class MarkerSystem_ClearAuction : AEvent
{
    public override void Run() => ShoppingSystem.ClearAuctionHandler();
}
