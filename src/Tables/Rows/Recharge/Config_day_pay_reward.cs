namespace com.game.data.bean;

/// <summary>
/// One daily recharge reward: the reward for reaching <c>REQUIREMENT</c> on a day, for a type and a level range; read
/// by the daily-charge data and pad.
/// </summary>
[Table]
[Index("dic", KeyRule.LastWins, nameof(PAY_REWARD_ID))]
public sealed partial class Config_day_pay_reward : Bean<Config_day_pay_reward>
{
    public partial int PAY_REWARD_ID { get; }
    public partial int TYPE { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int REQUIREMENT { get; }
    public partial string REWARD_INFO { get; }
}
