namespace ComponentSystem;

/// <summary>What a character is seen to be doing. Movement, combat and the AI read it; entering a state writes it.</summary>
public enum ObjectState
{
    None,
    Born,
    Relive,
    Idle,
    Run,
    FunnyIdle,
    Attack,
    Death,
    UnderAttack,
    Dizziness,
    Frozen,
    Petrifaction,
    Fishing,
    Talk,

    /// <summary>Crawling.</summary>
    Paxing,

    /// <summary>Feigning death.</summary>
    Zhuangsi,

    /// <summary>Poisoned.</summary>
    Zhongdu,
    SkillWarning,

    /// <summary>Swimming.</summary>
    Youyong,
    Cloaking,
    Sleep,
    Sit,
    Sing,
    Fear,
}

/// <summary>The state tags that code reads. Skills add most of them, from their tables.</summary>
public static class StateTags
{
    public const string Attack = "attack";
    public const string CanAttackRotate = "canAttackRotate";
    public const string CanAttackMove = "canattackmove";
    public const string HideBody = "HideBody";
    public const string Teleport = "Teleport";
    public const string DisplacementRunAction = "DisplacementRunAction";
    public const string Unbreak = "unbreak";
}

public delegate void OnStateEnter(StateGraphComponent graph, CharStateRuntime state, ref ObjectState observed);

public delegate void OnStateAutoEnter(StateGraphComponent graph, ref ObjectState observed);

/// <summary>
/// The definition of one character state: its name, fixed tags and hooks. All characters share it, so whatever changes
/// while a state runs is kept in their <see cref="CharStateRuntime"/>.
/// </summary>
public class CharStateBase(string stateName, params string[] tags)
{
    public string StateName { get; } = stateName;
    public IReadOnlySet<string> Tags { get; } = tags.ToHashSet();

    public OnStateEnter? OnEnter { get; init; }

    /// <summary>Runs instead of <see cref="OnEnter"/> when the animation has come to this state by itself.</summary>
    public OnStateAutoEnter? OnAutoEnter { get; init; }
    public Func<StateGraphComponent, bool>? CheckEnterCondition { get; init; }

    /// <summary>Is given the state that would come next.</summary>
    public Func<StateGraphComponent, CharStateBase, bool>? CheckExitCondition { get; init; }
    public Action<StateGraphComponent>? OnExit { get; init; }
    public Action<StateGraphComponent>? OnAutoExit { get; init; }

    /// <summary>Runs every frame, with the seconds since the state was entered.</summary>
    public Action<StateGraphComponent, CharStateBase, float>? OnUpdate { get; init; }

    /// <summary>Shows the state again, on a model that has just loaded.</summary>
    public Action<StateGraphComponent, CharStateRuntime>? OnRefresh { get; init; }

    /// <summary>Returns the state's parameter record to its pool.</summary>
    public Action<CommonStatesParams>? OnClearParam { get; init; }

    public void ClearParam(CommonStatesParams record)
    {
        if (OnClearParam is not null)
            OnClearParam(record);
        else
            EngineLog.Error($"此状态未注册 OnClearParam 事件 ,会导致 CommonStatesParams 泄漏!{StateName}");
    }
}
