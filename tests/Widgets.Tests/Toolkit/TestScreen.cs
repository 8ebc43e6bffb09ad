/*
 * Gives the widget tests a complete stage to work on: it loads one pad and its templates from
 * strings, shows the pad in a window and drives it with pointer moves and fixed time steps. Clicks
 * and drags are built from Press and a release, and Run advances and draws frame by frame, since
 * some widgets do their work only when drawn. The constructor resets the static Layouts and
 * Stage.Current, which is why the assembly's tests may not run in parallel.
 */
using System.Numerics;
using Lanternfall.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lanternfall.Widgets.Tests;

/// <summary>A fresh stage that shows one pad and is operated through the pointer.</summary>
internal sealed class TestScreen
{
    private const float FrameSeconds = 1 / 30f;

    public TestScreen(string pad, string items = "")
    {
        Layouts.Clear();
        Layouts.Translate = (_, key) => key;
        // The opening tags add no line break, so line numbers in a reported mistake match those of
        // the given string.
        Layouts.AddFile("Test.xml", $"""<package name="Test"><pad name="Main">{pad}</pad>{items}</package>""");
        // Set before the window opens, because Show is handed no stage.
        Stage = Stage.Current = new Stage();
        Pad = Layouts.Create<Panel>("Test/Main");
        new Window(Pad).Show();
    }

    public Stage Stage { get; }
    public Panel Pad { get; }

    public Widget this[string path] => Get<Widget>(path);

    public T Get<T>(string path)
        where T : Widget => Assert.IsAssignableFrom<T>(Pad.Find(path));

    public void Click(string path) => Click(this[path]);

    public void Click(Widget widget) => Click(widget.StageCentre);

    public void Click(Vector2 point)
    {
        Press(point);
        Stage.ReleasePointer();
    }

    public void Press(Vector2 point)
    {
        Stage.MovePointer(point);
        Stage.PressPointer();
    }

    /// <summary>Drags in ten steps and comes to a halt before letting go, unless it is a fling.</summary>
    public void Drag(Vector2 from, Vector2 by, bool fling = false)
    {
        Press(from);
        for (int step = 1; step <= 10; step++)
        {
            Run(FrameSeconds);
            Stage.MovePointer(from + by * step / 10);
        }

        // Six still frames of 1/30 second let the measured speed die down, whereas a fling
        // releases right after the last move.
        Run(fling ? 0 : 0.2f);
        Stage.ReleasePointer();
    }

    public void Run(float seconds)
    {
        // Rounding keeps float error from dropping a frame: 0.2 seconds are six frames, and zero
        // seconds are none.
        for (int frame = 0; frame < MathF.Round(seconds / FrameSeconds); frame++)
        {
            Stage.Advance(FrameSeconds);
            Draw();
        }
    }

    public QuadList Draw()
    {
        var quads = new QuadList();
        Stage.Draw(quads);
        return quads;
    }
}
