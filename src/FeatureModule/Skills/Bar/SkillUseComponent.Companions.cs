/*
 * Runs the fighting pet's skill buttons and health bar, the two switch buttons and the
 * transformation button. InitAllPetSkillBtn and InitFighterPetBtn fill the button lists from the
 * widgets, and the refresh, grey and cooldown methods work on those lists. Cooldowns are
 * coroutines kept by position in petSkillCDCoroutineDic and petChangeCDDic, where a present key
 * means the cooldown still runs; a routine that runs out removes its own key. Pet aiming shares
 * targetPoses, moveBtnPos and the preview with the hero's skills. A change of form swaps the bar's
 * mode, the button groups and the auto-fight list together.
 */
using System.Collections;

namespace QKHF;

// The fighting pet's controls and the transformation button of the skill area.
public sealed partial class SkillUseComponent
{
    private const double LowHealth = 0.2;
    /// <summary>
    /// A LeftTime above this is taken as broken, and PetSkillCdCoolTime then falls back to
    /// FreshCooldown.
    /// </summary>
    private const float BrokenCooldown = 5000;
    private const float FreshCooldown = 2;
    private const int CloakBuff = 2212001;

    /// <summary>The two switch buttons: the pets of the formation beside the fighting one.</summary>
    private readonly List<FighterPetChangerBtn> FighterPetChangerBtnArr = [];

    /// <summary>By the formation position of the pet whose button counts down: the switch cooldown's routine.</summary>
    private readonly Dictionary<int, int> petChangeCDDic = [];

    private SkillUseTransformButton? transformBtn;

    /// <summary>The top edge on the stage of the transformation button while it shows; null while it does not.</summary>
    public float? TransformButtonTop =>
        transformBtn?.Self is { IsShownOnStage: true } button ? button.StageBounds.Top : null;
    private Widget? skill_transform_group;
    /// <summary>
    /// Found by InitFighterPetBtn; null when there is no lifebar image, and the health updates are
    /// then skipped.
    /// </summary>
    private ImageWidget? CurrentPetHp;

    /// <summary>
    /// A list, whatever its name says: GetPetSkillUseButton finds an entry by scanning for its Pos.
    /// </summary>
    public List<SkillUseButton> PetSkillUseAllBtnDic { get; } = [];

    /// <summary>
    /// By pet position: the routine of a running skill cooldown. A present key alone means the
    /// pet's skill is not ready, which the switch buttons and ChangeFightPet rely on.
    /// </summary>
    public Dictionary<int, int> petSkillCDCoroutineDic { get; } = [];

    /// <summary>By pet position: the server second at which a revival cooldown ends.</summary>
    public Dictionary<int, int> petSkillCdTimeDic { get; } = [];

    private static PartnerEntity? FightingPet => Hero?.Follower?.Pet;

    public void RefreshSinglenessPetSkillBtn(SkillBtnContainer container)
    {
        if (PetSkillUseAllBtnDic.Count == 0)
            return;

        // The lookup also brings this button into view and hides the other pet skill buttons.
        if (GetPetSkillUseButton(container.SkillPos) is not { } button)
        {
            LoggerHelper.Debug(
                $"RefreshSinglenessSkillBtn   PetSkillUseAllBtnDic  is no SkillPos == {container.SkillPos}"
            );
            return;
        }

        RefreshSkillBtn(container, button);
        button.SetLockActive(false);
        if (!petSkillCDCoroutineDic.ContainsKey(container.SkillPos))
            return;

        var now = (int)APP.Instance.timer.GetServerSeconds();
        // An end at 130 with the clock at 100 leaves 30 seconds and is stored as 130 again. An end
        // that is past or unrecorded leaves 0.001, because InitPetSkillCDTime ignores zero; the
        // routine then finishes almost at once and clears its key. Rounding up stores now + 1 for
        // it.
        var left = petSkillCdTimeDic.GetValueOrDefault(container.SkillPos) is var end && end > now ? end - now : 0.001f;
        petSkillCdTimeDic[container.SkillPos] = now + (int)MathF.Ceiling(left);
        InitPetSkillCDTime(container.SkillPos, left);
    }

    public void InitPetSkillCDTime(int position, float seconds)
    {
        // The length is tested first because looking up the button changes which one is visible.
        if (
            seconds <= 0
            || GetPetSkillUseButton(position) is null
            || Bar.GetPetSkillContainerBySkillPos(position) is null
        )
            return;

        Restart(petSkillCDCoroutineDic, position, PetSkillCdCoolTime(position, seconds));
    }

    public void UpdateCurrentFighterPetHp()
    {
        if (CurrentPetHp is null || FightingPet is not { } pet)
            return;
        // A zero MaxHp is turned away here, before the division.
        if (Bar.GetFighterPetHp(pet.partnerID) is not { MaxHp: > 0 } health)
            return;

        // The bar holds the share in single precision, and a fifth so held lies just above a fifth: it is white.
        var fill = (float)((double)health.CurrentHp / health.MaxHp);
        CurrentPetHp.FillAmount = fill;
        CurrentPetHp.Tint = (double)fill <= LowHealth ? Theme.ParseColour("red") : Theme.ParseColour("white");
    }

    /// <summary>The two pets of the star array beside the fighting one, each a button that makes it fight.</summary>
    public void RefreshFighterPetBtn()
    {
        var team = PadDataManager.PadPetData.GetMainTeamPet();
        for (var i = 0; i < FighterPetChangerBtnArr.Count; i++)
        {
            // Button i stands for team entry i. A short list reads as id 0, the same as an empty
            // place, and the button then falls back to its default look.
            var button = FighterPetChangerBtnArr[i];
            if (team.ElementAtOrDefault(i) is not 0 and var id && PadDataManager.PadPetData.GetPetInfo(id) is { } pet)
            {
                button.SetData(pet);
                button.SkillCDPoint(!petSkillCDCoroutineDic.ContainsKey(pet.ArryPos));
            }
            else
            {
                button.DefaultSet();
            }
        }
    }

    /// <summary>A tap on a switch button asks for its pet to fight; refused while the fighting pet is hindered.</summary>
    private void OnClickChangeFighterPet(UiEvent click)
    {
        if (click.Sender is not Widget { Data: PetInfo pet } || Hero is not { Follower: not null })
            return;

        // SetPetButtonsGrey greys the switch buttons together, so the first one speaks for both.
        if (
            (FightingPet is { } current && HasAnyForbid(current))
            || FighterPetChangerBtnArr.FirstOrDefault()?.Self.Greyed == true
        )
        {
            GameHelper.ShowTip_OperationTips("tooltip", "skillTips_2");
            return;
        }

        OnChangeFighterPet(pet);
    }

    /// <summary>Asks for the pet to fight and starts the switch cooldown of every button that shows a pet.</summary>
    private void OnChangeFighterPet(PetInfo pet)
    {
        // One running switch cooldown, whichever pet's, blocks a further switch from a tap or from
        // auto-battle.
        if (petChangeCDDic.Count > 0)
            return;

        if (Hero is { IsCloaking: true } hero)
            CServicesBattle.SendRemoveBuff(hero.FighterID, CloakBuff);
        CurrentPetHp?.FillAmount = 0;
        CServicesPet.PetFighterChange(pet.Id);
        foreach (var shown in FighterPetChangerBtnArr.Where(button => button.PetInfo is not null).ToList())
            InitPetChangeCDTime(shown, Game.GameConst.PetChangeCD);
    }

    private void InitPetChangeCDTime(FighterPetChangerBtn? button, float seconds)
    {
        // The positive length required here also lets PetChangeCdCoolTime divide by it.
        if (button?.PetInfo is not { } pet || seconds <= 0)
            return;

        Restart(petChangeCDDic, pet.ArryPos, PetChangeCdCoolTime(pet.ArryPos, seconds));
    }

    /// <summary>
    /// Auto-battle found the fighting pet's skill cooling down: the pet is switched in when its own skill is ready.
    /// </summary>
    public void ChangeFightPet(PetInfo? pet)
    {
        // A pet that is missing or still cooling is passed over in silence; its
        // petSkillCDCoroutineDic key decides.
        if (pet is not null && !petSkillCDCoroutineDic.ContainsKey(pet.ArryPos))
            OnChangeFighterPet(pet);
    }

    /// <summary>The ready mark of the switch button that shows the pet of this formation position.</summary>
    private void OnCheckPetSkillCDPoint(int position, bool show)
    {
        foreach (var button in FighterPetChangerBtnArr)
        {
            // Buttons without a pet lose their mark at any call; one with a pet at another
            // position keeps what it has.
            if (button.PetInfo is not { } pet)
                button.SkillCDPoint(false);
            else if (pet.ArryPos == position)
                button.SkillCDPoint(show);
        }
    }

    /// <summary>
    /// Drives all the switch buttons at once, whatever key it was started for, and uses the key
    /// only to clear its own entry at the end. Time is read as a difference from the start, so slow
    /// frames don't stretch the cooldown.
    /// </summary>
    private IEnumerator PetChangeCdCoolTime(int key, float cooldown)
    {
        var start = Clock.RealTime;
        foreach (var button in FighterPetChangerBtnArr)
        {
            button.CDCoolMask(true, cooldown);
            button.ChangeCdMaskFillAmount(1);
        }

        for (var passed = 0f; passed < cooldown; passed = Clock.RealTime - start)
        {
            foreach (var button in FighterPetChangerBtnArr)
            {
                button.UpdateCDCool(cooldown - passed);
                // The mask shrinks as time passes: 4 seconds into a cooldown of 10 it stands at
                // 0.6, with 6 seconds left on the button.
                button.ChangeCdMaskFillAmount(1 - passed / cooldown);
            }

            yield return null;
        }

        foreach (var button in FighterPetChangerBtnArr)
        {
            button.CDCoolMask(false, 0);
            button.ChangeCdMaskFillAmount(0);
        }

        petChangeCDDic.Remove(key);
    }

    /// <summary>Auto-battle tries the two other pets of the formation in order; the first one ready wins.</summary>
    public void SwitchToReadyPet()
    {
        var pets = PadDataManager.PadPetData;
        // The first switch starts cooldowns in petChangeCDDic, so the second call returns at the
        // check in OnChangeFighterPet. Entries past the second are ignored, and id 0 is an empty
        // place.
        foreach (var id in pets.GetMainTeamPet().Take(2))
            ChangeFightPet(id == 0 ? null : pets.GetPetInfo(id));
    }

    /// <summary>The fighting pet has fallen: its bar empties and its skill waits out the pet's revival.</summary>
    public void HandlerPlayerFightPetDead()
    {
        if (PadDataManager.PadPetData.GetFightPet() is not { } pet)
            return;

        CurrentPetHp?.FillAmount = 0;
        if (pet.PetData_ is { } row)
        {
            // Whole-number division drops the rest: 2500 gives 2, and anything below 1000 gives 0,
            // which starts no cooldown.
            var seconds = row.REVIVE_TIME / 1000;
            InitPetSkillCDTime(pet.ArryPos, seconds);
            var end = (int)APP.Instance.timer.GetServerSeconds() + seconds;
            // A later end already on record is only logged; the revival's end replaces it.
            if (petSkillCdTimeDic.GetValueOrDefault(pet.ArryPos) > end)
                LoggerHelper.Debug(
                    $"HandlerPlayerFightPetDead: the revival of pet {pet.ArryPos} ends before its cooldown"
                );
            petSkillCdTimeDic[pet.ArryPos] = end;
        }

        // Also reached when the pet has no table row, so its buttons don't stay grey.
        ClearFightPetSkillBtnGray();
    }

    public void CheckFightPetSkillBtnGray() => SetPetButtonsGrey(FightingPet is { } pet && HasAnyForbid(pet));

    public void ClearFightPetSkillBtnGray() => SetPetButtonsGrey(false);

    public void PutPetSkillBattleWheel(bool present)
    {
        if (Hero is not { } hero)
            return;

        // With present true and no battle, neither branch runs; putting the buttons away does not
        // depend on the battle state.
        if (hero.GetBattleState() && present)
            skillUseWheelOperation.ReversePetSkillTransition();
        else if (!present)
            skillUseWheelOperation.PlayPetSkillTransition(true);
    }

    public void ReSetPetSkillBtnState()
    {
        foreach (var button in PetSkillUseAllBtnDic)
        {
            if (button.Self.Scale.X != 1)
                button.Self.Scale = Vector2.One;
        }
    }

    private const int CareerTransferInstance = 29;

    private static TransfigurationData Forms => GameDataManager.transfigurationData;

    private static bool InCopyThatForbidsForms =>
        GameDataManager.copyMapData.InsBattleData?.instanceinfo is { } instance
        && MainGame.GameConst.CantTransCopyTypeList.Contains(instance.TYPE);

    private static bool MapForbidsForms =>
        !GameHelper.IsCurTransformMap()
        || PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_MAGICFLOOR
        || GameDataManager.manyPeoplePvpData.InCrossPvpMap;

    /// <summary>The button of the form worn, with its icon; none in a career-transfer copy, without a form or in a solo cross fight.</summary>
    public void RefresTransformSkillBtnIcon()
    {
        if (GameDataManager.copyMapData.InsBattleData?.instanceinfo?.TYPE == CareerTransferInstance)
        {
            transformBtn?.Self.Visible = false;
            skillUseWheelOperation.isForceTransformBtnHide = true;
            return;
        }

        skillUseWheelOperation.isForceTransformBtnHide = false;
        var inBattle = Hero?.GetBattleState() == true;
        // The list pattern fails for a missing entry and for an empty one, so both count as no
        // form.
        if (
            LoadConfigManager.TransformContainer?.dict.GetValueOrDefault(Forms.CurEquipTransformID) is not [_, ..]
            || PadDataManager.characterInfo.PlayerBattleType == BattleType.BATLE_TYPE_CROSS_SINGLE
        )
        {
            transformBtn?.Self.Visible = false;
            if (inBattle)
                skillUseWheelOperation.PlayTransformSkillTransition();
            return;
        }

        transformBtn?.SetTransformIcon(GUIHelper.GetAllIconUrl($"trans_1_{Forms.CurEquipTransformID}"));
        if (Hero is not null && HotFix_GameHelper.IsInOnhook)
        {
            // Put away by the wheel as well, which then brings it in again beyond the floor.
            transformBtn?.Self.Visible = false;
            skillUseWheelOperation.PlayTransformSkillTransition();
        }
        else if (inBattle)
            skillUseWheelOperation.ReverseTransformSkillTransition();
    }

    public void UpdateTransformAngerValue()
    {
        if (PadDataManager.characterInfo is { } role)
            transformBtn?.UpdateNoTransformBar(role.Anger / (float)Const.MaxAngerValue);
    }

    /// <summary>While transformed, the time left of the transformation, in whole seconds.</summary>
    public void UpdateTransformTime()
    {
        if (Hero is not { BodyShape: eBodyShape.MakeUp } hero || hero._BuffMgr?.GetTransformationBuff() is not { } buff)
            return;

        // The record keeps its duration in seconds; what is left counts down in whole seconds.
        var seconds = buff.GetBuffDuration();
        if (seconds <= 0)
            return;
        var left = (buff.EndTime - APP.Instance.timer.GetServerMilliseconds()) / 1000;
        // An end already past makes left negative, which the clamp holds at 0.
        transformBtn?.UpdateTransformBar(Math.Clamp(left / seconds, 0, 1));
    }

    /// <summary>
    /// Uses the same two conditions as the refusal in OnClickTransform, so the mark and the click
    /// agree.
    /// </summary>
    public void RefreshTransformUseState() => transformBtn?.SetCantTransImg(InCopyThatForbidsForms || MapForbidsForms);

    /// <summary>A full anger takes on the form worn; otherwise its special skill, if it has one that is ready.</summary>
    public void OnClickTransform()
    {
        // The refusals run in order and each ends the click: already in form mode, then a place
        // that forbids forms, then a closed wheel, which gives no message.
        if (Bar.CurrentSkillPadMode == eSkillPadMode.MakeUp)
        {
            MainGame.EventSystem.Run(EventNames.TransfigurationSystem_OnMainPadTips);
            return;
        }

        if (InCopyThatForbidsForms || MapForbidsForms)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, cantTransformHint);
            return;
        }

        if (!Bar.IsPlayWheel)
            return;

        // IsTransform picks the form's main skill id; otherwise, or with no button, the special
        // skill is asked for.
        var skill =
            transformBtn?.IsTransform == true
                ? Forms.GetCurrentTransformSkillID()
                : Forms.GetCurrentTransformSpecialSkillID();
        // -2 gets the cooldown tip; other values below 1 do nothing, and from 1 up the id is sent
        // to the hero.
        if (skill == -2)
        {
            GameHelper.ShowTip_OperationTips("tooltip", "skillTips_transformincd");
            return;
        }

        if (skill >= 1)
            Hero?.SendMsg(SkillMgrComponentMsg.UseTransformSkill, skill, SendMsgOptions.ToParentEntityAndAllChildren);
    }

    /// <summary>The active skills of the form taken, at their positions 20 to 22.</summary>
    public void UpdateTransformSkillData()
    {
        // A row at position -1 has no place on the bar, and an id missing from ZdSkillContainer
        // has no base skill to pair with it; both are left out.
        foreach (var row in Forms.GetZDSkillData())
        {
            if (
                row.SKILL_POS != -1
                && LoadConfigManager.ZdSkillContainer.dict.GetValueOrDefault(row.SKILL_ID) is { } skill
            )
                SetTransformSkillData(row.SKILL_ID, skill.BASE_SKILL_ID, row.SKILL_POS);
        }

        RefreshRoleAllSkillBtn();
    }

    /// <summary>Switches the bar between the normal skills and those of a form.</summary>
    public void ChangeTransformSkillPadState(bool transformed)
    {
        transformBtn?.SetTransformState(transformed);
        skill_transform_group?.Visible = transformed;
        skillUseWheelOperation.ShowFront(!transformed);
        Bar.CurrentSkillPadMode = transformed ? eSkillPadMode.MakeUp : eSkillPadMode.Normal;
        if (transformed)
        {
            UpdateTransformSkillData();
            ChangeAutoFightSkillListToMakeUp();
        }
        else
        {
            Bar.SetNormalSkill();
            UpdateTransformAngerValue();
            ChangeAutoFightSkillListToNormal();
        }

        // Raised last, when the mode, the skills and the auto-fight list already match the new
        // state.
        MainGame.EventSystem.Run(EventNames.OnMain_SetTransfigurationDisplay);
    }

    /// <summary>A buff lends transformed skills without a transformation: the bar takes them at their positions.</summary>
    public void ChangeFalseTransformSkillPadState(int[] ids)
    {
        transformBtn?.Self.Visible = false;
        transformBtn?.SetTransformState(true);
        skill_transform_group?.Visible = true;
        skillUseWheelOperation.ShowFront(false);
        Bar.CurrentSkillPadMode = eSkillPadMode.MakeUp;
        // Positions are emptied first, so those the buff lends nothing for don't keep an earlier
        // skill.
        for (
            var position = MainUseSkillData.FirstTransformPosition;
            position < MainUseSkillData.FirstTransformPosition + MainUseSkillData.TransformSkillNumber;
            position++
        )
            SetTransformSkillData(0, -1, position);
        // An id needs both a position other than -1 and a ZdSkillContainer entry, or it is left
        // off the bar.
        foreach (var id in ids)
        {
            if (
                LoadConfigManager.TransformSkillContainer.dict.GetValueOrDefault(id) is { SKILL_POS: not -1 } row
                && LoadConfigManager.ZdSkillContainer.dict.GetValueOrDefault(id) is { } skill
            )
                SetTransformSkillData(id, skill.BASE_SKILL_ID, row.SKILL_POS);
        }

        ChangeAutoFightSkillListToMakeUp();
    }

    /// <summary>
    /// A base id of -1 means an empty place: the call with (0, -1, 20) adds skill 0 at position 20,
    /// and a real id given with -1 is turned into 0 as well.
    /// </summary>
    public void SetTransformSkillData(int skillID, int baseSkillID, int position) =>
        Bar.AddSkill(baseSkillID == -1 ? 0 : skillID, baseSkillID, position);

    public void ChangeTransformSkillBattleWheel(bool transformed)
    {
        // Taking a form closes the wheel; leaving it opens the wheel in battle and plays the
        // other-skill transition outside it.
        if (transformed)
            skillUseWheelOperation.ReverseSkillOneTransition();
        else if (Hero?.GetBattleState() == true)
            skillUseWheelOperation.PlaySkillOneTransition();
        else
            skillUseWheelOperation.PlayOtherSkillTransition();
    }

    /// <summary>Opens the wheel when the fight begins, and closes it when the fight ends; not while transformed.</summary>
    public void BattleState(bool inBattle)
    {
        if (Hero is { BodyShape: eBodyShape.MakeUp })
            return;

        if (inBattle && !Bar.IsPlayWheel)
        {
            CServicesBattle.RequestBattleNumber(1);
            skillUseWheelOperation.PlaySkillOneTransition();
        }
        else if (!inBattle && Bar.IsPlayWheel)
        {
            skillUseWheelOperation.ReverseSkillOneTransition();
        }
    }

    /// <summary>
    /// Five bans count for greying the buttons and refusing a switch; UsePetSkillAt tests only
    /// three of them before a cast.
    /// </summary>
    private static bool HasAnyForbid(GeneralControllerEntity pet) =>
        pet.SkillOrGeneralAttackForbid
        || pet.SkillForbid
        || pet.ZdSkillForbid
        || pet.GeneralAttackForbid
        || pet.FzSkillForbid;

    /// <summary>
    /// Finds the button and also sets visibility: the one at this position is shown and the others
    /// are hidden, or all are hidden when none matches. It goes through the whole list for that
    /// reason, so don't cut the loop short at a match.
    /// </summary>
    private SkillUseButton? GetPetSkillUseButton(int position)
    {
        SkillUseButton? shown = null;
        foreach (var button in PetSkillUseAllBtnDic)
        {
            button.Self.Visible = button.Pos == position;
            if (button.Pos == position)
                shown = button;
        }

        return shown;
    }

    private void InitAllPetSkillBtn()
    {
        PetSkillUseAllBtnDic.Clear();
        foreach (var container in Bar.FighterPetSkillBtnContainersList)
        {
            // A container with no matching widget gets no button, and later lookups of its
            // position return null.
            if (Self.Child($"petSkill_{container.SkillPos}") is not { } widget)
                continue;

            var button = new SkillUseButton(widget, Self);
            button.Init(container.SkillPos);
            button.SetLockActive(false);
            // Copied so that the tap keeps the position set up here; the drag handlers read the
            // button's Pos instead.
            var position = container.SkillPos;
            button.OnClick_SKillBtn(() => OnClickPetSkillBtn(position));
            button.OnBegin(() => OnBeginPetSkillBtn(button));
            button.OnMove(OnFighterPetSkillBtnMove);
            button.OnEnd(() => OnEndFinghterPetSkillBtn(button));
            PetSkillUseAllBtnDic.Add(button);
        }
    }

    private void InitFighterPetBtn()
    {
        CurrentPetHp = Self.Child("lifebar") as ImageWidget;
        FighterPetChangerBtnArr.Clear();
        if (Self.Child("petList") is not Panel list)
            return;

        // Child order matters: the first two buttons pair with the first two team entries in
        // RefreshFighterPetBtn.
        foreach (var button in list.Children.OfType<Button>().Take(2))
        {
            var changer = new FighterPetChangerBtn(button);
            changer.OnClickSet(OnClickChangeFighterPet);
            changer.DefaultSet();
            FighterPetChangerBtnArr.Add(changer);
        }
    }

    private void ForceAllPetButtonTouchEnd()
    {
        foreach (var button in PetSkillUseAllBtnDic)
        {
            if (!button.IsUseChooseArea)
                continue;

            button.ForceTouchEnd();
            button.IsUseChooseArea = false;
        }
    }

    /// <summary>The pet skill key uses the pet button in view; an aimed skill goes at once, once its cooldown is over.</summary>
    public void OnClickKeyPetSkillBtn()
    {
        // GetPetSkillUseButton leaves the button it found as the visible one, so visibility picks
        // the pet here.
        if (PetSkillUseAllBtnDic.Find(button => button.Self.Visible) is not { } shown)
            return;
        if (Bar.GetPetSkillContainerBySkillPos(shown.Pos) is not { SkillId: > 0 } container)
            return;

        // LeftTime is tested only for an aimed skill; a plain one takes the same way as a tap.
        if (!GameDataManager.skillsData.IsWarningsSkill(container.SkillId))
            UseReleaseFighterPetSkill(shown.Pos);
        else if (container.BtnData.LeftTime <= 0)
            OnSkillPressedPreview(container, PetUse);
    }

    private void OnClickPetSkillBtn(int position) => UseReleaseFighterPetSkill(position);

    /// <summary>An aimed pet skill shows its reach and area from the hero while it is dragged.</summary>
    private void OnBeginPetSkillBtn(SkillUseButton button)
    {
        if (Bar.GetPetSkillContainerBySkillPos(button.Pos) is not { } container)
        {
            LoggerHelper.Error($"无此 {button.Pos} 位置技能");
            return;
        }

        // Must come before the preview, which replaces this with the default point for an aimed
        // skill.
        if (Hero is { } hero)
            targetPoses = Util.GetVector2(hero.Position);
        OnSkillPressedPreview(button, container);
    }

    private void OnFighterPetSkillBtnMove(Vector2 offset) => OnRoleSkillBtnMove(offset);

    /// <summary>Lifting the finger from an aimed pet skill sends the pet to cast it where the aim points.</summary>
    private void OnEndFinghterPetSkillBtn(SkillUseButton button)
    {
        MainUseSkillData.IsShowCancelSkill = false;
        if (button.IsUseChooseArea && Bar.GetPetSkillContainerBySkillPos(button.Pos) is { } container)
        {
            Warnings?.RomoveWarningEffectf();
            button.IsUseChooseArea = false;
            // A missing charge record allows the cast, as for the hero; only an index below 1
            // stops it, after the warning is already gone.
            if (Bar.GetChargeSkill(container.SkillId) is not { ChargeIndex: < 1 })
                UsePetSkillAt(container, targetPoses);
        }

        // Done only now, as UsePetSkillAt above needs the aimed point; the hero's place is then
        // the starting value again.
        if (Hero is { } hero)
            targetPoses = Util.GetVector2(hero.Position);
        moveBtnPos = Vector2.Zero;
    }

    private void UseReleaseFighterPetSkill(int position)
    {
        if (Bar.GetPetSkillContainerBySkillPos(position) is not { SkillId: > 0 } container)
            return;
        // A tap doesn't cast an aimed skill: that goes through the drag or, from the key, the
        // preview overload.
        if (GameDataManager.skillsData.IsWarningsSkill(container.SkillId))
            return;

        UsePetSkillAt(container, Vector2.Zero);
    }

    private void UsePetSkillAt(SkillBtnContainer container, Vector2 point)
    {
        if (FightingPet is not { } pet)
            return;

        // A ban on the pet, not on the hero, refuses the cast, and an exempt skill passes it.
        var forbids = pet.SkillOrGeneralAttackForbid || pet.ZdSkillForbid || pet.FzSkillForbid;
        if (forbids && !IsExempt(container.SkillId))
        {
            RefuseTip();
            return;
        }

        pet.SendMsg(
            SkillMgrComponentMsg.FollowerUseSkill,
            container.SkillId,
            GameDataManager.skillsData.GetBaseSkillReleaseBySkid(container.SkillId),
            Hero?.Skillmgrtarget,
            point
        );
    }

    /// <summary>
    /// The grey is more than a look on the switch buttons: OnClickChangeFighterPet refuses a tap
    /// while it is set.
    /// </summary>
    private void SetPetButtonsGrey(bool grey)
    {
        foreach (var button in PetSkillUseAllBtnDic)
            button.IsGreyed = grey;
        foreach (var button in FighterPetChangerBtnArr)
            button.Self.Greyed = grey;
    }

    private IEnumerator PetSkillCdCoolTime(int position, float cdTime)
    {
        if (
            GetPetSkillUseButton(position) is not { } button
            || Bar.GetPetSkillContainerBySkillPos(position) is not { } container
        )
            yield break;

        var start = Clock.RealTime;
        var elapsed = 0f;
        BeginCooldown(container, button);
        while (elapsed < cdTime)
        {
            elapsed = Clock.RealTime - start;
            CountDown(container, button, elapsed, cdTime);
            // A LeftTime above 5000 shortens the length to 2 seconds. The start is not moved, so
            // the loop ends once 2 seconds have passed since then.
            if (container.BtnData.LeftTime > BrokenCooldown)
            {
                LoggerHelper.Debug($"pet skill cd {Clock.RealTime} {start} {cdTime} {elapsed} {position}");
                (elapsed, cdTime) = (0, FreshCooldown);
            }

            yield return null;
        }

        EndCooldown(container, button);
        // The key goes before the ready mark is shown, so RefreshFighterPetBtn and the mark agree.
        petSkillCDCoroutineDic.Remove(position);
        OnCheckPetSkillCDPoint(position, true);
    }
}
