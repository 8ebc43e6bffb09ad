namespace QKHF;

/// <summary>The card under the menus that points at an app with something new.</summary>
public sealed partial class AppMessageTips(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.AppMessageTips view = new(self);

    public override void OnShow() { }

    protected override void InitEvent() => view.CloseBtn.Clicked.Add(OnHide);

    public void SetData(int appID, bool isAutoClose) { }

    public void IsCloseNow(int eventID) { }
}
