namespace QK;

// TODO(Fashion): the feature's state and rules.
/// <summary>Holds balloons.</summary>
public partial class BalloonData;
