namespace com.game.data.bean;

/// <summary>
/// The cost of raising one fashion from one level: the items needed, the common item that can stand in, and the
/// attribute multiplier.
/// </summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(Key))]
public sealed partial class Config_fashion_uplevel : Bean<Config_fashion_uplevel>
{
    public partial int FASHION_ID { get; }
    public partial int CURRENT_LEVEL { get; }
    public partial string NEED_ITEM { get; }
    public partial int COMMON_ITEM { get; }
    public partial int MULTI_PRO { get; }

    internal (int, int) Key => (FASHION_ID, CURRENT_LEVEL);
}
