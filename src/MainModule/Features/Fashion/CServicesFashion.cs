/// <summary>Requests about fashions.</summary>
public static partial class CServicesFashion
{
    // TODO(Fashion): send this.
    public static void SendFashionDressUndress(int fashionId, int dress) { }
}
