namespace QKHF;

/// <summary>The button by the head that says the player has attribute points to spend.</summary>
public sealed partial class FreePointComponent(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.FreePoint view = new(self);

    protected override void InitEvent() =>
        view.Root.Clicked.Add(() => GameHelper.ExecuteUrl("<a href='openui_FreePoint'></a>"));
}
