using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// Sells the rows of the shop table and the exchange shops: checks the level, the limit, the room and the money, takes
/// the price, gives the goods and keeps the counts of the limit periods.
/// </summary>
public sealed class ShopArea : SandboxArea, IResetsDaily
{
    public const int MysticalShop = 11;

    /// <summary>The stock of each mystical offer, shared by all players and filled again each game day.</summary>
    private const int MysticalStock = 20;

    private const int Daily = 0;
    private const int Weekly = 1;
    private const int MostAtOnce = 999;
    private const string TokenShopsKey = "TokenLeftTreeShow";
    private const int NewCurrencyKey = 17;
    private const int SpiritEnergyKey = 13;
    private const int BalloonEssenceKey = 61;
    private const int EnergyPriceConstant = 23;
    private const int EnergyUnitsConstant = 24;
    private const int WeekCardTenths = 9;
    private const int ExpBubbleRowConstant = 2515;
    private const int GiftRowsConstant = 459;

    private InventoryArea Items => Server.Items;

    protected internal override void Start()
    {
        On<C_SHOP_BUY_LOG>((player, _) => SendLog(player));
        On<C_SHOP_BUY>(Buy);
        On<C_SHOP_BUY_FOR_PLAYER>(BuyForPlayer);
        On<C_SHOP_GET_EXCHANGE_LOG>(SendExchangeLog);
        On<C_SHOP_EXCHANGE>(Exchange);
        On<C_CROSS_SINGLE_GET_MYSSHOP>((player, _) => SendMysticalStock(player));
        On<C_BUY_CONSTANT>(BuyConstant);
    }

    /// <summary>The period in which a count of this kind is kept: today, this week (from Monday), or for ever.</summary>
    private int PeriodOf(int saveType) =>
        saveType switch
        {
            Daily => Area<CalendarArea>().Today,
            Weekly => Area<CalendarArea>().Week,
            _ => 0,
        };

    private int Bought(Dictionary<int, PurchaseCount> counts, int id, int saveType) =>
        counts.TryGetValue(id, out var count) && count.Period == PeriodOf(saveType) ? count.Count : 0;

    private void Count(Dictionary<int, PurchaseCount> counts, int id, int saveType, int more) =>
        counts[id] = new PurchaseCount { Count = Bought(counts, id, saveType) + more, Period = PeriodOf(saveType) };

    private void SendLog(Player player)
    {
        var log = new S_SHOP_BUY_LOG();
        foreach (var (id, _) in player.ShopPurchases)
            if (Server.Tables.shop.dict.TryGetValue(id, out var row))
                log.LogMsg.Add(new IntIntMapMsg { Key = id, Value = Bought(player.ShopPurchases, id, row.SAVE_TYPE) });
        player.Send(log);
    }

    /// <summary>The unit price of a row in a money type, 0 when the row is not sold for it.</summary>
    private static int PriceIn(Config_shop row, int moneyType) =>
        moneyType switch
        {
            (int)Currency.Gold => row.MONEY,
            (int)Currency.BoundDiamond => row.BIND_DIAMOND,
            (int)Currency.Diamond => row.DIAMOND,
            (int)Currency.BonusDiamond => row.BONUS,
            _ => 0,
        };

    /// <summary>Checks all of a purchase and answers its cost; nothing is taken here.</summary>
    private (Config_shop Row, long Cost) Check(
        Player payer,
        Player receiver,
        int shopId,
        int num,
        int moneyType,
        bool inMall = true
    )
    {
        // A row that the mall does not list is still sold: the quick-buy boxes name such rows.
        Refusal.Unless(Server.Tables.shop.dict.TryGetValue(shopId, out var row), ShopRefusals.NotOnSale);
        var price = PriceIn(row, moneyType);
        Refusal.Unless(price > 0, ShopRefusals.NotOnSale);
        // A running week card takes a tenth off every diamond price, cut down to a whole diamond, as the mall and the
        // buying boxes show it to the card's holder; a row bought from its own pad keeps the price that pad shows.
        if (moneyType == (int)Currency.Diamond && !SoldAtPadPrice(row) && Area<PrizeCentreArea>().WeekCardRuns(payer))
            price = price * WeekCardTenths / 10;
        // A row whose limit is used up for the period says so, whatever count is asked: a box opened at what is left
        // asks for none.
        if (row.LIMIT_NUM >= 1)
            Refusal.Unless(
                Bought(payer.ShopPurchases, shopId, row.SAVE_TYPE) < row.LIMIT_NUM,
                ShopRefusals.LimitReached
            );
        Refusal.Unless(num is >= 1 and <= MostAtOnce, ShopRefusals.BadAmount);
        Refusal.Unless(payer.Level >= Math.Max(row.OPEN_LEVEL, row.LEVEL), ShopRefusals.LevelTooLow);
        // A row with a VIP level, such as the offer beside the bound-diamond wishes, is sold from that level on.
        Refusal.Unless(Area<VipArea>().LevelOf(payer) >= row.VIP_LEVEL, WelfareRefusals.VipTooLow);
        // A row waits for its day of the server and for the career transfer that its buying asks, as the mall shows.
        Refusal.Unless(Area<CalendarArea>().OpenDays >= row.OPEN_DAY, ShopRefusals.NotOnSale);
        Refusal.Unless(payer.TransferStage >= row.CARR_LEVEL, ShopRefusals.TransferTooLow);
        Refusal.Unless(Area<NewServerArea>().SellsShopRow(payer, shopId), ShopRefusals.NotOnSale);
        if (row.LIMIT_NUM >= 1)
            Refusal.Unless(
                Bought(payer.ShopPurchases, shopId, row.SAVE_TYPE) + num <= row.LIMIT_NUM,
                ShopRefusals.LimitReached
            );

        // A count times a price is worked out in 64 bits, so no count can wrap it round to a small cost. A discount
        // lowers the unit price, in whole diamonds, as the buying boxes show it.
        // A purchase on the way to another action pays the plain price, which is the one its pad shows.
        var unit = inMall && row.DISCOUNT > 0 && IsDiscounted(row) ? (long)price * row.DISCOUNT / 10 : price;
        var cost = unit * num;
        Items.RequireRoom(receiver, [new Goods(row.ITEM_ID, num, Binds(payer, receiver, moneyType))]);
        payer.Require((Currency)moneyType, cost);
        return (row, cost);
    }

    /// <summary>The rows that their own pads sell at the plain price: an offer kept for a VIP level, and the experience bubble.</summary>
    private bool SoldAtPadPrice(Config_shop row) =>
        row.VIP_LEVEL > 0 || row.SHOP_ID == Server.Tables.Constant(ExpBubbleRowConstant);

    private bool IsDiscounted(Config_shop row) => (Now - Area<CalendarArea>().OpenedAt) / 1000 <= row.OPTM;

    private void Buy(Player player, C_SHOP_BUY request)
    {
        var row = Sell(player, player, request.ShopID, request.Num, request.Type);
        // The counts go before the answer: on the answer the client redraws the costs of the pad it bought for, and
        // a limited offer that this purchase used up is then no longer made.
        SendLog(player);
        player.Send(
            new S_SHOP_BUY
            {
                ShopID = row.SHOP_ID,
                ItemID = row.ITEM_ID,
                NewNum = request.Num,
                Type = request.Type,
            }
        );
    }

    /// <summary>
    /// Takes the price from the payer, gives the goods to the receiver and counts the purchase against the payer's
    /// limits. Goods paid with bound diamonds are bound, but for a gift.
    /// </summary>
    private Config_shop Sell(Player payer, Player receiver, int shopId, int num, int moneyType, bool inMall = true)
    {
        var (row, cost) = Check(payer, receiver, shopId, num, moneyType, inMall);
        payer.Take((Currency)moneyType, cost);
        Items.Give(receiver, row.ITEM_ID, num, bound: Binds(payer, receiver, moneyType));
        Count(payer.ShopPurchases, row.SHOP_ID, row.SAVE_TYPE, num);
        if (inMall)
            Area<TimedActivitiesArea>().OnMallPurchase(payer);
        return row;
    }

    /// <summary>
    /// Sells what another action buys on its way, such as a compose's missing materials: each row at its plain price in
    /// bound diamonds, or in diamonds when it has none, and within its limits as in the mall. Every purchase is checked
    /// before any is paid, and the counts go to the client as the mall's do; the mall's activities do not count it.
    /// </summary>
    public void SellOnTheWay(Player player, IReadOnlyList<(int ShopId, int Num)> purchases)
    {
        var planned = new Dictionary<int, int>();
        var money = new List<Goods>();
        foreach (var (shopId, num) in purchases)
        {
            Refusal.Unless(Server.Tables.shop.dict.TryGetValue(shopId, out var row), ShopRefusals.NotOnSale);
            planned[shopId] = planned.GetValueOrDefault(shopId) + num;
            Check(player, player, shopId, planned[shopId], (int)MoneyOnTheWay(row), inMall: false);
            var (_, cost) = Check(player, player, shopId, num, (int)MoneyOnTheWay(row), inMall: false);
            money.Add(new Goods(Items.ItemOf(MoneyOnTheWay(row)), (int)Math.Min(int.MaxValue, cost)));
        }

        // All of them together, the diamonds that stand in for bound ones counted once.
        Items.Require(player, money);

        foreach (var (shopId, num) in purchases)
            Sell(player, player, shopId, num, (int)MoneyOnTheWay(Server.Tables.shop.dict[shopId]), inMall: false);
        if (purchases.Count > 0)
            SendLog(player);
    }

    /// <summary>
    /// Whether the goods come bound: paid with bound diamonds for oneself. A present comes unbound, and its room is
    /// looked for beside the receiver's unbound stacks.
    /// </summary>
    private static bool Binds(Player payer, Player receiver, int moneyType) =>
        receiver == payer && moneyType == (int)Currency.BoundDiamond;

    private static Currency MoneyOnTheWay(Config_shop row) =>
        row.BIND_DIAMOND > 0 ? Currency.BoundDiamond : Currency.Diamond;

    /// <summary>
    /// A present goes to one of the player's friends, whom alone the mall's list offers, and only of the rows for which
    /// the mall shows its give button; the goods come unbound, so no other row may be paid in bound diamonds for them.
    /// </summary>
    private void BuyForPlayer(Player player, C_SHOP_BUY_FOR_PLAYER request)
    {
        Refusal.Unless(
            InventoryArea
                .Numbers(Server.Tables.ConstantExt(GiftRowsConstant))
                .SelectMany(list => list)
                .Contains(request.ShopID),
            ShopRefusals.NotAGift
        );
        Refusal.Unless(
            request.FriendID != player.Id && Server.FindPlayer(request.FriendID) is not null,
            ShopRefusals.NoSuchPlayer
        );
        var friend = Server.FindPlayer(request.FriendID)!;
        Refusal.Unless(player.IsFriendOf(friend), ShopRefusals.NotAFriend);
        var row = Sell(player, friend, request.ShopID, request.Num, request.Type);
        player.Send(
            new S_SHOP_BUY_FOR_PLAYER
            {
                ShopID = row.SHOP_ID,
                ItemID = row.ITEM_ID,
                NewNum = request.Num,
                Type = request.Type,
            }
        );
        SendLog(player);
    }

    private void SendExchangeLog(Player player, C_SHOP_GET_EXCHANGE_LOG request) =>
        SendExchangeLog(player, request.Type);

    /// <summary>
    /// What has been exchanged in the shops of one type in their current periods: every row ever exchanged, also those
    /// whose count a new period has emptied, since the client keeps the count of a row that the log leaves out.
    /// </summary>
    public void SendExchangeLog(Player player, int type)
    {
        var log = new S_SHOP_GET_EXCHANGE_LOG { Type = type };
        foreach (var row in Server.Tables.exchange_shop.list)
            if (row.TYPE == type && player.Exchanges.ContainsKey(row.SHOP_ID))
                log.LogMsg.Add(
                    new IntIntMapMsg { Key = row.SHOP_ID, Value = Bought(player.Exchanges, row.SHOP_ID, row.SAVE_TYPE) }
                );
        player.Send(log);
    }

    /// <summary>At the daily reset the exchange shops the character has used hear their counts again.</summary>
    public void OnNewDay(Player player)
    {
        var types = player
            .Exchanges.Keys.Select(id => Server.Tables.exchange_shop.dict.GetValueOrDefault(id)?.TYPE)
            .OfType<int>()
            .Where(type => type != AscensionArea.CultivationShop)
            .Distinct();
        foreach (var type in types)
            SendExchangeLog(player, type);
    }

    private void Exchange(Player player, C_SHOP_EXCHANGE request)
    {
        Refusal.Unless(
            Server.Tables.exchange_shop.dict.TryGetValue(request.ShopID, out var row),
            ShopRefusals.NotOnSale
        );
        if (row.TYPE == AncientTrialArea.ShopType)
            return;
        if (row.TYPE == GuildArea.ShopType)
            Area<GuildArea>().RequireMember(player);
        Refusal.Unless(request.Num is >= 1 and <= MostAtOnce, ShopRefusals.BadAmount);
        Refusal.Unless(player.Level >= row.SHOW_LEVEL, ShopRefusals.LevelTooLow);
        Refusal.Unless(TokenShopIsOpen(player, row), ShopRefusals.LevelTooLow);
        Refusal.Unless(
            row.MOUNT_ID == 0 || player.Mounts.Exists(mount => mount.MountId == row.MOUNT_ID),
            MountRefusals.NotOwned
        );
        var used = Bought(player.Exchanges, row.SHOP_ID, row.SAVE_TYPE);
        if (row.LIMIT_NUM > 0)
            Refusal.Unless(used + request.Num <= row.LIMIT_NUM, ShopRefusals.LimitReached);
        if (row.TYPE == MysticalShop)
            Refusal.Unless(StockLeft(row.SHOP_ID) >= request.Num, ShopRefusals.OutOfStock);

        var cost = InventoryArea.Numbers(row.COST_CURRENCY).FirstOrDefault() ?? [];
        Refusal.Unless(cost.Count >= 2 && cost[1] > 0, ShopRefusals.NotOnSale);
        var total = (long)cost[1] * request.Num;
        var gives = InventoryArea.Numbers(row.GET_ITEM_INFO).FirstOrDefault() ?? [];
        Refusal.Unless(gives.Count >= 3, ShopRefusals.NotOnSale);
        List<Goods> goods = [new(gives[1], (int)Math.Min((long)gives[2] * request.Num, int.MaxValue))];
        Items.RequireRoom(player, goods);
        player.Require((Currency)cost[0], total);

        player.Take((Currency)cost[0], total);
        Items.Give(player, goods);
        Count(player.Exchanges, row.SHOP_ID, row.SAVE_TYPE, request.Num);
        if (row.TYPE == MysticalShop)
            MysticalSold[row.SHOP_ID] = MysticalSold.GetValueOrDefault(row.SHOP_ID) + request.Num;
        player.Send(new S_SHOP_EXCHANGE { ShopID = row.SHOP_ID, NewNum = used + request.Num });
    }

    /// <summary>
    /// Whether the character may see the token shop that sells the row: a shop of the token list ("type,shop,level,
    /// transfer stage;…") opens at its level and career-transfer stage, as the token pads list and open it. The
    /// exchange rows of other shops are not on that list.
    /// </summary>
    private bool TokenShopIsOpen(Player player, Config_exchange_shop row) =>
        InventoryArea
            .Numbers(Server.Tables.General(TokenShopsKey))
            .FirstOrDefault(shop => shop is [var type, var sub, _, _] && type == row.TYPE && sub == row.CONDITION)
            is not [_, _, var level, var stage]
        || (player.Level >= level && player.TransferStage >= stage);

    private int StockLeft(int shopId) => MysticalStock - MysticalSold.GetValueOrDefault(shopId);

    /// <summary>What has been sold of each mystical offer today; the morning refresh, when clients ask again, fills it up.</summary>
    private Dictionary<int, int> MysticalSold
    {
        get
        {
            var sales = Server.Accounts.Shared<MysticalSales>();
            if (sales.Day != Area<CalendarArea>().Today)
                (sales.Day, sales.Sold) = (Area<CalendarArea>().Today, []);
            return sales.Sold;
        }
    }

    private void SendMysticalStock(Player player)
    {
        var stock = new S_CROSS_SINGLE_GET_MYSSHOP();
        foreach (var row in Server.Tables.exchange_shop.list.Where(row => row.TYPE == MysticalShop))
            stock.Limit.Add(new IntIntMapMsg { Key = row.SHOP_ID, Value = StockLeft(row.SHOP_ID) });
        player.Send(stock);
    }

    /// <summary>
    /// Buys trade tokens, Spirit Energy or Balloon Essence in batches: the extended constants give the price of a batch
    /// and what it holds, by kind. Spirit Energy is paid in bound diamonds, which diamonds make up for, unless diamonds
    /// are asked for; trade tokens and essence are sold for diamonds only, whatever the request asks.
    /// </summary>
    private void BuyConstant(Player player, C_BUY_CONSTANT request)
    {
        Refusal.Unless(request.Type is NewCurrencyKey or SpiritEnergyKey or BalloonEssenceKey, ShopRefusals.NotOnSale);
        Refusal.Unless(request.Num is >= 1 and <= 10000, ShopRefusals.BadAmount);
        var price = PriceOf(EnergyPriceConstant, request.Type);
        var units = PriceOf(EnergyUnitsConstant, request.Type);
        Refusal.Unless(price > 0 && units > 0, ShopRefusals.NotOnSale);
        var (cost, gain) = ((long)price * request.Num, (long)units * request.Num);
        var money = request.Type == SpiritEnergyKey && request.Currency != 1 ? Currency.BoundDiamond : Currency.Diamond;
        if (request.Type == SpiritEnergyKey)
            Items.RequireRoom(player, [new Goods(BalloonArea.EnergyItem, (int)gain)]);
        player.Take(money, cost);
        switch (request.Type)
        {
            case NewCurrencyKey:
                player.Give(Currency.ShopCoin, gain);
                break;
            case SpiritEnergyKey:
                Items.Give(player, BalloonArea.EnergyItem, (int)gain);
                break;
            default:
                Area<BalloonArea>().ChangeEssence(player, (int)gain);
                break;
        }

        player.Send(new S_BUY_CONSTANT { Type = request.Type, Value = (int)Math.Min(gain, int.MaxValue) });
    }

    private int PriceOf(int constant, int kind) =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(constant))
            .FirstOrDefault(pair => pair.Count >= 2 && pair[0] == kind)
            is [_, var value, ..]
            ? value
            : 0;

    /// <summary>What has been sold of each mystical offer on one game day.</summary>
    public sealed class MysticalSales
    {
        public int Day { get; set; }

        public Dictionary<int, int> Sold { get; set; } = [];
    }
}
