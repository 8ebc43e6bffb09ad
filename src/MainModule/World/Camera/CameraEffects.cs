/// <summary>A camera movement that a skill plays: metres added to the distance and degrees to the tilt, over seconds.</summary>
public sealed class CameraCurve
{
    public int curveID;
    public float delay;
    public Curve? distance;
    public Curve? tilt;

    public float Duration => MathF.Max(distance?.Duration ?? 0, tilt?.Duration ?? 0);
}

/// <summary>A camera shake made of several single ones.</summary>
public sealed class CombinedCameraShakeData
{
    public string ShakeName = "";
    public int ShakeID;
    public List<SingleCameraShakeData> singleCameraShakeDatas = [];
}

/// <summary>Some swings of the camera, each smaller than the last.</summary>
public sealed class SingleCameraShakeData
{
    /// <summary>In milliseconds.</summary>
    public int ShakeDelay;
    public float ShakeAmountX;
    public float ShakeAmountY;
    public float ShakeAmountZ;
    public float RotationAmountX;
    public float RotationAmountY;
    public float RotationAmountZ;

    /// <summary>The first swing's reach in metres, which the amounts multiply.</summary>
    public float Distance = 0.1f;

    /// <summary>In radians a second.</summary>
    public float Speed = 50;

    /// <summary>The share of its reach that each swing loses.</summary>
    public float Decay = 0.2f;
    public int _shakeNum;

    public Vector3 ShakeAmount => new(ShakeAmountX, ShakeAmountY, ShakeAmountZ);
    public Vector3 RotationAmount => new(RotationAmountX, RotationAmountY, RotationAmountZ);
    public int ShakeNum => Math.Max(1, _shakeNum);
}

/// <summary>Adds up the shakes that are running.</summary>
internal sealed class CameraShaker
{
    private readonly List<(SingleCameraShakeData Shake, float Phase)> running = [];

    public Vector3 Offset { get; private set; }
    public Vector3 Angles { get; private set; }

    public void Start(SingleCameraShakeData shake) => running.Add((shake, 0));

    public void Advance(float seconds)
    {
        Offset = Angles = Vector3.Zero;
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var (shake, phase) = running[i];
            phase += shake.Speed * seconds;
            var swings = phase / MathF.Tau;
            if (swings >= shake.ShakeNum || shake.Speed <= 0)
            {
                running.RemoveAt(i);
                continue;
            }

            running[i] = (shake, phase);
            var reach = MathF.Sin(phase) * MathF.Pow(1 - Maths.Clamp01(shake.Decay), MathF.Floor(swings));
            Offset += shake.ShakeAmount * shake.Distance * reach;
            Angles += shake.RotationAmount * reach;
        }
    }
}

/// <summary>Draws the camera in where the ground or a building behind the player would swallow it.</summary>
public sealed class ProtectCameraFromWallClip : Behaviour
{
    private const float Clearance = 0.5f;
    private const float Stride = 0.25f;
    private const float Nearest = 1.5f;
    private const float EasingSeconds = 0.25f;

    /// <summary>How far in front of a wall the camera stays, and how near the player a wall may bring it.</summary>
    private const float WallClearance = 0.4f;
    private const float NearestByWall = 0.6f;

    private const int WallMask = 1 << (int)SceneLayer.TerrainBig;

    private float drawnIn;
    private float speed;

    public static ProtectCameraFromWallClip? Instance { get; private set; }

    /// <summary>The distance to use: it shortens at once, and eases out again.</summary>
    public float Limit(SceneObject pivot, float distance)
    {
        var (origin, back) = (pivot.Position, -pivot.Forward);
        var free = Nearest;
        while (free < distance && IsAboveGround(origin + back * (free + Stride)))
            free += Stride;

        var nearest = Nearest;
        if (Rays.Cast(new Ray(origin, back), out var wall, distance, WallMask))
        {
            free = MathF.Min(free, wall.Distance - WallClearance);
            nearest = MathF.Min(nearest, MathF.Max(NearestByWall, free));
        }

        var needed = MathF.Max(0, distance - free);
        drawnIn = MathF.Max(needed, Maths.Spring(drawnIn, needed, ref speed, EasingSeconds, Clock.RealDelta));
        return MathF.Max(MathF.Min(nearest, distance), distance - drawnIn);
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed() => Instance = null;

    private static bool IsAboveGround(Vector3 point) => point.Y > NavMeshHelp.OnGround(point).Y + Clearance;
}

/// <summary>Keeps its object at a fixed point of the main camera's view.</summary>
public sealed class SynObjCarmeraPostion : Behaviour
{
    public Vector3 localPos;

    protected override void OnFrame()
    {
        if (Camera.Main is { } camera)
            Object.Position = camera.Object.PointToWorld(localPos);
    }
}
