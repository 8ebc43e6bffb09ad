/// <summary>Sends the requests of copy maps.</summary>
public static partial class CServicesInstance
{
    // TODO(CopyMaps): send the request.
    public static void SendEnterUnfinishInstance() { }

    // TODO(CopyMaps): send the request.
    public static void SendEnterInstance(int instanceId, int npcId) { }

    // TODO(CopyMaps): send this.
    public static void SendFoundInfo(int type) { }
}
