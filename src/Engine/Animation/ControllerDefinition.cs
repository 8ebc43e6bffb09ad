using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternfall.Engine;

/// <summary>An animation controller as it is written down: everything refers to everything else by name.</summary>
public sealed record ControllerDefinition
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>The glTF file whose animations are the clips.</summary>
    public string Clips { get; init; } = "";

    public IReadOnlyList<ParameterDefinition> Parameters { get; init; } = [];

    /// <summary>The first is where an animator starts.</summary>
    public IReadOnlyList<StateDefinition> States { get; init; } = [];

    /// <summary>Transitions that are open in every state. They are tried before the state's own.</summary>
    public IReadOnlyList<TransitionDefinition> FromAnyState { get; init; } = [];

    public static ControllerDefinition FromJson(string json) =>
        JsonSerializer.Deserialize<ControllerDefinition>(json, Json)!;

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(this, Json);
}

public enum ParameterKind
{
    Int,
    Float,
    Flag,

    /// <summary>A flag that the first transition it opens lowers again.</summary>
    Trigger,
}

/// <summary>A value that game code sets on an animator.</summary>
/// <param name="Easing">Seconds that blends take to follow a change of 1. Transitions always see the value at once.</param>
public sealed record ParameterDefinition(string Name, ParameterKind Kind, float Initial = 0, float Easing = 0);

/// <summary>One thing a figure can be doing.</summary>
public sealed record StateDefinition(string Name, MotionDefinition Motion)
{
    /// <summary>A word shared by states that mean the same to the game, such as every attack.</summary>
    public string? Tag { get; init; }

    /// <summary>A state that does not loop holds its last pose.</summary>
    public bool Loops { get; init; }

    public float Speed { get; init; } = 1;

    public IReadOnlyList<TransitionDefinition> Transitions { get; init; } = [];

    /// <summary>Values by <see cref="StateBehaviour"/> class name, as an object template lists its behaviours.</summary>
    public IReadOnlyDictionary<string, JsonElement> Behaviours { get; init; } = new Dictionary<string, JsonElement>();
}

/// <summary>What a state plays: a clip, or a blend of further motions along the parameter named by <see cref="By"/>.</summary>
public sealed record MotionDefinition(string? Clip = null)
{
    public string? By { get; init; }

    public IReadOnlyList<MotionDefinition> Blend { get; init; } = [];

    /// <summary>Within a blend, the parameter's value at which this motion plays alone.</summary>
    public float At { get; init; }
}

/// <summary>A way into the state <paramref name="To"/>, cross-faded over <paramref name="Fade"/> seconds.</summary>
public sealed record TransitionDefinition(string To, float Fade = 0)
{
    public IReadOnlyList<ConditionDefinition> When { get; init; } = [];

    /// <summary>How much of the present state must have played, 1 being all of it.</summary>
    public float After { get; init; }

    /// <summary>Whether the transition may restart the state that is already playing.</summary>
    public bool Restarts { get; init; }
}

public enum Comparison
{
    Set,
    Equal,
    NotEqual,
    Above,
    Below,
}

/// <summary>A test that a parameter must pass for a transition to open.</summary>
public sealed record ConditionDefinition(string Parameter, Comparison Is = Comparison.Set, float Value = 0);
