/*
 * Shows the worn area gear and keeps its selection in step with the bag beside it. Initialisation
 * builds one FieldEquip per configured position, keyed by that position. UpdateEquipment then
 * redraws the slots from AscensionData, settles which piece is selected and refreshes the mask,
 * skills and red dots. The selection is the pair SelectEquipPos and SelectBackId in AscensionData,
 * so it must be settled before the bag is opened or updated. FieldEquip draws a single slot, and
 * FieldItem is a separate captioned item.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The area-gear page: the worn pieces by position, the two set skills, and the area bag beside them.</summary>
public sealed class Area_Equip(Panel self, TabPad_Area father) : UIComponentBase(self)
{
    /// <summary>
    /// Added to a position to give the id of the link that leads to its source: position 3 runs
    /// 2353.
    /// </summary>
    private const int SourceLinks = 2350;
    /// <summary>
    /// Parallel to the icons and cells in Init_BindingComponent and to _sks, so the order of all
    /// four must match.
    /// </summary>
    private static readonly int[] SkillTypes = [20, 21];

    private AscensionPadViews.AreaEquip view = null!;
    private readonly List<FashengSkill> _sks = [];
    /// <summary>
    /// Slots by configured position, added in the order of the config rows.
    /// </summary>
    private readonly Dictionary<int, FieldEquip> _equips = [];
    private FieldRightBag _equipBag = null!;
    /// <summary>
    /// The two lists behind the red dots, kept for the bag: the first holds backpack ids, the
    /// second positions. Each is null until its setter receives a list.
    /// </summary>
    private List<long>? _equipPackIds;
    private List<long>? _equipPosIds;

    public TabPad_Area Father => father;

    private static AscensionData Data => PadDataManager.AscensionData;

    protected override void Init_BindingComponent()
    {
        view = new AscensionPadViews.AreaEquip(Self);
        string[] icons = ["lingyu01", "lingyu02"];
        Panel[] cells = [view.Sk1, view.Sk2];
        for (var i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            // The cell's name carries its skill type, which OnClickSkill reads back.
            cell.Name = SkillTypes[i].ToString(CultureInfo.InvariantCulture);
            var skill = new FashengSkill(cell);
            skill.Init();
            skill.SetIconStr(icons[i]);
            cell.Clicked.Set(() => OnClickSkill(cell));
            _sks.Add(skill);
        }

        _equipBag = new FieldRightBag(view.EquipBag, this);
        _equipBag.Init();
        view.Mask.Clicked.Set(OnClickMask);
        InitData();
    }

    private void InitData()
    {
        var k = 0;
        foreach (var row in LoadConfigManager.PosContainer.list.Where(row => row.LOCATION == AscensionData.FieldWorn))
        {
            // The counter advances even when the cell is missing, so the nth row keeps the nth
            // cell. A position without a cell gets no slot, and a piece worn there is not drawn.
            if (view.Slots.Child<Panel>($"s{k++}") is not { } cell)
                continue;
            var slot = new FieldEquip(cell);
            slot.Init();
            // The name now carries the position for OnClickShowTip. The cell can no longer be
            // found as "s0", "s1" and so on, so the lookup has to come first.
            cell.Name = row.POS.ToString(CultureInfo.InvariantCulture);
            slot.SetOnClickAction(() => OnClickShowTip(cell));
            _equips[row.POS] = slot;
        }
    }

    public int BagType => _equipBag.BagType;

    public void Open()
    {
        UpdateEquipment();
        _equipBag.Open();
    }

    public void ShowBagPage(int page) => _equipBag.ShowPage(page);

    public void UpdateData()
    {
        UpdateEquipment();
        _equipBag.UpdateData();
    }

    /// <summary>
    /// Empties all slots before filling them, so a piece taken off since the last call does not
    /// linger.
    /// </summary>
    public void UpdateEquipment()
    {
        var k = 1;
        foreach (var slot in _equips.Values)
        {
            // The running number from 1 picks the empty slot's picture; it is separate from the
            // configured position that keys the slot.
            slot.SetPos(k++);
            slot.Clear();
        }

        long backId = 0;
        foreach (var item in Data.FieldEquipmentPackIndexs.Values)
        {
            if (!_equips.TryGetValue(item.ItemIndex, out var slot))
                continue;
            slot.SetItem(item, item.ItemIndex);
            // With no position selected, the last drawn piece wins, and the lookup below takes the
            // position of that same piece. With pieces listed at 1, 2 and 3, position 3 and its id
            // are selected; with none worn, the id is 0 and the position stays unset.
            if (Data.SelectEquipPos < 1)
                backId = item.PlayerBackpackID;
        }

        if (Data.SelectEquipPos < 1)
        {
            if (
                Data.FieldEquipmentPackIndexs.Values.LastOrDefault(item => _equips.ContainsKey(item.ItemIndex)) is
                { } last
            )
                Data.SelectEquipPos = last.ItemIndex;
        }
        else
            backId = Data.GetFieldEquipFromBody(Data.SelectEquipPos)?.PlayerBackpackID ?? 0;

        // With bag type 0 no slot is framed, and -1 stands for no position; the stored selection
        // remains.
        SetEquipSelect(_equipBag.BagType == 0 ? -1 : Data.SelectEquipPos);
        // Must precede UpDateRed, which tests this id.
        Data.SelectBackId = backId;
        UpdateMask();
        UpdateSkill();
        UpDateRed();
    }

    public void SetEquipSelect(int pos)
    {
        foreach (var (at, slot) in _equips)
            slot.SetSelect(at == pos);
    }

    /// <summary>
    /// The mask covers the page until at least one worn piece has an item config.
    /// </summary>
    public void UpdateMask() =>
        view.Mask.Visible = !Data.FieldEquipmentPackIndexs.Values.Any(item => item.ItemConfig is not null);

    public void UpdateSkill()
    {
        // A set skill that is not active is passed on as level -1.
        for (var i = 0; i < _sks.Count; i++)
            _sks[i].SetLevel(Data.GetCurEquipSkill(SkillTypes[i])?.LEVEL ?? -1);
    }

    public void UpDateRed()
    {
        // The bag's dots are refreshed only while a worn piece is selected.
        if (Data.SelectBackId > 0)
            _equipBag.UpDateRed(_equipPackIds, _equipPosIds);
    }

    /// <summary>
    /// Needed before new lists are applied, because SetEquipRed and SetUpGradeRed turn dots on but
    /// not off.
    /// </summary>
    public void ClearAllRed()
    {
        foreach (var slot in _equips.Values)
            if (slot.Item.BagItem is not null)
                slot.SetRed(false);
    }

    /// <summary>
    /// Marks the worn pieces whose backpack id is in the list and keeps the list for the bag. Null
    /// changes nothing, neither the dots nor the kept list.
    /// </summary>
    public void SetEquipRed(List<long>? list)
    {
        if (list is null)
            return;
        _equipPackIds = list;
        foreach (var slot in _equips.Values)
            if (slot.Item.BagItem is { } item && list.Contains(item.PlayerBackpackID))
                slot.SetRed(true);
    }

    /// <summary>
    /// Like SetEquipRed, but matched by position. The two add up: a slot named by either list has
    /// its dot.
    /// </summary>
    public void SetUpGradeRed(List<long>? list)
    {
        if (list is null)
            return;
        _equipPosIds = list;
        foreach (var slot in _equips.Values)
            if (slot.Item.BagItem is { } item && list.Contains(item.ItemIndex))
                slot.SetRed(true);
    }

    public Widget? GetRed(int index) => _equipBag.GetRed(index);

    /// <summary>
    /// A worn piece is selected, or with bag type 0 shows its tip; an empty position explains
    /// itself and offers the link to its source.
    /// </summary>
    private void OnClickShowTip(Panel cell)
    {
        var pos = cell.Name.ToInt();
        if (pos < 1)
            return;
        if (Data.GetFieldEquipFromBody(pos) is { } item)
        {
            if (_equipBag.BagType != 0)
            {
                SetEquipSelect(pos);
                (Data.SelectBackId, Data.SelectEquipPos) = (item.PlayerBackpackID, pos);
                _equipBag.UpdateData();
                UpDateRed();
            }
            else
            {
                SetEquipSelect(-1);
                MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, cell);
            }

            return;
        }

        var at = pos.ToString(CultureInfo.InvariantCulture);
        var content =
            GameHelper.GetLanText("Feisheng", "PosTip")
            + GameHelper.GetLanText("common", "pos_" + at)
            + "\n\n"
            + GameHelper.GetLanText("Feisheng", "PosSource" + at);
        GameHelper.ShowTip_Dialog(
            "",
            content,
            () => MainGame.EventSystem.Run(EventNames.URLTrigger_ExecuteId, SourceLinks + pos, (object?)null)
        );
    }

    private static void OnClickSkill(Panel cell)
    {
        var type = cell.Name.ToInt();
        var cur = Data.GetCurEquipSkill(type);
        // The step after the current level, or level 1 when the skill is not yet active. At level
        // 3 the tip gets levels 3 and 4.
        var next = cur is null ? Data.GetEquipSkill(type, 1) : Data.GetEquipSkill(type, cur.LEVEL + 1);
        // Without an active level the tip gets level 1 as both the current and the next.
        cur ??= next;
        MainGame.EventSystem.Run(
            EventNames.ToolPad_ShowTip_SetHoverFeishengSkill3,
            GUIHelper.GetAllSkillIcon(SkillTypes[0] == type ? "lingyu01" : "lingyu02"),
            cur,
            next
        );
    }

    private static void OnClickMask() => GameHelper.ShowTip_OperationTips("field", "mask");
}

/// <summary>One worn area-gear position: the piece with its grade and its position's strengthen level.</summary>
public sealed class FieldEquip(Panel self) : UIComponentBase(self)
{
    private Controller _c1 = null!;
    private ImageLoader _qual = null!;
    private ImageLoader _icon = null!;
    private GUIBagItem _item = null!;
    private TextWidget _upgrade = null!;
    private TextWidget _lvl = null!;
    private Widget _red = null!;

    public GUIBagItem Item => _item;

    protected override void Init_BindingComponent()
    {
        _c1 = Self.Controller("c1")!;
        // A missing or differently typed image stops the binding with the child's name in the
        // exception.
        _qual = Self.Find("qual") as ImageLoader ?? throw new InvalidOperationException("qual");
        _icon = Self.Find("icon") as ImageLoader ?? throw new InvalidOperationException("icon");
        _item = new GUIBagItem(Self.Find("item")!);
        _upgrade = (TextWidget)Self.Find("grade")!;
        _lvl = (TextWidget)Self.Find("level")!;
        _red = Self.Find("red")!;
    }

    public void SetOnClickAction(Action callback) => Self.Clicked.Set(callback);

    public void SetSelect(bool on) => _c1.Index = on ? 1 : 0;

    public void SetItem(BagItem item, int pos)
    {
        _item.SetValue(item);
        // Hides the empty slot's picture that SetPos turned on, so SetItem has to come after
        // SetPos.
        _icon.Visible = false;
        _upgrade.Text = string.Format(
            CultureInfo.InvariantCulture,
            GameHelper.GetLanText("common", "grade"),
            item.ItemConfig?.EFFECT_VALUE ?? 0
        );
        // The level belongs to the position, not to the piece, so another piece put here shows the
        // same level.
        _lvl.Text = "LV." + PadDataManager.AscensionData.GetStrongLvlByPos(pos).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Resets the piece, its texts and the dot. The empty slot's picture and its quality frame are
    /// left to SetPos, so the two are called together.
    /// </summary>
    public void Clear()
    {
        _item.ClearAllData(holdaction: true);
        _upgrade.Text = "";
        _lvl.Text = "";
        _red.Visible = false;
    }

    public void SetPos(int index)
    {
        if (index < 1)
            return;
        _icon.Visible = true;
        _icon.Url = GUIHelper.GetPackageUrl(AscensionSystem.Pad, "pos" + index.ToString(CultureInfo.InvariantCulture));
        _qual.Url = GUIHelper.GetPackageUrl("Common", "qual_0");
    }

    public void SetRed(bool on) => _red.Visible = on;
}

/// <summary>An item with a caption under it, whose tip shows without its buttons.</summary>
public sealed class FieldItem(Panel self) : UIComponentBase(self)
{
    private GUIBagItem _item = null!;
    private TextWidget _title = null!;

    protected override void Init_BindingComponent()
    {
        _item = new GUIBagItem(Self.Find("item")!);
        _title = (TextWidget)Self.Find("title")!;
    }

    public void SetItem(BagItem item, string caption)
    {
        _item.SetValue(item);
        // Set along with each item, so that a tap goes to this class's own tip handler.
        _item.SetOnClickAction(OnClickBagItem);
        _title.Text = caption;
    }

    private void OnClickBagItem(UiEvent context)
    {
        // Turned off before the event is raised, so that the setting is in place when the tip
        // opens.
        GameDataManager.itemTipsData.SetShowBtnFlag(false);
        if (context.Sender is Button button && _item.BagItem is { } item)
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, button);
    }
}
