/*
 * Checks how TeamData reads team targets, sizes and opening times, filters the lobby's teams,
 * tracks leadership, and fills in the parts of a player's look. The constructor builds the tables
 * and sets the player's level, fighter id and the server clock. Fresh then makes a TeamData and
 * calls InitData, so a test that swaps a table does so before calling Fresh.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Team;

public sealed class TeamDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public TeamDataTests()
    {
        LoadConfigManager.TeamSrcContainer = TableWriter.Build<Config_team_srcContainer>(
            "SRC_ID TYPE LEVEL_AREA LEVEL",
            "1001 1 1,10,50,100 1",
            "2001 2 10,20,50,60 10",
            "2002 2 30,40,70,80 30",
            "3001 3 20,30,60,90 40"
        );
        LoadConfigManager.teamAimContainer = TableWriter.Build<Config_team_aimContainer>(
            "INSTANCE SRC_ID ACTIVITY_ID",
            "31101 2001 0",
            "31102 2002 7"
        );
        // Target 2001 stands twice, with 3 and then 4, to show that the first pair wins. Target
        // 1001 is not listed and gets 5.
        LoadConfigManager.generalContainer = TableWriter.Build<Config_generalContainer>(
            "KEY VALUE",
            "pvp_team_num 2001,3;4001,3;2001,4"
        );
        // The target of activity 7 opens with it, which runs all day; activity 8 wants a higher level.
        LoadConfigManager.DailyActivityContainer = TableWriter.Build<Config_daily_activityContainer>(
            "ACTIVITY_ID LEVEL START_HOUR START_MIN END_HOUR END_MIN DATE",
            "7 1 0 0 23 59 1,2,3,4,5,6,7",
            "8 99 0 0 23 59 1,2,3,4,5,6,7"
        );
        PadDataManager.characterInfo.level = 30;
        PadDataManager.characterInfo.fighterId = "me";
        // A Monday noon on the server's clock, which the activities' windows are read against.
        var timer = APP.Instance.timer;
        // The factor turns seconds into milliseconds, and the long literal keeps the product in 64
        // bits.
        timer.SetServerTime(timer.createByYMDHMS(2027, 1, 4, 12) * 1000L);
    }

    public void Dispose() => engine.Dispose();

    private static TeamData Fresh()
    {
        var teams = new TeamData();
        teams.InitData();
        return teams;
    }

    [Theory]
    [InlineData(2001, 3)]
    [InlineData(4001, 3)]
    [InlineData(1001, 5)]
    public void A_target_s_team_size_comes_from_its_first_pair(int target, int size) =>
        Assert.Equal(size, Fresh().GetTeamNum(target));

    /// <summary>
    /// The folder is the row's TYPE. Type 2 holds 2001 and 2002, so its number becomes the father;
    /// types 1 and 3 hold one target each, which then stands as its own father.
    /// </summary>
    [Theory]
    [InlineData(1001, 1001)]
    [InlineData(2001, 2)]
    [InlineData(2002, 2)]
    [InlineData(3001, 3001)]
    public void Choosing_a_target_chooses_its_folder_only_when_the_folder_holds_two(int target, int father)
    {
        var teams = Fresh();
        teams.SetTeamSrc(target);
        Assert.Equal((target, father), (teams.CurrentSelectSrcID, teams.CurrentSelectSrcFather));
        Assert.Equal([1, 2, 3], teams.TeamConfig!.Keys);
    }

    [Theory]
    [InlineData(2002, true, 31102)]
    [InlineData(3001, false, 0)]
    [InlineData(9999, false, 0)]
    public void A_target_opens_by_level_and_leads_to_its_copy(int target, bool open, int instance)
    {
        // Level 30 just meets the LEVEL of 2002 but not the 40 of 3001. Target 9999 has no row, so
        // it is closed and the row comes out null. A target without an aim row leads to copy 0.
        var teams = Fresh();
        Assert.Equal(open, teams.TeamSrcIsOpen(target, out var row));
        Assert.Equal(target == 9999, row is null);
        Assert.Equal(instance, teams.GetInstanceIDBySrc(target));
        // The time check is apart from the level check: a target tied to no activity counts as
        // open, even 9999, which does not exist.
        Assert.True(teams.TeamIsOpenTime(target));
    }

    [Fact]
    public void A_target_that_waits_for_an_activity_is_closed_while_the_activity_is()
    {
        // Activity 8 runs at the same hours as 7, so only its LEVEL of 99 against the player's 30
        // closes the target.
        LoadConfigManager.teamAimContainer = TableWriter.Build<Config_team_aimContainer>(
            "INSTANCE SRC_ID ACTIVITY_ID",
            "31102 2002 8"
        );
        Assert.False(Fresh().TeamIsOpenTime(2002));
    }

    [Fact]
    public void The_lobby_lists_the_chosen_target_s_teams_but_not_the_own_nor_repeats()
    {
        var teams = Fresh();
        // Of the six teams below, 8 has another target, 7 is the player's own, 0 has no usable id
        // and the second 9 is a repeat. That leaves 9 and 5, in the order they came.
        teams.CurrentSelectSrcID = 2001;
        teams.CurrentTeamData.TeamID = 7;
        teams.ListMapAllTeamData.AddRange([
            new team_info { tid = 9, ltpid = 2001 },
            new team_info { tid = 8, ltpid = 1001 },
            new team_info { tid = 7, ltpid = 2001 },
            new team_info { tid = 9, ltpid = 2001 },
            new team_info { tid = 0, ltpid = 2001 },
            new team_info { tid = 5, ltpid = 2001 },
        ]);
        Assert.Equal([9u, 5u], teams.GetCurrentSelectTeamDataList().Select(team => team.tid));
    }

    [Fact]
    public void Leadership_needs_a_member_list_and_leaving_keeps_the_auto_accept_switch()
    {
        var teams = Fresh();
        // The leader's id already matches the player's, yet IsLeader stays false while the member
        // list is empty.
        teams.CurrentTeamData.LeaderFighterID = "me";
        Assert.False(teams.IsLeader);

        teams.CurrentTeamData.ListTeamData.Add(new team_teammate { FighterId = "me" });
        teams.CurrentTeamData.ListTeamData.Add(new team_teammate { FighterId = "bryn" });
        Assert.True(teams.IsLeader && teams.IsTeammate("bryn") && !teams.IsTeammate("wolf"));

        teams.CheckBoxInvStatus = false;
        // Clear empties the members and the captain's id and sets the target back to 1001, but the
        // switch sits on TeamData and keeps its false.
        teams.CurrentTeamData.Clear();
        Assert.False(teams.SelfHasTeam || teams.IsTeammate("bryn"));
        Assert.Equal((1001, ""), (teams.CurrentTeamData.TeamTargetID, teams.CaptainFighterID));
        Assert.False(teams.CheckBoxInvStatus);
    }

    [Fact]
    public void A_default_look_holds_every_part_at_nought_and_a_given_one_is_zeroed()
    {
        // Null gives a new dictionary with all 19 parts at 0. A given dictionary is zeroed in
        // place and returned without the missing parts, so a caller loses the values it held.
        var full = TeamData.GetPlayerDefaultStyle(null);
        Assert.Equal(19, full.Count);
        Assert.All(full.Values, value => Assert.Equal(0, value));

        var given = new Dictionary<eModelPositionType, int> { [eModelPositionType.Hair] = 4 };
        Assert.Same(given, TeamData.GetPlayerDefaultStyle(given));
        Assert.Equal(0, Assert.Single(given).Value);
    }

    [Fact]
    public void Another_players_tail_in_a_team_or_ranking_figure_is_the_one_of_his_career()
    {
        const int FoxTail = 4101;
        const int SnowTail = 4102;
        // The row for level 3 pairs each career with a model: 1 with FoxTail, 2 with SnowTail. The
        // facade's value of 3 picks this row.
        LoadConfigManager.TailContainer = TableWriter.Build<Config_tailContainer>(
            "TAIL_LEVEL MODEL_ID",
            $"3 1,{FoxTail};2,{SnowTail}"
        );
        // The player's own career differs from the 2 passed below, so SnowTail shows that the
        // passed one wins. The call without a career falls back to this one and gives FoxTail.
        Game.CharacterInfo.CAREER = 1;
        var facade = new PlayerFacadeMsg
        {
            PropertyList =
            {
                new IntIntStringMsg { Key = 418, Value = 3 },
            },
        };

        var (teammate, ranked, unknown) = (Parts(), Parts(), Parts());
        TeamData.InitPlayerStyle(facade, teammate, career: 2);
        RankData.InitPlayerStyle(facade, ranked, career: 2);
        TeamData.InitPlayerStyle(facade, unknown);
        Assert.Equal(
            [SnowTail, SnowTail, FoxTail],
            new[] { teammate, ranked, unknown }.Select(parts => parts[eModelPositionType.Tail])
        );

        // Each call builds a new dictionary, so the three styles cannot overwrite one another.
        static Dictionary<eModelPositionType, int> Parts() => TeamData.GetPlayerDefaultStyle(null);
    }
}
