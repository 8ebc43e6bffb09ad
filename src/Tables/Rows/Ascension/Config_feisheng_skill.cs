namespace com.game.data.bean;

/// <summary>One level of one ascension skill, with the score band that gives it.</summary>
[Table]
[Index("dict", KeyRule.LastWins, nameof(FEISHENG_SKILL_ID))]
public sealed partial class Config_feisheng_skill : Bean<Config_feisheng_skill>
{
    public partial int FEISHENG_SKILL_ID { get; }
    public partial int TYPE { get; }
    public partial int MIN_BATTLE_VALUE { get; }
    public partial int MAX_BATTLE_VALUE { get; }
    public partial string PRO { get; }
    public partial int LEVEL { get; }
}
