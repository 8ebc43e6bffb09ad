public sealed partial class SystemManager
{
    /// <summary>
    /// The upper bound for the trust value; the lower one is 0, so 1200 is stored as 999 and -5 as
    /// 0.
    /// </summary>
    private const int MostTrust = 999;

    /// <summary>Hands the day's counters to their features; <paramref name="zeroclock"/> marks the first of a new day.</summary>
    public static void RefreshDailyData(PlayerDailyDataMsg? data, bool zeroclock, bool isrequst)
    {
        // Without data the earlier counters stay as they are and neither event is raised.
        if (data is null)
            return;

        SetCharacterCounters(PadDataManager.characterInfo, data);
        SetPetCounters(PadDataManager.PadPetData, data);
        GameDataManager.crossCopyMapData.SacredVesselKillCount = data.DigongKillCount;
        GameDataManager.flyUpTestData.FlyUpJctChallengeNum = data.BuyJctTimes;
        GameDataManager.RedPacketData.HongbaoNum = data.HongbaoNum;
        GameDataManager.RedPacketData.HongbaoBYB = data.HongbaoBYB;
        // Copied into a new list, so later changes to the message's list do not reach the store.
        GameDataManager.RedPacketData.SendDailyList = [.. data.DailyHongbaoList];
        GameDataManager.NewServerData.UpdateGiftState(data.OpenActState);
        GameDataManager.ElfPredictData.TrustValue = Math.Clamp(data.TrustValue, 0, MostTrust);
        GameDataManager.FirstCharge.DMsg.Flag = data.Flag;
        // The same word goes to three places, which must stay in step: DMsg.Flag, this list and
        // the role's meirileichong.
        GameDataManager.FirstCharge.flagList = BitsOf(data.Flag);

        // Raised only after the stores above are filled, so listeners may read them. Only this
        // first event carries the new-day mark.
        Game.EventSystem.Run(EventNames.OnRefreshDailyChargeData, data, zeroclock);
        Game.EventSystem.Run(EventNames.Common_OnRefreshDailyData, data);
    }

    /// <summary>
    /// A word of 0 gives an empty list, so readers must not assume an entry for each bit.
    /// </summary>
    private static List<int> BitsOf(int word) => word == 0 ? [] : word.ToBinaryList();

    private static void SetCharacterCounters(MainRoleAttributeInfo role, PlayerDailyDataMsg data)
    {
        role.dailyExpTask = data.DailyExpTask;
        role.dailyLiLianTask = data.DailyLilianTask;
        role.dailyWabaoTask = data.WabaoTask;
        role.slzdTime = data.ContinueTime;
        role.shanghuaTimes = data.ShanghuaNum;
        role.jiaohuaTimes = data.JiaohuaNum;
        role.pvp2v2MultiplayerTimes = data.HundunBattleNum;
        role.pvp4v4MultiplayerTimes = data.HzjjBattleNum;
        role.pvp4v4ChangeMultiplayerTimes = data.RyjjBattleNum;
        role.RevivalTime = data.RevivalTimes;
        // Also written by property key 278, as guildBossNum below is by key 284; the latest
        // message wins.
        role.CostDiamond = data.CostDiamond;
        role.vipGoldBuy = data.BuyMoneyCount;
        role.guildBossNum = data.GuildBossNum;
        role.meirileichong = data.Flag;
    }

    private static void SetPetCounters(PetData pets, PlayerDailyDataMsg data)
    {
        pets.PetStageFreeNum = data.PetStageFreeNum;
        pets.PetStageDiamondNum = data.PetStageDiamondNum;
        pets.DailyDrawCount = data.PetDrawCount;
        pets.WeekDrawCnt = data.PetDrawWeekNum;
        // Arrives as a bit word and is kept as a list, empty when no bit is set.
        pets.WeekDrawRewardIdx = BitsOf(data.PetDrawWeekRewadIdx);
        pets.PetEntrustFreeSpeedUpCount = data.PetEntrustFreeSpeedUpCount;
    }
}
