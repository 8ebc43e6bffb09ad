namespace com.game.data.bean;

/// <summary>The outcome of the rune synthesis ("wish") for one sum of rune values.</summary>
[Table(Field = "GloveHCContainer")]
[Index("dict", KeyRule.Unique, nameof(VALUE))]
public sealed partial class Config_quantao_hc : Bean<Config_quantao_hc>
{
    public partial int VALUE { get; }
    public partial string TARGET_INFO { get; }
}
