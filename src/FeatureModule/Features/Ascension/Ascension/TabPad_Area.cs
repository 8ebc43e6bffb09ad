using System.Globalization;

namespace QKHF;

/// <summary>
/// The area tab: three pages (the area's level, its forms, the area gear) beside a model of the form in view, its
/// fight value, its skills, the two elixirs, the button that shows the form in the world and the list of forms.
/// </summary>
public sealed class TabPad_Area : GUIPadBase
{
    private const int Pages = 3;
    private const int SkillIcons = 5;
    private const int TranCostRed = 16442;
    private const int TranStarRed = 16443;
    private const int EquipUpgradeRed = 16451;
    private const int EquipStrengthRed = 16452;

    private AscensionPadViews.TabPadArea view = null!;
    private Area_Area _area = null!;
    private Area_Tran _tran = null!;
    private Area_Equip _equip = null!;
    private readonly List<GUIBagItem> _lingyuItems = [];
    private readonly List<Widget> _lingyuReds = [];
    private readonly List<Button> _leftTogs = [];
    private readonly List<FashengSkill> _skillIcons = [];
    private readonly FieldBox _box = new();
    private List<int> _minTypeList = [];
    private int _minType = 1;
    private UIModelComponent? _model;
    private int _curModelId;
    private int _lastIndex;
    private readonly List<long> tranRedList = [];
    private bool _tranHaveCost;
    private Dictionary<int, List<long>> _redDatas = [];

    private static AscensionData Data => PadDataManager.AscensionData;

    private static GameConst Constants => Game.GameConst;

    private int Page => view.Tog.Index;

    public override void Awake()
    {
        base.Awake();
        view = new AscensionPadViews.TabPadArea(Content);
        for (var i = 0; i < Pages; i++)
        {
            var tog = view.LeftList.Child<Button>($"{i}")!;
            var name = i.ToString(CultureInfo.InvariantCulture);
            tog.Child<ImageLoader>("bg")!.Url = GUIHelper.GetPackageUrl(AscensionSystem.Pad, "tog" + name);
            tog.Child<ImageLoader>("fg")!.Url = GUIHelper.GetPackageUrl(AscensionSystem.Pad, "tog" + name + "s");
            tog.Child<TextWidget>("title")!.Text = GameHelper.GetLanText("Feisheng", "AreaTog" + name);
            _leftTogs.Add(tog);
        }

        view.Tog.Changed.Add(OnClickTogChange);
        _skillIcons.Add(NewSkill(view.SkItem1, "0"));
        for (var i = 1; i < SkillIcons; i++)
            _skillIcons.Add(NewSkill(view.SkList.Child<Panel>($"{i}")!, i.ToString(CultureInfo.InvariantCulture)));
        view.PutBtn.Title = GameHelper.GetLanText("lingyu", "PutOnLab");
        view.PutBtn.Clicked.Set(OnClickPut);
        view.Sk1.Text = GameHelper.GetLanText("lingyu", "SkillLab1");
        view.SkListTitle.Text = GameHelper.GetLanText("lingyu", "SkillLab2");
        view.Sktitle2.Text = GameHelper.GetLanText("lingyu", "SkillLab3");
        for (var i = 0; i < 2; i++)
        {
            var cell = view.SkList2.Child<Panel>($"{i}")!;
            _lingyuItems.Add(new GUIBagItem(cell));
            _lingyuReds.Add(cell.Child("red")!);
        }

        _lingyuItems[0].SetOnClickAction(OnClicklingDuan0);
        _lingyuItems[1].SetOnClickAction(OnClicklingDuan1);
        view.RightList.Renderer = TransItemRender;
        view.RightList.ItemClicked.Add(OnClickSelectFieldTran);
        _area = new Area_Area(view.Area);
        _area.Init();
        _tran = new Area_Tran(view.Tran, this);
        _tran.Init();
        _equip = new Area_Equip(view.Equip, this);
        _equip.Init();
        _model = new UIModelComponent(view.Model);
        if (GUIManager.Instance.GetActivePad(AscensionSystem.Pad) is AscensionPad pad)
            pad.Area = this;
    }

    private FashengSkill NewSkill(Panel cell, string name)
    {
        cell.Name = name;
        var skill = new FashengSkill(cell);
        skill.Init();
        cell.Clicked.Set(() => OnClickSkill(cell));
        return skill;
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.Tog.SetSilently(Data.AreaTogIndex is >= 0 and < Pages ? Data.AreaTogIndex : 0);
        OnClickTogChange();
        Data.AreaTogIndex = 0;
        if (Data.CurnPutonField == 0)
            CServicesBlackSmith.SendPutonField(AscensionData.BaseField);
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        MainGame.EventSystem.Run(EventNames.AscensionPad_HideModel, true);
        _area.CloseClip();
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(null);
        MainGame.EventSystem.Run(EventNames.AscensionPad_HideModel, false);
    }

    public void Dispose()
    {
        _model?.Dispose();
        _model = null;
    }

    public void UpdateModel() => _model?.Update();

    /// <summary>On the gear page, turns its bag to a page (1 compose, 2 strengthen).</summary>
    public void ShowGearBag(int bagPage)
    {
        if (Page == 2)
            _equip.ShowBagPage(bagPage);
    }

    private void OnClickTogChange()
    {
        switch (Page)
        {
            case 1:
                SetFieldTranItem();
                _minType = _minTypeList.FirstOrDefault(1);
                view.RightList.ClearSelection();
                if (_minTypeList.Count > 0)
                    view.RightList.Select(0, true);
                SetTran(false);
                // The elixir cells stand under the forms too, which may be the first page the tab shows.
                SetLingyuItem();
                break;
            case 2:
                _equip.Open();
                Data.FirstCheckBetterFieldEquip = false;
                break;
            default:
                SetAreaInfo();
                _area.SetDefaultItem();
                break;
        }

        RefreshRed();
    }

    private void SetFieldTranItem()
    {
        _minTypeList = Data.GetMinTypeList();
        view.RightList.Count = _minTypeList.Count;
        view.RightList.ScrollToIndex(0);
    }

    public void SetAreaInfo()
    {
        SetPutOnBtnState();
        var (cur, next) = (Data.GetCurLingyuData(), Data.GetNextLingyuData());
        if (cur is null && next is null)
            return;
        SetBossModel((cur ?? next)!.MODEL_ID);
        SetLingyuItem();
        SetSkills(AscensionData.BaseField);
        view.Combat1.Text = Data.CalculateLingyuFightValue().ToString(CultureInfo.InvariantCulture);
        _area.SetAreaInfo(cur, next);
        RefreshLastSk();
    }

    private void SetTran(bool refresh)
    {
        view.Combat1.Text = Data.CalculateHuanhuaFightValue(_minType).ToString(CultureInfo.InvariantCulture);
        SetPutOnBtnState();
        _tran.OpenTransForm(_minType, refresh);
        view.TranName.Text = GameHelper.GetLanText("huanhua", "Name" + _minType.ToString(CultureInfo.InvariantCulture));
        SetSkills(_minType);
    }

    private void SetSkills(int form)
    {
        var skills = Data.GetBaseSkillInfo(form);
        for (var i = 0; i < _skillIcons.Count; i++)
        {
            var icon = _skillIcons[i];
            if (i >= skills.Count)
            {
                icon.Self.Visible = false;
                icon.Self.Greyed = true;
                continue;
            }

            if (LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(skills[i]) is not { } row)
                continue;
            icon.Self.Visible = true;
            icon.SetLevel(-1);
            icon.SetIcon(row.BASE_SKILL_ID);
            icon.Self.Greyed = Data.GetCurSkill(row.BASE_SKILL_ID) is null;
        }
    }

    private List<int> PageSkills() =>
        Page switch
        {
            0 => Data.GetBaseSkillInfo(AscensionData.BaseField),
            1 => Data.GetBaseSkillInfo(_minType),
            _ => [],
        };

    private void OnClickSkill(Panel cell)
    {
        _lastIndex = cell.Name.ToInt();
        ShowSkillTip(_lastIndex);
    }

    private void ShowSkillTip(int index)
    {
        var skills = PageSkills();
        if (index < 0 || index >= skills.Count)
            return;
        if (LoadConfigManager.BdSkillContainer.dict.GetValueOrDefault(skills[index]) is not { } row)
            return;
        var url = _skillIcons[index].GetIconUrl();
        var cur = Data.GetCurSkill(row.BASE_SKILL_ID);
        if (index > 0)
        {
            MainGame.EventSystem.Run(EventNames.ToolPad_ShowTip_SetHoverSkil3, cur ?? row, url, true);
            return;
        }

        var next = Data.GetNextSkill(row.BASE_SKILL_ID);
        if (cur is null)
            (cur, next) = (row, row);
        MainGame.EventSystem.Run(EventNames.ToolPad_ShowTip_SetHoverSkill4, url, cur, next, true);
    }

    /// <summary>Keeps an open skill tip current after the data changed.</summary>
    private void RefreshLastSk()
    {
        if (
            GUIManager.Instance.GetActivePad("ToolPad") is ToolPad { IsValid: true, IsShowing: true } tool
            && tool.Page == ToolPage.SkillHover
        )
            ShowSkillTip(_lastIndex);
    }

    private void SetPutOnBtnState()
    {
        switch (Page)
        {
            case 0:
                var shown = Data.CurnPutonField == AscensionData.BaseField;
                view.PutBtn.Visible = !shown;
                view.Chuzhan.Visible = shown;
                break;
            case 1:
                var on = Data.CurnPutonField == _minType;
                view.PutBtn.Visible = !on && Data.IsActive(_minType);
                view.Chuzhan.Visible = on;
                break;
        }
    }

    private void OnClickPut()
    {
        if (Page == 0)
            CServicesBlackSmith.SendPutonField(AscensionData.BaseField);
        else if (Page == 1 && _minType > 0)
            CServicesBlackSmith.SendPutonField(_minType);
    }

    private void SetLingyuItem()
    {
        var ids = Constants.FieldCostItemId;
        for (var i = 0; i < _lingyuItems.Count && i < ids.Count; i++)
        {
            var (id, cell) = (ids[i], _lingyuItems[i]);
            cell.Self.Visible = true;
            cell.SetValue(id, 1);
            var (used, limit) = (Data.GetItemUseNum(id), Limit(id));
            // Outlined over the elixir's icon: the bright green reads there, the dark one of light cards does not.
            var colour = used < limit ? UIConst.Font_C4 : UIConst.Font_Red;
            cell.SetExtraTitle($"[color=#{colour}]{used}/{limit}[/color]");
            var held = ItemHelper.GetItemCount(id, 0);
            cell.SetCount(held);
            _lingyuReds[i].Visible = used < limit && held >= 1;
        }
    }

    private static int Limit(int itemId) =>
        LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId)?.EFFECT_VALUE ?? 0;

    private void OnClicklingDuan0()
    {
        if (Constants.FieldCostItemId.ElementAtOrDefault(0) is not (> 0 and var id))
            return;
        if (ItemHelper.GetItemCount(id, 0) < 1)
            ShowItemTip(id, _lingyuItems[0].Self);
        else if (Data.GetItemUseNum(id) >= Limit(id))
            GameHelper.ShowTip_OperationTips("lingyu", "LingyuItemLimit");
        else
            UseOne(id);
    }

    private void OnClicklingDuan1()
    {
        if (Constants.FieldCostItemId.ElementAtOrDefault(1) is not (> 0 and var id))
            return;
        if (ItemHelper.GetItemCount(id, 0) >= 1)
            UseOne(id);
        else
            ShowItemTip(id, _lingyuItems[1].Self);
    }

    private static void UseOne(int itemId)
    {
        if (PadDataManager.bagPacks.GetBagItemByItemId(itemId) is { } item)
            PadDataManager.bagPacks.UseItem(item, 1);
    }

    public static void ShowItemTip(int itemId, Widget at) =>
        MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, BagItem.Of(itemId, 1), at);

    private void TransItemRender(int index, Widget cell)
    {
        _box.BindCom(cell as Panel);
        _box.SetField(_minTypeList[index], tranRedList, _tranHaveCost);
    }

    private void OnClickSelectFieldTran()
    {
        if (view.RightList.CellAt(view.RightList.ClickedIndex)?.Data is not int minType)
            return;
        _minType = minType;
        if (_minType > 0)
            SetTran(false);
    }

    /// <summary>Shows a configured model in the tab's own viewer.</summary>
    public void SetBossModel(int modelId)
    {
        _curModelId = modelId;
        _model?.SetModel(BuildModel, canDrag: true, autoRotate: false);
    }

    private void BuildModel(RenderImage image, ModelGenerator generator)
    {
        if (LoadConfigHelper.GetModelShowConfig(_curModelId) is not { } row)
            return;
        generator.SpawnNuiModel(image.modelRoot, row, 1);
        image.modelRoot.LocalPosition = Vector3.Zero;
        image.modelRoot.Parent?.EulerAngles = new Vector3(-row.ROTATION_X / 100f, 0, 0);
        image.SetCameraPos(row.BOSS_WITDH, row.BOSS_HEIGHT);
    }

    public void UpdateLingyuData()
    {
        switch (Page)
        {
            case 1:
                view.RightList.Count = _minTypeList.Count;
                SetTran(true);
                break;
            case 2:
                _equip.UpdateData();
                break;
            default:
                SetAreaInfo();
                break;
        }
    }

    public void PlayExpClip()
    {
        _area.PlayExpClip();
        _tran.PlayExpClip();
    }

    public void SetRed(Dictionary<int, List<long>> redDatas)
    {
        _redDatas = redDatas;
        RefreshRed();
    }

    public Widget? GetLeftTog(int index) => _leftTogs.ElementAtOrDefault(index)?.Child("red");

    public Widget? GetSkRed() => view.SkRed;

    /// <summary>The field bag's top toggle dot <paramref name="index"/>.</summary>
    public Widget? GetRed(int index) => _equip.GetRed(index);

    /// <summary>The worn slots' dots for the bag page in view: upgradable pieces, or strengthenable positions.</summary>
    public void SetItemRed()
    {
        _equip.ClearAllRed();
        if (_equip.BagType == 1)
            _equip.SetEquipRed(_redDatas.GetValueOrDefault(EquipUpgradeRed));
        else if (_equip.BagType == 2)
            _equip.SetUpGradeRed(_redDatas.GetValueOrDefault(EquipStrengthRed));
        _equip.UpDateRed();
    }

    private void RefreshRed()
    {
        switch (Page)
        {
            case 1:
                tranRedList.Clear();
                _tranHaveCost = false;
                foreach (var value in _redDatas.GetValueOrDefault(TranCostRed) ?? [])
                {
                    // The server lists the form feeds held, which are what levels a form (the area's own feeds do not).
                    if (Constants.FieldHuanhualCostItemIds.Contains((int)value))
                        _tranHaveCost = true;
                    else if (!tranRedList.Contains(value))
                        tranRedList.Add(value);
                }

                foreach (var value in _redDatas.GetValueOrDefault(TranStarRed) ?? [])
                    if (!tranRedList.Contains(value))
                        tranRedList.Add(value);
                view.RightList.Count = _minTypeList.Count;
                _tran.SetRed(_redDatas);
                break;
            case 2:
                SetItemRed();
                break;
            default:
                SetLingyuItem();
                break;
        }
    }

    /// <summary>After a quick purchase or a change of the bag: the counts of the elixirs and of the page's feeds.</summary>
    public void RefreshCost()
    {
        SetLingyuItem();
        if (Page == 1)
            _tran.RefreshCost();
        else if (Page == 0)
            _area.RefreshCostItem();
    }
}

/// <summary>One form in the area tab's list: its face, level, stars, and whether it is active or on show.</summary>
public sealed class FieldBox
{
    private Panel? _cell;
    private readonly string _levelStr = GameHelper.GetLanText("Common", "level");
    private readonly string _notActiveStr = GameHelper.GetLanText("common", "noActive");

    private static AscensionData Data => PadDataManager.AscensionData;

    public void BindCom(Panel? cell)
    {
        if (cell is null)
            return;
        _cell = cell;
        cell.Touchable = true;
        SetRed(false);
        if (cell.Find("eqpTitle") is TextWidget title)
            title.Text = GameHelper.GetLanText("huanhua", "jihuozhong");
    }

    public void SetField(int minType, List<long> reds, bool haveCost)
    {
        if (_cell is null)
            return;
        _cell.Data = minType;
        if (Game.GameConst.FeishengAreaIconDic.TryGetValue(minType, out var icon))
            SetIcon(icon);
        SetStarLevel(Data.GetHuanhuaStar(minType));
        var active = Data.IsActive(minType);
        SetActiveState(active);
        SetRed(reds.Contains(minType));
        if (active)
        {
            SetWashLevel(Data.GetHuanhuaLvl(minType));
            SetEquip(minType == Data.CurnPutonField);
            if (Data.GetNextLvlFieldByMinType(minType) is not null && haveCost)
                SetRed(true);
        }
        else
            SetEquip(false);
    }

    public void SetIcon(string name) => (_cell?.Find("icon") as ImageLoader)?.Url = GUIHelper.GetAllIconUrl(name);

    public void SetStarLevel(int level)
    {
        _cell?.Find("starGroup")?.Visible = level > 0;
        (_cell?.Find("starLevel") as TextWidget)?.Text = level.ToString(CultureInfo.InvariantCulture);
    }

    public void SetActiveState(bool active)
    {
        _cell?.Controller("c_active")?.Index = active ? 1 : 0;
        if (!active)
            (_cell?.Find("level") as TextWidget)?.Text = _notActiveStr;
    }

    public void SetWashLevel(int level) =>
        (_cell?.Find("level") as TextWidget)?.Text =
            level < 1 ? "" : string.Format(CultureInfo.InvariantCulture, _levelStr, level);

    public void SetRed(bool show) => _cell?.Find("red")?.Visible = show;

    public void SetEquip(bool show) => _cell?.Find("eqp")?.Visible = show;

    public void SetTouch(bool can) => _cell?.Touchable = can;
}
