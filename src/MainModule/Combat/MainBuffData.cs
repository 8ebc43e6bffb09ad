namespace QK;

// TODO(Combat): the feature's state and rules.
/// <summary>Holds buff skills shown on the main screen.</summary>
public partial class MainBuffData;
