using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The smithy's compose: a formula that the character sees, made a batch at a time when it allows batches, from its
/// fixed materials, gold and soul force and the pieces given for it. The pieces may be bought on the market on the way, and the
/// missing fixed materials in the shop, bound diamonds first. A formula whose chance rises with the pieces rolls it.
/// What bound materials make is bound. A formula in a range of the substitute constant takes the range's item for
/// whatever of its materials the bag lacks.
/// </summary>
public sealed class ComposeArea : SandboxArea
{
    public const int NoSuchFormula = 3321;
    public const int BadBatch = 3322;
    public const int BadPiece = 3323;
    public const int TooFewPieces = 3324;

    private const int MostAtOnce = 999;
    private const int BothSexes = 2;
    private const int PetEquipmentBag = 5;
    private const int Whole = 1000;
    private const int BuyMarket = 1;
    private const int BuyMarketAndShop = 2;
    private const int SubstituteConstant = 469;

    protected internal override void Start() => On<C_BLACKSMITH_COMPOSE>(Compose);

    private void Compose(Player player, C_BLACKSMITH_COMPOSE request)
    {
        var row = Server.Tables.compose.list.FirstOrDefault(formula => formula.COMPOSE_ID == request.ComposeID);
        Refusal.Unless(row is not null && Sees(player, row), NoSuchFormula);
        var count = request.Num;
        Refusal.Unless(count >= 1 && count <= MostAtOnce && (row.MASS != 0 || count == 1), BadBatch);

        var pieces = request.EquipItemList.Select(id => RequirePiece(player, id)).ToList();
        var offers = request.AutoFlag is BuyMarket or BuyMarketAndShop ? Listed(player, request.TradeMarketList) : [];
        var places = Math.Max(0, row.MAX_COST_NUM - Fixed(row).Count());
        Refusal.Unless(
            pieces.Distinct().Count() == pieces.Count
                && offers.Distinct().Count() == offers.Count
                && pieces.Count + offers.Count <= places,
            BadPiece
        );
        Refusal.Unless(pieces.Concat(offers.Select(offer => offer.Stack)).All(piece => Fits(row, piece)), BadPiece);
        // A formula whose chance rises with the pieces has none below its least number of them.
        Refusal.Unless(pieces.Count + offers.Count >= LeastPieces(row), TooFewPieces);

        // Nothing is bought before the whole compose is known to go through: the pieces fit, the money is there, the
        // bag with what the shop rows bring holds the materials, and a pack of the made piece's own has room for it.
        var shopping = request.AutoFlag == BuyMarketAndShop ? request.ShopIDList.ToList() : [];
        var cost = WithSubstitute(
            player,
            row,
            Fixed(row).Select(pair => new Goods(pair.ItemId, pair.Count * count)).ToList(),
            shopping
        );
        var market = Area<MarketArea>();
        market.RequireCanBuy(player, offers, cost.Where(part => Server.Items.CurrencyOf(part.ItemId) is not null));
        RequireCovered(player, cost, shopping);
        var force = SoulForceOf(row) * count;
        Refusal.Unless(player.SoulForce >= force, HolyGearRefusals.NotEnoughSoulForce);
        // What the bag cannot hold comes by mail; a pack of its own is asked first, counting the pieces spent free.
        if (Server.Items.HomeOf(TargetOf(row)) != Pack.Bag)
            Server.Items.RequireRoom(player, [new Goods(TargetOf(row), count)], cost);
        if (shopping.Count > 0)
            BuyShortMaterials(player, cost, shopping);
        foreach (var offer in offers)
        {
            market.Purchase(player, offer.TradeId);
            pieces.Add(player.ItemsIn(Pack.Bag).Last(stack => stack.ItemID == offer.Stack.ItemID));
        }

        // What is made of bound materials is bound, as the pad's target shows it: the bound ones are spent first.
        var bound =
            cost.Any(part => Server.Items.HoldsBound(player, part.ItemId)) || pieces.Any(piece => piece.IsBinding == 1);
        Server.Items.Take(player, cost);
        if (force > 0)
            Area<SoulStoneArea>().AddForce(player, -force);
        foreach (var piece in pieces)
            Server.Items.Remove(player, piece, piece.Num);

        var success = Roll(row, pieces.Count);
        if (success)
            Server.Items.Give(player, TargetOf(row), count, bound);
        player.Send(new S_BLACKSMITH_COMPOSE { ComposeID = row.COMPOSE_ID, Result = success ? 1 : 0 });
    }

    private static bool Sees(Player player, Config_compose row) =>
        (row.CAREER == 0 || row.CAREER == player.Career)
        && (row.SEX == BothSexes || row.SEX == player.Gender)
        && player.Level >= row.LEVEL;

    private static int TargetOf(Config_compose row) => int.Parse(row.TARGET_ITEM.Split(',')[1]);

    /// <summary>The formula's materials and its gold, each a count for one compose; soul force is no item.</summary>
    private static IEnumerable<(int ItemId, int Count)> Fixed(Config_compose row) =>
        Entries(row.COST_WEALTH)
            .Where(entry => entry.ItemId != SoulStoneArea.SoulForceProperty)
            .Concat(Entries(row.COST_ITEM));

    /// <summary>The soul force that the formula's wealth asks for one compose, named there by its property.</summary>
    private static long SoulForceOf(Config_compose row) =>
        Entries(row.COST_WEALTH)
            .Where(entry => entry.ItemId == SoulStoneArea.SoulForceProperty)
            .Sum(entry => (long)entry.Count);

    private static IEnumerable<(int ItemId, int Count)> Entries(string? text)
    {
        foreach (var entry in (text ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (entry.Split(',') is [var id, var count, ..] && int.Parse(count) > 0)
                yield return (int.Parse(id), int.Parse(count));
        }
    }

    /// <summary>A piece given for a formula comes from the bag or the pet-equipment bag, where the pad looks for them.</summary>
    private static PlayerBackpackMsg RequirePiece(Player player, long id)
    {
        var piece = player.RequireItem(id);
        Refusal.Unless(piece.Location is Pack.Bag or PetEquipmentBag, ItemRefusals.NoSuchItem);
        return piece;
    }

    /// <summary>
    /// Whether a piece meets one of the formula's conditions "sub type,quality,level,sex": its sub type, its quality and
    /// its level unless 0, and the item's own sex unless the condition takes both.
    /// </summary>
    private bool Fits(Config_compose row, PlayerBackpackMsg piece)
    {
        var item = Server.Items.Row(piece.ItemID);
        return row
            .REPLACE_COST_ITEM.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(',').Select(int.Parse).ToArray())
            .Any(c =>
                c.Length >= 4
                && item.SUB_TYPE == c[0]
                && (c[1] == 0 || item.QUALITY == c[1])
                && (c[2] == 0 || item.LEVEL == c[2])
                && (c[3] == BothSexes || item.SEX == c[3])
            );
    }

    /// <summary>The listings that the client chose, each on sale to the player, open to all and of the item it named.</summary>
    public List<MarketArea.Listing> Listed(Player player, IEnumerable<IntIntMapMsg> chosen) =>
        chosen
            .Select(offer =>
            {
                var listing = Area<MarketArea>().OfferedToAll(player, offer.Key);
                Refusal.Unless(listing.Stack.ItemID == offer.Value, BadPiece);
                return listing;
            })
            .ToList();

    /// <summary>
    /// The substitute of the first range of the substitute constant, "first formula,last formula,item;...", that holds
    /// the formula, or 0.
    /// </summary>
    private int SubstituteOf(Config_compose row) =>
        Server
            .Tables.ConstantExt(SubstituteConstant)
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(',').Select(int.Parse).ToArray())
            .FirstOrDefault(range => range.Length >= 3 && range[0] <= row.COMPOSE_ID && row.COMPOSE_ID <= range[1])
            ?[2]
        ?? 0;

    /// <summary>
    /// The cost with the substitute standing in for what the bag and the named shop rows lack of each material; gold
    /// and other currencies have no substitute. One substitute stands for one unit, and what it covers for one material
    /// it cannot cover for another.
    /// </summary>
    private List<Goods> WithSubstitute(
        Player player,
        Config_compose row,
        List<Goods> cost,
        IEnumerable<IntIntStringMsg> purchases
    )
    {
        if (SubstituteOf(row) is not (> 0 and var substitute))
            return cost;

        var bringing = Bringing(purchases);
        var covered = 0;
        var parts = cost.Select(part =>
            {
                if (Server.Items.CurrencyOf(part.ItemId) is not null)
                    return part;

                var have = Server.Items.Count(player, part.ItemId) + bringing.GetValueOrDefault(part.ItemId);
                var lacking = (int)Math.Max(0, part.Count - have);
                covered += lacking;
                return part with { Count = part.Count - lacking };
            })
            .Where(part => part.Count > 0)
            .ToList();
        if (covered > 0)
            parts.Add(new Goods(substitute, covered));
        return parts;
    }

    private Dictionary<int, int> Bringing(IEnumerable<IntIntStringMsg> purchases) =>
        purchases
            .Where(purchase => Server.Tables.shop.dict.ContainsKey(purchase.Key) && purchase.Value > 0)
            .GroupBy(purchase => Server.Tables.shop.dict[purchase.Key].ITEM_ID, purchase => purchase.Value)
            .ToDictionary(group => group.Key, group => group.Sum());

    /// <summary>Refuses unless the bag, with what the named shop rows bring, holds the whole cost.</summary>
    public void RequireCovered(Player player, List<Goods> cost, IEnumerable<IntIntStringMsg> purchases)
    {
        var bringing = Bringing(purchases);
        Server.Items.Require(
            player,
            cost.Select(part => part with { Count = Math.Max(0, part.Count - bringing.GetValueOrDefault(part.ItemId)) })
        );
    }

    /// <summary>Buys the fixed materials from the shop rows the client named, at the shop's prices and limits.</summary>
    public void BuyShortMaterials(Player player, List<Goods> cost, IEnumerable<IntIntStringMsg> purchases)
    {
        var named = purchases.Select(purchase => (ShopId: purchase.Key, Num: purchase.Value)).ToList();
        foreach (var (shopId, num) in named)
            Refusal.Unless(
                Server.Tables.shop.dict.TryGetValue(shopId, out var shop)
                    && num > 0
                    && cost.Any(part => part.ItemId == shop.ITEM_ID),
                ShopRefusals.NotOnSale
            );
        Area<ShopArea>().SellOnTheWay(player, named);
    }

    private int LeastPieces(Config_compose row) =>
        Server.Tables.compose_ext.list.FirstOrDefault(ext => ext.COMPOSE_ID == row.COMPOSE_ID)?.MIN_COST_NUM ?? 0;

    /// <summary>A formula with a chance by the number of pieces rolls it; any other always succeeds.</summary>
    private bool Roll(Config_compose row, int pieces)
    {
        if (Server.Tables.compose_ext.list.FirstOrDefault(ext => ext.COMPOSE_ID == row.COMPOSE_ID) is not { } ext)
            return true;

        var rate =
            ext.NUM_RATE.Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(',').Select(int.Parse).ToArray())
                .FirstOrDefault(pair => pair.Length >= 2 && pair[0] == pieces)
                ?[1]
            ?? 0;
        return Dice.Next(Whole) < rate;
    }
}
