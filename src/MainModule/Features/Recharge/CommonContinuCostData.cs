using com.game.data.bean;
using Google.Protobuf.Collections;

/// <summary>
/// The continuous spending: rewards for the diamonds spent today (pay rewards of type 10), and rewards for days on
/// which the spending reached one amount (type 11), both chosen by level bands that the server sends with the daily
/// data.
/// </summary>
public partial class CommonContinuCostData
{
    public const string PadName = "CommonContinuCostPad";
    public const int DotMenu = 16911;

    private const int DailyType = 10;
    private const int DayCountType = 11;

    /// <summary>Daily reward id to the diamonds to spend, in table order.</summary>
    public Dictionary<int, int> CostNum = [];

    /// <summary>The daily spending that makes a day count; 0 until the first day-count row is taken.</summary>
    public int CountDayNum;
    public Dictionary<int, List<BagItem>> CurRewardData = [];

    /// <summary>Day-count reward id to its items, the unclaimed first.</summary>
    public Dictionary<int, List<BagItem>> DayRewardData = [];
    public Dictionary<int, int> CostDayCount = [];

    /// <summary>Day-count reward id to the days counted so far, as the server tells them.</summary>
    public Dictionary<int, int> DayCount = [];
    public int ConsumeLevel;
    public int DayCountLevel;
    public RepeatedField<int> DayCountRewardIds = [];
    public RepeatedField<int> ConsumeRewardIds = [];
    public RepeatedField<IntIntMapMsg> _DayCount = [];

    private static int SpentToday => Game.CharacterInfo.CostDiamond;

    public void LoadData(PlayerDailyDataMsg data)
    {
        ConsumeLevel = data.SumConsumeLevel;
        DayCountLevel = data.SumConsumeDayCountLevel;
        ConsumeRewardIds = data.SumConsumeRewardIds;
        DayCountRewardIds = data.SumConsumeDayCountRewardIds;
        _DayCount = data.SumConsumeDayCount;
        if (_DayCount.Count == 0)
            DayCount.Clear();
        Game.EventSystem.Run(EventNames.CommonContinuCostPad_Refresh);
    }

    public void InitData()
    {
        foreach (var (type, rows) in LoadConfigManager.PayRewardContainer?.typeDict ?? [])
        {
            if (type == DailyType)
                TakeDailyRows(rows);
            else if (type == DayCountType)
                TakeDayCountRows(rows);
        }
        foreach (var entry in _DayCount)
            DayCount[entry.Key] = entry.Value;

        // The dot of the daily data that came before the rows were built counted none of them.
        var calc = new PadRedDataNeedCalc();
        calc.Datas[PadName] = [DotMenu];
        Game.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    /// <summary>Takes the day-count rows again, so that the claimed ones move to the end.</summary>
    public void UpdataData()
    {
        DayRewardData.Clear();
        CostDayCount.Clear();
        if (LoadConfigManager.PayRewardContainer?.typeDict.GetValueOrDefault(DayCountType) is { } rows)
            TakeDayCountRows(rows);
    }

    private void TakeDailyRows(List<Config_pay_reward> rows)
    {
        foreach (var row in rows)
        {
            if (!MatchLevel(row) || RewardItems(row) is not { } items)
                continue;
            CurRewardData[row.ID] = items;
            CostNum[row.ID] = row.PAY_NUM;
        }
    }

    private void TakeDayCountRows(List<Config_pay_reward> rows)
    {
        foreach (var row in rows.OrderBy(row => DayCountRewardIds.Contains(row.ID)))
        {
            if (!MatchDayCountLevel(row) || RewardItems(row) is not { } items)
                continue;
            DayRewardData[row.ID] = items;
            CostDayCount[row.ID] = row.DAY_COUNT;
            if (CountDayNum != 0 && CountDayNum != row.PAY_NUM)
            {
                EngineLog.Error("配置有误");
                return;
            }
            CountDayNum = row.PAY_NUM;
        }
    }

    private static List<BagItem>? RewardItems(Config_pay_reward row)
    {
        if (
            LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(GameHelper.StrToInt(row.REWARD_ID))
            is not { } reward
        )
            return null;
        return
        [
            .. GameHelper
                .StrToIntList2d(reward.REWARD)
                .Select(entry => ItemParsing.GetBagItemByList(entry))
                .OfType<BagItem>(),
        ];
    }

    public bool MatchLevel(Config_pay_reward row) => row.MIN_LVL <= ConsumeLevel && ConsumeLevel <= row.MAX_LVL;

    public bool MatchDayCountLevel(Config_pay_reward row) =>
        row.MIN_LVL <= DayCountLevel && DayCountLevel <= row.MAX_LVL;

    /// <summary>Whether some reward can be claimed now.</summary>
    public bool CheckPointState()
    {
        foreach (var (id, amount) in CostNum)
        {
            if (SpentToday >= amount && !ConsumeRewardIds.Contains(id))
                return true;
        }
        foreach (var (id, days) in CostDayCount)
        {
            if (DayCount.TryGetValue(id, out var counted) && counted >= days && !DayCountRewardIds.Contains(id))
                return true;
        }
        return false;
    }
}
