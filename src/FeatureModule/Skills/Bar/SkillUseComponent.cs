/*
 * Links the skill slots held in the shared Bar to the buttons on screen. Init builds
 * SkillUseAllBtnDic, keyed by position, and the redraws and cooldowns look their button up there,
 * so Init has to run first. A tap passes through UseReleaseRoleSkill, which tests what forbids the
 * skill and then raises MainPlayerUseSkill. The normal attack takes another path: press and
 * release set isPressingNormal, and OnUpdate polls it. The turning of the wheel is left to
 * SkillUseWheelOperation, which shares Bar.CurrentWheelIndex with the key handling here.
 */
namespace QKHF;

/// <summary>
/// The skill area of the main screen: the normal attack, the eight skills of the wheel, the transformed skills and the
/// fighting pet's controls. It turns taps, keys and drags into skill uses and shows each button's cooldowns and charges.
/// </summary>
public sealed partial class SkillUseComponent : UIComponentBase
{
    private const float DefaultAimDistance = 3;
    private const int PageSize = 4;

    /// <summary>
    /// Cleared and refilled in place before each handover to Bar, so the list object stays the same
    /// from one change to the next.
    /// </summary>
    private readonly List<SkillBtnContainer> normalAutoFightList = [];
    private readonly List<SkillBtnContainer> makeUpAutoFightList = [];
    /// <summary>
    /// Set by the attack button and by its key, read once per update. Hiding, a map change and a
    /// reset clear it, because the release that would do so may not arrive then.
    /// </summary>
    private bool isPressingNormal;
    /// <summary>
    /// False until the first OnShow has drawn the buttons, true from then on.
    /// </summary>
    private bool firstOpen;
    private int warningTypes;
    private Vector2 targetPoses;
    private Vector2 moveBtnPos;
    private string cantTransformHint = "";

    public SkillUseComponent(Panel self, GUIPadBase? pad)
        : base(self, pad)
    {
        // The wheel looks up its widgets and starts its first animation inside this constructor,
        // so the view must already hold its children.
        skillUseWheelOperation = new SkillUseWheelOperation(self, this);
    }

    public Dictionary<int, SkillUseButton> SkillUseAllBtnDic { get; } = [];

    public SkillUseWheelOperation skillUseWheelOperation { get; }

    private static MainUseSkillData Bar => GameDataManager.mainUseSkillData;

    private static MainPlayerEntity? Hero => MainGame.Scene?.MainPlayerEntity;

    public override void Init()
    {
        base.Init();
        cantTransformHint = GameHelper.GetLanText("ToopTip", "ThisCopyCantTran");
        // Fills the button table; the refresh of position 0 just below finds its button there.
        InitRoleAllSkillBtn();
        // The attack gets its look here because RefreshRoleAllSkillBtn leaves position 0 out.
        if (Bar.GetSkillContainerBySkillPos(0) is { } attack)
            RefreshSkillBtn(attack, SkillUseAllBtnDic.GetValueOrDefault(0));
        InitAllPetSkillBtn();
        InitFighterPetBtn();
    }

    public override void OnShow()
    {
        base.OnShow();
        // The full redraw is done on the first show; after that, slots are redrawn through the
        // refresh methods as they change.
        if (!firstOpen)
        {
            RefreshRoleAllSkillBtn();
            firstOpen = true;
        }

        RefresTransformSkillBtnIcon();
        RefreshFighterPetBtn();
        UpdateCurrentFighterPetHp();
        CheckCurrentSkillState();
        UpdateTransformAngerValue();
    }

    public override void OnHide()
    {
        // A press still held at this moment would otherwise keep attacking when updates go on.
        isPressingNormal = false;
        moveBtnPos = Vector2.Zero;
        base.OnHide();
    }

    public override void OnUpdate()
    {
        UseHeldNormalAttack();
        UpdateTransformTime();
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        Self.X -= GUIConst.FitOffValue;
    }

    /// <summary>
    /// Holds one action: a second call before the wheel has opened replaces the first. The wheel
    /// drops the action once it has run.
    /// </summary>
    public void AddSkillWheelOverEvent(Action action) => skillUseWheelOperation.PlaySkillOneTransitionDone = action;

    public void RefreshRoleAllSkillBtn()
    {
        // An empty table means the buttons are not built yet, so there is nothing to draw on.
        if (SkillUseAllBtnDic.Count == 0)
            return;

        foreach (var container in Bar.SkillBtnContainersList)
        {
            if (container.SkillPos != 0)
                RefreshSkillBtn(container, SkillUseAllBtnDic.GetValueOrDefault(container.SkillPos));
        }
    }

    /// <summary>
    /// Redraws one slot, for instance after its skill changed. A slot without a widget has no entry
    /// in the table and is just logged.
    /// </summary>
    public void RefreshSinglenessRoleSkillBtn(SkillBtnContainer container)
    {
        if (SkillUseAllBtnDic.Count == 0)
            return;

        if (SkillUseAllBtnDic.TryGetValue(container.SkillPos, out var button))
            RefreshSkillBtn(container, button);
        else
            LoggerHelper.Debug(
                $"RefreshSinglenessSkillBtn   SkillUseAllBtnDic  is no SkillPos == {container.SkillPos}"
            );
    }

    /// <summary>A key for slot 1 to 4 uses the button of that slot on the page in front.</summary>
    public void OnClickKeySkillBtn(int slot)
    {
        // Slot 1 is position 1 on the first face and 1 + 4 = 5 on the second; slot 4 is position 4
        // or 8.
        var position = Bar.CurrentWheelIndex == 2 ? slot + PageSize : slot;
        // The pattern turns away a missing container as well as the normal attack, which has its
        // own key handler.
        if (Bar.GetSkillContainerBySkillPos(position) is not { SkillBtnType: not eSkillBtnType.Normal } container)
            return;
        if (container.SkillId == 0)
            return;

        // UseReleaseRoleSkill returns at once for these skills, so a key press has to start their
        // preview instead.
        if (GameDataManager.skillsData.IsWarningsSkill(container.SkillId))
            OnSkillPressedPreview(container, 0);
        else
            UseReleaseRoleSkill(position);
    }

    /// <summary>
    /// Records the key state; the attack itself starts in the next OnUpdate.
    /// </summary>
    public void OnClickKeyNormalAtk(bool isDown) => isPressingNormal = isDown;

    public void OnClickChangeTarget() => Hero?.SwitchEnemy((int)eObjectType.RemoteCharacter);

    public void SkillComponentRetract(bool isPlay)
    {
        // A call made while the animation runs is dropped, not queued, so the area ends where the
        // earlier call sent it.
        if (Self.Transition("skillComponentPosition") is not { IsPlaying: false } retract)
            return;

        if (isPlay)
            retract.Play();
        else
            retract.PlayReverse();
    }

    /// <summary>Leaves every button in its normal look after a map change, and forgets the touches.</summary>
    public void ReSetSkillBtnState()
    {
        isPressingNormal = false;
        foreach (var button in SkillUseAllBtnDic.Values)
        {
            // A button caught in the middle of a press can be left scaled; X stands for both axes
            // in this test.
            if (button.Self.Scale.X != 1)
                button.Self.Scale = Vector2.One;
        }

        Stage.Current?.CancelClick();
    }

    public void ResetSkillComponentState()
    {
        isPressingNormal = false;
        skillUseWheelOperation.Reset();
    }

    public void ChangeAutoFightSkillListToNormal()
    {
        normalAutoFightList.Clear();
        foreach (var container in Bar.SkillBtnContainersList)
        {
            // Positions from 20 up have their buttons in the transformed group, so 19 is the last
            // that can belong to the normal list.
            if (container is { SkillBtnType: eSkillBtnType.Skill, SkillPos: <= 19 })
                normalAutoFightList.Add(container);
        }

        Bar.SetAutoFightListData(normalAutoFightList);
    }

    public void ChangeAutoFightSkillListToMakeUp()
    {
        makeUpAutoFightList.Clear();
        foreach (var container in Bar.SkillBtnContainersList)
        {
            // Here the position's type decides, not the button type used for the normal list.
            if (Bar.CheckSkillPostionType(container.SkillPos, eSkillPosType.MakeUpSkill))
                makeUpAutoFightList.Add(container);
        }

        Bar.SetAutoFightListData(makeUpAutoFightList);
    }

    /// <summary>
    /// Picks the auto-fight list by the pad mode, so that the list agrees with the skills in view;
    /// OnShow calls it to bring the two together again.
    /// </summary>
    public void CheckCurrentSkillState()
    {
        if (Bar.CurrentSkillPadMode == eSkillPadMode.MakeUp)
            ChangeAutoFightSkillListToMakeUp();
        else
            ChangeAutoFightSkillListToNormal();
    }

    /// <summary>
    /// Chooses the normal list whatever the pad mode is, unlike CheckCurrentSkillState.
    /// </summary>
    public void SetAutoUseSkill() => ChangeAutoFightSkillListToNormal();

    /// <summary>
    /// A skill is forbidden when its table lists it and the hero carries the matching flag; with no
    /// hero nothing is forbidden. It shows the tip itself, so a caller has to do no more than
    /// return.
    /// </summary>
    public bool ZdOrFzSkillForbid(int skillID)
    {
        var forbids =
            (LoadConfigManager.ZdSkillContainer.dict.ContainsKey(skillID) && Hero is { ZdSkillForbid: true })
            || (LoadConfigManager.FzSkillContainer.dict.ContainsKey(skillID) && Hero is { FzSkillForbid: true });
        if (forbids)
            RefuseTip();
        return forbids;
    }

    /// <summary>Uses the skill of a position, unless something forbids it; aimed skills go at the end of their drag.</summary>
    public void UseReleaseRoleSkill(int pos)
    {
        // Covers three cases in one pattern: no container at this position, the normal attack, and
        // a slot without a skill (id 0).
        if (
            Bar.GetSkillContainerBySkillPos(pos)
            is not { SkillBtnType: not eSkillBtnType.Normal, SkillId: > 0 } container
        )
            return;

        var skills = GameDataManager.skillsData;
        var skillId = container.SkillId;
        // A skill without charges gives null here and passes. One that has charges needs at least
        // 1: at 0 the tap ends without a tip.
        if (skills.IsWarningsSkill(skillId) || Bar.GetChargeSkill(skillId) is { ChargeIndex: <= 0 })
            return;
        if (skills.GetBaseSkillReleaseBySkid(skillId) is null)
            return;

        // An exempt skill goes through the forbid flags below, but the tests above still apply to
        // it.
        var isExempt = IsExempt(skillId);
        if (Hero is { SkillOrGeneralAttackForbid: true } && !isExempt)
        {
            RefuseTip();
            return;
        }

        // Position 0 answers to the general attack flag, the other positions to the skill flag.
        if ((pos == 0 ? Hero is { GeneralAttackForbid: true } : Hero is { SkillForbid: true }) && !isExempt)
        {
            RefuseTip();
            return;
        }

        // No tip is needed on this return, since the method called has already shown it.
        if (ZdOrFzSkillForbid(skillId) && !isExempt)
            return;

        GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerUseSkill, skillId, false, Vector2.Zero);
    }

    protected override void Init_BindingComponent()
    {
        skill_transform_group = Self.Child("skill_transform_group");
        // Stays null when the child is missing or is not a panel, which is why its users go
        // through a null check.
        transformBtn = Self.Child("transformBtn") is Panel transform ? new SkillUseTransformButton(transform) : null;
    }

    protected override void InitEvent()
    {
        transformBtn?.Self.Clicked.Set(OnClickTransform);
        Self.Child("changeTargetBtn")?.Clicked.Set(OnClickChangeTarget);
        Self.Child("mountBtn")
            ?.Clicked.Set(() => GameEvents.TriggerCheckEvent(eGameEventTypes.MainPlayerChangeMountState));
    }

    private static bool IsExempt(int skillId) => Game.GameConst.GetUnrestraintBaseSkillID.Contains(skillId);

    private static void RefuseTip() => GameHelper.ShowTip_OperationTips("tooltip", "skillTips_1");

    /// <summary>
    /// Finds the widget by position: 3 is skill_3 in the first group, 6 is skill_6 in the second,
    /// 21 is skill_21 in the transformed group. Others, such as 0 or 12, are looked up directly
    /// under this view. Null means that the layout has no such button.
    /// </summary>
    private Widget? ButtonObjectOf(int position) =>
        position switch
        {
            >= 1 and <= 4 => (Self.Child("SkillNormaleGroupOne") as Panel)?.Child($"skill_{position}"),
            >= 5 and <= 8 => (Self.Child("SkillNormaleGroupTwo") as Panel)?.Child($"skill_{position}"),
            >= 20 => (skill_transform_group as Panel)?.Child($"skill_{position}"),
            _ => Self.Child($"skill_{position}"),
        };

    private void InitRoleAllSkillBtn()
    {
        SkillUseAllBtnDic.Clear();
        foreach (var container in Bar.SkillBtnContainersList)
        {
            // A position without a widget gets no entry, so later code must look buttons up with a
            // test instead of indexing blindly.
            if (ButtonObjectOf(container.SkillPos) is not { } widget)
                continue;

            var button = new SkillUseButton(widget, Self);
            button.Init(container.SkillPos);
            // The attack repeats while held, so it listens to down and up; the others act on a
            // click or on a drag that aims.
            if (container.SkillBtnType == eSkillBtnType.Normal)
            {
                button.onDown = () => isPressingNormal = true;
                button.onUp = () => isPressingNormal = false;
            }
            else
            {
                // The handler keeps the position, not the skill: the container is read again at
                // each tap, so a newly equipped skill is used without rebuilding the button.
                var position = container.SkillPos;
                button.OnClick_SKillBtn(() => UseReleaseRoleSkill(position));
                button.OnBegin(() => OnBeginDragRoleSkillBtn(button));
                button.OnMove(OnRoleSkillBtnMove);
                button.OnEnd(() => OnEndDragRoleSkillBtn(button));
            }

            SkillUseAllBtnDic[container.SkillPos] = button;
        }
    }

    /// <summary>
    /// Puts the button in its locked look first and then lifts what the state allows. A state with
    /// no case below therefore stays locked and untouchable, with its LockLabel shown.
    /// </summary>
    private void RefreshSkillBtn(SkillBtnContainer container, SkillUseButton? button)
    {
        if (button is null)
            return;

        button.SetSkillIcon(container.BtnData.IconName);
        button.SetLockActive(true);
        button.Touchable_SkillBtn(false);
        button.ChargeVisiblek(false);
        button.ChargeCoolVisiblek(false);
        button.IsShowAddSkillBtn(false);
        button.SetOpenLevleTips(container.LockLabel);
        // The cooldown masks and the countdown text skip a slot until this is set.
        container.BtnData.IsBtnShow = true;
        switch (container.BtnData.skillbtnState)
        {
            case SkillBtnState.Equipped:
                button.SetLockActive(false);
                button.SetOpenLevleTips("");
                // A redraw during a cooldown must not free the button; the cooldown routine gives
                // the touch back when it ends.
                button.Touchable_SkillBtn(!container.BtnData.IsInCd);
                if (
                    container.SkillBtnType == eSkillBtnType.Skill
                    && Bar.GetChargeSkill(container.SkillId) is { } charges
                )
                {
                    // Undoes the hiding above for a skill that has charges and writes how many are
                    // left.
                    button.ChargeVisiblek(true);
                    button.SetChargeTime(charges.ChargeIndex);
                }

                break;
            case SkillBtnState.NoEquip:
                button.SetLockActive(false);
                button.IsShowAddSkillBtn(true);
                button.Touchable_SkillBtn(true);
                break;
        }
    }

    /// <summary>While the attack is held it repeats as fast as its cooldown lets it.</summary>
    private void UseHeldNormalAttack()
    {
        if (!isPressingNormal || Hero is not { } hero)
            return;

        // Being forbidden gives the tip and no attack. Otherwise the attack waits for its
        // cooldown, and with no skill manager nothing is raised.
        if (hero.GeneralAttackForbid || hero.SkillOrGeneralAttackForbid)
            RefuseTip();
        else if (hero._SkillMgrComponent is { } skills && !skills.IsNormalAttackCD())
            GameEvents.TriggerCheckEvent(
                eGameEventTypes.MainPlayerUseSkill,
                Bar.GetNormalAttackID(),
                false,
                Vector2.Zero
            );
    }
}
