namespace QKHF;

/// <summary>The lucky dial: nine rewards, one spin that the server draws, then the task is handed in.</summary>
public sealed class TaskLuckyDialPad : GUIPadBase
{
    private DialCom dial = null!;
    private GUIPadBase? _fullMainFrame;

    public override void Awake()
    {
        base.Awake();
        dial = new DialCom((Panel)Content.Find("DialCom")!, this);
        dial.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        SetFullMainFrameBG();
        dial.SetData();
    }

    private void SetFullMainFrameBG() => _fullMainFrame = GetSubPad("FullMainFrame");

    /// <summary>Whether the dial stands aside for a full pad, unseen and out of reach.</summary>
    private bool standingAside;

    public override void Update()
    {
        dial.OnUpdate();
        StandAsideForFullPads();
    }

    /// <summary>
    /// The week card's page, which the dial's button opens, is a full pad, and a window stays above full pads: the
    /// dial would hide the page it led to. While a full pad is up the dial stands aside, and it is back as it was,
    /// its spin untouched, once the page closes.
    /// </summary>
    private void StandAsideForFullPads()
    {
        var aside = GUIManager.Instance.IsFullPadUp();
        if (aside == standingAside || MainWnd is not { } window)
            return;

        standingAside = aside;
        SetAside(window, aside);
    }

    /// <summary>
    /// Unseen is not enough: the window and its shade would still catch the presses meant for the page, and a press on
    /// the page, beneath the pop-up, would put it away. Aside, it is hidden and drawn below the page, out of the back
    /// key's reach; back, it takes its own place again.
    /// </summary>
    private void SetAside(Window window, bool aside)
    {
        window.Alpha = aside ? 0 : 1;
        window.Visible = !aside;
        window.SortingOrder = aside ? 0 : SortingOrder;
    }

    public void BeginDial() => dial.Begin();

    public void Refresh() => dial.Refresh();

    public void CloseTaskComp() => Close();

    public void TaskCompletion() => TaskLuckyDialSystem.ScheduleSubmit();

    public override void OnHide()
    {
        base.OnHide();
        if (standingAside)
        {
            standingAside = false;
            if (MainWnd is { } window)
                SetAside(window, false);
        }
        if (dial.isBegin)
            CServicesTask.SendTaskLuckyReward(GameDataManager.TaskLuckyDialData.TaskRewardID);
    }
}
