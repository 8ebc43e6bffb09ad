/*
 * Draws the two halves of the forge's remake tab: TizhengCom for the remake and HuanCaiCom for
 * recolouring, both built from G_MaterialCom cells. A page gets its piece through
 * SetCurrnItemData, which looks up the table row, fills the cost cells and then the attributes;
 * RefreshCost later redoes the costs alone. Rows, chance and bag offers live in the shared
 * PadDataManager.GHuaEquipData, so a row has to be stored there before the methods that read it
 * run. Buttons change nothing themselves but raise events for the system or the pad.
 */
namespace QKHF;

/// <summary>
/// One material cell of the remake: a remake material, a recolouring cost, or a cell for a piece to give, each with the
/// count held against the count needed (or the piece's name).
/// </summary>
public sealed class G_MaterialCom(Panel self)
{
    /// <summary>
    /// The numbers are pages of the cell's "state" controller. They also serve as the cell's memory
    /// of what it holds: SetRed and SetSelect test the page before they act.
    /// </summary>
    private const int MaterialPage = 0;
    private const int EmptyPiecePage = 1;
    private const int CostPage = 2;

    private readonly BuildEquipPadViews.GMaterial view = new(self);
    private readonly GUIBagItem cell = new(self.Child("item")!);
    private Controller State => self.Controller("state")!;

    public Panel Self => self;

    /// <summary>
    /// Set by SetHuanCaiEquip and dropped by Clear. HuanCaiCom reads it to tell a filled cell from
    /// an empty one, so a piece must not be drawn here without going through that method.
    /// </summary>
    public BagItem? Piece { get; private set; }

    public bool Visible
    {
        set => self.Visible = value;
    }

    /// <summary>
    /// Empties the contents and the selection but leaves the page and the visibility as they were;
    /// the next Set call picks the page.
    /// </summary>
    public void Clear()
    {
        cell.ClearAllData();
        view.Count.Text = "";
        ((Button)self).Selected = false;
        Piece = null;
    }

    /// <summary>A remake cost: the held count, with the alternative material, against the need.</summary>
    public void SetGhuaItem(int itemId, int need, int extra)
    {
        State.Index = MaterialPage;
        cell.SetValue(itemId, 1);
        var held = ItemHelper.GetItemCount(itemId, 0);
        // The text shows this material's own count, while the colour judges both materials
        // together. With a need of 5, 3 held and 2 extra, 3 + 2 reaches 5 and "3/5" stays plain;
        // with 1 extra it turns red.
        view.Count.Text = string.Format(held + extra >= need ? "{0}" : "[color=#E62E1B]{0}[/color]", $"{held}/{need}");
    }

    public void SetHuanCaiItem(int itemId, int need)
    {
        State.Index = CostPage;
        cell.SetValue(itemId, 1);
        view.Count.Text = UIUtility.GetOwnItemStr(itemId, need);
    }

    /// <summary>
    /// Null turns the cell into an empty place with a plus sign and the lowest level a given piece
    /// may have. That level comes from HuancaiConfig, so the row must be looked up before this
    /// call; without a row the text is left alone.
    /// </summary>
    public void SetHuanCaiEquip(BagItem? piece)
    {
        Piece = piece;
        if (piece is null)
        {
            State.Index = EmptyPiecePage;
            cell.ClearAllData();
            cell.SetBg("qual_0");
            cell.SetSpecialIcon("加号1", "Common");
            cell.SetSpecialIconVisible(true);
            if (PadDataManager.GHuaEquipData.HuancaiConfig is { } row)
                view.Count.Text = string.Format(GameHelper.GetLanText("buildHuanCai", "needEqpLevel"), row.MIN_LEVEL);
        }
        else
        {
            State.Index = CostPage;
            // The dot is hidden directly because the page has just changed to CostPage, where
            // SetRed would ignore the request.
            self.Child("red")!.Visible = false;
            cell.SetValue(piece);
            view.Count.Text = piece.ItemName;
        }
    }

    /// <summary>Only an empty cell for a piece to give shows the dot.</summary>
    public void SetRed(bool show)
    {
        if (State.Index == EmptyPiecePage)
            self.Child("red")!.Visible = show;
    }

    /// <summary>Only a remake material takes the selected look.</summary>
    public void SetSelect(bool selected)
    {
        if (State.Index == MaterialPage)
            ((Button)self).Selected = selected;
    }
}

/// <summary>What the two remake panels share: the piece's icon, the reasons shown when nothing can be done, the page.</summary>
public abstract class GhuaPanel(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    public void SetEmptyTip(string text) => Self.Child("emptyTip")!.Text = text;

    public void SetEmptyTip2(string text) => Self.Child("emptyTip2")!.Text = text;

    public void SetShowModel(int page) => Self.Controller("c1")!.Index = page;

    /// <summary>
    /// A null piece, or one without a config, leaves the icon that is already shown.
    /// </summary>
    public void SetIcon(BagItem? piece)
    {
        if (piece?.ItemConfig is { } config)
            Self.Child<ImageLoader>("icon")!.Url = $"ui://AllIcon/{config.ICON}";
    }
}

/// <summary>The remake page: the piece's G properties, the remake's materials and gold, its chance and its button.</summary>
public sealed class TizhengCom(Panel self, GUIPadBase pad) : GhuaPanel(self, pad)
{
    private BuildEquipPadViews.TizhengCom view = null!;
    /// <summary>
    /// Cell 0 is the main material and cell 1 its alternative; either may count towards the same
    /// need.
    /// </summary>
    private readonly G_MaterialCom[] _materialComs = new G_MaterialCom[2];
    /// <summary>
    /// Backpack id of the piece last drawn in full. SetNeedItem compares it with the current piece
    /// to tell a change of piece from a mere refresh of the counts.
    /// </summary>
    public long LastPackId;
    /// <summary>
    /// True from Clear until a piece is set; OnClickAdd then shows a tip instead of opening the
    /// material chooser.
    /// </summary>
    private bool _empty;
    private bool _can;

    private static G_EquipData State => PadDataManager.GHuaEquipData;

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.TizhengCom(Self);
        view.AddBtn.Clicked.Set(OnClickAdd);
        view.TizhenBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.GhuaSystem_SendTizhenMsg));
        view.PreviewBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.GhuaPad_OpenMaxPreview));
        view.RateTitle.Text = GameHelper.GetLanText("BuildEquip", "Rate");
        view.CostTitle.Text = GameHelper.GetLanText("BuildEquip", "GhuaCostTitile");
        view.TizhenBtn.Text = view.GreyTizhenBtn.Text = GameHelper.GetLanText("padGhua", "Tizhen");
        view.PreviewBtn.Text = GameHelper.GetLanText("BuildEquip", "Preview");
        view.Title.Text = GameHelper.GetLanText("padGhua", "Tizhen");
        view.AttTitle.Text = GameHelper.GetLanText("padGhua", "TizhenAtt");
        view.OrText.Text = GameHelper.GetLanText("Pet2", "Or");
        _materialComs[0] = new G_MaterialCom((Panel)view.Cost0) { };
        _materialComs[1] = new G_MaterialCom((Panel)view.Cost1);
        view.Cost0.Name = "0";
        view.Cost1.Name = "1";
    }

    public void ClearSelect() => view.State.Index = 1;

    /// <summary>
    /// Page 0 offers the remake and page 1 withholds it; Clear and ClearSelect use page 1 too.
    /// </summary>
    public void SetTizhenBtn(bool show) => view.State.Index = show ? 0 : 1;

    public void Clear()
    {
        ClearRightShow();
        view.State.Index = 1;
        _empty = true;
    }

    /// <summary>
    /// Hides the material cells as well as emptying them, since SetNeedItem shows just those that
    /// the row asks for. Unlike Clear, it leaves the button and the empty mark untouched.
    /// </summary>
    public void ClearRightShow()
    {
        foreach (var material in _materialComs)
        {
            material.Clear();
            material.Visible = false;
        }

        (view.EmptyTip.Text, view.Rate.Text, view.CostGold.Text) = ("", "", "");
    }

    /// <summary>The piece's row of the remake table, its materials, chance and gold, and its G properties.</summary>
    public void SetCurrnItemData(BagItem piece)
    {
        _empty = false;
        var subType = piece.ItemConfig?.SUB_TYPE ?? 0;
        // A missing table and a missing sub type both end as null here, and the method then logs
        // an error and stops before anything is drawn.
        State.GInfoCofList = LoadConfigManager.GhuaContainer?.dict.GetValueOrDefault(subType);
        if (State.GInfoCofList is null)
        {
            EngineLog.Error($"t_g_info not sub type {subType}");
            return;
        }

        var level = piece.ItemConfig?.LEVEL ?? 0;
        // Both bounds are inclusive: a row from 40 to 60 takes a piece of level 40 and one of
        // level 60. A level that no row covers shows the reason text in place of the costs.
        if (State.GInfoCofList.Find(row => row.MIN_LEVEL <= level && level <= row.MAX_LEVEL) is not { } row)
        {
            view.C1.Index = 0;
            view.EmptyTip.Text = GameHelper.GetLanText("padGhua", "NoWayToG2");
            return;
        }

        SetNeedItem(row);
        // The chance starts again from the row's base and has to be stored before RefreshRate,
        // which reads it from the shared state.
        State.GhuaRate = G_EquipData.BaseRate(row);
        RefreshRate();
        SetMoney(row);
        // Must come after SetNeedItem, which still needs the former id to notice that the piece
        // has changed and drop the old selection.
        LastPackId = piece.PlayerBackpackID;
        SetAtt(piece);
        State.IsSelect = true;
    }

    /// <summary>
    /// Gold exactly equal to the cost is enough and stays brown; red appears once it is short by
    /// any amount.
    /// </summary>
    private void SetMoney(Config_g_info row) =>
        view.CostGold.Text = GameHelper.UseTextColor(
            Game.CharacterInfo.gold < row.COST_MONEY ? UIConst.Font_Red : UIConst.Font_Brown,
            ItemHelper.GetSuitBagItemNum2(row.COST_MONEY)
        );

    /// <summary>
    /// Draws the costs of a row and decides the button. It is called for a newly chosen piece and
    /// again by RefreshCost, so it clears the cells and the selection just when the piece differs
    /// from the one last drawn.
    /// </summary>
    public void SetNeedItem(Config_g_info row)
    {
        State.BookData = row;
        if (LastPackId != State.CurEqpBagItem?.PlayerBackpackID)
        {
            State.IsSelect = false;
            foreach (var material in _materialComs)
                material.Clear();
            view.State.Index = 1;
        }

        view.ItemC.Index = row.ITEM_ID < 1 ? 1 : 0;
        var alt = row.ITEM_ID >= 1 ? ItemHelper.GetItemCount(row.ITEM_ID, 0) : 0;
        var (id, need) = (0, 0);
        // The first entry before a ";" is used, and it needs at least two numbers, item id and
        // count. Otherwise id and need stay 0 and the main cell is not filled.
        if (row.COST_ITEM != "" && GameHelper.StrToIntList(row.COST_ITEM.Split(';')[0]) is [var first, var count, ..])
        {
            (id, need) = (first, count);
            _materialComs[0].Visible = true;
            _materialComs[0].SetGhuaItem(id, need, alt);
        }

        var own = ItemHelper.GetItemCount(id, 0);
        if (row.ITEM_ID > 0)
        {
            _materialComs[1].Visible = true;
            // The alternative is measured against the main material's need, with the main
            // material's count as the extra.
            _materialComs[1].SetGhuaItem(row.ITEM_ID, need, own);
        }

        // The two materials may be mixed: for a need of 5, 2 of one and 3 of the other allow the
        // remake.
        _can = alt + own >= need;
        SetTizhenBtn(_can);
        SetMoney(row);
    }

    /// <summary>At most three G properties, in red; "none" when the piece has none yet.</summary>
    private void SetAtt(BagItem piece)
    {
        var lines = GameDataManager.itemTipsData.GetGhuaPro(piece).attData;
        for (var i = 0; i < 3; i++)
        {
            if (view.LeftAtts.CellAt(i) is not Panel cell)
                continue;

            var att = new BuildEquipPadViews.GhuaAtt(cell);
            att.C1.Index = 1;
            att.Next.Text = "";
            // Without properties the first cell carries the "none" text and the other two are
            // hidden.
            if (lines.Count == 0)
            {
                cell.Visible = i == 0;
                att.Title.Text = GameHelper.GetLanText("padGhua", "NoAtt");
                continue;
            }

            cell.Visible = i < lines.Count;
            if (i < lines.Count)
                att.Title.Text = lines[i].Key + lines[i].Value;
        }
    }

    /// <summary>
    /// Rounds down so that the chance is not overstated: 0.355 gives 35.5 and shows 35.
    /// </summary>
    public void RefreshRate() =>
        view.Rate.Text = string.Format(
            GameHelper.GetLanText("BuildEquip", "Succodds"),
            $"{(int)Math.Floor(State.GhuaRate * 100)}"
        );

    /// <summary>
    /// Uses the row kept by the last SetNeedItem, and does nothing before a first row has been
    /// found.
    /// </summary>
    public void RefreshCost()
    {
        if (State.BookData is { } row)
            SetNeedItem(row);
    }

    /// <summary>
    /// Deselects the cells other than idx, so that one material at most stays chosen; an idx
    /// outside the array deselects both.
    /// </summary>
    public void SetOtherMaterialSelect(int idx)
    {
        for (var i = 0; i < _materialComs.Length; i++)
        {
            if (i != idx)
                _materialComs[i].SetSelect(false);
        }
    }

    private void OnClickAdd()
    {
        if (_empty)
        {
            GameHelper.ShowTip_OperationTips("BuildEquip", "CantGhua");
            return;
        }

        MainGame.EventSystem.Run(EventNames.GhuaPad_OpenAddItemCom);
    }
}

/// <summary>The recolouring page: the slot's attributes for the piece, their cost, the two pieces given, its button.</summary>
public sealed class HuanCaiCom(Panel self, GUIPadBase pad) : GhuaPanel(self, pad)
{
    private BuildEquipPadViews.HuanCaiCom view = null!;
    /// <summary>
    /// Cells 0 and 1 show material costs; cells 2 and 3 take the pieces to give. The loops that run
    /// from 2 to 3 rely on this split.
    /// </summary>
    private readonly G_MaterialCom[] _materialComs = new G_MaterialCom[4];
    private int _level;
    /// <summary>
    /// Whether the shown piece already carries a recolouring. It is kept so that RefreshCost can
    /// redo the costs without the piece.
    /// </summary>
    private bool _isHuanCai;

    private static G_EquipData State => PadDataManager.GHuaEquipData;

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.HuanCaiCom(Self);
        Widget[] cells = [view.Cost0, view.Cost1, view.Cost2, view.Cost3];
        for (var i = 0; i < cells.Length; i++)
        {
            // The name is the cell's index as text. It travels with the open event and comes back
            // in RefreshHuancaiAddEquip, which parses it and compares it with the names.
            cells[i].Name = $"{i}";
            _materialComs[i] = new G_MaterialCom((Panel)cells[i]);
        }

        for (var i = 2; i < 4; i++)
        {
            // Declared inside the loop so that each handler keeps its own cell. The piece is read
            // at the moment of the tap, and an empty cell sends 0.
            var cell = _materialComs[i];
            var name = $"{i}";
            ((Button)cell.Self).Clicked.Set(() =>
                MainGame.EventSystem.Run(EventNames.GhuaSystem_OpenHuancaiBag, name, cell.Piece?.PlayerBackpackID ?? 0L)
            );
        }

        view.HuancaiBtn.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.GhuaSystem_SendHuancaiMsg));
        view.HuancaiBtn.Text =
            view.GreyHuancaiBtn.Text =
            view.HuancaiTitle.Text =
                GameHelper.GetLanText("padGhua", "Huancai");
        view.Title.Text = GameHelper.GetLanText("padGhua", "HuancaiAtt");
    }

    public void ClearRightShow()
    {
        foreach (var material in _materialComs)
            material.Clear();
        view.EmptyTip.Text = "";
    }

    public void SetCurrnItemData(BagItem? piece)
    {
        if (piece?.ItemConfig is not { } config)
        {
            ClearRightShow();
            return;
        }

        _level = config.LEVEL;
        // Stored before the calls below, because SetNeedItem reads its costs and SetHuanCaiEquip
        // its lowest level. The row depends on the chosen slot as well as on the piece's level.
        State.HuancaiConfig = GameDataManager.BuildEquip.GetHuanCaisCofByPosLv(State.GhuaSelectEquipPos, _level);
        _isHuanCai = piece.HuanCaiId > 0;
        SetNeedItem(_isHuanCai);
        // Raised before InitNeedEqpItem, which takes the number of pieces on offer from
        // HuanCaibagItems to set the dots.
        MainGame.EventSystem.Run(EventNames.GhuaSystem_GetOpenHuancaiBag);
        InitNeedEqpItem(_isHuanCai);
        view.HuancaiBtn.Visible = !_isHuanCai;
        if (State.HuancaiConfig is not { } row)
        {
            ClearRightShow();
            view.HuancaiBtn.Visible = false;
            return;
        }

        var present = GameDataManager.itemTipsData.GetHuancaiPro(piece).attData;
        var coming = AttrHelper.GetAtt(row.HUANCAI_PRO);
        // A recoloured piece lists what it has, with no second column. Otherwise up to three
        // attributes of the row are listed as "name:0" beside the value they would gain.
        var lines =
            present.Count > 0
                ? present.Select(line => (line.Key + ":" + line.Value, "")).ToList()
                :
                [
                    .. coming
                        .Take(3)
                        .Select(pair =>
                            (AttrHelper.GetAttName(pair.Key) + ":0", AttrHelper.GetAttStrByKey(pair.Key, pair.Value))
                        ),
                ];
        for (var i = 0; i < 3; i++)
        {
            if (view.Attlist.CellAt(i) is not Panel cell)
                continue;

            cell.Visible = i < lines.Count;
            if (i >= lines.Count)
                continue;

            var att = new BuildEquipPadViews.GhuaAtt(cell);
            att.C1.Index = present.Count > 0 ? 1 : 0;
            (att.Title.Text, att.Next.Text) = lines[i];
        }

        // The gain in combat is worked out just for a piece without recolouring; a result below 1
        // leaves the text blank.
        var combat = present.Count > 0 ? 0 : AttrHelper.GetCombat(coming);
        view.NextCombat.Text = combat < 1 ? "" : string.Format(GameHelper.GetLanText("common", "upcombat"), combat);
        RefreshState();
    }

    /// <summary>
    /// An already recoloured piece has no costs, so both cells stay hidden and the method ends
    /// early.
    /// </summary>
    public void SetNeedItem(bool isHuanCai)
    {
        _materialComs[0].Visible = _materialComs[1].Visible = false;
        if (isHuanCai)
            return;

        _materialComs[0].Clear();
        _materialComs[1].Clear();
        // Starts as true and is cleared by any material that is short, so a row without costs
        // counts as satisfied. RefreshState reads the flag and must therefore run after this
        // method.
        State.HuancaiItemSatisfied = true;
        if (State.HuancaiConfig is not { } row)
            return;

        foreach (var (i, entry) in row.COST_ITEM.Split(';', StringSplitOptions.RemoveEmptyEntries).Take(2).Index())
        {
            // An entry with fewer than two numbers is skipped and its cell stays hidden; later
            // entries keep their own positions.
            if (GameHelper.StrToIntList(entry) is not [var id, var count, ..])
                continue;

            _materialComs[i].Visible = true;
            _materialComs[i].SetHuanCaiItem(id, count);
            if (!UIUtility.GetOwnItemBool(id, count))
                State.HuancaiItemSatisfied = false;
        }
    }

    public void InitNeedEqpItem(bool isHuanCai)
    {
        for (var i = 2; i < 4; i++)
        {
            _materialComs[i].Visible = !isHuanCai;
            if (isHuanCai)
                continue;

            // Empties the cell first: this sets the empty page, without which SetRed would do
            // nothing. Pieces chosen earlier are dropped here.
            _materialComs[i].SetHuanCaiEquip(null);
            _materialComs[i].SetRed(State.HuanCaibagItems.Count > 0);
        }
    }

    /// <summary>
    /// Puts a piece into the named cell, or takes it out when piece is null, then updates the dots
    /// and the button. With a piece put in cell "2", cell "3" keeps its dot if more than one piece
    /// was on offer; if it is filled already, SetRed ignores it.
    /// </summary>
    public void RefreshHuancaiAddEquip(string index, BagItem? piece)
    {
        if (GUIHelper.StrToInt(index) is > 0 and < 4 and var i)
            _materialComs[i].SetHuanCaiEquip(piece);
        // A piece taken leaves the bag's offers one short until they are read again; a piece given back empties its
        // cell, and every empty cell is marked while the bag offers one.
        for (var j = 2; j < 4; j++)
        {
            if (piece is null)
                _materialComs[j].SetRed(State.HuanCaibagItems.Count > 0);
            else if (_materialComs[j].Self.Name != index)
                _materialComs[j].SetRed(State.HuanCaibagItems.Count > 1);
        }

        RefreshState();
    }

    /// <summary>
    /// Page 0, the usable button, needs both pieces given and the materials in hand; anything less
    /// gives page 1.
    /// </summary>
    public void RefreshState() =>
        view.State.Index =
            _materialComs[2].Piece is not null && _materialComs[3].Piece is not null && State.HuancaiItemSatisfied
                ? 0
                : 1;

    public void RefreshCost()
    {
        SetNeedItem(_isHuanCai);
        RefreshState();
    }
}
