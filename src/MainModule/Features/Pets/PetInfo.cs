namespace QK;

// TODO(Pets): fill it from the server.
/// <summary>One of the player's pets.</summary>
public partial class PetInfo
{
    public Config_pet? PetData_ { get; set; }

    public int StarLevel { get; set; }

    // TODO(Pets): the pet's instance id, its own name and the colour of its rarity.
    public long Id { get; set; }

    public string GetPetName() => "";

    public string GetNameColor() => "{0}";

    public int GetPetModelId() => PetData_?.PET_MODEL_ID ?? 0;

    // TODO(Pets): its active skills and its place in the formation.
    public List<int> ZdSkills { get; } = [];
    public int ArryPos { get; set; }

    // TODO(Pets): the cost of the next star.
    public List<BagItem>? GetStarUpCostItem() => null;

    // TODO(Pets): the picture of the pet's skill banner.
    public string GetMainPetSkillUrl() => "";
}
