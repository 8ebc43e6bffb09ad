namespace QK;

// TODO(Items): the feature's state and rules.
/// <summary>Holds attributes shown in item and equipment tips.</summary>
public partial class ItemTipsData;
