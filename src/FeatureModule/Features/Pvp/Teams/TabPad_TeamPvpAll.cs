/*
 * Hosts three team-mode pages behind one row of toggles and passes refreshes on to them. Awake
 * builds and initialises the pages, then wires the toggles; OnSubShow picks a toggle, and
 * OnChangeTog calls OnShow on the page that belongs to it. Most refresh methods look at the
 * selected toggle first, so a page out of view catches up through its own OnShow. The event
 * classes at the end find the open tab through SinglePvpPad and do nothing when there is none.
 * CrossPvp3v3Component draws its page from the shared data in GameDataManager and keeps no copy of
 * the team or the ranking.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The tab of team modes: the shifting threes, the three-against-three arena and the ghost tower.</summary>
public sealed class TabPad_TeamPvpAll : GUIPadBase
{
    private const int Toggles = 3;
    /// <summary>
    /// These numbers are toggle positions in LeftTog, so they must stay within 0 to Toggles - 1.
    /// The same number, as text, is the key of the toggle's title.
    /// </summary>
    private const int Threes = 1;
    private const int Ghosts = 2;
    private const int Shifting = 0;

    private SinglePvpPadViews.TabPadTeamPvpAll view = null!;

    public CrossPvp3v3Component crossPvp3V3Component { get; private set; } = null!;

    public CrossGhostComponent crossGhostComponent { get; private set; } = null!;

    public CrossPvpTrans3V3Component crossPvpTrans3V3Component { get; private set; } = null!;

    /// <summary>
    /// Read from the toggle list at each use, so there is no second copy of the selection to keep
    /// in step.
    /// </summary>
    private int Selected => view.LeftTog.SelectedIndex;

    /// <summary>
    /// With the ghost toggle selected this does nothing, as no branch covers it.
    /// </summary>
    public void RefreshRankList()
    {
        if (Selected == Threes)
            crossPvp3V3Component.RefreshRankList();
        else if (Selected == Shifting)
            crossPvpTrans3V3Component.RefreshRankList();
    }

    public void RefreshBoxInfo()
    {
        if (Selected == Threes)
            crossPvp3V3Component.RefreshBoxInfo();
        else if (Selected == Ghosts)
            crossGhostComponent.RefreshBoxInfo();
        else if (Selected == Shifting)
            crossPvpTrans3V3Component.RefreshBoxInfo();
    }

    /// <summary>
    /// Like the ranking, the count is refreshed for the two three-against-three pages only; a ghost
    /// selection falls through.
    /// </summary>
    public void RefreshPvpCount()
    {
        if (Selected == Threes)
            crossPvp3V3Component.RefreshPvpCount();
        else if (Selected == Shifting)
            crossPvpTrans3V3Component.RefreshPvpCount();
    }

    /// <summary>
    /// Unlike the refresh methods above, this also needs the tab itself to be showing, so a hidden
    /// tab updates no page.
    /// </summary>
    public void UpdateTab()
    {
        if (IsShowing && Selected == Threes)
            crossPvp3V3Component.UpdateTab();
        else if (IsShowing && Selected == Ghosts)
            crossGhostComponent.UpdateTab();
        else if (IsShowing && Selected == Shifting)
            crossPvpTrans3V3Component.UpdateTab();
    }

    /// <summary>
    /// The pages take their panels from view, so view has to be made first. The change handler is
    /// set last, when each page has had its Init, so a toggle change cannot reach a page that does
    /// not exist yet.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        view = new SinglePvpPadViews.TabPadTeamPvpAll(Content);
        crossPvp3V3Component = new CrossPvp3v3Component((Panel)view.CrossPvp3V3Component, this);
        crossPvp3V3Component.Init();
        crossGhostComponent = new CrossGhostComponent((Panel)view.CrossGhostComponent, this);
        crossGhostComponent.Init();
        crossPvpTrans3V3Component = new CrossPvpTrans3V3Component((Panel)view.CrossPvpTrans3V3Component, this);
        crossPvpTrans3V3Component.Init();
        view.LeftTog.Renderer = RenderToggle;
        view.LeftTog.Count = Toggles;
        view.LeftTogCtl.Changed.Set(OnChangeTog);
    }

    /// <summary>
    /// A toggle is visible only if its index is one of the three modes. OnSubShow relies on this
    /// when it looks for the first visible cell, so a new mode needs its constant added here, in
    /// Toggles and in the branches of this class.
    /// </summary>
    private static void RenderToggle(int index, Widget cell)
    {
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        cell.Visible = index is Threes or Ghosts or Shifting;
        if (cell is Button button)
            button.Title = GameHelper.GetLanText("TabPad_TeamPvpAll", index.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // Tries cells 0, 1 and 2 in turn. A missing cell counts as hidden, and if none is visible
        // the result is 0, which is the Shifting toggle.
        var first = Enumerable.Range(0, Toggles).FirstOrDefault(i => view.LeftTog.CellAt(i)?.Visible ?? false);
        SetSelectTog(first);
    }

    public void SetSelectTog(int index)
    {
        // An index out of range is pulled to the nearest end: -1 becomes 0 and 5 becomes 2. The
        // controller then gets the clamped value, so list and controller agree.
        view.LeftTog.SelectedIndex = Math.Clamp(index, 0, Toggles - 1);
        view.LeftTogCtl.Index = view.LeftTog.SelectedIndex;
        // Called directly so that the page is shown even if the index was already the same and the
        // controller has no change to report.
        OnChangeTog();
    }

    /// <summary>
    /// Runs from the controller's change event and from SetSelectTog, and goes by the list's index,
    /// not the controller's. It calls OnShow on the chosen page and sends no hide call to the other
    /// two.
    /// </summary>
    private void OnChangeTog()
    {
        if (view.LeftTog.SelectedIndex == Threes)
            crossPvp3V3Component.OnShow();
        else if (view.LeftTog.SelectedIndex == Ghosts)
            crossGhostComponent.OnShow();
        else if (view.LeftTog.SelectedIndex == Shifting)
            crossPvpTrans3V3Component.OnShow();
    }

    /// <summary>
    /// This method and the two after it go to a fixed page whatever toggle is selected. They need
    /// the pages made in Awake.
    /// </summary>
    public void RefreshMyTeamPlayerIconItem() => crossPvp3V3Component.RefreshMyTeamPlayerIconItem();

    public void RefreshRedPoint() => crossPvp3V3Component.RefreshRedPoint();

    public void RefreshTransItem() => crossPvpTrans3V3Component.RefreshTransItem();

    /// <summary>The point rewards' dots of both three-against-three modes, after a claim in their season windows.</summary>
    public void RefreshPointRewardDots()
    {
        // Both pages are redrawn without a look at the selection, as the claim may belong to
        // either mode.
        crossPvp3V3Component.RefreshRed();
        crossPvpTrans3V3Component.RefreshRed();
    }

    /// <summary>Closes the shifting threes' open tip or dialog first.</summary>
    public bool CloseCurSubDialog() => Selected == Shifting && crossPvpTrans3V3Component.CloseCurSubDialog();
}

/// <summary>
/// The cross-server three-against-three page: the stage and season, the day's window, the player's fixed team with
/// its three places, the three boxes, the entries with their purchase, the single and team ways in, and the top five.
/// </summary>
public sealed class CrossPvp3v3Component(Panel self, GUIPadBase? pad) : CrossPvpTeamPage(self, pad, TeamTarget)
{
    private const int TeamTarget = 5001;

    private SinglePvpPadViews.ThreesView view = null!;
    /// <summary>
    /// One wrapper serves all rows of the top five: RankItemRenderer points it at a row with Init
    /// before writing, so it must not be taken to hold any particular row afterwards.
    /// </summary>
    private readonly ManyPeopleRankItem tempRanItem = new();
    private readonly HeadIconItem[] playerHeadIcons = [new(), new(), new()];
    /// <summary>
    /// Filled in Init_BindingComponent. Index i is the same team place here and in playerHeadIcons.
    /// </summary>
    private TextWidget[] playerNames = [];

    private static PvpTeamData Teams => GameDataManager.pvpTeamData;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    public override void Init()
    {
        base.Init();
        // The window and the day rewards are read once, now. The box reward ids go in as a
        // function, so the tab reads the current ones whenever it calls it.
        tab.Show(Data.Pvp3v3DataTimeData, Data.Get3v3DayRewads(), () => Data.PvpBoxReward3v3Ids);
        CservicesDailyActivity.SendGetPvpTeamRank();
    }

    protected override void Init_BindingComponent()
    {
        view = new SinglePvpPadViews.ThreesView(Self);
        BindLine(view.ActiveTime, view.CountDes, view.SingleEnterBtn, view.TeamEnterBtn);
        playerNames = [view.PlayerName0, view.PlayerName1, view.PlayerName2];
        Widget[] heads = [view.HeadIconItem0, view.HeadIconItem1, view.HeadIconItem2];
        for (var i = 0; i < 3; i++)
            playerHeadIcons[i].Init(heads[i]);
        tab.BindBoxes(view.BoxesPanelView, view.BoxTip, view.BoxTipPanelView);
    }

    protected override void InitLanguage()
    {
        base.InitLanguage();
        view.JoinTeamBtn.Title = GameHelper.GetLanText(Sheet, "joinTeamBtn");
        view.LookTeam.Title = GameHelper.GetLanText(Sheet, "lookTeam");
        view.HelpBtn.Title = GameHelper.GetLanText("pvp_1v1", "HelpBtnLab");
        // The mode ranks fixed teams: a player who fought without one has points of his own and no place here.
        view.TopFiveView.NoRankTxt.Text = GameHelper.GetLanText("pvp_1v1", "NoTeamRank");
    }

    protected override void InitEvent()
    {
        base.InitEvent();
        foreach (var opener in new Widget[] { view.LookTeam, view.LookTeambg, view.NoTeamTxt, view.JoinTeamBtn })
            opener.Clicked.Set(() => GUIManager.Instance.ShowPad("PvpTeamPad"));
        var top = view.TopFiveView;
        foreach (var opener in new Widget[] { top.LookRankBtn, top.LookRank, top.LookBtnbg })
            opener.Clicked.Set(() => GUIManager.Instance.ShowPad(Pvp3V3RankInfoPad.Name));
        // The lambda reads mainPad at the moment of the click, so it uses the pad that OnShow last
        // stored. Without a pad the click does nothing.
        view.HelpBtn.Clicked.Set(() => mainPad?.SetUiType(Type, SinglePvpPad.HelpPage));
        view.LevelIcon.Clicked.Set(() => mainPad?.SetUiType(Type, SinglePvpPad.HelpPage));
        view.AddCount.Clicked.Set(() => MainGame.EventSystem.Run(EventNames.OnBuyPvpChallengCount, Type));
        top.RankList.Renderer = RankItemRenderer;
    }

    public override void OnShow()
    {
        base.OnShow();
        // Only a leader asks for the list, in line with RefreshRedPoint, which shows its dot to a
        // leader alone.
        if (Teams.IsPvpTeamLeader)
            CservicesDailyActivity.SendGetWarBandAppList();
        mainPad = GUIManager.Instance.GetShowingPad<SinglePvpPad>();
        RefreshRankList();
        UpdataActivityTime();
        Refresh();
        RefreshRedPoint();
    }

    /// <summary>
    /// Leaves out the ranking, the activity time and the team's red point; OnShow calls those three
    /// itself, and a caller of Refresh alone does not get them.
    /// </summary>
    public override void Refresh()
    {
        RefreshPvpCount();
        RefreshBoxInfo();
        RefreshLeveInfo();
        RefreshMyTeamPlayerIconItem();
        RefreshRed();
    }

    /// <summary>The top five teams of the mode.</summary>
    public void RefreshRankList() =>
        CrossPvpTab.ShowTop(view.TopFiveView.RankList, view.TopFiveView.NoRankDes, Data.PvpRank3v3Data.RankList.Count);

    private void RankItemRenderer(int index, Widget cell)
    {
        // An index past the end of the ranking, or a cell that is not a panel, is left undrawn.
        if (Data.PvpRank3v3Data.RankList.ElementAtOrDefault(index) is not { } team || cell is not Panel row)
            return;
        tempRanItem.Init(row);
        tempRanItem.SetBg(index);
        // The name is player-made text, so it is escaped before it goes into a widget that may
        // read markup. The server name is worked out from the captain's id.
        tempRanItem.SetTeamName(Markup.Escape(team.Name));
        tempRanItem.SetRankName(SystemManager.GetServerName(team.CaptainPlayerID));
        if (Data.GetStageData(Type, team.Value) is { } stage)
            tempRanItem.SetStageName(
                GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture))
            );
        tempRanItem.SetScore(team.Value);
        tempRanItem.SetRank(team.Rank);
    }

    public void RefreshLeveInfo()
    {
        // Without a stage the icon, bar, name and season all stay as they were.
        if (Data.GetCurnStageData(Type) is not { } stage)
            return;
        view.LevelIcon.Url = GUIHelper.GetSinglePvpPadUrl(ManyPeoplePvpData.GetLevelIcon(stage.STAGE));
        StagePoints.ShowBar(view.PointProgress, stage, Data.GetPointByType(Type));
        view.StageName.Text = GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture));
        // Season 3 is shown as "S3".
        view.SNum.Text = "S" + Data.GetCurPvpSeason(Type).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One reward in state 2 is enough to show the dot; an empty list hides it.
    /// </summary>
    public void RefreshRed() =>
        view.TopFiveView.RedGx.Visible = Data.Get3v3PointRewads().Any(reward => reward.State == 2);

    /// <summary>The members in their places; an empty place invites for the leader. A filled place shows its member.</summary>
    public void RefreshMyTeamPlayerIconItem()
    {
        if (!Teams.IsHavePvpTeam)
        {
            // Without a team only the controller is switched; the three places are not redrawn.
            view.IsInTeam.Index = 0;
            return;
        }

        view.IsInTeam.Index = 1;
        // The null check is waived here because IsHavePvpTeam was tested above; keep that early
        // return in front of this line.
        view.LookTeambg.Url = GUIHelper.GetCommonUrl(Teams.myPvpTeamData!.Logo);
        // With two members, places 0 and 1 are filled and place 2 goes to the empty branch. Each
        // pass sets the click again, because a place can change from filled to empty between two
        // refreshes.
        for (var i = 0; i < 3; i++)
        {
            var head = playerHeadIcons[i];
            if (Teams.pvpTeamPlayerMsgs.ElementAtOrDefault(i) is { } member)
            {
                head.PvpTeamPlayerMsg_SetData(member);
                head.Self.Clicked.Set(head.OnClick);
                playerNames[i].Text = Markup.Escape(member.PlayerName);
            }
            else
            {
                // The widgets are reused, so head, data and name of a member who has left must be
                // cleared by hand.
                head.PvpTeamPlayerMsg_SetData(null);
                head.Self.Data = null;
                playerNames[i].Text = "";
                head.SetClick(OnClickHeadAdd);
            }
        }
    }

    /// <summary>
    /// A leader is sent to the invitation window through the URL trigger; anyone else gets a tip
    /// instead.
    /// </summary>
    private static void OnClickHeadAdd()
    {
        if (Teams.IsPvpTeamLeader)
            MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, "href='openui_PvpTeamWindowPad_1'", (object?)null);
        else
            GameHelper.ShowTip_OperationTips("Common", "dotPvpTeamLeader");
    }

    public void RefreshRedPoint() => view.RedPoint.Visible = Teams.IsPvpTeamLeader && Teams.PvpTeamApplyList.Count > 0;
}

[Event(EventNames.OnPvpTeamRefreshMyTeamInfo)]
public sealed class CrossPvp3V3OnPvpTeamRefreshMyTeamInfo : AEvent
{
    /// <summary>
    /// Each step may give null, so the event is dropped when the pad or the tab is not open.
    /// </summary>
    public override void Run() =>
        GUIManager
            .Instance.GetShowingPad<SinglePvpPad>()
            ?.GetSubPad<TabPad_TeamPvpAll>()
            ?.RefreshMyTeamPlayerIconItem();
}

[Event(EventNames.OnPvpTeamRefreshRedPoint)]
public sealed class OnTabPad_CrossPvp3V3_RefreshRedPoint : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.GetSubPad<TabPad_TeamPvpAll>()?.RefreshRedPoint();
}

/// <summary>
/// Looks the tab up afresh on each read and gives null if SinglePvpPad is not showing or has no
/// such tab. Handlers must therefore use "?." and not store the result.
/// </summary>
internal static class TeamTab
{
    public static TabPad_TeamPvpAll? Open =>
        GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.GetSubPad("TabPad_TeamPvpAll") as TabPad_TeamPvpAll;
}

/// <summary>
/// The event only says that a ranking arrived; the tab refreshes the page that is selected, not the
/// one the event is named for.
/// </summary>
[Event(EventNames.OnPvp3V3RankListRefresh)]
public sealed class TabPad_CrossPvp3V3_OnPvp3V3RankListRefresh : AEvent
{
    public override void Run() => TeamTab.Open?.RefreshRankList();
}

[Event(EventNames.OnPvpBoxRewardRefresh)]
public sealed class TabPad_CrossPvp3V3_OnPvpBoxReward3v3Refresh : AEvent
{
    public override void Run() => TeamTab.Open?.RefreshBoxInfo();
}

[Event(EventNames.OnPvpRefreshPvpCount)]
public sealed class TabPad_CrossPvp3V3_OnPvpRefreshPvpCount : AEvent
{
    public override void Run() => TeamTab.Open?.RefreshPvpCount();
}

[Event(EventNames.OnPvp3V3TransRankListRefresh)]
public sealed class TabPad_CrossPvpTrans3V3_OnPvp3V3RankListRefresh : AEvent
{
    public override void Run() => TeamTab.Open?.RefreshRankList();
}

[Event(EventNames.OnPvpBoxRewardRefresh)]
public sealed class TabPad_CrossPvpTrans3V3_OnPvpBoxReward3v3TransRefresh : AEvent
{
    public override void Run() => TeamTab.Open?.RefreshBoxInfo();
}

[Event(EventNames.OnPvpRefreshPvpCount)]
public sealed class TabPad_CrossPvpTrans3V3_OnPvpRefreshPvpCount : AEvent
{
    public override void Run() => TeamTab.Open?.RefreshPvpCount();
}

/// <summary>
/// Reaches the shifting page whichever toggle is selected, so its places follow the saved order
/// even out of view.
/// </summary>
[Event(EventNames.OnRefreshTransItem)]
public sealed class TabPad_CrossPvpTrans3V3_RefreshTransItem : AEvent
{
    public override void Run() => TeamTab.Open?.RefreshTransItem();
}

[Event(EventNames.OnPvp3V3RankInfoPadRefresh)]
public sealed class TabPad_CrossPvp3V3_OnPointRewardTaken : AEvent<int>
{
    /// <summary>
    /// The type is not used, since both dots are redrawn together.
    /// </summary>
    public override void Run(int type) => TeamTab.Open?.RefreshPointRewardDots();
}

[Event(EventNames.OnPvp3V3TransRankInfoPadRefresh)]
public sealed class TabPad_CrossPvpTrans3V3_OnPointRewardTaken : AEvent<int>
{
    public override void Run(int type) => TeamTab.Open?.RefreshPointRewardDots();
}
