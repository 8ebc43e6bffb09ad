using System.Numerics;
using com.game.data.bean;
using Lanternfall.Engine;

namespace Lanternfall.Sandbox;

/// <summary>One running copy of a map: a line of the open world, or somebody's copy map. Areas add their state in partial files.</summary>
public sealed partial class MapInstance
{
    public const int OpenWorld = 1;

    /// <summary>How far from an asked-for point a walkable one is looked for, in metres.</summary>
    private const float SettleReach = 6;

    private readonly List<Player> players = [];
    private List<SafeArea>? safeAreas;

    public required Config_map Row { get; init; }

    public required NavGrid Grid { get; init; }

    public int MapId => Row.MAP_ID;

    public int Line { get; init; } = 1;

    /// <summary>The row of the instance table; 0 in the open world.</summary>
    public int InstanceId { get; init; }

    public int BattleType { get; init; } = OpenWorld;

    public bool IsOpenWorld => BattleType == OpenWorld;

    /// <summary>Whether it goes on when its last player has left.</summary>
    public bool StaysOpen { get; set; }

    public IReadOnlyList<Player> Players => players;

    /// <summary>Where players arrive when nothing else is said.</summary>
    public Vector2 Spawn => Spot("spawn");

    /// <summary>A named point of the land.</summary>
    public Vector2 Spot(string name) => new(Grid.Spots[name].X, Grid.Spots[name].Z);

    /// <summary>The walkable point nearest to this one, or the arrival spot where none can be walked to.</summary>
    public Vector2 Settle(Vector2 point) =>
        Grid.NearestWalkable(point, SettleReach) is { X: var x, Z: var z } && Grid.IsReachable(Spawn, new(x, z))
            ? new(x, z)
            : Spawn;

    /// <summary>
    /// Whether someone may be reported standing at a point: on walkable ground, or so near it that the wire's cut of
    /// 4 cm and a step along a wall's edge put it there. Within a cell of walkable ground covers both.
    /// </summary>
    public bool CanStand(Vector2 point) => Grid.NearestWalkable(point, Grid.CellSize) is not null;

    /// <summary>Whether a point, in metres, lies in a safe area of the map or no farther than a reach from one.</summary>
    public bool IsInSafeArea(Vector2 point, float reach)
    {
        safeAreas ??= ReadSafeAreas(Row.PK_AREA);
        var (x, y, margin) = (point.X * Wire.Scale, point.Y * Wire.Scale, reach * Wire.Scale);
        return safeAreas.Exists(area =>
            x >= area.Left - margin && x <= area.Right + margin && y >= area.Bottom - margin && y <= area.Top + margin
        );
    }

    public void Broadcast(IMessage message, Player? except = null)
    {
        foreach (var player in players.Where(player => player != except))
            player.Send(message);
    }

    internal void Add(Player player) => players.Add(player);

    internal void Remove(Player player) => players.Remove(player);

    /// <param name="areas">Rectangles in wire units: "x1,y1,x2,y2;…".</param>
    private static List<SafeArea> ReadSafeAreas(string areas) =>
        [
            .. areas
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(area => area.Split(',').Select(part => int.TryParse(part, out var n) ? n : 0).ToArray())
                .Where(corners => corners.Length == 4)
                .Select(c => new SafeArea(
                    Math.Min(c[0], c[2]),
                    Math.Min(c[1], c[3]),
                    Math.Max(c[0], c[2]),
                    Math.Max(c[1], c[3])
                )),
        ];

    private readonly record struct SafeArea(int Left, int Bottom, int Right, int Top);
}

/// <summary>An area whose maps lead back to a map of its own, such as a hall, rather than to the open world.</summary>
public interface ITakesQuitters
{
    /// <summary>Where a player who quits its map goes instead of the open world; null for the open world.</summary>
    MapInstance? QuitTo(Player player);
}

/// <summary>An area that follows what happens on the maps.</summary>
public interface IWatchesMaps
{
    void OnMapOpened(MapInstance map) { }

    void OnMapClosed(MapInstance map) { }

    /// <summary>The client has been told to load the map. It asks for its surroundings once it has.</summary>
    void OnArrived(Player player, MapInstance map) { }

    /// <summary>The player is no longer among the map's players.</summary>
    void OnDeparted(Player player, MapInstance map) { }

    /// <summary>The player's position or facing has changed.</summary>
    void OnMoved(Player player, MapInstance map) { }

    /// <summary>The client has announced where it is walking, and the server lets those around see it walk there.</summary>
    void OnPathSent(Player player, MapInstance map, Vector2 point) { }
}
