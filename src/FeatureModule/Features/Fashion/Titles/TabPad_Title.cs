/*
 * Shows the bag's titles as a tree beside the chosen title's details, the slot list and an equip
 * page, each run by its own controller. Awake builds the controllers and hooks up the tree.
 * OnSubShow then goes through SetRightTog, which rebuilds the tree only when the owned titles
 * differ from last time, picks a default title and refreshes the slots; the red marks follow,
 * since they are drawn on the tree's nodes. The owned list, the table of cells and the red list
 * are shared state that these steps refill.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The bag's titles: a tree of the owned titles and of every category's, the chosen title's details with wear,
/// take-off, stars and the total, and the wear slots. It reads the title data and asks only to open a slot itself.
/// </summary>
public sealed class TabPad_Title : GUIPadBase
{
    public const int OwnedCategory = 0;
    private const int RedMenu = 11422;
    /// <summary>
    /// Added to a title's id for its cell in the owned folder, because the same title can also have
    /// a cell in its category: title 12 is kept under 66678 for the first and under 12 for the
    /// second.
    /// </summary>
    private const int OwnedKeyOffset = 66666;
    private const int WornSort = -1;
    /// <summary>
    /// Slots 1 to 6 add their number to this, giving ids 2006 to 2011; any other number takes
    /// CostOfOtherSlots.
    /// </summary>
    private const int FirstSlotCost = 2005;
    private const int CostOfOtherSlots = 2006;
    private const int LastPricedSlot = 6;
    private const int PriceOffset = 6;
    private const string Sheet = "BagTitle";

    private BagPadViews.TabPadTitle view = null!;
    private TreeView _leftTree = null!;
    private string _buyTips = "";
    private string _buyTips2 = "";
    private TitleMiddleInfoCtrl _middleCtrl = null!;
    private TitleRightCtrl _rightCtrl = null!;
    private Page_EquipTitle _pageEquip = null!;
    private Dictionary<int, TitleCtrl> _smallBoxs = [];
    private List<int> _lastTitleIds = [];
    private bool _first = true;

    /// <summary>The bag's title tab while it is on screen.</summary>
    public static TabPad_Title? Showing =>
        GUIManager.Instance.GetActivePad<BagPad>()?.GetSubPad<TabPad_Title>() is { IsShowing: true } tab ? tab : null;

    public Config_title? SelectTitle { get; private set; }

    public List<long> redData { get; private set; } = [];

    public bool CanSetDefultTreeChoose { get; set; }

    public List<Config_title> titleOwnedDatas { get; } = [];

    public TitleMiddleInfoCtrl MiddleCtrl => _middleCtrl;

    private static RoleInfoData Titles => PadDataManager.RoleInfoData;

    public override void Awake()
    {
        base.Awake();
        view = new BagPadViews.TabPadTitle(Content);
        _leftTree = view.LeftTree;
        _buyTips = Text("BuyTips");
        _buyTips2 = Text("BuyTips2");
        _middleCtrl = new TitleMiddleInfoCtrl(Content, this);
        _middleCtrl.Init();
        _rightCtrl = new TitleRightCtrl(view.Slots, this);
        _rightCtrl.Init();
        _pageEquip = new Page_EquipTitle(view.EquipPage, this);
        _pageEquip.Init();
        _leftTree.NodeRenderer = RenderTreeNode;
        _leftTree.Expanding = OnExpand;
        _leftTree.ItemClicked.Set(onClick_leftTree_Items);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        SetRightTog();
        SetSubAllServiceRed();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        _middleCtrl.OnHide();
    }

    /// <summary>
    /// The red list is replaced only when the bag's red data has an entry for this menu, and it is
    /// held, not copied. Only nodes that have a cell now are redrawn; the others get their marks
    /// when the tree renders them.
    /// </summary>
    public void SetSubAllServiceRed()
    {
        SetAllServiceRed();
        if (GameDataManager.Red.GetPadRedData("BagPad")?.Data.GetValueOrDefault(RedMenu) is { } red)
            redData = red;
        RenderAllNode();
    }

    public void UpdateTab() => _middleCtrl.UpdateTime();

    /// <summary>
    /// Refreshes the existing cells and the details without rebuilding the tree. The owned list is
    /// sorted anew because a worn title belongs at its front.
    /// </summary>
    public void OnPutTitle()
    {
        RefreshLeftCom();
        ShowSelectTitle(SelectTitle);
        GetOwnedTitleDatas();
        _rightCtrl.SetUseList();
        _rightCtrl.SetAtt();
    }

    public void RefreshUpstar() => _middleCtrl.RefreshUpstar();

    /// <summary>A slot just opened shows open at once, not locked with the level that opened it.</summary>
    public void RefreshSlots() => _rightCtrl.SetUseList();

    public void ShowSelectTitle(Config_title? row)
    {
        if (row is null)
            return;

        SelectTitle = row;
        _middleCtrl.SetTitleInfo(row);
    }

    /// <summary>Asks to open the next slot: the level comes first, then the price, confirmed.</summary>
    public void OnClickTitleBox(int slot)
    {
        // The number of open slots, not the tapped one, picks the cost. With 2 open the id is
        // 2007: its constant is the level needed, and the price is read from 2001.
        var id = GetCostIdByIndex(Titles.titleOpened);
        var level = LoadConfigManager.GetCommonConstant(id);
        if (PadDataManager.characterInfo.level < level)
        {
            Tip(string.Format(CultureInfo.InvariantCulture, _buyTips2, level));
            return;
        }

        var price = LoadConfigManager.GetCommonConstant(id - PriceOffset);
        GameHelper.ShowTip_Dialog("", string.Format(CultureInfo.InvariantCulture, _buyTips, price), OpenBox);
    }

    public void OpenBox() => CServicesPlayer.SendBuyTitleBox();

    /// <summary>The common constant of the level that opens slot n; the price is 6 ids lower.</summary>
    public static int GetCostIdByIndex(int slot) =>
        slot is >= 1 and <= LastPricedSlot ? FirstSlotCost + slot : CostOfOtherSlots;

    /// <summary>A slot of the slot list, counted from 0: a locked one asks to open, an open one lists the titles.</summary>
    public void OnClickSelectTitle(int slot)
    {
        // With 2 slots open, 0 and 1 pass and 2 is the first locked one. The equip page counts
        // from 1, hence the added 1 below.
        if (slot >= Titles.titleOpened)
        {
            OnClickTitleBox(slot);
            return;
        }

        if (Showing == this)
            ShowEquipPage(slot + 1);
    }

    public void ShowEquipPage(int index)
    {
        _pageEquip.Self.Visible = true;
        _pageEquip.Show(index);
    }

    public void ShowSelectPage() => ShowEquipPage(1);

    public void ResetPages() => _pageEquip.Self.Visible = false;

    public void ResetTog() => RefreshLeftCom();

    public void ResetTitleInfo()
    {
        _middleCtrl.SetNullTitle();
        _leftTree.Scroller.ScrollToStart();
        RefreshSelect();
    }

    /// <summary>The default choice: the owned folder, or the first category, and its first title.</summary>
    public void SetDefultTreeChoose()
    {
        CanSetDefultTreeChoose = false;
        var folders = _leftTree.Root.Children;
        var index = Titles.TitleOwnedList.Count > 0 ? 0 : 1;
        if (folders.ElementAtOrDefault(index) is not { } folder)
            return;

        RefreshSelect();
        folder.Expanded = true;
        if (folder.Children.FirstOrDefault() is { } first)
        {
            _leftTree.SelectedNode = first;
            ShowSelectTitle((first.Data as TitleLeftSmallBtnInfo)?.Data);
        }
    }

    /// <summary>The owned titles, worn first, then the latest obtained or worn.</summary>
    public List<Config_title> GetOwnedTitleDatas()
    {
        // The list is one shared instance, emptied and refilled on each call, so a caller that
        // must keep its content copies it, as GenerateTog does.
        titleOwnedDatas.Clear();
        var owned = Titles.TitleOwnedList.Values.ToList();
        // Walking backwards puts later entries first, and the stable sort below keeps that order
        // among equal keys, such as several worn titles. Owned ids without a table row are left
        // out.
        for (var i = owned.Count - 1; i >= 0; i--)
            if (RoleInfoData.GetTitleData(owned[i].TitleID) is { } row && !titleOwnedDatas.Contains(row))
                titleOwnedDatas.Add(row);
        var sorted = titleOwnedDatas.OrderBy(SortIndex).ToList();
        titleOwnedDatas.Clear();
        titleOwnedDatas.AddRange(sorted);
        return titleOwnedDatas;
    }

    /// <summary>
    /// The smallest key comes first: -1 for a worn title, then the latest CreatTime. Times 100 and
    /// 200 give 2147483547 and 2147483447, so 200 leads. A title missing from the owned list gets
    /// int.MaxValue. The subtraction is done in long, so it does not wrap at the limits of int.
    /// </summary>
    private static long SortIndex(Config_title row) =>
        Titles.TitleOwnedList.GetValueOrDefault(row.TITLE_ID) is { } title
            ? title.isTakeOn
                ? WornSort
                : (long)int.MaxValue - title.CreatTime
            : int.MaxValue;

    private void SetRightTog()
    {
        if (_first || NeedRefresh())
        {
            GenerateTog();
            _lastTitleIds = [.. titleOwnedDatas.Select(row => row.TITLE_ID)];
            _first = false;
        }

        RefreshLeftCom();
        RefreshSelect();
        SetDefultTreeChoose();
        _rightCtrl.SetUseList();
        _rightCtrl.ResetUseList();
        _rightCtrl.SetAtt();
    }

    /// <summary>
    /// Refills the owned list, then compares it with the ids of the last build. Equal counts and
    /// every remembered id still present mean the same set, as neither list repeats a title. Order
    /// is not compared: [3, 7] turned into [7, 3] by wearing 7 causes no rebuild.
    /// </summary>
    private bool NeedRefresh()
    {
        GetOwnedTitleDatas();
        return titleOwnedDatas.Count != _lastTitleIds.Count
            || _lastTitleIds.Exists(id => !titleOwnedDatas.Exists(row => row.TITLE_ID == id));
    }

    /// <summary>One folder per category, in the table's order, after the owned titles' folder.</summary>
    private void GenerateTog()
    {
        _leftTree.Root.Clear();
        _smallBoxs = [];
        if (LoadConfigManager.TitleContainer?.SuitDic is not { } categories)
            return;

        // The owned titles go into the title table's own dictionary under key 0. The old entry is
        // removed first, or titles of an earlier build would stay when none is owned now. The new
        // entry is a copy, because titleOwnedDatas is refilled later.
        categories.Remove(OwnedCategory);
        if (GetOwnedTitleDatas().Count > 0)
            categories[OwnedCategory] = [.. titleOwnedDatas];

        var first = true;
        foreach (var (category, rows) in categories)
        {
            var folder = new TreeNode(isFolder: true) { Data = new TitleLeftTopBtnInfo(category) };
            foreach (var row in rows)
            {
                var node = new TreeNode { Data = new TitleLeftSmallBtnInfo(row) };
                folder.Add(node, category == OwnedCategory && Titles.IsEquipTitle(row.TITLE_ID) ? 0 : int.MaxValue);
            }

            _leftTree.Root.Add(folder, category == OwnedCategory ? 0 : int.MaxValue);
            folder.Expanded = first;
            first = false;
        }

        _leftTree.Scroller.ScrollToStart();
    }

    private void RefreshLeftCom()
    {
        foreach (var cell in _smallBoxs.Values)
            cell.RefreshSelf();
    }

    /// <summary>
    /// Shuts the folders. SetDefultTreeChoose calls it before opening its own, so that one ends up
    /// as the only open folder.
    /// </summary>
    private void RefreshSelect()
    {
        foreach (var folder in _leftTree.Root.Children)
            folder.Expanded = false;
    }

    private void RenderAllNode()
    {
        foreach (var node in _leftTree.Root.Descendants.ToList())
            if (node.Cell is { } cell)
                RenderTreeNode(node, cell);
    }

    private void RenderTreeNode(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            case TitleLeftTopBtnInfo folder:
                cell.Name = $"{folder.SubType}";
                cell.Child("red")?.Visible = FolderIsRed(folder.SubType);
                cell.Child("title")?.Text = folder.Name;
                break;
            case TitleLeftSmallBtnInfo title:
                SetLeftSmallBtn(node, cell, title);
                break;
        }
    }

    private void SetLeftSmallBtn(TreeNode node, Panel cell, TitleLeftSmallBtnInfo title)
    {
        var inOwned =
            node.Parent is { } parent
            && _leftTree.Root.Children.FirstOrDefault() == parent
            && parent.Data is TitleLeftTopBtnInfo { SubType: OwnedCategory };
        TitleCtrl ctrl;
        if (inOwned)
        {
            // The name joins the digits while the key adds the numbers: title 12 is named
            // c_1266666 but kept under 66678.
            cell.Name = $"c_{title.Id}{OwnedKeyOffset}";
            ctrl = new TitleCtrl((Button)cell, this);
            _smallBoxs[title.Id + OwnedKeyOffset] = ctrl;
        }
        else
        {
            cell.Name = $"c_{title.Id}";
            if (!_smallBoxs.TryGetValue(title.Id, out ctrl!))
                _smallBoxs[title.Id] = ctrl = new TitleCtrl((Button)cell, this);
        }

        ctrl.SetBoxInfo(title.Data);
        cell.Child("red")?.Visible = redData.Contains(title.Id);
    }

    /// <summary>
    /// The owned category matches rows of every category: with title 12 red and its SUB_TYPE 3,
    /// folders 0 and 3 are both marked. An empty red list ends the test before the table is
    /// searched.
    /// </summary>
    private bool FolderIsRed(int category) =>
        redData.Count > 0
        && (LoadConfigManager.TitleContainer?.list ?? []).Exists(row =>
            (category == OwnedCategory || row.SUB_TYPE == category) && redData.Contains(row.TITLE_ID)
        );

    /// <summary>Opening a folder closes the others.</summary>
    private void OnExpand(TreeNode node, bool opens)
    {
        if (!opens)
            return;

        foreach (var folder in _leftTree.Root.Children)
            if (folder != node)
                folder.Expanded = false;
    }

    private void onClick_leftTree_Items(UiEvent click)
    {
        if (_leftTree.NodeOf(click.Data as Widget) is not { } node)
            return;

        if (!node.IsFolder)
        {
            ShowSelectTitle((node.Data as TitleLeftSmallBtnInfo)?.Data);
            return;
        }

        var row = _leftTree.SelectedIndex;
        // This has to come before the first child is read below, so that a category holding owned
        // titles shows one of them.
        if (row != 0)
            MoveOwnedToFront(node);
        if (node.Children.Count == 0)
        {
            node.Expanded = false;
            Tip(Text("HaveNoTiele"));
            _middleCtrl.SetNullTitle();
            return;
        }

        var first = node.Children[0];
        _middleCtrl.SetTitleInfo(((TitleLeftSmallBtnInfo)first.Data!).Data);
        SelectTitle = ((TitleLeftSmallBtnInfo)first.Data!).Data;
        // The tap has opened or shut the folder already; its first title is only marked.
        _leftTree.Mark(first);
    }

    /// <summary>
    /// The counter is the place for the next owned node, which keeps their order: A, B, C, D with B
    /// and D owned becomes B, D, A, C. The loop runs over a copy because Remove and Add change the
    /// children.
    /// </summary>
    private static void MoveOwnedToFront(TreeNode folder)
    {
        var front = 0;
        foreach (var node in folder.Children.ToList())
        {
            if (node.Data is not TitleLeftSmallBtnInfo title || !Titles.IsOwnTitle(title.Id))
                continue;

            folder.Remove(node);
            folder.Add(node, front++);
        }
    }

    private static void Tip(string text) => MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);

    internal static string Text(string key) => GameHelper.GetLanText(Sheet, key);
}

/// <summary>A folder of the title tree: its category and caption.</summary>
public sealed class TitleLeftTopBtnInfo(int subType)
{
    public int SubType { get; } = subType;

    /// <summary>
    /// Looked up by key when the tree is built: sub_type0 for the owned folder, sub_type3 for
    /// category 3.
    /// </summary>
    public string Name { get; } = TabPad_Title.Text($"sub_type{subType}");
}

/// <summary>A title of the tree.</summary>
public sealed class TitleLeftSmallBtnInfo(Config_title data)
{
    public Config_title Data { get; } = data;

    /// <summary>
    /// An owned title can have two nodes with this same id, one in the owned folder and one in its
    /// category; SetLeftSmallBtn tells them apart by the parent.
    /// </summary>
    public int Id { get; } = data.TITLE_ID;
}
