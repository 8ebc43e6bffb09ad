using System.Numerics;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The PK mode as the server confirms it, and the notice of a kill in the killer's own chat.</summary>
public sealed class PkScenarios
{
    [Fact]
    public void A_changed_mode_is_told_and_a_kill_is_noted_in_the_killer_s_own_chat()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var victim = game.Join("Crow", player => player.Level = 60);
        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));

        // The server's word on the new mode tells the player, and the head shows it.
        var pad = game.Pad("MainPad");
        pad.Click("pk_btn").Click("pkList/4");
        game.Screen.WaitFor("Your combat stance has changed.");
        game.RunUntil(() => pad.Text("pk_btn/describe") == "All");

        // A fallen foe is told to the killer alone, as a line of his own chat that goes to nobody else.
        game.Server.Area<MapArea>().Move(victim.Player, game.Me.Map!, game.Me.Position);
        var sent = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Count();
        game.Server.Area<DeathArea>().Kill(victim.Player, game.Me);
        pad.WaitFor("You have slain Crow.");
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_SEND_CHAT>().Count());
        Assert.DoesNotContain(victim.Received<S_PLAYER_KILL>(), _ => true);
    }
}
