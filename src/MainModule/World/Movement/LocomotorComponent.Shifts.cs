/*
 * Moves the actor over a set time, with at most one shift held at once. Messages create a Shift,
 * and AdvanceShift first counts down its delay, then calls BeginShift once to fix the start and
 * the end, and places the actor between them until the time is up. While the main player is
 * shifted, ordinary position reports are held back through CanSendSynPos. EndShift releases that
 * hold, so a shift must be ended through it and not by clearing the field.
 */
namespace ComponentSystem;

// Shifts: the timed moves of dashes, leaps, knock-backs and lifts. A walk waits while one runs.
public sealed partial class LocomotorComponent
{
    private const float BeatBackSeconds = 0.2f;

    /// <summary>The move type by which the server knows the end of a shift.</summary>
    private const int ShiftEndMoveType = 999;

    private Shift? shift;

    public bool IsShifting => Driver.shift is not null;

    /// <summary>
    /// False when this component has no actor or the scene has no main player.
    /// </summary>
    private bool MovesMainPlayer => Actor is { } actor && Game.Scene?.MainPlayerEntity?.VehicleEntity == actor;

    private bool TakeShiftingOrder(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case LocomotorComponentMsg.ShiftToTargetPosition:
            {
                var (target, seconds, facing, kind) = msg.Read<Vector3, float, Vector3, eShiftSpeedType>();
                ShiftTo(target, seconds, facing, kind, null);
                break;
            }
            case LocomotorComponentMsg.SkillShiftToTargetPosition:
            {
                var (target, seconds, facing, kind, done) = msg.Read<
                    Vector3,
                    float,
                    Vector3,
                    eShiftSpeedType,
                    Action?
                >();
                ShiftTo(target, seconds, facing, kind, done);
                break;
            }
            case LocomotorComponentMsg.SkillDisplacementEffect:
                var (distance, milliseconds, delay) = msg.Read<float, int, int>();
                EndShift();
                // No target is given yet; BeginShift works it out from Ahead. Times arrive in
                // milliseconds, so 400 becomes 0.4 seconds.
                shift = new Shift(eShiftSpeedType.Jump, milliseconds / 1000f)
                {
                    Ahead = distance,
                    Delay = delay / 1000f,
                };
                break;
            case LocomotorComponentMsg.HitBeatBack:
                // A bare ground point lacks a height and gets it from the ground; the other form
                // brings a full position.
                var landing = msg is MsgOneParam<Vector2> point
                    ? NavMeshHelp.OnGround(point.Data)
                    : msg.Read<Vector3>();
                ShiftTo(landing, BeatBackSeconds, Vector3.Zero, eShiftSpeedType.Jump, null);
                break;
            default:
                return false;
        }

        return true;
    }

    private void ShiftTo(Vector3 target, float seconds, Vector3 facing, eShiftSpeedType kind, Action? done)
    {
        // A shift still running is cut off where it is, and its Done action is not run.
        EndShift();
        // The refusal comes after the old shift has ended, so the actor is left with none, and
        // done is not called.
        if (kind == eShiftSpeedType.Smooth && NavMeshHelp.IsBlockUnScaleSkillMove(target))
            return;

        // A zero vector means keep the present facing, as knock-backs do.
        if (facing != Vector3.Zero)
            LookAtTargePos(facing);
        shift = new Shift(kind, seconds) { To = target, Done = done };
        // A shift without duration finishes inside this call, so done runs before ShiftTo returns.
        if (seconds <= 0)
            AdvanceShift(shift);
    }

    private void AdvanceShift(Shift running)
    {
        // A delay of 0.1 with frames of 0.04 leaves 0.06, then 0.02, and the shift begins on the
        // third call.
        running.Delay -= Clock.Delta;
        if (running.Delay > 0)
            return;

        // From is null until the shift begins, which keeps BeginShift to a single run.
        var from = running.From ?? BeginShift(running);
        running.Elapsed += Clock.Delta;
        // No duration counts as complete, which also avoids dividing by zero.
        var share = running.Seconds > 0 ? Maths.Clamp01(running.Elapsed / running.Seconds) : 1;
        // Smooth starts fast and slows down: at half the time it has covered 0.5 * 1.5 = 0.75 of
        // the way.
        var eased = running.Kind == eShiftSpeedType.Smooth ? share * (2 - share) : share;
        var position = Vector3.Lerp(from, running.To, eased);
        // Only the Height kind keeps the height between its two ends; the others are set on the
        // ground at every step.
        if (running.Kind != eShiftSpeedType.Height)
            position = NavMeshHelp.OnGround(position);
        if (share < 1)
        {
            Place(position);
            return;
        }

        // Reported before the listeners hear of it: their ordinary report would make this one look like a repeat.
        EndShift();
        if (MovesMainPlayer)
            MainPlayerEntity.SendSynPos(position, (int)LocalEulerAngles.Y, true, ShiftEndMoveType);
        Place(position);
        // Comes last, with the field cleared and the actor in place, so the action can start
        // another shift that lasts.
        running.Done?.Invoke();
    }

    private Vector3 BeginShift(Shift starting)
    {
        starting.From = Position;
        if (starting.Ahead is { } distance)
            starting.To = Position + Forward * distance;
        // A jump is cut short at the last walkable point on its line. The duration stays the same,
        // so a shortened jump is slower.
        if (starting.Kind == eShiftSpeedType.Jump && NavMeshHelp.Grid is { } grid)
            starting.To = grid.LastWalkableTowards(GroundPoint, Util.GetVector2(starting.To));

        // Only the agent's path is dropped. The walk's own state remains, and FollowPath seeks a
        // new path afterwards.
        Agent?.ResetPath();
        // Remembered in the shift so that EndShift releases just the hold this shift took, even if
        // the main player's vehicle has changed meanwhile.
        starting.HoldsReports = MovesMainPlayer;
        if (starting.HoldsReports)
            MainPlayerEntity.CanSendSynPos = false;
        return Position;
    }

    /// <summary>
    /// Does nothing without a shift. It never runs Done; AdvanceShift does that for a shift that
    /// went its full length.
    /// </summary>
    private void EndShift()
    {
        if (shift is { HoldsReports: true })
            MainPlayerEntity.CanSendSynPos = true;
        shift = null;
    }

    private sealed class Shift(eShiftSpeedType kind, float seconds)
    {
        public eShiftSpeedType Kind { get; } = kind;
        public float Seconds { get; } = seconds;
        public Action? Done { get; init; }

        /// <summary>A distance to go in whichever direction the actor faces once the delay is over.</summary>
        public float? Ahead { get; init; }

        public float Delay { get; set; }
        /// <summary>
        /// Counts from the end of the delay, not from the order.
        /// </summary>
        public float Elapsed { get; set; }
        public Vector3? From { get; set; }
        /// <summary>
        /// BeginShift may replace it, so before the shift begins it is not yet the final landing
        /// point.
        /// </summary>
        public Vector3 To { get; set; }
        public bool HoldsReports { get; set; }
    }
}
