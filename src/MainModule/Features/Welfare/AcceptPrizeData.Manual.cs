using com.game.data.bean;

namespace QK;

// The advanced manual: points from tasks (or bought), a level per 100 points, and a silver and a gold reward a level.
public partial class AcceptPrizeData
{
    /// <summary>The privilege kinds (the table's TYPE): tasks of the day and of the season, silver and gold rewards.</summary>
    public const int DailyTaskKind = 1;
    public const int SeasonTaskKind = 2;
    public const int SilverRewardKind = 3;
    public const int GoldRewardKind = 4;

    /// <summary>The reward states of a level: claimable, locked, received.</summary>
    public const int Claimable = 1;
    public const int Locked = 2;
    public const int Claimed = 3;

    public const int PointsPerLevel = 100;
    private const int PreviewAwardsConstant = 363;
    private const string GoldManualCharge = "7";

    private bool _isBuyAdvManual;
    private List<string>? preAwards;
    private List<ManualAwardData>? _manualAwardData;
    private List<int>? _alreadyGetAwardList;
    private List<ManualTaskData>? _dailyManualTaskData;
    private List<ManualTaskData>? _seasonManualTaskData;
    private Dictionary<int, int>? _taskCompleteList;

    public int ManualExp { get; set; }

    public int ManualLevel => ManualExp / PointsPerLevel;

    public bool IsBuyAdvManual
    {
        get => _isBuyAdvManual;
        set => _isBuyAdvManual = value;
    }

    private void ResetManual()
    {
        ManualExp = 0;
        _seasonManualTaskData = _dailyManualTaskData = null;
        _taskCompleteList = null;
        _alreadyGetAwardList = null;
        _manualAwardData = null;
        _isBuyAdvManual = false;
    }

    public Rechargeinfo? GetyAdvGoldManualRechargeInfo() =>
        Products.FirstOrDefault(product => product.chargeType == GoldManualCharge);

    /// <summary>The preview of the gold manual: texts "item id,text key".</summary>
    public List<string> GetPreAwards()
    {
        if (preAwards is not { Count: > 0 })
            preAwards =
            [
                .. LoadConfigManager
                    .GetCommonConstantExt(PreviewAwardsConstant)
                    .Split(';', StringSplitOptions.RemoveEmptyEntries),
            ];
        return preAwards;
    }

    private static List<Config_pay_privilege> PrivilegesOf(int kind) =>
        LoadConfigManager.PayPrivilegeContainer?.dict.GetValueOrDefault(kind) ?? [];

    /// <summary>One record a level: the silver rows first, then the gold rows joined by level or appended.</summary>
    public List<ManualAwardData> GetManualAwardData()
    {
        if (_manualAwardData is { Count: > 0 })
            return _manualAwardData;

        _manualAwardData = [];
        foreach (var row in PrivilegesOf(SilverRewardKind))
        {
            _manualAwardData.Add(
                new ManualAwardData
                {
                    Level = row.LEVEL,
                    PrivilegeID1 = row.PRIVILEGE_ID,
                    SliverAward = ItemHelper.GetRechargeInfo(row.REWARD_INFO),
                    State1 = SilverState(row.LEVEL, row.PRIVILEGE_ID),
                }
            );
        }

        foreach (var row in PrivilegesOf(GoldRewardKind))
        {
            var level = _manualAwardData.Find(award => award.Level == row.LEVEL);
            if (level is null)
            {
                level = new ManualAwardData { Level = row.LEVEL };
                _manualAwardData.Add(level);
            }

            level.PrivilegeID2 = row.PRIVILEGE_ID;
            level.GoldAward = ItemHelper.GetRechargeInfo(row.REWARD_INFO);
            level.State2 = GoldState(row.LEVEL, row.PRIVILEGE_ID);
        }

        return _manualAwardData;
    }

    private int SilverState(int level, int privilegeId) =>
        ManualLevel < level ? Locked
        : CheckIsGet(privilegeId) ? Claimed
        : Claimable;

    private int GoldState(int level, int privilegeId) =>
        ManualLevel < level || !IsBuyAdvManual ? Locked
        : CheckIsGet(privilegeId) ? Claimed
        : Claimable;

    public bool CheckIsGet(int id) => _alreadyGetAwardList?.Contains(id) == true;

    public void UpdateManualAwardData()
    {
        foreach (var level in GetManualAwardData())
        {
            level.State1 = SilverState(level.Level, level.PrivilegeID1);
            level.State2 = GoldState(level.Level, level.PrivilegeID2);
        }
    }

    /// <summary>Marks one reward received: the silver lane's, or else, with the gold manual, the gold lane's.</summary>
    public void UpdateSingleManualAwardData(int privilegeID)
    {
        foreach (var level in GetManualAwardData())
        {
            if (level.PrivilegeID1 == privilegeID)
            {
                level.State1 = Claimed;
                return;
            }

            if (IsBuyAdvManual && level.PrivilegeID2 == privilegeID)
            {
                level.State2 = Claimed;
                return;
            }
        }
    }

    public void AddPrivilegeIdToAlreadyGetAward(int privilegeID)
    {
        _alreadyGetAwardList ??= [];
        if (!_alreadyGetAwardList.Contains(privilegeID))
            _alreadyGetAwardList.Add(privilegeID);
    }

    /// <summary>Adds the privileges whose state is 2 (received).</summary>
    public void AddPrivilegeIdsToAlreadyGetAward(IEnumerable<IntIntMapMsg> entries)
    {
        foreach (var entry in entries)
        {
            if (entry.Value == Received)
                AddPrivilegeIdToAlreadyGetAward(entry.Key);
        }
    }

    /// <summary>The tasks of the day (1) or of the season (2), their states refreshed, by state.</summary>
    public List<ManualTaskData> GetManualTask(int type)
    {
        var cached = type == DailyTaskKind ? _dailyManualTaskData : _seasonManualTaskData;
        if (cached is { Count: > 0 })
            return SortManualTaskData(cached);

        var rows = PrivilegesOf(type);
        if (rows.Count >= 2)
            rows.Sort((a, b) => a.SORT.CompareTo(b.SORT));
        var tasks = SortManualTaskList(rows);
        if (type == DailyTaskKind)
            _dailyManualTaskData = tasks;
        else
            _seasonManualTaskData = tasks;
        return tasks;
    }

    public List<ManualTaskData> SortManualTaskData(List<ManualTaskData> list)
    {
        list.ForEach(SetTaskState);
        return [.. list.OrderBy(task => task.State)];
    }

    public List<ManualTaskData> SortManualTaskList(List<Config_pay_privilege> rows)
    {
        var tasks = rows.ConvertAll(row => new ManualTaskData(row));
        tasks.ForEach(SetTaskState);
        return [.. tasks.OrderBy(task => task.State)];
    }

    /// <summary>4 received, 3 below its level, 1 done (exactly at its requirement), else 2 in progress.</summary>
    private void SetTaskState(ManualTaskData task)
    {
        task.Value = GetTaskCompleteCount(task.PrivilegeId);
        task.State =
            CheckIsGet(task.PrivilegeId) ? ManualTaskData.Received
            : Game.CharacterInfo.level < task.LimitLevel ? ManualTaskData.LevelTooLow
            : task.Requirement == task.Value ? ManualTaskData.Done
            : ManualTaskData.InProgress;
    }

    public int GetTaskCompleteCount(int PrivilegeId) => _taskCompleteList?.GetValueOrDefault(PrivilegeId) ?? 0;

    public void AddPrivilegeIdToTaskComplete(IEnumerable<IntIntMapMsg> entries)
    {
        foreach (var entry in entries)
            AddSinglePrivilegeIdToTaskComplete(entry.Key, entry.Value);
    }

    public void AddSinglePrivilegeIdToTaskComplete(int privilegeId, int taskComplete) =>
        (_taskCompleteList ??= [])[privilegeId] = taskComplete;

    /// <summary>The end of the current season of <c>ManualRefreshPeriod</c> days counted from the server's opening.</summary>
    public long GetManualEndTime()
    {
        var period = Math.Max(1, Game.GameConst.ManualRefreshPeriod);
        var opening = APP.Instance.timer.GetOpenServerTime();
        var days = (APP.Instance.timer.GetServerTime().Date - opening.Date).Days;
        var seasons = days / period + (days % period >= 1 ? 1 : 0);
        if (APP.Instance.timer.GetServerTime() > opening.AddDays(seasons * period))
            seasons++;
        return Seconds(opening.AddDays(seasons * period));
    }
}

/// <summary>One task of the advanced manual, made from a privilege row; its progress and state come from the data.</summary>
public sealed class ManualTaskData
{
    /// <summary>The item that stands for manual points in a task's reward.</summary>
    public const int ManualPointsItem = 510017;

    public const int Done = 1;
    public const int InProgress = 2;
    public const int LevelTooLow = 3;
    public const int Received = 4;

    public int PrivilegeId { get; }
    public string Mark { get; }
    public string Desc { get; }
    public List<BagItem> Reward { get; }
    public int Requirement { get; }
    public int LinkId { get; }
    public int Value { get; set; }
    public int State { get; set; }
    public int LimitLevel { get; }

    public ManualTaskData(Config_pay_privilege row)
    {
        PrivilegeId = row.PRIVILEGE_ID;
        Mark = row.MARK;
        Desc = row.DESC;
        Reward = [GetBagItem(row.POINT)];
        Requirement = row.REQUIREMENT;
        LinkId = row.LINK;
        LimitLevel = row.LEVEL;
    }

    public static BagItem GetBagItem(int num) => BagItem.Of(ManualPointsItem, num);
}

/// <summary>The rewards of one manual level: the silver one, free to all, and the gold one of the gold manual.</summary>
public sealed class ManualAwardData
{
    public int Level { get; set; }
    public int PrivilegeID1 { get; set; }
    public int PrivilegeID2 { get; set; }
    public List<BagItem>? SliverAward { get; set; }
    public List<BagItem>? GoldAward { get; set; }
    public int State1 { get; set; }
    public int State2 { get; set; }
}
