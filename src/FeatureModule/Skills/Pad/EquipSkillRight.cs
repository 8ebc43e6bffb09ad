/*
 * Shows one of three skill plans and lets the player fill, empty, rename and choose them.
 * EquipSkillRight keeps an EquipSkillBox for each position found and redraws them from
 * PadDataManager.SkillData for the plan in modelId. Clicks do not write the plan; they raise
 * SkillSystem events, and a later refresh shows the result. To replace a skill, ShowCanPutPos
 * first leaves the waiting skill in the Data of the occupied boxes and sets CanPut, and the next
 * click on a box reads it back. SkillReNamePage collects a new name and hands it on as an event
 * too.
 */
using static SkillConst;

namespace QKHF;

/// <summary>
/// The plans, one at a time: the eight positions of the wheel, the four heart positions, their skills, and the choice of
/// the plan in use.
/// </summary>
public sealed class EquipSkillRight : UIComponentBase
{
    /// <summary>
    /// The wheel uses positions 1 to 8 and the hearts 31 to 34; the same numbers are the names of
    /// the slot widgets and the keys of the dictionaries.
    /// </summary>
    private const int Positions = 8;
    private const int FirstPage = 4;
    private const int FirstHeart = 31;
    private const int Hearts = 4;

    private readonly Dictionary<int, EquipSkillBox> _zdSkillBoxs = [];
    private readonly Dictionary<int, EquipSkillBox> _xinSkillBoxs = [];
    /// <summary>
    /// Its length also sets how many plans the loops below go through.
    /// </summary>
    private readonly string[] _defaultPlanStr = new string[3];
    private string _skillLockStr = "";
    private string _skillLock2Str = "";
    /// <summary>
    /// Its index runs from 0 while modelId runs from 1, hence the + 1 wherever one becomes the
    /// other.
    /// </summary>
    private Controller? plan;

    public EquipSkillRight(Panel self)
        : base(self) => Init();

    /// <summary>The plan shown, 1 to 3; 0 asks for the plan in use.</summary>
    public int modelId { get; private set; } = 1;

    /// <summary>A waiting skill may take an occupied position.</summary>
    public bool CanPut { get; set; } = true;

    public IReadOnlyDictionary<int, EquipSkillBox> Boxes => _zdSkillBoxs;

    public IReadOnlyDictionary<int, EquipSkillBox> HeartBoxes => _xinSkillBoxs;

    private IEnumerable<EquipSkillBox> AllBoxes => _zdSkillBoxs.Values.Concat(_xinSkillBoxs.Values);

    private static NewSkillsData Book => PadDataManager.SkillData;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    public void RefreshAllEquipSkill(int modelId)
    {
        // Drops a pending replacement, so that a click on a used box of the newly shown plan takes
        // its skill off.
        CanPut = false;
        this.modelId = modelId;
        RefreshSelf();
    }

    public void RefreshSelf()
    {
        // Must come first: it turns a modelId of 0 into a real plan, and the steps after it look
        // their data up by modelId.
        SelectDefaultTog();
        InitTog();
        InitZdSkill();
        InitXinSkill();
        InitPgSkill();
        InitChooseBtn();
    }

    /// <summary>Offers the occupied positions to a skill that finds no free one.</summary>
    public void ShowCanPutPos(skillsInfo skill)
    {
        // Career skills may go to the wheel and heart skills to the heart positions; other types
        // are offered no box.
        var boxes =
            skill.NewType == NEW_TYPE_CARRER ? _zdSkillBoxs
            : skill.NewType == NEW_TYPE_XIN ? _xinSkillBoxs
            : null;
        if (boxes is not null)
        {
            foreach (var box in boxes.Values)
            {
                if (box.IsUsed())
                {
                    box.SetSelectState(1);
                    // OnClickBox later passes this skill to OnClickPos as the one to put here.
                    box.Self.Data = skill;
                }
            }
        }

        CanPut = true;
    }

    /// <summary>
    /// Takes back what ShowCanPutPos did: used boxes return to state 2, as SetSkill left them, and
    /// forget the waiting skill. CanPut is not changed.
    /// </summary>
    public void CloseAllRightLightPos()
    {
        foreach (var box in AllBoxes)
        {
            if (!box.IsUsed())
                continue;

            box.SetSelectState(2);
            box.Self.Data = null;
        }
    }

    public void OnClickPos(skillsInfo? skill, int position)
    {
        // A box to which no skill was offered has nothing to put, so the click ends here and
        // CanPut stays as it was.
        if (skill is null)
            return;

        MainGame.EventSystem.Run(EventNames.SkillSystem_PutOnSkill, skill, position, modelId);
        CloseDetail();
        CanPut = false;
    }

    protected override void BindLanguage()
    {
        // InitTog falls back on these names, so they have to be loaded before InitLanguage calls
        // it.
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
            // A slot missing from the panel gets no box, and the loops over the dictionary pass it
            // by.
            if (Self.Find($"wheel/{position}") is Panel slot)
                _zdSkillBoxs[position] = new EquipSkillBox(slot, OnClickBox);
        }

        for (var position = FirstHeart; position < FirstHeart + Hearts; position++)
        {
            if (Self.Find($"hearts/{position}") is Panel slot)
                _xinSkillBoxs[position] = new EquipSkillBox(slot, OnClickBox);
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
        Self.Find("hearts/bdSkillTitle")?.Text = Lan("XinSkill");
        Self.Child("reNameBtn")?.Text = Lan("ReName");
        Self.Child("chooseBtn")?.Text = Lan("SelectPlan");
        Self.Child("chooseBtnGrey")?.Text = Lan("IsSelect");
        Self.Child("skillCtrl1")?.Text = Lan("Wheel1");
        Self.Child("skillCtrl2")?.Text = Lan("Wheel2");
        InitTog();
    }

    private static string Lan(string key) => GameHelper.GetLanText("SkillPanel", key);

    private static void CloseDetail() =>
        MainGame.EventSystem.Run(EventNames.SkillSystem_ShowSkillDetailPage, false, (skillsInfo?)null, (Widget?)null);

    private void SelectDefaultTog()
    {
        if (modelId != 0)
            return;

        for (var k = 0; k < _defaultPlanStr.Length; k++)
        {
            // Uses SetSilently because OnTogChange would call RefreshSelf again from within this
            // refresh. With the second plan active, k is 1 and modelId becomes 2.
            if (Book.GetSelectModel(k + 1)?.IsActive() == true)
                plan?.SetSilently(k);
        }

        // If no plan is active, the tab already selected decides; without a controller it is plan
        // 1.
        modelId = (plan?.Index ?? 0) + 1;
    }

    private void InitTog()
    {
        for (var k = 0; k < _defaultPlanStr.Length; k++)
        {
            // A plan without data or without a name of its own shows the default name.
            var name = Book.GetSelectModel(k + 1)?.ShownName ?? _defaultPlanStr[k];
            if (Self.Find($"topList/{k}") is not Panel tab)
                continue;

            tab.Child("title")?.Text = name;
            tab.Child("titleup")?.Text = name;
        }
    }

    /// <summary>The wheel's positions: each of the first four opens with a level, the others with a career transfer.</summary>
    private void InitZdSkill()
    {
        var wheel = GameDataManager.mainUseSkillData.CurrentWheelIndex;
        Self.Child("point")?.Set("visible", wheel == 1 ? "true" : "false");
        Self.Child("point2")?.Set("visible", wheel == 1 ? "false" : "true");
        if (Book.GetEquipSkill(modelId) is not { } positions)
            return;

        var levels = Game.GameConst.AutoLearnSkillLevel;
        // The index i counts boxes from 0 in order of position, so position 1 is checked against
        // levels[0]. Positions past the end of the level list are not locked here; the career
        // check below handles the later ones.
        FillBoxes(_zdSkillBoxs, positions, i => i < levels.Count && Role.level < levels[i], NEW_TYPE_CARRER);

        if (Role.ZzCAREER > 0)
            return;

        // Runs after FillBoxes so that it overrides it: without a career transfer, positions 5 to
        // 8 are emptied and locked whatever the plan holds.
        foreach (var (position, box) in _zdSkillBoxs)
        {
            if (position > FirstPage)
            {
                box.Clear();
                box.SetLockState(1);
            }
        }
    }

    /// <summary>The heart positions, each opening with a level of <c>UnlockXinSkillLevel</c>, once the heart page is open.</summary>
    private void InitXinSkill()
    {
        Self.Child("hearts")?.Visible = NewSkillsData.HeartPageOpen;
        if (!NewSkillsData.HeartPageOpen || Book.GetEquipBdSkill(modelId) is not { } hearts)
            return;

        // Counts the levels reached, and the boxes below that count are open. If the list were 30,
        // 40, 50, 60, a character of level 45 would give 2, opening positions 31 and 32.
        var open = Game.GameConst.UnlockXinSkillLevel.Count(level => Role.level >= level);
        FillBoxes(_xinSkillBoxs, hearts, i => i >= open, NEW_TYPE_XIN);
    }

    /// <summary>Shows the plan's skills; the first open empty position is lit when a learnt skill of its kind is left over.</summary>
    private void FillBoxes(
        Dictionary<int, EquipSkillBox> boxes,
        OrderedMap<int, skillsInfo> skills,
        Func<int, bool> isLocked,
        int kind
    )
    {
        // Falls to false at the first box without a skill, locked or not, so at most one position
        // is lit.
        var isFirstEmpty = true;
        // Sorted by position because both the lock test and the choice of the first empty box
        // depend on the order, which a dictionary does not promise.
        foreach (var (i, (position, box)) in boxes.OrderBy(pair => pair.Key).Index())
        {
            if (skills.GetValueOrDefault(position) is { } skill)
            {
                box.SetSkill(skill, modelId);
                continue;
            }

            // Has to come before the lock and select states are set, since Clear puts both back to
            // 0.
            box.Clear();
            if (isLocked(i))
                box.SetLockState(1);
            else if (isFirstEmpty && Book.EquipType == kind && Book.GetNotEquipSkill(modelId, kind) > 0)
                box.SetSelectState(1);
            isFirstEmpty = false;
        }
    }

    private void InitPgSkill()
    {
        if (GameDataManager.skillsData.GetNormalAttInfo() is { } attack)
            Self.Child("normalIcon")?.Icon = GUIHelper.GetAllSkillIcon($"pg_{attack.BaseSkillId}");
    }

    private void InitChooseBtn()
    {
        // One of the two buttons is shown at a time; a plan without data counts as not in use.
        var isActive = Book.GetSelectModel(modelId)?.IsActive() == true;
        Self.Child("chooseBtnGrey")?.Set("visible", isActive ? "true" : "false");
        Self.Child("chooseBtn")?.Set("visible", isActive ? "false" : "true");
    }

    private void OnClickBox(EquipSkillBox box)
    {
        var position = box.GetBtnPos();
        // Accepts 1 to 8 and 31 to 34, as "and" binds tighter than "or" in a pattern. A slot whose
        // name is not a number gives 0 and stops here.
        if (position is < 1 or > Positions and < FirstHeart or >= FirstHeart + Hearts)
            return;

        // Position 33 reads entry 2 of the level list for the hint; a missing entry would show
        // level 0.
        if (box.IsLock() && position >= FirstHeart)
        {
            GameHelper.ShowTip_OperationTipsText(
                string.Format(
                    _skillLock2Str,
                    Game.GameConst.UnlockXinSkillLevel.ElementAtOrDefault(position - FirstHeart)
                )
            );
            return;
        }

        if (box.IsLock())
        {
            var levels = Game.GameConst.AutoLearnSkillLevel;
            // Only wheel positions are left here. Those above 4 open with a career transfer, so
            // their text has no level; position 3 names levels[2].
            GameHelper.ShowTip_OperationTipsText(
                position > FirstPage
                    ? _skillLockStr
                    : string.Format(_skillLock2Str, levels.ElementAtOrDefault(position - 1))
            );
            return;
        }

        // A used box gives up its skill unless a replacement is pending; otherwise the skill
        // waiting in Data, if there is one, is put here.
        if (box.IsUsed() && !CanPut)
            box.OnClickMinus();
        else
            OnClickPos(box.Self.Data as skillsInfo, position);
    }

    private void OnTogChange()
    {
        // The pending replacement belonged to the plan shown before; the refresh that follows also
        // clears the skill waiting in each box.
        CanPut = false;
        modelId = (plan?.Index ?? 0) + 1;
        RefreshSelf();
        MainGame.EventSystem.Run(EventNames.SkillSystem_RefreshEquipByType);
        CloseDetail();
    }

    private void OnClickReName()
    {
        MainGame.EventSystem.Run(EventNames.SkillSystem_OpenRenamePage, modelId);
        CloseDetail();
    }

    private void OnClickChoosePanel()
    {
        MainGame.EventSystem.Run(EventNames.SkillSystem_ChoseModel, modelId);
        CloseDetail();
    }
}

/// <summary>One position of a plan; while positions are offered, its data is the skill that waits for one.</summary>
public sealed class EquipSkillBox : UIComponentBase
{
    private readonly Action<EquipSkillBox> onClick;
    private skillsInfo? _sk;
    /// <summary>
    /// The plan the skill was drawn for, sent along when it is taken off; 0 while the box is empty.
    /// </summary>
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
        // Also unlocks the box and drops a waiting skill, so a null skill simply leaves it empty.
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

    /// <summary>
    /// Records the skill without touching icon or highlight after Clear: the box counts as used but
    /// looks empty.
    /// </summary>
    public void SetLocalMsg(skillsInfo? skill, int modelId)
    {
        Clear();
        (_sk, _modelId) = (skill, modelId);
    }

    /// <summary>
    /// State 0 is plain, 1 lights the position as a place for a skill, and 2 marks one that holds a
    /// skill.
    /// </summary>
    public void SetSelectState(int state) => Self.Controller("select")?.Index = state;

    public void SetLockState(int state) => Self.Controller("lock")?.Index = state;

    /// <summary>
    /// The widget's name is the position; any other name gives 0, which no plan uses.
    /// </summary>
    public int GetBtnPos() => int.TryParse(Self.Name, out var position) ? position : 0;

    public bool IsEmpty() => _sk is null;

    public bool IsUsed() => _sk is not null;

    public bool IsLock() => Self.Controller("lock")?.Index == 1;

    /// <summary>
    /// Reached from the box's own minus button and from a click on a used box. It asks for the
    /// removal and closes the detail page; the box itself is not emptied here but by the next
    /// refresh.
    /// </summary>
    public void OnClickMinus()
    {
        if (_sk is null)
            return;

        MainGame.EventSystem.Run(EventNames.SkillSystem_PutDownSkill, _sk, GetBtnPos(), _modelId);
        MainGame.EventSystem.Run(EventNames.SkillSystem_ShowSkillDetailPage, false, (skillsInfo?)null, (Widget?)null);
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
    /// <summary>The longest name the server keeps.</summary>
    public const int Limit = 6;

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
        Input?.Prompt = placeholder;
        // Comes after the text is emptied, so that the button ends up off even if that change
        // reaches OnChange.
        SetConfirm(false);
        Self.Child("limit")?.Text = $"0/{Limit}";
    }

    public void OnClickSure()
    {
        // Outer spaces are cut only here, so the count shown may be larger than the length sent.
        // The page closes at once, without waiting for an answer.
        MainGame.EventSystem.Run(EventNames.SkillSystem_ReNameModel, _model, (Input?.Text ?? "").Trim());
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
        // Text equal to the prompt leaves the button as it is; any other change turns it on, and
        // it stays on until the next Show.
        if (text != placeholder)
            SetConfirm(true);
    }

    private void SetConfirm(bool on)
    {
        if (Self.Child("renameBtn") is not { } confirm)
            return;

        // Greyed changes the look and Touchable decides whether the button takes taps, so the two
        // are set together.
        confirm.Greyed = !on;
        confirm.Touchable = on;
    }
}
