namespace QK;

// TODO(World): what it is and where.
/// <summary>A place of interest on a map.</summary>
public partial class MapDistributionTargetInfo;
