/*
 * Shows and raises the soul levels of one equipment slot. SelectItem loads the slot through
 * SetLocalInfo, sizes the box list, whose cells RenderBox draws, and chooses box 1; SetSoulBox
 * then fills the detail side through SetSelectPos, which also leaves the rows, cost and itemCan
 * that the use button works from. OnClickUse itself only raises events. The two event classes at
 * the end bring the outcome back: one reloads the slot through RefreshIdx, the other plays the
 * effect. Boxes are numbered from 1, list cells from 0.
 */
namespace QKHF;

/// <summary>
/// The soul infusion page of the compose tab: the soul boxes of the chosen piece's slot, each open from a compose level
/// and after the box before it; the chosen box's effect now and next, and the cost of its next level, fed one portion
/// a click.
/// </summary>
public sealed class Compose_AddSoul(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const string Sheet = "BuildEquip";
    private const string Package = "BuildEquipPad";
    /// <summary>
    /// Pages of the view's state controller: a box with a next level, a closed first box, and a box
    /// at its highest level.
    /// </summary>
    private const int NormalPage = 0;
    private const int ClosedPage = 1;
    private const int TopPage = 2;

    private ListView list = null!;
    private Controller state = null!;
    private ListView costItemList = null!;
    /// <summary>
    /// One helper serves all the boxes, so BindObj must point it at a cell before it is used.
    /// </summary>
    private readonly SoulBox soulBox = new(self);
    private string upLastLevelDes = "";

    private int _pos;
    private long _playerBackId;
    private BagItem? equipment;
    private playerPosInfoMsg? record;
    /// <summary>
    /// Box number to the reason the box is closed; a box missing here is open.
    /// </summary>
    private readonly Dictionary<int, string> _openText = [];
    private Dictionary<int, List<Config_forge_enchant>>? _posData;
    private int _idx = 1;
    private List<Config_forge_enchant>? rows;
    /// <summary>
    /// True only while a next level exists and its cost is held; SetSelectPos works it out anew.
    /// </summary>
    private bool itemCan;
    private List<BagItem> cost = [];

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    protected override void Init_BindingComponent()
    {
        list = Self.Child<ListView>("list")!;
        state = Self.Controller("state")!;
        costItemList = Self.Child<ListView>("costItemList")!;
        list.Renderer = RenderBox;
        // The clicked index counts from 0 and boxes from 1, so index 2 is box 3; a negative index
        // falls back to box 1.
        list.ItemClicked.Add(() =>
            SetSoulBox(GUIHelper.StrToInt(list.ClickedIndex >= 0 ? $"{list.ClickedIndex + 1}" : "1"))
        );
        Self.Child("useBtn")?.Clicked.Set(OnClickUse);
        Self.Child("expClip")?.Visible = false;
    }

    protected override void InitLanguage()
    {
        Self.Child("costTitle")?.Text = Text("CostSoul");
        Self.Child("useBtn")?.Text = Text("UseOne");
        Self.Child("empty1")?.Text = Text("Empty");
        Self.Child("empty2")?.Text = Text("Empty");
        Self.Child("curEff")?.Text = GameHelper.GetLanText("SkillPanel", "CurEffect");
        Self.Child("nextEff")?.Text = GameHelper.GetLanText("SkillPanel", "NextEffect");
        Self.Child("empty3")?.Text = Text("SoulNotOpenContext");
        upLastLevelDes = Text("upLastLevelDes");
    }

    /// <summary>
    /// Everything from the former piece is dropped first, so an unknown id leaves null fields,
    /// which the callers test for. The id itself is kept so that RefreshIdx can load the slot
    /// again.
    /// </summary>
    private void SetLocalInfo(long playerBackId)
    {
        (equipment, record) = (null, null);
        _openText.Clear();
        _posData = null;
        _playerBackId = playerBackId;
        equipment = Store.GetEquipByPlayerBackId(playerBackId);
        if (equipment is null)
            return;

        _pos = equipment.ItemIndex;
        record = Store.GetPosInfo(_pos);
        _posData = LoadConfigManager.ForgeEchantContainer?.ForgeSoulDic.GetValueOrDefault(_pos);
        if (_posData is null)
            return;

        for (var box = 1; box <= _posData.Count; box++)
        {
            // The first row's compose level opens the box: if it asks for 5, a slot at 4 gets a
            // text here and a slot at 5 gets none.
            if (_posData.GetValueOrDefault(box) is [var first, ..] && record.ComposeLevel < first.NEED_COMPOSE_LEVEL)
                _openText[box] = string.Format(
                    Text("FunOpenLevel"),
                    string.Format(Text("ComposeLevel"), $"{first.NEED_COMPOSE_LEVEL}")
                );
        }
    }

    public void SelectItem(long playerBackId)
    {
        SetLocalInfo(playerBackId);
        _idx = 1;
        if (equipment is null || record is null)
            return;

        // The closed texts and rows must be loaded before this, since RenderBox draws the cells
        // from them. A slot without enchant rows gives an empty list.
        list.Count = _posData?.Count ?? 0;
        list.ScrollToIndex(0, false);
        SetSoulBox(1);
    }

    /// <summary>
    /// Choosing the same box again recounts the owned items and sets itemCan anew.
    /// </summary>
    public void RefreshCost() => SetSoulBox(_idx);

    /// <summary>
    /// Only forgets the choice; nothing is drawn until the next selection.
    /// </summary>
    public void Clear() => _idx = 1;

    /// <summary>After an infusion answer: the slot reloaded, the box shown again and its arrows run.</summary>
    public void RefreshIdx()
    {
        SetLocalInfo(_playerBackId);
        if (equipment is null || record is null)
            return;

        list.Count = _posData?.Count ?? 0;
        SetSoulBox(_idx);
        // Drawing the list may have left the helper on another cell, so it is bound to the chosen
        // one before the arrows run.
        if (list.CellAt(_idx - 1) is Panel cell)
        {
            soulBox.BindObj(cell);
            soulBox.PlayArrow();
        }
    }

    public void PlayExpClip()
    {
        if (Self.Child<ImageWidget>("expClip") is not { } clip)
            return;
        clip.Visible = true;
        // Back to the first frame, so a repeated infusion replays the clip from its start.
        clip.Frame = 0;
        clip.Play(() => clip.Visible = false);
    }

    private void RenderBox(int index, Widget cell)
    {
        var box = index + 1;
        cell.Name = $"{box}";
        soulBox.BindObj((Panel)cell);
        if (_openText.TryGetValue(box, out var closed))
        {
            soulBox.SetLock(closed);
            return;
        }

        // An empty text takes off a lock the cell may carry from an earlier drawing.
        soulBox.SetLock("");
        if (_posData?.GetValueOrDefault(box) is { Count: > 0 } boxRows)
            soulBox.SetPosBox(boxRows, record);
    }

    /// <summary>
    /// A closed box never becomes the choice: with box 2 chosen, a click on closed box 3 puts the
    /// selection back on index 1 and shows the reason. Only a closed box 1 turns the page to its
    /// closed state, as there is no earlier box to fall back on.
    /// </summary>
    private void SetSoulBox(int box)
    {
        if (_openText.TryGetValue(box, out var closed))
        {
            if (box == 1)
                state.Index = ClosedPage;
            list.SelectedIndex = _idx - 1;
            GameHelper.ShowTip_OperationTipsText(closed);
            return;
        }

        _idx = box;
        list.SelectedIndex = box - 1;
        if (_posData?.GetValueOrDefault(box) is { Count: > 0 } boxRows)
            SetSelectPos(boxRows, Store.GetPosInfoEnchantLevelByIdx(record, box), box);
    }

    /// <summary>
    /// VALUE wins when present; otherwise PRO has to hold exactly one attribute to fill the format.
    /// With none or several, the field keeps its present text. The format is found by slot and box,
    /// so slot 3 and box 2 use the key 3_2.
    /// </summary>
    private static string EffectText(int pos, int box, Config_forge_enchant? row, TextWidget? field)
    {
        if (row is null)
            return GameHelper.GetLanText("common", "wu");
        var format = GameHelper.GetLanText("SoulAttDesc", $"{pos}_{box}");
        if (!string.IsNullOrEmpty(row.VALUE))
            return string.Format(format, row.VALUE);
        var pairs = AttrHelper.GetAtt(row.PRO);
        return pairs.Count == 1
            ? string.Format(format, AttrHelper.GetAttStrByKey(pairs.Keys.First(), pairs.Values.First()))
            : field?.Text ?? "";
    }

    private void SetSelectPos(List<Config_forge_enchant> boxRows, int level, int box)
    {
        // Reset before the early return below, so a box at its highest level can't send a request.
        itemCan = false;
        rows = boxRows;
        state.Index = NormalPage;
        // Level 0 has no current row; the next one is then level 1, and the icon and name come
        // from it.
        var current = level > 0 ? Store.GetPosInfoEnchantDataByLevel(boxRows, level) : null;
        var next = Store.GetPosInfoEnchantDataByLevel(boxRows, level + 1);
        var shown = current ?? next ?? boxRows[0];
        Self.Child<ImageLoader>("icon")?.Url = GUIHelper.GetPackageUrl(Package, $"soul{shown.PARAMS}");
        Self.Child("attName")?.Text = AttrHelper.GetSoulAttName(shown.PARAMS);
        var cur = Self.Child<TextWidget>("cur");
        cur?.Text = EffectText(_pos, box, current, cur);
        var nextText = Self.Child<TextWidget>("next");
        if (next is null)
        {
            state.Index = TopPage;
            nextText?.Text = GameHelper.GetLanText("common", "wu");
            return;
        }

        nextText?.Text = EffectText(_pos, box, next, nextText);
        // An empty cost and a cost of 0 both mean that nothing is asked for.
        cost =
            string.IsNullOrEmpty(next.COST_ITEM) || next.COST_ITEM == "0"
                ? []
                : ItemHelper.GetListItemByStr(next.COST_ITEM) ?? [];
        itemCan = ItemHelper.HasEngouchItem(cost);
        for (var i = 0; i < 2; i++)
        {
            // Cells are sought by name first, then by their place in the list.
            var cell = costItemList.Child($"{i}") ?? costItemList.CellAt(i);
            if (cell is null)
                continue;
            if (cost.ElementAtOrDefault(i) is not { } item)
            {
                cell.Visible = false;
                continue;
            }

            cell.Visible = true;
            var shownItem = new GUIBagItem(cell);
            // Held against needed, so 3/5 is red and 5/5 is green.
            var owned = ItemHelper.GetItemCount(item.ItemId);
            shownItem.SetValue(item.ItemId, owned);
            shownItem.SetSpecialNum(
                string.Format(
                    owned < item.Num ? "[color=#E62E1B]{0}[/color]" : "[color=#02FF38]{0}[/color]",
                    $"{owned}/{item.Num}"
                ),
                showStr: true
            );
        }
    }

    /// <summary>
    /// Boxes after the first also depend on the one before: if the first row asks for 10, a
    /// previous box at 9 stops the click with a tip. After that, a covered cost raises the request
    /// with slot and box, and a short one shows the sources of the first cost item.
    /// </summary>
    private void OnClickUse()
    {
        if (rows is [var first, ..] && _idx > 1)
        {
            var previous = Store.GetPosInfoEnchantLevelByIdx(record, _idx - 1);
            if (previous < first.NEED_TAIL_LEVLE)
            {
                GameHelper.ShowTip_OperationTipsText(upLastLevelDes);
                return;
            }
        }

        if (itemCan)
            MainGame.EventSystem.Run(EventNames.BuildEquipSystem_AddSoul, _pos, _idx);
        else if ((costItemList.Child("0") ?? costItemList.CellAt(0)) is { } cell && cost.FirstOrDefault() is { } item)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, item, cell, true);
    }
}

/// <summary>
/// Does nothing when the forge pad is not active or has no compose tab; SelectItem reads the slot
/// afresh anyway.
/// </summary>
[Event(EventNames.OnBuildEquipPad_RefreshComposeSoul)]
public sealed class Compose_AddSoul_RefreshComposeSoul : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetActivePad<BuildEquipPad>()?.TabPadEquipCompose?.AddSoulPage.RefreshIdx();
}

[Event(EventNames.OnBuildEquipPad_PlayComposeExp)]
public sealed class Compose_AddSoul_PlayComposeExp : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetActivePad<BuildEquipPad>()?.TabPadEquipCompose?.AddSoulPage.PlayExpClip();
}
