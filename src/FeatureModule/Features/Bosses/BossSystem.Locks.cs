namespace QKHF;

// Monsters that may not be attacked yet.
public static partial class BossSystem
{
    /// <summary>On a holy-seal map, attacking a monster whose five elements the player lacks says that it is locked.</summary>
    public static void AttackMonstJudgeCount(int monsterId)
    {
        if (GameDataManager.crossCopyMapData.IsInHolySealMap && Cross.GetIsLockByMonId(monsterId))
            GameHelper.ShowTip_OperationTips("boss", "inLock");
    }
}
