using System.Globalization;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The activities that the server configures at run time: answers the list of activity centres with their apps and
/// the app types, sends the list again to everyone in the game whenever an activity opens or ends, and runs the
/// special-value flash sale (goods, limits per sale or per day, prices in diamonds, bound diamonds or real money).
/// </summary>
public sealed class BackStageArea : SandboxArea, IResetsDaily
{
    public const int FlashSaleApp = 1101;

    /// <summary>The avatar sale: a sale app of shape 2 whose one entry shows a look.</summary>
    public const int AvatarSaleApp = 1102;
    private const int AvatarShape = 2;
    private const int SaleCentre = 11;
    private const int ActivityCentre = 42;
    private const long AnnounceDelayMilliseconds = 2000;
    private const int BuyItemType = 11;
    private const int SpecialValueShape = 1;
    private const int DoubleExpType = 12;
    public const int DoubleInstanceType = 13;
    private const int Diamonds = 1;
    private const int BoundDiamonds = 2;
    private const int RealMoney = 3;
    private const long MillisecondsPerDay = 24 * 3_600_000L;

    /// <summary>A sale lasts a week, counted from the game day of the server's opening, and starts again the next.</summary>
    private const int SaleDays = 7;

    /// <summary>The goods of the special-value sale, in their display order.</summary>
    public static readonly IReadOnlyList<BuyItemMsg> FlashSale =
    [
        new()
        {
            Id = 1,
            Type = Diamonds,
            Idx = 1,
            CostDiamond = 60,
            Discount = 8,
            DayCnt = 2,
            Name = "sc,冒险者补给;en,Adventurer's Supplies",
            Reward = "1,112102,10;1,112002,10",
        },
        new()
        {
            Id = 2,
            Type = BoundDiamonds,
            Idx = 2,
            CostBindDiamond = 120,
            MaxCnt = 5,
            Name = "sc,锻造箱;en,Smith's Crate",
            Reward = "1,120006,20;1,120007,5;0,1,20000",
        },
        new()
        {
            Id = 3,
            Type = Diamonds,
            Idx = 3,
            CostDiamond = 300,
            Discount = 5,
            MaxCnt = 1,
            Name = "sc,星辰宝箱;en,Starfall Chest",
            Reward = "1,120012,5;1,120011,5;1,120010,10;1,112104,20",
        },
        new()
        {
            Id = 4,
            Type = RealMoney,
            Idx = 4,
            MaxCnt = 1,
            ProductID = 901,
            Name = "sc,扫荡礼包;en,Crypt Runner's Pack",
            Reward = "1,140101,10",
        },
    ];

    /// <summary>The avatar sale's entry: an outfit shown on the buyer, once a sale.</summary>
    public static readonly IReadOnlyList<BuyItemMsg> AvatarSale =
    [
        new()
        {
            Id = 101,
            Type = Diamonds,
            Idx = 1,
            CostDiamond = 680,
            MaxCnt = 1,
            Name = "sc,龙鳞装;en,Dragonscale Outfit",
            Reward = "4,190105,190106,190107,190108,1,1;0,1,50000;1,123001,5",
            Param = "1,8012;4,190105,190106,190107,190108,1,1",
        },
    ];

    /// <summary>The weekend's value packs: their own goods, counted like the sale's.</summary>
    public static readonly IReadOnlyList<BuyItemMsg> WeekendValuePacks =
    [
        new()
        {
            Id = 201,
            Type = Diamonds,
            Idx = 1,
            CostDiamond = 30,
            DayCnt = 2,
            MaxCnt = 3,
            Name = "sc,周末补给;en,Weekend Supplies",
            Reward = "1,112102,5;1,112002,5",
        },
        new()
        {
            Id = 202,
            Type = BoundDiamonds,
            Idx = 2,
            CostBindDiamond = 80,
            MaxCnt = 3,
            Name = "sc,周末锻造箱;en,Weekend Forge Crate",
            Reward = "1,120006,10;1,120007,3;0,1,10000",
        },
    ];

    /// <summary>The avatar sale's entries on this server: its sample, or those a test puts up before it is asked.</summary>
    public List<BuyItemMsg> AvatarGoods { get; set; } = [.. AvatarSale.Select(goods => goods.Clone())];

    private IReadOnlyList<BuyItemMsg> GoodsOf(int appId) =>
        appId switch
        {
            AvatarSaleApp => AvatarGoods,
            BackStageCatalog.WeekendValuePackApp => WeekendValuePacks,
            _ => FlashSale,
        };

    private string openApps = "";

    /// <summary>The sample activities besides the flash sale; a test may add its own.</summary>
    public List<SampleApp> Apps { get; private set; } = [];

    protected internal override void Start()
    {
        Apps = BackStageCatalog.Build(
            SaleWindow,
            () => FirstSaleDay,
            Area<CalendarArea>().OpenedAt,
            Server.Options.DoubleCopyRewards
        );
        openApps = OpenApps();
        On<C_GET_APP_TIMES>((player, _) => player.Send(AppList()));
        On<C_GET_BUY_ITEM_INFO>(SendFlashSale);
        On<C_BUY_ITEM_AWD>(Buy);
        Accept<C_COUNT_PANEL_INFO>();
        On<C_HEFU_ACTIVITY_INFO>((player, request) => player.Send(new S_HEFU_ACTIVITY_INFO { Type = request.Type }));
    }

    /// <summary>
    /// An activity that opens or ends reaches the players at once: they are sent the new list. The server's time goes
    /// first, since a client keeps only the apps that have opened by its own clock, and one that ran behind would drop
    /// the app that has just opened and hear of it no more.
    /// </summary>
    protected internal override void Tick(float seconds)
    {
        var open = OpenApps();
        if (open == openApps)
            return;

        openApps = open;
        var list = AppList();
        foreach (var player in Server.Players)
        {
            player.Send(new S_HEARTBEAT_CHECK { ServerTime = Now });
            player.Send(list.Clone());
        }
    }

    /// <summary>
    /// The apps that were open a moment ago. A change is announced that late, so that a client whose clock runs a
    /// little behind the server's already counts the new app as open.
    /// </summary>
    private string OpenApps()
    {
        var then = Now - AnnounceDelayMilliseconds;
        var (start, end) = SaleWindow();
        return string.Join(',', Apps.Where(app => app.IsOpenAt(then)).Select(app => app.Id))
            + (start <= then && then < end ? "+" : "");
    }

    /// <summary>
    /// The goods limited per day may be bought again; the player is told the day has turned in each running sale that
    /// has such goods (the flash sale, the weekend's value packs), so its counts start afresh on screen as well. What
    /// goods with a whole limit besides have had in the sale week stands.
    /// </summary>
    public void OnNewDay(Player player)
    {
        foreach (var appId in (int[])[FlashSaleApp, AvatarSaleApp, BackStageCatalog.WeekendValuePackApp])
        {
            var daily = GoodsOf(appId).Where(CountedPerDay).ToList();
            foreach (var goods in daily)
                player.FlashSales.Remove(goods.Id);
            if (daily.Count > 0 && IsOpen(appId))
                player.Send(new S_APP_DAILY_UPDATE { AppID = appId });
        }
    }

    public SampleApp? App(int appId) => Apps.Find(app => app.Id == appId);

    /// <summary>The percent that a running double-experience activity adds to kills: its number; 0 while none runs.</summary>
    public int DoubleExpPercent =>
        Apps.Where(app => app.Type == DoubleExpType && app.IsOpenAt(Now))
            .Select(app => int.TryParse(app.Params, CultureInfo.InvariantCulture, out var percent) ? percent : 0)
            .FirstOrDefault();

    /// <summary>Whether a running double-reward activity names a copy map's mini type and type among its pairs.</summary>
    public bool DoublesRewardsOf(Config_instance row) =>
        Apps.Exists(app =>
            app.Type == DoubleInstanceType
            && app.IsOpenAt(Now)
            && InventoryArea
                .Numbers(app.Params)
                .Exists(pair => pair is [var mini, var type] && mini == row.MINITYPE && type == row.TYPE)
        );

    /// <summary>The app of that id and type, if it runs now.</summary>
    public SampleApp? Running(int appId, int type) =>
        App(appId) is { } app && app.Type == type && app.IsOpenAt(Now) ? app : null;

    /// <summary>
    /// The week of sale that is running now, in server milliseconds. The weeks turn with the day, counted from the
    /// start of the opening's game day, so that no game day falls in two of them: what is recharged or spent on a day
    /// counts in one run only.
    /// </summary>
    private (long Start, long End) SaleWindow()
    {
        var opened = FirstSaleDay;
        var length = SaleDays * MillisecondsPerDay;
        var start = opened + (Now - opened) / length * length;
        return (start, start + length);
    }

    /// <summary>The start of the opening's game day, from which the weeks of sale are counted.</summary>
    private long FirstSaleDay
    {
        get
        {
            var calendar = Area<CalendarArea>();
            return calendar.StartOfDay(calendar.DayOf(calendar.OpenedAt));
        }
    }

    private S_GET_APP_TIMES AppList()
    {
        var (start, end) = SaleWindow();
        var sale = new AppTimesMsg
        {
            AppID = FlashSaleApp,
            AppShape = SpecialValueShape,
            AppStart = start,
            AppEnd = end,
            AppOver = end,
            AppShowStart = start,
            AppShowEnd = end,
        };
        var list = new S_GET_APP_TIMES
        {
            Type = 1,
            AppTimesCenterList =
            {
                new AppTimesCenterMsg
                {
                    AppTimesID = SaleCentre,
                    AppTimesStart = start,
                    AppTimesEnd = end,
                    AppTimesList = { sale, Avatar(sale) },
                },
            },
            AppTimeModelType =
            {
                new IntIntMapMsg { Key = FlashSaleApp, Value = BuyItemType },
                new IntIntMapMsg { Key = AvatarSaleApp, Value = BuyItemType },
            },
        };
        if (Apps.Count == 0)
            return list;

        var centre = new AppTimesCenterMsg
        {
            AppTimesID = ActivityCentre,
            AppTimesStart = Apps.Min(app => app.Window().Start),
            AppTimesEnd = Apps.Max(app => app.Window().End),
        };
        foreach (var app in Apps)
        {
            centre.AppTimesList.Add(app.ToMessage());
            list.AppTimeModelType.Add(new IntIntMapMsg { Key = app.Id, Value = app.Type });
        }
        list.AppTimesCenterList.Add(centre);
        return list;
    }

    private static AppTimesMsg Avatar(AppTimesMsg sale)
    {
        var avatar = sale.Clone();
        (avatar.AppID, avatar.AppShape) = (AvatarSaleApp, AvatarShape);
        return avatar;
    }

    private bool IsOpen(int appId)
    {
        var (start, end) = SaleWindow();
        if (appId == BackStageCatalog.WeekendValuePackApp)
            return Apps.Exists(app => app.Id == appId && app.IsOpenAt(Now));
        return appId is FlashSaleApp or AvatarSaleApp && start <= Now && Now < end;
    }

    /// <summary>
    /// Goods with a daily limit are counted per day, the count the tab shows against that limit, as are goods without
    /// any limit; goods with a whole limit only are counted per sale week.
    /// </summary>
    private static bool CountedPerDay(BuyItemMsg goods) => goods.DayCnt >= 1 || goods.MaxCnt == 0;

    /// <summary>Goods limited both ways are counted per sale week as well, against their whole limit.</summary>
    private static bool HasWholeLimitBesides(BuyItemMsg goods) => goods.DayCnt >= 1 && goods.MaxCnt >= 1;

    private int SaleWeek => (int)(SaleWindow().Start / MillisecondsPerDay);

    private int PeriodOf(BuyItemMsg goods) => CountedPerDay(goods) ? Area<CalendarArea>().Today : SaleWeek;

    private static int LimitOf(BuyItemMsg goods) => CountedPerDay(goods) ? goods.DayCnt : goods.MaxCnt;

    private int Bought(Player player, BuyItemMsg goods) =>
        player.FlashSales.TryGetValue(goods.Id, out var count) && count.Period == PeriodOf(goods) ? count.Count : 0;

    private int BoughtThisWeek(Player player, BuyItemMsg goods) =>
        player.FlashSaleWeeks.TryGetValue(goods.Id, out var count) && count.Period == SaleWeek ? count.Count : 0;

    /// <summary>
    /// The count the client is told, which its page sets against the daily limit: for goods limited both ways it is
    /// raised as far as the whole limit is used up, so that what the page offers today is never more than is left.
    /// </summary>
    private int Told(Player player, BuyItemMsg goods, int bought) =>
        HasWholeLimitBesides(goods)
            ? Math.Max(bought, goods.DayCnt - (goods.MaxCnt - BoughtThisWeek(player, goods)))
            : bought;

    private void SendFlashSale(Player player, C_GET_BUY_ITEM_INFO request)
    {
        Refusal.Unless(IsOpen(request.AppID), ShopRefusals.NotOnSale);
        var answer = new S_GET_BUY_ITEM_INFO { AppID = request.AppID };
        foreach (var goods in GoodsOf(request.AppID))
        {
            answer.BuyItemAwdList.Add(goods.Clone());
            if (Told(player, goods, Bought(player, goods)) is > 0 and var count)
                answer.BuyItemAwdMap.Add(new IntIntMapMsg { Key = goods.Id, Value = count });
        }

        player.Send(answer);
    }

    private void Buy(Player player, C_BUY_ITEM_AWD request)
    {
        Refusal.Unless(IsOpen(request.AppID), ShopRefusals.NotOnSale);
        var goods = GoodsOf(request.AppID).FirstOrDefault(item => item.Id == request.Id);
        Refusal.Unless(goods is { Type: Diamonds or BoundDiamonds }, ShopRefusals.NotOnSale);
        Refusal.Unless(request.Cnt == 1, ShopRefusals.BadAmount);
        var (currency, price) =
            goods!.Type == Diamonds
                ? (Currency.Diamond, goods.CostDiamond)
                : (Currency.BoundDiamond, goods.CostBindDiamond);
        Deliver(player, goods, currency, price, request.AppID);
    }

    /// <summary>
    /// Delivers a real-money offer that the platform has been paid for; false for an unknown product, and false with
    /// the refusal sent to the client for one that cannot be delivered (its limit reached, the bag full).
    /// </summary>
    public bool DeliverPaid(Player player, int productId)
    {
        var sale = ((int[])[FlashSaleApp, AvatarSaleApp])
            .Where(IsOpen)
            .SelectMany(appId => GoodsOf(appId).Select(goods => (AppId: appId, Goods: goods)))
            .FirstOrDefault(entry => entry.Goods is { Type: RealMoney } goods && goods.ProductID == productId);
        if (sale.Goods is not { } paid)
            return false;

        try
        {
            Deliver(player, paid, null, 0, sale.AppId);
            return true;
        }
        catch (Refusal refusal)
        {
            player.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
            return false;
        }
    }

    /// <summary>Checks the limit, the room and the price before anything is taken, then gives the goods.</summary>
    private void Deliver(Player player, BuyItemMsg goods, Currency? currency, long price, int appId)
    {
        var bought = Bought(player, goods);
        Refusal.Unless(bought < LimitOf(goods), ShopRefusals.LimitReached);
        var wholeLimit = HasWholeLimitBesides(goods);
        Refusal.Unless(!wholeLimit || BoughtThisWeek(player, goods) < goods.MaxCnt, ShopRefusals.LimitReached);
        var items = Server.Items.Rewards(player, goods.Reward);
        Server.Items.RequireRoom(player, items);
        if (currency is { } paidIn)
            player.Take(paidIn, price);
        Server.Items.Give(player, items);
        player.FlashSales[goods.Id] = new PurchaseCount { Count = bought + 1, Period = PeriodOf(goods) };
        if (wholeLimit)
            player.FlashSaleWeeks[goods.Id] = new PurchaseCount
            {
                Count = BoughtThisWeek(player, goods) + 1,
                Period = SaleWeek,
            };
        player.Send(
            new S_BUY_ITEM_AWD
            {
                Id = goods.Id,
                Cnt = Told(player, goods, bought + 1),
                AppID = appId,
            }
        );
    }
}
