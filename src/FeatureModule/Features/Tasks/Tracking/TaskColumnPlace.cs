namespace QKHF;

// TODO(CopyMaps): MainCopyGuide, the guide panel, takes this slot: it makes the TaskComponent on its child
// "taskComponent", shows and refreshes it with itself and calls its OnUpdateLF every frame. Until then this place does so.
/// <summary>Holds the task list in the guide panel's place on the main screen.</summary>
public sealed class TaskColumnPlace(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private TaskComponent tasks = null!;

    protected override void Init_BindingComponent()
    {
        tasks = new TaskComponent((Panel)Self.Find("taskComponent")!, PadBase);
        tasks.Init();
    }

    public override void OnShow()
    {
        base.OnShow();
        tasks.OnShow();
    }

    public override void OnHide()
    {
        tasks.OnHide();
        base.OnHide();
    }

    public override void Refresh() => tasks.Refresh();

    public override void OnUpdate() => tasks.OnUpdateLF();
}
