/*
 * Drives the TabPad_SuitEquip tab of BuildEquipPad by clicks and checks the outcome in the pad's
 * text, in the player's ForgeSuits and in the requests the sandbox recorded. One scenario has a
 * veteran forge two pieces in order and then look at pieces still closed to him. The other enters
 * without sigils, so the pad sends nothing, and then calls the sender directly to meet the
 * server's own refusals.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class SuitScenarios
{
    /// <summary>
    /// The pad names a piece by suit type and place, so 10109 is place 9 of suit 101, while a forge
    /// request gives that place as 209.
    /// </summary>
    private const int Warden = 101;
    private const int StarforgedWarden = 201;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_forges_a_suit_piece_by_piece_and_its_first_tier_raises_his_power(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_SuitEquip");
        pad.WaitFor("Ironbound Warden").WaitFor("2 pieces: not yet").WaitFor("Forge the piece");
        var power = game.Me.Attributes[Stat.CombatPower];

        // The first piece not forged is chosen; each forged piece moves the choice to the next.
        pad.Click("buildBtn");
        // Until the suit has an entry the count is null, which is not 1, so the wait goes on.
        game.RunUntil(() => game.Me.ForgeSuits.GetValueOrDefault(Warden)?.Count == 1);
        game.Screen.WaitFor("Suit piece forged!");
        pad.WaitFor("(1/10)");
        pad.Click("buildBtn");
        game.RunUntil(() => game.Me.ForgeSuits.GetValueOrDefault(Warden)?.Count == 2);
        pad.WaitFor("2 pieces: reached").WaitFor("(2/10)");
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        game.RunFor(3);
        game.Screenshot($"forge-suits-{width}");

        // The jewelry pieces wait for the eight others.
        pad.Click("10109");
        pad.WaitFor("Forge the pieces before it first.");
        Assert.False(pad.IsShown("buildBtn"));
        pad.Click("10101");
        pad.WaitFor("Suit piece forged!");

        // The next level's suits wait for level 55.
        pad.ClickText("Starforged suits");
        pad.WaitFor("Starforged Warden").WaitFor("Reach level 55 to forge this piece.");
        game.RunFor(3);
        game.Screenshot($"forge-suits-locked-{width}");
        // Just the two forgings were sent: choosing a jewel, a forged piece or a locked suit sends
        // no request.
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_BLACKSMITH_FORGE_SUIT_ACTIVATE>().Count());
    }

    [Fact]
    public void Without_sigils_the_build_button_shows_where_to_get_them()
    {
        // Level 45 is enough for the Warden suit but below the 55 of the Starforged one, so the
        // third refusal below is about level.
        using var game = TestGame.EnterWorld((server, me) => me.Level = 45);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_SuitEquip");
        pad.WaitFor("Ironbound Warden").WaitFor("0/2");
        pad.Click("buildBtn");
        game.Pad("ItemTipsPad").WaitFor("Sigil");
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_FORGE_SUIT_ACTIVATE>());

        // What the pad does not offer the server refuses: no sigils, the pieces before a jewel, the next level's suit.
        (string Refusal, int SuitType, int Pos)[] refused =
        [
            ("You do not have enough", Warden, 201),
            ("Forge the pieces before it first.", Warden, 209),
            ("Your level is too low for that suit piece.", StarforgedWarden, 201),
            ("There is no such suit piece.", Warden, 207),
        ];
        foreach (var (refusal, suitType, pos) in refused)
        {
            // This goes round the pad, which would not send these; each refusal is awaited before
            // the next request, so every message answers its own case.
            CServicesBlackSmith.SendForgeSuitActive(1, suitType, pos);
            game.Screen.WaitFor(refusal);
        }

        Assert.Empty(game.Me.ForgeSuits);
    }
}
