namespace com.game.data.bean;

/// <summary>
/// The price of the n-th purchase of something; a price is found by scanning <c>list</c> for the row whose
/// <c>CATEGORY</c>, <c>TYPE</c> and <c>NUM</c> all match (the first such row in file order).
/// </summary>
[Table]
public sealed partial class Config_common_num_price : Bean<Config_common_num_price>
{
    public partial int CATEGORY { get; }
    public partial int TYPE { get; }
    public partial int NUM { get; }
    public partial int PRICE { get; }
    public partial string DESC { get; }
}
