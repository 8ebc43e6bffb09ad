namespace Lanternfall.Client.Tests.Features.Items;

/// <summary>The transform equipment sections of a tip: the strengthening with its second attributes, and refining.</summary>
public sealed class TransformTipSectionTests : IDisposable
{
    private const int TransformBlade = 271001;
    private const int AttackSecond = 101;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Refining reads its rows from the strengthen level the piece stands at: below level 6 the blade's rows name no
    /// refine row, so refine values it carries add nothing there; from level 6 half the refine maximum adds half of 60.
    /// </summary>
    [Theory]
    [InlineData(5, new int[0])]
    [InlineData(6, new[] { 30 })]
    public void Refining_counts_only_where_the_pieces_own_level_names_a_refine_row(int level, int[] refined)
    {
        var blade = BagItem.Of(TransformBlade);
        blade.TransfromStrongLevel = level;
        blade.TransfromSecondPro = [new IntIntMapMsg { Key = AttackSecond, Value = 45 }];
        blade.TransfromSecondProAdd = [new IntIntMapMsg { Key = 1, Value = 100 }];

        var sections = GameDataManager.itemTipsData.GetEquipAttribute(blade, false);

        Assert.Contains(sections, section => section.attType == AttType.TransfromEquipAtt);
        Assert.Equal(
            refined.Select(value => $"[color=#D0C7B1]{AttrHelper.GetAttStrByKey(3, value)}[/color]"),
            sections
                .Where(section => section.attType == AttType.TransfromEquipRefineAtt)
                .SelectMany(section => section.attData)
                .Select(line => line.Value)
        );
    }
}
