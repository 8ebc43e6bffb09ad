// TODO(Items): the rest of the item.
/// <summary>A stack of one item.</summary>
public partial class BagItem
{
    public Config_item? ItemConfig { get; set; }

    public int ItemId { get; set; }

    public int Num { get; set; }

    // TODO(Items): take it from the pool.
    public static BagItem Create(int itType, int itemId) => new() { ItemId = itemId };

    // TODO(Items): copy all of it into a pooled item.
    public BagItem CloneBagItem() => (BagItem)MemberwiseClone();

    // TODO(Items): fill these for transform equipment.
    public int TransfromStrongLevel { get; set; }
    public List<IntIntMapMsg> TransfromSecondPro { get; set; } = [];
    public List<IntIntMapMsg> TransfromSecondProAdd { get; set; } = [];
}
