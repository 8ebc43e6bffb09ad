/*
 * Shows the player's own fixed team beside a paged, searchable list of teams, and sends the
 * requests to apply, remove a member, leave or dissolve. Awake binds the widgets once; OnShow asks
 * the server for fresh data and meanwhile draws what GameDataManager.pvpTeamData already holds.
 * Answers are written into that shared data, and events then call RefreshMyTeamInfo,
 * RefreshTeamList and RefreshRedPoint, which draw from it again. A pull on the list runs through
 * the states of ScrollPaneHeader, then Hold, a timer, Release and Rest. One PvpTeamItem serves the
 * rows in turn, so Init must come before its setters.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The fixed teams: the own team, or the means to found one; the list of all teams with a name search, paging by
/// pulling the list and applying; the leader's management of applications and dissolution; leaving and removing.
/// </summary>
public sealed class PvpTeamPad : GUIPadBase
{
    private const string Sheet = "PvpTeamPad";
    /// <summary>
    /// Delay between letting go of a pulled list and asking for the page; it serves the next page
    /// as well as the previous one.
    /// </summary>
    private const float PreviousWait = 2;
    /// <summary>
    /// How long the "nothing more" state stays before Rest puts the header or footer away.
    /// </summary>
    private const float NothingMoreWait = 0.5f;

    private PvpTeamPadView padView = null!;
    private PvpTeamPadViews.TeamView view = null!;
    private CreatTeamComponent creatTeam = null!;
    private ScrollPaneHeader header = null!;
    private ScrollPaneHeader footer = null!;
    private readonly PvpTeamItem pvpTeamIteamComponent = new();
    /// <summary>
    /// Heads, names and delete buttons run in parallel: index i in each stands for member i of
    /// Data.pvpTeamPlayerMsgs, with the leader at 0.
    /// </summary>
    private readonly HeadIconItem[] playerHeadIcons = [new(), new(), new()];
    private TextWidget[] playerNames = [];
    private Button[] delBtn = [];
    private string _applyBtnTxt = "";
    private string _pointNumTxt = "";
    private string _deletePvpTeam = "";
    private string _quitPvpTeam = "";
    /// <summary>
    /// Tip for a search with no text; errorMsg1 is the tip for a search that holds a shielded word.
    /// </summary>
    private string errorMsg = "";
    private string _delPlayerTxt = "";
    private string errorMsg1 = "";

    /// <summary>The page of the team list last asked for, kept while the pad lives.</summary>
    public int curnTeamListPage { get; private set; } = 1;

    /// <summary>The teams the list shows: the page held, or a search of it.</summary>
    public List<PvpTeamInfo> PvpTeamList { get; private set; } = [];

    /// <summary>
    /// The type that picks the stage table: the configured one if it is above 0, else the constant,
    /// so a stage can be looked up before the type is filled in.
    /// </summary>
    private static int ActivityType =>
        GameDataManager.manyPeoplePvpData.Type3v3 is > 0 and var type ? type : PvpVsPad.Threes;

    private static PvpTeamData Data => GameDataManager.pvpTeamData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// Exactly 1 point has a text of its own without a number to fill in; 0, 2 and the rest go
    /// through the format string.
    /// </summary>
    private string PointNum(int points) => points == 1 ? Text("pointNumTxtOne") : string.Format(_pointNumTxt, points);

    /// <summary>The name the shown list was searched for; empty while it shows every team.</summary>
    private string searched = "";

    /// <summary>
    /// The order matters: padView gives view, view gives the widget arrays, and the loop needs both
    /// the arrays and the heads. The list's scroller must be there before the header and footer
    /// that listen to it.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        padView = new PvpTeamPadView(Content);
        view = padView.PvpTeamComponentView;
        playerNames = [view.PlayerName0, view.PlayerName1, view.PlayerName2];
        delBtn = [view.DelBtn0, view.DelBtn1, view.DelBtn2];
        Widget[] heads = [view.HeadIconItem0, view.HeadIconItem1, view.HeadIconItem2];
        for (var i = 0; i < 3; i++)
        {
            playerHeadIcons[i].Init(heads[i]);
            // The click needs its own copy of the index: a lambda over i itself would see 3 in all
            // three buttons once the loop has ended.
            var slot = i;
            delBtn[i].Clicked.Set(() => OnClickDelete(slot));
        }

        view.ClsoeBtn.Clicked.Set(Close);
        view.FindBtn.Clicked.Set(OnClickFindBtn);
        view.FindInput.Changed.Add(() =>
        {
            // Typing does not filter; a search starts with the find button. Emptying the field is
            // the one edit that acts at once, dropping the search and showing the whole held page
            // again.
            if (view.FindInput.Text != "")
                return;
            searched = "";
            RefreshTeamList();
        });
        view.FindInput.MaxLength = GameHelper.GetInputMaxNum_Name();
        view.CreateTeamBtn.Clicked.Set(() =>
        {
            ChangeTypeCon(FoundingPage);
            creatTeam.OnShow();
        });
        view.ManagerTeamBtn.Clicked.Set(() => ChangeTypeCon(2));
        view.QuitTeamBtn.Clicked.Set(OnClickQuit);
        padView.CloseManageBtn.Clicked.Set(() => ChangeTypeCon(0));
        // The two rows are the applications (0) and the dissolution (1); RenderManage stores the
        // row number that OnClickManage reads back.
        padView.ManageList.Renderer = RenderManage;
        padView.ManageList.Count = 2;
        padView.ManageList.ItemClicked.Set(OnClickManage);

        view.TeamList.Renderer = TeamItemRenderer;
        var scroller = view.TeamList.Scroller!;
        header = new ScrollPaneHeader(scroller, isHeader: true);
        footer = new ScrollPaneHeader(scroller, isHeader: false);
        scroller.PulledDown.Set(OnPullDownToRefresh);
        scroller.PulledUp.Set(OnPullUpToRefresh);

        foreach (
            var (button, key) in new[]
            {
                (view.CreateTeamBtn, "createTeamBtn"),
                (view.ManagerTeamBtn, "managerTeamBtn"),
                (view.QuitTeamBtn, "quitTeamBtn"),
            }
        )
            button.Title = Text(key);
        (_applyBtnTxt, _pointNumTxt, _deletePvpTeam) = (
            Text("applyBtnTxt"),
            Text("pointNumTxt"),
            Text("deletePvpTeam")
        );
        (_quitPvpTeam, errorMsg, _delPlayerTxt) = (Text("quitPvpTeamTip"), Text("pleaseInput"), Text("delPlayerTxt"));
        errorMsg1 = GameHelper.GetLanText("common", "cantUseWords");

        creatTeam = new CreatTeamComponent((Panel)padView.CreatTeamComponent, this);
        creatTeam.Init();
    }

    /// <summary>
    /// Starts from the main page, whichever page was open at the last closing. The requests go out
    /// first, but the two refreshes do not wait for them: they draw the data already held, and the
    /// answers redraw it through the events.
    /// </summary>
    public override void OnShow()
    {
        base.OnShow();
        ChangeTypeCon(0);
        // The page number outlives a closing, so a pad opened again asks for the page it was left
        // on, not for page 1.
        CservicesDailyActivity.SendGetAllWarBandList(curnTeamListPage);
        CservicesDailyActivity.SendGetWarBand();
        RefreshMyTeamInfo();
        RefreshTeamList();
        if (Data.IsPvpTeamLeader)
            CservicesDailyActivity.SendGetWarBandAppList();
    }

    private const int FoundingPage = 1;

    /// <summary>
    /// Page 0 is the main view, 1 the founding of a team, 2 the leader's management.
    /// </summary>
    public void ChangeTypeCon(int index) => padView.TypeCon.Index = index;

    public void RefreshMyTeamInfo()
    {
        // State 0 is a player without a team, 1 a leader, 2 an ordinary member. It is set before
        // the stage look-up, so it follows the team even when no stage matches the points.
        if (Data.myPvpTeamData is not { } team)
        {
            view.TeamStateCtl.Index = 0;
            return;
        }

        view.TeamStateCtl.Index = Data.IsPvpTeamLeader ? 1 : 2;
        // The founding page is for a player without a team: one taken into a team while it is open sees his team,
        // not a "Found" that would be refused.
        if (padView.TypeCon.Index == FoundingPage)
            ChangeTypeCon(0);
        if (GameDataManager.manyPeoplePvpData.GetStageData(ActivityType, team.TotalPoint) is not { } stage)
            return;

        view.TeamIcon.Url = GUIHelper.GetPackageUrl("Common", team.Logo);
        view.PointNum.Text = PointNum(team.TotalPoint);
        // Escaped so that markup characters in a chosen name appear as plain text instead of being
        // read as formatting.
        view.TeamName.Text = Markup.Escape(team.Name);
        view.StageName.Text = GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < 3; i++)
        {
            var head = playerHeadIcons[i];
            // There are always three places but often fewer members; a missing one comes back as
            // null and takes the empty branch.
            if (Data.pvpTeamPlayerMsgs.ElementAtOrDefault(i) is { } member)
            {
                head.PvpTeamPlayerMsg_SetData(member);
                // A filled place shows who holds it; the add-member click of an empty place does not stay on it.
                head.Self.Clicked.Set(head.OnClick);
                playerNames[i].Text = Markup.Escape(member.PlayerName);
                // Place 0 is the leader, put there by SortMyTeamPlayerInfo, so he gets no delete
                // button for himself. With three members a leader sees buttons at places 1 and 2,
                // and another member sees none.
                delBtn[i].Visible = i > 0 && Data.IsPvpTeamLeader;
            }
            else
            {
                head.PvpTeamPlayerMsg_SetData(null);
                head.Self.Data = null;
                playerNames[i].Text = "";
                // The same click goes on an empty place for leader and member alike;
                // OnClickHeadAdd decides at the time of the click who may use it.
                head.SetClick(OnClickHeadAdd);
                delBtn[i].Visible = false;
            }
        }
    }

    private static void OnClickHeadAdd()
    {
        // The number that ends the URL matches the pages of PvpTeamWindowPad: 1 for inviting, 0
        // for the applications that OnClickManage opens.
        if (Data.IsPvpTeamLeader)
            MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, "href='openui_PvpTeamWindowPad_1'", (object?)null);
        else
            GameHelper.ShowTip_OperationTips("Common", "dotPvpTeamLeader");
    }

    /// <summary>The teams the list shows: a search made keeps its hold on every new answer until its text is cleared.</summary>
    public void RefreshTeamList() => ShowTeams(searched == "" ? Data.PvpTeamList : Data.GetFindPvpTeam(searched));

    private void ShowTeams(List<PvpTeamInfo> teams)
    {
        // Must be replaced before the count is set, because TeamItemRenderer reads its rows from
        // this list by index.
        PvpTeamList = teams;
        view.TeamList.Count = teams.Count;
        view.NoTeamDes.Visible = teams.Count == 0;
        view.TeamList.Visible = teams.Count > 0;
    }

    private void TeamItemRenderer(int index, Widget cell)
    {
        // An index past the end, as when the list has shrunk since the count was set, leaves the
        // cell untouched.
        if (PvpTeamList.ElementAtOrDefault(index) is not { } entry || cell is not Panel row)
            return;
        var item = pvpTeamIteamComponent;
        item.Init(row);
        var team = entry.teamInfo;
        item.SetTeamIcon(team.Logo);
        item.SetTeamName(Markup.Escape(team.Name));
        item.SetPointNum(PointNum(team.TotalPoint));
        item.SetHeadData(entry.pvpTeamPlayerMsgs);
        item.SetButtonName(_applyBtnTxt);
        item.SetStageName(
            GameDataManager.manyPeoplePvpData.GetStageData(ActivityType, team.TotalPoint) is { } stage
                ? GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture))
                : ""
        );
        // A player who has a team sees neither the apply button nor the applied mark. One without
        // sees exactly one of them, depending on whether his id is among the team's applicants.
        if (Data.IsHavePvpTeam)
            item.SetBtnState(false);
        else
            item.SetApplyState(team.AppPlayerList.Contains(PadDataManager.characterInfo.playerid));
        item.Button.Data = team;
        // The click holds this row's team, not the shared item, which is bound to another row by
        // the time anyone clicks.
        item.AddClickButton(() => CservicesDailyActivity.SendJoinWarBand(team.PvpTeamID));
    }

    private void OnClickFindBtn()
    {
        var input = view.FindInput.Text;
        // Both refusals return before searched is written, so a search already in force stays as
        // it was.
        if (input == "")
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, errorMsg);
            return;
        }

        if (CharacterBuilderData.HasShieldedWord(input))
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, errorMsg1);
            return;
        }

        searched = input;
        RefreshTeamList();
    }

    private void OnPullDownToRefresh()
    {
        // Passes in state 1 alone. Hold moves the state to 2, so a second pull during the wait
        // cannot turn another page.
        if (!header.ReadyToRefresh)
            return;
        var scroller = view.TeamList.Scroller!;
        if (curnTeamListPage > 1)
        {
            Hold(header, true);
            // The number changes now but the page is asked for only in Release. From page 3 it
            // becomes 2 at once, and page 2 is requested after PreviousWait.
            curnTeamListPage--;
            UiTimers.After(PreviousWait, () => Release(header, true, scrollUp: false));
        }
        else
        {
            // Page 1 has nothing before it: the header shows state 3 for a moment and no request
            // is sent.
            header.SetRefreshStatus(3);
            scroller.HoldHeader(header.DesignHeight);
            UiTimers.After(NothingMoreWait, () => Rest(header, true));
        }
    }

    private void OnPullUpToRefresh()
    {
        if (!footer.ReadyToRefresh)
            return;
        var scroller = view.TeamList.Scroller!;
        // allPage comes with the last list answer. With 3 pages, a pull on page 2 asks for page 3,
        // and a pull on page 3 shows "nothing more".
        if (curnTeamListPage < Data.allPage)
        {
            Hold(footer, false);
            curnTeamListPage++;
            UiTimers.After(PreviousWait, () => Release(footer, false, scrollUp: true));
        }
        else
        {
            footer.SetRefreshStatus(3);
            scroller.HoldFooter(footer.DesignHeight);
            UiTimers.After(NothingMoreWait, () => Rest(footer, false));
        }
    }

    /// <summary>
    /// Keeps the header or footer open at its full height in the paging state until Rest closes it.
    /// </summary>
    private void Hold(ScrollPaneHeader piece, bool isHeader)
    {
        piece.SetRefreshStatus(2);
        if (isHeader)
            view.TeamList.Scroller!.HoldHeader(piece.DesignHeight);
        else
            view.TeamList.Scroller!.HoldFooter(piece.DesignHeight);
    }

    /// <summary>Once the wait is over the page is asked for, unless the pad has closed meanwhile.</summary>
    private void Release(ScrollPaneHeader piece, bool isHeader, bool scrollUp)
    {
        if (!IsShowing)
            return;
        Rest(piece, isHeader);
        // Only a step forward returns to the top, so that the next page is read from its first
        // row.
        if (scrollUp)
            view.TeamList.Scroller!.ScrollToStart();
        CservicesDailyActivity.SendGetAllWarBandList(curnTeamListPage);
    }

    private void Rest(ScrollPaneHeader piece, bool isHeader)
    {
        if (!IsShowing)
            return;
        // Back to idle is needed for the next pull: OnSizeChanged ignores movement while the state
        // is 2 or 3. A held height of 0 then closes the gap.
        piece.SetRefreshStatus(0);
        if (isHeader)
            view.TeamList.Scroller!.HoldHeader(0);
        else
            view.TeamList.Scroller!.HoldFooter(0);
    }

    private void RenderManage(int index, Widget cell)
    {
        if (cell is not Button button)
            return;
        // The row number completes the text key: manageBtnTxt0 and manageBtnTxt1.
        button.Title = Text("manageBtnTxt" + index.ToString(CultureInfo.InvariantCulture));
        button.Data = index;
        if (index == 0 && Data.IsPvpTeamLeader)
            button.ShowsDot = Data.PvpTeamApplyList.Count > 0;
    }

    private void OnClickManage(UiEvent click)
    {
        // The event carries the clicked row, and the row carries the number stored by
        // RenderManage; anything else is ignored.
        if ((click.Data as Widget)?.Data is not int index)
            return;
        if (index == 0)
            MainGame.EventSystem.Run(EventNames.URLTrigger_Execute, "href='openui_PvpTeamWindowPad_0'", (object?)null);
        else
            GameHelper.ShowTip_Dialog(
                "",
                _deletePvpTeam,
                () =>
                {
                    // Only the request is sent here. The team stays in the shared data until the
                    // server's answer reaches SDeletePvpTeamHandler, which clears it.
                    CservicesDailyActivity.SendDeleteWarBand();
                    ChangeTypeCon(0);
                }
            );
    }

    public void RefreshRedPoint()
    {
        if (!Data.IsPvpTeamLeader)
            return;
        view.ManagerTeamBtn.ShowsDot = Data.PvpTeamApplyList.Count > 0;
        // The number of rows is fixed at 2; the assignment is there for RenderManage, which gives
        // row 0 its dot.
        padView.ManageList.Count = 2;
    }

    private void OnClickQuit() =>
        GameHelper.ShowTip_Dialog(
            "",
            _quitPvpTeam,
            () =>
            {
                // As with dissolving, the view goes back to the main page at once, while the team
                // data waits for the answer in SPvpTeamQuitHandler.
                CservicesDailyActivity.SendWarBandQuit();
                ChangeTypeCon(0);
            }
        );

    private void OnClickDelete(int slot)
    {
        // Slot 0 is refused here too, so the leader cannot be removed even if the click arrives.
        // The member is read now and held by the dialog, so the one named in the question is the
        // one removed, even if the places shift before the answer.
        if (slot < 1 || Data.pvpTeamPlayerMsgs.ElementAtOrDefault(slot) is not { } member)
            return;
        GameHelper.ShowTip_Dialog(
            "",
            string.Format(_delPlayerTxt, Markup.Escape(member.PlayerName)),
            () => CservicesDailyActivity.SendDeleteWarBandPlayer(member.PlayerID)
        );
    }
}

/// <summary>One row of the team list, re-bound to each row as it is drawn.</summary>
public sealed class PvpTeamItem
{
    private readonly HeadIconItem[] heads = [new(), new(), new()];
    private PvpTeamPadViews.TeamRow view = null!;

    public Panel Self { get; private set; } = null!;

    public Button Button => view.ApplyBtn;

    /// <summary>
    /// Wraps the row in a fresh view, which the setters write to; until the first call view is
    /// null.
    /// </summary>
    public void Init(Panel row)
    {
        Self = row;
        view = new PvpTeamPadViews.TeamRow(row);
        initHeadIcon();
    }

    /// <summary>Each binding gives the heads their own click again: a look at the player.</summary>
    public void initHeadIcon()
    {
        heads[0].Init(view.HeadIconItem0);
        heads[1].Init(view.HeadIconItem1);
        heads[2].Init(view.HeadIconItem2);
    }

    public void SetTeamIcon(string logo) => view.TeamIcon.Url = GUIHelper.GetPackageUrl("Common", logo);

    public void SetTeamName(string text) => view.TeamName.Text = text;

    public void SetPointNum(string text) => view.PointNum.Text = text;

    public void SetStageName(string text) => view.StageName.Text = text;

    public void SetHeadData(List<PvpTeamPlayerMsg> members)
    {
        TextWidget[] names = [view.PlayerName0, view.PlayerName1, view.PlayerName2];
        for (var k = 0; k < 3; k++)
        {
            if (members.ElementAtOrDefault(k) is { } member)
            {
                heads[k].PvpTeamPlayerMsg_SetData(member);
                // Set back to visible each time, since the same row may have been drawn before
                // with this place empty.
                names[k].Visible = true;
                names[k].Text = Markup.Escape(member.PlayerName);
            }
            else
            {
                heads[k].PvpTeamPlayerMsg_SetData(null);
                heads[k].Self.Data = null;
                // Another team's free place is only a place: nothing can be added to it from here.
                heads[k].Self.Child("nobodyGlyph")?.Visible = false;
                names[k].Visible = false;
                // Init has just given each head its look-at-the-player click, so a place without a
                // player must drop it again. This is why SetHeadData has to follow Init.
                heads[k].ClearClick();
            }
        }
    }

    public void SetButtonName(string text) => view.ApplyBtn.Title = text;

    /// <summary>
    /// Set replaces the click of the team drawn in this row before, so one press applies to one
    /// team.
    /// </summary>
    public void AddClickButton(Action click) => view.ApplyBtn.Clicked.Set(click);

    public void SetBtnState(bool show) => view.ApplyBtn.Visible = view.ApplyImage.Visible = show;

    public void SetApplyState(bool applied)
    {
        view.ApplyImage.Visible = applied;
        view.ApplyBtn.Visible = !applied;
    }
}

/// <summary>The pull header or footer of the team list: idle, ready to page, paging, or nothing more to page.</summary>
public sealed class ScrollPaneHeader
{
    private readonly Scroller scroller;
    private readonly bool isHeader;

    public ScrollPaneHeader(Scroller scroller, bool isHeader)
    {
        (this.scroller, this.isHeader) = (scroller, isHeader);
        Self = isHeader ? scroller.Header : scroller.Footer;
        headerType = Self?.Controller("headerType");
        // Each scroll movement re-evaluates the state, so a list let go at less than full height
        // is not ready.
        scroller.Scrolled.Add(OnSizeChanged);
    }

    public Panel? Self { get; }

    private readonly Controller? headerType;

    /// <summary>
    /// The 40 stands in when the list has no header or footer panel.
    /// </summary>
    public float DesignHeight => Self?.DesignSize.Y ?? 40;

    /// <summary>
    /// Without a controller the state reads 0, so ReadyToRefresh stays false and pulls turn no
    /// page.
    /// </summary>
    private int State => headerType?.Index ?? 0;

    /// <summary>Pulled beyond its own height, unless it is loading or has nothing more.</summary>
    public void OnSizeChanged()
    {
        if (State is 2 or 3 || headerType is null)
            return;
        // Pull is positive at the top and negative at the bottom, so the footer flips the sign.
        // With a height of 40, a Pull of -50 gives the footer 50 and state 1, while the header
        // gets -50 and state 0.
        var pulled = isHeader ? scroller.Pull : -scroller.Pull;
        headerType.Index = pulled >= DesignHeight ? 1 : 0;
    }

    public bool ReadyToRefresh => State == 1;

    public void SetRefreshStatus(int state) => headerType?.Index = state;
}
