/*
 * Checks how text widgets measure, wrap, shrink, colour and underline what they show, by laying
 * out small markup snippets on a TestScreen. A test builds its screen, changes a widget found by
 * name, then reads either its layout properties or the quads of a fresh draw. Vertices come in
 * drawing order, four to a quad, so the colour tests index back from the end to reach the last
 * letter. The link tests compare the number of quads drawn with and without the link. The default
 * link colour is static state, so the test that changes it has to put it back.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Lanternfall.Engine;

namespace Lanternfall.Widgets.Tests;

public sealed class TextTests
{
    /// <summary>
    /// Height of a line at the font size a text has when its markup names none. The gap lies only
    /// between lines, so n lines stand n * 25 - 2 high: 23 for one, 48 for two, 73 for three.
    /// </summary>
    private const int OneLine = 23;
    private const int LineGap = 2;

    /// <summary>
    /// A word too long for the width is broken, and so is Chinese text, which has no spaces to
    /// break at. In the fifth case the empty line counts and the closing break tag opens one more,
    /// which makes four. The image in the last case adds nothing to the height of its line.
    /// </summary>
    [Theory]
    [InlineData("Lantern", 1)]
    [InlineData("Lantern lantern lantern", 3)]
    [InlineData("Unbreakablelongword", 2)]
    [InlineData("灯火阑珊灯火阑珊", 2)]
    [InlineData("a\n\nb<br>", 4)]
    [InlineData("[img]ui://Glyph/Star[/img] 12", 1)]
    public void A_text_is_as_high_as_its_wrapped_lines(string source, int lines)
    {
        var screen = new TestScreen("""<text name="text" width="100" anchor="top" />""");
        screen["text"].Text = source;

        Assert.Equal(lines * (OneLine + LineGap) - LineGap, screen["text"].Height);
        // Wrapping must not write its line breaks back: the text reads as it was given, tags
        // included.
        Assert.Equal(source, screen["text"].Text);
    }

    [Theory]
    [InlineData("Lantern", 1)]
    [InlineData("Lantern lanterns", 1)] // set smaller rather than broken
    [InlineData("Lantern lantern lantern", 2)] // too long for one line even at the smallest size
    public void A_text_that_wraps_last_is_set_smaller_on_one_line_before_it_takes_two(string source, int lines)
    {
        var screen = new TestScreen("""<text name="text" wrap="last" lines="2" width="100" anchor="top" />""");
        screen["text"].Text = source;

        // The line that was set smaller is still expected to be 23 high, so the height shows the
        // number of lines but not the reduced size.
        Assert.Equal(lines * (OneLine + LineGap) - LineGap, screen["text"].Height);
        Assert.False(screen.Get<TextWidget>("text").IsCut);
    }

    [Fact]
    public void A_text_is_measured_in_design_units_and_drawn_at_the_windows_resolution()
    {
        // The equals sign that opens a text in markup marks literal words and is not shown itself.
        var screen = new TestScreen("""<text name="text" text="=H" fontSize="40" anchor="center" />""");
        (Vector2 size, float small) = (screen["text"].Size, TexelsHigh());
        screen.Stage.FitWindow(2560, 1440);

        Assert.Equal(new Vector2(30, 50), size);
        Assert.Equal(size, screen["text"].Size);
        // The window is twice the 1280x720 design size, so the glyph should cover about twice as
        // many texels while its size in design units stays the same.
        Assert.InRange(TexelsHigh() / small, 1.8, 2.1);

        float TexelsHigh()
        {
            QuadList quads = screen.Draw();
            // Corners 0 and 2 of a quad lie diagonally opposite. Their difference in V is a share
            // of the texture, so it is multiplied by the texture's height to compare glyphs as
            // texels.
            return (quads.Vertices[2].Uv.Y - quads.Vertices[0].Uv.Y) * quads.Batches[0].Style.Texture.Height;
        }
    }

    /// <summary>
    /// Shrinking is tried down to a limit: one long word still fits the 80 units, but four words do
    /// not and are cut even though the overflow is set to shrink.
    /// </summary>
    [Theory]
    [InlineData("Lantern", "shrink", false)]
    [InlineData("Lanternfall", "shrink", false)]
    [InlineData("Lanternfall", "ellipsis", true)]
    [InlineData("Lanternfall at dusk again", "shrink", true)]
    public void A_text_short_of_room_shrinks_or_is_cut_but_stays_inside(string words, string overflow, bool cut)
    {
        var screen = new TestScreen(
            $"""<text name="text" text="={words}" overflow="{overflow}" size="80,24" anchor="top-left" />"""
        );

        Assert.Equal(cut, screen.Get<TextWidget>("text").IsCut);
        // The box runs from 0 to 80; 3 units on either side are allowed for quads that reach a
        // little past their glyphs.
        Assert.All(screen.Draw().Vertices.ToArray(), corner => Assert.InRange(corner.Position.X, -3, 83));
    }

    [Theory]
    [InlineData("left", 0f)]
    [InlineData("center", 0.5f)]
    [InlineData("right", 1f)]
    public void The_lines_of_a_text_are_where_its_words_are_drawn_not_its_whole_box(string align, float share)
    {
        var screen = new TestScreen(
            $"""<text name="text" text="=Lantern" align="{align}" size="300,60" x="20" y="10" anchor="top-left" />"""
        );
        // Single also proves that the words take one line, so its X can be compared with the
        // alignment.
        var line = Assert.Single(screen.Get<TextWidget>("text").StageLines);

        Assert.InRange(line.Width, 40, 150);
        Assert.Equal(20 + (300 - line.Width) * share, line.X, 1);
        Assert.InRange(line.Y, 10, 10 + 60 - line.Height);
        Assert.All(
            screen.Draw().Vertices.ToArray(),
            corner => Assert.InRange(corner.Position.X, line.Left - 3, line.Right + 3)
        );
    }

    [Fact]
    public void A_text_suits_the_skin_behind_it_until_it_is_given_a_colour()
    {
        var screen = new TestScreen("""<stack name="ground" skin="card"><text name="text" text="=I" /></stack>""");
        // The last vertex belongs to the letter, because the card behind it is drawn first.
        Assert.Equal(Rgba.Hex(0x504134), screen.Draw().Vertices[^1].Colour);

        screen["ground"].Set("skin", "glass");
        Assert.Equal(Rgba.Hex(0xF1EBDD), screen.Draw().Vertices[^1].Colour);

        // A colour set by code takes precedence over the one the skin suggests.
        screen.Get<TextWidget>("text").Colour = Colour.Red;
        Assert.Equal(Rgba.Hex(0xFF0000), screen.Draw().Vertices[^1].Colour);
    }

    [Theory]
    [InlineData("secondary", false)] // a light outline round light letters on a dark button would blur them
    [InlineData("danger", false)]
    [InlineData("primary", true)]
    [InlineData("light", true)]
    public void An_outlined_button_title_is_ringed_in_the_colour_that_sets_its_letters_off(string role, bool light)
    {
        var screen = new TestScreen($"""<button name="button" role="{role}" text="=I" />""");
        screen.Get<TextWidget>("button/title").Stroke = 2;

        // The outline of the one letter is drawn just before the letter itself.
        var vertices = screen.Draw().Vertices;
        // With four vertices to a quad, the last one is the letter's and the fifth from the end
        // belongs to the quad before it, the outline. This holds only while the title is a single
        // letter.
        var (outline, letter) = (vertices[^5].Colour, vertices[^1].Colour);
        Assert.True(
            light ? Lightness(outline) > Lightness(letter) : Lightness(outline) < Lightness(letter),
            $"{role}: outline {outline}, letter {letter}"
        );
    }

    /// <summary>
    /// A plain sum of the channels, good enough to tell which of two colours is lighter but not a
    /// measure of perceived brightness.
    /// </summary>
    private static int Lightness(Rgba colour) => colour.R + colour.G + colour.B;

    /// <summary>
    /// The last value is the expected direction: -1 for darker, 1 for lighter, 0 for exactly the
    /// colour given.
    /// </summary>
    [Theory]
    [InlineData("card", 0x67FC53, -1)] // a bright green made for dark grounds, deepened on a card
    [InlineData("card", 0xFFCC26, -1)]
    [InlineData("card", 0xE62E1B, 0)] // dark enough already
    [InlineData("glass", 0x67FC53, 0)]
    [InlineData("outline", 0x049C00, 1)] // the dark green of light cards, lightened in a count's dark outline
    [InlineData("outline", 0x4B9647, 1)]
    [InlineData("outline", 0xE62E1B, 1)]
    [InlineData("outline", 0x67FC53, 0)] // bright enough already
    public void A_markup_colour_is_deepened_on_a_light_ground_lightened_in_a_dark_outline_and_kept_where_it_reads(
        string ground,
        uint given,
        int change
    )
    {
        // The outline case is not a skin: it is a text whose role brings a dark outline with it.
        var screen = new TestScreen(
            ground == "outline"
                ? """<text name="text" role="count" text="=I" />"""
                : $"""<stack skin="{ground}"><text name="text" text="=I" /></stack>"""
        );
        // X6 keeps leading zeros. Without it 0x049C00 would be written as 49C00, which has only
        // five digits.
        screen["text"].Text = $"[color=#{given:X6}]I[/color]";

        Rgba drawn = screen.Draw().Vertices[^1].Colour;
        Rgba original = Rgba.Hex(given);
        float light = drawn.R + drawn.G + drawn.B,
            was = original.R + original.G + original.B;
        if (change == 0)
            Assert.Equal(original, drawn);
        else
        {
            // The margins ask for a clear change. 0x67FC53 sums to 438 and must fall below about
            // 307; 0x049C00 sums to 160 and must rise above 192.
            Assert.True(change < 0 ? light < was * 0.7 : light > was * 1.2, $"{drawn}");
            // The hue stays: the strongest channel stays the strongest.
            Assert.Equal(Strongest(original), Strongest(drawn));
        }

        // Gives the position of the largest channel, 0 for red, 1 for green and 2 for blue; on a
        // tie the first one wins.
        static int Strongest(Rgba colour) => new[] { colour.R, colour.G, colour.B }.Index().MaxBy(p => p.Item).Index;
    }

    [Fact]
    public void Variables_fill_their_placeholders()
    {
        var text = new TestScreen("""<text name="text" text="=Try {number=1} of {most}, {0}" />""").Get<TextWidget>(
            "text"
        );
        // A placeholder with a default shows it until a value comes. One without a default stays
        // as written, braces included, and so does the numbered one.
        Assert.Equal("Try 1 of {most}, {0}", text.PlainText);

        text.SetVariable("number", 2);
        text.SetVariable("most", 5);
        Assert.Equal("Try 2 of 5, {0}", text.PlainText);

        // A text that code gives shows its defaults too before any value comes.
        var given = new TestScreen("""<text name="text" />""").Get<TextWidget>("text");
        given.Text = "App v{app=2} of {most}, a=b";
        // The equals sign in a=b stands outside braces, so it is not taken for a default.
        Assert.Equal("App v2 of {most}, a=b", given.PlainText);
    }

    [Fact]
    public void A_link_is_underlined_as_the_theme_draws_links_even_where_it_takes_the_texts_colour()
    {
        var screen = new TestScreen("""<rich name="rich" width="300" anchor="center" />""");
        var rich = screen.Get<RichText>("rich");
        // Kept so that the finally block can restore it even when an assertion fails; other rich
        // texts read the same static value.
        var before = RichText.DefaultLinkColour;
        try
        {
            // Null leaves the links without a default colour of their own, while white sets one;
            // the underline is expected either way.
            foreach (Colour? linkColour in (Colour?[])[null, Colour.White])
            {
                RichText.DefaultLinkColour = linkColour;
                rich.Text = "A boss has woken. Go there";
                int plain = QuadsDrawn(screen);
                rich.Text = "A boss has woken. <a href='openui_BossPad_1'>Go there</a>";
                // The words are the same in both texts, so their glyphs cancel out. What remains
                // is the rule, one quad per character with the space included: 8 for this link.
                Assert.Equal(plain + "Go there".Length, QuadsDrawn(screen));
            }
        }
        finally
        {
            RichText.DefaultLinkColour = before;
        }
    }

    /// <summary>
    /// The second value is the part of the link that is underlined. Spaces at either end of a link
    /// are left out, but those between its words count, so the last case expects 9 quads.
    /// </summary>
    [Theory]
    [InlineData("Come along.<a href='apply_1'> [Join]</a>", "[Join]")]
    [InlineData("Come along. <a href='npc_1'>Go there</a>", "Go there")]
    [InlineData("<a href='npc_1'>Go </a>now", "Go")]
    [InlineData("Come along.<a href='apply_1'>  [Join]</a>", "[Join]")]
    [InlineData("<a href='npc_1'>Go  there  </a>now", "Go  there")]
    public void A_link_s_rule_runs_under_its_words_and_the_spaces_between_them_not_past_them(string text, string ruled)
    {
        var screen = new TestScreen("""<rich name="rich" width="300" anchor="center" />""");
        var rich = screen.Get<RichText>("rich");
        // Taking the tags out leaves the same words and spaces, so any difference in the count
        // comes from the rule.
        rich.Text = Regex.Replace(text, "<[^>]*>", "");
        int plain = QuadsDrawn(screen);
        rich.Text = text;
        Assert.Equal(plain + ruled.Length, QuadsDrawn(screen));
    }

    private static int QuadsDrawn(TestScreen screen)
    {
        // A new list for each call keeps the count from including an earlier draw.
        var quads = new QuadList();
        screen.Stage.Draw(quads);
        return quads.Count;
    }

    [Fact]
    public void Only_its_links_stop_the_pointer_at_a_rich_text()
    {
        var screen = new TestScreen("""<rich name="rich" width="120" anchor="center" />""");
        var rich = screen.Get<RichText>("rich");
        rich.Text = "Go and see <a href='npc_1'>Maren</a> or <a href= 'npc_2'>Tom</a>";
        List<object?> links = [];
        // The listener sits on the pad rather than on the rich text, so a link click has to travel
        // up to it.
        screen.Pad.LinkClicked.Add(click => links.Add(click.Data));

        screen.Click(rich.LocalToStage(rich.FindLink("npc_2")!.Value));
        // This point lies on plain words. It has to be the last click, because the pointer rests
        // there when the check below asks whether it is over the UI.
        screen.Click(rich.LocalToStage(new Vector2(5)));

        Assert.Equal(["npc_2"], links);
        Assert.False(screen.Stage.IsPointerOverUi);
    }
}
