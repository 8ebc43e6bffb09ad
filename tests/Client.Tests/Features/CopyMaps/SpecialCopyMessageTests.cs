/*
 * Hands hand-built server messages straight to the copy map handlers and then reads the two places
 * where their effect shows: the data objects held by GameDataManager and the events published.
 * Those objects are shared static state, so each class puts new ones in place in its constructor
 * and disposes the engine after the test. An EventSpy is attached before the handler it listens
 * for is called, or it would miss the event.
 */
using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.CopyMaps;

/// <summary>What the pushes and answers of the copy maps with rules of their own change, and what they leave alone.</summary>
public sealed class SpecialCopyMessageTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees lists or counts left by
    /// another. The static handlers find these objects through GameDataManager, so they must be set
    /// before the first call.
    /// </summary>
    public SpecialCopyMessageTests()
    {
        GameDataManager.copyMapData = new NewCopyMapData();
        GameDataManager.crossCopyMapData = new CrossCopyMapData();
        GameDataManager.flyUpTestData = new FlyUpTestData();
        GameDataManager.bossData = new BossData();
    }

    public void Dispose() => engine.Dispose();

    private static NewCopyMapData Copies => GameDataManager.copyMapData;

    private static PirateBoatDmgInfoMsg Boat(int idx, long hp, long maxHp = 100) =>
        new()
        {
            Idx = idx,
            Hp = hp,
            MaxHp = maxHp,
        };

    [Fact]
    public void Each_pirate_boat_push_replaces_only_the_list_its_type_names()
    {
        Copies.PirateBoatDmgData = [Boat(1, 100), Boat(2, 40)];
        Copies.GatherMonsterData = [new LongIntMapMsg { Key = 9, Value = 1 }];

        CopyMapSystem.SetSynPirateBoatInfo(new S_SYN_PIRATE_BOAT_INFO { Type = 3, PirateBoatDmg = { Boat(3, 1) } });
        Assert.Equal((2, 1), (Copies.PirateBoatDmgData.Count, Copies.GatherMonsterData.Count));

        // Type 1 takes the gather list from the message, which carries none, so the one entry is
        // cleared; the boat sent along is ignored and both old boats stay.
        CopyMapSystem.SetSynPirateBoatInfo(new S_SYN_PIRATE_BOAT_INFO { Type = 1, PirateBoatDmg = { Boat(3, 1) } });
        Assert.Equal((2, 0), (Copies.PirateBoatDmgData.Count, Copies.GatherMonsterData.Count));
        // The bar follows the first boat that has been hit.
        Assert.Equal(2, Copies.GetCurntPirateBoatDmgData()?.Idx);

        // Type 2 replaces the boats. Both now stand at 100 of 100, so none counts as hit and the
        // lookup gives null instead of falling back to the first.
        CopyMapSystem.SetSynPirateBoatInfo(
            new S_SYN_PIRATE_BOAT_INFO { Type = 2, PirateBoatDmg = { Boat(1, 100), Boat(2, 100) } }
        );
        Assert.Null(Copies.GetCurntPirateBoatDmgData());
    }

    [Fact]
    public void An_opened_box_without_its_monster_changes_nothing_and_one_with_it_counts_its_wave_monster_done()
    {
        var chest = new MonsterMsg
        {
            SceneMonsID = 7,
            KillNum = 0,
            TotalNum = 3,
        };
        var other = new MonsterMsg
        {
            SceneMonsID = 8,
            KillNum = 1,
            TotalNum = 3,
        };
        Copies.InsBattleData = new InstanceBattleData { MonsTotalNum = { chest, other } };
        Copies.GatherMonsterList = [5];
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);

        // With neither GatherMonsterID nor IsBox set, the longer list 5, 6, 7 is refused whole.
        CopyMapSystem.SetSynExPirateBoatInfo(new S_SYN_EX_PIRATE_BOAT_INFO { GatherMonsterList = { 5, 6, 7 } });
        Assert.Equal([5], Copies.GatherMonsterList);
        Assert.Empty(tips);

        // GatherMonsterID 7 finds the wave row with SceneMonsID 7 and lifts its KillNum from 0
        // straight to its TotalNum of 3, not by one; row 8 stays at 1 of 3.
        CopyMapSystem.SetSynExPirateBoatInfo(
            new S_SYN_EX_PIRATE_BOAT_INFO
            {
                GatherMonsterList = { 5, 7 },
                GatherMonsterID = 7,
                IsBox = 1,
            }
        );
        Assert.Equal([5, 7], Copies.GatherMonsterList);
        Assert.Equal((3, 1), (chest.KillNum, other.KillNum));
        Assert.Single(tips);
    }

    [Fact]
    public void A_boss_push_replaces_a_known_boss_only_and_always_takes_the_lucky_bosses()
    {
        var cross = GameDataManager.crossCopyMapData;
        cross.zldtBossMsgs = [new ZldtBossMsg { BossID = 1 }, new ZldtBossMsg { BossID = 2 }];

        // Boss 3 is not among the known 1 and 2 and is not added, yet XyBoss still reaches
        // LuckBossNum: the two halves of the message are handled apart.
        CrossCopyMapSystem.OnSynZldtBossDataMsgReturn(
            new S_SYN_ZLDT_BOSS_DATA
            {
                BossMsg = new ZldtBossMsg { BossID = 3, KillName = "Bryn" },
                XyBoss = 4,
            }
        );
        Assert.Equal([1, 2], cross.zldtBossMsgs.Select(boss => boss.BossID));
        Assert.Equal(4, cross.LuckBossNum);

        // Boss 2 is replaced at its own place, so the order 1, 2 holds. XyBoss 0 overwrites the 4,
        // so zero is a real value and is not taken as unset.
        CrossCopyMapSystem.OnSynZldtBossDataMsgReturn(
            new S_SYN_ZLDT_BOSS_DATA
            {
                BossMsg = new ZldtBossMsg { BossID = 2, KillName = "Bryn" },
                XyBoss = 0,
            }
        );
        Assert.Equal(["", "Bryn"], cross.zldtBossMsgs.Select(boss => boss.KillName));
        Assert.Equal(0, cross.LuckBossNum);
    }

    /// <summary>
    /// The TYPE of the entered row picks the clock: 800 has type 12 and sets EnergyEndTime, 900 has
    /// type 13 and sets NuQiEndTime, and 700 with type 11 sets neither, though each message carries
    /// EndTime 1000.
    /// </summary>
    [Theory]
    [InlineData(700, 0, 0)]
    [InlineData(800, 1000, 0)]
    [InlineData(900, 0, 1000)]
    public void Entering_a_zldt_map_sets_the_clock_of_its_type_and_another_map_changes_nothing(
        int zldt,
        int energyEnd,
        int rageEnd
    )
    {
        LoadConfigManager.ZldtContainer = Build<Config_zldtContainer>("ZLDT_ID TYPE", "700 11", "800 12", "900 13");
        var cross = GameDataManager.crossCopyMapData;
        var guides = EventSpy.On<GuideButtonType, GuidePanelType>(EventNames.OnMainPad_ChangeMainGuide);

        CrossCopyMapSystem.EnterZldtHandle(
            new S_ENTER_ZLDT
            {
                ZldtID = zldt,
                EndTime = 1000,
                XyBoss = 2,
            }
        );
        Assert.Equal((energyEnd, rageEnd), (cross.EnergyEndTime, cross.NuQiEndTime));
        Assert.Equal(energyEnd + rageEnd == 0 ? 0 : 1, guides.Count);
        // XyBoss is taken only with the type 13 row, so entering 800 leaves LuckBossNum at 0
        // although the message says 2.
        Assert.Equal(rageEnd == 0 ? 0 : 2, cross.LuckBossNum);
    }

    [Fact]
    public void The_tower_answer_sets_the_floors_up_to_the_highest_and_keeps_those_above()
    {
        var flyUp = GameDataManager.flyUpTestData;
        flyUp.FlyUpJctTowerData[3] = new TowerServData { FloorId = 3, StarNum = 2 };

        // MaxCeng 0 leaves no floor to fill, so the star and damage entries sent along are not
        // stored.
        FlyUpTestSystem.SReqJctDataHandler(
            new S_REQ_JCT_DATA
            {
                MaxCeng = 0,
                StarArr = { 3 },
                FashenShuchu = { "1" },
            }
        );
        Assert.Equal([3], flyUp.FlyUpJctTowerData.Keys);

        // Floor n takes entry n - 1 of both lists, up to MaxCeng: floor 1 gets 3 stars and the
        // text 120,0,35 split into three numbers, floor 2 gets 1 star.
        FlyUpTestSystem.SReqJctDataHandler(
            new S_REQ_JCT_DATA
            {
                MaxCeng = 2,
                StarArr = { 3, 1, 2 },
                FashenShuchu = { "120,0,35", "7", "9" },
            }
        );
        Assert.Equal([1, 2, 3], flyUp.FlyUpJctTowerData.Keys.Order());
        Assert.Equal([120, 0, 35], flyUp.FlyUpJctTowerData[1].FashenAtkNum);
        Assert.Equal(
            (3, 1, 2),
            (flyUp.FlyUpJctTowerData[1].StarNum, flyUp.FlyUpJctTowerData[2].StarNum, flyUp.FlyUpJctTowerData[3].StarNum)
        );
    }

    [Fact]
    public void The_guild_tower_answer_fills_the_floors_there_are_and_drops_the_rest()
    {
        var bosses = GameDataManager.bossData;
        bosses.clanTowerDatas = [new ClanBossInfo { floor = 0 }, new ClanBossInfo { floor = 1 }];
        var shown = EventSpy.On<int>(EventNames.SetClanTowerPadData);

        // Three rows meet two floors. The first row, with Floor 1, lands at index 0 and shows as
        // dead and unlocked; the name Cai lands nowhere and the list does not grow.
        bosses.SetClanTowerFloors(
            new S_GET_SHENDIAN_FLOOR_INFO
            {
                CurFloor = 1,
                FloorInfo =
                {
                    new FloorInfoMsg { Floor = 1, PlayerName = "Bryn" },
                    new FloorInfoMsg { Floor = 0 },
                    new FloorInfoMsg { Floor = 0, PlayerName = "Cai" },
                },
            }
        );
        Assert.Equal(2, bosses.clanTowerDatas.Count);
        Assert.Equal(
            ("Bryn", true, false),
            (bosses.clanTowerDatas[0].playerName, bosses.clanTowerDatas[0].isDie, bosses.clanTowerDatas[0].isLock)
        );
        Assert.Equal(
            ("", false, true),
            (bosses.clanTowerDatas[1].playerName, bosses.clanTowerDatas[1].isDie, bosses.clanTowerDatas[1].isLock)
        );
        Assert.Equal([1], shown);
    }
}

/// <summary>What the copy maps' answers about boxes, rankings, purchases, sweeps and forms change, and what they leave.</summary>
public sealed class CopyMapAnswerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public CopyMapAnswerTests()
    {
        GameDataManager.copyMapData = new NewCopyMapData();
        GameDataManager.teamPadData = new TeamData();
        LoadConfigManager.ItemContainer = Build<Config_itemContainer>(
            "ITEM_ID QUALITY",
            "142101 1",
            "142103 2",
            "120001 3",
            "120002 5"
        );
    }

    public void Dispose() => engine.Dispose();

    private static NewCopyMapData Copies => GameDataManager.copyMapData;

    [Fact]
    public void A_box_is_marked_claimed_once_and_only_for_a_claim_that_succeeded_but_the_dots_are_counted_each_time()
    {
        var refreshed = EventSpy.On(EventNames.OnCopyMapExpInsRefresh);
        var dots = EventSpy.On<string, PadRedData>(EventNames.Red_UpdatePadRedData);

        // The failed claim leaves no mark and the second success adds no duplicate, so three
        // answers give one entry and one refresh.
        CopyMapSystem.SetReceiveInstanceBox(new S_RECEIVE_INSTANCE_BOX { Type = 2, Result = 0 });
        CopyMapSystem.SetReceiveInstanceBox(new S_RECEIVE_INSTANCE_BOX { Type = 2, Result = 1 });
        CopyMapSystem.SetReceiveInstanceBox(new S_RECEIVE_INSTANCE_BOX { Type = 2, Result = 1 });

        Assert.Equal([2], Copies.InsExpBoxState);
        Assert.Single(refreshed);
        // The failed answer counts here too; the filter leaves out the dots of any other pad sent
        // on the same event.
        Assert.Equal(3, dots.Count(dot => dot.Item1 == "CopyMapPad"));
    }

    [Fact]
    public void A_ranking_of_a_new_type_is_made_and_an_empty_one_empties_its_rows()
    {
        CopyMapSystem.SetPirateboatRank(
            new S_PIRATEBOAT_RANK
            {
                Type = 2,
                Rank = { new BaseRankMsg { Rank = 1 } },
                SelfRank = new BaseRankMsg { Rank = 1 },
            }
        );
        Assert.Single(Copies.CopyMapRankData[2].Ranks);

        // An answer without rows or an own rank still counts as news: the entry stays under its
        // key, since reading it below would throw if it were gone, but its contents are cleared.
        CopyMapSystem.SetPirateboatRank(new S_PIRATEBOAT_RANK { Type = 2 });
        Assert.Empty(Copies.CopyMapRankData[2].Ranks);
        Assert.Null(Copies.CopyMapRankData[2].SelfRank);
        Assert.False(Copies.CopyMapRankData.ContainsKey(1));
    }

    [Theory]
    [InlineData(19, "One more challenge bought.")]
    [InlineData(21, "One more run of The Sunken Crypt bought.")]
    public void A_bought_entry_is_told_by_its_type_and_a_synced_one_is_kept_without_a_word(int type, string told)
    {
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);

        // Both calls store the message, and only the bought one shows a tip. The count is
        // replaced, not added up: 1 and then 2 leaves 2, not 3.
        CopyMapSystem.UpDataInsTimes(new PlayerInsTimesMsg { Type = type, BuyTimes = 1 }, bought: true);
        CopyMapSystem.UpDataInsTimes(new PlayerInsTimesMsg { Type = type, BuyTimes = 2 }, bought: false);

        Assert.Equal([told], tips);
        Assert.Equal(2, Copies.CopyTimes[type].BuyTimes);
    }

    [Fact]
    public void A_sweep_shows_its_gains_best_first_without_the_nothings_and_the_unknown_items()
    {
        var shown = EventSpy.On<List<BagItem>?, int>(EventNames.MainTipsPad_SetItemBigTips_Simple);

        // Both messages are merged into one list. GetExp 50 shows as 50 of item 142103, the middle
        // number of OtherRewards is the item id 120002, and 999999 has no item row and drops out.
        // Sorted by QUALITY 5, 3, 2 this gives 120002, 120001, 142103.
        CopyMapSystem.SetSaoDangData(
            new S_INSTANCE_SWEEP
            {
                InstanceSweepMsg =
                {
                    new InstanceSweepMsg
                    {
                        SweepItem =
                        {
                            new SweepItem { ItemID = 120001, ItemNum = 2 },
                            new SweepItem { ItemID = 999999, ItemNum = 1 },
                        },
                    },
                    new InstanceSweepMsg { GetExp = 50, OtherRewards = "1,120002,1" },
                },
            }
        );

        var (items, _) = Assert.Single(shown);
        Assert.Equal([120002, 120001, 142103], items!.Select(item => item.ItemId));
        Assert.Equal([1, 2, 50], items!.Select(item => item.Num));
    }

    [Fact]
    public void A_form_change_without_a_team_is_neither_told_nor_put_on()
    {
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);
        // A buff is put in place first, so that a push that got through would show as 7205.
        Game.CurrentMapInfo.InstanceBuffID["f1"] = 7105;

        CopyMapSystem.OnChangeInsTransBuffHandler(
            new S_CHANGE_TRANSBUFF
            {
                BuffInfo = new BuffInfoMsg { FighterID = "f1", BuffID = 7205 },
            }
        );

        Assert.Empty(tips);
        Assert.Equal(7105, Game.CurrentMapInfo.InstanceBuffID["f1"]);
    }
}

/// <summary>The end cut-scene and the last result of a copy map's battle result.</summary>
public sealed class BattleResultTests : IDisposable
{
    private const int Crypt = 30101;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public BattleResultTests()
    {
        GameDataManager.copyMapData = new NewCopyMapData { CurrentInstanceID = Crypt };
        Game.GameConst.TimelineCopyMapSucceed[Crypt] = 11;
        Game.GameConst.TimelineCopyMapFail[Crypt] = 12;
    }

    public void Dispose()
    {
        // The constructor added these entries, so they are taken out by the same key; left in,
        // they would be there for later tests that read the same tables.
        Game.GameConst.TimelineCopyMapSucceed.Remove(Crypt);
        Game.GameConst.TimelineCopyMapFail.Remove(Crypt);
        engine.Dispose();
    }

    /// <summary>
    /// Only IsWin 0 counts as a loss: 2 and -1 play nothing, so treating whatever is not 1 as lost
    /// would break two of these cases. The raw number is kept as the last result in all three.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void A_loss_plays_the_copy_map_s_failure_scene_and_a_result_neither_won_nor_lost_plays_none(
        int isWin,
        int? scene
    )
    {
        var scenes = EventSpy.On<int, Action?>(EventNames.OnCheckTimelineByCopyEnd);

        CopyMapSystem.SetBattleResult(new S_BATTLE_RESULT { ResultMsg = new BattleResultMsg { IsWin = isWin } });

        Assert.Equal(scene is null ? [] : [scene.Value], scenes.Select(played => played.Item1));
        Assert.Equal(isWin, GameDataManager.copyMapData.RecordInstanceResult);
    }
}
