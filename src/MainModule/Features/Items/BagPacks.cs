namespace QK;

// TODO(Items): the feature's state and rules.
/// <summary>Holds the bag, the storehouse and the other packs.</summary>
public partial class BagPacks
{
    public Dictionary<long, BagItem> EquipmentPackIndexs { get; } = [];

    // TODO(Items): whether nothing is worn.
    public bool NoEquipment => true;

    // TODO(Items): the bag's cells and the worn items.
    public bool HaveChecked { get; set; }

    public int GetEmptyGrids() => 0;

    public int GetItemPackBackIdInEquip(int itemId) => 0;

    public void OnGetBackPackOpenCellTime(int size, int openCellTime) { }

    public void SetBackCount(int size) { }
}
