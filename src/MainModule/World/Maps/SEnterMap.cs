/*
 * Carries out the server's order to place the main character on a map. The action method records
 * the entry in the shared map info, then either keeps it in Postponed while a map-to-map change is
 * running or passes it to BaseAction. From there an unfinished copy map is resumed, or the copy
 * map state is noted and the map loaded. EnterPostponed takes a kept entry straight to BaseAction,
 * so what action has already recorded is not recorded twice.
 */
namespace NetSocket.Handler;

/// <summary>The server puts the main character on a map.</summary>
public sealed class SEnterMap : Handler<S_ENTER_MAP>
{
    public const int HomelandMapId = 996;

    /// <summary>The type of the copy maps in which a new career is tried out.</summary>
    public const int CareerTrialInstanceType = 29;

    private const int NewcomerMapId = 1;
    /// <summary>
    /// The square of about 20.6 units, since it is compared with a squared distance.
    /// </summary>
    private const float NewcomerSpreadSquared = 425;

    /// <summary>The latest entry that came while a map was loading.</summary>
    internal static S_ENTER_MAP? Postponed { get; set; }

    public override void action()
    {
        SMapTransferHandler.OnEntered();
        GUIManager.Instance?.ClosePad("ItemTipsPad");
        EntityHelper.UpdateAllPlayerHeadTextStatus();
        // This runs even for an entry that is then postponed, so ServerCurrentMapID already names
        // the new map while CurrentMapID still holds the old one.
        Game.CurrentMapInfo.UpdateMapData(Msg);
        if (Game.GameStepManager.CurGameStepState == eGameStepState.MapToMap)
        {
            LoggerHelper.Warning($"SEnterMap error {eGameStepState.MapToMap}, {Msg.MapID}, {Msg.InstanceID}");
            Postponed = Msg;
            return;
        }

        BaseAction(Msg);
    }

    /// <summary>
    /// Does nothing when no entry waits. BaseAction clears the entry, so a second call does not
    /// enter the map again.
    /// </summary>
    internal static void EnterPostponed()
    {
        if (Postponed is { } entry)
            BaseAction(entry);
    }

    private static void BaseAction(S_ENTER_MAP entry)
    {
        // Cleared before anything else, so that an entry handled directly also discards an older
        // one still waiting.
        Postponed = null;
        if (entry.UnfinishedIns != 0)
        {
            ResumeCopyMap(entry);
            return;
        }

        // Read before LoadMap orders the change of map, while it still names the map being left.
        var leftMapId = Game.CurrentMapInfo.CurrentMapID;
        NoteCopyMap(entry);
        if (!IsAboutToRejoinBattle(entry))
            LoadMap(entry);
        // Going from map 996 to map 5 passes false and brings the menus back; a move between two
        // other maps leaves them alone.
        if (entry.MapID == HomelandMapId || leftMapId == HomelandMapId)
            ShowHomelandMenus(entry.MapID == HomelandMapId);

        Game.EventSystem.Run(EventNames.Msg_OnReceive_SEnterMap, entry);
        Game.Scene.MainPlayerEntity?.SendMsg(LocomotorComponentMsg.StopMoveAndShifting);
    }

    private static void ResumeCopyMap(S_ENTER_MAP entry)
    {
        // The flag is up only for the length of the send call, so whatever depends on it must read
        // it within that call.
        GameDataManager.copyMapData.NeedEnterUnfinishCopyMap = true;
        CServicesInstance.SendEnterUnfinishInstance();
        GameDataManager.copyMapData.NeedEnterUnfinishCopyMap = false;
        LoggerHelper.Info(
            $"Server Msg, Not EntryMap ,CopyMap Is Not Exit , MainMapID Is {entry.MapID} {entry.UnfinishedIns}"
        );
    }

    private static void NoteCopyMap(S_ENTER_MAP entry)
    {
        var copyMaps = GameDataManager.copyMapData;
        copyMaps.CurrentInstanceID = entry.InstanceID;
        copyMaps.InMarryInstance = LoadConfigManager.InstanceContainer.IsMarryInstatnce(entry.InstanceID);
        MsgCenter.SendToMsg(DropItemManagerGobalMsg.RemoveAllItem);
        copyMaps.InLevel = (BattleType)entry.BattleType != BattleType.BATTLE_TYPE_BIG_MAP;
        // Needs InMarryInstance from above. An instance without a config row has no type and
        // counts as no trial.
        copyMaps.InTranferCareerInstance =
            !copyMaps.InMarryInstance
            && LoadConfigHelper.GetInstanceConfig(entry.InstanceID)?.TYPE == CareerTrialInstanceType;
    }

    /// <summary>A character that signed out of one of these battles is sent straight back, so the open world is not loaded.</summary>
    private static bool IsAboutToRejoinBattle(S_ENTER_MAP entry) =>
        (BattleType)entry.BattleType == BattleType.BATTLE_TYPE_BIG_MAP
        && SystemManager.instance.IsFirstEnterMapScene
        && (BattleType)Game.CharacterInfo.ExitBattleType is BattleType.BATTLE_TYPE_JHPD or BattleType.BATTLE_TYPE_HLDZ;

    private static void LoadMap(S_ENTER_MAP entry)
    {
        var role = Game.CharacterInfo;
        // Position and battle type are stored before processMapChange is sent, so its receivers
        // find the new values. The server's PosY is the depth on the ground and goes into Z.
        role.pos = APP.GetGamePos(new Vector3(entry.PosX, 0, entry.PosY));
        if (entry.MapID == NewcomerMapId && role.Exp < 1 && role.level < 2)
            SpreadNewcomer(role);

        role.PlayerBattleType = (BattleType)entry.BattleType;
        Game.Scene.MainPlayerEntity?.SendMsg(EquipMgrComponentMsg.RefreshEquips);
        MsgCenter.SendToMsg(MapComponentGobalMsg.processMapChange, entry.MapID, entry.Line);
        Requests.Send(new C_GET_SKILL_POS_DATA());
    }

    /// <summary>Keeps new characters from all standing on one spot.</summary>
    private static void SpreadNewcomer(MainRoleAttributeInfo role)
    {
        var spot = new Vector3(Dice.Range(275, 295), 0, Dice.Range(298, 313));
        // From (285, 305) a spot at (295, 312) is 149 away squared and is taken; from (250, 305) a
        // spot at (285, 305) is 1225 away, and the server's position stays.
        if (Util.Get2DSqrDistance(role.pos, spot) <= NewcomerSpreadSquared)
            role.pos = spot;
    }

    /// <summary>The homeland hides the main screen's menus and folds the left top group; leaving shows them again.</summary>
    private static void ShowHomelandMenus(bool isEntering)
    {
        // One event takes whether to show and the other whether to fold, hence the opposite flags.
        Game.EventSystem.Run(EventNames.OnMainPad_ShowMainAppMenu, !isEntering);
        Game.EventSystem.Run(EventNames.PackupLeftTopApp, isEntering);
    }
}
