using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Social;

public sealed class PlayerCardGemTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public PlayerCardGemTests()
    {
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID PRO",
            "7001 3,100;4,33",
            "7002 1,250"
        );
        LoadConfigManager.StoneCuiQuContainer = TableWriter.Build<Config_stone_cuiquContainer>(
            "LEVEL PRO",
            "1 3,155",
            "2 1,1000;4,500"
        );
    }

    public void Dispose() => engine.Dispose();

    [Theory]
    // A polished gem adds trunc(value × factor ÷ 1000) to each attribute that its polish names, then its value.
    [InlineData("7001,1,0", "3:115 4:33")]
    [InlineData("7001,2,0;7002,2,0", "3:100 4:49 1:500")]
    // Pieces of two numbers or fewer, gems without a row or attributes, and polish ids without a row add nothing.
    [InlineData("7001,1,0;7002,2", "3:115 4:33")]
    [InlineData("9999,1,0;7002,9,0", "1:250")]
    [InlineData("", "")]
    public void The_gems_at_a_position_sum_term_by_term(string beset, string expected)
    {
        var card = new PlayerInfoCardData();
        card.SetEquipPosData([new playerPosInfoMsg { Pos = 3, Beset = beset }]);
        var totals = card.GetCurrnPosEqpStoneAllPro(3);
        Assert.Equal(expected, string.Join(' ', totals.Select(pair => $"{pair.Key}:{pair.Value}")));
    }

    [Fact]
    public void A_position_never_seen_has_no_gems_and_keeps_no_record()
    {
        var card = new PlayerInfoCardData();
        Assert.Empty(card.GetCurrnPosEqpStoneAllPro(5));
        Assert.Empty(card._equipPosData);
    }
}
