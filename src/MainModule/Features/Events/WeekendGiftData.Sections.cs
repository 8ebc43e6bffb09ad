namespace QK;

/// <summary>The weekend's recharge awards, gift bags with a later reward, and weekend tasks, as the server files them.</summary>
public partial class WeekendGiftData
{
    /// <summary>Award id to the server's claim flag; 1 or more means claimed.</summary>
    public Dictionary<int, int> PlayerRechargeGiveAwdState = [];
    public List<RechargeGiveAwdMsg> RechargeGiveAwdMsgs = [];
    public int RechargeValue;

    public Dictionary<int, PlayerBuyPackageGiveAwdMsg> PlayerBuyPackageGiveAwdState = [];
    public List<BuyPackageGiveAwdMsg> BuyPackageGiveAwdMsgs = [];

    public Dictionary<int, AppPlayerPartActivityMsg> PlayerPartActivityState = [];

    /// <summary>The weekend tasks as received, and in the order shown: claimable, short of target, claimed.</summary>
    public List<AppBasePartActivityMsg> AppBasePartActivityMsgBase = [];
    public List<AppBasePartActivityMsg> AppBasePartActivityMsg = [];
}
