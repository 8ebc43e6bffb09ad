/*
 * Shows the collection in a window whose state is held by two controllers: collectType for the
 * view at the right and UIType for the overlay. CollectPad builds CollectMainComponent in Awake
 * and passes refreshes on only while it is showing. CollectMainComponent fills the tree from the
 * collection data, and a selection, by tap, by code or on opening, leads to SetRightData, which
 * stores the choice and shows the matching child. Dots come from the pad's red data and spread
 * through SetAllServiceRed. The totals and the targets reach back through their mainComponent to
 * choose a type or switch the overlay.
 */
namespace QKHF;

/// <summary>
/// The collection window: a tree of the collection's types and pages at the left; at the right the totals, a handbook
/// page or the card grid; the card decomposition, the card targets and the collection skills as overlays.
/// </summary>
public sealed class CollectPad : GUIPadBase
{
    public const string Name = CollectSystem.PadName;

    /// <summary>
    /// Set in Awake, so whatever reads it, such as CloseFullMainFrame, needs Awake to have run.
    /// </summary>
    private CollectPadView view = null!;

    public CollectMainComponent mainComponent { get; private set; } = null!;

    public Controller CloseFullMainFrame => view.CloseFullMainFrame;

    /// <summary>
    /// Null when the manager gives no active pad of this name, or one of another type. A pad
    /// returned here may still be hidden, hence the IsShowing tests in the methods below.
    /// </summary>
    public static CollectPad? Active => GUIManager.Instance.GetActivePad(Name) as CollectPad;

    public override void Awake()
    {
        base.Awake();
        // The view wraps Content and the main component is built on a part of that view, so this
        // order is fixed. Init comes before any OnShow, which uses the tree and the children.
        view = new CollectPadView(Content);
        mainComponent = new CollectMainComponent(view.MainComponent, this);
        mainComponent.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        mainComponent.OnShow();
    }

    /// <summary>
    /// Nothing is lost by skipping a hidden window, as OnShow selects again from the data held by
    /// then.
    /// </summary>
    public void Refresh()
    {
        if (IsShowing)
            mainComponent.Refresh();
    }

    /// <summary>
    /// Runs after a star is raised. HandBookUpStarHandler refreshes the window first, so this may
    /// move the selection on from an already updated page.
    /// </summary>
    public void RefreshCollectUpLevel()
    {
        if (IsShowing)
            mainComponent.CheckUpLevelNextPage();
    }

    /// <summary>
    /// While the window is hidden the request is dropped and the choice is not stored either. To
    /// choose before opening, set CollectSelectType and CollectSelectPage, which InitInfo reads.
    /// </summary>
    public void SelectDefTreeNode(int type, int page)
    {
        if (IsShowing)
            mainComponent.SelectDefTreeNode(type, page);
    }

    public void OpenSkill()
    {
        if (IsShowing)
            mainComponent.SetUIType(CollectMainComponent.SkillOverlay);
    }

    /// <summary>
    /// SetUIType sends 0 here when no overlay is open and 1 for any overlay.
    /// </summary>
    public void SetFullMainFrameOpen(int index) => CloseFullMainFrame.Index = index;

    public override void SetAllServiceRed() => mainComponent.SetAllServiceRed();

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>
    /// Reached from OnDestroy and from the event of leaving a map scene, so the default component
    /// must bear being disposed more than once.
    /// </summary>
    public void Dispose() => mainComponent.defaultComponent.Dispose();
}

/// <summary>The tree of types and pages, the view each selection shows, and the overlays.</summary>
public sealed class CollectMainComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The three views are indexes of the collectType controller. SetRightData sets them and
    /// Refresh and SetAllServiceRed read them back, so they must match the controller's pages in
    /// the layout.
    /// </summary>
    public const int TotalView = 0;
    public const int PageView = 1;
    public const int CardView = 2;

    /// <summary>
    /// The overlays are indexes of the UIType controller, to be set through SetUIType so that the
    /// frame follows and the overlay is filled.
    /// </summary>
    public const int NoOverlay = 0;
    public const int DecomposeOverlay = 1;
    public const int TargetOverlay = 2;
    public const int SkillOverlay = 3;

    private CollectPadViews.MainComponent view = null!;

    public TreeView leftTreeList { get; private set; } = null!;

    public Controller collectType => view.CollectType;

    public Controller UIType => view.UIType;

    public CollectTotalComponent totalComponent { get; private set; } = null!;

    public CollectDefaultComponent defaultComponent { get; private set; } = null!;

    public CardComponent cardComponent { get; private set; } = null!;

    public CardDecomposComponent decomposComponent { get; private set; } = null!;

    public CollectTargetComponent collectTargetComponent { get; private set; } = null!;

    public SkillComponent skillComponent { get; private set; } = null!;

    /// <summary>
    /// Type to menu id, rebuilt by InitInfo. A type missing here gets no dot in the tree, except
    /// the card type, which goes by CardMenus instead.
    /// </summary>
    public Dictionary<int, int> typeRedMenuIds { get; } = [];

    /// <summary>
    /// Menu id to its entries: page numbers under the handbook menus, card ids under the card open
    /// and card level menus. SetAllServiceRed replaces the whole dictionary, with an empty one when
    /// the pad has no red data.
    /// </summary>
    public Dictionary<int, List<long>> redData { get; private set; } = [];

    /// <summary>The type and page chosen last; they outlive the window and choose again when it opens.</summary>
    public static int CollectSelectType { get; set; }

    /// <summary>
    /// Page 0 is stored for a folder without leaves, such as the total type's.
    /// </summary>
    public static int CollectSelectPage { get; set; }

    private static CollectData Data => GameDataManager.collectData;

    protected override void Init_BindingComponent()
    {
        view = new CollectPadViews.MainComponent(Self);
        // The totals and the targets receive the main component only after their Init, so nothing
        // they run during Init may use it; their click handlers read it later. The card,
        // decomposition and skill components have it beforehand.
        totalComponent = new CollectTotalComponent(view.TotalComponent);
        totalComponent.Init();
        totalComponent.SetMain(this);
        defaultComponent = new CollectDefaultComponent(view.DefaultComponent, PadBase);
        defaultComponent.Init();
        cardComponent = new CardComponent(view.CardComponent) { mainComponent = this };
        cardComponent.Init();
        decomposComponent = new CardDecomposComponent(view.DecomposComponent) { mainComponent = this };
        decomposComponent.Init();
        collectTargetComponent = new CollectTargetComponent(view.CollectTargetComponent);
        collectTargetComponent.Init();
        collectTargetComponent.SetMain(this);
        skillComponent = new SkillComponent(view.SkillComponent) { mainComponent = this };
        skillComponent.Init();
        leftTreeList = view.LeftTreeList;
    }

    protected override void InitEvent()
    {
        leftTreeList.NodeRenderer = RenderTreeNode;
        leftTreeList.Expanding = OnExpand;
        leftTreeList.ItemClicked.Set(OnClickTreeItem);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The tree and typeRedMenuIds must be filled before the dots are set: SetAllServiceRed
        // redraws nodes that already have cells and looks their menus up in that map.
        InitInfo();
        SetAllServiceRed();
    }

    /// <summary>A folder a type, a leaf a page; folders and leaves missing from an earlier showing are added.</summary>
    public void InitInfo()
    {
        typeRedMenuIds.Clear();
        var types = Data.GetTypes();
        var folders = leftTreeList.Root;
        for (var i = 0; i < types.Count; i++)
        {
            var type = types[i];
            typeRedMenuIds[type] = Data.GetMenuIdByType(type);
            // Folders are matched by position, not by type: one already there is reused and given
            // the type now at its index. With 5 folders and 7 types, indexes 5 and 6 each add a
            // folder.
            if (folders.Children.Count <= i)
                folders.Add(new TreeNode(isFolder: true));
            var folder = folders.Children[i];
            folder.Data = type;
            var pages = Data.GetHandBookDataByType(type);
            // The total type gets no leaves, whatever pages the data gives for it. Other folders
            // are refilled only when they hold fewer leaves than the type has pages, as with 2
            // leaves and 3 pages; with equal numbers the leaves stay as they are.
            if (type != CollectData.TotalType && folder.Children.Count < pages.Count)
            {
                folder.Clear();
                foreach (var page in pages.Keys)
                    folder.Add(new TreeNode { Data = page });
            }
        }

        // Surplus folders go from the end, so those matched above keep their positions.
        while (folders.Children.Count > types.Count)
            folders.Remove(folders.Children[^1]);
        // Rendering comes before the selection because SelectDefTreeNode and SelectTreeNode mark
        // only nodes that have a cell.
        leftTreeList.RenderNodes();
        SelectDefTreeNode(CollectSelectType, CollectSelectPage);
    }

    /// <summary>
    /// Selects by type and page from code. The total type takes the first folder without looking at
    /// its Data, so that type has to stand first in GetTypes. A type without a folder changes
    /// neither the view nor the stored choice.
    /// </summary>
    public void SelectDefTreeNode(int type, int page)
    {
        var folders = leftTreeList.Root.Children;
        for (var i = 0; i < folders.Count; i++)
        {
            var folder = folders[i];
            if (i == 0 && type == CollectData.TotalType)
            {
                SelectTreeNode(folder);
                return;
            }

            if (folder.Data is not int folderType || folderType != type)
                continue;
            // Expanded before the loop, which selects a leaf only once it has a cell. If no leaf
            // fits, the page is still shown at the right, just without a mark in the tree.
            folder.Expanded = true;
            foreach (var leaf in folder.Children)
                if (leaf.Data is int leafPage && leafPage == page && leaf.Cell is not null)
                    leftTreeList.SelectedNode = leaf;
            SetRightData(type, page);
            return;
        }
    }

    /// <summary>
    /// Chooses a folder by its first leaf: with pages 21 and 22 it shows page 21. A folder without
    /// leaves gives page 0.
    /// </summary>
    public void SelectTreeNode(TreeNode folder)
    {
        var type = folder.Data is int value ? value : 0;
        var page = 0;
        if (folder.Children.Count > 0)
        {
            var first = folder.Children[0];
            page = first.Data is int firstPage ? firstPage : 0;
            // Only marked: a tap that has just shut the folder leaves it shut, and it opens on this page again.
            if (first.Cell is not null)
                leftTreeList.Mark(first);
        }
        else if (folder.Cell is not null)
        {
            // With no leaf to stand for it, the folder itself becomes the selected node.
            folder.Expanded = true;
            leftTreeList.SelectedNode = folder;
        }

        SetRightData(type, page);
    }

    /// <summary>
    /// Serves the taps on the totals' rows. It opens the folder before choosing it, so that the
    /// first leaf can have a cell to be marked. The loop runs on a copy, which a change to the
    /// children during the selection cannot break.
    /// </summary>
    public void SelecTreeNode(int type)
    {
        foreach (var folder in leftTreeList.Root.Children.ToList())
        {
            if (folder.Data is int folderType && folderType == type)
            {
                folder.Expanded = true;
                SelectTreeNode(folder);
            }
        }
    }

    private void OnClickTreeItem(UiEvent click)
    {
        // A tap on something that belongs to no node is ignored. A leaf holds only its page, so
        // its type is read from the parent folder.
        if (leftTreeList.NodeOf(click.Data as Widget) is not { } node)
            return;
        if (node.IsFolder)
            SelectTreeNode(node);
        else if (node.Parent?.Data is int type && node.Data is int page)
            SetRightData(type, page);
    }

    /// <summary>Opening a folder closes the others.</summary>
    private void OnExpand(TreeNode node, bool expanding)
    {
        // Only a folder being opened acts. One being shut returns here, so shutting the others
        // below cannot set off further changes.
        if (!expanding || !node.IsFolder)
            return;
        foreach (var folder in leftTreeList.Root.Children)
            if (folder != node)
                folder.Expanded = false;
    }

    /// <summary>
    /// Stores the choice first, since the next InitInfo and CheckUpLevelNextPage start from it.
    /// Then it switches the view and fills only that view's component. Every type but the card type
    /// and the total type shares the page view, which therefore needs the type as well as the page.
    /// </summary>
    public void SetRightData(int type, int page)
    {
        CollectSelectType = type;
        CollectSelectPage = page;
        switch (type)
        {
            case CollectData.CardType:
                collectType.Index = CardView;
                cardComponent.OnShow();
                cardComponent.SetInfo(page);
                break;
            case CollectData.TotalType:
                collectType.Index = TotalView;
                totalComponent.OnShow();
                break;
            default:
                collectType.Index = PageView;
                defaultComponent.OnShow();
                defaultComponent.SetInfo(type, page);
                break;
        }
    }

    /// <summary>
    /// Sets the overlay, then reports the frame by event instead of setting it here, so the event's
    /// handler can also show a hidden pad. Index 2 gives frame 1 and fills the targets; index 0
    /// gives frame 0 and fills nothing.
    /// </summary>
    public void SetUIType(int index)
    {
        UIType.Index = index;
        MainGame.EventSystem.Run(EventNames.CollectPad_SetFullMainFrameOpen, index == NoOverlay ? 0 : 1);
        switch (index)
        {
            case DecomposeOverlay:
                decomposComponent.OnShow();
                break;
            case TargetOverlay:
                collectTargetComponent.OnShow();
                break;
            case SkillOverlay:
                skillComponent.OnShow();
                break;
        }
    }

    /// <summary>
    /// Goes by the view at the right, not by the open overlay: the targets and the decomposition
    /// are refreshed with the cards, the skills with the totals, whether or not their overlay is
    /// open.
    /// </summary>
    public override void Refresh()
    {
        switch (collectType.Index)
        {
            case CardView:
                cardComponent.Refresh();
                collectTargetComponent.Refresh();
                decomposComponent.Refresh();
                break;
            case PageView:
                defaultComponent.Refresh();
                break;
            default:
                totalComponent.Refresh();
                skillComponent.Refresh();
                break;
        }
    }

    /// <summary>After a star, the first page from the chosen one on with a handbook ready for its next star.</summary>
    public void CheckUpLevelNextPage()
    {
        foreach (var type in Data.GetTypes().ToList())
        {
            // Types are compared by number, so the search never goes back to a lower type.
            if (type < CollectSelectType)
                continue;
            foreach (var page in Data.GetHandBookDataByType(type).Keys)
            {
                // This bound holds in later types too, so the search relies on page numbers
                // growing from type to type: from page 21, a page 15 of a higher type would be
                // passed over.
                if (page < CollectSelectPage)
                    continue;
                // The chosen page is part of the search, so the selection can stay there while one
                // of its handbooks is still ready. If no page qualifies, nothing moves.
                if (Data.GetBaseHandBookData(type, page).Any(Data.isUpStar))
                {
                    SelectDefTreeNode(type, page);
                    return;
                }
            }
        }
    }

    /// <summary>
    /// Takes the red data anew, redraws the tree from it, then tells the shown totals or cards and
    /// the open skills. A hidden totals view catches up later, as its own OnShow sets its dots.
    /// </summary>
    public void SetAllServiceRed()
    {
        redData = GameDataManager.Red.GetPadRedData(CollectSystem.PadName)?.Data ?? [];
        RenderAllNode();
        if (collectType.Index == TotalView)
            totalComponent.SetAllServiceRed();
        if (collectType.Index == CardView)
            cardComponent.SetAllServiceRed();
        if (UIType.Index == SkillOverlay)
            skillComponent.SetAllServiceRed();
    }

    private void RenderAllNode()
    {
        // Nodes without a cell are left out; the tree draws them through NodeRenderer when they
        // get one.
        foreach (var node in leftTreeList.Root.Descendants.ToList())
            if (node.Cell is { } cell)
                RenderTreeNode(node, cell);
    }

    /// <summary>
    /// Serves both as the tree's renderer and for the redraw in RenderAllNode, so it must set
    /// everything again on each call. A child that a cell lacks is skipped. Names come from the
    /// data: page 21 of type 2 is named page2_21.
    /// </summary>
    private void RenderTreeNode(TreeNode node, Panel cell)
    {
        if (node.IsFolder)
        {
            var type = node.Data is int value ? value : 0;
            cell.Name = $"type{type}";
            cell.Child("red")?.Visible = TypeIsRed(type);
            cell.Child("title")?.Text = CollectSystem.Text($"TypeName{type}");
            return;
        }

        var page = node.Data is int pageValue ? pageValue : 0;
        var parentType = node.Parent?.Data is int parent ? parent : 0;
        cell.Name = $"page{parentType}_{page}";
        cell.Child("red")?.Visible = PageIsRed(parentType, page);
        var title = CollectSystem.Text($"PageName{page}");
        cell.Child("title")?.Text = title;
        cell.Child("title1")?.Text = title;
    }

    /// <summary>
    /// Being present is not enough: CollectSystem registers menus even when they have no entries,
    /// and such a menu stays dark.
    /// </summary>
    private bool Lit(int menu) => redData.TryGetValue(menu, out var entries) && entries.Count > 0;

    /// <summary>
    /// One lit menu among the four in CardMenus is enough for the card type. Any other type has a
    /// single menu, found through typeRedMenuIds.
    /// </summary>
    private bool TypeIsRed(int type)
    {
        if (redData.Count == 0)
            return false;
        if (type == CollectData.CardType)
            return CardMenus.Any(Lit);
        return typeRedMenuIds.TryGetValue(type, out var menu) && Lit(menu);
    }

    private static readonly int[] CardMenus =
    [
        CollectSystem.CardOpenMenu,
        CollectSystem.CardLevelMenu,
        CollectSystem.CardTargetMenu,
        CollectSystem.CardDecomposeMenu,
    ];

    /// <summary>
    /// Outside the card type the entries are page numbers and are compared directly. For cards, the
    /// open and level menus hold card ids, so each is first turned into its page: a card of TYPE 72
    /// lights page 72 alone. The target and decompose menus belong to no page, so a single entry
    /// there lights each card page.
    /// </summary>
    private bool PageIsRed(int type, int page)
    {
        if (redData.Count == 0)
            return false;
        if (type != CollectData.CardType)
            return typeRedMenuIds.TryGetValue(type, out var menu)
                && redData.GetValueOrDefault(menu)?.Contains(page) == true;

        bool HoldsCardOfPage(int menu) =>
            redData.GetValueOrDefault(menu)?.Any(card => GetCardPage((int)card) == page) == true;
        return HoldsCardOfPage(CollectSystem.CardOpenMenu)
            || HoldsCardOfPage(CollectSystem.CardLevelMenu)
            || Lit(CollectSystem.CardTargetMenu)
            || Lit(CollectSystem.CardDecomposeMenu);
    }

    /// <summary>
    /// The TYPE of a card's base row is its page in the tree; a card without a row gives 0.
    /// </summary>
    private static int GetCardPage(int cardId) => Data.GetCardBaseCofById(cardId)?.TYPE ?? 0;
}

/// <summary>The totals: the collection level and its experience, the skill points, and one progress row a type.</summary>
public sealed class CollectTotalComponent(Panel self) : UIComponentBase(self)
{
    private CollectPadViews.TotalComponent view = null!;
    /// <summary>
    /// One wrapper shared by the rows: the renderer binds it to each cell in turn, so it points at
    /// the row drawn last and is of no use outside the renderer.
    /// </summary>
    private readonly totalTypeItem totalItem = new();
    private string _helpTipTitle = "";
    private string _helpTipDes = "";

    /// <summary>
    /// A copy made on showing, whose order is the order of the rows. Refresh does not load it
    /// again.
    /// </summary>
    public List<int> collectTypes { get; private set; } = [];

    public CollectMainComponent? mainComponent { get; private set; }

    private static CollectData Data => GameDataManager.collectData;

    public void SetMain(CollectMainComponent main) => mainComponent = main;

    protected override void Init_BindingComponent() => view = new CollectPadViews.TotalComponent(Self);

    protected override void InitLanguage()
    {
        _helpTipDes = CollectSystem.Text("helpTipDes");
        _helpTipTitle = CollectSystem.Text("helpTipTitle");
        view.SkillBtn.Title = CollectSystem.Text("skillBtnDes");
    }

    protected override void InitEvent()
    {
        view.TotalTypeList.ItemClicked.Set(OnClickTotalItem);
        view.TotalTypeList.Renderer = CollectTypeRenderer;
        view.HelpBtn.Clicked.Set(OnClickHelp);
        view.SkillBtn.Clicked.Set(OnClickSkillBtn);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Loaded before the count is set, because the renderer looks each row's type up here by
        // index.
        collectTypes = [.. Data.GetTypes()];
        view.TotalTypeList.Count = collectTypes.Count;
        RefreshInfo();
        SetAllServiceRed();
    }

    public override void Refresh() => RefreshInfo();

    private void RefreshInfo()
    {
        var level = Data.GetCollectLevelCof();
        // A level without a config row gives 0 as the bar's second value.
        view.AllProgress.Show(Data.CollectCurnExp, level?.EXP ?? 0);
        view.MxLevel.SetVariable("level", Data.CollectLevel);
        view.MxNum.Text = $"{Data.CollectSkillPoints}";
        // The only step here that touches the rows: the count is handed to the list again so that
        // their progress can be drawn anew.
        view.TotalTypeList.Count = collectTypes.Count;
    }

    private void CollectTypeRenderer(int index, Widget cell)
    {
        // A row past the end of the types is left untouched, which keeps the index below in range.
        if (index >= collectTypes.Count || cell is not Panel row)
            return;
        var type = collectTypes[index];
        totalItem.Init(row);
        totalItem.SetTypeIcon(GUIHelper.GetCollectUrl($"tjIcon{type}"));
        totalItem.SetTypeName(CollectSystem.Text($"TypeName{type}"));
        totalItem.SetProgress(Data.GetHandBookActivatCountByType(type), Data.GetHandBookCountByType(type));
        row.Name = $"total{type}";
        // Carries the type to OnClickTotalItem, which sees only the tapped cell.
        row.Data = type;
    }

    private void OnClickTotalItem(UiEvent click)
    {
        // The total type has a row too, but tapping it does nothing, as this view is what it would
        // open.
        if ((click.Data as Widget)?.Data is int type && type != CollectData.TotalType)
            mainComponent?.SelecTreeNode(type);
    }

    private void OnClickHelp() =>
        GameHelper.ShowTip_HelpTips(view.HelpBtn, _helpTipDes, _helpTipTitle, TextAlignment.Left);

    private void OnClickSkillBtn() => mainComponent?.SetUIType(CollectMainComponent.SkillOverlay);

    public void SetAllServiceRed()
    {
        if (GameDataManager.Red.GetPadRedData(CollectSystem.PadName) is not { } red)
            return;
        // The dot changes only when the skill menu is registered: registered without pages it goes
        // out, not registered it stays as it was.
        if (red.Data.TryGetValue(CollectSystem.SkillMenu, out var pages))
            view.SkillBtn.ShowsDot = pages.Count > 0;
    }
}

/// <summary>The card targets: each one's progress, its attributes, and its receive button.</summary>
public sealed class CollectTargetComponent(Panel self) : UIComponentBase(self)
{
    private CollectPadViews.TargetComponent view = null!;
    /// <summary>
    /// A format text: {0} takes the target's ID and {1} the coloured progress.
    /// </summary>
    private string _starCardDes = "";

    public CollectMainComponent? mainComponent { get; private set; }

    /// <summary>
    /// The list the config container hands out, used as it is, so it must not be altered here. It
    /// is empty when there is no container.
    /// </summary>
    public List<Config_tujian_card_target> cardTargetCofs { get; private set; } = [];

    private static CollectData Data => GameDataManager.collectData;

    public void SetMain(CollectMainComponent main) => mainComponent = main;

    protected override void Init_BindingComponent() => view = new CollectPadViews.TargetComponent(Self);

    protected override void InitLanguage() => _starCardDes = CollectSystem.Text("TargetTitle");

    protected override void InitEvent()
    {
        view.TargetList.Renderer = TargetRenderer;
        view.CloseBtn.Clicked.Set(() => mainComponent?.SetUIType(CollectMainComponent.NoOverlay));
    }

    public override void OnShow()
    {
        base.OnShow();
        Refresh();
    }

    public override void Refresh()
    {
        cardTargetCofs = LoadConfigManager.TujianCardTargetContainer?.list ?? [];
        view.TargetList.Count = cardTargetCofs.Count;
    }

    private void TargetRenderer(int index, Widget cell)
    {
        if (index >= cardTargetCofs.Count || cell is not Panel panel)
            return;
        var target = cardTargetCofs[index];
        var row = new CollectPadViews.TargetRow(panel);
        var owned = Data.AllActivatCardCount();
        row.ActivaBtn.Title = GameHelper.GetLanText(CollectSystem.PadName, "activaCardTargetBtn");
        var progress = $"{owned}/{target.REQ_NUM}";
        // The count of activated cards is the same for each target, only the requirement differs.
        // With 7 cards, a target of 10 shows 7/10 in red and one of 5 shows 7/5 in green.
        progress = owned < target.REQ_NUM ? $"[color=#da3241]{progress}[/color]" : $"[color=#4B9647]{progress}[/color]";
        row.Title.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            _starCardDes,
            target.ID,
            progress
        );
        row.Attr.Text = GetAttr(target.PRO);
        var received = Data.CardTargetActivat(target.ID);
        // The image and the button exclude each other, and both are hidden while the target is
        // short of cards.
        row.ActivaImage.Visible = received;
        row.ActivaBtn.Visible = !received && owned >= target.REQ_NUM;
        // The ID travels on the button because the static click handler knows only its sender.
        row.ActivaBtn.Data = target.ID;
        row.ActivaBtn.Clicked.Set(OnClickActiva);
        panel.Name = $"target{target.ID}";
    }

    private static void OnClickActiva(UiEvent click)
    {
        // Only asks the server. The target counts as received once the answer reaches
        // HandleTujianCardSuit, which stores it and refreshes the window.
        if (click.Sender is Widget { Data: int targetId })
            CServicesCard.SendTujianCardSuit(targetId);
    }

    /// <summary>"attribute,value;…" as names, a rising arrow and values, joined by blanks.</summary>
    public static string GetAttr(string? pairs)
    {
        if (string.IsNullOrEmpty(pairs))
            return "";
        var arrow = $"[img]{GUIHelper.GetCommonUrl("PromoteArrow")}[/img]";
        // Empty entries and those without a comma drop out, and parts after the second are
        // ignored. From "3,50;;7" only attribute 3 with the value 50 is left.
        return string.Join(
            " ",
            pairs
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(','))
                .Where(parts => parts.Length >= 2)
                .Select(parts =>
                {
                    // An id or value that cannot be read becomes 0 and the entry stays, so "x,50"
                    // asks for the name of attribute 0.
                    var id = int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var key)
                        ? key
                        : 0;
                    var value = int.TryParse(
                        parts[1],
                        System.Globalization.CultureInfo.InvariantCulture,
                        out var number
                    )
                        ? number
                        : 0;
                    return AttrHelper.GetAttName(id) + arrow + AttrHelper.GetAttStrByKey(id, value);
                })
        );
    }
}
