/*
 * Opens the battles window as a level 35 player and takes shots of it after a click on ins2 and
 * again after one on addNumBtn, asserting nothing itself.
 */
namespace Lanternfall.Scenario.Tests;

public sealed class TempShot
{
    [Fact]
    public void Help_and_buy()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        pad.Click("ins2");
        game.RunFor(1);
        game.Shots("arena-help");
        game.ClickAt(new System.Numerics.Vector2(40, 400));
        game.RunFor(1);
        pad.Click("addNumBtn");
        game.RunFor(1);
        game.Shots("arena-buy");
    }
}
