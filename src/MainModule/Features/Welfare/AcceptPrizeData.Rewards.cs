/*
 * Spending and top-up tiers are split from one config table into cached lists on first request,
 * then sorted on each read against the received states held in ChargeStateData. Time windows are
 * worked out separately from day numbers counted from role creation or server opening, with days
 * turning at RefreshHour, and stored as end times or marker values. The successive top-up runs on
 * its own state: GetContinueChargeData picks the cycle for the role's day, then derives the window
 * from the days that the choice added up, so the two steps must stay in that order.
 */
using com.game.data.bean;

namespace QK;

// The spending and top-up tiers, their states as the server reports them, their windows, and the successive top-up.
public partial class AcceptPrizeData
{
    /// <summary>The kinds asked for, and the pay-reward TYPE of each.</summary>
    public const int TotalChargeKind = 0;
    public const int TotalCostKind = 1;
    public const int DailyBndCostKind = 5;
    public const int DailyCostKind = 6;
    public const int DailyRechargeKind = 7;
    public const int TopicChargeKind = 13;

    /// <summary>
    /// The order matters: GetAddActIsOpen uses a kind's position here as the index of its day range
    /// in Daily_BDCost_DCost_Charge_Time.
    /// </summary>
    private static readonly int[] DailyRewardKinds = [DailyBndCostKind, DailyCostKind, DailyRechargeKind];

    /// <summary>A tier's state once received.</summary>
    public const int Received = 2;

    /// <summary>The window values besides an end time: not configured, not started, without end, ended.</summary>
    public const long NotConfigured = -1;
    public const long NotStarted = 0;
    /// <summary>
    /// Also read as input: a configured duration or last day of 999 means that the window does not
    /// close.
    /// </summary>
    public const long WithoutEnd = 999;
    public const long Ended = -2;

    private const int ContinueChargeCycles = 68;
    private const int SecondsPerDay = 86400;

    private List<Config_pay_reward>? _chargeList;
    private List<Config_pay_reward>? _costList;
    private List<Config_pay_reward>? _topicActiveChargeList;
    private List<Config_pay_reward>? _dailyCostBndYbList;
    private List<Config_pay_reward>? _dailyCostYbList;
    private List<Config_pay_reward>? _dailyRechargeList;
    private List<int>? _continueCharge;
    private List<int> _receiveLastCharge = new(100);

    public Dictionary<int, int> ChargeStateData { get; } = new(50);
    /// <summary>
    /// Holds either an end in seconds or one of the marker values above, so test for the markers
    /// before treating it as a time.
    /// </summary>
    public long ChargeEndTime { get; set; }
    public long CostEndTime { get; set; }
    public long ContinueChargeEndTime { get; set; }
    public int NeedDiamond { get; set; }
    public int ShowModelId { get; set; }
    public int crtRoleDay { get; set; } = -1;
    public int curLoopEndDay { get; set; }
    public bool IsStart { get; set; }
    public bool IsEnd { get; set; }
    public int LastChargeDay { get; set; }
    /// <summary>
    /// UpdateReceiveLastCharge swaps in a new list, so a reference kept from an earlier read stops
    /// following the state.
    /// </summary>
    public IReadOnlyList<int> receiveLastCharge => _receiveLastCharge;

    /// <summary>The tiers of a kind in display order: those not received, then those received, each by amount.</summary>
    public List<Config_pay_reward>? GetChargeOrCostData(int kind)
    {
        // An empty list counts as not built, so a table that had no rows at the first call is read
        // again later. An unknown kind also triggers the build, then yields null.
        if (ListOf(kind) is not { Count: > 0 })
            BuildRewardLists();
        return ListOf(kind) is { } list ? SortRewardList(list) : null;
    }

    private List<Config_pay_reward>? ListOf(int kind) =>
        kind switch
        {
            TotalChargeKind => _chargeList,
            TotalCostKind => _costList,
            DailyBndCostKind => _dailyCostBndYbList,
            DailyCostKind => _dailyCostYbList,
            DailyRechargeKind => _dailyRechargeList,
            TopicChargeKind => _topicActiveChargeList,
            _ => null,
        };

    private void BuildRewardLists()
    {
        var rows = LoadConfigManager.PayRewardContainer?.list ?? [];
        List<Config_pay_reward> Of(int type) => rows.FindAll(row => row.TYPE == type);
        // Kinds 0 and 1 map to TYPE 3 and 4; the other kinds equal their TYPE.
        _chargeList = Of(3);
        _costList = Of(4);
        _dailyCostBndYbList = Of(5);
        _dailyCostYbList = Of(6);
        _dailyRechargeList = Of(7);
        _topicActiveChargeList = Of(13);
    }

    /// <summary>
    /// Returns a new list and leaves the cached one in table order, which the index from
    /// getPayRewardCfg relies on.
    /// </summary>
    public List<Config_pay_reward> SortRewardList(List<Config_pay_reward> list) =>
        [
            .. list.Where(row => !GetRewardState(row.ID)).OrderBy(row => row.PAY_NUM),
            .. list.Where(row => GetRewardState(row.ID)).OrderBy(row => row.PAY_NUM),
        ];

    /// <summary>
    /// Searches the cumulative top-up tiers alone. A miss also gives index 0, so the null result is
    /// what tells it from a hit on the first tier.
    /// </summary>
    public Config_pay_reward? getPayRewardCfg(int id, out int index)
    {
        if (_chargeList is null)
            BuildRewardLists();
        index = _chargeList!.FindIndex(row => row.ID == id);
        if (index < 0)
        {
            index = 0;
            return null;
        }

        return _chargeList[index];
    }

    public void SetChargeStateData(IEnumerable<IntIntMapMsg> entries)
    {
        // The entries replace the whole state: a tier absent from them counts as not received, and
        // a repeated key keeps its last value.
        ChargeStateData.Clear();
        foreach (var entry in entries)
            ChargeStateData[entry.Key] = entry.Value;
    }

    public void SetChargeState(int key, int value) => ChargeStateData[key] = value;

    public bool GetRewardState(int rewardid) => ChargeStateData.GetValueOrDefault(rewardid) == Received;

    /// <summary>Whether every tier of a kind is received; false for a kind without a list.</summary>
    public bool CheckIsGetAllAward(int kind)
    {
        if (
            kind
            is not (
                TotalChargeKind
                or TotalCostKind
                or DailyBndCostKind
                or DailyCostKind
                or DailyRechargeKind
                or TopicChargeKind
            )
        )
            return false;
        // A known kind with no tiers gives true, since 0 equals 0.
        var list = GetChargeOrCostData(kind) ?? [];
        return list.Count(row => GetRewardState(row.ID)) == list.Count;
    }

    /// <summary>Whether a daily kind (5, 6 or 7) runs now, by its days counted from the server's opening.</summary>
    public bool GetAddActIsOpen(int kind)
    {
        var index = Array.IndexOf(DailyRewardKinds, kind);
        if (
            index < 0
            || Game.GameConst.Daily_BDCost_DCost_Charge_Time.ElementAtOrDefault(index) is not [var first, var last, ..]
        )
            return false;
        if (first <= 0 || last <= 0)
            return false;

        // Day 1 is the opening date. With a range of 3 to 5 the kind runs from RefreshHour on day
        // 3 to RefreshHour on day 6, so day 5 is covered in full.
        var opened = APP.Instance.timer.GetOpenServerTime().Date.AddHours(RefreshHour);
        var start = Seconds(opened.AddDays(first - 1));
        if (last == WithoutEnd)
            return start <= Now;
        return start <= Now && Now <= Seconds(opened.AddDays(last));
    }

    /// <summary>Recomputes a window: 0 the new-player gifts, 1 the cumulative top-up, 2 the cumulative spending.</summary>
    public void SetChargeOrCostTime(int timeType)
    {
        var constants = Game.GameConst;
        var timer = APP.Instance.timer;
        var (openDay, duration, from) = timeType switch
        {
            0 => (constants.NewPeopleGiftCROpenDay, constants.NewPeopleGiftCRContinueDay, timer.GetCreateRoleTime()),
            1 => (constants.TotalRechargeOSOpenDay, constants.TotalRechargeOSContinueDay, timer.GetOpenServerTime()),
            2 => (constants.TotalCostCROpenDay, constants.TotalCostCRContinueDay, timer.GetCreateRoleTime()),
            _ => (0, 0, default(DateTime)),
        };
        // Leaves before Window is called, so an unknown type changes none of the three stored
        // values.
        if (timeType is < 0 or > 2)
            return;

        var value = Window(openDay, duration, from);
        switch (timeType)
        {
            case 0:
                NewPeopleGiftEndTime = value;
                break;
            case 1:
                ChargeEndTime = value;
                break;
            default:
                CostEndTime = value;
                break;
        }
    }

    /// <summary>
    /// The order of the tests decides the result: a duration of 999 returns before the start is
    /// looked at, so such a window never reports NotStarted.
    /// </summary>
    private static long Window(int openDay, int duration, DateTime from)
    {
        if (openDay < 1)
            return NotConfigured;
        if (duration == WithoutEnd)
            return WithoutEnd;

        // Open day 1 starts at the exact moment of the anchor; later days start at RefreshHour.
        // Anchored on the 10th at 15:00, open day 3 with duration 2 runs from the 12th to the
        // 14th, both at RefreshHour.
        var start = openDay == 1 ? from : from.Date.AddDays(openDay - 1).AddHours(RefreshHour);
        if (Now < Seconds(start))
            return NotStarted;

        var end = Seconds(start.Date.AddDays(duration).AddHours(RefreshHour));
        return Now > end ? Ended : end;
    }

    public int GetCurCreateDay() => GameHelper.GetCurCreateDay();

    /// <summary>The tiers of the current successive top-up cycle; the cycle and its window follow the role's day.</summary>
    public List<Config_common_reward> GetContinueChargeData()
    {
        var day = GetCurCreateDay();
        // The cycle and window are recomputed only when the role's day changes, so IsStart, IsEnd
        // and ContinueChargeEndTime keep their values between such calls.
        if (_continueCharge is null || day != crtRoleDay)
        {
            crtRoleDay = day;
            // The cycle search adds to this total, so without the reset each new day would push
            // the window's end further out.
            curLoopEndDay = 0;
            GetCurContinueChargeData();
            SetContinueChargeWindow();
        }

        return SortChargeList(_continueCharge!);
    }

    private void SetContinueChargeWindow()
    {
        var created = APP.Instance.timer.GetCreateRoleTime();
        var days = Game.GameConst.ContinueRechargeTime;
        var first = days.ElementAtOrDefault(0);
        var last = days.ElementAtOrDefault(1);
        var begin = Seconds(created.Date.AddDays(first - 1).AddHours(RefreshHour));
        // A role created before RefreshHour still belongs to the previous game day, so its window
        // starts one day earlier.
        var start = created.Hour < RefreshHour ? begin - SecondsPerDay : begin;
        IsStart = Now >= start;
        IsEnd = IsStart && Now >= Seconds(created.Date.AddDays(last).AddHours(RefreshHour));
        // The cast makes the product a long; in int it would overflow beyond 24855 days.
        ContinueChargeEndTime = start + (long)curLoopEndDay * SecondsPerDay;
    }

    public void GetCurContinueChargeData() =>
        GetCurContinueChargeData(
            crtRoleDay,
            GameHelper.StrToIntList2d(LoadConfigManager.GetCommonConstantExt(ContinueChargeCycles))
        );

    /// <summary>Chooses the cycle that holds a role day; cycles repeat for old roles.</summary>
    public void GetCurContinueChargeData(int day, List<List<int>> rows)
    {
        _continueCharge = [];
        // A positive length is what ends the loop below, as each row must lower the day. Three
        // entries are needed for the length, the diamonds and the model; the tier ids after them
        // may be absent.
        var cycles = rows.FindAll(row => row.Count >= 3 && row[0] > 0);
        if (cycles.Count == 0)
            return;

        while (true)
        {
            foreach (var row in cycles)
            {
                curLoopEndDay += row[0];
                day -= row[0];
                // A row is chosen once 1 or less remains. With two rows of 7 days, day 10 leaves 3
                // after the first and -4 after the second, so the second is taken and
                // curLoopEndDay is 14.
                if (day > 1)
                    continue;

                NeedDiamond = row[1];
                ShowModelId = row[2];
                _continueCharge = row.GetRange(3, row.Count - 3);
                return;
            }
        }
    }

    /// <summary>The cycle's tiers not yet received, then those received, each by the days they need.</summary>
    public List<Config_common_reward> SortChargeList(List<int> ids)
    {
        // Ids without a config row become null here and are dropped by OfType.
        var rows = ids.Select(id => LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(id))
            .OfType<Config_common_reward>()
            .ToList();
        return
        [
            .. rows.Where(row => !_receiveLastCharge.Contains(row.REWARD_ID)).OrderBy(row => row.REQUIREMENT),
            .. rows.Where(row => _receiveLastCharge.Contains(row.REWARD_ID)).OrderBy(row => row.REQUIREMENT),
        ];
    }

    public void UpdateReceiveLastCharge(string text) => _receiveLastCharge = GameHelper.StrToIntList(text);

    public void UpdateLastChargeDay(int value) => LastChargeDay = value;

    public void AddItemToReceiveLastCharge(int rewardID) => _receiveLastCharge.Add(rewardID);

    /// <summary>
    /// True as well when the cycle has no tiers. The call can move to a new cycle, because it goes
    /// through GetContinueChargeData.
    /// </summary>
    public bool CheckIsGetAllConAward() =>
        GetContinueChargeData().TrueForAll(row => _receiveLastCharge.Contains(row.REWARD_ID));
}
