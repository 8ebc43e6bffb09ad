/*
 * Runs the check of the day's activity list once and looks at its answer and at what is left in
 * the list. The list, the character's counts and the server time are shared state, so they are set
 * before the call.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Activities;

/// <summary>The once-a-second upkeep of the day's list that the main screen's activity button drops down.</summary>
public sealed class ActivityTickerTests
{
    private const int GuildBoss = 73;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_counted_activity_leaves_the_list_once_its_count_is_used_and_the_drop_down_is_told(
        int bossesFought,
        bool leaves
    )
    {
        using var engine = TestEngine.WithUi();
        // Requires one fight, and admits the level and weekday used here, so that only the count
        // differs between the rows.
        var row = TableWriter
            .Build<Config_daily_activityContainer>(
                "ACTIVITY_ID REQUIREMENT LEVEL LEVEL_MAX START_HOUR START_MIN END_HOUR END_MIN DATE",
                $"{GuildBoss} 1 1 999 19 0 22 0 1,2,3,4,5,6,7"
            )
            .list[0];
        var timer = APP.Instance.timer;
        // Sets 20:00, inside the activity's 19:00 to 22:00, so it cannot leave the list for being
        // over.
        timer.SetServerTime((timer.createByYMDHMS(2027, 1, 4, 0) + 20 * 3600) * 1000L);
        var me = PadDataManager.characterInfo;
        (me.level, me.guildBossNum) = (10, bossesFought);
        var data = GameDataManager.activitiesData;
        data.ShowDailyActivitList =
        [
            new ActivityInfo { state = ActivitiesData.Open, dailyActivityData = new ActivityItemData(row) },
        ];

        // True is what makes an open drop-down draw its rows again.
        Assert.Equal(leaves, ActivitySystem.CheckRefreshShowDailyActivitList());
        Assert.Equal(leaves ? 0 : 1, data.ShowDailyActivitList.Count);
    }
}
