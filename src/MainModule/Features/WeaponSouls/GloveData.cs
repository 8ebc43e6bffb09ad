namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds gloves.</summary>
public partial class GloveData
{
    public bool GetOwnAppearanceShow() => false;

    public bool GetOtherAppearanceShow() => false;

    public int GetEquipRightModelID(int typeId, int level) => 0;

    // TODO(WeaponSouls): whether the glove is activated.
    public bool IsActive => false;

    // TODO(WeaponSouls): take the gloves' properties.
    public int CurEquipTypeId { get; set; }

    public void UpdateLevel(string text) { }

    public void UpdateExp(string text) { }

    public void UpdateForge(string text) { }

    public void UpdateForgeFailNum(string text) { }

    public void UpdateTalent(string text) { }

    public void UpdateRuneData(string text) { }

    public void UpdateRunePage(string text) { }

    public void UpdateRunesSuitLvl(string text) { }

    // TODO(WeaponSouls): fill from the pack messages.
    public Dictionary<long, BagItem> GloveRunesBagItemPackIndexs { get; } = [];
}
