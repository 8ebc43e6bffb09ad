using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Activities;

/// <summary>The feature module's patches of the calendar and of the back-stage store, when what they run fails.</summary>
public sealed class ActivityPatchTests
{
    [Fact]
    public void A_rebuild_that_fails_on_a_row_is_logged_and_keeps_the_rows_built_before_it()
    {
        using var engine = TestEngine.WithClient();
        LoadConfigManager.DailyActivityContainer = TableWriter.Build<Config_daily_activityContainer>(
            "ACTIVITY_ID PAGE REQUIREMENT ACTIVITY_VALUE LEVEL DATE",
            "201 0 2 20 1 1,2,3,4,5,6,7",
            "8 0 1 10 1 1,2,3,4,5,6,7",
            "202 0 5 25 1 1,2,3,4,5,6,7"
        );
        PadDataManager.characterInfo.level = 10;
        var copyMaps = GameDataManager.copyMapData;
        // The magic tower's row asks the copy maps how far the tower is climbed; without them it fails.
        GameDataManager.copyMapData = null!;
        var calendar = new ActivitiesData();
        try
        {
            HotFix_ActivitiesData.InitActivity(calendar);
        }
        finally
        {
            GameDataManager.copyMapData = copyMaps;
        }

        Assert.Equal(1, engine.Errors.Expect("Object reference not set"));
        Assert.Equal([201], calendar.recommend.Select(data => data.cfg.ACTIVITY_ID));
    }

    [Fact]
    public void A_festival_or_daily_limit_test_that_fails_is_logged_and_answers_no()
    {
        using var engine = TestEngine.WithClient();
        var store = new BackStageAppData();

        Assert.False(HotFix_BackStageAppData.IsFestivalAct(store, null!));
        Assert.Equal(1, engine.Errors.Expect("Object reference not set"));
    }
}
