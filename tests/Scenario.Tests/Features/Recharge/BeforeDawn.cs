namespace Lanternfall.Scenario.Tests;

/// <summary>
/// A game on a server opened at 03:00 with a character of level 10 made then, before the morning turn of that calendar
/// date; it enters at 06:00. The windows that count from a calendar date begin at that date's turn.
/// </summary>
internal static class BeforeDawn
{
    public const float Hour = 3600;

    public static TestGame EnterWorld() =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 10;
                server.Advance(3 * Hour);
            },
            configure: options => options with { StartTime = options.StartTime.AddHours(-9) }
        );

    /// <summary>Moves the server's clock on by whole days and waits until the client's clock has followed.</summary>
    public static void AdvanceDays(TestGame game, int days)
    {
        game.Server.Advance(days * 24 * Hour);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() >= game.Server.Now / 1000 - 1);
    }
}
