/// <summary>The units of navigation.</summary>
public static partial class NavMeshDefines
{
    // TODO(World): the other constants.
    public const float Scale = 25f;
}
