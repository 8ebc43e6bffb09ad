/*
 * Works out which menu rows the main screen shows and what a press on each one opens. Game events,
 * handled by the small classes at the end, call into the static MainMenuAppSystem, which holds no
 * changing state of its own: the lists, the change flags and the features' closes live in
 * GameDataManager.appMenuData. A refresh resets that data, judges the configured rows, sorts the
 * lists that changed and then raises an event on which the menus redraw. Opening or closing an app
 * only records the wish there and leads back to the same refresh. Presses take a separate path,
 * through a table from event id to action.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// Decides which apps the menus show and in what order, applies the features' closes and opens of single apps, turns a
/// click on an app into the opening of its pad, and passes the pads' dots on to the icons.
/// </summary>
public static class MainMenuAppSystem
{
    /// <summary>
    /// These two are compared with a row's IS_APPEAR; a row with a different value stays hidden
    /// whatever the player has reached.
    /// </summary>
    private const int AlwaysShown = 0;
    private const int ShownWhenOpen = 2;

    /// <summary>
    /// Orders both lists of the right side; the upper main list uses the configured sort order
    /// instead.
    /// </summary>
    private static readonly Comparison<Config_menu_authority> ById = (a, b) =>
        a.MENU_AUTHORITY_ID.CompareTo(b.MENU_AUTHORITY_ID);

    /// <summary>By sort order; for equal orders the higher event id first.</summary>
    private static readonly Comparison<Config_menu_authority> BySortOrder = (a, b) =>
        a.SORT_ORDER != b.SORT_ORDER ? a.SORT_ORDER.CompareTo(b.SORT_ORDER) : b.EVENT_TYPE.CompareTo(a.EVENT_TYPE);

    /// <summary>The pads that each app opens, by app event id.</summary>
    private static readonly Dictionary<eMenuAppEventID, Action> Actions = new()
    {
        [eMenuAppEventID.OnClickMount] = Pad("MountPad"),
        [eMenuAppEventID.OnClickHolyEquip] = Pad("HolyEquipPad"),
        [eMenuAppEventID.OnClickStoreApp] = Pad("ShoppingMallPad"),
        [eMenuAppEventID.OnClickAchievement] = Pad("AchievementPad"),
        [eMenuAppEventID.OnClickSystem] = Pad("SystemSetPad"),
        [eMenuAppEventID.OnClickPet] = OnClickPet,
        [eMenuAppEventID.OnClickFashion] = Pad("FashionPad"),
        [eMenuAppEventID.OnClickIntensify] = OnClickBuildEquip,
        [eMenuAppEventID.OnClickPrestige] = Pad("ReputationPad"),
        [eMenuAppEventID.OnClickBazaar] = Tab("ShoppingMallPad", "TabPad_Market"),
        [eMenuAppEventID.OnClickWelfare] = Pad("WelfarePad"),
        [eMenuAppEventID.OnClickClan] = OnClickClan,
        [eMenuAppEventID.OnClickMarriage] = () => LoggerHelper.Error("OnClickMarriage"),
        [eMenuAppEventID.OnClickFriend] = () =>
            MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, Link("SocialPad", 1), null),
        [eMenuAppEventID.OnClickContract] = Tab("TransfigurationPad", "TabPad_Activation"),
        [eMenuAppEventID.OnClickFirstChange] = Pad("TaskPad"),
        [eMenuAppEventID.OnClickTreasure] = Pad("TreasurePad"),
        [eMenuAppEventID.OnClickRank] = Pad("RankPad"),
        [eMenuAppEventID.OnClickSkill] = Pad("SkillPad"),
        [eMenuAppEventID.OnClickTransfer] = Pad("TransferMainPad"),
        [eMenuAppEventID.OnClickTransfer2] = Pad("TransferMainPad"),
        [eMenuAppEventID.OnClickTransfer3] = Pad("TransferMainPad"),
        [eMenuAppEventID.OnClickTransfer4] = Pad("TransferMainPad"),
        [eMenuAppEventID.OnClickTransfer5] = Pad("TransferMainPad"),
        [eMenuAppEventID.OnClickCopyMap] = Pad("CopyMapPad"),
        [eMenuAppEventID.OnClickActivityPad] = Pad("ActivityPad"),
        [eMenuAppEventID.OnClickWellGift] = Pad("WellGiftPad"),
        [eMenuAppEventID.OnClickNewServerPad] = Pad("NewServerPad"),
        [eMenuAppEventID.OnClickTail] = Pad("TailPad"),
        [eMenuAppEventID.OnClickSinglePvp] = Tab("SinglePvpPad", "TabPad_SinglePvpAll"),
        [eMenuAppEventID.OnClickXiezhu] = Pad("XiezhuPad"),
        [eMenuAppEventID.OnClickBlacksmith] = Pad("BlacksmithPad"),
        [eMenuAppEventID.OnClickFestival] = Pad("FestivalPad"),
        [eMenuAppEventID.OnClickEgg] = Pad("GoldEggPad"),
        [eMenuAppEventID.OnClickFireWork] = Pad("FireWorkPad"),
        [eMenuAppEventID.OnClickBackStageRecharge] = Pad("RechargeBackPad"),
        [eMenuAppEventID.onClickAcceptPrize] = Pad("AcceptPrizePad"),
        [eMenuAppEventID.OnClickBackStageLottery] = Pad("LotteryPad"),
        [eMenuAppEventID.OnClickDriftBottle] = Pad("DriftBottlePad"),
        [eMenuAppEventID.OnClickRichMan] = Pad("RichManPad"),
        [eMenuAppEventID.OnClickSingleBoss] = Tab("BossPad", "TabPad_SingleBoss"),
        [eMenuAppEventID.OnClickRecharge] = Pad("FirstChargePad"),
        [eMenuAppEventID.OnClickSpecial] = Pad("SpecailValuePad"),
        [eMenuAppEventID.OnClickCommonContinuCost] = Pad("CommonContinuCostPad"),
        [eMenuAppEventID.OnClickCollectPad] = Pad("CollectPad"),
        [eMenuAppEventID.OnClickPetDraw] = () => MainGame.EventSystem.Run(EventNames.PetSystem_MovePetDrawNpc),
        [eMenuAppEventID.OnClickPetTask] = Pad("PetTaskPad"),
        [eMenuAppEventID.OnClickPetTower] = Pad("PetTaskPad"),
        [eMenuAppEventID.OnClickServerLottery] = Pad("ServerLotteryPad"),
        [eMenuAppEventID.OnClickServerTimerLottery] = Url("openui_ServerLotteryPad_1"),
        [eMenuAppEventID.OnClickAvatar] = Url(Link("AvatarSalePad", 1)),
        [eMenuAppEventID.OnClickWeekendGift] = Pad("WeekendGiftPad"),
        [eMenuAppEventID.OnClickServerMonopoly] = Url("openui_MonopolyPad_0"),
        [eMenuAppEventID.OnClickBackstageMonopoly] = Url("openui_MonopolyPad_1"),
        [eMenuAppEventID.OnClickBossKill] = Pad("BossKillPad"),
        [eMenuAppEventID.OnClickFlyUpTest] = Tab("FlyUpTestPad", "TabPad_Fairyland"),
        [eMenuAppEventID.OnClickFeisheng] = Pad("AscensionPad"),
        [eMenuAppEventID.OnClickBalloon] = Pad("BalloonPad"),
        [eMenuAppEventID.OnClickGlovePad] = () =>
            ExecuteShowPad(
                GameDataManager.GloveData is { IsActive: true, CurEquipTypeId: not 0 } ? "GlovePad" : "GloveActivePad"
            ),
        [eMenuAppEventID.OnClickZeroYuanPurchasePad] = Pad("ZeroYuanPurchasePad"),
        [eMenuAppEventID.OnClickTotalRecharge] = Url(Link("AcceptPrizePad", 12)),
        [eMenuAppEventID.OnClickQuestionnaireSurvey] = Pad("QuestionnaireSurveyPad"),
        [eMenuAppEventID.onClickQueueLoading] = () => GUIManager.Instance.ShowPad("BackGroundDownLoadResPad"),
        [eMenuAppEventID.OnClickLoginGift] = Pad("LoginGiftPad"),
        [eMenuAppEventID.OnClickDailyRechargeGift] = Url(Link("AvatarSalePad", 2)),
        [eMenuAppEventID.OnClickRechargeGift] = Pad("RechargeGiftPad"),
        [eMenuAppEventID.OnClickAppAdvanceNoticeActivity] = Pad("ActivityAppAdvanceNoticePad"),
        [eMenuAppEventID.OnClickAppResidentActivityNotice] = ShowResidentActivityNotice,
        [eMenuAppEventID.OnClickPetTowerRank] = Pad("PetTowerRankPad"),
        [eMenuAppEventID.OnClickSuitCollect] = Pad("SuitCollectPad"),
        [eMenuAppEventID.OnClickPeopleGift] = Pad("PeopleGiftPad"),
        [eMenuAppEventID.OnClickCrossRichMan] = Pad("CrossRichManPad"),
        [(eMenuAppEventID)HotFixGameConst.OnClickCrossRichManRecharge] = Pad("RichManRechargePad"),
        [(eMenuAppEventID)HotFixGameConst.OnClickServerEgg] = Pad("ServerEggPad"),
        [(eMenuAppEventID)HotFixGameConst.OnClickGoldShovel] = Pad("GoldShovelPad"),
        [eMenuAppEventID.OnClickTopicActive] = Pad("TopicActivePad"),
        [eMenuAppEventID.onClickHolyFurnish] = Tab("HolyFurnishPad", "TabPad_HolyFunrnishBag"),
        [eMenuAppEventID.OnClickMarryPad] = Pad("MarryPad"),
        [eMenuAppEventID.OnClickShura] = Pad("ShuraPad"),
        [eMenuAppEventID.OnClickBag] = Tab("BagPad", "TabPad_Bag"),
        [eMenuAppEventID.OnClickArtifact] = Pad("ArtifactPad"),
        [eMenuAppEventID.OnClickSevenTarget] = Pad("SevenTargetPad"),
        [eMenuAppEventID.OnClickLimitTimeGiftBag] = Pad("LimitTimeGiftBagPad"),
        [eMenuAppEventID.OnClickDailyGiftPad] = Pad("NewPeopleGiftPad"),
    };

    /// <summary>
    /// Read afresh at each use, so nothing here keeps hold of an older data object.
    /// </summary>
    private static MainAppMenuData Data => GameDataManager.appMenuData;

    /// <summary>Decides every row afresh, and lays the icons out again when a list changed.</summary>
    public static void RefreshAppData()
    {
        // Must come before the loop: the pass starts from a reset, and the change flags read after
        // the loop belong to this pass.
        var me = PadDataManager.characterInfo;
        Data.InitRefresh();
        // Filled by the first row that needs it and reused for the rest, so the rows of one pass
        // are judged by the same day even if midnight falls within it.
        int? serverDay = null;
        foreach (var row in LoadConfigManager.MenuAuthorityContainer.list)
        {
            // A row without an icon is passed over entirely: it is not handed to the lists,
            // neither as shown nor as hidden.
            if (row.ICON == "")
                continue;
            // A feature's close is tested first and beats even AlwaysShown. The switch binds
            // tighter than the &&, so a closed row never reaches IsUnlocked and does not cause the
            // server day to be worked out.
            var shown =
                !Data.CheckCloseMenuDicIsContain(row.TIER_TYPE, row.MENU_AUTHORITY_ID)
                && row.IS_APPEAR switch
                {
                    AlwaysShown => true,
                    ShownWhenOpen => IsUnlocked(row, me, serverDay ??= ServerDay()),
                    _ => false,
                };
            // Hidden rows are handed over too, with false, so the data hears the verdict on each
            // row with an icon and not just on the visible ones.
            Data.SetAppListData(shown, row);
        }

        // Refreshes are asked for often, by level, task and feature events. With no list changed,
        // the sorting and the new layout of the icons are both spared.
        if (!Data.MainUpChanged && !Data.RightDownChanged && !Data.RightUpChanged)
            return;
        // Only lists that changed are sorted, each by itself.
        if (Data.RightDownChanged)
            Data.RightMenuDownData.Sort(ById);
        if (Data.RightUpChanged)
            Data.RightMenuUpData.Sort(ById);
        if (Data.MainUpChanged)
            Data.MainMenuUpData.Sort(BySortOrder);
        // Raised after the sorting, so that listeners find the lists in their final order. The
        // handler redraws the menus and also starts the new app's fly-in on the main pad.
        MainGame.EventSystem.Run(EventNames.MainPad_RefrehAllAppButton);
    }

    /// <summary>
    /// Each condition must hold, and reaching a limit exactly is enough. An OPEN_DAY of 0 and an
    /// empty TASK_ID mean no such condition. With OPEN_DAY 3, the row is hidden on server days 1
    /// and 2 and may show from day 3 on. The plain comparisons stand first, so the lookups in the
    /// menu data run only for rows that pass them.
    /// </summary>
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
        // Both times are cut to their dates before subtracting, so midnight counts and not 24 full
        // hours. A server opened at 23:00 is on day 2 at 01:00 the same night, two hours later. A
        // server time on a date before the opening gives 0 or less.
        var timer = APP.Instance.timer;
        var opened = timer.ConvertIntDateTime(PadDataManager.characterInfo.OpenServerTimeInt).Date;
        return (timer.GetServerTime().Date - opened).Days + 1;
    }

    /// <summary>
    /// Computes the dots of the pads anew and sends them as one dictionary, which the menus'
    /// handler passes to the icons.
    /// </summary>
    public static void CheckMainAppRed() =>
        MainGame.EventSystem.Run(EventNames.MainPanelAppIcon_RefreshRed, GameDataManager.Red.CalcPadRedShowData());

    /// <summary>Opens what an app stands for; an app of a feature that is not here opens nothing.</summary>
    public static void OnClickMenuApp(int eventID)
    {
        // Handled ahead of the table because the answer depends on the data at the time of the
        // press: a negative end time gives only a tip, while zero or more opens the pad.
        if (eventID == DailyChargeSystem.App)
        {
            if (GameDataManager._DailyChargeData.GetEndTime() < 0)
                GameHelper.ShowTip_OperationTips("dailycharge", "notopen");
            else
                ExecuteShowPad(DailyChargeSystem.PadName);
            return;
        }

        // An id without an entry yields null, and the press then does nothing.
        Actions.GetValueOrDefault((eMenuAppEventID)eventID)?.Invoke();
    }

    /// <summary>
    /// Builds the game's own link form, so "MountPad" becomes "openui_MountPad", and leaves the
    /// opening to the link handler.
    /// </summary>
    public static void ExecuteShowPad(string padName) => GameHelper.ExecuteUrl("openui_" + padName);

    /// <summary>
    /// Null for an id that no row carries; the callers below then leave the data untouched.
    /// </summary>
    public static Config_menu_authority? GetMenuAuthority(int eventID) => Data.EventTypeDic.GetValueOrDefault(eventID);

    /// <summary>
    /// Closes are kept by tier and row id, not by event id, hence the lookup first. The lists are
    /// decided again only when the data answers true.
    /// </summary>
    public static void CloseMenuAuthority(int eventID)
    {
        if (GetMenuAuthority(eventID) is { } row && Data.AddCloseMenuDicData(row.TIER_TYPE, row.MENU_AUTHORITY_ID))
            RefreshAppData();
    }

    /// <summary>
    /// Lifts a close but does not force the app into view: the refresh still applies IS_APPEAR and
    /// the unlock conditions to the row.
    /// </summary>
    public static void OpenMenuAuthority(int eventID)
    {
        if (GetMenuAuthority(eventID) is { } row && Data.RemoveCloseMenuDicData(row.TIER_TYPE, row.MENU_AUTHORITY_ID))
            RefreshAppData();
    }

    /// <summary>
    /// Swaps one app for another with a single refresh at most, where separate calls could lay the
    /// icons out twice. An unknown id on one side does not stop the other. Given the same id twice,
    /// the close is recorded first and then lifted.
    /// </summary>
    public static void OnMenuAuthorityChange(int closeEventId, int openEventId)
    {
        var changed = false;
        if (GetMenuAuthority(closeEventId) is { } closing)
            changed |= Data.AddCloseMenuDicData(closing.TIER_TYPE, closing.MENU_AUTHORITY_ID);
        if (GetMenuAuthority(openEventId) is { } opening)
            changed |= Data.RemoveCloseMenuDicData(opening.TIER_TYPE, opening.MENU_AUTHORITY_ID);
        // Either half is enough to set this; the |= still runs the second change when the first
        // has already answered true.
        if (changed)
            RefreshAppData();
    }

    /// <summary>
    /// Clears without a refresh, so the menus are not told from here.
    /// </summary>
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

    /// <summary>
    /// Checked at the press and not when the icon is shown: a player without equipment still sees
    /// the icon but gets a tip in place of the pad.
    /// </summary>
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
        // Leaves silently when there is no current notice, or when the daily activities hold no
        // row for its id; past this point both id and row are set.
        if (
            GameDataManager.activitiesData.CurResidentActivityNotice?.cfg.ACTIVITY_ID is not { } id
            || LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(id) is not { } row
        )
            return;
        var name = GameHelper.GetLanText("ActivityName", row.ACTIVITY_ID);
        // The activity id is part of the text key, so id 12 looks up
        // "AppAdvanceNoticeActivityTime_12". The invariant culture keeps the device's language
        // settings out of the key.
        var time = GameHelper.GetLanText(
            "CombineTxt",
            string.Format(CultureInfo.InvariantCulture, "AppAdvanceNoticeActivityTime_{0}", row.ACTIVITY_ID)
        );
        // The content text is a format pattern that receives the name as {0} and the time as {1}.
        // The confirm callback is deliberately present but empty, so confirming triggers no
        // further step from here.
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

    /// <summary>
    /// Returns an action rather than opening at once: the table is built once, and nothing opens
    /// until a press invokes the entry.
    /// </summary>
    private static Action Pad(string padName) => () => ExecuteShowPad(padName);

    /// <summary>
    /// Goes straight to the tab helper, without the link that Pad and Url use.
    /// </summary>
    private static Action Tab(string padName, string tab) => () => GUIHelper.ShowTabPad(padName, tab);

    private static Action Url(string link) => () => GameHelper.ExecuteUrl(link);

    /// <summary>
    /// Wraps the target in an anchor element with the page number at its end: "SocialPad" and 1
    /// point to openui_SocialPad_1.
    /// </summary>
    private static string Link(string padName, int page) => $"<a href='openui_{padName}_{page}'></a>";
}

/// <summary>
/// Decides the apps again when the changed property is the level or its key is 0; other property
/// changes are ignored, as they arrive for the whole role.
/// </summary>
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
        // Changes to task info alone skip both the app lists and the progress titles.
        if (onlyTaskInfoChanged)
            return;
        MainMenuAppSystem.RefreshAppData();
        // Comes after the refresh and runs even when that found no list changed, since a task's
        // progress can move without any app appearing or leaving.
        MenuOf.Menus?.RefreshProgressTitles();
    }
}

[Event(EventNames.SevenTargetSystem_RefreshApp)]
public sealed class SevenTargetSystem_RefreshApp : AEvent
{
    public override void Run() => MainMenuAppSystem.RefreshAppData();
}

/// <summary>
/// The menus have a handler of their own on this event, which removes the button; this one records
/// the close, so that later refreshes keep the app hidden.
/// </summary>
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

/// <summary>
/// The name of the changed pad is not used: the dots are computed again for the pads as a whole.
/// </summary>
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

/// <summary>
/// Bound to the end event of leaving a map, a different one from Common_OnQuitMapScene, on which
/// the menus unfold and drop their models.
/// </summary>
[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class MainMenuAppSystem_OnQuitMapSceneEnd : AEvent
{
    public override void Run() => MainMenuAppSystem.ClearMenuData();
}
