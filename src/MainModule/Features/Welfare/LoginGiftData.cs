namespace QK;

/// <summary>One login gift: its row, its common reward, and whether it is taken or can be taken now.</summary>
public sealed class LoginGiftDataClass(Config_login_reward config, Config_common_reward? rewardConfig)
{
    private const int LoginDaysType = 123;
    private const int LevelType = 122;

    public Config_login_reward Config { get; } = config;

    public Config_common_reward? RewardConfig { get; } = rewardConfig;

    public bool isGeted { get; set; }

    public bool isRed { get; set; }

    private int _modeId = -1;
    private List<int>? _models;

    /// <summary>The model shown: the one of the character's race when the style lists several.</summary>
    public int ModelId
    {
        get
        {
            if (_modeId != -1)
                return _modeId;
            var style = Config.STYLE;
            if (style.Contains(','))
            {
                var parts = style.Split(',');
                var index = Game.CharacterInfo.race - 1;
                if (index < 0 || index >= parts.Length)
                    return -1;
                style = parts[index];
            }

            return _modeId = style.ToInt();
        }
    }

    public List<int> Models => _models ??= Config.STYLE.Contains(',') ? GameHelper.StrToIntList(Config.STYLE) : [];

    /// <summary>How far the character is toward the gift: login days or level, by the reward's kind.</summary>
    public int Progress(int loginDays) =>
        RewardConfig?.REWARD_TYPE switch
        {
            LoginDaysType => loginDays,
            LevelType => (int)Game.CharacterInfo.level,
            _ => 0,
        };

    public bool IsLoginDayGift => RewardConfig?.REWARD_TYPE == LoginDaysType;
}

/// <summary>
/// The login gifts: a ladder of gifts for login days or levels, some tied to the main task line. It decides which
/// gifts the character has, which can be taken, and which one the main screen's app shows.
/// </summary>
public partial class LoginGiftData
{
    private const int SpecialGiftsConstant = 353;

    /// <summary>The character's gifts by common reward id, in ascending gift order.</summary>
    public OrderedDictionary<int, LoginGiftDataClass> LoginGiftDic { get; } = [];

    /// <summary>Gift id to its common reward id.</summary>
    public Dictionary<int, int> IDDic { get; } = [];

    private List<List<int>>? _specailRewardDic;

    /// <summary>Pairs of gift id and the main task that counts the gift as taken once reached.</summary>
    public List<List<int>> SpecailRewardDic =>
        _specailRewardDic ??= GameHelper.StrToIntList2d(LoadConfigManager.GetCommonConstantExt(SpecialGiftsConstant));

    private int loginDays;

    public int GetLoginDays => loginDays;

    public int Selected { get; set; }

    /// <summary>The gift that the app shows, 0 when none.</summary>
    public int AppSelected { get; set; }

    public bool IsShowApp { get; private set; }

    public bool IsShowAppRedFlag { get; private set; }

    public bool IsShowAppRed() => IsShowAppRedFlag;

    public void SetLoginDays(int days) => loginDays = days;

    /// <summary>The gifts of the character's sex and career.</summary>
    public void GetLoginGiftData()
    {
        LoginGiftDic.Clear();
        IDDic.Clear();
        var role = Game.CharacterInfo;
        foreach (var row in LoadConfigManager.LoginGiftContainer?.list ?? [])
        {
            if (row.SEX != 2 && row.SEX != role.sex || row.CAREER != 0 && row.CAREER != role.CAREER)
                continue;
            LoginGiftDic[row.COMMON_REWARD_ID] = new LoginGiftDataClass(
                row,
                LoadConfigHelper.GetCommonReward(row.COMMON_REWARD_ID)
            );
            IDDic[row.REWARD_ID] = row.COMMON_REWARD_ID;
        }

        DictionarySort();
    }

    public void DictionarySort()
    {
        if (LoginGiftDic.Count == 0)
            return;
        var pairs = LoginGiftDic.OrderBy(pair => pair.Value.Config.REWARD_ID).ToList();
        LoginGiftDic.Clear();
        foreach (var (key, gift) in pairs)
            LoginGiftDic[key] = gift;
    }

    /// <summary>Builds the gifts once, then asks for their state.</summary>
    public void InitData()
    {
        if (LoginGiftDic.Count == 0)
            GetLoginGiftData();
        CServicesLoginReward.SendGetLoginRewardInfo();
    }

    public void ClearData()
    {
        foreach (var gift in LoginGiftDic.Values)
            gift.isGeted = false;
    }

    /// <summary>The app shows the first gift that can be taken, else the first not taken.</summary>
    public void CalculateRed(out bool refresh)
    {
        IsShowApp = IsShowAppRedFlag = false;
        var selected = 0;
        var claimableSeen = false;
        foreach (var (key, gift) in LoginGiftDic)
        {
            if (gift.RewardConfig is not { } reward)
                continue;
            if (gift.isGeted)
            {
                gift.isRed = false;
                continue;
            }

            gift.isRed = gift.Progress(loginDays) >= reward.REQUIREMENT;
            if (gift.isRed)
            {
                IsShowAppRedFlag = true;
                if (!claimableSeen)
                    selected = key;
                claimableSeen = true;
            }

            IsShowApp = true;
            if (selected == 0)
                selected = key;
        }

        refresh = selected != AppSelected;
        AppSelected = selected;
    }

    public bool IsContainRewardId(int rewardId) =>
        SpecailRewardDic.Exists(pair => pair is [var id, _] && id == rewardId);

    /// <summary>Marks the gifts named taken; the special gifts count by the main task reached instead.</summary>
    public void MarkTaken(IEnumerable<int> taken)
    {
        foreach (var id in taken)
        {
            if (LoginGiftDic.TryGetValue(id, out var gift))
                gift.isGeted = true;
        }
    }

    public void MarkSpecialByTask()
    {
        foreach (var pair in SpecailRewardDic)
        {
            if (pair is [var rewardId, var taskId] && Special(rewardId) is { } gift)
                gift.isGeted = Game.CharacterInfo.cur_mission_id >= taskId;
        }
    }

    /// <summary>Updates the special gifts from the task reached, or the task finished; whether any changed.</summary>
    public bool UpdateSpecialGifts(int? finishedTask)
    {
        var changed = false;
        foreach (var pair in SpecailRewardDic)
        {
            if (pair is not [var rewardId, var taskId] || Special(rewardId) is not { } gift)
                continue;
            var reached = Game.CharacterInfo.cur_mission_id >= taskId;
            if (reached == gift.isGeted)
                continue;
            changed = true;
            gift.isGeted = (finishedTask ?? Game.CharacterInfo.cur_mission_id) >= taskId;
        }

        return changed;
    }

    private LoginGiftDataClass? Special(int rewardId) =>
        IDDic.TryGetValue(rewardId, out var key) ? LoginGiftDic.GetValueOrDefault(key) : null;
}
