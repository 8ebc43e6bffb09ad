namespace QKHF;

/// <summary>Chooses the copy maps' guide widgets and counts their entries.</summary>
public static class HotFix_NewCopyMapData
{
    [Patch(37, typeof(NewCopyMapData), nameof(NewCopyMapData.GetGuideButtonTypeByInsType), Guarded = false)]
    public static GuideButtonType GetGuideButtonTypeByInsType(object? self, int type) =>
        NewCopyMapData.GuideButtonOf(type);

    [Patch(38, typeof(NewCopyMapData), nameof(NewCopyMapData.GetGuidePanelTypeByInsType), Guarded = false)]
    public static GuidePanelType GetGuidePanelTypeByInsType(object? self, int type) =>
        NewCopyMapData.GuidePanelOf(type);

    /// <summary>Entries left today, never below 0; a failure is logged and counts as none left.</summary>
    [Patch(54, typeof(NewCopyMapData), nameof(NewCopyMapData.GetInsTimes))]
    public static int GetInsTimes(NewCopyMapData self, int miniType, int type) => self.EntriesLeft(miniType, type);

    /// <summary>Whether today's entries are used up; a failure is logged and counts as not.</summary>
    [Patch(55, typeof(NewCopyMapData), nameof(NewCopyMapData.GetInstanceTimesIsMax))]
    public static bool GetInstanceTimesIsMax(NewCopyMapData self, int miniType, int type) =>
        self.EntriesUsedUp(miniType, type);
}
