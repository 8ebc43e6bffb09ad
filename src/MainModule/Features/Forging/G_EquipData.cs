namespace QK;

// TODO(Forging): the feature's state and rules.
/// <summary>Holds the state of equipment enhancement.</summary>
public partial class G_EquipData;
