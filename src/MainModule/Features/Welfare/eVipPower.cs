/// <summary>The special powers that a VIP level may grant, as the VIP table lists them.</summary>
public enum eVipPower
{
    /// <summary>Uploading a picture of one's own as the head.</summary>
    upLoadHead = 1,
    flyShoe = 2,
    arenaSweep = 3,
    multipleInvest = 4,
    autoTransfiguration = 5,
    crossServerHorn = 6,
    specailMsg = 7,

    /// <summary>The gem tab's VIP hole below its free level.</summary>
    speailInlayPos = 8,
    townBuffer = 9,
    allServerNotice = 10,
}
