namespace QKHF;

public partial class HotFixAddData
{
    // TODO(Shops): show the second market's earnings.
    public int MyYbProfit { get; set; }
}
