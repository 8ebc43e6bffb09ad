namespace Lanternfall.Widgets;

// The header and footer that show when vertical content is pulled beyond its ends.
public sealed partial class Scroller
{
    /// <summary>The pull that counts where no header or footer gives its own height.</summary>
    private const float DefaultPull = 40;

    private float headerRoom;
    private float footerRoom;

    public Panel? Header { get; private set; }
    public Panel? Footer { get; private set; }

    /// <summary>Released after being pulled down by at least the header's height.</summary>
    public Signal PulledDown { get; }

    /// <summary>Released after being pulled up by at least the footer's height.</summary>
    public Signal PulledUp { get; }

    /// <summary>How far the content is pulled beyond its start (positive) or its end (negative).</summary>
    public float Pull => Math.Clamp(Offset[Axis], 0, MaxOffset[Axis]) - Offset[Axis];

    private bool IsPullable => PulledDown.HasListeners || PulledUp.HasListeners;

    /// <summary>Keeps this much room open for the header; 0 lets it go.</summary>
    public void HoldHeader(float height)
    {
        headerRoom = height;
        GlideToHeldPlace(height > 0 && Offset.Y <= 0 ? new Vector2(0, -height) : Offset);
    }

    /// <summary>Keeps this much room open for the footer; 0 lets it go.</summary>
    public void HoldFooter(float height)
    {
        footerRoom = height;
        GlideToHeldPlace(height > 0 && IsAtEnd ? MaxOffset + new Vector2(0, height) : Offset);
    }

    private static Panel CreateEndPiece(LayoutAttribute attribute) =>
        attribute.AsTemplate().Create() as Panel ?? throw attribute.Error("expected a template");

    private Vector2 WithinEnds(Vector2 offset) =>
        Vector2.Clamp(offset, new Vector2(0, -headerRoom), MaxOffset + new Vector2(0, footerRoom));

    private void GlideToHeldPlace(Vector2 place)
    {
        if (!isDragging)
        {
            GlideTo(WithinEnds(place));
        }
    }

    private void RaisePulls()
    {
        if (Pull >= (Header?.DesignSize.Y ?? DefaultPull))
        {
            PulledDown.Raise();
        }
        else if (-Pull >= (Footer?.DesignSize.Y ?? DefaultPull))
        {
            PulledUp.Raise();
        }
    }

    internal void DrawEndPieces(Painter painter)
    {
        float pull = Pull;
        if (pull != 0 && (pull > 0 ? Header : Footer) is { } piece)
        {
            piece.Width = owner.PlacedSize.X;
            piece.Y = pull > 0 ? pull - piece.Height : owner.PlacedSize.Y + pull;
            piece.UpdateLayout();
            piece.Draw(painter);
        }
    }
}
