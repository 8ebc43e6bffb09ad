namespace QKHF;

/// <summary>The calendar leaves out the activities that the general list "ActivityLevelMax" hides from a level on.</summary>
public static class HotFix_ActivitiesData
{
    /// <summary>A rebuild that fails is logged and keeps the lists as far as they were built; the rest of it goes on.</summary>
    [Patch(67, typeof(ActivitiesData), nameof(ActivitiesData.InitActivity))]
    public static void InitActivity(ActivitiesData self)
    {
        try
        {
            self.BuildActivities(row =>
                HotFixGameConst.ActiveHideLevel.TryGetValue(row.ACTIVITY_ID, out var level)
                && PadDataManager.characterInfo.level >= level
            );
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ExtractAllStackTrace());
        }
    }
}
