using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Lanternfall.Desktop;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Bench.Scenes;

/// <summary>
/// The time from the start of a process to the login pad, in a process of its own that is wired as the launcher wires
/// the game: the real clock, the packed feature module, a sandbox on its own thread and a window.
/// </summary>
internal static class LoginStart
{
    public const string ChildVerb = "login-start";

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(120);

    /// <summary>
    /// Where the start-up profile lasts from one run to the next, as it does in a player's data folder: each start is
    /// timed with the profile of the start before it, as a player's starts but the very first are.
    /// </summary>
    private static string ProfileFolder => Path.Combine(AppContext.BaseDirectory, "start-profile");

    private const string ProfileName = "startup.jitprofile";

    /// <summary>The game's methods that the last start compiled, compiled ahead on two threads as the launcher does.</summary>
    private const string MethodsName = "startup.methods";

    /// <summary>With BENCH_COMPILE_AHEAD=0 the start is timed without them, to compare.</summary>
    private static readonly bool CompileAheadOff = Environment.GetEnvironmentVariable("BENCH_COMPILE_AHEAD") == "0";

    /// <summary>
    /// The seconds to the login pad of a player's second or later start of this build, and a note of the main
    /// thread's processor time. Where the start profile was written by another build, or by none, the runtime would
    /// find little of it to compile ahead, as at a player's first start after an update: a start is made first to
    /// write it, and its seconds are in the note.
    /// </summary>
    public static (double Seconds, string Note) Measure()
    {
        var stampFile = Path.Combine(ProfileFolder, "build");
        var build = BuildStamp();
        var first = "";
        if (
            !File.Exists(Path.Combine(ProfileFolder, ProfileName))
            || !File.Exists(stampFile)
            || File.ReadAllText(stampFile) != build
        )
        {
            var (seconds, used) = StartOnce();
            File.WriteAllText(stampFile, build);
            first = $"; the first start of this build, which wrote its start profile, {seconds:0.00} s{Used(used)}";
        }

        var (timed, processor) = StartOnce();
        return (timed, $"a second start{Used(processor)}{first}");

        static string Used(double? seconds) =>
            seconds is { } used ? $", the main thread's processor time {used:0.00} s" : "";
    }

    /// <summary>What tells one build of the timed program from another: its assemblies' sizes and write times.</summary>
    private static string BuildStamp() =>
        string.Join(
            '\n',
            Directory
                .EnumerateFiles(AppContext.BaseDirectory, "*.dll")
                .Order(StringComparer.Ordinal)
                .Select(file => new FileInfo(file))
                .Select(file => $"{file.Name} {file.Length} {file.LastWriteTimeUtc.Ticks}")
        );

    /// <summary>Starts the bench again to wait for its login pad, and reads the seconds that it took.</summary>
    private static (double Seconds, double? Processor) StartOnce()
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(LoginStart).Assembly.Location);
        start.ArgumentList.Add(SceneRunner.Verb);
        start.ArgumentList.Add(ChildVerb);

        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(LongestWait))
        {
            child.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The login pad did not show within two minutes.");
        }

        var words = LastLine(output.Result).Split(' ');
        if (child.ExitCode != 0 || !double.TryParse(words[0], CultureInfo.InvariantCulture, out var seconds))
            throw new InvalidOperationException($"The timed start failed: {errors.Result}{output.Result}".Trim());
        StartTrace.Forward(errors.Result);
        return (
            seconds,
            words is [_, var used] && double.TryParse(used, CultureInfo.InvariantCulture, out var processor)
                ? processor
                : null
        );
    }

    /// <summary>The window library may write its warnings first, as on a machine without a sound device.</summary>
    private static string LastLine(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault("");

    private static bool IsLoginShowing() =>
        GUIManager.Instance.OrNull()?.GetActivePad("LoginPad") is { IsShowing: true };

    /// <summary>
    /// The child's side: prints the seconds since its process began once the login pad shows, and the processor
    /// seconds that its main thread used, where the system tells.
    /// </summary>
    public static int RunChild()
    {
        StartTrace.Begin();
        Directory.CreateDirectory(ProfileFolder);
        using var ahead = CompileAheadOff ? null : CompileAhead.Start(Path.Combine(ProfileFolder, MethodsName));
        ProfileOptimization.SetProfileRoot(ProfileFolder);
        ProfileOptimization.StartProfile(ProfileName);
        var dataFolder = Directory.CreateTempSubdirectory("lanternfall-start-").FullName;
        try
        {
            StartTrace.Mark("main");
            EngineHost.Start(new EngineSettings { PackagedFolder = PackedContent.Folder, UserFolder = dataFolder });
            StartTrace.Mark("engine started");
            var client = ClientSettings.Current;
            var options = new SandboxOptions
            {
                DataFolder = Path.Combine(dataFolder, "sandbox"),
                LoginSalt = client.LoginSalt,
            };
            var starting = Task.Run(() => new SandboxServer(options).RunInBackground());
            using var window = GameWindow.Open("Lanternfall", Village.Width, Village.Height, hasSound: true);
            StartTrace.Mark("window open");
            FirstScene.Load();
            StartTrace.Mark("first scene");
            using var sandbox = starting.GetAwaiter().GetResult();
            StartTrace.Mark("sandbox ready");
            client.Server = sandbox.Web.Url;

            // Paced as the launcher paces its frames, since some of the loading takes a step a frame.
            var waited = Stopwatch.StartNew();
            window.RunWhile(() => StartTrace.Frame() && !IsLoginShowing() && waited.Elapsed < LongestWait);
            if (!IsLoginShowing())
                return 1;

            var processor = ThreadClock.Milliseconds() / 1000;
            using var process = Process.GetCurrentProcess();
            var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
            StartTrace.MarkProcessorTime();
            StartTrace.Mark($"{ahead?.Compiled ?? 0} methods compiled ahead");
            var listed = ahead?.Finish();
            ProfileOptimization.StartProfile(null);
            Console.WriteLine(
                FormattableString.Invariant($"{seconds:0.000}{(processor is { } used ? $" {used:0.000}" : "")}")
            );
            EngineHost.Stop();
            listed?.GetAwaiter().GetResult();
            return 0;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
