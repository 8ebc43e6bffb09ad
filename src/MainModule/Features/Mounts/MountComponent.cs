namespace ComponentSystem;

/// <summary>A player's mount.</summary>
public partial class MountComponent : BaseComponent
{
    // TODO(Mounts): the mount.
    public float MountSpeed => 0;
    public int MountActionID => 0;
    public GeneralControllerEntity? MountEntityInst => null;

    public Vector3[]? GetMovePath() => null;
}
