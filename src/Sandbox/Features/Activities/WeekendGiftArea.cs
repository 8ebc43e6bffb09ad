namespace Lanternfall.Sandbox;

/// <summary>
/// The weekend sections: the first recharge of the run (type 21, given once the run's recharges reach it), a gift bag
/// bought with diamonds that gives its first reward at once and its second from the next game day (24), and tasks of
/// the day's active points (25). Each is given once a run; a recharge is told to the first section, and points earned
/// to the tasks, at once.
/// </summary>
public sealed class WeekendGiftArea : BackStageKindArea, IHearsRecharges, IFollowsActivePoints
{
    private const int FirstRechargeType = 21;
    private const int GiftBagType = 24;
    private const int TasksType = 25;
    private const int Whole = 1;
    private const int Claim = 2;
    private const int LaterClaim = 3;
    private const int Progress = 3;
    private const int ActivePointsEvent = 1;

    public static readonly RechargeGiveAwdMsg FirstRecharge = new()
    {
        Id = 1,
        Idx = 1,
        NeedYb = 60,
        Reward = "1,120012,1",
    };

    public static readonly BuyPackageGiveAwdMsg GiftBag = new()
    {
        Id = 1,
        Type = 1,
        Idx = 1,
        CostDiamond = 98,
        NowReward = "1,112102,5",
        Reward = "1,120012,1",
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
        var today = Area<CalendarArea>().Today;
        switch (request.Type)
        {
            case Whole:
                FillGiftBag(answer, app, record);
                break;
            case Claim:
                Refusal.Unless(request.Id == GiftBag.Id, ActivityRefusals.NoSuchReward);
                Refusal.Unless(!record.Used.ContainsKey(GiftBag.Id), ActivityRefusals.SoldOut);
                var goods = Server.Items.Rewards(player, GiftBag.NowReward);
                Server.Items.RequireRoom(player, goods);
                player.Take(Currency.Diamond, GiftBag.CostDiamond);
                Server.Items.Give(player, goods);
                record.Used[GiftBag.Id] = today;
                (answer.Id, answer.Flag) = (GiftBag.Id, 1);
                // The bag's row then shows the day its later reward can be taken.
                player.Send(answer);
                answer = new S_DO_BUY_PACKAGE_GIVE_AWD_INFO { Type = Whole, AppID = app.Id };
                FillGiftBag(answer, app, record);
                break;
            case LaterClaim:
                Refusal.Unless(request.Id == GiftBag.Id, ActivityRefusals.NoSuchReward);
                Refusal.Unless(
                    record.Used.TryGetValue(GiftBag.Id, out var boughtOn) && today >= LaterRewardDay(app, boughtOn),
                    ActivityRefusals.NotReached
                );
                Refusal.Unless(!record.Taken.Contains(GiftBag.Id), ActivityRefusals.AlreadyClaimed);
                Grant(player, GiftBag.Reward);
                record.Taken.Add(GiftBag.Id);
                (answer.Id, answer.Flag) = (GiftBag.Id, 1);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
        player.Send(answer);
    }

    /// <summary>
    /// The game day from which a bag bought on a day gives its later reward: the next one, or the day of the purchase
    /// itself when the run ends before the next day begins, so that no bag is sold with its later reward out of reach.
    /// </summary>
    private int LaterRewardDay(SampleApp app, int boughtOn) =>
        Area<CalendarArea>().StartOfDay(boughtOn + 1) < app.Window().End ? boughtOn + 1 : boughtOn;

    /// <summary>The bag and the player's state; a bought bag's later reward is taken from the next game day on.</summary>
    private void FillGiftBag(S_DO_BUY_PACKAGE_GIVE_AWD_INFO answer, SampleApp app, AppRecord record)
    {
        var (start, end) = app.Window();
        var bag = GiftBag.Clone();
        (bag.Start, bag.End) = (Seconds(start), Seconds(end));
        if (record.Used.TryGetValue(GiftBag.Id, out var boughtOn))
            bag.Start = Math.Max(bag.Start, Seconds(Area<CalendarArea>().StartOfDay(LaterRewardDay(app, boughtOn))));
        answer.BuyPackageGiveAwdList.Add(bag);
        answer.PlayerBuyPackageGiveAwdList.Add(
            new PlayerBuyPackageGiveAwdMsg
            {
                Id = GiftBag.Id,
                BuyFlag = record.Used.ContainsKey(GiftBag.Id) ? 1 : 0,
                Flag = record.Taken.Contains(GiftBag.Id) ? 1 : 0,
            }
        );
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
