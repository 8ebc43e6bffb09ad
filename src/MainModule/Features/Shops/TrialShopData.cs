// TODO(Shops): the feature's state and rules.
/// <summary>Holds the trial shop.</summary>
public partial class TrialShopData;
