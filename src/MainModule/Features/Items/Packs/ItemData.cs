/// <summary>The items in the storehouse, in the order of their cells.</summary>
public sealed class ItemData
{
    public readonly List<BagItem> storageList = [];

    public int WareHouseCurNum => storageList.Count;

    public List<BagItem> StorageList => storageList;

    /// <summary>Stores a copy in the order of the cells, unless that instance is here already.</summary>
    public void AddToWareHouse(BagItem item)
    {
        if (GetWareHouseItem(item.PlayerBackpackID) is not null)
            return;

        var after = storageList.FindIndex(stored => stored.ItemIndex > item.ItemIndex);
        storageList.Insert(after < 0 ? storageList.Count : after, (BagItem)item.Clone());
        Game.EventSystem.Run(EventNames.OnAddItemToWareHouse);
    }

    public BagItem? GetWareHouseItem(long playerBackpackID) =>
        storageList.Find(item => item.PlayerBackpackID == playerBackpackID);

    public void RemoveFromStoreHouse(long id)
    {
        while (GetWareHouseItem(id) is { } item)
            RemoveWareHouse(item);
    }

    public void RemoveWareHouse(BagItem item)
    {
        var index = storageList.FindIndex(entry =>
            entry.ItemId == item.ItemId && entry.PlayerBackpackID == item.PlayerBackpackID
        );
        if (index >= 0)
            storageList.RemoveAt(index);

        Game.EventSystem.Run(EventNames.OnAddItemToWareHouse);
    }
}
