using System.Globalization;

namespace QKHF;

/// <summary>
/// Decides which apps the menus show and in what order, applies the features' closes and opens of single apps, turns a
/// click on an app into the opening of its pad, and passes the pads' dots on to the icons.
/// </summary>
public static class MainMenuAppSystem
{
    private const int AlwaysShown = 0;
    private const int ShownWhenOpen = 2;

    private static readonly Comparison<Config_menu_authority> ById = (a, b) =>
        a.MENU_AUTHORITY_ID.CompareTo(b.MENU_AUTHORITY_ID);

    /// <summary>By sort order; for equal orders the higher event id first.</summary>
    private static readonly Comparison<Config_menu_authority> BySortOrder = (a, b) =>
        a.SORT_ORDER != b.SORT_ORDER ? a.SORT_ORDER.CompareTo(b.SORT_ORDER) : b.EVENT_TYPE.CompareTo(a.EVENT_TYPE);

    /// <summary>The pads that each app opens, by app event id.</summary>
    private static readonly Dictionary<int, Action> Actions = new()
    {
        [1] = Pad("MountPad"),
        [2] = Pad("HolyEquipPad"),
        [3] = Pad("ShoppingMallPad"),
        [4] = Pad("AchievementPad"),
        [5] = Pad("SystemSetPad"),
        [6] = OnClickPet,
        [7] = Pad("FashionPad"),
        [8] = OnClickBuildEquip,
        [9] = Pad("ReputationPad"),
        [10] = Tab("ShoppingMallPad", "TabPad_Market"),
        [11] = Pad("WelfarePad"),
        [12] = OnClickClan,
        [13] = () => LoggerHelper.Error("OnClickMarriage"),
        [14] = () =>
            MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, Link("SocialPad", 1), null),
        [15] = Tab("TransfigurationPad", "TabPad_Activation"),
        [16] = Pad("TaskPad"),
        [17] = Pad("TreasurePad"),
        [18] = Pad("RankPad"),
        [19] = Pad("SkillPad"),
        [20] = Pad("TransferMainPad"),
        [118] = Pad("TransferMainPad"),
        [119] = Pad("TransferMainPad"),
        [120] = Pad("TransferMainPad"),
        [121] = Pad("TransferMainPad"),
        [21] = Pad("CopyMapPad"),
        [22] = Pad("ActivityPad"),
        [23] = Pad("WellGiftPad"),
        [24] = Pad("NewServerPad"),
        [25] = Pad("TailPad"),
        [27] = Tab("SinglePvpPad", "TabPad_SinglePvpAll"),
        [28] = Pad("XiezhuPad"),
        [29] = Pad("BlacksmithPad"),
        [30] = Pad("FestivalPad"),
        [31] = Pad("GoldEggPad"),
        [32] = Pad("FireWorkPad"),
        [33] = Pad("RechargeBackPad"),
        [35] = Pad("AcceptPrizePad"),
        [37] = Pad("LotteryPad"),
        [38] = Pad("DriftBottlePad"),
        [39] = Pad("RichManPad"),
        [42] = Tab("BossPad", "TabPad_SingleBoss"),
        [74] = Pad("FirstChargePad"),
        [75] = Pad("SpecailValuePad"),
        [76] = Pad("CommonContinuCostPad"),
        [77] = Pad("CollectPad"),
        [78] = () => MainGame.EventSystem.Run(EventNames.PetSystem_MovePetDrawNpc),
        [79] = Pad("PetTaskPad"),
        [80] = Pad("PetTaskPad"),
        [81] = Pad("ServerLotteryPad"),
        [82] = Url("openui_ServerLotteryPad_1"),
        [83] = Url(Link("AvatarSalePad", 1)),
        [84] = Pad("WeekendGiftPad"),
        [85] = Url("openui_MonopolyPad_0"),
        [86] = Url("openui_MonopolyPad_1"),
        [87] = Pad("BossKillPad"),
        [88] = Tab("FlyUpTestPad", "TabPad_Fairyland"),
        [89] = Pad("AscensionPad"),
        [90] = Pad("BalloonPad"),
        [91] = () =>
            ExecuteShowPad(
                GameDataManager.GloveData is { IsActive: true, CurEquipTypeId: not 0 } ? "GlovePad" : "GloveActivePad"
            ),
        [92] = Pad("ZeroYuanPurchasePad"),
        [94] = Url(Link("AcceptPrizePad", 12)),
        [116] = Pad("QuestionnaireSurveyPad"),
        [117] = () => GUIManager.Instance.ShowPad("BackGroundDownLoadResPad"),
        [122] = Pad("LoginGiftPad"),
        [123] = Url(Link("AvatarSalePad", 2)),
        [124] = Pad("RechargeGiftPad"),
        [130] = Pad("ActivityAppAdvanceNoticePad"),
        [131] = ShowResidentActivityNotice,
        [132] = Pad("PetTowerRankPad"),
        [133] = Pad("SuitCollectPad"),
        [134] = Pad("PeopleGiftPad"),
        [135] = Pad("CrossRichManPad"),
        [136] = Pad("RichManRechargePad"),
        [139] = Pad("ServerEggPad"),
        [142] = Pad("GoldShovelPad"),
        [143] = Pad("TopicActivePad"),
        [188] = Tab("HolyFurnishPad", "TabPad_HolyFunrnishBag"),
        [189] = Pad("MarryPad"),
        [190] = Pad("ShuraPad"),
        [200] = Tab("BagPad", "TabPad_Bag"),
        [201] = Pad("ArtifactPad"),
        [555] = Pad("SevenTargetPad"),
        [701] = Pad("LimitTimeGiftBagPad"),
        [702] = Pad("NewPeopleGiftPad"),
    };

    private static MainAppMenuData Data => GameDataManager.appMenuData;

    /// <summary>Decides every row afresh, and lays the icons out again when a list changed.</summary>
    public static void RefreshAppData()
    {
        var me = PadDataManager.characterInfo;
        Data.InitRefresh();
        int? serverDay = null;
        foreach (var row in LoadConfigManager.MenuAuthorityContainer.list)
        {
            if (row.ICON == "")
                continue;
            var shown =
                !Data.CheckCloseMenuDicIsContain(row.TIER_TYPE, row.MENU_AUTHORITY_ID)
                && row.IS_APPEAR switch
                {
                    AlwaysShown => true,
                    ShownWhenOpen => IsUnlocked(row, me, serverDay ??= ServerDay()),
                    _ => false,
                };
            Data.SetAppListData(shown, row);
        }

        if (!Data.MainUpChanged && !Data.RightDownChanged && !Data.RightUpChanged)
            return;
        if (Data.RightDownChanged)
            Data.RightMenuDownData.Sort(ById);
        if (Data.RightUpChanged)
            Data.RightMenuUpData.Sort(ById);
        if (Data.MainUpChanged)
            Data.MainMenuUpData.Sort(BySortOrder);
        MainGame.EventSystem.Run(EventNames.MainPad_RefrehAllAppButton);
    }

    private static bool IsUnlocked(Config_menu_authority row, MainRoleAttributeInfo me, int serverDay) =>
        me.level >= row.SHOW_LEVEL
        && me.ZzLevel >= row.ZZ_LEVEL
        && (row.OPEN_DAY == 0 || serverDay >= row.OPEN_DAY)
        && (row.TASK_ID == "" || Data.GetTaskShow(row))
        && Data.GetExtraDataShow(row)
        && Data.GetFestivalShow(row);

    /// <summary>Calendar days in server time from the server's opening, which is day 1.</summary>
    public static int ServerDay()
    {
        var timer = APP.Instance.timer;
        var opened = timer.ConvertIntDateTime(PadDataManager.characterInfo.OpenServerTimeInt).Date;
        return (timer.GetServerTime().Date - opened).Days + 1;
    }

    public static void CheckMainAppRed() =>
        MainGame.EventSystem.Run(EventNames.MainPanelAppIcon_RefreshRed, GameDataManager.Red.CalcPadRedShowData());

    /// <summary>Opens what an app stands for; an app of a feature that is not here opens nothing.</summary>
    public static void OnClickMenuApp(int eventID)
    {
        if (eventID == DailyChargeSystem.App)
        {
            if (GameDataManager._DailyChargeData.GetEndTime() < 0)
                GameHelper.ShowTip_OperationTips("dailycharge", "notopen");
            else
                ExecuteShowPad(DailyChargeSystem.PadName);
            return;
        }

        Actions.GetValueOrDefault(eventID)?.Invoke();
    }

    public static void ExecuteShowPad(string padName) => GameHelper.ExecuteUrl("openui_" + padName);

    public static Config_menu_authority? GetMenuAuthority(int eventID) => Data.EventTypeDic.GetValueOrDefault(eventID);

    public static void CloseMenuAuthority(int eventID)
    {
        if (GetMenuAuthority(eventID) is { } row && Data.AddCloseMenuDicData(row.TIER_TYPE, row.MENU_AUTHORITY_ID))
            RefreshAppData();
    }

    public static void OpenMenuAuthority(int eventID)
    {
        if (GetMenuAuthority(eventID) is { } row && Data.RemoveCloseMenuDicData(row.TIER_TYPE, row.MENU_AUTHORITY_ID))
            RefreshAppData();
    }

    public static void OnMenuAuthorityChange(int closeEventId, int openEventId)
    {
        var changed = false;
        if (GetMenuAuthority(closeEventId) is { } closing)
            changed |= Data.AddCloseMenuDicData(closing.TIER_TYPE, closing.MENU_AUTHORITY_ID);
        if (GetMenuAuthority(openEventId) is { } opening)
            changed |= Data.RemoveCloseMenuDicData(opening.TIER_TYPE, opening.MENU_AUTHORITY_ID);
        if (changed)
            RefreshAppData();
    }

    public static void ClearMenuData() => Data.ClearMenuData();

    /// <summary>The pet pad opens for a player who has a pet.</summary>
    public static void OnClickPet()
    {
        if (PadDataManager.PadPetData.HasAnyPet)
            ExecuteShowPad("Pet2Pad");
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("Pet", "NoPetOpenTip1")
            );
    }

    public static void OnClickBuildEquip()
    {
        if (!PadDataManager.bagPacks.NoEquipment())
            ExecuteShowPad("BuildEquipPad");
        else
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                GameHelper.GetLanText("BuildEquip", "NoEquipment")
            );
    }

    /// <summary>A member goes to his guild's members; anyone else to the guild list, by the guild's link.</summary>
    private static void OnClickClan()
    {
        if (GameDataManager.newClanData.HasClan)
            GUIHelper.ShowTabPad("ClanPad", "TabPad_Player");
        else
            ExecuteShowPad("ClanPad");
    }

    /// <summary>The resident notice's tip: the activity still to come today, when it opens, and its rewards.</summary>
    private static void ShowResidentActivityNotice()
    {
        if (
            GameDataManager.activitiesData.CurResidentActivityNotice?.cfg.ACTIVITY_ID is not { } id
            || LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(id) is not { } row
        )
            return;
        var name = GameHelper.GetLanText("ActivityName", row.ACTIVITY_ID);
        var time = GameHelper.GetLanText(
            "CombineTxt",
            string.Format(CultureInfo.InvariantCulture, "AppAdvanceNoticeActivityTime_{0}", row.ACTIVITY_ID)
        );
        var tip = new MainTipActiveOpenTipInfo
        {
            title = GameHelper.GetLanText("CombineTxt", "activitytiptitle"),
            content = string.Format(
                GameHelper.GetLanText("CombineTxt", "AppAdvanceNoticeActivity_content"),
                name,
                time
            ),
            rewards = GameHelper.StrToIntList2d(row.REWARD_INFO),
            SureCallBack0 = () => { },
        };
        MainGame.EventSystem.Run(EventNames.MainTipPad_ActiveOpenTipTip, tip);
    }

    private static Action Pad(string padName) => () => ExecuteShowPad(padName);

    private static Action Tab(string padName, string tab) => () => GUIHelper.ShowTabPad(padName, tab);

    private static Action Url(string link) => () => GameHelper.ExecuteUrl(link);

    private static string Link(string padName, int page) => $"<a href='openui_{padName}_{page}'></a>";
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class MainPanelAppIocnSystem_OnMainRoleLevelChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key is (int)UtilityTools.RewardTypeConstant.LEVEL or 0)
            MainMenuAppSystem.RefreshAppData();
    }
}

[Event(EventNames.Task_OnCommonTaskDataChanged)]
public sealed class MainMenuAppRefreshAppData : AEvent<bool>
{
    public override void Run(bool onlyTaskInfoChanged)
    {
        if (!onlyTaskInfoChanged)
            MainMenuAppSystem.RefreshAppData();
    }
}

[Event(EventNames.SevenTargetSystem_RefreshApp)]
public sealed class SevenTargetSystem_RefreshApp : AEvent
{
    public override void Run() => MainMenuAppSystem.RefreshAppData();
}

[Event(EventNames.OnCloseMenuAuthority)]
public sealed class MainPanelAppIconSystem_OnCloseMenuAuthority : AEvent<int>
{
    public override void Run(int eventID) => MainMenuAppSystem.CloseMenuAuthority(eventID);
}

[Event(EventNames.MainPanelAppIconSystem_OnOpenMenuAuthority)]
public sealed class MainPanelAppIconSystem_OnOpenMenuAuthority : AEvent<int>
{
    public override void Run(int eventID) => MainMenuAppSystem.OpenMenuAuthority(eventID);
}

[Event(EventNames.MainPanelAppIconSystem_OnMenuAuthorityChange)]
public sealed class MainPanelAppIconSystem_OnMenuAuthorityChange : AEvent<int, int>
{
    public override void Run(int closeEventId, int openEventId) =>
        MainMenuAppSystem.OnMenuAuthorityChange(closeEventId, openEventId);
}

[Event(EventNames.Red_OnPadRedDataChanged)]
public sealed class MainMenuAppSystem_Red_OnPadRedDataChanged : AEvent<string>
{
    public override void Run(string _) => MainMenuAppSystem.CheckMainAppRed();
}

[Event(EventNames.OnMain_OnClickMenuApp)]
public sealed class MainOnClickMenuApp : AEvent<int>
{
    public override void Run(int eventID) => MainMenuAppSystem.OnClickMenuApp(eventID);
}

[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class MainMenuAppSystem_OnQuitMapSceneEnd : AEvent
{
    public override void Run() => MainMenuAppSystem.ClearMenuData();
}
