// TODO(Recharge): the feature's state and rules.
/// <summary>Holds avatar sales.</summary>
public partial class AvatarSaleData;
