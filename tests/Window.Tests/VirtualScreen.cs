using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lanternfall.Window.Tests;

/// <summary>A screen of this process's own, so that tests neither need a display nor disturb one.</summary>
public static class VirtualScreen
{
    private const int Terminate = 15;

    private static readonly Lazy<string?> StartProblem = new(Start);

    /// <summary>Points DISPLAY at the screen. Where there can be none the test is skipped, except in CI.</summary>
    public static void Require()
    {
        if (StartProblem.Value is not { } problem)
            return;

        Assert.True(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI")), problem);
        Skip.If(true, problem);
    }

    private static string? Start()
    {
        try
        {
            // The server picks a free display number and prints it once it is ready.
            var server = Process.Start(
                new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            server.BeginErrorReadLine();
            if (server.StandardOutput.ReadLine() is not { } number)
                return "Xvfb did not start.";

            AppDomain.CurrentDomain.ProcessExit += (_, _) => kill(server.Id, Terminate);

            // Native libraries do not see what the runtime sets, nor child processes what libc sets.
            Environment.SetEnvironmentVariable("DISPLAY", $":{number}");
            _ = setenv("DISPLAY", $":{number}", overwrite: 1);
            return Desktop.DisplayCheck.FindProblem();
        }
        catch (Win32Exception)
        {
            return "This test needs a virtual screen, and Xvfb is not installed.";
        }
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
