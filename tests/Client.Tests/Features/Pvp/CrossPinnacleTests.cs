using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Pvp;

public sealed class CrossPinnacleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly CrossPinnacleData pinnacle = new();

    public CrossPinnacleTests()
    {
        LoadConfigManager.CrossSingleContainer = TableWriter.Build<Config_cross_singleContainer>(
            "FLOOR REQUIREMENT",
            "1 0",
            "2 30",
            "3 80"
        );
        GameDataManager.crossPinnacleData = pinnacle;
    }

    public void Dispose()
    {
        GameDataManager.crossPinnacleData = new CrossPinnacleData();
        engine.Dispose();
    }

    private static CrossSinglePlayerInfoMsg Climber(long id) => new() { PlayerID = id, Name = $"c{id}" };

    [Theory]
    [InlineData(1, 29, 0)]
    [InlineData(1, 30, 1)]
    [InlineData(2, 500, 1)]
    [InlineData(3, 500, 0)]
    public void The_countdown_starts_once_the_points_reach_the_next_floor_s_requirement_below_the_top(
        int floor,
        int points,
        int countdowns
    )
    {
        var tips = EventSpy.On<bool, string, int, Action>(EventNames.MainTipPad_SetCrossEnterNextTip);
        pinnacle.Floor = floor;
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = points });
        Assert.Equal(points, pinnacle.Point);
        Assert.Equal(countdowns, tips.Count);
        Assert.All(tips, tip => Assert.Equal(5, tip.Item3));
    }

    [Fact]
    public void Further_points_on_a_floor_do_not_start_its_countdown_again_and_the_next_floor_arms_its_own()
    {
        var tips = EventSpy.On<bool, string, int, Action>(EventNames.MainTipPad_SetCrossEnterNextTip);
        pinnacle.Floor = 1;
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 30 });
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 40 });
        Assert.Single(tips);

        pinnacle.Floor = 2;
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 70 });
        Assert.Single(tips);
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 80 });
        Assert.Equal(2, tips.Count);
    }

    [Fact]
    public void The_floor_s_players_follow_the_whole_list_the_comers_and_the_leavers()
    {
        var players = pinnacle.PinnaclePlayers;
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(
            new S_SYN_CROSS_SINGLE_PLAYER { AllName = { Climber(1), Climber(2) } }
        );
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER { EnterName = Climber(3) });
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER { LeaveName = Climber(1) });
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER { LeaveName = Climber(9) });
        Assert.Equal([2L, 3L], players.Select(player => player.PlayerID));

        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER());
        Assert.Empty(players);
    }
}
