/*
 * Runs the bag window, in which one page index switches between six pages while the character
 * panel, the item grid and the breaking-down page belong to the pad itself. Awake builds these
 * helpers, and OnShow closes the two overlays and picks the opening page. A tab click or
 * SetMainTabControll leads to Enter, which records the page and brings up what belongs to it.
 * OnHide ends the cooldowns and disposes of the character panel.
 */
namespace QKHF;

/// <summary>The character and its possessions: the storehouse, the bag, breaking down, and the pages that other areas add.</summary>
public sealed partial class BagPad : GUIPadBase
{
    public const string LockSpName = "未开启灰";

    /// <summary>
    /// The page numbers serve as indices into both TabNames and the view's page controller, so the
    /// three must change together.
    /// </summary>
    public const int StorehousePage = 0;
    public const int BagPage = 1;
    public const int RolePage = 2;
    public const int TitlePage = 3;
    public const int ReputationPage = 4;
    public const int ComposePage = 5;

    private const int TitleMenu = 11422;
    private const int ReputationMenu = 11421;

    /// <summary>The frame's tabs, by page. Breaking down has no tab of its own.</summary>
    private static readonly List<string> TabNames =
    [
        "TabPad_Storehouse",
        "TabPad_Bag",
        "TabPad_Role",
        "TabPad_Title",
        "TabPad_Reputation",
    ];

    private BagPadView view = null!;
    private ChangeNameComponent changeName = null!;
    private WorldLevelCom worldLevel = null!;
    /// <summary>
    /// Stays -1 until a page is entered, and is kept while the pad is hidden so that OnShow can
    /// return to it.
    /// </summary>
    private int lastSelectedIndex = -1;
    private bool areDotsBound;

    public LeftRole LeftRole { get; } = new();

    public RightBag RightBag { get; } = new();

    public BagItemCompose composePad { get; } = new();

    public bool IsStoreHouseOpen => view.Page.Index == StorehousePage;

    public bool IsBagOpen => view.Page.Index == BagPage;

    public bool isComposeOpen => view.Page.Index == ComposePage;

    public override void Awake()
    {
        base.Awake();
        view = new BagPadView(Content);
        composePad.Init(view.Compose, this);
        LeftRole.Init(view.LeftRole, this);
        RightBag.Init(view.RightBag, this);

        changeName = new ChangeNameComponent(view.ChangeName, this);
        changeName.Init();
        worldLevel = new WorldLevelCom(view.WorldCom, this);
        worldLevel.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        changeName.OnHide();
        worldLevel.OnHide();
        // Has to be added before a page is set below, since a change of tab reaches Enter only
        // through this handler.
        Frame?.TabCtrl.Changed.Add(OnTabChosen);
        // Only the role, title and reputation pages are returned to; the storehouse, breaking down
        // and the initial -1 lead to the bag.
        SetMainTabControll(lastSelectedIndex is RolePage or TitlePage or ReputationPage ? lastSelectedIndex : BagPage);
        BindDots();
        SetAllServiceRed();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();

        if (GetSubPad<TabPad_Reputation>() is { IsShowing: true } reputation)
            reputation.SetAllServiceRed();
        if (GetSubPad<TabPad_Title>() is { IsShowing: true } titles)
            titles.SetSubAllServiceRed();
    }

    public override void Update()
    {
        if (GetSubPad<TabPad_Title>() is { IsShowing: true } titles)
            titles.UpdateTab();
        LeftRole.Update();
        RightBag.Update();
    }

    public override void OnHide()
    {
        base.OnHide();
        RightBag.ClearCooldowns();
        LeftRole.Dispose();

        // Lets Enter make the default choice of title again at the next visit to that page.
        GetSubPad<TabPad_Title>()?.CanSetDefultTreeChoose = true;
    }

    public override void OnDestroy() => LeftRole.Dispose();

    public void SetMainTabControll(int page)
    {
        var tab = TabNames[page == ComposePage ? BagPage : page];
        // Worked out before SetCurTabPad, which changes the current tab. From the bag to the
        // titles the tab changes, and its handler calls Enter(3). From the bag to breaking down
        // the tab stays the same, so Enter(5) is called directly. From the storehouse to breaking
        // down the handler enters the bag first, and the direct call then moves on to page 5.
        var followsTab = Frame?.GetCurTabPad() != tab && page != ComposePage;
        Frame?.SetCurTabPad(tab);
        if (!followsTab)
            Enter(page);
    }

    public void OpenComposePad() => SetMainTabControll(ComposePage);

    public void RefreshAllItem(bool scrollToTop) => RightBag.RefreshAllItem(scrollToTop);

    public void RefreshLeftRole() => LeftRole.Refresh();

    /// <summary>Clears the screen for a page that needs all of it.</summary>
    public void HideAllSubPad(bool hide)
    {
        Frame?.HideTopAndBottom(hide);
        view.HideGroup.Visible = !hide;
    }

    public void OpenWorldLevel()
    {
        worldLevel.OnShow();
        worldLevel.SetData();
    }

    public void OpenChangeNameComponent() => changeName.OnShow();

    /// <summary>
    /// Turns the tab's name back into its page number, or takes the bag page when there is no
    /// frame. Breaking down is never reached this way.
    /// </summary>
    private void OnTabChosen() => Enter(TabNames.IndexOf(Frame?.GetCurTabPad() ?? TabNames[BagPage]));

    private void Enter(int page)
    {
        // Set before the helpers are called, so that one asking IsBagOpen or isComposeOpen gets
        // the new page.
        view.Page.Index = lastSelectedIndex = page;
        // The titles have the whole page.
        if (page is BagPage or RolePage)
            LeftRole.OnShow();

        RightBag.Enter(page);
        if (page == ComposePage)
            composePad.OnShow();

        if (page == TitlePage && GetSubPad<TabPad_Title>() is { CanSetDefultTreeChoose: true } titles)
            titles.SetDefultTreeChoose();
        if (page == ReputationPage)
            GetSubPad<TabPad_Reputation>()?.SetShowInfo();
    }

    private void BindDots()
    {
        // Binds once in the pad's life. Without a frame the flag stays false, and the next OnShow
        // tries again.
        if (areDotsBound || Frame is not { } frame)
            return;

        areDotsBound = true;
        foreach (var (menu, page) in new[] { (TitleMenu, TitlePage), (ReputationMenu, ReputationPage) })
        {
            // Looks the dot up by path, such as TabPad_Title/red; a tab without one is skipped.
            if (frame.Tabs.Find($"{TabNames[page]}/red") is { } dot)
                BindRed(menu, dot);
        }
    }
}

/// <summary>The bag's tab. It is empty: the character panel and the grid belong to the pad.</summary>
public sealed class TabPad_Bag : GUIPadBase;
