/*
 * Checks where the layout puts widgets on a stage of 1280x720 design units, and how those places
 * change with text, window size, scale and pinned values. Most tests build a TestScreen from a
 * line of markup and compare exact positions, so the expected numbers can be worked out from the
 * markup. Later tests change a widget from code and read the layout again without asking for an
 * update. The last one measures memory instead, and needs frames drawn beforehand.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Widgets.Tests;

public class LayoutTests
{
    /// <summary>
    /// A widget without a size fills the stage, and one with a size is centred: (1280 - 100) / 2 =
    /// 590. In the first row the gap is 8, so 1260 - 100 - 16 = 1144 is left and three of four
    /// shares make 858. Members that yield are dropped when the row is too full: 40 + 10 + 250 + 10
    /// + 40 is 350, over 300, so the middle one is centred alone at 25. At 200 wide the row fits
    /// exactly and they stay. Yielding comes before shrinking.
    /// </summary>
    [Theory]
    [InlineData("<space name='a'/>", 0, 0, 1280, 720)]
    [InlineData("<space name='a' size='100,50'/>", 590, 335, 100, 50)]
    [InlineData("<space name='a' size='10' x='30' y='40'/>", 30, 40, 10, 10)]
    [InlineData("<space name='a' size='10' anchor='bottom-right' margin='m' x='-4'/>", 1250, 694, 10, 10)]
    [InlineData("<space name='a' height='10%' anchor='fill-bottom' maxWidth='280'/>", 500, 648, 280, 72)]
    [InlineData(
        "<row gap='s' padding='10'><space width='100'/><space name='a' grow='3'/><space grow='1'/></row>",
        118,
        10,
        858,
        700
    )]
    [InlineData(
        "<row justify='end' align='start'><space name='a' size='50'/><space size='30' visible='false'/></row>",
        1230,
        0,
        50,
        50
    )]
    [InlineData(
        "<row><space width='30' visible='false' keepRoom='true'/><space name='a' width='5'/></row>",
        30,
        0,
        5,
        720
    )]
    [InlineData(
        "<row width='300' x='0' justify='center'><space width='200'/><space name='a' size='150,10' shrink='true'/></row>",
        200,
        0,
        100,
        10
    )]
    [InlineData(
        "<row width='300' x='0' justify='center' gap='10'><space size='40,10' yield='true'/><space name='a' size='250,10'/><space size='40,10' yield='true'/></row>",
        25,
        0,
        250,
        10
    )]
    [InlineData(
        "<row width='300' x='0' justify='center' gap='10'><space size='40,10' yield='true'/><space name='a' size='200,10'/><space size='40,10' yield='true'/></row>",
        50,
        0,
        200,
        10
    )]
    [InlineData(
        "<row width='300' x='0' gap='10'><space size='40,10' yield='true'/><space name='a' size='350,10' shrink='true'/></row>",
        0,
        0,
        300,
        10
    )]
    [InlineData(
        "<column justify='between'><space height='20'/><space name='a' height='20'/></column>",
        0,
        700,
        1280,
        20
    )]
    [InlineData(
        "<column padding='9'><space height='20'/><space name='a' size='8' float='true' anchor='top-right'/></column>",
        1272,
        0,
        8,
        8
    )]
    [InlineData(
        "<grid columns='2' gap='20'><repeat count='3'><space height='40'/></repeat><space name='a'/></grid>",
        650,
        60,
        630,
        40
    )]
    [InlineData(
        "<grid width='250' x='0' gap='10'><repeat count='3'><space size='70'/></repeat><space name='a' size='70'/></grid>",
        0,
        80,
        70,
        70
    )]
    [InlineData(
        "<wrap width='100' x='0' gap='5'><space size='60,20'/><space size='50,30'/><space name='a' size='40,10'/></wrap>",
        55,
        35,
        40,
        10
    )]
    [InlineData(
        "<ring size='220' x='0'><space size='20'/><space name='a' size='20'/><space size='20'/><space size='20'/></ring>",
        200,
        100,
        20,
        20
    )]
    [InlineData(
        "<column name='a' anchor='top-left' gap='4' padding='1,2'><space size='30,10'/><space size='50,10'/></column>",
        0,
        0,
        52,
        28
    )]
    [InlineData("<column><list name='a'><space height='900'/></list><space height='20'/></column>", 0, 0, 1280, 700)]
    [InlineData("<list name='a' anchor='top'><space size='80,900'/></list>", 600, 0, 80, 720)]
    public void Places_a_widget(string layout, float x, float y, float width, float height)
    {
        // In the grid without a column count, three cells of 70 with gaps of 10 fit into 250, so
        // the fourth starts a new row at 80. In the wrap the second row starts at 25 and is 30
        // high, which centres the 10 high widget at 35. The ring starts at the top and runs
        // clockwise, so its second member is at the right. A list gives way to the room there is
        // and does not grow to its content's 900.
        Widget widget = new TestScreen(layout)["a"];
        Assert.Equal(new Rect(x, y, width, height), new Rect(widget.Position, widget.Size));
    }

    [Fact]
    public void A_text_that_grows_wraps_and_pushes_what_follows()
    {
        var screen = new TestScreen(
            "<column width='200'><row><space width='80'/><text name='text' grow='1' text='=a'/></row><space name='below'/></column>"
        );
        // The row is one line high here, so the Y of what follows it serves as the height of a
        // line.
        float oneLine = screen["below"].Y;

        screen["text"].Text = "several words that cannot share one short line";

        // Only 120 of the 200 units are left beside the spacer, so the words need more than two
        // lines.
        Assert.True(screen["below"].Y > 2 * oneLine);
        Assert.Equal(screen["text"].Height, screen["below"].Y);
    }

    [Fact]
    public void Boxes_leave_their_members_to_the_panel_and_named_ones_move_them()
    {
        var screen = new TestScreen(
            "<column><space name='a' height='10'/><row name='group' height='10'><space name='b' width='5'/></row></column>"
        );
        // The row and column arrange widgets without becoming their parents: b is a child of the
        // pad like the others. The column has no name and leaves no child behind, while the named
        // row does.
        Assert.Equal(["a", "group", "b"], screen.Pad.Children.Select(child => child.Name));
        Assert.Same(screen.Pad, screen["b"].Parent);
        Assert.Null(screen.Pad.Child("absent"));

        screen["group"].X += 40;
        screen["group"].Visible = false;

        // The row passes its move and its visibility on to b, although b is not its child.
        Assert.Equal(new Vector2(40, 10), screen["b"].Position);
        Assert.False(screen["b"].IsShownOnStage);
    }

    [Fact]
    public void What_code_sets_stays_pinned_while_the_rest_follows_the_window()
    {
        var screen = new TestScreen(
            "<row anchor='bottom-right'><space name='a' size='20'/><space name='b' size='20'/></row>"
        );
        screen["a"].Width = 50;
        screen["b"].Y = 600;
        // The window is 2.5 times as wide and twice as high as the design. The smaller factor sets
        // the scale, so the stage becomes 1600x720.
        screen.Stage.FitWindow(3200, 1440);

        // The row is now 50 + 20 wide and starts at 1600 - 70 = 1530. Only the values set by code
        // stay fixed: b keeps its Y of 600 but still follows the row in X.
        Assert.Equal(new Vector2(1530, 700), screen["a"].Position);
        Assert.Equal(new Vector2(1580, 600), screen["b"].Position);
        Assert.Equal(new Vector2(20), screen["a"].DesignSize);

        // Giving up the pinned value returns b to its place in the row, 720 - 20 = 700.
        screen["b"].Unpin();
        Assert.Equal(700, screen["b"].Y);
    }

    [Fact]
    public void Coordinates_and_hits_go_through_scale_and_rotation()
    {
        var screen = new TestScreen(
            "<panel name='p' size='100' x='100' y='100' rotation='90' scale='2'><space name='a' size='10' x='0' solid='true'/></panel>"
        );
        // The centre of a is 45 left of and above the panel's centre at 150, 150. Doubled that is
        // -90, -90, and a quarter turn clockwise makes it 90, -90, hence 240, 60. Rounding takes
        // up the error of the rotation.
        Assert.Equal(new Vector2(240, 60), Vector2.Round(screen["p/a"].StageCentre));
        Assert.Same(screen["p/a"], screen.Stage.WidgetAt(new Vector2(240, 60)));
        // Without the turn and scale, a would lie here. The point is still inside the panel, but
        // the panel is not solid and takes no hits.
        Assert.Null(screen.Stage.WidgetAt(new Vector2(105, 105)));
    }

    // A tip beside what it explains, pushed past each edge of the 1280x720 stage by its anchor and shift; it comes
    // back whole, 8 px in. One inside the stage does not move.
    [Theory]
    [InlineData("top-right", 36, 0, 952, 8)]
    [InlineData("bottom-left", -60, 20, 8, 610)]
    [InlineData("top-left", -20, -20, 8, 8)]
    [InlineData("bottom-right", 10, 80, 952, 652)]
    [InlineData("center", 0, 0, 540, 280)]
    public void A_tip_that_keeps_on_the_stage_stays_whole_beside_any_edge(
        string anchor,
        float shiftX,
        float shiftY,
        float left,
        float top
    )
    {
        var screen = new TestScreen(
            $"<panel name='p' anchor='{anchor}' size='200,100'><row name='tip' keepOnStage='true' size='320,60' float='true' y='-30' /></panel>"
        );
        Widget tip = screen["p/tip"];
        tip.Shift = new Vector2(shiftX, shiftY);

        // For the first case the panel starts at 1080, so the tip would start at 1116, -30. It is
        // moved to 1280 - 8 - 320 = 952 and 8. The second case is moved only in X, since its Y of
        // 620 - 30 + 20 = 610 is within the stage.
        Rect bounds = tip.StageBounds;
        Assert.Equal(new Vector2(left, top), bounds.Position);
        Assert.Equal(new Vector2(320, 60), bounds.Size);
    }

    [Fact]
    public void An_unchanged_screen_is_drawn_without_allocating()
    {
        var screen = new TestScreen(
            "<column><progress value='40'/><list grow='1' count='60' of='Row'/><button role='primary' text='Go'/></column>",
            "<template name='Row' is='button' text='Row'/>"
        );
        var quads = new QuadList();
        // The first frames may allocate while buffers and caches fill; only the third one is
        // measured.
        Frame();
        Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frame()
        {
            // The same list is emptied and used again, so its storage is not allocated anew for
            // each frame. The pointer goes to the same point each time, so nothing on the screen
            // changes.
            quads.Clear();
            screen.Stage.MovePointer(new Vector2(640, 100));
            screen.Stage.Advance(0.03f);
            screen.Stage.Draw(quads);
        }
    }
}
