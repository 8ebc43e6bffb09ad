/*
 * Opens the game's pads one after another in a single engine, shows their tabs, closes them and
 * gathers what went wrong into one report. Pad classes are found by reflection; those with a Main
 * layout are opened directly, and the rest must turn up as sub-pads of an opened one. Visit adds
 * the names it meets to a shared set, which is compared with the class list at the end.
 */
namespace Lanternfall.Client.Tests;

/// <summary>Finds every pad class by itself, so that a new pad is covered without a new test.</summary>
public sealed class EveryPadTests
{
    private const float SettlingSeconds = 1.1f;

    [Fact]
    public void Every_pad_opens_shows_each_tab_and_closes()
    {
        using var game = TestEngine.WithUi();
        // Turns a missing text into a logged error, so that the check at the end of Visit blames
        // it on the pad being shown. The event is static, hence the removal in the finally block.
        DataBase.TextMissed += ReportMissingText;
        try
        {
            List<string> problems = [];
            HashSet<string> reached = [];
            var names = PadClassNames();
            foreach (var name in names.Where(name => Layouts.FindItem($"{name}/Main") is not null))
            {
                // A failure is noted and the loop goes on, so one broken pad does not hide the
                // others.
                if (Record.Exception(() => Visit(game, name, reached)) is { } failure)
                    problems.Add($"{name}: {failure.Message}");
            }

            var strays = names.Except(reached).Where(name => GUIHelper.IsTabPadName(name) || name.EndsWith("Pad"));
            problems.AddRange(strays.Select(name => $"{name}: it never opened, as a pad or inside one."));
            // Guards against an empty sweep: if no class or layout were found, there would be no
            // problems to report either.
            Assert.Contains(GUIConst.PKG_LoadingPad, reached);
            Assert.True(problems.Count == 0, string.Join("\n\n", problems));
        }
        finally
        {
            DataBase.TextMissed -= ReportMissingText;
        }
    }

    private static void ReportMissingText(string sheet, string key) =>
        EngineLog.Error($"There is no text {sheet}/{key}.");

    private static List<string> PadClassNames() =>
        [
            .. new[] { typeof(GUIPadBase), typeof(QKHF.Game) }
                .SelectMany(type => type.Assembly.GetTypes())
                .Where(type => type.IsSubclassOf(typeof(GUIPadBase)) && !type.IsAbstract)
                .Select(type => type.Name)
                .Order(),
        ];

    private static void Visit(TestEngine game, string name, HashSet<string> reached)
    {
        GUIPadBase? pad = null;
        try
        {
            GUIManager.Instance.ShowPad(name, shown => pad = shown);
            game.RunUntil(() => pad is not null, description: $"{name} has opened");
            reached.UnionWith(NamesIn(pad!));
            game.RunFor(SettlingSeconds);
            game.Screenshot($"bare-{name}");

            // A locked or hidden tab cannot be clicked, and its page must work all the same.
            for (var tab = 1; tab < pad!.Frame?.TabCtrl.Pages.Count; tab++)
            {
                pad.Frame.SetSelectTogIndex(tab);
                game.RunFor(SettlingSeconds);
                game.Screenshot($"bare-{name}-{tab}");
            }
        }
        finally
        {
            // Runs even after a failure, so that the pad is not left open under the next one.
            GUIManager.Instance.ClosePad(name);
            game.Step(2);
        }

        // Comes after the closing, so errors logged while the pad closes count too.
        game.Errors.AssertNone();
    }

    private static IEnumerable<string> NamesIn(GUIPadBase pad) => pad.SubPads.SelectMany(NamesIn).Append(pad.PadName);
}
