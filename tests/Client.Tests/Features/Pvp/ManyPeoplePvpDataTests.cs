using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Pvp;

public sealed class ManyPeoplePvpDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly ManyPeoplePvpData data;

    public ManyPeoplePvpDataTests()
    {
        LoadConfigManager.PvpContainer = TableWriter.Build<Config_pvpContainer>(
            "ID TYPE STAGE STAR MIN_POINT MAX_POINT",
            "1 240 1 1 0 99",
            "2 240 2 1 100 199",
            "3 240 3 1 200 0",
            "4 250 1 1 0 99"
        );
        GameDataManager.manyPeoplePvpData = data = new ManyPeoplePvpData();
    }

    public void Dispose()
    {
        GameDataManager.manyPeoplePvpData = new ManyPeoplePvpData();
        engine.Dispose();
    }

    [Theory]
    [InlineData(-5, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(5000, 3)]
    public void A_point_total_finds_its_stage_and_the_last_stage_has_no_top(int points, int stage) =>
        Assert.Equal(stage, data.GetStageData(240, points)?.ID);

    [Fact]
    public void The_next_stage_stays_within_its_mode_and_a_mode_without_points_starts_at_its_first_row()
    {
        Assert.Equal(2, data.GetNextStageData(1)?.ID);
        Assert.Null(data.GetNextStageData(3));
        Assert.Equal(4, data.GetCurnStageData(250)?.ID);
    }

    [Theory]
    [InlineData(1, 1, "青铜徽章", "青铜-1")]
    [InlineData(3, 0, "黄金徽章", "黄金-1")]
    [InlineData(7, 2, "青铜徽章", "青铜-2")]
    public void Stages_name_their_badge_and_label(int stage, int star, string icon, string label)
    {
        Assert.Equal(icon, ManyPeoplePvpData.GetLevelIcon(stage));
        Assert.Equal(label, ManyPeoplePvpData.GetLevel(stage, star));
    }

    [Fact]
    public void The_synced_counts_are_read_strictly_or_loosely_by_their_kind()
    {
        QKHF.ManyPeoplePvpSystem.SynPvpPoint("240,120;250,30");
        Assert.Equal(120, data.GetPointByType(240));
        Assert.Throws<ArgumentException>(() => QKHF.ManyPeoplePvpSystem.SynPvpPoint("240,1;240,2"));

        // Bought entries take only whole pairs, the later pair of a type winning.
        QKHF.ManyPeoplePvpSystem.SynBuyPvpNum("240,1;240,3;250;x,2");
        Assert.Equal(3, data.GetPvpBuyNum(240));
        Assert.Single(data.PvpDayBuyCount);
    }

    [Fact]
    public void Fighters_are_ranked_by_score_then_power_and_equals_keep_their_order()
    {
        BasePlayerMsg1 Fighter(long id, int score, long combat) =>
            new()
            {
                PlayerID = id,
                Duanwei = score,
                Combat = combat,
            };
        List<BasePlayerMsg1> players = [Fighter(1, 10, 5), Fighter(2, 30, 1), Fighter(3, 10, 9), Fighter(4, 10, 5)];
        QKHF.ManyPeoplePvpSystem.SortItem(players);
        Assert.Equal([2, 3, 1, 4], players.Select(player => player.PlayerID));
    }

    [Fact]
    public void Score_rewards_to_take_come_first_then_those_out_of_reach_then_those_taken()
    {
        var rewards = data.Get1v1GxRewads();
        rewards.AddRange([
            new PvpGxRewadData { RewardId = 1, NeedScore = 50 },
            new PvpGxRewadData { RewardId = 2, NeedScore = 10 },
            new PvpGxRewadData { RewardId = 3, NeedScore = 500 },
            new PvpGxRewadData { RewardId = 4, NeedScore = 20 },
        ]);
        data.PvpGongxunRewardIds.Add(2);
        data.PvpGongXunNum = 60;
        QKHF.ManyPeoplePvpSystem.SortGongxunData();
        Assert.Equal([(4, 2), (1, 2), (3, 1), (2, 0)], rewards.Select(reward => (reward.RewardId, reward.State)));
    }

    [Fact]
    public void The_guild_ranking_is_replaced_whole_and_an_empty_one_clears_the_guide_too()
    {
        var guideRefreshes = 0;
        Game.EventSystem.RegisterEvent(
            EventNames.OnMainPad_Refresh,
            new EventProxy(values =>
            {
                if (values is [eMainPadType.MainGuide, ..])
                    guideRefreshes++;
            })
        );
        QKHF.HotFixGameData.ForgetCharacter();
        var ranking = QKHF.HotFixGameData.AddData.GuildPvpPointRank;
        QKHF.ManyPeoplePvpSystem.SynGuildPvpPointRankHandle(
            new S_SYN_GUILDPVP_GUILD_POINT_RANK2
            {
                GuildRank =
                {
                    new GuildPvpGuildPointRank2 { GuildID = 7, Rank = 1 },
                    new GuildPvpGuildPointRank2 { GuildID = 9, Rank = 2 },
                },
            }
        );
        Assert.Equal([7, 9], ranking.Select(row => row.GuildID));

        QKHF.ManyPeoplePvpSystem.SynGuildPvpPointRankHandle(new S_SYN_GUILDPVP_GUILD_POINT_RANK2());
        Assert.Empty(ranking);
        Assert.Equal(2, guideRefreshes);
    }
}
