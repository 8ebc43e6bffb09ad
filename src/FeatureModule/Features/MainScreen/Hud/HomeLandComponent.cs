namespace QKHF;

/// <summary>The homeland's slot of the main screen. It has no behaviour of its own, and nothing here shows it.</summary>
public sealed class HomeLandComponent : UIComponentBase
{
    public HomeLandComponent(Panel self, MainPad father)
        : base(self, father) => Init();
}
