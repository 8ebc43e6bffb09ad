// TODO(Items): the pool, with Allocate and Release.
/// <summary>A light item record: an item template and a count.</summary>
public partial class BaseItemInfo
{
    public uint id;

    /// <summary>The item's template id.</summary>
    public uint tpid;

    /// <summary>Whether the item is bound.</summary>
    public bool bnd;
    public uint cnt = 1;
    public uint expire;
    public bool pick;
    public uint qual;
    public int index;
}
