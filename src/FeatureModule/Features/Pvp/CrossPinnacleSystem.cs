namespace QKHF;

/// <summary>The rules of the cross-server fights.</summary>
public static partial class CrossPinnacleSystem
{
    // TODO(Pvp): keep the count of the cross-server boss map's gatherings.
    public static void CrossBossGatherCnt(IntIntMapMsg count) { }
}
