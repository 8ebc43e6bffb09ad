namespace QK;

// TODO(Items): the feature's state and rules.
/// <summary>Holds the bag, the storehouse and the other packs.</summary>
public partial class BagPacks
{
    public Dictionary<long, BagItem> EquipmentPackIndexs { get; } = [];

    // TODO(Items): whether nothing is worn.
    public bool NoEquipment => true;
}
