// TODO(Recharge): the feature's state and rules.
/// <summary>Holds the cross-server rich-man ranking.</summary>
public partial class CrossRichManData;
