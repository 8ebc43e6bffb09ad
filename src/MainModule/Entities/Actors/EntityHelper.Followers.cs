/*
 * Chooses the point a follower should walk to around its master. CalcFollowPos picks one of two
 * ordered slot tables by the follower's elf type, and FindFreeSlot turns the offsets into world
 * points by the master's facing. The first point that IsFreeFollowerPosition accepts and the nav
 * mesh can reach wins, so table order is preference order. If none passes, the result is a random
 * point around the master.
 */
namespace ComponentSystem;

// Where a follower stands. A slot is an offset from the master: X to its right, Y ahead of it.
public static partial class EntityHelper
{
    /// <summary>
    /// Static fields initialise in textual order, so these four must stay above the tables built
    /// from them.
    /// </summary>
    private static readonly Vector2 Beside = new(1, 0);
    private static readonly Vector2 Ahead = new(0, 1);
    private static readonly Vector2 AheadRight = Ahead + Beside;
    private static readonly Vector2 AheadLeft = Ahead - Beside;

    /// <summary>
    /// Sides and rear are tried at distance 2, then at 1, and the front corners come last. Straight
    /// ahead is not offered.
    /// </summary>
    private static readonly Vector2[] FollowerTargetDatas_General =
    [
        .. FirstChoices(2),
        .. FirstChoices(1),
        AheadLeft * 2,
        AheadRight * 2,
        AheadLeft,
        AheadRight,
    ];

    private static readonly Vector2[] FollowerTargetDatas_NpcFollower =
    [
        Ahead * -2,
        -Ahead,
        Beside * 2,
        Beside * -2,
        Beside,
        -Beside,
    ];

    /// <summary>The first free slot round the master that the follower can walk to; else a random point near it.</summary>
    public static Vector2 CalcFollowPos(GeneralControllerEntity? master, GeneralControllerEntity follower)
    {
        // A master that is null, or lacks a root or a follower component, gives the zero vector
        // instead of a place.
        if (master is not { Root: { } root, Follower: { } followers })
            return Vector2.Zero;

        var others = followers.GetAllFollowers();
        var slots = IsElf(follower, eElfType.NpcFollower)
            ? FollowerTargetDatas_NpcFollower
            : FollowerTargetDatas_General;
        var place = FindFreeSlot(root, slots, follower, others);
        // The list is emptied once the search is over, so the search must not keep it for later
        // use.
        others.Clear();
        return place ?? Util.GetTransRandomPosByRadius(master.Position, Const.Follower_FollowRadius);
    }

    /// <summary>Whether no other follower stands at this place or is walking to it.</summary>
    public static bool IsFreeFollowerPosition(
        GeneralControllerEntity follower,
        List<GeneralControllerEntity> followers,
        Vector3 pos
    )
    {
        bool IsAtPlace(Vector2 point) =>
            Vector2.DistanceSquared(point, Util.GetVector2(pos)) < Const.Follower_MinSqrDistanceFromMaster;

        foreach (var other in followers)
        {
            if (other == follower || IsElf(other, eElfType.NpcDartcar))
                continue;
            if (IsAtPlace(Util.GetVector2(other.Position)))
                return false;
            // A destination counts as taken too; otherwise two followers could pick the same slot
            // while both are still walking.
            if (other.Locomotor is { IsAutoMove: true } walker && IsAtPlace(walker.MovetoEndPosition))
                return false;
        }

        return true;
    }

    private static Vector2? FindFreeSlot(
        SceneObject master,
        Vector2[] slots,
        GeneralControllerEntity follower,
        List<GeneralControllerEntity> others
    )
    {
        var from = Util.GetVector2(follower.Position);
        foreach (var slot in slots)
        {
            // With the master at (10, 0, 5), right +X and forward +Z, slot (2, -2) gives (12, 0,
            // 3).
            var place = master.Position + master.Right * slot.X + master.Forward * slot.Y;
            var ground = Util.GetVector2(place);
            if (
                place != Vector3.Zero
                && IsFreeFollowerPosition(follower, others, place)
                && NavMeshHelp.IsReachable(from, ground)
            )
                return ground;
        }

        return null;
    }

    /// <summary>
    /// For 2 this yields (2, 0), (-2, 0), (0, -2), (2, -2) and (-2, -2): negating a front corner
    /// gives the opposite rear one.
    /// </summary>
    private static Vector2[] FirstChoices(float distance) =>
        [Beside * distance, Beside * -distance, Ahead * -distance, AheadLeft * -distance, AheadRight * -distance];

    /// <summary>
    /// An actor whose record is not an elf's gives null here, which equals no kind, so the answer
    /// is false.
    /// </summary>
    private static bool IsElf(GeneralControllerEntity actor, eElfType kind) =>
        actor.GetAttributeInfo<ElfAttributeInfo>()?.ElfType == kind;
}
