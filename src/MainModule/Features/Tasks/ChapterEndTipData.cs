namespace QK;

// TODO(Tasks): the feature's state and rules.
/// <summary>Holds chapter-end tips.</summary>
public partial class ChapterEndTipData;
