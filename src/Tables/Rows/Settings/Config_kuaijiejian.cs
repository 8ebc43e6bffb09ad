/*
 * Row of the default key bindings, found through dict by an ID that must not repeat; KEY and
 * KEYTWO leave room for two keys.
 */
namespace com.game.data.bean;

/// <summary>One default key binding.</summary>
[Table(Field = "ConfigKuaijiejianContainer")]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_kuaijiejian : Bean<Config_kuaijiejian>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int KEY { get; }
    public partial int KEYTWO { get; }
    public partial int LINK { get; }
}
