namespace com.game.data.bean;

/// <summary>
/// One stage of a many-player arena: the arena type, stage and star, a reward, the point band and the rewards for a
/// lost and a won fight.
/// </summary>
[Table]
[Index("dic", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_pvp : Bean<Config_pvp>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int STAGE { get; }
    public partial int STAR { get; }
    public partial int REWARD { get; }
    public partial int MIN_POINT { get; }
    public partial int MAX_POINT { get; }
    public partial List<List<int>> LOSE_REWARD_INFO { get; }
    public partial List<List<int>> SUCC_REWARD_INFO { get; }
}
