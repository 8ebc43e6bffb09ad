namespace com.game.data.bean;

/// <summary>
/// One floor of the fly-up trial tower: its time, floor, map, level, four reward texts, a value list text and a mark.
/// </summary>
[Table(Field = "FsJctContainer")]
[Index("Dic", KeyRule.LastWins, nameof(FLOOR))]
public sealed partial class Config_jct_fs : Bean<Config_jct_fs>
{
    public partial int TIME { get; }
    public partial int FLOOR { get; }
    public partial int MAP_ID { get; }
    public partial int NEED_LEVEL { get; }
    public partial string REWARD1 { get; }
    public partial string REWARD2 { get; }
    public partial string REWARD3 { get; }
    public partial string REWARD4 { get; }
    public partial string VAL_DATA { get; }
    public partial int MARK { get; }
}
