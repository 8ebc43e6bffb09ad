/*
 * Draws one row of the task list and passes task events on to the list. TaskComponent.Refresh
 * creates the rows, then gives each its index and its track entry through SetData, which compares
 * the entry with the one last shown and redraws the costlier parts only where they differ. Later,
 * OnUpdateLF calls RefreshData to hide a help tip whose time is over. The event classes at the end
 * act on TaskComponent.Active and do nothing while no list is shown.
 */
namespace QKHF;

public sealed partial class TaskComponent
{
    /// <summary>One row of the task list.</summary>
    public sealed class TaskUI(Panel self) : UIComponentBase(self)
    {
        private MainPadViews.TaskRow view = null!;
        private GUIBagItem? item;

        public int Index { get; private set; }

        /// <summary>The entry last shown.</summary>
        public TaskTrackData? TaskData { get; private set; }

        protected override void Init_BindingComponent() => view = new MainPadViews.TaskRow(Self);

        protected override void InitExtra() { }

        public void SetGraphIndex(int index)
        {
            Index = index;
            // The list's click handler reads this index from the cell to find the entry in
            // TrackDataList, so it must match the entry's place there.
            Self.Data = index;
        }

        public void SetData(TaskTrackData entry)
        {
            var title = entry.Content == "" ? GameHelper.GetLanText("maingui", "noTaskTips") : entry.Content;
            // TaskData is null on a new row, which never equals an id, so the first entry takes
            // the full drawing below and TaskData can be read inside this branch.
            if (TaskData?.TaskId == entry.TaskId)
            {
                if (entry.CurStep != TaskData.CurStep)
                    ShowProgress(entry);
                if (view.Title.Text != title)
                    view.Title.Text = title;
            }
            else
            {
                view.Title.Text = title;
                ShowProgress(entry);
                // Replaces what ShowProgress has just drawn: a task without steps, or one ready or
                // finished, gets a full bar, 1 of 1, and no count.
                if (
                    entry.MaxStep == 0
                    || entry.SubmitState is TaskConst.SUBMIT_STATE_YES or TaskConst.SUBMIT_STATE_FINISH
                )
                {
                    view.ProgressBar.Show(1, 1);
                    view.ProgressText.Text = "";
                }

                // The item is set only when the row takes another task, and stays while it keeps
                // the same one.
                SetItem(entry.itemid);
            }

            view.ProgressText.Visible = view.ProgressText.Text != "";
            view.FinishEffect.Visible = ShowsFinishEffect(entry);
            ShowHelpTip(entry);
            // The submit state wins over the kind of task: a talk task that is ready shows the
            // tick, not the chat icon.
            view.StateIcon.Url =
                entry.SubmitState is TaskConst.SUBMIT_STATE_YES or TaskConst.SUBMIT_STATE_FINISH ? "ui://MainPad/黄钩"
                : entry.IsDialogType ? "ui://MainPad/聊天状态"
                : "ui://MainPad/战斗状态";
            // Assigned last, because the comparison above needs the previous entry. The object is
            // kept, not copied, so a new step is noticed only when it comes in another entry
            // object.
            TaskData = entry;
        }

        private void ShowProgress(TaskTrackData entry)
        {
            view.ProgressBar.Show(entry.CurStep, entry.MaxStep);
            view.ProgressText.Text = ProgressText(entry.TaskId, entry.CurStep, entry.MaxStep);
        }

        private static bool ShowsFinishEffect(TaskTrackData entry)
        {
            // Only a task ready to submit has the effect; one already finished does not.
            if (entry.SubmitState != TaskConst.SUBMIT_STATE_YES)
                return false;

            // The game task table is asked first, and a row found there decides alone; the daily
            // table serves only ids missing from it.
            if (LoadConfigManager.GameTaskContainer.dict.TryGetValue(entry.TaskId, out var row))
                return row.COMPLETE_EFFECT == 1;
            return LoadConfigManager.DailyTaskContainer.dict.TryGetValue(entry.TaskId, out var daily)
                && daily.COMPLETE_EFFECT == 1;
        }

        /// <summary>
        /// An item takes precedence over the tip. An end time of 0 means no expiry; with an end
        /// time of 1000 the tip shows at server second 999 and is gone at 1000.
        /// </summary>
        private static bool ShowsHelpTip(TaskTrackData entry) =>
            string.IsNullOrEmpty(entry.itemid)
            && !string.IsNullOrEmpty(entry.TaskHelpTip)
            && !(entry.TaskHelpTipEndTm > 0 && ServerNow >= entry.TaskHelpTipEndTm);

        private void ShowHelpTip(TaskTrackData entry)
        {
            view.TipGroup.Visible = ShowsHelpTip(entry);
            if (!view.TipGroup.Visible)
                return;

            var tip = GUIHelper.GetLanText_MissionName(entry.TaskHelpTip!);
            if (view.TipText.Text != tip)
                view.TipText.Text = tip;
        }

        /// <summary>An item id, or an item text with ",".</summary>
        public void SetItem(string? itemText)
        {
            if (string.IsNullOrEmpty(itemText))
            {
                view.ItemBtn.Visible = false;
                return;
            }

            view.ItemBtn.Visible = true;
            // One GUIBagItem serves the row for its lifetime and is bound to the button again for
            // each new item.
            item ??= new GUIBagItem();
            item.Init(view.ItemBtn);
            view.ItemBtn.Clicked.Add(KeepTapOnItem);
            // "1001" shows one of item 1001, while a text with a comma goes whole to GUIBagItem to
            // be read there.
            if (itemText.Contains(','))
                item.SetValue(itemText);
            else
                item.SetValue(itemText.ToInt(), 1);
        }

        /// <summary>A tap on the item shows what it is; it does not also run the task of the row around it.</summary>
        private static void KeepTapOnItem(UiEvent tap) => tap.Stop();

        public void RefreshData()
        {
            // Needs only the clock, not a new entry: the same entry is judged again against the
            // present server time.
            if (TaskData is { } entry)
                view.TipGroup.Visible = ShowsHelpTip(entry);
        }
    }
}

[Event(EventNames.Task_OnCommonTaskDataChanged)]
public sealed class MainLeftComponent_RefreshTask : AEvent<bool>
{
    public override void Run(bool byTrack) => TaskComponent.Active?.Refresh();
}

/// <summary>
/// A finished task unfolds a folded list, unless the player has locked it.
/// </summary>
[Event(EventNames.Task_OnCommonTaskFinished)]
public sealed class MainLeftComponent_OpenTaskComponent : AEvent<int>
{
    public override void Run(int taskId) => TaskComponent.Active?.OpenTaskColumn();
}

/// <summary>
/// Only remembers the id; the next Refresh selects and scrolls to it, if it is a main task and out
/// of view.
/// </summary>
[Event(EventNames.Task_OnCommonTaskAccepted)]
public sealed class MainTask_TaskAccepted : AEvent<int>
{
    public override void Run(int taskId) => TaskComponent.Active?.SetNewTask(taskId);
}

[Event(EventNames.OnAdvanceNoticeDataChanged)]
public sealed class TaskComponent_OnAdvanceNoticeDataChanged : AEvent
{
    public override void Run() => TaskComponent.Active?.RefreshAdvanceNotice();
}
