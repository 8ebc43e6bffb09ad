/*
 * Routes one keyed property entry to the store that owns it and reports whether the general
 * property event should follow. MainRoleAttributeInfo calls Apply with an entry its first stage
 * did not take; Apply wraps it in a Change and looks its key up in static tables. The table a key
 * sits in decides the answer: Silent gives false, Announced true, AnnouncedIfChanged whatever its
 * handler returns, and OnlyAnnounced true with nothing stored. Moving a key between tables
 * therefore changes who is notified. Handlers with several steps are the named methods below the
 * tables, and those that raise events store the value first.
 */
using static GameDataManager;
using static PadDataManager;

/// <summary>Where each key of <see cref="S_SYN_PROPERTY_NEW"/> goes, and whether listeners then hear of it.</summary>
internal static class RoleProperties
{
    // csharpier-ignore
    /// <summary>Keys that are stored nowhere: the listeners of "OnMainRolePropertyChanged" read the entry themselves.</summary>
    private static readonly HashSet<int> OnlyAnnounced =
    [
        32, 34, 35, 55, 56, 57, 64, 67, 68, 69, 70, 73, 81, 82, 83, 84, 85, 87, 88, 89,
        216, 219, 221, 223, 224, 226, 227, 230, 235, 236, 263, 264, 271, 272, 273, 274, 276, 277,
        282, 289, 290, 292, 293, 294, 300, 302, 303, 307, 308,
    ];

    /// <summary>
    /// Handlers whose keys make Apply return false, so a screen that must redraw depends on the
    /// handler, or the store it calls, to raise an event. The table is filled through the indexer,
    /// so a key written twice does not fail: the later handler replaces the earlier one. The
    /// lambdas look up their stores when an entry arrives, not when the table is built. Key 413
    /// carries its number as text, which is converted to a long before it is passed on.
    /// </summary>
    private static readonly Dictionary<int, Action<Change>> Silent = new()
    {
        // The character.
        [4] = c => c.Role.OnMoneyChange(MoneyType.HomelandGold, c.Long, 0),
        [5] = c => c.Role.OnMoneyChange(MoneyType.PurpleDiamond, c.Long, 0),
        [10] = c => c.Role.OnMoneyChange(MoneyType.RedDiamond, c.Long, 0),
        [17] = SetShopCurrency,
        [100] = c => c.Role.homelandGoldAll = c.Long,
        [104] = c => c.Role.SetTopicPurchases(c.Text),
        [270] = SetDailyTasksDone,
        [285] = c => Raise(EventNames.OnMain_SetBloodBottleCDTime, c.Text),
        [306] = c => systemSetData.HideVip = c.Value == 1,
        [404] = c => c.Role.MarryCopyBuyCnt = c.Value,
        [422] = c => c.Role.dailyGuildTaskCount = c.Value,

        // Tails, gloves and balloons.
        [36] = c => c.Role.TailLevel = c.Value,
        [37] = c => GameDataManager.TailData.UpdateNewSkills(c.Text),
        [38] = c => GameDataManager.TailData.UpdateCurSkills(c.Text),
        [39] = c => GameDataManager.TailData.UpdateBlessActive(c.Text),
        [40] = c => GameDataManager.TailData.EnchantLevel = c.Value,
        [41] = c => GameDataManager.TailData.CurEnchantPoint = c.Value,
        [42] = c => GameDataManager.TailData.UpdateFiveProPoint(c.Text),
        [418] = c => c.Role.TailDressLevel = c.Value,
        [44] = c => GameDataManager.GloveData.UpdateLevel(c.Text),
        [45] = c => GameDataManager.GloveData.UpdateExp(c.Text),
        [46] = c => GameDataManager.GloveData.UpdateForge(c.Text),
        [47] = c => GameDataManager.GloveData.UpdateForgeFailNum(c.Text),
        [48] = c => GameDataManager.GloveData.UpdateTalent(c.Text),
        [49] = c => GameDataManager.GloveData.UpdateRuneData(c.Text),
        [50] = c => GameDataManager.GloveData.CurEquipTypeId = c.Value,
        [51] = c => GameDataManager.GloveData.UpdateRunePage(c.Text),
        [52] = c => GameDataManager.GloveData.UpdateRunesSuitLvl(c.Text),
        [58] = c => GameDataManager.BalloonData.CurBalloonLevel = c.Role.BalloonLevel = c.Value,
        [59] = c => GameDataManager.BalloonData.UpdateBallLevel(c.Text),
        [60] = SetBalloonBlessing,
        [61] = c => c.Role.UpdateWingEnergy(c.Value, c.Type),

        // Guild and team.
        [202] = c => newClanData.MyGuildData.EscortPathID = c.Value,
        [203] = c => newClanData.MyGuildData.saveBiaoCheId = c.Value,
        [205] = c => newClanData.MyGuildData.refreshEscortNum = c.Value,
        [211] = c => newClanData.MyGuildData.jieBiaoHuoBi = c.Value,
        [213] = c => newClanData.MyGuildData.robNum = c.Value,
        [214] = SetRobState,
        [215] = c => newClanData.MyGuildData.DartCarDeadNum = c.Value,
        [268] = c => newClanData.MyGuildData.MallNum = c.Value,
        [250] = c => newClanData.boosTwoAddTimes = c.Value,
        [283] = c => xieZhuData.SetGuildHelpGetNum(c.Value),

        // Copy maps, bosses and battles.
        [86] = c => copyMapData.EquipInsSweep = c.Value,
        [275] = c => copyMapData.SetChaptersBuffId(c.Text),
        [286] = c => bossData.SaveINSBossInfo(c.Text),
        [287] = c => bossData.SetWorldBossRecoverCount(c.Long),
        [291] = c => bossData.AddWorldBossNum = c.Value,
        [309] = c => bossData.YesterdayNum = c.Value,
        [439] = c => c.Role.FoundLevelWorldBoss = c.Value,
        [440] = c => c.Role.FoundLevelLimitBoss = c.Value,
        [304] = c => manyPeoplePvpData.PlayerRevivalBuffNum = c.Value,

        // Ascension and career transfer.
        [251] = Ascension(2),
        [252] = Ascension(1),
        [253] = Ascension(4),
        [254] = Ascension(3),
        [255] = Ascension(5),
        [256] = Ascension(6),
        [257] = Ascension(7),
        [258] = Ascension(8),
        [259] = Ascension(10),
        [260] = Ascension(11),
        [262] = Ascension(9),
        [402] = c => c.Role.SetZzPointConf(c.Text),
        [408] = c => transferCareerData.InitServerTransferStarData(c.Text),
        [417] = c => transferCareerData.SetRewardState(c.Text),

        // Equipment and pets.
        [301] = c => PadDataManager.HolyFunrnishData.RelfineryCount = c.Value,
        [413] = c => c.Role.OnSoulForceValueChange(c.Text.ToLong()),
        [414] = SetSoulStoneCollection,
        [429] = c => GameDataManager.SoulStoneData.UpdataEquipSoulStoneDicData(c.Text),
        [430] = c => GameDataManager.SoulStoneData.SetSoulStoneBagBackCount(c.Value),
        [419] = c => BuildEquip.ComposeSoulEnergy = c.Value,
        [420] = c => BuildEquip.ComposeSouLevel = c.Value,
        [421] = c => BuildEquip.ComposeSoulExp = c.Value,
        [437] = c => PadPetData.PetTaskRefreshTimes = c.Value,

        // Welfare, recharging and activities.
        [206] = c => GameDataManager.WelfareData.UpdateReceiveReward(c.Text),
        [288] = c => GameDataManager.WelfareData.onlineFeedAwardState = c.Long == 1,
        [412] = c => GameDataManager.VipData.ShieldVipNotice = c.Value,
        [231] = c => _DailyChargeData.UpdateDailyLevel(c.Role.DailyLevel = c.Long),
        [311] = SetRechargeGiftsTaken,
        [312] = SetRechargeGiftProgress,
        [431] = c => GameDataManager.FishingData.SurplusCount = c.Value,
        [406] = c => PadDataManager.BackStageAppData.rankScore = c.Value,
        [433] = c => PadDataManager.BackStageAppData.InitAppDailyTimes(c.Text),
        [434] = c => PadDataManager.BackStageAppData.InitAppBuyCnt(c.Text),
        [435] = c => PadDataManager.BackStageAppData.InitAppCanBuyCntBndYb(c.Text),
        [436] = c => PadDataManager.BackStageAppData.InitAppCanBuyCntYb(c.Text),
    };

    /// <summary>
    /// Keys announced even when the value equals the stored one: two entries of key 204 with the
    /// count 3 give two announcements. The handler runs before Apply returns, so listeners find the
    /// new value in place. Keys 278 and 284 write CostDiamond and guildBossNum, which
    /// SystemManager.RefreshDailyData also writes, so whichever message comes later wins.
    /// </summary>
    private static readonly Dictionary<int, Action<Change>> Announced = new()
    {
        [201] = SetEscortEnd,
        [204] = c => newClanData.MyGuildData.EscortNum = c.Value,
        [220] = c => c.Role.ActivityPayDiamond = c.Long,
        [240] = c => GameDataManager.FuyinData.UpdateShenghunUseTime(c.Text),
        [242] = c => GameDataManager.FuyinData.shengyuanNum = c.Long,
        [246] = c => c.Role.totalCostDiamond = c.Value,
        [278] = c => c.Role.CostDiamond = c.Value,
        [281] = c => c.Role.setOnlineTime = c.Value,
        [284] = c => c.Role.guildBossNum = c.Value,
        [295] = c => c.Role.DailyCostBndDiamond = c.Value,
        [296] = c => GameDataManager.ElfPredictData.FinishedTask = c.Value,
        [297] = c => GameDataManager.TaskLuckyDialData.luckyRewardCount = c.Value,
        [298] = c => newClanData.CurnRestTaskCount = c.Value,
        [299] = c => GameDataManager.ElfPredictData.Steps = c.Value,
        [423] = c => c.Role.SetRoleFruitNumber(c.Text, c.Type),
        [424] = c => PadDataManager.MarryData.InitMarryStepLevelDic(c.Text),
        [425] = c => PadDataManager.MarryData.InitMarryStepDevelopDic(c.Text),
        [426] = c => PadDataManager.MarryData.UseStepId = c.Value,
        [427] = c => PadDataManager.MarryData.InitMarryBabyInfo(c.Text),
        [428] = SetMarriageBaby,
        [432] = c => SkillData.InitSkillChainData(c.Text),
    };

    /// <summary>Each says whether the stored value changed.</summary>
    private static readonly Dictionary<int, Func<Change, bool>> AnnouncedIfChanged = new()
    {
        [232] = c => _DailyChargeData.UpdateWeekLevel(c.Long),
        [233] = c => _DailyChargeData.UpdatePayDays(c.Long),
        [234] = c => _DailyChargeData.UpdateReceiveState(c.Text),
        [243] = c => artifactData.SetBuyDailyUnsealingCnt(c.Value),
        [265] = SetRedPacketTotal,
        [266] = c => artifactData.SetDailyUnsealingCnt(c.Value),
        [267] = SetArtifactPerfection,
        [409] = SetFirstChargeState,
    };

    /// <summary>Applies an entry; true when listeners should hear of it. An unknown key is ignored.</summary>
    public static bool Apply(MainRoleAttributeInfo role, IntLongStringMsg entry, int type)
    {
        // The number stays 64-bit here; the handler for the key picks Long, Value or Text.
        var change = new Change(role, entry.Value, entry.StrValue, type);
        // These handlers supply the answer themselves, so the method ends here, and a handler for
        // the same key in another table would not run.
        if (AnnouncedIfChanged.TryGetValue(entry.Key, out var update))
            return update(change);

        (Silent.GetValueOrDefault(entry.Key) ?? Announced.GetValueOrDefault(entry.Key))?.Invoke(change);
        // Membership alone decides, whatever the handler did: 204 gives true through Announced, 32
        // gives true with no handler run, and 17 or a key in no table gives false. Silent is
        // consulted first above, so a key in both Silent and Announced would run only its silent
        // handler and still be announced.
        return Announced.ContainsKey(entry.Key) || OnlyAnnounced.Contains(entry.Key);
    }

    /// <summary>
    /// Reaches the listeners of one particular event, independently of what Apply returns to its
    /// caller.
    /// </summary>
    private static void Raise([EventName] string id) => Game.EventSystem.Run(id);

    /// <summary>The daily tasks' titles count the day's hand-ins: those held are written again with the new count.</summary>
    private static void SetDailyTasksDone(Change c)
    {
        // Stored before the refresh below, because the task titles are written from this count.
        c.Role.dailyOneStopSingleTaskCount = c.Value;
        Raise(EventNames.Task_OnRefreshAllTaskData);
        Raise(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
    }

    private static void Raise<T>([EventName] string id, T argument) => Game.EventSystem.Run(id, argument);

    /// <summary>
    /// Binds a fixed subtype into a handler while the table is built, so eleven keys share one
    /// body. The subtypes do not follow the key order (251 is bound to 2, 252 to 1, 262 to 9), so
    /// they cannot be computed from the key. The message's type is passed on with the number and
    /// the text.
    /// </summary>
    private static Action<Change> Ascension(int subType) =>
        c => PadDataManager.AscensionData.SetFeishengInfo(subType, c.Type, c.Long, c.Text);

    /// <summary>
    /// Key 17 is silent, so the event here is the only notice this class gives of the new balance.
    /// The full long is stored, since Value would cut a balance beyond the int range.
    /// </summary>
    private static void SetShopCurrency(Change c)
    {
        c.Role.N_YB = c.Long;
        Raise(EventNames.OnRefreshShopItemNYB);
    }

    /// <summary>
    /// The text is taken in before the event, so that the CenterCom sub-pad redraws from the new
    /// blessing values.
    /// </summary>
    private static void SetBalloonBlessing(Change c)
    {
        GameDataManager.BalloonData.UpdateBallBless(c.Text);
        Raise(EventNames.BalloonPad_RefreshSubPad, BalloonSubPadType.CenterCom);
    }

    /// <summary>
    /// The order matters: swapped, InitData would run before the new collection is in.
    /// </summary>
    private static void SetSoulStoneCollection(Change c)
    {
        GameDataManager.SoulStoneData.UpdateSoulStoneCollectData(c.Text);
        GameDataManager.SoulStoneData.InitData();
    }

    /// <summary>
    /// Unlike a progress entry, a change in the gifts taken refreshes the left tab too, hence the
    /// third event.
    /// </summary>
    private static void SetRechargeGiftsTaken(Change c)
    {
        GameDataManager.RechargeGiftData.UpdateReceivedRewardIdsData(c.Text);
        Raise(EventNames.RechargeGiftSystem_RechargeGiftRed);
        Raise(EventNames.RechargeGiftPad_RefreshLeftTab);
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    /// <summary>
    /// Key 312 is silent, so these two events are what brings the red mark and the open pad up to
    /// date.
    /// </summary>
    private static void SetRechargeGiftProgress(Change c)
    {
        GameDataManager.RechargeGiftData.CompletedRequirement = c.Value;
        Raise(EventNames.RechargeGiftSystem_RechargeGiftRed);
        Raise(EventNames.RechargeGiftPad_Refresh);
    }

    private static void SetRobState(Change c)
    {
        newClanData.MyGuildData.robState = c.Value;
        // The entry can arrive while there is no scene or monster manager; the state is still kept
        // and only the redrawing of the heads is skipped.
        Game.Scene?.MonsterManager?.RefreshDartcarHeads();
    }

    private static void SetEscortEnd(Change c)
    {
        newClanData.MyGuildData.EscortEndTime = c.Value;
        // The flag follows from the sign of the end time alone, not from the clock: 0 gives false
        // and a positive time gives true, even one already past. This handler clears it only when
        // an entry of 0 or less arrives.
        c.Role.EscortState = c.Value > 0;
        Raise(EventNames.OnMainPad_ShowEscortComponent, c.Role.EscortState);
    }

    private static void SetMarriageBaby(Change c)
    {
        // Must be set before the event, whose listeners would otherwise start from the previous
        // baby id.
        PadDataManager.MarryData.UseMarryBabyId = c.Value;
        Raise(EventNames.MarrySystem_InitMaryStepEffectId);
    }

    private static bool SetRedPacketTotal(Change c)
    {
        // Compared before the assignment below, which would make the two equal and the answer
        // false in each case. With 50 stored, another 50 gives false and 60 gives true.
        var isNew = GameDataManager.RedPacketData.HistoryHongbaoBYB != c.Value;
        GameDataManager.RedPacketData.HistoryHongbaoBYB = c.Value;
        return isNew;
    }

    private static bool SetFirstChargeState(Change c)
    {
        // Taken before the overwrite for the same reason as the red-packet total: a repeated state
        // must not be announced again.
        var isNew = FirstCharge.FirstChargeReceiveState != c.Value;
        FirstCharge.FirstChargeReceiveState = c.Value;
        return isNew;
    }

    private static bool SetArtifactPerfection(Change c)
    {
        // The store both keeps the value and says whether it differed, so it is called once and
        // its answer reused for the event and the result.
        var isNew = artifactData.SetPerfet_Val(c.Value);
        if (isNew)
            Raise(EventNames.CheckArtifactAppClose);
        return isNew;
    }

    /// <summary>
    /// One entry on its way to a handler, together with the role it applies to. Being a private
    /// readonly struct, it cannot be altered by a handler or used outside this class.
    /// </summary>
    private readonly record struct Change(MainRoleAttributeInfo Role, long Long, string Text, int Type)
    {
        /// <summary>
        /// Keeps the low 32 bits in the default unchecked context: 4294967301 becomes 5. Handlers
        /// for amounts that may exceed an int should read Long.
        /// </summary>
        public int Value => (int)Long;
    }
}
