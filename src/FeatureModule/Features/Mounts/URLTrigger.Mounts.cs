namespace QKHF;

// The link to the mounts.
public static partial class URLTrigger
{
    private const int MountEquipLink = 997;
    private const int MountLevelLink = 998;
    private const int MountWashLink = 999;

    /// <summary>A third part picks a sub-tab (999 wash, 998 level), the equipment tab (997), or else a mount.</summary>
    [PadLink("MountPad")]
    private static void OpenMountPad(Link link)
    {
        var choice = link.Count == 3 ? link.Try(2) : 0;
        switch (choice)
        {
            case <= 0:
                // The caller's action ran when the link passed its conditions, perhaps before the pad was loaded.
                Show("MountPad", _ => link.Callback?.Invoke());
                break;
            case MountEquipLink:
                ShowTab<TabPad_MountEquip>("MountPad", tab => tab.SetUpTog(0));
                break;
            case MountLevelLink:
                ShowTab<TabPad_MountBase>("MountPad", tab => tab.SetUpTog(2));
                break;
            case MountWashLink:
                ShowTab<TabPad_MountBase>("MountPad", tab => tab.SetUpTog(1));
                break;
            default:
                ShowTab<TabPad_MountBase>("MountPad", tab => tab.SetSelectPetId(choice));
                break;
        }
    }
}
