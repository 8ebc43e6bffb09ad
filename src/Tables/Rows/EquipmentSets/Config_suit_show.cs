namespace com.game.data.bean;

/// <summary>How a suit style is shown: its kind, style and the scene it is shown in.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_suit_show : Bean<Config_suit_show>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string STYLE { get; }
    public partial string SCENENAME { get; }
}
