/*
 * Forwards game events to the main pad's common operate component. Each handler that needs it asks
 * OperateOf.Pad for it when the event arrives and does nothing if there is none, so events may
 * come before the pad exists or after it is gone. Several handlers drive the potion button, others
 * the gather, task, talk and rise buttons.
 */
namespace QKHF;

/// <summary>Finds the active main pad's common operate component.</summary>
internal static class OperateOf
{
    /// <summary>
    /// Looked up on each access and not cached, so a replaced pad is picked up. Null when no main
    /// pad is active.
    /// </summary>
    public static CommonOperateComponent? Pad =>
        MainPad.Active?.Slot<CommonOperateComponent>(eMainPadType.CommonOperateComponent);
}

[Event(EventNames.OnUpdateHpShow)]
public sealed class MainPad_CommonOperateComponent_OnMainUpdateHp : AEvent<EventData_OnUpdateHpShow>
{
    public override void Run(EventData_OnUpdateHpShow hp)
    {
        // Health of other fighters is ignored. The tip follows health while IsSkipBloodBteTip is
        // set, and a tap on the potion button clears that flag. At 700 of 1000 health the tip
        // shows, at 900 it hides.
        if (
            PadDataManager.characterInfo is { } me
            && hp.FightID == me.fighterId
            && GameDataManager.mainArticleData.IsSkipBloodBteTip
        )
            OperateOf.Pad?.BloodBottleTip_ShowOrHide(CommonOperateComponent.IsLowHealth(hp.Hp, hp.MaxHp));
    }
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class OnBagPackChange : AEvent
{
    /// <summary>
    /// Recounts the potions, since a change in the bag can alter the number and the button's state.
    /// </summary>
    public override void Run() => OperateOf.Pad?.RefreshArticleBloodBte();
}

[Event(EventNames.OnMain_FighterBattleStateRefresh)]
public sealed class Main_Article_Open : AEvent<bool>
{
    public override void Run(bool inBattle) => OperateOf.Pad?.OpenArticleBloodBte(inBattle);
}

[Event(EventNames.OnMain_ChangeTransformSkillPos)]
public sealed class Main_Article_OpenByMakeUp : AEvent<bool>
{
    /// <summary>
    /// Transforming hides the potion button and changing back shows it.
    /// </summary>
    public override void Run(bool transformed) => OperateOf.Pad?.OpenArticleBloodBte(!transformed);
}

[Event(EventNames.OnMainPad_SkillUseComponent_SkillComponentRetract)]
public sealed class Main_Article_OpenBySkillUse : AEvent<bool>
{
    /// <summary>
    /// Retracted skills hide the button, unless the app menu is open. When they come back,
    /// menuFolding lets the request past the menu check, because the menu still counts as open at
    /// that moment.
    /// </summary>
    public override void Run(bool retracted) => OperateOf.Pad?.OpenArticleBloodBte(!retracted, menuFolding: !retracted);
}

[Event(EventNames.MainPad_KeyUseBlood)]
public sealed class CommonOperateComponent_KeyUseBlood : AEvent
{
    public override void Run() => OperateOf.Pad?.KeyUseBlood();
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class CommonOperateComponent_Dispose : AEvent
{
    public override void Run() => OperateOf.Pad?.QuitMapScene();
}

[Event(EventNames.OnMainPad_UpdateGatherInfo)]
public sealed class MainPad_UpdateGatherInfo : AEvent<GatherInfo>
{
    public override void Run(GatherInfo info) => OperateOf.Pad?.UpdateGatherInfo(info);
}

[Event(EventNames.MainCommonOperate_TaskOperateBtn)]
public sealed class MainTaskOperateBtn : AEvent<int>
{
    public override void Run(int taskId) => OperateOf.Pad?.TaskOperateBtn(taskId);
}

[Event(EventNames.MainCommonOperate_NpcSpeakBtnInfo)]
public sealed class Main_NpcSpeakBtnInfo : AEvent<NpcEntity?>
{
    public override void Run(NpcEntity? npc) => OperateOf.Pad?.SetNpcBtnInfo(npc);
}

[Event(EventNames.NpcDialoguePad_TalkEnd)]
public sealed class OnNpcTalkEnd_CloseSpeakBtn : AEvent<int>
{
    public override void Run(int _) => OperateOf.Pad?.CloseNpcSpeakTouch();
}

[Event(EventNames.MainPad_ShowRiseBtn)]
public sealed class OnMianPad_MainPad_ShowRiseBtn : AEvent<bool>
{
    public override void Run(bool show) => OperateOf.Pad?.SetRiseBtn(show);
}

/// <summary>After a change of map the nearest NPC and the rise button are checked again, with or without the pad.</summary>
[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class CommonOperateComponent_ChangeMapCloseNnpSpeak : AEvent
{
    public override void Run()
    {
        MsgCenter.SendToMsg(NpcManagerGobalMsg.CheckNpcToRoledDistance);
        MainGame.EventSystem.Run(EventNames.MainSystem_CheckRise);
    }
}
