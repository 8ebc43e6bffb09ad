namespace com.game.data.bean;

/// <summary>How many copies of one skill effect are prepared for one career.</summary>
[Table(Field = "effectcacheContainer")]
public sealed partial class Config_effectcache : Bean<Config_effectcache>
{
    public partial int CAREER { get; }
    public partial int SKILLEFFECT { get; }
    public partial int CACHECOUNT { get; }
}
