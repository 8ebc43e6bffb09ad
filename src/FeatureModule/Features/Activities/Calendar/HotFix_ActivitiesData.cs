namespace QKHF;

/// <summary>The calendar leaves out the activities that the general list "ActivityLevelMax" hides from a level on.</summary>
public static class HotFix_ActivitiesData
{
    [Patch(67, typeof(ActivitiesData), nameof(ActivitiesData.InitActivity))]
    public static void InitActivity(ActivitiesData self) =>
        self.BuildActivities(row =>
            HotFixGameConst.ActiveHideLevel.TryGetValue(row.ACTIVITY_ID, out var level)
            && PadDataManager.characterInfo.level >= level
        );
}
