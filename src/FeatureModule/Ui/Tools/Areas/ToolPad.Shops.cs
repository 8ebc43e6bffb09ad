namespace QKHF;

// The buy boxes.
// TODO(Shops): SetBuyCom (ToolPage.Buy) and ShowAuctionTip (Auction) with the backdrop, SetQuickBuyGiftCom (QuickBuyGift)
// without it, SetQuickBuyCom (QuickBuy) and SetQuickBuyNoDesCom (QuickBuyPlain), with their events.
public sealed partial class ToolPad;
