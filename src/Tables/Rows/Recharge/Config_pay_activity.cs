namespace com.game.data.bean;

/// <summary>
/// One paid offer of the prize-acceptance pages (new-player gifts, preferential gifts, week and month cards, the
/// daily wish, the investment plan), with its requirement, level, reward, cost and tips.
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_pay_activity : Bean<Config_pay_activity>
{
    public partial int PAY_ACTIVITY_ID { get; }
    public partial int TYPE { get; }
    public partial string REQUIREMENT { get; }
    public partial int LEVEL { get; }
    public partial string REWARD_INFO { get; }
    public partial int REWARD_TYPE { get; }
    public partial int SAVE_TYPE { get; }
    public partial int SOURCE { get; }
    public partial string TIPS { get; }
    public partial string MARK { get; }
    public partial int reward_pay_activity_id { get; }
    public partial string COST { get; }
}
