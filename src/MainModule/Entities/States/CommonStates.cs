/*
 * Supplies the parts from which the character states are built: shared tags, plain states, makers
 * of enter hooks, and access to and release of parameter records. The graph finds a state by name
 * and enters it with a reference to its observed state, which the made hooks write before or after
 * the effect runs. Effects fetch their values through ParamOf. SharedStates is put together when
 * first read, not in an initialiser, because C# does not fix the order of static initialisers
 * across the parts of a class, and an early list could hold nulls.
 */
using Effect = System.Action<ComponentSystem.StateGraphComponent, ComponentSystem.CharStateRuntime>;

namespace ComponentSystem;

/// <summary>
/// The catalogue of character states. A state's effect shows it on the model: it runs on entering, and again when a
/// model loads. This file has the states that are no more than a name and tags.
/// </summary>
public static partial class CommonStates
{
    /// <summary>
    /// Being constants, the tags are ready for the state fields in every part of the class,
    /// whichever part is initialised first.
    /// </summary>
    private const string ForbidAttack = "forbidattack";
    private const string ForbidMode = "forbidmode";
    private const string ForbidRecover = "forbidrecover";
    private const string PassThrough = "passtrough";

    public static readonly CharStateBase PetrifactionState = Plain("petrifaction", ForbidAttack, ForbidMode);
    /// <summary>
    /// This state and the three after it are not in SharedStates, so a graph given that list alone
    /// does not know them and GoToState returns false for their names.
    /// </summary>
    public static readonly CharStateBase PaxingState = Plain("paxing", StateTags.Attack, StateTags.CanAttackRotate);
    public static readonly CharStateBase ZhuangsiState = Plain("zhuangsi", StateTags.Attack);
    public static readonly CharStateBase SkillChongZhuangState = Plain(
        "chongzhuangattack",
        StateTags.Attack,
        PassThrough
    );
    public static readonly CharStateBase SkillTeleportState = Plain("teleportattack", StateTags.Attack, PassThrough);
    public static readonly CharStateBase SleepState = Plain("sleep", "sleep");
    public static readonly CharStateBase SitState = Plain("sit", "sit");
    public static readonly CharStateBase SleepState_ShengDian = Plain("sleep_shengdian", "sleep_shengdian");

    /// <summary>The states that every kind of character has.</summary>
    internal static CharStateBase[] SharedStates =>
        field ??= [
            BornState,
            IdleState,
            FunnyIdleState,
            RunState,
            DeathState,
            ReliveState,
            UnderAttackState,
            NoActionAttackState,
            AvatarAttackState,
            SkillDisplacementState,
            Fishing,
            DizzinessState,
            FrozenState,
            PetrifactionState,
            FearState,
            SleepState,
            SitState,
            SleepState_ShengDian,
        ];

    /// <summary>
    /// Sets no enter hook, so nothing here sends the model a message or writes the observed state
    /// on entering.
    /// </summary>
    private static CharStateBase Plain(string name, params string[] tags) => new(name, tags) { OnClearParam = Release };

    /// <summary>An enter hook whose effect already sees the new observed state.</summary>
    private static OnStateEnter WriteThenShow(ObjectState value, Effect effect) =>
        (graph, state, ref observed) =>
        {
            observed = value;
            effect(graph, state);
        };

    /// <summary>
    /// The effect still sees the former observed state. Whatever it writes there is overwritten
    /// afterwards, so an effect that itself enters another state, as relive's does, needs
    /// WriteThenShow.
    /// </summary>
    private static OnStateEnter ShowThenWrite(ObjectState value, Effect effect) =>
        (graph, state, ref observed) =>
        {
            effect(graph, state);
            observed = value;
        };

    /// <summary>
    /// Fails on null as well as on a record of another type. GoToState with a name alone passes an
    /// EmptyCommonStateParams, so GoToState("death") throws here, naming the state and
    /// DeathStateParams.
    /// </summary>
    private static T ParamOf<T>(CharStateRuntime state)
        where T : CommonStatesParams =>
        state.Param as T
        ?? throw new InvalidOperationException($"The state {state.Base?.StateName} needs a {typeof(T).Name}.");

    /// <summary>The map the player is on, by which a state's delayed steps know that the world has changed under them.</summary>
    private static int MapNow => Game.CurrentMapInfo?.CurrentMapID ?? 0;

    private static bool IsMainCharacter(StateGraphComponent graph) =>
        graph._mEntity?.ObType == eObjectType.MajorCharacter;

    private static void ResetAnimatorSpeed(StateGraphComponent graph) =>
        graph.SendMsg(AnimatorComponentMsg.ResetAnimatorSpeed);

    /// <summary>
    /// Serves as OnClearParam for the states and picks the release by the record's runtime type. A
    /// type without a case passes through unreleased and without an error, so a new kind of
    /// parameter needs a case here.
    /// </summary>
    private static void Release(CommonStatesParams record)
    {
        switch (record)
        {
            case EmptyCommonStateParams empty:
                EmptyCommonStateParams.Release(empty);
                break;
            case BornStateParams born:
                BornStateParams.Release(born);
                break;
            case DeathStateParams death:
                DeathStateParams.Release(death);
                break;
            case UnderAttackStateParams hit:
                UnderAttackStateParams.Release(hit);
                break;
            case AttackStateParam attack:
                AttackStateParam.Release(attack);
                break;
            case AttackDisplacementStateParam displacement:
                AttackDisplacementStateParam.Release(displacement);
                break;
            case SkillWarnningStateParams warning:
                SkillWarnningStateParams.Release(warning);
                break;
            case FishStateParams fishing:
                FishStateParams.Release(fishing);
                break;
            case FearStateParam fear:
                FearStateParam.Release(fear);
                break;
        }
    }
}
