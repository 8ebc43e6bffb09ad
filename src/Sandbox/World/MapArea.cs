using System.Numerics;
using com.game.data.bean;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

/// <summary>Keeps the running maps, and who stands where on them.</summary>
public sealed class MapArea : SandboxArea
{
    public const int StartMapId = 101;
    public const int LinesPerMap = 2;

    private const int OpenWorldMapType = 1;

    // How far outside a safe area a player may be reported to stand when its client says it has entered one, in metres.
    private const float SafeAreaReach = 2;

    // Reports may put the player this much farther than its speed allows: the steps that some skills take with their
    // action, a dash that ends beside its target rather than on the point announced, and reports that came together.
    // It is spent by such steps and grows as the player goes slower than it may, up to as far as one report after a
    // pause could take him, so that reports held up together still pass, and steps in a row add up to no more.
    private const float StepLeeway = 4;

    // A buff of the client's own may add to the speed that the server gives.
    private const float SpeedLeeway = 1.5f;

    // A client reports every tenth of a second while the player moves, so a pause longer than this is no walk.
    private const long LongestUnreported = 1000;

    private readonly List<MapInstance> maps = [];
    private readonly Dictionary<string, NavGrid> grids = [];

    public IReadOnlyList<MapInstance> Maps => maps;

    /// <summary>Before the areas that ask where a player is.</summary>
    protected internal override int Order => -10;

    private List<IWatchesMaps> Watchers => field ??= [.. Server.AreasThatAre<IWatchesMaps>()];

    /// <summary>The map's row, if it belongs to the open world.</summary>
    public Config_map? OpenWorldRow(int mapId) =>
        Server.Tables.map.dict.GetValueOrDefault(mapId) is { TYPE: OpenWorldMapType } row ? row : null;

    /// <summary>How near an NPC a character must stand to deal with him, in metres: his talk's reach, with room to spare.</summary>
    private const float NpcReach = 30;

    /// <summary>Whether the character stands within reach of that NPC of the table (his talk's, unless told), on his map.</summary>
    public bool IsByNpc(Player player, int npcId, float reach = NpcReach) =>
        Server.Tables.npc.dict.GetValueOrDefault(npcId) is { } npc
        && player.MapId == npc.MAP_ID
        && Vector2.Distance(player.Position, Wire.ToWorld(npc.POS_X, npc.POS_Y)) < reach;

    /// <summary>A line of an open-world map, opened when it is first asked for.</summary>
    public MapInstance Shared(int mapId, int line = 1) =>
        maps.Find(map => map.IsOpenWorld && map.MapId == mapId && map.Line == line)
        ?? Open(mapId, instanceId: 0, MapInstance.OpenWorld, line);

    /// <summary>Opens a new copy of a map. Outside the open world it closes when its last player has left.</summary>
    public MapInstance Open(int mapId, int instanceId, int battleType, int line = 1)
    {
        var row = Server.Tables.map.dict[mapId];
        var map = new MapInstance
        {
            Row = row,
            Grid = GridOf(row.MININAME),
            InstanceId = instanceId,
            BattleType = battleType,
            Line = line,
            StaysOpen = battleType == MapInstance.OpenWorld,
        };
        maps.Add(map);
        Watchers.ForEach(watcher => watcher.OnMapOpened(map));
        return map;
    }

    /// <summary>Sends a copy map's players back to the open world, and ends it.</summary>
    public void Close(MapInstance map)
    {
        foreach (var player in map.Players.ToList())
            Quit(player);
        Discard(map);
    }

    /// <summary>Takes a player to a map, by default to its arrival spot, and has the client load it.</summary>
    public void Move(Player player, MapInstance map, Vector2? position = null)
    {
        if (map.IsOpenWorld)
            player.WayBack = null;
        else
            player.WayBack ??= new WorldPlace(player.MapId, player.PosX, player.PosZ, player.Line);

        Depart(player, comingBackTo: map);
        (player.Map, player.MapId) = (map, map.MapId);
        player.Position = player.Destination =
            position is { } spot && spot != Vector2.Zero ? map.Settle(spot) : ArrivalSpot(map);
        (player.PlacedAt, player.Leeway) = (Now, StepLeeway);
        map.Add(player);
        player.Send(
            new S_ENTER_MAP
            {
                MapID = map.MapId,
                Line = LineShown(player, map),
                PosX = Wire.ToWire(player.PosX),
                PosY = Wire.ToWire(player.PosZ),
                InstanceID = map.InstanceId,
                BattleType = map.BattleType,
            }
        );
        TellHeadcount(map);
        Watchers.ForEach(watcher => watcher.OnArrived(player, map));
    }

    /// <summary>
    /// A copy map has no lines of its own: its player is told of the line he came from and goes back to, so that his
    /// client sees no change of line on the way in nor on the way out.
    /// </summary>
    private static int LineShown(Player player, MapInstance map) =>
        !map.IsOpenWorld && player.WayBack is { } place ? place.Line : map.Line;

    /// <summary>Around the arrival spot, the first on it, so that nobody who arrives stands inside another figure.</summary>
    private static readonly Vector2[] ArrivalPlaces =
    [
        new(0, 0),
        new(-1.5f, 0),
        new(1.5f, 0),
        new(0, -1.5f),
        new(0, 1.5f),
        new(-1.5f, -1.5f),
        new(1.5f, 1.5f),
        new(-1.5f, 1.5f),
        new(1.5f, -1.5f),
    ];

    /// <summary>The nearest a figure stands to another at its arrival.</summary>
    private const float ArrivalRoom = 1;

    /// <summary>The map's arrival spot, or the first place beside it where nobody stands.</summary>
    private static Vector2 ArrivalSpot(MapInstance map)
    {
        foreach (var place in ArrivalPlaces)
        {
            var spot = map.Settle(map.Spawn + place);
            if (!map.Players.Any(other => Vector2.Distance(other.Position, spot) < ArrivalRoom))
                return spot;
        }

        return map.Settle(map.Spawn);
    }

    /// <summary>Puts a player on another point of the same map, which the client need not load again.</summary>
    public void Drag(Player player, Vector2 position)
    {
        player.Leeway = StepLeeway;
        PutBack(player, position);
    }

    /// <summary>Puts a player where the server has it, without the leeway that a move of the server's own gives again.</summary>
    private void PutBack(Player player, Vector2 position)
    {
        if (player.Map is not { } map)
            return;

        player.Position = player.Destination = map.Settle(position);
        player.PlacedAt = Now;
        player.Send(
            new S_SYN_POS
            {
                MapID = map.MapId,
                PosX = Wire.ToWire(player.PosX),
                PosY = Wire.ToWire(player.PosZ),
            }
        );
        Watchers.ForEach(watcher => watcher.OnMoved(player, map));
    }

    /// <summary>Records a step that the server lets the player take; this also walks a simulated player.</summary>
    public void Walk(Player player, Vector2 position, int direction) => Step(player, position, direction, StepLeeway);

    private void Step(Player player, Vector2 position, int direction, float leeway)
    {
        if (player.Map is not { } map)
            return;

        (player.Position, player.Direction, player.PlacedAt, player.Leeway) = (position, direction, Now, leeway);
        player.IsInSafeArea &= StandsInSafeArea(player);
        Watchers.ForEach(watcher => watcher.OnMoved(player, map));
    }

    /// <summary>
    /// Whether the client may say that its player has entered a safe area: the player stands in one, as far as its
    /// reported place shows. The client tells of the crossing before the place that made it, hence the reach.
    /// </summary>
    private static bool StandsInSafeArea(Player player) =>
        player.Map is { } map
        && map.IsInSafeArea(player.Position == Vector2.Zero ? map.Spawn : player.Position, SafeAreaReach);

    /// <summary>Takes a player out of its copy map. With flag 0 the client then asks to enter the open world.</summary>
    public void Quit(Player player, int flag = 0)
    {
        if (
            Server
                .AreasThatAre<ITakesQuitters>()
                .Select(area => area.QuitTo(player))
                .FirstOrDefault(m => m is not null) is
            { } hall
        )
        {
            Move(player, hall);
            return;
        }

        Depart(player);
        ReturnToOpenWorld(player);
        player.Send(new S_QUIT_MAP2 { MapID = player.MapId, Flag = flag });
        if (player.Session is null)
            Enter(player);
    }

    protected internal override void Start()
    {
        On<C_ENTER_MAP>((player, _) => Enter(player));
        // A picture taken with the photo panel's own camera is only told; it has no answer.
        On<C_TAKE_PHOTO>((_, _) => { });
        On<C_QUIT_MAP>((player, request) => Quit(player, request.Flag));
        On<C_SYN_POS>(ReportPosition);
        On<C_SYN_PATH>(ReportPath);
        On<C_CHECK_PLAYER_POS>((player, _) => CheckPosition(player));
        On<C_GET_PLAYER_POS>(Locate);
        On<C_ENTER_SAFE_AREA>((player, _) => player.IsInSafeArea = StandsInSafeArea(player));
        On<C_LEAVE_SAFE_AREA>((player, _) => player.IsInSafeArea = false);
        On<C_CHANGE_PK_MODE>(ChangePkMode);
    }

    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        ReturnToOpenWorld(player);
        data.PlayerPropertyMsg ??= new();
        data.PlayerPropertyMsg.MapID = player.MapId;
    }

    protected internal override void OnEntered(Player player)
    {
        if (player.Session is null)
            Enter(player);
    }

    protected internal override void OnLeft(Player player)
    {
        Depart(player);
        ReturnToOpenWorld(player);
        player.PkMode = 0;
    }

    private static void CheckPosition(Player player) =>
        player.Send(
            new S_CHECK_PLAYER_POS
            {
                MapID = player.MapId,
                PosX = Wire.ToWire(player.PosX),
                PosY = Wire.ToWire(player.PosZ),
                Line = player.Line,
            }
        );

    /// <summary>A mode that the game does not have leaves the character in the one it is in.</summary>
    private static void ChangePkMode(Player player, C_CHANGE_PK_MODE request)
    {
        if (PkModes.IsMode(request.PkMode))
            player.PkMode = player.Map is { Row.PK_TYPE: > 0 } ? request.PkMode : PkModes.Peace;
        player.Send(new S_CHANGE_PK_MODE { PkMode = player.PkMode });
    }

    /// <summary>
    /// The server decides the map: the one that the client names is not asked. A character who signed out of a copy
    /// map that still runs is told of it instead, and asks to go back into it.
    /// </summary>
    private void Enter(Player player)
    {
        if (player is { Map: null, Session: not null, LeftRun: { IsOver: false } left })
        {
            player.Send(
                new S_ENTER_MAP
                {
                    MapID = player.MapId,
                    Line = 1,
                    PosX = Wire.ToWire(player.PosX),
                    PosY = Wire.ToWire(player.PosZ),
                    UnfinishedIns = left.Row.INSTANCE_ID,
                }
            );
            return;
        }

        Move(player, player.Map ?? Shared(player.MapId, player.LineBack), player.Position);
    }

    private void ReportPosition(Player player, C_SYN_POS report)
    {
        // A report may still be on its way from the map just left; and a body lies where it fell until it rises.
        if (report.MapID != player.MapId || player.Map is not { } map || !player.IsAlive)
            return;

        // Nobody walks where the ground cannot be walked, nor faster than the player can: it is put back where the
        // server last had it.
        var place = Wire.ToWorld(report.PosX, report.PosY);
        if (map.CanStand(place) && LeewayAfter(player, place) is { } leeway)
            Step(player, place, report.Direction, leeway);
        else
            PutBack(player, player.Position);
    }

    /// <summary>
    /// The leeway left if the player went from where the server has it to the place since it was put there; none when
    /// it could not have gone so far. A buff that forbids moving (a stun, a freeze) brings its speed to nothing.
    /// </summary>
    private float? LeewayAfter(Player player, Vector2 place)
    {
        const float LongestRun = LongestUnreported / 1000f;
        var seconds = Math.Clamp(Now - player.PlacedAt, 0, LongestUnreported) / 1000f;
        var speed = player.Buffs.StopsMoving ? 0 : player.Attributes[Stat.Speed] / Wire.Scale * SpeedLeeway;
        var reach = Math.Min(player.Leeway + speed * seconds, StepLeeway + speed * LongestRun);
        var left = reach - Vector2.Distance(player.Position, place);
        return left >= 0 ? left : null;
    }

    /// <summary>
    /// Nobody is seen to walk off while a stun or a freeze holds him, nor a body before it rises. A path names no map:
    /// one that comes before the client has asked for its surroundings on the map it was sent to is still of the map
    /// it left (the walk onto a portal reports on after the change was asked for), or it would be taken there. Nor is
    /// anybody seen to go farther than he may have gone since the server last placed him, as his own reports of where
    /// he stands are held: those around see him where the server has him. The end of a new path lies farther too, and
    /// the reports of the points that he passes on it follow.
    /// </summary>
    private void ReportPath(Player player, C_SYN_PATH report)
    {
        if (
            player.Map is not { } map
            || player.Seen is null
            || report.Path is not [var x, var y, ..]
            || !player.IsAlive
            || player.Buffs.StopsMoving
        )
            return;

        var point = Wire.ToWorld(x, y);
        if (LeewayAfter(player, point) is null)
        {
            if (player.Destination == player.Position)
                return;
            point = player.Position;
        }

        player.Destination = point;
        Watchers.ForEach(watcher => watcher.OnPathSent(player, map, point));
    }

    /// <summary>
    /// Where a foe stands, for going after him. Every button that asks is beside a foe of the asker's own fight, so the
    /// answer is given for one on the asker's map, a robot of that fight standing in for a player too, and for nobody
    /// else, who would otherwise be found anywhere.
    /// </summary>
    private void Locate(Player player, C_GET_PLAYER_POS request)
    {
        if (RobotOn(player.Map, request.TargetPlayerID) is { } robot)
        {
            player.Send(Whereabouts(player.Map!, robot.Position, robot.FighterId));
            return;
        }

        var target = Server.FindPlayer(request.TargetPlayerID);
        Refusal.Unless(target?.Map is not null, TravelRefusals.PlayerIsAway);
        Refusal.Unless(target.Map == player.Map, TravelRefusals.NotOnYourMap);
        player.Send(Whereabouts(target.Map, target.Position, target.FighterId));
    }

    private static Monster? RobotOn(MapInstance? map, long playerId)
    {
        foreach (var monster in map?.Monsters ?? [])
            if (monster is { IsAlive: true, Stands.PlayerId: var id } && id == playerId)
                return monster;
        return null;
    }

    private static S_GET_PLAYER_POS Whereabouts(MapInstance map, Vector2 position, string fighterId) =>
        new()
        {
            MapID = map.MapId,
            PosX = Wire.ToWire(position.X),
            PosY = Wire.ToWire(position.Y),
            Line = map.Line,
            FighterID = fighterId,
        };

    private void Depart(Player player, MapInstance? comingBackTo = null)
    {
        if (player.Map is not { } map)
            return;

        player.Map = null;
        map.Remove(player);
        TellHeadcount(map);
        Watchers.ForEach(watcher => watcher.OnDeparted(player, map));
        if (map is { StaysOpen: false, Players: [] } && map != comingBackTo)
            Discard(map);
    }

    /// <summary>Those on a map hear how many are on it whenever one comes or goes.</summary>
    private static void TellHeadcount(MapInstance map) =>
        map.Broadcast(new S_SYN_MAP_PLAYER_NUM { BattleType = map.BattleType, PlayerNum = map.Players.Count });

    private void Discard(MapInstance map)
    {
        if (maps.Remove(map))
            Watchers.ForEach(watcher => watcher.OnMapClosed(map));
    }

    private void ReturnToOpenWorld(Player player)
    {
        player.LineBack = player.WayBack?.Line is >= 1 and <= LinesPerMap and var line ? line : 1;
        if (player.WayBack is { } place)
            (player.MapId, player.PosX, player.PosZ, player.WayBack) = (place.MapId, place.X, place.Z, null);
        if (OpenWorldRow(player.MapId) is null)
            (player.MapId, player.Position, player.LineBack) = (StartMapId, Vector2.Zero, 1);
    }

    private NavGrid GridOf(string land)
    {
        if (!grids.TryGetValue(land, out var grid))
        {
            var package = Path.Combine(Server.Options.ContentFolder, "assetbundles_android", "scene", $"{land}.pak3d");
            grids[land] = grid = NavGrid.ReadFromPackage(package);
        }

        return grid;
    }
}
