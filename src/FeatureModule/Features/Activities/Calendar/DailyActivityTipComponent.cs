/*
 * Lists the day's timed activities in a drop-down on the main screen, one ActivityItem for each
 * row of ShowDailyActivitList. The list is filled when the drop-down is shown and again on
 * DailyActivity_RefreshActivityUiList, which the calendar's ticker raises when that list changes.
 * Between refills each OnUpdate has the rows count down on their own, and a row may move its shown
 * state on without touching the shared data. A tap on a row hides its dot, closes the drop-down
 * through the action it was given and follows the activity's link. The event classes at the end
 * connect the main pad's slots to these calls.
 */
namespace QKHF;

/// <summary>
/// The drop-down beside the main screen's daily-activity button: today's timed activities with their state (opening,
/// open, ended) and a live countdown; a tap on one follows its link.
/// </summary>
public sealed class DailyActivityTipComponent(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private MainPadViews.DailyActivityTip view = null!;
    private readonly List<ActivityItem> ActivityItemList = [];

    protected override void Init_BindingComponent()
    {
        view = new MainPadViews.DailyActivityTip(Self);
        view.Close.Clicked.Add(CloseComponent);
    }

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitActivityUiList();
    }

    /// <summary>
    /// Throws away all rows and builds them again, so it can be called repeatedly while the
    /// drop-down is open.
    /// </summary>
    public void InitActivityUiList()
    {
        InitUiList();
        var shown = GameDataManager.activitiesData.ShowDailyActivitList;
        SetBgSize(shown.Count);
        view.AcvityList.Count = shown.Count;
        for (var i = 0; i < shown.Count; i++)
        {
            // A cell that is not a panel gets no row, so Rows can be lower than the number of
            // activities.
            if (view.AcvityList.CellAt(i) is not Panel cell)
                continue;
            // The row gets CloseComponent as its way out, so that a tap on it can close the whole
            // drop-down.
            var row = new ActivityItem(cell, CloseComponent);
            row.Init();
            row.SetData(shown[i]);
            ActivityItemList.Add(row);
        }
    }

    private void InitUiList()
    {
        // Page 2 is the one that SetBgSize picks for at most one row. The old rows are dropped
        // along with their cells, so that OnUpdate no longer writes to them.
        view.SizeCtrl.Index = 2;
        view.AcvityList.Count = 0;
        ActivityItemList.Clear();
    }

    /// <summary>
    /// No row or one row gives page 2, two rows page 1, and three or more page 0.
    /// </summary>
    public void SetBgSize(int count) =>
        view.SizeCtrl.Index =
            count <= 1 ? 2
            : count == 2 ? 1
            : 0;

    public override void OnUpdate()
    {
        foreach (var row in ActivityItemList)
            row.UpdateActivityTime();
    }

    /// <summary>Beside the button, a little lower.</summary>
    public void SetPos(Widget target)
    {
        if (Self.Parent is not { } parent)
            return;
        var place = Stage.Current.PopupPosition(Self, target);
        // The shift is a thirtieth of the stage height, 24 on a stage 720 high, and is added
        // before the conversion because it is in stage units.
        Self.Position = parent.StageToLocal(place + new System.Numerics.Vector2(0, Stage.Current.Size.Y / 30));
    }

    public override void CloseComponent()
    {
        // Has the main pad refresh its app menu each time the drop-down closes.
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainAppMenuComponent);
        base.CloseComponent();
    }

    public int Rows => ActivityItemList.Count;
}

/// <summary>One activity of the drop-down; it closes the drop-down as it leads away to its activity.</summary>
public sealed class ActivityItem(Panel self, Action leave) : UIComponentBase(self)
{
    private const string Ended = "[color=#E62E1B]{0}[/color]";
    private const string Going = "[color=#02FF38]{0}[/color]";

    private MainPadViews.DailyActivityRow view = null!;
    public int ActivityID { get; private set; }
    private DateTime StartTime;
    private DateTime EndTime;
    private int _STATE;
    private string linkId = "";

    protected override void Init_BindingComponent() => view = new MainPadViews.DailyActivityRow(Self);

    protected override void InitEvent() => Self.Clicked.Set(OnclickEvent);

    public void SetData(ActivityInfo info)
    {
        var row = info.dailyActivityData.cfg;
        // State and id are stored before the calls below, since the dot is looked up by ActivityID
        // and the countdown depends on both the state and the two times.
        _STATE = info.state;
        ActivityID = row.ACTIVITY_ID;
        linkId = row.LINK;
        view.ActivityIconView.Icon.Url = GUIHelper.GetMainAppIconUrl(row.ICON2);
        view.ActivityIconView.N6.Visible = false;
        view.AcvityName.Text = GameHelper.GetLanText("ActivityName", row.ACTIVITY_ID);
        SetActivityState(_STATE);
        SetRedPoint();
        // The table holds only hours and minutes, so they are set on the server's current date: 20
        // and 30 become 20:30 today, by server time and not the device's.
        var today = APP.Instance.timer.GetServerTime().Date;
        StartTime = today.AddHours(row.START_HOUR).AddMinutes(row.START_MIN);
        EndTime = today.AddHours(row.END_HOUR).AddMinutes(row.END_MIN);
        UpdateActivityTime();
    }

    public void SetActivityState(int state)
    {
        _STATE = state;
        view.AcvityState.Text = string.Format(
            state == ActivitiesData.JustEnded ? Ended : Going,
            GameHelper.GetLanText("ActivityState", $"State_{state}")
        );
    }

    public void SetRedPoint() => view.RedPoint.Visible = GameDataManager.activitiesData.GetActRed(ActivityID);

    public void UpdateActivityTime()
    {
        // An ended row has nothing left to count and is skipped.
        if (_STATE != ActivitiesData.JustEnded)
            SetActivityEndTime(APP.Instance.timer.GetServerTime());
    }

    /// <summary>Counts down to the start while opening, to the end while open; at zero the row moves on.</summary>
    public void SetActivityEndTime(DateTime now)
    {
        DateTime target;
        if (_STATE == ActivitiesData.OpeningSoon)
            target = StartTime;
        else if (_STATE == ActivitiesData.Open)
            target = EndTime;
        else
        {
            // Any state other than opening or open shows no countdown.
            SetActivityEndTime("");
            return;
        }

        // Fractions of a second are cut off, so the row already moves on when less than one second
        // is left.
        var left = (int)(target - now).TotalSeconds;
        if (left > 0)
        {
            SetActivityEndTime(UtilityTools.ConvertIntToTimeFormat(left, 0));
            return;
        }

        // Relies on opening, open and ended being consecutive numbers. A row that has just opened
        // shows a blank time until the next update, which then counts towards EndTime. Only the
        // row changes here; the entry in the day's list gets its state from the ticker.
        SetActivityState(_STATE + 1);
        SetActivityEndTime("");
    }

    public void SetActivityEndTime(string text) => view.AcvityEndTime.Text = text;

    public string StateText => view.AcvityState.Text;

    public void OnclickEvent()
    {
        // The dot goes out on the tap itself, even if no link is followed afterwards.
        GameDataManager.activitiesData.SetRedPointHide(ActivityID);
        SetRedPoint();
        // For this activity the tap ends here, and the drop-down stays open.
        if (ActivityID == 96)
            return;
        // An id without a row in the link table also leaves the drop-down open.
        if (LoadConfigManager.LinkContainer?.Dic.GetValueOrDefault(GameHelper.StrToInt(linkId)) is not { } link)
            return;
        // What the link opens (the world map, the task pad, the mall) covers the main screen, and a journey from it
        // would come back to the list still dropped down over the talk of the people met.
        leave();
        MainGame.EventSystem.Run<string, object?>(EventNames.URLTrigger_Execute, link.LINK, null);
    }
}

/// <summary>
/// Does nothing while the main pad is not active or has no such component.
/// </summary>
[Event(EventNames.DailyActivity_RefreshActivityUiList)]
public sealed class DailyActivity_RefreshActivityUiList : AEvent
{
    public override void Run() =>
        GUIManager
            .Instance.GetActivePad<MainPad>()
            ?.Slot<DailyActivityTipComponent>(eMainPadType.DailyActivityTipComponent)
            ?.InitActivityUiList();
}

[Event(EventNames.OnMainPad_ShowDailyActivityTipComponent)]
public sealed class OnMainPad_ShowDailyActivityTip : AEvent<Widget>
{
    public override void Run(Widget button)
    {
        if (
            GUIManager
                .Instance.GetActivePad<MainPad>()
                ?.Slot<DailyActivityTipComponent>(eMainPadType.DailyActivityTipComponent)
            is not { } tip
        )
            return;
        // Shown and filled first, then placed, so that the position is worked out for the
        // drop-down with its current rows.
        tip.ShowComponent();
        tip.SetPos(button);
    }
}

/// <summary>An activity feature asks the main screen to fill one of its apps again.</summary>
[Event(EventNames.OnMain_AppIconRefreshSingleApp)]
public sealed class OnMain_AppIconRefreshSingleApp : AEvent<int>
{
    /// <summary>
    /// The number passed on is the app's id, such as the 131 that the ticker sends for the resident
    /// notice; without an active main pad the request is dropped.
    /// </summary>
    public override void Run(int eventType) =>
        MainPad.Active?.Slot<MainAppMenuComponent>(eMainPadType.MainAppMenuComponent)?.RefreshSingleApp(eventType);
}
