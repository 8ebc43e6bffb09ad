using static SkillConst;

namespace QKHF;

/// <summary>The plans, one at a time: the eight positions of the wheel, their skills, and the choice of the plan in use.</summary>
public sealed class EquipSkillRight : UIComponentBase
{
    private const int Positions = 8;
    private const int FirstPage = 4;

    private readonly Dictionary<int, EquipSkillBox> _zdSkillBoxs = [];
    private readonly string[] _defaultPlanStr = new string[3];
    private string _skillLockStr = "";
    private string _skillLock2Str = "";
    private Controller? plan;

    public EquipSkillRight(Panel self)
        : base(self) => Init();

    /// <summary>The plan shown, 1 to 3; 0 asks for the plan in use.</summary>
    public int modelId { get; private set; } = 1;

    /// <summary>A waiting skill may take an occupied position.</summary>
    public bool CanPut { get; set; } = true;

    public IReadOnlyDictionary<int, EquipSkillBox> Boxes => _zdSkillBoxs;

    private static NewSkillsData Book => PadDataManager.SkillData;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    public void RefreshAllEquipSkill(int modelId)
    {
        CanPut = false;
        this.modelId = modelId;
        RefreshSelf();
    }

    public void RefreshSelf()
    {
        SelectDefaultTog();
        InitTog();
        InitZdSkill();
        InitPgSkill();
        InitChooseBtn();
    }

    /// <summary>Offers the occupied positions to a skill that finds no free one.</summary>
    public void ShowCanPutPos(skillsInfo skill)
    {
        if (skill.NewType == NEW_TYPE_CARRER)
        {
            foreach (var box in _zdSkillBoxs.Values)
            {
                if (box.IsUsed())
                {
                    box.SetSelectState(1);
                    box.Self.Data = skill;
                }
            }
        }

        CanPut = true;
    }

    public void CloseAllRightLightPos()
    {
        foreach (var box in _zdSkillBoxs.Values)
        {
            if (!box.IsUsed())
                continue;

            box.SetSelectState(2);
            box.Self.Data = null;
        }
    }

    public void OnClickPos(skillsInfo? skill, int position)
    {
        if (skill is null)
            return;

        MainGame.EventSystem.Run("SkillSystem_PutOnSkill", skill, position, modelId);
        CloseDetail();
        CanPut = false;
    }

    protected override void BindLanguage()
    {
        for (var k = 0; k < _defaultPlanStr.Length; k++)
            _defaultPlanStr[k] = Lan($"DefaultName{k}");
        _skillLockStr = Lan("LockStr1");
        _skillLock2Str = Lan("LockStr2");
    }

    protected override void Init_BindingComponent()
    {
        plan = Self.Controller("plan");
        for (var position = 1; position <= Positions; position++)
        {
            if (Self.Find($"wheel/{position}") is Panel slot)
                _zdSkillBoxs[position] = new EquipSkillBox(slot, OnClickBox);
        }
    }

    protected override void InitEvent()
    {
        Self.Child("chooseBtn")?.Clicked.Set(OnClickChoosePanel);
        Self.Child("reNameBtn")?.Clicked.Set(OnClickReName);
        plan?.Changed.Add(OnTogChange);
    }

    protected override void InitLanguage()
    {
        Self.Child("bdSkillTitle")?.Text = Lan("XinSkill");
        Self.Child("reNameBtn")?.Text = Lan("ReName");
        Self.Child("chooseBtn")?.Text = Lan("SelectPlan");
        Self.Child("chooseBtnGrey")?.Text = Lan("IsSelect");
        Self.Child("skillCtrl1")?.Text = Lan("Wheel1");
        Self.Child("skillCtrl2")?.Text = Lan("Wheel2");
        InitTog();
    }

    private static string Lan(string key) => GameHelper.GetLanText("SkillPanel", key);

    private static void CloseDetail() =>
        MainGame.EventSystem.Run("SkillSystem_ShowSkillDetailPage", false, (skillsInfo?)null, (Widget?)null);

    private void SelectDefaultTog()
    {
        if (modelId != 0)
            return;

        for (var k = 0; k < _defaultPlanStr.Length; k++)
        {
            if (Book.GetSelectModel(k + 1)?.IsActive() == true)
                plan?.SetSilently(k);
        }

        modelId = (plan?.Index ?? 0) + 1;
    }

    private void InitTog()
    {
        for (var k = 0; k < _defaultPlanStr.Length; k++)
        {
            var name = Book.GetSelectModel(k + 1)?.Msg.Name is { Length: > 0 } given ? given : _defaultPlanStr[k];
            if (Self.Find($"topList/{k}") is not Panel tab)
                continue;

            tab.Child("title")?.Text = name;
            tab.Child("titleup")?.Text = name;
        }
    }

    /// <summary>Shows the plan's skills; the first open empty position is lit when a learnt skill is left over.</summary>
    private void InitZdSkill()
    {
        var wheel = GameDataManager.mainUseSkillData.CurrentWheelIndex;
        Self.Child("point")?.Set("visible", wheel == 1 ? "true" : "false");
        Self.Child("point2")?.Set("visible", wheel == 1 ? "false" : "true");
        if (Book.GetEquipSkill(modelId) is not { } positions)
            return;

        var levels = Game.GameConst.AutoLearnSkillLevel;
        var isFirstEmpty = true;
        foreach (var (i, (position, box)) in _zdSkillBoxs.OrderBy(pair => pair.Key).Index())
        {
            if (positions.GetValueOrDefault(position) is { } skill)
            {
                box.SetSkill(skill, modelId);
                continue;
            }

            box.Clear();
            if (i < levels.Count && Role.level < levels[i])
                box.SetLockState(1);
            else if (
                isFirstEmpty
                && Book.EquipType == NEW_TYPE_CARRER
                && Book.GetNotEquipSkill(modelId, NEW_TYPE_CARRER) > 0
            )
                box.SetSelectState(1);
            isFirstEmpty = false;
        }

        if (Role.ZzCAREER > 0)
            return;

        foreach (var (position, box) in _zdSkillBoxs)
        {
            if (position > FirstPage)
            {
                box.Clear();
                box.SetLockState(1);
            }
        }
    }

    private void InitPgSkill()
    {
        if (GameDataManager.skillsData.GetNormalAttInfo() is { } attack)
            Self.Child("normalIcon")?.Icon = GUIHelper.GetAllSkillIcon($"pg_{attack.BaseSkillId}");
    }

    private void InitChooseBtn()
    {
        var isActive = Book.GetSelectModel(modelId)?.IsActive() == true;
        Self.Child("chooseBtnGrey")?.Set("visible", isActive ? "true" : "false");
        Self.Child("chooseBtn")?.Set("visible", isActive ? "false" : "true");
    }

    private void OnClickBox(EquipSkillBox box)
    {
        var position = box.GetBtnPos();
        if (position is < 1 or > Positions)
            return;

        if (box.IsLock())
        {
            var levels = Game.GameConst.AutoLearnSkillLevel;
            GameHelper.ShowTip_OperationTipsText(
                position > FirstPage
                    ? _skillLockStr
                    : string.Format(_skillLock2Str, levels.ElementAtOrDefault(position - 1))
            );
            return;
        }

        if (box.IsUsed() && !CanPut)
            box.OnClickMinus();
        else
            OnClickPos(box.Self.Data as skillsInfo, position);
    }

    private void OnTogChange()
    {
        CanPut = false;
        modelId = (plan?.Index ?? 0) + 1;
        RefreshSelf();
        MainGame.EventSystem.Run("SkillSystem_RefreshEquipByType");
        CloseDetail();
    }

    private void OnClickReName()
    {
        MainGame.EventSystem.Run("SkillSystem_OpenRenamePage", modelId);
        CloseDetail();
    }

    private void OnClickChoosePanel()
    {
        MainGame.EventSystem.Run("SkillSystem_ChoseModel", modelId);
        CloseDetail();
    }
}

/// <summary>One position of a plan; while positions are offered, its data is the skill that waits for one.</summary>
public sealed class EquipSkillBox : UIComponentBase
{
    private readonly Action<EquipSkillBox> onClick;
    private skillsInfo? _sk;
    private int _modelId;

    public EquipSkillBox(Panel self, Action<EquipSkillBox> click)
        : base(self)
    {
        onClick = click;
        Init();
    }

    public skillsInfo? Skill => _sk;

    public void SetSkill(skillsInfo? skill, int modelId)
    {
        Clear();
        if (skill is null)
            return;

        (_sk, _modelId) = (skill, modelId);
        Self.Find("ClickBtn/icon")?.Icon = GUIHelper.GetSkillIconUrl(skill.GetShowSkillId());
        SetSelectState(2);
    }

    public void Clear()
    {
        Self.Data = null;
        _sk = null;
        SetSelectState(0);
        SetLockState(0);
        Self.Find("ClickBtn/icon")?.Icon = "";
        _modelId = 0;
    }

    public void SetLocalMsg(skillsInfo? skill, int modelId)
    {
        Clear();
        (_sk, _modelId) = (skill, modelId);
    }

    public void SetSelectState(int state) => Self.Controller("select")?.Index = state;

    public void SetLockState(int state) => Self.Controller("lock")?.Index = state;

    public int GetBtnPos() => int.TryParse(Self.Name, out var position) ? position : 0;

    public bool IsEmpty() => _sk is null;

    public bool IsUsed() => _sk is not null;

    public bool IsLock() => Self.Controller("lock")?.Index == 1;

    public void OnClickMinus()
    {
        if (_sk is null)
            return;

        MainGame.EventSystem.Run("SkillSystem_PutDownSkill", _sk, GetBtnPos(), _modelId);
        MainGame.EventSystem.Run("SkillSystem_ShowSkillDetailPage", false, (skillsInfo?)null, (Widget?)null);
    }

    protected override void InitEvent()
    {
        Self.Child("ClickBtn")?.Clicked.Set(() => onClick(this));
        Self.Child("minusBtn")?.Clicked.Set(OnClickMinus);
    }
}

/// <summary>Renames a plan; the server decides whether the name is acceptable.</summary>
public sealed class SkillReNamePage : UIComponentBase
{
    private const int Limit = 6;

    private string placeholder = "";
    private int _model;

    public SkillReNamePage(Panel self)
        : base(self)
    {
        Init();
        Self.Visible = false;
    }

    private TextInput? Input => Self.Child("context") as TextInput;

    public void Show(int modelId)
    {
        Self.Visible = true;
        _model = modelId;
        Input?.Text = "";
        Input?.Set("prompt", placeholder);
        SetConfirm(false);
        Self.Child("limit")?.Text = $"0/{Limit}";
    }

    public void OnClickSure()
    {
        MainGame.EventSystem.Run("SkillSystem_ReNameModel", _model, (Input?.Text ?? "").Trim());
        OnClickClose();
    }

    public void OnClickClose() => Self.Visible = false;

    protected override void InitEvent()
    {
        Self.Child("renameBtn")?.Clicked.Set(OnClickSure);
        Self.Child("closeBtn")?.Clicked.Set(OnClickClose);
        Self.Child("closeBtn2")?.Clicked.Set(OnClickClose);
        Input?.Changed.Add(OnChange);
    }

    protected override void InitLanguage()
    {
        placeholder = GameHelper.GetLanText("SkillPanel", "InputLab");
        Self.Child("title")?.Text = GameHelper.GetLanText("SkillPanel", "RenameTitle");
        Self.Child("renameBtn")?.Text = GameHelper.GetLanText("common", "confirm");
    }

    private void OnChange()
    {
        var text = Input?.Text ?? "";
        Self.Child("limit")?.Text = $"{text.Length}/{Limit}";
        if (text != placeholder)
            SetConfirm(true);
    }

    private void SetConfirm(bool on)
    {
        if (Self.Child("renameBtn") is not { } confirm)
            return;

        confirm.Greyed = !on;
        confirm.Touchable = on;
    }
}
