namespace QK;

// TODO(Social): the feature's state and rules.
/// <summary>Holds red packets.</summary>
public partial class RedPacketData;
