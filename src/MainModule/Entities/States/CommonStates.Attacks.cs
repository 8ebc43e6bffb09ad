/*
 * Defines the attack and casting states and the hooks that drive body, weapon and skill warning
 * through the graph. Entering most of these states plays the action named in a parameter record,
 * and OnRefresh repeats the effect for a model that has just loaded. Delayed steps use the graph's
 * event timers, and exit hooks restore what such a step may have left hidden. Characters share the
 * definitions, so hooks work on the graph and running state they are given.
 */
namespace ComponentSystem;

// The body's part in a skill, and a monster's cast.
public static partial class CommonStates
{
    /// <summary>As a player's first skill parameter: the weapon is thrown, and gone for as long as the second says.</summary>
    private const int ThrowsWeapon = 9999;
    private const string WeaponHand = "addon_righthand";

    public static readonly CharStateBase AttackState = new("attack", StateTags.Attack)
    {
        OnEnter = ShowThenWrite(ObjectState.Attack, OnEnterEffect_Attack),
        OnRefresh = OnEnterEffect_Attack,
        OnExit = ResetAnimatorSpeed,
        OnClearParam = Release,
    };

    /// <summary>A player's attack, which also takes on the skill's tags.</summary>
    public static readonly CharStateBase AttackState_Major = new("attack", StateTags.Attack)
    {
        OnEnter = ShowThenWrite(ObjectState.Attack, OnEnterEffect_Attack_Major),
        OnRefresh = OnEnterEffect_Attack_Major,
        OnExit = OnExit_Attack_Major,
        OnAutoExit = OnAutoExit_Attack_Major,
        OnClearParam = Release,
    };

    /// <summary>
    /// Carries its own tag instead of the attack tag, so its fixed tags do not answer a check for
    /// an attack.
    /// </summary>
    public static readonly CharStateBase NoActionAttackState = new("noactionattack", "noactionattack")
    {
        OnEnter = OnEnter_NoActionAttack,
        OnClearParam = Release,
    };

    /// <summary>An attack in which the body vanishes for a while, and which ends by itself.</summary>
    public static readonly CharStateBase AvatarAttackState = new("avatarattack", StateTags.Attack)
    {
        OnEnter = WriteThenShow(ObjectState.Attack, OnEnterEffect_AvatarAttack),
        OnRefresh = OnEnterEffect_AvatarAttack,
        OnExit = Reappear,
        OnAutoExit = Reappear,
        OnClearParam = Release,
    };

    public static readonly CharStateBase SkillWarningState = new("skillwarning", StateTags.Attack)
    {
        OnEnter = WriteThenShow(ObjectState.SkillWarning, PlayCastAction),
        OnRefresh = PlayCastAction,
        OnClearParam = Release,
    };

    public static readonly CharStateBase SkillBeginSingState = new("beginSing", StateTags.Attack)
    {
        OnEnter = ShowThenWrite(ObjectState.Sing, PlayCastAction),
        OnRefresh = PlayCastAction,
        OnClearParam = Release,
    };

    public static readonly CharStateBase SkillEndSingState = new("endSing", StateTags.Attack)
    {
        OnEnter = WriteThenShow(ObjectState.Idle, OnEnterEffet_SkillEndSing),
        OnRefresh = OnEnterEffet_SkillEndSing,
        OnClearParam = Release,
    };

    private static void AddSkillTags(StateGraphComponent graph, List<string>? tags)
    {
        if (tags is null)
            return;

        foreach (var tag in tags)
            graph.AddTag(tag);
    }

    private static void OnEnterEffect_Attack(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.PlayAction, ParamOf<AttackStateParam>(state).ActionId);

    private static void OnEnterEffect_Attack_Major(StateGraphComponent graph, CharStateRuntime state)
    {
        var attack = ParamOf<AttackStateParam>(state);
        // Taken before a message goes out: the parameter is pooled and released when the state is
        // cleared, so it is not read again once the action has started.
        var tags = attack.AddTags;
        if (attack.IntParam1 == ThrowsWeapon)
            ThrowWeapon(graph, attack.IntParam2);
        graph.SendMsg(AnimatorComponentMsg.PlayAction, attack.ActionId);
        AddSkillTags(graph, tags);
    }

    private static void ThrowWeapon(StateGraphComponent graph, int milliseconds)
    {
        graph.SendMsg(ModelEffectComponentMsg.ShowPartChild, WeaponHand, false);
        // With a delay of 800 the hand part returns after 800 ms, or sooner if the state ends. A
        // refresh 300 ms in restarts slot 0 with the full 800, so it then returns at 1100 ms. If
        // sg is null there is no timer, and the exit hooks bring it back.
        graph.sg?.StartTimer(0, milliseconds, () => CatchWeapon(graph));
    }

    /// <summary>Leaving the state cancels its timer, so a thrown weapon also comes back then.</summary>
    private static void CatchWeapon(StateGraphComponent graph)
    {
        // Works in exit hooks because CharStateRuntime runs them before it clears Param. Attacks
        // without the throw leave the hand alone.
        if (graph.currentState.Param is AttackStateParam { IntParam1: ThrowsWeapon })
            graph.SendMsg(ModelEffectComponentMsg.ShowPartChild, WeaponHand, true);
    }

    private static void OnExit_Attack_Major(StateGraphComponent graph)
    {
        CatchWeapon(graph);
        ResetAnimatorSpeed(graph);
    }

    private static void OnAutoExit_Attack_Major(StateGraphComponent graph)
    {
        CatchWeapon(graph);
        Game.timeScaleController?.StopSimulateTimeScaleCur();
    }

    private static void OnEnter_NoActionAttack(
        StateGraphComponent graph,
        CharStateRuntime state,
        ref ObjectState observed
    )
    {
        // Running, skill warning and singing are left as they are; from another observed state,
        // such as Attack, the character goes to idle at once.
        if (observed is not (ObjectState.Run or ObjectState.SkillWarning or ObjectState.Sing))
            graph.GoToState("idle");
    }

    private static void OnEnterEffect_AvatarAttack(StateGraphComponent graph, CharStateRuntime state)
    {
        var attack = ParamOf<AttackStateParam>(state);
        var (vanishAfter, endAfter) = (attack.IntParam1, attack.IntParam2);
        AddSkillTags(graph, attack.AddTags);
        graph.SendMsg(AnimatorComponentMsg.PlayAction, attack.ActionId);
        // Separate slots keep both timers alive. With 200 and 900 the body vanishes at 200 ms, and
        // at 900 ms the attack ends and the body returns.
        graph.sg?.StartTimer(0, vanishAfter, () => graph.SendMsg(ModelEffectComponentMsg.ShowBody, false));
        graph.sg?.StartTimer(1, endAfter, () => EndAvatarAttack(graph));
    }

    private static void EndAvatarAttack(StateGraphComponent graph)
    {
        // The tag goes first, so the request for idle is judged without it. The last message shows
        // the body even if the change of state did not run Reappear.
        graph.RemoveTag(StateTags.Unbreak);
        graph.GoToState("idle");
        graph.SendMsg(ModelEffectComponentMsg.ShowBody, true);
    }

    /// <summary>
    /// Needed when the attack is cut short, since the timer that would show the body is cancelled
    /// with the state.
    /// </summary>
    private static void Reappear(StateGraphComponent graph)
    {
        graph.SendMsg(ModelEffectComponentMsg.ShowBody, true);
        ResetAnimatorSpeed(graph);
    }

    /// <summary>
    /// The parameter must be a SkillWarnningStateParams, unlike that of the attack states, which
    /// read an AttackStateParam.
    /// </summary>
    private static void PlayCastAction(StateGraphComponent graph, CharStateRuntime state) =>
        graph.SendMsg(AnimatorComponentMsg.PlayAction, ParamOf<SkillWarnningStateParams>(state).ActioID);

    private static void OnEnterEffet_SkillEndSing(StateGraphComponent graph, CharStateRuntime state)
    {
        // Passes straight on to idle without reading the parameter, then removes the entity's
        // current skill warning, if there is an entity.
        graph.GoToState("idle");
        graph._mEntity?.DestroyCurSkillWarning();
    }
}
