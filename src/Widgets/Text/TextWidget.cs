using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Lanternfall.Widgets;

/// <summary>Where lines stand across a text's width.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>Where the lines stand within a text's height.</summary>
public enum VerticalAlignment
{
    /// <summary>In the middle of a low widget, at the top of a tall one.</summary>
    Auto,
    Top,
    Middle,
    Bottom,
}

/// <summary>What becomes of a text that is too large for its widget.</summary>
public enum TextOverflow
{
    /// <summary>Set smaller, and cut with an ellipsis if that is not enough.</summary>
    Shrink,
    Ellipsis,
    Visible,
}

/// <summary>A marked-up text. It is as large as its words unless the layout or code gives it a size.</summary>
[WidgetKind("text")]
public partial class TextWidget : Widget
{
    /// <summary>How much smaller a text that does not fit is set before it is cut.</summary>
    public const float SmallestScale = 0.7f;

    private const float ShrinkStep = 0.05f;
    private const float TallInLines = 4;

    private string source = "";
    private List<MarkupSpan>? spans;
    private Dictionary<string, string>? variables;
    private bool isShaped;
    private bool isFitted;
    private bool keepsOneLine;

    /// <summary>The source, with its tags and variables as they were written.</summary>
    [AllowNull]
    public override string Text
    {
        get => source;
        set
        {
            if (source == (value ?? ""))
                return;

            source = value ?? "";
            Reparse();
        }
    }

    /// <summary>What a reader sees: variables filled in, tags gone.</summary>
    public string PlainText => string.Concat(Spans.Select(span => span.Text));

    /// <summary>The room that the words need at full size, wrapped to the widget's width.</summary>
    public Vector2 TextSize
    {
        get
        {
            UpdateLayout();
            MeasureWords(ContentArea.Width);
            return Layout.Size;
        }
    }

    /// <summary>Whether words are lost for want of room.</summary>
    public bool IsCut
    {
        get
        {
            UpdateLayout();
            Fit();
            return field;
        }
        private set;
    }

    /// <summary>Whether a word too wide for the room is broken across two lines, as "Unranke" over "d".</summary>
    public bool BreaksAWord
    {
        get
        {
            UpdateLayout();
            Fit();
            return Layout.BreaksAWord();
        }
    }

    /// <summary>The rectangles that the fitted lines are drawn in, one a line, in stage coordinates.</summary>
    public IReadOnlyList<Rect> StageLines
    {
        get
        {
            UpdateLayout();
            Rect block = Block;
            var rects = new List<Rect>();
            foreach (TextLine line in Layout.Lines)
            {
                if (line.Width <= 0)
                    continue;
                var corner = new Vector2(block.X + line.Indent(block.Width, Alignment), block.Y + line.Top);
                Vector2 first = LocalToStage(corner);
                Vector2 second = LocalToStage(corner + new Vector2(line.Width, line.Height));
                rects.Add(new Rect(Vector2.Min(first, second), Vector2.Abs(second - first)));
            }
            return rects;
        }
    }

    // Made when the text is first measured: a text on a page not yet shown never needs it.
    private protected TextLayout Layout => field ??= new();

    /// <summary>The area that the fitted lines are drawn in.</summary>
    private protected Rect Block
    {
        get
        {
            Fit();
            Rect room = ContentArea;
            float share = VerticalAlignment switch
            {
                VerticalAlignment.Top => 0,
                VerticalAlignment.Bottom => 1,
                VerticalAlignment.Auto when room.Height > TallInLines * TextLayout.HeightOfLine(FontSize) => 0,
                _ => 0.5f,
            };
            return room with { Y = room.Y + (room.Height - Layout.Size.Y) * share, Height = Layout.Size.Y };
        }
    }

    private List<MarkupSpan> Spans => spans ??= ReadSpans();

    /// <summary>Fills the placeholder "{name}" or "{name=default}", now and in later texts.</summary>
    public void SetVariable(string name, object? value)
    {
        string text = $"{value}";
        if ((variables ??= []).GetValueOrDefault(name) == text)
            return;

        variables[name] = text;
        Reparse();
    }

    /// <remarks>A placeholder with a default shows its default until it is given a value.</remarks>
    private protected virtual List<MarkupSpan> ReadSpans() =>
        Markup.Parse(
            variables is null && !source.Contains('=', StringComparison.Ordinal)
                ? source
                : Placeholder().Replace(source, FillIn)
        );

    private protected void Reparse()
    {
        spans = null;
        Reshape();
    }

    private protected Rect AreaOf(in TextCell cell, TextLine line, Rect block) =>
        new(block.X + line.Indent(block.Width, Alignment) + cell.X, block.Y + line.Top, cell.Width, line.Height);

    protected override Vector2 MeasureContent(float maxWidth) => MeasureWords(maxWidth);

    private Vector2 MeasureWords(float maxWidth)
    {
        keepsOneLine = WrapsLast && FitsOneLineAtSmallest(maxWidth);
        if (!isShaped)
            Layout.Shape(Spans, FontSize, Bold);

        (isShaped, isFitted) = (true, false);
        Layout.Wrap(WrapWidth(maxWidth), LineGap);
        TextLine last = Layout.Lines[Math.Min(Layout.Lines.Length, MaxLines) - 1];
        return new Vector2(
            Math.Min(Layout.Size.X, Overflow == TextOverflow.Visible ? float.MaxValue : maxWidth),
            last.Top + last.Height
        );
    }

    protected override void ArrangeContent() => isFitted = false;

    protected override void DrawContent(Painter painter)
    {
        if (source != "")
            DrawText(painter, Block, painter.OnDark ? Style.ColourOnDark : Style.Colour);
    }

    private protected virtual void DrawText(Painter painter, Rect block, Colour colour) =>
        new TextPainter(painter, Layout, Style, colour).Draw(block, Alignment);

    private void Reshape()
    {
        isShaped = isFitted = false;
        InvalidateLayout();
    }

    /// <summary>Lays the text out for the room it has been given.</summary>
    private void Fit()
    {
        if (isFitted)
            return;

        Vector2 room = ContentArea.Size;
        MeasureWords(room.X);
        (isFitted, IsCut) = (true, false);
        if (Overflow == TextOverflow.Visible || FitsIn(room))
            return;

        isShaped = false;
        for (
            float scale = 1 - ShrinkStep;
            Overflow == TextOverflow.Shrink && scale > SmallestScale - ShrinkStep / 2;
            scale -= ShrinkStep
        )
        {
            Layout.Shape(Spans, FontSize, Bold, scale);
            Layout.Wrap(WrapWidth(room.X), LineGap * scale);
            if (FitsIn(room))
                return;
        }

        Layout.Truncate(room);
        IsCut = true;
    }

    private float WrapWidth(float maxWidth) => Wraps && !keepsOneLine ? maxWidth : float.PositiveInfinity;

    private bool FitsOneLineAtSmallest(float maxWidth)
    {
        Layout.Shape(Spans, FontSize, Bold, SmallestScale);
        Layout.Wrap(float.PositiveInfinity, LineGap * SmallestScale);
        isShaped = false;
        return Layout.Size.X <= maxWidth + 1;
    }

    /// <summary>One line may be taller than its widget: its leading is empty anyway.</summary>
    private bool FitsIn(Vector2 room) =>
        Layout.Size.X <= room.X + 1 && (Layout.Lines.Length == 1 || Layout.Size.Y <= room.Y + 1);

    private string FillIn(Match placeholder) =>
        variables?.GetValueOrDefault(placeholder.Groups["name"].Value)
        ?? (placeholder.Groups["default"] is { Success: true } fallback ? fallback.Value : placeholder.Value);

    [GeneratedRegex(@"\{(?<name>[A-Za-z]\w*)(=(?<default>[^{}]*))?\}")]
    private static partial Regex Placeholder();
}
