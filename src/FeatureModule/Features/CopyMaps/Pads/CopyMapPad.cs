/*
 * Holds the copy-map tabs as sub-pads and keeps their red dots and contents current. Each opening
 * first ties menu dots to tabs, then has the tabs on display redo their own dots. The event
 * classes below find the open window through Active and pass the refresh on, so an event raised
 * while it is closed does nothing.
 */
namespace QKHF;

/// <summary>The copy-map window: a frame of tabs, which it shows and passes refreshes to.</summary>
public sealed partial class CopyMapPad : GUIPadBase
{
    public TabPad_CopyMapTest? tabPad_Test => GetSubPad<TabPad_CopyMapTest>();

    public TabPad_Onhook? tabPad_Onhook => GetSubPad<TabPad_Onhook>();

    public static CopyMapPad? Active => GUIManager.Instance?.GetActivePad("CopyMapPad") as CopyMapPad;

    private const int TeamCopiesMenu = 10411;
    private const int ChallengesMenu = 10421;
    private const int MagicTowerMenu = 10431;

    private bool _tabRedBound;

    public override void OnShow()
    {
        base.OnShow();
        BindTabRed();
        BindPetTowerRed();
        SetAllServiceRed();
    }

    /// <summary>Once: the dots of the challenges, the magic tower and the party copies light their tabs.</summary>
    private void BindTabRed()
    {
        // The flag stays false while the frame has no dots, so the next OnShow tries again; once
        // dots exist the binding runs a single time.
        if (_tabRedBound || Frame?.RedList is not { Count: > 0 } dots)
            return;
        _tabRedBound = true;
        // A dot belongs to a tab when its parent widget carries the tab's name, so renaming a tab
        // widget silently drops its pair here.
        foreach (
            var (menu, tab) in new[]
            {
                (ChallengesMenu, "TabPad_CopyMapTest"),
                (MagicTowerMenu, "TabPad_Tower"),
                (TeamCopiesMenu, "TabPad_TeamCopyMap"),
            }
        )
            if (dots.Find(dot => dot.Parent?.Name == tab) is { } dot)
                BindRed(menu, dot);
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        // A tab that is not showing is skipped, even if its sub-pad exists.
        if (tabPad_Test is { IsShowing: true } test)
            test.SetSubAllServiceRed();
        if (GetSubPad<TabPad_Tower>() is { IsShowing: true } tower)
            tower.SetSubAllServiceRed();
        if (GetSubPad<TabPad_TeamCopyMap>() is { IsShowing: true } teamCopies)
            teamCopies.SetSubAllServiceRed();
        if (GetSubPad<TabPad_CopyMapSingle>() is { IsShowing: true } singles)
            singles.SetSubAllServiceRed();
    }
}

/// <summary>
/// Unlike the red dots, these refreshes do not test IsShowing: a tab that exists is refreshed even
/// while hidden.
/// </summary>
[Event(EventNames.OnCopyMapRefresh)]
public sealed class CopyMapPad_OnCopyMapRefresh : AEvent
{
    public override void Run()
    {
        CopyMapPad.Active?.tabPad_Test?.Refresh();
        CopyMapPad.Active?.tabPad_Onhook?.Refresh();
        CopyMapPad.Active?.GetSubPad<TabPad_CopyMapSingle>()?.Refresh();
    }
}

[Event(EventNames.OnCopyMapExpInsRefresh)]
public sealed class CopyMapPad_OnCopyMapExpInsRefresh : AEvent
{
    public override void Run() => CopyMapPad.Active?.tabPad_Test?.ExpInsRefresh();
}
