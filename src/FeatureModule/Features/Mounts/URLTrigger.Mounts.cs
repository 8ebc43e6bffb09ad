namespace QKHF;

// The link to the mounts.
public static partial class URLTrigger
{
    private const int MountEquipLink = 997;

    // TODO(Mounts): on the page, SetUpTog(0) for 997, SetUpTog(2) for 998, SetUpTog(1) for 999, else SetSelectPetId(choice).
    [PadLink("MountPad")]
    private static void OpenMountPad(Link link)
    {
        var choice = link.Count == 3 ? link.Try(2) : 0;
        if (choice > 0)
            ShowTab("MountPad", choice == MountEquipLink ? "TabPad_MountEquip" : "TabPad_MountBase");
        else
            Show("MountPad");
    }
}
