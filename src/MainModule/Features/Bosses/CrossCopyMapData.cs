namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds cross-server copy-map entries and locks.</summary>
public partial class CrossCopyMapData;
