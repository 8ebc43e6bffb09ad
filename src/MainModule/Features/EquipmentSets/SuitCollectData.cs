namespace QK;

// TODO(EquipmentSets): the feature's state and rules.
/// <summary>Holds suit collection.</summary>
public partial class SuitCollectData;
