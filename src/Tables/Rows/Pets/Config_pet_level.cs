namespace com.game.data.bean;

/// <summary>The attributes and experience of one pet at one level.</summary>
[Table(Field = "PetLevelContainse")]
public sealed partial class Config_pet_level : Bean<Config_pet_level>
{
    public partial int PET_ID { get; }
    public partial int PET_LVL { get; }
    public partial int EXP { get; }
    public partial string FIGHT_PROPS { get; }
}
