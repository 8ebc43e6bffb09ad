/*
 * Checks the text field by clicking, dragging, typing and pressing keys on a test screen, then
 * reading its text, selection and caret. Input goes to the stage, not to the field, so a field
 * must have focus before it receives any. Most tests get that from a helper that clicks the field
 * first, while those about the first click build the screen themselves.
 */
using System.Numerics;
using Lanternfall.Engine;

namespace Lanternfall.Widgets.Tests;

public sealed class TextInputTests
{
    private static (TestScreen Screen, TextInput Field) Focused(string attributes = "")
    {
        var screen = new TestScreen($"""<input name="field" width="200" anchor="center" {attributes} />""");
        screen.Click("field");
        return (screen, screen.Get<TextInput>("field"));
    }

    /// <summary>
    /// Tags stay as typed, and a line break becomes a space unless the field wraps. The lantern
    /// takes two UTF-16 units, so after abc it would make five and break the limit of 4; the d
    /// after it is dropped too, because the text is cut there rather than filtered.
    /// </summary>
    [Theory]
    [InlineData("", "[b]a\nb", "[b]a b")]
    [InlineData("""wrap="true" """, "a\r\nb", "a\nb")]
    [InlineData("""maxLength="4" """, "abc🏮d", "abc")]
    [InlineData("""allow="[0-9]" """, "1a2-3", "123")]
    [InlineData("""editable="false" """, "abc", "")]
    public void Typing_obeys_the_fields_limits(string attributes, string typed, string kept)
    {
        (TestScreen screen, TextInput field) = Focused(attributes);
        screen.Stage.TypeText(typed);
        screen.Draw();

        Assert.Equal((kept, kept), (field.Text, field.PlainText));
    }

    [Fact]
    public void Keys_edit_whole_characters_and_do_not_reach_the_game()
    {
        (TestScreen screen, TextInput field) = Focused();
        (int changes, int submissions, int leaked) = (0, 0, 0);
        field.Changed.Add(() => changes++);
        field.Submitted.Add(() => submissions++);
        screen.Stage.KeyPressed.Add(() => leaked++);
        field.Text = "a🏮bc";

        // Two steps left put the caret before b, and Backspace takes the whole lantern. At the
        // start Backspace does nothing, then Delete takes the a, leaving bc. That makes two
        // changes: neither the idle key nor setting Text from code counts.
        Array.ForEach(
            [Key.Left, Key.Left, Key.Backspace, Key.Home, Key.Backspace, Key.Delete, Key.Enter],
            screen.Stage.PressKey
        );

        Assert.Equal(("bc", 2, 1, 0), (field.Text, changes, submissions, leaked));
    }

    [Fact]
    public void Dragging_selects_and_typing_replaces_the_selection()
    {
        (TestScreen screen, TextInput field) = Focused();
        field.Text = "one two";
        // Measures "one " in a separate widget to find where "two" begins, so the test holds only
        // while both use the same font and size.
        float twoStarts = field.Padding.Left + new TextWidget { Text = "one " }.Width;

        screen.Drag(field.LocalToStage(new Vector2(twoStarts, 20)), new Vector2(120, 0));
        Assert.Equal("two", field.SelectedText);

        screen.Stage.TypeText("2");
        Assert.Equal("one 2", field.Text);
    }

    [Theory]
    [InlineData("""selectOnFocus="true" """, "bob", "bob")]
    [InlineData("", "bob", "veteranbob")]
    public void A_field_that_selects_on_focus_is_typed_over_after_the_first_click(
        string attributes,
        string typed,
        string kept
    )
    {
        var screen = new TestScreen($"""<input name="field" width="200" anchor="center" {attributes} />""");
        var field = screen.Get<TextInput>("field");
        field.Text = "veteran";
        field.Focus();
        // Both cases thus reach the click with everything selected, and only the click's effect
        // differs: one keeps the selection, the other drops it and puts the caret after the text.
        if (!field.SelectsAllOnFocus)
            field.SelectAll();

        screen.Click("field");
        screen.Stage.TypeText(typed);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void After_the_first_click_clicks_place_the_caret_and_a_drag_selects_where_it_began()
    {
        var screen = new TestScreen("""<input name="field" width="200" anchor="center" selectOnFocus="true" />""");
        var field = screen.Get<TextInput>("field");
        field.Text = "one two";
        float twoStarts = field.Padding.Left + new TextWidget { Text = "one " }.Width;
        Vector2 beforeTwo = field.LocalToStage(new Vector2(twoStarts, 20));

        screen.Drag(beforeTwo, new Vector2(120, 0));
        Assert.Equal("two", field.SelectedText);

        // Dropping focus makes the next click a first click again, which selects everything; only
        // the one after it places the caret.
        screen.Stage.Focus = null;
        screen.Click(beforeTwo);
        Assert.Equal("one two", field.SelectedText);
        screen.Run(0.4f); // too long for a double click
        screen.Click(beforeTwo);
        screen.Stage.TypeText("2 ");
        Assert.Equal("one 2 two", field.Text);
    }

    [Fact]
    public void A_long_text_scrolls_to_keep_the_caret_in_the_field()
    {
        (TestScreen screen, TextInput field) = Focused();
        screen.Stage.TypeText(new string('W', 60));
        screen.Run(0.4f); // too long for a double click, and the caret is still lit

        Assert.Equal(200, field.Width);
        // The last vertex drawn belongs to the caret, so the caret must be lit when this is read.
        Assert.True(field.StageBounds.Contains(screen.Draw().Vertices[^1].Position));
        screen.Click(field.LocalToStage(new Vector2(100, 20)));
        // The click must be read against the scrolled text: the middle of the field lies a few
        // letters before the end, not a few after the start.
        Assert.InRange(field.Caret, 50, 58);
    }

    [Theory]
    [InlineData(false, "secretsecret")]
    [InlineData(true, "oldold")]
    public void The_clipboard_works_but_never_receives_a_password(bool password, string pasted)
    {
        (TestScreen screen, TextInput field) = Focused();
        (field.Text, field.IsPassword, Clipboard.Text) = ("secret", password, "old");
        Assert.Equal(password, field.PlainText == "••••••");

        HoldControl(true);
        // Select all, cut, then paste twice. A plain field puts "secret" on the clipboard and
        // pastes it twice; a password leaves "old" there, so that is what comes back.
        Array.ForEach([Key.A, Key.X, Key.V, Key.V], screen.Stage.PressKey);
        HoldControl(false);

        Assert.Equal(pasted, field.Text);

        // The key state is static and outlasts the test, so Control must be released again. The
        // step of zero seconds runs the loop after each change without letting time pass.
        static void HoldControl(bool down)
        {
            InputFeed.SetKey(Key.Control, down);
            FrameLoop.Step(0);
        }
    }
}
