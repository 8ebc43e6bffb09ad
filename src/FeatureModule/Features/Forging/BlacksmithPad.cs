/*
 * Drives the compose screen from the choice of a page to the request. SelectPage builds the tree,
 * SelectFolder or a tapped leaf hands a type and mini type to SetRightData, and a lone formula or
 * a tapped row ends in SetComposeItemInfo. That method refills the shared Cells list, which the
 * count buttons, the material picker, one-key add and the market handler then read or change.
 * RefreshCount has to follow a change of the count, because it rescales the needs before the
 * widgets redraw. OnClickCompose sends formula, count and picked stack ids, or hands over to the
 * automatic buying.
 */
namespace QKHF;

/// <summary>
/// The smithy's compose pad: pages as tabs, a tree of types and kinds, the formulas of a kind, and a formula's
/// materials with the batch count, the added materials with one-key add, and the compose button.
/// </summary>
public sealed partial class BlacksmithPad : GUIPadBase
{
    public const int MaxInpuNum = 999;
    public const int MinInpuNum = 1;
    private const int EquipmentType = 5;
    private const int AddedType = 6;
    private const int HolyPage = 3;
    private const int SubstitutePage = 2;
    private const int FormulaDotMenu = 12611;

    /// <summary>The count filter that counts bound units only.</summary>
    private const int BoundOnly = 2;
    private const string Red = "[color=#E62E1B]{0}[/color]";

    /// <summary>Enough, in the panels' dark ink: white would not read on parchment.</summary>
    private const string White = "[color=#504134]{0}[/color]";
    private const string Green = "[color=#4B9647]{0}[/color]";

    private BlacksmithPadView view = null!;
    /// <summary>
    /// A page's position here is also the index of its tab, so SelectPage and DrawTab turn one into
    /// the other directly.
    /// </summary>
    public List<int> TogPages = [];
    private List<int> _curnTypes = [];
    private List<Config_compose> _curnComposeList = [];
    /// <summary>
    /// Set by a tapped row or a lone formula. Going back to the list or opening another page does
    /// not clear it, so it can be set while no detail is on screen.
    /// </summary>
    private Config_compose? _curnComposeCof;
    /// <summary>
    /// The formula that SetComposeItemInfo last prepared, kept apart from the current one so that a
    /// rebuild of the same formula leaves the automatic buying as it is.
    /// </summary>
    private Config_compose? _autoBuyFormula;
    private int goldItemId;
    /// <summary>
    /// Backpack ids of the pieces in the added-material cells, rebuilt by SetCurnAddNum and sent
    /// with the compose request.
    /// </summary>
    private readonly List<long> _addList = [];
    private int _curnInputNum = 1;
    /// <summary>
    /// How many added-material cells the current formula has, filled or empty; 0 means it takes
    /// fixed costs only.
    /// </summary>
    private int needAddNum;
    private int _clickNeedItemIndex;
    /// <summary>
    /// Ids of the formulas that carry a red dot. Tabs, tree nodes and rows read it while they are
    /// drawn, so a new list shows only after they are redrawn.
    /// </summary>
    private List<long> redData = [];
    private List<BagItem> _selectBagItemList = [];
    private readonly List<(int ItemId, int Num)> _needItemList = [];
    private int selectedPage;
    private readonly Dictionary<string, string> texts = [];

    private static BlacksmithData Data => GameDataManager.blacksmithData;

    /// <summary>
    /// The list is static and shared: BlacksmithSystem reads the same cells to work out what the
    /// automatic buying has to get, so their needs and item ids must be up to date before the
    /// market is asked.
    /// </summary>
    private static List<Hotfix_BlackSmith_NeedItemInfo> Cells => BlacksmithData.CurnNeedItemInfos;

    public Config_compose? CurrentFormula => _curnComposeCof;

    public int Count => _curnInputNum;

    /// <summary>
    /// Looks a text up once per key and keeps it, since the draw callbacks ask for the same keys
    /// again and again.
    /// </summary>
    private string T(string key) =>
        texts.TryGetValue(key, out var text) ? text : texts[key] = GameHelper.GetLanText("BlacksmithPad", key);

    public override void Awake()
    {
        base.Awake();
        view = new BlacksmithPadView(Content);
        goldItemId = GUIHelper.StrToInt(LoadConfigHelper.GetGeneralValue("coin_icon"));
        view.SyntheticBtn.Text = T("SyntheticBtn");
        view.OnekeyAddBtn.Text = T("OnekeyAddBtn");
        view.LeftTreeList.NodeRenderer = DrawNode;
        view.LeftTreeList.Expanding = (node, opens) => ShopTrees.CollapseOthers(view.LeftTreeList, node, opens);
        view.LeftTreeList.ItemClicked.Add(OnClickTree);
        view.TogList.Renderer = DrawTab;
        view.TogList.ItemClicked.Add(OnClickTab);
        view.PropsList.Renderer = DrawFormula;
        view.NeedItemList.Renderer = DrawCell;
        view.SelectItemComponentView.SelectList.Renderer = DrawCandidate;
        view.SelectItemComponentView.CloseBg.Clicked.Set(CloseSelect);
        view.BackBtn.Clicked.Set(OnClickBack);
        view.HelpBtn.Clicked.Set(OnClickHelp);
        view.AddBtn.Clicked.Set(OnClickPlus);
        view.MinusBtn.Clicked.Set(OnClickMinus);
        view.MaxBtn.Clicked.Set(OnClickMax);
        view.OnekeyAddBtn.Clicked.Set(OneKeyAdd);
        view.SyntheticBtn.Clicked.Set(OnClickCompose);
        InitAutoBuy();
    }

    public override void OnShow()
    {
        base.OnShow();
        // The pages must be in place before SelectTogIndex, which returns at once on an empty
        // list.
        TogPages = Data.ComposeSelfPages;
        view.TogList.Count = TogPages.Count;
        ApplyBack();
        // Asks for type 0 of page 1. Where the page has no such type, OpenFolder takes its empty
        // branch and the pad opens on an empty list.
        SelectTogIndex(1, 0, 1);
        ApplyDots();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        UpdateAutoBuyCountdown();
    }

    /// <summary>Opens a page's tab, its tree, the folder of a type and in it the leaf of a mini type.</summary>
    public void SelectTogIndex(int page, int type, int miniType)
    {
        if (TogPages.Count == 0)
            return;

        // IndexOf gives -1 for a page that is not offered, which becomes the first tab: with pages
        // 1 and 3, asking for 2 opens page 1. The type and mini type asked for are still looked up
        // there.
        var index = Math.Max(0, TogPages.IndexOf(page));
        SelectPage(index);
        OpenFolder(type, miniType);
    }

    /// <summary>Opens the page's folder of a type; a page without one shows no formulas until a folder is chosen,
    /// rather than those of the page left.</summary>
    private void OpenFolder(int type, int miniType)
    {
        if (view.LeftTreeList.Root.Children.FirstOrDefault(node => (int)node.Data! == type) is { } folder)
        {
            SelectFolder(folder, miniType);
            return;
        }

        // The list has to be emptied along with its count, since ApplyBack and DrawFormula go by
        // the list and would otherwise still work on the old page's formulas.
        _curnComposeList = [];
        view.PropsList.Count = 0;
        view.ShowType.Index = 0;
    }

    private void SelectPage(int index)
    {
        // Set before the tree is built, because DrawNode reads it for names, texts and dots. An
        // index out of range gives page 0.
        selectedPage = TogPages.ElementAtOrDefault(index);
        // The tabs are marked by hand because a page can also be opened from code, without a click
        // on its tab.
        for (var i = 0; i < TogPages.Count; i++)
            (view.TogList.CellAt(i) as Button)?.Selected = i == index;
        SetLeftTreeData(selectedPage);
    }

    private void DrawTab(int index, Widget cell)
    {
        var page = TogPages[index];
        cell.Name = $"toptog_{index}";
        cell.Text = T($"togName_{page}");
        (cell as Panel)?.Child("titleup")?.Text = cell.Text;
        (cell as Panel)?.Child("red")?.Visible = DottedFormulas().Any(row => row.PAGE == page);
    }

    private void OnClickTab(UiEvent click)
    {
        // The pattern turns away a click that carries no cell as well as the negative index of a
        // cell outside the list.
        if (click.Data is not Widget cell || view.TogList.IndexOfCell(cell) is not (>= 0 and var index))
            return;

        SelectPage(index);
        // A tapped tab opens at type 1, mini type 1; if the page lacks that type the list stays
        // empty until a folder is chosen.
        OpenFolder(1, 1);
        view.LeftTreeList.Scroller?.ScrollToStart();
        ApplyBack();
        view.PropsList.ClearSelection();
    }

    /// <summary>One folder per type of the page, one leaf per mini type of each.</summary>
    private void SetLeftTreeData(int page)
    {
        // The kind of Data tells folders from leaves: a folder holds the type as an int, a leaf
        // the pair of type and mini type. DrawNode, OpenFolder, OnClickTree and SelectFolder cast
        // to exactly these, so a change here must be made there too.
        _curnTypes = Data.GetComposeSelfPageTypes(page);
        var root = view.LeftTreeList.Root;
        root.Clear();
        foreach (var type in _curnTypes)
        {
            var folder = new TreeNode(isFolder: true) { Data = type };
            // A type without mini types gets a folder with no leaves, which SelectFolder treats as
            // a choice in itself.
            foreach (var miniType in Data.GetComposeMiniTypeList(page, type))
                folder.Add(new TreeNode { Data = (type, miniType) });
            root.Add(folder);
        }

        view.LeftTreeList.RenderNodes();
    }

    private void DrawNode(TreeNode node, Panel cell)
    {
        // This is a lazy query over redData, run anew by each Any, so it costs a pass over the
        // dotted ids per node drawn.
        var dotted = DottedFormulas();
        if (node.IsFolder)
        {
            var type = (int)node.Data!;
            cell.Name = $"{selectedPage}_{type}";
            cell.Text = T($"Page_{selectedPage}_TypeName_{type}");
            cell.Child("red")?.Visible = dotted.Any(row => row.PAGE == selectedPage && row.TYPE == type);
            return;
        }

        var (folderType, miniType) = ((int, int))node.Data!;
        // The key is put together from the numbers: page 1, type 5, mini type 2 reads
        // Page_1_Type_5_MiniTypeName_2. A new kind needs a text under such a key.
        var title = T($"Page_{selectedPage}_Type_{folderType}_MiniTypeName_{miniType}");
        cell.Name = $"{selectedPage}_{folderType}_{miniType}";
        cell.Text = title;
        cell.Child("title1")?.Text = title;
        cell.Child("red")?.Visible = dotted.Any(row =>
            row.PAGE == selectedPage && row.TYPE == folderType && row.MINI_TYPE == miniType
        );
    }

    private void OnClickTree(UiEvent click)
    {
        if (view.LeftTreeList.NodeOf(click.Data as Widget) is not { } node)
            return;

        // A tapped folder goes straight to its mini type 1, while a tapped leaf is marked and
        // loaded here without passing through SelectFolder.
        if (node.IsFolder)
            SelectFolder(node, 1, isTap: true);
        else
        {
            SelectCell(node);
            var (type, miniType) = ((int, int))node.Data!;
            SetRightData(type, miniType);
        }

        ApplyBack();
        view.PropsList.ClearSelection();
    }

    /// <summary>A tap has opened or shut the folder already, and it stays as the tap left it.</summary>
    private void SelectFolder(TreeNode folder, int miniType, bool isTap = false)
    {
        var type = (int)folder.Data!;
        // With no leaf to mark, the folder itself is marked and its formulas are asked for with
        // mini type 0.
        if (folder.Children.Count == 0)
        {
            SelectCell(folder);
            SetRightData(type, 0);
            return;
        }

        if (!isTap)
            folder.Expanded = true;
        // Mini type 0, or one the folder does not have, yields no leaf: the marks are cleared and
        // the formulas are asked for with mini type 0, not with the number that was passed in.
        var leaf =
            miniType == 0 ? null : folder.Children.FirstOrDefault(child => ((int, int))child.Data! == (type, miniType));
        SelectCell(leaf);
        SetRightData(type, leaf is null ? 0 : miniType);
    }

    private void SelectCell(TreeNode? chosen)
    {
        // Goes over the whole tree so that the former mark goes out in the same pass; null clears
        // the marks.
        foreach (var node in view.LeftTreeList.Root.Descendants)
            (node.Cell as Button)?.Selected = node == chosen;
    }

    /// <summary>A leaf's formulas: one is shown at once, several are listed.</summary>
    private void SetRightData(int type, int miniType)
    {
        // Copied into a new list, so that clearing or replacing it here leaves the data's own list
        // alone.
        _curnComposeList = [.. Data.GetComposeCofList(selectedPage, type, miniType)];
        view.PropsList.Count = _curnComposeList.Count;
        // A lone formula skips the list, so there is nothing to go back to and the back button is
        // hidden. Zero formulas take the path below and show an empty list.
        if (_curnComposeList.Count == 1)
        {
            _curnComposeCof = _curnComposeList[0];
            view.BackBtn.Visible = false;
            SetComposeItemInfo();
            return;
        }

        view.ShowType.Index = 0;
        view.BackBtn.Visible = true;
    }

    private void ApplyBack()
    {
        // A lone formula keeps its detail. Tab and tree clicks call this right after SetRightData,
        // and without the test they would switch the detail just opened back to an empty-looking
        // list.
        if (_curnComposeList.Count == 1)
            return;

        view.ShowType.Index = 0;
        view.PropsList.Refresh();
    }

    private void OnClickBack() => ApplyBack();

    private void DrawFormula(int index, Widget cell)
    {
        if (_curnComposeList.ElementAtOrDefault(index) is not { } row)
            return;

        var props = new PropsTemplate();
        props.Init((Panel)cell);
        props.SetBagItem(row.TARGET_ITEM);
        // Must come after SetBagItem, which writes the held count that this blanks for the
        // equipment formulas of page 1.
        if (row.PAGE == 1 && row.TYPE == EquipmentType)
            props.SetHideHaveNum();
        props.SetRed(redData.Contains(row.COMPOSE_ID));
        props.SetClickData(row);
        // SetComposeItemInfo drops the automatic buying only when the formula changes; the extra
        // ClearAutoBuy makes a tap on a row start without it even for the formula shown before.
        props.SetOnClick(() =>
        {
            _curnComposeCof = row;
            SetComposeItemInfo();
            ClearAutoBuy();
            RefreshAutoBuyInfo();
        });
    }

    /// <summary>The current formula in detail: its cells, count, target and, with added materials, one-key add.</summary>
    private void SetComposeItemInfo()
    {
        if (_curnComposeCof is not { } row)
            return;

        // The automatic buying belongs to the formula it was turned on for: another one shown, from its row or from
        // the tree, starts without it, else a formula that has no toggle could not be composed.
        if (row != _autoBuyFormula)
        {
            ClearAutoBuy();
            _autoBuyFormula = row;
        }

        // Everything gathered for the former formula goes first, as the loop below only adds to
        // the count and the lists.
        needAddNum = 0;
        Cells.Clear();
        _needItemList.Clear();
        view.AutoBuyTog.Visible = IsAutoBuyFormula(row);
        view.Helpmsg.Text = T($"helpmsg_{row.PAGE}_{row.TYPE}");

        // Entries are pairs of item id and amount; shorter ones are dropped because both numbers
        // are read below.
        var entries = GameHelper.StrToIntList2d(row.COST_ITEM).Where(entry => entry.Count >= 2).ToList();
        var total = row.MAX_COST_NUM;
        // Gold counts as a material here: it goes in as the first entry and raises the total by
        // one. Other wealth, and amounts of 0 or less, get no cell.
        foreach (var wealth in GameHelper.StrToIntList2d(row.COST_WEALTH))
        {
            if (wealth is [var id, > 0 and var amount] && id == goldItemId)
            {
                entries.Insert(0, [id, amount]);
                total++;
            }
        }

        // The places beyond the fixed entries become added-material cells. With MAX_COST_NUM 5 and
        // 2 entries, no gold, there are 5 cells, 3 of them open. With MAX_COST_NUM 1, one item and
        // gold, the total is 2 and equals the entries, so both are kept and none is open.
        var cellCount = total <= entries.Count ? entries.Count : row.MAX_COST_NUM;
        for (var i = 0; i < cellCount; i++)
        {
            var cell = new Hotfix_BlackSmith_NeedItemInfo { composeId = row.COMPOSE_ID };
            if (i < entries.Count)
            {
                var (item, count) = (entries[i][0], entries[i][1]);
                // itemNum is the amount for one compose and stays put; needNum starts equal and is
                // multiplied by the batch count in CheckNeedNum.
                cell.type = Hotfix_BlackSmith_NeedItemInfo.FixedCost;
                cell.showType = 0;
                (cell.itemId, cell.itemNum, cell.needNum) = (item, count, count);
                cell.haveNum = ItemHelper.GetItemCount(item, 0);
                cell.playerBackpackID = GetPlayerBackpackID(item);
                // One bound unit in the bag is enough to mark the cell, and through ShowTarget the
                // target, as bound. Gold is never marked.
                cell.isBnd = item != goldItemId && ItemHelper.GetItemCount(item, BoundOnly) > 0;
                _needItemList.Add((item, count));
            }
            else
            {
                // The item id is left unset: 0 is what marks a place as empty for drawing,
                // counting and the market handler.
                cell.type = Hotfix_BlackSmith_NeedItemInfo.AddedMaterial;
                (cell.showType, cell.needNum, cell.itemNum) = (1, 1, 1);
                needAddNum++;
            }

            cell.Grade = LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(cell.itemId)?.GRADE ?? 0;
            Cells.Add(cell);
        }

        _curnInputNum = 1;
        // Index 0 is the formula list, 1 the plain detail, 2 the detail with added materials and 3
        // the one with a substitute. Added materials are tested first, so a formula that has them
        // does not reach the substitute view.
        view.ShowType.Index =
            needAddNum > 0 ? 2
            : row.PAGE == SubstitutePage && row.TYPE == AddedType && row.MINI_TYPE == 1 ? ShowSubstitute()
            : 1;
        // Reads the bound flags of the cells, so it can only run once they are filled.
        ShowTarget();
        view.NeedItemList.Count = Cells.Count;
        _addList.Clear();
        view.AddNum.Text = "";
        RefreshCount();
        // Formulas that can buy automatically keep their places empty, as those are what the
        // market offers are for; the others are filled from the bag at once, or show the tip that
        // nothing fits.
        if (needAddNum > 0)
        {
            if (IsAutoBuyFormula(row))
            {
                SetCurnAddNum();
                RefreshAutoBuyInfo();
            }
            else
            {
                OneKeyAdd();
            }
        }
    }

    /// <summary>
    /// Used inside the choice of the view, so it fills the substitute's cell and then returns the
    /// index to show.
    /// </summary>
    private int ShowSubstitute()
    {
        SetComItemInfo();
        return 3;
    }

    /// <summary>The first bound stack of an item in the bag, else its first stack, else 0.</summary>
    private static long GetPlayerBackpackID(int itemId)
    {
        var stacks = PadDataManager.bagPacks.GetItemBagItemPackIndexs(itemId);
        return (stacks.FirstOrDefault(stack => stack.IsBinding == 1) ?? stacks.FirstOrDefault())?.PlayerBackpackID ?? 0;
    }

    private void ShowTarget()
    {
        if (_curnComposeCof is not { } row)
            return;

        // The second number of TARGET_ITEM is the item id; a shorter text gives 0.
        var target = GameHelper.StrToIntList(row.TARGET_ITEM).ElementAtOrDefault(1);
        var cell = new GUIBagItem(view.CurBagItem);
        cell.SetValue(target, 1, bound: Cells.Any(material => material.isBnd));
        view.ItemName.Text = NameOf(target);
    }

    private static string NameOf(int itemId)
    {
        var quality = LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(itemId)?.QUALITY ?? 0;
        return GameHelper.UseTextColor(ItemHelper.GetItemColorbyQual(quality), GameHelper.GetLanText_ItemName(itemId));
    }

    /// <summary>The substitute of the first range that holds the formula, or 0.</summary>
    private static int SubstituteOf(int composeId) =>
        BlacksmithData
            .ComposeNeedComItems.FirstOrDefault(range =>
                range.Count >= 3 && range[0] <= composeId && composeId <= range[1]
            )
            ?[2]
        ?? 0;

    /// <summary>
    /// Covers the first cell only, and reads its needNum, so CheckNeedNum has to run before it
    /// whenever the count changes.
    /// </summary>
    private void SetComItemInfo()
    {
        if (
            _curnComposeCof is not { } row
            || SubstituteOf(row.COMPOSE_ID) is not (> 0 and var substitute)
            || Cells.Count == 0
        )
            return;

        var first = Cells[0];
        var own = ItemHelper.GetItemCount(substitute, 0);
        var firstOwn = ItemHelper.GetItemCount(first.itemId, 0);
        var cell = new GUIBagItem(view.NeedComItem);
        cell.SetValue(substitute, 1);
        // Shows the substitutes held against what the first material still lacks. With 10 needed,
        // 7 of the material and 2 substitutes the text is 2/3, in red because 7 + 2 is below 10.
        var text = $"{own}/{Math.Max(0, first.needNum - firstOwn)}";
        cell.SetCount(string.Format(own + firstOwn < first.needNum ? Red : White, text));
    }

    private void DrawCell(int index, Widget widget)
    {
        if (Cells.ElementAtOrDefault(index) is not { } cell)
            return;

        var need = new BlacksmithPadViews.NeedItem(widget);
        need.Root.Data = index;
        need.ShowType.Index = cell.showType;
        var item = new GUIBagItem(need.Item);
        if (cell.itemId == 0)
        {
            item.ClearAllData();
        }
        else
        {
            item.SetValue(cell.itemId, 1, cell.isBnd);
            // Put gives a cell its level, so it shows on picked pieces and not on fixed costs.
            if (cell.itemLv > 0)
                item.SetItemLevel(cell.itemLv);
        }

        if (cell.type == Hotfix_BlackSmith_NeedItemInfo.FixedCost && cell.itemId != 0)
        {
            var substitute = _curnComposeCof is { } row ? SubstituteOfLast(row.COMPOSE_ID) : 0;
            var owned = ItemHelper.GetItemCount(cell.itemId, 0);
            // Substitutes count towards the colour but not the text: 7 held, 3 substitutes and 10
            // needed reads 7/10 in the dark ink of enough. Gold shows the need alone.
            var enough = owned + (substitute > 0 ? ItemHelper.GetItemCount(substitute, 0) : 0) >= cell.needNum;
            var text = cell.itemId == goldItemId ? $"{cell.needNum}" : $"{owned}/{cell.needNum}";
            need.Count.Text = string.Format(enough ? White : Red, text);
        }

        need.Root.Clicked.Set(() =>
        {
            // A filled place can be tapped as well, which is how a picked piece is swapped for
            // another.
            if (cell.type == Hotfix_BlackSmith_NeedItemInfo.AddedMaterial)
                OpenSelect(index);
        });
    }

    /// <summary>The count texts take the last range that holds the formula.</summary>
    private static int SubstituteOfLast(int composeId) =>
        BlacksmithData
            .ComposeNeedComItems.LastOrDefault(range =>
                range.Count >= 3 && range[0] <= composeId && composeId <= range[1]
            )
            ?[2]
        ?? 0;

    /// <summary>Whether every material suffices for a batch of <paramref name="count"/>; sets each cell's need to it.</summary>
    public bool CheckNeedNum(int count)
    {
        // Also called on trial with a count that may not be taken. As it writes that count into
        // the cells, callers finish with RefreshCount, which sets the needs back to the real one.
        var substitute = _curnComposeCof is { } row ? SubstituteOf(row.COMPOSE_ID) : 0;
        var extra = substitute > 0 ? ItemHelper.GetItemCount(substitute, 0) : 0;
        var enough = true;
        // Does not stop at the first shortage, since the cells after it still need their new
        // needNum. For itemNum 3 and count 4 the need is 12; 10 held and 2 substitutes suffice.
        foreach (var cell in Cells)
        {
            if (cell.itemId == 0)
                continue;

            cell.needNum = count * cell.itemNum;
            // Gold is capped before the cast, as a sum beyond the int range would otherwise wrap.
            var owned =
                cell.itemId == goldItemId
                    ? (int)Math.Min(int.MaxValue, Game.CharacterInfo.gold)
                    : ItemHelper.GetItemCount(cell.itemId, 0);
            if (owned + extra < cell.needNum)
                enough = false;
        }

        return enough;
    }

    private bool MassAllowed()
    {
        // MASS 0 locks the count at the 1 that SetComposeItemInfo set. No formula at all passes
        // the test too, since null differs from 0.
        if (_curnComposeCof?.MASS != 0)
            return true;

        GameHelper.ShowTip_OperationTips("BlacksmithPad", "dontMassTip");
        return false;
    }

    private void OnClickPlus()
    {
        if (!MassAllowed())
            return;

        // Tries the next count before taking it, so the count moves only if the materials reach.
        if (CheckNeedNum(_curnInputNum + 1))
            _curnInputNum++;
        else
            GameHelper.ShowTip_OperationTips("BlacksmithPad", "noItemTips");
        // The tip appears on reaching 999 as well as on trying to pass it; a step from 998 already
        // shows it.
        if (_curnInputNum >= MaxInpuNum)
        {
            _curnInputNum = MaxInpuNum;
            GameHelper.ShowTip_OperationTips("BlacksmithPad", "maxCountTips");
        }

        RefreshCount();
    }

    private void OnClickMinus()
    {
        if (!MassAllowed())
            return;

        _curnInputNum = Math.Max(MinInpuNum, _curnInputNum - 1);
        RefreshCount();
    }

    private void OnClickMax()
    {
        if (!MassAllowed())
            return;

        // Climbs one step at a time until a trial fails or 999 is reached. The failed trial leaves
        // needs for one batch too many in the cells, which RefreshCount puts right.
        while (_curnInputNum < MaxInpuNum && CheckNeedNum(_curnInputNum + 1))
            _curnInputNum++;
        _curnInputNum = Math.Min(_curnInputNum, MaxInpuNum);
        RefreshCount();
    }

    private void RefreshCount()
    {
        // First, because the substitute's text and the redrawn cells both read the needs it
        // writes. Its result is of no use here.
        CheckNeedNum(_curnInputNum);
        SetComItemInfo();
        view.InputNum.Text = $"{_curnInputNum}";
        view.NeedItemList.Refresh();
    }

    /// <summary>
    /// Bag and pet-equipment bag items that meet a condition of the formula, as the bag's lookup matches them, and sit in
    /// no cell yet, lowest quality first.
    /// </summary>
    private List<BagItem> GetBagItemInfo()
    {
        if (_curnComposeCof is not { } row)
            return [];

        // Pieces are told apart by backpack id, not item id, so a second stack of the same item is
        // still offered.
        var taken = Cells.Where(cell => cell.itemId != 0).Select(cell => cell.playerBackpackID).ToHashSet();
        return
        [
            .. PadDataManager
                .bagPacks.GetBagItemByConditions(row.REPLACE_COST_ITEM)
                .Distinct()
                .Where(item => !taken.Contains(item.PlayerBackpackID))
                .OrderBy(item => item.ItemConfig!.QUALITY)
                .ThenBy(item => item.ItemId),
        ];
    }

    private void OpenSelect(int index)
    {
        // Choose writes into the cell at this index, so it must be set before the list can be
        // tapped.
        _clickNeedItemIndex = index;
        _selectBagItemList = GetBagItemInfo();
        var select = view.SelectItemComponentView;
        select.NoItems.Index = _selectBagItemList.Count > 0 ? 1 : 0;
        select.SelectList.Count = _selectBagItemList.Count;
        select.SelectList.Scroller?.ScrollToStart();
        select.Root.Visible = true;
    }

    private void CloseSelect() => view.SelectItemComponentView.Root.Visible = false;

    private void DrawCandidate(int index, Widget cell)
    {
        if (_selectBagItemList.ElementAtOrDefault(index) is not { } item)
            return;

        var row = new BlacksmithPadViews.PropsRow(cell);
        var shown = new GUIBagItem(row.BagItem);
        shown.SetValue(item);
        shown.SetItemLevel(item.ItemConfig?.LEVEL ?? 0);
        shown.SetOnClickAction(() =>
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget?)row.BagItem)
        );
        row.Title.Text = NameOf(item.ItemId);
        row.HaveNum.Text = "";
        row.OnClickBg.Clicked.Set(() => Choose(item));
    }

    private void Choose(BagItem item)
    {
        Put(Cells[_clickNeedItemIndex], item);
        AfterAdding();
        CloseSelect();
    }

    private static void Put(Hotfix_BlackSmith_NeedItemInfo cell, BagItem item)
    {
        cell.itemId = item.ItemId;
        cell.itemLv = item.ItemConfig?.LEVEL ?? 0;
        cell.Grade = item.ItemConfig?.GRADE ?? 0;
        // A place takes one piece, hence the amounts of 1. A piece that was here before becomes a
        // candidate again, as GetBagItemInfo looks only at what the cells hold now.
        cell.playerBackpackID = item.PlayerBackpackID;
        (cell.itemNum, cell.needNum, cell.showType) = (1, 1, 0);
        cell.isBnd = item.IsBinding == 1;
    }

    private void AfterAdding()
    {
        // The batch falls back to 1 to match the need of 1 that Put wrote. The target is redrawn
        // since the new piece may be bound, and the market is asked again because the number of
        // empty places has changed.
        _curnInputNum = 1;
        ShowTarget();
        SetCurnAddNum();
        RefreshCount();
        if (Data.AutoBuySelect)
            SendTradeMarketList();
    }

    /// <summary>Fills the empty added-material cells with the candidates in order.</summary>
    public void OneKeyAdd()
    {
        var candidates = GetBagItemInfo();
        if (candidates.Count == 0)
        {
            GameHelper.ShowTip_OperationTips("BlacksmithPad", "noAddItem");
            return;
        }

        var next = 0;
        // Goes from the first added-material cell on, whether it holds a piece or not, and ends
        // when the candidates do: 3 candidates for 5 cells write the first three and leave the
        // rest as they were.
        foreach (var cell in Cells.Where(cell => cell.type == Hotfix_BlackSmith_NeedItemInfo.AddedMaterial))
        {
            if (next >= candidates.Count)
                break;
            Put(cell, candidates[next++]);
        }

        AfterAdding();
    }

    private void SetCurnAddNum()
    {
        _addList.Clear();
        _addList.AddRange(
            Cells
                .Where(cell => cell.type == Hotfix_BlackSmith_NeedItemInfo.AddedMaterial && cell.playerBackpackID != 0)
                .Select(cell => cell.playerBackpackID)
        );
        // Only the count takes the colour: green once every place holds a piece.
        view.AddNum.Text = string.Format(
            T("addNumTxt"),
            string.Format(_addList.Count == needAddNum ? Green : Red, $"{_addList.Count}/{needAddNum}")
        );
        // Emptied first, so that a formula without automatic buying, or without rates, does not
        // keep an old rate on screen.
        view.SuccRate.Text = "";
        if (_curnComposeCof is { } row && IsAutoBuyFormula(row))
            ShowRate(RatePercent(row, _addList.Count));
    }

    /// <summary>The whole percent of success with this many added materials; -1 when the formula has none for it.</summary>
    private static int RatePercent(Config_compose row, int added)
    {
        // -2 says the formula has no rate row at all and leaves the text blank; -1 says it has
        // one, but none for this number of pieces, and shows a red 0.
        if (LoadConfigManager.ComposeExtContainer?.dict.GetValueOrDefault(row.COMPOSE_ID) is not { } ext)
            return -2;

        var entry = GameHelper.StrToIntList2d(ext.NUM_RATE).FirstOrDefault(pair => pair.Count >= 2 && pair[0] == added);
        // The table holds tenths of a percent and the cast drops the rest: 855 becomes 85.
        return entry is null ? -1 : (int)(entry[1] * 0.1f);
    }

    private void ShowRate(int percent)
    {
        if (percent == -2)
            return;

        view.SuccRate.Text = string.Format(
            T("succRateDes"),
            string.Format(percent >= 0 ? Green : Red, Math.Max(0, percent))
        );
    }

    private void OnClickHelp(UiEvent click)
    {
        var equipment = _curnComposeCof is { PAGE: 1, TYPE: EquipmentType };
        GameHelper.ShowTip_HelpTips(click.Sender as Widget, T(equipment ? "helpTipEqpDes" : "helpTipDes"), "");
    }

    /// <summary>A short fixed cost opens where to get it; the server decides the compose.</summary>
    private void OnClickCompose()
    {
        if (_curnComposeCof is not { } row)
            return;

        if (Data.AutoBuySelect)
        {
            ComposeWithAutoBuy(row);
            return;
        }

        // Page 3 goes to the server without this look at its costs.
        if (row.PAGE != HolyPage)
        {
            for (var i = 0; i < Cells.Count; i++)
            {
                var cell = Cells[i];
                if (cell.type != Hotfix_BlackSmith_NeedItemInfo.FixedCost || cell.itemId == 0)
                    continue;

                var owned =
                    cell.itemId == goldItemId ? Game.CharacterInfo.gold : ItemHelper.GetItemCount(cell.itemId, 0);
                // Reckoned from itemNum and the count, not from needNum. A short item without a
                // source text is passed over and the search goes on to the next.
                if (owned >= cell.itemNum * _curnInputNum)
                    continue;

                if (LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(cell.itemId) is { ITEM_SOURCE: not "" })
                {
                    MainGame.EventSystem.Run(
                        EventNames.ItemTipsPad_ShowTipsSource,
                        BagItem.Create(0, cell.itemId),
                        view.NeedItemList.CellAt(i),
                        true
                    );
                    // One source tip is enough. Only the loop ends here; the request below is
                    // still sent.
                    break;
                }
            }
        }

        CServicesBlackSmith.SendBlacksmithCompose(row.COMPOSE_ID, _curnInputNum, _addList);
    }

    /// <summary>Rebuilds the detail after a compose reply or a change of the bag, and asks the market again.</summary>
    public void Refresh()
    {
        // Builds the cells anew, so the count returns to 1 and hand-picked pieces are dropped.
        // Without a current formula it does nothing.
        SetComposeItemInfo();
        if (Data.AutoBuySelect)
            SendTradeMarketList();
    }

    private IEnumerable<Config_compose> DottedFormulas() =>
        redData
            .Select(id => LoadConfigManager.ComposeContainer?.dict.GetValueOrDefault((int)id))
            .OfType<Config_compose>();

    private void ApplyDots()
    {
        // Without data for this pad the former dots stay; data without the formula menu clears
        // them.
        if (GameDataManager.Red.GetPadRedData("BlacksmithPad") is not { } red)
            return;

        redData = red.Data.GetValueOrDefault(FormulaDotMenu) ?? [];
        view.LeftTreeList.RenderNodes();
        view.PropsList.Refresh();
        view.TogList.Refresh();
    }
}

/// <summary>Fills one formula row: the target item with its stars, the count held and the name in its colour.</summary>
public sealed class PropsTemplate
{
    private BlacksmithPadViews.PropsRow row = null!;
    private GUIBagItem item = null!;

    public Panel Self => (Panel)row.Root;

    /// <summary>
    /// Has to be called before the other methods, which all work on the row and item set here.
    /// </summary>
    public void Init(Panel self)
    {
        row = new BlacksmithPadViews.PropsRow(self);
        item = new GUIBagItem(row.BagItem);
    }

    public void SetBagItem(string targetItem)
    {
        var id = GameHelper.StrToIntList(targetItem).ElementAtOrDefault(1);
        item.SetValue(id, 1);
        // Grade 999, like an item missing from the table, gets no stars.
        if (LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(id) is { GRADE: not 999 } config)
            item.SetVStarUilist(config.EFFECT_VALUE1, -9);
        item.SetOnClickAction(() =>
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item.BagItem, (Widget?)row.BagItem)
        );
        row.HaveNum.Text = string.Format(
            GameHelper.GetLanText("BlacksmithPad", "haveNum"),
            ItemHelper.GetItemCount(id, 0)
        );
        var quality = LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(id)?.QUALITY ?? 0;
        row.Title.Text = GameHelper.UseTextColor(
            ItemHelper.GetItemColorbyQual(quality),
            GameHelper.GetLanText_ItemName(id)
        );
    }

    public void SetHideHaveNum() => row.HaveNum.Text = "";

    public void SetRed(bool show) => row.Root.Child("red")?.Visible = show;

    public void SetOnClick(Action callback) => row.OnClickBg.Clicked.Set(callback);

    public void SetClickData(object data) => row.OnClickBg.Data = data;

    public void SetBagItemBnd(bool bound) => item.Bnd?.Visible = bound;
}
