/// <summary>Sends the requests of copy maps.</summary>
public static partial class CServicesInstance
{
    // TODO(CopyMaps): send the request.
    public static void SendEnterInstance(int instanceId, int npcId) { }
}
