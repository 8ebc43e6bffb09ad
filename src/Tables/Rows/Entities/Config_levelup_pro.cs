namespace com.game.data.bean;

/// <summary>The extra attributes of one range of upgrade levels at one equipment position.</summary>
[Table(Field = "LevelUpProContainer")]
[Index("dict", KeyRule.Grouped, nameof(POS))]
public sealed partial class Config_levelup_pro : Bean<Config_levelup_pro>
{
    public partial int POS { get; }
    public partial int STRONG_LEVEL_MIN { get; }
    public partial int STRONG_LEVEL_MAX { get; }
    public partial string EXTERN_PRO { get; }
    public partial string SP_PRO { get; }
    public partial string SHOW { get; }
}
