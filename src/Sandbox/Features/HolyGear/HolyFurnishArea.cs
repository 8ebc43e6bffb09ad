using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Holy furnishings: pieces of their own bag (location 7), worn in the holy positions (location 8) by the equipment
/// rules from the career rank of their own on, and the bag's cells, bought for bound diamonds up to the bag's limit.
/// </summary>
public sealed class HolyFurnishArea : SandboxArea, IChecksWearing, IBuysCells
{
    public const int PieceType = 750;

    public const int Bag = 7;
    public const int Worn = 8;
    private const int UsualCellPrice = 10;
    private const string VeteranKey = "veteran_holyfurnish";
    private const string VeteranWornKey = "veteran_holyfurnish_worn";

    private Config_item_location Sizes => Server.Tables.item_location.dict[Bag];

    protected internal override void Start() => On<C_OPEN_BACKPACK_GRID>(BuyCells);

    public bool BuysCells(int location) => location == Bag;

    protected internal override void OnCreated(Player player)
    {
        player.HolyBagCells = Sizes.INIT_SIZE;
        if (!player.IsVeteran)
            return;

        Server.Items.Give(player, Server.Tables.general.dict[VeteranKey].VALUE);
        foreach (
            var itemId in InventoryArea.Numbers(Server.Tables.general.dict[VeteranWornKey].VALUE).SelectMany(ids => ids)
        )
            if (player.ItemsIn(Bag).FirstOrDefault(stack => stack.ItemID == itemId) is { } piece)
                Wear(player, piece);
    }

    /// <summary>The veteran starts with a set already worn: each piece takes the holy position of its sub-type.</summary>
    private void Wear(Player player, PlayerBackpackMsg piece)
    {
        var row = Server.Items.Row(piece.ItemID);
        if (
            Server.Tables.pos.list.FirstOrDefault(slot => slot.LOCATION == Worn && slot.SUB_TYPE == row.SUB_TYPE) is
            { } slot
        )
            (piece.Location, piece.ItemIndex, piece.IsBinding) = (Worn, slot.POS, 1);
    }

    public void CheckWear(Player player, Config_item row) =>
        Refusal.Unless(row.TYPE != PieceType || row.ZZ_LEVEL <= player.TransferStage, HolyGearRefusals.RankTooLow);

    protected internal override void OnEntered(Player player)
    {
        // The client takes the table's first size until it hears of cells bought.
        if (player.HolyBagCells > Sizes.INIT_SIZE)
            player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = player.HolyBagCells, Location = Bag });
    }

    /// <summary>Buys cells of the holy bag up to the bag's limit, each at the price of the last cell's number.</summary>
    private void BuyCells(Player player, C_OPEN_BACKPACK_GRID request)
    {
        if (request.Location != Bag)
            return;
        var limit =
            Server.Tables.Constant(BagArea.MostBagCellsConstant)
            - Server.Tables.Constant(BagArea.UnbuyableCellsConstant);
        var buyable = Math.Min(limit, Sizes.MAX_SIZE) - player.HolyBagCells;
        Refusal.Unless(request.OpenNum > 0 && request.OpenNum <= buyable, ItemRefusals.NoMoreCells);
        player.Take(Currency.BoundDiamond, (long)request.OpenNum * CellPrice(player.HolyBagCells + request.OpenNum));
        player.HolyBagCells += request.OpenNum;
        player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = player.HolyBagCells, Location = Bag });
    }

    private int CellPrice(int cell) =>
        Server.Tables.bag_open.list.FirstOrDefault(row => row.LOCATION == Pack.Bag && row.CELL_INDEX == cell)?.DIAMOND
        ?? UsualCellPrice;
}
