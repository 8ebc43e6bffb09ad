/// <summary>The floors of the pet tower, up to the first hidden one.</summary>
public sealed partial class Config_pet_stageContainer
{
    public Config_pet_stage? GetPetStage(int stageId) => list.Find(row => row.STAGE_ID == stageId);

    public Config_pet_stage? GetPetStage(int floor, int map) =>
        list.Find(row => row.MAP_ID == map && row.MAP_SUB_ID == floor);

    protected override bool EndsTable(Config_pet_stage row) => row.SHOW == 0;
}
