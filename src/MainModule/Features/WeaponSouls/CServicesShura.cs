/// <summary>The requests about weapon souls.</summary>
public static partial class CServicesShura
{
    // TODO(WeaponSouls): send these.
    public static void SendGetPlayerXiuLuoInfo() { }

    public static void SendGetPlayerXiuLuoQiHun() { }
}
