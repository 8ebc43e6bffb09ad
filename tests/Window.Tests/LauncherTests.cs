using System.Diagnostics;

namespace Lanternfall.Window.Tests;

/// <summary>The real program, started without a display.</summary>
public sealed class LauncherTests : IDisposable
{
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

    public void Dispose() => data.Delete(recursive: true);

    private (int ExitCode, string Output, string[] Errors) Launch(string arguments)
    {
        var program = typeof(Launcher.LaunchOptions).Assembly.Location;
        using var process = Process.Start(
            new ProcessStartInfo("dotnet", $"\"{program}\" --data \"{data.FullName}\" {arguments}")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = "" },
            }
        )!;
        var (output, errors) = (process.StandardOutput.ReadToEnd(), process.StandardError.ReadToEnd());
        process.WaitForExit();
        return (process.ExitCode, output, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
