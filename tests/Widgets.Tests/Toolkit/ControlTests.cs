/*
 * Drives buttons, progress bars, sliders and combo boxes through simulated input and checks the
 * state they end in. Each test builds a TestScreen from markup, adds listeners where it needs to
 * see an event, then clicks, drags or lets time run before it compares values. Expected positions
 * follow from the sizes in the markup, so changing a width there means working out the numbers
 * again.
 */
using System.Numerics;

namespace Lanternfall.Widgets.Tests;

public class ControlTests
{
    [Fact]
    public void Check_and_radio_buttons_select_before_their_click_and_follow_their_controller()
    {
        var screen = new TestScreen(
            """
            <controller name='side' pages='left,right'/>
            <column>
              <button name='check' mode='check' text.selected='Off|On'/>
              <row><button name='a' mode='radio' selected='true'/><button name='b' mode='radio'/></row>
              <row><button name='left' mode='radio' bind='side:left'/><button name='right' mode='radio' bind='side:right'/></row>
            </column>
            """
        );
        string? titleAtClick = null;
        // The title is read inside the listener: it says On only if the button was selected before
        // its click was reported.
        screen["check"].Clicked.Add(() => titleAtClick = screen["check/title"].Text);

        // The second click on b shows that a selected radio button stays selected. Button a starts
        // out selected and gives way to b.
        Array.ForEach(["check", "b", "b", "right"], screen.Click);

        Assert.Equal("On", titleAtClick);
        Assert.Equal("right", screen.Pad.Controller("side")!.Page);
        Assert.Equal(
            ["check", "b", "right"],
            screen.Pad.Children.OfType<Button>().Where(b => b.Selected).Select(b => b.Name)
        );
    }

    /// <summary>
    /// The full bar is 200 long, 4 less than the widget. A value above the maximum fills it but is
    /// still written in full, and 0 of 0 gives an empty bar. In double arithmetic 29 / 100 * 100
    /// falls just under 29, so cutting off the decimals would show 28%.
    /// </summary>
    [Theory]
    [InlineData(25, 100, "fraction", 50, "25/100")]
    [InlineData(29, 100, "percent", 58, "29%")]
    [InlineData(9e9, 3e9, "value", 200, "9000000000")]
    [InlineData(0, 0, "fraction", 0, "0/0")]
    public void A_bar_shows_its_value(double value, double max, string format, float length, string title)
    {
        var screen = new TestScreen($"<progress name='p' width='204' value='70' format='{format}'/>");
        screen.Draw();
        screen.Get<ProgressBar>("p").Show(value, max);
        Assert.Equal(length, screen["p/bar"].Width, 0.01f);
        Assert.Equal(title, screen["p"].Text);
    }

    [Fact]
    public void Setting_a_value_ends_the_glide()
    {
        var screen = new TestScreen("<progress name='p'/>");
        ProgressBar bar = screen.Get<ProgressBar>("p");
        bar.GlideTo(100, 1);
        screen.Run(0.5f);
        Assert.Equal(50, bar.Value, 0.1);

        bar.Value = 7;
        // Half a second of the glide was left, so running a whole second would show it if it still
        // moved the value.
        screen.Run(1);
        Assert.Equal(7, bar.Value);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_keeps_its_list_still()
    {
        var screen = new TestScreen(
            "<panel name='page' scroll='vertical' height='200' flow='column'><slider name='s' width='228' min='30' step='10'/><space height='900'/></panel>"
        );
        Slider slider = screen.Get<Slider>("page/s");
        int releases = 0;
        slider.Released.Add(() => releases++);

        // The grip travels 200 units for a range of 70, so 90 units add 31.5 to the minimum of 30,
        // and 61.5 snaps to 60. The upward part of the drag would scroll the panel if the slider
        // did not hold on to the pointer.
        screen.Drag(screen["page/s/grip"].StageCentre, new Vector2(90, -150));

        Assert.Equal((60, 1), (slider.Value, releases));
        // The grip rests at the snapped value, not under the pointer: 30 of 70 is 3/7 of its
        // travel from 540.
        Assert.Equal(540 + 200 * 3 / 7f, screen["page/s/grip"].StageCentre.X, 0.1f);
        Assert.Equal(Vector2.Zero, screen.Get<Panel>("page").Scroller!.Position);
    }

    [Fact]
    public void A_combo_box_opens_closes_and_reports_a_pick()
    {
        var screen = new TestScreen(
            "<combo name='c' anchor='top'><option text='All' value='0'/><option text='Rare' value='4'/></combo>"
        );
        ComboBox combo = screen.Get<ComboBox>("c");
        List<string?> picks = [];
        combo.Changed.Add(() => picks.Add(combo.Value));

        // Opening and closing without a choice must not report a change, so the list of picks
        // below holds a single entry, the value of the option and not its text.
        screen.Click(combo);
        screen.Click(combo);
        Assert.Equal((false, "All"), (combo.IsOpen, combo.Text));

        screen.Click(combo);
        screen.Click(combo.Menu.CellAt(1)!);
        Assert.Equal((false, "Rare"), (combo.IsOpen, combo.Text));
        Assert.Equal(["4"], picks);
    }
}
