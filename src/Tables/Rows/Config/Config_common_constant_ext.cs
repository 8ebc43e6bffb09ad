namespace com.game.data.bean;

/// <summary>
/// One text-valued constant, known by a numeric key; <c>GameConst</c> fills its text and list properties from it once
/// the table is in.
/// </summary>
[Table(Receiver = "LoadConfigCommonConstantExtComplete")]
[Index("Dic", KeyRule.LastWins, nameof(KEY))]
public sealed partial class Config_common_constant_ext : Bean<Config_common_constant_ext>
{
    public partial int KEY { get; }
    public partial string VALUE { get; }
    public partial string DESC { get; }
}
