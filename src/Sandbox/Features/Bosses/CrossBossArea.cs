using System.Globalization;
using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The rift halls of the cross-server bosses, hosted as this server's own cross rooms. Twice a day, in the hours of
/// their two activity rows, the four halls open to guild members of their level. The gates stay open for the first
/// minutes; then each hall's bosses come out in waves, fight back, fall and rise again. Everyone who fought a boss that
/// falls wins its drops, and hears its damage rank while it stands. A rift gate leads on to the next hall. When the
/// window ends the halls close and send their players home.
/// </summary>
public sealed class CrossBossArea : SandboxArea, IRunsCrossActivity, IWatchesFights, IWatchesMaps
{
    public const int FirstWindow = 110;
    public const int SecondWindow = 118;
    private const int CrossBossBattle = 30;
    private const int BossKind = 8;
    private const int GateKind = 22;
    private const int EntryCloseConstant = 2412;
    private const float GateReach = 6;
    private const long DayMs = 86_400_000;
    private const int CrossBossDeath = 5;

    /// <summary>The open halls by room, and the waves already out in each.</summary>
    private readonly Dictionary<int, MapInstance> halls = [];
    private readonly Dictionary<int, int> wavesOut = [];
    private readonly RankNews ranks = new();

    /// <summary>The players who are to be told of their hall once they have loaded it.</summary>
    private readonly Dictionary<long, (int Activity, int Room)> arriving = [];

    /// <summary>The window the halls are open for; null while they are shut.</summary>
    private Config_daily_activity? openFor;

    public bool RunsCrossActivity(int activityId) => activityId is FirstWindow or SecondWindow;

    public static bool IsCrossBoss(Config_scene_monster row) => row is { SCENE_TYPE: 30, MONSTER_TYPE: BossKind };

    protected internal override void Start()
    {
        On<C_CROSS_ENTER>(Enter);
        On<C_CROSS_BOSS_ENTER_HIGH>((player, _) => GoHigher(player));
        On<C_CROSS_BOSS_GET_PLAYER_NUM>((player, _) => player.Send(Counts()));
        On<C_REQ_AROUND_DATA>((player, _) => AnswerArrival(player));
    }

    private Config_daily_activity Row(int activity) => Server.Tables.daily_activity.dict[activity];

    private long DayStart => GameDate(Now, Area<CalendarArea>().RefreshTime);

    /// <summary>
    /// The calendar date, as its midnight, of the game day that a moment falls in: before the hour at which the game day
    /// begins it is still yesterday's, as the halls' page counts it.
    /// </summary>
    private static long GameDate(long now, TimeSpan dayBegins)
    {
        var shifted = now - (long)dayBegins.TotalMilliseconds;
        return shifted / DayMs * DayMs;
    }

    /// <summary>
    /// Whether a window runs at a moment: on the game day's weekday, between its hours on that day's date. A window set
    /// before the hour at which the game day begins therefore never runs, as the page never opens it.
    /// </summary>
    public static bool Runs(Config_daily_activity row, long now, TimeSpan dayBegins)
    {
        var date = GameDate(now, dayBegins);
        var weekday = (int)DateTimeOffset.FromUnixTimeMilliseconds(date).UtcDateTime.DayOfWeek + 1;
        var start = date + (row.START_HOUR * 3600 + row.START_MIN * 60) * 1000L;
        var end = date + (row.END_HOUR * 3600 + row.END_MIN * 60) * 1000L;
        return (row.DATE.Count == 0 || row.DATE.Contains(weekday)) && now >= start && now <= end;
    }

    private long StartOf(Config_daily_activity row) => DayStart + (row.START_HOUR * 3600 + row.START_MIN * 60) * 1000L;

    private long EndOf(Config_daily_activity row) => DayStart + (row.END_HOUR * 3600 + row.END_MIN * 60) * 1000L;

    private bool IsRunning(Config_daily_activity row) => Runs(row, Now, Area<CalendarArea>().RefreshTime);

    /// <summary>The halls' maps: the first number of each room's group, the groups joined by ";".</summary>
    private static int[] HallMaps(Config_daily_activity row) =>
        [.. row.MAP_ID_MULT.Split(';').Select(group => int.Parse(group.Split(',')[0], CultureInfo.InvariantCulture))];

    /// <summary>A guild member of the window's level enters a hall of his choice from the open world while it runs.</summary>
    private void Enter(Player player, C_CROSS_ENTER request)
    {
        if (!RunsCrossActivity(request.ActID))
            return;
        var row = Row(request.ActID);
        Refusal.Unless(IsRunning(row), CrossBossRefusals.Closed);
        Refusal.Unless(Now < GatesClose(row), CrossBossRefusals.GatesClosed);
        Refusal.Unless(Area<GuildArea>().GuildOf(player) is not null, CrossBossRefusals.NoGuild);
        Refusal.Unless(request.RoomID >= 1 && request.RoomID <= HallMaps(row).Length, CrossBossRefusals.NoSuchHall);
        Refusal.Unless(player.Map is { IsOpenWorld: true }, TravelRefusals.InCopyMap);
        Admit(row, player.Level, Area<CalendarArea>().OpenDays);
        MoveTo(player, row, request.RoomID);
    }

    /// <summary>
    /// Turns away one whose level is below the window's or above its highest (as in the calendar, a highest below the
    /// lowest stands for the lowest), and everybody before the server has run the window's days.
    /// </summary>
    public static void Admit(Config_daily_activity row, int level, int openDays)
    {
        Refusal.Unless(openDays >= row.OPEN_DAY, CrossArea.NotOpen);
        Refusal.Unless(level >= row.LEVEL, Player.NotEnough);
        Refusal.Unless(level <= Math.Max(row.LEVEL, row.LEVEL_MAX), CrossBossRefusals.Closed);
    }

    private void MoveTo(Player player, Config_daily_activity row, int room, Vector2? at = null)
    {
        Area<MapArea>().Move(player, Hall(row, room), at);
        arriving[player.Id] = (row.ACTIVITY_ID, room);
    }

    private MapInstance Hall(Config_daily_activity row, int room)
    {
        if (halls.TryGetValue(room, out var hall))
            return hall;
        openFor = row;
        hall = Area<MapArea>().Open(HallMaps(row)[room - 1], 0, CrossBossBattle);
        hall.StaysOpen = true;
        foreach (
            var gate in Server.Tables.scene_monster.list.Where(r => r.MONSTER_TYPE == GateKind && r.SCENE_ID == room)
        )
            Area<MonsterArea>().SpawnAll(hall, gate);
        wavesOut[room] = 0;
        halls[room] = hall;
        BringOutWaves();
        return hall;
    }

    /// <summary>Once the client has loaded its hall, it is told which, with its bosses' deaths.</summary>
    private void AnswerArrival(Player player)
    {
        if (!arriving.Remove(player.Id, out var coming) || player.Map is not { } map)
            return;
        player.Send(CrossArea.Arrival(coming.Activity, coming.Room, map, IsCrossBoss));
    }

    public void OnDeparted(Player player, MapInstance map)
    {
        if (halls.ContainsValue(map))
            arriving.Remove(player.Id);
    }

    /// <summary>Beside the gate of a hall that has a next one, on to that hall.</summary>
    private void GoHigher(Player player)
    {
        var room = halls.FirstOrDefault(hall => hall.Value == player.Map).Key;
        Refusal.Unless(room != 0 && openFor is not null, CrossBossRefusals.NotAtGate);
        var gate = player.Map!.Monsters.FirstOrDefault(monster => monster.Placement.MONSTER_TYPE == GateKind);
        Refusal.Unless(
            gate is not null && Vector2.Distance(gate.Position, player.Position) <= GateReach,
            CrossBossRefusals.NotAtGate
        );
        Refusal.Unless(room < HallMaps(openFor!).Length, CrossBossRefusals.NoSuchHall);
        MoveTo(player, openFor!, room + 1);
    }

    /// <summary>The players in each hall, room 1 first; a shut hall has none.</summary>
    private S_CROSS_BOSS_GET_PLAYER_NUM Counts()
    {
        var answer = new S_CROSS_BOSS_GET_PLAYER_NUM();
        var rooms = HallMaps(Row(FirstWindow)).Length;
        for (var room = 1; room <= rooms; room++)
            answer.NumList.Add(halls.GetValueOrDefault(room)?.Players.Count ?? 0);
        return answer;
    }

    /// <summary>The seconds of each wave after the window's start, one group of steps per room.</summary>
    private static List<long> WaveOffsets(Config_daily_activity row, int room)
    {
        var groups = row.SEQ_INIT_TIME.Split(';');
        var offsets = new List<long>();
        if (room > groups.Length)
            return offsets;
        long sum = 0;
        foreach (var step in groups[room - 1].Split(','))
            offsets.Add(sum += long.Parse(step, CultureInfo.InvariantCulture));
        return offsets;
    }

    /// <summary>The halls are entered only while their gates stand open, in the window's first minutes.</summary>
    private long GatesClose(Config_daily_activity row) => StartOf(row) + Server.Tables.Constant(EntryCloseConstant);

    /// <summary>Each wave comes out at its time, and none before the gates close.</summary>
    private void BringOutWaves()
    {
        if (openFor is not { } row)
            return;
        var gatesClose = GatesClose(row);
        foreach (var (room, hall) in halls)
        {
            var offsets = WaveOffsets(row, room);
            while (
                wavesOut[room] < offsets.Count && Now >= Math.Max(gatesClose, StartOf(row) + offsets[wavesOut[room]])
            )
            {
                var wave = ++wavesOut[room];
                foreach (
                    var boss in Server.Tables.scene_monster.list.Where(r =>
                        IsCrossBoss(r) && r.SCENE_ID == room && r.MONS_SEQ == wave
                    )
                )
                foreach (var monster in Area<MonsterArea>().SpawnAll(hall, boss))
                    monster.Revives = true;
            }
        }
    }

    protected internal override void Tick(float seconds)
    {
        if (openFor is { } row && !IsRunning(row))
            CloseHalls();
        BringOutWaves();
        ranks.TellDue(Now);
    }

    private void CloseHalls()
    {
        foreach (var hall in halls.Values)
            Area<MapArea>().Close(hall);
        halls.Clear();
        wavesOut.Clear();
        ranks.Clear();
        openFor = null;
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (
            attacker is Player
            && target is Monster boss
            && IsCrossBoss(boss.Placement)
            && halls.ContainsValue(boss.Map)
        )
            ranks.Changed(boss);
    }

    /// <summary>
    /// A boss of a hall is held by the guild whose members on its map have hurt it most, this blow included (none before
    /// a blow has hurt it); of two
    /// with as much, by the one that struck it first.
    /// </summary>
    public string? HolderOf(Monster monster, Player striker, long loss)
    {
        if (!HandsOutLootOf(monster))
            return null;
        var guilds = Area<GuildArea>();
        return monster
            .DamageTaken.Append(new(striker, loss))
            .Where(share => share.Value > 0 && share.Key.Map == monster.Map)
            .GroupBy(share => guilds.GuildOf(share.Key)?.Name ?? "")
            .Where(guild => guild.Key != "")
            .OrderByDescending(guild => guild.Sum(share => share.Value))
            .Select(guild => guild.Key)
            .FirstOrDefault();
    }

    /// <summary>A boss of a hall fell: its last rank, its death for the hall, and its drops for each who fought it.</summary>
    public bool HandsOutLootOf(Monster monster) => IsCrossBoss(monster.Placement) && halls.ContainsValue(monster.Map);

    public void OnKill(Kill kill)
    {
        var boss = kill.Monster;
        if (!HandsOutLootOf(boss))
            return;
        ranks.TellLast(boss);
        boss.Map.Broadcast(
            new S_SYN_BOSS_DEAD
            {
                FighterID = boss.FighterId,
                Type = CrossBossDeath,
                KillerID = kill.Killer.Id,
                SceneMonsterID = boss.Placement.SCENE_MONSTER_ID,
                RevialTime = (boss.DiedAt ?? Now) + boss.Placement.RELIVE_TIME,
            }
        );
        foreach (var player in kill.Fighters)
            Server.Items.Give(player, boss.Placement.SHOW_DROP_INFO);
    }
}

public static class CrossBossRefusals
{
    public const int Closed = 3414;
    public const int NoGuild = 3415;
    public const int NoSuchHall = 3416;
    public const int NotAtGate = 3417;
    public const int GatesClosed = 3418;
}
