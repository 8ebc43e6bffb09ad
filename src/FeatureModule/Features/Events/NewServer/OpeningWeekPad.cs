namespace QKHF;

/// <summary>
/// What the opening week's two pads share: a frame whose tab change rebuilds the toggles on the left, the toggles with
/// their dots, the default choice, and on hiding the release of the figures and the check of their apps.
/// </summary>
public abstract class OpeningWeekPad : GUIPadBase
{
    private bool framed;
    protected readonly List<Button> leftToggleList = [];
    protected readonly List<Widget> leftToggleRedList = [];

    public int curTabPadIndex { get; protected set; }

    /// <summary>The groups of the selected tab as toggles, their dots and the default choice.</summary>
    public abstract void SetLeftToggle();

    /// <summary>Releases the tabs' figures.</summary>
    public abstract void Dispose();

    public override void OnShow()
    {
        base.OnShow();
        if (!framed && Frame is { } frame)
        {
            framed = true;
            frame.TabCtrl.Changed.Add(() =>
            {
                curTabPadIndex = frame.TabCtrl.Index;
                SetLeftToggle();
            });
        }

        curTabPadIndex = Frame?.TabCtrl.Index ?? 0;
        Frame?.SetBgVisible(false);
    }

    public override void OnHide()
    {
        base.OnHide();
        Dispose();
        MainGame.EventSystem.Run(EventNames.NewServerSystem_CheckCloseApp);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    protected Dictionary<int, List<long>>? RedData() => GameDataManager.Red.GetPadRedData(PadName)?.Data;

    /// <summary>Gives the list a hidden toggle for each group, without handlers or a lit dot.</summary>
    protected void ResetToggles(ListView list, int count)
    {
        leftToggleList.Clear();
        leftToggleRedList.Clear();
        list.Count = count;
        for (var i = 0; i < count; i++)
        {
            if (list.CellAt(i) is not Button toggle)
                continue;
            toggle.Clicked.Clear();
            toggle.Visible = false;
            toggle.Selected = false;
            leftToggleList.Add(toggle);
            var red = toggle.Child("Red")!;
            red.Visible = false;
            leftToggleRedList.Add(red);
        }
    }

    protected static bool IsUnlocked(Button toggle) => toggle.Controller("lockC")?.Index == 1;

    /// <summary>The first shown and open toggle with a lit dot, else the first shown one.</summary>
    protected void ClickDefault()
    {
        var choice =
            leftToggleList.Find(toggle =>
                toggle.Visible && IsUnlocked(toggle) && leftToggleRedList[leftToggleList.IndexOf(toggle)].Visible
            ) ?? leftToggleList.Find(toggle => toggle.Visible);
        if (choice is not null)
            Click(choice);
    }

    protected static void Click(Button toggle)
    {
        toggle.Selected = true;
        toggle.Clicked.Raise();
    }

    /// <summary>The popularity tab's dot (menu 13622) lights the first shown toggle.</summary>
    protected void LightFirstToggle(List<long> entries)
    {
        foreach (var dot in leftToggleRedList)
            dot.Visible = false;
        var first = leftToggleList.FindIndex(toggle => toggle.Visible);
        if (entries.Count > 0 && first >= 0)
            leftToggleRedList[first].Visible = true;
    }

    /// <summary>
    /// On show hides the tabs with nothing open; later, when the current tab's kind has closed, hides it. Then moves to
    /// the first visible tab, and closes the pad when none is left after a change.
    /// </summary>
    protected void RefreshTabs(bool isOnShow, int tabCount, Func<int, bool> isOpen)
    {
        var frame = Frame;
        if (isOnShow)
        {
            if (frame is null)
                return;
            for (var tab = 0; tab < tabCount; tab++)
                if (!isOpen(tab))
                    frame.SetHideTabsChild(tab);
        }
        else
        {
            if (isOpen(curTabPadIndex))
                return;
            if (frame is null)
            {
                Close();
                return;
            }

            frame.SetHideTabsChild(curTabPadIndex);
        }

        if (frame.GetTabsChild() is { } shown)
        {
            if (frame.Tabs.IndexOfCell(shown) != frame.TabCtrl.Index)
                shown.Click();
        }
        else if (!isOnShow)
            Close();
    }
}
