namespace com.game.data.bean;

/// <summary>The reward of one daily task.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(DAILY_TASK_ID))]
public sealed partial class Config_daily_task_reward : Bean<Config_daily_task_reward>
{
    public partial int DAILY_TASK_ID { get; }
    public partial string REWARD_INFO { get; }
}
