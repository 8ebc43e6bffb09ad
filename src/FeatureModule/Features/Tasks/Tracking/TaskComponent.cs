using System.Globalization;

namespace QKHF;

/// <summary>The task list at the side of the main screen: one row per track entry, folded away by its arrow.</summary>
public sealed partial class TaskComponent(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const string FirstRowName = "taskList_0";
    private const string RowName = "taskItem";
    private const int TenThousandFirst = 10500;
    private const int TenThousandLast = 10505;

    /// <summary>The height that the list may take above the joystick.</summary>
    private const float ListRoom = 224;

    private MainPadViews.TaskComponent view = null!;
    private int last_MENU_ADVANCE_ID = -1;
    private bool _isTaskListPlayEnd;
    private bool isLock;

    /// <summary>Server seconds of the earliest help tip still to hide; 0 for none.</summary>
    private int NextCheckTm;

    private readonly List<TaskUI> needRefreshUi = [];
    private readonly List<TaskUI> _allTaskUi = [];
    private int newTaskID;

    /// <summary>The list that the main screen shows now, for the events that drive it.</summary>
    public static TaskComponent? Active { get; private set; }

    private static TaskData Data => GameDataManager.taskData;

    private static int ServerNow => APP.Instance.timer.GetServerSeconds();

    protected override void Init_BindingComponent()
    {
        view = new MainPadViews.TaskComponent(Self);
        Active = this;
    }

    protected override void InitEvent()
    {
        view.ArrowsBtn.Clicked.Add(OnClickArrowsBtn);
        view.LockBtn.Clicked.Add(OnClickLockBtn);
        view.AdvanceBtn.Clicked.Add(OnClickAdvanceBtn);
        view.TaskList.ItemClicked.Add(OnClickTask);
    }

    public override void OnShow()
    {
        base.OnShow();
        Active = this;
        view.AdvanceBtnView.Red.Visible = GameDataManager.advanceNoticeData.IsShowRed();
        Refresh();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (Active == this)
            Active = null;
    }

    public override void Refresh()
    {
        needRefreshUi.Clear();
        var now = ServerNow;
        var entries = Data.TrackDataList;
        if (_allTaskUi.Count != entries.Count)
            _allTaskUi.Clear();

        view.TaskList.Count = entries.Count;
        for (var index = 0; index < entries.Count; index++)
        {
            var cell = (Panel)view.TaskList.CellAt(index)!;
            cell.Name = index == 0 ? FirstRowName : RowName;
            TaskUI row;
            if (index < _allTaskUi.Count)
            {
                row = _allTaskUi[index];
            }
            else
            {
                row = new TaskUI(cell);
                row.Init();
                _allTaskUi.Add(row);
            }

            row.SetGraphIndex(index);
            row.SetData(entries[index]);
            SetNextCheckTm(entries[index], now, row);
        }

        FitRoom();
        RefreshAdvanceNotice();
        SelectNewTask(entries);
    }

    /// <summary>
    /// Sizes the list to its rows, up to its room. A list that holds more fills the room, so that the head of the next
    /// task shows under the first ones and tells the player that the list scrolls, and any one row scrolled to shows
    /// whole. The room ends under the last line of words of that task that fits, rather than through one; where none
    /// of its lines fits, under the rows above it, which show whole. A list that scrolls stays where the player
    /// scrolled it, so that the task he watches stays in view while its count goes on.
    /// </summary>
    private void FitRoom()
    {
        var list = view.TaskList;
        var scrolled = list.Scroller.Position;
        list.FitToContent();
        if (list.Height <= ListRoom)
            return;

        ShortenToRoom(list);
        if (list.Scroller.Position != scrolled)
            list.Scroller.Position = scrolled;
    }

    /// <summary>Ends a list that holds more than its room under whole lines of words, within the room.</summary>
    private static void ShortenToRoom(ListView list)
    {
        var rows = list.Members.Where(row => row.IsShown).ToList();
        var tallest = rows.Max(row => row.Height);
        var crossing = rows.Find(row => row.Y < ListRoom && row.Y + row.Height > ListRoom);
        if (crossing is null)
        {
            list.Height = ListRoom;
            return;
        }

        var wholeRowsEnd = rows.Select(row => row.Y + row.Height).Where(end => end <= ListRoom).DefaultIfEmpty(0).Max();
        var end = Math.Max(Math.Max(LastLineEndWithin(crossing, ListRoom), wholeRowsEnd), tallest);
        list.Height = Math.Min(end, ListRoom);
    }

    /// <summary>Where the last line of words of a row that ends above a height of the list ends; 0 for none.</summary>
    private static float LastLineEndWithin(Widget row, float height)
    {
        var last = 0f;
        foreach (var text in TextsOf(row))
        {
            foreach (var line in text.StageLines)
            {
                var lineEnd = row.Y + row.StageToLocal(new Vector2(line.X, line.Bottom)).Y;
                if (lineEnd <= height)
                    last = Math.Max(last, lineEnd);
            }
        }

        return last;
    }

    private static IEnumerable<TextWidget> TextsOf(Widget widget) =>
        widget switch
        {
            TextWidget { IsShown: true } text => [text],
            Container container => container.Members.SelectMany(TextsOf),
            _ => [],
        };

    /// <summary>Keeps the earliest expiry of the help tips shown, so that each hides on time.</summary>
    private void SetNextCheckTm(TaskTrackData entry, int now, TaskUI row)
    {
        if (entry.TaskHelpTipEndTm <= 0 || now >= entry.TaskHelpTipEndTm)
            return;

        if (NextCheckTm == 0 || entry.TaskHelpTipEndTm < NextCheckTm)
            NextCheckTm = entry.TaskHelpTipEndTm;
        needRefreshUi.Add(row);
    }

    /// <summary>Hides the help tips that have expired, and waits for the next expiry among those still shown.</summary>
    public void OnUpdateLF()
    {
        var now = ServerNow;
        if (NextCheckTm < 1 || NextCheckTm >= now || needRefreshUi.Count == 0)
            return;

        NextCheckTm = 0;
        var waiting = needRefreshUi.ToList();
        needRefreshUi.Clear();
        foreach (var row in waiting)
        {
            row.RefreshData();
            if (row.TaskData is { } entry)
                SetNextCheckTm(entry, now, row);
        }
    }

    public void SetNewTask(int taskId) => newTaskID = taskId;

    public void SetTaskListScroll(int index)
    {
        if (index >= 0 && index < view.TaskList.Count)
            view.TaskList.ScrollToIndex(index, false, true);
    }

    public void ClearAllTaskUi()
    {
        if (_allTaskUi.Count == 0)
            return;

        for (var index = 0; index < view.TaskList.Count; index++)
            if (view.TaskList.CellAt(index) is { } cell)
                cell.Name = RowName;
        _allTaskUi.Clear();
    }

    private void SelectNewTask(List<TaskTrackData> entries)
    {
        var taskId = newTaskID;
        newTaskID = 0;
        if (
            taskId <= 0
            || !LoadConfigManager.GameTaskContainer.dict.TryGetValue(taskId, out var row)
            || row.TYPE != TaskConst.MAIN_TASK
        )
            return;

        var position = Math.Max(0, entries.FindIndex(entry => entry.TaskId == taskId));
        if (position >= view.TaskList.Count || IsInView(position))
            return;

        view.TaskList.Select(position, true);
        view.TaskList.ScrollToIndex(position, true, true);
    }

    private bool IsInView(int position)
    {
        if (view.TaskList.CellAt(position) is not { } cell)
            return false;

        var (top, height) = (view.TaskList.Scroller.Position.Y, view.TaskList.Scroller.ViewSize.Y);
        return top <= cell.Y && cell.Y + cell.Height <= top + height;
    }

    private static void OnClickTask(UiEvent click)
    {
        if (click.Data is not Widget cell || cell.Data is not int index || index >= Data.TrackDataList.Count)
            return;

        MainGame.EventSystem.Run(EventNames.MainSystem_DoTask, Data.TrackDataList[index]);
    }

    private void OnClickArrowsBtn()
    {
        if (!isLock)
        {
            ArrowsOperation();
            return;
        }

        view.ArrowsBtn.Selected = !_isTaskListPlayEnd;
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("maingui", "tasklock"));
    }

    private void ArrowsOperation()
    {
        var (plain, advance) = (view.Fold, view.FoldAdvance);
        if (plain.IsPlaying && advance.IsPlaying)
            return;

        var fold = view.Advance.Index == 1 ? advance : plain;
        if (_isTaskListPlayEnd)
            fold.PlayReverse(() => _isTaskListPlayEnd = false);
        else
            fold.Play(() => _isTaskListPlayEnd = true);
        view.ArrowsBtn.Selected = _isTaskListPlayEnd;
    }

    public void OpenTaskColumn()
    {
        if (isLock)
            return;

        var (plain, advance) = (view.Fold, view.FoldAdvance);
        if (_isTaskListPlayEnd)
        {
            RefreshAdvanceNotice();
            OnClickArrowsBtn();
        }
        else if (plain.IsPlaying || advance.IsPlaying)
        {
            plain.Stop();
            advance.Stop();
            _isTaskListPlayEnd = true;
            OnClickArrowsBtn();
        }
    }

    private void OnClickLockBtn() => isLock = view.LockBtn.Selected;

    /// <summary>The notice button and its dot, drawn again when a reward is received or the preview moves.</summary>
    public void RefreshAdvanceNotice()
    {
        var notices = GameDataManager.advanceNoticeData;
        view.AdvanceBtnView.Red.Visible = notices.IsShowRed();
        if (!notices.IsShowAdvanceNoticeBtn() || notices.currPreview is not { } notice)
        {
            view.Advance.Index = 0;
            return;
        }

        view.Advance.Index = 1;
        if (notice.MENU_ADVANCE_ID == last_MENU_ADVANCE_ID)
            return;

        view.AdvanceBtnView.AdvanceName.Text = GameHelper.GetLanText("menu_advance", $"name_{notice.MENU_ADVANCE_ID}");
        view.AdvanceBtnView.AdvanceLevel.Text = GameHelper.GetLanText("menu_advance", $"des_{notice.MENU_ADVANCE_ID}");
        last_MENU_ADVANCE_ID = notice.MENU_ADVANCE_ID;
    }

    private static void OnClickAdvanceBtn() =>
        GameHelper.ExecuteUrl(
            string.Format(CultureInfo.InvariantCulture, "<a href='openui_{0}'>{1}</a>", "AdvanceNoticePad", "")
        );

    /// <summary>The progress text: plain counts, or short amounts for the few tasks that count so high.</summary>
    public static string ProgressText(int taskId, int current, int most) =>
        taskId is < TenThousandFirst or > TenThousandLast
            ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, most)
            : $"{GameHelper.ShortAmount(current, 1)}/{GameHelper.ShortAmount(most, 1)}";
}
