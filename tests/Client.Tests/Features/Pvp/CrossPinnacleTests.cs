/*
 * Feeds server messages to CrossPinnacleSystem's handlers and checks what they leave in the shared
 * data and which events they raise. Points on a floor can start the countdown to the next one,
 * player messages keep the floor's list, and an arrival sets the activity, its floor and its
 * guide. The handlers work on GameDataManager.crossPinnacleData, so the constructor puts the
 * test's own object there and Dispose replaces it.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Pvp;

public sealed class CrossPinnacleTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly CrossPinnacleData pinnacle = new();

    public CrossPinnacleTests()
    {
        // A floor's requirement is what it takes to enter it from the floor below: floor 1 is left
        // at 30 points and floor 2 at 80. Floor 3 has no row after it, so no total starts a
        // countdown there.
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
        // Assert.All passes on an empty list, so the rows without a countdown rest on the count
        // above.
        Assert.All(tips, tip => Assert.Equal(5, tip.Item3));
    }

    [Fact]
    public void Further_points_on_a_floor_do_not_start_its_countdown_again_and_the_next_floor_arms_its_own()
    {
        var tips = EventSpy.On<bool, string, int, Action>(EventNames.MainTipPad_SetCrossEnterNextTip);
        pinnacle.Floor = 1;
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 30 });
        // 40 is still past the requirement of 30, but floor 1 has already had its countdown.
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 40 });
        Assert.Single(tips);

        // The floor is moved on by hand. 70 would have been enough for floor 1's requirement but
        // is short of floor 2's 80, so the count stays at one until 80 arrives.
        pinnacle.Floor = 2;
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 70 });
        Assert.Single(tips);
        CrossPinnacleSystem.HandleSynCrossSingleInfo(new S_SYN_CROSS_SINGLE_INFO { Point = 80 });
        Assert.Equal(2, tips.Count);
    }

    [Fact]
    public void The_floor_s_players_follow_the_whole_list_the_comers_and_the_leavers()
    {
        // Taken once, before the first message, so the asserts below hold only if the handlers
        // change this same list in place.
        var players = pinnacle.PinnaclePlayers;
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(
            new S_SYN_CROSS_SINGLE_PLAYER { AllName = { Climber(1), Climber(2) } }
        );
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER { EnterName = Climber(3) });
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER { LeaveName = Climber(1) });
        // Player 9 was never on the floor; his leaving must change nothing.
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER { LeaveName = Climber(9) });
        Assert.Equal([2L, 3L], players.Select(player => player.PlayerID));

        // A message with no list, no comer and no leaver counts as a whole list that is empty, and
        // so clears the floor.
        CrossPinnacleSystem.HandleSynCrossSinglePlayer(new S_SYN_CROSS_SINGLE_PLAYER());
        Assert.Empty(players);
    }

    /// <summary>
    /// The numbers try the edges: 201 and 230, like 300 and 326, give Guide_19, while their
    /// neighbours 200, 299 and 327 give none and 231 gives Guide_21. 112 has Guide_18 although 110
    /// and 118 on either side have Guide_15.
    /// </summary>
    [Theory]
    [InlineData(100, GuidePanelType.Guide_10)]
    [InlineData(110, GuidePanelType.Guide_15)]
    [InlineData(118, GuidePanelType.Guide_15)]
    [InlineData(112, GuidePanelType.Guide_18)]
    [InlineData(201, GuidePanelType.Guide_19)]
    [InlineData(230, GuidePanelType.Guide_19)]
    [InlineData(300, GuidePanelType.Guide_19)]
    [InlineData(326, GuidePanelType.Guide_19)]
    [InlineData(231, GuidePanelType.Guide_21)]
    [InlineData(200, null)]
    [InlineData(299, null)]
    [InlineData(327, null)]
    [InlineData(101, null)]
    public void An_arrival_sets_up_the_guide_of_its_activity_and_an_unknown_one_none(
        int activity,
        GuidePanelType? panel
    )
    {
        var guides = EventSpy.On<GuideButtonType, GuidePanelType>(EventNames.OnMainPad_ChangeMainGuide);
        CrossPinnacleSystem.CrossEnterHandler(new S_CROSS_ENTER { ActID = activity, RoomID = 3 });
        Assert.Equal(activity, GameDataManager.manyPeoplePvpData.CurnInCrossActivitId);
        // The last guide raised is compared; no event at all stands for null.
        Assert.Equal(panel, guides.Count == 0 ? null : guides[^1].Item2);
        if (activity == CrossPinnacleSystem.PinnacleActivity)
            Assert.Equal(3, pinnacle.Floor);
    }

    /// <summary>
    /// The floor is one more than the room, once the 200000 in the larger room number is left out:
    /// 4 and 200004 both give 5.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(200_004, 5)]
    public void The_cross_on_hook_map_s_floor_comes_from_its_room(int room, int floor)
    {
        CrossPinnacleSystem.CrossEnterHandler(
            new S_CROSS_ENTER { ActID = CrossPinnacleSystem.OnhookActivity, RoomID = room }
        );
        Assert.Equal(floor, HotFixGameData.HotFixCrossMapData.OnhookCurnEnterFloorNum);
    }

    [Fact]
    public void Only_the_fifth_floor_s_arrival_sends_the_platform_its_three_points()
    {
        var points = EventSpy.On<int, string[]>(EventNames.PlatformSdk_SendPointInfo);
        CrossPinnacleSystem.CrossEnterHandler(
            new S_CROSS_ENTER { ActID = CrossPinnacleSystem.PinnacleActivity, RoomID = 4 }
        );
        Assert.Empty(points);
        CrossPinnacleSystem.CrossEnterHandler(
            new S_CROSS_ENTER { ActID = CrossPinnacleSystem.PinnacleActivity, RoomID = 5 }
        );
        // One arrival raises all three points, and their order is checked too.
        Assert.Equal([7, 9, 10], points.Select(point => point.Item1));
    }

    [Fact]
    public void The_gathering_counts_skip_a_piece_without_its_count_and_an_empty_text_clears_them()
    {
        var counts = HotFixGameData.HotFixCrossMapData.CrossBossGatherCnt;
        // The piece "bad" is skipped by itself; the reading goes on and still finds 200009.
        CrossPinnacleSystem.CrossBossInitGatherCnt("200008,3;bad;200009,1");
        Assert.Equal(new Dictionary<int, int> { [200008] = 3, [200009] = 1 }, counts);
        CrossPinnacleSystem.CrossBossInitGatherCnt("");
        Assert.Empty(counts);
    }
}
