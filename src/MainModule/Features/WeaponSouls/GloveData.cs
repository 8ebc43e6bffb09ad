namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds gloves.</summary>
public partial class GloveData;
