namespace com.game.data.bean;

/// <summary>One prize of the task lucky dial.</summary>
[Table]
public sealed partial class Config_task_lucky_reward : Bean<Config_task_lucky_reward>
{
    public partial int TASK_REWARD_ID { get; }
    public partial string REWARD_INFO { get; }
    public partial int RATE { get; }
}
