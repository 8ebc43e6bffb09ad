/*
 * Shows the season of three-on-three fixed teams: their ranking, a view of one team's members, and
 * the rewards. Awake builds one component for each kind of page and hands them to OpenWindow,
 * after which the inherited window shows the page of the chosen tab. The components keep little
 * themselves and read places, points and teams from GameDataManager. Showing the ranking sends a
 * request and draws what is already held, and the events at the end redraw the open window. A tap
 * on a team sends its id, and a separate event opens the member view from pvpTeamData.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The three-on-three season window: the ranking of fixed teams, whose members show on a tap, the rewards by final
/// place and by stage, and the point rewards, whose tab carries a dot while one can be taken.
/// </summary>
public sealed class Pvp3V3RankInfoPad : SeasonWindowPad
{
    /// <summary>
    /// Doubles as the package name under which the team emblems are looked up, and as
    /// SeasonMode.Threes.Package.
    /// </summary>
    public const string Name = "Pvp3V3RankInfoPad";

    private Pvp3V3RankInfoPadView view = null!;
    private readonly HeadIconItem memberHead = new();

    public Pvp3V3RankComponent pvp3V3RankComponent { get; private set; } = null!;
    public Pvp3V3TargetComponent pvp3V3TargetComponent { get; private set; } = null!;
    public Pvp3V3RewardComponent pvp3V3RewardComponent { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        view = new Pvp3V3RankInfoPadView(Content);
        pvp3V3RankComponent = new Pvp3V3RankComponent((Panel)view.Pvp3V3RankComponent, this);
        pvp3V3TargetComponent = new Pvp3V3TargetComponent((Panel)view.Pvp3V3TargetComponent, this);
        pvp3V3RewardComponent = new Pvp3V3RewardComponent((Panel)view.Pvp3V3RewardComponent, this);
        // The order is the tab index: 0 ranking, 1 rewards by place, 2 point rewards, 3 rewards by
        // stage. The target component stands at both 1 and 3, and the window switches its type
        // after showing it; OpenWindow still initialises it once.
        OpenWindow(
            SeasonMode.Threes,
            "tog2",
            pvp3V3RankComponent,
            pvp3V3TargetComponent,
            pvp3V3RewardComponent,
            pvp3V3TargetComponent
        );
        view.CloseBg.Clicked.Set(() => SetTeamPlayerInfoShow(0));
        view.TeamPlayerList.Renderer = PlayerItemRenderer;
    }

    /// <summary>Page 1 shows the members of the team looked up last.</summary>
    public void SetTeamPlayerInfoShow(int isShow)
    {
        view.CheckTeamPlayer.Index = isShow;
        // The count is taken only on opening, so the member list must be filled before this is
        // called with 1.
        if (isShow == 1)
            view.TeamPlayerList.Count = GameDataManager.pvpTeamData.checkPvpTeamPlayerMsgs.Count;
    }

    private void PlayerItemRenderer(int index, Widget cell)
    {
        if (GameDataManager.pvpTeamData.checkPvpTeamPlayerMsgs.ElementAtOrDefault(index) is not { } member)
            return;
        if (cell is not Panel row || row.Child("HeadIconItem") is not { } head)
            return;
        memberHead.Init(head);
        memberHead.PvpTeamPlayerMsg_SetData(member);
        row.Child("playerName")?.Text = Markup.Escape(member.PlayerName);
        row.Child("playerCombat")?.Text = string.Format(
            GameHelper.GetLanText("Common", "combat"),
            member.PvpTeamPlayerCombat
        );
    }
}

/// <summary>The ranking of fixed teams: the place, emblem, name, captain's server, stage, power and points.</summary>
public sealed class Pvp3V3RankComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private readonly Rank3V3IndexItem tempRankItem = new();
    private Pvp3V3RankInfoPadViews.TeamRankPage view = null!;
    /// <summary>
    /// Supplies the activity type for the stage lookup; while it is null, rows show no stage.
    /// </summary>
    private Config_daily_activity? activitycof;

    private static ManyPeoplePvpData Data => GameDataManager.manyPeoplePvpData;

    protected override void Init_BindingComponent() => view = new(Self);

    protected override void InitEvent()
    {
        view.RankList.Renderer = ItemRenderer;
        view.RankList.ItemClicked.Set(OnClickTeamItem);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Read before Refresh, because the rows drawn from it need the activity type.
        activitycof = Data.Pvp3v3DataTimeData?.activityCof;
        CservicesDailyActivity.SendGetPvpTeamRank();
        Refresh();
        view.RankList.Scroller.ScrollToStart();
    }

    public override void Refresh()
    {
        // An own rank below 1 counts as no entry in this mode: rank 0 with 1200 points gives the
        // "norank" text and an empty points line.
        view.MyRank.Text = SeasonMode.Threes.RankLine();
        view.MyPooint.Text = SeasonMode.Threes.PointsLine();
        var rows = Data.PvpRank3v3Data.RankList;
        view.RankList.Count = rows.Count;
        view.NoRankDes.Visible = rows.Count == 0;
    }

    private void ItemRenderer(int index, Widget cell)
    {
        if (Data.PvpRank3v3Data.RankList.ElementAtOrDefault(index) is not { } team || cell is not Panel row)
            return;
        tempRankItem.Init(row);
        tempRankItem.SetBg(index);
        tempRankItem.SetRank(team.Rank);
        // Despite the setter's name, the text is the captain's server, not the captain's name.
        tempRankItem.SetLeaderName(SystemManager.GetServerName(team.CaptainPlayerID));
        tempRankItem.SetTeamIcon(team.Logo);
        tempRankItem.SetTeamName(Markup.Escape(team.Name));
        // A row drawn again for another team shows no stage of the one before when its points have none.
        tempRankItem.SetStageName(
            activitycof is not null && Data.GetStageData(activitycof.TYPE, team.Value) is { } stage
                ? GameHelper.GetLanText("PvpStage", stage.ID.ToString(CultureInfo.InvariantCulture))
                : ""
        );
        tempRankItem.SetCombt(team.Combat.ToString(CultureInfo.InvariantCulture));
        tempRankItem.SetPoint(team.Value);
        // Kept on the row so that a tap can tell which team it shows; set on each draw, since rows
        // are reused.
        row.Data = team.PtId;
    }

    private void OnClickTeamItem(UiEvent click)
    {
        // Matches only a boxed long, so an id stored as another type would make the tap do
        // nothing.
        if (click.Data is Widget { Data: long teamId })
            CservicesDailyActivity.SendGetPvpTeamById(teamId);
    }
}

/// <summary>
/// SetType loads its rows when the tab changes: type 0 on page 1, type 1 on page 3.
/// </summary>
public sealed class Pvp3V3TargetComponent(Panel self, GUIPadBase? pad)
    : SeasonTargetComponent(self, pad, SeasonMode.Threes);

public sealed class Pvp3V3RewardComponent(Panel self, GUIPadBase? pad)
    : SeasonRewardComponent(self, pad, SeasonMode.Threes);

/// <summary>A row of the fixed teams' ranking.</summary>
public sealed class Rank3V3IndexItem
{
    public Panel Self { get; set; } = null!;

    public void Init(Panel self) => Self = self;

    public void SetRank(int rank) => RankPlace.Show(Self, Pvp3V3RankInfoPad.Name, rank);

    /// <summary>
    /// Rows 0, 2, 4 get the background; odd ones are cleared explicitly, as a reused row may still
    /// carry it.
    /// </summary>
    public void SetBg(int index) =>
        Self.Child<ImageLoader>("bg")?.Url = index % 2 == 0 ? GUIHelper.GetCommonUrl("贡献排名成员名称底") : null;

    public void SetTeamIcon(string logo) =>
        Self.Child<ImageLoader>("teamIcon")?.Url = GUIHelper.GetPackageUrl(Pvp3V3RankInfoPad.Name, logo);

    public void SetTeamName(string text) => Self.Child("teamName")?.Text = text;

    /// <summary>
    /// The captain's server under the team's name; a team of robots has none, and its name then stands alone in the
    /// middle of the row rather than above an empty line.
    /// </summary>
    public void SetLeaderName(string text)
    {
        if (Self.Child("leaderName") is not { } line)
            return;
        line.Text = text;
        // Set both ways, so a row hidden for one team reappears for the next.
        line.Visible = text.Length > 0;
    }

    public void SetCombt(string text) => Self.Child("combt")?.Text = text;

    public void SetStageName(string text) => Self.Child("stageName")?.Text = text;

    public void SetPoint(long points) => Self.Child("point")?.Text = points.ToString(CultureInfo.InvariantCulture);
}

[Event(EventNames.OnPvp3V3RankListRefresh)]
public sealed class OnPvp3V3RankListRefresh : AEvent
{
    /// <summary>
    /// Redraws through Refresh rather than OnShow, so no new ranking request is sent; with the
    /// window closed nothing happens.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<Pvp3V3RankInfoPad>()?.RankListRefresh();
}

[Event(EventNames.OnPvp3V3RankInfoPadRefresh)]
public sealed class OnPvp3V3RankInfoPadRefresh : AEvent<int>
{
    /// <summary>
    /// Only type 2 has an effect: it redraws the point rewards and their dot.
    /// </summary>
    public override void Run(int type) => GUIManager.Instance.GetActivePad<Pvp3V3RankInfoPad>()?.Refresh(type);
}

[Event(EventNames.OnPvp3V3RankListSetTeamPlayerInfoShow)]
public sealed class OnPvp3V3RankListSetTeamPlayerInfoShow : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<Pvp3V3RankInfoPad>()?.SetTeamPlayerInfoShow(1);
}
