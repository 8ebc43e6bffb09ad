namespace com.game.data.bean;

/// <summary>One kind of world notice, found by the id that the server's notice message carries.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_message : Bean<Config_message>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string PARAM_TYPE { get; }
}
