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

    /// <summary>Sex of a row that fits either.</summary>
    public const int AnySex = 2;

    /// <summary>
    /// Whether the row is a look of a character of this career, transfer career (0 for none) and sex: a row of any sex
    /// and career fits everyone; a row with a transfer career fits by the transfer career or, before any transfer, by
    /// the career; any other by its sex and career.
    /// </summary>
    public bool Fits(int career, int transferCareer, int sex)
    {
        if (SEX == AnySex && CAREER == 0)
            return true;
        if (ZZCAREER != 0)
            return transferCareer == CAREER || (transferCareer == 0 && career == ZZCAREER);
        return (SEX == AnySex || SEX == sex) && (CAREER == 0 || CAREER == career);
    }
}
