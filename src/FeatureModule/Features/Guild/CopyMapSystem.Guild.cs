namespace QKHF;

// The guild's battle results: the tower's floor with its first-clear reward, the ancient boss, the goddess defence,
// and the behemoth of the fief, whose spoils go to the guild's auction.
public static partial class CopyMapSystem
{
    private const int ExpCurrency = 2;
    private const int ContributionCurrency = 22;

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

    /// <summary>
    /// The ancient boss's fight is over, felled or not: the currencies and the boss's rewards, with its kill rewards
    /// when it fell. The second list stays as it was.
    /// </summary>
    private static void DoGuildYuanguBoss(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
        {
            DoDefailt();
            return;
        }

        SetDeadline();
        Result.rewardInfo = [];
        (Result.isWin, Result.resultData) = (true, result);
        if (LoadConfigManager.YuanZhengContainer?.dict.GetValueOrDefault(result.YzID) is { } row)
        {
            List<List<int>> list = [];
            AddCurrencies(result, list);
            list.AddRange(row.REWARD_INFO.Where(PassesFilter));
            if (row.REWARD_INFO.Count > 0 && row.REWARD_INFO_KILL.Count > 0 && result.KillState != 0)
                list.AddRange(row.REWARD_INFO_KILL.Where(PassesFilter));
            Sort(list);
            Result.rewardInfo.AddRange(list);
        }

        OpenEndPad();
    }

    /// <summary>
    /// The goddess defence is over: the defence's reward for the player's level first; then the experience, the reward
    /// of his damage rank and the contribution earned.
    /// </summary>
    private static void DoGuildGoddess(S_BATTLE_RESULT msg)
    {
        if (msg.ResultMsg is not { } result)
        {
            DoDefailt();
            return;
        }

        SetDeadline();
        (Result.rewardInfo, Result.rewardInfoTwo) = ([], []);
        (Result.isWin, Result.resultData) = (true, result);

        if (GameDataManager.newClanData.GetGoddessRewardCof() is { } reward)
        {
            var first = GameHelper.StrToIntList2d(reward.REWARD);
            Sort(first);
            Result.rewardInfo.AddRange(first);
        }

        List<List<int>> second =
        [
            [0, ExpCurrency, result.GetExp],
        ];
        if (GoddessRankReward(result.DmgRank) is { } band)
            second.Add(GameHelper.StrToIntList(band.REWARD_INFO));
        // A defence that earned no contribution has no line for it.
        if (result.InsDropList.FirstOrDefault() is { } contribution)
            second.Add([0, ContributionCurrency, contribution.Num]);
        Sort(second);
        Result.rewardInfoTwo.AddRange(second);
        OpenEndPad();
    }

    private static Config_guild_shouwei_reward? GoddessRankReward(int rank) =>
        GoddessRankReward(
            LoadConfigManager.GuildShowWeiPayRewardContainer?.list ?? [],
            (int)(Game.CharacterInfo?.level ?? 0),
            rank
        );

    /// <summary>
    /// The band of the level that holds the damage rank; past every range, the last band of the level; none when the
    /// level has no band.
    /// </summary>
    public static Config_guild_shouwei_reward? GoddessRankReward(
        IEnumerable<Config_guild_shouwei_reward> rows,
        int level,
        int rank
    )
    {
        var bands = rows.Where(row => row.MIN_LEVEL <= level && level <= row.MAX_LEVEL).ToList();
        return bands.Find(row => row.RANK_MIN <= rank && rank <= row.RANK_MAX) ?? bands.LastOrDefault();
    }

    /// <summary>The behemoth of the fief is slain: the spoils that went to the guild's auction are shown.</summary>
    private static void SetClanBossRewards(S_BATTLE_RESULT msg)
    {
        var spoils = GameDataManager.newClanData.clanBossReward;
        spoils.Clear();
        if (msg.ResultMsg is { OtherRewards: { Length: > 0 } other })
            foreach (var entry in GameHelper.StrToIntList2d(other))
                if (entry.Count >= 2)
                    spoils.Add(new TenderItemInfoData { ItemId = entry[0], ItemNum = entry[1] });
        Raise(EventNames.MainTipsPad_CopyClearItemTip);
    }
}
