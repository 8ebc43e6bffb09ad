/*
 * Measures the game's scenes in one process and counts the figures that miss their targets. Run
 * checks the words, enters the village once for both the window and the village groups, and lets
 * that game go before it draws the bare window, fights the battles and times the login start.
 * Windows leaves its measurements in the windowed field, which Bare reads later, so Windows has to
 * run first. Without a display, the figures that need a window are reported as not measured and
 * the others are still taken.
 */
using Lanternfall.Desktop;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// Runs the whole-game scenes one after the other in this process, and prints one line a figure: its name, value and
/// target, then ok or short. The scenes that need a window are short, with the reason, where there is no display.
/// Words after the verb pick groups of scenes: window, village, battle, login; none runs them all.
/// </summary>
internal static class SceneRunner
{
    public const string Verb = "scenes";

    private const int BattlePlayers = 50;
    private const int BattleMonsters = 150;
    private const int SlowestPadsShown = 5;

    // The village window's frame rate on a quiet machine, and on one whose load average is that busy or busier.
    private const double QuietFrameRate = 45;
    private const double BusyFrameRate = 30;
    private const double BusyLoad = 8;

    // The full battle's frame median and 99th percentile, in milliseconds.
    private const double BattleMedian = 1;
    private const double BattleSlowFrame = 3;

    /// <summary>
    /// Run refuses words outside this list, and its Wants calls spell the same words again, so a
    /// new group needs an entry here and a branch there.
    /// </summary>
    private static readonly string[] Groups = ["window", "village", "battle", "login"];

    public static int Run(string[] args)
    {
        // Matched only as the sole word and before the group check, so a child run does its own
        // work and prints no header or figures from here.
        if (args is [LoginStart.ChildVerb])
            return LoginStart.RunChild();
        if (args.FirstOrDefault(word => !Groups.Contains(word)) is { } unknown)
        {
            Console.Error.WriteLine($"Unknown group of scenes: {unknown}. The groups are {string.Join(", ", Groups)}.");
            return 2;
        }

        var figures = new List<Figure>();
        // Null means that a window can be opened; otherwise this is the reason, passed on to the
        // figures that are not measured.
        var display = DisplayCheck.FindProblem();
        bool Wants(string group) => args.Length == 0 || args.Contains(group);
        // Writes each figure as soon as it is handed over, and keeps it for the count in the last
        // line.
        void Print(Figure figure)
        {
            figures.Add(figure);
            Console.WriteLine(figure);
        }

        Console.WriteLine(
            $"# {Environment.ProcessorCount} processors, {Environment.OSVersion}, .NET {Environment.Version}{Load()}"
        );

        // The window comes first, so that its resident memory is the village's and not what the battles left behind.
        if (Wants("window") || Wants("village"))
        {
            // One game serves both groups, and it is disposed at the end of this block, before the
            // bare window and the battles run.
            using var game = Village.Enter();
            if (Wants("window"))
                Windows(game, display).ForEach(Print);
            if (Wants("village"))
            {
                // Taken before the pads are opened, so that nothing they leave behind counts in
                // the average.
                Print(
                    new Figure("village: allocated a frame", Village.AllocatedPerFrame(game), "B", 1024, AtMost: true)
                );
                var openings = Village.SecondOpenings(game, out var heap);
                // NaN marks a pad that did not show in time at its first or second opening. Such
                // pads stay out of the figures and are only named at the end of the note.
                var pads = openings.Where(pad => !double.IsNaN(pad.Milliseconds)).ToList();
                var slowest = pads.OrderByDescending(pad => pad.Milliseconds).Take(SlowestPadsShown);
                var note =
                    $"{pads.Count} pads, the slowest "
                    + string.Join(", ", slowest.Select(pad => $"{pad.Pad} {pad.Milliseconds:0.0}{Collected(pad)}"))
                    + $"; the heap was collected in the slowest frame of {pads.Count(pad => pad.Collected)}"
                    + "; allocated most while opening: "
                    + string.Join(
                        ", ",
                        pads.OrderByDescending(pad => pad.Allocated)
                            .Take(SlowestPadsShown)
                            .Select(pad => $"{pad.Pad} {pad.Allocated / 1e6:0.00} MB")
                    )
                    + $"; over both openings {heap}"
                    + "; not shown over the world: "
                    + string.Join(", ", openings.Except(pads).Select(pad => pad.Pad));
                var longest = pads.Max(pad => pad.Milliseconds);
                static string Collected((string, double, bool Collected, long) pad) =>
                    pad.Collected ? " collected" : "";
                // Lists all the pads that showed, not just the top five, on the error stream, so
                // that the standard output keeps to the figures.
                if (Environment.GetEnvironmentVariable("BENCH_PAD_ALLOCATIONS") == "1")
                {
                    foreach (var pad in pads.OrderByDescending(pad => pad.Allocated))
                        Console.Error.WriteLine($"{pad.Pad}\t{pad.Allocated}\t{pad.Milliseconds:0.0}{Collected(pad)}");
                }
                Print(new Figure("pad opened a second time: longest frame", longest, "ms", 16, AtMost: true, note));
            }
        }

        if (Wants("window"))
            Print(Bare(display));

        if (Wants("battle"))
            Battles().ForEach(Print);

        if (Wants("login"))
        {
            const string Start = "start to the login pad";
            if (display is null)
            {
                var (seconds, note) = LoginStart.Measure();
                Print(new Figure(Start, seconds, "s", 5, AtMost: true, note));
            }
            else
                Print(Figure.NotMeasured(Start, "s", 5, true, display));
        }

        var shortCount = figures.Count(figure => !figure.IsOk);
        Console.WriteLine(
            (shortCount == 0 ? "# all figures ok" : $"# {shortCount} of {figures.Count} figures short") + Load()
        );
        // Short figures do not change the exit code: 0 means that the scenes ran, 2 that a group
        // was unknown.
        return 0;
    }

    /// <summary>
    /// Set by Windows once the village was drawn, and null until then or without a display. It
    /// holds only numbers and text, so Bare can use it after the game is disposed.
    /// </summary>
    private static Village.Windowed? windowed;

    /// <summary>
    /// On Linux this line begins with the load averages of 1, 5 and 15 minutes. Load prints those
    /// three; LastMinuteLoad parses the first, with the invariant culture because the file uses a
    /// point in every locale.
    /// </summary>
    private const string LoadFile = "/proc/loadavg";

    /// <summary>What else the machine is doing, which the figures depend on; where the system tells.</summary>
    private static string Load() =>
        File.Exists(LoadFile) ? $", load {string.Join(' ', File.ReadAllText(LoadFile).Split(' ')[..3])}" : "";

    /// <summary>The load average of the last minute, or 0 where the system does not tell.</summary>
    private static double LastMinuteLoad() =>
        File.Exists(LoadFile)
        && double.TryParse(
            File.ReadAllText(LoadFile).Split(' ')[0],
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture,
            out var load
        )
            ? load
            : 0;

    private static List<Figure> Windows(TestGame game, string? display)
    {
        const string Rate = "village window: frame rate",
            Calls = "village window: draw calls";
        const string Memory = "village window: resident memory";
        // Read before the window is drawn, so that the drawing itself does not raise the load that
        // chooses the target.
        var load = LastMinuteLoad();
        // A load of 7.9 still asks for 45 frames a second, and 8.0 for 30. An unknown load counts
        // as 0 and so gets the stricter target.
        var rate = load >= BusyLoad ? BusyFrameRate : QuietFrameRate;
        if (display is not null)
        {
            // The names and targets match those of the measured figures below, so both kinds of
            // run print the same three lines.
            return
            [
                Figure.NotMeasured(Rate, "/s", rate, false, display),
                Figure.NotMeasured(Calls, "", 200, true, display),
                Figure.NotMeasured(Memory, "MB", 500, true, display),
            ];
        }

        var village = windowed = Village.InWindow(game);
        return
        [
            new Figure(Rate, village.FramesPerSecond, "/s", rate, AtMost: false, $"load {load:0.0}; {village.Parts}"),
            new Figure(Calls, village.DrawCalls, "", 200, AtMost: true),
            new Figure(Memory, village.ResidentBytes / 1048576.0, "MB", 500, AtMost: true),
        ];
    }

    private static Figure Bare(string? display)
    {
        const string Name = "village window over a bare window";
        if (windowed is not { } village)
            return Figure.NotMeasured(Name, "x", 2, true, display ?? "the village was not drawn");

        // Draws as many triangles in a window of the same size, so that the ratio shows what the
        // game adds to the bare drawing.
        var bare = BareTriangles.MedianFrame(village.Triangles, Village.Width, Village.Height);
        var note = $"{village.Triangles} triangles, {village.MedianFrame:0.0} ms against {bare:0.0} ms";
        return new Figure(Name, village.MedianFrame / bare, "x", 2, AtMost: true, note);
    }

    private static List<Figure> Battles()
    {
        var full = Battle.Run(BattlePlayers, BattleMonsters);
        // Percentile.Of picks one of the measured times and does not average: of 200 frames, the
        // median is the 100th shortest.
        var (median, slow) = (Percentile.Of(full.Milliseconds, 0.5), Percentile.Of(full.Milliseconds, 0.99));
        // Adding 3 before dividing rounds up: 50 players become 13 and 150 monsters 38.
        var (fewPlayers, fewMonsters) = ((BattlePlayers + 3) / 4, (BattleMonsters + 3) / 4);
        var few = Battle.Run(fewPlayers, fewMonsters);
        var quarter = Percentile.Of(few.Milliseconds, 0.5);
        var crowd = $"{BattlePlayers}+{BattleMonsters}";
        // The last figure has a floor, not a ceiling. Time that grows in step with the crowd gives
        // a share near 0.25, while time that grows with its square gives about 0.06, which falls
        // short of 0.2.
        return
        [
            new Figure($"battle {crowd}: frame median", median, "ms", BattleMedian, AtMost: true, full.Note),
            new Figure($"battle {crowd}: frame 99th percentile", slow, "ms", BattleSlowFrame, AtMost: true),
            new Figure(
                "quarter battle: share of the full one's time",
                quarter / median,
                "",
                0.2,
                AtMost: false,
                $"{fewPlayers}+{fewMonsters}: {quarter:0.00} ms; {few.Note}"
            ),
        ];
    }
}
