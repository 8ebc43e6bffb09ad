namespace Lanternfall.Scenario.Tests;

public class StepScenarios
{
    [Theory]
    [InlineData(eGameStep.LoginStep, eGameStep.LoginStep)]
    [InlineData(eGameStep.LoginStep, eGameStep.UpdateStep)]
    [InlineData(eGameStep.CharBuilder, eGameStep.UpdateStep)]
    public void From_before_the_world_the_way_leads_back_to_a_working_login(eGameStep from, eGameStep to)
    {
        using var game = TestGame.AtLogin();
        if (from == eGameStep.CharBuilder)
            game.SignIn();

        Game.GameStepManager.ChangeGameStep(to);
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);

        // The tip is an event of the feature module, which a restart must not lose.
        game.SignIn().Type("nameInput", "x").Click("createBtn").WaitFor("between 2 and 14");
    }

    [Fact]
    public void The_update_step_can_lead_straight_to_the_character_builder()
    {
        using var game = TestGame.AtLogin();
        Game.GameStepManager.CurGameStep = eGameStep.UpdateStep;

        Game.GameStepManager.ChangeGameStep(eGameStep.CharBuilder);

        game.Pad("CharacterBuilderPad").WaitFor("Create your hero");
    }
}
