namespace QK;

// TODO(Forging): the feature's state and rules.
/// <summary>Holds equipment strengthening, composing and refining.</summary>
public partial class BuildEquipData;
