/*
 * Draws the field and translates between indexes into the text and places on the screen. Each draw
 * first adjusts the scroll to the caret, then paints selection, text or prompt, and caret with the
 * block moved by it. IndexAt and IndexOnNextLine use the scroll left by the last draw, so a press
 * is matched to what the player sees. Both directions rest on the offsets that the layout's cells
 * carry.
 */
namespace Lanternfall.Widgets;

public sealed partial class TextInput
{
    private const float CaretWidth = 1.5f;
    /// <summary>
    /// A whole period: the caret shows for the first half, 0.53 seconds. MoveCaret restarts it, so
    /// a caret that has just moved is visible.
    /// </summary>
    private const double BlinkSeconds = 1.06;

    private static readonly TextStyle PromptStyle = Theme.FindTextRole("muted")!;
    private static readonly Colour SelectionColour = Theme.ParseColour("amber/45");

    /// <summary>
    /// Null when it must be shaped again: after a new prompt, or after arranging, since it was
    /// wrapped and cut to the earlier room.
    /// </summary>
    private TextLayout? promptLayout;
    private double blinkStart;

    /// <summary>How far the text is moved left and up to keep the caret in view.</summary>
    private Vector2 scroll;

    /// <summary>The hint shown while the field is empty.</summary>
    public string Prompt
    {
        get;
        set => (field, promptLayout) = (value, null);
    } = "";

    /// <summary>A field does not grow with what is typed into it.</summary>
    protected override Vector2 MeasureContent(float maxWidth) => new(0, TextLayout.HeightOfLine(FontSize));

    protected override void ArrangeContent()
    {
        base.ArrangeContent();
        promptLayout = null;
    }

    protected override void DrawContent(Painter painter)
    {
        Rect block = Block;
        FollowCaret(block);
        bool overflows = Layout.Size.X > ContentArea.Width || Layout.Size.Y > PlacedSize.Y;
        // The clip is wider than the room because FollowCaret may leave the caret starting exactly
        // on the right edge.
        if (overflows)
            painter.PushClip(ContentArea.Grown(CaretWidth));

        // FollowCaret needs the block unmoved; what is drawn from here on needs it scrolled.
        block = block.Moved(-scroll);
        Colour colour = painter.OnDark ? Style.ColourOnDark : Style.Colour;
        if (HasFocus)
            DrawSelection(painter, block);
        if (Text == "")
            DrawPrompt(painter, block);
        else
            DrawText(painter, block, colour);
        if (HasFocus && (Motion.Time - blinkStart) % BlinkSeconds < BlinkSeconds / 2)
            painter.FillSolid(CaretArea(block), colour);

        if (overflows)
            painter.PopClip();
    }

    private void DrawPrompt(Painter painter, Rect block)
    {
        if (promptLayout is null)
        {
            promptLayout = new TextLayout();
            promptLayout.Shape(Markup.Parse(Prompt), FontSize, bold: false);
            promptLayout.Wrap(Wraps ? block.Width : float.PositiveInfinity, LineGap);
            promptLayout.Truncate(ContentArea.Size);
        }

        Colour colour = painter.OnDark ? PromptStyle.ColourOnDark : PromptStyle.Colour;
        new TextPainter(painter, promptLayout, PromptStyle, colour).Draw(block, Alignment);
    }

    private void DrawSelection(Painter painter, Rect block)
    {
        foreach (TextLine line in Layout.Lines)
        {
            Rect? selected = null;
            foreach (TextCell cell in Layout.Cells[line.Start..line.End])
            {
                // The end is exclusive: a selection from 2 to 5 covers the cells at offsets 2, 3
                // and 4.
                if (cell.Offset >= SelectionStart && cell.Offset < SelectionEnd)
                    selected = selected?.Union(AreaOf(cell, line, block)) ?? AreaOf(cell, line, block);
            }

            if (selected is { } area)
                painter.FillSolid(area, SelectionColour);
        }
    }

    private void FollowCaret(Rect block)
    {
        Rect room = ContentArea;
        Rect mark = CaretArea(block);
        // The scroll changes only as far as the caret demands. In a room from 0 to 100 with the
        // caret at 130, it must lie between 30 and 130: 0 becomes 30, while 50 stays.
        var leastNeeded = new Vector2(mark.Left - room.Right, mark.Bottom - room.Bottom);
        scroll = HasFocus ? Vector2.Min(Vector2.Max(scroll, leastNeeded), mark.Position - room.Position) : Vector2.Zero;

        // Never further than shows the text's far end, and not at all along an axis on which it fits.
        Vector2 first = new Vector2(block.X + Layout.Lines[0].Indent(block.Width, Alignment), block.Y) - room.Position;
        // The limits start at the first line's indent, which is negative for centred text that
        // overflows: 140 wide in a room of 100 gives -20 to 20. Clamping only when there is spare
        // length keeps the lower limit below the upper.
        Vector2 spare = Layout.Size - room.Size;
        scroll.X = spare.X > 0 ? Math.Clamp(scroll.X, first.X, first.X + spare.X) : 0;
        scroll.Y = spare.Y > 0 && Layout.Lines.Length > 1 ? Math.Clamp(scroll.Y, first.Y, first.Y + spare.Y) : 0;
    }

    /// <summary>
    /// The caret stands at the left of the first cell at or after its index, so characters without
    /// a cell are skipped. With no such cell, as in an empty text, it stands at the end of the last
    /// line.
    /// </summary>
    private Rect CaretArea(Rect block)
    {
        foreach (TextLine line in Layout.Lines)
        {
            foreach (TextCell cell in Layout.Cells[line.Start..line.End])
            {
                if (cell.Offset >= caret)
                    return AreaOf(cell, line, block) with { Width = CaretWidth };
            }
        }

        TextLine last = Layout.Lines[^1];
        return new Rect(
            block.X + last.Indent(block.Width, Alignment) + last.Width,
            block.Y + last.Top,
            CaretWidth,
            last.Height
        );
    }

    private int IndexOnNextLine(int direction)
    {
        Rect mark = CaretArea(Block.Moved(-scroll));
        return IndexAt(mark.Center + new Vector2(0, direction * (mark.Height + LineGap)));
    }

    /// <summary>The place between characters that is nearest to a point in its own coordinates.</summary>
    private int IndexAt(Vector2 point)
    {
        Rect block = Block.Moved(-scroll);
        int row = 0;
        // The gap below a line counts as that line, and points above or below the text fall to the
        // first or last.
        while (row < Layout.Lines.Length - 1 && point.Y >= block.Y + Layout.Lines[row + 1].Top)
            row++;

        TextLine line = Layout.Lines[row];
        foreach (TextCell cell in Layout.Cells[line.Start..line.End])
        {
            if (point.X < AreaOf(cell, line, block).Center.X)
                return cell.Offset;
        }

        // Right of a line's cells, the index stays before its last one, as the index after it
        // would show on the next line: in "ab", break, "cd" it is 2, not 3. A line before the last
        // has at least one cell.
        return row == Layout.Lines.Length - 1 ? Text.Length : Layout.Cells[line.End - 1].Offset;
    }
}
