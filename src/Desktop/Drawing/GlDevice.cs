namespace Lanternfall.Desktop;

/// <summary>Draws the engine's lists with OpenGL 3.3. Everything is blended with premultiplied alpha.</summary>
internal sealed class GlDevice : IDrawDevice
{
    private const int FramesBetweenSweeps = 120;

    /// <summary>The first holds a camera's picture and its depth; the passes go back and forth between the others.</summary>
    private readonly RenderTexture?[] workPictures = new RenderTexture?[3];

    private readonly GpuResources gpu = new();
    private readonly ScenePainter scene;
    private readonly ScreenPasses passes;
    private readonly OverlayPainter overlay;
    private int frameCount;

    /// <summary>Whether the window's back buffer holds a frame that is not shown yet.</summary>
    private bool isHeldBack;

    public GlDevice()
    {
        var screen = new ScreenTriangle();
        (scene, passes, overlay) = (new(gpu, screen), new(gpu, screen), new(gpu));

        // The library skips a mode that it believes is set, which it still does from an earlier window.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    public void Draw(DrawList frame)
    {
        ShowDrawn();
        gpu.DrawInto(null);
        if (!PaintsWholeWindow(frame))
        {
            Rlgl.ClearColor(0, 0, 0, 255);
            Rlgl.ClearScreenBuffers();
        }

        for (var i = 0; i < frame.ViewCount; i++)
            Draw(frame[i]);

        // The cameras' pictures are rasterised while the overlay is sent.
        GpuResources.Submit();
        overlay.Paint(frame.Overlay);

        // It is shown once the next frame's update has run, while the renderer finishes it.
        GpuResources.Submit();
        isHeldBack = true;
        DrawStats.EndFrame();
        if (++frameCount % FramesBetweenSweeps == 0)
            gpu.FreeOrphans();
    }

    /// <summary>
    /// Whether the first camera to draw into the window covers every pixel of it, so that clearing it first would be
    /// painted over: one that keeps what is there leaves it showing, and it clears depth itself.
    /// </summary>
    private static bool PaintsWholeWindow(DrawList frame)
    {
        for (var i = 0; i < frame.ViewCount; i++)
        {
            if (frame[i].Camera is { Target: null } camera)
                return camera.Backdrop != Backdrop.Keep;
        }

        return false;
    }

    public void Draw(CameraView view)
    {
        var camera = view.Camera;
        var isRefined = camera.Target is null && (Graphics.SmoothEdges || Graphics.SceneScale < 1);
        if (camera.Backdrop != Backdrop.Keep && (isRefined || view.Image.Steps.Length > 0))
        {
            DrawThroughPasses(view);
            return;
        }

        gpu.DrawInto(camera.Target);
        scene.Paint(view);
    }

    public void Release(Texture texture) => gpu.Free(texture);

    public void ShowDrawn()
    {
        if (!isHeldBack)
            return;

        isHeldBack = false;
        Raylib_cs.Raylib.SwapScreenBuffer();
    }

    public Texture Read(RenderTexture? source)
    {
        if (source is not null)
            return gpu.Of(source).Read(source.Width, source.Height);

        // The window's buffer holds nothing once it has been shown, so the frame is drawn afresh.
        Draw(Graphics.BuildFrame());
        return GpuTexture.ReadWindow(Display.Width, Display.Height);
    }

    private void DrawThroughPasses(CameraView view)
    {
        var camera = view.Camera;
        var first = WorkPicture(0, camera);
        gpu.DrawInto(first);
        scene.Paint(view);

        // Each effect reads the picture that the one before it left, and fills the other spare one.
        var (latest, spare) = (first, 1);
        foreach (var step in view.Image.Steps)
        {
            var next = WorkPicture(spare, camera);
            passes.Run(step, camera, first, latest, next);
            if (step.To == ScreenImage.Destination)
                (latest, spare) = (next, 3 - spare);
        }

        passes.Copy(latest, camera.Target, Graphics.SmoothEdges);
    }

    private RenderTexture WorkPicture(int index, Camera camera)
    {
        var scale = camera.Target is null ? Graphics.SceneScale : 1;
        var (width, height) = (
            Math.Max(1, (int)(camera.PixelWidth * scale)),
            Math.Max(1, (int)(camera.PixelHeight * scale))
        );
        if (workPictures[index] is { } picture)
        {
            if (picture.Width == width && picture.Height == height)
                return picture;
            gpu.Free(picture);
        }

        return workPictures[index] = new RenderTexture(width, height);
    }
}
