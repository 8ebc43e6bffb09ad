namespace Lanternfall.Scenario.Tests;

/// <summary>What the trials' scenarios share: a photograph at both window sizes, and the closing of item tips.</summary>
internal static class TrialShots
{
    /// <summary>Photographs the screen at 1280×720, then at 1024×600, and goes back to the first.</summary>
    public static void ShootBoth(this TestGame game, string name)
    {
        game.RunFor(0.5f);
        game.Screenshot(name);
        Display.Resize(1024, 600);
        game.RunFor(0.5f);
        game.Screenshot(name + "-1024");
        Display.Resize(1280, 720);
        game.RunFor(0.3f);
    }

    /// <summary>Closes the big tip of the items just received, with a press beside them.</summary>
    public static void CloseItemTips(this TestGame game)
    {
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new System.Numerics.Vector2(0, 250));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));
    }
}
