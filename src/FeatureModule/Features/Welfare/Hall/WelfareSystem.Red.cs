/*
 * Recounts the welfare pad's red dots in two steps. AddCalRed and AddCalRed1 drop the types the
 * character's level has not reached and publish the rest as pending work in an event;
 * CheckClientWelfareRed takes such pending work and has RefreshRedPoint test each type's condition
 * and publish the result through AddRed. The daily and online tests also compare with the state
 * kept in WelfareData and raise a change event when it differs. OnUpdate and RefreshData start
 * recounts, and RefreshData also passes the online time on to the milestone report.
 */
namespace QKHF;

// The welfare hall's dots, their recount on a level or online-time change, and the online milestones reported.
public static partial class WelfareSystem
{
    public const string PadName = "WelfarePad";

    /// <summary>
    /// A type is both the key of its row in systemOpenContainer and the source of its menu key,
    /// which is the type without its last digit: 12011 belongs to menu 1201.
    /// </summary>
    public const int SignRed = 12011;
    public const int LoginRed = 12021;
    public const int LevelRed = 12031;
    public const int DailyRed = 12041;
    public const int OnlineRed = 12051;
    public const int DoubleWeekRed = 12081;

    private const float RecountSeconds = 3;

    /// <summary>The first day-ticket check only records the state.</summary>
    private static bool isFrist = true;

    private static readonly RealTimeThrottle dayTicketCheck = new(RecountSeconds);

    /// <summary>Online seconds at which a milestone is reported, each for a minute.</summary>
    private static readonly (int Seconds, string Name)[] Milestones =
    [
        (300, "time_spent_min5"),
        (900, "time_spent_min15"),
        (1800, "time_spent_min30"),
        (3600, "time_spent_min60"),
        (7200, "time_spent_min120"),
        (10800, "time_spent_min180"),
        (14400, "time_spent_min240"),
    ];

    /// <summary>
    /// Without the container or a row for the type this is false, so the dot stays off. The row's
    /// own level already counts as open.
    /// </summary>
    private static bool IsOpen(int type) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(type) is { } row
        && Game.CharacterInfo.level >= row.LEVEL;

    /// <summary>
    /// Not the opposite of IsOpen: a type without a row is neither open nor gated, so it is still
    /// queued here and only RefreshRedPoint turns it off.
    /// </summary>
    private static bool Gated(int type) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(type) is { } row
        && Game.CharacterInfo.level < row.LEVEL;

    public static void AddCalRed(int type)
    {
        if (Gated(type))
            return;
        var calc = new PadRedDataNeedCalc();
        calc.AddMenuData(PadName, type);
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    public static void AddCalRed1(List<int> types)
    {
        // Walks from the end because RemoveAt shifts the later items down; going forward would
        // skip the one after each removal. The caller's own list is shortened, so pass one that
        // may change.
        for (var i = types.Count - 1; i >= 0; i--)
        {
            if (Gated(types[i]))
                types.RemoveAt(i);
        }

        // With nothing left there is no recount to ask for, and no event runs.
        if (types.Count == 0)
            return;
        var calc = new PadRedDataNeedCalc();
        foreach (var type in types)
            calc.AddMenuData(PadName, type);
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    public static void CheckClientWelfareRed(PadRedDataNeedCalc pending)
    {
        // The pending data is keyed by pad, so work that holds nothing for this pad is ignored.
        if (!pending.Datas.TryGetValue(PadName, out var types))
            return;
        // Loops over a copy, because a recount can raise events, and a handler that changed the
        // list would otherwise break the loop.
        foreach (var type in types.ToArray())
            RefreshRedPoint(type);
    }

    public static void RefreshRedPoint(int type)
    {
        // The level test stands before each check with &&, so while a type is closed its check
        // does not run and the stored daily or online state stays as it was.
        var open = IsOpen(type);
        // The double-week dot skips the level test here and relies on its own toggle flag. A type
        // not listed gives an off dot.
        var on = type switch
        {
            SignRed => open && CheckSign(),
            LoginRed => open && CheckLogin(),
            LevelRed => open && CheckLevel(),
            DailyRed => open && CheckDaily(),
            OnlineRed => open && CheckOnline(),
            DoubleWeekRed => CheckLoginReward3Red(),
            _ => false,
        };
        AddRed(type / 10, on, type);
    }

    public static void AddRed(int menuKey, bool on, int type)
    {
        // The menu is added whether the dot is on or off, and the type only when it is on. An off
        // dot is therefore published as a menu without red data, which is how listeners hear of
        // it.
        var record = GameDataManager.Red.GetTempPadRedData(PadName);
        record.AddMenu(menuKey);
        if (on)
            record.AddMenuRedData(menuKey, type);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, record);
    }

    public static bool CheckSign() => Data.CanSign || Data.IsShowSigninRed();

    /// <summary>
    /// With 2 in getLoginAward, 3 opened days, 7 configured rewards and a close time ahead, the dot
    /// is on; at 3 against 3 it goes off. A close time below 1 also means no dot.
    /// </summary>
    public static bool CheckLogin()
    {
        var close = HotFixGameConst.LoginAwardCloseTm;
        if (
            Data.getLoginAward >= Data.loginAwardOpenDay
            || Data.getLoginAward >= Data.LoginAwardConfig.Count
            || close < 1
        )
            return false;
        // The closing second itself still counts as open.
        return close >= APP.Instance.timer.GetServerSeconds();
    }

    public static bool CheckLevel() => Data.HaveLevelRwardCanReceive();

    public static bool CheckDaily()
    {
        // No active window gives null, which fails the pattern just as a ticket already received
        // does.
        var on = Data.GetActiveTicketTime() is { HaveReceive: false };
        // The first count has no earlier state to compare with, so it stores its own and the
        // comparison below finds no change and raises nothing.
        if (isFrist)
        {
            Data.DailyState = on;
            isFrist = false;
        }

        // The new state is stored before the event runs, so a handler that counts again finds no
        // difference and does not raise the event a second time.
        if (on != Data.DailyState)
        {
            Data.DailyState = on;
            UpdataPad(DailyRed);
        }

        return on;
    }

    public static bool CheckOnline()
    {
        var on = Data.HaveOnlineRwardCanReceive();
        // Unlike the daily check there is no exception for the first count: any difference from
        // the stored state raises the event, once it has been stored.
        if (on != Data.OnlineState)
        {
            Data.OnlineState = on;
            UpdataPad(OnlineRed);
        }

        return on;
    }

    /// <summary>
    /// One day whose state is 1 is enough, provided the toggle is shown.
    /// </summary>
    public static bool CheckLoginReward3Red() =>
        DoubleWeek.DoubleWeekTogIsShow && DoubleWeek.DoubleWeekRewardState.ContainsValue(1);

    public static void UpdataPad(int type)
    {
        if (type == OnlineRed)
            Raise(EventNames.OnOnlineAwardChanged);
        else if (type == DailyRed)
            Raise(EventNames.OnDailyTicketAwardChanged);
    }

    /// <summary>Every few seconds the day tickets' dot follows the windows.</summary>
    public static void OnUpdate()
    {
        // This runs often, but the throttle lets a recount through only once the interval has
        // passed. The recount also notices a window that opened or closed with no message from the
        // server.
        if (dayTicketCheck.TryPass())
            AddCalRed(DailyRed);
    }

    public static void RefreshOnlineRward()
    {
        // The config is updated before the event, so listeners read the rewards for the new level.
        Data.UpdateOnlineAwardConfig();
        Raise(EventNames.OnOnlineAwardChanged);
    }

    /// <summary>A level or an online time changed.</summary>
    public static void RefreshData(EventData_OnMainRolePropertyChanged change)
    {
        switch ((UtilityTools.RewardTypeConstant)change.Data.Key)
        {
            case UtilityTools.RewardTypeConstant.LEVEL:
                // The list is built anew for each call, since AddCalRed1 removes the gated types
                // from it.
                AddCalRed1([SignRed, LoginRed, LevelRed, DailyRed]);
                RefreshOnlineRward();
                break;
            case UtilityTools.RewardTypeConstant.ONLINE_TIME:
                // Once all online rewards are taken the dot needs no recount, but the milestone
                // below is still reported.
                if (!Data.IsGetAllOnLineReward)
                    AddCalRed(OnlineRed);
                ReportMilestone(Game.CharacterInfo.setOnlineTime);
                break;
        }
    }

    /// <summary>An online milestone goes to the analytics once a server date on this device.</summary>
    private static void ReportMilestone(int seconds)
    {
        // Each mark matches for 60 seconds: 300 to 359 gives the first one and 360 gives none.
        // Without a match Find returns the default tuple, whose Name is null.
        var name = Array.Find(Milestones, mark => seconds >= mark.Seconds && seconds < mark.Seconds + 60).Name;
        if (name is null)
            return;
        var key =
            name + APP.Instance.timer.GetServerTime().ToString("d", System.Globalization.CultureInfo.CurrentCulture);
        if (Preferences.Has(key))
            return;
        // The mark is stored before the points go out, so the further time changes within the same
        // minute stop at the check above.
        Preferences.SetInt(key, 1);
        var fifteen = name == "time_spent_min15";
        Point(7, ["0", "custom_time_spent", name, "1"]);
        Point(9, ["af_" + name, "1"]);
        if (fifteen)
            Point(10, ["fb_mobile_tutorial_completion", "1", "1"]);
        // The 15-minute mark sends one more point than the others, and its last text is "0" where
        // theirs is "2".
        Point(10, [name, "1", fifteen ? "0" : "2"]);

        static void Point(int kind, IReadOnlyList<string> texts) =>
            MainGame.EventSystem.Run(EventNames.PlatformSdk_SendPointInfo, kind, texts);
    }
}
