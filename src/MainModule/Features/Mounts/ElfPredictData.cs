using System.Globalization;

namespace QK;

/// <summary>
/// The day's chain of elf predictions: where it stands, the trust points, the elf task being played and the small
/// games' settings. The task system, the daily data, the property sync and the task handlers write it; the elf pad
/// reads it.
/// </summary>
public partial class ElfPredictData
{
    /// <summary>The kind of daily task that the elf hands out.</summary>
    public const int ElfTaskType = 17;

    /// <summary>What the one-key completion counts as done, whatever the day's number.</summary>
    public const int OneKeyFinished = 5;

    public const int MostTrust = 999;
    private const int PredictionsPerDay = 2681;
    private const int PuzzleOrders = 380;
    private const int SmallestOrder = 3;

    /// <summary>The puzzle is watched this much less than its constant says, so that a whole second is not shown twice.</summary>
    private const float WatchMargin = 0.01f;

    /// <summary>How long the whole picture shows when the orders' constant is missing.</summary>
    private const float DefaultWatchSeconds = 5;

    /// <summary>The seconds to solve a puzzle when its order has no time of its own.</summary>
    private const int DefaultPuzzleSeconds = 60;

    public enum State
    {
        Ready = 0,
        AskTrust = 1,
        DoTask = 2,
        Ending = 3,
        End = 4,
    }

    private int _trustvalue;
    private int _taskID;
    private int _steps;
    private readonly List<int> _allBagItemID = [];

    public State ElfState { get; set; }

    /// <summary>Predictions that the server counts as done today.</summary>
    public int FinishedTask { get; set; }

    /// <summary>The pad's page: 0 start, 1 trust, 2 to 6 the games.</summary>
    public int CurrentIndex { get; set; }

    /// <summary>Whether the last game was won.</summary>
    public bool TaskResult { get; set; }

    /// <summary>The rewards of every elf task open to the character's level, each item once, in table order.</summary>
    public List<BagItem> AllBagItem { get; } = [];

    /// <summary>Elf task id to its reward items, in the order of its reward text.</summary>
    public Dictionary<int, List<BagItem?>> RewardData { get; } = [];

    public int TrustValue
    {
        get => _trustvalue;
        set => _trustvalue = Math.Clamp(value, 0, MostTrust);
    }

    public int TaskID
    {
        get => _taskID;
        set => _taskID = Math.Max(0, value);
    }

    /// <summary>The task's name, which chooses its game.</summary>
    public string? TaskName { get; set; }

    /// <summary>The fewest turns in which the matching pairs were cleared; 0 for none yet.</summary>
    public int Steps
    {
        get => _steps;
        set => _steps = Math.Max(0, value);
    }

    public int TotalTask { get; set; }

    private int _puzzleTime;
    private float _watchTargetTime;

    /// <summary>The picture package that a picture game loaded last.</summary>
    public string? LastPackage { get; set; }

    /// <summary>Seconds allowed to solve the puzzle.</summary>
    public int PuzzleTime => _puzzleTime;

    /// <summary>Seconds for which the whole puzzle picture shows before it is cut.</summary>
    public float WatchTargetTime => _watchTargetTime;

    /// <summary>The puzzle's grid order: n by n pieces.</summary>
    public int Order { get; set; }

    /// <summary>The chain is done for today: every prediction counted, the trust page is due.</summary>
    public void FinishTaskOneKey()
    {
        CurrentIndex = 1;
        ElfState = State.AskTrust;
        FinishedTask = OneKeyFinished;
    }

    /// <summary>The predictions of a day, as the trust page reads them.</summary>
    public static int PredictionsOfDay() => LoadConfigManager.GetCommonConstant(PredictionsPerDay);

    /// <summary>Rebuilds the rewards of the elf tasks open to the character's level.</summary>
    public void UpdataRewardData()
    {
        _allBagItemID.Clear();
        AllBagItem.Clear();
        var level = (int)(Game.CharacterInfo?.level ?? 0);
        var rewards = LoadConfigManager.DailyTaskRewardContainer?.dict;
        foreach (var row in LoadConfigManager.DailyTaskContainer?.list ?? [])
        {
            var open = row.TYPE == ElfTaskType && row.MIN_LEVEL <= level && level <= row.MAX_LEVEL;
            if (!open || rewards?.GetValueOrDefault(row.DAILY_TASK_ID) is not { } reward)
                continue;

            var items = new List<BagItem?>();
            foreach (var entry in GameHelper.StrToIntList2d(reward.REWARD_INFO))
            {
                var item = ItemParsing.GetBagItemByList(entry);
                items.Add(item);
                if (item is not null && item.ItemId != 0 && !_allBagItemID.Contains(item.ItemId))
                {
                    AllBagItem.Add(item);
                    _allBagItemID.Add(item.ItemId);
                }
            }

            RewardData[row.DAILY_TASK_ID] = items;
        }
    }

    /// <summary>
    /// The puzzle's order for the character's level and its times. Without the orders' constant the order and times
    /// are kept, except that a puzzle that has none yet watches for a sound default instead of for ever.
    /// </summary>
    public void InitPuzzleData()
    {
        var orders = LoadConfigManager.GetCommonConstantExt(PuzzleOrders);
        if (orders.Length == 0)
        {
            LoggerHelper.Warning(
                string.Format(CultureInfo.InvariantCulture, "common_constant_ext表不包含{0}", PuzzleOrders)
            );
            if (_watchTargetTime <= 0)
                (Order, _puzzleTime, _watchTargetTime) = (SmallestOrder, DefaultPuzzleSeconds, DefaultWatchSeconds);
            return;
        }

        var level = (int)(Game.CharacterInfo?.level ?? 0);
        foreach (var pair in GameHelper.StrToIntList2d(orders))
        {
            if (pair.Count >= 2 && pair[0] <= level)
                Order = Math.Max(Order, pair[1]);
        }

        if (Order <= SmallestOrder - 1)
            Order = SmallestOrder;
        _puzzleTime = GeneralInt($"elf_game3_{Order}");
        _watchTargetTime = GeneralFloat("elf_game3") - WatchMargin;
    }

    /// <summary>The trust game's shares by zone (bad, good, best), each a percentage divided by 100.</summary>
    public static float[] InitTrustData() =>
        [
            .. (LoadConfigManager.GetGeneralConfig("elfpercent")?.VALUE ?? "")
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(part => float.Parse(part, CultureInfo.InvariantCulture) / 100),
        ];

    public static int GeneralInt(string key) => GameHelper.StrToInt(LoadConfigManager.GetGeneralConfig(key)?.VALUE);

    public static float GeneralFloat(string key) =>
        float.TryParse(
            LoadConfigManager.GetGeneralConfig(key)?.VALUE,
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : 0;
}
