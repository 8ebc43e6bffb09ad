/*
 * Checks the client's own rules for the back-stage activities without starting a game. The
 * subjects are ranking bands spread into rows, the progress of the gold shovel, the order of
 * lottery exchanges, the bits of dug awards and the red marks of recharge tiers. Each test builds
 * its own list or data object, calls one rule and reads the result, so the tests share no state
 * and may run in any order.
 */
using QKHF;

namespace Lanternfall.Scenario.Tests;

public sealed class BackStageRuleTests
{
    [Theory]
    [InlineData("1-1;2-3;4-10", "1:1 2:2 3:2 4:3 5:3 6:3 7:3 8:3 9:3 10:3")]
    [InlineData("1-3;5-5", "1:1 2:1 3:1 5:2")]
    [InlineData("1-5;3-4", "1:1 2:1 3:1 4:1")]
    [InlineData("", "")]
    public void A_ranking_s_bands_become_one_row_per_place_up_to_the_last_band_s_end(string bands, string rows)
    {
        // NeedYb carries the band's position from 1, so every row tells which band it came from.
        // In "1-5;3-4" places 3 and 4 lie in both bands and the earlier one wins, while the rows
        // stop at 4, the end of the last band. In "1-3;5-5" place 4 lies in no band and gets no
        // row.
        var given = bands
            .Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(
                (band, index) =>
                    new BaseAllRechargeRankMsg
                    {
                        StartRank = int.Parse(band.Split('-')[0]),
                        EndRank = int.Parse(band.Split('-')[1]),
                        NeedYb = index + 1,
                    }
            )
            .ToList();

        var expanded = BackStageAppSystem.ExpandBands(given);

        Assert.Equal(rows, string.Join(' ', expanded.Select(row => $"{row.StartRank}:{row.NeedYb}")));
        Assert.All(expanded, row => Assert.Equal(row.StartRank, row.EndRank));
    }

    [Fact]
    public void A_band_that_a_server_ends_at_the_largest_number_lists_its_rows_up_to_the_most_places_and_returns()
    {
        // Returning at all is part of the check: an int counter run up to and including
        // int.MaxValue would overflow and never finish.
        var expanded = BackStageAppSystem.ExpandBands([
            new BaseAllRechargeRankMsg
            {
                StartRank = 1,
                EndRank = int.MaxValue,
                NeedYb = 5,
            },
        ]);

        Assert.Equal(BackStageAppSystem.MostBandPlaces, expanded.Count);
        Assert.Equal((1, BackStageAppSystem.MostBandPlaces), (expanded[0].StartRank, expanded[^1].StartRank));
    }

    [Fact]
    public void The_gold_shovel_counts_its_digs_and_moves_on_once_a_step_s_big_awards_are_all_dug()
    {
        var shovel = new HotFixBackStageAppData { GoldShovelCost = "5,10,15" };
        // Each step has five cells, of which the three of Type 1 are the big awards counted below.
        for (var step = 1; step <= 3; step++)
            shovel.GOLD_SHOVEL_REWARD_INFO[step] =
            [
                .. Enumerable
                    .Range(1, 5)
                    .Select(cell => new BaseGoldShovelInfoMsg { Type = cell <= 3 ? 1 : 2, Idx = cell }),
            ];
        // One flag stands for each big award. Step 1 is fully dug and step 2 has two of three, so
        // the digs are 3 + 2 = 5 and step 2 is the current one.
        shovel.GOLD_SHOVEL_RECEIVE_INFO[1] = [1, 1, 1];
        shovel.GOLD_SHOVEL_RECEIVE_INFO[2] = [1, 0, 1];

        shovel.InitGoldShovelData();
        // The second call shows that the counts start over each time; adding them up would give 10
        // digs instead of 5.
        shovel.InitGoldShovelData();

        Assert.Equal(
            (3, 2, 5),
            (shovel.GoldShovelBigAwardCount, shovel.GoldShovelCurStep, shovel.GoldShovelLotteryCnt)
        );
        Assert.Equal([5, 10, 15], shovel.GOLD_SHOVEL_COST);
        Assert.True(shovel.IsGoldShovelStepAwdGet(2, 3));
        Assert.False(shovel.IsGoldShovelStepAwdGet(2, 2));
        // A fourth award lies past the three flags and reads as not taken instead of throwing.
        Assert.False(shovel.IsGoldShovelStepAwdGet(2, 4));

        // A fully dug step that is not the last leads on to the next.
        shovel.GOLD_SHOVEL_RECEIVE_INFO[2] = [1, 1, 1];
        shovel.InitGoldShovelData();
        Assert.Equal(3, shovel.GoldShovelCurStep);
    }

    [Fact]
    public void Sold_out_exchanges_of_the_second_lottery_go_behind_the_others_in_their_order()
    {
        var lottery = new HotFixBackStageAppData();
        lottery._exchangeItem2.AddRange([
            new LuckDrawExchangeMsg
            {
                Id = 1,
                Idx = 2,
                LeftCnt = 0,
            },
            new LuckDrawExchangeMsg
            {
                Id = 2,
                Idx = 50,
                LeftCnt = 1,
            },
            new LuckDrawExchangeMsg
            {
                Id = 3,
                Idx = 1,
                LeftCnt = 0,
            },
            new LuckDrawExchangeMsg
            {
                Id = 4,
                Idx = 50,
                LeftCnt = 3,
            },
        ]);

        lottery.SortItem2();

        // Offers 2 and 4 have stock, share Idx 50 and keep the order they were added in. The
        // sold-out ones follow by Idx, so 3 (Idx 1) comes before 1 (Idx 2).
        Assert.Equal([2, 4, 3, 1], lottery.ExchangeItem2.Select(offer => offer.Id));
    }

    /// <summary>
    /// Bits 6 is 2 + 4, so the lowest digit is 0 and the next two are 1. Zero still gives one
    /// digit, not an empty list.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(5, "1 0 1")]
    [InlineData(6, "0 1 1")]
    [InlineData(8, "0 0 0 1")]
    public void A_step_s_dug_big_awards_read_lowest_bit_first_up_to_the_highest_one(int bits, string digits) =>
        Assert.Equal(digits, string.Join(' ', BackStageAppSystem.AwardDigits(bits)));

    [Fact]
    public void Recharge_and_spending_tiers_light_only_when_reached_and_not_claimed()
    {
        var store = new BackStageAppData();
        store.totalRechargeListByAppid[7] = [new() { Id = 1, NeedCnt = 60 }, new() { Id = 2, NeedCnt = 300 }];
        store.rechargeCntByAppid[7] = 300;
        store.totalRechargeStateByAppid[7] = new() { [1] = 1 };
        // Having recharged exactly 300 reaches the tier of 300. Tier 1 is already claimed, so tier
        // 2 alone keeps the mark lit until it is claimed too.
        Assert.True(store.CheckTotalRechargeRed(7));
        store.totalRechargeStateByAppid[7][2] = 1;
        Assert.False(store.CheckTotalRechargeRed(7));
        // Nothing was stored about spending for app 7, which must read as no mark and not as a
        // failed lookup.
        Assert.False(store.CheckTotalConsumeRed(7));

        // Unknown option-gift slots count one of item 1.
        Assert.Equal((1, 1), (store.GetOptionGiftItemCnt(9, 1, 1), store.GetOptionGiftItemId(9, 1, 1)));
    }
}
