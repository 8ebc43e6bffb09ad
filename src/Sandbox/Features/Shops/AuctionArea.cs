using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The guild and world auctions: lots that players bid on in diamonds, with a fixed price for some. A bid holds the
/// bidder's diamonds until it is beaten, when they go back; a fixed-price purchase ends the lot at once. What is won
/// comes bound, as the fixed-price dialog shows it, since bound diamonds pay for it.
/// </summary>
public sealed class AuctionArea : SandboxArea
{
    private const int GuildLog = 1;
    private const int WorldLog = 2;
    private const int GuildAuction = 83;
    private const int GuildAuctionTwo = 87;
    private const int WorldAuction = 84;
    private const int WorldAuctionTwo = 88;
    private const int BidDelayConstant = 2541;
    private const int RaiseStepsConstant = 371;
    private const int HeldDiamondsKey = 277;
    private const int AuctionOpenedEvent = 5;
    private const int AuctionClosedEvent = 7;

    /// <summary>The lots that every auction day begins with: item, count.</summary>
    private static readonly (int ItemId, int Count)[] Stock =
    [
        (6011205, 1),
        (6012205, 1),
        (6013205, 1),
        (120012, 3),
        (120011, 5),
        (6014206, 1),
    ];

    private AuctionBook Book => Server.Accounts.Shared<AuctionBook>();

    /// <summary>The players in the game who have been told, since they came in, that an auction runs.</summary>
    private readonly HashSet<long> toldOpen = [];

    protected internal override void Start()
    {
        On<C_GET_TENDER>((player, _) => player.Send(Tenders(player)));
        On<C_SUBMIT_TENDER>(Bid);
        On<C_BUY_TENDER_ITEM>(BuyOutright);
        On<C_GET_TENDER_LOG>(SendLog);
    }

    /// <summary>The diamonds that the character's bids hold, which the auction tab shows, come with the login.</summary>
    protected internal override void OnEntered(Player player)
    {
        toldOpen.Remove(player.Id);
        if (player.Session is not null)
            player.SendProperty(HeldDiamondsKey, player.HeldDiamonds, atLogin: true);
    }

    protected internal override void OnLeft(Player player) => toldOpen.Remove(player.Id);

    /// <summary>
    /// Tells a player who has come in while an auction runs that it is open, as those in the game were told when it
    /// opened, so that his client asks for its lots and lights its dots before he first looks. It waits for his guild's
    /// record, which a client without a guild answers by emptying its guild state, the lots included.
    /// </summary>
    public void TellOpenOnce(Player player)
    {
        if (OpenPeriods(player).Count > 0 && toldOpen.Add(player.Id))
            player.Send(new S_COMMON_SYN_EVENT { Type = AuctionOpenedEvent });
    }

    protected internal override void Tick(float seconds)
    {
        if (Book.Day >= 0 && Book.Day != Area<CalendarArea>().Today)
            Restock();
    }

    /// <summary>
    /// Ends the auction day: every lot with a bid goes by letter to its top bidder, whose held diamonds are spent. Then
    /// stocks the auction anew, keeping the lots that nobody has won but those of guilds that are gone, and tells the
    /// players in the game.
    /// </summary>
    private void Restock()
    {
        var today = Area<CalendarArea>().Today;
        if (Book.Day == today)
            return;

        var ended = Book.Day >= 0;
        Book.Day = today;
        foreach (var lot in Book.Lots.Where(lot => lot.Bidder != 0).ToList())
            Award(lot);
        // The lots of a guild that is gone have nobody left to see them.
        var guilds = Area<GuildArea>().Guilds;
        Book.Lots.RemoveAll(lot => lot.GuildId != 0 && !guilds.Any(guild => guild.Id == lot.GuildId));
        // A guild's lots are its own auction's, and take no place of the world's.
        foreach (var (itemId, count) in Stock)
            if (Server.Tables.item.dict.ContainsKey(itemId) && Book.Lots.Count(lot => lot.GuildId == 0) < Stock.Length)
                Book.Lots.Add(
                    new Lot
                    {
                        TenderId = ++Book.LastTenderId,
                        ItemId = itemId,
                        Num = count,
                    }
                );
        if (!ended)
            return;

        foreach (var player in Server.Players.Where(player => player.IsOnline))
        {
            player.Send(new S_COMMON_SYN_EVENT { Type = AuctionClosedEvent });
            player.Send(new S_COMMON_SYN_EVENT { Type = AuctionOpenedEvent });
        }
    }

    /// <summary>A lot won by the top bid when the day ends: the bid is paid out of the diamonds it held.</summary>
    private void Award(Lot lot)
    {
        Book.Lots.Remove(lot);
        Book.Log.Add(
            new TenderLogMsg
            {
                ItemID = lot.ItemId,
                Num = lot.Num,
                Price = lot.Bid,
                Time = (int)(Now / 1000),
            }
        );
        if (Server.FindPlayer(lot.Bidder) is not { } winner)
            return;

        winner.HeldDiamonds -= lot.Bid;
        SendHeld(winner);
        Area<MailArea>()
            .Send(
                winner,
                "Your auction lot",
                $"Your bid of {lot.Bid} won the lot when the auction day ended. It is enclosed.",
                MailArea.Attachment([new Goods(lot.ItemId, lot.Num, Bound: true)])
            );
    }

    /// <summary>
    /// Puts goods won elsewhere up as a lot of their own: a guild's spoils, such as its boss's, in that guild's auction,
    /// which only its members see and bid in.
    /// </summary>
    public void Consign(int itemId, int count, int guildId = 0)
    {
        if (!Server.Tables.item.dict.ContainsKey(itemId) || count < 1)
            return;
        Restock();
        Book.Lots.Add(
            new Lot
            {
                TenderId = ++Book.LastTenderId,
                ItemId = itemId,
                Num = count,
                GuildId = guildId,
            }
        );
    }

    private S_GET_TENDER Tenders(Player player)
    {
        Restock();
        return new S_GET_TENDER { TenderList = { Book.Lots.Where(lot => Sees(player, lot)).Select(Record) } };
    }

    /// <summary>The lots of the world auction are everybody's; those of a guild's auction its members' only.</summary>
    private bool Sees(Player player, Lot lot) =>
        lot.GuildId == 0 || Area<GuildArea>().GuildOf(player)?.Id == lot.GuildId;

    private static TenderItemInfoMsg Record(Lot lot) =>
        new()
        {
            TenderID = lot.TenderId,
            ItemID = lot.ItemId,
            Num = lot.Num,
            ReqPlayer = lot.Bidder,
            ReqPlayerPrice = lot.Bid,
        };

    private Config_item Row(Lot lot) => Server.Tables.item.dict[lot.ItemId];

    /// <summary>
    /// The second of the day at which each auction period open to the character now began: the world's, and the
    /// guild's for a member of a guild. A period runs on its weekdays, from its start up to, not including, its end
    /// minute, as the client shows it, for a character within its levels once the server has been open its days.
    /// </summary>
    private List<int> OpenPeriods(Player player)
    {
        var now = DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime;
        var second = (int)now.TimeOfDay.TotalSeconds;
        int[] periods = Area<GuildArea>().GuildOf(player) is null
            ? [WorldAuction, WorldAuctionTwo]
            : [WorldAuction, WorldAuctionTwo, GuildAuction, GuildAuctionTwo];
        return
        [
            .. periods
                .Select(id => Server.Tables.daily_activity.dict.GetValueOrDefault(id))
                .OfType<Config_daily_activity>()
                .Where(row =>
                    (row.DATE.Count == 0 || row.DATE.Contains((int)now.DayOfWeek + 1))
                    && second >= (row.START_HOUR * 60 + row.START_MIN) * 60
                    && second < (row.END_HOUR * 60 + row.END_MIN) * 60
                    && player.Level >= row.LEVEL
                    && player.Level <= Math.Max(row.LEVEL, row.LEVEL_MAX)
                    && Area<CalendarArea>().OpenDays >= row.OPEN_DAY
                )
                .Select(row => (row.START_HOUR * 60 + row.START_MIN) * 60),
        ];
    }

    /// <summary>
    /// A lot that a bid or a purchase may be made on now: an auction period is open to the character, a guild's lot is
    /// in his own guild's auction, and a delayed lot takes bids only once the delay after the period's start has passed.
    /// </summary>
    private Lot RequireLot(Player player, int tenderId)
    {
        var periods = OpenPeriods(player);
        Refusal.Unless(periods.Count > 0, ShopRefusals.AuctionClosed);
        var lot = Book.Lots.Find(lot => lot.TenderId == tenderId && Sees(player, lot));
        Refusal.Unless(lot is not null, ShopRefusals.LotGone);
        var second = (int)DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime.TimeOfDay.TotalSeconds;
        var delay = Server.Tables.Constant(BidDelayConstant);
        Refusal.Unless(
            Row(lot).DELAYED_AUCTION == 0 || periods.All(start => second > start + delay),
            ShopRefusals.BiddingNotOpen
        );
        return lot;
    }

    /// <summary>
    /// A bid for the whole lot: at least its starting price and more than the bid it beats, by at least the raise step
    /// that the bid dialog adds, or the fixed price when the step would pass it.
    /// </summary>
    private void Bid(Player player, C_SUBMIT_TENDER request)
    {
        var lot = RequireLot(player, request.TenderID);
        var row = Row(lot);
        var start = (long)row.AUCTION_MINPRICE * lot.Num;
        var outright = (long)row.FORCE_PRICE * lot.Num;
        Refusal.Unless(request.Price >= start && request.Price > lot.Bid, ShopRefusals.BidTooLow);
        Refusal.Unless(
            lot.Bidder == 0
                || request.Price >= lot.Bid + RaiseStep(start, outright)
                || (outright > 0 && request.Price >= outright),
            ShopRefusals.RaiseTooSmall
        );
        if (outright > 0 && request.Price >= outright)
        {
            Win(player, lot, outright);
            return;
        }

        // The diamonds held for one's own earlier bid count towards the new one.
        var own = lot.Bidder == player.Id ? lot.Bid : 0;
        var more = request.Price - own;
        // Diamonds make up for missing bound diamonds; the lot keeps how many and the day of the bid, so that a beaten
        // bid gets them back and no longer counts as spent.
        var payment = player.TakeToGiveBack(Currency.BoundDiamond, more);
        if (lot.Bidder != player.Id)
        {
            Refund(lot);
            lot.BidDiamonds = 0;
        }

        (lot.Bidder, lot.Bid, lot.BidDay) = (player.Id, request.Price, payment.Day);
        lot.BidDiamonds += (int)payment.Diamonds;
        player.HeldDiamonds += request.Price - own;
        SendHeld(player);
        player.Send(new S_SUBMIT_TENDER { TenderID = lot.TenderId, Price = request.Price });
        foreach (var other in Server.Players.Where(other => other.IsOnline && other != player && Sees(other, lot)))
            other.Send(
                new S_SYN_TENDER_NUM
                {
                    TenderID = lot.TenderId,
                    TenderNum = lot.Bid,
                    ReqPlayer = lot.Bidder,
                }
            );
    }

    /// <summary>
    /// The least raise of a bid: by the lot's starting price (up to 100, up to 10,000, more) for a lot with a fixed
    /// price, the fourth step for one without; none when the steps are not set.
    /// </summary>
    private long RaiseStep(long start, long outright)
    {
        var steps = Server
            .Tables.ConstantExt(RaiseStepsConstant)
            .Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(step => long.TryParse(step, CultureInfo.InvariantCulture, out var value) ? value : 0)
            .ToList();
        var index =
            outright == 0 ? 3
            : start <= 100 ? 0
            : start <= 10000 ? 1
            : 2;
        return steps.ElementAtOrDefault(index);
    }

    private void BuyOutright(Player player, C_BUY_TENDER_ITEM request)
    {
        var lot = RequireLot(player, request.TenderID);
        var outright = (long)Row(lot).FORCE_PRICE * lot.Num;
        Refusal.Unless(outright > 0, ShopRefusals.NoFixedPrice);
        Win(player, lot, outright);
    }

    private void Win(Player player, Lot lot, long price)
    {
        var own = lot.Bidder == player.Id ? lot.Bid : 0;
        // A lot comes bound, so it finds room beside bound stacks of its kind only.
        Server.Items.RequireRoom(player, [new Goods(lot.ItemId, lot.Num, Bound: true)]);
        player.Require(Currency.BoundDiamond, price - own);
        player.Take(Currency.BoundDiamond, price - own);
        if (lot.Bidder == player.Id)
        {
            player.HeldDiamonds -= own;
            SendHeld(player);
        }
        else
        {
            Refund(lot);
        }

        Book.Lots.Remove(lot);
        Book.Log.Add(
            new TenderLogMsg
            {
                ItemID = lot.ItemId,
                Num = lot.Num,
                Price = (int)price,
                Time = (int)(Now / 1000),
            }
        );
        Server.Items.Give(player, lot.ItemId, lot.Num, bound: true);
        foreach (var other in Server.Players.Where(other => other.IsOnline && Sees(other, lot)))
            other.Send(new S_BUY_TENDER_ITEM { TenderID = lot.TenderId, BuyPlayer = player.Id });
    }

    /// <summary>
    /// Gives a beaten bid back to its bidder, in the bound diamonds and the diamonds it was paid with, and they no longer
    /// count as spent on the day of the bid. A bid that kept no day is given back without changing what was counted.
    /// </summary>
    private void Refund(Lot lot)
    {
        if (lot.Bidder == 0 || Server.FindPlayer(lot.Bidder) is not { } beaten)
            return;

        var diamonds = Math.Clamp(lot.BidDiamonds, 0, lot.Bid);
        beaten.GiveBack(new Payment(Currency.BoundDiamond, lot.Bid - diamonds, diamonds, lot.BidDay));
        beaten.HeldDiamonds -= lot.Bid;
        SendHeld(beaten);
    }

    private static void SendHeld(Player player) => player.SendProperty(HeldDiamondsKey, player.HeldDiamonds);

    /// <summary>Both pages show the one auction's lots, so both tell what it has sold.</summary>
    private void SendLog(Player player, C_GET_TENDER_LOG request) =>
        player.Send(
            new S_GET_TENDER_LOG
            {
                Type = request.Type is GuildLog or WorldLog ? request.Type : WorldLog,
                LogList = { Book.Log },
            }
        );

    /// <summary>The lots of the auction and what has been sold.</summary>
    public sealed class AuctionBook
    {
        public int Day { get; set; } = -1;

        public int LastTenderId { get; set; }

        public List<Lot> Lots { get; set; } = [];

        public List<TenderLogMsg> Log { get; set; } = [];
    }

    /// <summary>An item and a count on auction, with its top bid.</summary>
    public sealed class Lot
    {
        public int TenderId { get; set; }

        public int ItemId { get; set; }

        public int Num { get; set; }

        public long Bidder { get; set; }

        public int Bid { get; set; }

        /// <summary>The part of the top bid that was paid in diamonds.</summary>
        public int BidDiamonds { get; set; }

        /// <summary>The game day on which the top bid was paid; 0 for a bid held from before lots kept it.</summary>
        public int BidDay { get; set; }

        /// <summary>The guild whose auction holds the lot; 0 for the world auction.</summary>
        public int GuildId { get; set; }
    }
}
