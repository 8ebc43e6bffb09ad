/*
 * Checks when the events of a newly opened server start, end and show, and how their ranks, values
 * and dots are worked out. With puts rows in the config and makes the data object; At sets the
 * server's opening and current time and must run before a date is asked for. A game day begins at
 * 5 here, so a server opened at 6 on 10 March counts day 1 from 5 o'clock that day.
 */
using QKHF;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Events;

public sealed class NewServerDataTests : IDisposable
{
    private const string Columns =
        "OPEN_ACTIVITY_ID ACTIVITY_TYPE CATEGORY TYPE REWARD_ID OPEN_DAY OPEN_LEVEL REQUIRE_VALUE DAYS SHOW_TYPE SHOW_OPEN SHOW_END";

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly TimerManager timer = APP.Instance.timer;

    public NewServerDataTests()
    {
        Game.GameConst.RefreshAddHour = 5;
        Game.CharacterInfo.level = 20;
    }

    public void Dispose()
    {
        GameDataManager.NewServerData = new NewServerData();
        engine.Dispose();
    }

    private static NewServerData With(params string[] rows)
    {
        // The table comes first, so its rows are there whenever the new object reads them.
        LoadConfigManager.OpenActivityContainer = Build<Config_open_activityContainer>(Columns, rows);
        return GameDataManager.NewServerData = new NewServerData();
    }

    /// <summary>The server opened at this hour of 10 March, and it is now this hour of a day in March.</summary>
    private void At(int openHour, int day, int hour)
    {
        timer.ServerOpenTime = timer.createByYMDHMS(2026, 3, 10, openHour) * 1000L;
        timer.SetServerTime(timer.createByYMDHMS(2026, 3, day, hour) * 1000L);
    }

    [Fact]
    public void Tiers_keep_their_first_ranks_a_full_tier_pushes_the_next_down_and_rows_below_every_tier_drop_out()
    {
        var data = With(
            "1 1 0 10 0 1 1 1,1,1000 3 0 1 4",
            "2 1 0 10 0 1 1 2,3,500 3 0 1 4",
            "3 1 0 10 0 1 1 4,10,100 3 0 1 4"
        );
        data.TempRankList =
        [
            .. new[] { 1200, 1100, 600, 50 }.Select((value, i) => new BaseRankMsg { PlayerID = i + 1, Value = value }),
        ];

        // A tier reads first rank, last rank, least value. 1100 would meet the 1000 of the first
        // tier, but its single place is gone, so it takes rank 2; 600 gets rank 3, and 50 misses
        // the last tier's 100.
        data.SetPlayerRealRankList(10);

        Assert.Equal([(1L, 1), (2L, 2), (3L, 3)], data.GetRankData().Select(row => (row.PlayerID, row.Rank)));
    }

    [Theory]
    [InlineData(3, 9)]
    [InlineData(6, 10)]
    public void A_game_day_starts_at_the_refresh_hour_and_a_moment_before_it_belongs_to_the_day_before(
        int openHour,
        int firstDay
    )
    {
        var data = With("1 1 1 371 0 1 1 1,15,60 7 1 1 7");
        At(openHour, 10, 12);

        var start = HotFix_NewServerActivity.GetActStartTime(data.PopularData[371][0], 1, 7);

        Assert.Equal(new DateTime(2026, 3, firstDay, 5, 0, 0), start);
    }

    [Fact]
    public void Its_own_days_end_an_event_after_them_but_explicit_ones_end_it_from_the_base_so_it_never_shows()
    {
        var row = With("1 1 1 371 0 3 1 1,15,60 2 0 0 0").PopularData[371][0];
        At(6, 12, 12);

        // Day 3 starts on 12 March at 5, and the row's own two DAYS end it on 14 March. The
        // explicit 3 and 2 count two days from 10 March instead, so the end falls on the start.
        Assert.Equal(
            new DateTime(2026, 3, 14, 5, 0, 0),
            row.GetEndTime(NewServerData.OwnValue, NewServerData.OwnValue)
        );
        Assert.Equal(new DateTime(2026, 3, 12, 5, 0, 0), row.GetEndTime(3, 2));
        Assert.False(row.CheckTime(0));
    }

    [Fact]
    public void An_event_whose_start_cannot_be_worked_out_is_closed_rather_than_dated_from_the_year_one()
    {
        var row = With("1 1 1 371 0 2147483647 1 1,15,60 7 1 1 7").PopularData[371][0];
        At(6, 10, 12);

        // Day 2147483647 lies beyond what a DateTime can hold, so ClosedStart is given instead;
        // the error logged on the way is expected below.
        Assert.Equal(
            NewServerData.NewServerActivity.ClosedStart,
            HotFix_NewServerActivity.GetActStartTime(row, int.MaxValue, 7)
        );
        Assert.Null(row.GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue));
        Assert.False(row.IsShow(0));
        Assert.True(engine.Errors.Expect("no start time, taken as closed") >= 1);
    }

    [Fact]
    public void An_event_ahead_shows_zero_time_left_one_over_none_and_a_claimable_task_counts_as_done()
    {
        var data = With("1 1 1 371 0 2 1 1,15,60 1 1 2 2", "2 1 1 372 0 1 1 1,15,60 1 1 1 1");
        At(6, 10, 12);
        data.ActivityData[2] = new OpenActivityMsg
        {
            OpenActivityID = 2,
            State = 1,
            Value = 3,
        };

        // The first event starts on 11 March at 5, so the day before it has zero left, not null.
        // The second lasts one day from 10 March and gives null once that is over.
        Assert.Equal(
            0,
            data.PopularData[371][0].GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue)!.ToSeconds()
        );
        At(6, 11, 12);
        Assert.Null(data.PopularData[372][0].GetLeftTime(NewServerData.OwnValue, NewServerData.OwnValue));
        // State 1 gives 999 although Value is 3, and a task without a record gives -1.
        Assert.Equal(999, data.GetActivityValue(2));
        Assert.Equal(-1, data.GetActivityValue(3));
    }

    [Fact]
    public void The_king_card_dot_wants_every_task_of_its_first_group_taken_and_the_card_untaken()
    {
        var data = With("1 1 2 550 1 1 1 5 7 6 1 7", "2 1 2 550 2 1 1 1 7 6 1 7", "3 1 2 560 2 1 1 1,3 7 3 1 7");
        At(6, 10, 12);
        data.ActivityData[1] = new OpenActivityMsg { OpenActivityID = 1, State = 2 };
        data.ActivityData[3] = new OpenActivityMsg { OpenActivityID = 3, Value = 3 };

        // Dot 3 is the card's: it waits until both tasks of type 550 have State 2, and the second
        // has no record yet. Taking the card and the gift then clears 3 and 2, while 560 stays.
        Assert.Equal([560L, 2L], NewServerSystem.VolunteerDots());
        data.ActivityData[2] = new OpenActivityMsg { OpenActivityID = 2, State = 2 };
        Assert.Equal([560L, 2L, 3L], NewServerSystem.VolunteerDots());
        data.KingCardState = 1;
        data.GiftState[560] = 1;
        Assert.Equal([560L], NewServerSystem.VolunteerDots());
    }
}
