using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>What putting the game away does: a window that is only minimised goes on, a client that stood still catches up.</summary>
public class PauseScenarios
{
    [Theory]
    [InlineData("minimised", 250, "in the world")]
    [InlineData("stood still", 30, "in the world")]
    [InlineData("stood still", 70, "reconnected")]
    [InlineData("stood still", 250, "at the login")]
    public void Putting_the_game_away_costs_the_session_only_when_the_client_stood_still(
        string how,
        int seconds,
        string outcome
    )
    {
        using var game = TestGame.EnterWorld();
        var slime = game.SpawnMonster(Slime, east: 5);
        game.Pad("MainPad").Click("onHook");
        var hero = Game.Scene.MainPlayerEntity!;
        game.RunUntil(() => hero.AIMgr!.curAct is AIActAutoGame, seconds: 2);

        EngineHost.SetPaused(true);
        if (how == "minimised")
        {
            // The fight goes on while the window is away.
            game.RunFor(seconds);
            Assert.False(slime.IsAlive);
            Assert.IsType<AIActAutoGame>(hero.AIMgr!.curAct);
        }
        else
        {
            game.StepFrame(seconds);
        }
        EngineHost.SetPaused(false);
        game.RunFor(1);

        var reconnections = game.Sandbox.Requests.OfType<C_USER_RECONNECTION>();
        if (outcome == "at the login")
        {
            game.RunUntil(() => game.IsShowing("LoginPad"));
            Assert.Empty(reconnections);
            return;
        }

        game.RunUntil(() => NetworkManager.Instance!.CurNetworkState == eNetworkState.Connectted);
        Assert.Equal(outcome == "reconnected" ? 1 : 0, reconnections.Count());
        if (outcome == "reconnected")
            game.RunUntil(() => !game.IsShowing("ReconnectionPad"));
        else
            Assert.False(hero.AIMgr!.IsStop);
        Assert.Equal(eGameStep.Map, Game.GameStepManager.CurGameStep);
    }

    /// <summary>
    /// A client that stood still while away throws away what piled up past the limit, and all that comes after it till
    /// the reconnection, which has the server send it all again, in order.
    /// </summary>
    [Fact]
    public void What_piled_up_past_the_limit_comes_again_after_the_reconnection()
    {
        const int HomelandGold = 100;
        const int Count = NetworkManager.MaxMessagesOnPause + 20;
        using var game = TestGame.EnterWorld();
        var seen = EventSpy.On<EventData_OnMainRolePropertyChanged>(EventNames.OnMainRolePropertyChanged);
        var session = game.Sandbox.ClientPeer!.Session;

        EngineHost.SetPaused(true);
        for (var value = 1; value <= Count; value++)
            session.Send(
                new S_SYN_PROPERTY
                {
                    MapMsg =
                    {
                        new IntLongStringMsg { Key = HomelandGold, Value = value },
                    },
                }
            );
        game.Sandbox.Drain();
        game.RunFor(1);
        EngineHost.SetPaused(false);
        game.RunUntil(() =>
            game.Sandbox.Requests.OfType<C_USER_RECONNECTION>().Any()
            && NetworkManager.Instance!.CurNetworkState == eNetworkState.Connectted
        );
        game.RunFor(1);

        Assert.Equal(
            Enumerable.Range(1, Count).Select(value => (long)value),
            seen.Where(change => change.Data.Key == HomelandGold).Select(change => change.Data.Value)
        );
        Assert.Equal(Count, PadDataManager.characterInfo.homelandGoldAll);
    }
}
