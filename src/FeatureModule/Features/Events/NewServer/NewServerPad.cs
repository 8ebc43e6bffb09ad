/*
 * Runs the page of the new server's events: it builds the left toggles from the groups of the
 * current tab's kind and lets the chosen toggle decide what the tab's sub pad shows. SetLeftToggle
 * makes the toggles, fills them, lights their dots and clicks a default, and that click reaches
 * OnChangeLeftToggleValue, which loads the group. UpdateLF drives the countdown of the tab in
 * view. The ranking, the player list and the comparison are components made in Awake and opened
 * over the page. The event classes at the end pass game events on to the pad, and drop them when
 * it is not active.
 */
namespace QKHF;

/// <summary>
/// The new server's events: three tabs (rookie races, popularity offers, volunteer targets) and on the left a toggle
/// for each group of the tab's kind; the rookie race's countdown on its toggle, the dots of tabs and toggles, the full
/// ranking, the player list of a tier and the combat comparison over the page.
/// </summary>
public sealed class NewServerPad : OpeningWeekPad
{
    public const int RookieTab = 0;
    public const int PopularityTab = 1;
    public const int VolunteerTab = 2;

    private const int RankCheck = 102;

    private NewServerPadView view = null!;
    /// <summary>
    /// Set once the tabs' dots are bound, so that showing the pad again does not bind them a second
    /// time.
    /// </summary>
    private bool redsBound;

    /// <summary>
    /// The toggle of the chosen race, whose title SetRankEndTime rewrites; it stays null until a
    /// race is chosen.
    /// </summary>
    private Button? _showBtn;
    /// <summary>
    /// The race's title without its countdown line. While it is empty, SetRankEndTime does nothing.
    /// </summary>
    private string _curTypeTitle = "";
    /// <summary>
    /// The chosen race's time left, counted down in place. Null means the race is over, while less
    /// than a second with isActive false means it is not open yet.
    /// </summary>
    private TimeData? _curShowTime;
    /// <summary>
    /// True once the countdown has shown a running second. It tells a race that has just run out,
    /// whose time must be read again, from one that has not begun.
    /// </summary>
    private bool isActive;
    /// <summary>
    /// The TYPE of the last unlocked toggle chosen, to which the selection returns when a locked
    /// one is tapped.
    /// </summary>
    private int curChooseRankType;
    /// <summary>
    /// The TYPE of the first visible toggle, or 0 when none is visible.
    /// </summary>
    private int firstType;
    private string _activityNoOpen = "";
    private string _activityEnd = "";

    /// <summary>
    /// The sub pads are null until they are assigned, so calls to them go through a null check.
    /// </summary>
    public TabPad_PopularityPad? TabPadPopularityPad { get; set; }
    public TabPad_VolunteerPad? TabPadVolunteerPad { get; set; }
    public TabPad_RookiePad? TabPadRookiePad1 { get; set; }

    public NewServer_RankPad NewServerRankPad { get; private set; } = null!;
    public CompareAnalysisTip AnalysisTip { get; private set; } = null!;
    public RankPlayerInfoTip RankPlayerInfoTip { get; private set; } = null!;

    private static NewServerData Data => GameDataManager.NewServerData;

    public override void Awake()
    {
        base.Awake();
        GameDataManager.PlayerInfoCardData.InitFunIconArr();
        view = new NewServerPadView(Content);
        // The view must exist before this line and before the components below, which are built on
        // its panels.
        view.MaskRank.Clicked.Add(OnMaskClick);
        _activityNoOpen = GameHelper.GetLanText("TabPad_RookiePad1", "ActivityNoOpen");
        _activityEnd = GameHelper.GetLanText("TabPad_RookiePad1", "ActivityEnd");
        NewServerRankPad = new NewServer_RankPad(view.RankPadView.Root, this);
        // The ranking's close button runs this callback and then closes the component itself, so
        // only the page behind it and the mask are handled here.
        NewServerRankPad.SetCloseEvent(() =>
        {
            SetRookiePadShow(true);
            SetMaskRankShow(false);
        });
        AnalysisTip = new CompareAnalysisTip(view.CombatDescView.Root, this);
        AnalysisTip.Init();
        RankPlayerInfoTip = new RankPlayerInfoTip(view.RankPlayerInfoTipView.Root, this);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The dots are tried at each showing, because the frame may not have had its dot list the
        // time before.
        BlindAllRed();
        SetLeftToggle();
        RefreshFullMainFrame(true);
        SetAllServiceRed();
    }

    /// <summary>
    /// Only the tab in view is counted down. SetRankEndTime takes one second off at each call, so
    /// the race's time is right only if this runs once a second.
    /// </summary>
    public override void UpdateLF()
    {
        switch (curTabPadIndex)
        {
            case RookieTab:
                SetRankEndTime();
                break;
            case PopularityTab:
                TabPadPopularityPad?.SetActivityTime();
                break;
            case VolunteerTab:
                TabPadVolunteerPad?.SetActivityTime();
                break;
        }
    }

    /// <summary>
    /// Spreads one reading of the red data over the toggles and the two sub pads that have dots; a
    /// sub pad that is null is passed over.
    /// </summary>
    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        SetLeftToggleRed();
        var red = RedData();
        TabPadPopularityPad?.SetRed(red);
        TabPadVolunteerPad?.SetRed(red);
    }

    /// <summary>
    /// Releases what two of the sub pads hold, not the pad itself. It runs at each choice of an
    /// unlocked toggle and when the map scene is left, so the sub pads must bear repeated calls and
    /// be usable afterwards.
    /// </summary>
    public override void Dispose()
    {
        TabPadPopularityPad?.Dispose();
        TabPadRookiePad1?.Dispose();
    }

    /// <summary>
    /// A tap beside the ranking closes it as its button does. CloseComponent does not run the close
    /// callback, so the page and the mask are set here.
    /// </summary>
    private void OnMaskClick()
    {
        SetMaskRankShow(false);
        NewServerRankPad.CloseComponent();
        SetRookiePadShow(true);
    }

    // ---- Toggles ----

    private ListView LeftList => curTabPadIndex == RookieTab ? view.LeftToggle1 : view.LeftToggle;

    /// <summary>The groups of the tab's kind as toggles, their dots, and the default choice.</summary>
    public override void SetLeftToggle()
    {
        Data.padType = curTabPadIndex;
        view.LeftToggle1.Visible = curTabPadIndex == RookieTab;
        view.LeftToggle.Visible = curTabPadIndex != RookieTab;
        // An unknown tab gives null, which leaves the page with no toggles.
        var groups = curTabPadIndex switch
        {
            VolunteerTab => Data.AdvantureData,
            PopularityTab => Data.GetOtherPopularData(),
            RookieTab => Data.NewPeopleKingData,
            _ => null,
        };
        if (curTabPadIndex == VolunteerTab)
            TabPadVolunteerPad?.SetRed(RedData());
        else if (curTabPadIndex == PopularityTab)
            TabPadPopularityPad?.SetRed(RedData());
        // The order matters: the toggles are made, then given their activities, which the dots
        // look up, and last the default choice reads both activity and time.
        InitLeftToggleData(groups);
        SetLeftToggleItem(groups);
        SetLeftToggleRed();
        SetDefaultClick();
    }

    /// <summary>
    /// Builds the toggles without touching dots or choice. The groups must be of the current tab's
    /// kind, since that tab decides which list is filled.
    /// </summary>
    public void InitServerData(Dictionary<int, List<NewServerData.NewServerActivity>> groups)
    {
        InitLeftToggleData(groups);
        SetLeftToggleItem(groups);
    }

    private void InitLeftToggleData(Dictionary<int, List<NewServerData.NewServerActivity>>? groups)
    {
        // Both lists are emptied, not only the current one, so that no cells of the tab left
        // before stay behind. Null groups give zero toggles.
        firstType = 0;
        view.LeftToggle.Count = 0;
        view.LeftToggle1.Count = 0;
        ResetToggles(LeftList, groups?.Count ?? 0);
        if (curTabPadIndex != RookieTab)
            return;
        foreach (var toggle in leftToggleList)
            new NewServerPadViews.RookieTog(toggle).SettlementTodayTitle.Text = GameHelper.GetLanText(
                "NewServerPad",
                "settlementTodayTitle"
            );
    }

    private void SetLeftToggleItem(Dictionary<int, List<NewServerData.NewServerActivity>>? groups)
    {
        if (groups is null)
            return;
        // On the last day the rookie toggles are shown whatever their own IsShow says.
        var lastDay = Data.CheckIsLastDay(NewServerData.RookieKind);
        var i = 0;
        int? first = null;
        foreach (var (type, group) in groups)
        {
            // A group is represented by its first activity. The walk ends when the toggles run out
            // or a group is empty.
            if (i >= leftToggleList.Count || group.FirstOrDefault() is not { } activity)
                break;
            var toggle = leftToggleList[i++];
            // The name holds the group's key, and SetLeftTogSelect compares it with a TYPE, so the
            // key must equal the TYPE of the group's activities for the right toggle to light up.
            toggle.Name = $"{type}";
            toggle.Data = activity;
            // Set replaces the handler where Add would stack another one at each rebuild.
            toggle.Clicked.Set(() => OnChangeLeftToggleValue(toggle));
            bool unlocked;
            if (activity.Config.CATEGORY == NewServerData.RookieKind)
            {
                var left = activity.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue);
                // No time left at all (null) means the race is over, and its result can still be
                // opened. Zero seconds or less means it has not begun, so the toggle is locked.
                unlocked = left is null || left.ToSeconds() > 0;
                toggle.Visible = lastDay || activity.IsShow(1);
                // The settlement mark is for the last day of a running race: 23 hours left shows
                // it, one day and two hours does not, and neither does a race that is over.
                if (curTabPadIndex == RookieTab)
                    new NewServerPadViews.RookieTog(toggle).SettlementTodayGroup.Visible =
                        left is { Day: < 1 } && left.ToSeconds() > 0;
            }
            else
            {
                unlocked = true;
                toggle.Visible = activity.IsShow(0);
            }

            // Index 1 is the unlocked look. A locked toggle carries the day it opens instead of
            // its name.
            toggle.Controller("lockC")!.Index = unlocked ? 1 : 0;
            var title = unlocked
                ? GameHelper.GetLanText("NewServerPad", $"togname{activity.Config.TYPE}")
                : string.Format(GameHelper.GetLanText("NewServerPad", "xDayOpen"), activity.Config.OPEN_DAY);
            SetToggleTitle(toggle, title);
            // Hidden toggles do not count: with types 1, 2 and 3 and the first one hidden,
            // firstType becomes 2.
            if (toggle.Visible)
                first ??= activity.Config.TYPE;
        }

        if (first is { } shown)
            firstType = shown;
    }

    /// <summary>
    /// A rookie toggle has a title text of its own, under which SetRankEndTime later writes the
    /// countdown.
    /// </summary>
    private void SetToggleTitle(Button toggle, string title)
    {
        if (curTabPadIndex == RookieTab)
            new NewServerPadViews.RookieTog(toggle).Title1.Text = title;
        else
            toggle.Title = title;
    }

    private static NewServerData.NewServerActivity? ActivityOf(Button toggle) =>
        toggle.Data as NewServerData.NewServerActivity;

    /// <summary>
    /// On the rookie tab the first race with time left is preferred over the usual default, so the
    /// page does not open on a finished race while another is running.
    /// </summary>
    private void SetDefaultClick()
    {
        if (curTabPadIndex == RookieTab)
        {
            var running = leftToggleList.Find(toggle =>
                ActivityOf(toggle)?.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue) is { } left
                && left.ToSeconds() > 0
            );
            if (running is not null)
            {
                Click(running);
                return;
            }
        }

        ClickDefault();
    }

    /// <summary>
    /// Exactly the toggles named after the type are selected; a type without a toggle clears the
    /// whole selection.
    /// </summary>
    private void SetLeftTogSelect(int type)
    {
        foreach (var toggle in leftToggleList)
            toggle.Selected = toggle.Name == $"{type}";
    }

    private void OnChangeLeftToggleValue(Button toggle)
    {
        if (ActivityOf(toggle) is not { } activity)
            return;
        if (!IsUnlocked(toggle))
        {
            // The tap may already have selected the locked toggle, so the former choice is put
            // back. The next line matters when the stored type is the locked toggle's own.
            SetLeftTogSelect(curChooseRankType);
            toggle.Selected = false;
            // A race opened by level gives no tip, since both tips name an opening day.
            if (activity.Config.ACTIVITY_TYPE == NewServerData.NewServerActivity.FromLevel)
                return;
            var key =
                activity.Config.ACTIVITY_TYPE == NewServerData.NewServerActivity.FromCreation
                    ? "notopentip1"
                    : "notopentip";
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText("NewServerPad", key), activity.Config.OPEN_DAY)
            );
            return;
        }

        var type = activity.Config.TYPE;
        curChooseRankType = type;
        SetLeftTogSelect(type);
        // The sub pads release what the former group loaded before the new one is filled in.
        Dispose();
        switch (curTabPadIndex)
        {
            case VolunteerTab:
                TabPadVolunteerPad?.UpdateAdvantureInfo(type);
                break;
            case PopularityTab:
                // The flag is true only for the first visible offer.
                TabPadPopularityPad?.UpdatePopularInfo(type, type == firstType);
                break;
            case RookieTab:
                _showBtn = toggle;
                CServicesOpenActivity.SendGetOpenActRankData(type);
                if (NewServerRankPad.IsShow())
                {
                    NewServerRankPad.SetInfo(type);
                    return;
                }

                _curTypeTitle = new NewServerPadViews.RookieTog(toggle).Title1.Text;
                _curShowTime = activity.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue);
                // Cleared for the new race, so that one not yet open is not taken for one whose
                // countdown has just ended.
                isActive = false;
                SetRankEndTime();
                TabPadRookiePad1?.UpdateActivityInfo(type);
                break;
        }
    }

    /// <summary>The chosen race's title with its time left, a second less at each tick.</summary>
    private void SetRankEndTime()
    {
        // Rebuilding the list can dispose of the remembered toggle, and the tick goes on
        // regardless.
        if (_showBtn is null || _showBtn.IsDisposed || _curTypeTitle == "")
            return;
        var title = new NewServerPadViews.RookieTog(_showBtn).Title1;
        if (_curShowTime is null)
        {
            title.Text = $"{_curTypeTitle}\n{_activityEnd}";
            isActive = false;
        }
        else if (_curShowTime.ToSeconds() >= 1)
        {
            isActive = true;
            // The second is taken off before the text is written: 61 seconds left shows 60, and
            // the last step, from 1, shows 0. The tick after that goes to the branch below.
            _curShowTime.MinusSec();
            title.Text = $"{_curTypeTitle}\n{_curShowTime.ToFormatString(4, false, true)}";
        }
        else
        {
            if (isActive)
            {
                // The countdown has just run out, so the time is read again. Null means the race
                // is over: the title stays for this tick and the next one writes the end text.
                // Otherwise the text for a closed race shows, and the next tick counts on if a
                // second or more is left.
                _curShowTime = Data.GetActivityData(curChooseRankType)
                    ?.FirstOrDefault()
                    ?.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue);
                if (_curShowTime is null)
                    return;
            }

            title.Text = $"{_curTypeTitle}\n{_activityNoOpen}";
            isActive = false;
        }
    }

    // ---- Frame ----

    /// <summary>Hides the tabs whose kind is closed, and closes the pad when none is left.</summary>
    public void RefreshFullMainFrame(bool isOnShow) => RefreshTabs(isOnShow, VolunteerTab + 1, Data.GetActivityIsOpen);

    private void BlindAllRed()
    {
        // Gives up without marking the dots as bound when the frame or its three dots are missing,
        // so a later showing can try again.
        if (redsBound || Frame?.RedList is not { Count: >= 3 } dots)
            return;
        redsBound = true;
        BindRed(NewServerSystem.FreeGiftMenu, dots[0]);
        BindRed(NewServerSystem.PopularityMenu, dots[1]);
        BindRed(NewServerSystem.VolunteerMenu, dots[2]);
    }

    private void SetLeftToggleRed()
    {
        var red = RedData();
        if (curTabPadIndex == VolunteerTab && red?.GetValueOrDefault(NewServerSystem.VolunteerMenu) is { } entries)
        {
            for (var i = 0; i < leftToggleList.Count; i++)
            {
                // The dots lie in the same order as the toggles, hence the shared index. A toggle
                // without an activity counts as type 0. Two types also answer to fixed entries: an
                // entry 3 lights the king card's toggle as well as one of type 3.
                var type = ActivityOf(leftToggleList[i])?.Config.TYPE ?? 0;
                leftToggleRedList[i].Visible =
                    entries.Contains(type)
                    || (type == NewServerData.DailyGiftType && entries.Contains(2))
                    || (type == NewServerData.KingCardType && entries.Contains(3));
            }
        }
        // The first offer's dot stands for the free gift of the day, and goes out with the tab's once it is taken.
        else if (
            curTabPadIndex == PopularityTab
            && red?.GetValueOrDefault(NewServerSystem.PopularityMenu) is { } popularity
        )
            LightFirstToggle(popularity);
    }

    // ---- Called by the tabs and the links ----

    public void RefreshRankPad(int curType, bool isClick)
    {
        // A click opens the full ranking over the page, hiding the page and raising the mask.
        // Without a click, only the page is refreshed.
        if (isClick)
        {
            SetRookiePadShow(false);
            SetMaskRankShow(true);
            NewServerRankPad.ShowComponent();
            NewServerRankPad.SetLanguage(curType);
            NewServerRankPad.SetRankList(curType);
            return;
        }

        TabPadRookiePad1?.SetSelfInfo();
        TabPadRookiePad1?.SetRightPlayer();
        TabPadRookiePad1?.UpdateActivityInfo(curType);
    }

    public void OpenCombatAnalysis(S_SHOW_PLAYER_INFO msg)
    {
        AnalysisTip.ShowComponent();
        AnalysisTip.SetData(msg);
    }

    public void ShowRankPlayerInfoTip(List<BaseRankMsg> list)
    {
        // The list must be set first, because ShowComponent draws from it.
        RankPlayerInfoTip.baseRanks = list;
        RankPlayerInfoTip.ShowComponent();
    }

    public void RefreshModelData(S_SHOW_PLAYER_INFO msg) => TabPadRookiePad1?.SetPlayerModel(msg);

    public static void RefreshCheckPlayerInformation(BasePlayerMsg? player)
    {
        if (player is not null)
            MainGame.EventSystem.Run<Widget?, BasePlayerMsg?, GuildPlayerMsg?>(
                EventNames.ToolPad_ShowTip_CheckPlayerInfo,
                null,
                player,
                null
            );
    }

    /// <summary>Chooses the first visible group of a type.</summary>
    public void OpenAppointTog(int type)
    {
        if (leftToggleList.Find(toggle => toggle.Visible && ActivityOf(toggle)?.Config.TYPE == type) is { } toggle)
            Click(toggle);
    }

    /// <summary>
    /// Finds the toggle by its group's key and clicks it, which loads the group anew. Without such
    /// a toggle nothing happens.
    /// </summary>
    public void RefreshVolunteerPad(int type)
    {
        if (leftToggleList.Find(toggle => toggle.Name == $"{type}") is { } toggle)
            Click(toggle);
    }

    /// <summary>
    /// Clicks the selected toggle again, so its group is reloaded and the player's choice kept.
    /// </summary>
    public void RefreshVolunteerPad()
    {
        if (leftToggleList.Find(toggle => toggle.Selected) is { } toggle)
            Click(toggle);
    }

    public void SetMaskRankShow(bool show) => view.MaskRank.Visible = show;

    /// <summary>
    /// Nothing is set while the sub pad or its main object is missing.
    /// </summary>
    public void SetRookiePadShow(bool show) => GetSubPad("TabPad_RookiePad")?.MainObj?.Visible = show;

    /// <summary>
    /// The rebuild ends in the default click, so a choice made by the player is not kept.
    /// </summary>
    public void InitPad()
    {
        SetLeftToggle();
        RefreshFullMainFrame(true);
    }

    /// <summary>Asks for another player's record, whose answer shows the player's card over the pad.</summary>
    public static void AskPlayer(long playerId)
    {
        // Id 0 marks a place nobody holds, so no request is sent for it.
        if (playerId != 0)
            CServicesPlayer.SendSelectBasePlayer(playerId, RankCheck);
    }
}

[Event(EventNames.NewServerPad_InitNewServerPad)]
public sealed class NewServerPad_InitNewServerPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<NewServerPad>()?.InitPad();
}

[Event(EventNames.NewServerPad_RefreshDailyReward)]
public sealed class NewServerPad_RefreshDailyReward : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<NewServerPad>()?.SetLeftToggle();
}

[Event(EventNames.NewServerPad_RefreshRankPad)]
public sealed class NewServerPad_RefreshRankPad : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.GetActivePad<NewServerPad>()?.RefreshRankPad(type, false);
}

/// <summary>
/// The tabs are refreshed before the button, as the taken reward may have closed a kind.
/// </summary>
[Event(EventNames.NewServerPad_RefreshPopuBtnStatus)]
public sealed class NewServerPad_RefreshPopuBtnStatus : AEvent<int>
{
    public override void Run(int id)
    {
        if (GUIManager.Instance.GetActivePad<NewServerPad>() is not { } pad)
            return;
        pad.RefreshFullMainFrame(false);
        pad.GetSubPad<TabPad_PopularityPad>()?.RefreshBtnStatus(id);
    }
}

[Event(EventNames.NewServerPad_RefreshVoluntPad)]
public sealed class NewServerPad_RefreshVoluntPad : AEvent<int>
{
    public override void Run(int type) => GUIManager.Instance.GetActivePad<NewServerPad>()?.RefreshVolunteerPad(type);
}

/// <summary>
/// The id is not used: the selected group is reloaded as a whole.
/// </summary>
[Event(EventNames.NewServerPad_RefreshVoluntPadList)]
public sealed class NewServerPad_RefreshVoluntPadList : AEvent<int>
{
    public override void Run(int id)
    {
        if (GUIManager.Instance.GetActivePad<NewServerPad>() is not { } pad)
            return;
        pad.RefreshFullMainFrame(false);
        pad.RefreshVolunteerPad();
    }
}

[Event(EventNames.NewServerPad_ShowRankPlayerInfoTip)]
public sealed class NewServerPad_ShowRankPlayerInfoTip : AEvent<List<BaseRankMsg>>
{
    public override void Run(List<BaseRankMsg> list) =>
        GUIManager.Instance.GetActivePad<NewServerPad>()?.ShowRankPlayerInfoTip(list);
}

[Event(EventNames.NewServerPad_FreshPlayerInfo)]
public sealed class NewServerPad_FreshPlayerInfo : AEvent<S_SHOW_PLAYER_INFO>
{
    public override void Run(S_SHOW_PLAYER_INFO msg) =>
        GUIManager.Instance.GetActivePad<NewServerPad>()?.RefreshModelData(msg);
}

/// <summary>
/// Asks for the showing pad, not merely an active one, so the card is not raised from here while
/// the page is out of view.
/// </summary>
[Event(EventNames.OnRefreshCheckPlayerInformation)]
public sealed class NewServerPad_OnRefreshCheckPlayerInformation : AEvent<BasePlayerMsg>
{
    public override void Run(BasePlayerMsg player)
    {
        if (GUIManager.Instance.GetShowingPad<NewServerPad>() is not null)
            NewServerPad.RefreshCheckPlayerInformation(player);
    }
}

/// <summary>
/// Leaving the map releases the sub pads' contents; the pad itself is not closed by this.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class NewServerPad_Common_OnQuitMapScene : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<NewServerPad>()?.Dispose();
}
