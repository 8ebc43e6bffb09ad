namespace Lanternfall.Scenario.Tests;

public sealed class NoticeBarScenarios
{
    private static readonly string[] AppRows = ["AppIcon_012", "AppIcon_011", "AppIcon_01", "AppIcon_02", "AppIcon_03"];
    private static readonly string[] RowButtons = ["LoginGiftModelApp", "BossBtn", "BagApp", "menuBtn"];

    [Fact]
    public void A_notice_scrolls_clear_of_the_apps_waits_under_the_folded_out_menu_or_a_floor_countdown_and_keeps_its_link()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        WelfareHallScenarios.CloseGreetings(game);
        game.RunFor(1);
        var (main, tips) = (game.Pad("MainPad"), game.Pad("MainTipPad"));
        Game.EventSystem.Run("ToolPad_RollTipSet", "The Ember Wyrm has woken in the Ashen Vale.", 1);
        // The text starts beyond the bar's right end: the bar waits for it rather than show as an empty strip.
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("RollTip"));
        game.RunFor(2.5f);
        game.ScreenshotBothSizes("notice-over-apps");

        // Every app of the rows, and the boss, bag and menu buttons under them, stand clear of the bar at both sizes.
        game.AtBothSizes(() =>
        {
            var bar = tips.Find("RollTip").StageBounds;
            var apps = AppRows
                .Where(main.IsShown)
                .SelectMany(row => Cells(main.Find<ListView>(row)))
                .Concat(RowButtons.Where(main.IsShown).Select(main.Find))
                .ToList();
            Assert.True(apps.Count > 8, $"only {apps.Count} apps shown");
            Assert.DoesNotContain(apps, app => !app.StageBounds.Intersect(bar).IsEmpty);
        });

        // The menu folded out under the bag takes the bar's band: the notice waits where it stood until it folds in.
        var text = tips.Find<RichText>("RollTip/content");
        main.Click("menuBtn");
        game.RunFor(0.5f);
        var stood = text.Shift;
        game.RunFor(1);
        Assert.False(tips.IsShown("RollTip"));
        Assert.Equal(stood, text.Shift);
        main.Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(tips.IsShown("RollTip"));
        Assert.True(text.Shift.X < stood.X);

        // So does the countdown to the next floor of a climb, until it has run out.
        Game.EventSystem.Run<bool, string, int, Action>(
            EventNames.MainTipPad_SetCrossEnterNextTip,
            true,
            "On to the next floor",
            2,
            () => { }
        );
        game.RunFor(0.5f);
        Assert.True(tips.IsShown("CrossEnterNextTip"));
        Assert.False(tips.IsShown("RollTip"));
        game.RunUntil(() => !tips.IsShown("CrossEnterNextTip"), seconds: 5);
        game.RunFor(0.2f);
        Assert.True(tips.IsShown("RollTip"));

        // Its link is pressed as a link.
        Game.EventSystem.Run("ToolPad_RollTipSet", "Gates open soon. <a href='openui_NoSuchPad|90'>Go there</a>", 1);
        var barBounds = tips.Find("RollTip").StageBounds;
        game.RunUntil(
            () =>
                text.Text.Contains("Gates") && barBounds.Contains(text.LocalToStage(text.FindLink("") ?? Vector2.Zero)),
            seconds: 20,
            description: "the second notice's link scrolls into the bar"
        );
        tips.ClickLink("RollTip/content").WaitFor("Unlocks at level 90");
    }

    [Fact]
    public void A_notice_waits_hidden_under_a_full_pad_and_scrolls_on_when_it_closes()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        WelfareHallScenarios.CloseGreetings(game);
        game.RunFor(1);
        var tips = game.Pad("MainTipPad");
        var text = tips.Find<RichText>("RollTip/content");

        // A full pad hides the main screen: the bar would lie across the pad's own rows, so it waits unseen.
        var mall = game.Open("ShoppingMallPad");
        Game.EventSystem.Run("ToolPad_RollTipSet", "The Ember Wyrm has woken in the Ashen Vale.", 1);
        game.RunFor(0.5f);
        var stood = text.Shift;
        game.RunFor(1.5f);
        game.ScreenshotBothSizes("notice-under-full-pad");
        Assert.False(tips.IsShown("RollTip"));
        Assert.Equal(stood, text.Shift);

        mall.Click("FullMainFrame/return");
        game.RunUntil(() => !game.IsShowing("ShoppingMallPad"), description: "the mall closes");
        game.RunUntil(() => tips.IsShown("RollTip"), seconds: 3, description: "the text scrolls into the bar");
        Assert.Contains("Ember Wyrm", text.Text);
        var back = text.Shift;
        game.RunFor(1);
        Assert.True(text.Shift.X < back.X);
    }

    [Fact]
    public void A_notice_rolling_when_photo_mode_opens_stays_out_of_the_picture()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        WelfareHallScenarios.CloseGreetings(game);
        game.RunFor(1);
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run("ToolPad_RollTipSet", "The Ember Wyrm has woken in the Ashen Vale.", 1);
        game.RunUntil(() => tips.IsShown("RollTip"), seconds: 3, description: "the text scrolls into the bar");

        GameHelper.ExecuteUrl("<a href='openui_TakePhotoPad'></a>");
        game.RunUntil(() => game.IsShowing("TakePhotoPad"));
        game.RunFor(1);
        Assert.False(tips.IsShown("RollTip"));
        game.Pad("TakePhotoPad").Click("TakePhoto").WaitFor("Take Another");
        game.RunFor(1);
        Assert.False(tips.IsShown("RollTip"));
        game.ScreenshotBothSizes("notice-under-photo");
    }

    private static IEnumerable<Widget> Cells(ListView list) =>
        Enumerable.Range(0, list.Count).Select(list.CellAt).OfType<Widget>().Where(cell => cell.IsShownOnStage);
}
