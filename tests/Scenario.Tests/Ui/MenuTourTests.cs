using Xunit.Abstractions;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Clicks every entry of the main screen's app rows, of its buttons beside the bag and of the menu that folds out
/// under them: each opens a window, or says in a tip why it does not.
/// </summary>
public sealed class MenuTourTests(ITestOutputHelper output)
{
    /// <summary>How long an entry may take to open its window or to say why not.</summary>
    private const float AnswerSeconds = 3;

    private const string Menu = "RightDownMenuComponent";

    private static readonly string[] Rows = ["AppIcon_012", "AppIcon_011", "AppIcon_01", "AppIcon_02", "AppIcon_03"];
    private static readonly string[] Buttons = ["LoginGiftModelApp", "BossBtn", "BagApp"];

    /// <summary>What a click on the main screen may bring up in place of a window: the day's activities to choose.</summary>
    private static readonly string[] Popups = ["DailyActivityTipComponent"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_entry_of_the_main_screen_opens_a_window(bool veteran)
    {
        using var game = TestGame.EnterWorld(veteran: veteran, prepare: (_, me) => me.TreasureChapters = [1, 2]);
        var answers = Tour(game);

        output.WriteLine(string.Join('\n', answers.Select(answer => $"{answer.Entry} -> {answer.Answer}")));
        // The veteran has every menu open and something in each; a new character is told what it lacks, as that it
        // has no pet yet.
        if (veteran)
            Assert.All(answers, answer => Assert.False(answer.IsTip, $"{answer.Entry} says {answer.Answer}"));
        else
            Assert.Contains(("Pets", "\"You have no pet yet.\"", true), answers);
        Assert.InRange(answers.Count, 20, 60);
    }

    [Fact]
    public void An_app_shown_below_its_level_says_at_which_level_it_opens()
    {
        using var game = TestGame.EnterWorld(prepare: (_, me) => me.TreasureChapters = [1, 2]);
        using var apps = MenuApps.Only(
            "MENU_AUTHORITY_ID TIER_TYPE EVENT_TYPE ICON SHOW_LEVEL IS_APPEAR IS_SHOW TYPE PAD_NAME SORT_ORDER",
            "501 1 5 settings 40 0 0 2 SystemSetPad 90"
        );

        var answers = Tour(game);
        Assert.Contains(("Settings", "\"Settings opens at level 40.\"", true), answers);
        Assert.False(game.IsShowing("SystemSetPad"));
    }

    /// <summary>Clicks each entry in turn, and closes what it opened before the next.</summary>
    private static List<(string Entry, string Answer, bool IsTip)> Tour(TestGame game)
    {
        game.CloseLoginOffers();
        game.RunFor(1);
        var (main, tips) = (game.Pad("MainPad"), game.Pad("MainTipPad"));
        var resident = Showing().ToHashSet();
        // The activities past the first few stand behind the tab at the end of their row.
        if (main.IsShown("moreActivityBtn"))
            main.Click("moreActivityBtn");

        var outside = Outside(main).ToList();
        OpenMenu(game, main);
        var inMenu = Within(main.Find(Menu)).ToList();
        main.Click("menuBtn");
        game.RunFor(0.5f);

        var answers = new List<(string, string, bool)>();
        foreach (
            var (path, isInMenu) in outside.Select(path => (path, false)).Concat(inMenu.Select(path => (path, true)))
        )
        {
            if (isInMenu && !main.IsShown(Menu))
                OpenMenu(game, main);
            // A title too long for its app rolls in a text of its own.
            var entry = string.Join(' ', main.In(path).Texts());
            var tipsBefore = tips.Texts();
            main.Click(path);

            (string Text, bool IsTip)? answer = null;
            for (var waited = 0f; answer is null && waited < AnswerSeconds; waited += TestEngine.FrameSeconds)
            {
                game.Step();
                answer =
                    (Showing().FirstOrDefault(pad => !resident.Contains(pad)) ?? Popups.FirstOrDefault(main.IsShown))
                        is { } opened
                        ? (opened, false)
                    : NewTip(tipsBefore, tips.Texts()) is { } tip ? ($"\"{tip}\"", true)
                    : null;
            }

            Assert.True(answer is not null, $"\"{entry}\" ({path}) opens nothing and says nothing.");
            answers.Add((entry, answer.Value.Text, answer.Value.IsTip));
            game.RunFor(1);
            var who = game.Me.IsVeteran ? "veteran" : "newcomer";
            game.Screenshot($"menu-{who}-{answers.Count:00}-{(answer.Value.IsTip ? "tip" : answer.Value.Text)}");
            game.Errors.AssertNone();
            GalleryTests.CloseAllBut(game, resident);
            // A press beside the day's activities puts them away.
            if (main.IsShown(Popups[0]))
            {
                game.ClickAt(new Vector2(Stage.Current.Size.X / 2, Stage.Current.Size.Y - 8));
                game.RunUntil(() => !main.IsShown(Popups[0]));
            }
        }

        return answers;
    }

    private static IEnumerable<string> Showing() =>
        GUIManager.Instance.GetCurrentActiveVisible().Select(pad => pad.PadName);

    /// <summary>A text that the tips show now and did not before.</summary>
    private static string? NewTip(List<string> before, List<string> after)
    {
        var left = before.ToList();
        return after.FirstOrDefault(text => !left.Remove(text));
    }

    private static void OpenMenu(TestGame game, UiDriver main)
    {
        main.Click("menuBtn");
        game.RunUntil(() => main.IsShown(Menu));
        game.RunFor(0.5f);
    }

    /// <summary>The app rows' shown cells and the buttons beside the bag, by their paths.</summary>
    private static IEnumerable<string> Outside(UiDriver main)
    {
        foreach (var row in Rows)
        {
            var list = main.Find<ListView>(row);
            for (var i = 0; i < list.Count; i++)
                if (list.CellAt(i) is { IsShownOnStage: true })
                    yield return $"{row}/{i}";
        }

        foreach (var button in Buttons.Where(main.IsShown))
            yield return button;
    }

    private static IEnumerable<string> Within(Widget menu) =>
        Descendants(menu)
            .Where(widget => widget is { IsShownOnStage: true } && widget.TemplateName.EndsWith("AppButton"))
            .Select(widget => $"{Menu}/{widget.Name}");

    private static IEnumerable<Widget> Descendants(Widget widget) =>
        (widget as Container)?.Members.SelectMany(Descendants).Prepend(widget) ?? [widget];
}
