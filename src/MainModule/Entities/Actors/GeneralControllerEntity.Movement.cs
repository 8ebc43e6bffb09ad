/*
 * Gives an actor's place and facing, passes on requests to move or turn, and works out its speed.
 * Place and facing come from the locomotor, else from the root object, else from fixed defaults.
 * AddLocomotor gives the locomotor GetFinalMoveSpeed and CheckCanUpdateMove as callbacks, and the
 * speed calculation also updates the nav agent that AttachMoveAgent set up.
 */
namespace ComponentSystem;

// Where an actor is and how fast it goes.
public abstract partial class GeneralControllerEntity
{
    protected const string FootstepSound = "move_walk";

    /// <summary>The animator's speed parameter at a full run.</summary>
    protected const float RunningPace = 1;

    private const string HoofSound = "aumove_zuoqi";
    private const string RunSoundUsage = "playerrunsound";
    private const float CrawlSpeed = 2;

    private Action<Vector3, float>? _TranslateAction;
    private Action<Vector2>? _RotateAction;

    public Vector3 Position => Locomotor?.Position ?? Root?.Position ?? Vector3.Zero;
    public Quaternion Rotation => Locomotor?.Rotation ?? Root?.Rotation ?? Quaternion.Identity;
    /// <summary>
    /// The last defaults, +Z here and +X for Right, agree with the identity rotation above.
    /// </summary>
    public Vector3 Forward => Locomotor?.Forward ?? Root?.Forward ?? Vector3.UnitZ;
    public Vector3 Right => Locomotor?.Right ?? Root?.Right ?? Vector3.UnitX;

    public Vector3 LocalEulerAngles
    {
        get => Locomotor?.LocalEulerAngles ?? Root?.LocalEulerAngles ?? Vector3.Zero;
        set => Root?.LocalEulerAngles = value;
    }

    /// <summary>
    /// Replaces both handlers together. Passing null for one sends that kind of movement back to
    /// the locomotor's message.
    /// </summary>
    public void SetTranslateRotateHandler(Action<Vector3, float>? translate, Action<Vector2>? rotate) =>
        (_TranslateAction, _RotateAction) = (translate, rotate);

    /// <summary>Moves the actor along a direction for this frame.</summary>
    public void Translate(Vector3 direction, float speed)
    {
        if (_TranslateAction is not null)
            _TranslateAction(direction, speed);
        else
            SendMsg(LocomotorComponentMsg.ForceMoveTo, direction, speed);
    }

    public void Rotate(Vector2 direction)
    {
        if (_RotateAction is not null)
            _RotateAction(direction);
        else
            SendMsg(LocomotorComponentMsg.SmoothRotateToDirection, direction);
    }

    /// <summary>Whether a point in wire units is nearer than a range in world units.</summary>
    public bool IsInRange(Vector3 targetPos, int range) =>
        Util.Get2DSqrDistance(VehicleEntity.Position, targetPos / NavMeshDefines.Scale) < range * range;

    /// <summary>The speed in world units a second, after buffs and state. The agent is given it as well.</summary>
    public virtual float GetFinalMoveSpeed()
    {
        // The order decides: a movement ban beats crawling, and crawling ignores the record and
        // buffs. Otherwise a record speed of 6, a buff of 1 and a mount share of 3 give 4, floored
        // at 0.
        var speed =
            MoveForbid ? 0
            : ObState == ObjectState.Paxing ? CrawlSpeed
            : _AttributeInfoComponent?.baseLiveAttrib is { } live
                ? MathF.Max(0, live.speed + live.ClientBuffAddSpeed - mountSpeed)
            : 0;
        // Asking for the speed therefore has a side effect. The agent's value may differ from the
        // returned one, since it has a minimum.
        SetMoveAgetSpeet(speed);
        return speed;
    }

    /// <summary>Gives the agent a speed, which has a lower limit but no upper one.</summary>
    public void SetMoveAgetSpeet(float speed)
    {
        // Without the game constants there is no limit to apply, so the agent keeps its present
        // speed.
        if (Game.GameConst is not { } constants)
            return;

        // With a minimum of 2 and a maximum of 10, 1 becomes 2 while 12 stays 12.
        var isTooSlow = speed < constants.GameMoveMaxSpeed && speed < constants.GameMoveMinSpeed;
        MoveAgent?.Speed = isTooSlow ? constants.GameMoveMinSpeed : speed;
    }

    protected virtual bool CheckCanUpdateMove() => ObState is ObjectState.Run or ObjectState.Paxing;

    protected bool CheckCanAnimatorMove(Vector3 deltapo)
    {
        // The step is added in world units, hence the unscaled check; height is not tested.
        var target = Position + deltapo;
        return !NavMeshHelp.IsBlockUnScale(target.X, target.Z);
    }

    protected virtual string? GetRunSoundName() => FootstepSound;

    protected virtual void OnStartOrStopRun(float speed)
    {
        // The pace must equal 1 exactly; partners, elves and remote characters stay silent.
        if (speed != RunningPace || ObType is eObjectType.Partner or eObjectType.Elf or eObjectType.RemoteCharacter)
            return;

        var sound = ObType == eObjectType.Mount ? HoofSound : GetRunSoundName();
        if (!string.IsNullOrEmpty(sound))
            Game.AudioManager.PlayPersistSoundWithName(RunSoundUsage, sound, loop: true, replace: false);
    }

    private void AttachMoveAgent(SceneObject root)
    {
        // An agent already on the root is reused, so a second one is not added.
        MoveAgent = root.Get<NavAgent>() ?? root.Add<NavAgent>();
        MoveAgent.TurnsObject = true;
        MoveAgent.TurnSpeed = 2700;
        MoveAgent.Acceleration = 160;
        // A starting value, until SetMoveAgetSpeet replaces it.
        MoveAgent.Speed = 6.5f;
        MoveAgent.Enabled = true;
    }
}
