/*
 * Runs the tab that holds four single-player battle pages and picks which one is in view through a
 * column of toggles. Awake builds and initialises the page components, then wires the toggles;
 * each showing of the tab selects the first visible toggle, calls that page's OnShow and then
 * refreshes it. The selected index of the toggle list is the shared state that the show, refresh
 * and tick methods branch on. The event classes at the end find the open tab through SingleTab and
 * forward to it, so an event raised while the tab cannot be found does nothing.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The tab of single modes: a column of toggles, each showing its page: the arena, the cross pinnacle, the
/// cross-server one on one and the hero duel.
/// </summary>
public sealed class TabPad_SinglePvpAll : GUIPadBase
{
    /// <summary>
    /// The toggle numbers are positions in the list and also the language keys of the titles, so
    /// renumbering one means changing its text key and its place in the view as well.
    /// </summary>
    public const int ArenaToggle = 0;
    public const int PinnacleToggle = 1;
    public const int OneOnOneToggle = 2;
    public const int HeroPkToggle = 3;
    /// <summary>
    /// Upper bound for both the list's count and the clamp in SetSelectTog; a further toggle also
    /// needs a branch in ShowSelected, Refresh and UpdateTab.
    /// </summary>
    private const int Toggles = 4;

    private SinglePvpPadViews.TabPadSinglePvpAll view = null!;

    public SinglePvpComponent singlePvpComponent { get; private set; } = null!;

    public CrossPvp1V1Component crossPvp1V1Component { get; private set; } = null!;

    public CrossPinnacleComponent crossPinnacleComponent { get; private set; } = null!;

    public CrossHeroPkComponent crossHeroPkComponent { get; private set; } = null!;

    public override void Awake()
    {
        base.Awake();
        view = new SinglePvpPadViews.TabPadSinglePvpAll(Content);
        singlePvpComponent = new SinglePvpComponent((Panel)view.SinglePvpComponent, this);
        singlePvpComponent.Init();
        crossPvp1V1Component = new CrossPvp1V1Component((Panel)view.CrossPvp1V1Component, this);
        crossPvp1V1Component.Init();
        crossPinnacleComponent = new CrossPinnacleComponent((Panel)view.CrossPinnacleComponent, this);
        crossPinnacleComponent.Init();
        crossHeroPkComponent = new CrossHeroPkComponent((Panel)view.CrossHeroPkComponent, this);
        crossHeroPkComponent.Init();
        view.LeftTog.Renderer = RenderToggle;
        view.LeftTog.Count = Toggles;
        // Wired last, because OnChangeTog calls straight into the page components, which are null
        // until the lines above have run.
        view.LeftTogCtl.Changed.Set(OnChangeTog);
    }

    private static void RenderToggle(int index, Widget cell)
    {
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        if (cell is Button button)
            button.Title = GameHelper.GetLanText("TabPad_SinglePvpAll", index.ToString(CultureInfo.InvariantCulture));
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        // A cell that is missing counts as hidden. With toggle 0 hidden and 1 visible this gives
        // 1; with none visible FirstOrDefault falls back to 0, the arena.
        var first = Enumerable
            .Range(0, view.LeftTog.Count)
            .FirstOrDefault(i => view.LeftTog.CellAt(i)?.Visible ?? false);
        SetSelectTog(first);
        Refresh();
    }

    /// <summary>
    /// Out-of-range requests are pulled to the nearest toggle: -1 becomes 0 and 7 becomes 3.
    /// ShowSelected is called directly, so the page's OnShow runs even when the requested toggle
    /// was already selected.
    /// </summary>
    public void SetSelectTog(int index)
    {
        view.LeftTog.SelectedIndex = Math.Clamp(index, 0, Toggles - 1);
        view.LeftTogCtl.Index = view.LeftTog.SelectedIndex;
        ShowSelected();
    }

    /// <summary>
    /// Read from the list each time rather than cached, so the branches below follow the current
    /// selection; a value outside 0 to 3 matches none of them and nothing happens.
    /// </summary>
    private int Selected => view.LeftTog.SelectedIndex;

    private void OnChangeTog() => ShowSelected();

    private void ShowSelected()
    {
        if (Selected == ArenaToggle)
            singlePvpComponent.OnShow();
        else if (Selected == OneOnOneToggle)
            crossPvp1V1Component.OnShow();
        else if (Selected == PinnacleToggle)
            crossPinnacleComponent.OnShow();
        else if (Selected == HeroPkToggle)
            crossHeroPkComponent.OnShow();
    }

    /// <summary>
    /// Only the page in view is refreshed; another page catches up through its OnShow when its
    /// toggle is chosen.
    /// </summary>
    public void Refresh()
    {
        if (Selected == ArenaToggle)
            singlePvpComponent.Refresh(0);
        else if (Selected == OneOnOneToggle)
            crossPvp1V1Component.Refresh();
        else if (Selected == PinnacleToggle)
            crossPinnacleComponent.Refresh();
        else if (Selected == HeroPkToggle)
            crossHeroPkComponent.Refresh();
    }

    /// <summary>
    /// Goes to the arena page whichever toggle is selected, and hands the code on unchanged, where
    /// the general Refresh passes 0.
    /// </summary>
    public void RefreshSinglePvp(int code) => singlePvpComponent.Refresh(code);

    public void RefreshBagInfo() => singlePvpComponent.RefreshPvpCount();

    /// <summary>
    /// Only the one on one and the hero duel react; with the arena or the pinnacle selected the
    /// call is dropped.
    /// </summary>
    public void RefreshRankList()
    {
        if (Selected == OneOnOneToggle)
            crossPvp1V1Component.RefreshRankList();
        else if (Selected == HeroPkToggle)
            crossHeroPkComponent.RefreshRankList();
    }

    public void RefreshBoxInfo()
    {
        if (Selected == OneOnOneToggle)
            crossPvp1V1Component.RefreshBoxInfo();
        else if (Selected == HeroPkToggle)
            crossHeroPkComponent.RefreshBoxInfo();
    }

    /// <summary>
    /// Unlike the rank list and the boxes, the counts are updated on both pages regardless of the
    /// selection, so a page out of view gets the new number too.
    /// </summary>
    public void RefreshPvpCount()
    {
        crossPvp1V1Component.RefreshPvpCount();
        crossHeroPkComponent.RefreshPvpCount();
    }

    public void RefreshLeveInfo() => crossPvp1V1Component.RefreshLeveInfo();

    public void StageRewardStateRefresh() => crossPvp1V1Component.StageRewardStateRefresh();

    /// <summary>The merit rewards' dot of one on one, after a claim in its season window.</summary>
    public void RefreshMeritRewardDot() => crossPvp1V1Component.RefreshRed();

    public void UpdateTab()
    {
        // A hidden tab skips the tick, so no page is updated until the tab shows again.
        if (!IsShowing)
            return;
        if (Selected == ArenaToggle)
            singlePvpComponent.UpdateTab();
        else if (Selected == OneOnOneToggle)
            crossPvp1V1Component.UpdateTab();
        else if (Selected == PinnacleToggle)
            crossPinnacleComponent.UpdateTab();
        else if (Selected == HeroPkToggle)
            crossHeroPkComponent.UpdateTab();
    }

    public void Dispose()
    {
        singlePvpComponent.Dispose();
        crossPinnacleComponent.Dispose();
        crossHeroPkComponent.Dispose();
    }

    public override void OnDestroy()
    {
        Dispose();
        base.OnDestroy();
    }
}

// The matched battles' refreshes of the single modes' tab, when the battles window is open.
internal static class SingleTab
{
    /// <summary>
    /// Null when the battles window is not showing or has no such sub pad; callers rely on this and
    /// use a null-conditional call.
    /// </summary>
    public static TabPad_SinglePvpAll? Open =>
        GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.GetSubPad("TabPad_SinglePvpAll") as TabPad_SinglePvpAll;
}

[Event(EventNames.OnPvp1V1RankListRefresh)]
public sealed class TabPad_CrossPvp1V1_OnPvp1V1RankListRefresh : AEvent
{
    public override void Run() => SingleTab.Open?.RefreshRankList();
}

[Event(EventNames.OnPvpBoxRewardRefresh)]
public sealed class TabPad_CrossPvp1V1_OnPvpBoxRewardRefresh : AEvent
{
    public override void Run() => SingleTab.Open?.RefreshBoxInfo();
}

[Event(EventNames.OnPvpStageRewardStateRefresh)]
public sealed class TabPad_CrossPvp1V1_OnPvpStageRewardStateRefresh : AEvent
{
    public override void Run() => SingleTab.Open?.StageRewardStateRefresh();
}

/// <summary>
/// The type carried by the event is not looked at: each run refreshes the dot of the one on one
/// page.
/// </summary>
[Event(EventNames.OnPvp1V1RankInfoPadRefresh)]
public sealed class TabPad_CrossPvp1V1_OnMeritRewardTaken : AEvent<int>
{
    public override void Run(int type) => SingleTab.Open?.RefreshMeritRewardDot();
}

[Event(EventNames.OnPvpRefreshLeveInfo)]
public sealed class TabPad_CrossPvp1V1_OnPvpRefreshLeveInfo : AEvent
{
    public override void Run() => SingleTab.Open?.RefreshLeveInfo();
}

[Event(EventNames.OnPvpRefreshPvpCount)]
public sealed class TabPad_CrossPvp1V1_OnPvpRefreshPvpCount : AEvent
{
    public override void Run() => SingleTab.Open?.RefreshPvpCount();
}

/// <summary>
/// Refreshes whichever page is selected, not the pinnacle page in particular.
/// </summary>
[Event(EventNames.OnCrossPinnacleRefresh)]
public sealed class OnTabPad_CrossPinnacleRefresh : AEvent
{
    public override void Run() => SingleTab.Open?.Refresh();
}
