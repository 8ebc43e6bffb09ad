namespace ComponentSystem;

// Putting the player, the camera and the portals on the new map.
public sealed partial class GameMapToMapState
{
    private const int PortalNpcType = 3;
    private const float SamePlaceDistance = 2;
    private const float RippleSeconds = 2;

    /// <summary>The copy maps, by type and id, that play a sound of their own on arrival.</summary>
    private static readonly Dictionary<(int Type, int Id), string> ArrivalSounds = new()
    {
        [(20, 40001)] = "auguide04",
        [(46, 40022)] = "auxiyi0629",
    };

    /// <summary>The copy maps, by type and id, that open with a camera yaw of their own.</summary>
    private static readonly Dictionary<(int Type, int Id), int> ArrivalYaws = new() { [(20, 40002)] = 35 };

    private readonly List<SceneEffect> ParticlePos = [];

    private static (int Type, int Id) CopyMap
    {
        get
        {
            var id = GameDataManager.copyMapData.CurrentInstanceID;
            return (LoadConfigHelper.GetInstanceConfig(id)?.TYPE ?? 0, id);
        }
    }

    public static void LoadSpecialMapMusics()
    {
        if (ArrivalSounds.TryGetValue(CopyMap, out var sound))
            Game.AudioManager.PlayAndCacheSoundWithName(sound);
    }

    public void CreatTerrainDynamicObject() => FurnishMap(unnamedPortalEffect: null);

    /// <param name="unnamedPortalEffect">Where given, the map's portals show this effect and no name.</param>
    internal void FurnishMap(string? unnamedPortalEffect)
    {
        ParticlePos.Clear();
        ParticlePos.AddRange(PortalEffects(unnamedPortalEffect));
        Terrain.AddTerrainEffect(ParticlePos);
        if (LoadConfigHelper.GetMapConfig(targetMapId) is { } map)
        {
            MapInfo.PkMode = map.PK_TYPE;
            MsgCenter.SendToMsg(MapComponentGobalMsg.InitSafetyArea, map.PK_AREA);
            MsgCenter.SendToMsg(MapComponentGobalMsg.ChangeMapSafeAreaJudge);
        }

        Terrain.AddSceneDynamicParticle(targetMapId);
        Terrain.AddSceneDynamicTrigger(targetMapId);
    }

    private IEnumerable<SceneEffect> PortalEffects(string? unnamedEffect)
    {
        var effect = LoadConfigHelper.GetGeneralValue(MapComponent.PortalEffectKey);
        if (LoadConfigManager.ZldtContainer.dict.ContainsKey(targetMapId))
        {
            return LoadConfigManager
                .NpcContainer.list.Where(npc => npc.TYPE == PortalNpcType && npc.MAP_ID == targetMapId)
                .Select(npc => Portal(effect, npc.POS_X, npc.POS_Y, GameHelper.GetLanText_NpcName(npc.NPC_ID)));
        }

        return LoadConfigManager
            .MapEntryContainer.list.Where(entry => entry.MAP_ID == targetMapId)
            .Select(entry =>
                Portal(unnamedEffect ?? effect, entry.MAP_POS_X, entry.MAP_POS_Y, NameOf(entry.TO_MAP_ID))
            );

        string NameOf(int mapId) =>
            unnamedEffect is null && LoadConfigHelper.GetMapConfig(mapId) is not null
                ? GameHelper.GetLanText_MapName(mapId)
                : "";

        static SceneEffect Portal(string effect, int x, int y, string name) =>
            new()
            {
                SceneEffectName = effect,
                Position = APP.GetGame2DPos(new(x, y)),
                HeadName = name,
            };
    }

    private void MajorEnterNewMap(int mapid, bool enableChangeCam)
    {
        SettlePosition(mapid);
        var (cameraYaw, roleYaw) = SetSpecialMapRoleRotation(mapid);
        if (LoadConfigHelper.GetMapConfig(mapid) is { } map)
            Hero?.SendMsg<float>(LocomotorComponentMsg.SetRotation, roleYaw != 0 ? roleYaw : map.ROLEDIR);

        var camera = FreeLookCam._instance;
        if (enableChangeCam)
        {
            Game.EventSystem.Run(EventNames.ReSetDic);
            Game.EventSystem.Run(EventNames.EnterMapSetCamDic, mapid);
            camera?.InitCameraMaxParam(mapid);
            // A spot of its own has its view chosen; elsewhere the map's view is kept out of the houses behind.
            if (cameraYaw != 0)
                camera?.ChangeCamYAngle(cameraYaw);
            else
                camera?.ChangeCamYAngleClearOfWalls(MapInfo.GetMapCameraAngle(mapid));
        }

        if (ArrivalYaws.TryGetValue(CopyMap, out var yaw))
            camera?.ChangeCamYAngle(yaw);
        if (ProtectCameraFromWallClip.Instance is not null)
            camera?.SmoothToDefaltWithSet();
    }

    /// <summary>Puts the player where the server said, or has the server find a better place.</summary>
    private void SettlePosition(int mapid)
    {
        var told = Game.CharacterInfo.pos;
        var walkable = NavMeshHelp.GetLastNearWalkPosUnScale(told);
        if (walkable != Vector3.Zero)
        {
            SaveOldBigMapData();
            SetAndSynMainPlayerPos(walkable);
        }
        else if (
            mapid == MapInfo.OldBigMapid
            && Util.Get2DDistance(MapInfo.OldBigMapPlayerPos, told) < SamePlaceDistance
        )
        {
            SaveOldBigMapData();
            SetAndSynMainPlayerPos(MapInfo.OldBigMapPlayerPos);
        }
        else if (MapInfo.IsCopyMap)
        {
            CServicesMap.SendCheckPos();
        }
        else
        {
            CServicesMap.Transfer(mapid, TransferKind.ToMap, isleavedelay: 1);
        }
    }

    private void SaveOldBigMapData()
    {
        if (LoadConfigHelper.IsNoCrossBigMapId(preMapId))
            (MapInfo.OldBigMapid, MapInfo.OldBigMapPlayerPos) = (preMapId, Hero?.Position ?? Vector3.Zero);
    }

    private static void SetAndSynMainPlayerPos(Vector3 position)
    {
        Game.CharacterInfo.terrainPos = Util.RaycastGroundPos(position);
        Hero?.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, position);
        CServicesMap.SendSynPath(Game.CharacterInfo.terrainPos, 0);
    }

    /// <summary>The yaws that belong to the very spot the player arrives on; 0 where it has none.</summary>
    private static (int Camera, int Role) SetSpecialMapRoleRotation(int mapid)
    {
        var arrival = Util.GetVector2(Game.CharacterInfo.pos);
        var spot = Game
            .GameConst.RoleVisualAngleMapinfos.GetValueOrDefault(mapid)
            ?.FindLast(spot => APP.GetGame2DPos(new(spot.posx, spot.posy)) == arrival);
        return (spot?.cameradir ?? 0, spot?.roledir ?? 0);
    }

    /// <summary>
    /// Takes the rider off on a map that bans mounts, and puts him back on elsewhere. The map's ban is set first: the
    /// mount refuses to show while the ban of the map left behind still stands.
    /// </summary>
    private static void SetSceneMountState(int mapid)
    {
        var isBanned = Game.GameConst.MountBanMapIdList.Contains(mapid);
        SystemManager.IsNoMountMap = isBanned;
        Hero?.SendMsg(isBanned ? MountComponentMsg.HideMount : MountComponentMsg.ShowMount, false);
    }

    private static void CheckCanShowJoystick(int mapid) => WorldManager.Instance?.ShowJoyStick(true);

    private static void ShowSameMapChanegeEffect() => CamerasManager.Instance?.MapChangeCameraEff(RippleSeconds);

    private void EnterSceneMapTips()
    {
        Game.EventSystem.Run(EventNames.MainTipPad_OnSceneMapName, false);
        if (
            Game.CharacterInfo.PlayerBattleType != BattleType.BATLE_TYPE_SINGLE_PVP
            && LoadConfigHelper.GetMapConfig(targetMapId)?.PK_TYPE > 0
        )
            Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("common", "feiheping"));
    }
}
