namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds weapon souls.</summary>
public partial class ShuraData
{
    // TODO(WeaponSouls): set up the abilities at login.
    public void InitAbilityData() { }

    // TODO(WeaponSouls): fill from the pack messages.
    public Dictionary<long, BagItem> ShuraBagItemPackIndexs { get; } = [];

    // TODO(WeaponSouls): the lowest score among the worn pieces.
    public int GetShuraEquipTotalScoreBySubType(int subType) => 0;

    public int GetShuraEquipTotalScoreBySubType1(int subType) => 0;
}
