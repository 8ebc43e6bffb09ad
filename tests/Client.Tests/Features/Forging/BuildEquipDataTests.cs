/*
 * Tests the store behind equipment building: slot records, refined properties, suit counts,
 * strengthening bonuses, gems and jewelry. Most tests fill a BuildEquipData of their own and query
 * it; the lock test goes through the system's handler and so uses the shared store. Where exact
 * numbers matter, a small table replaces the configured one before the query. Slot records keep
 * their details as key and value entries in ExtralDataMap, which the store must find by key and
 * not by position.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Forging;

public sealed class BuildEquipDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_full_sync_keeps_the_later_record_of_a_slot_and_leaves_out_other_features_slots()
    {
        var store = new BuildEquipData();
        // Slots 800 and 899 are the two ends of the range left out, with 799 and 900 just outside
        // it. The second record of slot 3 replaces the first whole, so neither its two properties
        // nor its grade 2 survive.
        store.SetAllEquipPosData([
            Record(799),
            Record(800),
            Record(899),
            Record(900),
            Record(3, "1;3,50,1|2;4,20,0|0;5,1,1", grade: 2),
            Record(3, "1;6,70,0", grade: 4),
        ]);

        Assert.Equal([799, 900, 3], store.EquipPosData.Keys);
        var pros = store.GetRelfineryHotfixPro(3)!;
        Assert.Equal(
            [(1, 6, 70f, false)],
            pros.Select(pro => (pro.Idx, pro.Att!.Keys.Single(), pro.Att.Values.Single(), pro.LockState))
        );
        Assert.Equal(4, store.GetEquipRefineryGrade(3));
        // A slot without a record reads as grade 1, not 0.
        Assert.Equal(1, store.GetEquipRefineryGrade(5));
    }

    [Fact]
    public void Refined_properties_read_their_place_attribute_and_lock()
    {
        var store = new BuildEquipData();
        // Each part is a place, then attribute, value and lock. Place 0 is dropped, while "4;7"
        // lacks the full triple and so keeps its place with no attribute.
        store.SetAllEquipPosData([Record(3, "1;3,50,1|2;4,20,0|0;5,1,1|4;7")]);

        var pros = store.GetRelfineryHotfixPro(3)!;
        Assert.Equal([1, 2, 4], pros.Select(pro => pro.Idx));
        Assert.Equal((50f, true), (pros[0].Att![3], pros[0].LockState));
        Assert.Equal((20f, false), (pros[1].Att![4], pros[1].LockState));
        Assert.Null(pros[2].Att);
        // The second argument is an index into the list, counted from 0, not the place: 0 asks for
        // place 1, which is locked, and 1 for place 2.
        Assert.True(store.GetProIsLock(3, 0));
        Assert.False(store.GetProIsLock(3, 1));
    }

    [Fact]
    public void Suit_piece_counts_follow_a_change_of_the_active_pieces()
    {
        // Pieces 1 and 2 are ordinary and 7 is jewelry, which gives the pair of counts, ordinary
        // first. Piece 3 has no row here and is counted as ordinary below.
        LoadConfigManager.ForgeSuitContainer = TableWriter.Build<Config_forge_suit_equipContainer>(
            "SUIT_LEVEL IS_BEST POS SUIT_SUBTYPE IDX IS_JEWELRY",
            "1 0 201 5 1 0",
            "1 0 202 5 2 0",
            "1 0 207 5 7 1"
        );
        var store = new BuildEquipData();
        store.InitSuitPos();
        store.SuitEquipsData = new() { [5] = [1, 2, 7] };
        // Asking before the change matters: a count remembered from this call would show up as a
        // stale answer in the next one.
        Assert.Equal([2, 1], store.GetSuitActiveNum(5));

        // The activation reply adds a piece; asking again for the same subtype must count it.
        store.SetActiveSuitIds(5, [1, 2, 7, 3]);
        Assert.Equal([3, 1], store.GetSuitActiveNum(5));

        // A new character info replaces them all.
        store.SuitEquipsData = new() { [5] = [7] };
        Assert.Equal([0, 1], store.GetSuitActiveNum(5));
        // The property is read before the call, so this shows that a subtype without active pieces
        // gets the very list already held, not a new one. A caller should not change the result.
        Assert.Same(store.LastSuitActiveNum, store.GetSuitActiveNum(6));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(14, "3:82")]
    [InlineData(25, "3:130")]
    public void A_strengthen_level_adds_each_band_it_has_crossed(int level, string expected)
    {
        // Each band pays its rate for every level reached inside it. Level 14 gives 10 × 5 + 4 × 8
        // = 82. Level 25 gives 50 + 10 × 8 = 130, as the levels past 20 have no band.
        LoadConfigManager.LevelUpProContainer = TableWriter.Build<Config_levelup_proContainer>(
            "POS STRONG_LEVEL_MIN STRONG_LEVEL_MAX EXTERN_PRO SP_PRO",
            "1 1 10 3,5 12,1",
            "1 11 20 3,8 12,1"
        );
        var bonus = new Dictionary<int, float>();
        new BuildEquipData().GetEqpUpLevelProData(1, level, bonus);
        Assert.Equal(expected, string.Join(' ', bonus.Select(pair => $"{pair.Key}:{pair.Value}")));
    }

    [Fact]
    public void A_lock_answer_sets_the_flag_of_its_row_only_and_a_row_outside_the_list_changes_nothing()
    {
        // The handler works on the store in GameDataManager, so the rows must be set there.
        var store = GameDataManager.BuildEquip;
        store.SetSuccinctPro(
            3,
            [new SuccinctProMsg { Pro = 3, Value = 50 }, new SuccinctProMsg { Pro = 4, Value = 20 }]
        );
        // A row is locked when it has an extra entry with key 1 and value 1; without that entry it
        // reads as open.
        bool[] Locks() =>
            [.. store.GetRelfineryPro(3)!.Select(pro => pro.ExtralDataMap.Any(e => e is { Key: 1, Value: 1 }))];

        // Type 2 locks and type 3 unlocks. With two rows, the indexes -1, 2 and -5 fall outside
        // and must be ignored without an exception; only the last answer, index 1, takes effect.
        foreach (var (type, idx) in new[] { (2, -1), (2, 2), (3, -5), (2, 1) })
            QKHF.BuildEquipSystem.SuccinctOpenHoleHandler(
                new S_SUCCINCT_OPEN_HOLE
                {
                    Pos = 3,
                    Type = type,
                    Idx = idx,
                }
            );
        Assert.Equal([false, true], Locks());

        QKHF.BuildEquipSystem.SuccinctOpenHoleHandler(
            new S_SUCCINCT_OPEN_HOLE
            {
                Pos = 3,
                Type = 3,
                Idx = 1,
            }
        );
        Assert.Equal([false, false], Locks());
    }

    /// <summary>
    /// Empty properties and grade 0 add no entry at all, so a plain record is one that has never
    /// been refined.
    /// </summary>
    private static playerPosInfoMsg Record(int pos, string pros = "", int grade = 0)
    {
        var record = new playerPosInfoMsg { Pos = pos };
        if (pros != "")
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = BuildEquipData.RefineryProsKey, StrValue = pros });
        if (grade > 0)
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = BuildEquipData.RefineryGradeKey, Value = grade });
        return record;
    }

    [Fact]
    public void A_gem_reply_keeps_the_core_hole_unless_it_is_an_inlay_and_the_extraction_level_is_written_in_place()
    {
        var store = new BuildEquipData();
        // The last argument tells whether the reply is an inlay. Without it a flag of 0 cannot
        // close a hole that is already open, although the gem text is still replaced; with it the
        // 0 is written.
        store.UpdataEquipGemData(2, "7001,1,0", 1, false);
        Assert.Equal(1, store.EquipPosData[2].BesetFlag);
        store.UpdataEquipGemData(2, "", 0, false);
        Assert.Equal((1, ""), (store.EquipPosData[2].BesetFlag, store.EquipPosData[2].Beset));
        store.UpdataEquipGemData(2, "7001,1,0", 0, true);
        Assert.Equal(0, store.EquipPosData[2].BesetFlag);

        // Type 3 writes the level under key 4 and the experience under key 5, and the second call
        // overwrites both instead of adding entries. Type 1 writes only its level, under key 1.
        store.SetEquipGemData(5, 3, 2, 40);
        store.SetEquipGemData(5, 3, 3, 0);
        store.SetEquipGemData(5, 1, 6, 0);
        Assert.Equal(
            [(4, 3), (5, 0), (1, 6)],
            store.EquipPosData[5].ExtralDataMap.Select(extra => (extra.Key, extra.Value))
        );
        Assert.Equal(3, store.GetValueByPosInfoAndType(store.EquipPosData[5], 4));

        // A record may hold the experience before the level, or the level alone: both are still written.
        store.EquipPosData[6] = new playerPosInfoMsg
        {
            Pos = 6,
            ExtralDataMap =
            {
                new ExtralDataMapMsg { Key = 5, Value = 10 },
                new ExtralDataMapMsg { Key = 4, Value = 1 },
            },
        };
        store.EquipPosData[7] = new playerPosInfoMsg
        {
            Pos = 7,
            ExtralDataMap =
            {
                new ExtralDataMapMsg { Key = 4, Value = 1 },
            },
        };
        // Slot 6 has its two entries in reverse, so writing by position would swap level and
        // experience. Slot 7 has no entry for the experience, which must be added.
        store.SetEquipGemData(6, 3, 2, 30);
        store.SetEquipGemData(7, 3, 2, 30);
        foreach (var pos in new[] { 6, 7 })
            Assert.Equal(
                (2, 30),
                (
                    store.GetValueByPosInfoAndType(store.EquipPosData[pos], 4),
                    store.GetValueByPosInfoAndType(store.EquipPosData[pos], 5)
                )
            );
    }

    /// <summary>
    /// The raised total is rounded, not the raise alone: 25 × 1.1 = 27.5 becomes 28, whereas
    /// rounding the added 2.5 first would give 27. Likewise 3 × 1.5 = 4.5 becomes 4.
    /// </summary>
    [Theory]
    // The awaken raise is in ten-thousandths; a half goes to the even neighbour.
    [InlineData(25, 1000, 28)]
    [InlineData(3, 5000, 4)]
    [InlineData(30, 5000, 45)]
    public void A_jewelry_strengthen_level_is_raised_by_the_awaken_level(int value, int raise, int expected)
    {
        LoadConfigManager.JewelryLvlUpContainer = TableWriter.Build<Config_jewelry_levelupContainer>(
            "POS LEVEL PRO JEWELRY_AWAKE",
            $"7 2 3,{value} 1,{raise}"
        );
        var store = new BuildEquipData();
        Assert.Equal(expected, store.GetCurJewelryUpLvlPro(7, 2, 1)[3]);
        Assert.Equal(value, store.GetCurJewelryUpLvlPro(7, 2, 0)[3]);
        // Level 3 has no row, and the answer is an empty set, not null.
        Assert.Empty(store.GetCurJewelryUpLvlPro(7, 3, 1));
    }

    [Fact]
    public void The_new_gem_hole_tip_writes_the_next_compose_level_in_the_languages_numerals()
    {
        // Only the next row is compared. Level 9 leads to 10 and 12 to 13, where the holes
        // increase; 10 is followed by 12 with the same single hole, so it gets no tip even though
        // 13 opens another.
        LoadConfigManager.ForgeComposeContainer = TableWriter.Build<Config_forge_composeContainer>(
            "POS LEVEL HOLE",
            "1 9 0",
            "1 10 1",
            "1 12 1",
            "1 13 2",
            "1 14 2"
        );
        var rows = LoadConfigManager.ForgeComposeContainer.list;
        var store = new BuildEquipData();

        // Digit numerals: the level as it is, never a tens digit and a units digit run together ("100").
        Assert.Equal(
            ["Compose level 10 opens a new gem hole.", "Compose level 13 opens a new gem hole.", "", ""],
            new[] { rows[0], rows[2], rows[1], rows[3] }.Select(store.GetNextAddTip)
        );

        // Numeral words: the tens word followed by the units word.
        engine.LoadTexts(database =>
            database.LanguagePackAsset = new(
                "list",
                System.Text.Encoding.UTF8.GetBytes(
                    "id,key,val\ncommon,Number1,one\ncommon,Number3,three\ncommon,Number0,\n"
                        + "common,Number10,ten\nBuildEquip,OpenNewFMBox,Level {0}"
                )
            )
        );
        // The words are joined without a space, so 13 is read as "ten" and "three" in one.
        Assert.Equal(["Level ten", "Level tenthree"], new[] { rows[0], rows[2] }.Select(store.GetNextAddTip));
    }
}
