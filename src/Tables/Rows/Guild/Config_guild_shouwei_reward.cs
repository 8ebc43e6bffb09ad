namespace com.game.data.bean;

/// <summary>
/// One reward band of the goddess-guarding copy map: a character level range and a damage rank range with the reward.
/// </summary>
[Table(Field = "GuildShowWeiPayRewardContainer")]
public sealed partial class Config_guild_shouwei_reward : Bean<Config_guild_shouwei_reward>
{
    public partial int ID { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int RANK_MIN { get; }
    public partial int RANK_MAX { get; }
    public partial string REWARD_INFO { get; }
}
