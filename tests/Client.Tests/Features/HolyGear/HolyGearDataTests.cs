/*
 * Checks the figures behind holy-gear souls, their pages and colours, and the hidden-weapon
 * records. The constructor swaps in two small config tables whose sums can be worked out by hand,
 * and With turns pieces into a data object ready to be asked. The hidden-weapon tests do without
 * that helper: one fills a data object directly, the other drives the list handler and reads the
 * shared game data that it writes to.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.HolyGear;

public sealed class HolyGearDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    /// <summary>
    /// The engine field is initialised before this body runs, so these tables replace whatever its
    /// set-up left in their places. Each property type has a battle rate of 1, so a fight value is
    /// the plain sum of the attribute values.
    /// </summary>
    public HolyGearDataTests()
    {
        LoadConfigManager.FighterPropertyContainer = TableWriter.Build<Config_fighter_propertyContainer>(
            "TYPE BATTLE_RATE IS_RATE",
            "1 1 0",
            "3 1 0",
            "4 1 0",
            "5 1 0"
        );
        LoadConfigManager.ShengqiFulingContainer = TableWriter.Build<Config_shengqi_fulingContainer>(
            "ID PRO PAGE",
            "1 1,100;3,100;4,100;5,100 2",
            "2 1,100 1",
            "3 1,100 2"
        );
    }

    public void Dispose() => engine.Dispose();

    private static Pad_HolyEquipData With(params ShengqiInfo[] pieces)
    {
        var data = new Pad_HolyEquipData("Pad_HolyEquip", "holyequip");
        data.InitFulingData();
        foreach (var piece in pieces)
            data.HolyEquipInfos[piece.Id] = HoleyEquipInfo.From(piece);
        return data;
    }

    /// <summary>
    /// Each attribute of row 1 is 100, so a cut of 3000 (30 %) gives 100 * 1.15 = 115 and one of
    /// 10000 gives 150. A cut of 0 gives nothing at all, not the bare 100.
    /// </summary>
    [Fact]
    public void Soul_counts_half_a_percent_of_base_per_percent_cut_in_single_precision_and_nothing_without_soul()
    {
        // 0, 30 %, 100 % and 120 %: 0 + 115 + 150 + 159, the last just under 160 in single precision.
        var data = With(
            new ShengqiInfo
            {
                Id = 1,
                Level = 1,
                Fuling = { 0, 3000, 10000, 12000 },
            }
        );
        Assert.Equal(0 + 115 + 150 + 159, data.GetFulingFightValue(1));
        // Piece 2 has a table row but is not held, so it is worth 0.
        Assert.Equal(0, data.GetFulingFightValue(2));
        // Index 4 lies just past the four cuts, 0 to 3, and reads as 0 instead of throwing.
        Assert.Equal(0, data.GetFulingPercent(1, 4));
    }

    /// <summary>
    /// The lowest soul decides: one 4999 beside a 5000 holds piece 2 back, and an empty list counts
    /// as 0.
    /// </summary>
    [Fact]
    public void A_break_through_needs_every_soul_at_it_and_an_unknown_piece_stands_at_every_one()
    {
        var data = With(
            new ShengqiInfo
            {
                Id = 1,
                Level = 1,
                Fuling = { 5000, 5000 },
            },
            new ShengqiInfo
            {
                Id = 2,
                Level = 1,
                Fuling = { 5000, 4999 },
            },
            new ShengqiInfo { Id = 3, Level = 1 }
        );
        Assert.True(data.IsFulingTupo(1, 5000));
        Assert.False(data.IsFulingTupo(2, 5000));
        Assert.False(data.IsFulingTupo(3, 5000));
        // Piece 9 is not held and still passes, so a true answer does not prove that the piece is
        // there.
        Assert.True(data.IsFulingTupo(9, 1234));
        Assert.Equal(4999, data.GetFulingMinValue(2));
        Assert.Equal(0, data.GetFulingMinValue(3));
    }

    /// <summary>
    /// Row 1 opens page 2 before row 2 opens page 1, so the keys come unsorted as 2, 1; row 3 then
    /// joins page 2 behind row 1.
    /// </summary>
    [Fact]
    public void Pages_keep_the_order_of_their_first_row()
    {
        var data = With();
        Assert.Equal([2, 1], data.PageData.Keys);
        Assert.Equal([1, 3], data.PageData[2].Select(row => row.ID));
    }

    /// <summary>
    /// Upper bounds belong to their band: 30000 keeps its colour and 30001 takes the next. A
    /// negative value gets the same colour as one above the last bound.
    /// </summary>
    [Theory]
    [InlineData(6000, "3fb0ff")]
    [InlineData(6001, "d07eff")]
    [InlineData(20000, "ff9936")]
    [InlineData(30000, "ff4b4b")]
    [InlineData(30001, "ff7391")]
    [InlineData(-1, "ff7391")]
    public void Soul_values_are_coloured_by_their_band(int value, string colour) =>
        Assert.Equal(colour, QKHF.Page_HolySoul.ColourOf(value));

    /// <summary>
    /// Level 3 asks for 100 and 40 are there, which leaves 60. Star 2 opens level 4 and adds its
    /// 150, while level 5 needs star 3, so its 200 stays out.
    /// </summary>
    [Fact]
    public void A_hidden_weapon_may_take_in_what_fills_its_level_and_every_level_that_its_star_opens()
    {
        QKHF.LoadConfigManagerHF.HiddenWeaponLevelContainer = TableWriter.Build<Config_hidden_weapon_levelContainer>(
            "HIDDEN_WEAPON_ID LEVEL EXP NEED_STAR_LEVEL",
            "1 3 100 0",
            "1 4 150 2",
            "1 5 200 3"
        );
        var data = new QKHF.HotFixHolyEquipData();
        data.HiddenWeaponDic[1] = new PlayerHiddenWeaponMessage
        {
            HiddenWeaponID = 1,
            Level = 3,
            Exp = 40,
            StarLevel = 2,
        };
        Assert.Equal(60 + 150, data.GetNextStarNeedExp(1));
        Assert.False(data.IsHiddenWeaponSoulUpgradeMax(1, 194031));
        Assert.False(data.HiddenIsActiveByID(2));
    }

    [Fact]
    public void A_hidden_weapon_list_adds_to_the_same_characters_records_and_replaces_another_characters()
    {
        QKHF.HotFixGameData.InitData();
        // This reference is taken once and read to the end, so the handler has to empty this very
        // object's dictionary when the player changes.
        var data = QKHF.HotFixGameData.HotFixHolyEquipData;
        static S_GET_HIDDEN_WEAPON_LIST List(long player, params int[] weapons) =>
            new()
            {
                ReqPlayerID = player,
                PlayerHiddenWeaponList =
                {
                    weapons.Select(id => new PlayerHiddenWeaponMessage { HiddenWeaponID = id }),
                },
            };

        QKHF.HiddenWeaponSystem.GetHiddenWeaponListHandler(List(7, 1));
        QKHF.HiddenWeaponSystem.GetHiddenWeaponListHandler(List(7, 2));
        Assert.True(data.HiddenIsActiveByID(1) && data.HiddenIsActiveByID(2));

        // Back at the character choice, another character comes in without hidden weapons.
        QKHF.HiddenWeaponSystem.GetHiddenWeaponListHandler(List(8));
        Assert.Empty(data.HiddenWeaponDic);
    }
}
