// TODO(Resources): the section checks and downloads.
/// <summary>Downloads resource sections in the background.</summary>
public partial class SectionUpdateManager;
