namespace com.game.data.bean;

/// <summary>One numeric constant, known by a numeric key.</summary>
[Table(KeepsList = false, Receiver = "LoadConfigCommonConstantComplete")]
[Index("dict", KeyRule.LastWins, nameof(KEY), Settable = true)]
public sealed partial class Config_common_constant : Bean<Config_common_constant>
{
    public partial int KEY { get; }
    public partial int VALUE { get; }
    public partial string DESC { get; }
}
