namespace QKHF;

/// <summary>The ways to grow stronger, at the right of the main screen.</summary>
public sealed partial class RiseComponet(Panel self, MainPad father) : UIComponentBase(self, father)
{
    private readonly MainPadViews.Rise view = new(self);
}
