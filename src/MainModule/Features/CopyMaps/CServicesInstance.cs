/// <summary>Sends the requests of copy maps.</summary>
public static partial class CServicesInstance
{
    // TODO(CopyMaps): send the request.
    public static void SendEnterUnfinishInstance() { }

    // TODO(CopyMaps): send the request.
    public static void SendEnterInstance(int instanceId, int npcId) { }

    // TODO(CopyMaps): send this.
    public static void SendFoundInfo(int type) { }

    /// <summary>Asks the server to start a cut-scene for everyone in the copy map.</summary>
    public static void SendInstanceTime(int type, int timelineID) =>
        Requests.Send(new C_INSTANCE_BROADCAST { Type = type, Value = timelineID });

    public static void SendMonsterStartAttack() => Requests.Send(new C_MONSTER_START_ATK());
}
