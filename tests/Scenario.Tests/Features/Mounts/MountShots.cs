namespace Lanternfall.Scenario.Tests;

/// <summary>A screen photographed at the design size and at the smallest window the game supports.</summary>
internal static class MountShots
{
    public static void AtBothSizes(TestGame game, string name)
    {
        game.Screenshot(name);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot($"{name}-1024");
        Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        game.RunFor(0.5f);
    }
}
