using System.Diagnostics;
using Raylib_cs;

namespace Lanternfall.Desktop;

/// <summary>The window: it feeds the engine input, steps its frames and shows them. Use it from one thread.</summary>
public sealed class GameWindow : IDisposable
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    private const int DefaultFrameRate = 60;

    private readonly Stopwatch sinceLastFrame = new();
    private readonly InputReader input = new();
    private readonly Loudspeakers? loudspeakers;
    private int frameRate;

    /// <summary>When the last frame's turn ended, on the library's clock.</summary>
    private double turnEnded;

    private GameWindow(bool hasSound) => loudspeakers = hasSound ? Loudspeakers.Open() : null;

    public bool CloseRequested => Raylib.WindowShouldClose() || EngineHost.QuitRequested;

    /// <exception cref="PlatformNotSupportedException">There is no display to open it on.</exception>
    public static GameWindow Open(
        string title = "Lanternfall",
        int width = Display.DefaultWidth,
        int height = Display.DefaultHeight,
        bool hasSound = false
    )
    {
        if (DisplayCheck.FindProblem() is { } problem)
            throw new PlatformNotSupportedException(problem);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, title);
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Graphics.Device = new GlDevice();
        Clipboard.Bridge = (Raylib.GetClipboardText_, Raylib.SetClipboardText);
        return new GameWindow(hasSound);
    }

    /// <summary>Steps frames at the clock's target rate until the player or the game asks to quit.</summary>
    public void Run() => RunWhile(static () => true);

    /// <summary>As <see cref="Run"/>, and stops as soon as the condition no longer holds.</summary>
    public void RunWhile(Func<bool> condition)
    {
        while (!CloseRequested && condition())
        {
            frameRate = Clock.TargetFrameRate > 0 ? Clock.TargetFrameRate : DefaultFrameRate;
            StepFrame();
        }
    }

    /// <summary>Runs and shows one frame, which covers the given time or else the time since the last.</summary>
    public void StepFrame(float? seconds = null)
    {
        var elapsed = (float)sinceLastFrame.Elapsed.TotalSeconds;
        sinceLastFrame.Restart();
        EngineHost.SetPaused(Raylib.IsWindowMinimized());
        Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        input.Read();

        Raylib.BeginDrawing();
        FrameLoop.Step(seconds ?? elapsed);

        // The device shows the frame when the next is drawn. Events are read here, where the library reads them when
        // it shows a frame.
        Raylib.PollInputEvents();
        KeepPace();
    }

    /// <summary>Waits out what is left of the frame's turn at the frame rate asked for, if any.</summary>
    private void KeepPace()
    {
        var now = Raylib.GetTime();
        if (frameRate > 0 && now - turnEnded < 1.0 / frameRate)
        {
            Raylib.WaitTime(1.0 / frameRate - (now - turnEnded));
            now = Raylib.GetTime();
        }

        turnEnded = now;
    }

    /// <summary>Writes what the window would show now to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Graphics.Screenshot().ToPng());
    }

    public void Dispose()
    {
        (Graphics.Device, Clipboard.Bridge) = (null, null);
        loudspeakers?.Dispose();
        Raylib.CloseWindow();
    }
}
