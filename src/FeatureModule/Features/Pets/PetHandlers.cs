/*
 * Routes server messages about pets to the static systems that act on them. Each class names one
 * message type as the type argument of Handler, and its action() takes the received message from
 * Msg. Most pass it whole to PetSystem, while the draw, entrust and stage messages go to
 * PetLotterySystem, PetTaskSystem and PetTowerSystem. The exceptions raise an event, pass on a
 * single field, call two systems or update GameDataManager.ElfPredictData directly. The handlers
 * keep no state of their own, so what a message changes is decided in the method called.
 */
using QKHF;

namespace NetSocket.Handler;

// The pet answers of the server, each handed to the pet system on the main thread.

public sealed class SGetOtherPetInfoHandler : Handler<S_GET_PET_INFO>
{
    /// <summary>
    /// The pet goes out as an event together with its equipment list, not through PetSystem, so
    /// this handler itself leaves the player's own pet data alone.
    /// </summary>
    public override void action()
    {
        // An answer naming no pet or a kind the tables don't know has nothing to show.
        if (PetInfo.IsKnown(Msg.PetMsg))
            MainGame.EventSystem.Run(EventNames.ToolPetPad_OpenPetCheckPad, Msg.PetMsg, Msg.EquipList);
    }
}

/// <summary>
/// Pet lists arrive under two message types: this one goes to GetPetList, while S_PET_GET_LIST_TWO
/// goes to GetPetListExtra.
/// </summary>
public sealed class SGetPetListHandler : Handler<S_PET_GET_LIST>
{
    public override void action() => PetSystem.GetPetList(Msg);
}

public sealed class SGetPetCrateHandler : Handler<S_PET_CREATE>
{
    public override void action() => PetSystem.GetPetRes(Msg);
}

public sealed class SPetResetHandler : Handler<S_PET_RESET>
{
    public override void action() => PetSystem.ResetPetRes(Msg);
}

public sealed class SPetPutOnFirstStarArryHandler : Handler<S_PET_PUTON_DOWN_STAR_ARRAY>
{
    public override void action() => PetSystem.PetPutOnFirstStarArryRes(Msg);
}

public sealed class SGetPetOpenHandler : Handler<S_PET_UNLOCK_STAR_ARRAY>
{
    public override void action() => PetSystem.GetPetOpenBoxRes(Msg);
}

/// <summary>
/// There are two level-up messages. This one goes to PetUpLevelRes, and S_PET_LEVEL_UP_EX goes to
/// PetLevelUpExRes; the commands likewise have two separate requests.
/// </summary>
public sealed class SPetLevelUpHandler : Handler<S_PET_LEV_UP>
{
    public override void action() => PetSystem.PetUpLevelRes(Msg);
}

public sealed class SPetZdSkillUpHandler : Handler<S_PET_ZDSKILL_UP>
{
    public override void action() => PetSystem.PetZdSkillUpRes(Msg);
}

public sealed class SPetLockHandler : Handler<S_PET_LOCK_UNLOCK>
{
    public override void action() => PetSystem.PetLockRes(Msg);
}

public sealed class SPetExpPoolChangeHandler : Handler<S_SYS_PET_EXP_POOL>
{
    public override void action() => PetSystem.PetExpPoolChange(Msg);
}

public sealed class SGetDrawaAwardHandler : Handler<S_PET_GET_SUM_DRAW_REWARD>
{
    public override void action() => PetSystem.GetPetDrawAwardRes(Msg);
}

public sealed class SetTeamAttHandler : Handler<S_PET_STAR_GRID_PRO>
{
    public override void action() => PetSystem.GetPetStarGirdRes(Msg);
}

/// <summary>
/// Passes on just the pet id. PetSystem.ChangeFighterPet is also reached through the
/// PetSystem_ChangeFighterPet event, raised when the fighting pet's model is ready, so it has to
/// cope with being given the same id again.
/// </summary>
public sealed class SPetFighterChangeHandler : Handler<S_PET_FIGHTER_CHG>
{
    public override void action() => PetSystem.ChangeFighterPet(Msg.PetId);
}

public sealed class SGetPetLevelUpExHandler : Handler<S_PET_LEVEL_UP_EX>
{
    public override void action() => PetSystem.PetLevelUpExRes(Msg);
}

public sealed class SGetPetZhuanshengHandler : Handler<S_PET_ZHUANSHENG>
{
    public override void action() => PetSystem.PetZhuanShengRes(Msg);
}

public sealed class SGetPetStarUpExHandler : Handler<S_PET_STAR_UP_EX>
{
    public override void action() => PetSystem.PetStarUpExRes(Msg);
}

public sealed class SGpetPetRoomOpenHandler : Handler<S_PET_ROOM_OPEN>
{
    public override void action() => PetSystem.PetRoomOpen(Msg);
}

public sealed class SGetPetRoomLevelUpHandler : Handler<S_PET_ROOM_LEVEL_UP>
{
    public override void action() => PetSystem.PetRoomUpLevelRes(Msg);
}

/// <summary>
/// Rooms use one message for adding a pet and another for removing it, matching the two requests in
/// SendPetPetRoomMsg; the star array has a single message type instead.
/// </summary>
public sealed class SGetPetRoomAddHandler : Handler<S_PET_ROOM_ADD>
{
    public override void action() => PetSystem.PetRoomAddRes(Msg);
}

public sealed class SGetPetRoomRemoveHandler : Handler<S_PET_ROOM_REMOVE>
{
    public override void action() => PetSystem.PetRoomRemoveRes(Msg);
}

public sealed class SGetPetAssistAddHandler : Handler<S_PET_ASSIST_ADD>
{
    public override void action() => PetSystem.GetPetAssistAddRes(Msg);
}

public sealed class SGetPetAssistRemoveHandler : Handler<S_PET_ASSIST_REMOVE>
{
    public override void action() => PetSystem.GetPetAssistRemoveRes(Msg);
}

public sealed class SPetGetFinProHandler : Handler<S_PET_PROPS_SYNC>
{
    public override void action() => PetSystem.UpdateFinProRes(Msg);
}

public sealed class SPetOpenHelpBoxHandler : Handler<S_PET_ASSIST_OPEN>
{
    public override void action() => PetSystem.UpdatePetHelpOPenRes(Msg);
}

public sealed class SUpdatePetLoveSyncHandler : Handler<S_PET_LOVE_SYNC>
{
    public override void action() => PetSystem.UpdatePetLoveSync(Msg);
}

public sealed class SGetPetBookLevelUpHandler : Handler<S_PET_HANDBOOK_LEVEL_UP>
{
    public override void action() => PetSystem.GetPetHandBookLevelUpRes(Msg);
}

public sealed class SGetPetListTwoHandler : Handler<S_PET_GET_LIST_TWO>
{
    public override void action() => PetSystem.GetPetListExtra(Msg);
}

/// <summary>
/// The draw messages go to PetLotterySystem from here on, so a change to draw results belongs there
/// and not in PetSystem.
/// </summary>
public sealed class SGetPetDrawInfoHandler : Handler<S_PET_DRAW>
{
    public override void action() => PetLotterySystem.DoPetDrawRes(Msg);
}

public sealed class SGetPetLuckFunHandler : Handler<S_PET_LUCKY_FUN>
{
    public override void action() => PetLotterySystem.DoPetDrawLucKRes(Msg);
}

public sealed class SGetPetWeekRewardHandler : Handler<S_PET_DRAW_WEEK_REWARD>
{
    public override void action() => PetLotterySystem.GetPetWeekRewardInfo(Msg);
}

/// <summary>
/// The entrust messages have their own system too, with a separate method for list, refresh,
/// accept, finish and speed-up.
/// </summary>
public sealed class SGetPetTaskListHandler : Handler<S_PET_ENTRUST_LIST>
{
    public override void action() => PetTaskSystem.GetPetTaskList(Msg);
}

public sealed class SRefreshPetTaskHandler : Handler<S_PET_ENTRUST_REFRESH>
{
    public override void action() => PetTaskSystem.RefreshPetTask(Msg);
}

public sealed class SAcceptPetTaskHandler : Handler<S_PET_ENTRUST_ACCEPT>
{
    public override void action() => PetTaskSystem.AccpetPetTask(Msg);
}

public sealed class SFinishPetTaskHandler : Handler<S_PET_ENTRUST_FINISH>
{
    public override void action() => PetTaskSystem.FinishPetTask(Msg);
}

public sealed class SAddTaskSpeedHandler : Handler<S_PET_ENTRUST_SPEEDUP>
{
    public override void action() => PetTaskSystem.AddTaskSpeed(Msg);
}

/// <summary>
/// The stage messages go to PetTowerSystem.
/// </summary>
public sealed class SGetPetTowerInfoHandler : Handler<S_PET_STAGE_INFO>
{
    public override void action() => PetTowerSystem.GetPetTowerInfoRes(Msg);
}

public sealed class SGetPetTowerRewardHandler : Handler<S_PET_STAGE_GET_REWARD>
{
    public override void action() => PetTowerSystem.GetPetTowerRewardRes(Msg);
}

public sealed class SGetPetTowerSearchRewardHandler : Handler<S_PET_STAGE_REWARD_LIST>
{
    public override void action() => PetTowerSystem.GetPetTowerSearchReward(Msg);
}

public sealed class SPetTowerFastSearchHandler : Handler<S_PET_FAST_SEARCH>
{
    public override void action() => PetTowerSystem.PetTowerFastSearchRes(Msg);
}

/// <summary>
/// This message type concerns two systems, so one handler passes it to both.
/// </summary>
public sealed class SRankSupportHandler : Handler<S_RANK_SUPPORT>
{
    public override void action()
    {
        // Both calls get the same message, one after the other; an exception in the first would
        // keep it from PetTowerSystem.
        NewServerSystem.SRankSupportHandler(Msg);
        PetTowerSystem.SRankSupportHandler(Msg);
    }
}

/// <summary>
/// Unlike S_RANK_SUPPORT, this message is passed to PetTowerSystem alone.
/// </summary>
public sealed class SGetRankSupportHandler : Handler<S_GET_RANK_SUPPORT>
{
    public override void action() => PetTowerSystem.GetSelfRankSupport(Msg);
}

/// <summary>The elf prediction's best trust step, never below 0.</summary>
public sealed class SGetPlayerBestSteps : Handler<S_UPDATE_TRUST_STEP>
{
    /// <summary>
    /// The received step replaces the stored one even when it is lower. A step of -1 is stored as
    /// 0, and 12 is stored as 12.
    /// </summary>
    public override void action() => GameDataManager.ElfPredictData.Steps = Math.Max(0, Msg.Step);
}

/// <summary>A whole kind of daily tasks finished at once: the elf prediction's kind finishes its chain.</summary>
public sealed class SFinishTaskHandler : Handler<S_FINISH_TASK>
{
    /// <summary>
    /// Compared with Msg.Type, so it has to equal the number the server sends for this kind.
    /// </summary>
    private const int ElfPrediction = 17;

    public override void action()
    {
        // A message with another type passes through here without effect.
        if (Msg.Type == ElfPrediction)
            GameDataManager.ElfPredictData.FinishTaskOneKey();
    }
}
