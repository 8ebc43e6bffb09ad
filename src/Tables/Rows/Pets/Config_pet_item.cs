namespace com.game.data.bean;

/// <summary>One pet item of a group: the pet, a rate and a count.</summary>
[Table(Field = "Pet_itemContainer")]
public sealed partial class Config_pet_item : Bean<Config_pet_item>
{
    public partial int ID { get; }
    public partial int GROUP { get; }
    public partial int PET_ID { get; }
    public partial int RATE { get; }
    public partial int NUM { get; }
}
