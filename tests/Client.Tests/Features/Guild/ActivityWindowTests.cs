using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Guild;

/// <summary>A daily activity's window of the game day, which begins at the refresh hour, with its bidding delay.</summary>
public sealed class ActivityWindowTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Theory]
    // Before the refresh hour the game day is still the day before: Monday 03:00 is Sunday's.
    [InlineData(3, -1)]
    [InlineData(5, 0)]
    [InlineData(23, 0)]
    public void The_window_lies_on_the_game_day_and_bids_on_delayed_lots_open_after_the_constants_seconds(
        int hour,
        int days
    )
    {
        LoadConfigManager.DailyActivityContainer = Build<Config_daily_activityContainer>(
            "ACTIVITY_ID START_HOUR START_MIN END_HOUR END_MIN DATE",
            "83 10 0 12 30 1,2,3,4,5,6,7"
        );
        LoadConfigManager.CommonConstantContainer = Build<Config_common_constantContainer>("KEY VALUE", "2541 120");
        Game.GameConst.RefreshAddHour = 5;
        var timer = APP.Instance.timer;
        var monday = timer.createByYMDHMS(2027, 1, 4, 0);
        timer.SetServerTime((monday + hour * 3600) * 1000L);

        var window = new NewClanData().GetActivityTime(83);

        var start = (int)monday + days * 86400 + 10 * 3600;
        Assert.Equal(
            (start, start + 9000, start + 120),
            (window.StartSeconds, window.EndSeconds, window.AuctionDelaySeconds)
        );

        // An activity without its row has only the delay, from no start.
        var none = new NewClanData().GetActivityTime(999);
        Assert.Equal((0, 0, 120), (none.StartSeconds, none.EndSeconds, none.AuctionDelaySeconds));
    }

    [Theory]
    // The auction runs from the first second of its window up to, not including, its end.
    [InlineData(9, 59, 59, false)]
    [InlineData(10, 0, 0, true)]
    [InlineData(12, 29, 59, true)]
    [InlineData(12, 30, 0, false)]
    public void An_auction_is_open_from_its_start_and_closed_at_its_end(int hour, int minute, int second, bool open)
    {
        LoadConfigManager.DailyActivityContainer = Build<Config_daily_activityContainer>(
            "ACTIVITY_ID START_HOUR START_MIN END_HOUR END_MIN DATE",
            "84 10 0 12 30 1,2,3,4,5,6,7"
        );
        var timer = APP.Instance.timer;
        var monday = timer.createByYMDHMS(2027, 1, 4, 0);
        timer.SetServerTime((monday + hour * 3600 + minute * 60 + second) * 1000L);

        Assert.Equal(open, new NewClanData().GetAuctionTimeOpenIn(84));
    }
}
