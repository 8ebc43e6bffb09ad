/*
 * Checks the rules of the many-player PvP modes: stages by points, synced counts, rankings,
 * rewards, stored notices and seasons. Some tests ask ManyPeoplePvpData directly, others call
 * ManyPeoplePvpSystem and then read the same object, which the constructor has put into
 * GameDataManager. The stage table and the season starts are static as well, so the constructor
 * sets the table and Dispose puts back empty data and zero starts.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Pvp;

public sealed class ManyPeoplePvpDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly ManyPeoplePvpData data;

    public ManyPeoplePvpDataTests()
    {
        // Mode 240 has three stages and mode 250 one. The 0 as MAX_POINT of row 3 means no upper
        // limit, which is how 5000 points still find a stage.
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
        // The season test puts in arrays of one start or none, so four zero entries are set again
        // here.
        SystemManager.SeasonOpenTime = new int[4];
        engine.Dispose();
    }

    /// <summary>
    /// Points below the first stage's minimum, such as -5, still give the first stage; 99 and 100
    /// show that both ends of a range belong to it.
    /// </summary>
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
        // Row 4 follows in the table but belongs to mode 250, so stage 3 of mode 240 has no next.
        Assert.Null(data.GetNextStageData(3));
        Assert.Equal(4, data.GetCurnStageData(250)?.ID);
    }

    /// <summary>
    /// Stage 7 has the same badge as stage 1, and a star of 0 is labelled as 1.
    /// </summary>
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
        // The strict reading refuses a type given twice with an exception, where the loose one
        // below lets it through.
        Assert.Throws<ArgumentException>(() => QKHF.ManyPeoplePvpSystem.SynPvpPoint("240,1;240,2"));

        // Bought entries take only whole pairs, the later pair of a type winning.
        QKHF.ManyPeoplePvpSystem.SynBuyPvpNum("240,1;240,3;250;x,2");
        Assert.Equal(3, data.GetPvpBuyNum(240));
        // 250 comes without a count and x is not a number, so 240 is the one entry left.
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
        // 2 leads by score. Among the three with 10 points, 3 has the higher power, and 1 and 4
        // are equal in both and stay in the order given. List.Sort does not promise that for
        // equals, so a change of sorting method can break it.
        Assert.Equal([2, 3, 1, 4], players.Select(player => player.PlayerID));
    }

    [Fact]
    public void Score_rewards_to_take_come_first_then_those_out_of_reach_then_those_taken()
    {
        // This is the list the data itself holds: rows added here are the ones SortGongxunData
        // gives a state and sorts in place.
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
        // With 60 points, 4 (needs 20) and 1 (needs 50) can be taken and get state 2, 3 (needs
        // 500) is out of reach with state 1, and 2 is already taken with state 0.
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
                // Other parts of the main pad may be refreshed through the same event, so the
                // first value is checked before counting.
                if (values is [eMainPadType.MainGuide, ..])
                    guideRefreshes++;
            })
        );
        QKHF.HotFixGameData.ForgetCharacter();
        // One reference serves both messages, so the handler has to refill this list and not put a
        // new one in its place.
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
        // One refresh came from the filled ranking and one from the empty one.
        Assert.Equal(2, guideRefreshes);
    }

    [Fact]
    public void A_sixth_notice_drops_the_oldest_and_the_stored_five_come_back_newest_first()
    {
        var timer = APP.Instance.timer;
        timer.SetServerTime(timer.createByYMDHMS(2027, 1, 4, 12) * 1000L);
        for (var i = 1; i <= 6; i++)
            QKHF.ManyPeoplePvpSystem.SetPvpLog($"won {i}", isSelf: true);
        QKHF.ManyPeoplePvpSystem.SetPvpLog("all 1", isSelf: false);
        string[] newestFirst = ["won 6", "won 5", "won 4", "won 3", "won 2"];
        Assert.Equal(newestFirst, data.SelfPvpLog);

        // A new object starts without the notices in memory, so what it shows after InitData was
        // read back from storage.
        var reloaded = new ManyPeoplePvpData();
        reloaded.InitData();
        Assert.Equal(newestFirst, reloaded.SelfPvpLog);
        Assert.Equal(["all 1"], reloaded.AllPvpLog);
        // The newest sits in the highest slot used, and a slot beyond the count is left empty.
        Assert.Equal("all 1", GameHelper.GetString(ManyPeoplePvpData.LogKey(ManyPeoplePvpData.AllLogKey, 0)));
        Assert.Equal("", GameHelper.GetString(ManyPeoplePvpData.LogKey(ManyPeoplePvpData.AllLogKey, 1)));
    }

    [Theory]
    // A season of 100 s opened at 1000: at 1250 the third runs, ending at 1300.
    [InlineData(new[] { 1000 }, 100, 1250, 3, 1300)]
    // A length of 0 is one endless season; a mode without a start has no season and ends at the start of time.
    [InlineData(new[] { 1000 }, 0, 1250, 1, 1000)]
    [InlineData(new int[0], 100, 1250, 0, 0)]
    public void A_mode_s_season_is_counted_from_its_opening_by_its_length(
        int[] opened,
        int length,
        int now,
        int season,
        int endSeconds
    )
    {
        SystemManager.SeasonOpenTime = opened;
        data.PvpSeasonEndTime[240] = length;
        APP.Instance.timer.SetServerTime(now * 1000L);
        // At 1250, 250 seconds have passed since 1000: two whole lengths of 100 are over, so the
        // third season runs and ends at 1000 + 3 * 100.
        Assert.Equal(season, data.GetCurPvpSeason(240));
        Assert.Equal(TimerManager.GetStartTime().AddSeconds(endSeconds), data.GetSeasonEndTime(240));

        // A mode with no length entry is treated like one of length 0: season 1 if it has a start,
        // otherwise 0.
        data.PvpSeasonEndTime.Clear();
        Assert.Equal(opened.Length == 0 ? 0 : 1, data.GetCurPvpSeason(240));
    }
}
