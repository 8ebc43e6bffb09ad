namespace QK;

public partial class VipData
{
    public partial class VipPowerInfo
    {
        // TODO(Welfare): the VIP ranks' rows; without them every rank gives no free speed-up of a pet entrust task.
        public int PetEntrustAccelerateCount { get; set; }
    }
}
