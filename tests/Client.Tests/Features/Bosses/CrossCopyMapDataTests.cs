/*
 * Checks how two data classes turn configuration tables into look-ups: CrossCopyMapData for the
 * Beili, sacred-vessel and holy-seal maps, and CrossBossData for the rooms of the cross-server
 * boss. Tests put small tables into the static LoadConfigManager first and then call the init
 * method, which sorts the rows into lists and dictionaries. Later calls combine these with
 * counters or a room number set by the test. The engine is created per test and disposed after it.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Bosses;

public sealed class CrossCopyMapDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>Two Beili floors (scenes 20101 and 20102), a sacred-vessel map (900) and a holy-seal map (800).</summary>
    private static CrossCopyMapData Copies()
    {
        // BOSS_SHOW_TYPE picks the kind of map: 7 for Beili, 5 for sacred vessel, 6 for holy seal.
        // Row 5 has TYPE 4 and is left out of the vessel bosses, and row 6 has MONSTER_TYPE 21,
        // which makes it the seal map's collectable instead of a boss.
        LoadConfigManager.SceneMonsterContainer = Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID MONSTER_ID SCENE_ID BOSS_SHOW_TYPE MONSTER_TYPE TYPE WORLD_LEVEL",
            "1 1 20102 7 8 0 45",
            "2 2 20101 7 8 0 30",
            "3 3 20101 7 8 0 35",
            "4 4 900 5 8 0 40",
            "5 5 900 5 8 4 40",
            "6 6 800 6 21 0 40",
            "7 7 800 6 8 0 40"
        );
        // Only monster 2 asks for an element, with WIND 10; the lock test relies on this.
        LoadConfigManager.MonsterContainer = Build<Config_monsterContainer>(
            "MONSTER_ID WIND ICE",
            "1 0 0",
            "2 10 0",
            "3 0 0",
            "4 0 0"
        );
        LoadConfigManager.ZldtContainer = Build<Config_zldtContainer>(
            "ZLDT_ID TYPE KILL_MONS_NUM TIMES",
            "900 13 10 2"
        );
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            "390 50,100"
        );
        LoadConfigManager.CommonConstantContainer = Build<Config_common_constantContainer>("KEY VALUE", "2466 3");
        var copies = GameDataManager.crossCopyMapData = new CrossCopyMapData();
        // Sorts the rows of the tables above, so they must be in place before this call.
        copies.InitCrossCopyData();
        return copies;
    }

    [Fact]
    public void The_kinds_take_their_scenes_in_the_order_of_their_rows()
    {
        var copies = Copies();

        // Scene 20102 comes first because its row does, not by number. Floors count from 1 along
        // this list, so 20102 is floor 1, and a scene outside it, such as 102, is floor 0.
        Assert.Equal([20102, 20101], copies.BeiliSceneIds);
        Assert.Equal([2, 3], copies.BeiliSceneMonstData[20101].Select(row => row.SCENE_MONSTER_ID));
        Assert.Equal([4], copies.SacredVesselSceneMonstData[900].Select(row => row.SCENE_MONSTER_ID));
        Assert.Equal([800], copies.HolySealSceneIds);
        Assert.Equal(6, copies.HolySealCollectMon[800].SCENE_MONSTER_ID);
        Assert.Equal([7], copies.HolySealSceneMonstData[800].Select(row => row.SCENE_MONSTER_ID));
        Assert.Equal([1, 2, 3], copies.WatchBossSceneMonstAlls.Select(row => row.SCENE_MONSTER_ID));
        Assert.Equal((1, 2, 0), (copies.GetBeiliFloor(20102), copies.GetBeiliFloor(20101), copies.GetBeiliFloor(102)));
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 5, -1)]
    public void The_beili_challenges_left_are_the_base_and_the_bought_less_the_used_unclamped(
        int bought,
        int used,
        int left
    )
    {
        var copies = Copies();
        (copies.BeiliBuyCount, copies.BeiliAtkCount) = (bought, used);
        // The base is 3, so one bought and five used give 3 + 1 - 5 = -1. Callers must expect a
        // negative count.
        Assert.Equal(left, copies.BeiliChalleCount);
    }

    /// <summary>
    /// The limit is KILL_MONS_NUM 10 plus the kills bought. The price is the entry of "50,100" at
    /// that same count, so with two bought the list has run out and the price is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 50, false)]
    [InlineData(1, 11, 100, false)]
    [InlineData(2, 12, 0, false)]
    public void The_sacred_vessels_kill_limit_grows_with_the_kills_bought_and_the_price_ends_with_the_list(
        int bought,
        int limit,
        int price,
        bool locked
    )
    {
        var copies = Copies();
        copies.SacredVesselBuyKillCount = bought;
        // One kill below the limit is still open; the lock closes once the count equals the limit.
        copies.SacredVesselKillCount = limit - 1;

        Assert.Equal((limit, price, 2), (copies.KillBossMaxCount, copies.BuyKillCountPrice, copies.BuyKillMaxCount));
        Assert.Equal(locked, copies.GetIsLockSacredVesselKillNum());
        copies.SacredVesselKillCount = limit;
        Assert.True(copies.GetIsLockSacredVesselKillNum());
    }

    [Fact]
    public void Without_a_sacred_vessel_map_the_kill_limit_is_nil_and_kills_are_locked()
    {
        // No init has run, so the limit is 0, and zero kills already reach it.
        var copies = new CrossCopyMapData();
        Assert.Equal(0, copies.KillBossMaxCount);
        Assert.True(copies.GetIsLockSacredVesselKillNum());
    }

    [Fact]
    public void A_monster_needing_no_element_passes_and_one_needing_an_element_without_seals_is_locked()
    {
        var copies = Copies();
        Assert.False(copies.GetIsLockByMonId(1));
        Assert.True(copies.GetIsLockByMonId(2));
        // Id 99 has no row in the tables, and an unknown monster counts as locked, not as one
        // needing nothing.
        Assert.True(copies.GetIsLockByMonId(99));
    }
}

/// <summary>
/// SCENE_ID serves as the room number here, and rows of SCENE_TYPE 30 are the ones that belong to
/// the rooms.
/// </summary>
public sealed class CrossBossDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_rooms_keep_their_bosses_by_sequence_their_doors_and_the_listed_bosses_with_rows()
    {
        // Row 13 would be another first boss of room 1, but its SCENE_TYPE is 2, so it is skipped.
        // Rows 14 and 15 are doors, and the second has only one coordinate, which yields the zero
        // position.
        LoadConfigManager.SceneMonsterContainer = Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID SCENE_TYPE SCENE_ID MONS_SEQ MONSTER_TYPE STYLE POS",
            "11 30 1 1 8 501 0,0",
            "12 30 1 2 8 502 0,0",
            "13 2 1 1 8 503 0,0",
            "14 30 1 0 22 0 1200,900",
            "15 30 2 0 22 0 800"
        );
        // Key 46 lists the bosses, and each boss id is in turn the key of its rewards. "/" parts
        // special, drop and rare rewards and ";" parts the entries, so boss 11 gets 2, 1 and 0.
        // Boss 99 has no reward row and is left out, while 77 has no monster row and stays with
        // model 0.
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            "46 11,77,99",
            "11 1,1,5;1,2,1/1,3,1",
            "77 1,4,1"
        );
        var rooms = new CrossBossData();
        rooms.InitCrossServerBossData();

        Assert.Equal([11], rooms.GetRefreshBoss(1, 1).Select(row => row.SCENE_MONSTER_ID));
        Assert.Equal([12], rooms.GetRefreshBoss(1, 2).Select(row => row.SCENE_MONSTER_ID));
        Assert.Empty(rooms.GetRefreshBoss(3, 1));
        Assert.Equal(14, rooms.GetTransDoorId());
        Assert.Equal(new System.Numerics.Vector2(1200, 900), rooms.GetCurTransferPo());
        rooms.CrossBossRoomID = 2;
        Assert.Equal(System.Numerics.Vector2.Zero, rooms.GetCurTransferPo());
        Assert.Equal([11, 77], rooms.CrossBossList.Select(boss => boss.SceneMonID));
        var (first, second) = (rooms.CrossBossList[0], rooms.CrossBossList[1]);
        Assert.Equal((501, 2, 1, 0), (first.ModelID, first.SpecialRwd.Count, first.DropRwd.Count, first.RareRwd.Count));
        Assert.Equal(0, second.ModelID);
        Assert.Equal(["1,4,1"], second.SpecialRwd);
        Assert.Equal(("", 0), (rooms.GetBossBelong("m1"), rooms.GetRoomNum(1)));
        Assert.Equal(0, rooms.GetSeqRefreshTime(1, 0));
    }

    /// <summary>
    /// The row is split at spaces, so the waves and maps passed in must contain none.
    /// </summary>
    private static Config_daily_activity Window(string waves, string maps) =>
        Build<Config_daily_activityContainer>(
            "ACTIVITY_ID START_HOUR START_MIN SEQ_INIT_TIME MAP_ID_MULT",
            $"110 11 59 {waves} {maps}"
        ).list[0];

    [Fact]
    public void Each_rooms_waves_are_the_running_sums_of_its_group_in_seconds_and_its_bosses_come_with_them()
    {
        LoadConfigManager.SceneMonsterContainer = Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID SCENE_TYPE SCENE_ID MONS_SEQ MONSTER_TYPE POS",
            "11 30 1 1 8 0,0",
            "12 30 1 2 8 0,0",
            "13 30 1 3 8 0,0",
            "21 30 2 1 8 0,0",
            "19 30 1 0 22 1200,900"
        );
        var rooms = new CrossBossData();
        rooms.InitCrossServerBossData();
        var window = new ActivitiesTimeData { activityCof = Window("1500,1500,600000;0,300000", "8301;8302") };

        rooms.SetRefreshTimes(window);

        // Milliseconds are summed before they are cut to seconds: 1500, 3000 and 603000 give 1, 3
        // and 603. Cutting each first would give 1, 2 and 602.
        Assert.Equal([1, 3, 603], rooms.CrossBossRefreshTime[1]);
        Assert.Equal([0, 300], rooms.CrossBossRefreshTime[2]);
        // A wave past the last one and a room without waves both answer 0.
        Assert.Equal((3, 0, 0), (rooms.GetSeqNum(1), rooms.GetSeqRefreshTime(1, 4), rooms.GetSeqRefreshTime(5, 1)));
        var table = rooms.FillRoomData(window.activityCof)!;
        var start = (int)
            TimerManager.ConvertDateTimeInt(APP.Instance.timer.GetServerTime().Date.AddHours(11).AddMinutes(59));
        // Keys are scene monster ids and values are absolute seconds: the activity's start at
        // 11:59 of the server's day plus the offset of the boss's wave. Boss 21 belongs to room 2
        // and is absent.
        Assert.Equal(
            [(11, start + 1), (12, start + 3), (13, start + 603)],
            table.Select(pair => (pair.Key, pair.Value))
        );
        // A second call hands back the same table instead of building a new one.
        Assert.Same(table, rooms.FillRoomData(window.activityCof));
        Assert.Null(rooms.FillRoomData(null));
    }

    /// <summary>
    /// Rooms count from 1 along the ";" list, so room 1 leads to map 8301. A room of 0, a room past
    /// the list, or a map of 0 gives an empty link.
    /// </summary>
    [Theory]
    [InlineData("8301;8302", 1, "<a href='MoveToPos_8301_1200_900'>Go now</a>")]
    [InlineData("8301;8302", 3, "")]
    [InlineData("8301;8302", 0, "")]
    [InlineData("0;8302", 1, "")]
    public void The_notice_of_the_rooms_leads_to_the_door_of_the_players_room(string maps, int room, string link)
    {
        LoadConfigManager.SceneMonsterContainer = Build<Config_scene_monsterContainer>(
            "SCENE_MONSTER_ID SCENE_TYPE SCENE_ID MONSTER_TYPE POS",
            "19 30 1 22 1200,900"
        );
        var rooms = new CrossBossData { CrossBossRoomID = room };

        Assert.Equal(link, rooms.GoNowLink(Window("0", maps)));
    }
}
