namespace QK;

// TODO(Fashion): the feature's state and rules.
/// <summary>Holds collection cards and hand-books.</summary>
public partial class CollectData;
