namespace Lanternfall.Sandbox;

// Requests to buy: a buyer names an item, a count and the total it pays, which the market holds until the request is
// withdrawn. The town's traders keep a few standing requests; a player's request runs out like a listing.
public sealed partial class MarketArea
{
    /// <summary>The list type, and the take-back type, of requests to buy.</summary>
    public const int AskToBuy = 1;

    private const int BuyerRecord = 1;
    private const int MostAtOnce = 999;

    /// <summary>The town's traders and the materials they always want: item, count, total price.</summary>
    private static readonly (string Trader, int ItemId, int Count, int Total)[] TownWants =
    [
        ("Odo Pennywhistle", 120002, 10, 30),
        ("Hetty Bramble", 120004, 20, 120),
        ("Rosalind Tapp", 120006, 15, 90),
    ];

    private void SeedTownWants()
    {
        if (Book.TownWantsPlaced)
            return;

        Book.TownWantsPlaced = true;
        foreach (var (trader, itemId, count, total) in TownWants)
            Book.Wants.Add(
                new Want
                {
                    TradeId = ++Book.LastTradeId,
                    BuyerName = trader,
                    ItemId = itemId,
                    Num = count,
                    Total = total,
                    State = OnSale,
                }
            );
    }

    /// <summary>
    /// Places a request to buy for a player and holds its price, in the money that the item trades in. The client has
    /// no request of its own for this.
    /// </summary>
    public Want PlaceWant(Player player, int itemId, int count, int total)
    {
        Refusal.Unless(Server.Tables.item.dict.TryGetValue(itemId, out var row), ItemRefusals.NoSuchItem);
        Refusal.Unless(
            row.MIN_DIAMOND_PRICE >= 1 && Server.Tables.trade_market.AllSubtype.Contains(row.SUB_TYPE),
            ShopRefusals.NotTradable
        );
        Refusal.Unless(count is >= 1 and <= MostAtOnce, ShopRefusals.BadAmount);
        var (least, most) = ((long)row.MIN_DIAMOND_PRICE * count, (long)row.MAX_DIAMOND_PRICE * count);
        Refusal.Unless(total >= least && total <= most, ShopRefusals.PriceNotAllowed);
        player.Take(MoneyOf(itemId), total);
        var want = new Want
        {
            TradeId = ++Book.LastTradeId,
            BuyerId = player.Id,
            BuyerName = player.Name,
            ItemId = itemId,
            Num = count,
            Total = total,
            State = OnSale,
            Until = Now + ListingMilliseconds,
        };
        Book.Wants.Add(want);
        player.Send(new S_TRADE_MARKET_SELL { TradeMarketMsg = Record(want) });
        return want;
    }

    private Currency MoneyOf(int itemId) => IsCrystal(itemId) ? Currency.Diamond : Currency.ShopCoin;

    private IEnumerable<Want> OwnWants(Player player) => Book.Wants.Where(want => want.BuyerId == player.Id);

    /// <summary>The standing requests of others; with item subtypes, only those for items of them.</summary>
    private IEnumerable<Want> WantsOfOthers(Player player, ICollection<int> subTypes) =>
        Book.Wants.Where(want =>
            want.State == OnSale
            && want.BuyerId != player.Id
            && Server.Tables.item.dict.TryGetValue(want.ItemId, out var row)
            && (subTypes.Count == 0 || subTypes.Contains(row.SUB_TYPE))
        );

    /// <summary>Takes an own request down and gives back the price it held.</summary>
    private void WithdrawWant(Player player, int tradeId)
    {
        var want = Book.Wants.Find(want => want.TradeId == tradeId);
        Refusal.Unless(want is not null && want.BuyerId == player.Id, ShopRefusals.ListingGone);
        Book.Wants.Remove(want);
        player.Give(MoneyOf(want.ItemId), want.Total);
        player.Send(new S_TRADE_MARKET_GET_BACK { TradeID = tradeId, Type = AskToBuy });
    }

    private void ExpireWants()
    {
        foreach (var want in Book.Wants)
        {
            if (want.BuyerId == 0 || want.State != OnSale || Now <= want.Until)
                continue;

            want.State = Expired;
            Server.FindPlayer(want.BuyerId)?.Send(Update(want.TradeId, want.State, BuyerRecord, type: 0));
        }
    }

    private TradeMarketMsg Record(Want want) =>
        new()
        {
            TradeID = want.TradeId,
            RewardType = 6,
            TotalDiamond = want.Total,
            Diamond = Clamp(want.Total / Math.Max(want.Num, 1)),
            PbMsg = new PlayerBackpackMsg
            {
                ItemID = want.ItemId,
                Num = want.Num,
                PlayerID = want.BuyerId,
            },
            Num = want.Num,
            State = want.State,
            BuyOrSell = BuyerRecord,
            Name = want.BuyerName,
        };

    /// <summary>A standing request to buy; a buyer id of 0 is one of the town's traders.</summary>
    public sealed class Want
    {
        public int TradeId { get; set; }

        public long BuyerId { get; set; }

        public string BuyerName { get; set; } = "";

        public int ItemId { get; set; }

        public int Num { get; set; }

        public int Total { get; set; }

        public int State { get; set; }

        public long Until { get; set; }
    }
}
