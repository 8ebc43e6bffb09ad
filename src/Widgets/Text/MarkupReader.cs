/*
 * Cuts marked-up text into spans of one style in a single pass over the source. At each square or
 * angle bracket a tag is tried at that very place, and what does not match is gathered as text.
 * Tags change the current style, which is rebuilt from the list of open tags when one closes.
 * Gathered text has to be flushed before the style changes or an image is added, or it would get
 * the wrong style or place. An instance serves one Read, since its position is not reset.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Lanternfall.Widgets;

/// <summary>Cuts one marked-up text into spans.</summary>
internal sealed partial class MarkupReader(string source)
{
    private const float LargestSize = 200;
    private const string ImageEnd = "[/img]";

    private readonly List<MarkupSpan> spans = [];
    private readonly StringBuilder pending = new();

    // Kept as a list, not a stack, because texts close their tags in any order.
    private readonly List<(string Name, SpanStyle Change)> openTags = [];
    private SpanStyle style;
    private int position;

    public List<MarkupSpan> Read()
    {
        while (position < source.Length)
        {
            // A tag method that returns false must leave the position alone: the bracket is then
            // kept as text and reading goes on right after it, so [[b] shows one bracket and still
            // opens bold.
            bool wasTag = source[position] switch
            {
                '[' => ReadBracketTag(),
                '<' => ReadAngleTag(),
                _ => false,
            };
            if (!wasTag)
                pending.Append(source[position++]);
        }

        Flush();
        return spans;
    }

    private bool ReadBracketTag()
    {
        Match tag = BracketTag().Match(source, position);
        if (!tag.Success)
            return false;

        string name = tag.Groups["name"].Value.ToLowerInvariant();
        string value = tag.Groups["value"].Value.Trim();
        // A lone [/img] stays as text. For an opening one, ReadBracketImage moves the position
        // itself, past the address and the end tag.
        if (name == "img")
            return !tag.Groups["closing"].Success && ReadBracketImage(position + tag.Length);

        if (tag.Groups["closing"].Success)
            Close(name);
        else if (name == "color")
            Open(name, new SpanStyle { Colour = ReadColour(value) });
        else if (name == "size")
            Open(name, new SpanStyle { Size = ReadSize(value) });
        else
            OpenEmphasis(name);

        // Also reached when a closing tag matches no open one, so such a tag vanishes from the
        // text.
        position += tag.Length;
        return true;
    }

    private bool ReadBracketImage(int urlStart)
    {
        int end = source.IndexOf(ImageEnd, urlStart, StringComparison.OrdinalIgnoreCase);
        if (end < 0)
            return false;

        AddImage(new InlineImage(source[urlStart..end].Trim()));
        position = end + ImageEnd.Length;
        return true;
    }

    private bool ReadAngleTag()
    {
        Match tag = AngleTag().Match(source, position);
        if (!tag.Success)
            return false;

        string name = tag.Groups["name"].Value.ToLowerInvariant();
        if (name == "br")
            pending.Append('\n');
        else if (tag.Groups["closing"].Success)
            Close(name);
        else if (name == "img")
            AddImage(
                new InlineImage(Attribute("src"), ReadSize(Attribute("width")) ?? 0, ReadSize(Attribute("height")) ?? 0)
            );
        else if (name == "a")
            Open(name, new SpanStyle { Link = Attribute("href") });
        else if (name == "font")
            Open(name, new SpanStyle { Colour = ReadColour(Attribute("color")), Size = ReadSize(Attribute("size")) });
        else
            OpenEmphasis(name);

        position += tag.Length;
        return true;

        string Attribute(string key) => FindAttribute(tag.Groups["attributes"].Value, key);
    }

    /// <summary>
    /// An absent key gives an empty text, which ReadSize turns into null and AddImage takes as no
    /// image.
    /// </summary>
    private static string FindAttribute(string attributes, string key)
    {
        foreach (Match attribute in TagAttribute().Matches(attributes))
        {
            if (attribute.Groups["key"].Value.Equals(key, StringComparison.OrdinalIgnoreCase))
                return WebUtility.HtmlDecode(attribute.Groups["value"].Value);
        }

        return "";
    }

    private void OpenEmphasis(string name) =>
        Open(
            name,
            new SpanStyle
            {
                Bold = name == "b",
                Italic = name == "i",
                Underline = name == "u",
            }
        );

    private void Open(string name, SpanStyle change)
    {
        Flush();
        openTags.Add((name, change));
        style = Combine(style, change);
    }

    private void Close(string name)
    {
        // The latest tag of that name goes, wherever it stands in the list, and the others are
        // combined anew in opening order: if b and then i are open, closing b leaves italic alone.
        int index = openTags.FindLastIndex(tag => tag.Name == name);
        if (index < 0)
            return;

        Flush();
        openTags.RemoveAt(index);
        style = openTags.Aggregate(default(SpanStyle), (outer, tag) => Combine(outer, tag.Change));
    }

    /// <summary>
    /// The inner tag wins where it gives a colour, size or link; the flags only add up.
    /// </summary>
    private static SpanStyle Combine(SpanStyle outer, SpanStyle inner) =>
        new(
            inner.Colour ?? outer.Colour,
            inner.Size ?? outer.Size,
            inner.Bold || outer.Bold,
            inner.Italic || outer.Italic,
            inner.Underline || outer.Underline,
            inner.Link ?? outer.Link
        );

    private void AddImage(InlineImage image)
    {
        Flush();
        if (image.Url.Length > 0)
            spans.Add(new MarkupSpan("", style, image));
    }

    private void Flush()
    {
        if (pending.Length == 0)
            return;

        // Decoding waits until the tags have been found, so an escaped bracket shows as a
        // character and does not open a tag.
        spans.Add(new MarkupSpan(WebUtility.HtmlDecode(pending.ToString()), style));
        pending.Clear();
    }

    private static Colour? ReadColour(string text) => Theme.TryParseColour(text, out Colour colour) ? colour : null;

    /// <summary>
    /// Takes digits with an optional decimal point: 500 gives 200, while 0.5, -3 and 12px give
    /// null.
    /// </summary>
    private static float? ReadSize(string text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float size) && size >= 1
            ? Math.Min(size, LargestSize)
            : null;

    /// <summary>
    /// The \G pins the match to the given position; without it a tag further on would match and the
    /// position would move by the wrong amount.
    /// </summary>
    [GeneratedRegex(
        @"\G\[(?<closing>/)?(?<name>color|size|img|b|i|u)(\s*=(?<value>[^\[\]]*))?\]",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex BracketTag();

    [GeneratedRegex(
        @"\G<(?<closing>/)?(?<name>a|img|br|font|b|i|u)(?<attributes>\s[^<>]*?)?/?>",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex AngleTag();

    /// <summary>
    /// The search resumes after each whole value, so width=5 inside a quoted alt is not taken for a
    /// width.
    /// </summary>
    [GeneratedRegex("""\b(?<key>\w+)\s*=\s*('(?<value>[^']*)'|"(?<value>[^"]*)"|(?<value>[^\s'"]+))""")]
    private static partial Regex TagAttribute();
}
