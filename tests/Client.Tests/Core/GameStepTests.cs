/*
 * Checks which transition the login step gives towards the map, by replacing the static general
 * config table with a single row and then asking the step.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests;

public sealed class GameStepTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The case of the value does not matter, but "yes" does not count as true, and "true" under
    /// another key has no effect.
    /// </summary>
    [Theory]
    [InlineData("CancelCharBuilderScene true", eGameStepState.CharbuilderToMap)]
    [InlineData("CancelCharBuilderScene TRUE", eGameStepState.CharbuilderToMap)]
    [InlineData("CancelCharBuilderScene yes", eGameStepState.None)]
    [InlineData("other true", eGameStepState.None)]
    public void The_login_leads_straight_into_the_world_only_where_the_builder_is_skipped(
        string row,
        eGameStepState way
    )
    {
        LoadConfigManager.generalContainer = Build<Config_generalContainer>("KEY VALUE", row);

        Assert.Equal(way, GameStepFactory.GetGameStep(eGameStep.LoginStep)!.GetGameTransitionState(eGameStep.Map));
    }
}
