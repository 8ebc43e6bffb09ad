namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds VIP powers and gifts.</summary>
public partial class VipData;
