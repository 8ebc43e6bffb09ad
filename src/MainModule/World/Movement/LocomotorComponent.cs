/*
 * Turns and moves an actor's body, or its mount's while it rides, because move calls and messages
 * are passed on through Driver. Each update first turns the body towards steeringTo and then runs
 * one mover: a shift comes before a scripted walk, and a scripted walk before path following.
 * Messages are offered to the walking, placing and shifting handlers in turn until one returns
 * true. Orders that set a position outright end a shift first and then report the new place
 * through OnPositionChange.
 */
namespace ComponentSystem;

/// <summary>Moves an actor over the land: along paths, by hand, and in dashes and knock-backs. A rider's orders go to its mount.</summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: false, typeof(LocomotorComponentMsg))]
public sealed partial class LocomotorComponent : BaseComponent
{
    /// <summary>Degrees a second.</summary>
    private const float SteeringSpeed = 1080;

    public Action<Vector2>? OnStartMovePath;
    public Action? OnStartMoveNextNode;
    public Action<Vector3>? OnPositionChange;
    public Action? OnMoveStop;
    public Action? OnReach;
    public Func<float>? GetFinalSpeedAct;
    public Func<bool>? OnCheckCanMove;

    private Quaternion? steeringTo;
    private long steeredInFrame;

    /// <summary>Whether a cut-scene is walking the actor, whatever state it is in.</summary>
    public bool IsPlotMove { get; private set; }

    /// <summary>
    /// Read from the mount while riding. Without a body, the position is the origin and the
    /// directions are world axes, so callers need no null check.
    /// </summary>
    public Vector3 Position => Driver.Body?.Position ?? Vector3.Zero;
    public Quaternion Rotation => Driver.Body?.Rotation ?? Quaternion.Identity;
    public Vector3 LocalEulerAngles => Driver.Body?.LocalEulerAngles ?? Vector3.Zero;
    public Vector3 Forward => Driver.Body?.Forward ?? Vector3.UnitZ;
    public Vector3 Right => Driver.Body?.Right ?? Vector3.UnitX;

    private GeneralControllerEntity? Actor => Parent as GeneralControllerEntity;
    private SceneObject? Body => Actor?.Root;
    private NavAgent? Agent => Actor?.MoveAgent;

    /// <summary>The mount's locomotor while the actor rides, and else this one.</summary>
    private LocomotorComponent Driver => Actor?.VehicleEntity.Locomotor ?? this;

    private Vector2 GroundPoint => Util.GetVector2(Position);

    /// <summary>Takes one frame's step, sliding along whatever is in the way.</summary>
    public void ForceMoveTo(Vector3 direction, float speed)
    {
        if (Driver.Agent is not { } agent)
            return;

        // The direction is not normalised, so its length scales the step: length 1 at speed 5 over
        // 0.02 seconds gives 0.1.
        agent.Step(Util.GetVector2(direction) * speed * Clock.Delta);
        Driver.OnPositionChange?.Invoke(Position);
    }

    public void SmoothRotateToDirection(Vector2 direction)
    {
        // A zero direction has no heading, so the present facing and any turn under way are kept.
        if (direction == Vector2.Zero)
            return;

        Driver.steeringTo = Rotations.Facing(new Vector3(direction.X, 0, direction.Y));
        // Starts the turn in this frame, unless the body has already been steered in it.
        Driver.Steer();
    }

    public void LookAtTargePos(Vector3 target)
    {
        var offset = (target - Position).Flat();
        // A target straight above or below leaves no flat offset to take a yaw from, so the facing
        // stays.
        if (offset != Vector3.Zero)
            Driver.SetRotation(Rotations.YawOf(offset));
    }

    public override void OnUpdate()
    {
        Steer();
        if (shift is not null)
            AdvanceShift(shift);
        else if (scriptedWalk is var (target, speed))
            AdvanceScriptedWalk(target, speed);
        else
            FollowPath();
    }

    public override void OnDestroy()
    {
        EndShift();
        (OnStartMovePath, OnStartMoveNextNode, OnPositionChange, OnMoveStop, OnReach) = (null, null, null, null, null);
        (GetFinalSpeedAct, OnCheckCanMove, onArrival, steeringTo, scriptedWalk) = (null, null, null, null, null);
        (isFollowingPath, IsPlotMove, stopAt, pathEnd) = (false, false, null, default);
    }

    public override void ProcessEvent(MsgBase msg)
    {
        // The mount handles the whole message, and the rider's own body is not moved by it.
        if (Driver != this)
            Driver.ProcessEvent(msg);
        else if (Body.Exists())
            _ = TakeWalkingOrder(msg) || TakePlacingOrder(msg) || TakeShiftingOrder(msg);
    }

    private bool TakePlacingOrder(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case LocomotorComponentMsg.SetPosOnGroundWithHeight:
                // The ground is looked up under the present position, and the message's number is
                // the height above it. The agent's path is not reset here as it is in Warp.
                EndShift();
                Place(NavMeshHelp.OnGround(Position) + Vector3.UnitY * msg.Read<float>());
                break;
            case LocomotorComponentMsg.SetPosOnGroundV3:
                Warp(NavMeshHelp.OnGround(msg.Read<Vector3>()));
                break;
            case LocomotorComponentMsg.SetPosOnGroundV2:
                var (x, y) = msg.Read<int, int>();
                Warp(NavMeshHelp.OnGround(APP.GetGame2DPos(new(x, y))));
                break;
            case LocomotorComponentMsg.WarpPos:
                Warp(msg.Read<Vector3>());
                break;
            case LocomotorComponentMsg.LookAtPos:
                LookAtTargePos(NavMeshHelp.OnGround(msg.Read<Vector2>()));
                break;
            case LocomotorComponentMsg.SetRotation:
                SetRotation(msg.Read<float>());
                break;
            case LocomotorComponentMsg.SmoothRotateToDirection:
                SmoothRotateToDirection(msg.Read<Vector2>());
                break;
            case LocomotorComponentMsg.ForceMoveTo:
                var (direction, speed) = msg.Read<Vector3, float>();
                ForceMoveTo(direction, speed);
                break;
            default:
                return false;
        }

        return true;
    }

    private void SetRotation(float yaw)
    {
        // Drops a smooth turn under way, or the next Steer would swing the body back towards the
        // old target.
        steeringTo = null;
        Body?.LocalRotation = Rotations.FromYaw(yaw);
    }

    private void Steer()
    {
        if (steeringTo is not { } facing || Body is not { } body || steeredInFrame == Clock.FrameCount)
            return;

        // Limits turning to one step a frame however often Steer is called: at 1080 degrees a
        // second, a frame of 0.02 seconds turns at most 21.6 degrees.
        steeredInFrame = Clock.FrameCount;
        body.Rotation = Rotations.Approach(body.Rotation, facing, SteeringSpeed * Clock.Delta);
        // Within a degree the turn counts as done: SetRotation snaps to the target's yaw and
        // clears steeringTo.
        if (Rotations.Angle(body.Rotation, facing) < 1)
            SetRotation(facing.ToEuler().Y);
    }

    /// <summary>A walk goes on from the new place, so that whoever waits for its end is not left waiting.</summary>
    private void Warp(Vector3 position)
    {
        // A shift left running could move the body off the new place at the next update.
        EndShift();
        Agent?.ResetPath();
        Place(position);
    }

    private void Place(Vector3 position)
    {
        Body?.Position = position;
        OnPositionChange?.Invoke(position);
    }
}
