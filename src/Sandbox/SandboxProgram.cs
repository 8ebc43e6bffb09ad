/*
 * Turns the command line into SandboxOptions and keeps one server running until the command is
 * cancelled. Main declares the options and hands their parsed values to Serve, which starts the
 * server in the background, prints its web address and waits. On cancellation it announces the
 * closing before the server is disposed. The exit code is 0 after such a stop, and 1 after a
 * socket, file or access error.
 */
using System.CommandLine;
using System.Net.Sockets;

namespace Lanternfall.Sandbox;

/// <summary>Runs the sandbox alone, so that several clients can share it.</summary>
internal static class SandboxProgram
{
    private const int ClosingNoticeMilliseconds = 500;

    private static Task<int> Main(string[] args)
    {
        // Left out, it reads as 0, and binding to port 0 makes the system pick a free one.
        var webPort = new Option<ushort>("--web-port")
        {
            Description = "Port of the web services (default: a free one)",
        };
        var gamePort = new Option<ushort>("--game-port") { Description = "Port of the game (default: a free one)" };
        var data = new Option<string>("--data")
        {
            Description = "Folder for the accounts",
            DefaultValueFactory = _ => Path.Combine("artifacts", "sandbox"),
        };

        var players = new Option<ushort>("--simulated-players")
        {
            Description = "How many players without a client stroll about the village",
            DefaultValueFactory = _ => SandboxOptions.DefaultSimulatedPlayers,
        };

        var payments = new Option<PaymentMode>("--payments")
        {
            Description = "How the stand-in for the store answers a payment: Accept, Refuse or Fail",
            DefaultValueFactory = _ => PaymentMode.Accept,
        };

        var command = new RootCommand("The local stand-in for Lanternfall's game server.")
        {
            webPort,
            gamePort,
            data,
            players,
            payments,
        };
        // The library cancels the token on Ctrl+C, and the number that Serve returns becomes the
        // exit code.
        command.SetAction(
            (parsed, stop) =>
                Serve(
                    new SandboxOptions
                    {
                        DataFolder = parsed.GetValue(data)!,
                        WebPort = parsed.GetValue(webPort),
                        GamePort = parsed.GetValue(gamePort),
                        SimulatedPlayers = parsed.GetValue(players),
                        Payments = parsed.GetValue(payments),
                    },
                    stop
                )
        );
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> Serve(SandboxOptions options, CancellationToken stop)
    {
        try
        {
            using var server = new SandboxServer(options).RunInBackground();
            Console.WriteLine($"The sandbox is running. Start a client with --server {server.Web.Url}");
            // Cancellation is the normal way out: if it threw here, the catch below would not
            // match it and the notice would be skipped.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);

            // The clients hear of it before their connections end, and do not try to connect again.
            server.Post(server.Gateway.AnnounceClosing);
            // The posted notice needs time to go out before the server is disposed. The token is
            // already cancelled, so passing it would end this delay at once.
            await Task.Delay(ClosingNoticeMilliseconds, CancellationToken.None);
            return 0;
        }
        catch (Exception error) when (error is SocketException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The sandbox cannot start: {error.Message}");
            return 1;
        }
    }
}
