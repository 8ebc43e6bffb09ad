namespace com.game.data.bean;

/// <summary>
/// One reward step of the seven-day targets: the reward given when the accumulated active value reaches
/// <c>NEED_ACTIVE_VALUE</c> in the cycle numbered <c>ROUND_NUM</c>.
/// </summary>
[Table(Field = "SevenDayRewardContainer")]
[Index("Dic", KeyRule.Grouped, nameof(ROUND_NUM))]
public sealed partial class Config_sevenday_reward : Bean<Config_sevenday_reward>
{
    public partial int SEVENDAY_REWARD_ID { get; }
    public partial int NEED_ACTIVE_VALUE { get; }
    public partial string REWARD_INFO { get; }
    public partial int ROUND_NUM { get; }
}
