namespace QKHF;

/// <summary>
/// The rules of the field bosses: their dots, deaths, killers, drop logs, damage ranks and end rewards, the challenges
/// left, and once a second the revival hints of watched bosses and the return of a spent world-boss challenge.
/// </summary>
public static partial class BossSystem
{
    public const string PadName = "BossPad";
    public const int SingleMenu = 13011;
    public const int WorldMenu = 13021;
    public const int DreamMenu = 13031;
    public const int SingleRewardType = 1304;
    public const int WorldRewardType = 1301;
    public const int DreamRewardType = 1302;
    public const int SingleTab = 0;
    public const int WorldTab = 1;
    public const int DreamTab = 2;
    private const int SingleMiniType = 3;
    private const int SingleType = 19;
    private const int WorldChallengesConstant = 2577;
    private const int ReminderLevelConstant = 2620;
    private const int BossAppMessage = 24;
    private const int BossAppMenu = 24;
    private const int WorldBossKind = 2;
    private const int ItemEntry = 6;
    private const int TopQuality = 5;
    private const int LevelProperty = 21;
    private const int CrossBossBattle = 30;
    private const int SummitRoom = 5;
    private const int SummitGather = 200008;
    private const int RoomGather = 200009;

    private static readonly Dictionary<int, int> tempItemReltDic = [];
    private static readonly Dictionary<int, int> tempOtherReltDic = [];
    private static readonly Dictionary<int, int> tempExtReltDic = [];
    private static readonly Dictionary<int, int> tempOtherExtReltDic = [];
    private static readonly RealTimeThrottle bossCheck = new(1);

    private static BossData Bosses => GameDataManager.bossData;

    private static HotFixCrossMapData Kills => HotFixGameData.HotFixCrossMapData;

    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static int Now => (int)APP.Instance.timer.GetServerSeconds();

    private static bool IsAlive(int sceneMonsterId) => Bosses.monsterDieTime.GetValueOrDefault(sceneMonsterId) == 0;

    private static void RefreshTab(int tab) => MainGame.EventSystem.Run(EventNames.BossPad_RefreshChallengeTime, tab);

    private static void Tip(string key) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("boss", key));

    private static bool MenuOpen(int menu) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(menu) is { } row && Me.level >= row.LEVEL;

    /// <summary>The boss window's dots: a boss to fight and a kill reward to take, for each kind.</summary>
    public static void SaveBossRed()
    {
        var red = GameDataManager.Red.GetTempPadRedData(PadName);
        red.AddMenu(SingleMenu);
        red.AddMenu(WorldMenu);
        red.AddMenu(DreamMenu);
        if (MenuOpen(SingleMenu))
        {
            if (Bosses.SingleBossChallCount > 0)
                red.AddMenuRedData(SingleMenu, GameDataManager.copyMapData.GetInsTimes(SingleMiniType, SingleType));
            foreach (var boss in Bosses.singleBossInfos)
            {
                if (
                    !Bosses.insBossID.Contains(boss.instance_id)
                    && boss.type == BossCopyType.single
                    && Me.level >= boss.unlockLevel
                )
                    red.AddMenuRedData(SingleMenu, boss.instance_id);
            }

            AddKillRewards(
                red,
                SingleMenu,
                Kills.SingleBossKillRewardDatas,
                Kills.SingleBossRewardGetState,
                Kills.SingleBossProgrs
            );
        }

        if (MenuOpen(WorldMenu))
        {
            if (
                Bosses.worldBossChallCount > 0
                && Bosses.worldBossInfos.Find(boss => IsAlive(boss.sceneMonsterID) && Me.level >= boss.unlockLevel)
                    is { } first
            )
                red.AddMenuRedData(WorldMenu, first.sceneMonsterID);
            AddKillRewards(
                red,
                WorldMenu,
                Kills.WorldBossKillRewardDatas,
                Kills.WorldBossRewardGetState,
                Kills.WorldBossProgrs
            );
        }

        if (MenuOpen(DreamMenu))
        {
            var left = Bosses.GetDreamBossCount();
            if (Bosses.dreamBossInfos.Exists(boss => IsAlive(boss.sceneMonsterID)) && left > 0)
                red.AddMenuRedData(DreamMenu, left);
            AddKillRewards(
                red,
                DreamMenu,
                Kills.DreamBossKillRewardDatas,
                Kills.DreamBossRewardGetState,
                Kills.DreamBossProgrs
            );
        }

        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, red);
    }

    public static void AddKillRewards(
        PadRedData red,
        int menu,
        List<HotFixCrossMapData.SacredVesseKillRewardData> rewards,
        List<int> received,
        int progress
    )
    {
        foreach (var reward in rewards)
        {
            if (!received.Contains(reward.RewardId) && progress >= reward.ProgrsNum)
                red.AddMenuRedData(menu, reward.RewardId);
        }
    }

    /// <summary>A kill reward was taken.</summary>
    public static void SReceiveCommonRewardHandler(Config_common_reward row)
    {
        switch (row.REWARD_TYPE)
        {
            case SingleRewardType:
                // The taken reward's dot goes with it, as it does for the other kinds.
                AddOnce(Kills.SingleBossRewardGetState, row.REWARD_ID);
                SaveBossRed();
                RefreshTab(SingleTab);
                break;
            case DreamRewardType:
                AddOnce(Kills.DreamBossRewardGetState, row.REWARD_ID);
                SaveBossRed();
                RefreshTab(DreamTab);
                break;
            case WorldRewardType:
                AddOnce(Kills.WorldBossRewardGetState, row.REWARD_ID);
                SaveBossRed();
                RefreshTab(WorldTab);
                break;
        }
    }

    private static void AddOnce(List<int> list, int id)
    {
        if (!list.Contains(id))
            list.Add(id);
    }

    public static void SynGetCommonRewardState(S_GET_COMMON_REWARD_STATE msg)
    {
        var list = msg.Type switch
        {
            SingleRewardType => Kills.SingleBossRewardGetState,
            DreamRewardType => Kills.DreamBossRewardGetState,
            WorldRewardType => Kills.WorldBossRewardGetState,
            _ => null,
        };
        if (list is not null)
        {
            list.Clear();
            list.AddRange(msg.RewardID);
        }

        SaveBossRed();
    }

    public static void ChangeWorldBossChallCount(int used)
    {
        Bosses.worldBossChallCount = LoadConfigManager.GetCommonConstant(WorldChallengesConstant) - used;
        RefreshTab(WorldTab);
        SaveBossRed();
    }

    public static void ChangeDreamBossChallCount(int used)
    {
        Bosses.dreamBossChallCount = used;
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        RefreshTab(DreamTab);
        SaveBossRed();
    }

    public static void OnSynSingleBossProgrs(int kills) => SetProgress(() => Kills.SingleBossProgrs = kills, SingleTab);

    public static void OnSynWorldBossProgrs(int kills) => SetProgress(() => Kills.WorldBossProgrs = kills, WorldTab);

    public static void OnSynDreamBossProgrs(int kills) => SetProgress(() => Kills.DreamBossProgrs = kills, DreamTab);

    private static void SetProgress(Action set, int tab)
    {
        set();
        SaveBossRed();
        RefreshTab(tab);
    }

    /// <summary>
    /// The level at which the boss window opens lights its dots; so does a level past it while none is lit, as when one
    /// gain passes the opening level by more than one.
    /// </summary>
    public static void ChangePlayerLv(int level)
    {
        if (MenuOpening.Opens(BossAppMenu, level, !GameDataManager.Red.IsPadRed(PadName)))
            SaveBossRed();
    }

    /// <summary>The bosses' deaths from the server; a death time of 0 means the boss lives.</summary>
    public static void SaveDieMonsterData(S_MONSTER_DEAD_TIME msg)
    {
        foreach (var entry in msg.BossDeadTimeList)
        {
            if (entry.DeadTime == 0)
                Bosses.monsterDieTime.Remove(entry.SceneMonsterID);
            else
                Bosses.monsterDieTime[entry.SceneMonsterID] = entry.DeadTime;
        }

        SaveBossRed();
    }

    /// <summary>
    /// A boss has fallen now, on this client's clock; this death may hint of its revival again. The fall of the ranked
    /// boss takes the leader's mark off his head.
    /// </summary>
    public static void SetHeadMonsterID(S_SYN_BOSS_DEAD msg)
    {
        Bosses.monsterDieTime[msg.SceneMonsterID] = Now;
        if (msg.SceneMonsterID == Bosses.monsterID && Bosses.BossDmgRankMsg.Count > 0)
        {
            Bosses.RankedBossFell = true;
            EntityHelper.UpdateAllPlayerHeadTextStatus();
        }

        if (Cross.WatchBossReliveHintOpened.ContainsKey(msg.SceneMonsterID))
            Cross.WatchBossReliveHintOpened[msg.SceneMonsterID] = false;
        if (msg.Type == WorldBossKind)
            CServicesInstance.SendReqWorldBossData(0);
        SaveBossRed();
    }

    /// <summary>A felled guild monster opens its home entry on the map, once a run however often it falls.</summary>
    public static void HandleBossDie(int sceneMonsterId)
    {
        if (!Bosses.GuildMonsterDic.TryAdd(sceneMonsterId, true))
            return;

        MainGame.Scene?.Map?.AddHomeEntry(sceneMonsterId);
    }

    public static void HandleBossRelive(S_MONSTER_RELIVE msg)
    {
        if (msg.MonsterDataMsg is { } monster)
            Bosses.monsterDieTime.Remove(monster.ObjectID);
    }

    /// <summary>The last killers; an entry without a name leaves the earlier killer in place.</summary>
    public static void SetKillMonsterPlayer(S_REQ_WORLD_BOSS_DATA msg)
    {
        foreach (var boss in msg.BossMsg)
        {
            if (boss.KillName is { Length: > 0 })
                Bosses.killMonsterPlayerDic[boss.MapMonsterID] = boss;
        }

        // An open boss window or weekend boss page names them at once: each asks as it opens and shows its boss before.
        GUIManager.Instance.GetActivePad<BossPad>()?.RefreshKillers();
        GUIManager.Instance.GetActivePad<WeekendGiftPad>()?.WeekendBossComponent.RefreshKiller();
    }

    /// <summary>The world bosses' log: one line per dropped item, the two latest of the other qualities pinned above.</summary>
    public static void SetWorldDropInfo(S_KILL_BOSS_PLAYERS msg) =>
        SetDropInfo(msg, Bosses.worldDropDatas, Bosses.worldTopDropData, Bosses.worldSceneMonsterDatas, perUnit: true);

    public static void SetDreamDropInfo(S_KILL_BOSS_PLAYERS msg) =>
        SetDropInfo(msg, Bosses.dreamDropDatas, Bosses.dreamTopDropData, Bosses.dreamSceneMonsterDatas, perUnit: false);

    private static void SetDropInfo(
        S_KILL_BOSS_PLAYERS msg,
        List<DropItemData> log,
        DropItemData?[] pinned,
        List<Config_scene_monster> bosses,
        bool perUnit
    )
    {
        // Each answer is the whole log, asked for again at every showing of the tab: the pinned pair is taken from it
        // afresh, or a drop pinned from the answer before would be listed twice.
        log.Clear();
        (pinned[0], pinned[1]) = (null, null);
        foreach (var kill in msg.KillBossLogMsg)
        {
            var row = bosses.FindLast(boss => boss.MONSTER_ID == kill.BossID);
            foreach (var drop in kill.DropReward)
            {
                var copies = perUnit ? drop.Value : 1;
                for (var i = 0; i < copies; i++)
                {
                    var line = new DropItemData
                    {
                        playerName = kill.PlayerName,
                        playerID = kill.PlayerID,
                        time = kill.KillBossTime,
                        monsterID = kill.BossID,
                        mapID = row?.SCENE_ID ?? 0,
                        monsterLevel = row?.WORLD_LEVEL ?? 0,
                        thingID = drop.Key,
                        thingType = drop.Value,
                        quality = LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(drop.Key)?.QUALITY ?? 1,
                    };
                    if (line.quality == TopQuality)
                        log.Add(line);
                    else
                        (pinned[1], pinned[0]) = (pinned[0] ?? pinned[1], line);
                }
            }
        }

        log.Sort((a, b) => b.time.CompareTo(a.time));
    }

    /// <summary>The rewards of a world-boss fight, summed by kind: other rewards first, then items.</summary>
    public static void SetWorldBossResult(S_WORLD_BOSS_RESULT msg)
    {
        Sum(msg.BaseWorldBossData, tempItemReltDic, tempOtherReltDic, Bosses.worldBossResultData);
        Sum(msg.ExtraWorldBossData, tempExtReltDic, tempOtherExtReltDic, Bosses.worldBossExtraResultData);
        if (msg.ExtraWorldBossData.Count > 0)
        {
            const string Point = EventNames.PlatformSdk_SendPointInfo;
            MainGame.EventSystem.Run(Point, 7, new[] { "1", "custom_gameplay", "world_boss", "1" });
            MainGame.EventSystem.Run(Point, 9, new[] { "af_world_boss", "1" });
            MainGame.EventSystem.Run(Point, 10, new[] { "world_boss", "1", "2" });
        }

        MainGame.EventSystem.Run(EventNames.MainTipPad_WorldBossEndRewardTip);
    }

    private static void Sum(
        IEnumerable<WorldBossDataMsg> entries,
        Dictionary<int, int> items,
        Dictionary<int, int> others,
        List<string> lines
    )
    {
        items.Clear();
        others.Clear();
        lines.Clear();
        foreach (var entry in entries)
        {
            if (entry.Type == ItemEntry)
                items[entry.Id] = items.GetValueOrDefault(entry.Id) + entry.Num;
            else if (entry.Id == 0)
                others[entry.Type] = others.GetValueOrDefault(entry.Type) + entry.Num;
        }

        lines.AddRange(others.Select(pair => $"0,{pair.Key},{pair.Value}"));
        lines.AddRange(items.Select(pair => $"1,{pair.Key},{pair.Value}"));
    }

    /// <summary>A boss's damage rank: a world or weekend boss shows it in the guide's rank panel.</summary>
    public static void SetWorldBossRankData(S_REFRESH_BOSS_DMG_RANK2 msg)
    {
        Bosses.BossDmgRankMsg = [.. msg.RankMsg];
        Bosses.RankedBossFell = false;
        Bosses.MyRankInfo.playerHurt = msg.MyDmg;
        Bosses.MyRankInfo.rankNum = msg.MyRank;
        Bosses.monsterID = msg.MonsterID;
        HotFixGameData.AddData.AddToBelongGuideName(msg.MonsterID, msg.GuildName);
        if (
            Bosses.worldBossSceneID.Contains(msg.MonsterID)
            || GameDataManager.WeekendGiftData.AllWeekendBossId.Contains(msg.MonsterID)
        )
            MainGame.EventSystem.Run(
                EventNames.OnMainPad_ChangeMainGuide,
                GuideButtonType.Controller_13,
                GuidePanelType.Guide_8
            );
        else if (!Bosses.dreamBossSceneID.Contains(msg.MonsterID))
        {
            MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
            return;
        }

        MainGame.EventSystem.Run(EventNames.OnMainPad_ChangeMainGuideRankState, true);
        EntityHelper.UpdateAllPlayerHeadTextStatus();
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
    }

    public static void SetWorldBossHelpRankData(S_REQ_HELP_PLAYER_DMG msg)
    {
        Bosses.HelpPlayerDmgMsg = [.. msg.HelpPlayerDmgMsg.OrderByDescending(row => row.HelpDmg)];
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
    }

    /// <summary>The entries of the single bosses' copy maps, from the copy-map record.</summary>
    public static void SaveSingleBossEnterTime(S_REQ_INSTANCE_DATA msg)
    {
        foreach (var log in msg.InsLogMsg)
        {
            if (log.Type == SingleType)
                Bosses.singleBossCDTime[log.InstanceID] = log.UpdateTime;
        }
    }

    public static void SaveSingleBossEnterTime(S_SYN_PERSONAL_BOSS_DATA msg) =>
        Bosses.singleBossCDTime[msg.InstanceID] = (int)msg.EnterTime;

    /// <summary>Targeting a boss, or striking it, says when the player may win nothing from it.</summary>
    public static void AttackBossJudgeCount(int id)
    {
        var helped = GameDataManager.xieZhuData.targetBossId;
        if (
            MainGame.CurrentMapInfo.IsBigMap
            && Bosses.worldBossSceneID.Contains(id)
            && Bosses.worldBossChallCount < 1
            && id != helped
        )
            Tip("tips_2");
        if (
            GameDataManager.copyMapData.IsInDreamMap
            && Bosses.dreamBossSceneID.Contains(id)
            && Bosses.GetDreamBossCount() < 1
            && id != helped
        )
            Tip("tips_2");
        if (Cross.IsInHolySealMap)
        {
            if (Cross.GetIsLockByMonId(id))
                Tip("inLock");
        }
        else if (Cross.IsInSacredVesselMap)
        {
            if (Cross.GetIsLockSacredVesselKillNum())
                Tip("inLock2");
        }
        else if (Cross.IsInBeiliMap)
        {
            if (Cross.BeiliChalleCount <= 0)
                Tip("inLock3");
        }
        else if ((int)PadDataManager.characterInfo.PlayerBattleType == CrossBossBattle)
        {
            var gather = GameDataManager.crossBossData.CrossBossRoomID == SummitRoom ? SummitGather : RoomGather;
            if (
                LoadConfigManager.MonsterContainer?.dict.GetValueOrDefault(gather) is { } row
                && Kills.CrossBossGatherCnt.TryGetValue(gather, out var gathered)
                && gathered >= row.GATHER_CNT
            )
                Tip("inLock4");
        }
    }

    /// <summary>Reminds a low-level player with no single-boss challenge left that more can be had.</summary>
    public static void OnLoginJudgeSingleBossCount(bool first)
    {
        if (first)
            TimerHeap.AddTimer(1000, 0, () => JudgeSingleBossCount());
        else
            JudgeSingleBossCount();
    }

    private static void JudgeSingleBossCount()
    {
        if (
            Me.level <= LoadConfigManager.GetCommonConstant(ReminderLevelConstant)
            && GameDataManager.copyMapData.GetInsTimes(SingleMiniType, SingleType) == 0
            && GameDataManager.copyMapData.GetBuyTimesToType(SingleType) == 0
        )
            MainGame.EventSystem.Run(EventNames.OnMain_OnAppMessage, BossAppMessage, false);
    }

    /// <summary>After the change to line 1 that the world-boss tab asked for, walks on to the boss.</summary>
    public static void FindBoss()
    {
        if (
            MainGame.CurrentMapInfo.Line != 1
            || Bosses.changeLineFindMonster == -1
            || Bosses.changeLineFindMonsterMapID == -1
            || !SectionUpdateManager.isContainsMapRes(Bosses.changeLineFindMonsterMapID)
        )
            return;
        var boss = Bosses.changeLineFindMonster;
        (Bosses.changeLineFindMonster, Bosses.changeLineFindMonsterMapID) = (-1, -1);
        MainGame.EventSystem.Run(
            EventNames.URLTrigger_Execute,
            $"<a href='TransferKillMons_{boss}_1'></a>",
            (object?)null
        );
    }

    /// <summary>Once a second: a spent world-boss challenge come back, and the revival hints of watched bosses.</summary>
    public static void OnUpdate()
    {
        if (!bossCheck.TryPass())
            return;
        ChecAutoReciverCount();
        CheckWatchRelive();
        CheckWatchAutoChallengeBoss();
    }

    public static void ChecAutoReciverCount()
    {
        var limit = GameDataManager.VipData.GetCurVipPowerInfo().WorldBossExtraRevertCount + 2;
        if (Bosses.AddWorldBossNum >= limit || !Bosses.isAutoReciver)
            return;
        if (Bosses.recoverEndTime - Now < 1)
        {
            CServicesPlayer.SendAddWorldBossNumMsg();
            Bosses.isAutoReciver = false;
        }
    }

    /// <summary>
    /// A watched boss with one minute or less to its revival raises the hint once per death. A boss that has no
    /// hint flag is passed over, so that the bosses after it are still heard.
    /// </summary>
    public static void CheckWatchRelive()
    {
        if (Bosses.BossReliveTipIsOpen || Bosses.monsterDieTime.Count == 0)
            return;
        foreach (var row in Cross.WatchBossSceneMonstAlls)
        {
            var id = row.SCENE_MONSTER_ID;
            if (!Bosses.monsterDieTime.TryGetValue(id, out var died))
                continue;
            if (!Cross.WatchBossReliveHintOpened.TryGetValue(id, out var hinted))
                continue;
            if (Cross.WatchBossState.GetValueOrDefault(id) != 1 || hinted || died <= 0)
                continue;
            if (Bosses.GetBossReviveTime(row, died) is >= 1 and <= 60)
                MainGame.EventSystem.Run(EventNames.MainTipPad_HintBossReLive, id);
        }
    }

    /// <summary>On a big map, goes by itself to a watched fly-up boss that lives, while challenges are left.</summary>
    public static void CheckWatchAutoChallengeBoss()
    {
        var trials = GameDataManager.flyUpTestData;
        if (!MainGame.CurrentMapInfo.IsBigMap || trials.EnterMapLock || trials.autoChallengeBossState != 1)
            return;
        foreach (var row in Cross.WatchBossSceneMonstAlls)
        {
            var id = row.SCENE_MONSTER_ID;
            if (Bosses.monsterDieTime.GetValueOrDefault(id) >= 1 || Cross.WatchBossState.GetValueOrDefault(id) != 1)
                continue;
            if (
                trials.SceneMonFairylandAll.Find(boss => boss.SceneMonCof.SCENE_MONSTER_ID == id) is { } boss
                && trials.ChallengeCountByActivity(boss.ActivityCof) > 0
            )
            {
                OnGoToFlyUpBoss(boss);
                return;
            }
        }
    }

    public static void OnGoToFlyUpBoss(FairylandBossData? data)
    {
        if (
            data is not { SceneMonCof: var boss, ActivityCof: var activity }
            || !SectionUpdateManager.isContainsMapRes(boss.SCENE_ID)
            || !Me.HasGuild
            || PadDataManager.AscensionData.FeishengLevel < activity.LEVEL
            || GameDataManager.flyUpTestData.ChallengeCountByActivity(activity) <= 0
        )
            return;
        if (GameDataManager.flyUpTestData.FairylandBossInfoData.MapNum > 4 || GameDataManager.teamPadData.SelfHasTeam)
            return;
        Cross.SelectGotoMonstId = boss.SCENE_MONSTER_ID;
        CServicesCross.SendCrossEnter(activity.ACTIVITY_ID, 1);
    }
}
