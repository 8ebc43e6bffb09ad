/*
 * Runs the three pages that improve one worn piece: level, wash and refine. The left column's
 * choice leads to SetTransfrom, which loads msg, works out which tabs its level opens, and has
 * OnClickTog draw the page of the tog controller. Drawing a page also recomputes its cost, and
 * that leaves the state the buttons act on: MissBagItem, the ticked slots, the chosen stone and
 * the gold. The buttons raise events with this state, so a cost must be recomputed after a tick, a
 * purchase or a new piece.
 */
namespace QKHF;

/// <summary>
/// The piece chosen in the column: strengthen it a level, wash its two second attributes (locking either) and keep the
/// result, or refine the ticked ones with a stone. Every action is an event that the system sends; its answers redraw.
/// </summary>
public sealed class TabPad_TransformStrong : GUIPadBase
{
    private const string Sheet = TransfigurationSystem.PadName;
    private const string LockPrefix = "[img]ui://Common/物品框锁[/img]";
    private const int LevelTab = 0;
    private const int WashTab = 1;
    private const int RefineTab = 2;
    private const int Rows = 2;
    private const int EquipmentLink = 2514;

    /// <summary>
    /// Slots locked on the wash page, numbered from 1. Their count sets the price in ShowWashCost,
    /// and the list goes out with the wash event.
    /// </summary>
    private readonly List<int> _lockPos = new(Rows);
    /// <summary>
    /// Slots ticked on the refine page, numbered from 1. Here a tick means that the slot is to be
    /// refined, not that it is kept.
    /// </summary>
    private readonly List<int> _lockrefinePos = new(Rows);
    /// <summary>
    /// Item id of the stone to spend, written by ChooseStone; 0 when the ticked slots ask for no
    /// stone, which makes OnClickRefine refuse.
    /// </summary>
    private int _refineLastItemId;
    /// <summary>
    /// Gold for all ticked slots together, rebuilt by SetRefineCostItem; it stays 0 while nothing
    /// is ticked.
    /// </summary>
    private int _finGold;
    private int lastTransId;
    /// <summary>
    /// True when the form has a level but wears no piece. The activate button then follows
    /// EquipmentLink instead of opening the activation tab.
    /// </summary>
    private bool _noEquip;
    private string _unLockStr = "";
    private string _unLockStr2 = "";
    private Panel self = null!;
    private Controller? controlMain;
    private Controller? tog;
    /// <summary>
    /// State of the piece at the chosen form and position. The page methods read it with msg!, so
    /// they may run only after SetTransfrom has found a piece.
    /// </summary>
    private TransformEquipMsg? msg;
    /// <summary>
    /// The refine cost with equal stones merged. Entry i belongs to the cell named cost{i}, which
    /// ChooseStone and OnClickRefine rely on.
    /// </summary>
    private List<(int Item, int Count)> stones = [];

    public TransfigurationPad? MainPad { get; private set; }

    public TransfigurationLeft Left { get; private set; } = null!;

    /// <summary>
    /// An item the shown cost lacks, or null. While it is set, the level and wash buttons open its
    /// source tip instead of sending their action.
    /// </summary>
    public BagItem? MissBagItem { get; private set; }

    public Widget? MissBagItemObj { get; private set; }

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    private Panel LevelPage => self.Child<Panel>("levelPage")!;

    private Panel WashPage => self.Child<Panel>("washPage")!;

    private Panel RefinePage => self.Child<Panel>("refinePage")!;

    private static long Gold => PadDataManager.characterInfo.gold;

    public override void Awake()
    {
        base.Awake();
        self = Content;
        controlMain = self.Controller("controlMain");
        tog = self.Controller("tog");
        Left = new TransfigurationLeft(self.Child<Panel>("LeftModel")!);
        Left.Init();
        Left.SetTabPad(this);
        (_unLockStr, _unLockStr2) = (Text("UnlockAttLevel"), Text("UnlockAttLevel_1"));
        BindTexts();
        BindButtons();
        if (self.Child<ListView>("TogList") is { } togs)
        {
            togs.Renderer = RenderTog;
            togs.Count = 3;
        }

        tog?.Changed.Add(() =>
        {
            self.Child<ListView>("TogList")?.Refresh();
            OnClickTog();
        });
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        MainPad = Owner as TransfigurationPad;
        Left.ClearAllSelect();
        Left.SetData();
        // Changing the tab silently does not run the handler bound in Awake, so the tab list is
        // refreshed by hand; the page itself is drawn once a piece is selected.
        tog?.SetSilently(LevelTab);
        self.Child<ListView>("TogList")?.Refresh();
        Left.SetSelectFirstTransfrom();
        MainPad?.CheckRed();
        SetSubAllServiceRed();
        // bagPacks is shared beyond this pad, so OnSubHide has to take the callback back, or a
        // purchase made elsewhere would still redraw this page.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
        Left.DisposeModel();
    }

    public void SetMain(TransfigurationPad pad) => MainPad = pad;

    public void SelectTog(int index)
    {
        if (index is >= LevelTab and <= RefineTab)
            tog?.Index = index;
    }

    public void RefreshSelect()
    {
        Left.SetData();
        // A missing list gives null, for which the comparison is false, so nothing is refreshed
        // without a selection.
        if (Left.TransfromIconList?.SelectedIndex >= 0)
            Left.RefreshSelectItem();
    }

    public void SetSubAllServiceRed()
    {
        Left.SetTransfromIconRed();
        SetRedObj();
    }

    /// <summary>Shows the chosen form's piece at the chosen position, or why there is none.</summary>
    public void SetTransfrom()
    {
        var level = Data.GetTransfromLevel(Data.CurSelectTransId);
        var pieces = Data.GetTransfromEquip(Data.CurSelectTransId) ?? [];
        msg = Data.GetTransformEquipMsg(Data.CurSelectTransId, Left.CurSelectTransPos);
        // A page is shown only if the form is open (-1 means it is not), it wears something, and
        // the chosen position holds a real item.
        if (level != -1 && pieces.Count > 0 && msg is { ItemID: > 0 } piece)
        {
            controlMain?.Index = 1;
            var opens = Game.GameConst.TransfromOpenLevel;
            // Counts the thresholds already reached. If they were 5 and 10, a piece at level 7
            // would give 1: wash open, refine still locked.
            var openCount = opens.Count(open => open <= piece.StrongLevel);
            SetTogLocks(openCount);
            // Another piece may be too low for the tab now shown, so the choice falls back to the
            // level tab. The change is silent because the tab list and the page are both redrawn
            // just below.
            if (
                openCount == 0
                || (tog?.Index == WashTab && piece.StrongLevel < opens.ElementAtOrDefault(0))
                || (tog?.Index == RefineTab && piece.StrongLevel < opens.ElementAtOrDefault(1))
            )
                tog?.SetSilently(LevelTab);
            self.Child<ListView>("TogList")?.Refresh();
            OnClickTog();
            SetRedObj();
            return;
        }

        controlMain?.Index = 0;
        _noEquip = level != -1 && pieces.Count == 0;
        self.Child("tip")?.Text = Text(_noEquip ? "NotActiveTip2" : "NotActiveTip");
    }

    /// <summary>
    /// Rebuilds the shown page's cost when the bag changes, as a quick purchase does. The wash and refine pages count
    /// again too: a crystal or stone bought from their cost would otherwise still show as missing, and the wash button
    /// would go on offering it instead of washing.
    /// </summary>
    public void RefreshCost()
    {
        if (controlMain?.Index != 1)
            return;

        switch (tog?.Index)
        {
            // The level page fetches msg again, by the position of the selected item, before
            // pricing the next level; the other two pages price from the msg already held.
            case LevelTab when Data.CurSelectItem is { } item:
                msg = Data.GetTransformEquipMsg(Data.CurSelectTransId, item.ItemConfig?.EFFECT_VALUE ?? 0);
                ShowLevelCost();
                break;
            case WashTab:
                ShowWashCost();
                break;
            case RefineTab:
                SetRefineCostItem();
                break;
        }
    }

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    private void OnClickTog()
    {
        // SetTransfrom puts this controller at 1 only once msg holds a piece, which the page
        // methods below take for granted.
        if (controlMain?.Index != 1)
            return;

        switch (tog?.Index)
        {
            case LevelTab when Data.CurSelectItem is not null:
                ShowLevelPage();
                break;
            case WashTab:
                if (lastTransId != Data.CurSelectTransId)
                {
                    lastTransId = Data.CurSelectTransId;
                    _lockPos.Clear();
                    SetTicks(WashPage, false);
                }

                ShowWashPage();
                break;
            case RefineTab:
                if (lastTransId != Data.CurSelectTransId)
                {
                    lastTransId = Data.CurSelectTransId;
                    _lockrefinePos.Clear();
                    SetTicks(RefinePage, false);
                }

                ShowRefinePage();
                break;
        }
    }

    /// <summary>
    /// Only sets the buttons' look. The lists of ticked slots are kept by BindTick's click handler,
    /// so a caller must clear the matching list as well.
    /// </summary>
    private static void SetTicks(Panel page, bool on)
    {
        foreach (var name in (string[])["tick1", "tick2"])
            (page.Child(name) as Button)?.Selected = on;
    }

    private void SetTogLocks(int openCount)
    {
        var tabs = self.Child<ListView>("TogList");
        tabs?.Refresh();
        // Only the next tab to open gets a lock box: with 0 thresholds reached it lies over wash,
        // with 1 over refine, with 2 over neither. At 0 the refine tab still shows its lock
        // through the title prefix in RenderTog.
        PlaceTogLock(self.Child("togBox"), openCount == 0, tabs?.CellAt(WashTab));
        PlaceTogLock(self.Child("togBox2"), openCount == 1, tabs?.CellAt(RefineTab));
    }

    /// <summary>Lays a tab's lock over that tab, which the tab's title and width only settle once it is rendered.</summary>
    private static void PlaceTogLock(Widget? box, bool shown, Widget? tab)
    {
        if (box is null)
            return;
        box.Visible = shown;
        if (!shown || tab is null || box.Parent is not { } host)
            return;
        // Box and tab have different parents, so the tab's corners go through stage coordinates
        // into the box's parent. Taking the size as the difference of two converted corners
        // carries over any scale between them.
        var corner = host.StageToLocal(tab.LocalToStage(Vector2.Zero));
        box.Position = corner;
        box.Size = host.StageToLocal(tab.LocalToStage(tab.Size)) - corner;
    }

    private void RenderTog(int index, Panel cell)
    {
        cell.Name = $"togbtn_{index}";
        var title = Text($"Teg2Tog_{index}");
        var locked = IsTabLocked(index);
        if (locked)
            title = LockPrefix + title;
        cell.Child("title")?.Text = title;
        cell.Child("titleup")?.Text = title;
        cell.Child("icon")?.Icon = GUIHelper.GetTransfromUrl(
            tog?.Index == index ? $"tog2icon_{index}" : $"tog2iconup_{index}"
        );
        // A locked tab keeps the page shown and tells, as its lock does, the level at which it opens.
        (cell as Button)?.SelectsOnClick = !locked;
        // The lock is tested again on the click, since msg may have changed after the cell was
        // drawn.
        cell.Clicked.Set(() =>
        {
            if (IsTabLocked(index))
                ShowLockTip(index);
        });
    }

    /// <summary>How many of the wash and refine tabs the piece's strengthen level has opened.</summary>
    private int OpenCount => msg is null ? 0 : Game.GameConst.TransfromOpenLevel.Count(open => open <= msg.StrongLevel);

    /// <summary>
    /// A tab's index equals the number of thresholds it needs: tab 1 needs one, tab 2 needs both,
    /// and tab 0 is never locked. Without a piece OpenCount is 0, so both later tabs are locked.
    /// </summary>
    private bool IsTabLocked(int index) => index >= 1 && OpenCount < index;

    private static void ShowLockTip(int tab) =>
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OperationTips,
            Text(tab == WashTab ? "ErrorOpenTogTip" : "ErrorOpenTogTip2")
        );

    /// <summary>
    /// Filtered anew on each read, so it follows msg without any reset; with no piece nothing
    /// matches and the list is empty.
    /// </summary>
    private List<Config_transform_equip_strong> StrongRows =>
        [.. LoadConfigManager.TransformEquipStrongContainer.list.Where(row => row.ITEM_ID == msg?.ItemID)];

    /// <summary>
    /// Null when the table has no such level. For the level after the current one, callers take
    /// that to mean the piece is at its maximum.
    /// </summary>
    private Config_transform_equip_strong? StrongRow(int level) =>
        StrongRows.LastOrDefault(row => row.STRONG_LEVEL == level);

    /// <summary>
    /// Made a list because callers go by position: the first pair is the main attribute, and the
    /// last is the extra one when there are at least two.
    /// </summary>
    private static List<KeyValuePair<int, float>> Pairs(string? text) => [.. AttrHelper.GetAtt(text)];

    /// <summary>A cell that shows an attribute now and after the step; type 1 main, 2 extra, 3 second.</summary>
    private void SetAttCom(Panel page, int cell, int key, float value, float next, int type, bool isMax)
    {
        // Cells are found by number: 0 main, 1 first second attribute, 2 extra, 3 second slot. A
        // next of 0 with isMax true asks for a cell that has only a current value.
        if (page.Child<Panel>($"{cell}") is not { } panel)
            return;
        panel.Child("name")?.Text = AttrHelper.GetAttName(key);
        panel.Child("current")?.Text = AttrHelper.GetAttStrByKey(key, (int)value);
        panel.Child("next")?.Text = AttrHelper.GetAttStrByKey(key, (int)next);
        panel.Child("type")?.Text = Text($"AttType{type}");
        panel.Controller("iconState")?.Index = type == 2 ? 1 : 0;
        panel.Controller("state")?.Index = isMax ? 1 : 0;
    }

    private void SetAttEmptyCom(Panel page, int cell, string tip)
    {
        if (page.Child<Panel>($"{cell}") is not { } panel)
            return;
        panel.Child("name")?.Text = "";
        panel.Child("current")?.Text = "";
        panel.Child("type")?.Text = Text("AttType4");
        panel.Child("tip")?.Text = tip;
        panel.Controller("iconState")?.Index = 2;
        panel.Controller("state")?.Index = 1;
    }

    private void ShowLevelPage()
    {
        var piece = msg!;
        var current = StrongRow(piece.StrongLevel);
        var next = StrongRow(piece.StrongLevel + 1);
        LevelPage.Child("curLevel")?.Text = $"+{piece.StrongLevel}";
        LevelPage.Child("nextLevel")?.Text = $"+{piece.StrongLevel + 1}";
        LevelPage.Controller("upLevelMax")?.Index = next is null ? 1 : 0;
        var currentPairs = Pairs(current?.PRO);
        var nextPairs = Pairs(next?.PRO);
        // With both rows the cell shows now and next. With only a next row the main attribute
        // starts from 0 and takes its key from that row. With only a current row the piece is at
        // the top, and the cell is marked as maximum.
        if (currentPairs.Count > 0 && nextPairs.Count > 0)
            SetAttCom(LevelPage, 0, currentPairs[0].Key, currentPairs[0].Value, nextPairs[0].Value, 1, false);
        else if (nextPairs.Count > 0)
            SetAttCom(LevelPage, 0, nextPairs[0].Key, 0, nextPairs[0].Value, 1, false);
        else if (currentPairs.Count > 0)
            SetAttCom(LevelPage, 0, currentPairs[0].Key, currentPairs[0].Value, 0, 1, true);

        SetAttEmptyCom(LevelPage, 1, _unLockStr2);
        SetUpLevelSecondPor(LevelPage, 1, 1);
        SetAttEmptyCom(LevelPage, 2, _unLockStr2);
        // Fewer than two pairs means the current level gives no extra attribute, so the cell names
        // the level that will. Otherwise the last pair is the extra one, and its next value is 0
        // when there is no next row.
        if (currentPairs.Count < 2)
            SetAttEmptyCom(LevelPage, 2, ExtraLockTip());
        else
        {
            var last = currentPairs[^1];
            var nextLast = nextPairs.Count > 0 ? nextPairs[^1].Value : 0;
            SetAttCom(LevelPage, 2, last.Key, last.Value, nextLast, 2, next is null);
        }

        SetUpLevelSecondPor(LevelPage, 3, 2);
        ShowLevelCost();
    }

    /// <summary>A second attribute held, or the strengthen level that opens its slot.</summary>
    private void SetUpLevelSecondPor(Panel page, int cell, int slot)
    {
        // Slots count from 1 and the list from 0; a slot with no entry yields null and falls
        // through to the unlock text.
        if (msg!.SecondPro.ElementAtOrDefault(slot - 1) is { } held)
        {
            SetAttCom(page, cell, AttrHelper.GetPorKey(held.Key), held.Value, 0, 3, true);
            return;
        }

        // Looks for a row whose SECOND_PRO starts with this slot's number and takes the last
        // match. If that is the row of level 6, slot 2 tells level 6; no match, or a match at
        // level 0, gives the general text instead.
        var opens = StrongRows.LastOrDefault(row => row.SECOND_PRO.Split(',')[0] == $"{slot}")?.STRONG_LEVEL ?? 0;
        SetAttEmptyCom(page, cell, opens >= 1 ? string.Format(_unLockStr, opens) : _unLockStr2);
    }

    /// <summary>The strengthen level from which the piece has an extra attribute; none when no level gives one.</summary>
    private string ExtraLockTip() =>
        StrongRows.Find(row => Pairs(row.PRO).Count > 1) is { } opens
            ? string.Format(_unLockStr, opens.STRONG_LEVEL)
            : _unLockStr2;

    private void ShowLevelCost()
    {
        // Cleared before the early return, so that a piece with no next level does not keep an
        // item missing from an earlier cost.
        MissBagItem = null;
        MissBagItemObj = null;
        if (msg is null || StrongRow(msg.StrongLevel + 1) is not { } next)
            return;
        ShowCostCells(LevelPage, next.COST_ITEM.Select(pair => (pair[0], pair[1])).ToList());
    }

    /// <summary>Three cost cells: owned over needed; the last that lacks is remembered for its source tip.</summary>
    private void ShowCostCells(Panel page, List<(int Item, int Count)> costs)
    {
        for (var i = 0; i < 3; i++)
        {
            if (page.Child<Panel>($"cost{i}") is not { } cell)
                continue;
            // Cells left over from a longer cost are hidden. A cost is expected to have at most
            // three entries, as later ones are neither shown nor checked.
            cell.Visible = i < costs.Count;
            if (i >= costs.Count)
                continue;
            var (itemId, count) = costs[i];
            var item = new GUIBagItem(cell);
            item.SetValue(itemId, count);
            item.SetSpecialNum(UIUtility.GetOwnItemStr(itemId, count, "/"));
            // Set, not Add: it drops the handlers of the previous cost, including the ChooseStone
            // handler that SetRefineCostItem adds afterwards. With Add they would pile up at each
            // recompute.
            cell.Clicked.Set(() =>
                MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item.BagItem, (Widget?)cell, true)
            );
            // This only ever fills the pair in, so callers null MissBagItem before they call.
            if (ItemHelper.GetItemCount(itemId) < count)
                (MissBagItem, MissBagItemObj) = (item.BagItem, cell);
        }
    }

    private static string AttText(IntIntMapMsg? pair) =>
        pair is null
            ? ""
            : $"{AttrHelper.GetAttName(AttrHelper.GetPorKey(pair.Key))} +{AttrHelper.GetAttStrByKey(AttrHelper.GetPorKey(pair.Key), pair.Value)}";

    private void ShowWashPage()
    {
        var piece = msg!;
        // SaveSecondPro holds a wash result that has not been kept yet. While it has entries the
        // page is in mode 1 and shows them; otherwise the result side shows question marks.
        var waiting = piece.SaveSecondPro.Count > 0;
        WashPage.Controller("mode")?.Index = waiting ? 1 : 0;
        WashPage.Child("att1")?.Text = AttText(piece.SecondPro.ElementAtOrDefault(0));
        WashPage.Child("tick1")?.Visible = true;
        // A piece with a single second attribute shows the slot as not open and hides its tick, so
        // that slot cannot be locked.
        WashPage.Child("att2")?.Text = piece.SecondPro.Count > 1 ? AttText(piece.SecondPro[1]) : Text("NotOpenAtt");
        WashPage.Child("tick2")?.Visible = piece.SecondPro.Count > 1;
        WashPage.Child("afterAtt1")?.Text = waiting ? AttText(piece.SaveSecondPro.ElementAtOrDefault(0)) : "???";
        WashPage.Child("afterAtt2")?.Text = waiting ? AttText(piece.SaveSecondPro.ElementAtOrDefault(1)) : "???";
        ShowSimpleCells(WashPage);
        ShowWashCost();
    }

    /// <summary>
    /// The cells of the wash and refine pages: the attributes at the current level. An extra attribute or a second slot
    /// not yet open tells the level that opens it, as the level-up page does.
    /// </summary>
    private void ShowSimpleCells(Panel page)
    {
        var piece = msg!;
        // Uses the row of the current level, not the next: these two pages leave the level alone,
        // so every cell is drawn as having no next step.
        var pairs = Pairs(StrongRow(piece.StrongLevel)?.PRO);
        if (pairs.Count > 0)
            SetAttCom(page, 0, pairs[0].Key, pairs[0].Value, pairs[0].Value, 1, true);
        if (pairs.Count > 1)
            SetAttCom(page, 2, pairs[^1].Key, pairs[^1].Value, 0, 2, true);
        else
            SetAttEmptyCom(page, 2, ExtraLockTip());
        SetUpLevelSecondPor(page, 1, 1);
        SetUpLevelSecondPor(page, 3, 2);
    }

    /// <summary>No lock halves the wash's items and gold; one lock or two costs them whole.</summary>
    private void ShowWashCost()
    {
        MissBagItem = null;
        MissBagItemObj = null;
        if (msg is null || StrongRow(msg.StrongLevel) is not { } current)
            return;
        // With no lock the divisor is 2 - 0 = 2, with one lock 1, and with two Math.Max keeps it
        // at 1 instead of 0. The division is on integers and rounds down: 5 stones become 2, and 1
        // becomes 0.
        var divisor = Math.Max(1, Rows - _lockPos.Count);
        ShowCostCells(WashPage, current.SECOND_COST_ITEM.Select(pair => (pair[0], pair[1] / divisor)).ToList());
        var gold = current.SECOND_COST_MONEY / divisor;
        (WashPage.Child<Panel>("gold")?.Child("title"))?.Text = TransformCostCell.Count(
            Gold,
            gold,
            ItemHelper.GetSuitBagItemNum(gold)
        );
    }

    private void ShowRefinePage()
    {
        var piece = msg!;
        var refineIds = RefineIds(StrongRow(piece.StrongLevel)?.REFINE_ID);
        // Must come before the slots are drawn: SetRefineSecondPro then overwrites cells 1 and 3
        // with the refine bonus where it has one.
        ShowSimpleCells(RefinePage);
        var full = true;
        for (var slot = 1; slot <= Rows; slot++)
        {
            // Progress is looked up by slot number in the key, whereas SecondPro goes by position;
            // a slot never refined counts as 0.
            var value = piece.SecondProAdd.FirstOrDefault(pair => pair.Key == slot)?.Value ?? 0;
            // The &= operator evaluates its right side even when full is already false, so both
            // slots get drawn. The page's full state needs both of them at their maximum.
            full &= SetRefineSecondPro(
                slot,
                piece.SecondPro.ElementAtOrDefault(slot - 1),
                refineIds.GetValueOrDefault(slot),
                value
            );
        }

        RefinePage.Controller("state")?.Index = full ? 1 : 0;
        SetRefineCostItem();
    }

    /// <summary>
    /// Reads text such as "1,101;2,102" into slot 1 to 101 and slot 2 to 102. Parts for other slots
    /// or without a comma are dropped. Grouping keeps the first of a repeated slot, where
    /// ToDictionary alone would throw; null or empty text gives an empty map.
    /// </summary>
    private static Dictionary<int, int> RefineIds(string? text) =>
        (text ?? "")
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(part => part.Split(','))
            .Where(parts => parts.Length >= 2 && parts[0] is "1" or "2")
            .GroupBy(parts => parts[0].ToInt())
            .ToDictionary(group => group.Key, group => group.First()[1].ToInt());

    private static Config_transform_equip_refine? RefineRow(int refineId) =>
        LoadConfigManager.TransformEquipRefineContainer.list.Find(row => row.REFINE_ID == refineId);

    /// <summary>Shows the refine stage of one second attribute and what its refining adds; true when it is full.</summary>
    private bool SetRefineSecondPro(int slot, IntIntMapMsg? entry, int refineId, int value)
    {
        var bar = RefinePage.Child<ProgressBar>($"slider{slot}");
        // A slot with no refine id, which reads as 0 from the map, or with no matching row is
        // drawn at stage 0. It reports not full, so the page cannot show as finished.
        if (refineId < 1 || value < 0 || RefineRow(refineId) is not { } refine)
        {
            bar?.Show(0, 0);
            RefinePage.Child($"icon{slot}")?.Icon = GUIHelper.GetTransfromUrl("bg0");
            RefinePage.Child($"iconStep{slot}")?.Text = Text("RefrineIconTxt0");
            return false;
        }

        bar?.Show(value, refine.MAX_VALUE);
        // Both ends of a range count as inside: with ranges 0 to 9 and 10 to 19, a value of 12
        // gives stage 1. A value in no range gives -1, which is raised to 0 for the picture and
        // the text.
        var band = refine.PARAM.FindIndex(range => range.Count >= 2 && range[0] <= value && value <= range[1]);
        RefinePage.Child($"icon{slot}")?.Icon = GUIHelper.GetTransfromUrl($"bg{Math.Max(band, 0)}");
        RefinePage.Child($"iconStep{slot}")?.Text = Text($"RefrineIconTxt{Math.Max(band, 0)}");
        if (
            entry is not null
            && LoadConfigManager.TransformEquipSecondProContainer.list.Find(row => row.SECOND_ID == entry.Key)
                is { } second
        )
        {
            var key = AttrHelper.GetPorKey(entry.Key);
            RefinePage.Child($"att{slot}")?.Text = AttrHelper.GetAttName(key);
            // The share of the maximum, rounded up: 25 of 100 with a REFINE_PRO_MAX of 50 gives
            // 12.5, shown as 13. The cast to float comes first, since integer division would give
            // 0 until the bar is full.
            var bonus = (int)MathF.Ceiling((float)value / refine.MAX_VALUE * second.REFINE_PRO_MAX);
            SetAttCom(RefinePage, slot == 1 ? 1 : 3, key, bonus, 0, 3, true);
        }

        return value >= refine.MAX_VALUE;
    }

    /// <summary>The stones and gold of the ticked attributes; the first stone held is chosen, else the last.</summary>
    private void SetRefineCostItem()
    {
        // Reset before the early return, so that with nothing ticked the refine button finds no
        // gold cost and refuses.
        _finGold = 0;
        var refineIds = RefineIds(StrongRow(msg?.StrongLevel ?? 0)?.REFINE_ID);
        if (_lockrefinePos.Count == 0)
        {
            RefinePage.Controller("itemState")?.Index = 1;
            RefinePage.Child("emptyTip")?.Text = Text("RefineErrorTip1");
            return;
        }

        RefinePage.Controller("itemState")?.Index = 0;
        stones = [];
        // Sorted, so the order of the stones, and with it the default choice, does not depend on
        // which slot was ticked first.
        foreach (var slot in _lockrefinePos.Order())
        {
            if (RefineRow(refineIds.GetValueOrDefault(slot)) is not { } refine)
                continue;
            _finGold += refine.COST_MONEY;
            foreach (var pair in refine.COST_ITEM.Where(pair => pair.Count >= 2))
            {
                // Slots that use the same stone share one entry: 2 for the first slot and 3 for
                // the second become a single cost of 5.
                var index = stones.FindIndex(stone => stone.Item == pair[0]);
                if (index >= 0)
                    stones[index] = (pair[0], stones[index].Count + pair[1]);
                else
                    stones.Add((pair[0], pair[1]));
            }
        }

        (RefinePage.Child<Panel>("gold")?.Child("title"))?.Text = TransformCostCell.Count(
            Gold,
            _finGold,
            ItemHelper.GetSuitBagItemNum(_finGold)
        );
        MissBagItem = null;
        ShowCostCells(RefinePage, stones);
        // Owning one is enough to be chosen here, even if the cost needs more. With none owned the
        // last stone is taken; with no stones at all the index is -1 and the default entry gives
        // item 0.
        var chosen = stones.FindIndex(stone => ItemHelper.GetItemCount(stone.Item) >= 1);
        ChooseStone(stones.ElementAtOrDefault(chosen < 0 ? stones.Count - 1 : chosen).Item);
        for (var i = 0; i < stones.Count; i++)
        {
            // Copied inside the loop because the handler runs later; it would otherwise read i
            // after the loop has ended.
            var stone = stones[i].Item;
            var cell = RefinePage.Child<Panel>($"cost{i}");
            // Added after ShowCostCells has set the tip handler, so one click both shows the tip
            // and chooses the stone. The other order would lose this handler.
            cell?.Clicked.Add(() => ChooseStone(stone));
        }
    }

    /// <summary>The stone that the refine spends; its cell alone is marked, as the cell's ring needs both marks.</summary>
    private void ChooseStone(int itemId)
    {
        _refineLastItemId = itemId;
        for (var i = 0; i < stones.Count; i++)
        {
            if (RefinePage.Child<Panel>($"cost{i}") is not { } cell)
                continue;
            var chosen = stones[i].Item == itemId;
            cell.Controller("selectC")?.Index = chosen ? 1 : 0;
            (cell as Button)?.Selected = chosen;
        }
    }

    private void BindTexts()
    {
        self.Child("title")?.Text = Text("ActiveTransfrom");
        self.Child("activateBtn")?.Text = Text("GoTOActive");
        self.Child("tip")?.Text = Text("NotActiveTip");
        LevelPage.Child("levelTitle")?.Text = Text("TransfromLevel");
        LevelPage.Child("upLevelBtn")?.Text = Text("TransfromUpLevel");
        LevelPage.Child("maxText")?.Text = Text("TransfromUpLevelMax");
        WashPage.Child("tt0")?.Text = Text("WashTitle0");
        WashPage.Child("tr0")?.Text = Text("WashTitleR0");
        WashPage.Child("washBtn")?.Text = GameHelper.GetLanText("MountPanel", "Wash");
        WashPage.Child("saveBtn")?.Text = GameHelper.GetLanText("MountPanel", "Save");
        RefinePage.Child("refineTip")?.Text = Text("RefineChooseTip");
        RefinePage.Child("refineBtn")?.Text = Text("Teg2Tog_2");
    }

    private void BindButtons()
    {
        self.Child("activateBtn")
            ?.Clicked.Set(() =>
            {
                // Reads the flag at the time of the click, because SetTransfrom changes it with
                // each selection.
                if (_noEquip)
                    MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, EquipmentLink, (Widget?)null);
                else
                    GUIHelper.ShowTabPad(Sheet, "TabPad_Activation");
            });
        self.Child("togBox")?.Clicked.Set(() => ShowLockTip(WashTab));
        self.Child("togBox2")?.Clicked.Set(() => ShowLockTip(RefineTab));
        self.Child("helpBtn")
            ?.Clicked.Set(() => GameHelper.ShowTip_HelpTips(self.Child("helpBtn"), Text("TransfromTip2"), ""));
        LevelPage
            .Child("upLevelBtn")
            ?.Clicked.Set(() =>
            {
                if (MissBagItem is not null)
                    MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
                else
                    MainGame.EventSystem.Run(
                        EventNames.TransfigurationSystem_UpLevelStrong,
                        Data.CurSelectTransId,
                        Left.CurSelectTransPos
                    );
            });
        WashPage
            .Child("washBtn")
            ?.Clicked.Set(() =>
            {
                if (MissBagItem is not null)
                    MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
                else
                    MainGame.EventSystem.Run(
                        EventNames.TransfigurationSystem_WashAtt,
                        Data.CurSelectTransId,
                        Left.CurSelectTransPos,
                        _lockPos
                    );
            });
        WashPage
            .Child("saveBtn")
            ?.Clicked.Set(() =>
                MainGame.EventSystem.Run(
                    EventNames.TransfigurationSystem_SendSaveWashAtt,
                    Data.CurSelectTransId,
                    Left.CurSelectTransPos
                )
            );
        RefinePage.Child("refineBtn")?.Clicked.Set(OnClickRefine);
        for (var slot = 1; slot <= Rows; slot++)
        {
            var row = slot;
            BindTick(WashPage, row, _lockPos, ShowWashCost);
            BindTick(RefinePage, row, _lockrefinePos, SetRefineCostItem);
        }
    }

    private static void BindTick(Panel page, int slot, List<int> ticked, Action recompute)
    {
        if (page.Child($"tick{slot}") is not Button tick)
            return;
        // The button's state is read after the click has switched it. Contains keeps a slot from
        // entering twice, which would distort the lock count in ShowWashCost and add the refine
        // cost double. The recompute comes last, as it reads the list just changed.
        tick.Clicked.Add(() =>
        {
            if (tick.Selected && !ticked.Contains(slot))
                ticked.Add(slot);
            else if (!tick.Selected)
                ticked.Remove(slot);
            recompute();
        });
    }

    private void OnClickRefine()
    {
        // Catches both the case of nothing ticked, where the gold is 0, and that of ticked slots
        // without a stone, where the id is 0.
        if (_refineLastItemId < 1 || _finGold < 1)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "RefineErrorTip2");
            return;
        }

        if (Gold < _finGold)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "RefineErrorTip3");
            var index = stones.FindIndex(stone => stone.Item == _refineLastItemId);
            if (index >= 0 && ItemHelper.GetItemCount(_refineLastItemId) < stones[index].Count)
            {
                GameHelper.ShowTip_OperationTips(Sheet, "RefineErrorTip2");
                MainGame.EventSystem.Run(
                    EventNames.ItemTipsPad_ShowTipsSource,
                    BagItem.Create(1, _refineLastItemId),
                    (Widget?)RefinePage.Child($"cost{index}"),
                    true
                );
            }
        }

        MainGame.EventSystem.Run(
            EventNames.TransfigurationSystem_SendRefineMsg,
            Data.CurSelectTransId,
            Left.CurSelectTransPos,
            _lockrefinePos,
            _refineLastItemId
        );
    }

    /// <summary>The tab dots: strengthening (19102) on tab 0 and refining (19103) on tab 2, and the column's slots.</summary>
    private void SetRedObj()
    {
        // The tab dots are hidden before the data is looked up, so they also go out when there is
        // no red data for this pad.
        foreach (var index in (int[])[0, 2])
            (self.Child<ListView>("TogList")?.CellAt(index)?.Child("red"))?.Visible = false;
        if (GameDataManager.Red.GetPadRedData(Sheet) is not { } red)
            return;

        Left.ClearAllEquipRed();
        // A key is the form times 10000 plus the position: form 12 at position 3 is 120003.
        // Dividing by 10000 gives back the form, and the remainder less 1 is the column's slot,
        // here 2.
        var selected = Data.CurSelectTransId * 10000 + (Data.CurSelectItem?.ItemConfig?.EFFECT_VALUE ?? 0);
        foreach (
            var (menu, tab) in (ReadOnlySpan<(int, int)>)
                [(TransfigurationPad.StrengthenMenu, 0), (TransfigurationPad.RefineMenu, 2)]
        )
        {
            foreach (var key in red.Data.GetValueOrDefault(menu) ?? [])
            {
                if (key / 10000 != Data.CurSelectTransId)
                    continue;
                // The column's slot lights for any piece of this form under either menu, while the
                // tab's dot needs the key of the selected piece itself.
                Left.SetEquipRed((int)(key % 10000) - 1);
                if (key == selected)
                    (self.Child<ListView>("TogList")?.CellAt(tab)?.Child("red"))?.Visible = true;
            }
        }
    }
}
