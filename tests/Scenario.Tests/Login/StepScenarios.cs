/*
 * Puts the client through changes of game step, such as leaving the world in mid-load or being
 * signed out, and checks that login, builder or world work afterwards. Each scenario owns one
 * TestGame and disposes it at the end, but steers and reads the client through static state such
 * as Game.GameStepManager. A change of step takes several frames, so a scenario runs the game
 * until the wanted state shows before it goes on. Often the closing SignIn and Play are themselves
 * the proof.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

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
        // The account has no character yet, so signing in ends at the builder, which is the step
        // this case starts from.
        if (from == eGameStep.CharBuilder)
            game.SignIn();

        Game.GameStepManager.ChangeGameStep(to);
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);

        // The tip is an event of the feature module, which a restart must not lose.
        game.SignIn().Type("nameInput", "x").Click("createBtn").WaitFor("between 2 and 14");
    }

    [Theory]
    [InlineData(eGameStep.LoginStep)]
    [InlineData(eGameStep.CharBuilder)]
    public void Asked_for_twice_on_its_way_the_login_scene_is_loaded_once(eGameStep from)
    {
        using var game = TestGame.AtLogin();
        if (from == eGameStep.CharBuilder)
            game.SignIn();

        Game.GameStepManager.ChangeGameStep(eGameStep.LoginStep);
        // A single step puts the second request in the middle of the first one's change; without
        // it both would arrive before any frame had run.
        game.Step();
        Game.GameStepManager.ChangeGameStep(eGameStep.LoginStep);
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);
        // Login is already reached here; the extra second gives a repeated load time to show up in
        // the count.
        game.RunFor(1);

        Assert.Single(Scenes.Loaded, scene => scene.Name == GameStepInfo.LoginStepName);
        game.SignIn().Type("nameInput", "x").Click("createBtn").WaitFor("between 2 and 14");
    }

    [Fact]
    public void The_update_step_can_lead_straight_to_the_character_builder()
    {
        using var game = TestGame.AtLogin();
        // Assigned directly instead of through ChangeGameStep, so that the next call starts from
        // the update step without the restart that leads on to login.
        Game.GameStepManager.CurGameStep = eGameStep.UpdateStep;

        Game.GameStepManager.ChangeGameStep(eGameStep.CharBuilder);

        game.Pad("CharacterBuilderPad").WaitFor("Create your hero");
    }

    [Fact]
    public void From_the_world_a_restart_through_the_update_step_leads_back_into_it()
    {
        using var game = TestGame.EnterWorld();

        Game.GameStepManager.ChangeGameStep(eGameStep.UpdateStep);

        game.SignIn();
        game.Play();
    }

    [Fact]
    public void Leaving_during_the_first_load_finishes_the_next_entry_once()
    {
        using var game = TestGame.AtLogin();
        // Must precede the sign-in: with a character on the account, enterBtn is offered instead
        // of the builder.
        game.AddCharacter(TestGame.AccountName, "Rowan");
        game.SignIn().Click("enterBtn");
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.MapToMap);
        // Two events would mean that the abandoned load also finished, none that the new entry
        // never did.
        Assert.Single(LeaveAndComeBackCounting(game, EventNames.Common_OnCharBuilderToMap));
    }

    [Fact]
    public void Auto_play_asked_for_during_a_change_of_map_does_not_start_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Area<TravelArea>().Travel(game.Me, TestGame.Wilderness);
        game.RunUntil(() => SystemManager.IsChangingMap);
        // Raised only once the map change is under way, and the world is left straight after, so
        // the request is still waiting when the login comes.
        Game.EventSystem.Run(EventNames.AutoGame_Start);
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);

        game.SignIn();
        game.Play();
        game.RunFor(3);
        Assert.Null(Game.Scene.MainPlayerEntity!.AIMgr!.curAct);
    }

    [Fact]
    public void Leaving_during_the_load_back_from_a_copy_map_restores_nothing_of_it_at_the_next_entry()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.MapId, player.Position) = (TestGame.Caverns, new(72, 36))
        );
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Open(3001, instanceId: 0, (int)BattleType.BATTLE_TYPE_SINGLE_INS));
        game.WaitForMap(3001);
        CServicesMap.SendQuitMap(0);
        // Both conditions are needed: the load back has begun, and the action to run at its end is
        // still pending, so leaving now must discard it.
        game.RunUntil(() => SystemManager.IsChangingMap && QKHF.CopyMapSystem.QuitMapAction is not null);
        Assert.Empty(LeaveAndComeBackCounting(game, EventNames.Task_OnQuitMapAutoDoTaskAI));
    }

    /// <summary>Leaves the world at once and comes back, counting an event raised from the new sign-in on.</summary>
    private static List<int> LeaveAndComeBackCounting(TestGame game, string eventId)
    {
        Game.GameStepManager.ChangeGameLoginStep();
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);
        // Listening starts after login is reached, which keeps events of the leaving out, and
        // before the sign-in, so that none of the new entry is missed.
        var raised = EventSpy.On(eventId);
        game.SignIn();
        game.Play();
        game.RunFor(1);
        return raised;
    }

    [Fact]
    public void A_lost_connection_is_counted_on_the_screen_and_resumed()
    {
        using var game = TestGame.EnterWorld();
        // Refusing starts before the cut, or the first attempt would succeed and the count would
        // never reach 2/5.
        game.Server.Gateway.IsRefusing = true;
        game.Sandbox.ClientPeer!.Cut();

        game.Pad("ReconnectionPad").WaitFor("2/5");
        game.Screenshot("reconnecting");
        game.Server.Gateway.IsRefusing = false;

        game.RunUntil(() => !game.IsShowing("ReconnectionPad"));
        Assert.NotNull(game.Me.Session?.Peer);
        game.Errors.Expect("Error//");
    }

    [Fact]
    public void Where_logins_skip_the_builder_a_sign_in_answer_that_comes_again_in_the_world_leaves_the_player_there()
    {
        using var game = TestGame.EnterWorld();
        var general = TableWriter.Build<Config_generalContainer>("KEY VALUE", "CancelCharBuilderScene true");
        // Only this row is replaced in the loaded table; the other settings stay as they were.
        LoadConfigManager.generalContainer.dict["CancelCharBuilderScene"] = general.dict["CancelCharBuilderScene"];

        game.Sandbox.Push(
            new S_USER_LOGIN_NEW
            {
                RoleList =
                {
                    new RoleMsg { PlayerID = game.Me.Id, Level = 1 },
                },
            }
        );
        Assert.Equal(eGameStepState.Map, Game.GameStepManager.CurGameStepState);

        // Staying in the map state is not enough: a further change of map has to work too.
        var maps = game.Server.Area<MapArea>();
        maps.Move(game.Me, maps.Shared(TestGame.Wilderness));
        game.WaitForMap(TestGame.Wilderness);
    }

    [Fact]
    public void Signing_in_elsewhere_sends_this_client_back_to_login()
    {
        using var game = TestGame.EnterWorld();

        using var elsewhere = game.SignInElsewhere();
        var dialog = game.Pad("ToolPad").WaitFor("somewhere else");
        game.ScreenshotBothSizes("signed-in-elsewhere");
        // The newcomer gets its data once and no logout, so only the older client is turned out.
        Assert.Single(elsewhere.Received<S_USER_REQUEST_DATA_NEW>());
        Assert.Empty(elsewhere.Received<S_USER_LOGOUT>());
        // Five seconds leave room for a reconnection to begin, which must not happen after this
        // kind of disconnect.
        game.RunFor(5);
        game.Errors.Expect("ReceiveDisconenctError//Receive 0 Bytes");
        Assert.False(game.IsShowing("ReconnectionPad"));

        dialog.Click("ToolDialogTip/sureBtn");
        game.SignIn();
        game.Play();
    }
}
