/// <summary>The map that the main character is on, and the way it came there.</summary>
public class PlayerMapInfo
{
    private const int PkModeDelay = 300;

    private readonly List<SafetyArea> safetyAreas = [];

    /// <summary>The map that is loaded; 0 before the first.</summary>
    public int CurrentMapID { get; set; }

    /// <summary>The map that the server last named, which may still be loading.</summary>
    public int ServerCurrentMapID { get; set; }

    public int MapType { get; set; }
    public int InstanceID { get; set; }
    public int Line { get; set; }
    public int battleType { get; set; } = (int)BattleType.BATTLE_TYPE_BIG_MAP;
    public int UnfinishedIns { get; set; }
    public int posX { get; set; }
    public int posY { get; set; }

    public int OldMapid { get; set; }
    public int OldBigMapid { get; set; }
    public int OldBigMapidOfNonDreamMap { get; set; }
    public Vector3 OldBigMapPlayerPos { get; set; }

    /// <summary>The last change loaded another land (0), another map of the same land (1) or the same map (2).</summary>
    public int LastMapChangeResType { get; set; }

    /// <summary>The buff that the copy map gives each fighter, by fighter id.</summary>
    public Dictionary<string, int> InstanceBuffID { get; } = [];

    /// <summary>Not 0 where players may fight each other.</summary>
    public int PkMode { get; set; }

    public bool IsInSaveArea { get; set; }

    /// <summary>Whether the countdown before a transfer is showing.</summary>
    public bool IsTransfering { get; set; }

    public bool HasSafetyArea => safetyAreas.Count > 0;
    public bool IsBigMap => Battle == BattleType.BATTLE_TYPE_BIG_MAP;
    public bool IsCopyMap => !IsBigMap && Battle != BattleType.BATTLE_SIGN_UP;
    public bool IsPvpMap => Battle == BattleType.BATLE_TYPE_SINGLE_PVP;
    public bool IsSafeRevivalNoAutoGameMap => IsBigMap || Battle == BattleType.BATTLE_TYPE_ZLDT;

    private BattleType Battle => (BattleType)battleType;

    public int GetMapCameraAngle(int mapId) => LoadConfigHelper.GetMapConfig(mapId)?.CAMERADIR ?? 0;

    public void UpdateMapData(S_ENTER_MAP entry)
    {
        if (Line != 0 && Line != entry.Line)
            Game.EventSystem.Run(
                EventNames.MainTipPad_OperationTips,
                string.Format(GameHelper.GetLanText("Smallmap", "lineTips"), entry.Line)
            );

        (UnfinishedIns, ServerCurrentMapID, posX, posY) = (entry.UnfinishedIns, entry.MapID, entry.PosX, entry.PosY);
        (InstanceID, battleType, Line) = (entry.InstanceID, entry.BattleType, entry.Line);
        Game.EventSystem.Run(EventNames.MainMiniMap_ChangeLine);
    }

    /// <summary>Forgets the map, so that the next entry into the world loads one afresh.</summary>
    public void LeaveWorld()
    {
        CurrentMapID = ServerCurrentMapID = InstanceID = Line = PkMode = 0;
        OldMapid = OldBigMapid = OldBigMapidOfNonDreamMap = 0;
        IsInSaveArea = IsTransfering = false;
        InstanceBuffID.Clear();
        safetyAreas.Clear();
    }

    /// <param name="areas">Rectangles in table units: "x1,y1,x2,y2;…".</param>
    public void InitSafetyArea(string areas)
    {
        safetyAreas.Clear();
        foreach (var area in areas.Split(';'))
        {
            if (GameHelper.StrToIntList(area) is [var x1, var y1, var x2, var y2])
                safetyAreas.Add(new(Math.Min(x1, x2), Math.Min(y1, y2), Math.Max(x1, x2), Math.Max(y1, y2)));
        }
    }

    public bool CheckEnityPosInSafetyArea(Vector3 position)
    {
        var (x, y) = (
            MathF.Ceiling(position.X * NavMeshDefines.Scale),
            MathF.Ceiling(position.Z * NavMeshDefines.Scale)
        );
        foreach (var area in safetyAreas)
        {
            if (x >= area.Left && x <= area.Right && y >= area.Bottom && y <= area.Top)
                return true;
        }

        return false;
    }

    /// <summary>A character that has not been put on the ground yet counts as safe.</summary>
    public bool CheckPlayerInSafetyArea() =>
        Game.CharacterInfo.terrainPos == Vector3.Zero || CheckEnityPosInSafetyArea(Game.CharacterInfo.terrainPos);

    /// <summary>Tells the server, after a change of map, on which side the player stands.</summary>
    public void ChangeMapSafeAreaJudge() => ReportSide(MakePeace, TakeUpArms);

    /// <summary>Tells the server when the player has crossed the border of a safe area.</summary>
    public void SafeAreaJudge()
    {
        if (CheckPlayerInSafetyArea() != IsInSaveArea)
            ReportSide(MakePeace, TakeUpArmsOnFoot);
    }

    /// <summary>The PK mode that a kind of battle is fought in.</summary>
    internal static int PkModeOf(BattleType battle) =>
        battle switch
        {
            BattleType.BATTLE_TYPE_ZLDT
            or BattleType.BATTLE_TYPE_MSZC
            or BattleType.BATLE_TYPE_SINGLE_PVP
            or BattleType.BATLE_TYPE_CROSS_SINGLE
            or BattleType.BATLE_TYPE_LIGHT_TEMPLE => PkModes.Everyone,
            BattleType.BATTLE_TYPE_CAMP
            or BattleType.BATTLE_TYPE_CAMP_BOSS
            or BattleType.BATTLE_TYPE_PVP1V1
            or BattleType.BATTLE_TYPE_PVP3V3
            or BattleType.BATTLE_TYPE_PVP3V3TRANS => PkModes.Camp,
            BattleType.BATLE_TYPE_GUILD_FEIF or BattleType.BATLE_TYPE_CROSS_BOSS or BattleType.BATLE_TYPE_PVP_CLAN =>
                PkModes.Guild,
            BattleType.BATLE_TYPE_KUAFU when GameDataManager.flyUpTestData.IsInFairyland => PkModes.Guild,
            _ => PkModes.Peace,
        };

    /// <summary>Reports the side, and a moment later runs the action that belongs to it.</summary>
    internal void ReportSide(Action inside, Action outside)
    {
        IsInSaveArea = CheckPlayerInSafetyArea();
        if (IsInSaveArea)
            CServicesMap.SendEnterSafeArea();
        else
            CServicesMap.SendLeaveSafeArea();
        APP.Instance.timer.doOnce(PkModeDelay, IsInSaveArea ? inside : outside);
    }

    private static void MakePeace() => CServicesMap.SendChangePkMode(PkModes.Peace);

    private static void TakeUpArms() => CServicesMap.SendChangePkMode(PkModeOf(Game.CharacterInfo.PlayerBattleType));

    private static void TakeUpArmsOnFoot()
    {
        var isArena =
            Game.CharacterInfo.PlayerBattleType
            is BattleType.BATLE_TYPE_SINGLE_PVP
                or (>= BattleType.BATTLE_TYPE_PVP1V1 and <= BattleType.BATTLE_TYPE_PVP3V3TRANS)
                or BattleType.BATLE_TYPE_KUAFU;
        if (isArena)
            MakePeace();
        else
            TakeUpArms();
    }

    private readonly record struct SafetyArea(int Left, int Bottom, int Right, int Top);
}
