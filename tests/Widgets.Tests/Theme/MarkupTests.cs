/*
 * Checks the markup parser, the tag translator and the escaping between them, first on fixed
 * examples and then on random tag soup. The soup strings together scraps of valid, broken and
 * unclosed tags, so that parsing, layout and clicks meet input nobody would write by hand. Escaped
 * soup must come back unchanged, while raw soup only has to get through without an exception.
 */
using CsCheck;
using Lanternfall.Engine;

namespace Lanternfall.Widgets.Tests;

public sealed class MarkupTests
{
    /// <summary>
    /// The brackets make Split work on the joined text rather than on the second literal alone. The
    /// bar is the separator, so no scrap can contain one.
    /// </summary>
    private static readonly string[] Scraps = (
        "[|]|<|>|/|=|'|\"| |\n|&|;|&#91;|&lt;|[color=#|4B9647|[/color]|[size=|0|99999999999|[img]ui://Glyph/Star[/img]|"
        + "<a href|</a>|<img src='ui://Glyph/Star' |width='1'|/>|<br>|[b]|[/u]|字|🏮|word"
    ).Split('|');

    private static readonly Gen<string> TagSoup = Gen.Int[0, Scraps.Length - 1]
        .Array[0, 24]
        .Select(picks => string.Concat(picks.Select(pick => Scraps[pick])));

    [Theory]
    [InlineData("[color=#4B9647]3[/color]/8", "3/8")]
    [InlineData("[World] a[1] <3 [:cool] <boss>", "[World] a[1] <3 [:cool] <boss>")]
    [InlineData("a<br>b<BR/>c", "a\nb\nc")]
    [InlineData("[img]never closed", "[img]never closed")]
    [InlineData("[/color][color=#]x[size=big]y", "xy")]
    [InlineData("Tom & Jerry &lt;3", "Tom & Jerry <3")]
    public void Known_tags_vanish_and_all_else_stays(string source, string shown) =>
        Assert.Equal(shown, Markup.ToPlainText(source));

    [Fact]
    public void Tags_nest_and_may_close_in_any_order()
    {
        // A closing colour tag brings back the colour around it: b is blue, c is red again and d
        // has none. Size is never closed, so 24 lasts to the end, even past the closing link tag.
        var spans = Markup.Parse(
            "[color=#FF0000]a<a href = 'go_1'>[color=#0000FF][size=24]b[/color]c[/color]d</a>[img]ui://P/x[/img]"
        );

        (string, Colour?, float?, string?)[] expected =
        [
            ("a", Colour.Red, null, null),
            ("b", Colour.Blue, 24, "go_1"),
            ("c", Colour.Red, 24, "go_1"),
            ("d", null, 24, "go_1"),
            ("", null, 24, null),
        ];
        Assert.Equal(expected, spans.Select(span => (span.Text, span.Style.Colour, span.Style.Size, span.Style.Link)));
        Assert.Equal("ui://P/x", spans[^1].Image?.Url);
    }

    [Fact]
    public void Added_tags_become_markup_unless_escaped()
    {
        var emoji = new TagTranslator();
        emoji.AddTag(":cool", (name, _, _) => $"<img src='ui://Emoji/{name[1..]}'/>");

        Assert.Equal("<img src='ui://Emoji/cool'/>[:other][b]", emoji.Translate("[:cool][:other][b]"));
        // Escaping has to come before Translate, which then finds no tag to replace; ToPlainText
        // turns the escapes back into the typed characters.
        Assert.Equal("[:cool]", Markup.ToPlainText(emoji.Translate(Markup.Escape("[:cool]"))));
    }

    [Fact]
    public void Escaped_text_reads_back_unstyled_and_cannot_leave_a_link_target() =>
        TagSoup.Sample(text =>
        {
            string escaped = Markup.Escape(text);
            // A quote or tag that got through would split the span or cut the link short. The dot
            // keeps the span's text from being empty when the soup has no scraps.
            MarkupSpan span = Assert.Single(Markup.Parse($"<a href='{escaped}'>.{escaped}</a>"));
            Assert.Equal(new MarkupSpan($".{text}", new SpanStyle { Link = text }), span);
        });

    [Fact]
    public void Random_markup_is_laid_out_and_drawn_without_failing()
    {
        // All samples share this one screen, which is why the sampling below is held to a single
        // thread.
        var screen = new TestScreen("""<rich name="text" size="90,50" />""");
        TagSoup.Sample(
            text =>
            {
                screen["text"].Text = text;
                screen.Draw();
                screen.Click("text");
            },
            iter: 1500,
            threads: 1
        );
    }
}
