namespace com.game.data.bean;

/// <summary>The growth rate and cap of one attribute of the growth equipment.</summary>
[Table]
[Index("Dic", KeyRule.Unique, nameof(PRO))]
public sealed partial class Config_g_pro_add : Bean<Config_g_pro_add>
{
    public partial int PRO_ADD_ID { get; }
    public partial int PRO { get; }
    public partial string RATE { get; }
    public partial int PRO_MAX { get; }
}
