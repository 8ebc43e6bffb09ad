/// <summary>The map's requests.</summary>
public static partial class CServicesMap
{
    // TODO(World): send these.
    public static void SendEnterMap(int mapId) { }

    public static void SendAroundData() { }

    public static void SendSynPos(int angle, int x, int y, int moveType) { }

    public static void SendSynPath(Vector3 target, int moveType) { }

    /// <summary>
    /// Takes the target as two ground coordinates without a height, where the overload above takes
    /// a whole Vector3.
    /// </summary>
    public static void SendSynPath(float x, float z, int moveType) { }

    // TODO(World): send them.
    public static void SendSummonSynPath(string fighterId, int x, int y) { }

    public static void SendPartnerSynPath(string fighterId, int x, int y) { }
}
