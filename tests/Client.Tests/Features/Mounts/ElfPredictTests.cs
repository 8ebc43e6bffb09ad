/*
 * Checks the rules behind the elf games: the state kept by ElfPredictData and the static functions
 * by which each game judges a move, a win or its end. Those functions take plain values and need
 * no open page. For ElfPredictData the order of calls matters: the character's level and the
 * config tables are set first, then InitPuzzleData or UpdataRewardData works out the result from
 * them. A later change of level shows only after another call.
 */
using System.Numerics;
using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Mounts;

public sealed class ElfPredictTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Trust_task_and_steps_are_kept_within_their_bounds()
    {
        // The setters do the bounding, so a value below zero is stored as 0 even from an object
        // initializer.
        var elf = new ElfPredictData
        {
            TrustValue = -5,
            TaskID = -3,
            Steps = -1,
        };
        Assert.Equal((0, 0, 0), (elf.TrustValue, elf.TaskID, elf.Steps));
        elf.TrustValue = 1200;
        Assert.Equal(999, elf.TrustValue);

        // A cost above the trust leaves none, never less.
        elf.TrustValue = 20;
        elf.TrustValue -= 30;
        Assert.Equal(0, elf.TrustValue);
    }

    /// <summary>
    /// The text holds level,order pairs in no fixed sequence. At level 45 the pairs for 30 and 1
    /// are reached, and the larger order, 4, is taken. With "1,2;5,1" the largest reached is 2,
    /// which is raised to 3; at level 10 "50,6" is out of reach, which also gives 3.
    /// </summary>
    [Theory]
    [InlineData("30,4;1,3;60,5", 45, 4)]
    [InlineData("30,4;1,3;60,5", 60, 5)]
    [InlineData("1,2;5,1", 60, 3)]
    [InlineData("50,6", 10, 3)]
    public void The_puzzle_takes_the_largest_order_that_the_level_reaches_and_never_less_than_three(
        string orders,
        int level,
        int order
    )
    {
        // The orders are read from the row with key 380. The whole container is replaced, so no
        // other constant is there during this test.
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            $"380 {orders}"
        );
        Game.CharacterInfo.level = (uint)level;
        var elf = new ElfPredictData();
        elf.InitPuzzleData();
        Assert.Equal(order, elf.Order);
        Assert.Equal(4.99f, elf.WatchTargetTime, 3);
    }

    [Fact]
    public void Without_the_orders_constant_the_puzzle_still_watches_for_a_while_and_then_can_be_solved()
    {
        // This table has its columns but no rows, so the look-up of the orders finds nothing.
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>("KEY VALUE");
        var elf = new ElfPredictData();
        elf.InitPuzzleData();
        Assert.Equal(3, elf.Order);
        Assert.True(elf.WatchTargetTime > 0);
        Assert.True(elf.PuzzleTime > 0);
    }

    /// <summary>
    /// A border belongs to the better zone: 39 and 59 are still zone 2, 20 and 79 still zone 1.
    /// Everything further out is zone 0, even a value below the bar such as -3.
    /// </summary>
    [Theory]
    [InlineData(39, 2)]
    [InlineData(59, 2)]
    [InlineData(45, 2)]
    [InlineData(20, 1)]
    [InlineData(79, 1)]
    [InlineData(60, 1)]
    [InlineData(19.9f, 0)]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(-3, 0)]
    public void The_trust_bar_has_its_best_zone_in_the_middle(float value, int zone) =>
        Assert.Equal(zone, EPAskTrustGame.GetArea(value));

    [Fact]
    public void A_zone_costs_its_share_of_the_base_and_a_negative_share_gives_trust_back()
    {
        // The zone is the index into the shares: 45 lies in zone 2 and costs 0.3 × 100 = 30, while
        // 10 lies in zone 0 and gives -0.2 × 100 = -20.
        float[] shares = [-0.2f, 0.1f, 0.3f];
        Assert.Equal(30, EPAskTrustGame.CostOf(EPAskTrustGame.GetArea(45), shares, 100));
        Assert.Equal(-20, EPAskTrustGame.CostOf(EPAskTrustGame.GetArea(10), shares, 100));
        // Zone 2 has no entry in a list of two shares, and the answer is null instead of an index
        // error.
        Assert.Null(EPAskTrustGame.CostOf(2, [0.3f, 0.2f], 100));
        Assert.Equal([0.3f, 0.2f, 0.1f], ElfPredictData.InitTrustData());
    }

    /// <summary>
    /// The outcome is 1 when the player's number follows the robot's, going round from 2 to 0, and
    /// -1 when it comes just before it.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 0, -1)]
    [InlineData(2, 1, -1)]
    [InlineData(0, 2, -1)]
    [InlineData(1, 1, 0)]
    public void Rock_beats_scissors_scissors_beat_cloth_and_cloth_beats_rock(int robot, int player, int outcome) =>
        Assert.Equal(outcome, EPFingerGuessGame.Outcome(robot, player));

    /// <summary>
    /// Places count from 0, row by row. In a grid of order 3, place 2 ends the first row and 3
    /// starts the second, so they are no neighbours although their numbers follow each other.
    /// Places 1 and 4 share a column, 4 and 5 a row, and 0 and 4 touch only at a corner.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 3, true)]
    [InlineData(2, 3, 3, false)]
    [InlineData(3, 2, 3, false)]
    [InlineData(4, 5, 3, true)]
    [InlineData(0, 4, 3, false)]
    [InlineData(3, 7, 4, true)]
    public void Puzzle_pieces_swap_only_with_a_neighbour_in_the_grid(int c, int t, int order, bool swaps) =>
        Assert.Equal(swaps, EPPuzzleGame.AreNeighbours(c, t, order));

    [Fact]
    public void A_puzzle_is_solved_when_every_place_ends_in_its_own_number()
    {
        // Piece numbers start at 1 and list places at 0, so index 9 holds piece 10. The swap below
        // uses two pieces with two digits.
        var solved = Enumerable.Range(1, 16).Select(k => $"ui://Puzzle4_7/拼图07-{k}").ToList();
        Assert.True(EPPuzzleGame.IsSolved(solved));
        (solved[9], solved[10]) = (solved[10], solved[9]);
        Assert.False(EPPuzzleGame.IsSolved(solved));
        // An empty list needs its own check, because a test of all its places would hold for none.
        Assert.False(EPPuzzleGame.IsSolved([]));
    }

    [Fact]
    public void Difference_areas_include_their_borders_and_are_read_up_to_the_first_bad_entry()
    {
        // An entry is a centre and the reach to each side: 100,100,20,10 covers x from 80 to 120
        // and y from 90 to 110. Reading stops at the entry with x, so the good one after it is not
        // taken either.
        var areas = EPFindDifferenceGame.ReadAreas("100,100,20,10;110,100,20,10;x,1,2,3;50,50,5,5", 8);
        Assert.Equal(2, areas.Length);
        Assert.True(areas[0].InArea(new Vector2(120, 110)));
        Assert.False(areas[0].InArea(new Vector2(121, 100)));
        // Only x and y count; the depth of 7 is ignored.
        Assert.True(areas[0].InArea(new Vector3(80, 90, 7)));

        // Where two overlap, the first in the table takes the click.
        Assert.Equal(0, Array.FindIndex(areas, area => area.InArea(new Vector2(115, 100))));
        // The second argument caps how many areas are read.
        Assert.Single(EPFindDifferenceGame.ReadAreas("1,1,1,1;2,2,2,2", 1));
    }

    [Theory]
    [InlineData(7, 8, true)]
    [InlineData(6, 8, false)]
    [InlineData(3, 3, true)]
    [InlineData(0, 0, false)]
    public void Seven_differences_or_all_of_a_picture_win_but_one_without_areas_is_never_won(
        int found,
        int areas,
        bool won
    ) => Assert.Equal(won, EPFindDifferenceGame.IsWon(found, areas));

    /// <summary>
    /// Winning does not end the search: 7 of 8 is already a win, yet it runs on while clicks
    /// remain. With no areas, 0 of 0 does not count as everything found, so only running out of
    /// clicks ends it.
    /// </summary>
    [Theory]
    [InlineData(7, 8, 3, false)]
    [InlineData(8, 8, 3, true)]
    [InlineData(7, 8, 0, true)]
    [InlineData(7, 7, 5, true)]
    [InlineData(0, 0, 5, false)]
    [InlineData(0, 0, 0, true)]
    public void The_search_goes_on_past_seven_until_every_difference_is_found_or_the_clicks_run_out(
        int found,
        int areas,
        int chance,
        bool over
    ) => Assert.Equal(over, EPFindDifferenceGame.IsOver(found, areas, chance));

    [Fact]
    public void Every_difference_picture_is_numbered_in_turn_and_holds_its_differences_as_whole_areas()
    {
        var rows = LoadConfigManager.ElfContainer!.list;
        Assert.NotEmpty(rows);
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.ID));
        // ReadAreas stops at DIFF_NUM areas, so a row fails when its text has fewer, or a bad
        // entry before that number.
        foreach (var row in rows)
            Assert.Equal(row.DIFF_NUM, EPFindDifferenceGame.ReadAreas(row.DIFFERENT_POINT, row.DIFF_NUM).Length);
    }

    /// <summary>
    /// A best of 0 means that no result is kept yet, so 9 turns beat it. An equal number is no
    /// improvement.
    /// </summary>
    [Theory]
    [InlineData(0, 9, true)]
    [InlineData(9, 8, true)]
    [InlineData(9, 9, false)]
    [InlineData(9, 10, false)]
    public void The_best_turns_change_only_for_fewer(int best, int steps, bool better) =>
        Assert.Equal(better, EPFindSamePicGame.IsBetter(best, steps));

    [Fact]
    public void Twelve_cards_dealt_from_an_empty_pool_hold_each_picture_twice()
    {
        var pool = new List<string>();
        var dealt = new List<string>();
        for (var card = 0; card < 12; card++)
        {
            // The pool is refilled only once it is empty. TakeFromPool removes the card it
            // returns, so twelve cards use up exactly two fillings of six, each with every picture
            // once.
            if (pool.Count == 0)
                pool.AddRange(Enumerable.Range(0, 6).Select(face => $"i{face}"));
            dealt.Add(EPFindSamePicGame.TakeFromPool(pool));
        }

        Assert.All(dealt.GroupBy(face => face), face => Assert.Equal(2, face.Count()));
        Assert.Equal(6, dealt.Distinct().Count());
    }

    [Fact]
    public void The_rewards_shown_are_those_of_the_elf_tasks_open_to_the_level_each_item_once()
    {
        Game.CharacterInfo.level = 30;
        var elf = new ElfPredictData();
        elf.UpdataRewardData();
        Assert.Equal([360001, 360002, 360003, 360004, 360005], elf.RewardData.Keys.Order());
        Assert.Equal(elf.AllBagItem.Count, elf.AllBagItem.Select(item => item.ItemId).Distinct().Count());
        Assert.Contains(elf.AllBagItem, item => item.ItemId == 181302);

        // The item list is built anew at each call, so nothing from level 30 remains, while
        // RewardData still has its five keys.
        Game.CharacterInfo.level = 5;
        elf.UpdataRewardData();
        Assert.Empty(elf.AllBagItem);
        Assert.Equal(5, elf.RewardData.Count);
    }

    [Fact]
    public void Each_task_name_chooses_its_page()
    {
        // Names and pages are matched by position, from zhaocha on 2 to xiaochu on 6; a name
        // without a page gives -1.
        Assert.Equal(
            [2, 3, 4, 5, 6, -1],
            new[] { "zhaocha", "pintu", "huaquan", "caicaicai", "xiaochu", "other" }.Select(ElfPredictPad.PageOf)
        );
    }
}
