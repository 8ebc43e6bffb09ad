namespace Lanternfall.Sandbox;

/// <summary>One activity that the server configures, with the window in which it runs and shows.</summary>
public sealed record SampleApp(int Id, int Type, int Shape, Func<(long Start, long End)> Window)
{
    /// <summary>The cost kind and price of one use, the type's number and texts, as the list carries them.</summary>
    public int ParamType { get; init; }
    public int Param { get; init; }
    public int Value { get; init; }
    public string Params { get; init; } = "";
    public string ParamCost { get; init; } = "";

    public bool IsOpenAt(long now)
    {
        var (start, end) = Window();
        return start <= now && now < end;
    }

    public AppTimesMsg ToMessage()
    {
        var (start, end) = Window();
        return new AppTimesMsg
        {
            AppID = Id,
            AppShape = Shape,
            AppStart = start,
            AppEnd = end,
            AppOver = end,
            AppShowStart = start,
            AppShowEnd = end,
            ParamType = ParamType,
            Param = Param,
            Value = Value,
            Params = Params,
            ParamCost = ParamCost,
        };
    }
}

public sealed partial record SandboxOptions
{
    /// <summary>Whether the sample festival that doubles the rewards of the crypt and the embers runs.</summary>
    public bool DoubleCopyRewards { get; init; } = true;
}

/// <summary>
/// The sample activities of the server: one of every kind, most running for the week, a few taking turns by the week,
/// the second lottery opening a little after the server first opened, and one that has ended.
/// </summary>
public static class BackStageCatalog
{
    public const int LotteryApp = 101;
    public const int RichManApp = 201;
    public const int GoldenEggsApp = 301;
    public const int FireworksApp = 401;
    public const int DriftBottleApp = 402;
    public const int LoginApp = 501;
    public const int WeekendLoginApp = 502;
    public const int RechargeRankApp = 1401;
    public const int SecondLotteryApp = 3401;
    public const int GoldShovelApp = 3501;
    public const int WeekendValuePackApp = 1107;
    public const int WeekendOptionPackApp = 1602;
    public const int DoubleCopyRewardsApp = 1301;

    /// <summary>The festival's total recharge of the list shape, in the first week and every other week after.</summary>
    public const int TotalRechargeApp = 701;

    /// <summary>
    /// The festival's total recharge of the model shape, whose page shows its prize, the horse's dusk coat. It runs in
    /// the weeks between those of the other, so that the festival never lists two total recharges by the same name.
    /// </summary>
    public const int PrizeRechargeApp = 703;

    /// <summary>How long after the server first opened the second lottery opens.</summary>
    public const int SecondLotteryOpensAfter = 120;

    private const long MillisecondsPerDay = 24 * 3_600_000L;

    public static List<SampleApp> Build(
        Func<(long Start, long End)> week,
        Func<long> firstWeekStart,
        long openedAt,
        bool doubleCopyRewards
    )
    {
        // Counted from the opening, which the saves keep, so that a server started again runs the same run.
        (long, long) Soon(int seconds) => (openedAt + seconds * 1000L, week().End + 7 * MillisecondsPerDay);
        (long, long) Ended() => (week().Start - 7 * MillisecondsPerDay, week().Start - MillisecondsPerDay);

        // The weeks counted from the first, 0; in a week that is not its own, the app waits for the next.
        (long, long) EveryOtherWeek(int parity)
        {
            var (start, end) = week();
            var length = end - start;
            return (start - firstWeekStart()) / length % 2 == parity ? (start, end) : (end, end + length);
        }

        List<SampleApp> apps =
        [
            new(LotteryApp, 1, 1, week)
            {
                ParamType = 1,
                Param = 20,
                Value = 10,
            },
            new(RichManApp, 2, 1, week) { Params = "112102,5;120006,2&&10,50" },
            new(GoldenEggsApp, 3, 1, week)
            {
                ParamType = 4,
                Param = 30,
                Value = 100,
                ParamCost = "120006,1",
            },
            // The client holds one fireworks activity, which its shape shows as fireworks or as drift bottles: the
            // two take turns by the week, the fireworks first, so that neither pad plays the other's run.
            new(FireworksApp, 4, 0, () => EveryOtherWeek(0)) { ParamType = 1, Param = 10 },
            new(DriftBottleApp, 4, 4, () => EveryOtherWeek(1)) { ParamType = 1, Param = 10 },
            new(LoginApp, 5, 5, week),
            new(WeekendLoginApp, 5, 6, week),
            new(601, 6, 1, week),
            new(TotalRechargeApp, 7, 1, () => EveryOtherWeek(0)),
            new(702, 7, 3, week),
            new(PrizeRechargeApp, 7, 2, () => EveryOtherWeek(1)) { ParamType = 1, Params = "8011,0,0,0" },
            new(801, 8, 1, week),
            new(901, 9, 1, week),
            new(1001, 10, 1, week),
            new(1002, 10, 8, week),
            new(1201, 12, 1, week) { Params = "50" },
            new(DoubleCopyRewardsApp, 13, 1, week) { Params = "2,21;2,200" },
            new(RechargeRankApp, 14, 1, Ended) { Params = "112102,5" },
            new(1501, 15, 1, week),
            new(WeekendValuePackApp, 11, 7, week),
            new(1601, 16, 1, week),
            new(WeekendOptionPackApp, 16, 2, week),
            new(1701, 17, 1, week),
            new(1801, 18, 1, week),
            new(1901, 19, 1, week),
            new(2001, 20, 1, week),
            new(2101, 21, 1, week),
            new(2201, 22, 1, week),
            new(2401, 24, 1, week),
            new(2501, 25, 1, week),
            new(2601, 26, 1, week),
            new(2701, 27, 1, week),
            new(2901, 29, 1, week),
            new(3001, 30, 1, week),
            new(3101, 31, 1, week),
            new(3301, 33, 1, week),
            new(SecondLotteryApp, 34, 1, () => Soon(SecondLotteryOpensAfter))
            {
                ParamType = 2,
                Param = 15,
                Params = "1_8011|2_8003",
            },
            new(GoldShovelApp, 35, 1, week)
            {
                ParamType = 3,
                Param = 120006,
                ParamCost = "1,1,2,2,3,3",
            },
        ];
        if (!doubleCopyRewards)
            apps.RemoveAll(app => app.Id == DoubleCopyRewardsApp);
        return apps;
    }
}
