namespace QKHF;

/// <summary>Passes on how often things have been gathered, and says how many free gatherings are used up.</summary>
public sealed class SGetGatherRewardHandler : Handler<S_START_GATHER_MONSTER>
{
    public override void action()
    {
        if (Msg.GatherMonsterMap.Count > 0)
            CopyMapSystem.SetStartGatherMonster(Msg);

        foreach (var count in Msg.GatherCntMap)
        {
            if (LoadConfigManager.MonsterContainer.dict.GetValueOrDefault(count.Key) is not { GATHER_CNT: not 0 } row)
                continue;

            CrossPinnacleSystem.CrossBossGatherCnt(count);
            GameHelper.ShowTip_OperationTipsText(
                string.Format(GameHelper.GetLanText("common", "FreeCollect"), "", count.Value, row.GATHER_CNT)
            );
        }
    }
}
