// TODO(Welfare): the other powers.
/// <summary>What a VIP rank may allow.</summary>
public enum eVipPower
{
    flyShoe = 2,
    autoTransfiguration = 5,
    crossServerHorn = 6,

    /// <summary>The gem tab's VIP hole below its free level.</summary>
    eVipPower_speailInlayPos = 8,
}
