namespace QK;

// TODO(Shops): the feature's state and rules.
/// <summary>Holds token exchange entrances.</summary>
public partial class TokenEntranceData;
