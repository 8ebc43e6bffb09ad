/*
 * Runs the packed showcase layout in a real engine and operates it through simulated pointer and
 * keyboard input. The constructor starts the engine, installs the stage and shows the panel, in
 * that order, because creating the panel needs the layout source that StartEngine sets. Input
 * takes effect when a frame is stepped, so the tests feed it, step, and then read the widgets.
 */
using System.Numerics;
using Lanternfall.Engine;
using Lanternfall.Tables;
using Lanternfall.Widgets;

namespace Lanternfall.Content.Tests;

/// <summary>The packed showcase, operated through the engine's input.</summary>
public sealed class ShowcaseTests : UiContentTest
{
    private const float FrameSeconds = 1 / 30f;

    private readonly Stage stage;
    private readonly Panel pad;

    public ShowcaseTests()
    {
        StartEngine(PackedContent.Folder);
        stage = Stage.Install();
        pad = Layouts.Create<Panel>("Showcase/Main");
        new Window(pad).Show();
    }

    private void Click(Vector2 point)
    {
        // Widgets are placed in stage units but the pointer moves in screen pixels, hence the
        // scale.
        InputFeed.MovePointer(point * stage.PixelScale);
        // Press and release get a frame of their own, so the engine sees both states.
        foreach (bool down in new[] { true, false })
        {
            InputFeed.SetButton(PointerButton.Primary, down);
            FrameLoop.Step(FrameSeconds);
        }
    }

    /// <summary>
    /// Clicks the centre of the widget and returns it for checks on its state afterwards. A slash
    /// in the name leads into a nested panel.
    /// </summary>
    private T Click<T>(string name)
        where T : Widget
    {
        Click(pad.Find(name)!.StageCentre);
        return (T)pad.Find(name)!;
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void Its_controls_answer_the_pointer(int width, int height)
    {
        Display.Resize(width, height);
        // The new size needs a frame before positions on the stage are used.
        FrameLoop.Step(FrameSeconds);
        List<object?> heard = [];
        pad.LinkClicked.Add(link => heard.Add(link.Data));
        pad.Find("frame/return")!.Clicked.Add(() => heard.Add("back"));

        var story = pad.Child<RichText>("story")!;
        // The link's position is local to the text, while Click expects stage coordinates.
        Click(story.LocalToStage(story.FindLink()!.Value));
        Click<Button>("frame/return");
        Assert.Equal(["smith", "back"], heard);

        Assert.False(Click<Button>("boundOnly").Selected);
        // A click on the middle of the track sets the middle value; the tolerance allows for
        // rounding to pixels.
        Assert.Equal(50, Click<Slider>("volume").Value, tolerance: 1);

        // The click gives the field the focus that the typed text needs.
        var search = Click<TextInput>("search");
        InputFeed.Type("sword");
        FrameLoop.Step(FrameSeconds);
        Assert.Equal("sword", search.Text);

        Click<Button>("ranksTab");
        Assert.True(pad.Child("ranking")!.IsShownOnStage);
        Assert.False(search.IsShownOnStage);
    }

    [Fact]
    public void The_full_frame_takes_its_tabs_from_code_and_binds_them_to_its_controller()
    {
        pad.Child("gearTab")!.Host!.Visible = false;
        var tabs = (ListView)pad.Find("frame/tabs")!;
        Controller pages = pad.Child<Panel>("frame")!.Controller("maintab")!;
        (tabs.Visible, tabs.Count) = (true, 8);
        pages.SetPages(Enumerable.Range(0, 8).Select(index => $"TabPad_{index}"));

        Click(tabs.Children[5].StageCentre);

        Assert.Equal(5, pages.Index);
        // The first and last tab must both lie within the stage, so all eight fit side by side.
        Assert.True(tabs.Children[0].StageBounds.Left >= 0 && tabs.Children[7].StageBounds.Right <= stage.Width);
    }

    [Fact]
    public void Once_painted_it_is_drawn_in_few_calls_and_allocates_nothing()
    {
        var quads = new QuadList();
        // These frames let caches and buffers fill, so that only steady drawing is measured below.
        DrawFor(frames: 200);

        long before = GC.GetAllocatedBytesForCurrentThread();
        DrawFor(frames: 30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.InRange(quads.Batches.Length, 1, 30);

        void DrawFor(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                // The list is emptied and reused, so the batch count checked above is that of the
                // last frame alone.
                quads.Clear();
                stage.Advance(FrameSeconds);
                stage.Draw(quads);
            }
        }
    }
}
