namespace com.game.data.bean;

/// <summary>
/// The opening condition of one pet-room position: <c>STAR_MAX</c> and the pet-tower floor <c>TOWER_MAX</c> that open
/// it.
/// </summary>
[Table]
public sealed partial class Config_pet_room_open : Bean<Config_pet_room_open>
{
    public partial int ID { get; }
    public partial int STAR_MAX { get; }
    public partial int TOWER_MAX { get; }
}
