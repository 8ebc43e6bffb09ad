namespace Lanternfall.Widgets;

/// <summary>Where a pop-up goes in relation to its target.</summary>
public enum PopupSide
{
    /// <summary>Below the target, or above it when there is no room, or else beside it.</summary>
    Auto,
    Below,
    Above,

    /// <summary>Right of the target, or left of it when there is no room.</summary>
    Beside,
}

public sealed partial class Stage
{
    private const float PopupGap = 4;
    private const float EdgeMargin = 8;

    private readonly List<Widget> popups = [];

    /// <summary>What the pointer lands on behind a modal window.</summary>
    private readonly Widget shade;

    public bool HasPopup => popups.Count > 0;

    /// <summary>The topmost shown modal window, or null.</summary>
    public Window? ModalWindow
    {
        get
        {
            for (int i = Members.Count - 1; i >= 0; i--)
            {
                if (Members[i] is Window { Modal: true, IsShown: true } window)
                {
                    return window;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// Shows a widget until the player presses something beneath it; then it leaves the stage. With a target it is
    /// placed next to that, and otherwise it stays where it is.
    /// </summary>
    public void ShowPopup(Widget popup, Widget? target = null, PopupSide side = PopupSide.Auto)
    {
        if (target is not null)
        {
            popup.SortingOrder = Math.Max(popup.SortingOrder, MemberHolding(target)?.SortingOrder ?? 0);
        }

        popups.Remove(popup);
        popups.Add(popup);
        AddChild(popup);
        if (target is not null)
        {
            popup.Position = PopupPosition(popup, target, side);
        }
    }

    /// <summary>Dismisses a pop-up and those opened after it; without one, all of them.</summary>
    public void HidePopup(Widget? popup = null)
    {
        int first = popup is null ? 0 : popups.IndexOf(popup);
        if (first >= 0)
        {
            Dismiss(popups[first..]);
        }
    }

    /// <summary>The top left corner for a pop-up next to a target, or at the pointer, kept on the stage.</summary>
    public Vector2 PopupPosition(Widget popup, Widget? target, PopupSide side = PopupSide.Auto)
    {
        Rect near = (target?.StageBounds ?? new Rect(PointerPosition, Vector2.Zero)).Grown(PopupGap);
        Vector2 size = popup.Size;
        // A side fits where the pop-up also keeps off the window's edge there: pushed off it, it would lie over its
        // target.
        if (side == PopupSide.Auto)
        {
            side =
                near.Bottom + size.Y <= Height - EdgeMargin ? PopupSide.Below
                : near.Top - size.Y >= EdgeMargin ? PopupSide.Above
                : PopupSide.Beside;
        }

        Vector2 corner = side switch
        {
            PopupSide.Below => new(near.Left + PopupGap, near.Bottom),
            PopupSide.Above => new(near.Left + PopupGap, near.Top - size.Y),
            _ => new(near.Right + size.X <= Width - EdgeMargin ? near.Right : near.Left - size.X, near.Top + PopupGap),
        };
        // It keeps off the window's edges, where it has the room.
        Vector2 far = Vector2.Max(Vector2.Zero, Size - size - new Vector2(EdgeMargin));
        return Vector2.Round(Vector2.Clamp(corner, Vector2.Min(new Vector2(EdgeMargin), far), far));
    }

    internal override Widget? HitTestLocal(Vector2 point)
    {
        Widget? hit = base.HitTestLocal(point);
        if (ModalWindow is { } modal && LayerOf(hit) < IndexOfMember(modal))
        {
            return shade;
        }

        return hit == this ? null : hit;
    }

    private static void Dismiss(List<Widget> dismissed)
    {
        for (int i = dismissed.Count - 1; i >= 0; i--)
        {
            dismissed[i].RemoveFromParent();
        }
    }

    private void DismissPopupsAbove(Widget pressed)
    {
        int layer = pressed == shade && ModalWindow is { } modal ? IndexOfMember(modal) - 1 : LayerOf(pressed);
        Dismiss(popups.FindAll(popup => IndexOfMember(popup) > layer));
    }

    private int LayerOf(Widget? widget) => MemberHolding(widget) is { } member ? IndexOfMember(member) : -1;
}
