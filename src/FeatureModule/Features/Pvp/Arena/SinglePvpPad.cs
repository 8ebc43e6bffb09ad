/*
 * Hosts the versus window, where the uiType controller decides what is on top: the tabs or one of
 * the overlay pages. Pages are opened through SetUiType, whose index change leads to
 * OnChangedUiType, and that shows and prepares the matching component. Server news comes in
 * through the event classes at the end, one of which refreshes the overlay in view and another the
 * single arena's tab. UpdateLF passes the frame tick on to the tabs and to two of the overlays.
 */
namespace QKHF;

/// <summary>
/// The player-versus-player window: its tab pages, and the arena's overlay pages (the fight log, the daily rank
/// rewards and the point rewards) over them.
/// </summary>
public sealed class SinglePvpPad : GUIPadBase
{
    /// <summary>
    /// These values are the page indexes of the uiType controller, so they must agree with the
    /// order of its pages.
    /// </summary>
    public const int TabsPage = 0;
    public const int LogPage = 1;
    public const int RankRewardPage = 2;
    public const int HelpPage = 3;
    public const int ManyLogPage = 4;
    public const int PointRewardPage = 5;

    private Controller uiType = null!;
    /// <summary>
    /// Set once the dots are bound, so showing the window again does not bind them twice.
    /// </summary>
    private bool boundRed;

    /// <summary>
    /// The tab pads are null until OnShow has fetched them, hence the null-tolerant casts where
    /// they are used.
    /// </summary>
    public GUIPadBase? SinglePvpAll { get; private set; }
    public GUIPadBase? TeamPvpAll { get; private set; }
    public GUIPadBase? ClanPvpAll { get; private set; }
    public SinglePvpLogComponent logComponent { get; private set; } = null!;
    public SinglePvpRewardComponent rewardComponent { get; private set; } = null!;
    public HelpNotesComponent helpNotesComponent { get; private set; } = null!;
    public ManyPeopleLogComponent manyPeopleLogComponent { get; private set; } = null!;

    /// <summary>The matched mode whose help or log is shown; 0 for the single arena.</summary>
    public int actType { get; set; }

    public override void Awake()
    {
        base.Awake();
        var view = new SinglePvpPadView(Content);
        logComponent = new SinglePvpLogComponent((Panel)view.LogComponent, this);
        rewardComponent = new SinglePvpRewardComponent((Panel)view.RewardComponent, this);
        helpNotesComponent = new HelpNotesComponent((Panel)view.HelpNotesComponent, this);
        manyPeopleLogComponent = new ManyPeopleLogComponent((Panel)view.ManyPeopleLogComponent, this);
        logComponent.Init();
        rewardComponent.Init();
        helpNotesComponent.Init();
        manyPeopleLogComponent.Init();
        uiType = view.UiType;
        // Added last, so that a page change cannot reach a component before its Init has run.
        uiType.Changed.Add(OnChangedUiType);
    }

    public override void OnShow()
    {
        base.OnShow();
        // Returns to the tabs, so the window does not reopen on the overlay it was left on.
        uiType.Index = TabsPage;
        SinglePvpAll = GetSubPad("TabPad_SinglePvpAll");
        TeamPvpAll = GetSubPad("TabPad_TeamPvpAll");
        ClanPvpAll = GetSubPad("TabPad_ClanPvpAll");
        BindDots();
        SetAllServiceRed();
    }

    private void BindDots()
    {
        // Without a frame the flag stays false, and the next OnShow tries again.
        if (boundRed || Frame is not { } frame)
            return;
        boundRed = true;
        (int[] Menus, int Dot)[] dots = [([11011, 11021, 17101, 11031], 0), ([11041, 11051], 1), ([17201], 2)];
        // Several menu ids share one dot: the first group of four drives dot 0, the next two ids
        // dot 1 and the last id dot 2. A dot missing from the frame is skipped with its menus.
        foreach (var (menus, dot) in dots)
        {
            if (frame.RedList.ElementAtOrDefault(dot) is not { } red)
                continue;
            foreach (var menu in menus)
                BindRed(menu, red);
        }
    }

    public void SetUiType(int type, int page)
    {
        // Must be set before the index, because the index change runs OnChangedUiType, which hands
        // actType to the help page.
        actType = type;
        uiType.Index = page;
    }

    private void OnChangedUiType()
    {
        // The tabs page has no case, as going back to it needs no preparation. The two reward
        // pages share one component, and SetRankType picks which of its halves is seen.
        switch (uiType.Index)
        {
            case LogPage:
                logComponent.OnShow();
                break;
            case RankRewardPage:
                rewardComponent.OnShow();
                rewardComponent.SetRankType(0);
                break;
            case PointRewardPage:
                rewardComponent.OnShow();
                rewardComponent.SetRankType(1);
                break;
            case HelpPage:
                helpNotesComponent.OnShow();
                helpNotesComponent.SetType(actType);
                break;
            case ManyLogPage:
                manyPeopleLogComponent.OnShow();
                break;
        }
    }

    public void Refresh(int code)
    {
        // The log redraws for code 3 alone, whereas the reward pages and the other log redraw
        // whatever the code. With the tabs on top nothing happens here.
        switch (uiType.Index)
        {
            case LogPage when code == 3:
                logComponent.Refresh();
                break;
            case RankRewardPage or PointRewardPage:
                rewardComponent.Refresh();
                break;
            case ManyLogPage:
                manyPeopleLogComponent.Refresh();
                break;
        }
    }

    /// <summary>
    /// The tabs are ticked whichever page is on top, so a countdown in a tab goes on beneath an
    /// overlay.
    /// </summary>
    public override void UpdateLF()
    {
        base.UpdateLF();
        (SinglePvpAll as TabPad_SinglePvpAll)?.UpdateTab();
        (TeamPvpAll as TabPad_TeamPvpAll)?.UpdateTab();
        (ClanPvpAll as TabPad_ClanPvpAll)?.UpdateTab();
        if (uiType.Index == RankRewardPage)
            rewardComponent.OnUpdate();
        else if (uiType.Index == LogPage)
            logComponent.OnUpdate();
    }

    public override void OnHide()
    {
        base.OnHide();
        (SinglePvpAll as TabPad_SinglePvpAll)?.Dispose();
        (ClanPvpAll as TabPad_ClanPvpAll)?.Dispose();
    }
}

/// <summary>
/// Two handlers listen to this event with the same code: this one serves the overlay in view, the
/// next one the single arena's tab.
/// </summary>
[Event(EventNames.OnSinglePvpPadRefresh)]
public sealed class OnSinglePvpPadRefresh : AEvent<int>
{
    public override void Run(int code) => GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.Refresh(code);
}

[Event(EventNames.OnSinglePvpPadRefresh)]
public sealed class OnTabPad_SinglePvpRefresh : AEvent<int>
{
    public override void Run(int code) =>
        (GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.SinglePvpAll as TabPad_SinglePvpAll)?.RefreshSinglePvp(
            code
        );
}

/// <summary>
/// Looks for the active pad rather than the showing one, unlike the refresh handlers, and asks it
/// for the tab directly, so it does not depend on OnShow having filled SinglePvpAll.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class SinglePvpPad_Dispose : AEvent
{
    public override void Run() =>
        (
            GUIManager.Instance.GetActivePad<SinglePvpPad>()?.GetSubPad("TabPad_SinglePvpAll") as TabPad_SinglePvpAll
        )?.Dispose();
}

/// <summary>
/// Tickets are bag items, so a change in the bag can change the number of challenges on the tab.
/// </summary>
[Event(EventNames.Common_OnBagPackChange)]
public sealed class SinglePvpPad_OnBagPackChange : AEvent
{
    public override void Run() =>
        (
            GUIManager.Instance.GetShowingPad<SinglePvpPad>()?.GetSubPad("TabPad_SinglePvpAll") as TabPad_SinglePvpAll
        )?.RefreshBagInfo();
}
