namespace QKHF;

/// <summary>The shown list of mounts: built, sorted owned first, and with the starter not chosen left out.</summary>
public static class HotFix_MountData
{
    [Patch(40, typeof(NewMountData), nameof(NewMountData.GetShowData))]
    public static List<MountInfo>? GetShowData(NewMountData self)
    {
        if (self.ShowMonutInfos is null)
        {
            MainGame.EventSystem.Run(EventNames.MountSystem_InitAllMountData);
            SortItem(self);
        }

        // The starter not chosen leaves the list whatever else is owned: sorted owned first, a third mount stands
        // between the chosen starter and the other, which could never be activated.
        if (self.ShowMonutInfos is { Count: >= 2 } list)
            NewMountData.DropOtherStarter(list);

        return self.ShowMonutInfos;
    }

    /// <summary>Owned mounts first, each group by mount id.</summary>
    public static void SortItem(NewMountData self)
    {
        try
        {
            self.ShowMonutInfos?.Sort(
                (a, b) =>
                    a.IsActive() != b.IsActive()
                        ? b.IsActive().CompareTo(a.IsActive())
                        : a.GetMountId().CompareTo(b.GetMountId())
            );
        }
        catch (Exception error)
        {
            LoggerHelper.Error(error.ToString());
        }
    }
}
