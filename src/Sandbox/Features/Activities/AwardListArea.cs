namespace Lanternfall.Sandbox;

/// <summary>
/// The award lists: login awards by day (type 5), a daily recharge on each of three days (6), recharge and spending
/// tiers over the run (7, 8) and exchanges of items (10). Each award is given once, when reached; an exchange as often
/// as its limit. Recharges and spending are counted by game day, so a run sums the days it spans.
/// </summary>
public sealed class AwardListArea : BackStageKindArea, IHearsRecharges
{
    private const int LoginType = 5;
    private const int ContinuousType = 6;
    private const int TotalRechargeType = 7;
    private const int CostType = 8;
    private const int ComposeType = 10;
    private const int ContinuousDays = 3;
    private const int ContinuousNeed = 60;
    private const string ContinuousReward = "1,120006,5";
    private const int Claimed = 1;

    public static readonly string[] LoginRewards = ["1,112102,3", "1,120006,3", "1,120012,1"];

    /// <summary>The diamonds paid that reach each tier of the recharge apps.</summary>
    private static readonly int[] TierNeeds = [60, 300, 980];

    public static readonly IReadOnlyList<TotalRechargeMsg> RechargeTiers = Tiers(
        "1,112102,5",
        "1,120012,2",
        "1,140101,3"
    );

    /// <summary>The tiers of the recharge-back app (shape 3), which return diamonds.</summary>
    public static readonly IReadOnlyList<TotalRechargeMsg> RechargeBackTiers = Tiers("0,15,30", "0,15,120", "0,15,400");

    private const int RechargeBackShape = 3;

    /// <summary>
    /// The tiers of the total recharge of the model shape, whose last gives the prize its page shows: the dye of the
    /// horse's dusk coat.
    /// </summary>
    public static readonly IReadOnlyList<TotalRechargeMsg> PrizeTiers = Tiers("1,112102,5", "1,120012,2", "1,181201,1");

    private const int PrizeShape = 2;

    /// <summary>All the diamonds each online character has spent, so that the spending apps hear of a change at once.</summary>
    private readonly SpendingWatch spending = new(player => player.SpentByDay.Values.Sum());

    private static IReadOnlyList<TotalRechargeMsg> TiersOf(SampleApp app) =>
        app.Shape switch
        {
            RechargeBackShape => RechargeBackTiers,
            PrizeShape => PrizeTiers,
            _ => RechargeTiers,
        };

    public static readonly IReadOnlyList<TotalRechargeMsg> CostTiers =
    [
        new()
        {
            Id = 1,
            NeedCnt = 100,
            Reward = "1,112002,5",
        },
        new()
        {
            Id = 2,
            NeedCnt = 500,
            Reward = "1,120011,2",
        },
    ];

    public static readonly IReadOnlyList<CommonComposeMsg> Exchanges =
    [
        new()
        {
            Id = 1,
            CostItem = "120006,3",
            LimitCnt = 5,
            Reward = "1,112104,1",
        },
        new()
        {
            Id = 2,
            CostItem = "120006,5;112102,2",
            LimitCnt = 2,
            Reward = "1,120012,1",
        },
    ];

    /// <summary>
    /// The weekend exchange's (shape 8): one cost each, the one that its tab shows and checks; the festival's page shows
    /// two costs.
    /// </summary>
    public static readonly IReadOnlyList<CommonComposeMsg> WeekendExchanges =
    [
        .. Exchanges.Select(row =>
        {
            var weekend = row.Clone();
            weekend.CostItem = row.CostItem.Split(';')[0];
            return weekend;
        }),
    ];

    private const int WeekendExchangeShape = 8;

    private static IReadOnlyList<CommonComposeMsg> ExchangesOf(SampleApp app) =>
        app.Shape == WeekendExchangeShape ? WeekendExchanges : Exchanges;

    protected internal override void Start()
    {
        On<C_GET_LOGIN_AWD_INFO>(
            (player, request) => player.Send(LoginAwards(player, Running(request.AppID, LoginType)))
        );
        On<C_GET_LOGIN_AWD>(ClaimLogin);
        On<C_GET_CONTINUOUS_RECHARGE_INFO>(
            (player, request) => player.Send(ContinuousRecharge(player, Running(request.AppID, ContinuousType)))
        );
        On<C_GET_CONTINUOUS_RECHARGE_AWD>(ClaimContinuous);
        On<C_GET_TOTAL_RECHARGE_INFO>(
            (player, request) => player.Send(TotalRecharge(player, Running(request.AppID, TotalRechargeType)))
        );
        On<C_GET_TOTAL_RECHARGE_AWD>(
            (player, request) =>
                player.Send(
                    new S_GET_TOTAL_RECHARGE_AWD
                    {
                        Id = request.Id,
                        Flag = Claimed,
                        AppID = ClaimTier(player, request.AppID, TotalRechargeType, request.Id),
                    }
                )
        );
        On<C_GET_COMMON_COST_INFO>(
            (player, request) => player.Send(TotalCost(player, Running(request.AppID, CostType)))
        );
        On<C_GET_COMMON_COST_AWD>(
            (player, request) =>
                player.Send(
                    new S_GET_COMMON_COST_AWD
                    {
                        Id = request.Id,
                        Flag = Claimed,
                        AppID = ClaimTier(player, request.AppID, CostType, request.Id),
                    }
                )
        );
        On<C_GET_COMMON_COMPOSE_INFO>(
            (player, request) => player.Send(Compose(player, Running(request.AppID, ComposeType)))
        );
        On<C_DO_COMMON_COMPOSE>(DoCompose);
    }

    private static IEnumerable<IntIntMapMsg> Pairs(IEnumerable<int> keys) =>
        keys.Select(key => new IntIntMapMsg { Key = key, Value = Claimed });

    /// <summary>
    /// One award for each of the run's first game days, each to be taken from its day's reset (the first from the
    /// run's start) to the run's end.
    /// </summary>
    private IReadOnlyList<LoginAwdMsg> LoginDays(SampleApp app) =>
        [
            .. LoginRewards.Select(
                (reward, day) =>
                    new LoginAwdMsg
                    {
                        Id = day + 1,
                        Start = Seconds(DayOfRunWindow(app, day + 1).Start),
                        End = Seconds(app.Window().End),
                        Reward = reward,
                    }
            ),
        ];

    private S_GET_LOGIN_AWD_INFO LoginAwards(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            LoginAwdList = { LoginDays(app) },
            LoginAwdMap = { Pairs(RecordOf(player, app).Taken) },
        };

    private void ClaimLogin(Player player, C_GET_LOGIN_AWD request)
    {
        var app = Running(request.AppID, LoginType);
        var award = LoginDays(app).FirstOrDefault(day => day.Id == request.Id);
        Refusal.Unless(award is not null, ActivityRefusals.NoSuchReward);
        var now = Seconds(Now);
        Refusal.Unless(award.Start <= now && now < award.End, ActivityRefusals.NotReached);
        Take(player, app, award.Id, award.Reward);
        player.Send(
            new S_GET_LOGIN_AWD
            {
                Id = award.Id,
                Flag = Claimed,
                AppID = app.Id,
            }
        );
    }

    /// <summary>Gives an award once for the run, or refuses it when it is taken.</summary>
    private void Take(Player player, SampleApp app, int id, string reward)
    {
        var record = RecordOf(player, app);
        Refusal.Unless(!record.Taken.Contains(id), ActivityRefusals.AlreadyClaimed);
        Grant(player, reward);
        record.Taken.Add(id);
    }

    private ContinuousRechargeStateMsg DayState(Player player, SampleApp app, int day)
    {
        var (start, end) = DayOfRunWindow(app, day);
        return new ContinuousRechargeStateMsg
        {
            Id = day,
            RechargeCnt = RechargedOn(player, app, day),
            AwardState = RecordOf(player, app).Taken.Contains(day) ? Claimed : 0,
            Start = Seconds(start),
            End = Seconds(end),
        };
    }

    private S_GET_CONTINUOUS_RECHARGE_INFO ContinuousRecharge(Player player, SampleApp app)
    {
        var answer = new S_GET_CONTINUOUS_RECHARGE_INFO { AppID = app.Id };
        for (var day = 1; day <= ContinuousDays; day++)
        {
            answer.ContinuousRechargeList.Add(
                new ContinuousRechargeMsg
                {
                    Id = day,
                    Day = day,
                    NeedCnt = ContinuousNeed,
                    Reward = ContinuousReward,
                }
            );
            answer.ContinuousRechargeStateList.Add(DayState(player, app, day));
        }
        return answer;
    }

    private void ClaimContinuous(Player player, C_GET_CONTINUOUS_RECHARGE_AWD request)
    {
        var app = Running(request.AppID, ContinuousType);
        Refusal.Unless(request.Id is >= 1 and <= ContinuousDays, ActivityRefusals.NoSuchReward);
        Refusal.Unless(RechargedOn(player, app, request.Id) >= ContinuousNeed, ActivityRefusals.NotReached);
        Take(player, app, request.Id, ContinuousReward);
        player.Send(
            new S_GET_CONTINUOUS_RECHARGE_AWD
            {
                Id = request.Id,
                Flag = Claimed,
                AppID = app.Id,
            }
        );
    }

    private S_GET_TOTAL_RECHARGE_INFO TotalRecharge(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            RechargeCnt = RechargedIn(player, app),
            TotalRechargeList = { TiersOf(app) },
            TotalRechargeMap = { Pairs(RecordOf(player, app).Taken) },
        };

    private S_GET_COMMON_COST_INFO TotalCost(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            CommonCostCnt = SpentIn(player, app),
            CommonCostList = { CostTiers },
            CommonCosMap = { Pairs(RecordOf(player, app).Taken) },
        };

    /// <summary>Gives a recharge or spending tier once its sum is reached; the running app's id.</summary>
    private int ClaimTier(Player player, int appId, int type, int id)
    {
        var app = Running(appId, type);
        var (tiers, sum) =
            type == CostType ? (CostTiers, SpentIn(player, app)) : (TiersOf(app), RechargedIn(player, app));
        var tier = tiers.FirstOrDefault(candidate => candidate.Id == id);
        Refusal.Unless(tier is not null, ActivityRefusals.NoSuchReward);
        Refusal.Unless(sum >= tier.NeedCnt, ActivityRefusals.NotReached);
        Take(player, app, tier.Id, tier.Reward);
        return app.Id;
    }

    private static S_GET_COMMON_COMPOSE_INFO Compose(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            ComposeList = { ExchangesOf(app) },
            ComposeMap =
            {
                RecordOf(player, app).Used.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value }),
            },
        };

    /// <summary>One exchange: its items taken, its reward given, up to its limit in the run.</summary>
    private void DoCompose(Player player, C_DO_COMMON_COMPOSE request)
    {
        var app = Running(request.AppID, ComposeType);
        var exchange = ExchangesOf(app).FirstOrDefault(candidate => candidate.Id == request.Id);
        Refusal.Unless(exchange is not null, ActivityRefusals.NoSuchReward);
        var record = RecordOf(player, app);
        var made = record.Used.GetValueOrDefault(exchange.Id);
        Refusal.Unless(made < exchange.LimitCnt, ActivityRefusals.SoldOut);
        var goods = Server.Items.Rewards(player, exchange.Reward);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Take(player, exchange.CostItem);
        Server.Items.Give(player, goods);
        record.Used[exchange.Id] = made + 1;
        player.Send(
            new S_DO_COMMON_COMPOSE
            {
                Id = exchange.Id,
                Cnt = made + 1,
                AppID = app.Id,
            }
        );
    }

    /// <summary>The recharge apps that run hear of each recharge at once.</summary>
    public void OnRecharged(Player player, int diamonds)
    {
        foreach (var app in BackStage.Apps)
        {
            if (!app.IsOpenAt(Now))
                continue;
            if (app.Type == TotalRechargeType)
                player.Send(new S_FESTIVAL_LISTENER { Id = app.Id, TotalRecharge = RechargedIn(player, app) });
            else if (app.Type == ContinuousType && DayOfRun(app) is >= 1 and <= ContinuousDays and var day)
                player.Send(
                    new S_FESTIVAL_LISTENER { Id = app.Id, ContinuousRechargeState = DayState(player, app, day) }
                );
        }
    }

    /// <summary>The spending apps that run hear of the character's spending as it happens.</summary>
    protected internal override void Tick(float seconds)
    {
        foreach (var player in spending.Changed(Server.Players))
        foreach (var app in BackStage.Apps)
            if (app.Type == CostType && app.IsOpenAt(Now))
                player.Send(new S_FESTIVAL_LISTENER { Id = app.Id, CommonCostCnt = SpentIn(player, app) });
    }

    protected internal override void OnLeft(Player player) => spending.Forget(player);

    private static TotalRechargeMsg[] Tiers(params string[] rewards) =>
        [
            .. rewards.Select(
                (reward, index) =>
                    new TotalRechargeMsg
                    {
                        Id = index + 1,
                        NeedCnt = TierNeeds[index],
                        Reward = reward,
                    }
            ),
        ];
}
