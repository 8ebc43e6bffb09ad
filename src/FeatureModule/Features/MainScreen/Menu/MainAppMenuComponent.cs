namespace QKHF;

/// <summary>The menus at the top right: the rows of app buttons that open as the player grows, the boss and bag buttons and the fold-out menu.</summary>
public sealed partial class MainAppMenuComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.MainAppMenu view = new(self);

    protected override void InitEvent()
    {
        view.BagApp.Clicked.Add(() => MainGame.EventSystem.Run("OnMain_OnClickMenuApp", 200));
        view.BagApp.Clicked.Add(() => GUIManager.Instance.ShowPad("BagPad"));
        view.BossBtn.Clicked.Add(() => GUIHelper.ShowTabPad("BossPad", "TabPad_SingleBoss"));
    }

    public void RefreshScaleBtnState(bool show) { }

    public void RefreshChangeBtnState(bool show) { }

    public void PackupLeftTopApp(bool packUp) { }

    public void SetHomelandState(bool show) { }

    public void IsShowTreasureMessage(bool show) { }
}
