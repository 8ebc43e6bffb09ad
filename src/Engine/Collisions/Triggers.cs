/*
 * Compares the overlapping pairs of this update with those of the last and reports the
 * differences. Update swaps the two static sets, refills one through FindVisitors, then has
 * Announce pass each changed pair to Tell, once for each object.
 */
namespace Lanternfall.Engine;

/// <summary>Finds, once a frame, which colliders have come into or left a trigger, and tells both objects.</summary>
internal static class Triggers
{
    private static HashSet<(Collider Trigger, Collider Visitor)> inside = [];
    private static HashSet<(Collider Trigger, Collider Visitor)> wasInside = [];

    public static void Update()
    {
        (inside, wasInside) = (wasInside, inside);
        // The swap left the pairs of two updates ago in this set.
        inside.Clear();
        foreach (var collider in Collider.Running)
        {
            if (collider is SolidCollider { IsTrigger: true } trigger)
            {
                FindVisitors(trigger);
            }
        }

        // A pair also counts as left when one of its colliders stops running. Departures are told
        // before arrivals.
        Announce(wasInside, inside, entered: false);
        Announce(inside, wasInside, entered: true);
    }

    private static void FindVisitors(SolidCollider trigger)
    {
        foreach (var collider in Collider.Running)
        {
            if (
                collider is SolidCollider { IsTrigger: false } visitor
                && visitor.Object != trigger.Object
                && trigger.Overlaps(visitor)
            )
            {
                inside.Add((trigger, visitor));
            }
        }
    }

    private static void Announce(
        HashSet<(Collider Trigger, Collider Visitor)> pairs,
        HashSet<(Collider, Collider)> unchanged,
        bool entered
    )
    {
        foreach (var pair in pairs)
        {
            if (!unchanged.Contains(pair))
            {
                Tell(pair.Trigger.Object, pair.Visitor, entered);
                Tell(pair.Visitor.Object, pair.Trigger, entered);
            }
        }
    }

    private static void Tell(SceneObject listener, Collider other, bool entered)
    {
        // The copy lets a behaviour add or remove others while it is told. The filter is lazy, so
        // one stopped by an earlier call is skipped.
        foreach (var behaviour in listener.Behaviours.ToArray().Where(behaviour => behaviour.IsRunning))
        {
            EngineLog.Guard(() => behaviour.RunTrigger(other, entered));
        }
    }
}
