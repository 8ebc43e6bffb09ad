/*
 * Guards the text sheet against gaps: it derives the text keys from the formulas in the compose
 * table and looks each one up. A new page, type or mini type therefore needs its texts as well.
 */
namespace Lanternfall.Client.Tests.Features.Forging;

/// <summary>The smithy names each kind and sort of its formulas, and tells each kind's use, from the text sheet.</summary>
public sealed class BlacksmithTextTests : IDisposable
{
    private const string Sheet = "BlacksmithPad";

    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_kind_and_sort_of_the_packed_formulas_has_its_name_and_each_kind_its_help_line()
    {
        var formulas = LoadConfigManager.ComposeContainer!.list;
        // Page 1, type 2, mini type 3 would ask for helpmsg_1_2, Page_1_TypeName_2 and
        // Page_1_Type_2_MiniTypeName_3. Distinct keeps a shared key from being reported
        // repeatedly.
        string[] keys =
        [
            .. formulas
                .Select(row => (row.PAGE, row.TYPE))
                .Distinct()
                .SelectMany(kind =>
                    new[] { $"helpmsg_{kind.PAGE}_{kind.TYPE}", $"Page_{kind.PAGE}_TypeName_{kind.TYPE}" }
                ),
            .. formulas.Select(row => $"Page_{row.PAGE}_Type_{row.TYPE}_MiniTypeName_{row.MINI_TYPE}").Distinct(),
        ];

        Assert.NotEmpty(keys);
        // Collects all the gaps before failing, so that one run names every missing key.
        var missing = keys.Where(key => !GameHelper.ContainsLanText(Sheet, key)).ToList();
        Assert.True(missing.Count == 0, $"No text for {string.Join(", ", missing)}");
    }
}
