/*
 * Draws one shura type at a time. A pick in the type list reaches SetLeftInlayShow, which stores
 * the type and then redraws its attributes, slots, soul line and red marks. Awake has to run
 * first, because it builds the view and the cells that later draws reuse; OnSubShow then fills the
 * type list and clicks its first entry. A click on a slot opens one of the parent pad's panels,
 * shows the worn item's tip, sends an unlock request or offers a dialog. The chosen type and the
 * last red data stay in fields, so a refresh needs no arguments.
 */
namespace QKHF;

/// <summary>
/// The weapon-tool tab: the shura types at the right; for the chosen one its six equipment slots and its gem slots,
/// what they give and its weapon soul's step; the bag, the inlay, the decomposition and the strengthening open from its
/// buttons.
/// </summary>
public sealed class TabPad_WeaponTool : GUIPadBase
{
    private const string Sheet = "TabPad_WeaponTool";
    /// <summary>
    /// Awake looks up the cells "item0" to "item5"; SetLeft draws at most this many equipment rows.
    /// </summary>
    private const int EquipmentCells = 6;
    private const int GemCells = 4;
    private const int ShuraBody = 19;
    private const string addImgName = "加号green";

    private ShuraPadViews.TabPadWeaponTool view = null!;
    private readonly List<GUIBagItem> weapons = [];
    private readonly List<GUIBagItem> gems = [];
    /// <summary>
    /// Keyed by type and refilled by BuildTypeList; RefreshWeaponTool uses it to tell whether the
    /// chosen type is still listed.
    /// </summary>
    private readonly Dictionary<int, ShuraWeaponItem> ShuraWeaponDic = [];
    /// <summary>
    /// The last data given to SetClientRed. The marks on the buttons depend on the chosen type, so
    /// SetLeftInlayShow replays it after each change of type.
    /// </summary>
    private Dictionary<int, List<long>>? redData;

    /// <summary>The plus marks' endless fades, killed on every redraw of the slots.</summary>
    private readonly List<Tween> gTweens = [];

    /// <summary>
    /// Null when no ShuraPad is active during Awake; the clicks that go through it then do nothing.
    /// </summary>
    public ShuraPad? father { get; private set; }

    /// <summary>
    /// Stays -1 until SelectType accepts a type.
    /// </summary>
    public int curSelectRightItemType { get; private set; } = -1;

    private static ShuraData Data => GameDataManager.ShuraData;

    /// <summary>
    /// In dic1 the first key is the type and the second the kind of slot: 1 for equipment, 2 for
    /// gems.
    /// </summary>
    private static Config_xiuluoContainer? Slots => LoadConfigManager.ShuraContainer;

    public override void Awake()
    {
        base.Awake();
        father = GUIManager.Instance.GetActivePad<ShuraPad>();
        father?.TabPad_WeaponTool = this;
        view = new ShuraPadViews.TabPadWeaponTool(Content);
        view.BagBtn.Text = GameHelper.GetLanText(Sheet, "bagBtnTxt");
        view.InalyBtn.Text = GameHelper.GetLanText(Sheet, "inalyBtnTxt");
        view.ComposeBtn.Text = GameHelper.GetLanText(Sheet, "composeBtnTxt");
        view.DecomposeBtn.Text = GameHelper.GetLanText(Sheet, "decomposeBtnTxt");
        view.StrongBtn.Text = GameHelper.GetLanText(Sheet, "strongBtnTxt");
        // These handlers read curSelectRightItemType when clicked, so wiring them once is enough
        // for every later selection.
        view.BagBtn.Clicked.Set(() => father?.WeaponTool_OpenBagCom(curSelectRightItemType));
        view.InalyBtn.Clicked.Set(() => father?.WeaponTool_OpenInlayCom(curSelectRightItemType));
        view.DecomposeBtn.Clicked.Set(() => father?.WeaponTool_OpenDecomposeCom(curSelectRightItemType));
        view.StrongBtn.Clicked.Set(() => father?.WeaponTool_OpenStrongCom(curSelectRightItemType));
        view.ComposeBtn.Clicked.Set(() => GameHelper.ExecuteUrlById(1882));
        for (var i = 0; i < EquipmentCells; i++)
        {
            var cell = new GUIBagItem(Content.Find($"item{i}")!);
            DrawEmptyEquipment(cell, i);
            weapons.Add(cell);
        }

        for (var i = 0; i < GemCells; i++)
        {
            var cell = new GUIBagItem(Content.Find($"gem{i}")!);
            // Gem cells start out locked; SetLeft gives them their real state once a type is
            // chosen.
            DrawGem(cell, locked: true, hasCandidate: false);
            gems.Add(cell);
        }
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        BuildTypeList();
    }

    private static void DrawEmptyEquipment(GUIBagItem cell, int position)
    {
        // The same cell serves every type in turn, so what it showed before is cleared first.
        cell.ClearAllData(holdaction: true);
        cell.SetBg("qual_0");
        // The text keys count from 1: position 0 reads "ShuraEquipPosByGezi_1".
        cell.SetEquipIcon(GameHelper.GetLanText(Sheet, "ShuraEquipPosByGezi_" + (position + 1)), ShuraPad.Name);
        cell.SetVStarUilist(0, -7);
        cell.SetSpecialIconVisible(true);
        // A killed fade can leave the mark half transparent, for example at 0.5, so full opacity
        // is restored before the icon is used again.
        cell.SpeicalIcon?.Alpha = 1;
    }

    /// <summary>
    /// Locked wins over hasCandidate: a locked slot shows the lock even if the bag holds a fitting
    /// gem.
    /// </summary>
    private void DrawGem(GUIBagItem cell, bool locked, bool hasCandidate)
    {
        cell.ClearAllData(holdaction: true);
        cell.SetBg("qual_0");
        cell.SetSpecialIconVisible(true);
        cell.SpeicalIcon?.Alpha = 1;
        if (locked)
            cell.SetSpecialIcon("锁", ShuraPad.Name);
        else if (hasCandidate)
            ShowPlus(cell);
        else
            cell.SetSpecialIcon("", ShuraPad.Name);
    }

    /// <summary>The plus mark of a slot that the bag can fill, fading to 0.3 and back over 1.5 s, on and on.</summary>
    private void ShowPlus(GUIBagItem cell)
    {
        cell.SetSpecialIcon(addImgName, ShuraPad.Name);
        // The fade repeats forever and would not end by itself, so it is kept in gTweens for
        // SetLeft to kill. A cell without a mark gets no fade.
        if (cell.SpeicalIcon is { } mark)
            gTweens.Add(mark.FadeTo(0.3f, 1.5f).Eased(Easing.Linear).Repeat(Tween.Forever, alternate: true));
    }

    /// <summary>
    /// Gives out the live list, whose content changes with each redraw of the slots.
    /// </summary>
    public IReadOnlyList<Tween> PlusFades => gTweens;

    /// <summary>
    /// Passes SetLeftInlayShow as the click callback, so simulating a click on the first entry
    /// selects that type the way a player would. With no types, nothing is selected.
    /// </summary>
    private void BuildTypeList()
    {
        ShuraWeaponDic.Clear();
        foreach (var (type, item) in ShuraPad.FillTypeList(view.WeaponUiList, SetLeftInlayShow))
            ShuraWeaponDic[type] = item;
        if (ShuraWeaponDic.Count > 0)
            ShuraWeaponDic.Values.First().SimulationClick();
    }

    public void SetLeftInlayShow(int type)
    {
        // A type refused by SelectType leaves the selection and the drawing as they were.
        if (!ShuraPad.SelectType(type, ShuraWeaponDic, curSelectRightItemType))
            return;
        // Has to be stored before the redraw, because SetClientRed reads this field and takes no
        // type.
        curSelectRightItemType = type;
        view.WeaponTitle.Text = GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + type);
        SetAttributes(type);
        SetLeft(type);
        SetClientRed(redData);
    }

    private void SetLeft(int type)
    {
        // A type without config rows returns here, before the slots or the fades are touched.
        if (Slots?.dic1.GetValueOrDefault(type) is not { } kinds)
            return;
        // Takes no type, so the number shown does not depend on the selection.
        view.Combat.Text = $"{Data.GetAllEquipFightValue()}";
        // Fades are killed before the cells are redrawn; otherwise an old one would go on changing
        // the opacity of a cell that now shows a lock or an item.
        foreach (var tween in gTweens)
            tween.Kill();
        gTweens.Clear();
        var equipment = kinds.GetValueOrDefault(1)?.Values.ToList() ?? [];
        for (var i = 0; i < weapons.Count; i++)
        {
            // Surplus cells are hidden: with four rows, cells 0 to 3 show and 4 and 5 do not.
            weapons[i].Self.Visible = i < equipment.Count;
            if (i < equipment.Count)
                DrawEquipment(weapons[i], i, equipment[i]);
        }

        var gemRows = kinds.GetValueOrDefault(2)?.Values.ToList() ?? [];
        for (var i = 0; i < gems.Count; i++)
        {
            gems[i].Self.Visible = i < gemRows.Count;
            if (i < gemRows.Count)
                DrawGemSlot(gems[i], gemRows[i]);
        }

        SetSoulLine(type);
    }

    private void DrawEquipment(GUIBagItem cell, int position, Config_xiuluo row)
    {
        // A slot counts as worn only with a record whose ItemId is not 0; otherwise it is drawn as
        // empty.
        if (Data.AllShuraData.GetValueOrDefault(row.XIULUO_ID) is { ItemId: not 0 } worn)
        {
            cell.ClearAllData(holdaction: true);
            cell.SetValue(worn.ItemId, 1);
            cell.SetBg("qual_0");
            // Level 3 shows "+3"; level 0 shows nothing.
            cell.SetCount(worn.StrongLevel >= 1 ? "+" + worn.StrongLevel : "");
            cell.SetVStarUilist(LoadConfigHelper.GetItemConfig(worn.ItemId)?.EFFECT_VALUE1 ?? 0, -9);
            // Data holds the item id for a worn slot but the config row for an empty one, so a
            // reader has to expect both types.
            cell.Self.Data = worn.ItemId;
            cell.ActionOnClick = _ => ShowWornTip(worn.ItemId, cell.Self);
            return;
        }

        // Draws the bare slot first, then replaces its special icon with the plus mark or with a
        // blank, depending on what the bag can offer.
        DrawEmptyEquipment(cell, position);
        if (Data.CheckIsHaveCanWearWeapoOrGem(row.SUB_TYPE))
            ShowPlus(cell);
        else
            cell.SetSpecialIcon("", ShuraPad.Name);
        cell.Self.Data = row;
        cell.ActionOnClick = _ => OnClickEmptyEquipment(row);
    }

    private void DrawGemSlot(GUIBagItem cell, Config_xiuluo row)
    {
        var gem = Data.AllShuraData.GetValueOrDefault(row.XIULUO_ID);
        // A slot without a record is treated like one whose LockState is 0.
        if (gem is null or { LockState: 0 })
        {
            DrawGem(cell, locked: true, hasCandidate: false);
            cell.Self.Data = row;
            cell.ActionOnClick = _ => OnClickLockedGem(row);
            return;
        }

        // An open slot whose ItemId has no config row falls through and is drawn as empty.
        if (LoadConfigHelper.GetItemConfig(gem.ItemId) is { } item)
        {
            cell.ClearAllData(holdaction: true);
            cell.SetValue(gem.ItemId, 1);
            cell.SetQual(ShuraPad.Name, ItemHelper.GetItemQualColorName(item.QUALITY));
            cell.SetBg("qual_0");
            cell.Self.Data = gem.ItemId;
            cell.SetRed(Data.IsHaveHighQualItem(gem.ItemId, row.SUB_TYPE));
            cell.ActionOnClick = _ => ShowWornTip(gem.ItemId, cell.Self);
            return;
        }

        // The same test as in OnClickEmptyGem, so a plus mark stands for a click that opens the
        // inlay.
        DrawGem(cell, locked: false, hasCandidate: Data.GetItemBySubType(row.SUB_TYPE).Count > 0);
        cell.Self.Data = row;
        cell.ActionOnClick = _ => OnClickEmptyGem(row);
    }

    /// <summary>
    /// Builds an item from its id alone and marks it as lying on the shura body, then raises the
    /// tip event at the clicked widget.
    /// </summary>
    private static void ShowWornTip(int itemId, Widget at)
    {
        var item = BagItem.Create(0, itemId);
        item.posType = (PositionType)ShuraBody;
        item.Location = BagConst.BagLocation.LOCATION_SHURA_EQUIP;
        MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, at);
    }

    private void OnClickEmptyEquipment(Config_xiuluo row)
    {
        // Asked again at the click, since the bag may have changed after the slot was drawn.
        if (Data.CheckIsHaveCanWearWeapoOrGem(row.SUB_TYPE))
        {
            father?.WeaponTool_OpenBagCom(curSelectRightItemType);
            return;
        }

        ShuraPad.OfferBosses(Sheet, "dialogTip1", "sureBtn1", "cancelBtn1");
    }

    private void OnClickEmptyGem(Config_xiuluo row)
    {
        if (Data.GetItemBySubType(row.SUB_TYPE).Count > 0)
        {
            father?.WeaponTool_OpenInlayCom(curSelectRightItemType);
            return;
        }

        ShuraPad.OfferBosses(Sheet, "commonEmptyGemContent", "sureBtn3", "cancelBtn3");
    }

    private void OnClickLockedGem(Config_xiuluo row)
    {
        // Reaching the limit is enough: with STONE_OPEN at 20, a total of 20 sends the unlock
        // request, while 19 opens the dialog that leads to strengthening. The request does not
        // redraw the slot here.
        if (Data.GetShuraEquipTotalStar(row.TYPE) >= row.STONE_OPEN)
        {
            CServicesShura.SendXiuLuoLock(row.XIULUO_ID);
            return;
        }

        GameHelper.ShowTip_Dialog_NoParam(
            "",
            string.Format(
                GameHelper.GetLanText(Sheet, "dialogTip2"),
                GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + curSelectRightItemType),
                row.STONE_OPEN
            ),
            null,
            () => father?.WeaponTool_OpenStrongCom(curSelectRightItemType),
            GameHelper.GetLanText(Sheet, "sureBtn2"),
            GameHelper.GetLanText(Sheet, "cancelBtn2")
        );
    }

    private void SetAttributes(int type)
    {
        // Copied into a list because the renderer below picks entries by index, possibly long
        // after this method has returned.
        var pro = Data.GetShuraAllProInfo(type).ToList();
        var list = view.WeaponProUilist;
        view.NoProTip.Text = pro.Count == 0 ? GameHelper.GetLanText(ShuraPad.Name, "noPro") : "";
        if (pro.Count == 0)
        {
            list.Count = 0;
            return;
        }

        // Set before Count, so that rows created by the new count already read this type's
        // attributes.
        list.Renderer = (index, cell) =>
        {
            var row = (Panel)cell;
            var (id, value) = pro[index];
            // Rows 0, 2, 4 and so on get the background, which gives the list its stripes.
            row.Child("bg")?.Visible = index % 2 == 0;
            row.Child<ImageLoader>("icon")?.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(id));
            row.Child<TextWidget>("key")?.Text = AttrHelper.GetAttName(id);
            row.Child<TextWidget>("val")?.Text = AttrHelper.GetAttStrByKey(id, value);
        };
        list.Count = pro.Count;
        list.ScrollToIndex(0);
    }

    private void SetSoulLine(int type)
    {
        // Hidden first, so a type without a soul, or with a step the config does not know, shows
        // no line.
        view.WeaponToolGroup.Visible = false;
        if (
            !Data.AllShuraSoulData.TryGetValue(type, out var soul)
            || LoadConfigManager.ShuraSoulStepContainer?.dic.GetValueOrDefault(soul.SoulStep) is not { } step
        )
            return;
        view.WeaponToolGroup.Visible = true;
        // PRO_RATE is in tenths of a percent: 250 is shown as "25%".
        view.WeaponToolDes.Text = string.Format(
            GameHelper.GetLanText(Sheet, "EquipSoulShowInfo"),
            GameHelper.GetLanText("MainTab", "TabPad_WeaponSoul"),
            string.Format(GameHelper.GetLanText(ShuraPad.Name, "SoulStep"), GameHelper.FormatNumToTxt(soul.SoulStep)),
            GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + soul.ShuraType),
            step.PRO_RATE / 10 + "%"
        );
    }

    public void SetClientRed(Dictionary<int, List<long>>? red)
    {
        // Kept even when null, so that a later change of type replays the latest state.
        redData = red;
        if (red is null)
        {
            foreach (var item in ShuraWeaponDic.Values)
                item.SetRed(false);
            return;
        }

        // Each menu maps to the types that need a mark; a missing menu becomes an empty list,
        // which turns its mark off.
        var bag = red.GetValueOrDefault(ShuraSystem.BetterEquipMenu) ?? [];
        var gem = red.GetValueOrDefault(ShuraSystem.GemMenu) ?? [];
        var strong = red.GetValueOrDefault(ShuraSystem.StrongMenu) ?? [];
        view.BagBtn.Child("red")?.Visible = bag.Contains(curSelectRightItemType);
        view.InalyBtn.Child("red")?.Visible = gem.Contains(curSelectRightItemType);
        view.StrongBtn.Child("red")?.Visible = strong.Contains(curSelectRightItemType);
        // One hit in the three lists marks the type: if type 2 is only in the strengthening list,
        // its entry is marked, and so is the strengthening button while type 2 is chosen.
        foreach (var item in ShuraWeaponDic.Values)
            item.SetRed(bag.Contains(item.Type) || gem.Contains(item.Type) || strong.Contains(item.Type));
    }

    public void RefreshWeaponTool()
    {
        // Feeds each entry its own type again to redraw it. Then the current type is shown anew,
        // or the first entry is clicked if the current one is not listed.
        foreach (var item in ShuraWeaponDic.Values)
            item.SetData(item.Type);
        if (ShuraWeaponDic.ContainsKey(curSelectRightItemType))
            SetLeftInlayShow(curSelectRightItemType);
        else if (ShuraWeaponDic.Count > 0)
            ShuraWeaponDic.Values.First().SimulationClick();
    }
}
