namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds artifacts and weapon unsealing.</summary>
public partial class ArtifactData;
