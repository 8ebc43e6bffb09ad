namespace Lanternfall.Engine;

/// <summary>
/// The state machine that picks a figure's clips from its parameters. It is an asset: it never changes, and any number
/// of animators share it.
/// </summary>
public sealed class AnimationController
{
    public const string Extension = ".controller";

    private readonly Dictionary<string, int> jointSlots = [];
    private readonly int[] parameterIds;

    /// <summary>Checks and links a definition. A name in it that leads nowhere throws <see cref="InvalidDataException"/>.</summary>
    public AnimationController(string name, ControllerDefinition definition, IEnumerable<MotionClip> clips)
    {
        if (definition.States.Count == 0)
        {
            throw new InvalidDataException($"The controller '{name}' has no states.");
        }

        Name = name;
        Parameters = definition.Parameters;
        parameterIds = [.. Parameters.Select(parameter => AnimationId.Of(parameter.Name))];

        var boundClips = clips.ToDictionary(clip => clip.Name, BindClip);
        States =
        [
            .. definition.States.Select(
                (state, index) => new ControllerState(index, state, LinkMotion(state.Motion, boundClips))
            ),
        ];
        foreach (var state in States)
        {
            state.Transitions = LinkTransitions(state.Definition.Transitions);
        }

        FromAnyState = LinkTransitions(definition.FromAnyState);
    }

    public string Name { get; }

    internal IReadOnlyList<ParameterDefinition> Parameters { get; }

    /// <summary>The first is where an animator starts.</summary>
    internal ControllerState[] States { get; }

    internal ControllerTransition[] FromAnyState { get; }

    /// <summary>Every joint that some clip moves, with its place in a pose.</summary>
    internal IReadOnlyDictionary<string, int> JointSlots => jointSlots;

    internal static AnimationController Read(AssetSource source) => (AnimationController)ReadInParts(source)()();

    /// <summary>
    /// Reads the definition and finds the clips' file at once. The returned step parses the clips, the slow part, and
    /// touches nothing else, so it may run on another thread; the step that it returns links them on the main thread.
    /// </summary>
    internal static Func<Func<object>> ReadInParts(AssetSource source)
    {
        var definition = ControllerDefinition.FromJson(source.Text);
        var clips =
            source.Find<RawAsset>(definition.Clips)
            ?? throw new InvalidDataException($"'{definition.Clips}' is missing.");
        return () =>
        {
            var parsed = GltfClips.Read(clips.Bytes);
            return () => new AnimationController(source.Name, definition, parsed);
        };
    }

    /// <summary>The parameter's place among the values of an animator, or -1.</summary>
    internal int SlotOf(int parameterId) => parameterIds.AsSpan().IndexOf(parameterId);

    internal ControllerState? FindState(string stateName)
    {
        foreach (var state in States)
        {
            if (state.Definition.Name == stateName)
            {
                return state;
            }
        }

        return null;
    }

    private ClipMotion BindClip(MotionClip clip)
    {
        foreach (var track in clip.Tracks)
        {
            jointSlots.TryAdd(track.Joint, jointSlots.Count);
        }

        var tracks = new JointTrack?[jointSlots.Count];
        foreach (var track in clip.Tracks)
        {
            tracks[jointSlots[track.Joint]] = track;
        }

        return new ClipMotion(clip, tracks);
    }

    private Motion LinkMotion(MotionDefinition motion, Dictionary<string, ClipMotion> clips)
    {
        if (motion.Blend.Count == 0)
        {
            return clips.GetValueOrDefault(motion.Clip ?? "") ?? throw Unknown("clip", motion.Clip);
        }

        var points = motion.Blend.OrderBy(point => point.At).ToArray();
        return new BlendMotion(
            LinkParameter(motion.By),
            [.. points.Select(point => point.At)],
            [.. points.Select(point => LinkMotion(point, clips))]
        );
    }

    private ControllerTransition[] LinkTransitions(IEnumerable<TransitionDefinition> transitions) =>
        [
            .. transitions.Select(transition => new ControllerTransition(
                transition,
                FindState(transition.To) ?? throw Unknown("state", transition.To),
                [
                    .. transition.When.Select(test => new ControllerCondition(
                        LinkParameter(test.Parameter),
                        test.Is,
                        test.Value
                    )),
                ]
            )),
        ];

    private int LinkParameter(string? parameter) =>
        SlotOf(AnimationId.Of(parameter)) is >= 0 and var slot ? slot : throw Unknown("parameter", parameter);

    private InvalidDataException Unknown(string kind, string? what) =>
        new($"The controller '{Name}' names the {kind} '{what}', which it does not have.");
}

/// <summary>A state of a controller with its names resolved.</summary>
internal sealed class ControllerState(int index, StateDefinition definition, Motion motion)
{
    private readonly StateBehaviour[] behaviours =
    [
        .. definition.Behaviours.Select(entry =>
            (StateBehaviour)
                new AuthoredValues(new AssetSource(definition.Name, []), null).Convert(
                    entry.Value,
                    TypeNames.Find(entry.Key, typeof(StateBehaviour))
                )!
        ),
    ];

    public int Index { get; } = index;

    public StateDefinition Definition { get; } = definition;

    public Motion Motion { get; } = motion;

    public int NameId { get; } = AnimationId.Of(definition.Name);

    public int TagId { get; } = AnimationId.Of(definition.Tag);

    public ControllerTransition[] Transitions { get; set; } = [];

    public StateBehaviour[] CopyBehaviours() => Array.ConvertAll(behaviours, behaviour => behaviour.Copy());
}

/// <summary>A transition of a controller with its names resolved.</summary>
internal sealed record ControllerTransition(
    TransitionDefinition Definition,
    ControllerState Target,
    ControllerCondition[] Conditions
);

/// <summary>A test of the parameter in one slot.</summary>
internal readonly record struct ControllerCondition(int Slot, Comparison Comparison, float Value)
{
    public bool Holds(float[] values) =>
        Comparison switch
        {
            Comparison.Equal => values[Slot] == Value,
            Comparison.NotEqual => values[Slot] != Value,
            Comparison.Above => values[Slot] > Value,
            Comparison.Below => values[Slot] < Value,
            _ => values[Slot] != 0,
        };
}
