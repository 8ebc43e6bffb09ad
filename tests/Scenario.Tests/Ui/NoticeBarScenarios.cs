namespace Lanternfall.Scenario.Tests;

public sealed class NoticeBarScenarios
{
    private static readonly string[] AppRows = ["AppIcon_012", "AppIcon_011", "AppIcon_01", "AppIcon_02", "AppIcon_03"];

    [Fact]
    public void A_notice_scrolling_over_the_apps_lets_a_press_through_to_them_but_keeps_its_link()
    {
        using var game = TestGame.EnterWorld();
        WelfareHallScenarios.CloseGreetings(game);
        game.RunFor(1);
        var (main, tips) = (game.Pad("MainPad"), game.Pad("MainTipPad"));
        Game.EventSystem.Run("ToolPad_RollTipSet", "The Ember Wyrm has woken in the Ashen Vale.", 1);
        game.RunFor(3);
        game.ScreenshotBothSizes("notice-over-apps");

        // An app that the bar lies over, pressed where they overlap, while the text passes there too.
        var bar = tips.Find("RollTip").StageBounds;
        var (app, overlap) = AppRows
            .Where(main.IsShown)
            .SelectMany(row => Cells(main.Find<ListView>(row)))
            .Select(cell => (cell, area: cell.StageBounds.Intersect(bar)))
            .First(pair => !pair.area.IsEmpty);
        game.RunUntil(
            () => tips.Find("RollTip/content").StageBounds.Contains(overlap.Center),
            description: "the text passes over the app"
        );
        var showing = Showing();
        game.ClickAt(overlap.Center);
        game.RunUntil(() => Showing().Except(showing).Any(), description: $"the app {app.Name} under the bar opens");

        // Its link is still pressed as a link.
        GUIManager.Instance.ClosePad(Showing().Except(showing).First());
        Game.EventSystem.Run("ToolPad_RollTipSet", "Gates open soon. <a href='openui_NoSuchPad|90'>Go there</a>", 1);
        var text = tips.Find<RichText>("RollTip/content");
        game.RunUntil(
            () => text.Text.Contains("Gates") && bar.Contains(text.LocalToStage(text.FindLink("") ?? Vector2.Zero)),
            description: "the second notice's link scrolls into the bar"
        );
        tips.ClickLink("RollTip/content").WaitFor("Unlocks at level 90");
    }

    private static IEnumerable<Widget> Cells(ListView list) =>
        Enumerable.Range(0, list.Count).Select(list.CellAt).OfType<Widget>().Where(cell => cell.IsShownOnStage);

    private static List<string> Showing() =>
        [.. GUIManager.Instance.GetCurrentActiveVisible().Select(pad => pad.PadName)];
}
