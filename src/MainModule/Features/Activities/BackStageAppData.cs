// TODO(Activities): the feature's state and rules.
/// <summary>Holds the activities that the server configures.</summary>
public partial class BackStageAppData;
