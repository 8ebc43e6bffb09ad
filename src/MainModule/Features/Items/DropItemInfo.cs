/// <summary>The record of a drop.</summary>
public partial class DropItemInfo : BaseAttributeInfo
{
    // TODO(Items): fill it.
    public string DropID { get; set; } = "";

    // TODO(Items): what was dropped.
    public int Type;

    public int ItemID;
}
