namespace QKHF;

/// <summary>The recharge tab of the shopping mall: for now only its first page, the diamond packs.</summary>
public sealed class TabPad_RechargePad : GUIPadBase
{
    private ShoppingMallPadViews.TabPadRechargePad view = null!;

    public BuyDiamondBagPad DiamondPacks { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        view = new ShoppingMallPadViews.TabPadRechargePad(Content);
        DiamondPacks = new BuyDiamondBagPad(view.Root, this);
        DiamondPacks.Init();

        // TODO(Recharge): the tab's other pages, the VIP component and SetTogInfo(page) of the mall's link.
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        Refresh();
    }

    public void Refresh() => DiamondPacks.ShowComponent();
}

[Event(EventNames.OnTabPadAction_RefreshBuyDiamondBag)]
public sealed class OnTabPadRecharge_RefreshBuyDiamondBag : AEvent
{
    public override void Run()
    {
        if (GUIHelper.GetSubPad("ShoppingMallPad", nameof(TabPad_RechargePad)) is TabPad_RechargePad recharge)
            recharge.Refresh();
    }
}
