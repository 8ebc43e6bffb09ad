using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The player market: one player lists part of a stack for a price, another buys it, and the seller collects the
/// profit. Listings are shared by all players and saved with the server's state.
/// </summary>
public sealed partial class MarketArea : SandboxArea
{
    /// <summary>The stalls that everybody has; VIP levels add those of their list.</summary>
    public const int Booths = 18;

    private const int VipBoothsConstant = 396;

    private const int YbMarketItemsConstant = 501;
    private const int MostCode = 99999;
    private const int DiamondEarningsKey = 3;

    /// <summary>The market's own count request; the forge's kinds (2 and 3) also want the offers.</summary>
    private const int CountsOnly = 1;
    private const int EquipmentBuilding = 2;
    private const int LeastCollection = 20;
    private const int OnSale = 0;
    private const int Expired = 1;
    private const int Gone = 2;
    private const int BoughtOperation = 1;
    private const int SoldOperation = 2;
    private const int SoldUpdate = 2;
    private const long ListingMilliseconds = 48L * 3600 * 1000;
    private const int EquipmentType = 6000;

    /// <summary>Gear below this quality is not traded on the market.</summary>
    private const int LeastEquipmentQuality = 4;

    /// <summary>The packs whose stacks may be put up: the bag, the holy suit's and the seals'.</summary>
    private static readonly int[] SellablePacks = [Pack.Bag, HolyFurnishArea.Bag, SealArea.SealBag];

    private InventoryArea Items => Server.Items;

    private MarketBook Book => Server.Accounts.Shared<MarketBook>();

    protected internal override void Start()
    {
        On<C_TRADE_MARKET_LIST_CNT>(Counts);
        On<C_TRADE_MARKET_LIST>(List);
        On<C_TRADE_MARKET_PLAYER_LIST>(
            (player, _) =>
                player.Send(
                    new S_TRADE_MARKET_PLAYER_LIST
                    {
                        TradeMarketMsg = { Own(player).Select(Record), OwnWants(player).Select(Record) },
                    }
                )
        );
        On<C_TRADE_MARKET_SELL>(Sell);
        On<C_TRADE_MARKET_GET_BACK>(GetBack);
        On<C_TRADE_MARKET_BUY>(Buy);
        On<C_TRADE_MARKET_SELL_AGAIN>(SellAgain);
        On<C_TRADE_MARKET_SEARCH>(Search);
        On<C_TRADE_MARKET_LOG>((player, _) => player.Send(new S_TRADE_MARKET_LOG { LogList = { player.MarketLog } }));
        On<C_TRADE_MARKET_RECEIVE_DIAMOND>((player, _) => Collect(player, crystal: false));
        On<C_TRADE_MARKET_RECEIVE_DIAMOND_TWO>((player, _) => Collect(player, crystal: true));
        On<C_TRADE_MARKET_ASK_BUY>(
            (player, request) => PlaceWant(player, request.ItemID, request.Num, request.Diamond)
        );
        On<C_TRADE_MARKET_SELL_TO_ASK>(SellToWant);
        SeedTownWants();
        StockTownsfolkStalls();
    }

    /// <summary>Both profits waiting to be collected: the trade tokens', and the diamonds' under their extra key.</summary>
    protected internal override void FillLoginData(Player player, LoginDataMsg data)
    {
        data.PlayerExt.TradeMarketEarnings = Clamp(player.MarketProfit);
        data.PlayerExt.ExtralDataMap.Add(
            new ExtralDataMapMsg { Key = DiamondEarningsKey, Value = Clamp(player.MarketDiamondProfit) }
        );
    }

    protected internal override void Tick(float seconds)
    {
        foreach (var listing in Book.Listings.Where(listing => listing.State == OnSale && Now > listing.Until))
        {
            listing.State = Expired;
            Server.FindPlayer(listing.SellerId)?.Send(Update(listing, 0));
        }

        ExpireWants();
    }

    /// <summary>Whether an item trades in diamonds; the others trade in trade tokens.</summary>
    public bool IsCrystal(int itemId) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(YbMarketItemsConstant))
            .SelectMany(list => list)
            .Contains(itemId);

    private IEnumerable<Listing> Own(Player player) => Book.Listings.Where(listing => listing.SellerId == player.Id);

    private IEnumerable<Listing> OnSaleOf(Func<Config_item, bool> fits) =>
        Book.Listings.Where(listing =>
            listing.State == OnSale
            && Server.Tables.item.dict.TryGetValue(listing.Stack.ItemID, out var row)
            && fits(row)
        );

    private void Counts(Player player, C_TRADE_MARKET_LIST_CNT request)
    {
        var answer = new S_TRADE_MARKET_LIST_CNT
        {
            Type = request.Type,
            Level = request.Level,
            SubType = { request.SubType },
        };
        var groups = OnSaleOf(row => request.SubType.Contains(row.SUB_TYPE))
            .GroupBy(listing =>
                Server.Tables.item.dict[listing.Stack.ItemID] is var row ? (row.SUB_TYPE, row.CAREER, row.SEX) : default
            );
        if (request.Type != CountsOnly)
            answer.TradeMarketMsg.AddRange(OffersFor(player, request));
        foreach (var group in groups)
            answer.ListCnt.Add(
                new TradeMarketCntMsg
                {
                    SubType = group.Key.SUB_TYPE,
                    Career = group.Key.CAREER,
                    Gender = group.Key.SEX,
                    Cnt = group.Count(),
                }
            );
        player.Send(answer);
    }

    private void List(Player player, C_TRADE_MARKET_LIST request)
    {
        var answer = new S_TRADE_MARKET_LIST
        {
            Type = request.Type,
            TradeMarketID = request.TradeMarketID,
            SubType = { request.SubType },
        };

        if (request.Type == 0)
            answer.TradeMarketMsg.AddRange(OnSaleOf(row => request.SubType.Contains(row.SUB_TYPE)).Select(Record));
        else if (request.Type == AskToBuy)
            answer.TradeMarketMsg.AddRange(WantsOfOthers(player, request.SubType).Select(Record));
        answer.Size = answer.TradeMarketMsg.Count;
        player.Send(answer);
    }

    private void Search(Player player, C_TRADE_MARKET_SEARCH request)
    {
        var found = OnSaleOf(row => row.ITEM_ID == request.ItemID).Select(Record).ToList();
        player.Send(
            new S_TRADE_MARKET_SEARCH
            {
                TradeMarketMsg = { found },
                Size = found.Count,
                UseType = request.UseType,
                Type = request.Type,
            }
        );
    }

    /// <summary>
    /// A stack of the character's that the market trades: unbound, of the bag, the holy suit's bag or the seals' bag,
    /// priced and of a traded sub-type, and, for gear of the bag, from quality 4 up.
    /// </summary>
    private (PlayerBackpackMsg Stack, Config_item Row) TradableStack(Player player, long backpackId)
    {
        var stack = player.RequireItem(backpackId);
        Refusal.Unless(SellablePacks.Contains(stack.Location), ItemRefusals.NoSuchItem);
        Refusal.Unless(Server.Tables.item.dict.TryGetValue(stack.ItemID, out var row), ItemRefusals.NoSuchItem);
        Refusal.Unless(
            stack.IsBinding == 0
                && row.MIN_DIAMOND_PRICE >= 1
                && Server.Tables.trade_market.AllSubtype.Contains(row.SUB_TYPE)
                && !(stack.Location == Pack.Bag && row.TYPE == EquipmentType && row.QUALITY < LeastEquipmentQuality),
            ShopRefusals.NotTradable
        );
        return (stack, row);
    }

    /// <summary>
    /// Puts part of an unbound stack of the bag, the holy suit's bag or the seals' bag up for sale, within the item's
    /// least and most price for that count. Gear of the bag is traded from quality 4 up.
    /// </summary>
    private void Sell(Player player, C_TRADE_MARKET_SELL request)
    {
        var (stack, row) = TradableStack(player, request.PlayerBackpackID);
        Refusal.Unless(request.Num >= 1 && request.Num <= stack.Num, ShopRefusals.BadAmount);
        Refusal.Unless(request.Password is >= 0 and <= MostCode, ShopRefusals.BadAmount);
        Refusal.Unless(Own(player).Count() < BoothsOf(player), ShopRefusals.StallsFull);
        var (least, most) = ((long)row.MIN_DIAMOND_PRICE * request.Num, (long)row.MAX_DIAMOND_PRICE * request.Num);
        Refusal.Unless(request.Diamond >= least && request.Diamond <= most, ShopRefusals.PriceNotAllowed);

        var piece = stack.Clone();
        piece.Num = request.Num;
        piece.PlayerID = player.Id;
        Items.Remove(player, stack, request.Num, FromConstant.BACKPACK_USE_GOODS);
        var listing = new Listing
        {
            TradeId = ++Book.LastTradeId,
            SellerId = player.Id,
            Stack = piece,
            Total = request.Diamond,
            Password = request.Password,
            State = OnSale,
            Until = Now + ListingMilliseconds,
        };
        Book.Listings.Add(listing);
        player.Send(new S_TRADE_MARKET_SELL { TradeMarketMsg = Record(listing) });
    }

    private int BoothsOf(Player player) => Booths + Area<VipArea>().Allowance(player, VipBoothsConstant);

    private Listing RequireOwn(Player player, int tradeId)
    {
        var listing = Book.Listings.Find(listing => listing.TradeId == tradeId);
        Refusal.Unless(listing is not null && listing.SellerId == player.Id, ShopRefusals.ListingGone);
        return listing;
    }

    private void GetBack(Player player, C_TRADE_MARKET_GET_BACK request)
    {
        if (request.Type == AskToBuy)
        {
            WithdrawWant(player, request.TradeID);
            return;
        }

        Refusal.Unless(request.Type == 0, ShopRefusals.ListingGone);
        var listing = RequireOwn(player, request.TradeID);
        Items.RequireRoom(player, [InventoryArea.GoodsOf(listing.Stack)]);
        Book.Listings.Remove(listing);
        var stack = listing.Stack.Clone();
        stack.PlayerBackpackID = 0;
        Items.Receive(player, stack);
        player.Send(new S_TRADE_MARKET_GET_BACK { TradeID = request.TradeID, Type = request.Type });
    }

    private void SellAgain(Player player, C_TRADE_MARKET_SELL_AGAIN request)
    {
        var listing = RequireOwn(player, request.TradeID);
        Refusal.Unless(listing.State != OnSale, ShopRefusals.NotOnSale);
        (listing.State, listing.Until) = (OnSale, Now + ListingMilliseconds);
        player.Send(Update(listing, 0));
    }

    /// <summary>
    /// Buys a listing by its trade id. The price and the goods are those the server holds for the listing, whatever a
    /// chat link said of them; a listing that has gone is refused, and nothing is taken.
    /// </summary>
    private void Buy(Player player, C_TRADE_MARKET_BUY request)
    {
        var listing = Purchase(player, request.TradeID);
        player.Send(new S_TRADE_MARKET_BUY { TradeID = listing.TradeId, ItemID = listing.Stack.ItemID });
    }

    /// <summary>
    /// Buys a listing for the player at the price the server holds, or refuses; the seller is paid. A purchase is the
    /// buyer's part in the calendar's market trading.
    /// </summary>
    public Listing Purchase(Player player, int tradeId)
    {
        var listing = Offered(player, tradeId);
        var crystal = IsCrystal(listing.Stack.ItemID);
        var money = MoneyOf(listing);
        Items.RequireRoom(player, [InventoryArea.GoodsOf(listing.Stack)]);
        player.Require(money, listing.Total);

        player.Take(money, listing.Total);
        Book.Listings.Remove(listing);
        var stack = listing.Stack.Clone();
        (stack.PlayerBackpackID, stack.PlayerID) = (0, player.Id);
        Items.Receive(player, stack);
        Note(player, listing, BoughtOperation);
        Area<ActivePointsArea>().Join(player, ActivePointsArea.MarketActivity);
        if (Server.FindPlayer(listing.SellerId) is not { } seller)
            return listing;

        if (crystal)
            seller.MarketDiamondProfit += listing.Total;
        else
            seller.MarketProfit += listing.Total;
        Note(seller, listing, SoldOperation);
        listing.State = Gone;
        seller.Send(Update(listing, SoldUpdate));
        seller.Send(
            crystal
                ? new S_SYN_TRADE_MARKET_DIAMOND_TWO { Diamond = Clamp(seller.MarketDiamondProfit) }
                : new S_SYN_TRADE_MARKET_DIAMOND { Diamond = Clamp(seller.MarketProfit) }
        );
        return listing;
    }

    /// <summary>A listing on sale that the player may buy, or a refusal; nothing is bought.</summary>
    public Listing Offered(Player player, int tradeId)
    {
        var listing = Book.Listings.Find(listing => listing.TradeId == tradeId && listing.State == OnSale);
        Refusal.Unless(listing is not null, ShopRefusals.ListingGone);
        Refusal.Unless(listing.SellerId != player.Id, ShopRefusals.OwnListing);
        return listing;
    }

    /// <summary>
    /// A listing that the forge's automatic buying may take on the way: on sale to the player, and open to all. One
    /// locked with a code is for the buyer who was given it, and only the market's own buying asks for the code.
    /// </summary>
    public Listing OfferedToAll(Player player, int tradeId)
    {
        var listing = Offered(player, tradeId);
        Refusal.Unless(listing.Password == 0, ShopRefusals.LockedListing);
        return listing;
    }

    /// <summary>
    /// Refuses unless the player has the room for all the listings and the money for them together with another cost,
    /// so that buying them one after the other cannot stop half-way.
    /// </summary>
    public void RequireCanBuy(Player player, IReadOnlyCollection<Listing> listings, IEnumerable<Goods> alsoPaid)
    {
        Items.RequireRoom(player, listings.Select(listing => InventoryArea.GoodsOf(listing.Stack)));
        var prices = listings
            .Select(listing => (Money: MoneyOf(listing), Amount: (long)listing.Total))
            .Concat(alsoPaid.Select(part => (Money: Items.CurrencyOf(part.ItemId)!.Value, Amount: (long)part.Count)));
        foreach (var money in prices.GroupBy(price => price.Money, price => price.Amount))
            player.Require(money.Key, money.Sum());
    }

    private Currency MoneyOf(Listing listing) => IsCrystal(listing.Stack.ItemID) ? Currency.Diamond : Currency.ShopCoin;

    /// <summary>
    /// The offers that the forge's automatic buying may take: by sub-type, and quality and level when given. Equipment
    /// building names the least level of its rate row, whose pieces reach far above it; the smithy's compose names the
    /// one level its recipe takes. A player's own listings are left out, since nobody may buy his own, and so are those
    /// locked with a code. The cheapest come first, since the client takes the first offers that make its compose
    /// certain.
    /// </summary>
    private IEnumerable<TradeMarketForAutoBuyMsg> OffersFor(Player player, C_TRADE_MARKET_LIST_CNT request) =>
        OnSaleOf(row =>
                request.SubType.Contains(row.SUB_TYPE)
                && (request.Quality.Count == 0 || request.Quality.Contains(row.QUALITY))
                && (
                    request.Level == 0
                    || (request.Type == EquipmentBuilding ? row.LEVEL >= request.Level : row.LEVEL == request.Level)
                )
            )
            .Where(listing => listing.Stack.Num == 1 && listing.SellerId != player.Id && listing.Password == 0)
            .OrderBy(listing => listing.Total)
            .ThenBy(listing => listing.TradeId)
            .Select(listing => new TradeMarketForAutoBuyMsg
            {
                TradeID = listing.TradeId,
                TotalDiamond = (int)listing.Total,
                ItemID = listing.Stack.ItemID,
            });

    private void Collect(Player player, bool crystal)
    {
        var profit = crystal ? player.MarketDiamondProfit : player.MarketProfit;
        Refusal.Unless(profit >= LeastCollection, ShopRefusals.NothingToCollect);
        player.Give(crystal ? Currency.Diamond : Currency.ShopCoin, profit);
        if (crystal)
        {
            player.MarketDiamondProfit = 0;
            player.Send(new S_SYN_TRADE_MARKET_DIAMOND_TWO());
        }
        else
        {
            player.MarketProfit = 0;
            player.Send(new S_SYN_TRADE_MARKET_DIAMOND());
        }
    }

    private void Note(Player player, Listing listing, int operation) =>
        player.MarketLog.Add(
            new TradeMarketLogMsg
            {
                CreateTime = Now,
                ItemID = listing.Stack.ItemID,
                Diamond = Clamp(listing.Total / Math.Max(listing.Stack.Num, 1)),
                TotalDiamond = listing.Total,
                Operation = operation,
                RewardType = 6,
            }
        );

    private static int Clamp(long value) => (int)Math.Min(value, int.MaxValue);

    private static S_SYN_TRADE_MARKET_UPDATE Update(Listing listing, int type) =>
        Update(listing.TradeId, listing.State, buyOrSell: 0, type);

    /// <summary>The new state of a listing (<paramref name="buyOrSell"/> 0) or of a request to buy (1).</summary>
    private static S_SYN_TRADE_MARKET_UPDATE Update(int tradeId, int state, int buyOrSell, int type) =>
        new()
        {
            Type = type,
            BuyOrSell = buyOrSell,
            UpdateMsg =
            {
                new TradeMarketUpdateMsg { TradeID = tradeId, State = state },
            },
        };

    /// <summary>A listing as the wire carries it. The purchase code goes with it, as the client expects.</summary>
    private TradeMarketMsg Record(Listing listing) =>
        new()
        {
            TradeID = listing.TradeId,
            RewardType = 6,
            TotalDiamond = listing.Total,
            Diamond = Clamp(listing.Total / Math.Max(listing.Stack.Num, 1)),
            PbMsg = listing.Stack.Clone(),
            Num = listing.Stack.Num,
            Password = listing.Password,
            State = listing.State,
            BuyOrSell = 0,
        };

    /// <summary>Every listing of the market.</summary>
    public sealed class MarketBook
    {
        public int LastTradeId { get; set; }

        public List<Listing> Listings { get; set; } = [];

        public List<Want> Wants { get; set; } = [];
    }

    /// <summary>Part of a stack put up for sale by one player.</summary>
    public sealed class Listing
    {
        public int TradeId { get; set; }

        public long SellerId { get; set; }

        public PlayerBackpackMsg Stack { get; set; } = new();

        public int Total { get; set; }

        public int Password { get; set; }

        public int State { get; set; }

        public long Until { get; set; }
    }
}
