/*
 * Shows the worn strengthen slots and, for the tapped one, its values now and one level higher,
 * the power gained and the cost. A tap leads through OnClickPosEquip to SetCurrnEqpData, which
 * fills both level panels and then the cost. SetCostData records what is short in MoneyCan,
 * MaterialCan and MissBagItem, and the strengthen button uses MissBagItem to offer a source. After
 * a reply, RefreshIntensifyPad sets a one-time flag and taps the same row again, so the redraw can
 * play an effect when the special bonus has changed.
 */
namespace QKHF;

/// <summary>
/// The strengthen tab: the worn slots at the left; for the chosen one, what its level adds now and at the next level,
/// the power gained, the cost, and buttons to strengthen once or all slots at once.
/// </summary>
public sealed class TabPad_IntensityPad : GUIPadBase
{
    private const string LevelGreen = "42910E";
    private const string Red = "E62E1B";
    private const int SlotDotsMenu = 10001;
    private const int ChainDotMenu = 10002;

    private BuildEquipPad? _father;
    private BuildEquipPadViews.TabPadIntensityPad view = null!;
    /// <summary>
    /// The chosen slot's server position; 0 until a row is tapped, and the strengthen button does
    /// nothing at 0.
    /// </summary>
    private int _curEquipPos;
    /// <summary>
    /// The level whose cost is on show, one above the slot's own; RefreshCost draws it again.
    /// </summary>
    private int _lastLevel;
    public bool MoneyCan;
    public bool MaterialCan;
    /// <summary>
    /// Attribute id to value for the current level. Both this and the next level's map are refilled
    /// for each piece shown.
    /// </summary>
    private readonly Dictionary<int, float> curExternList = [];
    private readonly Dictionary<int, float> nextExternList = [];
    private readonly Dictionary<int, IntensifyItem> _equipDic = [];
    private string _helpTitle = "";
    private string _helpCont = "";
    /// <summary>
    /// The first shortage found by SetCostData, with the widget to anchor its source tip to; null
    /// when nothing is short.
    /// </summary>
    public BagItem? MissBagItem;
    public Widget? MissBagItemObj;
    public long _lastSelectPos;
    private string arrlevel = "";
    private string specailpro1 = "";
    private string specailpro2 = "";
    private string destext_2_0 = "";
    private string destext_2 = "";
    /// <summary>
    /// Set by RefreshIntensifyPad and cleared by the next SetCurrnEqpData, so the effect can follow
    /// a reply but not an ordinary tap.
    /// </summary>
    private bool isRefresh;
    /// <summary>
    /// The slot's level when it was last shown; the request asks for one more.
    /// </summary>
    private int _posinfolevel;
    /// <summary>
    /// The next level's special text from the last draw, against which a refresh compares the new
    /// one.
    /// </summary>
    private string tempSpecailPro = "";
    private readonly List<GUIBagItem> costCells = [];

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    public int CurEquipPos => _curEquipPos;

    public IReadOnlyDictionary<int, IntensifyItem> Rows => _equipDic;

    public override void Awake()
    {
        base.Awake();
        _father = GUIManager.Instance.GetActivePad<BuildEquipPad>();
        _father?.TabPadIntensifyPad = this;
        view = new BuildEquipPadViews.TabPadIntensityPad(Content);
        BindLanguage();
        InitBtnStatus();
        InitBindEvent();
        InitItemList();
    }

    private static string Text(string key) => GameHelper.GetLanText("buildstrengthen", key);

    private void BindLanguage()
    {
        (_helpTitle, _helpCont) = (Text("helpTitle"), Text("helpCont"));
        (arrlevel, specailpro1, specailpro2) = (Text("arrlevel"), Text("specailpro1"), Text("specailpro2"));
        (destext_2_0, destext_2) = (Text("destext_2_0"), Text("destext_2"));
        view.Tip.Text = Text("helpText");
        view.ChainBtn.Text = GameHelper.GetLanText("buildEquipChain", "StrengtheChainBtn");
        view.ChainBtn.Controller("BtnType")?.Index = 0;
    }

    private void InitBtnStatus() => view.BtnC.Index = 0;

    private void InitBindEvent()
    {
        view.IntensifyBtn.Clicked.Set(OnClickReinforcement);
        view.IntensifyBtn2.Clicked.Set(OnClickReinforcementAuto);
        view.Tip.Clicked.Set(OpenTipPad);
        if (_father is { } father)
            view.ChainBtn.Clicked.Set(father.ShowChainTip);
    }

    private void InitItemList()
    {
        IntensifyItem.CreateRows(view.IntensifyItemList, Store.IntensifyEquipPosInt, this, _equipDic);

        // The cost cells are wrapped once; SetCostData fills or hides them and creates none, so
        // the layout fixes how many there are.
        foreach (var cell in view.CostItemList.Children)
            costCells.Add(new GUIBagItem(cell));
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.SuccessClip.Visible = false;
        // Rows come first, because the default click looks only at visible ones.
        SetIntensityItemList();
        SetDefaultClick();
        SetTarget();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    /// <summary>Each worn strengthen slot shows its piece and level; the others stay hidden.</summary>
    public void SetIntensityItemList()
    {
        IntensifyItem.ShowWorn(_equipDic, IntensifyItem.StrengthenMode, OnClickPosEquip);
        view.IntensifyItemList.Scroller?.ScrollToStart();
    }

    private IEnumerable<IntensifyItem> VisibleRows => _equipDic.Values.Where(row => row.Self.Visible);

    /// <summary>The remembered slot when it is the first shown, else the first shown slot.</summary>
    public void SetDefaultClick()
    {
        // The match is by row name, the slot number as text. A remembered slot that is not the
        // first visible row gets no click here.
        if (_lastSelectPos >= 1)
        {
            if (VisibleRows.FirstOrDefault() is { } first && first.Self.Name == $"{_lastSelectPos}")
                first.Button.Click();
            return;
        }

        VisibleRows.FirstOrDefault()?.Button.Click();
        // Back to 0 after the click, so the automatic choice does not count as remembered.
        _lastSelectPos = 0;
    }

    public void SetTarget() => view.Target.Text = "";

    /// <summary>After a strengthen reply: the rows again, and the same slot shown at its new level.</summary>
    public void RefreshIntensifyPad()
    {
        // Must be set before the click below, which leads to SetCurrnEqpData, where the flag is
        // read and cleared.
        isRefresh = true;
        SetIntensityItemList();
        if (_equipDic.GetValueOrDefault(_curEquipPos) is { } row)
        {
            row.Button.Click();
            // The cost on show is for the level after the new one: a row now at 7 shows the cost
            // of 8.
            _lastLevel = row.StrengLevel + 1;
            IntensifyItem.ScrollTo(view.IntensifyItemList, _equipDic, row);
        }

        SetCostData(_lastLevel, false);
        SetTarget();
    }

    public void PlaySuccessClip()
    {
        view.SuccessClip.Visible = true;
        view.SuccessClip.Play(() => view.SuccessClip.Visible = false);
    }

    public void SetEquipRed(Dictionary<int, List<long>> redIds)
    {
        var slots = redIds.GetValueOrDefault(SlotDotsMenu);
        foreach (var (pos, row) in _equipDic)
            row.SetRed(slots?.Contains(pos) ?? false);

        // A missing chain entry leaves the button as it is, while an empty one turns its dot and
        // effect off.
        if (redIds.TryGetValue(ChainDotMenu, out var chain))
        {
            var lit = chain.Count > 0;
            view.ChainBtnView.Red.Visible = lit;
            view.ChainBtnView.ActiveEffectClip.Visible = lit;
            if (lit)
                view.ChainBtnView.ActiveEffectClip.Play();
        }
    }

    public void SetPosClick(int pos)
    {
        view.SuccessClip.Visible = false;
        SetIntensityItemList();
        IntensifyItem.ChooseLinked(view.IntensifyItemList, _equipDic, pos);
    }

    /// <summary>
    /// Passes true for fromBag, so redrawing after a purchase does not bring up the gift tip again.
    /// </summary>
    public void RefreshCost() => SetCostData(_lastLevel, true);

    private void OnClickPosEquip(UiEvent click)
    {
        // Rows carry the backpack id of their piece as a long in Data; a sender without one is
        // ignored.
        if (click.Sender is not Button { Data: long backpackId } row)
            return;

        if (Store.GetEquipByPlayerBackId(backpackId) is not { } equipment)
            return;

        SetCurrnEqpData(equipment);
        _lastSelectPos = GUIHelper.StrToInt(row.Name);
        _curEquipPos = EquipmentConst.GetEquipSvrPosBySubType(equipment.ItemConfig?.SUB_TYPE ?? 0);
    }

    /// <summary>
    /// Reads the slot's level and draws it beside the next: at level 7 the left panel shows 7, the
    /// right 8, the power line the difference between them, and the cost is that of 8.
    /// </summary>
    public void SetCurrnEqpData(BagItem equipment)
    {
        var pos = EquipmentConst.GetEquipSvrPosBySubType(equipment.ItemConfig?.SUB_TYPE ?? 0);
        var level = Store.GetPosInfo(pos).Level;
        _posinfolevel = level;
        Store.GetEqpUpLevelProData(pos, level, curExternList);
        Store.GetEqpUpLevelProData(pos, level + 1, nextExternList);

        // The old text is saved before it is overwritten; the effect needs both to see whether the
        // special bonus has changed.
        var old = tempSpecailPro;
        tempSpecailPro = Store.GetEqpUpLevelSpecailProData(pos, level + 1);
        var currentSpecial = Store.GetEqpUpLevelSpecailProData(pos, level);
        var showEffect = isRefresh && tempSpecailPro != "" && !CheckProEquals(old, tempSpecailPro);
        isRefresh = false;

        var current = GetInitensityEquipData(level, equipment, curExternList, null);
        // Built after the current data and before either panel is drawn, because it may add zero
        // lines to the current data.
        var next = GetInitensityEquipData(level + 1, equipment, nextExternList, current);
        view.NextCombat.Text = string.Format(
            GameHelper.GetLanText("common", "upcombat"),
            AttrHelper.GetCombat(nextExternList) - AttrHelper.GetCombat(curExternList)
        );
        SetEquipData(view.EquipPreView, current, 1, currentSpecial, false);
        SetEquipData(view.EquipAftView, next, 2, tempSpecailPro, showEffect);
        SetCostData(level + 1, false);
    }

    /// <summary>Two special texts are the same when all but their last number agree.</summary>
    private static bool CheckProEquals(string a, string b) => Head(a) == Head(b);

    /// <summary>
    /// Drops the last number: "10,3,5,0" and "10,3,5,2" both give "10,3,5," and so count as equal.
    /// A text without a comma gives an empty head.
    /// </summary>
    private static string Head(string text) =>
        text.Contains(',') ? string.Concat(text.Split(',')[..^1].Select(part => part + ",")) : "";

    private InitensityEquipData GetInitensityEquipData(
        int level,
        BagItem equipment,
        Dictionary<int, float> bonus,
        InitensityEquipData? previous
    )
    {
        var data = new InitensityEquipData
        {
            tilte = arrlevel,
            Level = level,
            equipmentItem = equipment,
        };
        // Each line is "name,+value", and SetEquipData splits it at the comma, so neither half may
        // contain one.
        foreach (var (id, value) in bonus)
            data.dataList.Add($"{AttrHelper.GetAttName(id)},+{AttrHelper.GetAttStrByKey(id, value)}");

        // An attribute that the next level brings shows as 0 on the current panel.
        if (previous is not null && previous.dataList.Count < data.dataList.Count)
        {
            // Takes the extra attributes to be the last keys of the next level's map. With two
            // lines now and three next, the third key is added to the current panel with 0.
            foreach (var id in bonus.Keys.Skip(previous.dataList.Count))
                previous.dataList.Add($"{AttrHelper.GetAttName(id)},0");
        }

        return data;
    }

    private void SetEquipData(
        BuildEquipPadViews.EquipLevelPanel panel,
        InitensityEquipData data,
        int type,
        string special,
        bool showEffect
    )
    {
        new GUIBagItem(panel.Item).SetValue(data.equipmentItem);
        panel.T1.Text = data.tilte;
        panel.T2.Text = GameHelper.UseTextColor(LevelGreen, $"+{data.Level}");

        var numbers = GameHelper.StrToIntList(special);
        // A number missing from the text reads as 0, so a short or empty text yields no special
        // line and no exception.
        int Number(int i) => numbers.ElementAtOrDefault(i);
        // The second number is the attribute. The next panel (type 2) shows the third number as
        // its value, the current panel the fourth, and each leaves the line out when its own value
        // is not above 0.
        var hasSpecial = special != "" && (type == 2 ? Number(2) > 0 : Number(3) > 0);
        var lines = data.dataList.Count + (hasSpecial ? 1 : 0);
        // The height follows the line count, special line included: up to one line gives 0, two
        // give 1, three give 2, four or more give 3.
        panel.HeightC.Index = lines switch
        {
            > 3 => 3,
            3 => 2,
            2 => 1,
            _ => 0,
        };

        var list = panel.EquipShowItemDataList;
        // Assigned before Count is set, so the cells drawn for the new count use this data and not
        // the last piece's.
        list.Renderer = (index, cell) =>
        {
            var line = new BuildEquipPadViews.AttLine(cell);
            // The special line comes last and has no entry in dataList, so it must return before
            // the lookup by index below.
            if (hasSpecial && index == lines - 1)
            {
                line.ModeC.Index = 1;
                var (id, value) = (Number(1), type == 1 ? Number(3) : Number(2));
                line.Tip.Text =
                    type == 1
                        ? string.Format(specailpro1, AttrHelper.GetAttName(id), AttrHelper.GetAttStrByKey(id, value))
                        : string.Format(
                            specailpro2,
                            Number(0),
                            AttrHelper.GetAttName(id),
                            AttrHelper.GetAttStrByKey(id, value)
                        );
                line.UplevelClip.Visible = showEffect;
                if (showEffect)
                    line.UplevelClip.Play(() => line.UplevelClip.Visible = false);
                return;
            }

            line.ModeC.Index = 0;
            // Hidden explicitly, because a cell may have shown the special line and its effect
            // before.
            line.UplevelClip.Visible = false;
            var parts = data.dataList[index].Split(',');
            line.AttName.Text = parts[0];
            line.AttValue.Text = GameHelper.UseTextColor(LevelGreen, parts.ElementAtOrDefault(1) ?? "");
        };
        list.Count = lines;
    }

    /// <summary>What the level costs, red where the player is short; the first shortage is what a tap offers.</summary>
    private void SetCostData(int level, bool fromBag)
    {
        (MissBagItem, MissBagItemObj) = (null, null);
        // Stored ahead of the early returns, so RefreshCost knows the level even when no cost row
        // is found.
        _lastLevel = level;
        (MoneyCan, MaterialCan) = (true, true);
        if (LoadConfigManager.LevelUpCostContainer is not { } table)
            return;

        // At the maximum once the wanted level lies beyond the table: with 100 rows, level 100 can
        // still be bought and 101 turns the button off.
        SetMaxLeveState(table.list.Count < level);
        if (LoadConfigHelper.GetLevelupCostConfig(level) is not { } cost)
            return;

        // Each usable entry is an item id followed by the number needed; shorter entries are
        // skipped.
        var pairs = (cost.COST_ITEM ?? []).Where(pair => pair.Count >= 2).ToList();
        for (var i = 0; i < costCells.Count; i++)
        {
            var cell = costCells[i];
            if (i >= pairs.Count)
            {
                cell.Self.Visible = false;
                continue;
            }

            var (id, need) = (pairs[i][0], pairs[i][1]);
            var owned = ItemHelper.GetItemCount(id, 0);
            cell.Self.Visible = true;
            cell.SetValue(id, 1);
            var count = $"{owned}/{need}";
            if (owned < need)
            {
                MaterialCan = false;
                count = GameHelper.UseTextColor(Red, count);
                SetMissBagItem(id, cell.Self);
            }

            cell.SetCount(count);
        }

        // Checked after the items, so a missing material is offered ahead of missing money;
        // SetMissBagItem keeps the first it is given.
        MoneyCan = Game.CharacterInfo.gold >= cost.COST_MONEY;
        if (!MoneyCan)
            SetMissBagItem(GameHelper.GetCurrencyItemId(1), view.CostItemList);

        if (!MaterialCan && !fromBag)
            UIUtilityHF.showToolBuyTipGift(1);

        // Comes after MoneyCan is settled, since that decides the colour.
        SetMoney(cost.COST_MONEY);
    }

    public void SetMissBagItem(int itemId, Widget anchor)
    {
        // The first shortage wins until SetCostData clears it.
        if (MissBagItem is not null)
            return;

        (MissBagItem, MissBagItemObj) = (BagItem.Create(0, itemId), anchor);
    }

    private void SetMoney(int money)
    {
        var text = $"{money}";
        view.Money.Text = MoneyCan ? text : GameHelper.UseTextColor(Red, text);
    }

    private void SetMaxLeveState(bool atMax)
    {
        if (Store.ShowIntensityTwoBtn)
        {
            view.BtnC.Index = 1;
            view.IntensifyBtn2.Text = destext_2_0;
        }
        else
        {
            view.BtnC.Index = 0;
        }

        view.IntensifyBtn.Text = destext_2;
        // Must come last: at the maximum it replaces the button layout chosen above with layout 2.
        SetBtnStatus(!atMax);
    }

    public void SetBtnStatus(bool isshow)
    {
        // Enabling does not touch the layout, so a caller passing true keeps whichever one is set.
        view.IntensifyBtn.Enabled = isshow;
        if (!isshow)
            view.BtnC.Index = 2;
    }

    private void OpenTipPad(UiEvent click) =>
        GameHelper.ShowTip_HelpTips(click.Sender as Widget, GameHelper.UseTextColor("504134", _helpCont), _helpTitle);

    /// <summary>A shortage opens where to get it; the request still goes, and the forging system says what is short.</summary>
    private void OnClickReinforcement(UiEvent click)
    {
        if (_curEquipPos == 0)
            return;

        if (MissBagItem is not null)
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);

        // Asks for the level after the one shown, so a slot drawn at 7 requests 8.
        if ((click.Sender as Widget)?.Name == "IntensifyBtn")
            MainGame.EventSystem.Run(EventNames.BuildEquipSystem_Reinforcement, _curEquipPos, _posinfolevel + 1, true);
    }

    private void OnClickReinforcementAuto() => MainGame.EventSystem.Run(EventNames.BuildEquipSystem_ReinforcementAuto);
}
