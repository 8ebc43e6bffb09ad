namespace QK;

// TODO(HolyGear): the feature's state and rules.
/// <summary>Holds soul stones.</summary>
public partial class SoulStoneData;
