namespace com.game.data.bean;

/// <summary>One strengthening level of one weapon-tool cell, without cost or attributes.</summary>
[Table(LoadedBy = TableLoader.None)]
public sealed partial class Config_xiuluo_strong2 : Bean<Config_xiuluo_strong2>
{
    public partial int STRONG_ID { get; }
    public partial int XIULUO_ID { get; }
    public partial int STRONG_LEVEL { get; }
}
