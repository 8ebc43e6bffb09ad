using System.Runtime.InteropServices;
using System.Text;

namespace Lanternfall.Widgets;

/// <summary>A glyph or an inline image with its place in a line.</summary>
internal struct TextCell
{
    public Glyph? Glyph;
    public Picture? Picture;
    public int Character;

    /// <summary>Which span of the markup it came from.</summary>
    public int Span;

    /// <summary>How many UTF-16 units of text precede it.</summary>
    public int Offset;
    public float FontSize;
    public float X;
    public float Width;
    public float Height;

    public readonly bool IsBlank => Character is ' ' or '\n';
}

/// <summary>The cells from <see cref="Start"/> up to <see cref="End"/>, set side by side.</summary>
internal readonly record struct TextLine(int Start, int End, float Top, float Height, float Baseline, float Width)
{
    public float Indent(float room, TextAlignment alignment) => (room - Width) * (int)alignment / 2;
}

/// <summary>Measures spans and breaks them into lines, in design units. It needs no window.</summary>
internal sealed class TextLayout
{
    public const float LineHeight = 1.25f;

    /// <summary>Half the height of a capital at size 1: capitals and images are centred on their line.</summary>
    public const float HalfCapital = 0.36f;

    private const float ImageHeight = 1.25f;
    public const float ImageMargin = 2;
    private const float Tolerance = 0.01f;
    private const int Ellipsis = '…';
    private const int FirstIdeograph = 0x2E80;
    private const string NeverFirstInLine = "，。、！？；：）】》」』…,.!?;:)%";

    private readonly List<TextCell> cells = [];
    private readonly List<TextLine> lines = [];
    private float baseSize;
    private bool baseBold;

    public List<MarkupSpan> Spans { get; private set; } = [];
    public Span<TextCell> Cells => CollectionsMarshal.AsSpan(cells);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);
    public Vector2 Size { get; private set; }

    public static float HeightOfLine(float fontSize) => MathF.Ceiling(fontSize * LineHeight);

    /// <summary>Finds the glyphs. <paramref name="scale"/> shrinks every size, also those the markup sets.</summary>
    public void Shape(List<MarkupSpan> spans, float fontSize, bool bold, float scale = 1)
    {
        (Spans, baseSize, baseBold) = (spans, fontSize * scale, bold);
        cells.Clear();
        int offset = 0;
        for (int index = 0; index < spans.Count; index++)
        {
            MarkupSpan span = spans[index];
            var cell = new TextCell { Span = index, FontSize = (span.Style.Size ?? fontSize) * scale };
            if (span.Image is { } image)
                AddImage(cell, image, scale);

            foreach (Rune rune in span.Text.EnumerateRunes())
            {
                cell.Offset = offset;
                offset += rune.Utf16SequenceLength;
                if (!IsInvisible(rune))
                    cells.Add(WithGlyph(cell, rune.Value == '\t' ? ' ' : rune.Value, bold || span.Style.Bold));
            }
        }
    }

    /// <summary>Breaks the cells into lines no wider than <paramref name="maxWidth"/>, which may be infinite.</summary>
    public void Wrap(float maxWidth, float lineGap)
    {
        lines.Clear();
        float top = 0;
        float width = 0;
        int start = 0;
        do
        {
            TextLine line = PlaceLine(start, FindLineEnd(start, maxWidth), top);
            lines.Add(line);
            top += line.Height + lineGap;
            width = Math.Max(width, line.Width);
            start = line.End;
        } while (start < cells.Count || EndsWithBreak(lines[^1]));

        Size = new Vector2(MathF.Ceiling(width), top - lineGap);
    }

    /// <summary>Drops what does not fit a box and ends the text with an ellipsis. Shape again to get it back.</summary>
    public void Truncate(Vector2 box)
    {
        int last = Math.Max(0, lines.FindLastIndex(line => line.Top + line.Height <= box.Y + Tolerance));
        TextLine line = lines[last];
        if (cells.Count == 0 || (last == lines.Count - 1 && line.Width <= box.X + Tolerance))
            return;

        TextCell dots = WithGlyph(cells[Math.Max(0, line.End - 1)] with { Picture = null }, Ellipsis, baseBold);
        int end = line.End;
        while (
            end > line.Start && (cells[end - 1].IsBlank || cells[end - 1].X + cells[end - 1].Width + dots.Width > box.X)
        )
            end--;

        cells.RemoveRange(end, cells.Count - end);
        cells.Add(dots);
        lines.RemoveRange(last, lines.Count - last);
        lines.Add(PlaceLine(line.Start, cells.Count, line.Top));
        Size = new Vector2(Math.Min(Size.X, box.X), line.Top + lines[^1].Height);
    }

    /// <summary>Whether a line starts inside a word: one wider than the room, broken between two of its letters.</summary>
    public bool BreaksAWord()
    {
        for (int i = 1; i < lines.Count; i++)
        {
            int at = lines[i].Start;
            if (at > 0 && at < cells.Count && IsInWord(cells[at - 1]) && IsInWord(cells[at]))
                return true;
        }

        return false;
    }

    private static bool IsInWord(TextCell cell) =>
        cell.Picture is null && cell.Character < FirstIdeograph && char.IsLetterOrDigit((char)cell.Character);

    private bool EndsWithBreak(TextLine line) => line.End > line.Start && cells[line.End - 1].Character == '\n';

    private static bool IsInvisible(Rune rune) =>
        rune.Value is (>= 0x200B and <= 0x200F) or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF
        || (Rune.IsControl(rune) && rune.Value is not ('\n' or '\t'));

    private static TextCell WithGlyph(TextCell cell, int character, bool bold)
    {
        cell.Character = character;
        cell.Glyph = character == '\n' ? null : Fonts.Find(character, bold);
        cell.Width = (cell.Glyph?.Advance ?? 0) * cell.FontSize;
        cell.Height = HeightOfLine(cell.FontSize);
        return cell;
    }

    private void AddImage(TextCell cell, InlineImage image, float scale)
    {
        if (Pictures.Find(image.Url) is not { } picture)
            return;

        float aspect = picture.Size.X / picture.Size.Y;
        cell.Picture = picture;
        cell.Height =
            image.Height > 0 ? image.Height * scale
            : image.Width > 0 ? image.Width * scale / aspect
            : picture.InlineHeight * scale ?? MathF.Round(cell.FontSize * ImageHeight);
        cell.Width = (image.Width > 0 ? image.Width * scale : cell.Height * aspect) + ImageMargin;
        cells.Add(cell);
    }

    private int FindLineEnd(int start, float maxWidth)
    {
        float width = 0;
        int lastBreak = start;
        for (int index = start; index < cells.Count; index++)
        {
            TextCell cell = cells[index];
            if (cell.Character == '\n')
                return index + 1;
            if (index > start && MayBreakBetween(cells[index - 1], cell))
                lastBreak = index;

            width += cell.Width;
            if (width > maxWidth + Tolerance && index > start && !cell.IsBlank)
                return lastBreak > start ? lastBreak : index;
        }

        return cells.Count;
    }

    private static bool MayBreakBetween(in TextCell before, in TextCell after)
    {
        if (after.IsBlank || (after.Character <= char.MaxValue && NeverFirstInLine.Contains((char)after.Character)))
            return false;

        return before.Character is ' ' or '-' or >= FirstIdeograph
            || after.Character >= FirstIdeograph
            || (before.Picture is not null && after.Picture is not null);
    }

    private TextLine PlaceLine(int start, int end, float top)
    {
        float x = 0;
        float width = 0;
        float fontSize = start == end ? baseSize : 0;
        float height = HeightOfLine(fontSize);
        foreach (ref TextCell cell in Cells[start..end])
        {
            cell.X = x;
            x += cell.Width;
            fontSize = Math.Max(fontSize, cell.FontSize);
            height = Math.Max(height, cell.Height);

            // Blanks at the end of a broken line hang outside it; those that end the text were put there to take room.
            if (!cell.IsBlank || end == cells.Count)
                width = x;
        }

        return new TextLine(start, end, top, height, top + height / 2 + fontSize * HalfCapital, width);
    }
}
