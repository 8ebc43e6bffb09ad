/*
 * Keeps the market tab's state and turns tree clicks, mode toggles and market events into page
 * changes and server requests. Awake builds the pages, the first OnSubShow builds the tree, and
 * later shows only reset it. A click stores the category in _lastType and _lastSubType, and
 * CategoryRequest sends it in the way the current mode needs. Answers reach ShoppingSystem, which
 * fills the shared shop data and raises events that end in the On methods here. Tree cells are
 * found again by the names DrawNode gives them, so drawing has to come before any lookup.
 */
using com.game.data.bean;

namespace QKHF;

/// <summary>
/// The market tab: the market modes, the category tree built from the market table, a search button and the pages that
/// show what the server answers.
/// </summary>
public sealed class TabPad_Market : GUIPadBase
{
    /// <summary>
    /// The mode numbers are also toggle positions: the captions come from Title0 to Title4, and
    /// GetSellRed takes cell 1 for the own listings. Changing a value means changing those too.
    /// </summary>
    public const int Browse = 0;
    public const int OwnListings = 1;
    public const int Log = 2;
    public const int AskToBuy = 3;

    /// <summary>The fifth mode, which shows the browsing page and so asks for the categories chosen as browsing does.</summary>
    public const int Featured = 4;

    /// <summary>The list type, and the take-back type, of requests to buy.</summary>
    public const int AskBuyType = 1;

    private const string Sheet = "Market";

    /// <summary>
    /// Null until Awake has run, as are the pages below, so no other member may be used before it.
    /// </summary>
    private ShoppingMallPadViews.TabPadMarket view = null!;
    private bool _first = true;
    /// <summary>
    /// The category last chosen, which CategoryRequest sends. After a click on a request folder the
    /// type is -2 or -1, and the subtype keeps its earlier value.
    /// </summary>
    private int _lastType;
    private int _lastSubType;

    public PageBuyItem BuyPage { get; private set; } = null!;

    public PageSellItem SellPage { get; private set; } = null!;

    public PageMarketNormal ItemPage { get; private set; } = null!;

    public PageLogList LogPage { get; private set; } = null!;

    public PageMarketSearch SearchPage { get; private set; } = null!;

    /// <summary>The page of the requests to buy, shown in the ask-to-buy mode.</summary>
    public PageAskBuy AskPage { get; private set; } = null!;

    /// <summary>The market tab of the open mall, if it is built.</summary>
    public static TabPad_Market? Shown =>
        GUIManager.Instance.GetActivePad<ShoppingMallPad>()?.GetSubPad(nameof(TabPad_Market)) as TabPad_Market;

    private static int Career => PadDataManager.characterInfo.CAREER;

    private int Mode => view.Mode.Index;

    public override void Awake()
    {
        base.Awake();
        view = new ShoppingMallPadViews.TabPadMarket(Content);
        BuyPage = new PageBuyItem(view.PageBuyItemView, this);
        SellPage = new PageSellItem(view.PageSellItemView, this);
        ItemPage = new PageMarketNormal(view.PageMarketNormalView, this);
        LogPage = new PageLogList(view.PageLogListView, this);
        SearchPage = new PageMarketSearch(view.PageMarketSearchView, this);
        AskPage = new PageAskBuy(view.PageAskBuyView, this);
        // The pages share a base class, so one loop can initialise them before anything shows
        // them.
        foreach (var page in (UIComponentBase[])[BuyPage, SellPage, ItemPage, LogPage, SearchPage, AskPage])
            page.Init();
        view.SearchBtn.Clicked.Add(() => MainGame.EventSystem.Run(EventNames.MarketSystem_OpenSearchPage));
        view.Tree.NodeRenderer = DrawNode;
        view.Tree.Expanding = (node, opens) => ShopTrees.CollapseOthers(view.Tree, node, opens);
        view.Tree.ItemClicked.Add(OnClickTree);
        // The cells must exist before the loop fetches them, hence the count comes first.
        view.UpList.Count = 5;
        for (var index = 0; index < 5; index++)
        {
            var toggle = view.UpList.CellAt(index)!;
            (toggle.Text, toggle.Name) = (GameHelper.GetLanText(Sheet, $"Title{index}"), $"{index}");
        }

        view.UpList.ItemClicked.Add(OnClickTopToggle);
        // Comes last, so the mall receives a tab whose pages, tree handlers and toggles are in
        // place.
        if (GUIManager.Instance.GetActivePad<ShoppingMallPad>() is { } mall)
            mall.SetMarketPad(this);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // The answer refills the player's own listings and requests, then refreshes the
        // own-listings page if that is showing.
        CservicesTradeMarket.SendTradeMarketPlayerList();
        // The mode is set before the tree is touched, because the default leaf's request depends
        // on it: in the log mode CategoryRequest would ask for nothing.
        view.Mode.Index = Browse;
        view.SellMode.Index = 0;
        if (_first)
        {
            _first = false;
            BuildTree();
        }
        else
        {
            ResetTree();
        }
    }

    /// <summary>
    /// Leaving the tab, or the mall, closes an open item page as its own close does, so that the tool pad it lifted
    /// over the tips goes back to its own layer.
    /// </summary>
    public override void OnSubHide()
    {
        base.OnSubHide();
        if (view.SellMode.Index == 1)
            ItemPage.Close();
    }

    /// <summary>
    /// Switches mode from code. The index has to be set before the handler runs, since the handler
    /// reads it back through Mode; a number outside 0 to 4 matches no case there.
    /// </summary>
    public void SetUpList(int index)
    {
        view.Mode.Index = index;
        OnClickTopToggle();
    }

    /// <summary>
    /// Chooses what covers the tab: 0 for the mode's own page, 1 for the item page, 2 for the
    /// search page.
    /// </summary>
    public void SetSellMode(int index) => view.SellMode.Index = index;

    public Widget? GetSellRed() => view.UpList.CellAt(1)?.Find("red");

    /// <summary>
    /// The career's arms and armour, as a link to the market opens on. Only that leaf is marked: the other folders'
    /// leaves of the same subtype, such as the first of the jewellery, stand for other categories.
    /// </summary>
    public void SetDefatult()
    {
        (_lastType, _lastSubType) = (1, Career);
        // Matches on the node's data and not on the cell name, because a name such as c_2 is
        // repeated in each folder that has a subtype 2.
        var leaf = view
            .Tree.Root.Children.FirstOrDefault(folder => folder.Data is MarketLeftTopBtnInfo { Type: 1 })
            ?.Children.FirstOrDefault(node =>
                node.Data is MarketSmallBtnInfo { subType: var subType } && subType == Career
            );
        SelectCells(cell => cell == leaf?.Cell);
        // The first event asks for the counts and the second opens the category at once. When the
        // counts arrive, GetTradeMarketListCnt opens it again with them.
        MainGame.EventSystem.Run(EventNames.MarketSystem_SendGetItemMarketInfo, 0, 1, Career);
        MainGame.EventSystem.Run(EventNames.MarketSystem_OpenTypeSelectPage, 1, Career);
    }

    /// <summary>
    /// Also reached when a count answer arrives, so the item or search page gives way even if the
    /// buying page is hidden and draws nothing.
    /// </summary>
    public void OnOpenMarketSelectTypePage(int type, int subType)
    {
        view.SellMode.Index = 0;
        if (BuyPage.IsShow())
            BuyPage.ShowSelectType(type, subType);
    }

    public void OnSetMarketSelectTypeValue(int type, int subType)
    {
        view.SellMode.Index = 0;
        if (BuyPage.IsShow())
            BuyPage.SetSelectTypeValue(type, subType);
    }

    /// <summary>
    /// The row is the group last asked for, not part of the answer; HandleTradeMarketList has
    /// already put the listings into tmpTradeList by then.
    /// </summary>
    public void OnShowBuyItemList(Config_trade_market row)
    {
        view.SellMode.Index = 0;
        if (BuyPage.IsShow())
            BuyPage.OnShowBuyItemList(row);
    }

    /// <summary>
    /// Raised by ShowBuyItemList when no item group has been chosen yet, for example after a
    /// purchase made straight from search results.
    /// </summary>
    public void OnSearchBuyReturn()
    {
        view.SellMode.Index = 0;
        if (BuyPage.IsShow())
            BuyPage.RefreshSearch();
    }

    public void OnOpenBuyItemPage(TradeMarketMsg listing)
    {
        view.SellMode.Index = 1;
        ItemPage.OnShow();
        ItemPage.SetBuy(listing);
    }

    public void OnOpenSetPricePage(BagItem item)
    {
        view.SellMode.Index = 1;
        ItemPage.OnShow();
        ItemPage.SetUpItem(item);
    }

    /// <summary>
    /// ShoppingSystem has already dropped the player's own listings and those whose state is not 0.
    /// </summary>
    public void OnSetOtherItemInfo(List<TradeMarketMsg> listings)
    {
        view.SellMode.Index = 1;
        if (ItemPage.IsShow())
            ItemPage.UpdateItemDetail(listings);
    }

    /// <summary>
    /// A refresh skipped while the page is hidden is not lost: the shop data is already updated,
    /// and choosing the own-listings toggle draws the page anew.
    /// </summary>
    public void OnRefreshMySellPage()
    {
        if (SellPage.IsShow())
            SellPage.InitOnShow();
    }

    /// <summary>The own requests changed, or their folder was chosen: the ask-to-buy mode shows them.</summary>
    public void OnSetMyAskBuyList()
    {
        // Server updates raise this in whatever mode is open. Without the check they would move
        // the tree's mark away from the category being browsed.
        if (Mode != AskToBuy)
            return;

        SelectCells(cell => cell.Name == "-2");
        AskPage.ShowMine();
    }

    /// <summary>
    /// Receives the answer to a request sent without subtypes, as a click on folder -1 does;
    /// answers that carry subtypes go to OnOpenMarketBujListSelectTypePage.
    /// </summary>
    public void OnSetNearListAskBuyList(List<TradeMarketMsg> wants)
    {
        if (Mode == AskToBuy)
            AskPage.ShowNear(wants);
    }

    public void OnOpenMarketBujListSelectTypePage(int type, int subType)
    {
        if (Mode == AskToBuy)
            AskPage.ShowKind(type, subType);
    }

    public void OnRefreshMarketLog(List<TradeMarketLogMsg> log) => LogPage.SetLogList(log);

    /// <summary>Shows the search page afresh; its close, and results found, hide it again.</summary>
    public void OpenSearch()
    {
        view.SellMode.Index = 2;
        SearchPage.OnShow();
        SearchPage.ResetAll();
    }

    /// <summary>
    /// HandleTradeMarketSearch raises this only for at least one hit. With none it shows a tip, and
    /// the search page stays open.
    /// </summary>
    public void OnSearchReturn(List<TradeMarketMsg> listings)
    {
        SearchPage.OnClickClose();
        foreach (var folder in view.Tree.Root.Children)
            folder.Expanded = false;
        view.SellMode.Index = 0;
        view.Mode.Index = Browse;
        // The default category is chosen again but not asked for: its answer would replace the results just found.
        ResetTree(askDefault: false);
        // Called after the modes and the tree are reset, so the found listings are the last thing
        // put on the buying page.
        BuyPage.OnShowSearchList(listings);
    }

    private void BuildTree()
    {
        var root = view.Tree.Root;
        // The two request folders stand above the market types and have no leaves; a click on the
        // folder itself does the work.
        root.Add(new TreeNode(isFolder: true) { Data = new MarketLeftTopBtnInfo(-2) });
        root.Add(new TreeNode(isFolder: true) { Data = new MarketLeftTopBtnInfo(-1) });
        var first = true;
        foreach (var (type, subTypes) in GameDataManager._shopData.MarketTitle)
        {
            var folder = new TreeNode(isFolder: true) { Data = new MarketLeftTopBtnInfo(type), Expanded = first };
            first = false;
            foreach (var subType in subTypes.Keys)
                folder.Add(new TreeNode { Data = new MarketSmallBtnInfo(type, subType) });
            root.Add(folder);
        }

        // The steps below look at cells and their names, which drawing supplies. Drawing also
        // makes the request folders visible, so hiding them has to follow it.
        view.Tree.RenderNodes();
        ShowAskFolders(false);
        ClickDefaultLeaf();
    }

    private void ResetTree(bool askDefault = true)
    {
        // Leaves only the folder of type 1 open, recognised by its cell name.
        foreach (var folder in view.Tree.Root.Children)
            folder.Expanded = folder.Cell?.Name == "1";
        ShowAskFolders(false);
        ClickDefaultLeaf(askDefault);
    }

    private void ShowAskFolders(bool shown)
    {
        // Both conditions must hold, so showing the folders still respects their level limit.
        // Folders of real market types have positive numbers and are left alone.
        foreach (var folder in view.Tree.Root.Children)
            if (folder is { Data: MarketLeftTopBtnInfo { Type: < 0 } info, Cell: { } cell })
                cell.Visible = shown && !info.NeedHide;
    }

    private void ClickDefaultLeaf(bool ask = true)
    {
        // Takes the first match in tree order. For career 2 that is the first cell named c_2, and
        // later folders with the same name are passed over.
        var leaf = view.Tree.Root.Descendants.FirstOrDefault(node => node.Cell?.Name == $"c_{Career}");
        if (leaf?.Data is MarketSmallBtnInfo info)
        {
            (_lastType, _lastSubType) = (info.Type, info.subType);
            if (ask)
                CategoryRequest();
        }

        // With no leaf found this compares against null, which clears every mark; the stored
        // category stays and nothing is asked.
        SelectCells(cell => cell == leaf?.Cell);
    }

    private void SelectCells(Func<Panel, bool> chosen)
    {
        // Visits all nodes, so marking one cell also unmarks the rest.
        foreach (var node in view.Tree.Root.Descendants)
            if (node.Cell is Button cell)
                cell.Selected = chosen(cell);
    }

    private static void DrawNode(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            // These names are lookup keys: folder 1 becomes "1", the own requests "-2", and a leaf
            // of subtype 2 "c_2" whatever its type.
            case MarketLeftTopBtnInfo folder:
                (cell.Name, cell.Text, cell.Visible) = ($"{folder.Type}", folder.Name, !folder.NeedHide);
                break;
            case MarketSmallBtnInfo leaf:
                cell.Name = $"c_{leaf.subType}";
                cell.Part<Widget>("myGroup").Visible = leaf.IsMyCarrer;
                cell.Part<Widget>("my").Text = GameHelper.GetLanText(Sheet, "My");
                cell.Part<Widget>("title1").Text = leaf.Name;
                cell.Visible = !leaf.NeedHide;
                break;
        }
    }

    private void OnClickTree(UiEvent click)
    {
        // A click that belongs to no node gives null, which matches no case.
        var node = view.Tree.NodeOf(click.Data as Widget);
        switch (node?.Data)
        {
            case MarketSmallBtnInfo leaf:
                (_lastType, _lastSubType) = (leaf.Type, leaf.subType);
                SelectCells(cell => cell == node.Cell);
                CategoryRequest();
                break;
            // Entering folder 1 or 3 from another type picks the player's career. With career 2,
            // moving from folder 1 to folder 3 chooses c_2; clicking folder 3 again fails the
            // condition, falls to the next case and chooses c_1.
            case MarketLeftTopBtnInfo { Type: 1 or 3 } folder when folder.Type != _lastType:
                _lastType = folder.Type;
                if (node.Children.FirstOrDefault(child => child.Cell?.Name == $"c_{Career}") is { } mine)
                {
                    _lastSubType = Career;
                    SelectCells(cell => cell == mine.Cell);
                    CategoryRequest();
                }

                break;
            case MarketLeftTopBtnInfo folder:
                _lastType = folder.Type;
                if (folder.Type < 0)
                {
                    // Folder -1 needs a list from the server, while folder -2 shows requests
                    // already held locally, so it only raises the event.
                    if (Mode == AskToBuy && folder.Type == -1)
                        CservicesTradeMarket.SendTradeMarketList(1, null, 0);
                    else if (Mode == AskToBuy)
                        MainGame.EventSystem.Run(EventNames.OnSetMyAskBuyList);
                }
                else if (node.Children.FirstOrDefault(child => child.Cell?.Name == "c_1") is { } first)
                {
                    _lastSubType = 1;
                    SelectCells(cell => cell == first.Cell);
                    CategoryRequest();
                }

                break;
        }
    }

    private void CategoryRequest()
    {
        // A purchase leaves the bought listing's number here; choosing a category clears it.
        GameDataManager._shopData.removeId = 0;
        if (Mode is Browse or Featured)
            MainGame.EventSystem.Run(EventNames.MarketSystem_SendGetItemMarketInfo, 0, _lastType, _lastSubType);
        else if (Mode == AskToBuy)
        {
            // The 1 makes SendGetItemMarketInfo remember the category without asking for sale
            // counts, so that a later answer about requests opens the right kind. The page then
            // sends its own request.
            MainGame.EventSystem.Run(EventNames.MarketSystem_SendGetItemMarketInfo, 1, _lastType, _lastSubType);
            AskPage.RequestKind(_lastType, _lastSubType);
        }
    }

    private void OnClickTopToggle()
    {
        switch (Mode)
        {
            case Browse or Featured:
                // Lasts only if the tree has no leaf for the career; otherwise the reset replaces
                // it.
                _lastSubType = 1;
                ResetTree();
                break;
            // The folders of requests to buy belong to the wanted mode: elsewhere a click on them does nothing.
            case OwnListings:
                ShowAskFolders(false);
                SellPage.InitOnShow();
                SellPage.InitMsg();
                break;
            case Log:
                ShowAskFolders(false);
                LogPage.InitOnShow();
                break;
            case AskToBuy:
                _lastSubType = 1;
                ShowAskFolders(true);
                var mine = view.Tree.Root.Children.FirstOrDefault(node => node.Cell?.Name == "-2");
                SelectCells(cell => cell == mine?.Cell);
                // Goes through OnClickTree, which sets the type to -2 and raises the event that
                // shows the own requests.
                mine?.Cell?.Click();
                break;
        }
    }
}

/// <summary>A folder of the market tree: one market type, or -2 and -1 for the ask-to-buy entries.</summary>
public sealed class MarketLeftTopBtnInfo
{
    public MarketLeftTopBtnInfo(int type)
    {
        Type = type;
        Name = GameHelper.GetLanText("Market", $"Type_{type}");
        // Every row of a type is represented by the first row of its first subtype. A type missing
        // from the table gets 0.
        HideLevel =
            GameDataManager
                ._shopData.MarketTitle.GetValueOrDefault(type)
                ?.Values.FirstOrDefault()
                ?.Values.FirstOrDefault()
                ?.TYPE_LEVEL
            ?? 0;
    }

    public int Type { get; }

    public string Name { get; }

    public int HideLevel { get; }

    /// <summary>
    /// Worked out at each read, so it follows the player's level, but a cell changes only when its
    /// visibility is assigned again. With a limit of 30, level 29 hides the folder and level 30
    /// shows it.
    /// </summary>
    public bool NeedHide => PadDataManager.characterInfo.level_ < HideLevel;
}

/// <summary>A leaf of the market tree: one subtype of a market type.</summary>
public sealed class MarketSmallBtnInfo
{
    public MarketSmallBtnInfo(int type, int subType)
    {
        (Type, this.subType) = (type, subType);
        Name = GameHelper.GetLanText("Market", $"SubType_{type}_{subType}");
        // Uses the subtype's own limit from its first row, separate from the folder's; a missing
        // subtype gives 0.
        HideLevel =
            GameDataManager._shopData.GetSubType2Dic(type, subType)?.Values.FirstOrDefault()?.SUBTYPE_LEVEL ?? 0;
        // Only in types 1 and 3 is the subtype compared with a career. For career 2, type 1
        // subtype 2 is marked and type 2 subtype 2 is not. The result is fixed when the tree is
        // built.
        IsMyCarrer = type is 1 or 3 && subType == PadDataManager.characterInfo.CAREER;
    }

    public int Type { get; }

    public int subType { get; }

    public string Name { get; }

    public int HideLevel { get; }

    public bool IsMyCarrer { get; }

    public bool NeedHide => PadDataManager.characterInfo.level_ < HideLevel;
}
