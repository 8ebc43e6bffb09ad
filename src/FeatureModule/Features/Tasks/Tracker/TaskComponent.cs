namespace QKHF;

// TODO(Tasks): the task column: the tracked tasks, their rows and links, and its low-frequency update.
/// <summary>The task column of the guide panel, on its child "taskComponent" (template MainPad/TaskColumn).</summary>
public class TaskComponent(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>The task that was accepted last, which the column shows first.</summary>
    public int newTaskID;

    public void OpenTaskColumn() { }

    public void ClearAllTaskUi() { }

    public void SetTaskListScroll(int index) { }

    /// <summary>Once a second, while the guide panel is ticked.</summary>
    public virtual void OnUpdateLF() { }
}
