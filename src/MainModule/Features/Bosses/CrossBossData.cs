namespace QK;

/// <summary>
/// The cross-server boss rooms: the bosses of each room by refresh sequence, each room's transfer door, the room the
/// player is in, the players in each room, the guild that holds each boss, and the cross bosses the window lists.
/// </summary>
public partial class CrossBossData
{
    private const int CrossBossScene = 30;
    private const int BossMonster = 8;
    private const int DoorMonster = 22;
    private const int BossListConstant = 46;

    /// <summary>The cross bosses of the boss window, in the order of the extended constant's list.</summary>
    public List<CrossServerBossData> CrossBossList = [];

    /// <summary>Room to refresh sequence to the bosses of that sequence.</summary>
    private readonly Dictionary<int, Dictionary<int, List<Config_scene_monster>>> _crossMonList = [];

    /// <summary>Room to the refresh second of each sequence after the activity's daily start.</summary>
    public Dictionary<int, List<int>> CrossBossRefreshTime = [];

    private readonly Dictionary<int, int> _crossBossTransDoorId = [];

    /// <summary>The room of the cross boss map the player entered last.</summary>
    public int CrossBossRoomID { get; set; } = 1;

    /// <summary>Players in each room, rooms numbered from 1.</summary>
    public Dictionary<int, int> CrossBossRoomNum { get; } = [];

    /// <summary>A boss's fighter id to the guild that holds it.</summary>
    public Dictionary<string, string> CrossBossBelong { get; } = [];

    /// <summary>The guild that holds a boss now, by the boss's fighter id; empty when none does.</summary>
    public string GetBossBelong(string fightid) => CrossBossBelong.GetValueOrDefault(fightid, "");

    /// <summary>Picks the rooms' bosses and doors from the scene monsters, and the window's cross bosses.</summary>
    public void InitCrossServerBossData()
    {
        _crossMonList.Clear();
        _crossBossTransDoorId.Clear();
        CrossBossBelong.Clear();
        CrossBossList.Clear();
        foreach (var row in LoadConfigManager.SceneMonsterContainer?.list ?? [])
        {
            if (row is { SCENE_TYPE: CrossBossScene, MONSTER_TYPE: BossMonster })
            {
                if (!_crossMonList.TryGetValue(row.SCENE_ID, out var room))
                    _crossMonList[row.SCENE_ID] = room = [];
                if (!room.TryGetValue(row.MONS_SEQ, out var rows))
                    room[row.MONS_SEQ] = rows = [];
                rows.Add(row);
            }

            if (row.MONSTER_TYPE == DoorMonster)
                _crossBossTransDoorId[row.SCENE_ID] = row.SCENE_MONSTER_ID;
        }

        var extended = LoadConfigManager.CommonConstantExtContainer?.Dic;
        foreach (var part in LoadConfigManager.GetCommonConstantExt(BossListConstant).Split(','))
        {
            var id = part.ToInt();
            if (extended?.GetValueOrDefault(id) is not { } rewards)
                continue;
            var boss = new CrossServerBossData(id);
            boss.SetRewardInfo(rewards.VALUE.Split('/'));
            CrossBossList.Add(boss);
        }
    }

    public int GetRoomNum(int room) => CrossBossRoomNum.GetValueOrDefault(room);

    public int GetSeqNum(int roomid) => CrossBossRefreshTime.GetValueOrDefault(roomid)?.Count ?? 0;

    /// <summary>The refresh second of a sequence (from 1) after the activity's start; 0 for none.</summary>
    public int GetSeqRefreshTime(int roomid, int seq) =>
        seq >= 1 && CrossBossRefreshTime.GetValueOrDefault(roomid) is { } times && seq <= times.Count
            ? times[seq - 1]
            : 0;

    public List<Config_scene_monster> GetRefreshBoss(int roomid, int seq) =>
        _crossMonList.GetValueOrDefault(roomid)?.GetValueOrDefault(seq) ?? [];

    /// <summary>The scene monster that is the door of the player's room to the higher one; 0 when none.</summary>
    public int GetTransDoorId() => _crossBossTransDoorId.GetValueOrDefault(CrossBossRoomID);

    /// <summary>Where the door of the player's room stands, in map units; (0, 0) when it has none.</summary>
    public System.Numerics.Vector2 GetCurTransferPo()
    {
        var at = System.Numerics.Vector2.Zero;
        if (CrossBossRoomID < 1)
            return at;
        foreach (var row in LoadConfigManager.SceneMonsterContainer?.list ?? [])
        {
            if (
                row is { MONSTER_TYPE: DoorMonster }
                && row.SCENE_ID == CrossBossRoomID
                && row.POS.Split(',') is [var x, var y, ..]
            )
                at = new System.Numerics.Vector2(x.ToInt(), y.ToInt());
        }

        return at;
    }

    /// <summary>
    /// A link that walks to the door of the player's room: the room's map is the first number of its group in the
    /// window's "MAP_ID_MULT" (groups by room, joined by ";"). Empty without a room, a group or a map.
    /// </summary>
    public string GoNowLink(Config_daily_activity? row)
    {
        var groups = (row?.MAP_ID_MULT ?? "").Split(';');
        var room = CrossBossRoomID;
        if (room < 1 || room > groups.Length || groups[room - 1].Split(',')[0].ToInt() is not (>= 1 and var map))
            return "";
        var door = GetCurTransferPo();
        return string.Format(
            "<a href='MoveToPos_{0}_{1}_{2}'>{3}</a>",
            map,
            (int)door.X,
            (int)door.Y,
            GameHelper.GetLanText("common", "gonow")
        );
    }

    /// <summary>The first of the day's two windows; the second is the evening's.</summary>
    internal const int FirstWindowActivity = 110;

    /// <summary>The result of <see cref="GetRoomData"/>, refilled by every call.</summary>
    private readonly Dictionary<int, int> _temproomList = [];

    /// <summary>
    /// The refresh times of the day. The day's windows belong to the feature module's cross-map state, whose patch of
    /// this method builds them and hands on the window in force; without it the first window counts.
    /// </summary>
    public void InitActivityTime() => SetRefreshTimes(GameDataManager.newClanData.GetActivityTime(FirstWindowActivity));

    /// <summary>
    /// Each room's waves from the window's "SEQ_INIT_TIME": one group of milliseconds per room, in room order, each a
    /// step after the one before; a wave's second is the running sum divided by 1000.
    /// </summary>
    public void SetRefreshTimes(ActivitiesTimeData? window)
    {
        CrossBossRefreshTime.Clear();
        if (window?.activityCof is not { } row)
            return;
        var groups = (row.SEQ_INIT_TIME ?? "").Split(';');
        for (var room = 1; room <= groups.Length; room++)
        {
            var times = new List<int>();
            long sum = 0;
            foreach (var step in groups[room - 1].Split(','))
            {
                sum += step.ToInt();
                times.Add((int)(sum / 1000));
            }

            CrossBossRefreshTime[room] = times;
        }
    }

    /// <summary>
    /// The bosses of the player's room, each with the server second of its wave today. The feature module's patch reads
    /// the window in force; without it the first window counts.
    /// </summary>
    public Dictionary<int, int>? GetRoomData() =>
        FillRoomData(GameDataManager.newClanData.GetActivityTime(FirstWindowActivity).activityCof);

    /// <summary>
    /// Today's calendar date at the row's start is the base; each boss adds its wave's offset. Without a row there is
    /// no table.
    /// </summary>
    public Dictionary<int, int>? FillRoomData(Config_daily_activity? row)
    {
        _temproomList.Clear();
        if (row is null)
            return null;
        var today = APP.Instance.timer.GetServerTime().Date;
        var start = (int)TimerManager.ConvertDateTimeInt(today.AddHours(row.START_HOUR).AddMinutes(row.START_MIN));
        var room = CrossBossRoomID;
        for (var seq = 1; seq <= GetSeqNum(room); seq++)
            foreach (var boss in GetRefreshBoss(room, seq))
                _temproomList[boss.SCENE_MONSTER_ID] = start + GetSeqRefreshTime(room, seq);
        return _temproomList;
    }
}

/// <summary>A cross boss of the boss window: its model and its special, common and rare rewards.</summary>
public sealed class CrossServerBossData
{
    public int SceneMonID;
    public int ModelID;
    public Config_scene_monster? MonConfig;
    public List<string> SpecialRwd = [];
    public List<string> DropRwd = [];
    public List<string> RareRwd = [];

    public CrossServerBossData(int id)
    {
        SceneMonID = id;
        if (LoadConfigManager.SceneMonsterContainer?.dict.GetValueOrDefault(id) is { } row)
            (MonConfig, ModelID) = (row, row.STYLE);
    }

    /// <summary>The parts of a reward definition, "special/common/rare", each a list of item texts split at ";".</summary>
    public void SetRewardInfo(string[] value)
    {
        if (value.Length < 1)
            return;
        SpecialRwd = [.. value[0].Split(';')];
        if (value.Length >= 2)
            DropRwd = [.. value[1].Split(';')];
        if (value.Length >= 3)
            RareRwd = [.. value[2].Split(';')];
    }
}
