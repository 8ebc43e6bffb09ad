namespace com.game.data.bean;

/// <summary>One decomposition value by id and type (read by the bag's composition view).</summary>
[Table(Field = "fenjieContainer")]
[Index("Dic", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_fenjie : Bean<Config_fenjie>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int VALUE { get; }
}
