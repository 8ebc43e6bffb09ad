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
}
