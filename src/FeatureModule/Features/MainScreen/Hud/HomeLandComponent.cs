namespace QKHF;

/// <summary>The homeland's slot of the main screen; the homeland is not part of this game, so it stays hidden.</summary>
public sealed class HomeLandComponent : UIComponentBase
{
    public HomeLandComponent(Panel self, MainPad father)
        : base(self, father) => Init();
}
