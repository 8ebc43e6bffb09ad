namespace QK;

// TODO(World): the feature's state and rules.
/// <summary>Holds the fly-shoe travel target of the tracked task.</summary>
public partial class FlyShoesData;
