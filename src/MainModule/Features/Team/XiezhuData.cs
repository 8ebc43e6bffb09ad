namespace QK;

/// <summary>
/// Holds boss assistance: the open calls of guild members, the cooldown of the player's own call, and whom the player
/// is helping now.
/// </summary>
public partial class XiezhuData
{
    public const string FirstCallKey = "helpFirstTime";
    private const int DayStartHour = 5;
    private const int SecondsPerDay = 86400;

    public List<HelpInfoMsg> AllBossXiezhu { get; } = [];

    /// <summary>Server seconds until which the player's call for guild help cools down.</summary>
    public int SendHelpCdTime { get; set; }

    /// <summary>The player has made the first call of the current assistance day.</summary>
    public bool SendHelpFirst { get; set; }

    /// <summary>The player whom the player is helping now, or none.</summary>
    public BasePlayerMsg? targetPlayerInfo { get; set; }

    /// <summary>The scene monster of the boss the player is helping against; 0 for none.</summary>
    public int targetBossId { get; set; }

    /// <summary>The assistance points the player has gained.</summary>
    public long helpGetNum { get; set; }

    public void SetGuildHelpGetNum(int count) => helpGetNum = count;

    public static string FirstCallPreference => PadDataManager.characterInfo.playerid + FirstCallKey;

    /// <summary>Whether the stored first call lies in the current assistance day, which starts at 05:00.</summary>
    public void InitData()
    {
        var stored = Preferences.GetInt(FirstCallPreference, 0);
        var now = APP.Instance.timer.GetServerSeconds();
        SendHelpFirst = IsSameAssistDay(stored, now);
    }

    public static bool IsSameAssistDay(long first, long now) => DayStart(now) - DayStart(first) < SecondsPerDay;

    /// <summary>The server seconds of 05:00 of the assistance day that holds this time.</summary>
    public static long DayStart(long seconds)
    {
        var time = TimerManager.GetStartTime().AddSeconds(seconds);
        var day = time.Hour < DayStartHour ? time.Date.AddDays(-1) : time.Date;
        return (long)TimerManager.ConvertDateTimeInt(day.AddHours(DayStartHour));
    }
}
