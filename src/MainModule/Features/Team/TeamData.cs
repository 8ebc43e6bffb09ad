namespace QK;

// TODO(Team): the feature's state and rules.
/// <summary>Holds the player's team and its members.</summary>
public partial class TeamData
{
    // TODO(Team): whether the player leads its team.
    public bool IsLeader => false;

    // TODO(Team): whether the player is in a team.
    public bool SelfHasTeam => false;

    public int CurrentSelectSrcID { get; set; }

    // TODO(Team): whether the character may form a team for that source.
    public bool TeamSrcIsOpen(int srcId, out Config_team_src? source)
    {
        source = null;
        return false;
    }

    // TODO(Team): whether the leader is near enough to follow.
    public bool IsFollowerDistance() => false;

    // TODO(Team): whether that player is in the team.
    public bool IsTeammate(string fighterId) => false;
}
