namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds photographing.</summary>
public partial class PhotographData;
