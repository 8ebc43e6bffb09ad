using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Lanternfall.Engine;
using Lanternfall.Widgets;

namespace Lanternfall.Window.Tests;

public sealed class WindowInputTests
{
    private const int QueuedAfterReading = 1;
    private const int PointerRoot = 1;

    /// <summary>The window is in the middle of the screen, with its corner at (800, 420); keys go to it when the pointer is in.</summary>
    private const string IntoTheWindow = "mousemove 830 460";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [SkippableFact]
    public void Clicks_and_typing_that_are_over_within_one_frame_reach_the_engine_in_their_order()
    {
        using var window = OpenWindow();
        Xdotool($"{IntoTheWindow} click 1");
        Xdotool("type Hi");
        Xdotool("click 1");

        var (clicks, typed, sawKey) = (new List<(Vector2, string)>(), "", false);
        for (var frame = 0; frame < 100 && clicks.Count < 2; frame++)
        {
            window.Step();
            typed += Input.TypedText;
            sawKey |= Input.WasPressed(Key.H);
            if (Input.WasPressed(PointerButton.Primary))
                clicks.Add((Input.PointerPosition, typed));
        }

        Assert.Equal([(new Vector2(30, 40), ""), (new Vector2(30, 40), "Hi")], clicks);
        Assert.True(sawKey);
    }

    /// <summary>
    /// In one frame, far more than the window library queues; or at a steady pace while frames run and the X
    /// connection is read between them, as drawing can, before the window library has handled its events.
    /// </summary>
    [SkippableTheory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(120)]
    public void Typing_reaches_the_engine_whole_and_in_order(int delayMs)
    {
        using var window = OpenWindow();
        Xdotool(IntoTheWindow);
        const string Typed = "The quick brown fox jumps over 13 lazy dogs! (#4, \"x\"; y_z?)";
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

    [SkippableFact]
    /// <summary>All of it reaches the window before a frame is read, as on a busy machine.</summary>
    public void A_text_box_selects_all_copies_pastes_and_rubs_out_as_the_keys_come()
    {
        using var window = OpenWindow();
        var field = Stage.Install().AddChild(new TextInput());
        field.Focus();
        Xdotool(IntoTheWindow);
        Process.Start("xdotool", ["type", "copy me"]).WaitForExit();
        Xdotool("key ctrl+a ctrl+c End ctrl+v BackSpace BackSpace");
        Process.Start("xdotool", ["type", "--delay", "20", "you"]).WaitForExit();

        const string Pasted = "copy mecopy you";
        var waited = Stopwatch.StartNew();
        while (field.Text != Pasted && waited.Elapsed < Patience)
            window.Step();

        Assert.Equal(Pasted, field.Text);
    }

    /// <summary>
    /// Letters are typed as the layout says, dead keys join the letter after them, and keys are named by where they
    /// sit, as on a US keyboard, so that the keys to walk stay in one place.
    /// </summary>
    [SkippableTheory]
    [InlineData("us -variant intl", "dead_acute e dead_grave a x", "éàx", "EAX")]
    [InlineData("fr", "q w shift+a", "qwA", "AZQ")]
    [InlineData("de", "z y", "zy", "YZ")]
    public void Keys_type_what_the_layout_makes_of_them(string layout, string keys, string text, string letterKeys)
    {
        using var window = OpenWindow();
        Skip.IfNot(File.Exists("/usr/bin/setxkbmap"), "This test needs setxkbmap.");
        Run("setxkbmap", layout);
        try
        {
            Xdotool($"{IntoTheWindow} key {keys}");
            var (typed, named, waited) = ("", "", Stopwatch.StartNew());
            while (typed.Length < text.Length && waited.Elapsed < Patience)
            {
                window.Step();
                typed += Input.TypedText;
                foreach (var key in Input.KeyStrokes)
                    named += key is >= Key.A and <= Key.Z ? ((char)key).ToString() : "";
            }

            Assert.Equal((text, letterKeys), (typed, named));
        }
        finally
        {
            Run("setxkbmap", "us");
        }
    }

    /// <summary>A key held walks the hero: it stays down through the X server's repeats, and stops when let go.</summary>
    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_held_key_repeats_until_it_is_let_go_or_the_window_loses_the_keyboard(bool focusElsewhere)
    {
        using var window = OpenWindow();
        Xdotool($"{IntoTheWindow} keydown w");

        var (strokes, upEarly, waited) = (0, false, Stopwatch.StartNew());
        while (strokes < 3 && waited.Elapsed < Patience)
        {
            window.Step();
            strokes += Input.KeyStrokes.Count(key => key == Key.W);
            upEarly |= strokes > 0 && !Input.IsHeld(Key.W);
        }

        if (focusElsewhere)
        {
            // Away from the window, keys go to what is under the pointer, and the key is let go there.
            Xdotool("mousemove 10 10");
            _ = XSetInputFocus(glXGetCurrentDisplay(), PointerRoot, PointerRoot, 0);
            _ = XFlush(glXGetCurrentDisplay());
        }

        Xdotool("keyup w");
        var framesToStop = 0;
        while (Input.IsHeld(Key.W) && framesToStop++ < 100)
            window.Step();

        // A slow frame may take two repeats at once, so the count can pass three.
        Assert.Equal((true, false, false), (strokes >= 3, upEarly, Input.IsHeld(Key.W)));
    }

    private static TestWindow OpenWindow()
    {
        var window = new TestWindow();
        window.Step();
        if (!File.Exists("/usr/bin/xdotool"))
        {
            window.Dispose();
            Skip.If(true, "This test needs xdotool.");
        }

        return window;
    }

    private static void Xdotool(string arguments) => Run("xdotool", arguments);

    private static void Run(string program, string arguments) => Process.Start(program, arguments).WaitForExit();

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern int XEventsQueued(nint display, int mode);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, nint focus, int revertTo, nuint time);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);
}
