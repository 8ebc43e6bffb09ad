namespace com.game.data.bean;

/// <summary>
/// One kind of betrothal gift, by <c>TYPE</c>: its cost in bound diamonds, diamonds and another currency, the reward,
/// and the title that it grants.
/// </summary>
[Table(Field = "MarryBetrothalGiftContainer")]
[Index("dict", KeyRule.Unique, nameof(TYPE))]
public sealed partial class Config_marry_betrothal_gifts : Bean<Config_marry_betrothal_gifts>
{
    public partial int BETROTHAL_GIFTS_ID { get; }
    public partial int TYPE { get; }
    public partial int COST_BIND_DIAMOND { get; }
    public partial int COST_DIAMOND { get; }
    public partial int COST { get; }
    public partial string REWARD_INFO { get; }
    public partial int REWARD_TITLE_ID { get; }
}
