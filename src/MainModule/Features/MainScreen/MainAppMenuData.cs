using System.Globalization;

namespace QK;

/// <summary>
/// The menus of the main screen as they stand: which rows of menu_authority are shown in each list, which a feature
/// has closed, which have just appeared, and the tests that decide whether a row opens.
/// </summary>
public partial class MainAppMenuData
{
    public const int SinglePvpMenuAuthorityId = 22;
    public const int BossMenuAuthorityId = 24;

    /// <summary>The click gate's answers.</summary>
    public const int Open = 0;
    public const int LevelTooLow = 1;
    public const int TaskNotDone = 2;

    private const int LevelGate = 2;
    private const int TaskGate = 3;
    private const int RelaxedOpenDay = 1;

    private readonly bool[] isRefreshs = new bool[3];
    private Dictionary<int, Config_menu_authority>? eventTypeDic;

    /// <summary>Rows closed by features, by tier: hidden whatever their tests say.</summary>
    public Dictionary<int, List<int>> currentCloseMenuDic { get; } = [];

    /// <summary>Rows shown, by tier.</summary>
    public Dictionary<int, List<int>> currentOpenMenuDic { get; } = [];

    public List<Config_menu_authority> CurrentOpenMenuList { get; } = [];

    public List<Config_menu_authority> RightMenuDownData { get; } = [];

    public List<Config_menu_authority> RightMenuUpData { get; } = [];

    public List<Config_menu_authority> MainMenuUpData { get; } = [];

    /// <summary>Rows with IS_SHOW 1 that entered a display list in this pass, in table order.</summary>
    public List<Config_menu_authority> NewAppList { get; } = [];

    /// <summary>Each row's unlock task for the character's career.</summary>
    public Dictionary<int, int> MenuTaskDic { get; } = [];

    /// <summary>The main character is gathering.</summary>
    public bool IsGathering { get; set; }

    /// <summary>The current gathering is a career-transfer sitting.</summary>
    public bool IsTransferCarrerSitting { get; set; }

    public bool MainUpChanged => isRefreshs[0];

    public bool RightDownChanged => isRefreshs[1];

    public bool RightUpChanged => isRefreshs[2];

    /// <summary>The row of each app event id; the first row wins where two share one.</summary>
    public Dictionary<int, Config_menu_authority> EventTypeDic
    {
        get
        {
            if (eventTypeDic is null)
            {
                eventTypeDic = [];
                foreach (var row in LoadConfigManager.MenuAuthorityContainer.list)
                    eventTypeDic.TryAdd(row.EVENT_TYPE, row);
            }

            return eventTypeDic;
        }
    }

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public void Init() => Game.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainAppMenuComponent);

    public bool AddCloseMenuDicData(int tierType, int menuAuthorityId) =>
        AddTo(currentCloseMenuDic, tierType, menuAuthorityId);

    public bool RemoveCloseMenuDicData(int tierType, int menuAuthorityId) =>
        currentCloseMenuDic.GetValueOrDefault(tierType)?.Remove(menuAuthorityId) == true;

    public bool CheckCloseMenuDicIsContain(int tierType, int menuAuthorityId) =>
        currentCloseMenuDic.GetValueOrDefault(tierType)?.Contains(menuAuthorityId) == true;

    /// <summary>Whether a click on the app may go on: reason 1 is a low level, 2 an unfinished task (named in <paramref name="task"/>).</summary>
    public bool CheckAppIsOpen(int eventId, out int reason, out Config_menu_authority? row, out Config_game_task? task)
    {
        (reason, task) = (Open, null);
        if (!EventTypeDic.TryGetValue(eventId, out row))
            return true;

        if (row.TYPE == TaskGate && (row.TASK_ID == "" || !GetTaskShow(row)))
        {
            // A task gate that names no task cannot be passed.
            task = LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(GetCurTaskId(row));
            if (task is null && row.TASK_ID != "")
                return true;
            reason = TaskNotDone;
            return false;
        }

        if (row.TYPE == LevelGate && Me.level < row.SHOW_LEVEL)
        {
            reason = LevelTooLow;
            return false;
        }

        return true;
    }

    /// <summary>
    /// What a click on a closed app tells the player: the task to finish, by its name, or the level it opens at; nothing
    /// for any other reason.
    /// </summary>
    public static string LockedAppTip(int reason, Config_menu_authority row, Config_game_task? task)
    {
        var appName = GameHelper.GetLanText("maingui", $"appname_{row.MENU_AUTHORITY_ID}");
        return reason switch
        {
            TaskNotDone => string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText("maingui", "taskOpenTips"),
                task is null ? "" : GUIHelper.GetLanText_MissionName(task.NAME),
                appName
            ),
            LevelTooLow => string.Format(
                CultureInfo.InvariantCulture,
                GameHelper.GetLanText("maingui", "levelOpenTips"),
                row.SHOW_LEVEL,
                appName
            ),
            _ => "",
        };
    }

    public bool IsOpenApp(Config_menu_authority row) =>
        row.TYPE switch
        {
            TaskGate => row.TASK_ID != "" && GetTaskShow(row),
            LevelGate => Me.level >= row.SHOW_LEVEL,
            _ => true,
        };

    /// <summary>The row's unlock task counts as done once the main-line task has passed it.</summary>
    public bool GetTaskShow(Config_menu_authority row)
    {
        var needed = GetCurTaskId(row);
        if (needed == 0)
            return true;

        // Between two main-line tasks the character holds none; the next one waiting stands in for it.
        var mainLine = Me.cur_mission_id != 0 ? Me.cur_mission_id : GameDataManager.taskData.GameTaskID;
        var transfer = Me.cur_transfer_id;
        var transferNeeded = Me.ZzLevel > 0 ? GetCarreerTask(Me.ZzCAREER, Me.ZzLevel) : GetCarreerTask(Me.CAREER, 1);
        var relaxed = row.OPEN_DAY == RelaxedOpenDay;
        return mainLine > needed
            || (mainLine == needed && (transfer > transferNeeded || relaxed))
            || (mainLine < needed && (transfer > transferNeeded || (transfer == transferNeeded && relaxed)));
    }

    /// <summary>One task for every career, or pairs of career and task joined by ";".</summary>
    public int GetCurTaskId(Config_menu_authority row)
    {
        if (MenuTaskDic.TryGetValue(row.MENU_AUTHORITY_ID, out var cached))
            return cached;

        var task = 0;
        if (row.TASK_ID.Contains(';'))
        {
            foreach (var pair in row.TASK_ID.Split(';'))
                if (pair.Split(',') is [var career, var id] && ToInt(career) == Me.CAREER)
                {
                    task = ToInt(id);
                    break;
                }
        }
        else
            task = ToInt(row.TASK_ID);

        MenuTaskDic[row.MENU_AUTHORITY_ID] = task;
        return task;
    }

    public int GetCarreerTask(int career, int zzLevel) =>
        Game.GameConst.CareerTaskOpenApp.GetValueOrDefault(zzLevel < 2 ? career : career + zzLevel * 100 + 100);

    private static BackStageAppData BackStage => PadDataManager.BackStageAppData;

    /// <summary>Apps of activities open only while their activity runs.</summary>
    public bool GetFestivalShow(Config_menu_authority row) =>
        row.EVENT_TYPE switch
        {
            30 => BackStage.FestivalIsOpen,
            31 => BackStage.ActIsOpen((int)BackStageAppType.APP_TYPE_GOLDEN_EGGS, -1),
            32 => BackStage.ActIsOpen((int)BackStageAppType.APP_TYPE_FIRE_WORKS, 0),
            33 => BackStage.RechargeBackActIsOpen,
            37 => BackStage.ActIsOpen((int)BackStageAppType.APP_TYPE_LUCK_DRAW, -1),
            38 => BackStage.ActIsOpen(
                (int)BackStageAppType.APP_TYPE_FIRE_WORKS,
                (int)BackStageAppShape.APP_TYPE_SHAPE_DRIFT_BOTTLE
            ),
            39 => BackStage.ActIsOpen((int)BackStageAppType.APP_TYPE_RICHEST_WORLD, -1),
            84 => BackStage.WeekendGiftIsOpen,
            86 => BackStage.ActIsOpen((int)BackStageAppType.APP_TYPE_RICH_MAN, -1),
            135 => BackStage.ActIsOpen((int)BackStageAppType.APP_TYPE_ALL_RECHARGE_RANK, -1),
            81 => PadDataManager.ServerLotteryData.ActIsOpen(0),
            82 => PadDataManager.ServerLotteryData.ActIsOpen(1),
            85 => PadDataManager.MonopolyData.ServerMonopolyIsOpen(),
            124 => GameDataManager.RechargeGiftData.RechargeGiftAppOpen(),
            701 => GameDataManager.LimitTimeGiftBagData.CanOpenAppLimitTimeGiftBagAPP(),
            132 => TimerManager.ConvertDateTimeInt(APP.Instance.timer.GetServerTime())
                < GameDataManager.rankData.ClosePetTowerAppTime,
            _ => true,
        };

    public bool GetExtraDataShow(Config_menu_authority row) =>
        row.EVENT_TYPE switch
        {
            // The people gifts open from the recharge gift window; the menu beside the bag has no room for them.
            134 => GameDataManager.AcceptPrizeData.PeopleGiftShow(),
            555 => PadDataManager.SevenTargetData.SevenTargetActIsShow(),
            // The new server's events and its zero-price offers, while one of them runs.
            24 => GameDataManager.NewServerData.CanOpenAPP(),
            92 => GameDataManager.NewServerData.CanOpenZeroAndDiscountApp(),
            // The spending rank, the second lottery and the gold shovel, while they run.
            136 => BackStage.ActIsOpen(31, -1),
            139 => BackStage.ActIsOpen(34, -1),
            142 => BackStage.ActIsOpen(35, -1),
            _ => true,
        };

    /// <summary>Puts a row in its display list or takes it out; only its first entry makes it new.</summary>
    public void SetAppListData(bool isShow, Config_menu_authority row)
    {
        var wasOpen = IsCurrentOpenMenuListContainsApp(row.TIER_TYPE, row.MENU_AUTHORITY_ID);
        var (list, flag) = DisplayListOf(row.TIER_TYPE);
        if (isShow)
        {
            if (!wasOpen)
                AddCurrentOpenMenuList(row);
            if (list is null || list.Contains(row))
                return;
            list.Add(row);
            isRefreshs[flag] = true;
            AddNewAppFlyList(row);
            return;
        }

        if (wasOpen)
            RemoveCurrentOpenMenuList(row);
        if (list?.Remove(row) == true)
            isRefreshs[flag] = true;
    }

    public bool IsCurrentOpenMenuListContainsApp(int tierType, int menuAuthorityId) =>
        currentOpenMenuDic.GetValueOrDefault(tierType)?.Contains(menuAuthorityId) == true;

    public void AddCurrentOpenMenuList(Config_menu_authority row)
    {
        AddTo(currentOpenMenuDic, row.TIER_TYPE, row.MENU_AUTHORITY_ID);
        if (!CurrentOpenMenuList.Contains(row))
            CurrentOpenMenuList.Add(row);
    }

    public void RemoveCurrentOpenMenuList(Config_menu_authority row)
    {
        currentOpenMenuDic.GetValueOrDefault(row.TIER_TYPE)?.Remove(row.MENU_AUTHORITY_ID);
        CurrentOpenMenuList.Remove(row);
    }

    public void AddNewAppFlyList(Config_menu_authority row)
    {
        if (row.IS_SHOW == 1)
            NewAppList.Add(row);
    }

    /// <summary>Same rows, in any order.</summary>
    public static bool CheckIsSame(List<Config_menu_authority>? a, List<Config_menu_authority>? b) =>
        a is not null && b is not null && a.Count == b.Count && a.TrueForAll(b.Contains);

    public void InitRefresh()
    {
        Array.Clear(isRefreshs);
        NewAppList.Clear();
    }

    public void ClearMenuData()
    {
        currentCloseMenuDic.Clear();
        currentOpenMenuDic.Clear();
        CurrentOpenMenuList.Clear();
        RightMenuDownData.Clear();
        RightMenuUpData.Clear();
        MainMenuUpData.Clear();
        MenuTaskDic.Clear();
    }

    private (List<Config_menu_authority>? List, int Flag) DisplayListOf(int tier) =>
        (eMenuTierType)tier switch
        {
            eMenuTierType.MainOne
            or eMenuTierType.MainTwo
            or eMenuTierType.MainThree
            or eMenuTierType.MainEleven
            or eMenuTierType.MainTwelve => (MainMenuUpData, 0),
            eMenuTierType.MainRightDownMenu => (RightMenuDownData, 1),
            eMenuTierType.MainRightUpMenu => (RightMenuUpData, 2),
            _ => (null, 0),
        };

    private static bool AddTo(Dictionary<int, List<int>> lists, int tier, int id)
    {
        if (!lists.TryGetValue(tier, out var ids))
            lists[tier] = ids = [];
        if (ids.Contains(id))
            return false;
        ids.Add(id);
        return true;
    }

    private static int ToInt(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
