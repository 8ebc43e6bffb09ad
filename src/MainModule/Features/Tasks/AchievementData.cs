namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds achievements.</summary>
public partial class AchievementData;
