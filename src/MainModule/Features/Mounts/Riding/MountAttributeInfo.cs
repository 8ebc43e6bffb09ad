/// <summary>What the entity framework knows of a mount: its model and where it stands.</summary>
public sealed class MountAttributeInfo : BaseAttributeInfo
{
    /// <summary>The model id.</summary>
    public int Style;
}
