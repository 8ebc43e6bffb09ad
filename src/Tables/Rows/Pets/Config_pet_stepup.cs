namespace com.game.data.bean;

/// <summary>The level cap of one step in one step group.</summary>
[Table(Field = "PetStepUpContainer")]
public sealed partial class Config_pet_stepup : Bean<Config_pet_stepup>
{
    public partial int PET_STEP { get; }
    public partial int STEP_GROUP_ID { get; }
    public partial int PET_CUR_LEV_MAX { get; }
}
