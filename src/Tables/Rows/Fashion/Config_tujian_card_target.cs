namespace com.game.data.bean;

/// <summary>One collection target: the attributes it gives and the number of cards it requires.</summary>
[Table]
public sealed partial class Config_tujian_card_target : Bean<Config_tujian_card_target>
{
    public partial int ID { get; }
    public partial string PRO { get; }
    public partial int REQ_NUM { get; }
}
