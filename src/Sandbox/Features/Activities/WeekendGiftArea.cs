namespace Lanternfall.Sandbox;

/// <summary>
/// The weekend sections: the first recharge of the run (type 21, given once the run's recharges reach it), gift bags
/// bought with diamonds, bound diamonds or real money (charge type 11) that give their first reward at once and their
/// second from the next game day (24), and tasks of the day's active points (25). Each is given once a run; a recharge
/// is told to the first section, and points earned to the tasks, at once.
/// </summary>
public sealed class WeekendGiftArea : BackStageKindArea, IHearsRecharges, IFollowsActivePoints, ISellsForMoney
{
    private const int FirstRechargeType = 21;
    private const int GiftBagType = 24;
    private const int TasksType = 25;
    private const int Whole = 1;
    private const int Claim = 2;
    private const int LaterClaim = 3;
    private const int Progress = 3;
    private const int ActivePointsEvent = 1;
    private const int PaidInDiamonds = 1;
    private const int PaidInBound = 2;
    private const int PaidAsProduct = 3;

    public string ChargeType => "11";

    public static readonly RechargeGiveAwdMsg FirstRecharge = new()
    {
        Id = 1,
        Idx = 1,
        NeedYb = 60,
        Reward = "1,120012,1",
    };

    public static readonly BuyPackageGiveAwdMsg GiftBag = Bag(
        1,
        PaidInDiamonds,
        "1,112102,5",
        "1,120012,1",
        diamonds: 98
    );

    public static readonly BuyPackageGiveAwdMsg BoundGiftBag = Bag(
        2,
        PaidInBound,
        "1,120006,3",
        "1,112102,3",
        bound: 50
    );

    /// <summary>The bag sold as the store's product of this reward id.</summary>
    public static readonly BuyPackageGiveAwdMsg ProductGiftBag = Bag(
        3,
        PaidAsProduct,
        "1,120012,2",
        "1,181201,1",
        product: 2403
    );

    public static IReadOnlyList<BuyPackageGiveAwdMsg> GiftBags { get; } = [GiftBag, BoundGiftBag, ProductGiftBag];

    private static BuyPackageGiveAwdMsg Bag(
        int id,
        int type,
        string nowReward,
        string reward,
        int diamonds = 0,
        int bound = 0,
        int product = 0
    ) =>
        new()
        {
            Id = id,
            Type = type,
            Idx = id,
            CostDiamond = diamonds,
            CostBindDiamond = bound,
            ProductId = product,
            NowReward = nowReward,
            Reward = reward,
        };

    public static readonly IReadOnlyList<AppBasePartActivityMsg> Tasks =
    [
        new()
        {
            Id = 1,
            Idx = 1,
            EventType = ActivePointsEvent,
            EventValue = 20,
            Reward = "1,112102,2",
            Param = "21748",
        },
        new()
        {
            Id = 2,
            Idx = 2,
            EventType = ActivePointsEvent,
            EventValue = 60,
            Reward = "1,120012,1",
            Param = "21748",
        },
    ];

    protected internal override void Start()
    {
        On<C_DO_RECHARGE_GIVE_AWD_INFO>(DoFirstRecharge);
        On<C_DO_BUY_PACKAGE_GIVE_AWD_INFO>(DoGiftBag);
        On<C_DO_APP_PART_ACTIVITY_INFO>(DoTasks);
    }

    private static IntIntMapMsg Claimed(int id) => new() { Key = id, Value = 1 };

    private void DoFirstRecharge(Player player, C_DO_RECHARGE_GIVE_AWD_INFO request)
    {
        var app = Running(request.AppID, FirstRechargeType);
        var record = RecordOf(player, app);
        var answer = new S_DO_RECHARGE_GIVE_AWD_INFO
        {
            Type = request.Type,
            AppID = app.Id,
            RechargeValue = RechargedIn(player, app),
        };
        switch (request.Type)
        {
            case Whole:
                var (start, end) = app.Window();
                var award = FirstRecharge.Clone();
                (award.Start, award.End) = (Seconds(start), Seconds(end));
                answer.RechargeGiveAwdList.Add(award);
                answer.PlayerRechargeGiveAwdList.Add(record.Taken.Select(Claimed));
                break;
            case Claim:
                Refusal.Unless(request.Id == FirstRecharge.Id, ActivityRefusals.NoSuchReward);
                Refusal.Unless(answer.RechargeValue >= FirstRecharge.NeedYb, ActivityRefusals.NotReached);
                Refusal.Unless(!record.Taken.Contains(request.Id), ActivityRefusals.AlreadyClaimed);
                Grant(player, FirstRecharge.Reward);
                record.Taken.Add(request.Id);
                (answer.Id, answer.Flag) = (request.Id, 1);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.Send(answer);
    }

    /// <summary>The record keeps the day of the purchase under the bag's id, and the later reward as taken.</summary>
    private void DoGiftBag(Player player, C_DO_BUY_PACKAGE_GIVE_AWD_INFO request)
    {
        var app = Running(request.AppID, GiftBagType);
        var record = RecordOf(player, app);
        var answer = new S_DO_BUY_PACKAGE_GIVE_AWD_INFO { Type = request.Type, AppID = app.Id };
        switch (request.Type)
        {
            case Whole:
                FillGiftBags(answer, app, record);
                break;
            case Claim:
                var bag = GiftBagOf(request.Id);
                Refusal.Unless(bag.Type != PaidAsProduct, ActivityRefusals.NotPriced);
                BuyGiftBag(player, app, record, bag);
                return;
            case LaterClaim:
                bag = GiftBagOf(request.Id);
                var today = Area<CalendarArea>().Today;
                Refusal.Unless(
                    record.Used.TryGetValue(bag.Id, out var boughtOn) && today >= LaterRewardDay(app, boughtOn),
                    ActivityRefusals.NotReached
                );
                Refusal.Unless(!record.Taken.Contains(bag.Id), ActivityRefusals.AlreadyClaimed);
                Grant(player, bag.Reward);
                record.Taken.Add(bag.Id);
                (answer.Id, answer.Flag) = (bag.Id, 1);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.Send(answer);
    }

    private static BuyPackageGiveAwdMsg GiftBagOf(int id) =>
        GiftBags.FirstOrDefault(bag => bag.Id == id) ?? throw new Refusal(ActivityRefusals.NoSuchReward);

    /// <summary>
    /// One purchase of a bag, once a run: its reward at once, for its price in diamonds or in bound diamonds (diamonds
    /// making up for missing ones); a product's has been paid for through the store.
    /// </summary>
    private void BuyGiftBag(Player player, SampleApp app, AppRecord record, BuyPackageGiveAwdMsg bag)
    {
        Refusal.Unless(!record.Used.ContainsKey(bag.Id), ActivityRefusals.SoldOut);
        var goods = Server.Items.Rewards(player, bag.NowReward);
        Server.Items.RequireRoom(player, goods);
        if (bag.Type == PaidInDiamonds)
            player.Take(Currency.Diamond, bag.CostDiamond);
        else if (bag.Type == PaidInBound)
            player.Take(Currency.BoundDiamond, bag.CostBindDiamond);
        Server.Items.Give(player, goods);
        record.Used[bag.Id] = Area<CalendarArea>().Today;
        player.Send(
            new S_DO_BUY_PACKAGE_GIVE_AWD_INFO
            {
                Type = Claim,
                AppID = app.Id,
                Id = bag.Id,
                Flag = 1,
            }
        );
        // The bag's row then shows the day its later reward can be taken.
        var whole = new S_DO_BUY_PACKAGE_GIVE_AWD_INFO { Type = Whole, AppID = app.Id };
        FillGiftBags(whole, app, record);
        player.Send(whole);
    }

    /// <summary>A bag sold for real money: given once the store has been paid, while a gift bag app runs.</summary>
    public bool DeliverPaid(Player player, RechargeProduct product)
    {
        try
        {
            var app = BackStage.Apps.FirstOrDefault(app => app.Type == GiftBagType && app.IsOpenAt(Now));
            var bag = GiftBags.FirstOrDefault(bag => bag.Type == PaidAsProduct && bag.ProductId == product.RewardId);
            Refusal.Unless(app is not null, ActivityRefusals.NotRunning);
            Refusal.Unless(bag is not null, ActivityRefusals.NoSuchReward);
            BuyGiftBag(player, app!, RecordOf(player, app!), bag!);
            return true;
        }
        catch (Refusal refusal)
        {
            player.Send(new S_EXCEPTION_MSG { Code = refusal.Code });
            return false;
        }
    }

    /// <summary>
    /// The game day from which a bag bought on a day gives its later reward: the next one, or the day of the purchase
    /// itself when the run ends before the next day begins, so that no bag is sold with its later reward out of reach.
    /// </summary>
    private int LaterRewardDay(SampleApp app, int boughtOn) =>
        Area<CalendarArea>().StartOfDay(boughtOn + 1) < app.Window().End ? boughtOn + 1 : boughtOn;

    /// <summary>The bags and the player's state; a bought bag's later reward is taken from the next game day on.</summary>
    private void FillGiftBags(S_DO_BUY_PACKAGE_GIVE_AWD_INFO answer, SampleApp app, AppRecord record)
    {
        var (start, end) = app.Window();
        foreach (var sample in GiftBags)
        {
            var bag = sample.Clone();
            (bag.Start, bag.End) = (Seconds(start), Seconds(end));
            if (record.Used.TryGetValue(bag.Id, out var boughtOn))
                bag.Start = Math.Max(
                    bag.Start,
                    Seconds(Area<CalendarArea>().StartOfDay(LaterRewardDay(app, boughtOn)))
                );
            answer.BuyPackageGiveAwdList.Add(bag);
            answer.PlayerBuyPackageGiveAwdList.Add(
                new PlayerBuyPackageGiveAwdMsg
                {
                    Id = bag.Id,
                    BuyFlag = record.Used.ContainsKey(bag.Id) ? 1 : 0,
                    Flag = record.Taken.Contains(bag.Id) ? 1 : 0,
                }
            );
        }
    }

    private void DoTasks(Player player, C_DO_APP_PART_ACTIVITY_INFO request)
    {
        var app = Running(request.AppID, TasksType);
        var record = RecordOf(player, app);
        var points = Area<ActivePointsArea>().TodayPoints(player);
        var answer = new S_DO_APP_PART_ACTIVITY_INFO { Type = request.Type, AppID = app.Id };
        switch (request.Type)
        {
            case Whole:
                answer.BasePartActivityList.Add(Tasks);
                answer.PlayerPartActivityList.Add(
                    Tasks.Select(task => new AppPlayerPartActivityMsg
                    {
                        Id = task.Id,
                        Value = points,
                        Flag = record.Taken.Contains(task.Id) ? 1 : 0,
                    })
                );
                break;
            case Claim:
                var task = Tasks.FirstOrDefault(candidate => candidate.Id == request.Id);
                Refusal.Unless(task is not null, ActivityRefusals.NoSuchReward);
                Refusal.Unless(points >= task.EventValue, ActivityRefusals.NotReached);
                Refusal.Unless(!record.Taken.Contains(task.Id), ActivityRefusals.AlreadyClaimed);
                Grant(player, task.Reward);
                record.Taken.Add(task.Id);
                (answer.Id, answer.Flag) = (task.Id, 1);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.Send(answer);
    }

    /// <summary>Each task of the running task apps is told the day's points as they grow.</summary>
    public void OnPointsEarned(Player player, int todayPoints)
    {
        foreach (var app in BackStage.Apps)
            if (app.Type == TasksType && app.IsOpenAt(Now))
                foreach (var task in Tasks)
                    player.Send(
                        new S_DO_APP_PART_ACTIVITY_INFO
                        {
                            Type = Progress,
                            AppID = app.Id,
                            Id = task.Id,
                            Value = todayPoints,
                        }
                    );
    }

    public void OnRecharged(Player player, int diamonds)
    {
        foreach (var app in BackStage.Apps)
            if (app.Type == FirstRechargeType && app.IsOpenAt(Now))
                player.Send(
                    new S_DO_RECHARGE_GIVE_AWD_INFO
                    {
                        Type = Progress,
                        AppID = app.Id,
                        RechargeValue = RechargedIn(player, app),
                    }
                );
    }
}
