/*
 * Checks how BuildEquipData awakens and strengthens the jewelry of one slot. Awakening reads
 * JewelryContainer, where a level's row lists the jewels it takes; strengthening reads
 * JewelryLvlUpContainer, where a row gives the cost and the awakening level needed. Awakening
 * rates are in ten-thousandths: 1500 on 30 makes 34.5, which goes to 34. The last test turns to
 * the slot records synced into the store.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.EquipmentSets;

public sealed class JewelryRulesTests : IDisposable
{
    private const int Slot = 7;
    private const int Plain = 1201;
    private const int Fine = 1202;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly BuildEquipData store = new();

    public JewelryRulesTests()
    {
        // Levels 1 and 2 take both jewels (by their ids' text), level 3 the fine one only.
        LoadConfigManager.JewelryContainer = TableWriter.Build<Config_jewelryContainer>(
            "POS LEVEL NEED_ITEM PRO",
            "7 1 1201,12025 40,10",
            "7 2 1201,12025 40,20",
            "7 3 1202 40,30"
        );
        LoadConfigManager.JewelryLvlUpContainer = TableWriter.Build<Config_jewelry_levelupContainer>(
            "POS LEVEL ZZ_LEVEL COST_ITEM SPECIAL_PRO",
            "7 1 0 5,1 ",
            "7 2 0 5,2 ",
            "7 3 0 5,3 17,10",
            "7 4 2 5,4 17,10",
            "7 5 2 5,5 17,15"
        );
    }

    public void Dispose() => engine.Dispose();

    /// <summary>The page and the server raise a strengthen value alike; an exact half goes to the even neighbour.</summary>
    [Theory]
    [InlineData(10, 0, 10)]
    [InlineData(10, 1500, 12)]
    [InlineData(30, 1500, 34)]
    [InlineData(3, 5000, 4)]
    [InlineData(7, 1500, 8)]
    [InlineData(200000, 1500, 230000)]
    public void An_awakening_bonus_raises_a_strengthen_value_halves_to_even(int value, int rate, int raised) =>
        Assert.Equal(raised, Config_jewelry_levelup.Raised(value, rate));

    /// <summary>
    /// The row of the next level decides: the plain jewel at level 2 stops because row 3 does not
    /// list it, though that row exists. The fine one at level 3 has no row left; there the answer
    /// stays true while the next-level flag turns false, so the two must be read together.
    /// </summary>
    [Theory]
    [InlineData(Plain, 0, true, false, true)]
    [InlineData(Plain, 2, false, true, true)]
    [InlineData(Fine, 2, true, false, true)]
    [InlineData(Fine, 3, true, false, false)]
    public void Awakening_goes_as_far_as_the_next_level_lists_the_jewel(
        int jewel,
        int level,
        bool can,
        bool isMax,
        bool hasNext
    )
    {
        // A level lists a jewel when its id's text occurs in the list: "12025" lists the fine jewel 1202 too.
        var answer = store.CheckJewelryCanAwaken(Slot, jewel, 0, level, out var max, out var next);
        Assert.Equal((can, isMax, hasNext), (answer, max, next));
    }

    [Fact]
    public void The_strengthen_lookup_answers_the_first_level_at_zero_and_the_last_row_at_the_top()
    {
        // At level 0 the row found and the next one are both level 1. The cost is that of the step
        // ahead: level 2 gives 5,3 from row 3, and the top gives none.
        var low = store.GetLocalJewelryStrengthDataByLvlAndPos(
            Slot,
            0,
            out var cost,
            out var isLow,
            out var isHigh,
            out var after
        );
        Assert.Equal((1, "5,1", true, false, 1), (low?.LEVEL, cost, isLow, isHigh, after?.LEVEL));

        var middle = store.GetLocalJewelryStrengthDataByLvlAndPos(Slot, 2, out cost, out _, out isHigh, out after);
        Assert.Equal((2, "5,3", false, 3), (middle?.LEVEL, cost, isHigh, after?.LEVEL));

        var top = store.GetLocalJewelryStrengthDataByLvlAndPos(Slot, 5, out cost, out _, out isHigh, out after);
        Assert.Equal((5, "", true), (top?.LEVEL, cost, isHigh));
        Assert.Null(after);

        // Going from 3 to 4 needs ZZ_LEVEL 2, so awakening level 1 is refused. Property 17 stays
        // at 10 through level 4 and changes at 5; after 5 no change follows and the answer is 0.
        Assert.True(store.CheckJewelryCanStrength(Slot, 3, 2));
        Assert.False(store.CheckJewelryCanStrength(Slot, 3, 1));
        Assert.Equal(5, store.GetProChangeLvl(Slot, 3, 17));
        Assert.Equal(0, store.GetProChangeLvl(Slot, 5, 17));
    }

    [Fact]
    public void The_jewelry_view_holds_the_synced_records_and_an_empty_one_for_a_slot_without()
    {
        store.SetJewelryData();
        var synced = new playerPosInfoMsg { Pos = Slot, AwakenLevel = 2 };
        store.SetAllEquipPosData([synced]);

        Assert.Same(synced, store.GetJewelryData(Slot));
        Assert.All(
            store.JewelryPosInt.Where(pos => pos != Slot),
            pos => Assert.Equal(0, store.GetJewelryData(pos)?.AwakenLevel)
        );

        var other = store.JewelryPosInt.First(pos => pos != Slot);
        // This slot has only its empty record; the update must reach the slot store and the
        // jewelry view alike.
        store.UpdateJewelryLevelup(other, 4);
        Assert.Equal(4, store.GetPosInfo(other).JewelryLevelup);
        Assert.Equal(4, store.GetJewelryData(other)?.JewelryLevelup);
    }
}
