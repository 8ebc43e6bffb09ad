namespace QK;

// TODO(AutoPlay): the acts.
/// <summary>One thing that auto-play does.</summary>
public partial class AIActBase;
