namespace QK;

// TODO(Forging): the feature's state and rules.
/// <summary>Holds the blacksmith's composition pages.</summary>
public partial class BlacksmithData;
