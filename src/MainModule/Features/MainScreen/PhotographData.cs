using System.Globalization;

namespace QK;

/// <summary>
/// The greeting pads after entering the world: which page to show, the pages skipped for the day, the rewards they
/// preview, and the queue of pop-ups that follows them.
/// </summary>
public partial class PhotographData
{
    public static string skipPad = "_skipPad";

    private const string TransferShownKey = "popup_transfermainpad";

    private List<BagItem>? bagItems;
    private List<LoginRewardShow>? _loginRewardShow;
    private int _rewardShowLevel = -1;
    private bool _rewardShowLevelRead;
    private LoginRewardShow? _loginReward;
    private List<string[]>? _photographConfig;

    /// <summary>The page to show when the pad shows next; -1 for none.</summary>
    public int tempIndex { get; set; } = -1;

    /// <summary>The day count the cached preview entry was chosen for.</summary>
    public int tempDay { get; private set; } = -1;

    /// <summary>Runs once when a pad that the queue waits for is closed.</summary>
    public Action? OnClosePhotographAct { get; set; }

    /// <summary>A pad of the queue has closed: runs the queue's next step once, if one is pending.</summary>
    public void RunOnClosePhotographAct()
    {
        if (OnClosePhotographAct is not { } next)
            return;
        OnClosePhotographAct = null;
        next();
    }

    /// <summary>The links of the pads still queued, in order.</summary>
    public List<int> PopupPadLinkIds { get; } = [];

    /// <summary>The rewards for joining the players' group.</summary>
    public List<BagItem> BagItems
    {
        get
        {
            bagItems ??= [];
            if (bagItems.Count > 0)
                return bagItems;
            foreach (var entry in GameHelper.StrToIntList2d(LoadConfigHelper.GetGeneralValue("QQGroup_reward_show")))
            {
                if (entry is not [var itemId, var count, ..])
                    continue;
                var item = BagItem.Create(0, itemId);
                item.Num = count;
                bagItems.Add(item);
            }

            return bagItems;
        }
    }

    public List<LoginRewardShow> LoginRewardShow =>
        _loginRewardShow ??= [
            .. GameHelper
                .StrToIntList2d(LoadConfigHelper.GetGeneralValue("LoginRewardShow"))
                .Where(values => values.Count >= 6)
                .Select(values => new LoginRewardShow(values)),
        ];

    /// <summary>The level that opens the group's page; -1 while the setting is absent.</summary>
    public int RewardShowLevel
    {
        get
        {
            if (!_rewardShowLevelRead)
            {
                _rewardShowLevelRead = true;
                var text = LoadConfigHelper.GetGeneralValue("RewardShowLevel");
                _rewardShowLevel = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)
                    ? level
                    : -1;
            }

            return _rewardShowLevel;
        }
    }

    /// <summary>The pop-ups in order: pad name, least level and link id.</summary>
    public List<string[]> PhotographConfig =>
        _photographConfig ??= [
            .. LoadConfigHelper
                .GetGeneralValue("PhotographConfig")
                .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(entry => entry.Split(',', StringSplitOptions.TrimEntries))
                .Where(parts => parts.Length >= 3),
        ];

    /// <summary>The first preview entry beyond the character's day count, the day of creation being 1.</summary>
    public LoginRewardShow? GetLoginRewardShow()
    {
        var day = CreationDayCount();
        if (day == tempDay)
            return _loginReward;
        tempDay = day;
        _loginReward = LoginRewardShow.FirstOrDefault(entry => entry.Day > day);
        return _loginReward;
    }

    /// <summary>Skips a page, or shows it again, for the rest of the server day.</summary>
    public void SetBool(int type, bool value) =>
        Preferences.SetString(SkipKey(type), value ? bool.TrueString : bool.FalseString);

    public bool GetBool(int type) => bool.TryParse(Preferences.GetString(SkipKey(type)), out var skipped) && skipped;

    /// <summary>Marks the career-transfer pop-up as shown today.</summary>
    public void SetInt() => Preferences.SetInt(TransferKey(), 1);

    public bool GetInt() => Preferences.GetInt(TransferKey()) == 1;

    private static int CreationDayCount()
    {
        var timer = APP.Instance.timer;
        var today = timer.GetServerTime().Date;
        var created = timer.ConvertIntDateTime(Game.CharacterInfo.CreateRoleTime).Date;
        return (int)(today - created).TotalDays + 1;
    }

    private static string Today() => DateKey(APP.Instance.timer.GetServerTime());

    private static string DateKey(DateTime day) =>
        string.Create(CultureInfo.InvariantCulture, $"{day.Year}-{day.Month}-{day.Day}");

    /// <summary>The stored key that skips a page of a character for the server day of a time.</summary>
    public static string SkipKey(long playerId, int type, DateTime serverTime) =>
        string.Create(CultureInfo.InvariantCulture, $"{playerId}{skipPad}{type}_{DateKey(serverTime)}");

    private static string SkipKey(int type) =>
        SkipKey(Game.CharacterInfo.playerid, type, APP.Instance.timer.GetServerTime());

    private static string TransferKey() =>
        string.Create(CultureInfo.InvariantCulture, $"{Game.CharacterInfo.playerid}{TransferShownKey}_{Today()}");
}
