/// <summary>One of the player's mounts.</summary>
public partial class MountInfo
{
    // TODO(Mounts): its stars, and the steps to the next ones.
    public int StarLevel { get; set; }

    public MountStarInfo? GetStarInfo(int step) => null;
}
