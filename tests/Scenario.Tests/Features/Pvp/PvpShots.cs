namespace Lanternfall.Scenario.Tests;

internal static class PvpShots
{
    /// <summary>
    /// Opens the battles window by the link of its app: the menu beside the bag is taller than the room above the chat
    /// strip for a character with this many apps, and the strip covers its lower group.
    /// </summary>
    public static void OpenBattles(this TestGame game)
    {
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(main.Find<Widget>("RightDownMenuComponent/27").Visible);
        main.Click("menuBtn");
        GameHelper.ExecuteUrl("<a href='openui_SinglePvpPad'></a>");
    }

    /// <summary>Photographs the screen at the design size and at the small one, and goes back to the design size.</summary>
    public static void Shots(this TestGame game, string name)
    {
        game.RunFor(0.5f);
        game.Screenshot(name);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot(name + "-1024");
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        game.RunFor(0.3f);
    }
}
