namespace Lanternfall.Scenario.Tests;

internal static class MarriageShots
{
    /// <summary>A picture at 1280×720 and another at 1024×600, and back to the first size.</summary>
    public static void BothSizes(TestGame game, string name)
    {
        game.RunFor(0.5f);
        game.Screenshot(name);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot($"{name}-1024");
        Display.Resize(1280, 720);
        game.RunFor(0.5f);
    }
}
