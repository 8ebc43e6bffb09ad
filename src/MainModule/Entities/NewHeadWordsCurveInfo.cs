// TODO(Entities): its list of curves.
/// <summary>The alternative motions of one kind of floating combat word.</summary>
public partial class NewHeadWordsCurveInfo;
