namespace Lanternfall.Client.Tests.Features.Team;

/// <summary>
/// Every team goal of the tables has the texts that the team shows and posts for it: its name, the line of its
/// recruitment call, and the name of its kind in the tip of a new goal.
/// </summary>
public sealed class TeamGoalTextTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_goal_has_its_name_its_recruitment_line_and_its_kind()
    {
        var missing = LoadConfigManager
            .TeamSrcContainer!.list.SelectMany(goal =>
                (string[])
                    [
                        "team_srcid_" + goal.SRC_ID,
                        // The free team posts no call.
                        goal.SRC_ID == TeamData.DefaultSrc
                            ? ""
                            : "teamDes" + goal.SRC_ID,
                        (goal.TYPE == 40 ? "towteam_typeid_" : "team_typeid_") + goal.TYPE,
                    ]
            )
            .Where(key => key != "" && !GameHelper.ContainsLanText(QKHF.TeamSystem.Sheet, key))
            .Distinct();

        Assert.Empty(missing);
    }
}
