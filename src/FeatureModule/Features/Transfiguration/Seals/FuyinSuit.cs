/*
 * Builds a two-step tree of suit kinds and suits and shows the chosen suit's pieces and steps.
 * GenerateTree turns the suit tables into nodes whose Data is one of the two info classes, and
 * RenderNode picks the cell's look by that class. Both DefaultChoice and a tap in the tree end in
 * SetMiddleInfo, which asks FuyinData for the counts, stores _proInfo for RenderAtt and fills the
 * position cells through SetSuitItem. RefreshSuit rebuilds the tree and returns to the first suit
 * of the first kind.
 */
namespace QKHF;

/// <summary>A kind of seal suits in the tree.</summary>
public sealed class FuyinSuitTopBtnInfo(int type)
{
    public int Type { get; } = type;

    public string Name { get; } = GameHelper.GetLanText("fuyinsuit", $"SuitLevelName_{type}");
}

/// <summary>A seal suit in the tree, with the rows of its kind.</summary>
public sealed class FuyinSuitLeftSmallBtnInfo(int suitId, int suitType)
{
    public string Name { get; } = GameHelper.GetLanText("fuyinsuit", $"SuitTog{suitId}");

    public int SuitID { get; } = suitId;

    public int SuitType { get; } = suitType;

    /// <summary>
    /// Null when the suit table is not loaded or lacks this kind; SetTitle then leaves lock and
    /// count alone, and SetMiddleInfo shows nothing new.
    /// </summary>
    public List<Config_suit>? posDic { get; } = LoadConfigManager.SuitContainer?.dictType.GetValueOrDefault(suitType);
}

/// <summary>A suit's entry: its name, and how many of its pieces are worn, or its lock.</summary>
public sealed class FuyinSuitLeftItem(Panel self) : UIComponentBase(self)
{
    private FuyinSuitLeftSmallBtnInfo? _info;

    public void SetTitle(FuyinSuitLeftSmallBtnInfo info)
    {
        _info = info;
        // Writing the title puts the dot out, so RefreshRed has to run after SetTitle or
        // RefreshSelf for a dot to stay lit.
        SetRed(false);
        Self.Child("title")?.Text = info.Name;
        Self.Child("titleup")?.Text = info.Name;
        var active = GameDataManager.FuyinData.GetSuitActiveNum(info.SuitID);
        if (info.posDic is null)
            return;
        // Index 0 holds the pieces worn and index 1 the suit's total: 3 of 5 reads (3/5) with no
        // lock, while 0 shows the lock and an empty count.
        var worn = active[0];
        Self.Child("lock")?.Visible = worn < 1;
        Self.Child("num")?.Text = worn < 1 ? "" : string.Format("({0}/{1})", worn, active[1]);
    }

    public void RefreshSelf()
    {
        if (_info is not null)
            SetTitle(_info);
    }

    public bool RefreshRed(List<int>? types)
    {
        // The list holds suit kinds, not suit ids, so all suits of a listed kind light up
        // together. A null list, or an entry without a title yet, puts the dot out.
        var lit = _info is not null && types is not null && types.Contains(_info.SuitType);
        SetRed(lit);
        return lit;
    }

    public void SetRed(bool lit) => Self.Child("red")?.Visible = lit;
}

/// <summary>
/// The seal tab's suits page: a tree of suit kinds and suits, the chosen suit's pieces in the eleven positions, and its
/// steps by the number of pieces worn. It only shows.
/// </summary>
public sealed class FuyinSuit : FuyinBase
{
    private TreeView tree_left = null!;
    private ListView attList = null!;
    private Widget? suitAttText;
    private Dictionary<int, SealSlotItem> fuyinCoreDic = [];
    /// <summary>
    /// Keyed by suit id and emptied by GenerateTree, so entries of an earlier tree are not
    /// refreshed.
    /// </summary>
    private readonly Dictionary<int, FuyinSuitLeftItem> _smallBoxs = [];
    /// <summary>
    /// One binder serves all steps: RenderAtt binds it to a cell and writes at once, so it stays
    /// bound only to the last cell drawn.
    /// </summary>
    private readonly SuitAtt _tempAttItem = new();
    private SuitProInfo? _proInfo;

    /// <summary>
    /// Null when the panel has no cores/model host; showing, updating and disposing the model then
    /// do nothing.
    /// </summary>
    private UIModelComponent? model;

    private static FuyinData Data => GameDataManager.FuyinData;

    public void ShowHero() => model?.SetModel(LeftRole.BuildModel);

    public void UpdateModel() => model?.Update();

    public void DisposeModel() => model?.Dispose();

    /// <summary>
    /// Null until a suit whose kind has rows has been shown.
    /// </summary>
    public SuitProInfo? Shown => _proInfo;

    public override void Init(Panel component)
    {
        base.Init(component);
        tree_left = component.Child<TreeView>("tree_left")!;
        suitAttText = component.Child("suitAttText");
        attList = component.Child<ListView>("attList")!;
        fuyinCoreDic = SealSlotItem.Build(component.Child<Panel>("cores")!, OnClickCell);
        model = component.Find("cores/model") is Panel host ? new UIModelComponent(host) : null;
        foreach (var cell in fuyinCoreDic.Values)
            cell.SetLock(true);
        component.Child("suitText")?.Text = GameHelper.GetLanText("fuyinsuit", "choosesuit");
        GenerateTree();
        // GenerateTree has already run without this renderer; DefaultChoice renders the nodes
        // again at the end of Init, so it has to come after this assignment.
        tree_left.NodeRenderer = RenderNode;
        tree_left.Expanding = OnExpand;
        tree_left.ItemClicked.Add(OnClickTree);
        attList.Renderer = RenderAtt;
        CollapseAll();
        DefaultChoice(tree_left.Root.Children.FirstOrDefault());
    }

    private void GenerateTree()
    {
        tree_left.Root.Clear();
        _smallBoxs.Clear();
        var first = true;
        foreach (var (type, _) in LoadConfigManager.SuitContainer?.dictType ?? [])
        {
            // Kinds 1 and 2 get no folder, and so none of their suits appears in the tree.
            if (type is 1 or 2)
                continue;
            var folder = new TreeNode(isFolder: true) { Data = new FuyinSuitTopBtnInfo(type) };
            foreach (var row in LoadConfigManager.SuitContainer!.dict.Values.Where(row => row.SUIT_TYPE == type))
                folder.Add(new TreeNode { Data = new FuyinSuitLeftSmallBtnInfo(row.SUIT_ID, type) });
            // Only the first folder made starts open, but both callers go on to CollapseAll and
            // DefaultChoice, which decide what is open in the end.
            folder.Expanded = first;
            first = false;
            // Kind 0 goes to the front wherever the table has it and the others keep the table's
            // order: 3, 0, 4 becomes 0, 3, 4.
            tree_left.Root.Add(folder, type == 0 ? 0 : int.MaxValue);
        }

        tree_left.RenderNodes();
        tree_left.Scroller.ScrollToStart();
    }

    private void RenderNode(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            case FuyinSuitTopBtnInfo info:
                cell.Child("title")?.Text = info.Name;
                cell.Data = info;
                break;
            case FuyinSuitLeftSmallBtnInfo info:
                cell.Name = $"{info.SuitID}";
                var item = new FuyinSuitLeftItem(cell);
                // A suit in the tree's first folder takes over the entry stored under its id;
                // elsewhere an entry is stored only if the id is new. The title goes to whichever
                // entry is stored.
                var inFirst = node.Parent == tree_left.Root.Children.FirstOrDefault();
                if (inFirst || !_smallBoxs.ContainsKey(info.SuitID))
                    _smallBoxs[info.SuitID] = item;
                _smallBoxs[info.SuitID].SetTitle(info);
                break;
        }
    }

    private void OnExpand(TreeNode node, bool opens)
    {
        // At most one kind stays open. Closing returns at once, so a folder shut by the loop below
        // cannot set off another round.
        if (!opens)
            return;
        foreach (var folder in tree_left.Root.Children.Where(folder => folder != node))
            folder.Expanded = false;
    }

    private void CollapseAll()
    {
        foreach (var folder in tree_left.Root.Children)
            folder.Expanded = false;
    }

    private void DefaultChoice(TreeNode? folder)
    {
        CollapseAll();
        // Without any kind the tree stays shut and the middle keeps what it showed.
        if (folder is null)
            return;
        folder.Expanded = true;
        tree_left.RenderNodes();
        var first = folder.Children.FirstOrDefault();
        tree_left.SelectedNode = first;
        if (first?.Data is FuyinSuitLeftSmallBtnInfo info)
            SetMiddleInfo(info);
    }

    public void RefreshSuit()
    {
        foreach (var cell in fuyinCoreDic.Values)
            cell.Button.Selected = false;
        // The counts are asked afresh.
        Data.LastSuitID = -1;
        GenerateTree();
        foreach (var (_, item) in _smallBoxs)
            item.RefreshSelf();
        CollapseAll();
        DefaultChoice(tree_left.Root.Children.FirstOrDefault());
    }

    private void OnClickTree(UiEvent context)
    {
        if (context.Data is not Widget cell || tree_left.NodeOf(cell) is not { } clicked)
            return;
        // A tap on a kind counts as a tap on its first suit; a node without children stands for
        // itself. A kind without suits is therefore only marked, as its data is no suit.
        var chosen = clicked.Children.Count == 0 ? clicked : clicked.Children.FirstOrDefault();
        if (chosen is not null && !(chosen.Parent?.Children.FirstOrDefault() == chosen && chosen.Data is null))
        {
            if (chosen.Data is FuyinSuitLeftSmallBtnInfo info)
                SetMiddleInfo(info);
            // The tap has opened or shut the kind already; its first suit is only marked.
            tree_left.Mark(chosen);
        }

        tree_left.Scroller.ScrollIntoView(cell);
    }

    private void SetMiddleInfo(FuyinSuitLeftSmallBtnInfo info)
    {
        if (info.posDic is null)
            return;
        suitAttText?.Text = GameHelper.GetLanText("BuildEquip", $"SuitSubTypeName_{info.SuitID}");
        // Forgetting the last suit id makes the counts fresh, so a seal put on or taken off since
        // is counted.
        Data.LastSuitID = -1;
        var active = Data.GetSuitActiveNum(info.SuitID);
        // _proInfo is set before the list gets its count, because RenderAtt reads the steps from
        // it.
        _proInfo = Data.GetSuitAtt(info.SuitID, active[0], active[1]);
        attList.Count = _proInfo.GetShowCount();
        attList.Scroller.ScrollToStart();
        SetSuitItem(info.SuitID);
    }

    private void SetSuitItem(int suitId)
    {
        // All cells are emptied first, since a suit need not fill every position and the previous
        // suit's pieces would otherwise remain.
        foreach (var cell in fuyinCoreDic.Values)
        {
            cell.SetValue(null);
            cell.SetGrade(0);
            cell.SetIcon("");
            cell.SetLock(true);
        }

        foreach (var itemId in LoadConfigManager.SuitContainer?.GetSuitAllEqpId(suitId) ?? [])
        {
            if (LoadConfigHelper.GetItemConfig(itemId) is not { } row)
                continue;
            // The place follows from the piece's sub type. The items are made from the suit's
            // table, so a piece shows whether or not it is worn; if two share a position, the
            // later one stays.
            var pos = EquipConst.GetSuitEquipSvrPosBySubType(row.SUB_TYPE);
            if (fuyinCoreDic.TryGetValue(pos, out var cell))
                cell.ShowSeal(BagItem.Of(itemId));
        }
    }

    private void RenderAtt(int index, Widget cell)
    {
        // An index past the last step yields a default pair with a null value, which the pattern
        // turns away along with a missing _proInfo.
        if (_proInfo?.EquipDic?.ElementAtOrDefault(index) is not { Value: not null } step || cell is not Panel panel)
            return;
        _tempAttItem.BindCom(panel);
        // The step's key is the number of pieces it takes: with 3 active, steps 2 and 3 count as
        // reached and step 5 does not.
        _tempAttItem.SetAtt(step.Value, _proInfo.EquipActiveCnt >= step.Key, step.Key, true);
    }

    private void OnClickCell(SealSlotItem slot)
    {
        // The mark moves even to a locked cell; only an unlocked one goes on to the item's tips
        // or, when empty, to a short notice.
        SealSlotItem.Select(fuyinCoreDic, slot.Data);
        if (slot.isLock)
            return;
        if (slot.bagitem is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget?)slot.Button);
        else
            GameHelper.ShowTip_OperationTips("SealPad", "NoFuyinEquip");
    }
}
