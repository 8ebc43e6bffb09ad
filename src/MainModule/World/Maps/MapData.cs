/*
 * Picks out of the configuration tables what the map screens need for one map, and holds what the
 * server reports of lines and entered maps. The lists of NPCs, bosses and entries are snapshots:
 * each setter replaces its list, and nothing here refreshes them when a task ends or the map
 * changes. The signed NPCs are drawn from the current NPCs, so those must be set first. A second
 * class turns an NPC, boss or challenge row into one list entry with a name, a marker point and a
 * walking point.
 */
namespace QK;

/// <summary>Holds the entered maps, the maps' lines and challenges, and the NPCs and bosses of the map being looked at.</summary>
public class MapData
{
    /// <summary>The key under which the server keeps the entered maps among the client's notes.</summary>
    public const int EnteredMapsKey = 21;

    /// <summary>
    /// Stays as the first element once maps are added: entering map 5 first sends "-1_5", then map
    /// 8 sends "-1_5_8" if the text was updated in between.
    /// </summary>
    public const string NoMapsEntered = "-1";

    private const int SaveNote = 2;
    private const int ChallengeRow = 1;
    private const int RewardRow = 2;

    public List<Config_npc> CurrentNpcList { get; private set; } = [];
    public List<Config_scene_monster> CurrentBossList { get; private set; } = [];
    public List<Config_npc> npcSign { get; private set; } = [];
    public List<Config_map_entry> MapEntryList { get; private set; } = [];

    /// <summary>The copy maps of the open challenges, by id.</summary>
    public Dictionary<int, Config_instance> instanceDic { get; } = [];

    /// <summary>How crowded each line is, by map id and line.</summary>
    public Dictionary<int, Dictionary<int, int>> mapLine { get; } = [];

    /// <summary>
    /// Decides whether a map counts as entered, while the joined text is what gets sent; whoever
    /// changes one must change the other.
    /// </summary>
    public List<int> enteredMapID { get; } = [];

    /// <summary>The entered maps as the server keeps them: ids joined by "_".</summary>
    public string enteredMapList { get; set; } = NoMapsEntered;

    /// <summary>The maps that the world map shows.</summary>
    public List<Config_map> mapInfo { get; } = [];

    public List<int> ChallengeInstanceIDlist { get; } = [];
    public List<int> ChallengInstanceNPCIDlist { get; } = [];

    /// <summary>
    /// Built from the table on first use and then kept. A map without such rows has no key, so look
    /// it up with TryGetValue.
    /// </summary>
    public Dictionary<int, List<Config_challenge>> mapChallenge =>
        field ??= ChallengesByMap(ChallengeRow).ToDictionary(rows => rows.Key, rows => rows.ToList());

    /// <summary>
    /// When several reward rows name the same map, the first in table order counts.
    /// </summary>
    public Dictionary<int, Config_challenge> mapChallengeAwd =>
        field ??= ChallengesByMap(RewardRow).ToDictionary(rows => rows.Key, rows => rows.First());

    public bool IsEnteredMapID(int mapId) => enteredMapID.Contains(mapId);

    /// <summary>Has the server remember a map that is entered for the first time.</summary>
    public void ReportEntered(int mapId)
    {
        // Only sends: neither the list nor the text changes here, so a second call before they are
        // updated sends the same note again.
        if (!IsEnteredMapID(mapId))
            CServicesPlayer.SendPlayPanelGudeInfo(SaveNote, EnteredMapsKey, $"{enteredMapList}_{mapId}");
    }

    /// <summary>Whether the current map has more than one line.</summary>
    public bool IsCurrentMapLine() => mapLine.GetValueOrDefault(Game.CurrentMapInfo.CurrentMapID)?.Count > 1;

    public void RefreshMapLineInfo(S_GET_MAP_LINE_INFO info)
    {
        // Merges into what is known: a line named again takes the new value, and one that the
        // answer omits keeps its old value.
        mapLine.TryAdd(info.MapID, []);
        foreach (var line in info.LineInfo)
            mapLine[info.MapID][line.Key] = line.Value;
    }

    /// <summary>
    /// Task conditions are judged at the time of the call, so call it again once a finished task
    /// may show or hide an NPC.
    /// </summary>
    public void SetCurrentNpcDic(int mapId) =>
        CurrentNpcList = LoadConfigManager.NpcContainer.list.FindAll(npc => npc.MAP_ID == mapId && CanBeTalkedTo(npc));

    /// <summary>
    /// Lowest level first; the id settles ties, so that equal levels keep a fixed order.
    /// </summary>
    public void SetCurrentBossList(int mapId) =>
        CurrentBossList = [
            .. LoadConfigManager
                .SceneMonsterContainer.list.Where(monster => monster.SCENE_ID == mapId && IsBoss(monster))
                .OrderBy(boss => boss.WORLD_LEVEL)
                .ThenBy(boss => boss.SCENE_MONSTER_ID),
        ];

    /// <summary>
    /// Narrows the current NPCs, so the result is empty unless SetCurrentNpcDic has run for the
    /// same map.
    /// </summary>
    public void InitNpcSign(int mapId) =>
        npcSign = CurrentNpcList.FindAll(npc => npc.MAP_ID == mapId && npc.MAP_SIGN != "");

    public void MapEntrySign(int currentMapId, int shownMapId) =>
        MapEntryList = LoadConfigManager.MapEntryContainer.list.FindAll(entry =>
            entry.MAP_ID == shownMapId && entry.MAP_SIGN != ""
        );

    /// <summary>Whether the reward for the map's challenges has been taken.</summary>
    public bool IsMapAwdHas(int mapId) =>
        mapChallengeAwd.TryGetValue(mapId, out var reward) && IsContainChallengeID(reward.ID);

    public bool IsContainChallengeID(int challengeId) =>
        Game.CharacterInfo.ChallengeRecord.Any(record => record.Key == challengeId);

    /// <summary>
    /// Only adds, so it can be run again after each finished challenge. Two finished rows sharing
    /// copy map 7 put 7 in the list once.
    /// </summary>
    public void UpdateChallengeInstanceID()
    {
        foreach (var done in LoadConfigManager.ChallengeContainer.list.Where(row => IsContainChallengeID(row.ID)))
        {
            if (!ChallengeInstanceIDlist.Contains(done.INSTANCE_ID))
                ChallengeInstanceIDlist.Add(done.INSTANCE_ID);
            if (!ChallengInstanceNPCIDlist.Contains(done.NPC_ID))
                ChallengInstanceNPCIDlist.Add(done.NPC_ID);
        }
    }

    private static IEnumerable<IGrouping<int, Config_challenge>> ChallengesByMap(int type) =>
        LoadConfigManager.ChallengeContainer.list.Where(row => row.TYPE == type).GroupBy(row => row.MAP_ID);

    /// <summary>
    /// A task id of 0 sets no condition. With SHOW_TASK_ID 10 and HIDE_TASK_ID 20, the NPC is
    /// listed from the end of task 10 until task 20 is finished.
    /// </summary>
    private static bool CanBeTalkedTo(Config_npc npc) =>
        npc is { TYPE: 1 or 13, CHAT: not "" }
        && (npc.SHOW_TASK_ID == 0 || GameDataManager.taskData.IsGameTaskFinished(npc.SHOW_TASK_ID))
        && (npc.HIDE_TASK_ID == 0 || !GameDataManager.taskData.IsGameTaskFinished(npc.HIDE_TASK_ID));

    /// <summary>
    /// Types 5 and 6 count whatever their TYPE; type 10 counts only with TYPE 2.
    /// </summary>
    private static bool IsBoss(Config_scene_monster monster) =>
        monster is { MONSTER_TYPE: 5 or 6 } or { MONSTER_TYPE: 10, TYPE: 2 };
}

/// <summary>A place that the map pad lists. Positions are in table units.</summary>
public sealed class MapDistributionTargetInfo
{
    public const int Challenge = 0;
    public const int Npc = 1;
    public const int Boss = 2;

    public MapDistributionTargetInfo(Config_npc npc, int type)
    {
        (ID, Type) = (npc.NPC_ID, type);
        var name = GameHelper.GetLanText_NpcName(ID);
        NameInfo = SystemManager.database.LanguageContainsIntKey("NpcTitle", ID)
            ? $"{GameHelper.GetLanText_NpcTitle(ID)}: {name}"
            : name;
        PlaceAt(npc);
    }

    public MapDistributionTargetInfo(Config_scene_monster monster, int type)
    {
        (ID, Type) = (monster.SCENE_MONSTER_ID, type);
        var name = GameHelper.GetLanText("MonsterName", monster.MONSTER_ID);
        NameInfo = string.Format(GameHelper.GetLanText("MonsterTitle", "lvAndName1"), monster.WORLD_LEVEL, name);
        // Takes the first two numbers, so "12,34;5" gives (12, 34) for marker and walk alike. With
        // fewer than two parts both points stay at zero.
        if (monster.POS.Split(',', ';') is [var x, var y, ..])
            TargetPos = TransferPos = new(x.ToInt(), y.ToInt());
    }

    /// <summary>
    /// The entry carries the id of the challenge's NPC, not that of the challenge. If the NPC has
    /// no row, the error is logged and the entry still exists, with its name but with both points
    /// at zero.
    /// </summary>
    public MapDistributionTargetInfo(Config_challenge challenge, int type)
    {
        (ID, Type) = (challenge.NPC_ID, type);
        NameInfo = GameHelper.GetLanText("Smallmap", "list_0_1") + GameHelper.GetLanText_NpcName(ID);
        if (LoadConfigManager.NpcContainer.dict.TryGetValue(ID, out var npc))
            PlaceAt(npc);
        else
            LoggerHelper.Error($"config_npc is no Npc = {ID}");
    }

    public int ID { get; }
    public int Type { get; }
    public string NameInfo { get; }
    /// <summary>
    /// Null for a boss, and for a challenge whose NPC has no row.
    /// </summary>
    public Config_npc? npcinfo { get; private set; }

    /// <summary>Where the marker goes.</summary>
    public Vector2 TargetPos { get; private set; }

    /// <summary>Where the player walks.</summary>
    public Vector2 TransferPos { get; private set; }

    /// <summary>
    /// An NPC's row holds separate points for the marker and for the walk.
    /// </summary>
    private void PlaceAt(Config_npc npc) =>
        (npcinfo, TargetPos, TransferPos) = (npc, new(npc.POS_X, npc.POS_Y), new(npc.TRANSFERPOSX, npc.TRANSFERPOSY));
}
