/// <summary>An item that can be handed back for reuse. The pool keeps at most one for each item id.</summary>
public class BagItemEntity : BagItem
{
    /// <summary>From this many on, an object released under another id is reused too.</summary>
    private const int PoolThreshold = 10;

    private static readonly Dictionary<int, BagItem> sPool = [];

    public static void Release(BagItem? item)
    {
        if (item is not null)
            sPool[item.ItemId] = item;
    }

    public static void ClearBagItem(BagItem? item) => item?.Reset();

    private protected static BagItem? TakePooled(int itemId)
    {
        if (!sPool.Remove(itemId, out var item) && sPool.Count >= PoolThreshold)
            sPool.Remove(sPool.Keys.First(), out item);

        return item;
    }
}

/// <summary>The class of every item.</summary>
public sealed class GenericItem : BagItemEntity
{
    public override BagItemType type => BagItemType.Generic;

    public static GenericItem Allocate(int itemId)
    {
        var item = TakePooled(itemId) as GenericItem ?? new GenericItem();
        ClearBagItem(item);
        item.Init(itemId);
        return item;
    }
}
