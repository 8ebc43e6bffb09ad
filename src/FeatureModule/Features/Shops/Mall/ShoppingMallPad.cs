/*
 * Runs the mall window around one shared view: Awake builds the shop component and three boxes on
 * it, and OnShow turns on the frame's bars, dots and balance. The two mall tabs draw no rows
 * themselves; showing or hiding one raises an event, whose class at the end finds the active pad
 * and calls Dabodm_OnShow or Dabodm_Hide. Both pages therefore share a single ShopComponent, and
 * the page and list numbers carried by the event decide what it shows. Awake has to run before the
 * other instance methods that use the view or the boxes.
 */
namespace QKHF;

/// <summary>
/// The shopping mall: the diamond and bound-diamond malls, the market, the recharge tab and the auction, with the
/// boxes that lie over them and the player's new-currency balance in the frame.
/// </summary>
public sealed class ShoppingMallPad : GUIPadBase
{
    /// <summary>The key of the new currency among the priced energies.</summary>
    private const int NewCurrencyKey = 17;

    /// <summary>
    /// The upper limit the purchase box gets for the number chosen in one order.
    /// </summary>
    private const int MostNewCurrencyPurchases = 10000;

    /// <summary>
    /// Stays null until Awake, which must build it first because the components below are made from
    /// its parts.
    /// </summary>
    private ShoppingMallPadView view = null!;
    /// <summary>
    /// Set once the red dots are bound, so that reopening the mall does not bind them a second
    /// time.
    /// </summary>
    private bool areDotsBound;

    /// <summary>
    /// One component serves both mall pages; Dabodm_OnShow moves it from one to the other.
    /// </summary>
    public ShoppingMallBase ShopComponent { get; private set; } = null!;

    public ControlPopBox PopBox { get; private set; } = null!;

    public AuctionInputTipComponent AuctionInput { get; private set; } = null!;

    public GivePlayerComponentTip GiveList { get; private set; } = null!;

    /// <summary>
    /// Null until SetMarketPad hands the tab over, which is why BindDots may have to wait for it.
    /// </summary>
    public TabPad_Market? MarketPad { get; private set; }

    /// <summary>
    /// Looked up again at each read rather than stored, so callers must allow for null.
    /// </summary>
    public TabPad_Auction? AuctionPad => GetSubPad<TabPad_Auction>();

    public override void Awake()
    {
        base.Awake();
        view = new ShoppingMallPadView(Content);
        ShopComponent = new ShoppingMallBase(view.ShoppingMallBase, this);
        ShopComponent.Init();
        PopBox = new ControlPopBox(view.SelectPopView, this);
        PopBox.Init();
        AuctionInput = new AuctionInputTipComponent(view.AuctionInputTipView, this);
        AuctionInput.Init();
        GiveList = new GivePlayerComponentTip(view.GivePlayerComponentView, this);
        GiveList.Init();
        // The pop box stays hidden until OpenPop gives it a widget to belong to.
        view.Select.Visible = false;
        view.ClosePopBtn.Clicked.Set(OnClickClosePop);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Without a frame the bars are skipped, and the rest of the opening still runs.
        if (Frame is { } frame)
        {
            frame.SetTabVisible(true);
            frame.SetBottomVisble(true);
        }

        // Binding comes before the refresh, so that the refresh runs with the dots already
        // registered.
        BindDots();
        SetAllServiceRed();
        RefreshLeftYb();
        MainGame.EventSystem.Run(EventNames.ShoppingSystem_CheckShopItems);
    }

    public override void OnHide()
    {
        base.OnHide();
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);
        MainGame.EventSystem.Run(EventNames.NewServerPadSystem_SendRed);
        GameDataManager._shopData.SendRedPointData();
        // Puts the shared shop component back to its defaults, so the next opening does not start
        // from the page left behind.
        ShopComponent.SetDefult();
    }

    /// <summary>
    /// Passes the update to the auction tab, and does nothing while there is no such tab.
    /// </summary>
    public override void Update() => AuctionPad?.UpdateTab();

    /// <summary>The mall's dots, and those of the recharge tab's own buttons while it shows.</summary>
    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        if (GetSubPad<TabPad_RechargePad>() is { IsShowing: true } recharge)
            recharge.SetAllServiceRed();
    }

    /// <summary>
    /// Ties three red-dot menus to the widgets that show them. It is called at each OnShow and does
    /// its work at the first one where both the frame and the market's sell dot exist.
    /// </summary>
    private void BindDots()
    {
        // The flag is set only past this check, so an opening that comes too early leaves the
        // binding to a later one.
        if (areDotsBound || Frame is not { } frame || MarketPad?.GetSellRed() is not { } sellDot)
            return;

        areDotsBound = true;
        // Looks for a child called "red" under the tab, for example "TabPad_Market/red". The path
        // uses the class name, so renaming a tab class also changes the widget looked for; a tab
        // without a dot gives an empty list.
        Widget[] TabDot(string tab) => frame.Tabs.Find($"{tab}/red") is { } dot ? [dot] : [];
        // Profit lights two dots: the one inside the market tab and the one on the tab button, so
        // it can be noticed from another tab.
        BindRed(ShoppingSystem.ProfitMenu, [sellDot, .. TabDot(nameof(TabPad_Market))]);
        BindRed(ShoppingSystem.VipGiftMenu, TabDot(nameof(TabPad_RechargePad)));
        BindRed(ShoppingSystem.AuctionMenu, TabDot(nameof(TabPad_Auction)));
    }

    public void OnClickClosePop() => view.Select.Visible = false;

    public void OpenPop(Widget father)
    {
        view.Select.Visible = true;
        PopBox.SetFather(father);
    }

    public void ShowAuctionInputComponent(TenderItemInfoData tender)
    {
        AuctionInput.ShowComponent();
        AuctionInput.SetData(tender);
    }

    public void ShowGivePlayerComponentTip(LeftListItem cell, int count, int price)
    {
        GiveList.OnShow();
        GiveList.SetGiveData(new GiveShopItemInfo(cell, count, price));
    }

    /// <summary>
    /// Hides or shows the frame's top and bottom; the tabs themselves are not touched here. Without
    /// a frame it only logs an error.
    /// </summary>
    public void HideAllSubPad(bool hide)
    {
        if (Frame is { } frame)
            frame.HideTopAndBottom(hide);
        else
            LoggerHelper.Error("_fullMainFrame==null");
    }

    public void SetMarketPad(TabPad_Market market) => MarketPad = market;

    /// <summary>
    /// Accepts just the two mall tabs, which share the shop component; other tab names are ignored.
    /// </summary>
    public void SetTabPadUpListIndex(string tabName, int index)
    {
        if (tabName is nameof(TabPad_DiamondMall) or nameof(TabPad_BindingOfDiamondMall))
            ShopComponent.SetUpListIndex(index);
    }

    /// <summary>
    /// Puts the shared component on a page. The page and list numbers are set before the list tab
    /// is selected and the component shown, and the item rows are refreshed last, once the
    /// selection is in place.
    /// </summary>
    public void Dabodm_OnShow(int page, int listKey)
    {
        view.MallPage.Visible = true;
        ShopComponent.CurrentToggleIndex = page;
        ShopComponent.ChildCurToggleIndex = listKey;
        ShopComponent.SelectListTab(listKey);
        ShopComponent.OnShow();
        ShopComponent.RefreshShopItemData();
    }

    public void Dabodm_Hide()
    {
        view.MallPage.Visible = false;
        ShopComponent.SetUpListChildSelected();
        // The countdowns belong to rows that are now hidden, so they are stopped with the page.
        ShopComponent.StopCountdowns();
    }

    /// <summary>Shows the new-currency balance in the frame, with a button to buy more.</summary>
    public void RefreshLeftYb()
    {
        if (Frame is { } frame)
            ShowNewCurrency(frame);
    }

    /// <summary>The frame's extra button, not the token button: that one still opens the token shops.</summary>
    public static void ShowNewCurrency(FullMainFrame frame)
    {
        frame.ShowOther = true;
        frame.Other.Clicked.Set(OnClickBuyNewCurrenCy);
        frame.Other.Visible = true;
        frame.Other.Icon = GUIHelper.GetCommonUrl("NewDiamond");
        // The balance is read once, at this moment; a later change shows only when this method
        // runs again, as OnRefreshShopItemNYB makes it do.
        frame.Other.Text = ItemHelper.GetSuitBagItemNum2(PadDataManager.characterInfo.N_YB);
    }

    /// <summary>
    /// Opens the purchase box for the new currency. Price and batch size come from two lists of
    /// constants under the same key, 17, and a missing key gives the default value instead of an
    /// exception. ShopId carries that key too, and confirming sends the chosen type and count to
    /// the server.
    /// </summary>
    public static void OnClickBuyNewCurrenCy()
    {
        var consts = MainGame.GameConst;
        var text = GameHelper.GetLanText("Market", "buycom");
        GameHelper.ShowTip_QuickBuyItemNoDes(
            new BuyCom
            {
                title = $"{text}x1",
                TitleWtihParam = text,
                InitNumberValue = 1,
                SinglePrice = consts.VariousEnergyCostMoneyList.GetValueOrDefault(NewCurrencyKey),
                SumMoney = PadDataManager.characterInfo.yb,
                MaxNumberValue = MostNewCurrencyPurchases,
                BatchPurchase = consts.VariousEnergyPurchaseNumList.GetValueOrDefault(NewCurrencyKey),
                MoneyType = ShopMoney.Diamond,
                ShopId = NewCurrencyKey,
                IsDefaultPos = true,
                ItemID = consts.NewCurrencyItem,
                SureCallBack2 = (type, count) => CServicesShop.SendBuyConstant(type, count, 1),
            }
        );
    }
}

/// <summary>A tab of one mall page; the mall's shop component shows the rows of that page.</summary>
public abstract class MallTabPad(int page) : GUIPadBase
{
    /// <summary>
    /// Raises an event instead of calling the mall directly. The page number from the constructor
    /// is the only difference between the two mall tabs, and each showing starts at the first list
    /// tab.
    /// </summary>
    public override void OnSubShow()
    {
        base.OnSubShow();
        MainGame.EventSystem.Run(EventNames.OnOpenDabodm, page, ShoppingMallData.FirstTabList);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        MainGame.EventSystem.Run(EventNames.OnHideDabodm);
    }

    /// <summary>
    /// Goes by event to the shop component of the active mall; with no active mall the call has no
    /// effect.
    /// </summary>
    public void SetItemIndex(int listKey, int itemId) =>
        MainGame.EventSystem.Run(EventNames.SetItemIndex, listKey, itemId);
}

/// <summary>The diamond mall's tab.</summary>
public sealed class TabPad_DiamondMall() : MallTabPad(ShoppingMallData.DiamondMallPage);

/// <summary>The bound-diamond mall's tab.</summary>
public sealed class TabPad_BindingOfDiamondMall() : MallTabPad(ShoppingMallData.BoundDiamondMallPage);

[Event(EventNames.OnOpenDabodm)]
public sealed class OnOpenDabodm : AEvent<int, int>
{
    public override void Run(int page, int listKey) =>
        GUIManager.Instance.GetActivePad<ShoppingMallPad>()?.Dabodm_OnShow(page, listKey);
}

[Event(EventNames.OnHideDabodm)]
public sealed class OnHideDabodm : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ShoppingMallPad>()?.Dabodm_Hide();
}

[Event(EventNames.SetItemIndex)]
public sealed class ShoppingMallPadSetItemIndex : AEvent<int, int>
{
    public override void Run(int listKey, int itemId) =>
        GUIManager.Instance.GetActivePad<ShoppingMallPad>()?.ShopComponent.SetItemIndex(listKey, itemId);
}

/// <summary>
/// Draws the item rows again from current data, without changing the page or list tab.
/// </summary>
[Event(EventNames.OnRefreshShopItemData)]
public sealed class OnRefreshShopItemData : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetActivePad<ShoppingMallPad>()?.ShopComponent.RefreshShopItemData();
}

/// <summary>
/// Asks for a showing pad, where the neighbouring events ask for an active one. A mall that is not
/// showing loses nothing, since OnShow reads the balance again.
/// </summary>
[Event(EventNames.OnRefreshShopItemNYB)]
public sealed class OnRefreshShopItemNYB : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<ShoppingMallPad>()?.RefreshLeftYb();
}

[Event(EventNames.OnHideShopPadFullMainFrame)]
public sealed class OnHideShopPadFullMainFrame : AEvent<bool>
{
    public override void Run(bool hide) => GUIManager.Instance.GetActivePad<ShoppingMallPad>()?.HideAllSubPad(hide);
}
