namespace QK;

// TODO(Ui): the feature's state and rules.
/// <summary>Holds which pads may open.</summary>
public partial class PageOpenData;
