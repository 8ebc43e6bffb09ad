namespace QK;

/// <summary>
/// The player's options. Each is a text in <see cref="SystemSet"/> and in the character's stored preferences, and a
/// typed member that the game reads. The table <c>system_set</c> holds the defaults.
/// </summary>
public sealed partial class SystemSetData
{
    /// <summary>The graphics level: the one option that belongs to the device instead of the character.</summary>
    public const string ShowLevelName = "ShowLevel";

    private const int FirstShownPlayers = 11;
    private const int PotionType = 7000;
    private const int EquipmentType = 6000;
    private const float FullVolume = 100;

    public Dictionary<string, string> SystemSet { get; } = [];

    public List<Config_item>? PotionList { get; private set; }

    public bool IsOpenHFR => Preferences.GetInt(KeyOf("isopenhfr")) == 1;

    /// <summary>Loads every option and applies the sound, and if asked the graphics.</summary>
    public void InitSystemSet(bool force, bool needSetShowSetting)
    {
        InitAllData();
        SoundControl(Music, Sound, MusicValue, SoundValue);
        if (needSetShowSetting)
            ShowSetting();
        PotionListInit();
    }

    public void InitAllData()
    {
        foreach (var row in LoadConfigManager.SystemSetContainer?.list ?? [])
        {
            if (Preferences.GetString(KeyOf(row.NAME)).Length == 0)
                Preferences.SetString(KeyOf(row.NAME), row.VALUE);
            SystemSet[row.NAME] = Preferences.GetString(KeyOf(row.NAME));
        }

        RefreshBaseSetData();
        RefreshOnHook();
        RefreshCombatSet();
        AutoPickOther = Flag("autoPickOther");
        (ClickGroundMove, Vibration) = (Flag("clickGroundMove"), Flag("vibration"));
    }

    /// <summary>The stored text of an option; empty when there is none.</summary>
    public string GetData(string name) => Preferences.GetString(name == ShowLevelName ? name : KeyOf(name));

    /// <summary>Stores an option. Its typed member follows at the next refresh of its group.</summary>
    public void SetData(string name, string val, Action<string>? fun = null)
    {
        Preferences.SetString(name == ShowLevelName ? name : KeyOf(name), val);
        if (SystemSet.ContainsKey(name))
            SystemSet[name] = val;
        fun?.Invoke(name);
    }

    /// <summary>Stores an option, whether or not it is known, and tells those that two of them concern.</summary>
    public void SetSystemSetData(string name, string value)
    {
        SystemSet[name] = value;
        Preferences.SetString(KeyOf(name), value);

        var isOn = bool.TryParse(value, out var parsed) && parsed;
        if (name == "hideTitle")
        {
            HideTitle = isOn;
            Game.Scene.PlayerManager?.RefreshHead(isOn, 0);
        }
        else if (name == "hideVip")
        {
            HideVip = isOn;
            Requests.Send(new C_VIP_OPEN_FLAG { Flag = isOn ? 1 : 0, Type = 2 });
        }
    }

    /// <summary>Applies the stored graphics level; a character's first time, also the number of players that suits it.</summary>
    public void ShowSetting()
    {
        if (Game.SystemSetting is not { } graphics)
            return;

        try
        {
            if (int.TryParse(GetData(ShowLevelName), out var level))
                graphics.UpdateSettingInfo(level);
            else
                graphics.InitSystemShowLevel();

            if (GetData("ShowPlayerNum").Length == 0)
                SetShowPlayerNum(FirstShownPlayers);
            if (GetData("ShowPlayerNumMatchSet").Length == 0 && MatchPlayerNumTo(graphics.QualityLevel))
                SetData("ShowPlayerNumMatchSet", "set");
        }
        catch (Exception error)
        {
            EngineLog.Error($"ShowSetting error -- {error.Message}, {error.StackTrace}");
        }
    }

    /// <summary>Stores and applies a graphics level, with the number of players that suits it.</summary>
    public void ChangeShowLevel(int level)
    {
        SetData(ShowLevelName, $"{level}");
        Game.SystemSetting.UpdateSettingInfo(level);
        AnalyticsPoint.Send(AnalyticsPoint.ImageQuality, "");
        MatchPlayerNumTo(level);
        if (FreeLookCam._instance is { } camera)
            Preferences.SetFloat("ViewDist", camera.CurCameraDist);
    }

    public void SetShowPlayerNum(int count)
    {
        ShowPlayerNum = count;
        SetSystemSetData("ShowPlayerNum", $"{count}");
    }

    /// <summary>The volumes are percentages.</summary>
    public void SoundControl(bool musicFlag, bool soundFlag, float musicV, float soundV)
    {
        if (Game.AudioManager is not { } audio)
            return;

        (audio.BlMusicStop, audio.BlSoundStop) = (!musicFlag, !soundFlag);
        (audio.MusicVolume, audio.SoundVolume) = (musicV / FullVolume, soundV / FullVolume);
    }

    public void PotionListInit() =>
        PotionList ??= LoadConfigManager.ItemContainer?.list.Where(item => item.TYPE == PotionType).ToList();

    /// <summary>Whether a drop is picked up automatically. One without an item row is money.</summary>
    public bool isPickItem(int itemId) =>
        LoadConfigManager.ItemContainer.dict.TryGetValue(itemId, out var item)
            ? item.HIGH_QUALITY == 1 || (AutoPickOther && !IsItemEqp(item)) || IsAutoPickEqp(item)
            : AutoPickGold;

    public bool IsItemEqp(Config_item item) => item.TYPE == EquipmentType;

    public bool IsAutoPickEqp(Config_item item) =>
        IsItemEqp(item)
        && item.QUALITY switch
        {
            2 => AutoPickGreenEqp,
            3 => AutoPickBlueEqp,
            4 => AutoPickPurpleEqp,
            5 => AutoPickOrangeEqp,
            _ => false,
        };

    private static string KeyOf(string name) => $"{Game.CharacterInfo?.playerid ?? 0}{name}";

    private static string? DefaultOf(string name) =>
        LoadConfigManager.SystemSetContainer?.list.Find(row => row.NAME == name)?.VALUE;

    private bool MatchPlayerNumTo(int level)
    {
        var counts = Game.GameConst.SetPersonNumByQualityLevel;
        var isListed = level >= 0 && level < counts.Count;
        if (isListed)
            SetShowPlayerNum(counts[level]);
        return isListed;
    }

    // A damaged text gives way to the table's default, and a missing row to false or 0.
    private bool Flag(string name) =>
        (bool.TryParse(SystemSet.GetValueOrDefault(name), out var on) || bool.TryParse(DefaultOf(name), out on)) && on;

    private int Whole(string name, int most = int.MaxValue) => (int)Number(name, most);

    private float Number(string name, float most) =>
        float.TryParse(SystemSet.GetValueOrDefault(name), out var value) && value >= 0 && value <= most ? value
        : float.TryParse(DefaultOf(name), out value) ? value
        : 0;
}
