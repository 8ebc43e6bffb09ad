using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.CopyMaps;

/// <summary>The magic tower's dots, and the strip of on-hook floors around the player's floor.</summary>
public sealed class TowerDotTests : IDisposable
{
    private const int TowerMenu = 10431;
    private const int BoxDot = 1;
    private const int ChallengeDot = 2;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public TowerDotTests()
    {
        // A tower of 30 floors, each asking 100 combat power a floor; its first box opens at floor 10.
        LoadConfigManager.systemOpenContainer = Build<Config_systemopenContainer>("MENU_ID LEVEL", $"{TowerMenu} 20");
        LoadConfigManager.MagicFloorContainer = Build<Config_magic_floorContainer>(
            "MAGIC_FLOOR_ID FLOOR BATTLE_VALUE",
            [.. Enumerable.Range(1, 30).Select(floor => $"{floor} {floor} {floor * 100}")]
        );
        LoadConfigManager.CommonRewardContainer = Build<Config_common_rewardContainer>(
            "REWARD_ID REWARD_TYPE REQUIREMENT",
            "79001 790 10",
            "79002 790 20"
        );
        GameDataManager.copyMapData = new NewCopyMapData();
        PadDataManager.characterInfo.level = 30;
    }

    public void Dispose()
    {
        PadDataManager.characterInfo.combpt = 0;
        engine.Dispose();
    }

    private static List<long>? Dots(int best, long power, params int[] boxesTaken)
    {
        var floors = GameDataManager.copyMapData.magicFloorData;
        floors.CurrentMaxFloor = best;
        floors.MagicFloorBoxRewardId = [.. boxesTaken];
        PadDataManager.characterInfo.combpt = power;
        var published = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);
        CopyMapSystem.SaveMagicTowerRed();
        var (pad, red) = Assert.Single(published);
        Assert.Equal("CopyMapPad", pad);
        return red.Data.GetValueOrDefault(TowerMenu);
    }

    [Theory]
    // The next floor lights when the player is strong enough for it; floor 30 is the top and never does.
    [InlineData(5, 600, new long[] { ChallengeDot })]
    [InlineData(5, 599, new long[0])]
    [InlineData(28, 2900, new long[] { BoxDot, ChallengeDot })]
    [InlineData(29, 9999, new long[] { BoxDot })]
    // A box lights once its floor is passed.
    [InlineData(10, 0, new long[] { BoxDot })]
    [InlineData(9, 0, new long[0])]
    public void The_tower_lights_a_box_passed_and_a_next_floor_within_the_player_s_power(
        int best,
        long power,
        long[] lit
    ) => Assert.Equal(lit, Dots(best, power) ?? []);

    [Fact]
    public void A_box_taken_lets_the_next_one_wait_for_its_floor_and_a_player_below_the_tower_s_level_sees_nothing()
    {
        Assert.Equal([], Dots(15, 0, 79001) ?? []);
        Assert.Equal([BoxDot], Dots(20, 0, 79001) ?? []);
        Assert.Equal([], Dots(29, 0, 79001, 79002) ?? []);

        PadDataManager.characterInfo.level = 19;
        var published = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);
        CopyMapSystem.SaveMagicTowerRed();
        Assert.Empty(published);
    }

    [Theory]
    // Nine cells: from the first floor, then three below the player's, at last the top nine.
    [InlineData(30, 0, 0)]
    [InlineData(30, 6, 0)]
    [InlineData(30, 7, 4)]
    [InlineData(30, 20, 17)]
    [InlineData(30, 21, 21)]
    [InlineData(30, 25, 21)]
    [InlineData(30, 30, 21)]
    public void The_on_hook_strip_starts_around_the_player_s_floor(int floors, int floor, int start) =>
        Assert.Equal(start, TabPad_Onhook.StripStart(floors, floor));
}
