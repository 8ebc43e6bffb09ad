namespace Lanternfall.Sandbox;

/// <summary>
/// The golden eggs: eight eggs smashed one or all at once (whole 1, smashed 3), paid per egg with the app's hammer, with diamonds in its
/// stead or at the app's own diamond price. Each smash rolls an ordinary prize or one of the golden prizes still to
/// win, and raises the lucky value, which at the luck the chosen golden prize needs (else the first still to win) wins
/// it. Every golden prize is won once; once all are, the eggs give nothing more. Smashed eggs come whole again
/// when all eight are. No egg is smashed before a golden prize is chosen to play for; once the chosen one is won the
/// choice is over while others are left, and the smash is answered as a golden one (kind 2), which is the answer the
/// client takes a new choice from, so that the pad asks for the next prize to play for. Count awards are taken once each when the
/// smashes reach them. The sample has no free smash.
/// </summary>
public sealed class GoldenEggsArea : BackStageKindArea
{
    private const int EggsType = 3;
    private const int EggCount = 8;
    private const int Whole = 1;
    private const int Smashed = 3;
    private const int LuckPerSmash = 10;
    private const int GoldenChancePercent = 10;
    private const int PayWithHammer = 2;
    private const int PayWithDiamonds = 1;
    private const int PayDiamondsOnly = 0;
    private const int GoldenSmash = 2;
    private const int DiamondsOnlyKind = 1;
    private const int LogSize = 50;

    /// <summary>The time of the next free smash: none is on its way, so the pad counts down to none.</summary>
    private const int NoFreeSmash = 0;

    public static readonly IReadOnlyList<GoldenEggsAwdMsg> Prizes =
    [
        new()
        {
            Id = 1,
            Type = 1,
            Show = 1,
            Idx = 1,
            Reward = "1,120012,2",
        },
        new()
        {
            Id = 2,
            Type = 1,
            Show = 1,
            Idx = 2,
            Reward = "1,112102,1",
        },
        new()
        {
            Id = 3,
            Type = 2,
            Show = 1,
            Idx = 3,
            // The sky drake's whistle, which activates the drake, shown as the drake.
            Reward = "1,181004,1",
            Param = "1280_60_8004_1",
        },
        new()
        {
            Id = 4,
            Type = 2,
            Show = 1,
            Idx = 4,
            // The dye of the horse's dusk coat, shown as the horse wearing it.
            Reward = "1,181201,1",
            Param = "680_40_8011_1",
        },
        // A hairstyle, shown on the player's own figure with footprints: the model field lists the rewards worn, the kind 0.
        new()
        {
            Id = 5,
            Type = 2,
            Show = 1,
            Idx = 5,
            Reward = "1,190201,1",
            Param = "980_80_1,190201,1;1,190601,1_0",
        },
    ];

    public static readonly IReadOnlyList<GoldenEggsCntAwdMsg> CountAwards =
    [
        new()
        {
            Id = 1,
            Cnt = 3,
            Reward = "1,120012,1",
        },
        new()
        {
            Id = 2,
            Cnt = 8,
            Reward = "1,140101,2",
        },
    ];

    protected internal override void Start()
    {
        On<C_GET_APP_GOLDEN_EGGS_INFO>(
            (player, request) => player.Send(Info(player, Running(request.AppID, EggsType)))
        );
        On<C_DO_GOLDEN_EGGS>(Do);
    }

    private static IEnumerable<IntIntMapMsg> Pairs(IEnumerable<KeyValuePair<int, int>> pairs) =>
        pairs.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value });

    private static AppRecord Eggs(Player player, SampleApp app)
    {
        var record = RecordOf(player, app);
        for (var egg = 1; egg <= EggCount; egg++)
            record.States.TryAdd(egg, Whole);
        return record;
    }

    /// <summary>Golden prizes won, by idx; count awards taken, by count. Both share the record's taken list.</summary>
    private static int WonKey(int idx) => -idx;

    private static IEnumerable<int> WonIdx(AppRecord record) => record.Taken.Where(key => key < 0).Select(key => -key);

    private static IEnumerable<int> TakenCounts(AppRecord record) => record.Taken.Where(key => key > 0);

    private static S_GET_APP_GOLDEN_EGGS_INFO Info(Player player, SampleApp app)
    {
        var record = Eggs(player, app);
        return new S_GET_APP_GOLDEN_EGGS_INFO
        {
            AppID = app.Id,
            GoldenEggsInfoMap = { Pairs(record.States) },
            GoldenEggsLucky = record.Lucky,
            GoldenEggsCntAwdMap = { TakenCounts(record).Select(count => new IntIntMapMsg { Key = count, Value = 1 }) },
            GoldenEggsAwdList = { Prizes },
            GoldenEggsCntAwdList = { CountAwards },
            GoldenEggsCnt = record.Count,
            GoldenEggsBestAwdMap = { WonIdx(record).Select(idx => new IntIntMapMsg { Key = idx, Value = 1 }) },
            GoldenEggsFree = NoFreeSmash,
            SelectGoldenEggsIdx = record.Choice,
        };
    }

    private void Do(Player player, C_DO_GOLDEN_EGGS request)
    {
        var app = Running(request.AppID, EggsType);
        var record = Eggs(player, app);
        switch (request.Type)
        {
            case 1 or 2:
                Smash(player, app, record, request);
                break;
            case 3:
                TakeCountAward(player, app, record, request.Cnt);
                break;
            case 5:
                Choose(player, app, record, request.Index.FirstOrDefault());
                break;
            default:
                throw new Refusal(ActivityRefusals.BadCount);
        }
    }

    private void Smash(Player player, SampleApp app, AppRecord record, C_DO_GOLDEN_EGGS request)
    {
        List<int> eggs = [.. request.Index.Distinct()];
        Refusal.Unless(eggs.Count is > 0 and <= EggCount, ActivityRefusals.BadCount);
        Refusal.Unless(record.Choice > 0, ActivityRefusals.NoBigReward);
        Refusal.Unless(
            eggs.TrueForAll(egg => record.States.GetValueOrDefault(egg) == Whole),
            ActivityRefusals.EggNotWhole
        );
        var golden = Prizes.Where(prize => prize.Type == 2).ToList();
        Refusal.Unless(WonIdx(record).Count() < golden.Count, ActivityRefusals.NothingLeft);

        // Rolled on a copy of the luck and the golden prizes won, kept only once the smash is paid.
        var goldenWon = WonIdx(record).ToHashSet();
        var lucky = record.Lucky;
        var won = eggs.Select(_ => Roll(app, record.Choice, goldenWon, ref lucky)).ToList();
        var goods = won.SelectMany(prize => Server.Items.Rewards(player, prize.Reward)).ToList();
        Server.Items.RequireRoom(player, goods);
        Pay(player, app, request.CostType, eggs.Count);
        Server.Items.Give(player, goods);
        record.Lucky = lucky;
        foreach (var idx in goldenWon.Except(WonIdx(record)).ToList())
            record.Taken.Add(WonKey(idx));
        // The last golden prize won stays the choice: the pad then tells that every one has been won.
        var choiceWon = goldenWon.Contains(record.Choice) && goldenWon.Count < golden.Count;
        if (choiceWon)
            record.Choice = 0;

        foreach (var egg in eggs)
            record.States[egg] = Smashed;
        if (record.States.Values.All(state => state == Smashed))
            foreach (var egg in record.States.Keys)
                record.States[egg] = Whole;
        record.Count += eggs.Count;
        var time = Seconds(Now);
        player.Send(
            new S_DO_GOLDEN_EGGS
            {
                Type = choiceWon ? GoldenSmash : request.Type,
                AppID = app.Id,
                GoldenEggsInfoMap = { Pairs(record.States) },
                GoldenEggsLucky = record.Lucky,
                Cnt = record.Count,
                Items = { won.Select(prize => prize.Id) },
                GoldenEggsLogList =
                {
                    won.Select(prize => new GoldenEggsLogMsg
                        {
                            Id = prize.Id,
                            Type = prize.Type,
                            CostType = request.CostType,
                            Time = time,
                            ItemAwd = prize.Reward,
                        })
                        .Take(LogSize),
                },
                GoldenEggsBestAwdMap = { WonIdx(record).Select(idx => new IntIntMapMsg { Key = idx, Value = 1 }) },
                SelectGoldenEggsIdx = record.Choice,
                CostType = request.CostType,
            }
        );
    }

    /// <summary>One egg's prize; a golden one joins the won set at once, so that one smash of all wins it only once.</summary>
    private GoldenEggsAwdMsg Roll(SampleApp app, int choice, HashSet<int> goldenWon, ref int lucky)
    {
        var left = Prizes.Where(prize => prize.Type == 2 && !goldenWon.Contains(prize.Idx)).ToList();
        lucky += LuckPerSmash;
        GoldenEggsAwdMsg? golden = null;
        var playedFor = left.Find(prize => prize.Idx == choice) ?? left.FirstOrDefault();
        if (playedFor is not null && lucky >= LuckNeeded(app, playedFor))
            golden = playedFor;
        else if (left.Count > 0 && Dice.Next(100) < GoldenChancePercent)
            golden = left[Dice.Next(left.Count)];
        if (golden is not null)
        {
            goldenWon.Add(golden.Idx);
            lucky = 0;
            return golden;
        }
        var ordinary = Prizes.Where(prize => prize.Type == 1).ToList();
        return ordinary[Dice.Next(ordinary.Count)];
    }

    /// <summary>
    /// The luck that wins a golden prize: the need its preview shows (the second field of its param), at most the app's
    /// maximum; the maximum for a prize that names none.
    /// </summary>
    private static int LuckNeeded(SampleApp app, GoldenEggsAwdMsg prize) =>
        prize.Param.Split('_') is [_, var field, ..] && int.TryParse(field, out var need) && need > 0
            ? Math.Min(need, app.Value)
            : app.Value;

    /// <summary>
    /// The app's hammer for each egg, diamonds in its stead (bound ones counted), or the app's diamond price. An app of
    /// kind 1 is paid in diamonds only; the others with the hammer or with diamonds and bound ones, never the one kind's
    /// way with the other's.
    /// </summary>
    private void Pay(Player player, SampleApp app, int costType, int eggs)
    {
        Refusal.Unless(
            app.ParamType == DiamondsOnlyKind
                ? costType == PayDiamondsOnly
                : costType is PayWithHammer or PayWithDiamonds,
            ActivityRefusals.NotPriced
        );
        switch (costType)
        {
            case PayWithHammer:
                // An app whose cost names no hammer sells no egg for one.
                var hammer = app.ParamCost.Split(',');
                if (
                    !(
                        hammer is [var id, var count, ..]
                        && int.TryParse(id, out var itemId)
                        && int.TryParse(count, out var each)
                        && itemId > 0
                        && each > 0
                    )
                )
                    throw new Refusal(ActivityRefusals.NotPriced);
                Server.Items.Take(player, itemId, each * eggs);
                break;
            case PayWithDiamonds:
                player.Take(Currency.BoundDiamond, (long)app.Param * eggs);
                break;
            default:
                player.Take(Currency.Diamond, (long)app.Param * eggs);
                break;
        }
    }

    private void TakeCountAward(Player player, SampleApp app, AppRecord record, int count)
    {
        var award = CountAwards.FirstOrDefault(candidate => candidate.Cnt == count);
        Refusal.Unless(award is not null, ActivityRefusals.NoSuchReward);
        Refusal.Unless(record.Count >= award.Cnt, ActivityRefusals.NotReached);
        Refusal.Unless(!record.Taken.Contains(award.Cnt), ActivityRefusals.AlreadyClaimed);
        Grant(player, award.Reward);
        record.Taken.Add(award.Cnt);
        player.Send(
            new S_DO_GOLDEN_EGGS
            {
                Type = 3,
                AppID = app.Id,
                Cnt = record.Count,
            }
        );
    }

    private static void Choose(Player player, SampleApp app, AppRecord record, int idx)
    {
        Refusal.Unless(
            Prizes.Any(prize => prize.Type == 2 && prize.Idx == idx) && !WonIdx(record).Contains(idx),
            ActivityRefusals.NoSuchReward
        );
        record.Choice = idx;
        player.Send(
            new S_DO_GOLDEN_EGGS
            {
                Type = 5,
                AppID = app.Id,
                SelectGoldenEggsIdx = idx,
            }
        );
    }
}
