namespace Lanternfall.Scenario.Tests;

/// <summary>The steps that the activities' scenarios share.</summary>
internal static class ActivitySteps
{
    /// <summary>Sends a request and waits for the server's refusal to show.</summary>
    public static void Refused(this TestGame game, string text, Action request)
    {
        request();
        game.Pad("MainTipPad").WaitFor(text);
    }

    /// <summary>Taps away the box of won items, which covers the screen until tapped.</summary>
    public static void TapRewardsAway(this TestGame game)
    {
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        var shade = tips.Find("ItemBigTips/close").StageBounds;
        game.ClickAt(new System.Numerics.Vector2(shade.Left + 8, shade.Top + 8));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));
    }

    /// <summary>The cell of the row of activities whose app has that title, if one shows.</summary>
    public static int? FindActivityApp(this UiDriver main, string title) =>
        Enumerable
            .Range(0, main.Find<ListView>("AppIcon_03").Count)
            .Cast<int?>()
            .FirstOrDefault(i =>
                main.IsShown($"AppIcon_03/{i}")
                && (
                    main.IsShown($"AppIcon_03/{i}/title") && main.Text($"AppIcon_03/{i}/title") == title
                    || main.IsShown($"AppIcon_03/{i}/rollTitle") && main.Text($"AppIcon_03/{i}/rollTitle") == title
                )
            );
}
