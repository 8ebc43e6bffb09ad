using System.CommandLine;
using System.CommandLine.Parsing;
using Lanternfall.Desktop;
using Lanternfall.Engine;

namespace Lanternfall.Launcher;

/// <summary>A mistake in the command line or the settings, or a machine that cannot run the game, in one line.</summary>
public sealed class LaunchException(string message) : Exception(message);

/// <summary>What the command line asks for.</summary>
/// <param name="DataFolder">Where the game keeps its files.</param>
/// <param name="Size">The window's size.</param>
/// <param name="Server">The web service to use instead of starting the sandbox.</param>
public sealed record LaunchOptions(string DataFolder, (int Width, int Height) Size, Uri? Server)
{
    private const int LargestSide = 8192;

    /// <summary>Null when the arguments only asked for help, which has then been printed.</summary>
    /// <exception cref="LaunchException">An option is unknown or its value is bad.</exception>
    public static LaunchOptions? Parse(string[] args)
    {
        var data = new Option<string>("--data")
        {
            HelpName = "DIR",
            Description = "Folder for settings, saves and logs",
            DefaultValueFactory = _ =>
                Path.Combine(
                    Environment.GetFolderPath(
                        Environment.SpecialFolder.LocalApplicationData,
                        Environment.SpecialFolderOption.DoNotVerify
                    ),
                    "Lanternfall"
                ),
        };
        var size = new Option<string>("--size")
        {
            HelpName = "WxH",
            Description = "Size of the window",
            DefaultValueFactory = _ => $"{Display.DefaultWidth}x{Display.DefaultHeight}",
        };
        var server = new Option<string>("--server")
        {
            HelpName = "URL",
            Description = "Use this web service instead of starting the sandbox",
        };

        var parsed = new RootCommand("Lanternfall, a 3D online role-playing game.") { data, size, server }.Parse(args);
        if (parsed.Errors is [ParseError first, ..])
            throw new LaunchException($"{first.Message} See --help.");
        if (parsed.Action is not null)
        {
            parsed.Invoke();
            return null;
        }

        return new LaunchOptions(
            parsed.GetValue(data) is { Length: > 0 } folder
                ? folder
                : throw new LaunchException("--data needs a folder."),
            ParseSize(parsed.GetValue(size)!),
            parsed.GetValue(server) is { } address ? ParseAddress("--server", address) : null
        );
    }

    internal static Uri ParseAddress(string what, string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : throw new LaunchException($"{what} must be an http or https address, not '{text}'.");

    private static (int, int) ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && int.TryParse(first, out var width)
        && int.TryParse(second, out var height)
        && width is >= GameWindow.MinWidth and <= LargestSide
        && height is >= GameWindow.MinHeight and <= LargestSide
            ? (width, height)
            : throw new LaunchException(
                $"--size must be like 1280x720, from {GameWindow.MinWidth}x{GameWindow.MinHeight} to {LargestSide}x{LargestSide}, not '{text}'."
            );
}
