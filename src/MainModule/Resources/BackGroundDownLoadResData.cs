namespace QK;

// TODO(Resources): the feature's state and rules.
/// <summary>Holds background resource downloads.</summary>
public partial class BackGroundDownLoadResData;
