// TODO(Mounts): the feature's state and rules.
/// <summary>Holds the player's mounts.</summary>
public partial class NewMountData(string padName, string padMenu) : PadData_base(padName, padMenu)
{
    public int GetMountModelId(int state, bool self) => state;

    public int GetChangeModelId(int changeId) => 0;

    // TODO(Mounts): whether what the item unlocks is owned.
    public bool CheckMountIsActiveByItemId(int itemId) => false;

    // TODO(Mounts): an owned mount, and a mount's current data.
    public MountInfo? GetMountInfo(int id) => null;

    public MountInfo? GetNowMountInfo(int id) => null;
}
