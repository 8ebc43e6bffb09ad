/*
 * Drives the forge's suit tab, from the level tree through a group's slots to the cost and the
 * build button. OnSubShow builds the tree on its first run and selects the first group; a click in
 * the tree selects another. Both go through SetMiddleInfo, which fills the tiers and slots and
 * picks a piece, and OnClickBox stores that piece's row in _selectData for SetCost, RefreshCost
 * and OnClickBuild. A successful build comes back through RefreshSuitRes, which moves on to the
 * next piece. The small classes below hold the tree's data and draw single cells.
 */
namespace QKHF;

/// <summary>
/// The forge's suit tab: a tree of suit levels and their groups, the ten suit slots of the chosen group with the suit
/// type's tiers and power, and the cost and build button of the chosen piece.
/// </summary>
public sealed class TabPad_SuitEquip : GUIPadBase
{
    private const int SuitDot = 10031;
    private const int Slots = 10;

    private BuildEquipPad? _father;
    private BuildEquipPadViews.TabPadSuitEquip view = null!;
    /// <summary>
    /// Keyed by level and best type joined, as in DrawNode; an entry is replaced when its node is
    /// drawn in another cell.
    /// </summary>
    private readonly Dictionary<string, SuitLeftItem> _smallBoxs = [];
    private readonly Dictionary<int, TreeNode> _bigBoxs = [];
    /// <summary>
    /// Kept so that RefreshSuitRes can draw the same group again after a build.
    /// </summary>
    private SuitLeftSmallBtnInfo? _curGroup;
    private readonly List<SuitBox> _boxes = [];
    private readonly List<GUIBagItem> costCells = [];
    private readonly SuitAtt _suitAtt = new();
    private SuitProInfo? _proInfo;
    /// <summary>
    /// The chosen slot's row; null when the group has no piece for that slot.
    /// </summary>
    private Config_forge_suit_equip? _selectData;
    /// <summary>
    /// The first cost item the player has too few of, with its cell in MissBagItemObj; while it is
    /// null, OnClickBuild sends the build request.
    /// </summary>
    public BagItem? MissBagItem;
    public Widget? MissBagItemObj;
    private bool _first = true;
    /// <summary>
    /// The suit types with a red dot; null until SetEquipRed brings data for this tab's dot, and no
    /// leaf or box is lit while it is null.
    /// </summary>
    private List<long>? red;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private static string Text(string key) => GameHelper.GetLanText("BuildEquip", key);

    public override void Awake()
    {
        base.Awake();
        _father = GUIManager.Instance.GetActivePad<BuildEquipPad>();
        if (_father is null)
            return;

        _father.TabPadEquipSuit = this;
        view = new BuildEquipPadViews.TabPadSuitEquip(Content);
        view.LeftList.NodeRenderer = DrawNode;
        view.LeftList.Expanding = (node, opens) => ShopTrees.CollapseOthers(view.LeftList, node, opens);
        view.LeftList.ItemClicked.Add(OnClickTree);
        // The slot positions have to exist before the boxes, which take theirs by index.
        if (Store.SuitEquipPos.Length == 0)
            Store.InitSuitPos();
        foreach (var (i, cell) in view.PosList.Children.OfType<Panel>().Take(Slots).Index())
        {
            // Box i holds position SuitEquipPos[i], the key under which SetPosData looks up its
            // row.
            var box = new SuitBox(cell, Store.SuitEquipPos[i]);
            box.Init();
            ((Button)cell).Clicked.Set(() => OnClickBox(box));
            _boxes.Add(box);
        }

        foreach (var cell in view.ItemList.Children)
            costCells.Add(new GUIBagItem(cell));
        view.AttList.Renderer = RenderAtt;
        view.BuildBtn.Text = Text("BuildSuit");
        view.BuildBtn.Clicked.Set(OnClickBuild);
        view.HelpBtn.Text = Text("BuildSuitHelpBtnTip");
        view.HelpBtn.Clicked.Set(click =>
            GameHelper.ShowTip_HelpTips(click.Sender as Widget, Text("BuildSuitHelpTip"), "", TextAlignment.Left)
        );
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Set only while the tab shows, so that a quick buy recounts the cost; OnSubHide clears
        // it.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        if (_first)
            BuildTree();
        // The tree is built only once, so leaves drawn earlier may still show old counts.
        foreach (var leaf in _smallBoxs.Values)
            leaf.RefreshSelf();
        // Folds the whole tree and then opens the first folder, so that each visit starts from the
        // same place.
        foreach (var folder in view.LeftList.Root.Children)
            folder.Expanded = false;
        if (view.LeftList.Root.Children.FirstOrDefault() is { } first)
        {
            first.Expanded = true;
            // The nodes are drawn before SelectNode, which can mark only nodes that have a cell.
            view.LeftList.RenderNodes();
            if (first.Children.FirstOrDefault() is { } leaf)
            {
                SelectNode(leaf);
                _curGroup = (SuitLeftSmallBtnInfo)leaf.Data!;
                SetMiddleInfo(_curGroup, false);
            }
        }
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    /// <summary>A folder for each suit level, the level-0 one first, and a leaf for each of its groups.</summary>
    private void BuildTree()
    {
        var root = view.LeftList.Root;
        root.Clear();
        foreach (var (level, groups) in LoadConfigManager.ForgeSuitContainer?.SuitDic ?? [])
        {
            var info = new SuitTopBtnInfo(level);
            var folder = new TreeNode(isFolder: true) { Data = info };
            foreach (var (best, byPos) in groups)
            {
                // The suit type is read from the group's first row and stands for the whole group,
                // so a group needs at least one row.
                var group = new SuitLeftSmallBtnInfo(best, level, byPos.Values.First().SUIT_SUBTYPE);
                // Gathered on the folder so that its dot can light when the type of any of its
                // groups is red; each type is kept once.
                if (!info.type.Contains(group.SuitType))
                    info.type.Add(group.SuitType);
                folder.Add(new TreeNode { Data = group });
            }

            // Level 0 goes to the front wherever the config lists it: 1, 0, 2 becomes 0, 1, 2.
            if (level == 0)
                root.Add(folder, 0);
            else
                root.Add(folder);
        }

        if (root.Children.FirstOrDefault() is { } first)
            first.Expanded = true;
        view.LeftList.RenderNodes();
        view.LeftList.Scroller?.ScrollToStart();
        _first = false;
    }

    private void DrawNode(TreeNode node, Panel cell)
    {
        if (node.Data is SuitTopBtnInfo folder)
        {
            cell.Name = $"{folder.Level}";
            cell.Text = folder.Name;
            _bigBoxs.TryAdd(folder.Level, node);
            cell.Child("red")?.Visible = red is not null && folder.type.Any(type => red.Contains(type));
            return;
        }

        if (node.Data is not SuitLeftSmallBtnInfo group)
            return;

        var name = $"{group.Level}{group.BestType}";
        cell.Name = name;
        // A node can come back in another cell, where the old wrapper would change the wrong one;
        // a new wrapper is made when Self differs.
        if (!_smallBoxs.TryGetValue(name, out var leaf) || leaf.Self != cell)
        {
            leaf = new SuitLeftItem(cell);
            leaf.Init();
            _smallBoxs[name] = leaf;
        }

        // SetTitle switches the dot off, so SetRed has to follow it.
        leaf.SetTitle(group);
        leaf.SetRed(red?.Contains(group.SuitType) ?? false);
    }

    private void SelectNode(TreeNode chosen)
    {
        foreach (var node in view.LeftList.Root.Descendants)
            (node.Cell as Button)?.Selected = node == chosen;
    }

    private void OnClickTree(UiEvent click)
    {
        if (view.LeftList.NodeOf(click.Data as Widget) is not { } node)
            return;

        // A click on a folder counts as a click on its first leaf; an empty folder does nothing.
        var leaf = node.IsFolder ? node.Children.FirstOrDefault() : node;
        if (leaf?.Data is not SuitLeftSmallBtnInfo group)
            return;

        SelectNode(leaf);
        _curGroup = group;
        SetMiddleInfo(group, false);
        // Filling the slots has cleared their dots, so they are worked out again for the new rows.
        RefreshBoxRed();
    }

    /// <summary>The group's suit type: its name, tiers, power, slots and what the next tier adds.</summary>
    private void SetMiddleInfo(SuitLeftSmallBtnInfo? group, bool refresh)
    {
        if (group?.posDic is null)
            return;

        view.SuitTitle2.Text = view.SuitName.Text = Text($"SuitSubTypeName_{group.SuitType}");
        var active = Store.GetSuitActiveNum(group.SuitType);
        // Set before AttList.Count, as RenderAtt reads the tiers from _proInfo.
        _proInfo = Store.GetSuitAtt(group.SuitType, active[0], active[1]);
        view.AttList.Count = _proInfo.GetShowCount();
        view.AttList.Scroller.ScrollToStart();
        view.Combat.Text = $"{_proInfo.GetCombat()}";
        SetPosData(group, refresh);
        // Once the equipment tiers are all reached, the gain is not positive and the text stays
        // empty.
        view.NextCombat.Text = NextGain(_proInfo) is > 0 and var gain
            ? string.Format(GameHelper.GetLanText("common", "upcombat"), gain)
            : "";
    }

    /// <summary>The power that the first tier not reached would add.</summary>
    private static int NextGain(SuitProInfo info)
    {
        // With tiers at 2, 4 and 6 pieces worth 100, 150 and 200, and 4 pieces active, the first
        // two make reached 250, the third makes next 450, and the result is 200. The tiers have to
        // come in rising order; jewelry tiers are not counted.
        var (reached, next, allReached) = (0, 0, true);
        foreach (var (count, attributes) in info.EquipDic ?? [])
        {
            if (count <= info.EquipActiveCnt)
            {
                reached += AttrHelper.GetCombat(attributes);
                continue;
            }

            // Only the first tier not reached sets next; the flag keeps later ones from replacing
            // it.
            if (allReached)
                next = reached + AttrHelper.GetCombat(attributes);
            allReached = false;
        }

        return next - reached;
    }

    private void SetPosData(SuitLeftSmallBtnInfo group, bool refresh)
    {
        var chosen = false;
        // Read before the loop, because Choose replaces _selectData.
        var lastSuit = _selectData?.SUIT_ID ?? 0;
        for (var i = 0; i < _boxes.Count; i++)
        {
            var box = _boxes[i];
            if (group.posDic!.GetValueOrDefault(box.Pos) is not { } row)
            {
                box.SetSuitBox(null);
                continue;
            }

            box.SetSuitBox(row);
            box.Self.Name = $"{row.SUIT_ID}";
            // A fresh view picks the first piece not forged yet. With slots 0 and 1 forged, box 0
            // is chosen as a fallback until box 2 takes over; if all are forged, box 0 stays
            // chosen.
            if (!refresh)
            {
                if (chosen)
                    continue;

                if (Store.SuitIsActive(row.SUIT_SUBTYPE, row.IDX))
                {
                    Choose(_boxes[0]);
                    continue;
                }

                Choose(box);
                chosen = true;
                continue;
            }

            // After a build the next piece is the one whose id is one higher, such as 206 after
            // 205. Until it is met, or if the group has none, SetCost runs again for the old row,
            // whose state the build has changed.
            if (!chosen && row.SUIT_ID == lastSuit + 1)
            {
                Choose(box);
                chosen = true;
            }
            else if (!chosen)
                SetCost();
        }
    }

    private void Choose(SuitBox box)
    {
        foreach (var other in _boxes)
            other.ClearSelect();
        box.SetSelect();
        OnClickBox(box);
    }

    /// <summary>
    /// Reached by a click on a slot and through Choose. The box's row may be null, and SetCost then
    /// shows the text for a slot that is not open.
    /// </summary>
    private void OnClickBox(SuitBox box)
    {
        foreach (var other in _boxes)
        {
            if (other != box)
                other.ClearSelect();
        }

        box.SetSelect();
        _selectData = box.Data;
        SetCost();
    }

    private void SetCost()
    {
        // There are four outcomes: an unforged piece shows its cost if nothing stands in the way,
        // or else the reason; a forged piece and an empty slot each show their own text. CostC 0
        // is the cost, 1 the text.
        if (_selectData is { } row && !Store.SuitIsActive(row.SUIT_SUBTYPE, row.IDX))
        {
            var reason = Store.SuitCanActiveOutTip(row);
            if (reason == "")
            {
                view.CostC.Index = 0;
                RefreshCost();
                return;
            }

            view.CostC.Index = 1;
            view.Empty.Text = reason;
            return;
        }

        view.CostC.Index = 1;
        view.Empty.Text = Text(_selectData is null ? "SuitNotOpen" : "SuitIsOpen");
    }

    /// <summary>The chosen piece's cost for the character's sex, each item held against its need.</summary>
    public void RefreshCost()
    {
        if (_selectData is not { } row)
            return;

        (MissBagItem, MissBagItemObj) = (null, null);
        // Sex 1 pays COST_ITEM_1 and the other COST_ITEM; when only COST_ITEM is filled, both pay
        // that.
        var text =
            row.COST_ITEM_1 != "" || row.COST_ITEM == ""
                ? (Game.CharacterInfo.sex == 1 ? row.COST_ITEM_1 : row.COST_ITEM)
                : row.COST_ITEM;
        // An empty text or "0" means no cost: the cells are hidden and no item counts as missing.
        var cost = text is "" or "0" ? [] : ItemHelper.GetListItemByStr(text) ?? [];
        for (var i = 0; i < costCells.Count; i++)
        {
            var cell = costCells[i];
            cell.Self.Visible = i < cost.Count;
            if (i >= cost.Count)
                continue;

            var (id, need) = (cost[i].ItemId, cost[i].Num);
            cell.SetValue(id, 1);
            cell.SetSpecialNum(UIUtility.GetOwnItemStr(id, need));
            // Only the first shortage is kept: with 3 of 5 of the first item and none of the
            // second, MissBagItem is the first.
            if (ItemHelper.GetItemCount(id, 0) < need && MissBagItem is null)
                (MissBagItem, MissBagItemObj) = (BagItem.Create(0, id), cell.Self);
        }
    }

    private void OnClickBuild()
    {
        if (_selectData is not { } row)
            return;

        // With an item missing, the click shows where to get it and sends no build request.
        if (MissBagItem is null)
            CServicesBlackSmith.SendForgeSuitActive(1, row.SUIT_SUBTYPE, row.POS);
        else
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
    }

    private void RenderAtt(int index, Panel cell)
    {
        if (_proInfo is null)
            return;

        var equipment = _proInfo.EquipDic?.ToList() ?? [];
        // One SuitAtt serves all the cells, so it has to be bound to this cell before SetAtt.
        _suitAtt.BindCom(cell);
        if (index < equipment.Count)
        {
            var (count, attributes) = equipment[index];
            _suitAtt.SetAtt(attributes, _proInfo.EquipActiveCnt >= count, count, true);
            return;
        }

        // Jewelry tiers follow the equipment tiers: with 3 of those, index 4 is the second jewelry
        // tier. Past the end the default pair has a null Value, and the cell is left alone.
        if (_proInfo.JewelryDic?.ElementAtOrDefault(index - equipment.Count) is { Value: not null } jewelry)
            _suitAtt.SetAtt(jewelry.Value, _proInfo.JewelryActiveCnt >= jewelry.Key, jewelry.Key, false);
    }

    /// <summary>A forged piece: the leaves again, and the next piece of the suit chosen.</summary>
    public void RefreshSuitRes()
    {
        foreach (var leaf in _smallBoxs.Values)
            leaf.RefreshSelf();
        // Passing true moves the choice on from the piece just built; ApplyRed then restores the
        // dots that filling the slots cleared.
        SetMiddleInfo(_curGroup, true);
        ApplyRed();
    }

    public void SetEquipRed(Dictionary<int, List<long>> data)
    {
        // Data without this dot gives null, which puts out the tab's dots.
        red = data.GetValueOrDefault(SuitDot);
        ApplyRed();
    }

    private void ApplyRed()
    {
        view.LeftList.RenderNodes();
        RefreshBoxRed();
    }

    private void RefreshBoxRed()
    {
        foreach (var box in _boxes)
        {
            // The list need only hold something; each box is then judged by itself: it has a row,
            // is not forged, its items suffice and it may be built.
            box.SetRed(
                red is { Count: > 0 }
                    && box.Data is { } row
                    && !Store.SuitIsActive(row.SUIT_SUBTYPE, row.IDX)
                    && Store.SuitHaveEnoughItem(row)
                    && Store.SuitCanActive(row)
            );
        }
    }
}

/// <summary>A suit level's folder: its name and the suit types of its groups.</summary>
public sealed class SuitTopBtnInfo(int level)
{
    public int Level = level;
    public string Name = GameHelper.GetLanText("BuildEquip", $"SuitLevelName_{level}");
    public List<int> type = [];
}

/// <summary>A suit group's leaf: its best type, level, suit type, name and its rows by slot.</summary>
public sealed class SuitLeftSmallBtnInfo(int bestType, int level, int suitType)
{
    public int BestType = bestType;
    public int Level = level;
    public int SuitType = suitType;
    public string Name = GameHelper.GetLanText("BuildEquip", $"SuitTog{bestType}");
    /// <summary>
    /// Null when the config has no such level or best type; SetMiddleInfo and SetTitle then stop
    /// early.
    /// </summary>
    public Dictionary<int, Config_forge_suit_equip>? posDic = LoadConfigManager
        .ForgeSuitContainer?.SuitDic.GetValueOrDefault(level)
        ?.GetValueOrDefault(bestType);
}

/// <summary>One suit slot: its plain picture, its lit picture once forged, a lock until it can be built.</summary>
public sealed class SuitBox(Panel self, int pos) : UIComponentBase(self)
{
    public int Pos => pos;

    public Config_forge_suit_equip? Data { get; private set; }

    protected override void Init_BindingComponent()
    {
        Self.Data = pos;
        Self.Child<ImageLoader>("icon")!.Url = GUIHelper.GetCommonUrl($"pos_{pos}");
        Self.Child<ImageLoader>("icon2")!.Url = GUIHelper.GetCommonUrl($"pos_{pos}_s");
    }

    public void SetSuitBox(Config_forge_suit_equip? row)
    {
        // Clears the selection, the dot and both pictures, so that nothing of the previous row
        // remains; a caller has to set selection and dot afterwards.
        Clear();
        Data = row;
        Self.Data = (object?)row ?? pos;
        Self.Child("icon")!.Visible = true;
        Self.Child("lock")!.Visible = false;
        if (row is null)
            return;

        var store = GameDataManager.BuildEquip;
        // A forged piece shows only its lit picture and needs no lock check.
        if (store.SuitIsActive(row.SUIT_SUBTYPE, row.IDX))
        {
            Self.Child("icon2")!.Visible = true;
            Self.Child("icon")!.Visible = false;
            return;
        }

        Self.Child("lock")!.Visible = !store.SuitCanActive(row);
    }

    public void Clear()
    {
        ClearSelect();
        Self.Child("icon")!.Visible = Self.Child("icon2")!.Visible = false;
        SetRed(false);
    }

    public void SetSelect() => ((Button)Self).Selected = true;

    public void ClearSelect() => ((Button)Self).Selected = false;

    public void SetRed(bool show) => Self.Child("red")?.Visible = show;
}

/// <summary>A group's leaf: its name, and its forged pieces or a lock.</summary>
public sealed class SuitLeftItem(Panel self) : UIComponentBase(self)
{
    private SuitLeftSmallBtnInfo? _info;

    public void SetTitle(SuitLeftSmallBtnInfo info)
    {
        // Kept so that RefreshSelf can fill the leaf again without its tree node.
        _info = info;
        SetRed(false);
        Self.Child("title")!.Text = info.Name;
        Self.Child("titleup")?.Text = info.Name;
        var store = GameDataManager.BuildEquip;
        var forged = store.GetActiveSuitNum(info.SuitType);
        if (info.posDic is null)
            return;

        // With nothing forged, the lock shows unless at least one piece can be built. From the
        // first forged piece on, a count such as (3/10) takes its place.
        if (forged < 1)
        {
            Self.Child("lock")!.Visible = !info.posDic.Values.Any(store.SuitCanActive);
            Self.Child("num")!.Text = "";
            return;
        }

        Self.Child("lock")!.Visible = false;
        Self.Child("num")!.Text = $"({forged}/{info.posDic.Count})";
    }

    public void RefreshSelf()
    {
        if (_info is not null)
            SetTitle(_info);
    }

    public bool RefreshRed(List<long>? types)
    {
        // Before SetTitle has run there is no suit type to look for, so the dot stays off.
        var lit = _info is not null && (types?.Contains(_info.SuitType) ?? false);
        SetRed(lit);
        return lit;
    }

    public void SetRed(bool show) => Self.Child("red")?.Visible = show;
}

/// <summary>One tier of a suit: its piece count, whether it is reached, and its attributes.</summary>
public sealed class SuitAtt
{
    private Panel self = null!;
    private readonly string _activeStr = GameHelper.GetLanText("BuildEquip", "SuitAttActive");
    private readonly string _notAciveStr = GameHelper.GetLanText("BuildEquip", "SuitAttNotActive");

    public void BindCom(Panel component) => self = component;

    public void SetAtt(Dictionary<int, float>? attributes, bool active, int count, bool equipment)
    {
        if (attributes is null)
            return;

        // The text key joins two choices, jewelry or not and one piece or more: equipment with a
        // count of 1 gives NoJewelryOne, jewelry with a count of 3 gives Jewelry.
        var kind = GameHelper.GetLanText(
            "BuildEquip",
            (equipment ? "NoJewelry" : "Jewelry") + (count == 1 ? "One" : "")
        );
        self.Child("title")!.Text = GameHelper.UseTextColor(
            active ? "4B9647" : "7D7D7D",
            string.Format(active ? _activeStr : _notAciveStr, $"{count}", kind)
        );
        var lines = attributes.ToList();
        var list = self.Child<ListView>("list")!;
        list.Show(lines, (line, cell) => new ComposeAtt(cell).SetSuitAtt(line.Key, line.Value, active));
    }
}
