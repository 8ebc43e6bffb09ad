/*
 * Shows the love pets as a tree of types and pets, with details of the chosen one. SetInfo
 * rebuilds the tree from config and picks the first pet; a tap picks another, and Refresh redraws
 * the current choice without rebuilding. Each choice ends in SetMiddleInfo, which draws the common
 * part and then one of three states: activation, upgrade or conditions. Those steps also record an
 * item the player is short of, which decides whether a button sends its action or opens that
 * item's source tip. Red dots arrive separately through RefreshRed and are kept for later renders.
 */
namespace QKHF;

/// <summary>
/// The love pets: a tree of types and pets, and the chosen pet's figure, attributes and one of three views:
/// activation, raising, or the conditions still missing.
/// </summary>
public sealed class MarryLovePet(Panel self, MarryPad pad) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The key under which this page finds its own list in the red-dot data.
    /// </summary>
    private const int PetMenu = 14721;

    private readonly MarryPadViews.LovePetPage view = new(self);
    private readonly List<NormalBaseAtt> _baseAtts = [];
    private readonly List<GUIBagItem> _activeItems = [];
    private GUIBagItem _upCostItem = null!;
    private GUIBagItem _upCostItem2 = null!;
    private UIModelComponent _modelCom = null!;
    /// <summary>
    /// Rendered cells by pet id, and below by type. They let texts and red dots be updated without
    /// rebuilding the tree, and must be emptied whenever the tree is.
    /// </summary>
    private Dictionary<long, Panel> _smallBoxs = [];
    private Dictionary<int, Panel> _bigBoxs = [];
    /// <summary>
    /// Pet ids that should show a red dot; null until RefreshRed first brings a list.
    /// </summary>
    private List<long>? _redData;
    private int _modelId;

    /// <summary>
    /// The pet that the buttons act on. SetMiddleInfo leaves it unchanged when it is given no rows.
    /// </summary>
    public int _babyId { get; private set; }

    /// <summary>
    /// An item the player lacks for the step on show, or null when nothing is known to be short.
    /// SetMiddleInfo clears it before each drawing, so it cannot carry over from another pet.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public GUIBagItem? MissBagItemObj { get; private set; }

    private static MarryData Data => PadDataManager.MarryData;

    private static string Text(string key) => GameHelper.GetLanText(MarryPad.Sheet, key);

    /// <summary>
    /// Pet rows grouped first by type and then by pet, one row per level. It is empty when the
    /// config container is absent, which leads to an empty tree.
    /// </summary>
    private static Dictionary<int, Dictionary<int, List<Config_marry_baby>>> Suits =>
        LoadConfigManager.MarryBabyContainer?.SuitDic ?? [];

    private TreeView Tree => view.LeftTree;

    protected override void Init_BindingComponent()
    {
        foreach (var row in view.AttList.Children.OfType<Panel>())
        {
            var att = new NormalBaseAtt(row);
            att.Init();
            _baseAtts.Add(att);
        }

        foreach (var cell in view.ItemList.Children)
            _activeItems.Add(new GUIBagItem(cell));
        _upCostItem = new GUIBagItem(view.UpCost);
        _upCostItem2 = new GUIBagItem(view.UpCost2);
        _modelCom = new UIModelComponent(view.Model);
        view.AutoBtn.Text = Text("BabyAuto");
        view.UpOneBtn.Text = Text("BabyUpOne");
        view.UpBtn.Text = GameHelper.GetLanText("common", "Active");
        view.RingTitle.Text = Text("RingLevel");
        view.GreyActiveBtn.Text = GameHelper.GetLanText("Pet", "IsMax");
        view.Or.Text = GameHelper.GetLanText("Pet2", "Or");
        view.UpBtn.Clicked.Add(OnClickActive);
        view.AutoBtn.Clicked.Add(OnClickAuto);
        view.UpOneBtn.Clicked.Add(OnClickUpOne);
        view.PutBtn.Clicked.Add(OnClickPut);
        InitUiTree();
    }

    /// <summary>
    /// The callbacks have to be in place before GenerateTog renders nodes, because the cells are
    /// filled only through RenderTreeNode.
    /// </summary>
    private void InitUiTree()
    {
        Tree.NodeRenderer = RenderTreeNode;
        Tree.Expanding = OnExpand;
        Tree.ItemClicked.Add(onClick_leftTree_Items);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetInfo();
    }

    public void SetInfo() => SetRightTog();

    private void SetRightTog()
    {
        // The order matters: the tree and its cell maps are rebuilt first, the cells refreshed
        // next, and a pet is chosen last, since choosing needs the nodes.
        GenerateTog();
        RefreshLeftCom();
        RefreshSelect();
        SetDefultTreeChoose();
    }

    private void GenerateTog()
    {
        // Tree and maps are emptied together; otherwise later refreshes would write to cells of
        // removed nodes.
        Tree.Root.Clear();
        (_smallBoxs, _bigBoxs) = ([], []);
        var first = true;
        foreach (var (type, babies) in Suits)
        {
            var folder = new TreeNode(isFolder: true) { Data = new MarryTitleLeftTopBtnInfo(type), Expanded = first };
            Tree.Root.Add(folder);
            // Each pet must have at least one row, since its id is read from the first.
            foreach (var rows in babies.Values)
                folder.Add(new TreeNode { Data = new MarryTitleLeftSmallBtnInfo(rows, rows[0].BABY_ID) });
            first = false;
        }

        Tree.RenderNodes();
        Tree.Scroller?.ScrollToStart();
    }

    private void RenderTreeNode(TreeNode node, Panel cell)
    {
        switch (node.Data)
        {
            case MarryTitleLeftTopBtnInfo info:
                cell.Name = $"{info.Type}";
                new MarryPadViews.FirstBtn(cell).Title.Text = info.Name;
                // CheckBigRed reads the type from the cell's Data, so this has to be set before
                // the call.
                cell.Data = info;
                CheckBigRed(cell);
                _bigBoxs.TryAdd(info.Type, cell);
                break;
            case MarryTitleLeftSmallBtnInfo info:
                cell.Name = $"{info.Id}";
                _smallBoxs[info.Id] = cell;
                SetLeftSmallBtn(info.Id, cell);
                break;
        }
    }

    private void SetLeftSmallBtn(int id, Panel cell)
    {
        var leaf = new MarryPadViews.SecondBtn(cell);
        leaf.Red.Visible = _redData is { Count: > 0 } red && red.Contains(id);
        var active = Data.IsActiveBaby(id);
        leaf.Add.Text = active ? "" : Text("NotAcitve");
        leaf.State.Index = active ? 0 : 1;
        leaf.Title.Text = Text($"MarryBaby{id}");
    }

    private void RefreshLeftCom()
    {
        // The keys were ints when they were stored, so the cast back loses nothing.
        foreach (var (id, cell) in _smallBoxs)
            SetLeftSmallBtn((int)id, cell);
    }

    private void OnExpand(TreeNode node, bool expand)
    {
        // Only an opening folder closes the others, which keeps at most one open; a closing one
        // changes nothing else.
        if (!expand)
            return;

        foreach (var folder in Tree.Root.Children.Where(folder => folder != node))
            folder.Expanded = false;
    }

    private void RefreshSelect()
    {
        foreach (var folder in Tree.Root.Children)
            folder.Expanded = false;
    }

    private void SetDefultTreeChoose()
    {
        // With no types at all, the middle part is blanked instead of keeping an earlier pet's
        // name and combat value.
        if (Tree.Root.Children.FirstOrDefault() is not { } folder)
        {
            SetMiddleInfo(null);
            return;
        }

        RefreshSelect();
        folder.Expanded = true;
        Tree.RenderNodes();
        SelectLeaf(folder.Children.FirstOrDefault());
    }

    /// <summary>A tap has opened or shut the leaf's folder already, and it stays as the tap left it.</summary>
    private void SelectLeaf(TreeNode? leaf, bool isTap = false)
    {
        if (leaf is not { Data: MarryTitleLeftSmallBtnInfo info })
            return;

        if (isTap)
            Tree.Mark(leaf);
        else
            Tree.SelectedNode = leaf;
        SetMiddleInfo(info.DataList);
    }

    private void onClick_leftTree_Items(UiEvent context)
    {
        if (context.Data is not Widget cell || Tree.NodeOf(cell) is not { } node)
            return;

        // A tap on a folder selects its first pet, and a tap on a pet selects itself. A folder
        // without pets gives null, which SelectLeaf ignores.
        SelectLeaf(node.Data is MarryTitleLeftTopBtnInfo ? node.Children.FirstOrDefault() : node, isTap: true);
        Tree.Scroller?.ScrollIntoView(cell);
    }

    public override void Refresh()
    {
        RefreshLeftCom();
        // Draws the same pet again from current data, so a new level or item count shows without
        // moving the selection.
        if (Tree.SelectedNode is { Data: MarryTitleLeftSmallBtnInfo info })
            SetMiddleInfo(info.DataList);
    }

    public void SetMiddleInfo(List<Config_marry_baby>? rows)
    {
        (MissBagItem, MissBagItemObj) = (null, null);
        _modelId = 0;
        view.Combat.Text = "0";
        view.PetName.Text = "";
        if (rows is not { Count: > 0 })
            return;

        _babyId = rows[0].BABY_ID;
        // Back to the page with one cost item; ShowUpgrade switches to 1 only for a pet with a
        // substitute item.
        view.ComposeC.Index = 0;
        var name = Text($"MarryBaby{_babyId}");
        var info = Data.GetBabyInfo(_babyId);
        var owned = info is [_, _, ..];
        // The pet's data is a list of level and experience: [3, 40] is level 3 with 40. An unowned
        // pet is drawn from its level 1 row with 0 experience, as a preview.
        var (level, exp) = owned ? (info![0], info[1]) : (1, 0);
        view.PetName.Text = owned ? $" LV.{level}  {name}" : name;
        view.Title.Text = Text(owned ? "AttAddTitle" : "ActiveAttTitle");
        var cur = rows.FindLast(row => row.LEVEL == level);
        // Null when no row exists for the following level.
        var next = rows.Find(row => row.LEVEL == level + 1);
        if (cur is null)
            return;

        _modelId = cur.MODLE_ID;
        ModelShowing.Show(_modelCom, _modelId);
        var attrs = AttrHelper.GetAtt(cur.PRO);
        var lines = attrs.ToList();
        // Shows one row per attribute and hides the rest; attributes beyond the available rows are
        // not shown. Every second row gets the other background.
        for (var i = 0; i < _baseAtts.Count; i++)
        {
            _baseAtts[i].Self.Visible = i < lines.Count;
            if (i < lines.Count)
            {
                _baseAtts[i].SetAtt(lines[i].Key, lines[i].Value);
                _baseAtts[i].SetBg(i % 2 == 1);
            }
        }

        // Cleared here because ShowUpgrade fills it only when there is a following level and a
        // cost.
        view.NextCombat.Text = "";
        view.Combat.Text = "" + AttrHelper.GetCombat(attrs);
        view.PutBtn.Visible = owned;
        view.PutBtn.Text = Text(Data.UseMarryBabyId == _babyId ? "PutOff" : "PutOn");

        // An unowned pet goes to the conditions if its row names a pet or a ring level, or else to
        // activation if a cost is given. With neither, it falls through to the check that owned
        // pets use.
        if (!owned)
        {
            if (cur.NEED_BABY_ID > 0 || cur.NEED_MARRY_UP_LEVEL > 0)
            {
                ShowConditions(cur, activation: true);
                return;
            }

            if (cur.ACT_COST_ITEM is { Length: > 0 })
            {
                ShowActivation(cur);
                return;
            }
        }

        if (OwnLovePet(cur.NEED_BABY_ID) && OwnRingLvl(cur.NEED_MARRY_UP_LEVEL))
            ShowUpgrade(rows, cur, next, level, exp);
        else
            ShowConditions(cur, activation: false);
    }

    /// <summary>
    /// An id below 1 means no pet is required. A pet without data, or with an empty list, fails the
    /// pattern and counts as not owned.
    /// </summary>
    public static bool OwnLovePet(int babyId) => babyId < 1 || Data.GetBabyInfo(babyId) is [> 0, ..];

    public static bool OwnRingLvl(int level) => level < 1 || PadDataManager.characterInfo.MarryUpLevel >= level;

    private void ShowConditions(Config_marry_baby cur, bool activation)
    {
        view.State.Index = 2;
        view.Title2.Text = Text("BabySource");
        view.ActiveTxt.Text = ConditionText(cur, activation);
    }

    /// <summary>The conditions still missing, the pet's first and the ring's after a line break.</summary>
    public static string ConditionText(Config_marry_baby cur, bool activation)
    {
        var text = "";
        var needed = Data.GetBabyInfo(cur.NEED_BABY_ID);
        var petLine = string.Format(Text("BabyActiveNeed"), Text($"MarryBaby{cur.NEED_BABY_ID}"), cur.NEED_BABY_LEVEL);
        // Activation also compares levels: if level 5 is needed, [3, 20] prints the line in red
        // and [5, 0] does not. Outside activation only owning the pet counts, and the line has no
        // colour.
        if (activation)
        {
            if (cur.NEED_BABY_ID < 1)
                text = GameHelper.UseTextColor(UIConst.Font_Red, "");
            else if (needed is not [_, _] || needed[0] < cur.NEED_BABY_LEVEL)
                text = GameHelper.UseTextColor(UIConst.Font_Red, petLine);
        }
        else if (!OwnLovePet(cur.NEED_BABY_ID))
            text = petLine;

        // Added independently of the pet's line, so the line break is there even when the ring is
        // the only condition.
        if (cur.NEED_MARRY_UP_LEVEL > 0 && PadDataManager.characterInfo.MarryUpLevel < cur.NEED_MARRY_UP_LEVEL)
            text += "\n" + RingLine(cur.NEED_MARRY_UP_LEVEL);
        return text;
    }

    /// <summary>The ring that a love pet asks for, named as the ring page names it: "Copper Ring Lv.5".</summary>
    private static string RingLine(int level)
    {
        // Ten levels make a stage, and the tenth still belongs to it: level 10 is stage 1 with 10,
        // level 11 is stage 2 with 1, level 25 is stage 3 with 5. Subtracting 1 first keeps
        // multiples of ten in the lower stage.
        var stage = (level - 1) / 10 + 1;
        var hearts = level % 10 == 0 ? 10 : level % 10;
        var ring =
            GameHelper.GetLanText("MarryStage", $"{stage}")
            + " "
            + string.Format(
                GameHelper.GetLanText("common", "lvllimit"),
                GameHelper.GetLanText("common", $"Number{hearts}")
            );
        return GameHelper.UseTextColor(UIConst.Font_Red, string.Format(Text("BabyActiveNeedRing"), ring));
    }

    private void ShowActivation(Config_marry_baby cur)
    {
        view.State.Index = 0;
        view.RingIcon.Url = GUIHelper.GetCommonUrl($"Gender_{PadDataManager.characterInfo.sex}");
        view.RingTitle.Visible = false;
        view.RingLevel.Text = "";
        view.Title2.Text = Text("BabyActiveCondition1");
        view.Title3.Text = Text("BabyActiveCondition2");
        // "0" stands for no cost items and is not parsed, so all the cells are hidden.
        var entries = cur.ACT_COST_ITEM == "0" ? [] : GameHelper.StrToIntList2d(cur.ACT_COST_ITEM);
        for (var i = 0; i < _activeItems.Count; i++)
        {
            var cell = _activeItems[i];
            // A cell needs an entry with at least an item id and an amount; one without is hidden
            // and skipped.
            cell.Self.Visible = i < entries.Count && entries[i] is [_, _, ..];
            if (!cell.Self.Visible)
                continue;

            var (itemId, need) = (entries[i][0], entries[i][1]);
            var held = ItemHelper.GetItemCount(itemId);
            cell.SetValue(itemId, need);
            cell.SetCount(
                string.Format(
                    Const.TextColor_Format,
                    held < 1 ? UIConst.Font_Red : UIConst.Font_Green,
                    $"{held}/{need}"
                )
            );
            // Holding 1 of 3 makes the item missing. If several are short, the last one in cell
            // order is remembered, and its source is the one the buttons open.
            if (held < need)
                (MissBagItem, MissBagItemObj) = (cell.BagItem, cell);
        }
    }

    private void ShowUpgrade(
        List<Config_marry_baby> rows,
        Config_marry_baby cur,
        Config_marry_baby? next,
        int level,
        int exp
    )
    {
        view.State.Index = 1;
        view.Title2.Text = Text("BabyUpStep");
        // The maximum is kept at 1 or more, so a row with EXP 0 does not give the slider an empty
        // range. The title still prints the row's own number.
        view.Slider.Show(exp, Math.Max(1, cur.EXP));
        view.Slider.Title = string.Format("{0}/{1}", exp, cur.EXP);
        // Takes the last row as the highest level, so the rows must be in rising order.
        var top = level == rows[^1].LEVEL;
        view.MaxC.Index = top ? 1 : 0;
        // At the top level, or without a readable cost, nothing more is drawn and no missing item
        // is set.
        if (top || GameHelper.StrToIntList2d(cur.COST_ITEM).FirstOrDefault() is not [var item, var need, ..])
            return;

        view.ItemName.Text = GameHelper.GetLanText_ItemName(item);
        var held = ItemHelper.GetItemCount(item);
        // Some pets accept a second item in place of the first. A pet not in the table gives 0,
        // which counts as no substitute.
        var sub = HotFixGameConst.MarryLovePetCompose.GetValueOrDefault(_babyId);
        var subHeld = sub > 0 ? ItemHelper.GetItemCount(sub) : 0;
        // Both items count towards one need: 2 held and 3 substitutes cover a need of 5. Each cell
        // still shows its own number, 2/5 and 3/5, in a shared colour.
        var total = held + subHeld;
        var colour = total < 1 ? UIConst.Font_Red : UIConst.Font_Green;
        var count = string.Format(Const.TextColor_Format, colour, $"{held}/{need}");
        view.ItemCnt.Text = count;
        _upCostItem.SetValue(item, need);
        _upCostItem.SetCount(count);
        if (sub > 0)
        {
            view.ComposeC.Index = 1;
            _upCostItem2.SetValue(sub, subHeld);
            _upCostItem2.SetCount(string.Format(Const.TextColor_Format, colour, $"{subHeld}/{need}"));
        }

        // Shows the gain rather than the new total: from 420 to 500 gives 80.
        if (next is not null)
            view.NextCombat.Text = string.Format(
                GameHelper.GetLanText("common", "upcombat"),
                HotFix_GameHelper.GetCombatNum(
                    AttrHelper.GetCombat(AttrHelper.GetAtt(next.PRO)) - AttrHelper.GetCombat(AttrHelper.GetAtt(cur.PRO))
                )
            );
        // Only a shortage of both together counts, and the main item is then the one whose source
        // is shown.
        if (total < need)
            (MissBagItem, MissBagItemObj) = (_upCostItem.BagItem, _upCostItem);
    }

    private void Send(int action)
    {
        // Action 4 puts the pet on or off and costs nothing, so a missing item does not hold it
        // back. For the other actions the source tip opens instead, and no upgrade event is run.
        if (action != 4 && MissBagItem is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, (Widget?)MissBagItemObj?.Self, true);
        else
            MainGame.EventSystem.Run(EventNames.MarrySystem_UpBaby, action, _babyId);
    }

    private void OnClickActive() => Send(1);

    private void OnClickAuto() => Send(2);

    private void OnClickUpOne() => Send(3);

    private void OnClickPut() => Send(4);

    public void RefreshRed(PadRedData data)
    {
        // Data without this page's key leaves the last known list in force; the dots are redrawn
        // either way.
        if (data.Data.TryGetValue(PetMenu, out var list))
            _redData = list;
        RefreshLeftRed();
    }

    private void RefreshLeftRed()
    {
        // Before any list has arrived the pets' dots are left alone, while the folders are still
        // checked and come out unlit.
        if (_redData is not null)
        {
            foreach (var (id, cell) in _smallBoxs)
                cell.Child("red")?.Visible = _redData.Count > 0 && _redData.Contains(id);
        }

        foreach (var cell in _bigBoxs.Values)
            CheckBigRed(cell);
    }

    private void CheckBigRed(Panel cell)
    {
        // A type lights up when at least one listed pet has a config row of that type. The list
        // holds only pet ids, so the type has to be looked up in the config.
        var lit =
            cell.Data is MarryTitleLeftTopBtnInfo { Type: >= 1 } info
            && _redData is not null
            && _redData.Exists(entry =>
                LoadConfigManager.MarryBabyContainer?.list.Exists(row =>
                    row.BABY_ID == (int)entry && row.TYPE == info.Type
                ) == true
            );
        cell.Child("red")?.Visible = lit;
    }

    /// <summary>
    /// Releases the figure's model; the component is created during init, so that must have run
    /// before.
    /// </summary>
    public void Dispose() => _modelCom.Dispose();
}

/// <summary>A folder of the love-pet tree: one type.</summary>
public sealed class MarryTitleLeftTopBtnInfo(int type)
{
    public int Type { get; } = type;

    /// <summary>
    /// Read once when the node is built, so a changed text appears only after the tree is rebuilt.
    /// </summary>
    public string Name { get; } = GameHelper.GetLanText(MarryPad.Sheet, $"MarryBabyTypeName{type}");
}

/// <summary>A leaf of the love-pet tree: one pet and its rows.</summary>
public sealed class MarryTitleLeftSmallBtnInfo(List<Config_marry_baby> rows, int id)
{
    /// <summary>
    /// The config's own list, not a copy, so changing it would change the config for other users
    /// too.
    /// </summary>
    public List<Config_marry_baby> DataList { get; } = rows;

    public int Id { get; } = id;

    public string GetPetName() => GameHelper.GetLanText(MarryPad.Sheet, $"MarryBaby{Id}");
}
