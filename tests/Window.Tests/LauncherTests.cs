/*
 * Starts the launcher as a separate process and judges it from outside, by its exit code, output,
 * log files and window. Launch serves the runs that end by themselves and blanks DISPLAY for them;
 * the one test that needs a screen starts the process itself, polls the log until the login step
 * and then kills it. Each test has its own temporary data folder, which is passed to the program
 * and deleted afterwards.
 */
using System.Diagnostics;

namespace Lanternfall.Window.Tests;

/// <summary>The real program, started with and without a display.</summary>
public sealed class LauncherTests : IDisposable
{
    /// <summary>What the client logs as it enters the login step.</summary>
    private const string AtTheLogin = "point step: Login";

    /// <summary>The build has packed the content, so this is loading alone, on a machine that may be busy.</summary>
    private static readonly TimeSpan StartingTime = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The path of the launcher's own assembly, which is run through the dotnet command.
    /// </summary>
    private static readonly string Program = typeof(Launcher.LaunchOptions).Assembly.Location;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lanternfall-launcher");

    [Theory]
    [InlineData("--size 12", null, "--size")]
    [InlineData("--server ftp://x", null, "--server")]
    [InlineData("--colour red", null, "--colour")]
    [InlineData("", "{\n oops", "line 2")]
    [InlineData("", """{ "sever": "" }""", "'sever'")]
    [InlineData("", """{ "server": "nowhere" }""", "'nowhere'")]
    public void A_bad_option_or_setting_is_refused_in_one_line(string arguments, string? settings, string named)
    {
        if (settings is not null)
            File.WriteAllText(Path.Combine(data.FullName, "settings.json"), settings);

        // Launch offers no display, so a single error that names the option or setting also shows
        // that these are checked before the display is needed.
        var (exitCode, _, errors) = Launch(arguments);

        Assert.Equal(1, exitCode);
        Assert.Contains(named, Assert.Single(errors));
    }

    [SkippableFact]
    public void Without_a_display_it_says_so_instead_of_crashing()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Other systems always have a display.");

        var (exitCode, _, errors) = Launch("");

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", Assert.Single(errors));
    }

    [Fact]
    public void Help_lists_the_options()
    {
        var (exitCode, output, _) = Launch("--help");

        Assert.Equal(0, exitCode);
        Assert.Contains("--size <WxH>", output);
    }

    [SkippableFact]
    public void On_a_screen_it_opens_its_window_starts_the_sandbox_and_reaches_the_login()
    {
        VirtualScreen.Require();
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", $"\"{Program}\" --data \"{data.FullName}\" --size 1280x720")
            {
                RedirectStandardError = true,
            }
        )!;
        // Error lines arrive on other threads while the test reads them, and the end of the stream
        // arrives as null.
        var errors = new System.Collections.Concurrent.ConcurrentQueue<string>();
        process.ErrorDataReceived += (_, line) => errors.Enqueue(line.Data ?? "");
        process.BeginErrorReadLine();
        try
        {
            var waited = Stopwatch.StartNew();
            // Ends at the login, at an early exit or when time runs out. The assertions below tell
            // these apart, and an early exit is checked first so that its error text gets shown.
            while (!Log().Contains(AtTheLogin) && !process.HasExited && waited.Elapsed < StartingTime)
                process.WaitForExit(TimeSpan.FromMilliseconds(200));

            Assert.False(process.HasExited, string.Join('\n', errors));
            Assert.Contains(AtTheLogin, Log());
            Assert.DoesNotContain("[ERROR]", Log());
            // The search exits with 0 only if a window with exactly this title exists.
            using var search = Process.Start("xdotool", "search --name ^Lanternfall$")!;
            search.WaitForExit();
            Assert.Equal(0, search.ExitCode);
            Assert.True(Directory.Exists(Path.Combine(data.FullName, "sandbox", "accounts")), "The sandbox started.");
        }
        finally
        {
            // Takes down child processes too and waits, so that nothing still uses the data folder
            // when Dispose deletes it.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>All that the program has logged to its data folder so far.</summary>
    private string Log()
    {
        var folder = Path.Combine(data.FullName, "log");
        // Polling starts before the program has made its log folder, which counts as an empty log.
        if (!Directory.Exists(folder))
            return "";

        using var files = new StringWriter();
        foreach (var file in Directory.GetFiles(folder))
        {
            // The running program may still hold the file open for writing, so the reader has to
            // share writing and deletion or the open can fail on Windows.
            using var reader = new StreamReader(
                new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            );
            files.Write(reader.ReadToEnd());
        }

        return files.ToString();
    }

    private (int ExitCode, string Output, string[] Errors) Launch(string arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", $"\"{Program}\" --data \"{data.FullName}\" {arguments}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = "" },
            }
        )!;
        var (output, errors) = (process.StandardOutput.ReadToEnd(), process.StandardError.ReadToEnd());
        process.WaitForExit();
        // Empty entries are dropped so that the final line break does not count as a second error
        // line.
        return (process.ExitCode, output, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
