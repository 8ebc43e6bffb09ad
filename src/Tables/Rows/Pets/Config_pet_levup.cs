namespace com.game.data.bean;

/// <summary>The experience cost of one level in one level group.</summary>
[Table(Field = "PetLevelUpContainer")]
public sealed partial class Config_pet_levup : Bean<Config_pet_levup>
{
    public partial int PET_LEV { get; }
    public partial int LEV_GROUP_ID { get; }
    public partial int PET_LEV_COST_EXP { get; }
    public partial string PET_LEV_ADD_PRO { get; }
}
