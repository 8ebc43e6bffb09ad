using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The second each weekend boss was last slain, kept over a restart so that a slain boss stays dead.</summary>
public sealed class WeekendBossDeaths
{
    public Dictionary<int, int> SlainAt { get; set; } = [];
}

/// <summary>
/// The weekend bosses: on Saturday, Sunday and Monday each of the day's bosses walks line 1 of its land through the
/// day's boss hours of the weekly table and is gone outside them; once slain it stays dead until the next hour, also
/// over a restart. Each who fought it is given the drops its card lists, once: none lie on the ground besides. Its
/// killer is remembered as a field boss's is, and everyone is told of its death.
/// </summary>
public sealed class WeekendBossArea : SandboxArea, IWatchesFights
{
    private const int BossSlotType = 1;
    private const int SaturdayBosses = 413;
    private const int SundayBosses = 414;
    private const int MondayBosses = 415;
    private const long MillisecondsPerDay = 24 * 3_600_000L;

    /// <summary>The start of the slot in which each boss last rose, so that a slain boss rises only in the next.</summary>
    private readonly Dictionary<int, long> roseInSlot = [];

    /// <summary>The second each boss was last slain, told to everyone who comes into the game after.</summary>
    private Dictionary<int, int> SlainAt => Server.Accounts.Shared<WeekendBossDeaths>().SlainAt;

    private MonsterArea Monsters => Area<MonsterArea>();

    private BossRecords Records => Server.Accounts.Shared<BossRecords>();

    private DateTime Today => DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime;

    /// <summary>Every scene monster that is a weekend boss on some day.</summary>
    private HashSet<int> AllBosses =>
        field ??= [.. new[] { SaturdayBosses, SundayBosses, MondayBosses }.SelectMany(BossesOf)];

    private IEnumerable<int> BossesOf(int constant) =>
        (Server.Tables.common_constant_ext.list.Find(row => row.KEY == constant)?.VALUE ?? "")
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(int.Parse);

    public bool IsWeekendBoss(int sceneMonsterId) => AllBosses.Contains(sceneMonsterId);

    /// <summary>Today's bosses and the slot key of the weekly table (1 Monday to 7 Sunday).</summary>
    private (IEnumerable<int> Bosses, int Key) TodaysBosses() =>
        Today.DayOfWeek switch
        {
            DayOfWeek.Saturday => (BossesOf(SaturdayBosses), 6),
            DayOfWeek.Sunday => (BossesOf(SundayBosses), 7),
            DayOfWeek.Monday => (BossesOf(MondayBosses), 1),
            _ => ([], 0),
        };

    /// <summary>The start of today's boss hour that holds this moment, in milliseconds; none outside them.</summary>
    private long? SlotNow(int key)
    {
        var midnight = Now - Now % MillisecondsPerDay;
        foreach (var row in Server.Tables.activity_week.list)
        {
            if (row.TYPE != BossSlotType || row.WEEK_DAY != key)
                continue;
            var start = midnight + (row.BEGIN_HOUR * 60L + row.BEGIN_MIN) * 60_000;
            var end = midnight + (row.END_HOUR * 60L + row.END_MIN) * 60_000;
            if (start <= Now && Now < end)
                return start;
        }
        return null;
    }

    protected internal override void Tick(float seconds)
    {
        var (bosses, key) = TodaysBosses();
        var slot = key == 0 ? null : SlotNow(key);
        // A boss slain in this hour walks no more in it, not even on a map opened after its death.
        var today = slot is not { } opened
            ? []
            : bosses.Where(id => SlainAt.GetValueOrDefault(id) * 1000L < opened).ToHashSet();
        foreach (var map in Area<MapArea>().Maps.Where(map => map.IsOpenWorld))
        {
            foreach (
                var boss in map.Monsters.Where(monster => IsWeekendBoss(monster.Placement.SCENE_MONSTER_ID)).ToList()
            )
                if (!today.Contains(boss.Placement.SCENE_MONSTER_ID) && boss.IsAlive)
                    Monsters.Remove(boss);
            if (slot is not { } start)
                continue;
            foreach (var id in today)
            {
                if (
                    Server.Tables.scene_monster.dict.GetValueOrDefault(id) is not { } row
                    || row.SCENE_ID != map.MapId
                    || map.Line != 1
                    || roseInSlot.GetValueOrDefault(id) == start
                )
                    continue;
                roseInSlot[id] = start;
                if (!map.Monsters.Any(monster => monster.Placement.SCENE_MONSTER_ID == id && monster.IsAlive))
                    foreach (var boss in Monsters.SpawnAll(map, row))
                        boss.Revives = false;
            }
        }
    }

    /// <summary>A weekend boss's fighters are given its drops at its fall: nothing is rolled on the ground besides.</summary>
    public bool HandsOutLootOf(Monster monster) => IsWeekendBoss(monster.Placement.SCENE_MONSTER_ID);

    public void OnKill(Kill kill)
    {
        var row = kill.Monster.Placement;
        if (!IsWeekendBoss(row.SCENE_MONSTER_ID))
            return;
        Records.LastKillers[row.SCENE_MONSTER_ID] = new BossKiller
        {
            PlayerId = kill.Killer.Id,
            Name = kill.Killer.Name,
            Level = kill.Killer.Level,
            Career = kill.Killer.Career,
        };
        foreach (var fighter in kill.Fighters)
        foreach (var drop in row.SHOW_DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries))
            Server.Items.Give(fighter, drop);
        SlainAt[row.SCENE_MONSTER_ID] = (int)(Now / 1000);
        var death = Deaths([row.SCENE_MONSTER_ID]);
        foreach (var player in Server.Players)
            player.Send(death);
    }

    /// <summary>A boss slain before the character came in shows slain on its card, not open with a way to it.</summary>
    protected internal override void OnEntered(Player player)
    {
        if (SlainAt.Count > 0)
            player.Send(Deaths(SlainAt.Keys));
    }

    private S_MONSTER_DEAD_TIME Deaths(IEnumerable<int> bosses) =>
        new()
        {
            BossDeadTimeList =
            {
                bosses.Select(id => new BossDeadTimeMsg { SceneMonsterID = id, DeadTime = SlainAt[id] }),
            },
        };
}
