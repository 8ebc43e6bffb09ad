/*
 * Runs the tab of guild battle pages, switching between the cross-server bosses and the clan
 * battle. Awake builds both components, puts them in an array whose order is the toggle order,
 * initialises them and then wires the toggles. Selecting a toggle calls OnShow on the page at that
 * index, and Refresh goes to the same page. The event classes at the end reach the open tab
 * through ClanTab; all but the boss refresh go directly to the clan battle page, whichever page is
 * in view.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The tab of guild modes: a column of toggles, each showing its page: the cross-server bosses and the clan battle.</summary>
public sealed class TabPad_ClanPvpAll : GUIPadBase
{
    private SinglePvpPadViews.TabPadClanPvpAll view = null!;

    public CrossBossComponent crossBossComponent { get; private set; } = null!;

    public CrossClanPvpComponent crossClanPvpComponent { get; private set; } = null!;

    /// <summary>The pages by toggle.</summary>
    private UIComponentBase[] pages = [];

    public override void Awake()
    {
        base.Awake();
        view = new SinglePvpPadViews.TabPadClanPvpAll(Content);
        crossBossComponent = new CrossBossComponent((Panel)view.CrossBossComponent, this);
        crossClanPvpComponent = new CrossClanPvpComponent((Panel)view.CrossClanPvpComponent, this);
        // The position here decides which toggle opens the page, and the same number is the
        // language key of its title, so reordering changes both.
        pages = [crossBossComponent, crossClanPvpComponent];
        foreach (var page in pages)
            page.Init();
        view.LeftTog.Renderer = RenderToggle;
        view.LeftTog.Count = pages.Length;
        view.LeftTogCtl.Changed.Set(OnChangeTog);
    }

    private static void RenderToggle(int index, Widget cell)
    {
        var name = index.ToString(CultureInfo.InvariantCulture);
        cell.Name = name;
        if (cell is Button button)
            button.Title = GameHelper.GetLanText("TabPad_ClanPvpAll", name);
    }

    /// <summary>
    /// A cell that does not exist counts as hidden.
    /// </summary>
    private bool IsToggleShown(int index) => view.LeftTog.CellAt(index)?.Visible ?? false;

    /// <summary>The first toggle that shows is chosen anew at every showing.</summary>
    public override void OnSubShow()
    {
        base.OnSubShow();
        // When no toggle is visible FirstOrDefault yields 0, so the boss page is chosen.
        SetSelectTog(Enumerable.Range(0, pages.Length).FirstOrDefault(IsToggleShown));
        Refresh();
    }

    /// <summary>
    /// Clamped to the pages there are: with two, 5 becomes 1 and -1 becomes 0. The page's OnShow is
    /// called even if the selection did not change.
    /// </summary>
    public void SetSelectTog(int index)
    {
        view.LeftTog.SelectedIndex = Math.Clamp(index, 0, pages.Length - 1);
        view.LeftTogCtl.Index = view.LeftTog.SelectedIndex;
        OnChangeTog();
    }

    /// <summary>
    /// A list with nothing selected (-1) falls back to the first page. Needs Awake to have run:
    /// with the array still empty the upper bound is -1 and Math.Clamp throws.
    /// </summary>
    private UIComponentBase Page => pages[Math.Clamp(view.LeftTog.SelectedIndex, 0, pages.Length - 1)];

    private void OnChangeTog() => Page.OnShow();

    public void Refresh() => Page.Refresh();

    public void RefreshRankList() => crossClanPvpComponent.RefreshRankList();

    public void PosRewardRefresh() => crossClanPvpComponent.PosRewardRefresh();

    public void PvpClanCityOwnerRefresh() => crossClanPvpComponent.PvpClanCityOwnerRefresh();

    /// <summary>The host's tick of every second, passed to the page in view.</summary>
    public void UpdateTab()
    {
        if (!IsShowing)
            return;
        // UpdateTab is called on the concrete types, so a third page would land in the else branch
        // and tick the clan battle instead; it needs a branch of its own.
        if (Page == crossBossComponent)
            crossBossComponent.UpdateTab();
        else
            crossClanPvpComponent.UpdateTab();
    }

    public void Dispose()
    {
        crossBossComponent.Dispose();
        crossClanPvpComponent.Dispose();
    }

    public override void OnDestroy()
    {
        // The pages are disposed before the base tears down the pad; the clan page lets go of its
        // figure model there.
        Dispose();
        base.OnDestroy();
    }
}

// The refreshes of the guild modes' tab, when the battles window is open.
internal static class ClanTab
{
    public static TabPad_ClanPvpAll? Open =>
        GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.GetSubPad("TabPad_ClanPvpAll") as TabPad_ClanPvpAll;
}

/// <summary>
/// Refreshes the page in view, which may be the clan battle rather than the bosses.
/// </summary>
[Event(EventNames.OnCrossBossRefresh)]
public sealed class OnTabPad_CrossBossRefresh : AEvent
{
    public override void Run() => ClanTab.Open?.Refresh();
}

[Event(EventNames.OnClanRankListRefresh)]
public sealed class TabPad_CrossClanPvp_OnClanRankListRefresh : AEvent
{
    public override void Run() => ClanTab.Open?.crossClanPvpComponent.RefreshRankList();
}

[Event(EventNames.OnPvpClanCityOwnerRefresh)]
public sealed class TabPad_CrossClanPvp_OnPvpClanCityOwnerRefresh : AEvent
{
    public override void Run() => ClanTab.Open?.crossClanPvpComponent.PvpClanCityOwnerRefresh();
}

[Event(EventNames.OnPvpClanPosRewardRefresh)]
public sealed class TabPad_CrossClanPvp_OnPvpClanPosRewardRefresh : AEvent
{
    public override void Run() => ClanTab.Open?.crossClanPvpComponent.PosRewardRefresh();
}

/// <summary>
/// Rebuilds the reward lists and swaps the join and enter buttons according to whether the player
/// has a guild now.
/// </summary>
[Event(EventNames.OnClanPad_Refresh)]
public sealed class TabPad_CrossClanPvp_OnClanPad_Refresh : AEvent
{
    public override void Run() => ClanTab.Open?.crossClanPvpComponent.SetInitData();
}
