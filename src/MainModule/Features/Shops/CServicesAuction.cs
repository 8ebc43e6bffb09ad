/// <summary>The requests about auctions.</summary>
public static partial class CServicesAuction
{
    // TODO(Shops): send this.
    public static void SendGetTender() { }
}
