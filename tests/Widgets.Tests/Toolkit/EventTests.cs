/*
 * Checks how pointer, touch, drag and key input becomes events on widgets, and in which order.
 * Most tests attach listeners that write short entries to a shared log, play the input, and
 * compare the whole log, so a missing, extra or misplaced event fails them. Pop-up and hole tests
 * also look at positions and at which widget lies under a point. One test runs the real engine
 * loop in place of a TestScreen and has to stop it again.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Widgets.Tests;

public class EventTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_click_passes_decoration_and_bubbles_until_it_is_stopped()
    {
        // The text lies over the button, yet the click reaches the button, because the text is
        // only decoration.
        var screen = new TestScreen("<panel name='card' size='300'><button name='go'/><text text='Over'/></panel>");
        screen.Stage.Clicked.Add(() => log.Add("stage"));
        screen["card/go"].Clicked.Add(e => log.Add(e.Sender.Name));
        screen["card"].Clicked.Add(e => log.Add($"{e.Sender.Name}<{e.Target.Name}"));

        screen.Click("card/go");
        // Set replaces the earlier listener, so the second click logs nothing: the button no
        // longer writes its entry and the event goes no further.
        screen["card/go"].Clicked.Set(e => e.Stop());
        screen.Click("card/go");
        // A disabled button takes no click. The card behind it becomes the target, which gives the
        // entry card<card.
        screen["card/go"].Enabled = false;
        screen.Click("card/go");

        Assert.Equal(["go", "card<go", "stage", "card<card", "stage"], log);
    }

    [Fact]
    public void Listeners_are_unique_and_may_change_or_throw_while_they_run()
    {
        var widget = new Widget();
        Action late = () => log.Add("late");
        Action removed = () => log.Add("removed");
        Action first = () =>
        {
            log.Add("first");
            widget.Clicked.Remove(removed);
            widget.Clicked.Add(late);
            // Thrown after the changes to the list, so they have taken effect. The exception must
            // not reach the caller of Click, nor keep later listeners from running.
            throw new InvalidOperationException("A faulty listener");
        };
        // Adding the same listener twice keeps one. The first click runs only first, since removed
        // is gone by then and late waits for the next click; the second click runs first and late.
        Array.ForEach([first, first, removed], widget.Clicked.Add);

        widget.Click();
        widget.Click();

        Assert.Equal(["first", "first", "late"], log);
    }

    [Fact]
    public void A_touch_stays_with_the_widget_it_began_on()
    {
        var screen = new TestScreen("<space name='stick' size='100'/>");
        Widget stick = screen["stick"];
        foreach (
            Signal signal in new[]
            {
                stick.PointerEntered,
                stick.TouchBegan,
                stick.TouchMoved,
                stick.PointerLeft,
                stick.TouchEnded,
                stick.Clicked,
            }
        )
        {
            signal.Add(e => log.Add($"{e.Kind}"));
        }

        screen.Press(stick.StageCentre);
        // The pointer leaves the widget, but the touch still belongs to it, so it goes on counting
        // as over the UI until the release. Released outside, the touch ends without a click.
        screen.Stage.MovePointer(Vector2.Zero);
        Assert.True(screen.Stage.IsPointerOverUi);
        screen.Stage.ReleasePointer();

        Assert.Equal(["PointerEntered", "TouchBegan", "TouchMoved", "PointerLeft", "TouchEnded"], log);
        Assert.False(screen.Stage.IsPointerOverUi);
    }

    [Fact]
    public void A_long_press_repeats_and_is_no_click()
    {
        var screen = new TestScreen("<button name='more'/>");
        using var press = new LongPress(screen["more"]) { Interval = 0.2f };
        press.Held.Add(() => log.Add("held"));
        press.Released.Add(() => log.Add("released"));
        screen["more"].Clicked.Add(() => log.Add("click"));

        screen.Click("more");
        screen.Press(screen["more"].StageCentre);
        // Two holds fit into 0.8 seconds although the interval is 0.2, because the first one takes
        // longer to come than the repeats.
        screen.Run(0.8f);
        screen.Stage.ReleasePointer();
        // Time goes on after the release to show that the repeats have stopped.
        screen.Run(1);

        Assert.Equal(["click", "held", "held", "released"], log);
    }

    [Fact]
    public void A_drag_stays_in_its_bounds_and_a_stand_in_drops_its_payload()
    {
        var screen = new TestScreen(
            "<space name='pet' size='40' x='0' draggable='true'/><space name='slot' size='40' x='500'/>"
        );
        Widget pet = screen["pet"];
        // The widget is 40 wide, so its left edge can go no further than 100 - 40 = 60; the
        // downward 30 stays within the bounds.
        pet.DragBounds = new Rect(0, 0, 100, 100);
        screen.Drag(pet.StageCentre, new Vector2(300, 30));
        Assert.Equal(new Vector2(60, 30), pet.Position);

        var standIn = new Widget
        {
            Size = new Vector2(40),
            Solid = true,
            PivotIsOrigin = true,
        };
        standIn.DragEnded.Add(standIn.RemoveFromParent);
        screen["slot"].Dropped.Add(e => log.Add($"{e.Data}"));
        pet.DragStarted.Add(e =>
        {
            e.PreventDefault();
            screen.Stage.AddChild(standIn).Position = e.Position;
            standIn.StartDrag("fox");
        });
        screen.Drag(pet.StageCentre, screen["slot"].StageCentre - pet.StageCentre);

        Assert.Equal(["fox"], log);
        Assert.Equal((60, false), (pet.X, standIn.IsOnStage));
    }

    [Fact]
    public void Windows_keep_their_order_and_a_modal_pop_up_takes_the_press_that_dismisses_it()
    {
        var screen = new TestScreen("<button name='behind' anchor='top-left'/>");
        screen["behind"].Clicked.Add(() => log.Add("behind"));
        var tips = new Window(new Panel()) { SortingOrder = 200 };
        var popup = new Window(new Panel { Size = new Vector2(200), Solid = true })
        {
            Modal = true,
            SortingOrder = 100,
        };
        popup.Content.LeftStage.Add(() => log.Add("left"));
        tips.Show();
        popup.Centre();
        screen.Stage.ShowPopup(popup);
        // Sorting order decides, not the order of showing: the tips were shown first but stay
        // above the pop-up. Skip passes over the stage's first child, which is neither window.
        Assert.Equal([popup, tips], screen.Stage.Children.Skip(1));

        screen.Click(new Vector2(640, 360));
        Assert.True(popup.IsShowing);
        // The first click lies outside the modal pop-up and only dismisses it; the button gets the
        // second one.
        screen.Click("behind");
        screen.Click("behind");

        Assert.Equal(["left", "behind"], log);
    }

    /// <summary>It keeps 8 pixels off the window's edges: a tall one beside its target stands clear of the bottom.</summary>
    [Theory]
    [InlineData("top-left", 200, 8, 44)]
    [InlineData("bottom-right", 200, 1072, 476)]
    [InlineData("right", 600, 1036, 112)]
    [InlineData("right", 720, 1036, 0)]
    // Below it would have to be pushed up over the target to keep off the bottom: it stands beside it.
    [InlineData("top-left", 674, 44, 8)]
    public void A_pop_up_finds_room_next_to_its_target(string anchor, float height, float x, float y)
    {
        var screen = new TestScreen($"<space name='target' size='40' anchor='{anchor}'/>");
        var popup = new Panel { Size = new Vector2(200, height) };
        // The gap to the target is 4. Below a target in the top left corner, y is 40 + 4 = 44 and
        // x is pushed in to 8. At 674 high it would end at 718, past 712, and moving it up 6 would
        // cover the target, so it goes to the right at 44, 8. At 720 high no margin is left and y
        // is 0.
        screen.Stage.ShowPopup(popup, screen["target"]);
        Assert.Equal(new Vector2(x, y), popup.Position);
    }

    [Fact]
    public void An_installed_stage_takes_the_engines_pointer_and_keys()
    {
        // The engine gets a user folder of its own, which is deleted only after the engine has
        // stopped.
        DirectoryInfo folder = Directory.CreateTempSubdirectory("lanternfall-");
        EngineHost.Start(new EngineSettings { UserFolder = folder.FullName });
        try
        {
            Stage stage = Stage.Install();
            Button button = stage.AddChild(new Button { Size = new Vector2(50) });
            button.Clicked.Add(() => log.Add("click"));
            stage.KeyPressed.Add(e => log.Add($"{e.Key}"));

            // The feed takes window pixels, while StageCentre is in design units.
            InputFeed.MovePointer(button.StageCentre * stage.PixelScale);
            InputFeed.SetButton(PointerButton.Primary, true);
            InputFeed.SetButton(PointerButton.Primary, false);
            InputFeed.SetKey(Key.B, true);
            // Fed input waits in a queue, so frames are stepped until it has been used up; only
            // then is the log complete.
            while (InputFeed.HasPending)
            {
                FrameLoop.Step(0.03f);
            }

            Assert.Equal(["click", "B"], log);
        }
        finally
        {
            EngineHost.Stop();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_hole_lets_the_pointer_through_to_what_lies_beneath()
    {
        var screen = new TestScreen(
            "<button name='go'/><panel name='guide' hole='gap'><space name='cover' skin='shade'/><space name='gap' size='60'/></panel>"
        );
        // The gap is 60 wide and centred, so it reaches from 610 to 670: 640 falls through to the
        // button, while 690 hits the cover.
        Assert.Same(screen["go"], screen.Stage.WidgetAt(new Vector2(640, 360)));
        Assert.Same(screen["guide/cover"], screen.Stage.WidgetAt(new Vector2(690, 360)));
        Assert.True(screen.Draw().Batches[^1].Style.Mask?.Inverted);
    }
}
