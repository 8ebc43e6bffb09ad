using System.Globalization;
using Google.Protobuf.Collections;

namespace QK;

/// <summary>
/// The copy-map state: the copy map the player is in, today's entries per copy-map type, the running battle, the last
/// result, bought buffs, boxes, ranks and the towers' floors, and the look-ups that join them with the tables.
/// </summary>
public partial class NewCopyMapData() : PadData_base("", "")
{
    private const int MaxHurtConstant = 373;
    private const int KillTipConstant = 2655;
    private const int DreamMapsConstant = 320;
    private const int StayAfterTaskConstant = 328;

    private readonly Dictionary<int, int> _buffInfo = [];
    private readonly List<Config_instance_box> _expInsBoxCof = [];
    private string[]? dreamMapIds;
    private string[]? submintOverQuitMapType;

    /// <summary>The current map is a battle map other than the open world.</summary>
    public bool InLevel { get; set; }

    /// <summary>Server seconds of the last quit request.</summary>
    public int SendQuitMapTime { get; set; }

    /// <summary>Server seconds at which the end pad's count-down runs out.</summary>
    public int CopyEndQuitTime;

    /// <summary>The server has confirmed the start of a copy map that waits for the client.</summary>
    public bool isEnterConfirm;

    public GuideButtonType GuideButtonType { get; set; }

    public GuidePanelType GuidePanelType { get; set; }

    public int CurrentInstanceID { get; set; }

    public int RecordInstanceID;

    /// <summary>The last result's isWin; 1 is a win.</summary>
    public int RecordInstanceResult;

    /// <summary>Copy-map type to wins, kept by the server as panel-guide text 23.</summary>
    public Dictionary<int, int> RecordInstanceTypeCnt = [];

    public Dictionary<int, PlayerInsTimesMsg> CopyTimes { get; } = [];

    public Dictionary<int, PlayerInstanceLogMsg> InsLogMsg { get; } = [];

    public bool InMarryInstance { get; set; }

    public bool NeedEnterUnfinishCopyMap { get; set; }

    public bool InTranferCareerInstance { get; set; }

    /// <summary>Today's copy-map experience that fills the box bar.</summary>
    public long InsExp;

    /// <summary>The box types of that bar claimed today.</summary>
    public List<int> InsExpBoxState = [];

    /// <summary>The page of the buy-buff pad, kept across openings: 1 the experience bubble.</summary>
    public static int BuyBuffType;

    public BattleResultData BattleResultData = new();

    public InstanceBattleData? InsBattleData { get; set; }

    public InsCallEndData InsCallEndData = new();

    public List<BossDmgRankMsg> bossDmgRankMsgs = [];

    public Dictionary<int, CopyMapRankData> CopyMapRankData = [];

    public List<Config_fail>? AddPowerIcons;

    public List<long> GatherMonsterList = [];

    public List<LongIntMapMsg> GatherMonsterData = [];

    public List<PirateBoatDmgInfoMsg> PirateBoatDmgData = [];

    public GuideBossTwoData guideBossTwoData = new();

    public MagicFloorData magicFloorData { get; } = new();

    public int CurrentTransMaxFloor;

    public Config_instance? CurrentTransMaxFloorCof;

    public int CurrentEnterTransFloor;

    /// <summary>Transfiguration-tower sweeps used today.</summary>
    public int EquipInsSweep { get; set; }

    public List<Config_instance> TransTowerDatas = [];

    public int MhKillMonstNum;

    public Dictionary<int, List<CopyMapItemData>> CopyMapDataList = [];

    /// <summary>Instance id to the damage that fills a line of its damage rank.</summary>
    public Dictionary<int, long> maxHurtDic = [];

    public List<MonsterShowData> InstanceBossList = [];

    /// <summary>The adventure bonuses in percent: damage, defence reduction, experience, money, items.</summary>
    public int[] MxdBuffNum = new int[5];

    public int[] MxdOlddBuffNum = new int[5];

    public string[] DreamMapIds
    {
        get
        {
            if (dreamMapIds is not null)
                return dreamMapIds;
            var text = LoadConfigManager.GetCommonConstantExt(DreamMapsConstant);
            if (string.IsNullOrEmpty(text))
                return [];
            return dreamMapIds = text.Split(',');
        }
    }

    public string[] SubmintOverQuitMapType =>
        submintOverQuitMapType ??= LoadConfigManager.GetCommonConstantExt(StayAfterTaskConstant).Split(',');

    public bool IsInDreamMap =>
        Array.IndexOf(DreamMapIds, Game.CurrentMapInfo.CurrentMapID.ToString(CultureInfo.InvariantCulture)) >= 0;

    /// <summary>
    /// Where leaving a dream map leads: back to the open field last left for it. One who signed in on a dream map has
    /// left none since, and goes to the first open field of the world, the town where every character starts.
    /// </summary>
    public int WayOutOfDream
    {
        get
        {
            var left = Game.CurrentMapInfo.OldBigMapidOfNonDreamMap;
            if (left != 0)
                return left;
            var dreams = DreamMapIds;
            return (LoadConfigManager.MapContainer?.dict.Keys ?? Enumerable.Empty<int>())
                .Where(id =>
                    LoadConfigHelper.IsNoCrossBigMapId(id)
                    && Array.IndexOf(dreams, id.ToString(CultureInfo.InvariantCulture)) < 0
                )
                .DefaultIfEmpty()
                .Min();
        }
    }

    /// <summary>A finished task does not make the client leave a copy map of these types.</summary>
    public bool IsSubmintOverDontQuitMap =>
        InsBattleData?.instanceinfo is { } row
        && Array.IndexOf(SubmintOverQuitMapType, row.TYPE.ToString(CultureInfo.InvariantCulture)) >= 0;

    /// <summary>Once per login, when the tables and the character are in.</summary>
    public void InitData()
    {
        maxHurtDic.Clear();
        foreach (var pair in GameHelper.StrToLongList2d(LoadConfigManager.GetCommonConstantExt(MaxHurtConstant)))
            if (pair is [var id, var damage, ..])
                maxHurtDic.TryAdd((int)id, damage);

        MhKillMonstNum = LoadConfigManager.GetCommonConstant(KillTipConstant);
        if (GetCurrentInstanceConfigs(0, CopyMapConst.CopyMap_SINGLE_TYPE_50) is { } floors)
            TransTowerDatas = floors;
    }

    public int GetTimesToType(int type) => CopyTimes.GetValueOrDefault(type)?.Times ?? 0;

    public int GetAddTimesToType(int type) => CopyTimes.GetValueOrDefault(type)?.ExtraTimes ?? 0;

    public int GetBuyTimesToType(int type) => CopyTimes.GetValueOrDefault(type)?.BuyTimes ?? 0;

    public int GetInsValuation(int insId) => InsLogMsg.GetValueOrDefault(insId)?.Valuation ?? 0;

    /// <summary>Entries left today of a copy-map type, never below 0.</summary>
    public int GetInsTimes(int miniType, int type)
    {
        try
        {
            return EntriesLeft(miniType, type);
        }
        catch (Exception e)
        {
            LoggerHelper.Error(e.ToString());
            return 0;
        }
    }

    internal int EntriesLeft(int miniType, int type)
    {
        if (GetCurrentInstanceConfigs(miniType, type) is not [var first, ..])
            return 0;
        var left = first.TIMES;
        if (CopyTimes.TryGetValue(first.TYPE, out var record))
            left = WeekCardBonus(type) + first.TIMES + record.BuyTimes + record.ExtraTimes - record.Times;
        return Math.Max(left, 0);
    }

    /// <summary>Whether today's entries of a copy-map type are used up; false without a record.</summary>
    public bool GetInstanceTimesIsMax(int miniType, int type)
    {
        try
        {
            return EntriesUsedUp(miniType, type);
        }
        catch (Exception e)
        {
            LoggerHelper.Error(e.ToString());
            return false;
        }
    }

    internal bool EntriesUsedUp(int miniType, int type) =>
        GetCurrentInstanceConfigs(miniType, type) is [var first, ..]
        && CopyTimes.TryGetValue(first.TYPE, out var record)
        && record.Times >= WeekCardBonus(type) + first.TIMES + record.BuyTimes + record.ExtraTimes;

    private static int WeekCardBonus(int type) =>
        type == CopyMapConst.CopyMap_SINGLE_TYPE_19 && GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower()
            ? 1
            : 0;

    public Dictionary<int, List<Config_instance>>? GetCopyMapListByMiniType(int miniType) =>
        LoadConfigManager.InstanceContainer?.CopyDic.GetValueOrDefault(miniType);

    public List<Config_instance>? GetCurrentInstanceConfigs(int miniType, int type) =>
        GetCopyMapListByMiniType(miniType)?.GetValueOrDefault(type);

    /// <summary>The copy-map window's list of a mini type, built once per login.</summary>
    public List<CopyMapItemData> GetCopyMapDataListByMiniType(int miniType)
    {
        if (CopyMapDataList.TryGetValue(miniType, out var list))
            return list;

        CopyMapDataList[miniType] = list = [];
        if (GetCopyMapListByMiniType(miniType) is not { } types)
            return list;

        foreach (var (type, rows) in types)
        {
            if (rows is not [var first, ..] || first.SHOW == 0)
                continue;
            list.Add(
                new CopyMapItemData
                {
                    Type = type,
                    Level = first.MIN_LEVEL,
                    MapId = first.MAP_ID,
                    Icon = first.ICON,
                    TeamSrcId = first.TEAM_TYPE,
                    ModeCof = rows,
                }
            );
        }

        return list;
    }

    /// <summary>The team target that leads into a copy map; of two, the later row's.</summary>
    public int GetSrcIdByInsId(int insId) =>
        LoadConfigManager.teamAimContainer?.dict.GetValueOrDefault(insId)?.SRC_ID ?? 0;

    public List<MonsterShowData> GetMonsterShowDataList(Config_instance insCof)
    {
        InstanceBossList.Clear();
        if (LoadConfigManager.MonsterShowContainer is { } shows)
            foreach (var show in shows.listData)
                if (show.InstanceId == insCof.INSTANCE_ID)
                    InstanceBossList.Add(show);
        return InstanceBossList;
    }

    /// <summary>The suggestions for growing stronger, of one kind, that suit the character's level.</summary>
    public List<Config_fail> GetAddPowerIconData(int type)
    {
        AddPowerIcons ??= [];
        AddPowerIcons.Clear();
        var level = Game.CharacterInfo.level;
        foreach (var row in LoadConfigManager.FailContainer.list)
            if (row.TYPE == type && row.MIN_LEVEL <= level && level <= row.MAX_LEVEL)
                AddPowerIcons.Add(row);
        return AddPowerIcons;
    }

    /// <summary>For each box kind, in the order they first appear, its first row that suits today's level.</summary>
    public List<Config_instance_box> GetExpInsBoxCof()
    {
        _expInsBoxCof.Clear();
        var level = Game.CharacterInfo.DailyLevel;
        if (LoadConfigManager.InstanceBoxContainer is not { } boxes)
            return _expInsBoxCof;
        foreach (var (_, rows) in boxes.Dic)
            if (rows.Find(row => row.MIN_LEVEL <= level && level <= row.MAX_LEVEL) is { } row)
                _expInsBoxCof.Add(row);
        return _expInsBoxCof;
    }

    public long GetCopyMapMaxHurt(int insId) => maxHurtDic.GetValueOrDefault(insId);

    public int GetBuyBuffNumById(int buffId) => InsBattleData?.buyBuff.GetValueOrDefault(buffId) ?? 0;

    /// <summary>Attribute id to the summed bonus of the buffs bought in this copy map.</summary>
    public Dictionary<int, int> GetBuffData()
    {
        if (InsBattleData?.instanceinfo is not { } row)
            return _buffInfo;

        _buffInfo.Clear();
        if (LoadConfigManager.BuffPriceContainer?.Dic.GetValueOrDefault(row.TYPE) is not { } price)
            return _buffInfo;

        foreach (var buffId in (int[])[price.BUFF_ID_1, price.BUFF_ID_2])
        {
            var times = GetBuyBuffNumById(buffId);
            if (times <= 0 || LoadConfigManager.SkillBuffContainer?.dict.GetValueOrDefault(buffId) is not { } buff)
                continue;
            foreach (var pair in GameHelper.StrToIntList2d(buff.EFFECT_VALUE))
                if (pair is [var attribute, var value, ..])
                    _buffInfo[attribute] = _buffInfo.GetValueOrDefault(attribute) + times * value;
        }

        return _buffInfo;
    }

    /// <summary>Boxes gathered in the current copy map.</summary>
    public int GetBoxNum() =>
        InsBattleData?.instanceinfo?.TYPE switch
        {
            CopyMapConst.CopyMap_SINGLE_TYPE_28 => GatherMonsterList.Count,
            CopyMapConst.CopyMap_TEAM_TYPE_360 => GatherMonsterData.Count(entry =>
                entry.Value >= LoadConfigManager.GetCommonConstant(BoxGatherConstant)
            ),
            _ => 0,
        };

    private const int BoxGatherConstant = 2496;

    public PirateBoatDmgInfoMsg? GetCurntPirateBoatDmgData() => PirateBoatDmgData.Find(boat => boat.Hp < boat.MaxHp);

    public static GuideButtonType GetGuideButtonTypeByInsType(int type) => GuideButtonOf(type);

    internal static GuideButtonType GuideButtonOf(int type) =>
        type switch
        {
            0 => GuideButtonType.Default,
            16 or 28 => GuideButtonType.Controller_4,
            19 => GuideButtonType.Controller_11,
            60 => GuideButtonType.Controller_12,
            200 => GuideButtonType.Controller_6,
            209 => GuideButtonType.Controller_17,
            305 => GuideButtonType.Controller_10,
            310 => GuideButtonType.Controller_15,
            360 => GuideButtonType.Controller_3,
            >= 300 => GuideButtonType.Controller_2,
            _ => GuideButtonType.Controller_1,
        };

    public static GuidePanelType GetGuidePanelTypeByInsType(int type) => GuidePanelOf(type);

    internal static GuidePanelType GuidePanelOf(int type) =>
        type switch
        {
            <= 0 => GuidePanelType.Task,
            16 => GuidePanelType.Guide_5,
            19 => GuidePanelType.Guide_7,
            28 or 360 => GuidePanelType.Guide_2,
            60 => GuidePanelType.Guide_22,
            _ => GuidePanelType.Guide_1,
        };

    public static CopyEndType GetCopyEndTypeByInsType(int type, bool isWin, bool isShowReward) =>
        isWin ? (type == CopyMapConst.CopyMap_SINGLE_TYPE_200 ? CopyEndType.WinType2 : CopyEndType.WinType1)
        : type == CopyMapConst.CopyMap_TEAM_TYPE_360 && isShowReward ? CopyEndType.LoseType2
        : CopyEndType.LoseType1;

    /// <summary>Two reward lines [kind, item id, count] by the quality of their items, highest first.</summary>
    public static int ItemSortData(List<int> a, List<int> b)
    {
        try
        {
            return LoadConfigHelper.GetItemQualByItemID(b[1]).CompareTo(LoadConfigHelper.GetItemQualByItemID(a[1]));
        }
        catch (Exception)
        {
            return 0;
        }
    }

    public void SetChaptersBuffId(string text) => magicFloorData.SetChaptersBuffId(text);
}
