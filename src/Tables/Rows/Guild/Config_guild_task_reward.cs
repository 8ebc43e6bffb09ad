namespace com.game.data.bean;

/// <summary>
/// The reward of one guild task level and star: the reward, its rate, the double reward, the reward shared with the
/// guild, and the VIP experience.
/// </summary>
[Table(Field = "RewardContainer")]
[Index("Dic", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_guild_task_reward : Bean<Config_guild_task_reward>
{
    public partial int ID { get; }
    public partial int TASK_LEVEL { get; }
    public partial int STAR { get; }
    public partial string REWARD { get; }
    public partial int RATE { get; }
    public partial string DOUBLE_REWARD { get; }
    public partial string SHARE_REWARD { get; }
    public partial int VIP_EXP { get; }
}
