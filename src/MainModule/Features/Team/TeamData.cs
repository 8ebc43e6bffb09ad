using System.Diagnostics.CodeAnalysis;

namespace QK;

/// <summary>
/// Holds the player's team and its members, the teams and players around, the chosen targets, the matching and follow
/// states and the ready check of a team copy. The team system writes it from the server's messages.
/// </summary>
public partial class TeamData
{
    public const int DefaultSrc = MyTeamData.DefaultTarget;
    public const int DefaultTeamSize = 5;

    public enum TeamPvpType
    {
        PVP_1V1 = 1,
        PVP_3V3 = 2,
        PVP_3V3TRANS = 3,
    }

    /// <summary>Server seconds at which the team copy's ready check ends; 0 when none runs.</summary>
    public int CloseEnterMapSureWindowTime;
    public int CreateTeamLv = 25;
    public int CurrentSelectSrcFather = DefaultSrc;
    public int CurrentSrcID = DefaultSrc;
    public int PlayerAutoTargetID = DefaultSrc;

    /// <summary>Server seconds until which the recruit call cools down.</summary>
    public int CallTeamCd;

    /// <summary>
    /// Game time of the last invitation sent from a player's card; none yet at first, so that the first invitation of
    /// a run is not held back in the game's first seconds.
    /// </summary>
    public float InviteJoinCD = float.NegativeInfinity;
    public OpenOpenInstanceData OpenInstanceData = new();
    private int mateState;
    private int teamMateState;
    public MyTeamData CurrentTeamData = new();
    public List<team_join_reqs> NearByPlayerData = [];

    /// <summary>The friends that may be invited; one list shared by both of its fillers.</summary>
    public List<msg_buddy> CanInviteFriendList = [];

    /// <summary>The targets grouped by their TYPE, types in the order they first occur.</summary>
    public Dictionary<int, List<Config_team_src>>? TeamConfig;
    public List<int> AutoCallTeamTypes = [];
    public Dictionary<uint, int>? TeamNumDic;
    public Dictionary<long, Dictionary<eModelPositionType, int>> AllMateFacadeContainer = [];

    public int CurrentSelectSrcID { get; set; } = DefaultSrc;

    public bool IsCheckVibrate { get; set; } = true;

    /// <summary>The teams on the current map, team id descending.</summary>
    public List<team_info> ListMapAllTeamData { get; } = [];

    /// <summary>The members' player ids in server order, for the looks request.</summary>
    public List<long> PlayetList { get; } = [];

    /// <summary>The player's own matching for a team: 1 running, 0 not.</summary>
    public int MateState
    {
        get => mateState;
        set
        {
            mateState = value;
            Game.EventSystem.Run(EventNames.OnTeamPad_RefresMatchingState, "OnTeamPad_RefreshMatchingTeamState");
        }
    }

    /// <summary>The team's matching for new members: 1 running, 0 not.</summary>
    public int TeamMateState
    {
        get => teamMateState;
        set
        {
            teamMateState = value;
            Game.EventSystem.Run(EventNames.OnTeamPad_RefresMatchingState, "OnTeamPad_RefreshMatchingTeammateState");
        }
    }

    public bool IsMateState => mateState != 0;

    public bool IsTeamMateState => teamMateState != 0;

    public bool SelfHasTeam => CurrentTeamData.ListTeamData.Count > 0;

    public string CaptainFighterID => CurrentTeamData.LeaderFighterID;

    public bool IsLeader => IsCaptain();

    public bool IsFollowState => CurrentTeamData.FollowState != 0;

    public bool IsCallFollowState => CurrentTeamData.FollowTeamLeaderState != 0;

    public bool HaveCreateTeamLv => PadDataManager.characterInfo.level >= CreateTeamLv;

    public bool CheckBoxInvStatus
    {
        get => CurrentTeamData.CheckBoxInvStatus;
        set => CurrentTeamData.CheckBoxInvStatus = value;
    }

    public int TeamPlayerNumber() => CurrentTeamData.ListTeamData.Count;

    public bool IsCaptain() =>
        SelfHasTeam && CaptainFighterID.Length > 0 && CaptainFighterID == PadDataManager.characterInfo.fighterId;

    public bool IsTeammate(string fighterId) =>
        SelfHasTeam && CurrentTeamData.ListTeamData.Exists(member => member.FighterId == fighterId);

    /// <summary>The team size of a target; 5 when the table is not built or lacks it.</summary>
    public int GetTeamNum(int srcId) =>
        TeamNumDic is not null && TeamNumDic.TryGetValue((uint)srcId, out var size) ? size : DefaultTeamSize;

    /// <summary>Whether a copy is entered by a party of two (its team target's size), as the couple's crypt is.</summary>
    public bool IsCopyForTwo(int instanceId) =>
        LoadConfigManager.teamAimContainer?.dict.GetValueOrDefault(instanceId) is { } aim
        && GetTeamNum(aim.SRC_ID) == 2;

    public bool IsTeamSrcContainerContains(int srcID, [NotNullWhen(true)] out Config_team_src? row)
    {
        row = LoadConfigManager.TeamSrcContainer?.dict.GetValueOrDefault(srcID);
        return row is not null;
    }

    /// <summary>Whether the target exists and the player's level reaches it.</summary>
    public bool TeamSrcIsOpen(int srcId, out Config_team_src? source) =>
        IsTeamSrcContainerContains(srcId, out source) && PadDataManager.characterInfo.level >= source.LEVEL;

    /// <summary>The copy that a team of this target enters; 0 for none.</summary>
    public int GetInstanceIDBySrc(int srcid) => TeamAim(srcid)?.INSTANCE ?? 0;

    /// <summary>False only when the target waits for an activity that is not open.</summary>
    public bool TeamIsOpenTime(int teamSrcId) =>
        TeamAim(teamSrcId) is not { ACTIVITY_ID: > 0 } aim || ActivityIsOpen(aim.ACTIVITY_ID);

    private static bool ActivityIsOpen(int activityId) => GameDataManager.activitiesData.ActiveIsOpen(activityId);

    public static Config_team_aim? TeamAim(int srcId) =>
        LoadConfigManager.teamAimContainer?.dictSrc.GetValueOrDefault(srcId);

    /// <summary>The main player counts as following when it stands within √10 of the leader.</summary>
    public bool IsFollowerDistance()
    {
        const float FollowDistanceSquared = 10f;
        if (
            CaptainFighterID.Length == 0
            || Game.Scene?.RemotePlayerMgr is not { } players
            || Game.Scene.MainPlayerEntity is not { } hero
            || players.GetPlayerByFid(CaptainFighterID) is not { } leader
        )
            return false;

        var (dx, dz) = (leader.Position.X - hero.Position.X, leader.Position.Z - hero.Position.Z);
        return dx * dx + dz * dz <= FollowDistanceSquared;
    }

    /// <summary>The teams of the map list for the target chosen in the lobby.</summary>
    public List<team_info> GetCurrentSelectTeamDataList()
    {
        var list = new List<team_info>();
        foreach (var team in ListMapAllTeamData)
        {
            if (
                team.ltpid == CurrentSelectSrcID
                && team.tid != 0
                && team.tid != CurrentTeamData.TeamID
                && !list.Exists(taken => taken.tid == team.tid)
            )
                list.Add(team);
        }

        return list;
    }

    /// <summary>Selects a target in the lobby, and its folder when its type holds two or more targets.</summary>
    public void SetTeamSrc(int srcID)
    {
        if (IsTeamSrcContainerContains(srcID, out var row) && TeamConfig?.GetValueOrDefault(row.TYPE) is { } siblings)
            CurrentSelectSrcFather = siblings.Count < 2 ? srcID : row.TYPE;
        CurrentSelectSrcID = srcID;
    }

    public void DefaultSrcID() => CurrentSelectSrcFather = CurrentSelectSrcID = DefaultSrc;

    public void InitData()
    {
        InitConfigTeamNum();
        if (TeamConfig is null)
            InitTeamConfig();
    }

    public void InitConfigTeamNum()
    {
        if (TeamNumDic is not null || LoadConfigManager.GetGeneralConfig("pvp_team_num") is not { } constant)
            return;

        TeamNumDic = [];
        foreach (var pair in constant.VALUE.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(',');
            if (parts.Length >= 2 && uint.TryParse(parts[0], out var src) && int.TryParse(parts[1], out var size))
                TeamNumDic.TryAdd(src, size);
        }
    }

    public Dictionary<int, List<Config_team_src>> InitTeamConfig()
    {
        if (TeamConfig is not null)
            return TeamConfig;

        TeamConfig = [];
        foreach (var row in LoadConfigManager.TeamSrcContainer?.list ?? [])
        {
            if (!TeamConfig.TryGetValue(row.TYPE, out var rows))
                TeamConfig[row.TYPE] = rows = [];
            rows.Add(row);
        }

        return TeamConfig;
    }

    public void InitAutoCallTeamTypes()
    {
        AutoCallTeamTypes.Clear();
        if (LoadConfigManager.GetGeneralConfig("AutoCallteam") is { } constant)
            foreach (var type in constant.VALUE.Split(',', StringSplitOptions.RemoveEmptyEntries))
                if (int.TryParse(type, out var value))
                    AutoCallTeamTypes.Add(value);
    }

    /// <summary>Refills the friends who are online, in no team and within the team's level range.</summary>
    public List<msg_buddy> GetFriendList()
    {
        CanInviteFriendList.Clear();
        var (min, max) = (CurrentTeamData.TeamTargetMinLevel, CurrentTeamData.TeamTargetMaxLevle);
        foreach (var friend in GameDataManager.friendData.GetOnlineFriends())
        {
            if (friend.online == 1 && friend.TeamNum < 1 && friend.lvl >= min && friend.lvl <= max)
                CanInviteFriendList.Add(CopyOf(friend));
        }

        return CanInviteFriendList;
    }

    /// <summary>Refills the online friends who are in no fixed team of the player-versus-player modes.</summary>
    public List<msg_buddy> GetPvpTeamFriendList()
    {
        CanInviteFriendList.Clear();
        foreach (var friend in GameDataManager.friendData.GetOnlineFriends())
        {
            if (friend.warId < 1)
                CanInviteFriendList.Add(CopyOf(friend));
        }

        return CanInviteFriendList;
    }

    private static msg_buddy CopyOf(msg_buddy friend) =>
        new()
        {
            fcid = friend.fcid,
            carr = friend.carr,
            sex = friend.sex,
            race = friend.race,
            lvl = friend.lvl,
            name = friend.name,
            headframe = friend.headframe,
            headicon = friend.headicon,
            Combat = friend.Combat,
            type = friend.type,
            TeamNum = friend.TeamNum,
            carrlvl = friend.carrlvl,
            camp = friend.camp,
        };

    /// <summary>
    /// Refills the players in view whom the leader may invite: in no team and within the level range. Those listed
    /// before keep their order and newcomers come after them, so a row does not move under the pointer when somebody
    /// walks into view while the invite window shows.
    /// </summary>
    public List<team_join_reqs> GetNearbyData()
    {
        var before = NearByPlayerData.Select(player => player.cid).ToList();
        NearByPlayerData.Clear();
        if (Game.Scene?.RemotePlayerMgr is not { } players)
            return NearByPlayerData;

        var (min, max) = (CurrentTeamData.TeamTargetMinLevel, CurrentTeamData.TeamTargetMaxLevle);
        foreach (var player in players.DicViewInfo.Values)
        {
            if (
                player.playerid == PadDataManager.characterInfo.playerid
                || IsTeammate(player.fighterId)
                || player.teamid != 0
                || player.level < min
                || player.level > max
            )
                continue;

            NearByPlayerData.Add(
                new team_join_reqs
                {
                    sameteam = 2,
                    cid = player.playerid,
                    level = player.level,
                    name = player.name,
                    carr = (uint)player.CAREER,
                    sex = (uint)player.sex,
                    race = player.race,
                    carrlvl = (uint)player.ZzLevel,
                    type = 2,
                    camp = player.camp,
                }
            );
        }

        if (before.Count > 0)
        {
            var steady = NearByPlayerData
                .OrderBy(player => before.IndexOf(player.cid) is var place and >= 0 ? place : int.MaxValue)
                .ToList();
            NearByPlayerData.Clear();
            NearByPlayerData.AddRange(steady);
        }

        return NearByPlayerData;
    }
}
