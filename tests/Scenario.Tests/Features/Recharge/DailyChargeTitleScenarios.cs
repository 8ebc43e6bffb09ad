namespace Lanternfall.Scenario.Tests;

/// <summary>
/// A veteran with no one-yuan sale today has the daily top-up gift with a figure in the sale window: today's top-up
/// against the gift's need, and a button to top up.
/// </summary>
public sealed class DailyChargeTitleScenarios
{
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_daily_top_up_gift_shows_today_s_top_up_against_its_need(int width, int height)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        Display.Resize(width, height);
        game.RunFor(1);
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent/123"));
        game.Screenshot($"daily-charge-app-{width}");
        main.Click("RightDownMenuComponent/123");
        game.Pad("AvatarSalePad").WaitFor("Topped up today: 0/60").WaitFor("Top up");
        game.RunFor(2);
        game.Screenshot($"daily-charge-title-{width}");
    }
}
