namespace Lanternfall.Widgets;

/// <summary>What markup has changed of a text's own style. A null leaves the text's own value.</summary>
public readonly record struct SpanStyle(
    Colour? Colour,
    float? Size,
    bool Bold,
    bool Italic,
    bool Underline,
    string? Link
);

/// <summary>A stretch of text in one style, or one inline image.</summary>
public readonly record struct MarkupSpan(string Text, SpanStyle Style, InlineImage? Image = null);

/// <summary>An image among the words. A width or height of 0 is worked out from the text's size.</summary>
public sealed record InlineImage(string Url, float Width = 0, float Height = 0);

/// <summary>The tags that texts may carry. Reading never fails: what is not a known tag stays as text.</summary>
public static class Markup
{
    public static List<MarkupSpan> Parse(string? source) => new MarkupReader(source ?? "").Read();

    /// <summary>Makes a text from outside, such as a player's name or message, show exactly as it was written.</summary>
    public static string Escape(string? text) =>
        (text ?? "")
            .Replace("&", "&amp;")
            .Replace("<", "&lt;")
            .Replace(">", "&gt;")
            .Replace("[", "&#91;")
            .Replace("]", "&#93;")
            .Replace("'", "&#39;")
            .Replace("\"", "&quot;");

    /// <summary>The words that a reader sees, without tags and images.</summary>
    public static string ToPlainText(string? source) => string.Concat(Parse(source).Select(span => span.Text));
}
