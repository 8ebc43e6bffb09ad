namespace QKHF;

// The cross-server battles' guides of the main guide area: the pinnacle climb, the ghost tower and the hero duel,
// and the ghost tower's bar of the camps' totals.
public sealed partial class MainCopyGuide
{
    public CopyGuide10Component copyGuide_10 = null!;
    public CopyGuide23Component copyGuide_23 = null!;
    public CopyGuide24Component copyGuide_24 = null!;
    public TopGhostPointComponent child_TopGhostPoint = null!;
    public CopyGuide14Component copyGuide_14 = null!;

    private void BuildPvpGuides()
    {
        copyGuide_10 = Build(new CopyGuide10Component(view.CopyGuide10));
        copyGuide_23 = Build(new CopyGuide23Component(view.CopyGuide23));
        copyGuide_24 = Build(new CopyGuide24Component(view.CopyGuide24));
        child_TopGhostPoint = Build(new TopGhostPointComponent(view.ChildTopGhostPoint));
        copyGuide_14 = Build(new CopyGuide14Component(view.CopyGuide14));
    }

    /// <summary>The pinnacle guide's rewards of the floor reached, whatever guide is shown.</summary>
    public void RefreshPinnacleStepReward(bool isRefresh) => copyGuide_10.RefreshStepReward(isRefresh);
}
