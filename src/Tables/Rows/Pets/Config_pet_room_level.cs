namespace com.game.data.bean;

/// <summary>
/// One level of one pet room: the character level that it needs, its items, its attributes and an extend value.
/// </summary>
[Table]
public sealed partial class Config_pet_room_level : Bean<Config_pet_room_level>
{
    public partial int ID { get; }
    public partial int LEVEL { get; }
    public partial int PLAYER_LVL { get; }
    public partial string ITEMS { get; }
    public partial string PROPS { get; }
    public partial int EXTEND_VALUE { get; }
}
