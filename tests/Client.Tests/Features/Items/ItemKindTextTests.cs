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
}
