namespace Lanternfall.Scenario.Tests;

public sealed class SpeechBubbleScenarios
{
    /// <summary>The villagers of the square talk now and then; a window over the world hides what floats there.</summary>
    [Fact]
    public void A_window_over_the_world_hides_the_villagers_bubbles_and_names_till_it_closes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.RunUntil(() => ShownBubbles().Count > 0, seconds: 60);
        var heads = game.Pad("HeadTextPad");
        Assert.True(heads.Shows("Elder Maudlin"));

        // The menu's buttons are named by the events that they raise; 5 opens the settings.
        game.Pad("MainPad").Click("5");
        var settings = game.Pad("SystemSetPad");
        game.Step();
        game.Screenshot("bubbles-under-the-settings");
        Assert.Empty(ShownBubbles());
        Assert.Empty(heads.Texts());
        Assert.Empty(game.Pad("HudTextPad").Texts());
        Assert.False(HudTextPad.Active!.Content.Child("HudHpPanel")!.IsShownOnStage);

        settings.Click("OnClosePad");
        game.RunUntil(() => heads.Shows("Elder Maudlin"));
        Assert.True(HudTextPad.Active!.Content.Child("HudHpPanel")!.IsShownOnStage);
    }

    /// <summary>The bubbles that the player sees, each where it stands on the stage.</summary>
    private static List<Rect> ShownBubbles() =>
        [
            .. QKHF
                .HeadTextPad.Active!.Content.Children.OfType<Panel>()
                .Where(item => item.TemplateName == "HeadText")
                .Select(item => new HeadTextPadViews.HeadText(item).DialogueBg)
                .Where(bubble => bubble is { IsShownOnStage: true, Alpha: > 0 })
                .Select(bubble => bubble.StageBounds),
        ];
}
