/*
 * Turns a character's ordinary states into messages for its animator, effects, vehicle and mount.
 * The graph asks the new state's enter condition and the current one's exit condition, leaves the
 * old state, stops the timers, and enters the new one with a reference to the value that ObState
 * returns. Idle and run compare that value first, so that a state already observed is not shown
 * twice. Born, death, underattack and fishing read a parameter record of their own type and throw
 * when entered without it.
 */
namespace ComponentSystem;

// Standing, running, being hit, dying and coming back.
public static partial class CommonStates
{
    private const int KnockUpCameraCurve = 2;

    public static readonly CharStateBase BornState = new("born", "born")
    {
        OnEnter = WriteThenShow(ObjectState.Born, OnEnterEffect_Born),
        OnRefresh = OnEnterEffect_Born,
        OnClearParam = Release,
    };

    /// <summary>
    /// While the battle clip plays, idle gives way only to run, and run only to idle; GoToState
    /// returns false for any other state. The lambda reads RunState when it is called, so it does
    /// not matter that RunState is initialised later.
    /// </summary>
    public static readonly CharStateBase IdleState = new("idle", "idle")
    {
        OnEnter = OnEnter_Idle,
        OnAutoEnter = OnAutoEnter_Idle,
        OnRefresh = OnEnterEffect_Idle,
        CheckEnterCondition = graph => graph._mEntity is { IsValid: true },
        CheckExitCondition = (graph, next) => next == RunState || !IsDrawingWeapon(graph),
        OnExit = graph => graph.StopWaitFunnyIdle(),
        OnClearParam = Release,
    };

    /// <summary>
    /// The observed state must still be Idle when the wait runs out: a character that has mounted
    /// or entered a cut-scene meanwhile is refused as well.
    /// </summary>
    public static readonly CharStateBase FunnyIdleState = new("funnyidle", "funnyidle")
    {
        OnEnter = WriteThenShow(ObjectState.FunnyIdle, OnEnterEffect_FunnyIdle),
        OnRefresh = OnEnterEffect_FunnyIdle,
        CheckEnterCondition = graph => graph.ObState == ObjectState.Idle && !IsRiding(graph) && !graph.IsInPlot,
        OnClearParam = Release,
    };

    /// <summary>
    /// GoToState leaves by OnExit, which stands the model still before the next state shows itself.
    /// AutoGogoState follows an animation that is already playing, so OnAutoExit only resets the
    /// speed: an idle show would replace that animation.
    /// </summary>
    public static readonly CharStateBase RunState = new("run", "run")
    {
        OnEnter = OnEnter_Run,
        OnRefresh = OnEnterEffect_Run,
        CheckEnterCondition = CheckEnterCondition_Run,
        CheckExitCondition = (graph, next) => next == IdleState || !IsDrawingWeapon(graph),
        OnExit = graph => StopRunning(graph, AnimatorComponentMsg.PlayIdleShow),
        OnAutoExit = graph => StopRunning(graph, AnimatorComponentMsg.ResetAnimatorSpeed),
        OnClearParam = Release,
    };

    public static readonly CharStateBase DeathState = new("death", "death")
    {
        OnEnter = WriteThenShow(ObjectState.Death, OnEnterEffect_Death),
        OnRefresh = OnEnterEffect_Death,
        OnClearParam = Release,
    };

    /// <summary>Only a passage from death to idle.</summary>
    public static readonly CharStateBase ReliveState = new("relive", "relive")
    {
        OnEnter = WriteThenShow(ObjectState.Relive, OnEnterEffect_Relive),
        OnRefresh = OnEnterEffect_Relive,
        CheckEnterCondition = graph => graph.ObState is ObjectState.Death or ObjectState.Idle,
        OnClearParam = Release,
    };

    public static readonly CharStateBase UnderAttackState = new("underattack", "underattack")
    {
        OnEnter = WriteThenShow(ObjectState.UnderAttack, OnEnterEffect_UnderAttack),
        OnRefresh = OnEnterEffect_UnderAttack,
        OnClearParam = Release,
    };

    public static readonly CharStateBase TalkState = new("talk", "talk")
    {
        OnEnter = WriteThenShow(ObjectState.Talk, OnEnterEffect_Talk),
        OnRefresh = OnEnterEffect_Talk,
        OnClearParam = Release,
    };

    public static readonly CharStateBase Fishing = new("fishing", ForbidMode, ForbidAttack)
    {
        OnEnter = WriteThenShow(ObjectState.Fishing, OnEnterEffect_Fishing),
        OnRefresh = OnEnterEffect_Fishing,
        OnAutoExit = graph => graph.GoToState("idle"),
        OnClearParam = Release,
    };

    private static bool IsDrawingWeapon(StateGraphComponent graph) => graph._mEntity is { IsPlayBattleStateClip: true };

    private static bool IsRiding(StateGraphComponent graph) => graph._mEntity?.MountState == eMountState.Mount;

    private static void OnEnterEffect_Born(StateGraphComponent graph, CharStateRuntime state)
    {
        var effectId = ParamOf<BornStateParams>(state).BornEffResId;
        graph.SendMsg(AnimatorComponentMsg.PlayBornShow);
        if (effectId != 0)
            SkillEffectManager.PlaySkillEffect(graph._mEntity, effectId, null, Vector3.Zero, null, null, 0);
    }

    private static void OnEnter_Idle(StateGraphComponent graph, CharStateRuntime state, ref ObjectState observed)
    {
        if (observed == ObjectState.Idle)
            return;

        observed = ObjectState.Idle;
        OnEnterEffect_Idle(graph, state);
        graph._mEntity?.VehicleEntity.SendMsg(AnimatorComponentMsg.PlayIdleShow);
    }

    /// <summary>
    /// Serves refresh too, when the wait may already be running: WaitGotoFunnyIdle then returns
    /// without a new timer, so a model that loads late does not put off the fidget.
    /// </summary>
    private static void OnEnterEffect_Idle(StateGraphComponent graph, CharStateRuntime state)
    {
        graph.SendMsg(AnimatorComponentMsg.PlayIdleShow);
        graph.WaitGotoFunnyIdle();
    }

    private static void OnAutoEnter_Idle(StateGraphComponent graph, ref ObjectState observed)
    {
        // Fishing's auto exit enters idle the ordinary way, which writes Idle before this hook is
        // reached. If that entry was refused, as for a dead character, Fishing is still observed
        // here, and neither the value nor the wait is touched.
        if (observed == ObjectState.Fishing)
            return;

        // The animator gets no message, because its own arrival at idle led here. AutoGogoState
        // has just stopped the timers, so the wait has to be started again.
        observed = ObjectState.Idle;
        graph.WaitGotoFunnyIdle();
    }

    private static void OnEnterEffect_FunnyIdle(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.PlayFunnyIdle);

    /// <summary>What the server moves may always run; the others first finish what they are doing.</summary>
    private static bool CheckEnterCondition_Run(StateGraphComponent graph) =>
        graph._mEntity is { IsValid: true } actor
        && (
            actor.ObType is eObjectType.Monster or eObjectType.RemoteCharacter
            || graph.ObState is not (ObjectState.Attack or ObjectState.Paxing or ObjectState.Zhuangsi)
        );

    private static void OnEnter_Run(StateGraphComponent graph, CharStateRuntime state, ref ObjectState observed)
    {
        // Read before it is overwritten, so that entering run again stops below. GotoReadyState
        // clears the observed state first, which makes this false and shows the run anew.
        var wasRunning = observed == ObjectState.Run;
        observed = ObjectState.Run;
        if (wasRunning || graph._mEntity is not { } actor)
            return;

        if (!IsRiding(graph))
            OnEnterEffect_Run(graph, state);
        actor.VehicleEntity.SendMsg(AnimatorComponentMsg.StartMove);
        // A rider does not play the run itself; its mount does. The mount's graph has conditions
        // of its own and may refuse the state, but StartMove is sent either way.
        if (IsRiding(graph) && actor.GetComponent<MountComponent>()?.MountEntityInst is { } mount)
        {
            mount._StateGraphComponent?.GoToState("run");
            mount.SendMsg(AnimatorComponentMsg.StartMove);
        }
    }

    private static void OnEnterEffect_Run(StateGraphComponent graph, CharStateRuntime state)
    {
        graph.SendMsg(AnimatorComponentMsg.PlayRunShow);
        if (IsMainCharacter(graph))
            graph.SendMsg(ModelEffectComponentMsg.ShowMoveEffect);
    }

    private static void StopRunning(StateGraphComponent graph, ushort animatorMessage)
    {
        graph.SendMsg(animatorMessage);
        if (IsMainCharacter(graph))
            graph.SendMsg(ModelEffectComponentMsg.RemoveMoveEffect);
        if (!IsRiding(graph))
            graph.SendMsg(AnimatorComponentMsg.EndMove);
    }

    private static void OnEnterEffect_Death(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.PlayDeathShow, ParamOf<DeathStateParams>(state).DeathType);

    /// <summary>
    /// Enters idle from within relive's own entry. Relive has been written by then, so OnEnter_Idle
    /// finds a value other than Idle, shows the standing pose and leaves Idle as the final value.
    /// Admit turns away an entity whose IsDead is set, so that must be cleared before relive is
    /// asked for.
    /// </summary>
    private static void OnEnterEffect_Relive(StateGraphComponent graph, CharStateRuntime state) =>
        graph.GoToState("idle");

    private static void OnEnterEffect_UnderAttack(StateGraphComponent graph, CharStateRuntime state)
    {
        var hitType = ParamOf<UnderAttackStateParams>(state).HitType;
        graph.SendMsg(AnimatorComponentMsg.PlayHittedAnim, hitType);
        if (hitType == eHitActionType.HitAir && IsMainCharacter(graph))
            FreeLookCam._instance?.PlayCameraCurve(KnockUpCameraCurve);
    }

    private static void OnEnterEffect_Talk(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.PlayTalk);

    /// <summary>
    /// Unlike idle and run, fishing entered again while it is observed does play: each entry shows
    /// the FishStep of its own record.
    /// </summary>
    private static void OnEnterEffect_Fishing(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.PlayFishingAction, ParamOf<FishStateParams>(state).FishStep);
}
