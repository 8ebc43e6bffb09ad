namespace com.game.data.bean;

/// <summary>The score of one ascension equipment item.</summary>
[Table(Field = "FashenfractionContainer")]
public sealed partial class Config_feisheng_fraction : Bean<Config_feisheng_fraction>
{
    public partial int ITEM_ID { get; }
    public partial int FRACTION { get; }
}
