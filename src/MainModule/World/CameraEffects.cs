// TODO(World): the curve itself.
/// <summary>A camera movement that a skill plays.</summary>
public partial class CameraCurve
{
    public int curveID;
}

// TODO(World): its name and its single shakes.
/// <summary>A camera shake made of several single ones.</summary>
public partial class CombinedCameraShakeData
{
    public int ShakeID;
}
