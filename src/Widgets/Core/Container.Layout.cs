namespace Lanternfall.Widgets;

public abstract partial class Container
{
    /// <summary>How it places its members. Use <c>list.Arrangement = list.Arrangement with { … }</c>.</summary>
    public Arrangement Arrangement
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    } = Arrangement.Default;

    protected override Vector2 MeasureContent(float maxWidth) =>
        FlowLayout.Measure(members, Arrangement, Scroller is { Horizontal: true } ? float.PositiveInfinity : maxWidth);

    protected override void ArrangeContent()
    {
        Rect area = ContentArea;
        var room = new Vector2(area.Width, area.Height);
        if (Scroller is not null)
        {
            room = RoomToScrollIn(room);
        }

        FlowLayout.Arrange(members, Arrangement, new Vector2(area.X, area.Y), room);
        Scroller?.SetContentSize(MembersExtent());
    }

    /// <summary>
    /// The arrangement with an attribute applied. A layout built again applies the same attributes to the same
    /// arrangements, so the copy that an attribute made last serves again; arrangements do not change.
    /// </summary>
    private Arrangement? ArrangedBy(LayoutAttribute attribute)
    {
        if (attribute.LastArrangement is var (before, after) && before == Arrangement)
        {
            return after;
        }

        if (Arrangement.With(attribute) is not { } arrangement)
        {
            return null;
        }

        attribute.LastArrangement = (Arrangement, arrangement);
        return arrangement;
    }

    protected override bool ReadAttribute(LayoutAttribute attribute)
    {
        if (ArrangedBy(attribute) is { } arrangement)
        {
            Arrangement = arrangement;
            return true;
        }

        switch (attribute.Name)
        {
            case "clip":
                Clips = attribute.AsBool();
                return true;
            case "mask" or "hole":
                Mask =
                    members.Find(member => member.Name == attribute.Value) ?? throw attribute.Error("no such member");
                MaskIsHole = attribute.Name == "hole";
                return true;
            case "scroll":
                (Scroller ??= new Scroller(this)).Axes = attribute.AsEnum<ScrollAxes>();
                return true;
            default:
                return Scroller?.ReadAttribute(attribute) == true || base.ReadAttribute(attribute);
        }
    }

    /// <summary>How far right and down its shown members reach, with the padding beyond them.</summary>
    internal Vector2 MembersExtent()
    {
        Vector2 extent = Vector2.Zero;
        foreach (Widget member in members)
        {
            if (member.IsShown && !member.Placement.Floats)
            {
                extent = Vector2.Max(extent, member.Corner + member.PlacedSize + member.Placement.Margin.Far);
            }
        }

        return extent + Padding.Far;
    }

    /// <summary>Along an axis that scrolls, the members get as much room as they ask for.</summary>
    private Vector2 RoomToScrollIn(Vector2 room)
    {
        Vector2 natural = MeasureContent(room.X);
        return new Vector2(
            Scroller!.Horizontal ? Math.Max(room.X, natural.X) : room.X,
            Scroller.Vertical ? Math.Max(room.Y, natural.Y) : room.Y
        );
    }
}
