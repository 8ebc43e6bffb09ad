/*
 * Translates game events into calls on the skill area, so that senders need no reference to the
 * main pad. The classes hold no state: each passes its event's arguments on, nearly all through
 * SkillArea.Run. Several classes share a map event, so one change of map reaches the area through
 * more than one of them; none should rely on another having run before it. A few handlers make two
 * calls or raise a further event, and there the order within the handler matters.
 */
namespace QKHF;

// The events that drive the skill area. Each finds the open main pad and its skill area, and does nothing without them.

/// <summary>Finds the skill area of the open main pad.</summary>
public static class SkillArea
{
    /// <summary>
    /// Looked up afresh for each event, so nothing holds on to the area of a pad that has since
    /// closed. Null when no main pad is active or its slot is empty.
    /// </summary>
    public static SkillUseComponent? Find() => MainPad.Active?.Slot<SkillUseComponent>(eMainPadType.SkillUseComponent);

    /// <summary>
    /// The action runs at once, inside the call; without an area it is dropped, not kept for later.
    /// </summary>
    public static void Run(Action<SkillUseComponent> action)
    {
        if (Find() is { } area)
            action(area);
    }
}

[Event(EventNames.MianSkillUIRefresh)]
public sealed class SkillReleaseUIRefresh : AEvent
{
    public override void Run() => SkillArea.Run(area => area.Init());
}

/// <summary>
/// SkillReleaseUiSystem raises this once the charge data of a whole message is stored, so the
/// buttons are refreshed from complete data.
/// </summary>
[Event(EventNames.OnMain_RefreshRoleAllSkillBtn)]
public sealed class Main_RefreshRoleAllSkillBtn : AEvent
{
    public override void Run() => SkillArea.Run(area => area.RefreshRoleAllSkillBtn());
}

/// <summary>
/// The sender names the one container to refresh, which spares the other buttons a redraw.
/// </summary>
[Event(EventNames.OnMain_RefreshSinglenessSkill)]
public sealed class OnMain_RefreshSinglenessSkill : AEvent<SkillBtnContainer>
{
    public override void Run(SkillBtnContainer container) =>
        SkillArea.Run(area => area.RefreshSinglenessRoleSkillBtn(container));
}

[Event(EventNames.OnMain_RefreshSinglenessPetSkill)]
public sealed class OnMain_RefreshSinglenessPetSkill : AEvent<SkillBtnContainer>
{
    public override void Run(SkillBtnContainer container) =>
        SkillArea.Run(area => area.RefreshSinglenessPetSkillBtn(container));
}

/// <summary>
/// The position selects the button and the time is in seconds, as in the other cooldown events
/// below.
/// </summary>
[Event(EventNames.OnMain_SetRoleSkillBtnCDTime)]
public sealed class Main_SetRoleSkillBtnCDTime : AEvent<int, float>
{
    public override void Run(int position, float seconds) =>
        SkillArea.Run(area => area.SetRoleSkillBtnCDTime(position, seconds));
}

[Event(EventNames.OnMain_SetRoleSkillActionCd)]
public sealed class Main_SetRoleSkillActionCd : AEvent<int, float>
{
    public override void Run(int position, float seconds) =>
        SkillArea.Run(area => area.ShowRoleActionCd(position, seconds));
}

/// <summary>
/// Raised when a charge is spent from full. The seconds already include
/// SkillUseComponent.ChargeDelay, so don't add it again here.
/// </summary>
[Event(EventNames.OnMain_SetRoleChargeSkillCd)]
public sealed class Main_SetRoleChargeSkillCD : AEvent<int, float>
{
    public override void Run(int position, float seconds) =>
        SkillArea.Run(area => area.SetRoleChargeSkillCDTime(position, seconds));
}

[Event(EventNames.OnMain_SetPetSkillCd)]
public sealed class Main_SkillInitPetSkillCD : AEvent<int, float>
{
    public override void Run(int position, float seconds) =>
        SkillArea.Run(area => area.InitPetSkillCDTime(position, seconds));
}

/// <summary>
/// Carries a skill id, not a button position. SkillReleaseUiSystem raises it after storing the new
/// number of charges.
/// </summary>
[Event(EventNames.RefreshChargeSkill)]
public sealed class SkillReleaseRefreshChargeSkill : AEvent<int>
{
    public override void Run(int skillId) => SkillArea.Run(area => area.RefreshRoleChargeSkill(skillId));
}

[Event(EventNames.OnMain_AutoSkill)]
public sealed class Main_SetAutoUseSkill : AEvent
{
    public override void Run() => SkillArea.Run(area => area.SetAutoUseSkill());
}

/// <summary>
/// The flag is passed on as it comes: true on entering battle, false on leaving it.
/// </summary>
[Event(EventNames.OnMain_FighterBattleStateRefresh)]
public sealed class FighterBattleStateRefresh : AEvent<bool>
{
    public override void Run(bool inBattle) => SkillArea.Run(area => area.BattleState(inBattle));
}

/// <summary>
/// Brings no value, so the area has to look the anger up for itself.
/// </summary>
[Event(EventNames.OnMain_FighterAnger)]
public sealed class Main_FighterAnger : AEvent
{
    public override void Run() => SkillArea.Run(area => area.UpdateTransformAngerValue());
}

/// <summary>
/// The same flag goes to the wheel and to the pad state, which keeps the two in agreement in both
/// directions.
/// </summary>
[Event(EventNames.OnMain_ChangeTransformSkillPos)]
public sealed class Main_ChangeMakeUpSkillState : AEvent<bool>
{
    public override void Run(bool transformed) =>
        SkillArea.Run(area =>
        {
            area.ChangeTransformSkillBattleWheel(transformed);
            area.ChangeTransformSkillPadState(transformed);
        });
}

/// <summary>
/// Has no flag for the way back: the wheel is always set to transformed, and the ids go to the pad
/// state.
/// </summary>
[Event(EventNames.OnMain_ChangeFalseTransfromSkillState)]
public sealed class Main_ChangeFalseTransfromSkillState : AEvent<int[]>
{
    public override void Run(int[] ids) =>
        SkillArea.Run(area =>
        {
            area.ChangeTransformSkillBattleWheel(true);
            area.ChangeFalseTransformSkillPadState(ids);
            // Raised last, when wheel and pad state are already changed.
            // OnMain_ReversePetSkillTransition below answers it, and finds the area again by
            // itself.
            MainGame.EventSystem.Run(EventNames.OnMain_ReversePetSkillTransition);
        });
}

[Event(EventNames.OnEquipmentTransfrom)]
public sealed class Main_TransformIconRefresh : AEvent
{
    public override void Run() => SkillArea.Run(area => area.RefresTransformSkillBtnIcon());
}

/// <summary>
/// Whether the transformation may be used is refreshed at three moments: here after joining a copy
/// map, after a change of map, and after quitting a map scene.
/// </summary>
[Event(EventNames.OnCopyMap_JoinCopyEnd)]
public sealed class Main_TransformChangeUseStateByCopyType : AEvent
{
    public override void Run() => SkillArea.Run(area => area.RefreshTransformUseState());
}

/// <summary>
/// One of three classes here that answer the end of a map change; the others reset the buttons and
/// end a drag.
/// </summary>
[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class Main_TransformChangeUseStateByMapChanged : AEvent
{
    public override void Run() =>
        SkillArea.Run(area =>
        {
            area.RefreshTransformUseState();
            // The screen came back while the map was changing: the button's place is known only now.
            area.RefresTransformSkillBtnIcon();
        });
}

[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class Main_TransformChangeUseStateByQuitMap : AEvent
{
    public override void Run() => SkillArea.Run(area => area.RefreshTransformUseState());
}

/// <summary>
/// The flag tells whether there is a pet skill to put on the wheel.
/// </summary>
[Event(EventNames.OnMain_PutPetSkill)]
public sealed class Main_PutPetSkill : AEvent<bool>
{
    public override void Run(bool present) => SkillArea.Run(area => area.PutPetSkillBattleWheel(present));
}

[Event(EventNames.OnMain_ReversePetSkillTransition)]
public sealed class OnMain_ReversePetSkillTransition : AEvent
{
    /// <summary>
    /// Goes past the area to its wheel operation, so that member must be set by the time this event
    /// is raised.
    /// </summary>
    public override void Run() => SkillArea.Run(area => area.skillUseWheelOperation.ReversePetSkillTransition());
}

[Event(EventNames.OnPet_ChangeFighterPet)]
public sealed class OnMainPad_ChangeFighterPetSkill : AEvent
{
    public override void Run()
    {
        // Uses Find rather than Run because the data update belongs to the same condition: without
        // an area, neither step is done here.
        if (SkillArea.Find() is not { } area)
            return;

        // The data comes first. A refresh made before it could only show the previous pet's skill.
        GameDataManager.mainUseSkillData.UpdatePetSkill();
        area.RefreshFighterPetBtn();
    }
}

[Event(EventNames.OnPlayerFightPetDead)]
public sealed class OnMainPad_FightPetDead : AEvent
{
    public override void Run() => SkillArea.Run(area => area.HandlerPlayerFightPetDead());
}

[Event(EventNames.OnMain_AutoAttackCheckPetCD)]
public sealed class OnMain_AutoAttackCheckPetCD : AEvent
{
    public override void Run() => SkillArea.Run(area => area.SwitchToReadyPet());
}

/// <summary>
/// Carries no numbers: CurrentFighterHpUpdate in SkillReleaseUiSystem writes the health into the
/// bar's data and then raises this.
/// </summary>
[Event(EventNames.OnMain_RefreshFighterPetHpUI)]
public sealed class OnMainPad_FighterPetHpUI : AEvent
{
    public override void Run() => SkillArea.Run(area => area.UpdateCurrentFighterPetHp());
}

/// <summary>
/// Leaves it to the area to decide whether the button is grey; the class after this one lifts the
/// grey without a check.
/// </summary>
[Event(EventNames.OnMainPetBuffChanged)]
public sealed class OnMianPad_PetBtnGray : AEvent
{
    public override void Run() => SkillArea.Run(area => area.CheckFightPetSkillBtnGray());
}

[Event(EventNames.OnMainClearFightPetSkillBtnGray)]
public sealed class OnMainClearFightPetSkillBtnGray : AEvent
{
    public override void Run() => SkillArea.Run(area => area.ClearFightPetSkillBtnGray());
}

/// <summary>
/// Shares its event with Main_TransformChangeUseStateByQuitMap above.
/// </summary>
[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class OnMainPad_QuitMapSceneSkillComponentRetract : AEvent
{
    public override void Run() => SkillArea.Run(area => area.ResetSkillComponentState());
}

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class OnMainPad_ReSetFighterPetSkillBtn : AEvent
{
    public override void Run() =>
        SkillArea.Run(area =>
        {
            // Pet and role buttons are reset separately, and a change of map calls for both.
            area.ReSetPetSkillBtnState();
            area.ReSetSkillBtnState();
        });
}

/// <summary>
/// A drag begun on the old map must not go on into the new one, where its aim would mean nothing.
/// </summary>
[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class SkillUseComponent_Common_OnMapChangeFinished : AEvent
{
    public override void Run() => SkillArea.Run(area => area.ForceEndDragRoleSkill());
}

[Event(EventNames.OnMainPad_SkillUseComponent_SkillComponentRetract)]
public sealed class OnMainPad_SkillComponentRetract : AEvent<bool>
{
    public override void Run(bool play) => SkillArea.Run(area => area.SkillComponentRetract(play));
}

/// <summary>
/// The first of the key events: they lead to the area's own click methods, so keys and handlers
/// meet in one place.
/// </summary>
[Event(EventNames.MainPad_KeyNormalTab)]
public sealed class SkillUseComponent_OnClickChangeTarget : AEvent
{
    public override void Run() => SkillArea.Run(area => area.OnClickChangeTarget());
}

/// <summary>
/// Tells press from release, since true means down and false means up; the skill keys below send no
/// such flag.
/// </summary>
[Event(EventNames.MainPad_KeyNormalAtk)]
public sealed class SkillUseComponent_OnClickKeyNormalAtk : AEvent<bool>
{
    public override void Run(bool isDown) => SkillArea.Run(area => area.OnClickKeyNormalAtk(isDown));
}

/// <summary>
/// The slot number goes to the area unchecked, so its range is the area's concern.
/// </summary>
[Event(EventNames.MainPad_KeySkill)]
public sealed class SkillUseComponent_OnClickKeySkillBtn : AEvent<int>
{
    public override void Run(int slot) => SkillArea.Run(area => area.OnClickKeySkillBtn(slot));
}

[Event(EventNames.MainPad_KeyPetSkill)]
public sealed class SkillUseComponent_OnClickKeyPetSkillBtn : AEvent
{
    public override void Run() => SkillArea.Run(area => area.OnClickKeyPetSkillBtn());
}

/// <summary>
/// The event's argument is itself a callback, handed to the area to keep. With no area it is
/// neither kept nor called.
/// </summary>
[Event(EventNames.MainPadAddSkillUseWheelOperation)]
public sealed class MainPadAddSkillUseWheelOperation : AEvent<Action>
{
    public override void Run(Action action) => SkillArea.Run(area => area.AddSkillWheelOverEvent(action));
}
