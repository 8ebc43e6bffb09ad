/*
 * Runs the leader's window, where applications are accepted or refused and friends or guild
 * members are invited. SetType picks the page and asks for its data; RefreshPlayerList then sets
 * the row count of the list on show, and RenderApply or RenderCandidate fills the rows through one
 * re-used item each. Clicks send requests, and the answers come back by way of PvpTeamSystem, the
 * shared pvpTeamData and the event classes at the end, which also serve PvpTeamPad.
 */
namespace QKHF;

/// <summary>
/// The leader's window of the fixed team: the applications with their auto-agree (page 0), and the friends and guild
/// members online and in no team to invite (page 1).
/// </summary>
public sealed class PvpTeamWindowPad : GUIPadBase
{
    private const string Sheet = "PvpTeamWindowPad";

    /// <summary>The page last chosen, shared by every window.</summary>
    private static int _type;

    private PvpTeamWindowPadView view = null!;
    /// <summary>
    /// Refers to the shared application list itself, not a copy, so it can change between the count
    /// being set and a row being drawn.
    /// </summary>
    private List<PvpTeamPlayerAppInvMsg> applyListData = [];
    private readonly ApplyPlayerItem tempApplyPlayerItem = new();
    private readonly InvitePlayerItem tempInvitePlayerItem = new();

    private static PvpTeamData Data => GameDataManager.pvpTeamData;

    private static string Text(string key) => GameHelper.GetLanText(Sheet, key);

    /// <summary>
    /// Wires renderers, texts and clicks once. A change of the friend or guild tab redraws the list
    /// through RefreshPlayerList.
    /// </summary>
    public override void Awake()
    {
        base.Awake();
        view = new PvpTeamWindowPadView(Content);
        view.ApplyList.Renderer = RenderApply;
        view.InviteList.Renderer = RenderCandidate;
        view.CheckBtn.Title = Text("autoApplyTxt");
        view.ClearBtn.Title = Text("cleardTxt");
        view.FriendTog.Title = Text("friendTogTxt");
        view.ClanTog.Title = Text("clanTogTxt");
        view.ClearBtn.Clicked.Set(CservicesDailyActivity.SendClearApplylist);
        view.CheckBtn.Clicked.Set(CservicesDailyActivity.SendAutoAgreeJoinWar);
        view.SelectTog.Changed.Set(RefreshPlayerList);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The page is static, so the window opens on the page last chosen, even in a new instance.
        SetType(_type);
    }

    public void SetType(int page)
    {
        _type = page;
        // Set before the requests, because RefreshPlayerList reads this index to know which list
        // an answer belongs to.
        view.TypeCon.Index = page;
        view.Title.Text = Text("title" + page.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (page == 0)
        {
            // The answer raises the event that calls RefreshPlayerList; the auto-agree tick is
            // drawn at once from the value already held.
            CservicesDailyActivity.SendGetWarBandAppList();
            RefreshAutoAgree();
        }
        else
        {
            CServicesRelation.SendRelationGetList();
            // The invite page starts on the friends tab each time it is chosen.
            view.SelectTog.Index = 0;
        }
    }

    public void RefreshPlayerList()
    {
        // Both pages share this refresh. Page 0 counts the applications, any other page the
        // candidates of the selected tab, and each has its own notice for an empty list.
        if (view.TypeCon.Index == 0)
        {
            applyListData = Data.PvpTeamApplyList;
            view.ApplyList.Count = applyListData.Count;
            view.NoappGroup.Visible = applyListData.Count == 0;
            return;
        }

        var count = Candidates().Count;
        view.InviteList.Count = count;
        view.NoGroup.Visible = count == 0;
    }

    /// <summary>The friends, or the guild members, online and in no fixed team; none outside a guild.</summary>
    private System.Collections.IList Candidates() =>
        view.SelectTog.Index == 1
            ? GameDataManager.newClanData.HasClan
                ? GameDataManager.newClanData.GetGuildPvpTeamPlayerList()
                : []
            : GameDataManager.teamPadData.GetPvpTeamFriendList();

    public void RefreshAutoAgree()
    {
        // The tick follows the value in the shared data, 1 being on. A click only sends the
        // request, and the tick is set from the server's answer.
        view.CheckBtnView.Select.Index = Data.AutoAgreeTeam;
        view.CheckBtn.Selected = Data.AutoAgreeTeam == 1;
    }

    private void RenderApply(int index, Widget cell)
    {
        // Skips an index that the shared list no longer reaches, for instance after an application
        // was dealt with.
        if (applyListData.ElementAtOrDefault(index) is not { } apply || cell is not Panel row)
            return;
        tempApplyPlayerItem.Init(row);
        tempApplyPlayerItem.SetHeadData(apply);
        // Each click holds its own application, since the shared item moves on to the next row. 1
        // accepts, 2 refuses.
        tempApplyPlayerItem.AddClickAgreeBtnButton(() => CservicesDailyActivity.SendWarBandDealApp(1, apply.PlayerID));
        tempApplyPlayerItem.AddClickRefuseButton(() => CservicesDailyActivity.SendWarBandDealApp(2, apply.PlayerID));
    }

    private void RenderCandidate(int index, Widget cell)
    {
        if (cell is not Panel row)
            return;
        long id;
        // Fetches the tab's list afresh for each row, by the same rule as Candidates. If the
        // player has left the guild or the list has become shorter, the default case leaves the
        // row as it is.
        switch (view.SelectTog.Index)
        {
            case 1
                when GameDataManager.newClanData.HasClan
                    && GameDataManager.newClanData.GetGuildPvpTeamPlayerList().ElementAtOrDefault(index) is { } member:
                tempInvitePlayerItem.Init(row);
                tempInvitePlayerItem.SetHeadData(member);
                id = member.PlayerID;
                break;
            case 0 when GameDataManager.teamPadData.GetPvpTeamFriendList().ElementAtOrDefault(index) is { } friend:
                tempInvitePlayerItem.Init(row);
                tempInvitePlayerItem.SetHeadData(friend);
                id = friend.fcid;
                break;
            default:
                return;
        }

        // Runs after either case has bound the item and set id, so the row shows whether this
        // player was already invited.
        tempInvitePlayerItem.SetInviteState(Data.IsInvitePlayer(id));
        tempInvitePlayerItem.AddClickInviteBtn(OnClickInvite);
    }

    private static void OnClickInvite(UiEvent click)
    {
        // The id was boxed as a long by InvitePlayerItem.Show. The pattern matches that exact
        // type: an id stored there as an int would be ignored and no invitation sent.
        if (click.Sender.Data is long id)
            CservicesDailyActivity.SendInviteJoinWar(id);
    }

    public override void OnHide()
    {
        base.OnHide();
        // The record of invited players lasts for one showing of the window.
        Data.ClearInvitePlayer();
    }
}

/// <summary>One application to the team: the applicant's head, name, power and gender, to take in or refuse.</summary>
public sealed class ApplyPlayerItem
{
    private readonly HeadIconItem head = new();
    private PvpTeamWindowPadViews.ApplyRow view = null!;

    public Panel Self { get; private set; } = null!;

    /// <summary>
    /// Binds the item to the row; the setters below write to the view made here, so it has to come
    /// first.
    /// </summary>
    public void Init(Panel row)
    {
        Self = row;
        view = new PvpTeamWindowPadViews.ApplyRow(row);
        head.Init(view.HeadIconItem);
    }

    public void SetHeadData(PvpTeamPlayerAppInvMsg apply)
    {
        head.PvpTeamplayerAppInbMsg_SetData(apply);
        view.PlayerName.Text = Markup.Escape(apply.PlayerName);
        view.Combt.SetVariable("combat", apply.Combat.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The gender number completes the picture's name: 1 gives Gender_1.
        view.Gender.Url = GUIHelper.GetPackageUrl(
            "Common",
            "Gender_" + apply.Sex.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        view.AgreeBtn.Data = view.RefuseBtn.Data = apply;
    }

    /// <summary>
    /// Set replaces the former click, so a row drawn again does not also answer for the applicant
    /// it showed before.
    /// </summary>
    public void AddClickAgreeBtnButton(Action click) => view.AgreeBtn.Clicked.Set(click);

    public void AddClickRefuseButton(Action click) => view.RefuseBtn.Clicked.Set(click);
}

/// <summary>One friend or guild member who may be invited, and whether he has been.</summary>
public sealed class InvitePlayerItem
{
    private readonly HeadIconItem headIcon = new();
    private PvpTeamWindowPadViews.InviteRow view = null!;

    public Panel Self { get; private set; } = null!;

    public void Init(Panel row)
    {
        Self = row;
        view = new PvpTeamWindowPadViews.InviteRow(row);
        headIcon.Init(view.HeadIconItem);
    }

    /// <summary>
    /// Common to friends and guild members, whose messages name their fields differently; the two
    /// SetHeadData overloads draw the head and pass the rest here.
    /// </summary>
    private void Show(string name, long combat, long sex, long id)
    {
        view.PlayerName.Text = Markup.Escape(name);
        view.Combt.SetVariable("combat", combat.ToString(System.Globalization.CultureInfo.InvariantCulture));
        view.Gender.Url = GUIHelper.GetPackageUrl(
            "Common",
            "Gender_" + sex.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        // Stored as a long, the type OnClickInvite tests for when it reads the id back from the
        // button.
        view.InviteBtn.Data = id;
        view.InviteBtn.Title = GameHelper.GetLanText("PvpTeamWindowPad", "InviteBtnTxt");
    }

    public void SetHeadData(msg_buddy friend)
    {
        headIcon.MsgBuddy_SetData(friend);
        Show(friend.name, friend.Combat, friend.sex, friend.fcid);
    }

    public void SetHeadData(GuildPlayerMsg member)
    {
        headIcon.GuildPlayerMsg_SetData(member);
        Show(member.PlayerName, member.Combat, member.Sex, member.PlayerID);
    }

    public void SetInviteState(bool invited) => view.InviteState.Index = invited ? 1 : 0;

    /// <summary>
    /// The rows can share one handler, as the player's id is read from the button and not from the
    /// handler.
    /// </summary>
    public void AddClickInviteBtn(Action<UiEvent> click) => view.InviteBtn.Clicked.Set(click);
}

/// <summary>
/// Raised for changes to the applications and also to the invited players. A window that is not
/// showing is skipped, as it asks again when opened.
/// </summary>
[Event(EventNames.OnPvpTeamWindowRefreshApplyList)]
public sealed class PvpTeamWindowPad_OnPvpTeamWindowRefreshApplyList : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PvpTeamWindowPad>()?.RefreshPlayerList();
}

/// <summary>
/// Reached from SPvpTeamAutoAgreeHandler after the new value is stored, so the tick shows what the
/// server set.
/// </summary>
[Event(EventNames.OnPvpTeamWindowRefreshAutoAgree)]
public sealed class PvpTeamWindowPad_OnPvpTeamWindowRefreshAutoAgree : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PvpTeamWindowPad>()?.RefreshAutoAgree();
}

/// <summary>
/// Redraws the own team from the shared data. With the pad closed nothing is lost, because its
/// OnShow draws the same data.
/// </summary>
[Event(EventNames.OnPvpTeamRefreshMyTeamInfo)]
public sealed class OnPvpTeamRefreshMyTeamInfo : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PvpTeamPad>()?.RefreshMyTeamInfo();
}

/// <summary>
/// Redraws the rows after a new page of teams, and also after changes to the own team, which decide
/// whether the apply buttons show.
/// </summary>
[Event(EventNames.OnPvpTeamRefreshTeamList)]
public sealed class OnPvpTeamRefreshTeamList : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PvpTeamPad>()?.RefreshTeamList();
}

/// <summary>
/// Brings the dots on the manage button and its applications row in line with the number of open
/// applications.
/// </summary>
[Event(EventNames.OnPvpTeamRefreshRedPoint)]
public sealed class OnPvpTeamRefreshRedPoint : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PvpTeamPad>()?.RefreshRedPoint();
}
