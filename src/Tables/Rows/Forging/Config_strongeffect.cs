namespace com.game.data.bean;

/// <summary>The glow of equipment at an enhancement level: a colour, or a skill effect to play.</summary>
[Table]
[Index("allStrongDic", KeyRule.Unique, nameof(STRONG_LEVEL))]
public sealed partial class Config_strongeffect : Bean<Config_strongeffect>
{
    public partial int ID { get; }
    public partial int STRONG_LEVEL { get; }
    public partial string EFFECT_COLOUR { get; }
    public partial int EFFECT_EQUAL { get; }
    public partial int EFFECT_TYPE { get; }
}
