// TODO(Items): the rest of the item.
/// <summary>A stack of one item.</summary>
public partial class BagItem
{
    public Config_item? ItemConfig { get; set; }

    public int ItemId { get; set; }

    public int Num { get; set; }
}
