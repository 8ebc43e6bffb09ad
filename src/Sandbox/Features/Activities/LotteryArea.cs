namespace Lanternfall.Sandbox;

/// <summary>
/// The two lotteries: prizes rolled on the server by weight, paid draws priced by the app, one free draw a day on the
/// first, count rewards that may be taken once each when the draws reach them, an exchange of a coin for rewards with
/// a limit per run, and the ranking by draws. The second lottery breaks eggs: it rolls only the prizes its twelve eggs
/// show. The exchange dots are the server's, one for each lottery's window: each lists the lotteries of its kind now
/// running whose exchange has a row left that the character holds the coins for, sent on entering, when a lottery opens
/// or ends, when a coin comes or goes and after each exchange; a list of none puts it out.
/// </summary>
public sealed class LotteryArea : SandboxArea, IResetsDaily, IWatchesItems
{
    private const int ExchangeDot = 13817;
    private const int EggExchangeDot = 13824;
    public const int FirstLottery = 1;
    private const int SecondLottery = 34;
    private const int MostDraws = 50;
    private const int RankRows = 10;

    /// <summary>The wheel: slot, prize and weight.</summary>
    public static readonly IReadOnlyList<(int Slot, string Item, int Weight)> Prizes =
    [
        (1, "1,112102,2", 20),
        (2, "1,112002,2", 20),
        (3, "1,120006,3", 18),
        (4, "1,120007,1", 14),
        (5, "0,1,5000", 12),
        (6, "1,120010,2", 8),
        // The rare two, which the egg hunt features: the dusk wolf's whistle and the dye of the horse's dusk coat.
        (7, "1,181003,1", 6),
        (8, "1,181201,1", 2),
        (9, "1,112104,1", 12),
        (10, "1,120006,5", 14),
        (11, "1,112002,4", 16),
        (12, "1,185002,1", 10),
        (13, "1,112102,5", 14),
        (14, "0,1,20000", 6),
        (15, "1,140101,1", 10),
        (16, "1,120007,2", 8),
        (17, "1,112104,2", 8),
        (18, "1,120010,1", 10),
        (19, "1,185001,1", 6),
        (20, "1,120006,8", 10),
        (21, "1,160006,1", 4),
        (22, "1,120012,2", 1),
    ];

    /// <summary>
    /// The eggs of the second lottery, one prize each: the client places a prize at its slot less one and numbers the
    /// eggs from 1, so the eggs show slots 2 to 13.
    /// </summary>
    public static readonly IReadOnlyList<(int Slot, string Item, int Weight)> EggPrizes =
    [
        .. Prizes.Where(prize => prize.Slot - 1 is >= 1 and <= Eggs),
    ];

    private const int Eggs = 12;

    private static IReadOnlyList<(int Slot, string Item, int Weight)> PrizesOf(SampleApp app) =>
        app.Type == SecondLottery ? EggPrizes : Prizes;

    /// <summary>The count rewards: draws needed and reward.</summary>
    public static readonly IReadOnlyList<(int Count, string Reward)> CountRewards =
    [
        (5, "1,112104,2"),
        (10, "1,120012,1"),
        (20, "1,140101,2"),
    ];

    /// <summary>The reward bands of the first lottery's ranking by draws, paid when its run ends.</summary>
    public static readonly IReadOnlyList<(int First, int Last, string Reward)> RankBands =
    [
        (1, 1, "1,120012,3"),
        (2, 10, "1,120012,1"),
    ];

    /// <summary>The exchange: id, place, reward, cost and the limit per run.</summary>
    public static readonly IReadOnlyList<LuckDrawExchangeMsg> Exchange =
    [
        new()
        {
            Id = 1,
            Idx = 1,
            Reward = "1,112104,1",
            CostItem = "120006,2",
            LeftCnt = 5,
        },
        new()
        {
            Id = 2,
            Idx = 2,
            Reward = "1,120012,1",
            CostItem = "120006,6",
            LeftCnt = 2,
        },
        new()
        {
            Id = 3,
            Idx = 3,
            Reward = "1,140101,1",
            CostItem = "120006,10",
            LeftCnt = 1,
        },
        // A hairstyle, which the shop previews on the player's own figure.
        new()
        {
            Id = 4,
            Idx = 4,
            Reward = "1,190202,1",
            CostItem = "120006,12",
            LeftCnt = 1,
        },
    ];

    private BackStageArea BackStage => Area<BackStageArea>();

    protected internal override void Start()
    {
        On<C_GET_APP_LUCK_DRAW_INFO>(SendInfo);
        On<C_DO_LUCK_DRAW>(Do);
    }

    private SampleApp Lottery(int appId) =>
        BackStage.Running(appId, FirstLottery)
        ?? BackStage.Running(appId, SecondLottery)
        ?? throw new Refusal(ActivityRefusals.NotRunning);

    private static LotteryRecord RecordOf(Player player, SampleApp app)
    {
        var run = app.Window().Start;
        if (!player.Lotteries.TryGetValue(app.Id, out var record) || record.Run != run)
            player.Lotteries[app.Id] = record = new LotteryRecord { Run = run };
        return record;
    }

    protected internal override void OnEntered(Player player) => SendExchangeDot(player);

    public void OnGained(Player player, int itemId, int count) => OnCoinMoved(player, itemId);

    public void OnLost(Player player, int itemId, int count) => OnCoinMoved(player, itemId);

    private void OnCoinMoved(Player player, int itemId)
    {
        if (Exchange.Any(offer => InventoryArea.Numbers(offer.CostItem) is [[var coin, ..]] && coin == itemId))
            SendExchangeDot(player);
    }

    /// <summary>Whether a row of the exchange is left in this run and the character holds its coins.</summary>
    private bool CanExchange(Player player, SampleApp app)
    {
        var record =
            player.Lotteries.GetValueOrDefault(app.Id) is { } held && held.Run == app.Window().Start ? held : null;
        return Exchange.Any(offer =>
            offer.LeftCnt > (record?.Exchanged.GetValueOrDefault(offer.Id) ?? 0)
            && Server.Items.Holds(player, offer.CostItem)
        );
    }

    private void SendExchangeDot(Player player)
    {
        IEnumerable<int> Lit(int type) =>
            BackStage
                .Apps.Where(app => app.Type == type && app.IsOpenAt(Now) && CanExchange(player, app))
                .Select(app => app.Id);
        player.PushDots((ExchangeDot, Lit(FirstLottery)), (EggExchangeDot, Lit(SecondLottery)));
    }

    /// <summary>The lotteries running when the dots were last worked out, to tell when one opens or ends.</summary>
    private string runningLotteries = "";

    protected internal override void Tick(float seconds)
    {
        var running = string.Join(
            ',',
            BackStage
                .Apps.Where(app => app.Type is FirstLottery or SecondLottery && app.IsOpenAt(Now))
                .Select(app => app.Id)
        );
        if (running == runningLotteries)
            return;
        runningLotteries = running;
        foreach (var player in Server.Players)
            SendExchangeDot(player);
    }

    private static bool FreeDrawWaiting(SampleApp app, LotteryRecord record) =>
        app.Type == FirstLottery && !record.FreeUsed;

    public void OnNewDay(Player player)
    {
        foreach (var record in player.Lotteries.Values)
            record.FreeUsed = false;
    }

    private void SendInfo(Player player, C_GET_APP_LUCK_DRAW_INFO request)
    {
        var app = Lottery(request.AppID);
        var record = RecordOf(player, app);
        var answer = new S_GET_APP_LUCK_DRAW_INFO { Type = request.Type, AppID = app.Id };
        switch (request.Type)
        {
            case 1:
                foreach (var (slot, item, _) in PrizesOf(app))
                    answer.LuckDrawMsgArray.Add(new LuckDrawMsg { Idx = slot, Item = item });
                foreach (var (count, reward) in CountRewards)
                    answer.LuckDrawCntAwdMsgArray.Add(
                        new LuckDrawCntAwdMsg
                        {
                            Cnt = count,
                            Reward = reward,
                            IsGet = record.TakenCounts.Contains(count) ? 1 : 0,
                        }
                    );
                answer.AllLuckDrawCnt = record.Draws;
                answer.LuckDrawFree = FreeDrawWaiting(app, record) ? 0 : 1;
                break;
            case 2:
                foreach (var offer in Exchange)
                    answer.LuckDrawExchangeMsgArray.Add(Left(offer, record));
                break;
            case 3:
                FillRanking(answer, app);
                break;
        }
        player.Send(answer);
    }

    private static LuckDrawExchangeMsg Left(LuckDrawExchangeMsg offer, LotteryRecord record)
    {
        var left = offer.Clone();
        left.LeftCnt = offer.LeftCnt - record.Exchanged.GetValueOrDefault(offer.Id);
        return left;
    }

    /// <summary>The draws a character made in a run of a lottery.</summary>
    public static int DrawsIn(Player player, int appId, long run) =>
        player.Lotteries.GetValueOrDefault(appId) is { } record && record.Run == run ? record.Draws : 0;

    private void FillRanking(S_GET_APP_LUCK_DRAW_INFO answer, SampleApp app)
    {
        var run = app.Window().Start;
        var ranked = Server
            .Accounts.Characters.Select(character => (character, draws: DrawsIn(character, app.Id, run)))
            .Where(entry => entry.draws > 0)
            .OrderByDescending(entry => entry.draws)
            .ThenBy(entry => entry.character.Id)
            .Take(RankRows)
            .ToList();
        for (var place = 0; place < ranked.Count; place++)
            answer.LuckDrawRankMsgArray.Add(
                new AppRankMsg
                {
                    Idx = place + 1,
                    Name = ranked[place].character.Name,
                    PlayerID = ranked[place].character.Id,
                    ServerName = AccountService.SiteName,
                    ServerNo = AccountService.ServerNumber,
                    Value = ranked[place].draws,
                }
            );
        answer.LuckDrawRankAwdMsgArray.Add(BackStageRankArea.Bands(RankBands));
    }

    private void Do(Player player, C_DO_LUCK_DRAW request)
    {
        var app = Lottery(request.AppID);
        var record = RecordOf(player, app);
        switch (request.Type)
        {
            case 1:
                Draw(player, app, record, 1, request.Type, free: false);
                break;
            case 2:
                Refusal.Unless(request.Cnt is > 0 and <= MostDraws, ActivityRefusals.BadCount);
                Draw(player, app, record, request.Cnt, request.Type, free: false);
                break;
            case 6:
                Refusal.Unless(FreeDrawWaiting(app, record), ActivityRefusals.NoFreeDraw);
                Draw(player, app, record, 1, request.Type, free: true);
                break;
            case 3:
                TakeCountReward(player, app, record, request.Cnt);
                break;
            case 4:
                ExchangeOffer(player, app, record, request.ExchangeID, request.Cnt);
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
    }

    private void Draw(Player player, SampleApp app, LotteryRecord record, int draws, int type, bool free)
    {
        var rolled = Enumerable.Range(0, draws).Select(_ => Roll(PrizesOf(app))).ToList();
        var won = rolled.SelectMany(prize => Server.Items.Rewards(player, prize.Item)).ToList();
        Server.Items.RequireRoom(player, won);
        if (!free)
            Pay(player, app, draws);
        Server.Items.Give(player, won);
        record.Draws += draws;
        record.FreeUsed |= free;

        var answer = new S_DO_LUCK_DRAW
        {
            Type = type,
            AllLuckDrawCnt = record.Draws,
            LuckDrawFree = FreeDrawWaiting(app, record) ? 0 : 1,
            AppID = app.Id,
        };
        foreach (var prize in rolled)
            answer.LuckDrawMsgArray.Add(new LuckDrawMsg { Idx = prize.Slot, Item = prize.Item });
        player.Send(answer);
    }

    /// <summary>
    /// The price of the draws as the app sets it: diamonds, bound diamonds (made up by diamonds) or an item; an app of
    /// any other cost kind has no price, and its draws are refused.
    /// </summary>
    private void Pay(Player player, SampleApp app, int draws)
    {
        var price = (long)app.Param * draws;
        switch (app.ParamType)
        {
            case 1:
                player.Take(Currency.Diamond, price);
                break;
            case 2:
                Server.Items.Take(player, [new Goods(Server.Items.ItemOf(Currency.BoundDiamond), (int)price)]);
                break;
            case 3:
                Server.Items.Take(player, app.Param, draws);
                break;
            default:
                throw new Refusal(ActivityRefusals.NotPriced);
        }
    }

    private (int Slot, string Item) Roll(IReadOnlyList<(int Slot, string Item, int Weight)> prizes)
    {
        var total = prizes.Sum(prize => prize.Weight);
        var point = Dice.Next(total);
        foreach (var (slot, item, weight) in prizes)
        {
            if (point < weight)
                return (slot, item);
            point -= weight;
        }
        return (prizes[^1].Slot, prizes[^1].Item);
    }

    private void TakeCountReward(Player player, SampleApp app, LotteryRecord record, int count)
    {
        var reward = CountRewards.FirstOrDefault(entry => entry.Count == count);
        Refusal.Unless(reward.Reward is not null, ActivityRefusals.NoSuchReward);
        Refusal.Unless(record.Draws >= count, ActivityRefusals.NotReached);
        Refusal.Unless(!record.TakenCounts.Contains(count), ActivityRefusals.AlreadyClaimed);
        var goods = Server.Items.Rewards(player, reward.Reward);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        record.TakenCounts.Add(count);
        player.Send(
            new S_DO_LUCK_DRAW
            {
                Type = 3,
                AppID = app.Id,
                AllLuckDrawCnt = record.Draws,
                LuckDrawCntAwd = new LuckDrawCntAwdMsg
                {
                    Cnt = count,
                    Reward = reward.Reward,
                    IsGet = 1,
                },
            }
        );
    }

    private void ExchangeOffer(Player player, SampleApp app, LotteryRecord record, int offerId, int count)
    {
        var offer = Exchange.FirstOrDefault(entry => entry.Id == offerId);
        Refusal.Unless(offer is not null, ActivityRefusals.NoSuchReward);
        Refusal.Unless(count is > 0 and <= MostDraws, ActivityRefusals.BadCount);
        Refusal.Unless(Left(offer!, record).LeftCnt >= count, ActivityRefusals.SoldOut);
        var goods = Server.Items.Rewards(player, offer!.Reward, count);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Take(player, offer.CostItem, count);
        Server.Items.Give(player, goods);
        record.Exchanged[offer.Id] = record.Exchanged.GetValueOrDefault(offer.Id) + count;
        // The answer's reward is what was given, so that several exchanges at once show all their rewards.
        var exchanged = Left(offer, record);
        exchanged.Reward = InventoryArea.Describe(goods);
        player.Send(
            new S_DO_LUCK_DRAW
            {
                Type = 4,
                AppID = app.Id,
                AllLuckDrawCnt = record.Draws,
                LuckDrawExchange = exchanged,
            }
        );
        SendExchangeDot(player);
    }
}
