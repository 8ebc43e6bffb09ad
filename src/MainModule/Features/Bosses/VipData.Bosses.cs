namespace QK;

// The boss challenges that a VIP rank adds.
public partial class VipData
{
    public partial class VipPowerInfo
    {
        // TODO(Welfare): the VIP ranks' rows; without them every rank adds no boss challenge.
        public int DreamBossCount { get; set; }

        public int WorldBossExtraRevertCount { get; set; }
    }
}
