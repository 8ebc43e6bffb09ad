/*
 * Checks the pet tower's rules on small tables built in memory. Maps writes a stage table into
 * LoadConfigManager, a test sets progress and times on the shared PadPetData, and the answers of
 * PetTowerSystem and the tower's pages are compared with worked-out values. Table and progress
 * have to be in place before the call that reads them.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Pets;

/// <summary>The pet tower's rules that do not need a server: tiers, maps shown, pages, completion and dots.</summary>
public sealed class PetTowerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    /// <summary>
    /// Gives the server clock a known start; the tests of the box and the dot count their last
    /// collection back from it.
    /// </summary>
    public PetTowerTests() => APP.Instance.timer.SetServerTime(1_800_000_000_000L);

    public void Dispose() => engine.Dispose();

    private static PetData Pets => PadDataManager.PadPetData;

    /// <summary>Maps of the given sizes, their floors numbered on from 1 in table order.</summary>
    private static void Maps(params int[] floors)
    {
        var rows = new List<string>();
        var stage = 0;
        // Stage ids run on through the maps while floors start again at 1. The text is filled from
        // left to right, so ++stage has run before 7000 + stage is read: Maps(2, 2) gives "3 2 1
        // 7003 1" as its third row.
        for (var map = 1; map <= floors.Length; map++)
        for (var floor = 1; floor <= floors[map - 1]; floor++)
            rows.Add($"{++stage} {map} {floor} {7000 + stage} 1");
        LoadConfigManager.PetStageContainer = TableWriter.Build<Config_pet_stageContainer>(
            "STAGE_ID MAP_ID MAP_SUB_ID INSTANCE_ID SHOW",
            [.. rows]
        );
    }

    /// <summary>
    /// With tiers at 5 and 10, a count of 4 is below 5 and costs tier 0, 5 is below 10 and costs
    /// tier 1, and 10 is below neither, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, -1)]
    [InlineData(12, -1)]
    public void A_paid_fast_search_costs_the_tier_its_count_is_below(int paid, int tier) =>
        Assert.Equal(tier, PetTowerSystem.FastSearchTier(paid, [5, 10]));

    /// <summary>
    /// The current value is a map number. Of six maps, 3 is shown with 4; 6 has no next and is
    /// shown with 5; 9 is no map in the table and falls back to the first two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 20, 20, 20 }, 3, new[] { 1, 2, 3, 4 })]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2 }, 3, new[] { 3, 4 })]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2 }, 6, new[] { 5, 6 })]
    [InlineData(new[] { 2, 2, 2, 2, 2, 2 }, 9, new[] { 1, 2 })]
    public void The_first_finish_rewards_show_all_of_four_maps_else_the_current_and_the_next(
        int[] floors,
        int current,
        int[] shown
    )
    {
        Maps(floors);
        Assert.Equal(shown, PetTowerSystem.FirstFinishMaps(current).Keys);
    }

    /// <summary>
    /// In maps of 20 floors, stage 10 still opens page 0 and 11 opens page 1, but 20, the last
    /// stage of the first map, opens page 0 again.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 0)]
    public void The_tab_opens_on_the_page_of_the_cleared_floor(int cleared, int page)
    {
        Maps(20, 20);
        Assert.Equal(page, TabPad_PetTower.PageOf(cleared));
    }

    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(3, 4, false)]
    [InlineData(4, 4, true)]
    public void The_tower_is_done_once_its_last_floor_is_cleared(int cleared, int next, bool done)
    {
        Maps(2, 2);
        Pets.PetTowerStageId = cleared;
        PetTowerSystem.SetTowerInfo();
        // After stage 4, the last, NextData stays on 4, just as it does after stage 3, so
        // IsCompleted is what tells the two apart.
        Assert.Equal(next, Pets.TowerInfo!.NextData.STAGE_ID);
        Assert.Equal(done, Pets.TowerInfo.IsCompleted);
        Assert.Equal([1, 2], Pets.TowerInfo.CurStageFloors);
    }

    [Theory]
    [InlineData(0L, 0, 0)]
    [InlineData(59L, 2, 1)]
    [InlineData(60L, 2, 2)]
    [InlineData(60L, 0, 0)]
    public void The_box_opens_a_minute_after_the_last_collection(long ago, int cleared, int state)
    {
        var now = APP.Instance.timer.GetServerSeconds();
        Pets.PetTowerStageId = cleared;
        // An ago of 0 stores 0, meaning no collection yet, and not a collection made this second.
        Pets.LastGetRewardTime = ago == 0 ? 0 : now - ago;
        Assert.Equal(state, PetTowerSystem.BoxState());
    }

    /// <summary>
    /// The levels are in minutes and the time in seconds: 59 seconds stay dark although 59 is more
    /// than 30, and 30 * 60 = 1800 seconds reach the first level.
    /// </summary>
    [Theory]
    [InlineData(59, false)]
    [InlineData(29 * 60, false)]
    [InlineData(30 * 60, true)]
    public void The_award_dot_lights_from_the_first_treasure_level(int seconds, bool lit)
    {
        Game.GameConst.PetTreasureLevel.Clear();
        Game.GameConst.PetTreasureLevel.AddRange([30, 60]);
        Pets.PetTowerStageId = 1;
        Pets.LastGetRewardTime = APP.Instance.timer.GetServerSeconds() - seconds;
        Assert.Equal(lit, PetTowerSystem.AwardLit());
    }

    [Fact]
    public void Progress_rewards_not_taken_come_first_then_the_taken_each_by_floor()
    {
        LoadConfigManager.PetStageContainer = TableWriter.Build<Config_pet_stageContainer>(
            "STAGE_ID MAP_ID MAP_SUB_ID PROGRESS_REWARD SHOW",
            "10 1 10 1,172001,1 1",
            "15 1 15 - 1",
            "20 1 20 1,172001,1 1",
            "30 2 10 1,172001,1 1"
        );
        // Stage 15 has no reward and drops out; 20 is the one already taken, so it moves behind
        // 30.
        var rows = PetTowerRewardPage.Ordered(LoadConfigManager.PetStageContainer.list, [20]);
        Assert.Equal([10, 30, 20], rows.Select(row => row.STAGE_ID));
    }

    [Theory]
    [InlineData(0L, 2, 1, 3, "2_1_3")]
    [InlineData(5L, 2, 1, 3, "5")]
    public void A_friend_without_a_head_picture_shows_that_of_its_career_sex_and_race(
        long head,
        int career,
        int sex,
        int race,
        string name
    ) => Assert.Equal(name, TowerMapChild.HeadName(head, career, sex, race));
}
