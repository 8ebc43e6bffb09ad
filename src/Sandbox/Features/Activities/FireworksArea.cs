namespace Lanternfall.Sandbox;

/// <summary>
/// The fireworks (and the drift bottle, which is fireworks of another shape): fireworks set off at the app's price
/// each, in diamonds, bound diamonds or an item, every one rolling a prize by its rate, and an exchange of collected
/// items limited per run.
/// </summary>
public sealed class FireworksArea : BackStageKindArea
{
    private const int FireworksType = 4;
    private const int MostAtOnce = 50;

    public static readonly IReadOnlyList<FireworksItemMsg> Prizes =
    [
        new()
        {
            ID = 1,
            Idx = 1,
            Rate = 60,
            Reward = "1,112102,1",
        },
        new()
        {
            ID = 2,
            Idx = 2,
            Rate = 30,
            Reward = "1,120006,2",
        },
        new()
        {
            ID = 3,
            Idx = 3,
            Rate = 10,
            // The dusk wolf's whistle, shown as the wolf.
            Reward = "1,181003,1",
            Param = "8003",
        },
        new()
        {
            ID = 4,
            Idx = 4,
            Rate = 25,
            Reward = "1,120002,3",
        },
        new()
        {
            ID = 5,
            Idx = 5,
            Rate = 20,
            Reward = "1,112103,2",
        },
        new()
        {
            ID = 6,
            Idx = 6,
            Rate = 15,
            Reward = "1,130002,1",
        },
    ];

    public static readonly IReadOnlyList<FireworksItemComposeMsg> Exchange =
    [
        new()
        {
            ID = 1,
            Idx = 1,
            CostItem = "120006,4",
            Reward = "1,112104,1",
            LimitCnt = 3,
        },
        // The wolf the prizes show, once, for the sparks of many nights.
        new()
        {
            ID = 3,
            Idx = 3,
            CostItem = "120006,40",
            Reward = "1,181003,1",
            LimitCnt = 1,
        },
        // As many as the sparks pay for: a limit past 999 shows none.
        new()
        {
            ID = 2,
            Idx = 2,
            CostItem = "120006,2",
            Reward = "1,130005,1",
            LimitCnt = 9999,
        },
    ];

    /// <summary>The set-offs a day, from the daily limits of the activity types (common constant 388).</summary>
    private int DailyLimit =>
        InventoryArea
            .Numbers(Server.Tables.ConstantExt(388))
            .FirstOrDefault(entry => entry is [FireworksType, _])
            ?.ElementAt(1)
        ?? int.MaxValue;

    protected internal override void Start()
    {
        On<C_GET_APP_FIREWORKS_INFO>(
            (player, request) => player.Send(Info(player, Running(request.AppID, FireworksType)))
        );
        On<C_DO_FIREWORKS>(Do);
    }

    /// <summary>
    /// The times each exchange entry was made in the run, none left out: the client writes them over what it knew, so
    /// an entry not named would keep its count from another run.
    /// </summary>
    private static IEnumerable<IntIntMapMsg> Made(AppRecord record) =>
        Exchange.Select(entry => new IntIntMapMsg { Key = entry.ID, Value = record.Used.GetValueOrDefault(entry.ID) });

    private static S_GET_APP_FIREWORKS_INFO Info(Player player, SampleApp app) =>
        new()
        {
            AppID = app.Id,
            FireworksItemList = { Prizes },
            FireworksComposeItemList = { Exchange },
            FireworksComposeMap = { Made(RecordOf(player, app)) },
        };

    private void Do(Player player, C_DO_FIREWORKS request)
    {
        var app = Running(request.AppID, FireworksType);
        switch (request.Type)
        {
            case 1:
                SetOff(player, app, request.Cnt);
                break;
            case 2:
                Trade(player, app, request.FireworksComposeID);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
    }

    private void SetOff(Player player, SampleApp app, int count)
    {
        Refusal.Unless(count is > 0 and <= MostAtOnce, ActivityRefusals.BadCount);
        var usedToday = player.AppUsesToday.GetValueOrDefault(FireworksType);
        Refusal.Unless(usedToday < DailyLimit, MiniGameRefusals.FireworksDone);
        // The day's limit counts fireworks, not set-offs: fifty at once may not carry the day past it.
        Refusal.Unless(count <= DailyLimit - usedToday, MiniGameRefusals.FireworksOverLimit);
        var won = Enumerable.Range(0, count).Select(_ => Roll()).ToList();
        var goods = won.SelectMany(prize => Server.Items.Rewards(player, prize.Reward)).ToList();
        Server.Items.RequireRoom(player, goods);
        Pay(player, app, count);
        Server.Items.Give(player, goods);
        RecordOf(player, app).Count += count;
        player.AppUsesToday[FireworksType] = usedToday + count;
        MonopolyArea.SendCounts(player);
        player.Send(
            new S_DO_FIREWORKS
            {
                Type = 1,
                AppID = app.Id,
                Items = { won.Select(prize => prize.Reward) },
            }
        );
    }

    /// <summary>
    /// The price of the fireworks as the app sets it: diamonds or bound diamonds (made up by diamonds) a firework, or
    /// one of the app's item a firework; an app of any other cost kind has no price, and its fireworks are refused.
    /// </summary>
    private void Pay(Player player, SampleApp app, int count)
    {
        var price = (long)app.Param * count;
        switch (app.ParamType)
        {
            case 1:
                player.Take(Currency.Diamond, price);
                break;
            case 2:
                player.Take(Currency.BoundDiamond, price);
                break;
            case 3:
                Server.Items.Take(player, app.Param, count);
                break;
            default:
                throw new Refusal(ActivityRefusals.NotPriced);
        }
    }

    private FireworksItemMsg Roll()
    {
        var point = Dice.Next(Prizes.Sum(prize => prize.Rate));
        foreach (var prize in Prizes)
        {
            if (point < prize.Rate)
                return prize;
            point -= prize.Rate;
        }
        return Prizes[^1];
    }

    private void Trade(Player player, SampleApp app, int id)
    {
        var entry = Exchange.FirstOrDefault(candidate => candidate.ID == id);
        Refusal.Unless(entry is not null, ActivityRefusals.NoSuchReward);
        var record = RecordOf(player, app);
        var made = record.Used.GetValueOrDefault(entry.ID);
        Refusal.Unless(made < entry.LimitCnt, ActivityRefusals.SoldOut);
        var goods = Server.Items.Rewards(player, entry.Reward);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Take(player, entry.CostItem);
        Server.Items.Give(player, goods);
        record.Used[entry.ID] = made + 1;
        player.Send(
            new S_DO_FIREWORKS
            {
                Type = 2,
                AppID = app.Id,
                FireworksComposeMap = { Made(record) },
            }
        );
    }
}
