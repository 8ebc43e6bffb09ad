namespace QKHF;

/// <summary>
/// Keeps the team state in step with the server: the full state, creation, joining and leaving, leader changes,
/// targets and the team list of the map. Its other files hold applications, invitations, following and members.
/// </summary>
public static partial class TeamSystem
{
    public const int DailyTaskSrc = 4001;
    public const string Sheet = "teaminfo";
    private const int TeamLooksOrigin = 90;
    private const int GuildLooksOrigin = 91;
    private const int PetTowerLooksOrigin = 101;
    private const int RecruitCooldown = 10;
    private const int RecruitChannel = 10;
    private const int TypeOfTeamTasks = 40;

    /// <summary>Runs once at the next target refresh: set by a create reply of origin 1.</summary>
    public static Action? AutoMateAc;

    /// <summary>The members in the order the server sent them.</summary>
    private static readonly List<team_teammate> _tempMate = [];

    private static TeamData Data => GameDataManager.teamPadData;

    private static MyTeamData Team => Data.CurrentTeamData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static void Tip(string key, params object?[] args)
    {
        var text = GameHelper.GetLanText(Sheet, key);
        GameHelper.ShowTip_OperationTipsText(args.Length == 0 ? text : string.Format(text, args));
    }

    private static void RefreshLeft(int kind) =>
        MainGame.EventSystem.Run(EventNames.OnMainPad_RefreshLeftComponet, 1, kind);

    private static void RefreshTargetTeamData(string what) =>
        MainGame.EventSystem.Run(EventNames.OnTeamPad_RefreshTargetTeamData, what);

    /// <summary>The full state of the player's team.</summary>
    public static void RefreshTeamData(S_REQ_TEAM_DATA msg)
    {
        Team.CheckBoxInvStatus = msg.AutoAgreeApply == 1;
        Team.LeaderFighterID = msg.FighterID;
        Team.TeamID = msg.TeamID;
        Me.teamid = (uint)msg.TeamID;

        _tempMate.Clear();
        Team.ListTeamData.Clear();
        Data.PlayetList.Clear();
        foreach (var player in msg.PlayerMsg)
        {
            var member = ToMember(player);
            member.vip = player.BasePlayerMsg?.VipLevel ?? 0;
            member.vipShow = player.BasePlayerMsg?.VipShow == 0;
            Data.PlayetList.Add(member.cid);
            _tempMate.Add(member);
        }

        RebuildMembers();
        RefreshTarget(msg.SrcID, msg.MinLevel, msg.MaxLevel);
        UpDateTeamPlayerNear();
        SendGetTeamModelShow();
        if (!Data.IsLeader && msg.SrcID == DailyTaskSrc)
            CServicesTeam.SendFollowSelf(1);
        if (Data.SelfHasTeam)
            MainGame.EventSystem.Run(EventNames.OnTeamPad_TeamLobbyTeammateChange, eTeamType.Teammate);
    }

    /// <summary>The member list: the leader first, then the others in server order.</summary>
    private static void RebuildMembers()
    {
        Team.ListTeamData.Clear();
        Team.ListTeamData.AddRange(_tempMate.Where(member => member.FighterId == Team.LeaderFighterID));
        Team.ListTeamData.AddRange(_tempMate.Where(member => member.FighterId != Team.LeaderFighterID));
    }

    public static team_teammate ToMember(TeamPlayerMsg player)
    {
        var basic = player.BasePlayerMsg ?? new BasePlayerMsg();
        return new team_teammate
        {
            cid = basic.PlayerID,
            carr = basic.Career,
            sex = (uint)basic.Gender,
            race = basic.Race,
            camp = (uint)basic.Camp,
            level = basic.Level,
            name = basic.Name,
            combat = basic.Combat,
            hp = basic.Hp,
            maxHp = basic.MaxHp,
            marryId = basic.MarryID,
            isRobot = false,
            online = player.State,
            FighterId = player.FighterID,
            havecustomhead = basic.PlayerCustomHeadShow == 1,
            headicon = basic.WearHeadShowID,
            headframe = basic.WearHeadShowFramID,
            isFollow = player.FollowState == 1,
        };
    }

    public static void RefreshTarget(int srcID, int minLevel, int maxLevel)
    {
        Data.CurrentSrcID = Team.TeamTargetID = srcID;
        Team.TeamTargetMinLevel = minLevel;
        Team.TeamTargetMaxLevle = maxLevel;
        if (AutoMateAc is { } pending)
        {
            AutoMateAc = null;
            pending();
        }

        RefreshTargetTeamData("RefreshTargetTeamData");
    }

    /// <summary>Marks the members whom the player cannot see.</summary>
    public static void UpDateTeamPlayerNear()
    {
        if (!Data.SelfHasTeam)
            return;

        var inView = Game.Scene?.RemotePlayerMgr?.DicViewInfo;
        foreach (var member in Team.ListTeamData)
            member.isNear = inView is null || !inView.ContainsKey(member.FighterId);
        RefreshLeft(0);
        RefreshTargetTeamData("RefreshSelfTeamMates");
    }

    public static void SendGetTeamModelShow()
    {
        if (Data.PlayetList.Count > 0)
            CServicesPlayer.SendSelectPlayerFacade(Data.PlayetList, TeamLooksOrigin);
    }

    public static void ResCreatTeam(S_CREATE_TEAM msg)
    {
        Team.TeamID = msg.TeamID;
        Me.teamid = (uint)msg.TeamID;
        if (Data.IsMateState)
            Data.MateState = 0;
        AutoSetTargetLevel(msg.Type);
        if (msg.SystemType == 1)
            AutoMateAc = () => SendTeamToMate(1);
        SendReqTeamData();
    }

    /// <summary>Sets the new team's level range to the whole of its target's, and posts its call where the type asks.</summary>
    public static void AutoSetTargetLevel(int srcId)
    {
        if (!Data.IsTeamSrcContainerContains(srcId, out var row) || LevelArea(row) is not { } area)
            return;

        var (left, right) = (area[0], Math.Max(area[0], area[3]));
        if (Data.AutoCallTeamTypes.Contains(row.TYPE))
            SendCallWord(srcId, left, right);
        SendChangeTeamInfo(srcId, left, right);
    }

    /// <summary>The four levels of a target's LEVEL_AREA, or none when it has fewer.</summary>
    public static int[]? LevelArea(Config_team_src row)
    {
        var parts = row.LEVEL_AREA.Split(',');
        if (parts.Length < 4)
            return null;

        var levels = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], out levels[i]))
                return null;
        return levels;
    }

    /// <summary>The recruitment line that a chat reader taps to apply to the player's team.</summary>
    public static string RecruitText(int srcid, int leftLv, int rightLv)
    {
        if (srcid is 0 or TeamData.DefaultSrc)
            return "";

        return GameHelper.GetLanText(Sheet, "team_srcid_" + srcid)
            + "  "
            + leftLv
            + " - "
            + rightLv
            + GameHelper.GetLanText(Sheet, "teamtxt7")
            + GameHelper.GetLanText(Sheet, "teamDes" + srcid)
            + $"<a href= 'ApplyTeam_{SystemManager.instance.cid}'>{GameHelper.GetLanText(Sheet, "teamtxt22")}</a>";
    }

    public static void SendCallWord(int srcid, int leftLv, int rightLv)
    {
        var text = RecruitText(srcid, leftLv, rightLv);
        Data.CallTeamCd = APP.Instance.timer.GetServerSeconds() + RecruitCooldown;
        PostRecruitment(text, RecruitChannel);
    }

    /// <summary>Posts a line with a link in a chat channel; the chat sends it.</summary>
    public static void PostRecruitment(string text, int channel) =>
        MainGame.EventSystem.Run(
            EventNames.OnSendMessage,
            new TalkMessage
            {
                Condition = text,
                MessageType = channel,
                IsLink = 1,
            }
        );

    public static void ChangeTeamInfoHandler(S_CHANGE_TEAM_INFO msg)
    {
        RefreshTarget(msg.SrcID, msg.MinLevel, msg.MaxLevel);
        if (Data.IsTeamSrcContainerContains(msg.SrcID, out var row))
            Tip("teamtxt56", TypeName(row.TYPE));
    }

    public static string TypeName(int type) =>
        GameHelper.GetLanText(Sheet, (type == TypeOfTeamTasks ? "towteam_typeid_" : "team_typeid_") + type);

    public static void SetCurrentMapAllTeam(S_GET_ALL_TEAM msg)
    {
        Data.ListMapAllTeamData.Clear();
        Data.MateState = msg.MateState;
        for (var i = 0; i < msg.LeaderMsg.Count; i++)
        {
            var leader = msg.LeaderMsg[i];
            Data.ListMapAllTeamData.Add(
                new team_info
                {
                    tid = (uint)At(msg.TeamID, i),
                    PlayerId = leader.PlayerID,
                    lname = leader.PlayerName,
                    curcnt = (uint)leader.TeamNum,
                    llevel = (uint)leader.Level,
                    lcarr = (uint)leader.Career,
                    lsex = (uint)leader.Sex,
                    race = leader.Race,
                    ltpid = (uint)At(msg.SrcID, i),
                    lSrcMaxlevel = At(msg.MaxLevel, i),
                    lSrcMinlevel = At(msg.MinLevel, i),
                    IsCustom = leader.PlayerCustomHeadShow == 1,
                    HeadID = leader.WearHeadShowID,
                    FrameID = leader.WearHeadShowFramID,
                }
            );
        }

        Data.ListMapAllTeamData.Sort((a, b) => b.tid.CompareTo(a.tid));
        MainGame.EventSystem.Run(EventNames.OnTeamPad_RefreshNearTeambyData);
    }

    private static int At(IList<int> values, int index) => index < values.Count ? values[index] : 0;

    public static void LeaveTeam(int flag)
    {
        Team.Clear();
        Data.MateState = 0;
        Data.TeamMateState = 0;
        Data.CurrentSelectSrcFather =
            Data.CurrentSelectSrcID =
            Data.CurrentSrcID =
            Data.PlayerAutoTargetID =
                TeamData.DefaultSrc;
        Data.OpenInstanceData.confirmNum = 0;
        Data.OpenInstanceData.playerId.Clear();
        EndReadyCheck();
        MainGame.EventSystem.Run(EventNames.OnTeamPad_TeamLobbyTeammateChange, eTeamType.TeamLobby);
        Tip("teamtxt54");
        RefreshLeft(0);
        MainGame.EventSystem.Run(EventNames.MainPadDown_RefreshTeamApplyShow);
    }

    /// <summary>
    /// The ready check of a team copy belongs to the team: one who is no longer in it is not asked to go in with it, so
    /// his window closes rather than count down and answer for him, and no change of map brings it back.
    /// </summary>
    private static void EndReadyCheck()
    {
        if (Data.CloseEnterMapSureWindowTime == 0)
            return;

        Data.CloseEnterMapSureWindowTime = 0;
        if (TeamWindowPad.lastOpenType == TeamWindowPad.ReadyWindow)
            GUIManager.Instance.ClosePad("TeamWindowPad");
    }

    /// <summary>Applies the looks of team members (origin 90) and of guild members (91).</summary>
    public static void SetMateFacade(S_SELECT_PLAYER_FACADE msg)
    {
        if (msg.From == PetTowerLooksOrigin)
            return;

        SetPlayerStyle(Data.AllMateFacadeContainer, msg);
        if (msg.From == GuildLooksOrigin)
            MainGame.EventSystem.Run(EventNames.OnTabPad_Player_RefreshMode);
        if (msg.From != TeamLooksOrigin)
            return;

        SetPlayerStyle(Team.MateFacadeContainer, msg);
        foreach (var id in msg.PlayerIDList)
        {
            if (Team.ListTeamData.Find(member => member.cid == id) is { } member)
                MainGame.EventSystem.Run(EventNames.OnTeamPad_RefreshSingleMode, member);
        }
    }

    private static void SetPlayerStyle(
        Dictionary<long, Dictionary<eModelPositionType, int>> looks,
        S_SELECT_PLAYER_FACADE msg
    )
    {
        for (var i = 0; i < msg.PlayerIDList.Count && i < msg.FacadeMsglist.Count; i++)
        {
            var id = msg.PlayerIDList[i];
            looks[id] = TeamData.GetPlayerDefaultStyle(looks.GetValueOrDefault(id));
            TeamData.InitPlayerStyle(msg.FacadeMsglist[i], looks[id], CareerOf(id));
        }
    }

    /// <summary>The career of a teammate or a guild member whose looks have come, for his tail; 0 when unknown.</summary>
    private static int CareerOf(long playerId) =>
        Team.ListTeamData.Find(member => member.cid == playerId)?.carr
        ?? GameDataManager.newClanData.MyGuildData.guildPlayerList.Find(member => member.PlayerID == playerId)?.Career
        ?? 0;
}
