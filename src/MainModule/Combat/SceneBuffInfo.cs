/// <summary>The record of a buff on the ground.</summary>
public partial class SceneBuffInfo : BaseAttributeInfo
{
    // TODO(Combat): fill it.
    public string ownerID { get; set; } = "";
}
