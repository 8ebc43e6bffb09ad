namespace Lanternfall.Client.Tests.Features.Items;

/// <summary>An item's tip names its kind from the text sheet, so every kind of the packed items needs its name.</summary>
public sealed class ItemKindTextTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_kind_of_the_packed_items_has_the_name_that_its_tip_shows()
    {
        var kinds = LoadConfigManager.ItemContainer!.dict.Values.Select(row => row.TYPE).Distinct().ToList();

        Assert.NotEmpty(kinds);
        var missing = kinds.Where(kind => !GameHelper.ContainsLanText("ItemType", $"type{kind}")).ToList();
        Assert.True(missing.Count == 0, $"No kind name for the item types {string.Join(", ", missing)}");
    }

    /// <summary>
    /// The item cell and tip tell area gear and glove runes apart by their type and sub-type: area gear shows its tier
    /// and its arrow, a rune its own level and what that level gives. Anything else of a rune's kind would read as one.
    /// </summary>
    [Fact]
    public void Area_gear_and_glove_runes_are_of_the_kinds_that_their_cells_and_tips_know()
    {
        const int AreaGearWorn = 18;
        const int RuneBag = 24;
        var rows = LoadConfigManager.ItemContainer!.dict.Values.ToList();

        var gear = rows.FindAll(row => EquipmentConst.GetLocationBySubType(row.SUB_TYPE) == AreaGearWorn);
        Assert.NotEmpty(gear);
        Assert.All(gear, row => Assert.Equal(ItemType.Field, row.TYPE));

        var runeKind = rows.FindAll(row => row is { TYPE: ItemType.Growth, SUB_TYPE: 13100 });
        Assert.NotEmpty(runeKind);
        Assert.Equal(
            rows.FindAll(row => row.BACK_LOCATION == RuneBag).Select(row => row.ITEM_ID).Order(),
            runeKind.Select(row => row.ITEM_ID).Order()
        );
    }

    /// <summary>
    /// A source that no link row holds is left out of the tip's list, so a tip whose only source is such an id offers
    /// "Where to get" and then shows nothing; a source without a name shows an empty button.
    /// </summary>
    [Fact]
    public void Every_source_of_the_packed_items_is_a_link_with_the_name_its_button_shows() =>
        AssertNone(
            "Sources with no link or no name",
            source =>
                !int.TryParse(source.Id, out var link)
                || !LoadConfigManager.LinkContainer.Dic.ContainsKey(link)
                || SystemManager.database?.LanguageContainsIntKey("LinkName", link) != true
        );

    /// <summary>A source that offers the item of the diamond or the bound-diamond mall names a mall that sells it.</summary>
    [Fact]
    public void Every_mall_source_of_the_packed_items_is_a_mall_that_sells_the_item() =>
        AssertNone(
            "Mall sources of items the mall does not sell",
            source =>
                int.TryParse(source.Id, out var link)
                && LoadConfigManager.LinkContainer.Dic.GetValueOrDefault(link) is { FUN_TYPE: 1 or 2 } mall
                && ItemHelper.GetShopIdByItemId(source.Item, mall.FUN_TYPE) == 0
        );

    /// <summary>Fails with every source of the packed items, each an item and one link id of its row, that is wrong.</summary>
    private static void AssertNone(string what, Func<(int Item, string Id), bool> isWrong)
    {
        var wrong = LoadConfigManager
            .ItemContainer!.dict.Values.SelectMany(row =>
                row.ITEM_SOURCE.Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(id => (Item: row.ITEM_ID, Id: id))
            )
            .Where(isWrong)
            .Select(source => $"item {source.Item}: {source.Id}")
            .ToList();
        Assert.True(wrong.Count == 0, $"{what}:\n" + string.Join("\n", wrong));
    }
}
