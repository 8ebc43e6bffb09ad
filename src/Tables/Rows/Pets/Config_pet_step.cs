namespace com.game.data.bean;

/// <summary>One step-up of a pet: the pets that it may lead to, the items that it costs, and a type.</summary>
[Table(Field = "PetStep2UpContainer")]
public sealed partial class Config_pet_step : Bean<Config_pet_step>
{
    public partial int PET_ID { get; }
    public partial string NEXT_PET_ID_LIST { get; }
    public partial string ITEMS { get; }
    public partial int TYPE { get; }
}
