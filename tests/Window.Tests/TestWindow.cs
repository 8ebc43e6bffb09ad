/*
 * Starts the engine with a fixed clock and seed, opens a window on it for one test, and takes both
 * down again in Dispose.
 */
using Lanternfall.Desktop;
using Lanternfall.Engine;

namespace Lanternfall.Window.Tests;

/// <summary>A fresh engine in a window on the virtual screen.</summary>
public sealed class TestWindow : IDisposable
{
    private readonly DirectoryInfo folder;
    private readonly GameWindow window;
    private Action<QuadList>? overlay;

    public TestWindow(int width = 320, int height = 240)
    {
        VirtualScreen.Require();
        folder = Directory.CreateTempSubdirectory("lanternfall-window");
        EngineHost.Start(
            new EngineSettings
            {
                UserFolder = folder.FullName,
                ManualClockStart = DateTime.UnixEpoch,
                Seed = 1,
            }
        );
        window = GameWindow.Open("Test", width, height);
    }

    public void SetOverlay(Action<QuadList> draw)
    {
        // The old drawer comes off first, so at most one of this window's is attached. On the
        // first call it is null, and removing null does nothing.
        Graphics.Overlay -= overlay;
        Graphics.Overlay += overlay = draw;
    }

    public void Step() => window.StepFrame(1 / 30f);

    /// <summary>Steps one frame and gives its picture.</summary>
    public Texture Look()
    {
        Step();
        return Graphics.Screenshot();
    }

    public void Dispose()
    {
        // The event is static and would carry the drawer into the next test.
        Graphics.Overlay -= overlay;
        EngineHost.Stop();
        window.Dispose();
        folder.Delete(recursive: true);
    }
}
