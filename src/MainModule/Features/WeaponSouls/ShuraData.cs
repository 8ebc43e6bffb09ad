namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds weapon souls.</summary>
public partial class ShuraData;
