using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>Today's use of one copy-map type.</summary>
public sealed class CopyEntries
{
    public int Used { get; set; }
    public int Bought { get; set; }
}

public sealed partial class Player
{
    /// <summary>Copy-map type to today's entries.</summary>
    public Dictionary<int, CopyEntries> CopyEntries { get; set; } = [];

    /// <summary>Instance id to the best result: 1 once it has been won, which allows sweeping it.</summary>
    public Dictionary<int, int> CopyLog { get; set; } = [];

    /// <summary>Today's experience from copy maps, and the boxes of that bar taken.</summary>
    public long CopyExp { get; set; }

    public List<int> CopyBoxes { get; set; } = [];

    /// <summary>Instance id to the most experience one win has given, which the result compares a win with.</summary>
    public Dictionary<int, int> CopyBestExp { get; set; } = [];

    /// <summary>Instance id to the fastest win, in seconds.</summary>
    public Dictionary<int, int> CopyBestTimes { get; set; } = [];

    /// <summary>The copy map that the character signed out of while it still ran, which it goes back into.</summary>
    [JsonIgnore]
    public CopyRun? LeftRun { get; set; }
}

/// <summary>One run of a copy map: its row, wave, monsters and the buffs bought, on its own map.</summary>
public sealed class CopyRun
{
    public required Config_instance Row { get; init; }

    public required MapInstance Map { get; init; }

    /// <summary>Server seconds.</summary>
    public int StartTime { get; init; }

    public int EndTime => StartTime + Row.DURATION;

    /// <summary>Server milliseconds at the start, for a copy map whose result tells its time to the millisecond.</summary>
    public long StartedAt { get; init; }

    public int Wave { get; set; }

    /// <summary>In a party copy map, the instance form buff each member wears, by fighter id.</summary>
    public Dictionary<string, int> Forms { get; } = [];

    public int Waves { get; init; }

    public List<Monster> Alive { get; } = [];

    /// <summary>Monsters called into the run beside its waves, as the soul-stone copy's bosses: they count as the wave's.</summary>
    public List<Config_scene_monster> Called { get; } = [];

    /// <summary>Players whose clients are still loading the map, and are told of the run once they have.</summary>
    public HashSet<long> Arriving { get; } = [];

    /// <summary>Scene-monster id to kills in this wave.</summary>
    public Dictionary<int, int> Killed { get; } = [];

    public int Kills { get; set; }

    public long Exp { get; set; }

    public bool IsOver { get; set; }

    /// <summary>
    /// Server milliseconds until which the run's monsters stand still: a cut-scene played for the run holds them until
    /// it says that they may start, or until it has run its length.
    /// </summary>
    public long MonstersHeldUntil { get; set; }

    /// <summary>The player whose trigger set off the cut-scene that holds the monsters: only his may free them early.</summary>
    public long MonstersHeldBy { get; set; }

    /// <summary>The cut-scenes played for the whole run, each of which is played for it once.</summary>
    public HashSet<int> CutScenesPlayed { get; } = [];

    /// <summary>Player id to the level he had when he came into the run, which its result's summary rises from.</summary>
    public Dictionary<long, int> LevelsAtEntry { get; } = [];

    /// <summary>Player id to buff id to times bought.</summary>
    public Dictionary<long, Dictionary<int, int>> Buffs { get; } = [];

    /// <summary>The players who signed out of the run while it went on, by id, each with the place he stood on.</summary>
    public Dictionary<long, Vector2> Away { get; } = [];
}

public sealed partial class MapInstance
{
    /// <summary>The copy-map run on this map; null in the open world.</summary>
    public CopyRun? CopyRun { get; set; }
}
