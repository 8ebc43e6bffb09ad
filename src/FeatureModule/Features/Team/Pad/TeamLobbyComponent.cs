/*
 * Lets a player without a team pick a target, see its teams, and create, apply or search for one.
 * The choice is held in the shared TeamData as CurrentSelectSrcID and CurrentSelectSrcFather,
 * which the tree, the buttons and the team list all read. A click in the tree changes that choice,
 * requests the teams again and redraws from the data at hand; RefreshNearTeambyData redraws the
 * list when called again later. While a search runs, OnUpdate animates the matching button.
 */
namespace QKHF;

/// <summary>A team in the lobby's list, made anew for each row drawn.</summary>
public sealed class TeamLobbyRightInfo(team_info team)
{
    public string Name => team.lname;

    public string TargetDescribe => GameHelper.GetLanText(TeamSystem.Sheet, "team_srcid_" + team.ltpid);

    public string TargetLevelDescribe => TeamLobbyComponent.LevelRange(team.lSrcMinlevel, team.lSrcMaxlevel);

    public uint CurrentNumber => team.curcnt;

    /// <summary>
    /// The size limit comes from the team's target, not from the team's own data, and the count
    /// text, progress bar and apply button all depend on it.
    /// </summary>
    public int MaxNumber => GameDataManager.teamPadData.GetTeamNum((int)team.ltpid);

    public team_info TeamInfo => team;
}

/// <summary>The lobby: the target tree, the teams of the chosen target on the map, creating, applying and matching.</summary>
public sealed class TeamLobbyComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const float MatchingStep = 0.5f;
    private const int MatchingSteps = 3;

    private readonly TeamPadViews.TeamLobby view = new(self);
    /// <summary>
    /// One helper serves all rows: RenderRow binds it to the row's icon before filling it in.
    /// </summary>
    private readonly HeadIconItem rowHead = new();
    private TeamTargetTree tree = null!;
    /// <summary>
    /// The time from which the next animation step may run, compared with Clock.Time.
    /// </summary>
    private float tempTime;
    private int tempIndex;
    private string _dontActiveTimeDes = "";

    private static TeamData Data => GameDataManager.teamPadData;

    private TeamPadViews.TeamLobby.RightParts Right => view.RightView;

    public override void Init()
    {
        base.Init();
        // Building needs the tree, which Init_BindingComponent creates, so it has to follow
        // base.Init.
        tree.Build();
    }

    protected override void Init_BindingComponent() =>
        tree = new TeamTargetTree(view.LeftView.ListTree, () => Data.CurrentSelectSrcID);

    protected override void InitLanguage() =>
        Right.RefreshTeamBtn.Title = GameHelper.GetLanText(TeamSystem.Sheet, "teamtxt45");

    protected override void InitEvent()
    {
        Right.CreationTeamBtn.Clicked.Set(Create);
        Right.MatchingTeamBtn.Clicked.Set(OnClickMatching);
        Right.RefreshTeamBtn.Clicked.Set(CServicesTeam.SendGetAllTeam);
        tree.Tree.Expanding = tree.OnExpand;
        tree.Tree.ItemClicked.Add(OnClickTree);
        Right.TeamList.Renderer = RenderRow;
    }

    public override void OnShow()
    {
        base.OnShow();
        MainGame.EventSystem.Run(EventNames.OnTeamPadSystem_SendGetAllTeamMsg);
        RefreshmatchingTeamBtnShow();
        RefreshTeamMatchingState();
        RefreshNearTeambyData();
    }

    public override void OnUpdate()
    {
        // Each step waits half a second and shows the next text: "matching1", "matching2",
        // "matching3", then the index returns to 0 and "matching1" follows again.
        if (!Data.IsMateState || Clock.Time < tempTime)
            return;

        tempTime = Clock.Time + MatchingStep;
        tempIndex++;
        Right.MatchingTeamBtn.Title = GameHelper.GetLanText(TeamSystem.Sheet, "matching" + tempIndex);
        if (tempIndex >= MatchingSteps)
            tempIndex = 0;
    }

    public void RefreshmatchingTeamBtnShow()
    {
        var inTeam = Data.SelfHasTeam;
        // Searching needs a definite target and no team, so the button is hidden for 0 and for the
        // default target.
        Right.MatchingTeamBtn.Visible = !inTeam && Data.CurrentSelectSrcID is not (0 or TeamData.DefaultSrc);
        // The same button creates a team or leads to the player's own. Set is used so that the
        // handler is replaced; both must not run on one click.
        Right.CreationTeamBtn.Clicked.Set(inTeam ? ToMyTeam : Create);
        Right.CreationTeamBtn.Title = GameHelper.GetLanText(TeamSystem.Sheet, inTeam ? "teamtxt52" : "teamtxt28");
    }

    private static void ToMyTeam() =>
        MainGame.EventSystem.Run(EventNames.OnTeamPad_TeamLobbyTeammateChange, eTeamType.Teammate);

    public void RefreshTeamMatchingState() =>
        Right.MatchingTeamBtn.Title = GameHelper.GetLanText(
            TeamSystem.Sheet,
            Data.IsMateState ? "teamtxt18" : "teamtxt50"
        );

    private void OnClickTree(UiEvent click)
    {
        // A click on something that is no tree node changes nothing.
        if (tree.Tree.NodeOf(click.Data as Widget) is not { } node)
            return;

        var level = PadDataManager.characterInfo.level;
        switch (node.Data)
        {
            case TeamLobbyLeftFatherInfo folder when node.Children.Count > 0:
                // Opening a folder picks its last goal that the player's level allows. With goals
                // at levels 30, 50 and 80 and a player at 60, the one at 50 is chosen. Goals whose
                // cell is not drawn are passed over.
                var open = node.Children.LastOrDefault(leaf =>
                    leaf.Cell is not null && leaf.Data is TeamLobbyLeftChile { Item.LEVEL: var need } && need <= level
                );
                if (open is { Data: TeamLobbyLeftChile chosen })
                {
                    (open.Cell as Button)?.Selected = true;
                    Data.CurrentSelectSrcID = chosen.SrcID;
                }

                // The folder is recorded even when none of its goals is within reach; the
                // previously selected goal then stays.
                Data.CurrentSelectSrcFather = folder.TypeID;
                break;
            // A folder without children stands for a single goal, so its own SRC_ID is taken.
            case TeamLobbyLeftFatherInfo single:
                Data.CurrentSelectSrcID = single.Items.SRC_ID;
                Data.CurrentSelectSrcFather = single.TypeID;
                break;
            case TeamLobbyLeftChile leaf:
                Data.CurrentSelectSrcFather = leaf.Item.TYPE;
                Data.CurrentSelectSrcID = leaf.SrcID;
                break;
            default:
                return;
        }

        // The tree's cells read the selection while they are drawn, so it is rendered again only
        // after the choice is stored.
        tree.Tree.RenderNodes();
        CServicesTeam.SendGetAllTeam();
        RefreshmatchingTeamBtnShow();
        RefreshNearTeambyData();
    }

    /// <summary>Selects a target and opens its folder.</summary>
    public void ResetTog(int srcID)
    {
        // The target is set first because the folder's name is built from CurrentSelectSrcFather
        // afterwards.
        Data.SetTeamSrc(srcID);
        tree.OpenFolderNamed($"{Data.CurrentSelectSrcFather}", firstOnlyElse: true);
    }

    private void Create()
    {
        var target = Data.CurrentSelectSrcID;
        // Opening time is tested before level. Within it, a target that is too high shows the
        // level it needs, and one without a row does nothing. Outside it, a dialog gives the
        // activity's own text, provided the target has an aim.
        if (Data.TeamIsOpenTime(target))
        {
            if (Data.TeamSrcIsOpen(target, out var row))
                CServicesTeam.SendCreateTeam(target, 0);
            else if (row is not null)
                GameHelper.ShowTip_OperationTipsText(
                    string.Format(GameHelper.GetLanText(TeamSystem.Sheet, "openlevel"), row.LEVEL)
                );
        }
        else if (TeamData.TeamAim(target) is { } aim)
        {
            _dontActiveTimeDes = GameHelper.GetLanText(TeamSystem.Sheet, "dontActiveTime_" + aim.ACTIVITY_ID);
            GameHelper.ShowTip_Dialog("", _dontActiveTimeDes, null, isShowCancel: false);
        }
    }

    private void OnClickMatching()
    {
        // During a search the same button ends it, with target 0 and false.
        if (Data.IsMateState)
        {
            CServicesTeam.SendMateToTeam(0, false);
            return;
        }

        var target = Data.CurrentSelectSrcID;
        // The first number of LEVEL_AREA is the lowest level admitted: with "40,60" a player at 39
        // sends nothing and one at 40 starts the search. A missing row, an empty text or a first
        // part that is no number also sends nothing.
        if (
            Data.IsTeamSrcContainerContains(target, out var row)
            && row.LEVEL_AREA.Length > 0
            && int.TryParse(row.LEVEL_AREA.Split(',')[0], out var lowest)
            && PadDataManager.characterInfo.level >= lowest
        )
            CServicesTeam.SendMateToTeam(target, true);
    }

    public void RefreshNearTeambyData()
    {
        var count = Data.GetCurrentSelectTeamDataList().Count;
        // An equal count can still mean different teams, so the rows are redrawn explicitly in
        // that case.
        if (count == Right.TeamList.Count)
            Right.TeamList.Refresh();
        else
            Right.TeamList.Count = count;
        Right.NoTeamTips.Visible = count == 0;
    }

    private void RenderRow(int index, Widget cell)
    {
        var teams = Data.GetCurrentSelectTeamDataList();
        // The list is read again for each row and may be shorter than when the count was set, so
        // an index past its end is ignored.
        if (index >= teams.Count)
            return;

        var info = new TeamLobbyRightInfo(teams[index]);
        var row = new TeamPadViews.TeamRow(cell);
        row.TeamName.Text = Markup.Escape(info.Name);
        row.TargetName.Text = info.TargetDescribe;
        row.TargetLevel.Text = info.TargetLevelDescribe;
        row.TeamProgressBar.Show(info.CurrentNumber, info.MaxNumber);
        row.TeamCount.Text = $"{info.CurrentNumber}/{info.MaxNumber}";
        if (rowHead.Init(row.HeadIconItem))
            rowHead.TeamInfo_SetData(info.TeamInfo);
        row.Apply.Visible = info.MaxNumber != info.CurrentNumber;
        // The leader's id is copied for the click handler, so the application goes to the team
        // drawn in this row even if the list changes before the click.
        var leader = info.TeamInfo.PlayerId;
        row.Apply.Clicked.Set(() => Apply(leader));
    }

    /// <summary>
    /// A player already in a team is asked first, and the application is sent only on confirmation;
    /// without a team it goes out at once.
    /// </summary>
    private static void Apply(long leader)
    {
        if (!Data.SelfHasTeam)
        {
            CServicesTeam.SendApplyJoinTeam(leader);
            return;
        }

        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText(TeamSystem.Sheet, "teamtxt61"),
            GameHelper.GetLanText(TeamSystem.Sheet, "teamtxt62"),
            () => CServicesTeam.SendApplyJoinTeam(leader)
        );
    }

    /// <summary>A level range, red where the player's level lies outside it.</summary>
    public static string LevelRange(int min, int max)
    {
        var text = Lv(min) + "-" + Lv(max);
        // Both ends belong to the range: for 40 to 60, levels 40 and 60 are green while 39 and 61
        // are red.
        var level = PadDataManager.characterInfo.level;
        var colour = level < min || level > max ? "E62E1B" : "4B9647";
        return $"[color=#{colour}]{text}[/color]";
    }

    public static string Lv(int level) => string.Format(GameHelper.GetLanText("common", "lvllimit"), level);
}
