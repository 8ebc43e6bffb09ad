namespace com.game.data.bean;

/// <summary>One named system setting, read by the settings data.</summary>
[Table]
public sealed partial class Config_system_set : Bean<Config_system_set>
{
    public partial string NAME { get; }
    public partial string VALUE { get; }
}
