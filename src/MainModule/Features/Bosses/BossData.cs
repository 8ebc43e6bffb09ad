namespace QK;

/// <summary>
/// The bosses of the boss window: single bosses (a copy map each), world bosses of the open maps and dream bosses of
/// the dream floors, with their deaths, killers, drop logs, damage ranks and the challenges left.
/// </summary>
public partial class BossData
{
    private const int SingleMiniType = 3;
    private const int SingleType = 19;
    private const int ClanTowerMiniType = 0;
    private const int ClanTowerType = 17;
    private const int BossMonsterType = 10;
    private const int WorldKind = 3;
    private const int DreamKind = 2;
    private const int NotAWorldScene = 1000;
    private const int DreamScene = 1;
    private const int ClanBossMonster = 840001;
    private const int BossAppMenu = 24;

    public List<Config_instance> singleBossDatas = [];
    public List<Config_scene_monster> singleSceneMonsterDatas = [];
    public List<int> worldBossSceneID = [];
    public List<Config_world_boss> worldBossDatas = [];
    public List<Config_scene_monster> worldSceneMonsterDatas = [];
    public List<int> dreamBossSceneID = [];
    public List<Config_world_boss> dreamBossDatas = [];
    public List<Config_scene_monster> dreamSceneMonsterDatas = [];
    public List<Config_instance> clanTowerBossDatas = [];
    public List<Config_scene_monster> clanTowerMonsterDatas = [];
    public List<ClanBossInfo> clanTowerDatas = [];
    public List<BossDmgRankMsg> BossDmgRankMsg = [];

    /// <summary>
    /// The boss of the ranking has fallen: the ranking stays to be read, but no one leads a fight that is over. The
    /// next ranking told, of a new fight, ends it.
    /// </summary>
    public bool RankedBossFell;
    public List<HelpPlayerDmgMsg> HelpPlayerDmgMsg = [];
    public List<BossInfo> singleBossInfos = [];
    public List<BossInfo> worldBossInfos = [];
    public List<BossInfo> dreamBossInfos = [];

    /// <summary>Scene-monster id to the server second at which the boss died; there only while it is dead.</summary>
    public Dictionary<int, int> monsterDieTime = [];

    /// <summary>The single-boss copy maps the player has opened; the others are new to him.</summary>
    public List<int> insBossID = [];

    /// <summary>Single-boss copy map to the server second of the last entry.</summary>
    public Dictionary<int, int> singleBossCDTime = [];
    public List<DropItemData> worldDropDatas = [];
    public DropItemData?[] worldTopDropData = new DropItemData?[2];
    public List<DropItemData> dreamDropDatas = [];
    public DropItemData?[] dreamTopDropData = new DropItemData?[2];
    public Dictionary<int, WorldBossMsg> killMonsterPlayerDic = [];

    /// <summary>A dream map's scene to its dream bosses.</summary>
    public Dictionary<int, List<Config_scene_monster>> DreamBossMapIds = [];
    public Config_scene_monster? unionBossInfo;

    /// <summary>The player's own line of the boss damage rank.</summary>
    public RankPlayerInfo MyRankInfo = new();

    /// <summary>The scene monster whose damage rank is held; -1 for none.</summary>
    public int monsterID = -1;
    public List<string> worldBossResultData = [];
    public List<string> worldBossExtraResultData = [];
    public bool BossReliveTipIsOpen;
    public int singleBossChallCount;

    /// <summary>World-boss challenges left today.</summary>
    public int worldBossChallCount { get; set; }

    /// <summary>Dream-boss challenges used today.</summary>
    public int dreamBossChallCount;

    /// <summary>Five seconds after the time at which a spent world-boss challenge comes back.</summary>
    public int recoverEndTime;
    public bool isRecoverWorldBossCount;

    /// <summary>The tab of the boss window shown last.</summary>
    public string lastTabPad = "";

    /// <summary>The bag item sent with the thanks letter.</summary>
    public long playerBackpackID { get; set; } = -1;
    public int changeLineFindMonster = -1;
    public int changeLineFindMonsterMapID = -1;
    public int clanTowerCurFloor = -1;

    /// <summary>World-boss challenges already taken back today.</summary>
    public int AddWorldBossNum { get; set; }
    public int YesterdayNum { get; set; }
    public Dictionary<int, bool> GuildMonsterDic = [];
    public List<int> CommonBossId = [];

    /// <summary>The first and last day of the experience bonus, counted from the character's creation.</summary>
    public List<int> UpNumDays { get; set; } = [];

    /// <summary>The bonus in percent by yesterday's count.</summary>
    public Dictionary<int, float> UpNumCount { get; set; } = [];
    public bool IsPopedExpTip;
    public bool isAutoReciver;

    private static NewCopyMapData CopyMaps => GameDataManager.copyMapData;

    private static CrossCopyMapData Cross => GameDataManager.crossCopyMapData;

    /// <summary>Fills the bosses from the tables; once the copy maps and the cross maps have been set up.</summary>
    public void Init()
    {
        singleSceneMonsterDatas.Clear();
        clanTowerMonsterDatas.Clear();
        CommonBossId.Clear();
        UpNumDays = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(452));
        UpNumCount = GameHelper
            .StrToIntDict(LoadConfigManager.GetCommonConstantExt(453))
            .ToDictionary(pair => pair.Key, pair => (float)pair.Value);
        clanTowerBossDatas =
            CopyMaps.GetCopyMapListByMiniType(ClanTowerMiniType)?.GetValueOrDefault(ClanTowerType) ?? [];
        singleBossDatas = CopyMaps.GetCurrentInstanceConfigs(SingleMiniType, SingleType) ?? [];
        singleBossChallCount = CopyMaps.GetInsTimes(SingleMiniType, SingleType);

        foreach (var row in LoadConfigManager.SceneMonsterContainer?.list ?? [])
        {
            if (singleBossDatas.Exists(copy => copy.INSTANCE_ID == row.SCENE_ID))
                singleSceneMonsterDatas.Add(row);
            if (clanTowerBossDatas.Exists(copy => copy.INSTANCE_ID == row.SCENE_ID))
                clanTowerMonsterDatas.Add(row);
            if (row.MONSTER_TYPE == BossMonsterType)
            {
                if (row.TYPE == WorldKind && row.SCENE_TYPE != NotAWorldScene)
                    worldSceneMonsterDatas.Add(row);
                if (row.TYPE == DreamKind)
                {
                    dreamSceneMonsterDatas.Add(row);
                    SetDreamBossMapIds(row);
                }
            }

            if (unionBossInfo is null && row.MONSTER_ID == ClanBossMonster)
                unionBossInfo = row;
        }

        foreach (var boss in LoadConfigManager.WorldBossContainer?.list ?? [])
        {
            foreach (var row in worldSceneMonsterDatas.Where(row => row.SCENE_MONSTER_ID == boss.MAP_MONSTER_ID))
            {
                worldBossDatas.Add(boss);
                worldBossSceneID.Add(boss.MAP_MONSTER_ID);
                LoadWatch(row);
            }

            foreach (var row in dreamSceneMonsterDatas.Where(row => row.SCENE_MONSTER_ID == boss.MAP_MONSTER_ID))
            {
                dreamBossSceneID.Add(boss.MAP_MONSTER_ID);
                dreamBossDatas.Add(boss);
                LoadWatch(row);
            }
        }

        for (var j = 0; j < clanTowerBossDatas.Count; j++)
        {
            var copy = clanTowerBossDatas[j];
            if (clanTowerMonsterDatas.ElementAtOrDefault(j) is not { } boss)
                break;
            clanTowerDatas.Add(
                new ClanBossInfo
                {
                    instance_id = copy.INSTANCE_ID,
                    Name = GameHelper.GetLanText_MonsterName(boss.SCENE_MONSTER_ID),
                    level = boss.WORLD_LEVEL,
                    bossHead = boss.BOSS_HEAD,
                    style = boss.STYLE,
                    floor = j,
                    baseReward = [.. copy.BASE_REWARD_INFO.Split(';')],
                    firstReward = GameHelper.StrToIntList2d(copy.FIRST_REWARD_INFO),
                    rewards = [.. copy.DROP_INFO.Split(';')],
                }
            );
        }

        CommonBossId = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(445));
        CServicesGuild.SendClanTowerInfo(0);
        SetBossInfo();
    }

    /// <summary>A watched boss is kept on this device, for the character.</summary>
    public void LoadWatch(Config_scene_monster row)
    {
        var id = row.SCENE_MONSTER_ID;
        Cross.WatchBossSceneMonstAlls.Add(row);
        var stored = Preferences.GetString(WatchKey(id), "");
        Cross.WatchBossState[id] = stored is "" or "0" ? 0 : 1;
        Cross.WatchBossReliveHintOpened[id] = false;
    }

    private static string WatchKey(int sceneMonsterId) => $"{PadDataManager.characterInfo.playerid}_{sceneMonsterId}";

    public void SetDreamBossMapIds(Config_scene_monster? row)
    {
        if (row is not { SCENE_TYPE: DreamScene })
            return;
        if (!DreamBossMapIds.TryGetValue(row.SCENE_ID, out var rows))
            DreamBossMapIds[row.SCENE_ID] = rows = [];
        rows.Add(row);
    }

    public void SetBossInfo()
    {
        for (var i = 0; i < singleBossDatas.Count && i < singleSceneMonsterDatas.Count; i++)
        {
            var (copy, row) = (singleBossDatas[i], singleSceneMonsterDatas[i]);
            var info = Fill(row, BossCopyType.single);
            (info.level, info.unlockLevel, info.mapId) = (copy.MIN_LEVEL, copy.MIN_LEVEL, copy.MAP_ID);
            (info.instance_id, info.cdTime) = (copy.INSTANCE_ID, copy.INSTANCE_CD);
            info.rewards = GameHelper.StrToIntList2d(copy.DROP_INFO);
            var values = copy.VAL_DATA.Split(',');
            if (values.Length > 2)
                (info.maxStarNeed, info.timeLimit) = (values[0], values[2]);
            singleBossInfos.Add(info);
        }

        for (var i = 0; i < worldSceneMonsterDatas.Count && i < worldBossDatas.Count; i++)
        {
            var (row, boss) = (worldSceneMonsterDatas[i], worldBossDatas[i]);
            if (row.TYPE != WorldKind)
                break;
            var info = FillField(row, boss, BossCopyType.world);
            info.mapId = row.SCENE_ID;
            if (LoadConfigManager.MapContainer?.dict.GetValueOrDefault(row.SCENE_ID) is { } map)
                (info.level, info.zzLevel, info.unlockLevel) = (row.WORLD_LEVEL, map.ZZ_LEVEL, map.LEVEL);
            worldBossInfos.Add(info);
        }

        for (var i = 0; i < dreamSceneMonsterDatas.Count && i < dreamBossDatas.Count; i++)
        {
            var (row, boss) = (dreamSceneMonsterDatas[i], dreamBossDatas[i]);
            if (row.TYPE != DreamKind)
                break;
            var info = FillField(row, boss, BossCopyType.dream);
            info.mapId = boss.MAP_ID;
            if (LoadConfigManager.MapContainer?.dict.GetValueOrDefault(row.SCENE_ID) is { } map)
                (info.level, info.zzLevel) = (row.WORLD_LEVEL, map.ZZ_LEVEL);
            dreamBossInfos.Add(info);
        }
    }

    private static BossInfo FillField(Config_scene_monster row, Config_world_boss boss, BossCopyType type)
    {
        var info = Fill(row, type);
        (info.rewards, info.instance_id, info.reliveTime) = (
            boss.DROP_INFO,
            boss.MAP_MONSTER_ID,
            row.RELIVE_TIME / 1000
        );
        return info;
    }

    private static BossInfo Fill(Config_scene_monster row, BossCopyType type)
    {
        var id = row.SCENE_MONSTER_ID;
        var mark = LoadConfigHelper.GetBossMarkData(id);
        return new BossInfo
        {
            type = type,
            Name = $"{id}",
            condition = $"{id}",
            style = row.STYLE,
            sceneMonsterID = id,
            bossHead = row.BOSS_HEAD,
            uiBossShow = row.BOSS_INSTT,
            bossGrade = mark?.GRADE ?? 0,
            killMarkType = mark?.KILL_MARK_TYPE ?? 0,
        };
    }

    /// <summary>The single-boss challenges left, computed afresh.</summary>
    public int SingleBossChallCount => singleBossChallCount = CopyMaps.GetInsTimes(SingleMiniType, SingleType);

    /// <summary>The dream-boss challenges left today, never below 0.</summary>
    public int GetDreamBossCount()
    {
        var count =
            LoadConfigManager.GetCommonConstant(2581)
            + (
                GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower()
                    ? LoadConfigManager.GetCommonConstant(2634)
                    : 0
            )
            + GameDataManager.VipData.GetCurVipPowerInfo().DreamBossCount
            - dreamBossChallCount;
        return Math.Max(0, count);
    }

    public void ClearHelpRankInfo() => HelpPlayerDmgMsg.Clear();

    public void ClearRankInfo()
    {
        BossDmgRankMsg.Clear();
        RankedBossFell = false;
        MyRankInfo = new RankPlayerInfo();
    }

    public BossDmgRankMsg GetMyBossDmgRank() =>
        BossDmgRankMsg.Find(row => row.DmgPlayerID == Game.CharacterInfo.playerid) ?? new BossDmgRankMsg();

    public int GetBossCopyType(int monsterID) =>
        worldBossDatas.Exists(row => row.MAP_MONSTER_ID == monsterID) ? 2
        : dreamBossDatas.Exists(row => row.MAP_MONSTER_ID == monsterID) ? 3
        : singleBossDatas.Exists(row => row.INSTANCE_ID == monsterID) ? 1
        : 0;

    public long GetKillPlayerID(int monsterID) => killMonsterPlayerDic.GetValueOrDefault(monsterID)?.KillID ?? 0;

    public string? GetKillPlayerName(int monsterID) => killMonsterPlayerDic.GetValueOrDefault(monsterID)?.KillName;

    /// <summary>The opened single bosses, from the player's property: ids between commas.</summary>
    public void SaveINSBossInfo(string text)
    {
        insBossID.Clear();
        foreach (var item in text.Split(','))
        {
            if (item != "")
                insBossID.Add(int.Parse(item, System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    public int GetBossDieTime(int monid) => monsterDieTime.GetValueOrDefault(monid);

    /// <summary>Seconds until the boss, dead since that server second, revives; 0 when it lives or is due.</summary>
    public int GetBossReviveTime(Config_scene_monster mon, int mondeadtime)
    {
        if (mon.TYPE == 4)
            return 0;
        var timer = APP.Instance.timer;
        var seconds = timer.GetServerSeconds();
        long left;
        if (mon.BOSS_SHOW_TYPE is 1 or 2 or 3 or 5 or 99)
        {
            var now = timer.GetServerTime();
            (left, var firstHour) = (-1L, 25);
            foreach (var pair in mon.REFRESH_TIME ?? [])
            {
                if (pair.Count < 2)
                    continue;
                long d = (pair[0] - now.Hour) * 3600 + (pair[1] - now.Minute) * 60 - now.Second;
                if (d < 0)
                    d += 86400;
                left = left < 0 ? d : Math.Min(left, d);
                firstHour = Math.Min(firstHour, pair[0]);
            }

            if (seconds - mondeadtime > 86400 && now.Hour >= firstHour)
                left = 0;
        }
        else
        {
            left = mondeadtime + mon.RELIVE_TIME / 1000 - seconds;
        }

        return (int)Math.Max(0, left);
    }

    /// <summary>The server time, in milliseconds, at which a spent world-boss challenge comes back; 0 for none.</summary>
    public void SetWorldBossRecoverCount(long time)
    {
        if (time == 0)
        {
            // Nothing is on its way back, as after the morning reset gave every challenge back.
            (isRecoverWorldBossCount, isAutoReciver) = (false, false);
            return;
        }

        (isRecoverWorldBossCount, isAutoReciver) = (true, true);
        recoverEndTime = (int)(time / 1000 + 5);
    }

    /// <summary>Watches a boss or stops watching it; the choice is kept on this device for the character.</summary>
    public void SaveBossWatch(int sceneMonsterId, int state)
    {
        Cross.WatchBossState[sceneMonsterId] = state;
        Preferences.SetString(WatchKey(sceneMonsterId), $"{state}");
    }

    public bool IsBossAppOpen =>
        LoadConfigHelper.GetMenuAuthorityConfig(BossAppMenu) is { } row
        && PadDataManager.characterInfo.level >= row.SHOW_LEVEL;

    /// <summary>The treasure chapter's app has ended once the current chapter's reward is taken.</summary>
    public static bool IsLoginGiftModelAppEnd =>
        PadDataManager.TreasureData is { } treasure
        && treasure.GetLeftItemData(treasure.GetCurChapterType()) is not { state: not 1 };

    public bool IsAppShow => IsBossAppOpen && !IsLoginGiftModelAppEnd;
}
