namespace Lanternfall.Sandbox;

/// <summary>The locations of the packs that every character has. Other areas number their own.</summary>
public static class Pack
{
    public const int Bag = 1;
    public const int Worn = 2;
    public const int Storehouse = 3;
}

/// <summary>So many of an item or, by the id of its item, of a currency.</summary>
public readonly record struct Goods(int ItemId, int Count = 1, bool Bound = false);

/// <summary>The codes with which requests about items are turned down.</summary>
public static class ItemRefusals
{
    public const int NoSuchItem = 2201;
    public const int NotEnough = 2202;
    public const int BagIsFull = 2203;
    public const int StorehouseIsFull = 2204;
    public const int CannotWear = 2205;
    public const int CannotUse = 2206;
    public const int CannotSell = 2207;
    public const int NoMoreCells = 2208;
    public const int HealthIsFull = 2209;
    public const int OfflineTimeFull = 2211;
    public const int NotWhileInTrial = 2212;
    public const int NeededToWear = 2213;
}

/// <summary>An area whose own pack holds no more than its open cells.</summary>
public interface IKeepsPack
{
    /// <summary>
    /// The open cells of one of the area's packs and the code that turns away what would not fit into it; none for a
    /// pack of another area.
    /// </summary>
    (int Cells, int Refusal)? Room(Player player, int location);
}

/// <summary>An area that follows what a character does with items.</summary>
public interface IWatchesItems
{
    void OnGained(Player player, int itemId, int count) { }

    void OnUsed(Player player, int itemId, int count) { }

    /// <summary>Some of a stack has left the character: spent, used, sold or given up.</summary>
    void OnLost(Player player, int itemId, int count) { }

    /// <summary>A piece has been put on or taken off.</summary>
    void OnOutfitChanged(Player player, PlayerBackpackMsg piece) { }

    /// <summary>A stack has moved to another pack, such as into the storehouse or back, and so in or out of reach.</summary>
    void OnMoved(Player player, PlayerBackpackMsg stack) { }
}

/// <summary>
/// An area that keeps some items as counters: the inventory never puts them in a pack, and the area counts them as it
/// hears of their gain.
/// </summary>
public interface IKeepsItemsAsCounters
{
    bool KeepsAsCounter(int itemId);
}

public sealed partial class Player
{
    /// <summary>Every stack in every pack, as the client is told of it. Change them through <see cref="InventoryArea"/>.</summary>
    public List<PlayerBackpackMsg> Items { get; set; } = [];

    public int BagCells { get; set; }

    public int StorehouseCells { get; set; }

    [JsonIgnore]
    public int FreeBagCells => Math.Max(0, BagCells - ItemsIn(Pack.Bag).Count());

    [JsonIgnore]
    public IEnumerable<int> WornItemIds => ItemsIn(Pack.Worn).Select(piece => piece.ItemID);

    public IEnumerable<PlayerBackpackMsg> ItemsIn(int location) => Items.Where(stack => stack.Location == location);

    /// <summary>The stack that a request names, in any pack or in the one given; the request is refused without it.</summary>
    public PlayerBackpackMsg RequireItem(long id, int? location = null) =>
        Items.Find(stack => stack.PlayerBackpackID == id && stack.Location == (location ?? stack.Location))
        ?? throw new Refusal(ItemRefusals.NoSuchItem);
}

public sealed partial class SandboxServer
{
    /// <summary>Gives and takes items and currencies.</summary>
    public InventoryArea Items => Area<InventoryArea>();
}
