namespace com.game.data.bean;

/// <summary>
/// A reward definition shared by many features (welfare, first charge, activities, copy-map and boss rewards,
/// marriage, rankings).
/// </summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(REWARD_ID))]
[Index("TypeDic", KeyRule.Grouped, nameof(REWARD_TYPE))]
public sealed partial class Config_common_reward : Bean<Config_common_reward>
{
    public partial int REWARD_ID { get; }
    public partial int REWARD_TYPE { get; }
    public partial int REQUIREMENT { get; }
    public partial string REQUIREMENT_STR { get; }
    public partial string REWARD { get; }
    public partial string REWARD_COST { get; }
    public partial int VIP_LEVEL { get; }
    public partial int HONG_LI_VIP { get; }
    public partial int MONTH_CARD { get; }
    public partial int REWARD_PRICE { get; }
    public partial int COUNTDOWN { get; }
}
