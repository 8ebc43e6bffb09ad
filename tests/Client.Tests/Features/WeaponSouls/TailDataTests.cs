/*
 * Checks how TailData turns the server's text lists into lit hearts, blessing rounds, skills and
 * element points, and how it works out bought enchantment points. xUnit builds a new instance of
 * the class for each test, so the config tables behind the look-ups are set up and disposed around
 * it. Both tests feed a fresh TailData through its update methods and read the result back through
 * its getters.
 */
namespace Lanternfall.Client.Tests.Features.WeaponSouls;

public sealed class TailDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Both ends are included, and Range takes a count, hence the + 1: Hearts(1, 15) is "1,2,…,15",
    /// fifteen numbers.
    /// </summary>
    private static string Hearts(int first, int last) => string.Join(',', Enumerable.Range(first, last - first + 1));

    [Fact]
    public void Blessing_rounds_advance_at_each_fifteenth_heart_and_stay_on_the_last_when_all_are_lit()
    {
        var data = new TailData();
        data.UpdateBlessActive("");
        Assert.Equal(1, data.GetBlessRound());
        Assert.False(data.GetIsActive(0));

        data.UpdateBlessActive("4,6");
        Assert.False(data.GetIsActive(5));
        data.UpdateBlessActiveByID(5, 1);
        Assert.True(data.GetIsActive(5));
        Assert.Equal(1, data.GetBlessRound());

        data.UpdateBlessActive(Hearts(1, 15));
        Assert.Equal(2, data.GetBlessRound());
        Assert.Equal(Enumerable.Range(16, 15), data.GetTailBlessData(-1, 0).Select(row => row.ID));
        Assert.Equal([4, 5, 6], data.GetTailBlessData(2, 1).Select(row => row.ID));

        // Thirty lit hearts are two full rounds of fifteen; there is no third round to move on to,
        // so the answer stays 2.
        data.UpdateBlessActive(Hearts(1, 30));
        Assert.Equal(2, data.GetBlessRound());
        Assert.True(data.IsBlessActive(5));

        // A heart the table does not have is left out.
        data.UpdateBlessActive("31,0,-2");
        Assert.False(data.IsHeartActive(31));
    }

    [Fact]
    public void Skills_skip_pieces_without_a_level_and_an_element_without_points_adds_nothing()
    {
        var data = new TailData();
        data.UpdateCurSkills("7901,2;7902;7903,1");
        Assert.Equal([(7901, 2), (7903, 1)], data.CurSkills.Select(skill => (skill.Key, skill.Value)));

        data.UpdateFiveProPoint("1,0,0,0,0,9");
        Assert.Equal([1, 0, 0, 0, 0], data.FiveProPoint);
        Assert.Null(data.GetAddPointData(1, 0));
        Assert.Equal(0, data.GetCurFivePoint(5));

        // Enchantment level 1 gives two points free: owning two means none was bought.
        (data.EnchantLevel, data.CurEnchantPoint) = (1, 1);
        Assert.Equal(0, data.GetHaveBuyPoint());
        data.CurEnchantPoint = 3;
        Assert.Equal(2, data.GetHaveBuyPoint());
    }
}
