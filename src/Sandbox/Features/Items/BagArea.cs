/*
 * Handles player requests on packs: listing and sorting them, selling or breaking down items,
 * buying cells, and moving stacks between bag and storehouse. Start ties each request to a
 * handler, which checks first and changes the player's state only afterwards. Selling and breaking
 * down share one path: Sale checks each stack, NeededToWear finds what a task wants, and GiveUp
 * removes the goods and pays. The sizes of the bag and storehouse are kept on the player, set from
 * the item_location table at creation and raised by purchases.
 */
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>An area whose own pack has cells to buy, which it sells itself.</summary>
public interface IBuysCells
{
    /// <summary>
    /// Returning true makes BagArea drop the cell purchase without any answer, so the area that
    /// claims a location must charge and reply itself.
    /// </summary>
    bool BuysCells(int location);
}

/// <summary>Answers the requests that list, sort, sell, break down and store items, and that buy cells.</summary>
public sealed class BagArea : SandboxArea, IKeepsPack
{
    public const int MostBagCellsConstant = 2469;
    /// <summary>
    /// Like the constant above, this is a key into the constants table; the value found there is a
    /// number of cells.
    /// </summary>
    public const int UnbuyableCellsConstant = 2470;
    private const int UnsellableSubTypesConstant = 362;
    private const int UsualCellPrice = 10;

    public int MostBagCells => Server.Tables.Constant(MostBagCellsConstant);

    protected internal override int Order => CharacterArea.Early;

    private InventoryArea Items => Server.Items;

    /// <summary>
    /// Neither charges nor checks a limit, so callers must do both beforehand. The client is sent
    /// the new total, not the number added.
    /// </summary>
    public void AddBagCells(Player player, int count)
    {
        player.BagCells += count;
        player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = player.BagCells, Location = Pack.Bag });
    }

    /// <summary>
    /// Cells is the bag's whole size, not what is free; null means that this area does not answer
    /// for the location.
    /// </summary>
    public (int Cells, int Refusal)? Room(Player player, int location) =>
        location == Pack.Bag ? (player.BagCells, ItemRefusals.BagIsFull) : null;

    protected internal override void Start()
    {
        On<C_GET_BACKPACK_LOCATION_LIST>(List);
        On<C_TIDY_BACKPACK>(Tidy);
        On<C_SELL_BACKPACK_ITEM>(Sell);
        On<C_BACKPACK_DECOMPOSE>(Decompose);
        On<C_OPEN_BACKPACK_GRID>(BuyBagCells);
        On<C_STORAGE_BUY>(BuyStorehouseCells);
        On<C_MOVE_ITEM_BAG_TO_STORAGE>(Store);
        On<C_MOVE_ITEM_STORAGE_TO_BAG>(Fetch);
    }

    protected internal override void OnCreated(Player player) =>
        (player.BagCells, player.StorehouseCells) = (Sizes(Pack.Bag).INIT_SIZE, Sizes(Pack.Storehouse).INIT_SIZE);

    protected internal override void FillLoginData(Player player, LoginDataMsg data) =>
        (data.PlayerExt.BackpackSize, data.PlayerExt.StorageSize) = (player.BagCells, player.StorehouseCells);

    private void List(Player player, C_GET_BACKPACK_LOCATION_LIST request)
    {
        // What is worn goes first, in every pack that has slots: the bag beside it is compared with it.
        int[] usual = [Pack.Worn, Pack.Bag, Pack.Storehouse];
        var equipment = Area<EquipmentArea>();
        // Location 0 asks for every pack: the three usual ones come first, even when empty, then
        // others that hold items. False sorts before true, so among those others the worn
        // locations lead. Union drops repeats.
        var locations =
            request.Location == 0
                ? usual.Union(
                    player
                        .Items.Select(stack => stack.Location)
                        .Distinct()
                        .OrderBy(location => !equipment.IsWornLocation(location))
                )
                : [request.Location];
        foreach (var location in locations)
            player.Send(
                new S_GET_BACKPACK_LOCATION_LIST { Location = location, BackPackList = { Copies(player, location) } }
            );
    }

    /// <summary>
    /// Clones keep the messages apart from the live stacks, which go on changing.
    /// </summary>
    internal static IEnumerable<PlayerBackpackMsg> Copies(Player player, int location) =>
        player.ItemsIn(location).Select(stack => stack.Clone());

    private Config_item_location Sizes(int location) => Server.Tables.item_location.dict[location];

    private void Tidy(Player player, C_TIDY_BACKPACK request)
    {
        // The cell of a worn piece is its position, as is a soul stone's in its slots: such packs are not sorted.
        if (
            Area<EquipmentArea>().IsWornLocation(request.Location)
            || Server.Tables.item_location.dict.GetValueOrDefault(request.Location) is { CAN_TIDY: 0 }
        )
            return;

        // Merging comes before sorting, so that cells are numbered over the stacks that are left.
        Items.MergeStacks(player, request.Location);
        // Highest type, then quality, then level; ties go by rising item id, with the larger stack
        // first because its count is negated.
        var sorted = player
            .ItemsIn(request.Location)
            .OrderByDescending(stack =>
                Items.Row(stack.ItemID) is var row ? (row.TYPE, row.QUALITY, row.LEVEL) : default
            )
            .ThenBy(stack => (stack.ItemID, -stack.Num));
        // Cells count from 1. The sort buffers its input before the first index is written.
        foreach (var (index, stack) in sorted.Index())
            stack.ItemIndex = index + 1;
        player.Send(
            new S_TIDY_BACKPACK { Location = request.Location, BackPackList = { Copies(player, request.Location) } }
        );
    }

    private void Sell(Player player, C_SELL_BACKPACK_ITEM request)
    {
        // A stack id named twice counts once, since each entry is checked against the full stack.
        // The list is built before anything is removed, so one bad entry stops the whole sale.
        var sales = request
            .PlayerBackpackMap.DistinctBy(sale => sale.Key)
            .Select(sale => Sale(player, sale.Key, sale.Value))
            .ToList();
        // A sale of several pieces, as the automatic sale of a full bag, sells the rest and keeps what a task needs.
        var needed = NeededToWear(player, sales);
        // With three pieces of which one is needed, two are sold; a single needed piece is
        // refused.
        Refusal.Unless(needed.Count == 0 || needed.Count < sales.Count, ItemRefusals.NeededToWear);
        sales.RemoveAll(sale => needed.Contains(sale.Stack));
        GiveUp(player, sales, Currency.Gold, row => row.SELL_PRICE, FromConstant.OPERATION_BACKPACK_SELL);
    }

    private void Decompose(Player player, C_BACKPACK_DECOMPOSE request)
    {
        var sales = request.IdList.Distinct().Select(id => Sale(player, id, 0)).ToList();
        // Only what yields energy breaks down: anything else would be spent for nothing.
        Refusal.Unless(sales.All(sale => Items.Row(sale.Stack.ItemID).ENERGY > 0), ItemRefusals.CannotSell);
        // Stricter than selling: one needed piece refuses the whole request.
        Refusal.Unless(NeededToWear(player, sales).Count == 0, ItemRefusals.NeededToWear);
        GiveUp(player, sales, Currency.Energy, row => row.ENERGY, FromConstant.OPERATION_BACKPACK_DECOMPOSE);
    }

    /// <summary>Checks that so many of a stack may be parted with; 0 stands for all of it.</summary>
    private (PlayerBackpackMsg Stack, int Count) Sale(Player player, long id, int count)
    {
        var stack = player.RequireItem(id);
        var unsellable = InventoryArea
            .Numbers(Server.Tables.ConstantExt(UnsellableSubTypesConstant))
            .SelectMany(list => list);
        // The stack must lie in its item's home location, and its subtype must not be on the
        // unsellable list.
        Refusal.Unless(
            stack.Location == Items.HomeOf(stack.ItemID) && !unsellable.Contains(Items.Row(stack.ItemID).SUB_TYPE),
            ItemRefusals.CannotSell
        );
        Refusal.Unless(count >= 0 && count <= stack.Num, ItemRefusals.NotEnough);
        // For a stack of 20, a count of 0 becomes 20 and 5 stays 5.
        return (stack, count == 0 ? stack.Num : count);
    }

    private List<PlayerBackpackMsg> NeededToWear(Player player, List<(PlayerBackpackMsg Stack, int Count)> sales) =>
        Server.Area<TaskArea>().NeededToWear(player, sales.ConvertAll(sale => sale.Stack));

    private void GiveUp(
        Player player,
        List<(PlayerBackpackMsg Stack, int Count)> sales,
        Currency paidIn,
        Func<Config_item, long> price,
        int from
    )
    {
        // Payment uses the counts settled by Sale, not what the stacks hold after removal: 3 at 50
        // and 1 at 20 pay 170.
        foreach (var (stack, count) in sales)
            Items.Remove(player, stack, count, from);
        player.Give(paidIn, sales.Sum(sale => price(Items.Row(sale.Stack.ItemID)) * sale.Count), from);
    }

    private void BuyBagCells(Player player, C_OPEN_BACKPACK_GRID request)
    {
        if (Server.AreasThatAre<IBuysCells>().Any(area => area.BuysCells(request.Location)))
            return;
        // If the most is 200, 20 are unbuyable and the player has 150, then 30 can still be
        // bought.
        var buyable = MostBagCells - Server.Tables.Constant(UnbuyableCellsConstant) - player.BagCells;
        Refusal.Unless(
            request.Location == Pack.Bag && request.OpenNum > 0 && request.OpenNum <= buyable,
            ItemRefusals.NoMoreCells
        );
        // Each new cell has its own price: a player with 50 cells who buys 3 pays for cells 51, 52
        // and 53. The check above keeps the count positive, as Range needs.
        player.Take(Currency.BoundDiamond, Enumerable.Range(player.BagCells + 1, request.OpenNum).Sum(CellPrice));
        AddBagCells(player, request.OpenNum);
    }

    /// <summary>
    /// The usual price applies only where the table has no bag row for the cell; a listed price of
    /// 0 stands.
    /// </summary>
    public int CellPrice(int cell) =>
        Server.Tables.bag_open.list.FirstOrDefault(row => row.LOCATION == Pack.Bag && row.CELL_INDEX == cell)?.DIAMOND
        ?? UsualCellPrice;

    private void BuyStorehouseCells(Player player, C_STORAGE_BUY request)
    {
        // Comparing with the cells still open, rather than adding to the present size, keeps a
        // huge request from overflowing.
        Refusal.Unless(
            request.GridNum > 0 && request.GridNum <= Sizes(Pack.Storehouse).MAX_SIZE - player.StorehouseCells,
            ItemRefusals.NoMoreCells
        );
        // Storehouse cells have a flat price, so 5 cost 50.
        player.Take(Currency.BoundDiamond, request.GridNum * UsualCellPrice);
        player.StorehouseCells += request.GridNum;
        player.Send(new S_STORAGE_BUY { StorageSize = player.StorehouseCells });
    }

    private void Store(Player player, C_MOVE_ITEM_BAG_TO_STORAGE request)
    {
        var stack = player.RequireItem(request.PlayerBackpackID, Pack.Bag);
        // Each stack fills one cell, so a full storehouse refuses even an item it already holds.
        Refusal.Unless(player.ItemsIn(Pack.Storehouse).Count() < player.StorehouseCells, ItemRefusals.StorehouseIsFull);
        Items.Move(player, stack, Pack.Storehouse, FromConstant.OPERATION_BACKPACK_BAG2STORAGE);
    }

    private void Fetch(Player player, C_MOVE_ITEM_STORAGE_TO_BAG request)
    {
        var stack = player.RequireItem(request.PlayerBackpackID, Pack.Storehouse);
        // One free cell is enough, as a single stack is moved whole.
        Refusal.Unless(player.FreeBagCells > 0, ItemRefusals.BagIsFull);
        Items.Move(player, stack, Pack.Bag, FromConstant.OPERATION_BACKPACK_STORAGE2BAG);
    }
}
