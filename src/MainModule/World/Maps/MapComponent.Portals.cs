namespace ComponentSystem;

// Portals between maps, and the entries that open where a boss has fallen.
public sealed partial class MapComponent
{
    /// <summary>The general setting that names the portals' effect.</summary>
    public const string PortalEffectKey = "chuansongmen";

    /// <summary>The kind of change that the client always asks for.</summary>
    public const int ThroughPortal = 2;

    private const float PortalReach = Const.MOVESTOP_DISTANCE * NavMeshDefines.Scale;
    private const float BossDoorReach = 5;

    private readonly List<Config_home_entry> homeEntries = [];
    private Dictionary<int, List<Config_map_entry>>? _mapEnterDic;

    /// <summary>Set when a portal has fired; the check after that passes over all portals.</summary>
    private bool isFirstEnterMap;

    /// <summary>Whether the hero stood beside the door of a cross-server boss map at the last look.</summary>
    private bool isBesideBossDoor;

    /// <summary>Between a full window's close and the look at what the hero stands on, in milliseconds.</summary>
    private const uint LookAfterWindowMs = 50;

    /// <summary>The pending look after a full window's close; 0 for none.</summary>
    private uint lookAfterWindow;

    private static Vector3 HeroPosition => Game.Scene.MainPlayerEntity?.Position ?? Vector3.Zero;

    /// <summary>
    /// Whether a portal the hero stands on waits: a change of map shows the main screen in place of the full window the
    /// player has up (the bag, the arena), which he would lose under his taps. He stands on it and crosses once the
    /// window is closed.
    /// </summary>
    public static bool PortalWaits => GUIManager.Instance?.IsFullPadUp() == true;

    /// <summary>Whether the hero stands on a portal's spot, near enough for it to take him.</summary>
    public static bool IsHeroOnPortal(Config_map_entry portal) => IsHeroOn(portal.MAP_POS_X, portal.MAP_POS_Y);

    /// <summary>
    /// A full window has closed. A hero brought onto a portal or an entry under it stands there without moving, so
    /// nothing else looks again: a moment later, once no other window has come back in its place, he goes through as
    /// if he had just stepped on it.
    /// </summary>
    public void OnFullPadHidden()
    {
        if (lookAfterWindow != 0)
            return;
        lookAfterWindow = FrameTimerHeap.AddTimer(
            LookAfterWindowMs,
            0,
            () =>
            {
                lookAfterWindow = 0;
                if (Game.Scene?.Map == this)
                    OnMainRolePosChanged();
            }
        );
    }

    /// <summary>Sends the player through the portal it stands on, if any.</summary>
    public bool EnterCrossToChangeMap() => StepOnPortal(CServicesMap.TransferSameMap);

    /// <summary>The maps to pass through on the way to another, the last being that map; empty when no portals lead there.</summary>
    public List<int> GetCrossMap(int targetMapId) => GetCrossMap(targetMapId, MapInfo.CurrentMapID);

    /// <summary>The maps to pass through from one map to another, as <see cref="GetCrossMap(int)"/> from here.</summary>
    public List<int> GetCrossMap(int targetMapId, int fromMapId)
    {
        var routes = new Queue<List<int>>([
            [fromMapId],
        ]);
        HashSet<int> seen = [fromMapId];
        while (routes.TryDequeue(out var route))
        {
            if (route[^1] == targetMapId)
                return route[1..];

            foreach (var next in PortalsOf(route[^1])?.Select(portal => portal.TO_MAP_ID) ?? [])
            {
                if (LoadConfigHelper.GetMapConfig(next)?.LEVEL <= Game.CharacterInfo.level && seen.Add(next))
                    routes.Enqueue([.. route, next]);
            }
        }

        return [];
    }

    public void AddHomeEntry(int bossId)
    {
        if (
            !LoadConfigManager.HomeEntryContainer.dict.TryGetValue(bossId, out var entry) || homeEntries.Contains(entry)
        )
            return;

        homeEntries.Add(entry);
        Game.TerrainWorldManager.TerrainEffectMgr.AddSceneEffect(
            LoadConfigHelper.GetGeneralValue(PortalEffectKey),
            APP.GetGame2DPos(new(entry.MAP_POS_X, entry.MAP_POS_Y)),
            Vector3.Zero,
            GameHelper.GetLanText_MapName(entry.TO_MAP_ID),
            eSceneEffectType.HomeDelivery,
            Vector3.One
        );
    }

    public void ClearHomeEntry()
    {
        homeEntries.Clear();
        Game.TerrainWorldManager.TerrainEffectMgr.RemoveSceneEffectByType(eSceneEffectType.HomeDelivery);
    }

    /// <summary>Offers the way to the next hall of a cross-server boss map when its door is near.</summary>
    public void EnterCrossBoss()
    {
        if (IsBesideBossDoor())
            GameHelper.ShowTip_Dialog(
                "",
                GameHelper.GetLanText("crossserver", "enternext"),
                CServicesCross.SendCrossEnterHigh
            );
    }

    /// <summary>
    /// Offers the way on as the hero comes to the door of a cross-server boss map, once each time: standing there, or
    /// having said no, he is not asked again until he has left it and come back.
    /// </summary>
    private void LookForBossDoor()
    {
        var wasBeside = isBesideBossDoor;
        isBesideBossDoor = IsBesideBossDoor();
        if (isBesideBossDoor && !wasBeside)
            EnterCrossBoss();
    }

    private static bool IsBesideBossDoor()
    {
        if (
            Game.CharacterInfo.PlayerBattleType != BattleType.BATLE_TYPE_CROSS_BOSS
            || Game.Scene.PlayerManager is not { } actors
            || GameDataManager.crossBossData.GetTransDoorId() is not (> 0 and var doorId)
        )
            return false;

        foreach (var actor in actors.Recipients.Values)
        {
            if (
                actor.ObType == eObjectType.Monster
                && actor.Root?.Get<GeneralControllerEntityInfo>()?.SceneMonsterID == doorId
                && Util.Get2DDistance(actor.Position, HeroPosition) < BossDoorReach
            )
                return true;
        }

        return false;
    }

    /// <param name="transferWithinMap">Serves a portal that leads to another point of the same map.</param>
    internal bool StepOnPortal(Action<int, int, int> transferWithinMap)
    {
        var portal = isFirstEnterMap
            ? null
            : PortalsOf(MapInfo.CurrentMapID)?.Find(static portal => IsHeroOn(portal.MAP_POS_X, portal.MAP_POS_Y));
        isFirstEnterMap = portal is not null;
        if (portal is null || !MayEnter(portal.TO_MAP_ID))
            return false;

        if (portal.TO_MAP_ID == MapInfo.CurrentMapID)
            transferWithinMap(portal.TO_MAP_ID, portal.TO_MAP_POS_X, portal.TO_MAP_POS_Y);
        else
            CServicesMap.SendChangeMap(portal.TO_MAP_ID, ThroughPortal);
        return true;
    }

    private static bool IsHeroOn(int x, int y) =>
        Vector2.Distance(APP.GetRealGame2DPos(Util.GetVector2(HeroPosition)), new(x, y)) < PortalReach;

    private static bool MayEnter(int mapId)
    {
        if (LoadConfigHelper.GetMapConfig(mapId) is not { LEVEL: var level })
        {
            LoggerHelper.Error($"A portal leads to the map {mapId}, which has no row");
            return false;
        }

        if (Game.CharacterInfo.level >= level)
            return SectionUpdateManager.isContainsMapRes(mapId);

        GameHelper.ShowTip_OperationTipsText(string.Format(GameHelper.GetLanText("map", "lvllim"), level));
        return false;
    }

    private List<Config_map_entry>? PortalsOf(int mapId)
    {
        _mapEnterDic ??= LoadConfigManager
            .MapEntryContainer.list.GroupBy(portal => portal.MAP_ID)
            .ToDictionary(portals => portals.Key, portals => portals.ToList());
        return _mapEnterDic.GetValueOrDefault(mapId);
    }

    private void EnterHomeEntry()
    {
        if (homeEntries.Find(static entry => IsHeroOn(entry.MAP_POS_X, entry.MAP_POS_Y)) is { } entry)
            CServicesMap.TransferCrossSameMap(entry.TO_MAP_ID, entry.TO_MAP_POS_X, entry.TO_MAP_POS_Y);
    }
}
