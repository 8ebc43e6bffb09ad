namespace QK;

// TODO(Shops): the feature's state and rules.
/// <summary>Holds tokens and exchange shops.</summary>
public partial class TokenData;
