using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Harness;

public sealed partial class TestGame
{
    public const int Village = 101;
    public const int Wilderness = 102;
    public const int Caverns = 103;

    /// <summary>
    /// Has the server hold a map for a cross-server one, as a client standing there would find it; the map must not be
    /// open yet (call it before signing in).
    /// </summary>
    public static void MakeCrossServer(SandboxServer server, int mapId)
    {
        var maps = server.Tables.map;
        var row = maps.dict[mapId];
        var schema = TableSchema.All.First(table => table.ContainerType == typeof(Config_mapContainer));
        var columns = schema.Columns.Where(column => column.Kind is ColumnKind.Int or ColumnKind.String).ToList();
        var writer = new TableWriter(schema, [.. columns.Select(column => column.Name)]);
        var cells = columns.Select(column =>
            column.Name == nameof(Config_map.CROSS_SERVER)
                ? "1"
                : $"{typeof(Config_map).GetProperty(column.Name)!.GetValue(row)}"
        );
        var cross = ((Config_mapContainer)schema.Read(TableWriter.JoinRows([writer.EncodeRow([.. cells])]))).list[0];
        maps.list[maps.list.IndexOf(row)] = cross;
        maps.dict[mapId] = cross;
    }

    /// <summary>Where the client's main player stands, as (x, z).</summary>
    public Vector2 HeroPoint => Util.GetVector2(Game.Scene.MainPlayerEntity!.Position);

    /// <summary>Walks the main player to a ground point, and waits until it is there.</summary>
    public void WalkTo(Vector2 point)
    {
        var hasArrived = false;
        Game.Scene.MainPlayerEntity!.SendMsg<Vector2, Action>(
            LocomotorComponentMsg.MoveToTarget,
            point,
            () => hasArrived = true
        );
        RunUntil(() => hasArrived, seconds: 60);
    }

    /// <summary>Puts the player beside an NPC of the table, as one who has walked up to talk to him.</summary>
    public void StandByNpc(int npcId)
    {
        var npc = Server.Tables.npc.dict[npcId];
        var spot = Wire.ToWorld(npc.POS_X, npc.POS_Y) + new Vector2(1.5f, 0);
        if (Me.MapId != npc.MAP_ID)
            TravelTo(npc.MAP_ID, spot);
        Server.Area<MapArea>().Drag(Me, spot);
        RunUntil(() => Vector2.Distance(HeroPoint, spot) < 3);
    }

    /// <summary>Has the server move the player within the open world, and waits until the client shows it.</summary>
    public void TravelTo(int mapId, Vector2? point = null)
    {
        var maps = Server.Area<MapArea>();
        maps.Move(Me, maps.Shared(mapId), point);
        RunUntil(() => SystemManager.IsChangingMap);
        WaitForMap(mapId);
    }

    /// <summary>Waits until a change to this map is wholly over.</summary>
    public void WaitForMap(int mapId)
    {
        RunUntil(() => Game.CurrentMapInfo.CurrentMapID == mapId && IsInWorld, seconds: 60);
        Step(3);
    }
}
