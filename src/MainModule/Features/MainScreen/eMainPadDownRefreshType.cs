/// <summary>Which part of the main screen's lower panel to refresh.</summary>
public enum eMainPadDownRefreshType
{
    TalkMsg,
    RedPacketShow,
    RedPacketClose,
    Exp,
    HomelandBox,
    AuctionShow,
}
