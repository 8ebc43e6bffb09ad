/// <summary>Asks where one can walk.</summary>
public static partial class NavMeshHelp
{
    // TODO(World): ask the map's grid.
    public static bool IsBlockUnScale(float x, float z) => false;

    public static bool IsReachable(Vector2 from, Vector2 to) => true;

    // TODO(World): ask the grid.
    public static Vector3 GetLastNearWalkPosUnScale(Vector3 position) => position;
}
