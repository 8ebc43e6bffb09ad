/*
 * Shows the items a task asks for and submits the task when the button is pressed or five seconds
 * have passed. OpenTaskPutin finds the task, fills the list and starts the wait, OnUpdate counts
 * it down, and both ways end in PutInSubmitDaily. taskType carries the kind of task from opening
 * to submitting and decides which route the submission takes.
 */
namespace QKHF;

/// <summary>The panel of the main pad that shows the items a task wants, and hands them in when confirmed or after a wait.</summary>
public sealed class TaskPutinComponent(Panel self, GUIPadBase father) : UIComponentBase(self, father)
{
    private const float stayTime = 5;
    private const int DailyTask = 1;
    private const int GameTask = 0;
    private const int NoTask = -1;

    private MainPadViews.TaskPutin view = null!;
    private int taskType = NoTask;
    private int _curDailyMisId;
    private float time;
    private float lastTick;

    protected override void Init_BindingComponent() => view = new MainPadViews.TaskPutin(Self);

    protected override void InitEvent() => view.SureBtn.Clicked.Add(PutInSubmitDaily);

    public void OpenTaskPutin(int taskId)
    {
        Self.Visible = true;
        (_curDailyMisId, time, lastTick) = (taskId, stayTime, Clock.RealTime);
        string spec;
        // Daily tasks are looked up first, so an id present in both tables counts as daily.
        if (LoadConfigManager.DailyTaskContainer.dict.TryGetValue(taskId, out var daily))
            (taskType, spec) = (DailyTask, daily.TARGET_INFO);
        else if (LoadConfigManager.GameTaskContainer.dict.TryGetValue(taskId, out var row))
            (taskType, spec) = (GameTask, row.TARGET_INFO);
        else
            return;

        SetPutInUI(spec);
    }

    /// <summary>Entries "kind,item,count" split by ";".</summary>
    public void SetPutInUI(string spec)
    {
        var entries = spec.Split(';', StringSplitOptions.RemoveEmptyEntries);
        view.ItemList.Show(
            entries,
            (entry, cell) =>
            {
                var parts = entry.Split(',');
                var item = new GUIBagItem();
                item.Init(((Panel)cell).Find("item")!);
                // "2,1001,5" shows five of item 1001; the kind is not used here. An entry with
                // fewer than three parts sets no value on its cell.
                if (parts.Length >= 3)
                    item.SetValue(parts[1].ToInt(), parts[2].ToInt());
            }
        );
    }

    /// <summary>Counts the wait down by the real time gone, whether ticked every frame or every second.</summary>
    public override void OnUpdate()
    {
        var now = Clock.RealTime;
        var gone = now - lastTick;
        // Moved on even while the panel is hidden, so hidden time never piles up into one large
        // step.
        lastTick = now;
        if (!Self.Visible)
            return;

        time -= gone;
        if (time <= 0)
            PutInSubmitDaily();
    }

    public void PutInSubmitDaily()
    {
        time = stayTime;
        // Daily tasks go out through the task service, others through the TaskSystem_SubmitTask
        // event.
        if (taskType == DailyTask)
            CServicesTask.SendSubmitDailyTask(_curDailyMisId, 1);
        else if (taskType == GameTask)
            MainGame.EventSystem.Run(EventNames.TaskSystem_SubmitTask, _curDailyMisId);
        // With the type cleared, a further call before the next opening submits nothing, and
        // hiding the panel stops the countdown.
        taskType = NoTask;
        Self.Visible = false;
    }
}

/// <summary>
/// Opens the panel on the active main pad; with no active pad or no such slot, the event does
/// nothing.
/// </summary>
[Event(EventNames.OnMianPad_OpenTaskPutIn)]
public sealed class OpenTaskPutIn : AEvent<int>
{
    public override void Run(int taskId) =>
        MainPad.Active?.Slot<TaskPutinComponent>(eMainPadType.TaskPutinComponent)?.OpenTaskPutin(taskId);
}
