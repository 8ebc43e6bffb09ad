using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>The codes with which requests about seals are turned down.</summary>
public static class SealRefusals
{
    public const int NotASeal = 4341;
    public const int SlotLocked = 4342;
    public const int CannotDecompose = 4343;
    public const int CannotMark = 4344;
    public const int AlreadyMarked = 4345;
    public const int NotMarked = 4346;
    public const int NotShenghun = 4347;
    public const int UsedUp = 4348;
    public const int NothingWorn = 4349;
    public const int TopStrength = 4350;
    public const int NoEssence = 4351;
    public const int NoMoreCells = 4352;
    public const int BagFull = 4353;
}

public sealed partial class Player
{
    /// <summary>The open cells of the seal bag.</summary>
    public int SealBagCells { get; set; }

    /// <summary>By seal position: its strengthen level and the experience gathered toward the next.</summary>
    public Dictionary<int, playerPosInfoMsg> SealSlots { get; set; } = [];

    /// <summary>By shenghun item id: how often it has been used.</summary>
    public Dictionary<int, int> ShenghunUses { get; set; } = [];
}

/// <summary>
/// Seals: the seal bag (pack 9) and the worn seals (pack 10), which the bag and equipment areas move; decomposing
/// seals into seal essence; strengthening the seal positions for essence, six experience a point; marking worn seals of
/// quality 7 for the ink of their row, and taking a mark apart for it again; using shenghun items up to their limits;
/// buying seal-bag cells; and what all of it adds to the character.
/// </summary>
public sealed class SealArea : SandboxArea, IChecksWearing, IKeepsSlotRecords, IGivesAttributes, IBuysCells, IKeepsPack
{
    public const int SealBag = 9;
    public const int SealWorn = 10;
    public const int SealType = 11000;
    public const int ShenghunSubType = 11100;
    public const int ShardSubType = 11101;

    private const int EssenceProperty = 242;
    private const int ShenghunProperty = 240;
    private const int SealStrengthType = 1;
    private const int StrengthenOnce = 1;
    private const int ExpPerPoint = 6;
    private const int HighestDecomposedQuality = 7;
    private const int MarkQuality = 7;
    private const int Hundredths = 2;
    private const int HundredthsPerTenth = 10;
    private const int ShenghunLimitsConstant = 94;
    private const int MostBagCellsConstant = 2469;
    private const int UnbuyableCellsConstant = 2470;
    private const int SubTypeToCell = 10881;
    private const int VeteranWornSeals = 6;
    private const int FromDecompose = 103;

    private InventoryArea Items => Server.Items;

    protected internal override void Start()
    {
        On<C_FUYIN_DESCOMPOSE>(Decompose);
        On<C_FUYIN_MARK>(Mark);
        On<C_FUYIN_MARK_DECOMPOSE>(TakeMarkApart);
        On<C_USE_FUYIN_ITEM>(UseShenghun);
        On<C_BLACKSMITH_STRONG>(Strengthen);
        On<C_OPEN_BACKPACK_GRID>(BuyCells);
    }

    protected internal override void OnCreated(Player player)
    {
        player.SealBagCells = Server.Tables.item_location.dict[SealBag].INIT_SIZE;
        if (!player.IsVeteran)
            return;
        var given = Items.Give(player, Server.Tables.general.dict["veteran_seals"].VALUE);
        foreach (var seal in given.Where(stack => Items.Row(stack.ItemID).TYPE == SealType).Take(VeteranWornSeals))
            (seal.Location, seal.ItemIndex, seal.IsBinding) = (SealWorn, Slot(Items.Row(seal.ItemID))!.POS, 1);
    }

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(EssenceProperty, player.Balance(Currency.SealEssence), atLogin: true);
        player.SendProperty(ShenghunProperty, 0, UsesText(player), atLogin: true);
        if (player.SealBagCells != Server.Tables.item_location.dict[SealBag].INIT_SIZE)
            player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = player.SealBagCells, Location = SealBag });
    }

    /// <summary>A seal needs its position open: the cell's level of the general "fuyinlevel".</summary>
    public void CheckWear(Player player, Config_item row)
    {
        if (row.TYPE != SealType)
            return;
        var levels = InventoryArea.Numbers(Server.Tables.general.dict["fuyinlevel"].VALUE);
        var cell = row.SUB_TYPE - SubTypeToCell;
        var level = levels.FirstOrDefault(pair => pair.Count >= 2 && pair[0] == cell);
        Refusal.Unless(level is not null && player.Level >= level[1], SealRefusals.SlotLocked);
    }

    public IEnumerable<playerPosInfoMsg> SlotRecords(Player player) =>
        player.SealSlots.Values.Select(record => record.Clone());

    public bool BuysCells(int location) => location == SealBag;

    public (int Cells, int Refusal)? Room(Player player, int location) =>
        location == SealBag ? (player.SealBagCells, SealRefusals.BagFull) : null;

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        List<PlayerBackpackMsg> worn = [.. player.ItemsIn(SealWorn)];
        foreach (var seal in worn)
        {
            if (StrengthRow(seal.ItemIndex, Level(player, seal.ItemIndex)) is { PRO: not "" } strength)
                sheet.Add(strength.PRO);
            if (seal.MarkID != 0 && MarkRow(seal.ItemID) is { PRO: not "" } mark)
                AddMark(sheet, mark.PRO);
        }

        foreach (var suit in worn.Select(seal => Items.Row(seal.ItemID)).GroupBy(row => row.SUIT_ID))
        {
            if (Server.Tables.suit.dict.GetValueOrDefault(suit.Key) is not { } row)
                continue;
            var pieces = suit.Select(item => item.ITEM_ID).Distinct().Count();
            foreach (
                var step in InventoryArea.Numbers(row.SHOW_PRO).Where(step => step.Count >= 3 && step[0] <= pieces)
            )
                sheet.Add(step[1], step[2]);
        }

        foreach (var (itemId, uses) in player.ShenghunUses)
            sheet.Add(Items.Row(itemId).PRO?.FirstOrDefault() ?? [], uses);
    }

    /// <summary>
    /// A mark's values are tenths of a percent, as its tips show them; an attribute that counts hundredths takes ten
    /// of its own for each.
    /// </summary>
    private void AddMark(AttributeSheet sheet, string pro)
    {
        foreach (var pair in InventoryArea.Numbers(pro).Where(pair => pair.Count >= 2))
        {
            var hundredths = Server.Tables.fighter_property.dict.GetValueOrDefault(pair[0])?.IS_RATE == Hundredths;
            sheet.Add(pair[0], hundredths ? pair[1] * (long)HundredthsPerTenth : pair[1]);
        }
    }

    private Config_pos? Slot(Config_item row) =>
        Server.Tables.pos.list.FirstOrDefault(slot => slot.LOCATION == SealWorn && slot.SUB_TYPE == row.SUB_TYPE);

    private Config_strong_cost? StrengthRow(int pos, int level) =>
        Server.Tables.strong_cost.dict.GetValueOrDefault(pos)?.LastOrDefault(row => row.STRONG_LEVEL == level);

    private static int Level(Player player, int pos) => player.SealSlots.GetValueOrDefault(pos)?.StrongLevel ?? 0;

    private Config_fuyin_mark? MarkRow(int itemId) => Server.Tables.fuyin_mark.dict.GetValueOrDefault(itemId);

    private static string UsesText(Player player) =>
        string.Join(";", player.ShenghunUses.Select(use => $"{use.Key},{use.Value}"));

    /// <summary>Seals and shards of the seal bag that carry no mark give their essence.</summary>
    private void Decompose(Player player, C_FUYIN_DESCOMPOSE request)
    {
        var stacks = request.PlayerbackIDList.Distinct().Select(id => player.RequireItem(id, SealBag)).ToList();
        foreach (var stack in stacks)
        {
            var row = Items.Row(stack.ItemID);
            Refusal.Unless(
                stack.MarkID == 0
                    && row.QUALITY <= HighestDecomposedQuality
                    && (row.TYPE == SealType || row.SUB_TYPE == ShardSubType),
                SealRefusals.CannotDecompose
            );
        }

        var essence = stacks.Sum(stack => (long)Items.Row(stack.ItemID).EFFECT_VALUE * stack.Num);
        foreach (var stack in stacks)
            Items.Remove(player, stack, stack.Num, FromDecompose);
        player.Give(Currency.SealEssence, essence, FromDecompose);
        player.Send(new S_FUYIN_DESCOMPOSE { Result = (int)essence });
    }

    /// <summary>The mark of a row goes on the worn seal of its item, for the row's cost.</summary>
    private void Mark(Player player, C_FUYIN_MARK request)
    {
        var rows = Server.Tables.fuyin_mark.list;
        var index = rows.FindIndex(row => row.MARK_ID == request.MarkID);
        Refusal.Unless(index >= 0, SealRefusals.CannotMark);
        var row = rows[index];
        var seal = player.ItemsIn(SealWorn).FirstOrDefault(worn => worn.ItemID == row.MARK_ITEM);
        Refusal.Unless(seal is not null && Items.Row(seal.ItemID).QUALITY >= MarkQuality, SealRefusals.CannotMark);
        Refusal.Unless(seal.MarkID == 0, SealRefusals.AlreadyMarked);
        Items.Take(player, row.COST_ITEM);
        seal.MarkID = row.MARK_ID;
        SendWorn(player);
        // The client finds the mark by its place among the rows.
        player.Send(new S_FUYIN_MARK { MarkID = index });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Takes a seal's mark off and gives its cost back.</summary>
    private void TakeMarkApart(Player player, C_FUYIN_MARK_DECOMPOSE request)
    {
        var seal = player.RequireItem(request.PlayerBackpackID);
        Refusal.Unless(
            seal.Location is SealBag or SealWorn && seal.MarkID != 0 && MarkRow(seal.ItemID) is not null,
            SealRefusals.NotMarked
        );
        var cost = InventoryArea.Pairs(InventoryArea.Numbers(MarkRow(seal.ItemID)!.COST_ITEM));
        seal.MarkID = 0;
        if (seal.Location == SealWorn)
            SendWorn(player);
        else
            Items.Sync(player, [seal]);
        Items.Give(player, cost);
        player.Send(
            new S_FUYIN_MARK_DECOMPOSE
            {
                ItemList = { cost.Select(part => new IntIntMapMsg { Key = part.ItemId, Value = part.Count }) },
            }
        );
        Area<CharacterArea>().Refresh(player);
    }

    private void SendWorn(Player player) =>
        player.Send(
            new S_GET_BACKPACK_LOCATION_LIST
            {
                Location = SealWorn,
                BackPackList = { player.ItemsIn(SealWorn).Select(stack => stack.Clone()) },
            }
        );

    /// <summary>Uses shenghun items of the seal bag, each adding its attributes once more, up to the item's limit.</summary>
    private void UseShenghun(Player player, C_USE_FUYIN_ITEM request)
    {
        var stack = player.RequireItem(request.PlayerbackID, SealBag);
        Refusal.Unless(Items.Row(stack.ItemID).SUB_TYPE == ShenghunSubType, SealRefusals.NotShenghun);
        Refusal.Unless(request.Num > 0 && request.Num <= stack.Num, ItemRefusals.NotEnough);
        var limit = InventoryArea
            .Numbers(Server.Tables.ConstantExt(ShenghunLimitsConstant))
            .FirstOrDefault(pair => pair.Count >= 2 && pair[0] == stack.ItemID)
            ?.ElementAt(1);
        var used = player.ShenghunUses.GetValueOrDefault(stack.ItemID);
        Refusal.Unless(limit is null || used + request.Num <= limit, SealRefusals.UsedUp);

        Items.Remove(player, stack, request.Num);
        player.ShenghunUses[stack.ItemID] = used + request.Num;
        player.SendProperty(ShenghunProperty, 0, UsesText(player));
        player.Send(new S_USE_FUYIN_ITEM { PlayerbackID = request.PlayerbackID, Num = request.Num });
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>
    /// Spends essence on a worn seal's position: once, what the next level still needs; or all of it, level after
    /// level, the rest kept as experience toward the next.
    /// </summary>
    private void Strengthen(Player player, C_BLACKSMITH_STRONG request)
    {
        // The holy positions are strengthened with the same type.
        if (request.Type != SealStrengthType || Area<HolyFurnishArea>().IsHolyPosition(request.Pos))
            return;
        Refusal.Unless(player.ItemsIn(SealWorn).Any(seal => seal.ItemIndex == request.Pos), SealRefusals.NothingWorn);
        var record = player.SealSlots.GetValueOrDefault(request.Pos) ?? new playerPosInfoMsg { Pos = request.Pos };
        Refusal.Unless(StrengthRow(request.Pos, record.StrongLevel + 1) is not null, SealRefusals.TopStrength);
        var points = player.Balance(Currency.SealEssence);
        Refusal.Unless(points > 0, SealRefusals.NoEssence);

        var spent = 0L;
        while (StrengthRow(request.Pos, record.StrongLevel + 1) is { } next)
        {
            var missing = Math.Max(0, next.STRONG_EXP - record.StrongExp);
            var needed = (missing + ExpPerPoint - 1) / ExpPerPoint;
            if (needed > points - spent)
            {
                Refusal.Unless(request.StrongType != StrengthenOnce, SealRefusals.NoEssence);
                record.StrongExp += (int)(points - spent) * ExpPerPoint;
                spent = points;
                break;
            }

            spent += needed;
            (record.StrongLevel, record.StrongExp) = (next.STRONG_LEVEL, (int)(needed * ExpPerPoint - missing));
            if (request.StrongType == StrengthenOnce)
                break;
        }

        player.Take(Currency.SealEssence, spent);
        player.SealSlots[request.Pos] = record;
        player.Send(
            new S_BLACKSMITH_STRONG
            {
                Type = SealStrengthType,
                Pos = request.Pos,
                StrongLevel = record.StrongLevel,
                StrongExp = record.StrongExp,
            }
        );
        Area<CharacterArea>().Refresh(player);
    }

    /// <summary>Seal-bag cells, priced by the bag's table, up to the cells that may be bought.</summary>
    private void BuyCells(Player player, C_OPEN_BACKPACK_GRID request)
    {
        if (request.Location != SealBag)
            return;
        var buyable =
            Math.Min(
                Server.Tables.Constant(MostBagCellsConstant) - Server.Tables.Constant(UnbuyableCellsConstant),
                Server.Tables.item_location.dict[SealBag].MAX_SIZE
            ) - player.SealBagCells;
        Refusal.Unless(request.OpenNum > 0 && request.OpenNum <= buyable, SealRefusals.NoMoreCells);
        // Each cell at the price of the last one bought, as the client shows it.
        player.Take(
            Currency.BoundDiamond,
            (long)Area<BagArea>().CellPrice(player.SealBagCells + request.OpenNum) * request.OpenNum
        );
        player.SealBagCells += request.OpenNum;
        player.Send(new S_OPEN_BACKPACK_GRID { BackpackSize = player.SealBagCells, Location = SealBag });
    }
}
