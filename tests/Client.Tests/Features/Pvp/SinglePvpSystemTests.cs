/*
 * Feeds hand-built server answers to SinglePvpSystem's static handlers and checks what they leave
 * in SinglePvpData and which events they raise. The handlers work on the static
 * GameDataManager.singlePvpData, so the constructor puts this test's own object there and the
 * assertions read it back through the data field. Where an event matters, the spy has to be
 * attached before the handler runs, since it is the only record of what was raised. Dispose swaps
 * in fresh data so that points, claims and ladders do not reach the next test.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Pvp;

/// <summary>The single arena's answers: sweep rewards, point-reward order, partial records, boxes, likes, results.</summary>
public sealed class SinglePvpSystemTests : IDisposable
{
    private const int Ticket = 160801;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly SinglePvpData data = new();

    public SinglePvpSystemTests() => GameDataManager.singlePvpData = data;

    public void Dispose()
    {
        GameDataManager.singlePvpData = new SinglePvpData();
        engine.Dispose();
    }

    private static PlayerArenaMessage Opponent(int id, int likes = 0) => new() { ID = id, LikeCnt = likes };

    /// <summary>
    /// Slots are keyed from 1 in argument order, so Record(0, 0, 401, 0, 401) puts box 401 in slots
    /// 1 and 3 and 0, an empty slot, in slot 2.
    /// </summary>
    private static PlayerArenaInfoMessage Record(int points, int highest = 0, params int[] boxes)
    {
        var record = new PlayerArenaInfoMessage { ArenaPt = points, ArenaPtMax = highest };
        for (var slot = 1; slot <= boxes.Length; slot++)
            record.ArenaPtAwdFlagMap.Add(new IntIntMapMsg { Key = slot, Value = boxes[slot - 1] });
        return record;
    }

    [Fact]
    public void A_sweep_sums_its_items_and_wealth_in_first_seen_order_and_tells_the_points_gained_and_the_rank()
    {
        var tips = EventSpy.On<List<BagItem>?, int, int, int>(EventNames.MainTipsPad_SetItemBigTips);
        // The stored 300 is the baseline for the gain, so it must be in place before the answer's
        // 350 replaces it: 350 - 300 = 50.
        data.arenaData.PlayerArenaInfo = Record(300);
        var answer = new S_PLAYER_ARENA_INFO
        {
            Type = 5,
            SweepAwd = $"1,{Ticket},2;1,{Ticket},3;0,1,50;1,112103,0",
            SweepWeath = "1,20;18,4",
            PlayerArenaInfo = Record(350),
        };
        answer.PlayerArenaInfo.ArenaRankIdx = 12;
        SinglePvpSystem.PlayerArenaInfoHandler(answer);

        var (rewards, page, gained, rank) = Assert.Single(tips);
        Assert.Equal((2, 50, 12), (page, gained, rank));
        // The ticket's two rows merge into 2 + 3 = 5, and currency 1 adds 50 from the items to 20
        // from the wealth text, giving 70. Item 112103 has a count of 0 and is left out.
        Assert.Equal(
            [(Ticket, 5), (GameHelper.GetCurrencyItemId(1), 70), (GameHelper.GetCurrencyItemId(18), 4)],
            rewards!.Select(item => (item.ItemId, item.Num))
        );
    }

    [Fact]
    public void Point_rewards_go_by_the_highest_points_reached_and_sort_takeable_first_then_by_need()
    {
        // Current and highest points differ on purpose: reward 5 needs 400, which the current 300
        // misses but the highest 500 reaches.
        data.arenaData.PlayerArenaInfo = Record(300, highest: 500);
        data.PointRewardHaveIds.Add(1);
        (int Id, int Need)[] rewards = [(1, 100), (2, 300), (3, 600), (4, 50), (5, 400)];
        data.arenaPointRewardDatas.AddRange(
            rewards.Select(r => new ArenaPointRewardData { Id = r.Id, NeedPoint = r.Need })
        );

        SinglePvpSystem.SortPointReward();

        // State 2 is takeable, 1 not reached and 0 already taken, and the list shows them in that
        // order. Needs 50, 300 and 400 order the three takeable ones.
        Assert.Equal(
            [(4, 2), (2, 2), (5, 2), (3, 1), (1, 0)],
            data.arenaPointRewardDatas.Select(reward => (reward.Id, reward.State))
        );
    }

    [Fact]
    public void A_sweep_that_raises_the_highest_points_makes_the_rewards_it_reaches_takeable_with_their_dot()
    {
        data.arenaData.PlayerArenaInfo = Record(100, highest: 100);
        data.arenaPointRewardDatas.Add(new ArenaPointRewardData { Id = 1, NeedPoint = 150 });
        // Sorting at 100 points first leaves the reward short of its 150, and doing it before the
        // spy is attached keeps the single expected event down to the handler.
        SinglePvpSystem.SortPointReward();
        var dots = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);

        SinglePvpSystem.PlayerArenaInfoHandler(
            new S_PLAYER_ARENA_INFO { Type = 5, PlayerArenaInfo = Record(175, highest: 175) }
        );

        Assert.Equal(2, data.arenaPointRewardDatas[0].State);
        var (_, red) = Assert.Single(dots);
        // The dot's data carries the ids of the takeable rewards as longs, here reward 1.
        Assert.Equal([1L], red.Data[SinglePvpSystem.PointRewardMenu]);
    }

    [Fact]
    public void A_record_answer_replaces_only_the_record_and_a_result_without_opponents_keeps_the_offered_ones()
    {
        data.arenaData.ArenaList.AddRange([Opponent(7), Opponent(8), Opponent(9)]);
        data.PointRewardHaveIds.Add(3);
        var dots = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);

        SinglePvpSystem.PlayerArenaInfoHandler(new S_PLAYER_ARENA_INFO { Type = 2, PlayerArenaInfo = Record(40) });
        Assert.Equal(40, data.arenaData.PlayerArenaInfo.ArenaPt);
        Assert.Equal([7, 8, 9], data.arenaData.ArenaList.Select(opponent => opponent.ID));
        Assert.Equal([3], data.PointRewardHaveIds);
        Assert.Empty(dots);

        // The message carries no opponent list, and that must not empty the three on offer. Type 1
        // is read as a win.
        SinglePvpSystem.PlayerArenaWinOrLoseHandler(
            new S_PLAYER_ARENA_WIN_OR_LOSE
            {
                Type = 1,
                PlayerArenaInfo = Record(65),
                ArenaLog = new(),
            }
        );
        Assert.Equal([7, 8, 9], data.arenaData.ArenaList.Select(opponent => opponent.ID));
        Assert.True(data.arenaBattleResultData.isWin);
    }

    [Fact]
    public void A_box_clears_every_slot_that_holds_it_and_a_like_counts_in_both_ladders()
    {
        data.arenaData.PlayerArenaInfo = Record(0, 0, 401, 0, 401);
        SinglePvpSystem.PlayerEnterPtawdHandler(new S_PLAYER_ARENA_PTAWD { Type = 1, ID = 401 });
        Assert.All(data.arenaData.PlayerArenaInfo.ArenaPtAwdFlagMap, slot => Assert.Equal(0, slot.Value));

        // Player 5 sits in both ladders as two separate rows, so both must be updated; player 6
        // shows that other rows keep their count and mark.
        data.arenaServerRank.Add(new ArenaRankItemData { baseData = Opponent(5, likes: 2) });
        data.arenaFriendRank.Add(new ArenaRankItemData { baseData = Opponent(5, likes: 2) });
        data.arenaFriendRank.Add(new ArenaRankItemData { baseData = Opponent(6, likes: 1) });
        var like = new S_PLAYER_ARENA_PTAWD
        {
            Type = 2,
            ID = 5,
            LikeCnt = 3,
        };
        like.LikePlayerMap.Add(new IntIntMapMsg { Key = 5, Value = 1 });
        SinglePvpSystem.PlayerEnterPtawdHandler(like);

        Assert.Equal(
            [(5, 3, true), (5, 3, true), (6, 1, false)],
            data.arenaServerRank.Concat(data.arenaFriendRank)
                .Select(row => (row.baseData.ID, row.baseData.LikeCnt, row.isZan))
        );
    }
}
