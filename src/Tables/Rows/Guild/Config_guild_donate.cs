namespace com.game.data.bean;

/// <summary>
/// One kind of guild donation: its type, amount, daily cap, the contribution and guild fund that it gives, and its
/// rewards.
/// </summary>
[Table]
[Index("dic", KeyRule.LastWins, nameof(DONATE_ID))]
public sealed partial class Config_guild_donate : Bean<Config_guild_donate>
{
    public partial int DONATE_ID { get; }
    public partial int TYPE { get; }
    public partial int NUM { get; }
    public partial int MAX_NUM { get; }
    public partial int CONTRIBUTION { get; }
    public partial string REWARD { get; }
    public partial int FUND { get; }
    public partial string REWARD_SHOW { get; }
}
