/*
 * Sends a level command as a second, ordinary player and expects one refusal and an unchanged
 * level.
 */
namespace Lanternfall.Scenario.Tests;

public class GameMasterScenarios
{
    [Fact]
    public void A_game_master_command_from_an_ordinary_account_is_answered_and_changes_nothing()
    {
        using var game = TestGame.EnterWorld();
        using var peer = game.Join("Mallory");
        // Taken before the command, as the value to compare with.
        var level = peer.Player.Level;

        peer.Send(new C_GM_COMMAND { Command = "level 99" });

        var answer = Assert.Single(peer.Received<S_GM_COMMAND>());
        Assert.Contains("not open", answer.PromptMsg);
        Assert.Equal(level, peer.Player.Level);
    }
}
