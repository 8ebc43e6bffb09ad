namespace QK;

// TODO(Team): the feature's state and rules.
/// <summary>Holds boss-assistance counts.</summary>
public partial class XiezhuData;
