/*
 * Runs one tab whose widgets are built once in Awake and then redrawn around a single selected
 * type. A choice in the type list reaches SetLeftShow, which stores the type and its soul record
 * and redraws the sections from those two fields. Along the way it refreshes the held counts in
 * itemDic and the feeding gate stepCanUp, which the refinery button handlers read later instead of
 * working them out again. The buttons only send requests; new data shows once RefreshWeaponSoul,
 * RefreshCostItems or SetClientRed is called. Awake must therefore run before any of these.
 */
namespace QKHF;

/// <summary>
/// The weapon soul tab: the shura types at the right; for the chosen open type its soul's attributes now and next,
/// its step effects, the materials that feed it with the level bar, and at the left the type's weapon, the soul's
/// step and its pips. Feeding raises level and experience; the up-step pays the next step's items.
/// </summary>
public sealed class TabPad_WeaponSoul : GUIPadBase
{
    private const string Sheet = "TabPad_WeaponSoul";
    /// <summary>
    /// Id of the common constant whose text BuildMaterials parses into the list of material item
    /// ids.
    /// </summary>
    private const int MaterialsConstant = 170;
    private const int Pips = 10;
    /// <summary>
    /// Key into the red-dot dictionary. Any entry in its list lights the feeding dots for all types
    /// at once, whereas the list under UpStepRed holds type ids and is checked type by type.
    /// </summary>
    public const int RefineryRed = 16621;
    public const int UpStepRed = 16622;

    private ShuraPadViews.TabPadWeaponSoul view = null!;
    private readonly Dictionary<int, ShuraWeaponItem> ShuraWeaponDic = [];
    private readonly List<GUIBagItem> costGUIBagItems = [];
    /// <summary>
    /// Held count per material id, as of the last SetSelectCostItem call. Entries start at 0, so
    /// until that call the refinery buttons treat every material as missing.
    /// </summary>
    private readonly Dictionary<int, int> itemDic = [];
    private List<int> costItemList = [];
    /// <summary>
    /// Record of the selected type, or null when the data has none for it; Level, Exp and Step then
    /// read as 0.
    /// </summary>
    private ShuraData.ShuraSoulData? shuraSoul;
    /// <summary>
    /// Row chosen by SetModel and kept in a field because LoadModel, passed on as a callback, takes
    /// no row of its own.
    /// </summary>
    private Config_modelshow? model;
    private UIModelComponent? m_model;
    /// <summary>
    /// Last red-dot data received, kept so that SetLeftShow can redraw the up-step dot for a newly
    /// selected type without a new push.
    /// </summary>
    private Dictionary<int, List<long>>? redData;
    private string soulStepStr = "";
    private string starStr = "";
    private string effStr = "";

    /// <summary>The types without steps.</summary>
    public static readonly int[] NotUpStepType = [1, 2];

    public ShuraPad? father { get; private set; }

    /// <summary>
    /// Type on display; 0 means nothing has been selected yet, which RefreshWeaponSoul tests for.
    /// </summary>
    public int curSelectRightItemType { get; private set; }

    /// <summary>
    /// Material picked for single feeding; 0 means none. It survives a change of type, since
    /// SetLeftShow does not reset it.
    /// </summary>
    public int selectItemId { get; private set; }

    /// <summary>
    /// True when the current step allows the next level. It gates both refinery buttons, not the
    /// up-step button, which makes its own check in OnClickUpStep.
    /// </summary>
    public bool stepCanUp { get; private set; }

    private static ShuraData Data => GameDataManager.ShuraData;

    private static Config_xiuluoContainer? Slots => LoadConfigManager.ShuraContainer;

    private static Config_xiuluo_qihunContainer? Souls => LoadConfigManager.ShuraSoulContainer;

    private static Config_xiuluo_floorContainer? Steps => LoadConfigManager.ShuraSoulStepContainer;

    public override void Awake()
    {
        base.Awake();
        father = GUIManager.Instance.GetActivePad<ShuraPad>();
        father?.TabPad_WeaponSoul = this;
        // The view must exist before anything below, and the format strings must be loaded before
        // the first SetLeftShow, because SetStepEffects and SetLeft pass them to string.Format.
        view = new ShuraPadViews.TabPadWeaponSoul(Content);
        soulStepStr = GameHelper.GetLanText(ShuraPad.Name, "SoulStep");
        starStr = GameHelper.GetLanText(Sheet, "star");
        effStr = GameHelper.GetLanText(Sheet, "stareff");
        view.Title1View.Title.Text = GameHelper.GetLanText(Sheet, "Soul_title1");
        view.Title2View.Title.Text = GameHelper.GetLanText(Sheet, "Soul_title2");
        view.SubTitle.Text = GameHelper.GetLanText(Sheet, "shurasoulSubTitle");
        view.WeaponSoulDes.Text = GameHelper.GetLanText(Sheet, "weaponSoulDes");
        view.UpStepBtn.Text = GameHelper.GetLanText(Sheet, "upStepBtn");
        view.RefineryBtn.Text = GameHelper.GetLanText(Sheet, "refineryBtn");
        view.QuickRefineryBtn.Text = GameHelper.GetLanText(Sheet, "quickRefineryBtn");
        view.RefineryBtn.Clicked.Set(OnClickRefinery);
        view.QuickRefineryBtn.Clicked.Set(OnClickQuickRefinery);
        view.UpStepBtn.Clicked.Set(OnClickUpStep);
        m_model = new UIModelComponent(view.Model);
        BuildTypeList();
        BuildMaterials();
        // Creates the pip children here once; SetLeft only loops over those that exist.
        view.UpStepUiList.Count = Pips;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Entries get their data before the first one is clicked, and the click comes from code,
        // so each time the tab is shown it starts again from the first type.
        foreach (var (type, item) in ShuraWeaponDic)
            item.SetData(type);
        ShuraWeaponDic.Values.FirstOrDefault()?.SimulationClick();

        // The host's dots reach a tab made after its page changed.
        father?.RefreshRedPoint();
    }

    public override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }

    /// <summary>
    /// The null check covers a call made before Awake has created the component.
    /// </summary>
    public void Dispose() => m_model?.Dispose();

    private void BuildTypeList()
    {
        ShuraWeaponDic.Clear();
        // SetLeftShow is handed over as the selection callback, which is how a choice in the list
        // gets back to this tab.
        foreach (var (type, item) in ShuraPad.FillTypeList(view.WeaponUiList, SetLeftShow))
            ShuraWeaponDic[type] = item;
    }

    private void BuildMaterials()
    {
        costGUIBagItems.Clear();
        itemDic.Clear();
        costItemList = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(MaterialsConstant));
        view.CostUiList.Count = costItemList.Count;
        for (var i = 0; i < costItemList.Count; i++)
        {
            var itemId = costItemList[i];
            var cell = new GUIBagItem(view.CostUiList.Children[i]);
            cell.SetValue(itemId, 1);
            // The id travels on the widget itself; SetSelectCostItem and SelectMaterial read it
            // back with an int type test and skip cells without one.
            cell.Self.Data = itemId;
            cell.ActionOnClick = SelectMaterial;
            costGUIBagItems.Add(cell);
            itemDic[itemId] = 0;
        }
    }

    public void SetLeftShow(int type)
    {
        // When SelectType refuses the type, nothing below runs, so the former selection and its
        // display stay whole.
        if (!ShuraPad.SelectType(type, ShuraWeaponDic, curSelectRightItemType))
            return;
        // Both fields must be set before the calls below, which take the type and soul from them
        // rather than from parameters.
        curSelectRightItemType = type;
        shuraSoul = Data.AllShuraSoulData.GetValueOrDefault(type);
        SetAttributes();
        SetStepEffects();
        SetSelectCostItem();
        SetLevel();
        SetLeft();
        SetClientRed(redData);
    }

    private int Level => shuraSoul?.SoulLevel ?? 0;

    private int Exp => shuraSoul?.SoulExp ?? 0;

    private int Step => shuraSoul?.SoulStep ?? 0;

    /// <summary>
    /// Row of the selected type at the given level, or null if the table, the type or the level is
    /// missing. Callers pass Level + 1, so null also serves as the sign that no further level
    /// exists.
    /// </summary>
    private Config_xiuluo_qihun? SoulRow(int level) =>
        Souls?.dic.GetValueOrDefault(curSelectRightItemType)?.GetValueOrDefault(level);

    private void SetAttributes()
    {
        var list = view.WeaponProUilist;
        var cur = Data.GetAllShuraSoulData(curSelectRightItemType).ToList();
        view.NoProTip.Text = cur.Count == 0 ? GameHelper.GetLanText(ShuraPad.Name, "noPro") : "";
        // Without current attributes the list is emptied and the tip stands alone; the next
        // level's values are not shown either.
        if (cur.Count == 0)
        {
            list.Count = 0;
            return;
        }

        var next = new Dictionary<int, int>();
        var nextRow = SoulRow(Level + 1);
        ShuraData.AddProInfoToDic(next, nextRow?.PRO);
        var nextList = next.ToList();
        list.Count = cur.Count;
        for (var i = 0; i < cur.Count; i++)
        {
            var (attribute, value) = cur[i];
            var row = new ShuraPadViews.SoulPro((Panel)list.Children[i]);
            row.State.Index = 0;
            row.Bg.Visible = i % 2 == 0;
            row.Icon.Url = GUIHelper.GetCommonUrl(AttrHelper.GetAttIconName(attribute));
            row.Key.Text = AttrHelper.GetAttName(attribute);
            row.Val.Text = AttrHelper.GetAttStrByKey(attribute, value);
            // Cleared first because the row widgets are reused, and a row without a next value
            // would otherwise keep the text of the type shown before.
            row.Next.Text = "";
            if (nextRow is null)
                continue;
            row.State.Index = 1;
            // Next values are matched to rows by position, not by attribute. With three current
            // attributes and two next ones, the third row keeps an empty next value.
            if (i < nextList.Count)
                row.Next.Text = AttrHelper.GetAttStrByKey(nextList[i].Key, nextList[i].Value);
        }
    }

    private void SetStepEffects()
    {
        var stepless = NotUpStepType.Contains(curSelectRightItemType);
        view.Title2.Visible = !stepless;
        view.UpStepProUiList.Visible = !stepless;
        if (stepless)
            return;
        var rows = view.UpStepProUiList.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            // Without a soul the rows list steps 1, 2, 3 and so on; with one they begin at the
            // current step, so Step 4 gives 4, 5, 6. Numbers absent from the table, such as those
            // past the last step, hide their row.
            var k = shuraSoul is null ? 1 + i : Step + i;
            var cell = new ShuraPadViews.SoulStepPro((Panel)rows[i]);
            if (Steps?.dic.GetValueOrDefault(k) is not { } step)
            {
                cell.Root.Visible = false;
                continue;
            }

            cell.Root.Visible = true;
            cell.Star.Text = string.Format(starStr, k);
            cell.Pro.Text = string.Format(
                effStr,
                (step.PRO_RATE / 10m).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)
            );
            // Index 1 marks a step already reached. As the rows start at the current step, only
            // the first can qualify, and with no soul none does.
            cell.LockCtrl.Index = Step >= k ? 1 : 0;
        }
    }

    /// <summary>Counts the materials held; every count is shown, 0 and 1 too.</summary>
    public void SetSelectCostItem()
    {
        foreach (var cell in costGUIBagItems)
        {
            if (cell.Self.Data is not int itemId)
                continue;
            var held = ItemHelper.GetItemCount(itemId, 0);
            cell.SetSpecialNum($"{held}", showStr: true);
            itemDic[itemId] = held;
        }
    }

    private void SelectMaterial(GUIBagItem clicked)
    {
        if (clicked.Self.Data is not int itemId)
            return;
        selectItemId = itemId;
        // Comparing each cell with the clicked one selects it and clears the others in the same
        // pass, so one material at most stays marked.
        foreach (var cell in costGUIBagItems)
            ((Button)cell.Self).Selected = cell == clicked;
        MainGame.EventSystem.Run<BagItem, Widget>(
            EventNames.ItemTipsPad_ShowTips,
            BagItem.Create(0, itemId),
            clicked.Self
        );
    }

    private void SetLevel()
    {
        // Reset first, so that feeding stays blocked in the two branches below that have no next
        // level.
        stepCanUp = false;
        var bar = view.LvlExpProgress;
        var hasRows = Souls?.dic.ContainsKey(curSelectRightItemType) == true;
        if (hasRows && SoulRow(Level + 1) is { } next)
        {
            // The ICON column of the next level's row is read as the lowest step that level needs.
            // With a value of 3, a soul at step 2 cannot be fed until it steps up.
            stepCanUp = Step >= next.ICON.ToInt();
            bar.Max = next.QIHUN_EXP;
            bar.Value = Exp;
            view.LvlExpProgressView.Title.Text = $"{Exp}/{next.QIHUN_EXP}";
            view.MaxCtrl.Index = 0;
        }
        else if (hasRows)
        {
            view.MaxCtrl.Index = 1;
            bar.Max = 1;
            bar.Value = 1;
            view.LvlExpProgressView.Title.Text = "max";
        }
        else
        {
            view.MaxCtrl.Index = 0;
            bar.Max = 0;
            bar.Value = Exp;
            view.LvlExpProgressView.Title.Text = "";
        }

        view.LvlTxt.Text = "Lv." + Level;
    }

    private void SetLeft()
    {
        var type = curSelectRightItemType;
        // This call takes no type, so the figure does not depend on the selection.
        view.Combat.Text = $"{Data.GetAllShuraSoulFightNum()}";
        view.Step.Text =
            GameHelper.GetLanText(ShuraPad.Name, "ShuraTypeName_" + type)
            + "  "
            + string.Format(soulStepStr, GameHelper.FormatNumToTxt(Step));
        SetModel(type);
        var stepless = NotUpStepType.Contains(type);
        view.UpStepGroup.Visible = !stepless;
        // Level splits into tens and a remainder. Level 23 at step 2 gives q 2 and r 3, lighting
        // three pips. Level 30 still at step 2 gives q 3, above the step, so all ten light; after
        // the step rises to 3, q no longer exceeds it, r is 0 and the pips go dark. At the last
        // step of the table they all stay lit.
        var (q, r) = (Level / 10, Level % 10);
        var top = Steps?.list.Count ?? 0;
        var pips = view.UpStepUiList.Children;
        for (var i = 0; i < pips.Count; i++)
        {
            var pip = (Button)pips[i];
            pip.Selected = false;
            pip.Selected = q > Step || i < r || Step >= top;
        }
    }

    private void SetModel(int type)
    {
        // A type without slot data leaves the model already on display untouched.
        if (Slots?.dic1.GetValueOrDefault(type) is not { } kinds)
            return;
        // Takes the first entry of the first kind as the type's model; an empty table yields id 0,
        // which then goes through the same lookup.
        var id = kinds.Values.FirstOrDefault()?.Values.FirstOrDefault()?.MODLE ?? 0;
        model = LoadConfigHelper.GetModelShowConfig(id);
        if (model is null)
        {
            LoggerHelper.Error("Table Config_modelshow can't contain id:" + id);
            return;
        }

        m_model?.SetModel(LoadModel, canDrag: true, autoRotate: false);
    }

    private void LoadModel(RenderImage image, ModelGenerator generator)
    {
        if (model is not { } row)
            return;
        generator.SpawnNuiModel(
            image.modelRoot,
            row.ID,
            1,
            row.BOSS_ROT,
            () => generator.PlayFunidleByAcction(row.BOSS_ANIMATION)
        );
        image.SetCameraPos(0, 0);
    }

    private void OnClickRefinery()
    {
        if (selectItemId == 0)
        {
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "Noselect");
            return;
        }

        // Shortage is checked before the step limit, so a player lacking the item is shown that
        // first even when the step blocks feeding too.
        if (itemDic.GetValueOrDefault(selectItemId) < 1)
        {
            ShuraPad.ShowShortItem(selectItemId, view.CostUiList);
            return;
        }

        if (stepCanUp)
            CServicesShura.SendXiuluoQiHun(1, curSelectRightItemType, selectItemId, 1);
        else
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "StepUplevelLimit");
    }

    private void OnClickQuickRefinery()
    {
        // Collects every held material with its full count and ignores the selected one. Holding 5
        // of the first, none of the second and 2 of the third sends two pairs, with counts 5 and
        // 2.
        var materials = costItemList
            .Where(itemId => itemDic.GetValueOrDefault(itemId) > 0)
            .Select(itemId => new KeyValuePair<int, int>(itemId, itemDic[itemId]))
            .ToList();
        if (materials.Count == 0)
        {
            // With nothing held, the first configured material stands for the shortage; if none is
            // configured the click does nothing.
            if (costItemList.Count > 0)
                ShuraPad.ShowShortItem(costItemList[0], view.CostUiList);
            return;
        }

        if (stepCanUp)
            CServicesShura.SendXiuluoQiHun(2, curSelectRightItemType, materials);
        else
            GameHelper.ShowTip_OperationTips(ShuraPad.Name, "StepUplevelLimit");
    }

    private void OnClickUpStep()
    {
        var k = Step + 1;
        // The row of the next step holds both the level it requires and its cost; no such row
        // means the soul is at the last step.
        if (Steps?.dic.GetValueOrDefault(k) is not { } step)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "AlreadyMaxLevel");
            return;
        }

        if (Level < step.REQUIREMENT)
        {
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText(Sheet, "NeedSoulLevel"), step.REQUIREMENT)
            );
            return;
        }

        // Copied to a local so that the confirmation acts on the type the player was asked about,
        // even if the selection changes while the question is open.
        var type = curSelectRightItemType;
        ShuraPad.AskWithCost(
            Sheet,
            "UpstepTipTitle",
            "UpstepTipCont",
            ItemHelper.GetListItemByStr(step.COST_ITEM) ?? [],
            () => CServicesShura.SendXiuluoQiHun(3, type, null)
        );
    }

    public void SetClientRed(Dictionary<int, List<long>>? red)
    {
        // Stored before the null test, so a null also clears what SetLeftShow would apply again
        // later.
        redData = red;
        if (red is null)
        {
            foreach (var item in ShuraWeaponDic.Values)
                item.SetRed(false);
            foreach (var button in (Button[])[view.RefineryBtn, view.QuickRefineryBtn, view.UpStepBtn])
                button.Child("red")?.Visible = false;
            return;
        }

        var feed = red.GetValueOrDefault(RefineryRed) is { Count: > 0 };
        // May be null when the key is absent; the comparisons with true below then turn the step
        // dots off.
        var steps = red.GetValueOrDefault(UpStepRed);
        view.RefineryBtn.Child("red")?.Visible = feed;
        view.QuickRefineryBtn.Child("red")?.Visible = feed;
        view.UpStepBtn.Child("red")?.Visible = steps?.Contains(curSelectRightItemType) == true;
        // A type shows its dot if any material can be fed or if it is itself listed for a step.
        // With feeding off and types 3 and 5 listed, only those two light up.
        foreach (var (type, item) in ShuraWeaponDic)
            item.SetRed(feed || steps?.Contains(type) == true);
    }

    public void RefreshWeaponSoul()
    {
        // Updates the list entries first, then redraws the selected type through SetLeftShow,
        // which fetches its soul record anew. If nothing was selected yet, the first entry is
        // clicked instead.
        foreach (var (type, item) in ShuraWeaponDic)
            item.SetData(type);
        if (curSelectRightItemType == 0)
            ShuraWeaponDic.Values.FirstOrDefault()?.SimulationClick();
        else if (ShuraWeaponDic.ContainsKey(curSelectRightItemType))
            SetLeftShow(curSelectRightItemType);
    }

    /// <summary>
    /// Renews only the counts on the cells and in itemDic, leaving level, step and selection alone.
    /// </summary>
    public void RefreshCostItems() => SetSelectCostItem();
}
