namespace QK;

// TODO(Welfare): the feature's state and rules.
/// <summary>Holds welfare: sign-in, level, online and login awards.</summary>
public partial class WelfareData;
