/// <summary>The requests of the cross-server maps.</summary>
public static partial class CServicesCross
{
    // TODO(Bosses): send the request.
    public static void SendCrossEnterHigh() { }
}
