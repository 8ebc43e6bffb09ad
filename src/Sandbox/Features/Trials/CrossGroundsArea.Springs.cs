using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The holy seal's blessing springs: each ground's spring stands from each of its refresh times for the blessing's
/// length, and whoever gathers it while it stands is blessed, once, until it goes.
/// </summary>
public sealed partial class CrossGroundsArea : IWatchesGathering
{
    private const int CollectKind = 21;
    private const int BlessingSecondsConstant = 2459;
    private const int SpringBlessing = 37021;
    private const long DayMs = 86_400_000;

    private readonly Dictionary<MapInstance, Spring> springs = [];
    private readonly Dictionary<int, Config_scene_monster?> springRows = [];

    /// <summary>A spring that stands on a ground until its blessing ends, and the players it has blessed.</summary>
    private sealed class Spring(Monster stone, long endsAt)
    {
        public Monster Stone { get; } = stone;

        public long EndsAt { get; } = endsAt;

        public HashSet<long> Blessed { get; } = [];
    }

    /// <summary>
    /// When the blessing of the window running at a moment ends, in server milliseconds; null between windows. A window
    /// opens at each refresh time of the row on the calendar day and lasts as long as a blessing, but no longer than
    /// until the next refresh, as the ground's guide counts it down.
    /// </summary>
    public static long? BlessingEnds(Config_scene_monster spring, long now, long blessingMs)
    {
        var day = now / DayMs * DayMs;
        var starts = spring
            .REFRESH_TIME.Where(time => time.Count >= 2)
            .Select(time => day + (time[0] * 3600L + time[1] * 60L) * 1000)
            .ToList();
        for (var i = 0; i < starts.Count; i++)
        {
            var next = i + 1 < starts.Count ? starts[i + 1] : starts[0] + DayMs;
            if (starts[i] <= now && now < next)
                return now < starts[i] + blessingMs ? Math.Min(starts[i] + blessingMs, next) : null;
        }

        return null;
    }

    private Config_scene_monster? SpringRow(Config_zldt ground)
    {
        if (!springRows.TryGetValue(ground.ZLDT_ID, out var row))
            springRows[ground.ZLDT_ID] = row = Server.Tables.scene_monster.list.FirstOrDefault(placement =>
                placement is { MONSTER_TYPE: CollectKind, BOSS_SHOW_TYPE: SealShowType }
                && placement.SCENE_ID == ground.MAP_ID
            );
        return row;
    }

    /// <summary>Brings each open holy-seal ground's spring out as its window opens, and takes it away as it ends.</summary>
    private void TendSprings()
    {
        var blessingMs = Server.Tables.Constant(BlessingSecondsConstant) * 1000L;
        foreach (var (id, map) in grounds)
        {
            if (Row(id) is not { TYPE: HolySeal } ground || SpringRow(ground) is not { } placement)
                continue;
            var ends = BlessingEnds(placement, Now, blessingMs);
            if (springs.TryGetValue(map, out var spring) && spring.EndsAt != ends)
            {
                springs.Remove(map);
                Area<MonsterArea>().Kill(spring.Stone, killer: null);
                Area<MonsterArea>().Remove(spring.Stone);
            }

            if (ends is not { } end || springs.ContainsKey(map))
                continue;
            var stone = Area<MonsterArea>()
                .Spawn(map, placement.SCENE_MONSTER_ID, MonsterArea.PointsOf(placement).First());
            stone.GathersLeft = int.MaxValue;
            springs[map] = new Spring(stone, end);
        }
    }

    private Spring? SpringOf(Monster source) =>
        springs.GetValueOrDefault(source.Map) is { } spring && spring.Stone == source ? spring : null;

    public int Forbids(Player player, Monster source) =>
        SpringOf(source)?.Blessed.Contains(player.Id) == true ? GroundRefusals.AlreadyBlessed : 0;

    /// <summary>The spring blesses its gatherer until it goes.</summary>
    public void OnGathered(Player player, Monster source, S_START_GATHER_MONSTER answer)
    {
        if (SpringOf(source) is { } spring && spring.Blessed.Add(player.Id))
            Area<BuffArea>().Add(player, SpringBlessing, duration: spring.EndsAt - Now);
    }
}
