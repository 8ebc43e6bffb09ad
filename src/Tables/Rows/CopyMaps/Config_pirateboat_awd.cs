namespace com.game.data.bean;

/// <summary>One time reward of the copy-map rank pad.</summary>
[Table]
public sealed partial class Config_pirateboat_awd : Bean<Config_pirateboat_awd>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string MIN { get; }
    public partial string MAX { get; }
    public partial string ITEM_AWD { get; }
}
