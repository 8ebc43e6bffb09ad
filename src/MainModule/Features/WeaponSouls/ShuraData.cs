namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds weapon souls.</summary>
public partial class ShuraData
{
    // TODO(WeaponSouls): set up the abilities at login.
    public void InitAbilityData() { }
}
