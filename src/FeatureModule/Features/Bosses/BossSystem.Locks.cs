namespace QKHF;

// Monsters that may not be attacked yet.
public static partial class BossSystem
{
    /// <summary>On a holy-seal map, attacking a locked monster says that it is locked.</summary>
    public static void AttackMonstJudgeCount(int monsterId)
    {
        if (GameDataManager.crossCopyMapData.IsInHolySealMap && IsLocked(monsterId))
            GameHelper.ShowTip_OperationTips("boss", "inLock");
    }

    // TODO(Bosses): the monsters of a holy-seal map that stay locked until its kill limit allows them.
    private static bool IsLocked(int monsterId) => false;
}
