/*
 * Passes server answers to PvpTeamSystem's handlers and checks the PvpTeamData they fill and the
 * tips they show. The list answer fills the page of teams, and later answers about applications
 * look their team up there; the player's own team is kept apart from that page. The constructor
 * puts the test's data into GameDataManager before a handler runs, and Dispose leaves an empty
 * object behind.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Pvp;

/// <summary>The fixed teams' answers: member and team order, pages, applications, joins and leaving.</summary>
public sealed class PvpTeamSystemTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly PvpTeamData data = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the spy starts to listen after the engine is
    /// made and before a test sends its first answer.
    /// </summary>
    private readonly List<string> tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);

    public PvpTeamSystemTests() => GameDataManager.pvpTeamData = data;

    public void Dispose()
    {
        GameDataManager.pvpTeamData = new PvpTeamData();
        engine.Dispose();
    }

    private static long Me => PadDataManager.characterInfo.playerid;

    private static PvpTeamMsg Team(long id, string name, long leader, long combat, params long[] members)
    {
        var team = new PvpTeamMsg
        {
            PvpTeamID = id,
            Name = name,
            PlayerID = leader,
            Combat = combat,
        };
        // Members go in as given, so a test can place the leader in the middle or at the end and
        // see the handler move him.
        team.PvpTeamPlayerMsg.AddRange(members.Select(member => new PvpTeamPlayerMsg { PlayerID = member }));
        return team;
    }

    /// <summary>
    /// Size is the number of teams in all, not of those sent, which are four in each case. A page
    /// holds 100, rounded up: 100 teams fill one page and 101 need two.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    public void The_list_puts_the_leader_first_the_smaller_teams_first_the_stronger_among_equals_and_counts_pages(
        int size,
        int pages
    )
    {
        var answer = new S_GET_ALL_PVP_TEAM_LIST { Size = size };
        answer.PvpTeamList.Add(Team(1, "Three", 12, 900, 11, 12, 13));
        answer.PvpTeamList.Add(Team(2, "One", 21, 100, 21));
        answer.PvpTeamList.Add(Team(3, "Weak pair", 31, 200, 31, 32));
        answer.PvpTeamList.Add(Team(4, "Strong pair", 42, 800, 41, 42));

        PvpTeamSystem.SGetAllPvpTeamListHandler(answer);

        // "Three" has the highest combat, 900, and still comes last, because size is compared
        // first; combat decides just between the two pairs, 800 before 200.
        Assert.Equal(["One", "Strong pair", "Weak pair", "Three"], data.PvpTeamList.Select(team => team.teamInfo.Name));
        // Leader 12 moves to the front, and 11 and 13 keep their order behind him.
        Assert.Equal([12L, 11, 13], data.PvpTeamList[3].pvpTeamPlayerMsgs.Select(member => member.PlayerID));
        Assert.Equal(pages, data.allPage);
    }

    [Fact]
    public void An_application_marks_its_team_once_and_one_for_a_team_off_the_page_only_tells_it_is_sent()
    {
        var answer = new S_GET_ALL_PVP_TEAM_LIST { Size = 1 };
        answer.PvpTeamList.Add(Team(1, "Moonblades", 5, 100, 5));
        PvpTeamSystem.SGetAllPvpTeamListHandler(answer);

        PvpTeamSystem.SPvpTeamJoinHandler(new S_PVP_TEAM_JOIN { Rlt = 0, PvpTeamID = 1 });
        PvpTeamSystem.SPvpTeamJoinHandler(new S_PVP_TEAM_JOIN { Rlt = 0, PvpTeamID = 1 });
        PvpTeamSystem.SPvpTeamJoinHandler(new S_PVP_TEAM_JOIN { Rlt = 0, PvpTeamID = 9 });

        // The second answer for team 1 must not add the player again, and team 9 is not on the
        // page, so there is nothing to mark. A tip is shown for all three.
        Assert.Equal([Me], data.PvpTeamList[0].teamInfo.AppPlayerList);
        Assert.Equal(3, tips.Count);
    }

    [Fact]
    public void An_applicant_taken_in_is_told_the_team_s_name_from_the_list_or_else_from_his_next_team_answer()
    {
        var answer = new S_GET_ALL_PVP_TEAM_LIST { Size = 1 };
        answer.PvpTeamList.Add(Team(1, "Moonblades", 5, 100, 5));
        PvpTeamSystem.SGetAllPvpTeamListHandler(answer);
        var taken = new S_PVP_TEAM_DEAL_APP
        {
            PlayerID = Me,
            PlayerName = "Rowan",
            Flag = 1,
            PvpTeamID = 1,
        };

        PvpTeamSystem.SPvpTeamDealAppHandler(taken);
        // Team 1 is on the page, so its name is found at once, and the tip names the team and not
        // the applicant.
        Assert.Contains("Moonblades", Assert.Single(tips));
        Assert.DoesNotContain("Rowan", tips[0]);

        // Team 2 is not on the page. No tip can name it yet, so it waits until the team's own
        // answer brings the name.
        taken.PvpTeamID = 2;
        PvpTeamSystem.SPvpTeamDealAppHandler(taken);
        Assert.Single(tips);
        PvpTeamSystem.SGetPvpTeamHandler(new S_GET_PVP_TEAM { PvpTeamMsg = Team(2, "Sunwards", 5, 100, 5, Me) });
        // The first answer has used up the waiting tip; the same answer again must stay silent.
        PvpTeamSystem.SGetPvpTeamHandler(new S_GET_PVP_TEAM { PvpTeamMsg = Team(2, "Sunwards", 5, 100, 5, Me) });
        Assert.Equal(2, tips.Count);
        Assert.Contains("Sunwards", tips[1]);
    }

    [Fact]
    public void Leaving_clears_the_own_team_its_applications_and_invitations_but_keeps_the_list()
    {
        var answer = new S_GET_ALL_PVP_TEAM_LIST { Size = 1 };
        answer.PvpTeamList.Add(Team(1, "Moonblades", Me, 100, 7, Me));
        PvpTeamSystem.SGetAllPvpTeamListHandler(answer);
        PvpTeamSystem.SGetPvpTeamHandler(new S_GET_PVP_TEAM { PvpTeamMsg = Team(1, "Moonblades", Me, 100, 7, Me) });
        // The own team's members are put in order like those on the page: 7 was sent first, but
        // the leader leads.
        Assert.Equal([Me, 7L], data.pvpTeamPlayerMsgs.Select(member => member.PlayerID));
        PvpTeamSystem.SInviteJoinPvpTeamHandler(new S_INVITE_JOIN_PVP_TEAM { InviteePlayerID = 8 });
        // Inviting the same player twice keeps one entry.
        PvpTeamSystem.SInviteJoinPvpTeamHandler(new S_INVITE_JOIN_PVP_TEAM { InviteePlayerID = 8 });
        Assert.Equal([8L], data.InvitePlayerList);
        data.PvpTeamApplyList.Add(new PvpTeamPlayerAppInvMsg { PlayerID = 9 });

        // The one who quits is the player himself, which is why the whole own team goes and not
        // just one member.
        PvpTeamSystem.SPvpTeamQuitHandler(new S_PVP_TEAM_QUIT { PlayerID = Me });

        Assert.Null(data.myPvpTeamData);
        Assert.Empty(data.pvpTeamPlayerMsgs);
        Assert.Empty(data.PvpTeamApplyList);
        Assert.Empty(data.InvitePlayerList);
        Assert.Single(data.PvpTeamList);
    }
}
