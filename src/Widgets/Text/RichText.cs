namespace Lanternfall.Widgets;

/// <summary>A text whose links can be clicked. Elsewhere it lets the pointer through.</summary>
[WidgetKind("rich")]
public sealed class RichText : TextWidget
{
    /// <summary>The colour, over dark skins, of links whose markup gives none. Null leaves them the theme's.</summary>
    public static Colour? DefaultLinkColour { get; set; }

    private static readonly TextStyle LinkStyle = Theme.FindTextRole("link")!;

    /// <summary>The target of the link at a point in its own coordinates, or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        Rect block = Block;
        foreach (TextLine line in Layout.Lines)
        {
            foreach (TextCell cell in Layout.Cells[line.Start..line.End])
            {
                if (AreaOf(cell, line, block).Contains(point))
                    return Layout.Spans[cell.Span].Style.Link;
            }
        }

        return null;
    }

    /// <summary>A point, in its own coordinates, on the first link whose target starts with a text; or null.</summary>
    public Vector2? FindLink(string target = "")
    {
        UpdateLayout();
        Rect block = Block;
        foreach (TextLine line in Layout.Lines)
        {
            foreach (TextCell cell in Layout.Cells[line.Start..line.End])
            {
                if (Layout.Spans[cell.Span].Style.Link?.StartsWith(target, StringComparison.Ordinal) == true)
                    return AreaOf(cell, line, block).Center;
            }
        }

        return null;
    }

    internal override Widget? HitTestLocal(Vector2 point) =>
        base.HitTestLocal(point) ?? (Covers(point) && LinkAt(point) is not null ? this : null);

    protected override void OnEvent(UiEvent happened)
    {
        if (happened.Kind == EventKind.Clicked && LinkAt(StageToLocal(happened.Position)) is { } link)
            Bubble(new UiEvent(EventKind.LinkClicked, this, link));
    }

    private protected override void DrawText(Painter painter, Rect block, Colour colour)
    {
        Colour links = painter.OnDark ? DefaultLinkColour ?? LinkStyle.ColourOnDark : LinkStyle.Colour;
        new TextPainter(painter, Layout, Style, colour)
        {
            LinkColour = links,
            UnderlineLinks = LinkStyle.Underline,
        }.Draw(block, Alignment);
    }
}
