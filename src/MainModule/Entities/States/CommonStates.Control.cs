namespace ComponentSystem;

// The states that buffs force on a character.
public static partial class CommonStates
{
    private const float FearSeconds = 6;

    public static readonly CharStateBase DizzinessState = new("dizziness", ForbidAttack, ForbidMode, ForbidRecover)
    {
        OnEnter = WriteThenShow(ObjectState.Dizziness, OnEnterEffect_Dizzness),
        OnRefresh = OnEnterEffect_Dizzness,
        OnClearParam = Release,
    };

    public static readonly CharStateBase FrozenState = new("Frozen", ForbidAttack, ForbidMode, ForbidRecover)
    {
        OnEnter = WriteThenShow(ObjectState.Frozen, OnEnterEffect_Frozen),
        OnRefresh = OnEnterEffect_Frozen,
        OnExit = ResetAnimatorSpeed,
        OnClearParam = Release,
    };

    /// <summary>The character turns round and flees, then walks back to where it took fright.</summary>
    public static readonly CharStateBase FearState = new("Fear", ForbidAttack)
    {
        OnEnter = ShowThenWrite(ObjectState.Fear, OnEnterEffect_FearState),
        OnRefresh = OnEnterEffect_FearState,
        CheckEnterCondition = graph => graph._mEntity is { IsValid: true } && graph.currentState.Base != FearState,
        OnUpdate = OnUpdate_FearState,
        OnExit = OnExit_FearState,
        OnAutoExit = OnExit_FearState,
        OnClearParam = Release,
    };

    private static void OnEnterEffect_Dizzness(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.PlayDizzinessAction);

    private static void OnEnterEffect_Frozen(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.SetAnimatorSpeed, 0f);

    private static void OnEnterEffect_FearState(StateGraphComponent graph, CharStateRuntime state)
    {
        if (graph._mEntity is not { } actor)
            return;

        var fear = ParamOf<FearStateParam>(state);
        (fear.ReturnPos, fear.ReturnMapId) = (Util.GetVector2(actor.Position), MapNow);
        actor.SendMsg(LocomotorComponentMsg.SetRotation, actor.LocalEulerAngles.Y + 180);
        actor.SendMsg(AIMgrComponentMsg.Stop);
        graph.SendMsg(AnimatorComponentMsg.PlayRunShow);
        graph.SendMsg(AnimatorComponentMsg.StartMove);
        if (IsMainCharacter(graph))
            graph.SendMsg(ModelEffectComponentMsg.ShowMoveEffect);
        EnableJoystickOf(actor, false);
    }

    private static void OnUpdate_FearState(StateGraphComponent graph, CharStateBase state, float seconds)
    {
        if (graph._mEntity is not { } actor)
            return;

        actor.Translate(actor.Forward, actor.GetFinalMoveSpeed());
        if (seconds > FearSeconds)
            graph.GoToState("idle");
    }

    private static void OnExit_FearState(StateGraphComponent graph)
    {
        ResetAnimatorSpeed(graph);
        if (graph._mEntity is not { } actor)
            return;

        EnableJoystickOf(actor, true);
        if (graph.currentState.Param is not FearStateParam fear)
            return;

        // Carried to another map while afraid, the character stays where the fear ended.
        if (fear.ReturnMapId == MapNow)
            WalkBack(actor, fear.ReturnPos);
        else
            ResumeAutoPlay(actor);
    }

    /// <summary>
    /// Sets off in the next frame, because the state that is about to be entered would halt the walk. A fear that gives
    /// way to a stun or a freeze leaves the character held where it is: walking would run it out of the hold.
    /// </summary>
    private static void WalkBack(GeneralControllerEntity actor, Vector2 place)
    {
        var id = actor.GUID;
        FrameLoop.Post(() =>
        {
            if (actor.GUID != id || !actor.IsValid)
                return;

            if (actor.MoveForbid)
                ResumeAutoPlay(actor);
            else
                actor.SendMsg<Vector2, Action>(LocomotorComponentMsg.MoveToTarget, place, () => ResumeAutoPlay(actor));
        });
    }

    private static void EnableJoystickOf(GeneralControllerEntity actor, bool enabled)
    {
        if (actor == Game.Scene?.MainPlayerEntity)
            Game.EventSystem.Run(EventNames.EnableJoystick, enabled);
    }

    private static void ResumeAutoPlay(GeneralControllerEntity actor)
    {
        if (Game.Scene is { IsAutoGame: true } scene && actor == scene.MainPlayerEntity)
            actor.SendMsg(AIMgrComponentMsg.SetAIRun, true);
    }
}
