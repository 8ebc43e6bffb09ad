namespace QKHF;

/// <summary>The buttons over the skills for what the player can do where it stands: talk, gather, fish, follow; and the gathering's bar.</summary>
public sealed partial class CommonOperateComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.CommonOperate view = new(self);

    public void SetCurrentProgressBarVisible(bool visible) => view.ProgressBar.Visible = visible;

    public void StopGather() => SetCurrentProgressBarVisible(false);
}
