namespace QK;

/// <summary>
/// The first charge: three day rewards claimed one after another once the player has paid, and on each of the first
/// three game days from the first payment a reward for topping up enough diamonds that day. It reads its rewards once
/// per entry into the world and keeps the claim states the server reports.
/// </summary>
public partial class FirstChargeData
{
    public const int ConfigKey = 365;
    public const int ShowLevelMenu = 75;

    /// <summary>The day rewards are the configuration keys 3 to 5, the daily top-up rewards 6 to 8.</summary>
    public const int FirstDayKey = 3;
    public const int FirstTopUpKey = 6;
    public const int Days = 3;

    /// <summary>The extension flag's bits of the three day rewards.</summary>
    private const int FirstDayBit = 2;
    private const int RiseLevelLimit = 38;

    public Dictionary<int, List<BagItem>> rewardData { get; } = [];
    public Dictionary<int, int> maxRequit { get; } = [];
    public List<int> iconType { get; } = [];
    public Dictionary<int, int> modelID { get; } = [];
    public Dictionary<int, int> specialModelID { get; } = [];
    public Config_common_constant_ext? extData { get; private set; }
    private int _padShowLevel = -1;
    public PlayerExtMsg Msg { get; set; } = new();
    public PlayerDailyDataMsg DMsg { get; set; } = new();
    public List<int> flagList { get; set; } = [];
    public long IntervalDay { get; } = Days;
    public int FirstChargeReceiveState { get; set; }
    public int FirstChargeReceiveState2 { get; set; }
    public int FirstChargeReceiveState3 { get; set; }
    public int FirstChargeReceiveState4 { get; set; }
    public int FirstChargeContinueDay { get; set; }
    public bool isFirstChargeRed { get; set; } = true;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>The level from which the main screen shows the entry; -1 (no limit) without its menu row.</summary>
    public int PadShowLevel
    {
        get
        {
            if (_padShowLevel == -1)
                _padShowLevel =
                    LoadConfigManager.MenuAuthorityContainer?.dict.GetValueOrDefault(ShowLevelMenu)?.SHOW_LEVEL ?? -1;
            return _padShowLevel;
        }
    }

    public bool CheckData()
    {
        if (!string.IsNullOrEmpty(extData?.VALUE))
            return true;
        LoggerHelper.Warning($"common_constant_ext表不包含{ConfigKey}");
        return false;
    }

    /// <summary>Reads the rewards, icon types, models and top-up requirements of the six entries.</summary>
    public void InitData()
    {
        extData = LoadConfigManager.CommonConstantExtContainer?.Dic.GetValueOrDefault(ConfigKey);
        if (!CheckData())
            return;

        var career = CareerIndex(Me.ZzCAREER, Me.CAREER);
        foreach (var entry in extData!.VALUE.Split(';'))
            ReadEntry(entry, career);
        isFirstChargeRed = CheckRiseShowFirstCharge();
    }

    private void ReadEntry(string entry, int career)
    {
        var fields = entry.Split(',');
        if (fields.Length != 4)
        {
            LoggerHelper.Warning($"common_constant_ext表{ConfigKey}填写错误");
            return;
        }

        var key = fields[0].ToInt();
        if (LoadConfigManager.CommonRewardContainer?.dict.GetValueOrDefault(fields[1].ToInt()) is not { } reward)
        {
            LoggerHelper.Warning($"common_reward表{fields[1]}不包含");
            return;
        }

        rewardData[key] = reward
            .REWARD.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(item => ItemParsing.GetBagItem(item.Split(',')))
            .OfType<BagItem>()
            .ToList();
        iconType.Add(fields[2].ToInt());
        if (!modelID.ContainsKey(key))
            ReadModel(key, fields[3], career);
        if (reward.REQUIREMENT != 0)
            maxRequit.TryAdd(key, reward.REQUIREMENT);
    }

    /// <summary>One model for all, or one variant per career index; a variant "a_b" is a look of two fashions.</summary>
    private void ReadModel(int key, string spec, int career)
    {
        var variants = spec.Split('|');
        if (variants.Length == 1)
        {
            modelID[key] = variants[0].ToInt();
            return;
        }

        var variant = variants.ElementAtOrDefault(career - 1) ?? "";
        var parts = variant.Split('_');
        if (parts.Length < 2)
        {
            modelID[key] = variant.ToInt();
            return;
        }

        var look = parts[0].ToInt() * 1000;
        modelID[key] = look;
        specialModelID.TryAdd(look, parts[1].ToInt());
    }

    /// <summary>The career index 1 to 6 of a transferred career, or of a base career before the transfer.</summary>
    public static int CareerIndex(int transferCareer, int career) =>
        transferCareer switch
        {
            11 => 1,
            12 => 2,
            21 => 3,
            22 => 4,
            31 => 5,
            32 => 6,
            < 1 => career * 2 - 1,
            _ => transferCareer,
        };

    /// <summary>How many of the three day rewards are claimed, from the extension flag's bits 2 to 4.</summary>
    public int CalcCurrDay()
    {
        var bits = Me.ExtFlagList;
        if (bits.Count < Days)
            return 0;
        var claimed = 0;
        for (var bit = FirstDayBit; bit < FirstDayBit + Days; bit++)
        {
            if (bits.ElementAtOrDefault(bit) == 1)
                claimed++;
        }
        return claimed;
    }

    /// <summary>Game days since the first payment: 0 on its day, -1 for a player who never paid.</summary>
    public int GetFirstChargePayDay() => GameHelper.GetNowDay(Me.payTime) - 1;

    /// <summary>Whether the main screen shows the entry: for players who never paid, and three game days from the first payment.</summary>
    public bool CheckAPPShowOrHide()
    {
        if (Me.level < PadShowLevel)
            return false;
        var day = CalcCurrDay();
        var payDay = GetFirstChargePayDay();
        if (day == Days && payDay == Days - 1 && FirstChargeContinueDay == Days)
            return false;
        return payDay < Days;
    }

    public bool CheckSingleRed() => Me.level >= PadShowLevel && Me.totalPayDiamond >= 1 && FirstChargeReceiveState == 0;

    public bool CheckRiseShowFirstCharge() =>
        GetFirstChargePayDay() <= Days - 1 && FirstChargeReceiveState == 0 && Me.level < RiseLevelLimit;

    /// <summary>Whether the daily top-up tab opens: six entries and a paying player.</summary>
    public bool GetRewardChange2State() =>
        extData is not null
        && extData.VALUE.Split(';').Length == 2 * Days
        && Me.totalPayDiamond > 0
        && IntervalDay == Days;

    /// <summary>Whether the daily reward of a bit of the daily flag word can still be taken today.</summary>
    public bool HaveReceiveDailyReward(int index) => index >= flagList.Count || flagList[index] == 0;

    public void RefreshDailyInfo()
    {
        DMsg.Flag = 0;
        flagList.Clear();
        (FirstChargeReceiveState2, FirstChargeReceiveState3, FirstChargeReceiveState4) = (0, 0, 0);
    }
}
