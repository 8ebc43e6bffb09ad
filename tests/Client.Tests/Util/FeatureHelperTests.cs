/*
 * Checks the helpers that shorten combat power, find the end of the game week and month, dress a
 * character model and look values up in tables. The helpers take little of their state as
 * arguments, so the tests first put it where they read it: the server clock, the containers of
 * LoadConfigManager or the player data. Where that needs a running client, a test opens an engine
 * with UI and disposes of it at the end. The two calendar tests work relative to the configured
 * refresh hour, so they hold whatever hour that is.
 */
using Lanternfall.Tables;
using HotFix_GameHelper = QKHF.HotFix_GameHelper;

namespace Lanternfall.Client.Tests;

public sealed class FeatureHelperTests
{
    [Theory]
    [InlineData(999, "z999", "z999")]
    [InlineData(99_999, "z99999", "z99.99K")]
    [InlineData(123_456, "z123.45K", "z123.45K")]
    [InlineData(2_000_000_000, "z2B", "z2B")]
    public void Combat_power_is_abbreviated(long power, string fromAHundredThousand, string fromAThousand)
    {
        // The expected text carries the "z" prefix, and cutting off its first character gives what
        // the plain form must return. The two thresholds part at 99,999: the first two helpers
        // keep it whole, while the third already writes 99.99K, cut and not rounded up to 100K.
        Assert.Equal(fromAHundredThousand[1..], HotFix_GameHelper.GetCombatNum(power));
        Assert.Equal(fromAHundredThousand, HotFix_GameHelper.GetCombatNumStyle(power));
        Assert.Equal(fromAThousand, HotFix_GameHelper.GetThSuitCombatNum(power));
    }

    [Theory]
    [InlineData(4, -1, 4)]
    [InlineData(4, 1, 11)]
    [InlineData(10, 12, 11)]
    public void The_week_ends_at_the_refresh_on_Monday(int dayOfJanuary, int hoursFromRefresh, int endDay)
    {
        using var game = TestEngine.WithUi();
        var refresh = Game.GameConst.RefreshAddHour;
        var timer = APP.Instance.timer;
        // The clock is set in milliseconds and createByYMDHMS counts seconds; the long factor
        // keeps the product from overflowing an int. 4 January 2027 is a Monday: an hour before
        // the refresh it still belongs to the week ending that day, an hour after it to the one
        // ending on the 11th.
        timer.SetServerTime(timer.createByYMDHMS(2027, 1, dayOfJanuary, refresh + hoursFromRefresh) * 1000L);

        var end = GameDataManager.AcceptPrizeData.GetToweekEndTime();
        Assert.Equal($"2027/01/{endDay:00} {refresh:00}:00", UtilityTools.ConvertIntToDataTimeHM(end));
    }

    [Theory]
    [InlineData(1, 31, 1, "2027/02/01")]
    [InlineData(2, 1, -1, "2027/02/01")]
    [InlineData(2, 1, 0, "2027/03/01")]
    [InlineData(12, 15, 12, "2028/01/01")]
    public void The_month_ends_at_the_refresh_on_the_first_of_the_next(
        int month,
        int day,
        int hoursFromRefresh,
        string endDay
    )
    {
        using var game = TestEngine.WithUi();
        var refresh = Game.GameConst.RefreshAddHour;
        var timer = APP.Instance.timer;
        // The moment of the refresh itself already belongs to the new month: 1 February at the
        // refresh gives 1 March, an hour earlier still 1 February. December has to carry into the
        // next year.
        timer.SetServerTime(timer.createByYMDHMS(2027, month, day, refresh + hoursFromRefresh) * 1000L);

        var end = GameDataManager.AcceptPrizeData.GetTomonthEndTime();
        Assert.Equal($"{endDay} {refresh:00}:00", UtilityTools.ConvertIntToDataTimeHM(end));
    }

    [Fact]
    public void Fashions_dress_the_character_and_a_bad_list_entry_is_skipped()
    {
        using var game = TestEngine.WithUi();
        LoadConfigManager.FashionContainer = TableWriter.Build<Config_fashionContainer>(
            "ID TYPE STYLE",
            "1 10 7",
            "2 1 8",
            "3 5 9",
            "4 3 6"
        );
        var look = HotFix_GameHelper.GetModelInfo([1, 2, 3, 4, 99]);
        // The fashion of type 1 sets the right weapon and that of type 3 the ToufaStyle. Nothing
        // in the list sets a mount, so it stays 0, and ID 99, which has no row, is passed over.
        Assert.Equal((8, 6, 0), (look.RightWeaponStyle, look.ToufaStyle, look.MountStyle));

        var lists = HotFix_GameHelper.StrToIntDict2("1;10,20|2");
        // The entry "2" has no values after a semicolon, so it is logged and left out, while the
        // good entry before it is kept.
        game.Errors.Expect("StringToIntDict error 1");
        Assert.Equal([10, 20], Assert.Single(lists).Value);
    }

    [Fact]
    public void Queries_fall_back_where_a_table_has_no_answer()
    {
        using var game = TestEngine.WithUi();
        LoadConfigManager.CommonNumPriceContainer = TableWriter.Build<Config_common_num_priceContainer>(
            "CATEGORY TYPE NUM PRICE",
            "1 2 3 40",
            "1 2 3 50"
        );
        // Two rows share the same category, type and number, and the first one wins. A number
        // without a row gives -1.
        Assert.Equal(40, GameHelper.GetCommonNumPrice(1, 2, 3));
        Assert.Equal(-1, GameHelper.GetCommonNumPrice(1, 2, 4));
        // The server number sits above the low 32 bits, and the 0x8000 bit set beside it must not
        // show in the result.
        Assert.Equal(7, GameHelper.GetServerIdByCID((0x8007L << 32) + 123));

        QKHF.HotFixGameData.AddData.HeroPk_Gold = 12;
        Assert.Equal(12, GameHelper.GetMoneyNumByCurrencyId(23));
    }
}
