/// <summary>An NPC's record.</summary>
public partial class NPCAttributeIfo : BaseLiveAttributeInfo
{
    // TODO(Entities): fill it.
    public int NpcID { get; set; }
}
