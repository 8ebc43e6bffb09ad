namespace Lanternfall.Scenario.Tests;

public class HeartbeatScenarios
{
    private const int HeartbeatSeconds = 70;

    [Fact]
    public void In_the_world_a_heartbeat_goes_out_every_seventy_seconds_naming_the_last_handled_frame()
    {
        using var game = TestGame.EnterWorld();
        int Checks() => game.Sandbox.Requests.OfType<C_HEARTBEAT_CHECK>().Count();

        List<int> seconds = [];
        for (int second = 1, seen = Checks(); second <= 2 * HeartbeatSeconds + 5; second++)
        {
            game.RunFor(1);
            if (Checks() > seen)
                seconds.Add(second);
            seen = Checks();
        }

        Assert.Equal(2, seconds.Count);
        Assert.Equal(HeartbeatSeconds, seconds[1] - seconds[0]);
        var last = game.Sandbox.Requests.OfType<C_HEARTBEAT_CHECK>().Last();
        Assert.InRange(last.GameMessageID, 1, NetworkManager.CurrentGameMessageID);
        Assert.InRange(game.Server.Now - Connection.cur_server_tm, -100, 100);
    }
}
