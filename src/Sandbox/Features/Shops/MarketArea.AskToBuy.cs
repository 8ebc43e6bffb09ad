using com.game.data.bean;

namespace Lanternfall.Sandbox;

// Requests to buy: a buyer names an item, a count and the total it pays, which the market holds until the request is
// withdrawn. The town's traders keep a few standing requests, made again at each start once filled; a player's request
// runs out like a listing.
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

    /// <summary>Places each trader's request again at each start where it was filled, as the townsfolk's stalls are stocked.</summary>
    private void SeedTownWants()
    {
        foreach (var (trader, itemId, count, total) in TownWants)
        {
            if (Book.Wants.Exists(want => want.BuyerId == 0 && want.BuyerName == trader && want.ItemId == itemId))
                continue;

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
    }

    /// <summary>Places a request to buy for a player and holds its price, in the money that the item trades in.</summary>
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

    /// <summary>
    /// Fills another's request from one stack of the seller's that the market would list: the request's count leaves the bag, the buyer
    /// gets it by letter (the town's traders simply take it), and the price the request held is paid into the seller's
    /// profit, to be collected like a sale's.
    /// </summary>
    private void SellToWant(Player player, C_TRADE_MARKET_SELL_TO_ASK request)
    {
        var want = Book.Wants.Find(want => want.TradeId == request.TradeID && want.State == OnSale);
        Refusal.Unless(want is not null, ShopRefusals.ListingGone);
        Refusal.Unless(want.BuyerId != player.Id, ShopRefusals.OwnRequest);
        var (stack, _) = TradableStack(player, request.PlayerBackpackID);
        Refusal.Unless(stack.ItemID == want.ItemId, ShopRefusals.NotTradable);
        Refusal.Unless(stack.Num >= want.Num, ShopRefusals.TooFewToFill);

        Items.Remove(player, stack, want.Num, FromConstant.BACKPACK_USE_GOODS);
        Book.Wants.Remove(want);
        var crystal = IsCrystal(want.ItemId);
        if (crystal)
            player.MarketDiamondProfit += want.Total;
        else
            player.MarketProfit += want.Total;
        Note(player, want, SoldOperation);
        player.Send(
            new S_TRADE_MARKET_SELL_TO_ASK
            {
                TradeID = want.TradeId,
                ItemID = want.ItemId,
                Diamond = want.Total,
            }
        );
        player.Send(
            crystal
                ? new S_SYN_TRADE_MARKET_DIAMOND_TWO { Diamond = Clamp(player.MarketDiamondProfit) }
                : new S_SYN_TRADE_MARKET_DIAMOND { Diamond = Clamp(player.MarketProfit) }
        );
        if (want.BuyerId == 0 || Server.FindPlayer(want.BuyerId) is not { } buyer)
            return;

        Note(buyer, want, BoughtOperation);
        Area<MailArea>()
            .Send(
                buyer,
                FilledTheme,
                $"{player.Name} has filled your request to buy and sold you {want.Num}. They are enclosed.",
                MailArea.Attachment([new Goods(want.ItemId, want.Num)])
            );
        want.State = Gone;
        buyer.Send(Update(want.TradeId, want.State, BuyerRecord, type: SoldUpdate));
    }

    private const string FilledTheme = "Your request to buy is filled";

    private void Note(Player player, Want want, int operation) =>
        player.MarketLog.Add(
            new TradeMarketLogMsg
            {
                CreateTime = Now,
                ItemID = want.ItemId,
                Diamond = Clamp(want.Total / Math.Max(want.Num, 1)),
                TotalDiamond = want.Total,
                Operation = operation,
                RewardType = 6,
            }
        );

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
