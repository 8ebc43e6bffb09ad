/// <summary>The data objects that belong to pads.</summary>
public static partial class PadDataManager
{
    // TODO(Ui): the other data objects and their reset.
    public static RoleInfoData RoleInfoData = new();
}
