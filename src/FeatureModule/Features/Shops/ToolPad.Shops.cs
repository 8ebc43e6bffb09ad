/*
 * Adds the buy boxes and the auction tip to ToolPad. An event class passes a callback to
 * ToolPad.Request; the callback calls one of the pad's Set or Show methods, which turns to the
 * matching page and then fills the tool on it.
 */
namespace QKHF;

// The buy boxes.
public sealed partial class ToolPad
{
    /// <summary>
    /// Built at first use and then kept. QuickBuyBox reads its default position and binds its
    /// buttons in the constructor, so a second instance could take a moved position for the
    /// default.
    /// </summary>
    private ToolQuicklyBuyTip QuickBuyTool => field ??= new(this, view.ToolQuicklyBuyTipView);

    private ToolQuicklyBuyTipNoDes QuickBuyPlainTool => field ??= new(this, view.ToolQuicklyBuyTipNoDesView);

    private ToolQuicklyBuyTipGift QuickBuyGiftTool => field ??= new(this, view.ToolQuicklyBuyTipGiftView);

    private ToolCommodityBuyCom CommodityTool => field ??= new(this, view.ToolCommodityBuyComView);

    private ToolAuctionTip AuctionTool => field ??= new(this, view.ToolAuctionTipView);

    public void SetQuickBuyCom(BuyCom? buy)
    {
        // The page turns even for a null buy; SetBuyCom then returns and leaves the box as it was.
        Turn(ToolPage.QuickBuy);
        QuickBuyTool.SetBuyCom(buy);
    }

    public void SetQuickBuyNoDesCom(BuyCom? buy)
    {
        Turn(ToolPage.QuickBuyPlain);
        QuickBuyPlainTool.SetBuyCom(buy);
    }

    public void SetQuickBuyGiftCom(BuyCom? buy)
    {
        Turn(ToolPage.QuickBuyGift);
        QuickBuyGiftTool.SetBuyCom(buy);
    }

    public void SetBuyCom(BuyCom? buy)
    {
        Turn(ToolPage.Buy);
        CommodityTool.SetBuyCom(buy);
    }

    public void ShowAuctionTip(AuctionTipInfo? info)
    {
        Turn(ToolPage.Auction);
        AuctionTool.SetUseItemTip(info);
    }
}

[Event(EventNames.ToolPad_ShowTip_QuickBuyCom)]
public sealed class ToolPad_QuickBuybItem : AEvent<BuyCom>
{
    public override void Run(BuyCom buy) => ToolPad.Request(pad => pad.SetQuickBuyCom(buy));
}

[Event(EventNames.ToolPad_ShowTip_QuickBuyGiftCom)]
public sealed class ToolPad_QuickBuyGiftItem : AEvent<BuyCom>
{
    /// <summary>
    /// Asks for no backdrop, unlike the buy and auction events, which request one; the other two
    /// leave it to the default of Request.
    /// </summary>
    public override void Run(BuyCom buy) => ToolPad.Request(pad => pad.SetQuickBuyGiftCom(buy), backdrop: false);
}

[Event(EventNames.ToolPad_ShowTip_QuickBuyNoDesCom)]
public sealed class ToolPad_ShowTip_QuickBuyNoDesCom : AEvent<BuyCom>
{
    public override void Run(BuyCom buy) => ToolPad.Request(pad => pad.SetQuickBuyNoDesCom(buy));
}

[Event(EventNames.ToolPad_ShowTip_BuyTip)]
public sealed class ToolPad_BuyTip : AEvent<BuyCom>
{
    public override void Run(BuyCom buy) => ToolPad.Request(pad => pad.SetBuyCom(buy), backdrop: true);
}

[Event(EventNames.ToolPad_ShowTip_AuctionTip)]
public sealed class ToolPad_AuctionTip : AEvent<AuctionTipInfo>
{
    public override void Run(AuctionTipInfo info) => ToolPad.Request(pad => pad.ShowAuctionTip(info), backdrop: true);
}
