using Lanternfall.Desktop;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// Runs the whole-game scenes one after the other in this process, and prints one line a figure: its name, value and
/// target, then ok or short. The scenes that need a window are short, with the reason, where there is no display.
/// </summary>
internal static class SceneRunner
{
    public const string Verb = "scenes";

    private const int BattlePlayers = 50;
    private const int BattleMonsters = 150;

    public static int Run(string[] args)
    {
        if (args is [LoginStart.ChildVerb])
            return LoginStart.RunChild();

        Console.WriteLine($"# {Environment.ProcessorCount} processors, {Environment.OSVersion}, .NET {Environment.Version}");
        var figures = new List<Figure>();
        void Print(Figure figure)
        {
            figures.Add(figure);
            Console.WriteLine(figure);
        }

        // The window comes first, so that its resident memory is the village's and not what the battles left behind.
        var display = DisplayCheck.FindProblem();
        long villageTriangles = 0;
        double villageFrame = 0;
        using (var game = Village.Enter())
        {
            if (display is null)
            {
                var windowed = Village.InWindow(game);
                (villageTriangles, villageFrame) = (windowed.Triangles, windowed.MedianFrame);
                Print(new Figure("village window: frame rate", windowed.FramesPerSecond, "/s", 30, AtMost: false));
                Print(new Figure("village window: draw calls", windowed.DrawCalls, "", 200, AtMost: true));
                Print(
                    new Figure("village window: resident memory", windowed.ResidentBytes / 1048576.0, "MB", 500, AtMost: true)
                );
            }
            else
            {
                Print(Figure.NotMeasured("village window: frame rate", "/s", 30, false, display));
                Print(Figure.NotMeasured("village window: draw calls", "", 200, true, display));
                Print(Figure.NotMeasured("village window: resident memory", "MB", 500, true, display));
            }

            Print(new Figure("village: allocated a frame", Village.AllocatedPerFrame(game), "B", 1024, AtMost: true));
            var (pad, longest) = Village.SlowestSecondOpening(game);
            Print(new Figure("pad opened a second time: longest frame", longest, "ms", 16, AtMost: true, pad));
        }

        if (display is null)
        {
            var bare = BareTriangles.MedianFrame(villageTriangles, Village.Width, Village.Height);
            Print(
                new Figure(
                    "village window over a bare window",
                    villageFrame / bare,
                    "x",
                    2,
                    AtMost: true,
                    $"{villageTriangles} triangles, {villageFrame:0.0} ms against {bare:0.0} ms"
                )
            );
        }
        else
        {
            Print(Figure.NotMeasured("village window over a bare window", "x", 2, true, display));
        }

        var full = Battle.Run(BattlePlayers, BattleMonsters);
        var (median, slow) = (Percentile.Of(full, 0.5), Percentile.Of(full, 0.99));
        Print(new Figure($"battle {BattlePlayers}+{BattleMonsters}: frame median", median, "ms", 3, AtMost: true));
        Print(new Figure($"battle {BattlePlayers}+{BattleMonsters}: frame 99th percentile", slow, "ms", 8, AtMost: true));

        var (fewPlayers, fewMonsters) = ((BattlePlayers + 3) / 4, (BattleMonsters + 3) / 4);
        var quarter = Percentile.Of(Battle.Run(fewPlayers, fewMonsters), 0.5);
        Print(
            new Figure(
                "quarter battle: share of the full one's time",
                quarter / median,
                "",
                0.2,
                AtMost: false,
                $"{fewPlayers}+{fewMonsters}: {quarter:0.00} ms"
            )
        );

        if (display is null)
            Print(new Figure("start to the login pad", LoginStart.Measure(), "s", 5, AtMost: true));
        else
            Print(Figure.NotMeasured("start to the login pad", "s", 5, true, display));

        var shortCount = figures.Count(figure => !figure.IsOk);
        Console.WriteLine(shortCount == 0 ? "# all figures ok" : $"# {shortCount} of {figures.Count} figures short");
        return 0;
    }
}
