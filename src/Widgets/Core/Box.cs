namespace Lanternfall.Widgets;

/// <summary>
/// Places widgets without owning them: its members stay direct children of the panel. An unnamed box is invisible
/// to look-up; a named one is a group that shows, fades and moves its members together.
/// </summary>
[WidgetKind("row")]
[WidgetKind("column")]
[WidgetKind("stack")]
[WidgetKind("grid")]
[WidgetKind("wrap")]
[WidgetKind("ring")]
public sealed class Box : Container
{
    private protected override void OnMembersChanged() => TellHostMembersChanged();
}
