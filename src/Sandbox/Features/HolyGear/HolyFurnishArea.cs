using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Holy furnishings: pieces of their own bag (location 7), worn in the holy positions (location 8) by the equipment
/// rules from the career rank of their own on; the bag's cells, bought for bound diamonds up to the bag's limit; and
/// the strengthening of the holy positions, whose records are kept with the forge's slot records.
/// </summary>
public sealed class HolyFurnishArea
    : SandboxArea,
        IChecksWearing,
        IBuysCells,
        IKeepsPack,
        IGivesAttributes,
        IShowsForgeDots,
        IWatchesItems,
        IEarnsFashions
{
    public const int PieceType = 750;

    public const int Bag = 7;
    public const int Worn = 8;
    private const int UsualCellPrice = 10;
    private const string VeteranKey = "veteran_holyfurnish";
    private const string VeteranWornKey = "veteran_holyfurnish_worn";

    private const int StrengthenType = 1;

    /// <summary>The worn pieces of one suit that awaken its fight soul.</summary>
    private const int CompleteSuit = 10;

    private const int StrengthenDot = 16101;
    private const int AwakenDot = 16712;
    private const int RecolourDot = 16714;

    private Config_item_location Sizes => Server.Tables.item_location.dict[Bag];

    protected internal override void Start()
    {
        On<C_OPEN_BACKPACK_GRID>(BuyCells);
        On<C_BLACKSMITH_STRONG>(Strengthen);
        On<C_SHENGZHUANG_HUANCAI>(Recolour);
    }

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

    public (int Cells, int Refusal)? Room(Player player, int location) =>
        location == Bag ? (player.HolyBagCells, HolyGearRefusals.HolyBagFull) : null;

    public void CheckWear(Player player, Config_item row) =>
        Refusal.Unless(row.TYPE != PieceType || row.ZZ_LEVEL <= player.TransferStage, HolyGearRefusals.RankTooLow);

    protected internal override void OnEntered(Player player)
    {
        // The client takes the table's first size until it hears of cells bought.
        if (player.HolyBagCells > Sizes.INIT_SIZE)
            player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = player.HolyBagCells, Location = Bag });
    }

    /// <summary>The strengthen levels of all worn holy positions added up: what the holy strengthen chain asks for.</summary>
    public int StrengthTotal(Player player) =>
        player
            .ItemsIn(Worn)
            .Sum(piece => player.ForgeSlots.TryGetValue(piece.ItemIndex, out var record) ? record.StrongLevel : 0);

    /// <summary>A holy suit's fight soul, the fashion it names, is earned once ten of the suit's pieces are worn.</summary>
    public bool Earned(Player player, int fashionId) =>
        Server.Tables.suit.list.Any(suit =>
            suit.SHENG_HUN == fashionId
            && NumberList.Ints(suit.UNIT_ID) is var members
            && player.ItemsIn(Worn).Count(piece => members.Contains(piece.ItemID)) >= CompleteSuit
        );

    public bool IsHolyPosition(int pos) => Server.Tables.pos.list.Any(row => row.POS == pos && row.LOCATION == Worn);

    private List<Config_strong_cost> StrengthRows(int pos) =>
        Server.Tables.strong_cost.dict.GetValueOrDefault(pos) ?? [];

    /// <summary>
    /// Strengthens a worn holy position by one level: the cost of the next level is paid, and the step succeeds by the
    /// level's chance in thousandths. The level stops at the cap of the position for the piece's quality, or else at
    /// the cost table's end.
    /// </summary>
    private void Strengthen(Player player, C_BLACKSMITH_STRONG request)
    {
        // The request is shared with the other areas that strengthen positions of their own.
        if (request.Type != StrengthenType || !IsHolyPosition(request.Pos))
            return;
        var piece = player.ItemsIn(Worn).FirstOrDefault(worn => worn.ItemIndex == request.Pos);
        Refusal.Unless(piece is not null, HolyGearRefusals.NothingWorn);
        var record = player.ForgeSlot(request.Pos);
        var next = NextStrength(piece!, record);
        Refusal.Unless(next is not null, HolyGearRefusals.AtStrengthCap);
        Server.Items.Take(player, next.COST_ITEM);
        if (Dice.Next(1000) < next.RATE)
            record.StrongLevel = next.STRONG_LEVEL;
        player.Send(
            new S_BLACKSMITH_STRONG
            {
                Pos = request.Pos,
                Type = request.Type,
                StrongLevel = record.StrongLevel,
            }
        );
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The level a worn piece's position rises to next: none at the cap of the position for the piece's quality, or
    /// else at the cost table's end.
    /// </summary>
    private Config_strong_cost? NextStrength(PlayerBackpackMsg piece, playerPosInfoMsg? record)
    {
        var level = record?.StrongLevel ?? 0;
        var quality = Server.Items.Row(piece.ItemID).QUALITY;
        var cap = Server.Tables.strong_check.list.FirstOrDefault(row =>
            row.POS == piece.ItemIndex && row.QUALITY == quality
        );
        return cap is { MAX_LEVEL: > 0 } && level >= cap.MAX_LEVEL
            ? null
            : StrengthRows(piece.ItemIndex).FirstOrDefault(row => row.STRONG_LEVEL == level + 1);
    }

    private Config_shengzhuang_huancai? Recolouring(PlayerBackpackMsg piece) =>
        Server.Tables.shengzhuang_huancai.list.FirstOrDefault(row => row.EQUIP_ITEM_ID == piece.ItemID);

    /// <summary>
    /// The holy tab's dots, by worn position: pieces whose next strengthen level is paid for, earrings and pendants
    /// whose next awakening is, and pieces whose recolour is.
    /// </summary>
    public IEnumerable<(int Menu, IEnumerable<int> Marked)> Dots(Player player)
    {
        var worn = player.ItemsIn(Worn).ToList();
        List<int> Marked(Func<PlayerBackpackMsg, bool> can) => [.. worn.Where(can).Select(piece => piece.ItemIndex)];
        var jewelry = Area<JewelryArea>();
        return
        [
            (
                StrengthenDot,
                Marked(piece =>
                    NextStrength(piece, player.ForgeSlots.GetValueOrDefault(piece.ItemIndex)) is { } next
                    && Server.Items.Holds(player, next.COST_ITEM)
                )
            ),
            (AwakenDot, Marked(piece => jewelry.CanAwaken(player, piece))),
            (RecolourDot, Marked(piece => Recolouring(piece) is { } row && Server.Items.Holds(player, row.COST_ITEM))),
        ];
    }

    public void OnOutfitChanged(Player player, PlayerBackpackMsg piece)
    {
        if (piece.Location is Worn or Bag)
            Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>A worn piece becomes the item of its recolour row, for the row's cost; it keeps its position.</summary>
    private void Recolour(Player player, C_SHENGZHUANG_HUANCAI request)
    {
        var piece = player.ItemsIn(Worn).FirstOrDefault(worn => worn.PlayerBackpackID == request.PlayerBackpackID);
        Refusal.Unless(piece is not null, HolyGearRefusals.NothingWorn);
        var row = Server.Tables.shengzhuang_huancai.list.FirstOrDefault(huancai =>
            huancai.EQUIP_ITEM_ID == piece!.ItemID && huancai.SUB_TYPE == request.SubType
        );
        Refusal.Unless(request.Type == 1 && row is not null, HolyGearRefusals.NotRecolourable);
        Server.Items.Take(player, row!.COST_ITEM);
        piece!.ItemID = row.CHANGE_ITEM_ID;
        player.Send(new S_SHENGZHUANG_HUANCAI { Type = request.Type, Result = 1 });
        Area<CharacterArea>().Refresh(player);
        Area<ForgeDotsArea>().Refresh(player);
    }

    /// <summary>
    /// The worn pieces' own attributes count with the equipment; their positions' levels count here, and every step of
    /// a holy suit that its worn pieces reach, as the suits window shows them.
    /// </summary>
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        var worn = player.ItemsIn(Worn).ToList();
        foreach (var piece in worn)
        {
            var level = player.ForgeSlots.GetValueOrDefault(piece.ItemIndex)?.StrongLevel ?? 0;
            if (StrengthRows(piece.ItemIndex).FirstOrDefault(row => row.STRONG_LEVEL == level) is { PRO: not "" } row)
                sheet.Add(row.PRO);
        }

        foreach (var suit in Server.Tables.suit.list)
        {
            var members = NumberList.Ints(suit.UNIT_ID);
            var pieces = worn.Count(piece => members.Contains(piece.ItemID));
            foreach (
                var step in InventoryArea.Numbers(suit.SHOW_PRO).Where(step => step.Count >= 3 && step[0] <= pieces)
            )
                sheet.Add(step[1], step[2]);
        }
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
