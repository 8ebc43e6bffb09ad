using System.Diagnostics;
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Window.Tests;

public sealed class WindowInputTests
{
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

    [SkippableFact]
    public void A_burst_of_typing_within_one_frame_reaches_the_engine_whole_and_in_order()
    {
        using var window = new TestWindow();
        window.Step();
        Skip.IfNot(File.Exists("/usr/bin/xdotool"), "This test needs xdotool.");

        // Far more than the window library queues in a frame; the window does not step while it is typed.
        const string Burst = "The quick brown fox jumps over 13 lazy dogs!";
        Process.Start("xdotool", ["type", "--delay", "0", Burst]).WaitForExit();

        var (typed, letterKeys) = ("", "");
        for (var frame = 0; frame < 100 && typed.Length < Burst.Length; frame++)
        {
            window.Step();
            typed += Input.TypedText;
            foreach (var key in Input.KeyStrokes)
                letterKeys += key is >= Key.A and <= Key.Z ? ((char)key).ToString() : "";
        }

        Assert.Equal(Burst, typed);
        Assert.Equal(new string([.. Burst.ToUpperInvariant().Where(char.IsAsciiLetter)]), letterKeys);
    }
}
