/*
 * Checks that board tips and fight points choose their singular or plural wording by the count
 * they are given. The constructor loads the texts first, and the cases then compare whole
 * sentences.
 */
namespace Lanternfall.Client.Tests;

/// <summary>Counts put into texts: one reads in the singular, any other count in the plural.</summary>
public sealed class CountTextTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithClient();

    public CountTextTests() => engine.LoadTexts();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(2, 1, "move forward 1 cell.")]
    [InlineData(2, 3, "move forward 3 cells.")]
    [InlineData(3, 1, "slide back 1 cell.")]
    [InlineData(5, 2, "move back 2 cells.")]
    [InlineData(6, 1, "gain 1 extra roll.")]
    [InlineData(6, 2, "gain 2 extra rolls.")]
    public void A_board_cell_tells_its_cells_or_rolls(int kind, int count, string text) =>
        Assert.Equal(text, QKHF.MonopolySystem.EventTip(kind, count));

    /// <summary>
    /// Only 1 is singular, so 0 takes the plural, and 1250 is written without a thousands
    /// separator.
    /// </summary>
    [Theory]
    [InlineData(1, "1 point")]
    [InlineData(0, "0 points")]
    [InlineData(1250, "1250 points")]
    public void Points_of_a_fight_read_as_a_count(int points, string text) =>
        Assert.Equal(text, QKHF.PvpVsPad.PointsText(points));
}
