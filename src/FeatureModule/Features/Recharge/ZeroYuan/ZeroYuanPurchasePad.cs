/*
 * Shows new-server activities in a two-tab window, with a column of toggles that stand for the
 * activity types of the current tab. SetLeftToggle fetches the groups for curTabPadIndex,
 * BuildToggles stores the first activity of each group on its toggle, and OnClickToggle hands that
 * activity or its type to the page of the tab. Both tab pages may be null, so calls to them are
 * conditional. Two event handlers act on the window while it shows: one disposes its pages when
 * the map scene is left, the other refreshes the tabs and a button for the id it receives.
 */
namespace QKHF;

/// <summary>
/// The zero-price purchase: the new server's offers bought once with diamonds whose price comes back after some days
/// (tab 0), and its other popularity offers (tab 1), a toggle for each offer type on the left.
/// </summary>
public sealed class ZeroYuanPurchasePad : OpeningWeekPad
{
    private const int ZeroYuanTab = 0;
    private const int PopularityTab = 1;

    private ZeroYuanPurchasePadView view = null!;
    /// <summary>
    /// The type of the first visible toggle with a category above 0, or -1 if there is none. The
    /// tab pages are told whether the clicked type is this one.
    /// </summary>
    private int firstType = -1;
    private readonly string _lockCPath = "lockC";

    public TabPad_PopularityPad? TabPadPopularityPad { get; set; }
    public TabPad_ZeroYuanPad? TabPadZeroYuanPad { get; set; }

    private static NewServerData Data => GameDataManager.NewServerData;

    public override void Awake()
    {
        base.Awake();
        view = new ZeroYuanPurchasePadView(Content);
    }

    public override void OnShow()
    {
        base.OnShow();
        SetLeftToggle();
        RefreshFullMainFrame(true);
        SetAllServiceRed();
    }

    public override void UpdateLF()
    {
        base.UpdateLF();
        // Only the page of the current tab has its activity time updated.
        if (curTabPadIndex == PopularityTab)
            TabPadPopularityPad?.SetActivityTime();
        else
            TabPadZeroYuanPad?.SetActivityTime();
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        TabPadPopularityPad?.SetRed(RedData());
        SetLeftToggleRed();
    }

    public void SetData() => SetLeftToggle();

    /// <summary>
    /// Disposes the two tab pages, not the window. OnClickToggle calls it on each switch to an open
    /// offer, so code added here runs then too, not just at the end of the window's life.
    /// </summary>
    public override void Dispose()
    {
        TabPadPopularityPad?.Dispose();
        TabPadZeroYuanPad?.Dispose();
    }

    public bool IsZeroYuanPurchase() => curTabPadIndex == ZeroYuanTab;

    public void SetZeroRed()
    {
        // The list pattern covers a missing frame, a missing list and an empty one; only the first
        // dot is hidden.
        if (Frame?.RedList is [var first, ..])
            first.Visible = false;
    }

    /// <summary>The offers of the tab as toggles, their dots, and the default choice.</summary>
    public override void SetLeftToggle()
    {
        Dictionary<int, List<NewServerData.NewServerActivity>> groups;
        if (curTabPadIndex == PopularityTab)
        {
            // Data is shared through GameDataManager, so padType is left at the kind of the tab
            // built last.
            Data.padType = NewServerData.PopularKind;
            groups = Data.GetOtherPopularData();
            TabPadPopularityPad?.SetRed(RedData());
        }
        else
        {
            Data.padType = NewServerData.ZeroYuanKind;
            groups = Data.GetZreoYuanPurchaseData();
        }

        if (groups.Count > 0)
            BuildToggles(groups);
        SetLeftToggleRed();
        ClickDefault();
    }

    private void BuildToggles(Dictionary<int, List<NewServerData.NewServerActivity>> groups)
    {
        firstType = -1;
        ResetToggles(view.LeftToggle, groups.Count);
        var i = 0;
        foreach (var (type, group) in groups)
        {
            // One toggle stands for a whole group, through its first activity. The loop ends when
            // the toggles run out or a group has no activity, and later groups then get no toggle.
            if (i >= leftToggleList.Count || group.FirstOrDefault() is not { } activity)
                break;
            var toggle = leftToggleList[i++];
            toggle.Name = $"{type}";
            toggle.Data = activity;
            toggle.Clicked.Set(() => OnClickToggle(toggle));
            var lockC = toggle.Controller(_lockCPath)!;
            // The category decides whether an offer is open. Above 0, lockC becomes 1 and the
            // title is the type's name; otherwise lockC is 0 and the title gives the opening day.
            // OnClickToggle reads lockC to tell the two apart.
            if (activity.Config.CATEGORY > 0)
            {
                toggle.Visible = activity.IsShow(0);
                // Hidden types are passed over: if type 4 is hidden and types 7 and 9 are visible,
                // in that order, firstType becomes 7.
                if (toggle.Visible && firstType == -1)
                    firstType = type;
                lockC.Index = 1;
                toggle.Title = GameHelper.GetLanText("NewServerPad", $"togname{type}");
            }
            else
            {
                lockC.Index = 0;
                toggle.Title = string.Format(
                    GameHelper.GetLanText("NewServerPad", "xDayOpen"),
                    activity.Config.OPEN_DAY
                );
            }
        }
    }

    private void SetLeftToggleRed()
    {
        // The zero-price tab gets no dots here, and neither does a popularity tab without entries
        // for its menu.
        if (
            curTabPadIndex != PopularityTab
            || RedData()?.GetValueOrDefault(NewServerSystem.PopularityMenu) is not { } entries
        )
            return;
        LightFirstToggle(entries);
    }

    private void OnClickToggle(Button toggle)
    {
        if (toggle.Data is not NewServerData.NewServerActivity activity)
            return;
        // A missing controller counts as locked too. The toggle is deselected so that a refused
        // click does not leave it looking chosen, and the page on show stays.
        if (toggle.Controller(_lockCPath)?.Index != 1)
        {
            toggle.Selected = false;
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText("NewServerPad", "notopentip"), activity.Config.OPEN_DAY)
            );
            return;
        }

        // Selection is made exclusive by hand: the clicked toggle is on and the others are off.
        foreach (var other in leftToggleList)
            other.Selected = other == toggle;
        // The old content must go before the update below; disposing afterwards would tear down
        // what had just been filled.
        Dispose();
        var type = activity.Config.TYPE;
        if (curTabPadIndex == PopularityTab)
            TabPadPopularityPad?.UpdatePopularInfo(type, type == firstType);
        else
            TabPadZeroYuanPad?.UpdatePopularInfo(activity, type == firstType);
    }

    /// <summary>Hides the tabs with nothing open, and closes the pad when no tab is left.</summary>
    public void RefreshFullMainFrame(bool isOnShow) =>
        RefreshTabs(
            isOnShow,
            PopularityTab + 1,
            tab => Data.GetActivityIsOpen(tab == PopularityTab ? NewServerData.PopularKind : NewServerData.ZeroYuanKind)
        );
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class ZeroYuanPurchasePad_Common_OnQuitMapScene : AEvent
{
    /// <summary>
    /// Does nothing when the window is not showing.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetShowingPad<ZeroYuanPurchasePad>()?.Dispose();
}

[Event(EventNames.NewServerPad_RefreshPopuBtnStatus)]
public sealed class ZeroYuanPurchasePad_RefreshPopuBtnStatus : AEvent<int>
{
    public override void Run(int id)
    {
        if (GUIManager.Instance.GetShowingPad<ZeroYuanPurchasePad>() is not { } pad)
            return;
        // The bought offer's button is greyed on the tab it was bought on; when its tab went with it, the tab shown
        // now has just been filled with its own offer's state, which this purchase does not touch.
        var boughtOnZeroYuan = pad.IsZeroYuanPurchase();
        pad.RefreshFullMainFrame(false);
        if (pad.IsZeroYuanPurchase() != boughtOnZeroYuan)
            return;
        if (boughtOnZeroYuan)
            pad.GetSubPad<TabPad_ZeroYuanPad>()?.RefreshBtnStatus(id);
        else
            pad.GetSubPad<TabPad_PopularityPad>()?.RefreshBtnStatus(id);
    }
}
