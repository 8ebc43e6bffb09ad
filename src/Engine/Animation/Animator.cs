namespace Lanternfall.Engine;

/// <summary>When an animator poses its joints. Its states, behaviours and events run either way.</summary>
public enum AnimatorCulling
{
    Never,
    OutOfSight,
}

/// <summary>
/// Plays an <see cref="AnimationController"/> on the objects below its own, which it finds by name. Disabling it holds
/// the pose; deactivating its object makes it start afresh, so a pooled figure forgets how it ended.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private static readonly StepList Running = new(static animator => ((Animator)animator).Advance(Clock.Delta));

    private AnimatorPose? pose;
    private Renderer? body;
    private StateBehaviour[][] behaviours = [];
    private float[] values = [];
    private float[] easedValues = [];

    static Animator() => FrameLoop.Add(FramePhase.Animators, Running.Run);

    /// <summary>A new controller starts from its first state, with its own parameters and state behaviours.</summary>
    public AnimationController? Controller
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            Unbind();
            field = value;
            behaviours = [];
            if (IsRunning)
            {
                Rebind();
            }
        }
    }

    /// <summary>Playback speed: 1 is normal, 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public AnimatorCulling Culling { get; set; }

    /// <summary>Whether it has a controller and has found its joints. Until then parameters cannot be set.</summary>
    public bool IsBound => pose is not null;

    /// <summary>Finds the joints again and goes back to the first state and the parameters' initial values.</summary>
    public void Rebind()
    {
        Unbind();
        if (Controller is null)
        {
            return;
        }

        pose = new AnimatorPose(Object, Controller.JointSlots);
        body = Object.GetInChildren<Renderer>();
        values = [.. Controller.Parameters.Select(parameter => parameter.Initial)];
        easedValues = [.. values];
        CreateBehaviours();
    }

    /// <summary>This animator's state behaviours of one class, from all states.</summary>
    public List<T> StateBehaviours<T>()
        where T : StateBehaviour
    {
        CreateBehaviours();
        return [.. behaviours.SelectMany(ofState => ofState).OfType<T>()];
    }

    /// <summary>A parameter that the controller lacks is ignored, and reads as 0.</summary>
    public void SetFloat(int parameter, float value)
    {
        if (SlotOf(parameter) is >= 0 and var slot)
        {
            values[slot] = value;
        }
    }

    public void SetInt(int parameter, int value) => SetFloat(parameter, value);

    public void SetFlag(int parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    /// <summary>Raises a trigger, which stays up until a transition uses it.</summary>
    public void Fire(int trigger) => SetFlag(trigger, true);

    public float FloatOf(int parameter) => SlotOf(parameter) is >= 0 and var slot ? values[slot] : 0;

    public int IntOf(int parameter) => (int)FloatOf(parameter);

    public bool FlagOf(int parameter) => FloatOf(parameter) != 0;

    protected override void OnEnabled()
    {
        Running.Add(this);
        if (!IsBound)
        {
            Rebind();
        }
    }

    protected override void OnDisabled() => Running.Remove(this);

    /// <summary>Heard even while disabled, so a frozen figure also starts afresh.</summary>
    private protected override void OnDeactivated() => Unbind();

    private int SlotOf(int parameter) => IsBound ? Controller!.SlotOf(parameter) : -1;

    private void CreateBehaviours()
    {
        if (behaviours.Length == 0 && Controller is not null)
        {
            behaviours = Array.ConvertAll(Controller.States, each => each.CopyBehaviours());
        }
    }

    private void Unbind()
    {
        pose?.ShowRest();
        pose = null;
        state = null;
        fadeLeft = 0;
        generation++;
    }
}
