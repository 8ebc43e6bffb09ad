namespace QK;

/// <summary>One team of the list of fixed teams, with its members leader first.</summary>
public sealed class PvpTeamInfo
{
    public PvpTeamMsg teamInfo = new();
    public List<PvpTeamPlayerMsg> pvpTeamPlayerMsgs = [];
}

/// <summary>Holds the player's fixed team for the three-against-three arena, the list of teams and the invitations.</summary>
public partial class PvpTeamData
{
    public PvpTeamMsg? myPvpTeamData;
    public List<PvpTeamPlayerMsg> pvpTeamPlayerMsgs = [];
    public List<PvpTeamInfo> PvpTeamList = [];
    public List<PvpTeamPlayerAppInvMsg> PvpTeamApplyList = [];
    public List<long> InvitePlayerList = [];
    public List<PvpTeamPlayerMsg> checkPvpTeamPlayerMsgs = [];
    public int AutoAgreeTeam;
    public int pagMaxNum = 100;
    public int allPage = 1;
    public bool IsShowInviteTip = true;
    public bool IsShowApplyTip = true;
    public List<PvpTeamInfo> findTeamList = [];

    /// <summary>The player was taken into a team whose name was not at hand; the next team answer names it.</summary>
    public bool joinedUnnamed;

    private static long MyId => PadDataManager.characterInfo.playerid;

    public bool IsHavePvpTeam => myPvpTeamData is not null;

    public bool IsPvpTeamLeader => myPvpTeamData is { } team && team.PlayerID == MyId;

    public bool IsApplyInTeam(long teamId) =>
        PvpTeamList.Find(team => team.teamInfo.PvpTeamID == teamId) is { } found
        && found.teamInfo.AppPlayerList.Contains(MyId);

    public bool IsInvitePlayer(long playerId) => InvitePlayerList.Contains(playerId);

    public void ClearInvitePlayer() => InvitePlayerList.Clear();

    /// <summary>The teams of the page held whose name contains the text.</summary>
    public List<PvpTeamInfo> GetFindPvpTeam(string name)
    {
        findTeamList.Clear();
        findTeamList.AddRange(PvpTeamList.Where(team => team.teamInfo.Name.Contains(name, StringComparison.Ordinal)));
        return findTeamList;
    }
}
