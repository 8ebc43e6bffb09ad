namespace com.game.data.bean;

/// <summary>The highest enhancement level allowed for a position and quality.</summary>
[Table(LoadedBy = TableLoader.MainModule | TableLoader.FeatureModule, Field = "ConfigStrongCheckContainer")]
public sealed partial class Config_strong_check : Bean<Config_strong_check>
{
    public partial int POS { get; }
    public partial int QUALITY { get; }
    public partial int MAX_LEVEL { get; }
}
