/// <summary>The requests about mounts.</summary>
public static partial class CServicesMount
{
    // TODO(Mounts): send this.
    public static void SendInitMountMsg() { }
}
