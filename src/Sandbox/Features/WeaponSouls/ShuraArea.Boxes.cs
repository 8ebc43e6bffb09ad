using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The open boxes of the shura bag; 0 for a character made while the whole bag stood open.</summary>
    public int ShuraBagCells { get; set; }
}

/// <summary>
/// The shura bag holds no more than its open boxes; the rest are bought, up to the bag's largest size, each at the
/// common bag's price of the last box bought, as the bag panel shows it.
/// </summary>
public sealed partial class ShuraArea : IBuysCells, IKeepsPack
{
    private Config_item_location BagSizes => Server.Tables.item_location.dict[ShuraBag];

    /// <summary>A character made before the boxes were sold keeps the whole bag that he had.</summary>
    private int OpenBoxes(Player player) => player.ShuraBagCells is 0 ? BagSizes.MAX_SIZE : player.ShuraBagCells;

    protected internal override void OnCreated(Player player) => player.ShuraBagCells = BagSizes.INIT_SIZE;

    public bool BuysCells(int location) => location == ShuraBag;

    public (int Cells, int Refusal)? Room(Player player, int location) =>
        location == ShuraBag ? (OpenBoxes(player), ItemRefusals.BagIsFull) : null;

    private void StartBoxes() => On<C_OPEN_BACKPACK_GRID>(BuyBoxes);

    private void SendBoxes(Player player)
    {
        if (OpenBoxes(player) != BagSizes.INIT_SIZE)
            player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = OpenBoxes(player), Location = ShuraBag });
    }

    private void BuyBoxes(Player player, C_OPEN_BACKPACK_GRID request)
    {
        if (request.Location != ShuraBag)
            return;
        var open = OpenBoxes(player);
        Refusal.Unless(request.OpenNum > 0 && request.OpenNum <= BagSizes.MAX_SIZE - open, ItemRefusals.NoMoreCells);
        player.Take(Currency.BoundDiamond, (long)Area<BagArea>().CellPrice(open + request.OpenNum) * request.OpenNum);
        player.ShuraBagCells = open + request.OpenNum;
        player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = player.ShuraBagCells, Location = ShuraBag });
    }
}
