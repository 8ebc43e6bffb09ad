/*
 * Checks what the held fashions lead to: worn slots, step effect, power, grid order and suit
 * stars. Each test adds records through Own to the one FashionData shared by the client, then
 * calls the method under test. Slots and step effect are worked out only by SetEquipFashionId, so
 * it has to run again after a state changes. In these records state 2 is worn, 1 is active but not
 * worn, and 0 is not active.
 */
using QKHF;

namespace Lanternfall.Client.Tests.Features.Fashion;

/// <summary>The fashions held: worn slots and the step effect, the power of what is active, the grid's order, suit stars.</summary>
public sealed class FashionDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly FashionData data = PadDataManager._fasionData;

    /// <summary>An outfit, another of its type, and the footprints whose step effect the table names.</summary>
    private const int Coat = 101,
        Robe = 103,
        Footprints = 601;

    public FashionDataTests()
    {
        // The store outlives a single test, so records or dots left by another one would change
        // the counts and the order here.
        data.PFdata.Clear();
        data.RedList.Clear();
    }

    public void Dispose()
    {
        data.PFdata.Clear();
        engine.Dispose();
    }

    /// <summary>
    /// Puts the same object into the list and the dictionary, so a later change to the returned
    /// record is seen through both. An id without a table row gets type 0.
    /// </summary>
    private playerFashionMsg Own(int fashionId, int state, int level = 0)
    {
        var owned = new playerFashionMsg
        {
            PlayerFashionID = fashionId * 10,
            FashionID = fashionId,
            State = state,
            Level = level,
            Type = LoadConfigHelper.GetFashion(fashionId)?.TYPE ?? 0,
        };
        data.PFdata.PFashion.Add(owned);
        data.PFdata.PFashionDic[fashionId] = owned;
        return owned;
    }

    [Fact]
    public void The_later_worn_record_of_a_type_fills_its_slot_and_worn_footprints_give_the_step_effect()
    {
        Own(Coat, state: 2);
        Own(Robe, state: 2);
        // A slot is the type minus one, so a record of type 0 has no place to go and must be
        // passed over without stopping the rest.
        Own(99_999, state: 2);
        var steps = Own(Footprints, state: 2);
        data.SetEquipFashionId();

        Assert.Equal(Robe, data.equipFashionId[1]);
        Assert.Equal(Footprints, data.equipFashionId[FashionData.FootprintType - 1]);
        Assert.Equal(LoadConfigHelper.GetBuffShow(9701)!.BUFFID, data.UseStepBuffId);
        Assert.NotEqual(0, data.UseStepBuffId);

        steps.State = 1;
        data.SetEquipFashionId();
        Assert.Equal(0, data.UseStepBuffId);
    }

    [Fact]
    public void Only_active_fashions_count_and_none_active_leaves_no_attributes()
    {
        Own(Coat, state: 0);
        Assert.Equal(0, data.GetFightValue());
        Assert.Null(data.GetFightAtt());

        // The coat in state 0 is still held here, so the power and the attributes come from the
        // robe alone.
        Own(Robe, state: 1);
        Assert.True(data.GetFightValue() > 0);
        Assert.Equal([1, 6], data.GetFightAtt()!.Keys);
    }

    [Fact]
    public void The_grid_puts_the_worn_first_then_the_red_dotted_not_owned_then_the_rest_in_table_order()
    {
        var rows = new[] { 101, 102, 103, 104, 105 }.Select(id => LoadConfigHelper.GetFashion(id)!).ToList();
        // 103 is worn and 104 has a dot without being owned, so they lead. 105 is owned but not
        // worn, which earns it no place before 101 and 102.
        Own(103, state: 2);
        Own(105, state: 1);
        data.RedList.Add(104);

        data.SortTmp(rows);

        Assert.Equal([103, 104, 101, 102, 105], rows.Select(row => row.ID));
    }

    [Fact]
    public void A_suit_s_star_is_its_lowest_piece_s_none_while_one_is_missing_and_999_without_pieces()
    {
        var suit = data.FashionSuit.Single(each => each.SuitItemId == 190952);
        var pieces = suit.GetShowFashionIds(PadDataManager.characterInfo.sex);
        Assert.Equal(4, pieces.Count);
        // Levels 2, 1 and 3 go to the first three pieces; SkipLast leaves the fourth missing,
        // which holds the star at 0 although three are owned.
        foreach (var (id, level) in pieces.Zip([2, 1, 3, 1]).SkipLast(1))
            Own(id, state: 1, level);
        Assert.Equal(
            (3, 0),
            (data.GetOwnerSuitFashionNum(suit), HotFix_FashionData.GetOwnerSuitFashionNumAndStar(data, suit))
        );

        // With the fourth piece the levels are 2, 1, 3 and 1, and the lowest gives the star.
        Own(pieces[3], state: 1, level: 1);
        Assert.Equal(1, HotFix_FashionData.GetOwnerSuitFashionNumAndStar(data, suit));
        Assert.Equal(999, HotFix_FashionData.GetOwnerSuitFashionNumAndStar(data, new FashionSuit()));
        Assert.Equal([2, 4], suit.AddPro.Keys);
    }
}
