namespace QK;

// The extra guild donations a day that a VIP rank allows, by the donation's kind.
public partial class VipData
{
    public partial class VipPowerInfo
    {
        // TODO(Welfare): the VIP ranks' rows; without them every rank allows no extra donation.
        public int BndDiamondDonateCount { get; set; }
        public int GoldDonateCount { get; set; }
        public int FreeDonateCount { get; set; }
    }
}
