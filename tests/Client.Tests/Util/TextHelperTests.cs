/*
 * Checks the text helpers: parsing configuration strings, writing durations and large numbers,
 * converting markup and colours, and masking banned words. Most are pure functions, so a test
 * compares a result with a literal. Only the parsing test needs an engine, to collect the error
 * that a malformed entry logs. The theory rows hold the edge cases, such as negative, overflowing,
 * empty and unfinished input.
 */
namespace Lanternfall.Client.Tests.Helpers;

public sealed class TextHelperTests
{
    [Fact]
    public void Configuration_texts_are_read_leniently()
    {
        using var engine = new TestEngine();
        // A space after a comma is tolerated. The number too large for an int and the empty piece
        // after the last comma both become 0, so the list keeps one item for each piece.
        Assert.Equal([1, 2, 0, 0], GameHelper.StrToIntList("1, 2,99999999999,"));
        // The empty group between the two semicolons stays as an empty list, so later groups keep
        // their index.
        Assert.Equal(
            [
                [1, 2],
                [],
                [3],
            ],
            GameHelper.StrToIntList2d("1,2;;3")
        );
        Assert.Equal([1, 2, 3], GameHelper.StrToIntDict1("5,1,2,3")[5]);
        Assert.Equal(20, GameHelper.StrToIntDict("1,10;2,20;")[2]);
        // The last semicolon leaves an empty entry, which is logged and passed over. A repeated
        // key, by contrast, throws.
        engine.Errors.Expect("StringToIntDict error 2, 1,10;2,20;");
        Assert.Throws<ArgumentException>(() => GameHelper.StrToIntDict("1,10;1,20"));

        // Keys are matched without regard to case and a later line overrides an earlier one, so
        // padtype is 2. Of "a=b=c" only the part between the two equals signs is the value, and a
        // line without one yields null.
        var settings = new KVData("PadType=1\r\na=b=c\nnothing\npadtype=2");
        Assert.Equal((2, "b", null), (settings.GetInt("padtype"), settings.GetStr("a"), settings.GetStr("nothing")));
    }

    /// <summary>
    /// Negative time reads as zero. The form without hours folds them into minutes, so 3,909
    /// seconds are 65:09. The last form pads the hour only when it is zero: 00:05:09, but 1:05:09.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "00:00", "00:00:00")]
    [InlineData(309, "00:05:09", "05:09", "00:05:09")]
    [InlineData(3_909, "01:05:09", "65:09", "1:05:09")]
    [InlineData(360_000, "100:00:00", "6000:00", "100:00:00")]
    public void Durations_read_as_clocks(int seconds, string full, string noHour, string plain) =>
        Assert.Equal(
            (full, noHour, plain),
            (seconds.TimeFormat(), seconds.TimeFormatNoHour(), GameHelper.FormatTotalDayNoLanbase(seconds))
        );

    /// <summary>
    /// The rows lie seconds, over an hour and over two days past the end, so that no unit, days
    /// included, may show a negative remainder.
    /// </summary>
    [Theory]
    [InlineData(-5)]
    [InlineData(-3_700)]
    [InlineData(-200_000)]
    public void A_countdown_past_its_end_reads_as_zero(int seconds) =>
        Assert.Equal(
            ("00:00:00", "00:00:00", "00:00:00", "00:00"),
            (
                GameHelper.FormatTotalSeconds(seconds),
                GameHelper.FormatTotalSeconds(seconds, isIntgDay: true),
                GameHelper.FormatTotalDay(seconds),
                GameHelper.TimeToMMSS(seconds)
            )
        );

    /// <summary>
    /// The expected texts are for one second less than the row says: 93,785 becomes 93,784, which
    /// is 1 day, 2 hours, 3 minutes and 4 seconds. With fewer parts the larger units fold into the
    /// largest one shown, giving 26 hours or 93784 seconds. Without zero units, 300 seconds lose
    /// their empty days and hours, and a duration of 0 does not go below it.
    /// </summary>
    [Theory]
    [InlineData(93_785, 0, true, "01:02:03:04")]
    [InlineData(93_785, 3, true, "26:03:04")]
    [InlineData(93_785, 1, true, "93784")]
    [InlineData(86_400, 4, true, "00:23:59:59")]
    [InlineData(301, 4, false, "05:00")]
    [InlineData(0, 2, true, "00:00")]
    public void A_duration_counts_down_a_second(int seconds, int parts, bool showZero, string expected)
    {
        var time = new TimeData(seconds);
        time.MinusSec();
        Assert.Equal(expected, time.ToFormatString(parts, showzerounit: showZero));
    }

    /// <summary>
    /// Two decimals are kept and the rest is cut off, so 999,999 never reads as 1000K; trailing
    /// zeros go too. The smallest long has no positive counterpart, so simply negating it would
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(999_999, "999.99K")]
    [InlineData(12_345_678, "12.34M")]
    [InlineData(2_500_000_000_000, "2.5T")]
    [InlineData(-12_345_678, "-12.34M")]
    [InlineData(long.MinValue, "-9223372.03T")]
    public void Short_amounts_are_cut_down(long amount, string expected) =>
        Assert.Equal(expected, GameHelper.GetThSuitNum(amount));

    /// <summary>
    /// 10010 splits into 1 and 0010, which reads as one 万, a zero and ten. A lone zero gives an
    /// empty text, and a text with a minus sign comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("12", "十二")]
    [InlineData("110", "一百一十")]
    [InlineData("1001", "一千零一")]
    [InlineData("10010", "一万零十")]
    [InlineData("100010000", "一亿零一万")]
    [InlineData("-3", "-3")]
    public void Numbers_are_spelt_in_groups_of_four(string digits, string expected) =>
        Assert.Equal(expected, digits.NumToChinese());

    [Fact]
    public void Markup_colours_and_placeholders_are_converted()
    {
        // The "/>" closes the colour and the line break becomes a newline, while the unfinished
        // tag at the end is left as it stands.
        Assert.Equal("[ff0000]red[-]\n<#f", "<#ff0000red/><br><#f".HtmlToBracketLabel());
        Assert.Equal("[ff0000]red[-]", "<font color='#ff0000'>red</font>".HtmlToBracketLabel2());
        // Half of 255 is 127.5 and is written as 80, that is 128, so a colour of 0.5 reads back as
        // 128/255.
        Assert.Equal("FF8000FF", new Colour(1, 0.5f, 0).ColorToHex(hasAlpha: true));
        Assert.Equal(new Colour(1, 0, 0, 128 / 255f), "FF000080".HexToColor(hasAlpha: true));
        // Doubled braces are no escape here as they are in string.Format: they take the second
        // value.
        Assert.Equal("a and b", GameHelper.GetPrintfString("{0} and {{0}}", "a", "b"));
        Assert.Equal("25.5%", GameHelper.GetPercent(2_550, 10_000));
        Assert.Equal("""{"名":"\"\n"}""", GameHelper.ConvertToJSON(new() { ["名"] = "\"\n" }));
        // The "$0" in the argument must come out literally and not be read as a regular
        // expression's reference to the match.
        Assert.Equal("$0-2", DebugTrace.Printf("%s-%s", ["$0", "2"]));
        // The closing bracket is looked for after the opening one, so the stray bracket at the
        // start does not count.
        Assert.Equal((true, "ab"), ("]x[ab]y".GetStringBetweenTwoStr(["[", "]"], out var between), between));
    }

    /// <summary>
    /// Width, case and separators are ignored when matching, so the full-width word finds "a-b" and
    /// the separator is masked with it. A word that the text breaks off before its end masks
    /// nothing, even with separators trailing. Where one word begins another, the shorter is masked
    /// as soon as it is complete: "abc" becomes "**c".
    /// </summary>
    [Theory]
    [InlineData("ab", "xaby", "x**y", "ab")]
    [InlineData("ＡＢ", "a-b AB", "*** AB", "a-b")]
    [InlineData("abc", "zab", "zab", "")]
    [InlineData("shit", "Wren Ash", "Wren Ash", "")]
    [InlineData("ab", "za", "za", "")]
    [InlineData("abc", "ab--", "ab--", "")]
    [InlineData("abc ab", "abc", "**c", "ab")]
    [InlineData("ab ac", "abc", "**c", "ab")]
    [InlineData("a ab", "ab a", "** *", "a *b a")]
    public void Banned_words_are_masked(string words, string text, string expected, string spans)
    {
        var filter = new FilterHelper { SourctText = text };
        filter.LoadDictionary(words.Split(' '));
        // The tuple is evaluated from left to right, so Filter has run before IllegalWords is
        // read.
        Assert.Equal((expected, spans), (filter.Filter('*'), string.Join(' ', filter.IllegalWords)));
    }
}
