namespace Lanternfall.Widgets;

/// <summary>A widget that places and draws other widgets: a <see cref="Box"/> or a <see cref="Panel"/>.</summary>
public abstract partial class Container : Widget
{
    private readonly List<Widget> members = [];

    /// <summary>What it places directly, in drawing order, unnamed boxes included.</summary>
    public IReadOnlyList<Widget> Members => members;

    /// <summary>Hides what its members draw outside its rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>A member whose shape cuts the others instead of being drawn.</summary>
    public Widget? Mask { get; set; }

    /// <summary>True shows the others outside the mask instead of inside it.</summary>
    public bool MaskIsHole { get; set; }

    /// <summary>Its scrolling, or null when it does not scroll.</summary>
    public Scroller? Scroller { get; protected set; }

    internal Vector2 ScrollOffset => Scroller?.Offset ?? Vector2.Zero;

    protected override bool CatchesPointer => Scroller is { CanScroll: true } || base.CatchesPointer;

    private bool IsClipped => Clips || Scroller is { Clips: true };

    /// <summary>Adds a member, taking it from its former host; the index is kept within its sorting order.</summary>
    /// <summary>Makes room for as many more members, so that building a large layout does not grow the list.</summary>
    internal void ReserveMembers(int count) => members.EnsureCapacity(members.Count + count);

    public void AddMember(Widget member, int index = int.MaxValue)
    {
        if (member.Holds(this))
        {
            throw new InvalidOperationException($"{member} cannot be put inside itself.");
        }

        if (member.Host == this)
        {
            MoveMember(member, index);
            return;
        }

        member.Host?.Detach(member);
        member.Host = this;
        Insert(member, index);
        member.FollowHostStage();
    }

    public void RemoveMember(Widget member)
    {
        if (member.Host == this)
        {
            Detach(member);
            member.InvalidateArrangement();
            member.FollowHostStage();
        }
    }

    internal int IndexOfMember(Widget member) => members.IndexOf(member);

    /// <summary>The member that is or holds a widget, or null.</summary>
    internal Widget? MemberHolding(Widget? widget)
    {
        while (widget is not null && widget.Host != this)
        {
            widget = widget.Host;
        }

        return widget;
    }

    internal void MoveMember(Widget member, int index)
    {
        members.Remove(member);
        Insert(member, index);
    }

    internal override void FollowHostStage()
    {
        base.FollowHostStage();
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].Stage != Stage)
            {
                int count = members.Count;
                members[i].FollowHostStage();
                if (members.Count != count)
                {
                    // A listener has added or removed members; those already told are passed over.
                    i = -1;
                }
            }
        }
    }

    internal override Widget? HitTestLocal(Vector2 point)
    {
        if ((IsClipped && !Covers(point)) || !PassesMask(point + ScrollOffset))
        {
            return null;
        }

        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (members[i] != Mask && members[i].HitTest(point + ScrollOffset) is { } hit)
            {
                return hit;
            }
        }

        return base.HitTestLocal(point);
    }

    private protected override void CollectMembersSolidAreas(List<Rect> into, Rect clip)
    {
        if (IsClipped)
        {
            clip = clip.Intersect(StageBounds);
        }

        foreach (Widget member in members)
        {
            if (member != Mask)
            {
                member.CollectSolidAreas(into, clip);
            }
        }
    }

    protected override void DrawContent(Painter painter)
    {
        bool clipped = IsClipped;
        if (clipped)
        {
            painter.PushClip(new Rect(0, 0, PlacedSize.X, PlacedSize.Y));
        }

        Matrix3x2 unscrolled = painter.Transform;
        painter.Transform = Matrix3x2.CreateTranslation(-ScrollOffset) * unscrolled;
        DrawMembers(painter);
        painter.Transform = unscrolled;
        Scroller?.DrawEndPieces(painter);
        if (clipped)
        {
            painter.PopClip();
        }

        Scroller?.DrawBar(painter);
    }

    protected override void OnEvent(UiEvent happened) => Scroller?.OnEvent(happened);

    protected override void OnLeftStage(Stage stage) => Scroller?.Rest();

    protected override void OnDisposed()
    {
        while (members.Count > 0)
        {
            Widget last = members[^1];
            RemoveMember(last);
            last.Dispose();
        }
    }

    /// <summary>Runs after a member has been added, moved or removed, here or in a box below.</summary>
    private protected abstract void OnMembersChanged();

    private protected void TellHostMembersChanged() => Host?.OnMembersChanged();

    private void DrawMembers(Painter painter)
    {
        Widget? mask = Mask;
        if (mask is not null)
        {
            painter.PushMask(mask, MaskIsHole);
        }

        for (int i = 0; i < members.Count; i++)
        {
            if (members[i] != mask && Scroller?.IsOutOfView(members[i]) != true)
            {
                members[i].Draw(painter);
            }
        }

        if (mask is not null)
        {
            painter.PopMask();
        }
    }

    private bool PassesMask(Vector2 point) =>
        Mask is null
        || !Matrix3x2.Invert(Mask.LocalTransform, out Matrix3x2 inverse)
        || Mask.Covers(Vector2.Transform(point, inverse)) != MaskIsHole;

    private void Insert(Widget member, int index)
    {
        index = Math.Clamp(index, 0, members.Count);
        while (index > 0 && members[index - 1].SortingOrder > member.SortingOrder)
        {
            index--;
        }

        while (index < members.Count && members[index].SortingOrder < member.SortingOrder)
        {
            index++;
        }

        members.Insert(index, member);
        InvalidateLayout();
        OnMembersChanged();
    }

    private void Detach(Widget member)
    {
        members.RemoveAt(members.LastIndexOf(member));
        member.Host = null;
        if (Mask == member)
        {
            Mask = null;
        }

        InvalidateLayout();
        OnMembersChanged();
    }
}
