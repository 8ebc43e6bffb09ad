/*
 * Moves a drop by two routines that take one step each time they are resumed: one from the monster
 * down to its spot, one to the player. Both carry the drop's id and check it with Shows before
 * touching the entity, and both place it through PlaceOnGround, which keeps the beam with it.
 */
using System.Collections;

namespace ComponentSystem;

// The fall from the monster and the flight to the player. Entities are pooled, so a routine goes on only while its own
// drop is the one that the entity shows.
public sealed partial class DropItemEntity
{
    private const float MonsterWaist = 0.8f;
    private const float FallRate = 0.5f;
    private const float LandingDistance = 0.5f;
    /// <summary>
    /// A limit on the summed length of the steps, not on time.
    /// </summary>
    private const float LongestFall = 5.6f;
    private const float FlightSeconds = 0.7f;
    private const float CatchDistance = 0.3f;
    private const float CatchHeight = 0.8f;

    /// <summary>Flies to the main player, then calls the end action.</summary>
    public IEnumerator InitPickPostiion(Action<string> onEnd, string dropId)
    {
        var end = Clock.RealTime + FlightSeconds;
        yield return null;

        // The player's position is read anew on each pass, so the flight follows a moving player.
        // It ends on a catch, after FlightSeconds, when the player is gone or when the entity
        // shows another drop.
        while (Shows(dropId) && Clock.RealTime < end && Game.Scene.MainPlayerEntity is { Position: var goal })
        {
            if (Vector3.Distance(Position, goal) < CatchDistance || Position.Y >= goal.Y + CatchHeight)
                break;

            PlaceOnGround(Vector3.Lerp(Position, goal, Math.Min(1, Clock.Delta * Game.GameConst.DropFlyspeed)));
            yield return null;
        }

        if (Shows(dropId))
            SetDropActive(false);
        // Called even if the entity has moved on to another drop, so the receiver must go by the
        // id.
        onEnd(dropId);
    }

    private void InitDropPostion(DropItemInfo info)
    {
        // The record's y is the ground's Z axis.
        var spot = new Vector3(info.x, 0, info.y);
        if (info.isBornFormMonster && Game.Scene.MonsterManager?.GetMonsterByFid(info.OwnerFighterID) is { } monster)
        {
            PlaceOnGround(monster.Position + Vector3.UnitY * MonsterWaist);
            GameManager.Instance.StartRoutine(InitDropPos(info.DropID, spot));
        }
        else
        {
            PlaceOnGround(spot);
        }
    }

    private IEnumerator InitDropPos(string dropId, Vector3 spot)
    {
        yield return null;

        var travelled = 0f;
        // Without a main player the height comparison is false, so the loop ends and the drop is
        // put straight on its spot.
        while (
            Shows(dropId)
            && Vector3.Distance(Position, spot) >= LandingDistance
            && Position.Y > Game.Scene.MainPlayerEntity?.Position.Y
        )
        {
            // Each step covers a share of what remains, so the fall slows down: 4 units away with
            // a delta of 0.02, it moves 0.04. LandingDistance ends that slow approach, and the
            // last placement closes the gap.
            var step = (spot - Position) * Clock.Delta * FallRate;
            travelled += step.Length();
            if (travelled >= LongestFall)
                break;

            PlaceOnGround(Position + step);
            yield return null;
        }

        if (Shows(dropId))
            PlaceOnGround(spot);
    }

    private bool Shows(string dropId) => !IsDisposed && Info?.DropID == dropId;

    private void PlaceOnGround(Vector3 point)
    {
        SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, point);
        beam.OrNull()?.Position = Position;
    }
}
