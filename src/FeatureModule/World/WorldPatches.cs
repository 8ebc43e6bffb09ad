namespace QKHF;

/// <summary>Knows more kinds of battle than the main module when it chooses the PK mode outside a safe area.</summary>
public static class HotFix_PlayerMapInfo
{
    private const BattleType CampBrawl = (BattleType)39;
    private const BattleType FreeBrawl = (BattleType)40;

    // Each judgement has its own pair of actions, since a timer replaces only one with the same action.
    [Patch(33, typeof(PlayerMapInfo), nameof(PlayerMapInfo.ChangeMapSafeAreaJudge))]
    public static void ChangeMapSafeAreaJudge(PlayerMapInfo self) =>
        self.ReportSide(static () => MakePeace(), static () => TakeUpArms());

    [Patch(34, typeof(PlayerMapInfo), nameof(PlayerMapInfo.SafeAreaJudge))]
    public static void SafeAreaJudge(PlayerMapInfo self)
    {
        if (self.CheckPlayerInSafetyArea() != self.IsInSaveArea)
            self.ReportSide(MakePeace, TakeUpArms);
    }

    private static void MakePeace() => CServicesMap.SendChangePkMode(PkModes.Peace);

    private static void TakeUpArms() =>
        CServicesMap.SendChangePkMode(
            MainGame.CharacterInfo.PlayerBattleType switch
            {
                CampBrawl => PkModes.Camp,
                FreeBrawl => PkModes.Everyone,
                BattleType.BATLE_TYPE_KUAFU
                    when !GameDataManager.flyUpTestData.IsInFairyland && HotFix_GameHelper.IsInOnhook =>
                    PkModes.Everyone,
                var battle => PlayerMapInfo.PkModeOf(battle),
            }
        );
}

/// <summary>Inside a copy map, a portal to another point of it must not load the map again.</summary>
public static class HotFix_MapComponent
{
    [Patch(72, typeof(MapComponent), nameof(MapComponent.EnterCrossToChangeMap))]
    public static bool EnterCrossToChangeMap(MapComponent self) =>
        self.StepOnPortal(self.MapInfo.IsCopyMap ? CServicesMap.TransferCrossSameMap : CServicesMap.TransferSameMap);
}

/// <summary>Gives the portals of some copy maps an effect of their own, and no name.</summary>
public static class HotFix_GameMapToMapState
{
    private const int MapsWithUnnamedPortals = 545;

    [Patch(73, typeof(GameMapToMapState), nameof(GameMapToMapState.CreatTerrainDynamicObject))]
    public static void CreatTerrainDynamicObject(GameMapToMapState self)
    {
        var isListed = GameHelper
            .StrToIntList(LoadConfigHelper.GetCommonConstantExtValue(MapsWithUnnamedPortals))
            .Contains(self.targetMapId);
        var effect = LoadConfigHelper.GetGeneralValue("copyMapChuansongmen");
        self.FurnishMap(isListed && effect != "" ? effect : null);
    }
}

/// <summary>Serves the make-up event with the camera's own adjustment.</summary>
public static class HotFix_FreeLookCam
{
    [Patch(77, typeof(FreeLookCam_MakeUPdIc), nameof(global::FreeLookCam_MakeUPdIc.Run))]
    public static void FreeLookCam_MakeUPdIc(FreeLookCam_MakeUPdIc self, bool isMakeupState) =>
        FreeLookCam._instance?.FreeLookCam_MakeUPdIc(isMakeupState);
}
