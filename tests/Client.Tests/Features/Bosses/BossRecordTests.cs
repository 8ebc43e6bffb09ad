/*
 * Feeds server messages to BossSystem and CopyMapSystem and checks what they leave in BossData:
 * drop lists, reward lines, death times, relive hints and the player's own rank. The handlers
 * write to the static GameDataManager, so the constructor puts fresh data objects there before
 * each test, after the engine field has been set up. Tests then call a handler and read the result
 * through Bosses, except the hint test, which listens for an event.
 */
using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Bosses;

/// <summary>What the boss system keeps of the server's drop logs, end rewards and death times.</summary>
public sealed class BossRecordTests : IDisposable
{
    private const int Gold = 231015;
    private const int Red = 231016;
    /// <summary>
    /// An id without an item row, used to reach the fallback quality of 1.
    /// </summary>
    private const int Unknown = 999_999;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public BossRecordTests()
    {
        GameDataManager.bossData = new BossData();
        GameDataManager.crossCopyMapData = new CrossCopyMapData();
    }

    public void Dispose() => engine.Dispose();

    private static BossData Bosses => GameDataManager.bossData;

    /// <summary>
    /// Builds one kill with its drops in the order given; that order decides which drop counts as
    /// the later one within a kill.
    /// </summary>
    private static KillBossLogMsg Kill(int time, params (int Item, int Count)[] drops)
    {
        var kill = new KillBossLogMsg { PlayerName = "Bryn", KillBossTime = time };
        foreach (var (item, count) in drops)
            kill.DropReward.Add(new IntIntMapMsg { Key = item, Value = count });
        return kill;
    }

    [Fact]
    public void A_world_log_lists_each_unit_of_a_gold_drop_and_a_dream_log_each_drop_once_newest_first()
    {
        var log = new S_KILL_BOSS_PLAYERS { KillBossLogMsg = { Kill(100, (Gold, 3)), Kill(200, (Gold, 1)) } };

        BossSystem.SetWorldDropInfo(log);
        BossSystem.SetDreamDropInfo(log);

        // The kill at 100 dropped three gold items and fills three rows, while the kill at 200
        // comes last in the message but first in the list.
        Assert.Equal([200, 100, 100, 100], Bosses.worldDropDatas.Select(drop => drop.time));
        Assert.Equal([200, 100], Bosses.dreamDropDatas.Select(drop => drop.time));
        Assert.All(Bosses.worldDropDatas, drop => Assert.Equal((Gold, 5), (drop.thingID, drop.quality)));
        Assert.Equal(3, Bosses.worldDropDatas[^1].thingType);
    }

    [Fact]
    public void Drops_of_other_qualities_are_pinned_the_last_two_latest_first_and_an_unknown_item_counts_as_common()
    {
        // Three drops compete for two pinned places. The handler takes them in message order, so
        // the red drop of time 100 is pushed out and the unknown item, the last one met, takes
        // place 0.
        BossSystem.SetWorldDropInfo(
            new S_KILL_BOSS_PLAYERS { KillBossLogMsg = { Kill(100, (Red, 1)), Kill(200, (Red, 1), (Unknown, 1)) } }
        );

        Assert.Empty(Bosses.worldDropDatas);
        var (first, second) = (Bosses.worldTopDropData[0]!, Bosses.worldTopDropData[1]!);
        Assert.Equal((Unknown, 1, 200), (first.thingID, first.quality, first.time));
        Assert.Equal((Red, 6, 200), (second.thingID, second.quality, second.time));
    }

    /// <summary>
    /// Entries read id, type, number. Result lines start with 0 for other rewards, followed by type
    /// and sum, or with 1 for items, followed by id and sum. In the second case item 7001 gives 2 +
    /// 3 = 5, and "9,3,8" is dropped because type 3 comes with an id.
    /// </summary>
    [Theory]
    // Other rewards by their type, summed, come before the items, summed by id, each in the order first met; an
    // entry of another type that names an id is no reward.
    [InlineData("0,3,10;0,3,5;7001,6,2", "0,3,15|1,7001,2")]
    [InlineData("7001,6,2;0,2,4;7002,6,1;7001,6,3;9,3,8", "0,2,4|1,7001,5|1,7002,1")]
    [InlineData("", "")]
    public void A_world_boss_result_sums_its_rewards_into_lines_other_rewards_first(string entries, string lines)
    {
        var result = new S_WORLD_BOSS_RESULT();
        foreach (var entry in entries.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = entry.Split(',').Select(int.Parse).ToArray();
            var reward = new WorldBossDataMsg
            {
                Id = numbers[0],
                Type = numbers[1],
                Num = numbers[2],
            };
            result.BaseWorldBossData.Add(reward);
            // The extra list gets its own copy, so the two lists share no message object and are
            // summed independently.
            result.ExtraWorldBossData.Add(reward.Clone());
        }

        BossSystem.SetWorldBossResult(result);

        Assert.Equal(lines, string.Join('|', Bosses.worldBossResultData));
        Assert.Equal(lines, string.Join('|', Bosses.worldBossExtraResultData));
    }

    [Fact]
    public void A_death_time_of_0_raises_its_boss_and_any_other_replaces_the_one_kept()
    {
        Bosses.monsterDieTime[1] = 50;
        Bosses.monsterDieTime[2] = 60;

        BossSystem.SaveDieMonsterData(
            new S_MONSTER_DEAD_TIME
            {
                BossDeadTimeList =
                {
                    new BossDeadTimeMsg { SceneMonsterID = 1, DeadTime = 0 },
                    new BossDeadTimeMsg { SceneMonsterID = 2, DeadTime = 90 },
                    new BossDeadTimeMsg { SceneMonsterID = 3, DeadTime = 70 },
                },
            }
        );

        // Boss 1 is removed rather than stored with 0, boss 2 moves from 60 to 90, and boss 3 is
        // added though no time was kept for it.
        Assert.Equal(new Dictionary<int, int> { [2] = 90, [3] = 70 }, Bosses.monsterDieTime);
    }

    /// <summary>
    /// RELIVE_TIME is in milliseconds, so 300000 is 300 seconds. A fall 240 seconds ago leaves 60
    /// and is hinted, 239 leaves 61 and is too early, and 300 leaves 0 and is too late.
    /// </summary>
    [Theory]
    // A watched boss is hinted of from a minute before it rises to its last second, once for each fall.
    [InlineData(240, false, 1)]
    [InlineData(239, false, 0)]
    [InlineData(299, false, 1)]
    [InlineData(300, false, 0)]
    [InlineData(240, true, 0)]
    public void A_watched_boss_about_to_rise_is_hinted_of_once_for_its_fall(int fellAgo, bool hinted, int hints)
    {
        var timer = APP.Instance.timer;
        var now = timer.createByYMDHMS(2027, 1, 4, 12);
        // The server clock takes milliseconds while createByYMDHMS gives seconds. Fixing the clock
        // makes the seconds left exact.
        timer.SetServerTime(now * 1000L);
        var bosses = Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID BOSS_SHOW_TYPE RELIVE_TIME",
            "1 4 300000",
            "2 4 300000"
        );
        var cross = GameDataManager.crossCopyMapData;
        cross.WatchBossSceneMonstAlls.AddRange(bosses.list);
        // The first boss was never told of, so it has no hint flag: the one after it is still heard.
        cross.WatchBossState[1] = cross.WatchBossState[2] = 1;
        cross.WatchBossReliveHintOpened[2] = hinted;
        Bosses.monsterDieTime[1] = Bosses.monsterDieTime[2] = (int)now - fellAgo;
        // The spy has to listen before the check runs, since it records events as they are raised.
        var told = EventSpy.On<int>(EventNames.MainTipPad_HintBossReLive);

        BossSystem.CheckWatchRelive();

        Assert.Equal(Enumerable.Repeat(2, hints), told);
    }

    [Fact]
    public void An_instance_rank_that_does_not_rank_the_player_shows_no_damage_of_his_last_fight()
    {
        const long Me = 71;
        PadDataManager.characterInfo.playerid = Me;
        static BossDmgRankMsg Row(long player, long dmg, int rank) =>
            new()
            {
                DmgPlayerID = player,
                Dmg = dmg,
                Rank = rank,
                PlayerName = "x",
            };

        CopyMapSystem.SRefreshInsDmgRankHandler(new S_REFRESH_INS_DMG_RANK { RankMsg = { Row(Me, 500, 1) } });
        Assert.Equal((500L, 1), (Bosses.MyRankInfo.playerHurt, Bosses.MyRankInfo.rankNum));

        // The next fight, where a helper struck first.
        Bosses.ClearRankInfo();
        // This message has no row for the player, so nothing overwrites the cleared values.
        // Without the clear, the 500 damage and rank 1 of the first fight would still show.
        CopyMapSystem.SRefreshInsDmgRankHandler(new S_REFRESH_INS_DMG_RANK { RankMsg = { Row(72, 80, 1) } });

        Assert.Equal((0L, 0), (Bosses.MyRankInfo.playerHurt, Bosses.MyRankInfo.rankNum));
        Assert.Equal(-1, Bosses.monsterID);
    }
}
