namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds function-open advance notices and their rewards.</summary>
public partial class AdvanceNoticeData;
