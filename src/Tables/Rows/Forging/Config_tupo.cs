namespace com.game.data.bean;

/// <summary>
/// One breakthrough level of a type and position: its gain, cost and required level (the mount breakthrough looks
/// rows up by type and level).
/// </summary>
[Table(Field = "ConfigTupoContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_tupo : Bean<Config_tupo>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int POS { get; }
    public partial int LEVEL { get; }
    public partial int PER_ADD { get; }
    public partial string COST_ITEM { get; }
    public partial int NEED_LEVEL { get; }
    public partial int BROAD_CAST { get; }
}
