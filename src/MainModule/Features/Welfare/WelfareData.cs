namespace QK;

/// <summary>
/// The welfare hall's state: the month's sign-in, the level, login and online rewards taken, the day tickets, the
/// picture chosen for feedback, and the flags that its tabs and dots read. Answers write it; tabs read it afresh.
/// </summary>
public partial class WelfareData() : PadData_base("", "")
{
    private const int NeedActiveValueConstant = 2495;
    private const int TicketConstant = 4;
    private const int DaysInSignMask = 31;
    private const int FaceBookBit = 21;
    private const int FeedbackBit = 9;
    private const int SecondsDigits = 10;
    private const double MaxSeconds = uint.MaxValue;

    /// <summary>The last offline report: what the on-hook time earned while the player was away.</summary>
    public S_OFFLINE_INFO? msg { get; set; }

    public bool IsGetFaceBookReward { get; set; }
    public List<bool> ToggleRedPointList { get; } = [];
    public bool welfare_LoginAwardFirstEnter { get; set; }
    public bool welfare_SignInAwardFirstEnter { get; set; }
    public bool welfare_LevelAwardFirstEnter { get; set; }
    public bool welfare_DayTickrtFirstEnter { get; set; }
    public bool welfare_OnlineAwardFirstEnter { get; set; }
    public int CurActiveVaule { get; set; }

    /// <summary>When the last gift code went to the server, in server seconds; the hall may be closed in between.</summary>
    public int GiftCodeSentAt { get; set; }

    /// <summary>The picture chosen for the feedback form.</summary>
    public Texture? Tex { get; set; }

    /// <summary>Whether the advert page has a banner to show.</summary>
    public bool IsOpenAdv { get; set; } = true;

    private List<SignAwardConfig>? _signAwardConfigList;
    private List<SignAwardConfig>? _signTotalAwdConfig;
    private List<SignAwardConfig>? _levelAwardConfig;
    private List<SignAwardConfig>? _onlineAwardConfig;
    private List<SignAwardConfig>? _loginAwardConfig;
    private List<string>? _feedBackAwardConfig;

    public int NeedActiveValue { get; set; }

    /// <summary>Which tab asked for the login rewards last: 1 the level rewards, 2 the login rewards.</summary>
    public int OpenType { get; set; }

    public int CanGetcnt { get; set; }

    /// <summary>The highest signed day of the month; the sign-in rules count signed days by it.</summary>
    public int Day { get; set; }

    /// <summary>The days of the current month.</summary>
    public int Dt { get; set; }

    public bool CanSign { get; set; }
    public bool CanAgainSign { get; set; }
    public int SendLevelAndLoginAwdId { get; set; }

    private List<int> signReward = [];
    public List<int> SignAllReward { get; private set; } = [];
    public List<int> Conditions { get; private set; } = [];
    public List<int> SignInfoList { get; private set; } = [];

    private List<int>? _levelAndLoginAwdList;
    private Dictionary<int, int>? _levelAndLoginAwdBuyTimeList;
    private Dictionary<int, int>? _levelAndLoginAwdBuyOkList;

    public int getLoginAward { get; set; }
    public bool isFristEnd { get; set; }
    public int loginAwardOpenDay { get; set; }

    private TicketTime[] _ticketTime = [];
    private List<int>? _onlineAwdList;
    private List<int>? _onlineAwdRequirementList;

    public bool IsGetAllOnLineReward { get; set; }

    /// <summary>The feedback reward is due (property 288).</summary>
    public bool onlineFeedAwardState { get; set; }

    /// <summary>The last day-ticket and online dot announced.</summary>
    public bool DailyState { get; set; }
    public bool OnlineState { get; set; }

    public List<SignAwardConfig> SignAwardConfigList =>
        _signAwardConfigList ??= GetAwdConfigByType(WelfareConst.REGISTER_AWD_TYPE, -1);

    public List<SignAwardConfig> SignTotalAwdConfig =>
        _signTotalAwdConfig ??= GetAwdConfigByType(WelfareConst.REGISTER_ALL_AWD_TYPE, -1);

    public List<SignAwardConfig> LevelAwardConfig =>
        _levelAwardConfig ??= GetAwdConfigByType(WelfareConst.LEVEL_AWD_TYPE, -1);

    public List<SignAwardConfig> OnlineAwardConfig =>
        _onlineAwardConfig ??= GetAwdConfigByType(WelfareConst.ONLINE_AWD_TYPE, (int)Game.CharacterInfo.level);

    public List<SignAwardConfig> LoginAwardConfig =>
        _loginAwardConfig ??= GetAwdConfigByType(WelfareConst.LOGIN_AWD_TYPE, -1);

    public List<string>? FeedBackAwardConfig =>
        _feedBackAwardConfig ??= GetFeedBackAward(WelfareConst.FEEDBACK_AWD_TYPE);

    public List<int> SignReward => signReward;

    public int SignRegistCount => SignInfoList.Count;

    public List<int>? LevelAndLoginAwdList => _levelAndLoginAwdList;

    public Dictionary<int, int>? LevelAndLoginAwdBuyTimeList => _levelAndLoginAwdBuyTimeList;

    public Dictionary<int, int>? LevelAndLoginAwdBuyOkList => _levelAndLoginAwdBuyOkList;

    public IReadOnlyList<TicketTime> TicketTimes => _ticketTime;

    public List<int>? OnlineAwdList => _onlineAwdList;

    private static DateTime Now => APP.Instance.timer.GetServerTime();

    /// <summary>Starts a session after login: no tab asked yet, none built.</summary>
    public void Init()
    {
        OpenType = 0;
        welfare_LoginAwardFirstEnter = welfare_SignInAwardFirstEnter = welfare_LevelAwardFirstEnter = false;
        welfare_DayTickrtFirstEnter = welfare_OnlineAwardFirstEnter = false;
        NeedActiveValue = LoadConfigManager.GetCommonConstant(NeedActiveValueConstant);
        IsGetAllOnLineReward = false;
    }

    /// <summary>The group reward's mark from the login flags.</summary>
    public void SetRewarddFlag() => IsGetFaceBookReward = Game.CharacterInfo.ExtFlag.CheckBitValue(FaceBookBit);

    /// <summary>The rewards of a family, those of a level range only when a level is given (-1 keeps all).</summary>
    public List<SignAwardConfig> GetAwdConfigByType(int type, int level)
    {
        var rows = LoadConfigManager.CommonRewardContainer?.TypeDic.GetValueOrDefault(type);
        if (rows is null)
            return [];

        var result = new List<SignAwardConfig>();
        foreach (var row in rows)
        {
            if (level != -1 && !InLevelRange(row.REQUIREMENT_STR, level))
                continue;
            result.Add(new SignAwardConfig(row, [.. ItemHelper.GetRechargeInfo(row.REWARD)]));
        }

        return result;
    }

    internal static bool InLevelRange(string range, int level)
    {
        var ends = GameHelper.StrToIntList(range);
        return ends.Count >= 2 && ends[0] <= level && level <= ends[1];
    }

    /// <summary>
    /// The online list for the character's level as it is now. Whether all are taken is counted again with it: a new
    /// level range may hold gifts of other minutes, which the online dot must count.
    /// </summary>
    public void UpdateOnlineAwardConfig()
    {
        _onlineAwardConfig = GetAwdConfigByType(WelfareConst.ONLINE_AWD_TYPE, (int)Game.CharacterInfo.level);
        IsGetAllOnLineReward = CheckIsGetAllOnLineReward();
    }

    /// <summary>The item entries of the reward given for feedback; none when the row is missing.</summary>
    public List<string>? GetFeedBackAward(int rewardId) =>
        LoadConfigHelper.GetCommonReward(rewardId) is { } row ? [.. row.REWARD.Split(';')] : null;

    /// <summary>By state, and by requirement within a state; a state of 0 ties with any.</summary>
    public static List<SignAwardConfig> CustomSort(List<SignAwardConfig> list)
    {
        var ordered = list.OrderBy(award => award.Config.REQUIREMENT).ToList();
        var stable = ordered.OrderBy(award => award.Order == 0 ? 0 : award.Order).ToList();
        list.Clear();
        list.AddRange(stable);
        return list;
    }

    // Sign-in of the month.

    public void SetSignInfoList(int sign)
    {
        SignInfoList = Bits(sign, int.MaxValue);
        Day = SignInfoList.Count;
    }

    public void SetSignReward(int reward)
    {
        signReward = Bits(reward, DaysInSignMask);
        while (signReward.Count < DaysInSignMask)
            signReward.Add(0);
    }

    public void SetSignAllReward(int rewardAll)
    {
        SignAllReward =
        [
            .. SignTotalAwdConfig.Select(award => rewardAll.CheckBitValue(award.Config.REQUIREMENT) ? 1 : 0),
        ];
        SetConditions();
    }

    public void SetConditions() => Conditions = [.. SignTotalAwdConfig.Select(award => award.Config.REQUIREMENT)];

    public void SetCanGetcnt() => CanGetcnt = SignTotalAwdConfig.Count(award => award.Config.REQUIREMENT <= Day);

    public int GetGetCnt() => SignAllReward.Count(taken => taken == 1);

    public bool CanGetSignDay(int day) => day == 0 || day == Day;

    /// <summary>Whether today's sign and a replenish are open, from the last of each (Unix seconds, 0 never).</summary>
    public void SetSignAndAgsign(double lastSignSeconds, double lastReplenishSeconds)
    {
        CanSign = CanAgainSign = true;
        var now = Now;
        Dt = DateTime.DaysInMonth(now.Year, now.Month);
        // Times beyond the calendar's reach (a garbled answer) count as never.
        if (lastSignSeconds > MaxSeconds)
            lastSignSeconds = 0;
        if (lastReplenishSeconds > MaxSeconds)
            lastReplenishSeconds = 0;
        // One sign a game day: the hours before the refresh belong to the day before, so a sign in the night is
        // yesterday's, and the morning's refresh opens the next one.
        if (lastSignSeconds > 0 && GameDay(APP.Instance.timer.ConvertIntDateTime(lastSignSeconds)) == GameDay(now))
            CanSign = false;

        if (lastReplenishSeconds > 0)
        {
            CanAgainSign = DateCompare(APP.Instance.timer.ConvertIntDateTime(lastReplenishSeconds), now);
            if (!CanAgainSign)
                return;
        }

        CanAgainSign = SetCanAgainSignIn(now);
    }

    private static DateTime GameDay(DateTime time) => time.AddHours(-Game.GameConst.RefreshAddHour).Date;

    public static bool DateCompare(DateTime a, DateTime b) => a.Day != b.Day && a.Month == b.Month && a.Year == b.Year;

    public bool SetCanAgainSignIn(DateTime now) => Day != now.Day && Day != Dt;

    /// <summary>Whether a cumulative reward is reached and not taken, walking them while earlier ones are taken.</summary>
    public bool IsShowSigninRed()
    {
        if (Conditions.Count == 0)
            return false;
        if (CanGetcnt < GetGetCnt())
            return false;
        for (var i = 0; i < SignTotalAwdConfig.Count; i++)
        {
            if (Day < SignTotalAwdConfig[i].Config.REQUIREMENT)
                return false;
            if (SignAllReward.ElementAtOrDefault(i) != 1)
                return true;
        }

        return false;
    }

    private static List<int> Bits(int mask, int most)
    {
        var bits = new List<int>();
        for (var value = (uint)mask; value != 0 && bits.Count < most; value >>= 1)
            bits.Add((int)(value & 1));
        return bits;
    }

    // Level and login rewards.

    public void SetLevelAndLoginAwdList(IEnumerable<int> ids) => _levelAndLoginAwdList = [.. ids];

    /// <summary>The i-th start time is that of the i-th taken id; only rewards with a price keep one.</summary>
    public void SetLevelAndLoginAwdBuyTimeList(IReadOnlyList<long> startTimes)
    {
        _levelAndLoginAwdBuyTimeList = [];
        var ids = _levelAndLoginAwdList ?? [];
        for (var i = 0; i < startTimes.Count && i < ids.Count; i++)
        {
            if (CanBuyLevelAward(ids[i]))
                _levelAndLoginAwdBuyTimeList[ids[i]] = (int)startTimes[i];
        }
    }

    public void SetLevelAndLoginAwdBuyOkList(IEnumerable<int> ids) =>
        _levelAndLoginAwdBuyOkList = ids.Distinct().ToDictionary(id => id, _ => 1);

    public void SetGetLoginAward() => getLoginAward = LoginAwardConfig.Count(award => IsTaken(award.Config.REWARD_ID));

    /// <summary>A start in milliseconds (more than ten digits) is cut to seconds.</summary>
    public void UpdataLevelAndLoginAwdBuyTimeList(long buyStartTime)
    {
        if (!CanBuyLevelAward(SendLevelAndLoginAwdId))
            return;
        var digits = buyStartTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var seconds = digits.Length > SecondsDigits ? long.Parse(digits[..SecondsDigits]) : buyStartTime;
        (_levelAndLoginAwdBuyTimeList ??= [])[SendLevelAndLoginAwdId] = (int)seconds;
    }

    public void UpdataLevelAndLoginAwdBuyOkList(int buyOK) =>
        (_levelAndLoginAwdBuyOkList ??= [])[SendLevelAndLoginAwdId] = buyOK;

    public bool CanBuyLevelAward(int rewardId) =>
        LevelAwardConfig.Find(award => award.Config.REWARD_ID == rewardId) is { } award
        && award.Config.REWARD_PRICE > 0;

    public bool IsChangeTogList() => getLoginAward >= LoginAwardConfig.Count && !isFristEnd;

    public bool IsTaken(int rewardId) => _levelAndLoginAwdList?.Contains(rewardId) ?? false;

    /// <summary>Whether a level reward that is reached has not been taken.</summary>
    public bool HaveLevelRwardCanReceive()
    {
        var taken = 0;
        var position = 0;
        for (var i = 0; i < LevelAwardConfig.Count; i++)
        {
            if (LevelAwardConfig[i].Config.REQUIREMENT > Game.CharacterInfo.level)
                continue;
            if (IsTaken(LevelAwardConfig[i].Config.REWARD_ID))
                taken++;
            position = i + 1;
        }

        return taken < position;
    }

    public List<SignAwardConfig> GetSignAwardData() => CustomSort(SetSignAwardConfigList());

    /// <summary>The level rewards with their states: 1 to take, 2 taken with the offer open, 3 not reached, 4 done.</summary>
    public List<SignAwardConfig> SetSignAwardConfigList()
    {
        var list = new List<SignAwardConfig>(LevelAwardConfig);
        foreach (var award in list)
        {
            if (Game.CharacterInfo.level < award.Config.REQUIREMENT)
                Login_SetBtn(false, award);
            else if (!IsTaken(award.Config.REWARD_ID))
                Login_SetBtn(true, award);
            else
                Login_ShowBtn(false, award);
        }

        return list;
    }

    public void Login_ShowBtn(bool show, SignAwardConfig award)
    {
        if (show)
            return;
        var open =
            _levelAndLoginAwdBuyTimeList?.TryGetValue(award.Config.REWARD_ID, out var start) == true
            && new LevelTime(start, award.Config.COUNTDOWN).CheckTime(Now) == -1
            && _levelAndLoginAwdBuyOkList?.GetValueOrDefault(award.Config.REWARD_ID) != 1;
        award.Order = open ? 2 : 4;
    }

    public static void Login_SetBtn(bool can, SignAwardConfig award) => award.Order = can ? 1 : 3;

    // Day tickets.

    /// <summary>Today's windows from the constant, those in the taken list (ids joined by ",") marked taken.</summary>
    public void UpdateReceiveReward(string taken)
    {
        var today = Now.Date;
        _ticketTime =
        [
            .. GameHelper
                .StrToIntList2d(LoadConfigManager.GetCommonConstantExt(TicketConstant))
                .Select(entry => new TicketTime(today, entry)),
        ];
        foreach (var id in GameHelper.StrToIntList(taken))
            SetTicketTimeState(id);
    }

    public void SetTicketTimeState(int rewardId)
    {
        foreach (var window in _ticketTime)
        {
            if (window.RewardID == rewardId)
                window.HaveReceive = true;
        }
    }

    public TicketTime? GetActiveTicketTime() => Array.Find(_ticketTime, window => window.CheckTime(Now) == 0);

    /// <summary>The gift of the window open or next; of the last window once all are over.</summary>
    public BagItem[] GetActiveTicketReward()
    {
        var next = Array.Find(_ticketTime, window => window.CheckTime(Now) < 1);
        if (next is { BagItems.Length: > 0 })
            return next.BagItems;
        return _ticketTime.Length > 0 ? _ticketTime[^1].BagItems : [];
    }

    public string GetActiveTicketTimeStr() =>
        string.Join("\n", _ticketTime.Where(window => window.HasTimes).Select(window => window.Text));

    /// <summary>One day-ticket window of today.</summary>
    public sealed class TicketTime
    {
        public TicketTime(DateTime today, List<int> entry)
        {
            if (entry is not [var startHour, var startMinute, var endHour, var endMinute, var rewardId])
                return;
            HasTimes = true;
            StartTime = today.AddHours(startHour).AddMinutes(startMinute);
            EndTime = today.AddHours(endHour).AddMinutes(endMinute);
            RewardID = rewardId;
            BagItems = [.. ItemHelper.GetRechargeInfo(LoadConfigHelper.GetCommonReward(rewardId)?.REWARD)];
        }

        public DateTime StartTime { get; }
        public DateTime EndTime { get; }
        public int RewardID { get; }
        public bool HaveReceive { get; set; }
        public BagItem[] BagItems { get; } = [];

        /// <summary>A malformed entry has no times and counts as over.</summary>
        public bool HasTimes { get; }

        public string Text =>
            $"{StartTime.ToString("t", System.Globalization.CultureInfo.CurrentCulture)}~{EndTime.ToString("t", System.Globalization.CultureInfo.CurrentCulture)}";

        /// <summary>-1 before the window, 1 after it, 0 within (both ends included).</summary>
        public int CheckTime(DateTime now)
        {
            if (!HasTimes)
                return 1;
            if ((StartTime - now).TotalSeconds > 0)
                return -1;
            return (now - EndTime).TotalSeconds > 0 ? 1 : 0;
        }
    }

    // Online rewards.

    public void SetOnlineAwdList(IEnumerable<int> ids)
    {
        _onlineAwdList = [];
        _onlineAwdRequirementList = [];
        foreach (var id in ids)
        {
            _onlineAwdList.Add(id);
            UpdateOnlineAwdRequirementListByRewardId(id);
        }

        IsGetAllOnLineReward = CheckIsGetAllOnLineReward();
    }

    public void UpdataOnlineAwdList(int rewardId)
    {
        if (_onlineAwdList is { } list && !list.Contains(rewardId))
        {
            list.Add(rewardId);
            UpdateOnlineAwdRequirementListByRewardId(rewardId);
        }

        IsGetAllOnLineReward = CheckIsGetAllOnLineReward();
    }

    public void UpdateOnlineAwdRequirementListByRewardId(int rewardId)
    {
        if (LoadConfigHelper.GetCommonReward(rewardId) is { } row)
            UpdateOnlineAwdRequirementList(row.REQUIREMENT);
    }

    public void UpdateOnlineAwdRequirementList(int requirement)
    {
        _onlineAwdRequirementList ??= [];
        if (!_onlineAwdRequirementList.Contains(requirement))
            _onlineAwdRequirementList.Add(requirement);
    }

    /// <summary>Whether every online reward of the level is taken, which stops the online dot's recount.</summary>
    public bool CheckIsGetAllOnLineReward()
    {
        if (_onlineAwdList is null)
            return false;
        var rows = OnlineAwardConfig;
        return rows.Count > 0 && rows.TrueForAll(award => _onlineAwdList.Contains(award.Config.REWARD_ID));
    }

    public bool HaveOnlineRwardCanReceive()
    {
        if (_onlineAwdRequirementList is not { } taken)
            return false;
        var seconds = Game.CharacterInfo.setOnlineTime;
        return OnlineAwardConfig.Exists(award =>
            seconds >= award.Config.REQUIREMENT * 60 && !taken.Contains(award.Config.REQUIREMENT)
        );
    }

    public List<SignAwardConfig> GetOnlineAwardData() => CustomSort(SetOnlineAwardConfigList());

    /// <summary>The online rewards with their states: 1 to take, 2 not yet, 3 taken.</summary>
    public List<SignAwardConfig> SetOnlineAwardConfigList()
    {
        var list = new List<SignAwardConfig>(OnlineAwardConfig);
        var seconds = Game.CharacterInfo.setOnlineTime;
        foreach (var award in list)
        {
            if (seconds < award.Config.REQUIREMENT * 60)
                Online_SetBtn(false, award);
            else if (_onlineAwdRequirementList?.Contains(award.Config.REQUIREMENT) == true)
                Online_ShowBtn(false, award);
            else
                Online_SetBtn(true, award);
        }

        return list;
    }

    public static void Online_ShowBtn(bool show, SignAwardConfig award)
    {
        if (!show)
            award.Order = 3;
    }

    public static void Online_SetBtn(bool can, SignAwardConfig award) => award.Order = can ? 1 : 2;

    // Feedback.

    public bool GetFeedAwardState() =>
        Game.CharacterInfo.ExtFlagList is { Count: >= 10 } flags && flags[FeedbackBit] == 1;
}
