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

    public bool IsShaking => running.Count > 0;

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

/// <summary>
/// Keeps the camera out of the ground and the buildings behind the player. Where one stands farther off than a
/// comfortable distance, the camera is drawn in before it. A nearer one would bring the camera in at the back of the
/// head: the camera climbs a little instead, no steeper than a gentle tilt, and comes in the rest of the way. Only
/// where even that leaves it too close, with the player against the wall, does it climb on until it has room.
/// </summary>
public sealed class ProtectCameraFromWallClip : Behaviour
{
    private const float Clearance = 0.5f;
    private const float Stride = 0.25f;
    private const float Nearest = 1.5f;
    private const float EasingSeconds = 0.25f;

    /// <summary>How far in front of a wall the camera stays, and how near the player a wall may bring it.</summary>
    private const float WallClearance = 0.4f;
    private const float NearestByWall = 0.6f;

    /// <summary>The distance from the player's head, in metres, that the camera climbs to keep while the tilt is gentle.</summary>
    private const float Comfortable = 3.5f;

    /// <summary>The steepest tilt, in degrees below the level, that the camera climbs to for a comfortable distance.</summary>
    private const float GentlestTilt = 50;

    /// <summary>The nearest the camera comes before it climbs past the gentle tilt, in metres from the player's head.</summary>
    private const float Closest = 2.2f;

    /// <summary>The steepest the camera climbs at all, in degrees below the level: almost straight down on the player.</summary>
    private const float SteepestTilt = 85;

    private const float ClimbStep = 2.5f;
    private const float SettlingSeconds = 0.5f;

    private const int WallMask = 1 << (int)SceneLayer.TerrainBig;

    /// <summary>
    /// How far to either side of the camera's line, in degrees, an arrival also looks for walls: a house just beside it
    /// would fill a corner of the picture.
    /// </summary>
    private const float ViewSpread = 15;

    /// <summary>The turns from the map's view that an arrival tries, nearest first, to keep the camera clear of a wall.</summary>
    private static readonly float[] ArrivalTurns = [0, 30, -30, 60, -60, 90, -90, 120, -120, 150, -150, 180];

    private float drawnIn;
    private float speed;
    private float climbed;
    private float climbSpeed;
    private int climbedInFrame = -1;

    public static ProtectCameraFromWallClip? Instance { get; private set; }

    /// <summary>
    /// The tilt and distance to use. The camera climbs at once and settles back gently; it is drawn in at once and eases
    /// out again. <paramref name="headRise"/> is how far the player's head stands above the pivot, as in the saddle: the
    /// comfortable and the closest distances are kept from the head itself, so that a climb over a rider never ends in
    /// his hair.
    /// </summary>
    public (float Tilt, float Distance) Place(SceneObject pivot, float tilt, float distance, float headRise = 0)
    {
        var origin = pivot.Position;
        var turn = pivot.Parent?.Rotation ?? Quaternion.Identity;
        if (climbedInFrame != Clock.FrameCount)
        {
            // The rig is placed several times in some frames; the climb eases once a frame.
            climbedInFrame = Clock.FrameCount;
            var needed = ClimbNeeded(origin, turn, tilt, distance, headRise);
            climbed = MathF.Max(
                needed,
                Maths.Spring(climbed, needed, ref climbSpeed, SettlingSeconds, Clock.RealDelta)
            );
        }

        var placed = tilt + MathF.Max(climbed, 0);
        return (placed, Limit(origin, Back(turn, placed), distance));
    }

    /// <summary>The distance to use along a way back from the player: it shortens at once, and eases out again.</summary>
    private float Limit(Vector3 origin, Vector3 back, float distance)
    {
        var (free, nearest) = Measure(origin, back, distance);
        var needed = MathF.Max(0, distance - free);
        drawnIn = MathF.Max(needed, Maths.Spring(drawnIn, needed, ref speed, EasingSeconds, Clock.RealDelta));
        return MathF.Max(MathF.Min(nearest, distance), distance - drawnIn);
    }

    /// <summary>
    /// The degrees to add to the tilt: none while the camera may stand a comfortable distance away, else the least that
    /// lets it within the gentle tilt; past that, the least that keeps it no nearer than the closest, or the climb that
    /// leaves it the most room.
    /// </summary>
    private static float ClimbNeeded(Vector3 origin, Quaternion turn, float tilt, float distance, float headRise)
    {
        var wanted = MathF.Min(distance, Comfortable + headRise);
        var closest = MathF.Min(distance, Closest + headRise);
        var (bestClimb, bestRoom) = (0f, Measure(origin, Back(turn, tilt), wanted).Free);
        for (var climb = ClimbStep; bestRoom < wanted && tilt + climb <= SteepestTilt; climb += ClimbStep)
        {
            if (tilt + climb > GentlestTilt && bestRoom >= closest)
                break;
            var room = Measure(origin, Back(turn, tilt + climb), wanted).Free;
            if (room > bestRoom)
                (bestClimb, bestRoom) = (climb, room);
        }

        return bestClimb;
    }

    /// <summary>
    /// The yaw to look from on arrival: the one given, unless a wall behind the player would draw the camera in from
    /// its distance; then the nearest turn of it from which no wall does, or else the one that leaves the most room.
    /// </summary>
    public static float OpenYaw(Vector3 head, float yaw, float tilt, float distance)
    {
        var (best, widest) = (yaw, -1f);
        foreach (var turn in ArrivalTurns)
        {
            var room = MathF.Min(
                WallRoom(head, yaw + turn, tilt, distance),
                MathF.Min(
                    WallRoom(head, yaw + turn - ViewSpread, tilt, distance),
                    WallRoom(head, yaw + turn + ViewSpread, tilt, distance)
                )
            );
            if (room >= distance)
                return yaw + turn;
            if (room > widest)
                (best, widest) = (yaw + turn, room);
        }

        return best;
    }

    /// <summary>How far back the camera may go from a head at a yaw before a wall; the whole distance where none stands.</summary>
    private static float WallRoom(Vector3 head, float yaw, float tilt, float distance) =>
        Rays.Cast(new Ray(head, Back(Rotations.FromYaw(yaw), tilt)), out var wall, distance, WallMask)
            ? wall.Distance - WallClearance
            : distance;

    /// <summary>How far back the camera may go from the player before the ground or a wall, and how near it may come.</summary>
    private static (float Free, float Nearest) Measure(Vector3 origin, Vector3 back, float distance)
    {
        var free = Nearest;
        while (free < distance && IsAboveGround(origin + back * (free + Stride)))
            free += Stride;

        var nearest = Nearest;
        if (Rays.Cast(new Ray(origin, back), out var wall, distance, WallMask))
        {
            free = MathF.Min(free, wall.Distance - WallClearance);
            nearest = MathF.Min(nearest, MathF.Max(NearestByWall, free));
        }

        return (free, nearest);
    }

    /// <summary>The way from the player to the camera for a tilt, the rig being turned to its yaw.</summary>
    private static Vector3 Back(Quaternion turn, float tilt) =>
        turn.Rotate(Rotations.FromEuler(tilt, 0, 0).Rotate(-Vector3.UnitZ));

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
