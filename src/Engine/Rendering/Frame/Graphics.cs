namespace Lanternfall.Engine;

/// <summary>Turns draw lists into pixels.</summary>
public interface IDrawDevice
{
    /// <summary>Draws a whole frame: the views in order, then the overlay.</summary>
    void Draw(DrawList frame);

    /// <summary>Draws one view into its camera's target.</summary>
    void Draw(CameraView view);

    /// <summary>The pixels of a render texture, or without one of the frame drawn last.</summary>
    Texture Read(RenderTexture? source);

    /// <summary>
    /// Shows the frame drawn last, if that has not happened yet. A device may hold a frame back until the next is
    /// built, so that the building overlaps the work that the frame still was for the device.
    /// </summary>
    void ShowDrawn() { }

    /// <summary>Lets the device's copy of a picture go now, rather than once the picture is collected.</summary>
    void Release(Texture texture) { }
}

/// <summary>Everything that one frame shows.</summary>
public sealed class DrawList
{
    private readonly List<CameraView> views = [];
    private readonly List<Camera> cameras = [];

    public int ViewCount => cameras.Count;
    public QuadList Overlay { get; } = new();

    public CameraView this[int index] => views[index];

    internal void CollectViews()
    {
        cameras.Clear();
        for (var i = 0; i < Camera.All.Count; i++)
        {
            var (camera, place) = (Camera.All[i], i);
            while (place > 0 && Rank(cameras[place - 1]).CompareTo(Rank(camera)) > 0)
                place--;
            cameras.Insert(place, camera);
        }

        for (var i = 0; i < cameras.Count; i++)
        {
            if (i == views.Count)
                views.Add(new CameraView());
            views[i].Collect(cameras[i]);
        }

        static (bool, float) Rank(Camera camera) => (camera.Target is null, camera.Order);
    }
}

/// <summary>Builds each frame's draw list and hands it to the device, if there is one.</summary>
public static class Graphics
{
    private static readonly DrawList Frame = new();
    private static readonly CameraView SingleView = new();

    static Graphics() => FrameLoop.Add(FramePhase.Drawing, DrawFrame);

    /// <summary>Raised while a frame is built, for whoever draws 2D over the cameras' picture.</summary>
    public static event Action<QuadList>? Overlay;

    /// <summary>None without a window: then nothing is drawn, and pictures read back are blank.</summary>
    public static IDrawDevice? Device { get; set; }

    /// <summary>From 0, the cheapest, to 2. Whoever makes a costly picture scales it by this.</summary>
    public static int QualityLevel { get; set; } = 2;

    /// <summary>Whether the jagged edges of the window's 3D picture are softened.</summary>
    public static bool SmoothEdges { get; set; } = true;

    /// <summary>The share of the window's resolution that the 3D picture is drawn at. The overlay stays sharp.</summary>
    public static float SceneScale
    {
        get;
        set => field = Math.Clamp(value, 0.25f, 1);
    } = 1;

    /// <summary>Puts the quality settings back to where a run starts.</summary>
    internal static void Reset() => (QualityLevel, SmoothEdges, SceneScale) = (2, true, 1);

    /// <summary>What the frame would show now. The list is reused by the next call.</summary>
    public static DrawList BuildFrame()
    {
        Frame.CollectViews();
        Frame.Overlay.Clear();
        Overlay?.Invoke(Frame.Overlay);
        return Frame;
    }

    /// <summary>The frame loop's drawing step.</summary>
    public static void DrawFrame()
    {
        if (Device is not { } device)
            return;

        var frame = BuildFrame();
        device.ShowDrawn();
        device.Draw(frame);
    }

    /// <summary>Draws a camera, enabled or not, into its target at once.</summary>
    public static void DrawNow(Camera camera)
    {
        if (Device is null || camera.Target is null)
            return;

        SingleView.Collect(camera);
        Device.Draw(SingleView);
    }

    /// <summary>
    /// Frees the device's copy of a picture that will not be drawn again. The copy of a picture let go of otherwise
    /// lasts until the picture is collected, which may be long after, as the pictures are small to the collector.
    /// </summary>
    public static void Release(Texture texture) => Device?.Release(texture);

    public static Texture ReadBack(RenderTexture source) =>
        Device?.Read(source) ?? new Texture(source.Width, source.Height);

    /// <summary>The window's picture, overlay included. Call it after waiting for the frame's end.</summary>
    public static Texture Screenshot() => Device?.Read(null) ?? new Texture(Display.Width, Display.Height);
}
