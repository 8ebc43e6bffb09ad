/*
 * Models fighter attributes, unique by TYPE, and names a receiver for the loaded table as a
 * string, which has to stay in step with the member it names.
 */
namespace com.game.data.bean;

/// <summary>One fighter attribute.</summary>
[Table(Receiver = "LoadConfigFighterPropertyComplete")]
[Index("dict", KeyRule.Unique, nameof(TYPE))]
public sealed partial class Config_fighter_property : Bean<Config_fighter_property>
{
    public partial int TYPE { get; }
    /// <summary>
    /// A plain float without the Tenths attribute that the float columns of Config_delaydamageshow
    /// carry.
    /// </summary>
    public partial float BATTLE_RATE { get; }
    public partial int IS_RATE { get; }
    public partial int SHOW_LEVEL { get; }
    public partial int POS { get; }
}
