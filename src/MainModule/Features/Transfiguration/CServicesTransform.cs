/// <summary>Sends the requests about transfigurations.</summary>
public static partial class CServicesTransform
{
    // TODO(Transfiguration): send C_SYN_BIANSHEN_SHULIAN.
    public static void SendSynBianShenShulian() { }
}
