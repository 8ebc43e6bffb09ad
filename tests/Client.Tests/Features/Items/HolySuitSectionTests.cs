namespace Lanternfall.Client.Tests.Features.Items;

/// <summary>The suit section of a holy piece's tip, counted from the pieces of its suit that are worn.</summary>
public sealed class HolySuitSectionTests : IDisposable
{
    private const int DawnBlade = 750101;
    private const int DawnRobe = 750102;
    private const int DawnBracers = 750103;
    private const int SunfireBlade = 750201;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose()
    {
        PadDataManager.HolyFunrnishData.HolySuitEquipmentPackIndexs.Clear();
        engine.Dispose();
    }

    [Fact]
    public void Each_step_is_green_once_its_pieces_are_worn_and_lists_what_it_gives()
    {
        // Three Dawn pieces worn, one of another suit: the step of two is reached, that of four is not.
        var worn = PadDataManager.HolyFunrnishData.HolySuitEquipmentPackIndexs;
        foreach (var (id, itemId) in new[] { (1L, DawnBlade), (2L, DawnRobe), (3L, DawnBracers), (4L, SunfireBlade) })
            worn[id] = BagItem.Of(itemId);

        var section = GameDataManager.itemTipsData.GetHolyFunrSuitAtt(BagItem.Of(DawnBlade));

        Assert.Equal(AttType.HolySuitAtt, section.attType);
        Assert.Equal(
            [
                ("[color=#D0C7B1]Dawn suit [3/8][/color]", ""),
                ("[color=#67fc53][2/8][/color]", "[color=#67fc53]Active[/color]"),
                ("emptyIndex_0", "[color=#67fc53]Health+800[/color]"),
                ("[color=#D0C7B1][4/8][/color]", "[color=#D0C7B1]Not yet[/color]"),
                ("emptyIndex_1", "[color=#D0C7B1]Attack+80[/color]"),
            ],
            section.attData.Take(5).Select(line => (line.Key, line.Value))
        );
        Assert.Equal(1 + 4 * 2, section.Count);
    }

    [Fact]
    public void A_piece_of_no_suit_has_no_suit_section() =>
        Assert.Equal(
            0,
            GameDataManager.itemTipsData.GetHolyFunrSuitAtt(BagItem.Of(ArticleConst.ARTICLE_BLOODBOTTLE1)).Count
        );
}
