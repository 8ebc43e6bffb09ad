using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class SpeechBubbleScenarios
{
    /// <summary>The villagers of the square talk now and then; a window over the world hides what floats there.</summary>
    [Fact]
    public void A_window_over_the_world_hides_the_villagers_bubbles_and_names_till_it_closes()
    {
        // The treasure chapters are taken, so that no chapter app stands by the bag over the villagers at the right.
        using var game = TestGame.EnterWorld((_, me) => me.TreasureChapters = [1, 2], veteran: true);
        // The rows of apps cover the top of the square, where the villagers stand as seen from the spawn; before the
        // smith they stand in sight.
        game.WalkTo(game.Me.Map!.Spot("smith") + new Vector2(0, -3));
        game.RunUntil(() => ShownBubbles().Count > 0, seconds: 60);
        var heads = game.Pad("HeadTextPad");
        Assert.True(heads.Shows("Garrick Anvil"));

        // The menu's buttons are named by the events that they raise; 5 opens the settings.
        game.Pad("MainPad").Click("AppIcon_01/5");
        var settings = game.Pad("SystemSetPad");
        game.Step();
        game.Screenshot("bubbles-under-the-settings");
        Assert.Empty(ShownBubbles());
        Assert.Empty(heads.Texts());
        Assert.Empty(game.Pad("HudTextPad").Texts());
        Assert.False(HudTextPad.Active!.Content.Child("HudHpPanel")!.IsShownOnStage);

        settings.Click("OnClosePad");
        game.RunUntil(() => heads.Shows("Garrick Anvil"));
        Assert.True(HudTextPad.Active!.Content.Child("HudHpPanel")!.IsShownOnStage);
    }

    /// <summary>
    /// A speaker at the right edge, clear of the buttons, keeps the bubble whole on the screen; one behind the settings' button keeps it out
    /// of sight rather than showing it through the gaps between the buttons.
    /// </summary>
    [Fact]
    public void A_bubble_stays_whole_at_the_screen_edge_and_out_of_sight_behind_the_main_screen_buttons()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        // The card that offers the starter bag would stand where this clicks.
        game.CloseLoginOffers();
        var stage = Stage.Current.Size;
        var button = game.Pad("MainPad").Find("AppIcon_01/5").StageBounds;
        game.RunFor(1);
        Speak("edge", new Vector2(stage.X - 2, 400));
        Speak("button", new Vector2(button.Center.X, button.Bottom));
        game.Step();
        game.Screenshot("bubble-at-the-edge");

        var bubble = Assert.Single(ShownBubbles());

        // No name is drawn over a bubble.
        var items = QKHF.HeadTextPad.Active!.Content.Children.ToList();
        var speaker = QKHF.HeadTextPad.Active.FindHeadText("edge")!.Self;
        Assert.All(
            items.Skip(items.IndexOf(speaker) + 1).OfType<Panel>().Where(item => item.IsShownOnStage),
            item => Assert.True(new HeadTextPadViews.HeadText(item).DialogueBg.IsShown, $"{item} covers the bubble")
        );
        Assert.True(bubble.Left >= 8 && bubble.Top >= 8 && bubble.Right <= stage.X - 8, $"{bubble} is cut off");
        Assert.True(bubble.Width > 100, $"{bubble} is squeezed");
        Assert.NotNull(QKHF.HeadTextPad.Active!.FindHeadText("button")?.BubbleBounds);
    }

    /// <summary>
    /// A gate of the scene speaks before its name is put up: the item that the bubble borrowed takes the name, and
    /// keeps it once the bubble is over.
    /// </summary>
    [Fact]
    public void A_name_put_up_while_its_owner_speaks_stays_after_the_bubble()
    {
        using var game = TestGame.EnterWorld();
        game.CloseLoginOffers();
        var stage = Stage.Current.Size;
        game.RunFor(1);
        var gate = Speak("gate", new Vector2(stage.X * 0.75f, 400));
        game.Step();
        Assert.Single(ShownBubbles());

        var name = new HeadTextItemLineData("Mossy Gate", Colour.White);
        Game.EventSystem.Run(
            "HeadText_AddOrUpdate",
            new HeadTextItemData
            {
                ID = "gate",
                Name = name,
                NameTrans = gate,
            }
        );
        var heads = game.Pad("HeadTextPad").WaitFor("Mossy Gate");
        game.RunFor(Game.GameConst.EntitySpeakTime + 0.5f);
        Assert.Empty(ShownBubbles());
        Assert.True(heads.Shows("Mossy Gate"));
    }

    /// <summary>
    /// Speakers just off the left edge in the wilds, whose bubbles are pushed in from the edge, down the side of the
    /// task panel: a bubble keeps as clear of a panel as of the edge, and none sits on the panel's head.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_bubble_pushed_in_from_the_edge_keeps_clear_of_the_task_panel(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        game.CloseLoginOffers();
        game.TravelTo(Wilds);
        game.RunFor(1);
        for (var y = 100; y <= 340; y += 20)
            Speak($"edge{y}", new Vector2(-30, y));
        game.Step();
        game.Step();
        game.Screenshot($"bubbles-beside-the-task-panel-{width}");

        var solid = new List<Rect>();
        Stage.Current.CollectSolidAreas(solid);
        foreach (var bubble in ShownBubbles())
        {
            var near = solid.Where(area => area.Overlaps(bubble.Grown(8))).ToList();
            Assert.True(near.Count == 0, $"the bubble {bubble} sits on {string.Join(", ", near)}");
        }
    }

    /// <summary>
    /// A named speaker whose head stands near the top of the screen, as one seen close up in a photo: the bubble, pushed
    /// down into the screen, takes the name down under it rather than lying on it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_bubble_pushed_down_from_the_top_edge_keeps_its_speakers_name_in_sight_under_it(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        game.CloseLoginOffers();
        // Photo mode clears the main screen's buttons from the top of the screen.
        GameHelper.ExecuteUrl("<a href='openui_TakePhotoPad'></a>");
        game.Pad("TakePhotoPad");
        var stage = Stage.Current.Size;
        game.RunFor(1);
        var anchor = Speak("nun", new Vector2(stage.X * 0.5f, 30));
        Game.EventSystem.Run(
            "HeadText_AddOrUpdate",
            new HeadTextItemData
            {
                ID = "nun",
                Name = new HeadTextItemLineData("Sister Ysolde", Colour.White),
                NameTrans = anchor,
            }
        );
        game.Pad("HeadTextPad").WaitFor("Sister Ysolde");
        Game.EventSystem.Run("HeadText_ShowDialogueSimple", "nun", "Moonleaf, sunwort and a pinch of ash.", anchor);
        game.Step();
        game.Step();
        game.Screenshot($"bubble-over-a-name-at-the-top-{width}");

        var speaker = QKHF.HeadTextPad.Active!.FindHeadText("nun")!;
        var bubble = Assert.Single(ShownBubbles());
        Assert.True(speaker.IsNameShown, "the name is hidden");
        Assert.True(bubble.Top >= 8, $"{bubble} is cut off");
        Assert.False(bubble.Overlaps(speaker.LinesBounds), $"{bubble} lies on the name at {speaker.LinesBounds}");
    }

    /// <summary>Lets an object of the scene, placed at a point of the stage, say a line.</summary>
    private static SceneObject Speak(string id, Vector2 at)
    {
        const float Depth = 12;
        var camera = Camera.Main!;
        var point = camera.ScreenToWorld(new Vector3(at * Stage.Current.PixelScale, Depth));
        var anchor = new SceneObject(id) { Position = point };
        Game.EventSystem.Run("HeadText_ShowDialogueSimple", id, "Mind the lanterns!", anchor);
        return anchor;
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
