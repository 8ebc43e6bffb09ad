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

    /// <summary>Starts the bench again to wait for its login pad, and reads the seconds that it took.</summary>
    public static double Measure()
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

        if (
            child.ExitCode != 0
            || !double.TryParse(LastLine(output.Result), CultureInfo.InvariantCulture, out var seconds)
        )
            throw new InvalidOperationException($"The timed start failed: {errors.Result}{output.Result}".Trim());
        return seconds;
    }

    /// <summary>The window library may write its warnings first, as on a machine without a sound device.</summary>
    private static string LastLine(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault("");

    private static bool IsLoginShowing() =>
        GUIManager.Instance.OrNull()?.GetActivePad("LoginPad") is { IsShowing: true };

    /// <summary>The child's side: prints the seconds since its process began once the login pad shows.</summary>
    public static int RunChild()
    {
        StartTrace.Begin();
        Directory.CreateDirectory(ProfileFolder);
        ProfileOptimization.SetProfileRoot(ProfileFolder);
        ProfileOptimization.StartProfile("startup.jitprofile");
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

            StartTrace.MarkProcessorTime();

            ProfileOptimization.StartProfile(null);
            using var process = Process.GetCurrentProcess();
            var seconds = (DateTime.Now - process.StartTime).TotalSeconds;
            Console.WriteLine(seconds.ToString("0.000", CultureInfo.InvariantCulture));
            EngineHost.Stop();
            return 0;
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
