using Lanternfall.Sandbox;

namespace Lanternfall.Harness;

public sealed partial class TestGame
{
    public const int Village = 101;
    public const int Wilderness = 102;
    public const int Caverns = 103;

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
