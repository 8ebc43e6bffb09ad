namespace QKHF;

/// <summary>Only a targeted boss opens the boss panel, and an ordinary monster's bar shows its shield.</summary>
public static class HotFix_HeadDisplayComponent
{
    [Patch(74, typeof(HeadDisplayComponent), nameof(HeadDisplayComponent.UpdateUI))]
    public static void UpdateUI(HeadDisplayComponent self, int hpoffset) =>
        self.ShowHealth(shieldAsHealth: true, bossPanelNeedsTarget: true);
}

/// <summary>The bag shows the character's figures beside its model.</summary>
[Event(EventNames.OnMainRoleFighterPropertyChanged)]
public sealed class HeadDisplayComponent_UpdateUI : AEvent<int>
{
    public override void Run(int property)
    {
        if (GUIManager.Instance.GetShowingPad<BagPad>()?.LeftRole is { Self.IsShown: true } panel)
            panel.SetInfo();
    }
}
