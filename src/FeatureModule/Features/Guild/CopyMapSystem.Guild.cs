namespace QKHF;

// The guild tower's battle result: its rewards, with the floor's first-clear reward when nobody had beaten it yet.
public static partial class CopyMapSystem
{
    public static void SaveClanTowerReward(S_BATTLE_RESULT msg)
    {
        var result = msg.ResultMsg ?? new();
        Result.rewardInfo.Clear();
        (Result.isWin, Result.resultData) = (result.IsWin == 1, result);
        if (!Result.isWin)
            return;

        List<List<int>> list = [];
        AddCurrencies(result, list);
        if (Row is { } row)
            list.AddRange(GameHelper.StrToIntList2d(row.ITEM_REWARD_INFO));
        SetOtherReward(result, list);
        var bosses = GameDataManager.bossData;
        if (bosses.clanTowerDatas.ElementAtOrDefault(bosses.clanTowerCurFloor) is { pastCount: < 1 } floor)
            list.AddRange(floor.firstReward);
        SetDropItem(result, list);
        Sort(list);
        Result.rewardInfo.AddRange(list);
    }
}
