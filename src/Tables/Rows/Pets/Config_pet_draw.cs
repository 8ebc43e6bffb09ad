namespace com.game.data.bean;

/// <summary>
/// One prize of the pet egg draw: its weight, the pet or the item that it gives, the pool type, the group with its
/// rate and weight, the count before an advance, and whether it shows.
/// </summary>
[Table]
public sealed partial class Config_pet_draw : Bean<Config_pet_draw>
{
    public partial int WEIGHT { get; }
    public partial int PET_ID { get; }
    public partial string ITEM { get; }
    public partial int TYPE { get; }
    public partial int GROUP_ID { get; }
    public partial int GROUP_RATE { get; }
    public partial int GROUP_WEIGHT { get; }
    public partial int ADVANCE_NEED_COUNT { get; }
    public partial int SHOW { get; }
}
