/*
 * Compares the time, number and name helpers with the exact English they should give. The first
 * test fixes the server clock, since the relative texts are measured from it, and lists expected
 * and actual texts in pairs.
 */
namespace Lanternfall.Client.Tests.Helpers;

public sealed class EnglishTextTests
{
    [Fact]
    public void The_helpers_join_the_packed_words_into_readable_english()
    {
        using var engine = TestEngine.WithConfig();
        var timer = APP.Instance.timer;
        var now = timer.createByYMDHMS(2026, 3, 4, 9, 5);
        // The clock takes milliseconds, while most helpers below take seconds. Among the inputs,
        // 90,061 is one day, one hour, one minute and one second, and 3,725 is 1:02:05, of which
        // the format used drops the hour.
        timer.SetServerTime(now * 1000L);

        (string Expected, string Actual)[] texts =
        [
            ("1d 01:01:01", GameHelper.FormatTotalSeconds(90_061)),
            ("1d1h1m", GameHelper.FormatTotalSeconds3(90_061)),
            ("1d 01:01:01", UtilityTools.ConvertIntToDayTimeFormat(90_061)),
            ("02:05", UtilityTools.ConvertIntToTimeFormat(3_725, 1)),
            ("1h 0m 0s", 3_600.TimeFormatTwo()),
            ("1h1s", TimerManager.get_time_ydms(3_601)),
            ("Just now", (now - 59).TimeGoOverFormat()),
            ("1 mo ago", (now - 30 * Seconds.PerDay).TimeGoOverFormat()),
            ("59s", timer.GetRemainTimeNoDesc(now - 61)),
            ("1m", timer.GetRemainTimeNoDesc(now - 62)),
            ("Offline 2d", timer.GetRemainTime2(now - 200_000)),
            ("3/4 09:05", timer.GetTimeStr2(now)),
            ("2026/3/4 09:05", timer.GetTimeStrSimple(now)),
            ("04-03-2026  09:05", UtilityTools.ConvertIntToDataTimeOne(now * 1000L)),
            ("21", GameHelper.FormatNumToTxt(21)),
            ("Sun", 0.ToWeekDay()),
            ("Mage", 2.GetCareer(0, 0)),
            ("Slot: Off Hand", 111.GetTypeName()),
        ];
        // Assert.All goes through the whole list before it fails, so one run reports each text
        // that differs.
        Assert.All(texts, text => Assert.Equal(text.Expected, text.Actual));
    }

    [Fact]
    public void A_fortune_beyond_an_int_does_not_turn_into_a_debt()
    {
        using var engine = TestEngine.WithClient();
        // Above the largest int, 2,147,483,647. A wrapping cast would give -1,294,967,296, so the
        // helper has to stop at the maximum.
        Game.CharacterInfo.gold = 3_000_000_000;
        Assert.Equal(int.MaxValue, 1.GetOwnGold());
    }
}
