/*
 * Connects game events to the main player. InitMainPlayerGameEvent registers handlers through the
 * Listen overloads, which also add each matching removal to stopListening;
 * ClearMainPlayerGameEvent runs those removals. The event classes below are separate from that
 * list: they look the player up in the scene on each run and do nothing when there is none.
 */
namespace ComponentSystem;

// The typed events that the main player listens to from its start to its end.
public partial class MainPlayerEntity
{
    /// <summary>
    /// The chained removals, one for each registration; null while nothing is registered.
    /// </summary>
    private Action? stopListening;

    /// <summary>
    /// Pair each call with ClearMainPlayerGameEvent: a second call without it passes every handler
    /// to AddGameEvent again.
    /// </summary>
    public void InitMainPlayerGameEvent()
    {
        Listen<bool, Vector3, int>(eGameEventTypes.MainPlayerUpdateIsInRange, UpdateIsInRange);
        Listen(eGameEventTypes.JoyStickMoveStart, On_JoystickMoveStart);
        Listen<JoystickModule>(eGameEventTypes.JoyStickMoveWithJM, On_JoystickMoveWithJM);
        Listen<Vector2>(eGameEventTypes.JoyStickMove, On_JoystickMove);
        Listen(eGameEventTypes.JoyStickTouchEnd, On_JoystickTouchUp);
        Listen(eGameEventTypes.JoyStickMoveEnd, On_JoystickMoveEnd);
        Listen<bool>(eGameEventTypes.TimeLineLimteMove, SetTimeLineMove);
        Listen(eGameEventTypes.MainPlayerChangeMountState, OnChangeMainPlayerMountState);
        Listen<int, bool, Vector2>(eGameEventTypes.MainPlayerUseSkill, UseSkill);
        Listen<uint>(eGameEventTypes.MainPlayerLevelUp, MainPlayerLeveUpDo);
        // Despite the event's name, this handler marks the stance clip as playing, which makes
        // UseSkill refuse requests until PlayBattleClipComplete clears the mark. Neither handler
        // changes the stance itself.
        Listen(eGameEventTypes.MainPlayerEnterBattleState, PlayBattleClipEvent);
        Listen(eGameEventTypes.HitMainPlayerEnterBattleState, HitMainPlayerEnterBattleState);
        Listen(eGameEventTypes.UpdateBattleParameter, UpdateBattleParameter);
        Listen(eGameEventTypes.MainPlayerLeaveBattleState, PlayBattleClipComplete);
        Listen<float, int>(eGameEventTypes.SimulateUpdateSkillTimeScale, ChangePlayerSkillSpeed);
        Listen<int>(eGameEventTypes.CheckMultistageSkill, CheakMultistageSkill);
        // The order is isAuto, then isHand. Both are bool, so the compiler would not notice a
        // raiser that swaps them.
        Listen<bool, bool>(eGameEventTypes.MainPlayerClickAutoGame, ChangeGameAiMode);
        Listen<bool>(eGameEventTypes.SetCollectNotMove, SetCollectNotMove);
    }

    public void ClearMainPlayerGameEvent()
    {
        stopListening?.Invoke();
        // Emptied so that a second clear does nothing and the next registration starts a new
        // chain.
        stopListening = null;
    }

    private void Listen(eGameEventTypes type, GameCallBack listener)
    {
        GameEvents.AddGameEvent(type, listener);
        // The lambda captures the same delegate that was added, so the removal names exactly that
        // registration.
        stopListening += () => GameEvents.RemoveGameEvent(type, listener);
    }

    private void Listen<T>(eGameEventTypes type, GameCallBack<T> listener)
    {
        GameEvents.AddGameEvent(type, listener);
        stopListening += () => GameEvents.RemoveGameEvent(type, listener);
    }

    private void Listen<T, U>(eGameEventTypes type, GameCallBack<T, U> listener)
    {
        GameEvents.AddGameEvent(type, listener);
        stopListening += () => GameEvents.RemoveGameEvent(type, listener);
    }

    private void Listen<T, U, V>(eGameEventTypes type, GameCallBack<T, U, V> listener)
    {
        GameEvents.AddGameEvent(type, listener);
        stopListening += () => GameEvents.RemoveGameEvent(type, listener);
    }
}

[Event(GameEventIdType.Common_OnMapChangeFinished)]
public sealed class MainPlayerEntity_Common_OnMapChangeFinished : AEvent
{
    public override void Run()
    {
        Game.Scene.MainPlayerEntity?.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
        Game.Scene.MainPlayerEntity?.ClearCollectedBoxList();
    }
}

[Event(GameEventIdType.Common_OnQuitMap)]
public sealed class MainPlayerEntity_Common_OnQuitMap : AEvent<S_QUIT_MAP>
{
    public override void Run(S_QUIT_MAP msg) =>
        Game.Scene.MainPlayerEntity?.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
}

[Event(EventNames.OnPlayerFollowerFightState)]
public sealed class MainPlayerEntity_OnPlayerFollowerFightState : AEvent<bool>
{
    /// <summary>
    /// True also enters the stance, and until false arrives CheckExitBattleState does not time it
    /// out.
    /// </summary>
    public override void Run(bool isFighting) => Game.Scene.MainPlayerEntity?.OnPlayerFollowerFightState(isFighting);
}

[Event(EventNames.Task_OnCommonTaskFinished)]
public sealed class MainPlayerEntity_OnTaskFinished_LeaveBattle : AEvent<int>
{
    public override void Run(int taskId)
    {
        var constants = Game.GameConst;
        // The forbidding list wins: a task in it leaves the stance alone even if another list
        // holds it too.
        if (Game.Scene.MainPlayerEntity is not { } hero || constants.ForbidEnteTaskId.Contains(taskId))
            return;

        // A task in the enter list starts the stance and one in NeedAutoPutSkillTaskId keeps it as
        // it is; any other finished task ends it.
        if (constants.GetEnterBattleTask.Contains(taskId))
            hero.EnterBattleState(true);
        else if (!constants.NeedAutoPutSkillTaskId.Contains(taskId))
            hero.LeaveBattleState();
    }
}

[Event(EventNames.Timeline_EnterBattleState)]
public sealed class MainPlayerEntity_Timeline_EnterBattleState : AEvent
{
    /// <summary>
    /// Only rebinds the weapon; the battle flag and its timers stay as they are, and the server is
    /// not told.
    /// </summary>
    public override void Run() => Game.Scene.MainPlayerEntity?.Timeline_EnterBattleState();
}
