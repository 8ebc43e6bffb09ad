/*
 * Tests the static helpers that format numbers and costs and pick pictures, and the routine that
 * loads the layout strings. The plain number helpers need no engine. Tests that touch the player,
 * pictures or files start one of their own and dispose it at the end.
 */
using HotFix_GUIHelper = QKHF.HotFix_GUIHelper;

namespace Lanternfall.Client.Tests;

public sealed class UiHelperTests
{
    /// <summary>
    /// Negative values are cut towards zero, so -3.99 becomes -3.9, and missing places are filled
    /// with zeros, so 3.1 becomes 3.100.
    /// </summary>
    [Theory]
    [InlineData(3.14959, 2, "3.14")]
    [InlineData(-3.99, 1, "-3.9")]
    [InlineData(3.1, 3, "3.100")]
    [InlineData(2.9, 0, "2")]
    public void Decimals_are_cut_and_not_rounded(decimal value, int places, string expected) =>
        Assert.Equal(expected, UIUtility.CutDecimalWithN(value, places));

    /// <summary>
    /// In these cases each full ten above 800 adds a level to the first: 891 has nine tens and
    /// gives 10.
    /// </summary>
    [Theory]
    [InlineData(805, 1)]
    [InlineData(891, 10)]
    [InlineData(911, 12)]
    [InlineData(921, 13)]
    public void Holy_equipment_levels_follow_the_position(int position, int level) =>
        Assert.Equal(level, HotFix_GUIHelper.GetHolyEquipZzLevelByPos(null, position));

    [Fact]
    public void Costs_compare_the_whole_amount_and_patched_pictures_exist()
    {
        const int Gold = 142101;
        using var game = TestEngine.WithUi();
        // The low 32 bits of this amount are all zero, so a cut to an int would leave nothing to
        // pay the 5 with.
        Game.CharacterInfo.gold = 1L << 32;

        Assert.Equal("[color=#02ff38]5[/color]", UIUtility.GetOwnItemStr(Gold, 5));
        // A cost that is not covered also shows the owned amount, here 0 of 5.
        Assert.Equal("[color=#E62E1B]0/5[/color]", UIUtility.GetOwnItemStr(1, 5));
        Assert.EndsWith("弹窗-深红", GUIConst.GetTipBgUrl(8));
        Assert.All(Enumerable.Range(1, 9), quality => Assert.True(Pictures.Exists(GUIConst.GetTipBgUrl(quality))));
    }

    [Fact]
    public void The_layout_strings_are_shipped()
    {
        using var game = TestEngine.WithConfig();
        var loading = GUIManager.Instance.StartRoutine(GUIManager.Instance.LoadGameLanguage());
        // Web requests finish outside the game's frames, so each check waits up to five seconds of
        // real time for them before asking whether the routine is done.
        game.RunUntil(() => SpinWait.SpinUntil(() => WebRequest.InFlight == 0, 5000) && loading.IsDone);
    }

    [Fact]
    public void A_published_layout_strings_file_that_is_not_XML_is_logged_and_left_as_a_missing_one_is()
    {
        using var game = TestEngine.WithConfig();
        Directory.CreateDirectory(AssetbundlePath.PersistABDirPath_IO);
        // The text breaks off inside a tag, so parsing fails, yet the routine still has to run to
        // its end.
        File.WriteAllText(AssetbundlePath.PersistABDirPath_IO + "gamelanguage.xml", "<resources><string name=");

        var loading = GUIManager.Instance.StartRoutine(GUIManager.Instance.LoadGameLanguage());
        game.RunUntil(() => SpinWait.SpinUntil(() => WebRequest.InFlight == 0, 5000) && loading.IsDone);

        game.Errors.Expect("gamelanguage.xml is not XML");
    }
}
