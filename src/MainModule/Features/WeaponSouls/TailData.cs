namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds tails.</summary>
public partial class TailData;
