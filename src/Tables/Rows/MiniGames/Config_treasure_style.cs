namespace com.game.data.bean;

/// <summary>
/// One look of a treasure-hunt chapter for a ZZ career, career and sex: the style and model ids (texts of
/// ','-separated ints) and the reward icon.
/// </summary>
[Table(Field = "treasureStyleContainer")]
[Index("Dic", KeyRule.Grouped, nameof(CHAPTER_TYPE))]
public sealed partial class Config_treasure_style : Bean<Config_treasure_style>
{
    public partial int CHAPTER_TYPE { get; }
    public partial int ZZCAREER { get; }
    public partial int CAREER { get; }
    public partial int SEX { get; }
    public partial string STYLE { get; }
    public partial string ICON_REWARD { get; }
    public partial string APP_MODEL { get; }
}
