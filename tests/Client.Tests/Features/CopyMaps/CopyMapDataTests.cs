/*
 * Checks NewCopyMapData: entries left, the copy-map window, the floors shown for two towers, box
 * counts, and the choice of HUD and end pads by type. Copies builds a small set of tables, stores
 * a new data object in GameDataManager and runs InitData, so tests call it first and then set
 * counters or records on the object it returns. The mapping tests need no such object, as they
 * call static methods.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.CopyMaps;

public sealed class CopyMapDataTests : TableFixture
{
    /// <summary>
    /// These three values match the TYPE column of the instance rows in Copies. Types 19 and 50
    /// stand under mini types 3 and 0.
    /// </summary>
    private const int SingleBoss = 19;
    private const int Crypt = 21;
    private const int TransTower = 50;

    /// <summary>
    /// The single-boss hall (three entries), the crypt (two, in two modes), a hidden copy map, and a transfiguration
    /// tower of 30 floors; a magic-floor tower of 30 floors.
    /// </summary>
    private static NewCopyMapData Copies()
    {
        // Type 7 has SHOW 0 and so never reaches the window. The crypt has two rows, one per mode.
        // The tower's rows differ only in INSTANCE_ID and INSTANCE_SEQ, running from 50001 with
        // floor 1 to 50030 with floor 30.
        string[] instances =
        [
            "19001 3 19 3 1 1 40 0",
            "30101 0 21 2 1 10 30 0",
            "30201 0 7 1 0 10 31 0",
            "30102 0 21 2 1 20 30 0",
            .. Enumerable.Range(1, 30).Select(floor => $"{50000 + floor} 0 50 1 1 1 50 {floor}"),
        ];
        LoadConfigManager.InstanceContainer = Build<Config_instanceContainer>(
            "INSTANCE_ID MINITYPE TYPE TIMES SHOW MIN_LEVEL MAP_ID INSTANCE_SEQ",
            instances
        );
        // Integer division puts ten floors in a chapter: floor 10 gives 9 / 10 + 1 = 1, and floor
        // 11 gives 2.
        LoadConfigManager.MagicFloorContainer = Build<Config_magic_floorContainer>(
            "MAGIC_FLOOR_ID CHAPTERS FLOOR",
            [.. Enumerable.Range(1, 30).Select(floor => $"{floor} {(floor - 1) / 10 + 1} {floor}")]
        );
        LoadConfigManager.CommonConstantContainer = Build<Config_common_constantContainer>(
            "KEY VALUE",
            "2522 2",
            "2496 3"
        );
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            "373 30101,500;30102,700;30101,900"
        );
        var copies = GameDataManager.copyMapData = new NewCopyMapData();
        // The tables above must be set before this call, which prepares the data from them.
        copies.InitData();
        return copies;
    }

    /// <summary>
    /// Writes the server's record for a type. Having no record differs from having one with zeros,
    /// because the week card counts only when a record exists.
    /// </summary>
    private static void Record(NewCopyMapData copies, int type, int used, int bought, int granted) =>
        copies.CopyTimes[type] = new PlayerInsTimesMsg
        {
            Type = type,
            Times = used,
            BuyTimes = bought,
            ExtraTimes = granted,
        };

    /// <summary>
    /// The first case is 3 base + 1 bought + 1 week card - 3 used = 2. A used count of -1 means no
    /// record at all, so the third case stays at the base 3 in spite of the card.
    /// </summary>
    [Theory]
    // The week card adds a single-boss entry, but only once the type has a record.
    [InlineData(SingleBoss, true, 3, 1, 0, 2, false)]
    [InlineData(SingleBoss, true, 5, 1, 0, 0, true)]
    [InlineData(SingleBoss, true, -1, 0, 0, 3, false)]
    [InlineData(SingleBoss, false, 4, 1, 0, 0, true)]
    // More used than allowed is none left, never fewer.
    [InlineData(SingleBoss, false, 9, 0, 0, 0, true)]
    // Granted entries count as bought ones; other types get no week-card entry.
    [InlineData(Crypt, true, 3, 0, 2, 1, false)]
    [InlineData(Crypt, true, 2, 0, 0, 0, true)]
    public void Entries_left_add_the_bought_and_granted_and_the_week_card_to_a_recorded_single_boss_hall(
        int type,
        bool weekCard,
        int used,
        int bought,
        int granted,
        int left,
        bool usedUp
    )
    {
        var copies = Copies();
        var miniType = type == SingleBoss ? 3 : 0;
        // The card runs while its end lies ahead of the server's seconds, so an hour from now is
        // active and 0 is none.
        GameDataManager.AcceptPrizeData.WeekCardEndTime = weekCard ? APP.Instance.timer.GetServerSeconds() + 3600 : 0;
        if (used >= 0)
            Record(copies, type, used, bought, granted);

        Assert.Equal(left, copies.GetInsTimes(miniType, type));
        Assert.Equal(usedUp, copies.GetInstanceTimesIsMax(miniType, type));
    }

    [Fact]
    public void The_copy_map_window_lists_each_shown_type_once_with_its_modes_and_keeps_an_unknown_mini_type_empty()
    {
        var copies = Copies();

        var singles = copies.GetCopyMapDataListByMiniType(0);
        // The thirty tower rows collapse into one entry, and the single-boss hall is missing
        // because its mini type is 3.
        Assert.Equal([Crypt, TransTower], singles.Select(item => item.Type));
        // Level and map come from the crypt's first row, 30101, not from its second mode, whose
        // level is 20.
        Assert.Equal((10, 30), (singles[0].Level, singles[0].MapId));
        Assert.Equal([30101, 30102], singles[0].ModeCof.Select(row => row.INSTANCE_ID));
        Assert.Same(singles, copies.GetCopyMapDataListByMiniType(0));

        // The raw list is null for an unknown mini type, whereas the window's list below is empty
        // and kept for later calls.
        Assert.Null(copies.GetCopyMapListByMiniType(7));
        Assert.Equal(0, copies.GetInsTimes(7, SingleBoss));
        // No entries left does not mean used up here: an unknown mini type answers 0 and false.
        Assert.False(copies.GetInstanceTimesIsMax(7, SingleBoss));
        var none = copies.GetCopyMapDataListByMiniType(7);
        Assert.Empty(none);
        Assert.Same(none, copies.GetCopyMapDataListByMiniType(7));
    }

    /// <summary>
    /// Floors come in blocks of three, and the block holding the next floor is shown: first =
    /// reached / 3 * 3 + 1, at most 28. Reached 26 gives 8 * 3 + 1 = 25 and 27 gives 28. At 30 the
    /// sum would be 31, so the cap holds it at 28.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 4)]
    [InlineData(26, 25)]
    [InlineData(27, 28)]
    [InlineData(29, 28)]
    [InlineData(30, 28)]
    public void Both_towers_show_the_three_floors_about_the_best_reached_and_stop_at_the_top(int reached, int first)
    {
        var copies = Copies();
        copies.magicFloorData.CurrentMaxFloor = reached;
        copies.CurrentTransMaxFloor = reached;

        int[] window = [first, first + 1, first + 2];
        Assert.Equal(window, copies.GetShowFloorCofs().Select(row => row.MAGIC_FLOOR_ID));
        Assert.Equal(window, copies.GetShowTransTowerFloorCofs().Select(row => row.INSTANCE_SEQ));
        // The next floor is the one above; at the top it is the top itself, not the first.
        var next = Math.Min(reached + 1, 30);
        Assert.Equal(next, copies.GetNextFloorCof()!.MAGIC_FLOOR_ID);
        Assert.Equal(next, copies.GetNextTransFloorCof()!.INSTANCE_SEQ);
    }

    [Fact]
    public void The_tower_entries_left_stop_at_none_while_the_plain_count_goes_below()
    {
        var copies = Copies();
        // The base is 2 entries, so 100 used gives 2 - 100 = -98 in the plain count and 0 in the
        // other.
        copies.magicFloorData.MagicFloorCount = 100;

        Assert.Equal(-98, copies.GetMagicFloorTimes());
        Assert.Equal(0, copies.GetMagicTowerCount());
    }

    [Fact]
    public void Boxes_count_the_pirate_boats_gathered_and_the_team_boats_gathered_far_enough()
    {
        var copies = Copies();
        // Without battle data there is no current copy map, and the count is 0 rather than an
        // error.
        Assert.Equal(0, copies.GetBoxNum());

        copies.InsBattleData = new InstanceBattleData();
        copies.GatherMonsterList.AddRange([7, 8]);
        // Of the amounts 1, 3 and 5 the expected count is 2, so 3 is already far enough and 1 is
        // not.
        copies.GatherMonsterData.AddRange(
            new[] { 1, 3, 5 }.Select(amount => new LongIntMapMsg { Key = amount, Value = amount })
        );
        // Swaps only the current instance's type and leaves both gather lists filled, so the type
        // alone decides which list is counted. Type 28 counts the two ids, type 360 the amounts,
        // and the crypt neither.
        int BoxesIn(int type)
        {
            copies.InsBattleData.instanceinfo = Build<Config_instanceContainer>("INSTANCE_ID TYPE", $"1 {type}").list[
                0
            ];
            return copies.GetBoxNum();
        }

        Assert.Equal((2, 2, 0), (BoxesIn(28), BoxesIn(360), BoxesIn(Crypt)));
    }

    /// <summary>
    /// Buttons and panel are looked up separately: -4 gets Controller_1 but keeps the Task panel,
    /// and 28 and 360 share Guide_2 with different buttons.
    /// </summary>
    [Theory]
    [InlineData(0, GuideButtonType.Default, GuidePanelType.Task)]
    [InlineData(-4, GuideButtonType.Controller_1, GuidePanelType.Task)]
    [InlineData(29, GuideButtonType.Controller_1, GuidePanelType.Guide_1)]
    [InlineData(19, GuideButtonType.Controller_11, GuidePanelType.Guide_7)]
    [InlineData(28, GuideButtonType.Controller_4, GuidePanelType.Guide_2)]
    [InlineData(60, GuideButtonType.Controller_12, GuidePanelType.Guide_22)]
    [InlineData(300, GuideButtonType.Controller_2, GuidePanelType.Guide_1)]
    [InlineData(360, GuideButtonType.Controller_3, GuidePanelType.Guide_2)]
    public void A_copy_map_type_gets_its_hud_buttons_and_guide_panel(
        int type,
        GuideButtonType buttons,
        GuidePanelType panel
    ) =>
        Assert.Equal(
            (buttons, panel),
            (NewCopyMapData.GetGuideButtonTypeByInsType(type), NewCopyMapData.GetGuidePanelTypeByInsType(type))
        );

    /// <summary>
    /// The reward flag alone does not decide the pad: a lost 360 with a reward gets LoseType2,
    /// while a lost 21 with one stays at LoseType1.
    /// </summary>
    [Theory]
    [InlineData(360, false, false, CopyEndType.LoseType1)]
    [InlineData(360, false, true, CopyEndType.LoseType2)]
    [InlineData(21, false, true, CopyEndType.LoseType1)]
    [InlineData(200, true, false, CopyEndType.WinType2)]
    [InlineData(360, true, true, CopyEndType.WinType1)]
    public void A_result_gets_the_end_pad_of_its_type(int type, bool won, bool showsReward, CopyEndType end) =>
        Assert.Equal(end, NewCopyMapData.GetCopyEndTypeByInsType(type, won, showsReward));

    [Fact]
    public void A_copy_map_named_twice_for_its_full_damage_bar_keeps_the_first_value()
    {
        var copies = Copies();

        // The table names 30101 with 500 and later with 900, and 500 stands. A copy map it does
        // not name answers 0.
        Assert.Equal(
            (500L, 700L, 0L),
            (copies.GetCopyMapMaxHurt(30101), copies.GetCopyMapMaxHurt(30102), copies.GetCopyMapMaxHurt(1))
        );
    }

    /// <summary>The team-target table keeps the last row of a copy map, as every look-up of it by copy map does.</summary>
    [Fact]
    public void A_copy_map_led_into_by_two_team_targets_answers_the_later()
    {
        var copies = Copies();
        // Set after InitData has run, yet the look-ups below still find these rows.
        LoadConfigManager.teamAimContainer = Build<Config_team_aimContainer>(
            "INSTANCE SRC_ID ACTIVITY_ID",
            "30101 2001 0",
            "30101 2002 0",
            "30102 2003 0"
        );

        Assert.Equal(
            (2002, 2003, 0),
            (copies.GetSrcIdByInsId(30101), copies.GetSrcIdByInsId(30102), copies.GetSrcIdByInsId(1))
        );
    }
}
