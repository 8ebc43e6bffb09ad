namespace QK;

/// <summary>The player's current team: its target, its leader, its members and its applicants.</summary>
public sealed class MyTeamData
{
    public const int DefaultTarget = 1001;

    public int TeamID;
    public int TeamTargetID = DefaultTarget;
    public int TeamTargetMinLevel;
    public int TeamTargetMaxLevle;
    public string LeaderFighterID = "";
    public Dictionary<long, Dictionary<eModelPositionType, int>> MateFacadeContainer = [];
    public List<team_teammate> ApplyTeamMate = [];

    /// <summary>The leader's call to follow is on.</summary>
    public int FollowTeamLeaderState { get; set; }

    /// <summary>The player follows the leader.</summary>
    public int FollowState { get; set; }

    public int TeamMateState { get; set; }

    /// <summary>Applications are accepted automatically.</summary>
    public bool CheckBoxInvStatus { get; set; } = true;

    public int TeamTaskCurrentCount { get; set; }

    /// <summary>The members, leader first.</summary>
    public List<team_teammate> ListTeamData { get; set; } = [];

    /// <summary>Leaves the team; the auto-accept switch keeps its state.</summary>
    public void Clear()
    {
        TeamTaskCurrentCount = 0;
        TeamID = 0;
        TeamTargetID = DefaultTarget;
        TeamTargetMinLevel = TeamTargetMaxLevle = 0;
        FollowTeamLeaderState = FollowState = TeamMateState = 0;
        LeaderFighterID = "";
        ListTeamData.Clear();
        MateFacadeContainer.Clear();
        ApplyTeamMate.Clear();
        PadDataManager.characterInfo.teamid = 0;
    }
}
