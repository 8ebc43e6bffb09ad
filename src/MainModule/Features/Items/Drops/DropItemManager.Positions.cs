namespace ComponentSystem;

// Gives each drop of a monster a spot of its own.
public sealed partial class DropItemManager
{
    /// <summary>The map whose bosses scatter their drops.</summary>
    private const int ScatterMapId = 52500;

    /// <summary>How close, as a share of the grid's spacing, another drop may lie before a spot counts as taken.</summary>
    private const float ShareOfSpacing = 0.9f;

    /// <summary>Spots tried for one drop before it takes a taken one.</summary>
    private const int MostSpotTries = 12;

    /// <summary>The schemes by the monsters' fighter ids.</summary>
    private readonly Dictionary<string, DropPosBase> DropPoss = [];

    /// <summary>Whether a position is no good for a drop.</summary>
    public static bool CheckDropitemPos(Vector3 position) =>
        position == Vector3.Zero || NavMeshHelp.IsBlockUnScale(position);

    public Vector3 GetPosByScene(DropItemInfo info)
    {
        var monsters = Game.Scene.MonsterManager;
        var monster = monsters?.GetMonsterByFid(info.OwnerFighterID);
        var reported = monsters?.MonsterInfos.GetValueOrDefault(info.OwnerFighterID) is { } record
            ? APP.GetGamePos(new Vector3(record.x, 0, record.y))
            : Vector3.Zero;
        var centre = monster is null || monster.Position == Vector3.Zero ? reported : monster.Position;

        if (!DropPoss.TryGetValue(info.OwnerFighterID, out var scheme))
            DropPoss[info.OwnerFighterID] = scheme = NewScheme(monster?.MonsterType == eMonsterType.Boss);
        var spot = FreeSpot(centre, scheme, info.DropID);
        return CheckDropitemPos(spot) ? reported : spot;
    }

    /// <summary>
    /// The scheme's next spot that no drop of a neighbouring monster already lies on, so that the loot of a crowd,
    /// and the names over it, spread out instead of heaping up; after a few tries, the spot as it comes.
    /// </summary>
    private Vector3 FreeSpot(Vector3 centre, DropPosBase scheme, string dropId)
    {
        var apart = Game.GameConst.DropWidth / 2 * ShareOfSpacing;
        for (var tries = 1; ; tries++)
        {
            var spot = NavMeshHelp.GetLastNearWalkPosUnScale(centre + scheme.GetDropPos(dropId));
            if (tries >= MostSpotTries || !IsTaken(Util.GetVector2(spot), dropId, apart))
                return spot;
        }
    }

    private bool IsTaken(Vector2 spot, string dropId, float apart)
    {
        foreach (var (id, drop) in DropItems)
        {
            if (id != dropId && drop.Info is { } info && Vector2.DistanceSquared(info.DropPos, spot) < apart * apart)
                return true;
        }

        return false;
    }

    public void RemoverDropPos(string monsterId) => DropPoss.Remove(monsterId);

    public void RemoveAllPos() => DropPoss.Clear();

    private DropPosBase NewScheme(bool isBoss)
    {
        var (width, space) = (Game.GameConst.DropWidth, Game.GameConst.DropSpaceWidth);
        if (isBoss && Game.CurrentMapInfo.CurrentMapID == ScatterMapId)
            return new DropCircularPosContainer(space);

        return isBoss && !IsAutoPickMap()
            ? new DropFourPointPosContainer(width, space)
            : new DropPiontPosContainer(width / 2);
    }

    /// <summary>A pattern of offsets from a monster.</summary>
    public abstract class DropPosBase
    {
        /// <summary>Reserves the next offset for a drop.</summary>
        public abstract Vector3 GetDropPos(string dropId);

        public virtual void RemoveDropPos(string dropId) { }
    }

    /// <summary>A pattern that grows ring by ring, and reuses the innermost free spot first.</summary>
    public abstract class DropRings : DropPosBase
    {
        private readonly List<DropPosData> allPos = [];
        private int rings;

        public override Vector3 GetDropPos(string dropId)
        {
            if (allPos.TrueForAll(spot => spot.IsUsed))
                allPos.AddRange(Ring(++rings).Select(point => new DropPosData(new Vector3(point.X, 0, point.Y))));

            var free = allPos.First(spot => !spot.IsUsed);
            free.DropFightID = dropId;
            return free.DropPos;
        }

        /// <summary>Frees every spot of the drop: the search for a clear spot may have held several for it.</summary>
        public override void RemoveDropPos(string dropId)
        {
            foreach (var spot in allPos)
            {
                if (spot.DropFightID == dropId)
                    spot.DropFightID = null;
            }
        }

        protected abstract IEnumerable<Vector2> Ring(int number);

        private sealed class DropPosData(Vector3 offset)
        {
            public Vector3 DropPos => offset;

            public string? DropFightID { get; set; }

            public bool IsUsed => DropFightID is not null;
        }
    }

    /// <summary>A square grid. Each side fills from its middle outwards; the first ring is only its corners.</summary>
    public sealed class DropPiontPosContainer(float spacing) : DropRings
    {
        private static readonly (Vector2 Middle, Vector2 Along, Vector2 Corner)[] Sides =
        [
            (Vector2.UnitX, Vector2.UnitY, new(1, 1)),
            (Vector2.UnitY, Vector2.UnitX, new(-1, 1)),
            (-Vector2.UnitX, Vector2.UnitY, new(-1, -1)),
            (-Vector2.UnitY, Vector2.UnitX, new(1, -1)),
        ];

        protected override IEnumerable<Vector2> Ring(int number)
        {
            foreach (var (middle, along, corner) in Sides)
            {
                if (number > 1)
                    yield return middle * number * spacing;
                for (var i = 1; i < number; i++)
                {
                    yield return (middle * number + along * i) * spacing;
                    yield return (middle * number - along * i) * spacing;
                }

                yield return corner * number * spacing;
            }
        }
    }

    /// <summary>A wide grid whose spots are shaken out of line.</summary>
    public sealed class DropCircularPosContainer(float distanSpace) : DropRings
    {
        private const int JitterSteps = 8;
        private const float JitterStep = 0.1f;

        protected override IEnumerable<Vector2> Ring(int number)
        {
            Vector2[] cells =
            [
                .. Enumerable.Range(-number, 2 * number).Select(i => new Vector2(number, i)),
                .. Enumerable.Range(-number, 2 * number + 1).Select(i => new Vector2(i, number)),
                .. Enumerable.Range(-number, 2 * number).Select(i => new Vector2(-number, i)),
                .. Enumerable.Range(1 - number, 2 * number - 1).Select(i => new Vector2(i, -number)),
            ];
            return cells.Select(cell => cell * distanSpace + new Vector2(Jitter(), Jitter()));
        }

        private float Jitter() =>
            JitterStep * Dice.Range(-JitterSteps * (int)distanSpace, JitterSteps * (int)distanSpace);
    }

    /// <summary>Two heaps, east and west of the monster, served in turn. A spot is never used twice.</summary>
    public sealed class DropFourPointPosContainer(float spacing, float spaceDic) : DropPosBase
    {
        /// <summary>The offsets within a heap, which are the same for both.</summary>
        private readonly List<Vector3> allPos = [];
        private int allIndex;
        private int widthNum;

        public override Vector3 GetDropPos(string dropId)
        {
            var (index, heap) = Math.DivRem(++allIndex, 2);
            if (index >= allPos.Count)
                Grow();
            return allPos.ElementAtOrDefault(index + 1) + Vector3.UnitX * (heap == 0 ? spaceDic : -spaceDic);
        }

        private void Grow()
        {
            var half = spacing * ++widthNum / 2;
            if (allPos.Count == 0)
            {
                allPos.Add(Vector3.Zero);
                return;
            }

            for (var i = 1; i <= 2 * widthNum; i++)
            {
                var along = spacing * i - half;
                allPos.AddRange(new(-half, 0, along), new(along, 0, half), new(half, 0, -along), new(-along, 0, -half));
            }
        }
    }
}
