namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds bosses: challenge counts, damage ranks, kills.</summary>
public partial class BossData;
