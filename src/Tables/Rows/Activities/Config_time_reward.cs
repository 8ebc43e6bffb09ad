namespace com.game.data.bean;

/// <summary>
/// One limited-time gift bag, with its <c>PRICE</c> and <c>ORIGINAL_PRICE</c>, its reward and its <c>AVOID_TIME</c>.
/// </summary>
[Table(Field = "timerewardContainer")]
[Index("dict", KeyRule.LastWins, nameof(TIME_REWARD_ID))]
public sealed partial class Config_time_reward : Bean<Config_time_reward>
{
    public partial int TIME_REWARD_ID { get; }
    public partial int TYPE { get; }
    public partial string REQUIREMENT { get; }
    public partial string PRICE { get; }
    public partial int SOURCE_TYPE { get; }
    public partial int ORIGINAL_PRICE { get; }
    public partial List<List<int>> REWARD_INFO { get; }
    public partial int AVOID_TIME { get; }
    public partial string ICON { get; }
    public partial int SHOW_TYPE { get; }
}
