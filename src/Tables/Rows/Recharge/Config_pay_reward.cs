namespace com.game.data.bean;

/// <summary>
/// One reward step for recharging or spending: the reward <c>REWARD_ID</c> given when the paid amount reaches
/// <c>PAY_NUM</c>, for one reward <c>TYPE</c>, a level range and a count of days.
/// </summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(ID))]
[Index("typeDict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_pay_reward : Bean<Config_pay_reward>
{
    public partial int ID { get; }
    public partial int PAY_NUM { get; }
    public partial int TYPE { get; }
    public partial string REWARD_ID { get; }
    public partial int SAVE_TYPE { get; }
    public partial int MIN_LVL { get; }
    public partial int MAX_LVL { get; }
    public partial int DAY_COUNT { get; }
}
