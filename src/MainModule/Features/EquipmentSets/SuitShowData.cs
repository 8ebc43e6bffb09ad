namespace QK;

// TODO(EquipmentSets): the feature's state and rules.
/// <summary>Holds suit show scenes.</summary>
public partial class SuitShowData;
