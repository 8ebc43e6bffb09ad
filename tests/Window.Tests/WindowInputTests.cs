using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Lanternfall.Engine;

namespace Lanternfall.Window.Tests;

public sealed class WindowInputTests
{
    private const int QueuedAfterReading = 1;

    [SkippableFact]
    public void A_click_and_typing_that_are_over_within_one_frame_reach_the_engine()
    {
        using var window = new TestWindow();
        window.Step();
        Skip.IfNot(File.Exists("/usr/bin/xdotool"), "This test needs xdotool.");

        // The window is in the middle of the screen, with its corner at (800, 420).
        Process.Start("xdotool", "mousemove 830 460 click 1").WaitForExit();
        Process.Start("xdotool", "type Hi").WaitForExit();

        var (clicks, typed, sawKey) = (new List<Vector2>(), "", false);
        for (var frame = 0; frame < 100 && typed != "Hi"; frame++)
        {
            window.Step();
            if (Input.WasPressed(PointerButton.Primary))
                clicks.Add(Input.PointerPosition);
            typed += Input.TypedText;
            sawKey |= Input.WasPressed(Key.H);
        }

        Assert.Equal([new Vector2(30, 40)], clicks);
        Assert.Equal(("Hi", true), (typed, sawKey));
    }

    /// <summary>
    /// In one frame, far more than the window library queues; or at a steady pace while frames run and the X
    /// connection is read between them, as drawing can, before the window library has handled its events.
    /// </summary>
    [SkippableTheory]
    [InlineData(0)]
    [InlineData(15)]
    public void Typing_reaches_the_engine_whole_and_in_order(int delayMs)
    {
        using var window = new TestWindow();
        window.Step();
        Skip.IfNot(File.Exists("/usr/bin/xdotool"), "This test needs xdotool.");

        // Keys go to the window under the pointer.
        Process.Start("xdotool", "mousemove 830 460").WaitForExit();
        const string Typed = "The quick brown fox jumps over 13 lazy dogs!";
        var typist = Process.Start("xdotool", ["type", "--delay", delayMs.ToString(), Typed]);
        if (delayMs == 0)
            typist.WaitForExit();

        var (typed, letterKeys, framesAfter) = ("", "", 0);
        while (typed.Length < Typed.Length && framesAfter < 30)
        {
            framesAfter += typist.HasExited ? 1 : 0;
            window.Step();
            while (delayMs > 0 && !typist.HasExited && XEventsQueued(glXGetCurrentDisplay(), QueuedAfterReading) == 0)
            { }
            typed += Input.TypedText;
            foreach (var key in Input.KeyStrokes)
                letterKeys += key is >= Key.A and <= Key.Z ? ((char)key).ToString() : "";
        }

        Assert.Equal(Typed, typed);
        Assert.Equal(new string([.. Typed.ToUpperInvariant().Where(char.IsAsciiLetter)]), letterKeys);
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XEventsQueued(nint display, int mode);
}
