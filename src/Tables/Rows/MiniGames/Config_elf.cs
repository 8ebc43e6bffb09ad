namespace com.game.data.bean;

/// <summary>
/// One picture pair of the find-the-difference game: the left and right pictures, the difference points, the number
/// of tries, an atlas and the number of differences.
/// </summary>
[Table]
[Index("Dic", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_elf : Bean<Config_elf>
{
    public partial int ID { get; }
    public partial string LEFT_PIC { get; }
    public partial string RIGHT_PIC { get; }
    public partial string DIFFERENT_POINT { get; }
    public partial int TRY_NUM { get; }
    public partial string ATLAS { get; }
    public partial int DIFF_NUM { get; }
}
