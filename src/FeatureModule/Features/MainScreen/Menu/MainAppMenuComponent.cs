using System.Globalization;

namespace QKHF;

/// <summary>The menus at the top right: the rows of app buttons that open as the player grows, the boss and bag buttons and the fold-out menu.</summary>
public sealed partial class MainAppMenuComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private const int BagEventId = (int)eMenuAppEventID.OnClickBag;
    private const int RightDownTier = (int)eMenuTierType.MainRightDownMenu;
    private const int RightUpTier = (int)eMenuTierType.MainRightUpMenu;
    private const int TitledTier = (int)eMenuTierType.MainEleven;
    private const int LoginGiftEventId = (int)eMenuAppEventID.OnClickLoginGift;
    private const int DailySaleEventId = (int)eMenuAppEventID.OnClickDailyRechargeGift;
    private const int ArtifactEventId = (int)eMenuAppEventID.OnClickArtifact;
    private const int DownloadEventId = (int)eMenuAppEventID.onClickQueueLoading;
    private const int DailyActivityEventId = (int)eMenuAppEventID.OnClickDailyActivity;
    private const int AdvanceNoticeEventId = (int)eMenuAppEventID.OnClickAppAdvanceNoticeActivity;
    private const int ResidentNoticeEventId = (int)eMenuAppEventID.OnClickAppResidentActivityNotice;
    private const int FestivalEventId = (int)eMenuAppEventID.OnClickFestival;
    private const int SpecialValueEventId = (int)eMenuAppEventID.OnClickSpecial;
    private const int BossEventId = (int)eMenuAppEventID.OnClickSingleBoss;
    private const int LimitTimeGiftBagEventId = (int)eMenuAppEventID.OnClickLimitTimeGiftBag;
    private const int AvatarSaleEventId = (int)eMenuAppEventID.OnClickAvatar;
    private const int ServerTimerLotteryEventId = (int)eMenuAppEventID.OnClickServerTimerLottery;
    private const int TotalRechargeEventId = (int)eMenuAppEventID.OnClickTotalRecharge;
    private const int PeopleGiftEventId = (int)eMenuAppEventID.OnClickPeopleGift;
    private const int TopicEventId = (int)eMenuAppEventID.OnClickTopicActive;
    private const string DownloadTitle = "[color=#68ff54]{0}[/color]";
    private const string LoginGiftDescribe = "[size=14][color=#F4F2E0]{0}[/color][/size]";

    /// <summary>The lower group of the fold-out menu.</summary>
    private const int DownButtons = 6;

    /// <summary>The fold-out menu's rows: four of the upper group, then the lower one.</summary>
    private const int MenuRows = 5;
    private const float PackSeconds = 0.3f;

    /// <summary>The activities shown side by side; those past them are folded away behind the tab at the row's end.</summary>
    private const int FoldedActivityCount = 4;

    private const int ActivityTier = (int)eMenuTierType.MainThree;

    /// <summary>The icon rows, by tier.</summary>
    private static readonly int[] RowTiers = [1, 2, 3, 11, 12];

    /// <summary>Apps whose dot is not the dot of their pad.</summary>
    private static readonly int[] ignoreAppEventIdList = [117, 43, 122, 3];

    private readonly MainPadViews.MainAppMenu view = new(self);
    private readonly Dictionary<int, List<AppButton>> AppListDic = [];
    private readonly List<AppButton> upAppList = [];
    private readonly List<AppButton> downAppList = [];
    private readonly Dictionary<int, List<Config_menu_authority>> calculateListNumber = [];
    private readonly List<int> extraRefreshAppList = [];
    private AppButton bagBtn = null!;
    private AppButton bossBtn = null!;
    private bool isOpen;

    /// <summary>Whether the chapter app's bubble is to show, as the chapter's tasks last asked.</summary>
    private bool treasureMessageShown;

    private bool _isMiniScale;
    private float foldedActivitiesWidth;

    /// <summary>The button that shows each app now, by app event id.</summary>
    public Dictionary<int, AppButton> AppButtonsDic { get; } = [];

    public bool IsMenuOpen => isOpen;

    private static MainAppMenuData Data => GameDataManager.appMenuData;

    private MainPadViews.RightDownMenu Menu => view.RightDownMenuComponentView;

    /// <summary>The scale and change buttons sit by the map.</summary>
    private MainPadViews.MainRightUp RightUp => field ??= new(father.Content.Child("rightUp")!);

    protected override void Init_BindingComponent()
    {
        ListView[] rows = [view.AppIcon01, view.AppIcon02, view.AppIcon03, view.AppIcon011, view.AppIcon012];
        for (var i = 0; i < RowTiers.Length; i++)
        {
            AppListDic[RowTiers[i]] =
            [
                .. Enumerable.Range(0, rows[i].Count).Select(cell => new AppButton(rows[i].CellAt(cell)!)),
            ];
        }
        for (var i = 0; i < 20; i++)
            upAppList.Add(new AppButton((Panel)Menu.Root.Child(i.ToString(CultureInfo.InvariantCulture))!));
        for (var i = 0; i < DownButtons; i++)
            downAppList.Add(new AppButton((Panel)Menu.Root.Child($"down_{i}")!));
        foreach (var button in AppListDic.Values.SelectMany(buttons => buttons).Concat(upAppList).Concat(downAppList))
            button.SetActive(false);
        bagBtn = new AppButton(view.BagApp);
        bossBtn = new AppButton(view.BossBtn);
        foldedActivitiesWidth = view.AppIcon03.Placement.MaxSize.X;
    }

    protected override void InitLanguage()
    {
        bagBtn.SetTitle(GameHelper.GetLanText("maingui", "bagName"));
        bossBtn.SetTitle(GameHelper.GetLanText("MainPad", "BossBtnTitle"));
    }

    protected override void InitEvent()
    {
        bagBtn.SetOnClickEvent(() => MainGame.EventSystem.Run(EventNames.OnMain_OnClickMenuApp, BagEventId));
        bossBtn.SetOnClickEvent(() => GUIHelper.ShowTabPad("BossPad", "TabPad_SingleBoss"));
        view.MenuBtn.Clicked.Add(OnClickMenuBtn);
        view.MoreActivityBtn.Clicked.Add(RefreshActivityFold);
        CloseCatcher.Clicked.Add(OnClickCatcher);
        RightUp.ScaleBtn.Clicked.Add(SetPlayerEff);
        view.LoginGiftModelApp.Clicked.Add(() =>
        {
            IsShowTreasureMessage(false);
            GameHelper.ExecuteUrl("openui_TreasurePad");
        });
    }

    public override void SetFitPos()
    {
        base.SetFitPos();
        Self.X -= GUIConst.FitOffValue;
        view.LeftTopAppGroup.X += 2 * GUIConst.FitOffValue;
    }

    /// <summary>The menus may have been decided before the pad was loaded, so showing lays out what is not yet.</summary>
    public override void OnShow()
    {
        base.OnShow();
        RefreshAllApp(1);
        UpdateLoginGiftModelShow();
        RefreshBossBtn();
    }

    public override void OnHide()
    {
        base.OnHide();
        view.LoginGiftModelApp.Visible = false;
        view.BossBtn.Visible = false;
        style = 0;
    }

    /// <summary>Releases the chapter's model view.</summary>
    public void OnClose() => loginGiftModelComponent?.Dispose();

    /// <summary>
    /// Leaving the world releases the chapter's model view and forgets the model it showed, so that the next update
    /// loads it again; the login gift's app forgets the reward it showed.
    /// </summary>
    public void DisposeModelOnQuitMap()
    {
        OnClose();
        style = 0;
        if (AppButtonsDic.GetValueOrDefault(LoginGiftEventId) is { } loginGift)
            loginGift.Self.Data = 0;
    }

    public override void Refresh()
    {
        foreach (var id in extraRefreshAppList)
            if (LoadConfigHelper.GetMenuAuthorityConfig(id) is { } row)
                ExtraSetAppBtn(row, null, isSet: true);
        RefreshBossBtn();
    }

    /// <summary>
    /// Each second, the apps that count down to an end show the time left, and hide themselves once it is over.
    /// </summary>
    public override void OnUpdate()
    {
        SetCommonAppBtn(DailyActivityEventId, GameDataManager.activitiesData.CurActivityEndTime);
        SetCommonAppBtn(
            LimitTimeGiftBagEventId,
            GameDataManager.LimitTimeGiftBagData.GetEndTime(LimitTimeGiftBagData.CurrentBag)
        );
        SetCommonAppBtn(SpecialValueEventId, PadDataManager.BackStageAppData.GetflashSaleEndTime());
        if (GameDataManager.AvatarSaleData.ShowApp())
            SetCommonAppBtn(AvatarSaleEventId, PadDataManager.BackStageAppData.GetAvatarEndTime());
        SetCommonAppBtn(ServerTimerLotteryEventId, PadDataManager.ServerLotteryData.GetEndTime());
        SetCommonAppBtn(TotalRechargeEventId, GameDataManager.AcceptPrizeData.GetTodayEndTime());
        var sale = GameDataManager.DailyRechargeSale;
        if (sale.ShowApp() || sale.ShowDailyChargeTitle())
            SetCommonAppBtn(DailySaleEventId, sale.GetTodayEndTime());
        if (GameDataManager.AcceptPrizeData.PeopleGiftShow())
            SetCommonAppBtn(PeopleGiftEventId, GameDataManager.AcceptPrizeData.GetTodayEndTime());
        if (TopicActiveTime.EndSeconds() is var topicEnd and not 0)
            SetCommonAppBtn(TopicEventId, topicEnd);
        RefreshActivityFold();
    }

    /// <summary>
    /// Past four activities the tab at the row's end shows, with a dot while one folded away has its own. Unfolded, the
    /// row is as long as its apps; with four or fewer left it folds again.
    /// </summary>
    private void RefreshActivityFold()
    {
        var (row, tab) = (view.AppIcon03, view.MoreActivityBtn);
        var folded = ActivitiesPastTheFold();
        tab.Visible = folded.Count > 0;
        tab.Selected &= tab.Visible;
        var width = tab.Selected ? float.PositiveInfinity : foldedActivitiesWidth;
        if (row.Placement.MaxSize.X != width)
        {
            row.Placement = row.Placement with { MaxSize = row.Placement.MaxSize with { X = width } };
            row.Scroller.ScrollToStart();
        }

        view.MoreActivityBtnView.Red.Visible = !tab.Selected && folded.Exists(button => button.IsRed);
    }

    private List<AppButton> ActivitiesPastTheFold() =>
        [.. AppListDic[ActivityTier].Where(button => button.Self.Visible).Skip(FoldedActivityCount)];

    /// <summary>The activities that the folded row keeps out of view.</summary>
    private List<AppButton> FoldedActivities() =>
        view.MoreActivityBtn.IsShown && !view.MoreActivityBtn.Selected ? ActivitiesPastTheFold() : [];

    private void SetCommonAppBtn(int eventId, long endSecond)
    {
        if (AppButtonsDic.GetValueOrDefault(eventId) is not { } button)
            return;
        var left = endSecond - APP.Instance.timer.GetServerSeconds();
        button.SetActive(left >= 1);
        button.SetTimeText(left >= 1 ? UtilityTools.ConvertIntToTimeFormat((int)left, 0) : "");
    }

    public override void QuitMapSceneEnd()
    {
        AppButtonsDic.Clear();
        extraRefreshAppList.Clear();
        calculateListNumber.Clear();
    }

    /// <summary>Lays the apps out again where their rows changed, then sets the dots.</summary>
    public void RefreshAllApp(int refreshType)
    {
        if (refreshType == 0)
            return;
        SetAppButtonsDic();
        SetRightDownMenu();
        SetRedPoint(GameDataManager.Red.CalcPadRedShowData());
        RefreshBossBtn();
    }

    /// <summary>An icon row whose last app has gone is emptied too, so that it keeps no buttons.</summary>
    private void SetAppButtonsDic()
    {
        foreach (var tier in RowTiers)
        {
            var rows = Data.MainMenuUpData.FindAll(row => row.TIER_TYPE == tier);
            if (MainAppMenuData.CheckIsSame(calculateListNumber.GetValueOrDefault(tier), rows))
                continue;
            if (rows.Count == 0 && !calculateListNumber.ContainsKey(tier))
                continue;
            calculateListNumber[tier] = rows;
            SetAppBtnList(AppListDic[tier], rows);
        }
    }

    private void SetRightDownMenu()
    {
        Apply(RightDownTier, downAppList, Data.RightMenuDownData);
        Apply(RightUpTier, upAppList, Data.RightMenuUpData);
        FoldEmptyMenuRows();

        void Apply(int tier, List<AppButton> buttons, List<Config_menu_authority> rows)
        {
            if (MainAppMenuData.CheckIsSame(calculateListNumber.GetValueOrDefault(tier), rows))
                return;
            calculateListNumber[tier] = [.. rows];
            SetAppBtnList(buttons, rows);
        }
    }

    /// <summary>Rows without an app take no room, and the line parts the two groups only when both have apps.</summary>
    private void FoldEmptyMenuRows()
    {
        var upShown = false;
        for (var i = 0; i < MenuRows; i++)
        {
            var row = (Container)Menu.Root.Child($"Effect_{i}")!;
            row.Visible = HasShownChild(row);
            if (i < MenuRows - 1)
                upShown |= row.Visible;
        }

        Menu.Root.Child("downDivider")!.Visible = upShown && Menu.Root.Child($"Effect_{MenuRows - 1}")!.Visible;
    }

    private static bool HasShownChild(Container row)
    {
        foreach (var child in row.Members)
        {
            if (child.Visible)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A button that passes to another app, or to none, stops standing for the app it showed: else that app's own
    /// refresh, as a notice's that hides itself, would go on acting on the button of the app now in its place.
    /// </summary>
    private void SetAppBtnList(List<AppButton> buttons, List<Config_menu_authority> rows)
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var eventType = i < rows.Count ? rows[i].EVENT_TYPE : (int?)null;
            foreach (var stale in AppButtonsDic.Where(pair => pair.Value == button && pair.Key != eventType).ToList())
                AppButtonsDic.Remove(stale.Key);
            if (i >= rows.Count)
            {
                button.SetActive(false);
                button.SetGameName("-1");
                continue;
            }

            var row = rows[i];
            button.SetActive(true);
            button.SetData(row);
            button.SetGameName(row.EVENT_TYPE.ToString(CultureInfo.InvariantCulture));
            if (!clickable.Contains(button))
            {
                clickable.Add(button);
                button.SetOnClickEvent(() => OnClickAppButton(button));
            }

            button.SetBg(row.TIER_TYPE == TitledTier);
            button.SetIconSize(true);
            if (row.EVENT_TYPE == LoginGiftEventId)
                button.Self.Data = null;
            if (ExtraSetAppBtn(row, button, isSet: false))
                continue;
            ExtraSetAppBtnTitle(row, button);
            AppButtonsDic[row.EVENT_TYPE] = button;
        }
    }

    private readonly HashSet<AppButton> clickable = [];

    /// <summary>Apps whose showing follows their feature's data, not only the table.</summary>
    private bool ExtraSetAppBtn(Config_menu_authority row, AppButton? button, bool isSet)
    {
        if (!SpecialApps.TryGetValue(row.EVENT_TYPE, out var isShown))
            return false;
        button ??= AppButtonsDic.GetValueOrDefault(row.EVENT_TYPE);
        if (!isSet && button is not null)
        {
            AppButtonsDic[row.EVENT_TYPE] = button;
            if (!extraRefreshAppList.Contains(row.MENU_AUTHORITY_ID))
                extraRefreshAppList.Add(row.MENU_AUTHORITY_ID);
        }

        if (isSet && button is not null && row.EVENT_TYPE is FestivalEventId or SpecialValueEventId)
            RefreshSpecialBtn(row, button);
        if (button is not null && isShown() is { } shown)
        {
            button.SetActive(shown);
            if (shown && row.EVENT_TYPE == DailySaleEventId)
                button.SetTitle(
                    GameHelper.GetLanText(
                        "maingui",
                        GameDataManager.DailyRechargeSale.ShowDailyChargeTitle() ? "appname_19" : "appname_94"
                    )
                );
            if (shown && row.EVENT_TYPE == DailyActivityEventId)
                SetDailyActivityBtn(button);
            if (shown && row.EVENT_TYPE == AdvanceNoticeEventId)
                SetNoticeBtn(
                    row,
                    button,
                    GameDataManager.activitiesData.CurAdvanceNoticeActivityId,
                    "AppAdvanceNoticeActivityTime{0}"
                );
            if (shown && row.EVENT_TYPE == ResidentNoticeEventId)
                SetNoticeBtn(
                    row,
                    button,
                    GameDataManager.activitiesData.CurResidentActivityNotice?.cfg.ACTIVITY_ID ?? 0,
                    "AppAdvanceNoticeActivityTime_{0}"
                );
            if (shown && row.EVENT_TYPE == LoginGiftEventId)
                SetLoginGiftBtn(row, button);
            if (shown && row.EVENT_TYPE == FirstChargeSystem.App)
                SetFirstChargeBtn(button);
        }
        return true;
    }

    /// <summary>
    /// The festival's and the special value's apps take the icon and title of the first of their windows (start second,
    /// end second, title key, icon) that holds this second, and their own outside them; without windows they stay.
    /// </summary>
    private static void RefreshSpecialBtn(Config_menu_authority row, AppButton button)
    {
        var windows =
            row.EVENT_TYPE == FestivalEventId
                ? HotFixGameConst.OnClickFestivalExtraApp
                : HotFixGameConst.OnClickSpecialExtraApp;
        if (windows.Count == 0)
            return;
        var now = APP.Instance.timer.GetServerSeconds();
        foreach (var (_, window) in windows.OrderBy(window => window.Key))
        {
            if (
                window is [var start, var end, var title, var icon]
                && long.TryParse(start, CultureInfo.InvariantCulture, out var from)
                && long.TryParse(end, CultureInfo.InvariantCulture, out var to)
                && from <= now
                && now <= to
            )
            {
                button.SetIcon("MainAppIcon", icon);
                button.SetTitle(GameHelper.GetLanText("maingui", title));
                return;
            }
        }
        button.SetIcon("MainAppIcon", row.ICON);
        button.SetTitle(GameHelper.GetLanText("maingui", $"appname_{row.MENU_AUTHORITY_ID}"));
    }

    /// <summary>The first charge's app names the gift of its day and says what it holds; the general value may give its icon.</summary>
    private static void SetFirstChargeBtn(AppButton button)
    {
        var day = GameDataManager.FirstCharge.CalcCurrDay() + 1;
        button.SetTitle(FirstChargePad.Text($"appName{day}"));
        button.SetDescribe(FirstChargePad.Text($"appDesc{day}"));
        if (Game.GameConst.GetStringValue("first_recharge_icon") is { Length: > 0 } icon)
        {
            button.SetIcon("AllIcon", icon);
            button.SetIconSize(false);
        }
    }

    /// <summary>
    /// The login gift's app shows the gift it points at, its name and when it comes, and a dot while a gift can be
    /// taken; pointing at none, it is hidden.
    /// </summary>
    private static void SetLoginGiftBtn(Config_menu_authority row, AppButton button)
    {
        var data = GameDataManager.loginGiftData;
        button.SetRed(data.IsShowAppRed());
        if (data.LoginGiftDic.GetValueOrDefault(data.AppSelected) is not { Config: var gift })
        {
            button.SetActive(false);
            button.SetData(row);
            button.SetDescribe("");
            // The row's own icon and title are back: a gift that comes again is shown afresh.
            button.Self.Data = null;
            return;
        }
        // The button's data holds the reward it shows, which is not filled in again.
        if (button.Self.Data is int shown && shown == gift.REWARD_ID)
            return;
        button.Self.Data = gift.REWARD_ID;
        if (gift.APP_ICON is { Length: > 0 } icon)
            button.SetIcon("MainAppIcon", icon);
        button.SetTitle(GameHelper.GetLanText("login_gift", $"name_{gift.REWARD_ID}"));
        button.SetDescribe(
            string.Format(LoginGiftDescribe, GameHelper.GetLanText("LoginGiftDataClass", $"des_{gift.REWARD_ID}"))
        );
    }

    /// <summary>The daily activity's app shows the activity of the moment: its icon, its name and its dot.</summary>
    private static void SetDailyActivityBtn(AppButton button)
    {
        var data = GameDataManager.activitiesData;
        button.SetRed(data.CanShowRedPoint());
        if (LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(data.CurActivityId) is not { } row)
            return;
        button.SetIcon("MainAppIcon", row.ICON2);
        button.SetTitle(GameHelper.GetLanText("ActivityName", row.ACTIVITY_ID));
    }

    /// <summary>
    /// The advance notice and the resident notice show the activity they announce: its icon, its name and when it
    /// opens; without one the button is hidden.
    /// </summary>
    private static void SetNoticeBtn(Config_menu_authority row, AppButton button, int activityId, string timeKey)
    {
        if (LoadConfigManager.DailyActivityContainer?.dict.GetValueOrDefault(activityId) is not { } activity)
        {
            button.SetActive(false);
            button.SetData(row);
            return;
        }
        button.SetIcon("MainAppIcon", activity.ICON2);
        button.SetTitle(GameHelper.GetLanText("ActivityName", activity.ACTIVITY_ID));
        button.SetDescribe(
            GameHelper.GetLanText("CombineTxt", string.Format(CultureInfo.InvariantCulture, timeKey, activityId))
        );
    }

    /// <summary>Fills one special app again, as its feature asks.</summary>
    public void RefreshSingleApp(int eventType)
    {
        if (Data.EventTypeDic.GetValueOrDefault(eventType) is { } row)
            ExtraSetAppBtn(row, null, isSet: true);
    }

    /// <summary>Whether each special app shows, by its feature's data; nothing leaves it as it is.</summary>
    private static readonly Dictionary<int, Func<bool?>> SpecialApps = new()
    {
        [DailyChargeSystem.App] = () => GameDataManager._DailyChargeData.IsAppShow(),
        [FirstChargeSystem.App] = () => GameDataManager.FirstCharge.CheckAPPShowOrHide(),
        [DailySaleEventId] = () =>
            GameDataManager.DailyRechargeSale.ShowApp() || GameDataManager.DailyRechargeSale.ShowDailyChargeTitle(),
        [FestivalEventId] = () => null,
        [SpecialValueEventId] = () => null,
        [BossEventId] = () => GameDataManager.bossData.IsAppShow,
        [DailyActivityEventId] = () => GameDataManager.activitiesData.CanOpenAPP(),
        [AdvanceNoticeEventId] = () => GameDataManager.activitiesData.CanOpenAppAdvanceNoticeAPP(),
        [ResidentNoticeEventId] = () => GameDataManager.activitiesData.CanShowResidentActivityNoticeApp(),
        [AvatarSaleEventId] = () => GameDataManager.AvatarSaleData.ShowApp(),
        [LoginGiftEventId] = () => GameDataManager.loginGiftData.IsShowApp,
    };

    /// <summary>
    /// Titles again the apps whose title tells how far the player has come: the menu is built before the character's
    /// tasks arrive, and the transfer's entry would count none of its stage's tasks done until the next hand-in.
    /// </summary>
    public void RefreshProgressTitles()
    {
        foreach (var button in AppButtonsDic.Values)
            if (button.menuData is { } row)
                ExtraSetAppBtnTitle(row, button);
    }

    /// <summary>Apps whose title tells how far the player has come, rather than the app's name alone.</summary>
    private static void ExtraSetAppBtnTitle(Config_menu_authority row, AppButton button)
    {
        if (row.EVENT_TYPE == ArtifactEventId)
        {
            button.SetTitle(ArtifactSystem.AppTitle());
            button.SetSingleLine(true);
        }

        if (row.EVENT_TYPE == DownloadEventId)
            SetDownloadTitle(button);
        if (row.EVENT_TYPE is 20 or >= 118 and <= 121)
            button.SetTitle(GameDataManager.transferCareerData.GetTransferTaskNum());
    }

    /// <summary>The background download's app shows how far it has come, and its dot offers the reward once it is over.</summary>
    private static void SetDownloadTitle(AppButton button)
    {
        var download = GameDataManager._backGroundDownLoadResData;
        if (download.ALLResourceDownLoadOver)
        {
            button.SetTitle(string.Format(DownloadTitle, "100%"));
            button.SetRed(!download.HasReceived);
        }
        else
            button.SetTitle(string.Format(DownloadTitle, download._DLProgress));
    }

    private void OnClickAppButton(AppButton button)
    {
        if (!int.TryParse(button.Self.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var eventId))
            return;
        if (!Data.CheckAppIsOpen(eventId, out var reason, out var row, out var task))
        {
            if (MainAppMenuData.LockedAppTip(reason, row!, task) is { Length: > 0 } tip)
                GameHelper.ShowTip_OperationTipsText(tip);
            return;
        }

        if (eventId == DailyActivityEventId)
        {
            OnClickDailyActivity(button);
            return;
        }
        MainGame.EventSystem.Run(EventNames.OnMain_OnClickMenuApp, eventId);
    }

    /// <summary>Several activities of the day open the drop-down; a single one is followed at once.</summary>
    private static void OnClickDailyActivity(AppButton button)
    {
        var shown = GameDataManager.activitiesData.ShowDailyActivitList;
        if (shown.Count > 1)
            MainGame.EventSystem.Run<Widget>(EventNames.OnMainPad_ShowDailyActivityTipComponent, button.Self);
        else if (
            shown is [var only]
            && LoadConfigManager.LinkContainer?.Dic.GetValueOrDefault(
                GameHelper.StrToInt(only.dailyActivityData.cfg.LINK)
            )
                is { } link
        )
            GameHelper.ExecuteUrl(link.LINK);
    }

    public AppButton? GetAppButton(int eventType) => AppButtonsDic.GetValueOrDefault(eventType);

    public Vector2 GetMenuBtnPos() => view.MenuBtn.LocalToStage(view.MenuBtn.Size / 2);

    public Vector2 GetBagIconPos() => bagBtn.GetRootPosition();

    /// <summary>An activity folded away behind the tab at the row's end is pointed at, and flown to, at the tab.</summary>
    public Vector2 GetAppRootPos(int eventID) =>
        GetAppButton(eventID) switch
        {
            null => Vector2.Zero,
            var button when FoldedActivities().Contains(button) => view.MoreActivityBtn.StageCentre,
            var button => button.GetRootPosition(),
        };

    public void RefreshAppTitle(int eventID, string title)
    {
        if (GetAppButton(eventID) is not { } button)
            return;
        button.SetTitle(title);
        button.SetSingleLine(eventID == ArtifactEventId);
    }

    public void PackupApp(bool isPackup)
    {
        _isMiniScale = !isPackup;
        SetPlayerEff();
    }

    public void PackupLeftTopApp(bool isPackup) => view.LeftTopAppGroup.Visible = !isPackup;

    public void RefreshScaleBtnState(bool show) => RightUp.ScaleBtn.Visible = show;

    public void RefreshChangeBtnState(bool show) => RightUp.ChangeBtn.Visible = show;

    /// <summary>The homeland hides the rows of apps.</summary>
    public void SetHomelandState(bool show) => view.Rows.Visible = show;

    public void RemoveAppBtn(int eventID)
    {
        if (Data.EventTypeDic.ContainsKey(eventID))
            AppButtonsDic.Remove(eventID);
    }

    /// <summary>The bubble over the chapter app; never inside an instance.</summary>
    public void IsShowTreasureMessage(bool show)
    {
        treasureMessageShown = show && GameDataManager.copyMapData.CurrentInstanceID == 0;
        var bubble = view.LoginGiftModelAppView.QipaoBG;
        bubble.Visible = treasureMessageShown;
        bubble.Child("newProgress")?.Text = GameHelper.GetLanText("MainPad", "AppMessage115");
    }

    /// <summary>
    /// The name of the map just entered stands under the rows of apps, and the card of a reached achievement beside
    /// them, over the chapter app's bubble when the apps take three rows; a new level's banner, high in the middle,
    /// runs over it too: the bubble waits while any of them covers it.
    /// </summary>
    public void KeepTreasureMessageClearOf(Rect? name, Rect? card)
    {
        if (!treasureMessageShown)
            return;
        var bubble = view.LoginGiftModelAppView.QipaoBG;
        var banner = father.Slot<UpGradeTips>(eMainPadType.upGradeTips)?.LevelBannerBounds;
        bubble.Visible = !Covers(name) && !Covers(card) && !Covers(banner);

        bool Covers(Rect? over) => over is { } covering && covering.Overlaps(bubble.StageBounds);
    }

    /// <summary>
    /// The current treasure chapter's app, with its model, while the chapter's reward is not taken; never in a
    /// cross-server or arena battle. The bosses' app of the top row and the boss button take turns with it, so they
    /// follow it.
    /// </summary>
    public void UpdateLoginGiftModelShow()
    {
        RefreshBossBtn();
        RefreshSingleApp(BossEventId);
        var app = view.LoginGiftModelApp;
        if (
            LoadConfigHelper.GetMenuAuthorityConfig(TreasureApp) is { } row
                && PadDataManager.characterInfo.level < row.SHOW_LEVEL
            || GameDataManager.manyPeoplePvpData.InCrossPvpMap
        )
        {
            app.Visible = false;
            return;
        }

        var treasure = PadDataManager.TreasureData;
        if (treasure.GetLeftItemData(treasure.GetCurChapterType()) is not { } chapter)
            return;
        app.Visible = chapter.state != 1;
        if (!app.Visible)
            return;
        // The model is loaded again only when the chapter's changes; the count under it follows every task taken.
        if (style == 0 || style != chapter.appModel)
        {
            style = chapter.appModel;
            loginGiftModelComponent ??= new UIModelComponent((Panel)view.LoginGiftModelAppView.UIModelComponent);
            ModelShowing.Show(loginGiftModelComponent, style, canDrag: false);
        }
        treasureApp ??= new AppButton(app);
        treasureApp.SetTitle(
            chapter.curPar < chapter.needPar
                ? string.Format(GameHelper.GetLanText("TreasurePad", "MainAppHint"), chapter.curPar, chapter.needPar)
                : GameHelper.GetLanText("login_gift", "receive")
        );
    }

    private const int TreasureApp = 115;
    private UIModelComponent? loginGiftModelComponent;
    private AppButton? treasureApp;
    private int style;

    /// <summary>
    /// The boss button shows once the boss window is open to the player and the treasure chapter's app has ended; till
    /// then the bosses' app of the top row stands for it.
    /// </summary>
    private void RefreshBossBtn() =>
        view.BossBtn.Visible = GameDataManager.bossData.IsBossAppOpen && BossData.IsLoginGiftModelAppEnd;

    /// <summary>An app's dot is its pad's; the menu button's shows when an app in the menu has one.</summary>
    public void SetRedPoint(Dictionary<string, bool> dots)
    {
        if (dots.TryGetValue("BagPad", out var bag))
            bagBtn.SetRed(bag);
        bossBtn.SetRed(dots.GetValueOrDefault(BossSystem.PadName));
        var menuRed = false;
        foreach (var button in AppButtonsDic.Values)
        {
            if (button.menuData is not { } row)
                continue;
            if (Array.IndexOf(ignoreAppEventIdList, row.EVENT_TYPE) < 0)
                button.SetRed(dots.GetValueOrDefault(row.PAD_NAME));
            menuRed |= button.IsRed && row.TIER_TYPE is RightDownTier or RightUpTier;
        }

        view.MenuBtnView.Red.Visible = menuRed;
        RefreshActivityFold();
    }

    private Widget CloseCatcher => father.Content.Child("closeRightDownMenu")!;

    private Transition[] Unfolding =>
        [Menu.UpEffect0, Menu.UpEffect1, Menu.UpEffect2, Menu.UpEffect3, Menu.DownMenuEffect];

    /// <summary>Opens or folds the menu; a press while it moves only puts the button back.</summary>
    public void OnClickMenuBtn()
    {
        if (Menu.DownMenuEffect.IsPlaying || Menu.Back.IsPlaying)
        {
            view.MenuBtn.Selected = isOpen;
            return;
        }

        if (isOpen)
            FoldMenu();
        else
        {
            MainGame.EventSystem.Run(EventNames.OnMainPad_SkillUseComponent_SkillComponentRetract, true);
            FoldEmptyMenuRows();
            Menu.Root.Visible = true;
            foreach (var transition in Unfolding)
                transition.Play();
        }

        isOpen = !isOpen;
        ShowCatcher(isOpen);
        view.MenuBtn.Selected = isOpen;
        MainGame.EventSystem.Run(EventNames.OnMainPad_RightDownMenuComponent_MenuBtnEvent, view.MenuBtn.Selected);
    }

    public void CloseTwoAppMenuHandler()
    {
        if (!isOpen)
            return;
        view.MenuBtn.Selected = false;
        foreach (var transition in Unfolding)
            transition.Stop();
        FoldMenu();
        isOpen = false;
        ShowCatcher(false);
    }

    private void ShowCatcher(bool open)
    {
        CloseCatcher.Visible = open;
        father.LiftJoystickOver(open ? CloseCatcher : null);
    }

    private void FoldMenu()
    {
        Menu.Back.Play(() => Menu.Root.Visible = isOpen);
        MainGame.EventSystem.Run(EventNames.OnMainPad_SkillUseComponent_SkillComponentRetract, false);
    }

    private void OnClickCatcher()
    {
        if (isOpen)
            OnClickMenuBtn();
    }

    /// <summary>Packs the main screen's apps up, or unfolds them; the rows fade out and in.</summary>
    public void SetPlayerEff()
    {
        var rows = view.Rows;
        if (Tween.AnyOf(rows))
            return;
        if (_isMiniScale)
        {
            rows.Visible = true;
            rows.FadeTo(1, PackSeconds)
                .OnComplete(() =>
                {
                    _isMiniScale = false;
                    RightUp.ScaleBtn.Selected = false;
                });
            MainGame.EventSystem.Run(EventNames.ChildFunctionListComponentState, false);
            return;
        }

        rows.FadeTo(0, PackSeconds)
            .OnComplete(() =>
            {
                rows.Visible = false;
                _isMiniScale = true;
                RightUp.ScaleBtn.Selected = true;
                MainGame.EventSystem.Run(EventNames.ChildFunctionListComponentState, true);
            });
    }

    /// <summary>
    /// Leaving a map unfolds the screen at once, without the fade: a pack-up that the next map asks for on arrival must
    /// find no fade running, or it would be ignored.
    /// </summary>
    public void UnfoldAtOnce()
    {
        var rows = view.Rows;
        Tween.KillAllOf(rows);
        (rows.Visible, rows.Alpha) = (true, 1);
        _isMiniScale = false;
        RightUp.ScaleBtn.Selected = false;
        MainGame.EventSystem.Run(EventNames.ChildFunctionListComponentState, false);
    }

    /// <summary>
    /// A window beside the world (the chat) lies over the left end of the rows of apps: an app under its edge, which it
    /// would cut in half, stands hidden and untouchable until the window goes; null brings every app back.
    /// </summary>
    public void KeepAppsClearOf(float? windowRight)
    {
        foreach (var buttons in AppListDic.Values)
        {
            foreach (var button in buttons)
            {
                var app = button.Self;
                var under = windowRight is { } right && app.Visible && app.StageBounds.Left < right;
                if (app.Touchable == !under)
                    continue;
                (app.Alpha, app.Touchable) = under ? (0, false) : (1, true);
            }
        }
    }

    public void RecoverMiniScale()
    {
        if (!Tween.AnyOf(view.Rows) && _isMiniScale)
            SetPlayerEff();
    }
}
