namespace com.game.data.bean;

/// <summary>The colour of one band of values of one washed attribute.</summary>
[Table]
public sealed partial class Config_mount_recombine_colour : Bean<Config_mount_recombine_colour>
{
    public partial int ID { get; }
    public partial int REC_PRO_GROUP { get; }
    public partial int PRO { get; }
    public partial int REC_PRO_MIN { get; }
    public partial int REC_PRO_MMAX { get; }
    public partial string COLOUR { get; }
}
