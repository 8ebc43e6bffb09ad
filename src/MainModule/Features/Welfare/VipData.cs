namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds VIP powers and gifts.</summary>
public partial class VipData
{
    // TODO(Welfare): whether the player's rank has the power.
    public bool IsHaveVipPower(eVipPower power) => false;

    // TODO(Welfare): take the VIP's properties.
    public int ShieldVipNotice { get; set; }

    public void UpdateHaveBuyVipReward(IEnumerable<int> levels) { }

    /// <summary>1 once today's free gift has been received.</summary>
    public int flag { get; set; }

    public bool IsGetVipFreeGift() => flag == 1;

    // TODO(Welfare): the powers of the player's rank.
    public VipPowerInfo GetCurVipPowerInfo() => new();

    public partial class VipPowerInfo
    {
        public int FreeResurgenceCount { get; set; }

        /// <summary>The market booths that the rank adds.</summary>
        public int ShopConsignmentNum { get; set; }
    }
}
