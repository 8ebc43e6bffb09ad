/// <summary>The requests about shops.</summary>
public static partial class CServicesShop
{
    // TODO(Shops): send these.
    public static void SendShopBuyLog() { }

    public static void MyShop() { }
}
