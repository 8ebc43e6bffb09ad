namespace QK;

// TODO(Marriage): the feature's state and rules.
/// <summary>Holds the player's marriage.</summary>
public partial class MarryData;
