namespace Lanternfall.Harness;

/// <summary>What of a widget a player can see and press.</summary>
public static class ShownWidgets
{
    /// <summary>The buttons shown within a widget, itself included: none inside a hidden or see-through part.</summary>
    public static IEnumerable<Widget> ShownButtons(this Widget widget) =>
        widget.IsShown && widget.Alpha > 0
            ? ((widget as Container)?.Members.SelectMany(ShownButtons) ?? []).Concat(widget is Button ? [widget] : [])
            : [];
}
