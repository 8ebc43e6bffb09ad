/*
 * Builds the client's requests about maps, movement and transfers, and holds back those that the
 * player's present state rules out. The transfer methods lead to RequestTransfer, which checks the
 * cross state and the destination's resources, then sends at once or hands the sending to a
 * countdown. Callbacks for after the change gather in SMapTransferHandler.actionBack, and join it
 * only when the request really goes out. The time of the last quit is kept in copyMapData, so the
 * pause between quits holds for all callers of SendQuitMap.
 */
using static NetSocket.Requests;

/// <summary>The kinds of transfer, which say what a transfer's object id names.</summary>
public static class TransferKind
{
    public const int ToNpc = 0;
    public const int ToMap = 1;
    /// <summary>
    /// Kinds that DestinationOf does not list, such as this one and WithinMap, go out without a
    /// check of the map's resources.
    /// </summary>
    public const int WithinCopyMap = 5;
    public const int OutOfTrouble = 6;
    public const int ToMonster = 7;
    public const int ToDistantNpc = 9;
    public const int ToLeader = 11;
    public const int WithinMap = 12;
    public const int ToBossMap = 13;
}

/// <summary>The requests about maps, positions and transfers.</summary>
public static class CServicesMap
{
    /// <summary>Shows (true, with the request to send) or cancels (false) the countdown before a transfer.</summary>
    public const string CountdownEvent = EventNames.MainTipPad_OnChangeMapAfterShowTransferTip;

    private const int SecondsBetweenQuits = 4;
    private const int LeaderHasMoved = 2;

    private static int MapId => Game.CurrentMapInfo.CurrentMapID;

    public static void SendEnterMap(int mapId)
    {
        LoggerHelper.Info($"Client Msg, Entry Map Msg , MapID Is{mapId}");
        Send(new C_ENTER_MAP { MapID = mapId });
    }

    public static void SendSynPath(Vector3 targetPos, int movetype) => SendSynPath(targetPos.X, targetPos.Z, movetype);

    /// <summary>
    /// The second component of a flat position is the world's Z, so both vector overloads send the
    /// same pair for the same spot.
    /// </summary>
    public static void SendSynPath(Vector2 targetPos, int movetype) => SendSynPath(targetPos.X, targetPos.Y, movetype);

    /// <summary>
    /// Takes unscaled world coordinates. The casts cut the scaled values toward zero: 12.7 becomes
    /// 12, and -12.7 becomes -12.
    /// </summary>
    public static void SendSynPath(float x, float y, int movetype) =>
        Send(
            new C_SYN_PATH
            {
                FighterID = Game.CharacterInfo.fighterId,
                Path = { (int)(x * NavMeshDefines.Scale), (int)(y * NavMeshDefines.Scale) },
                MoveType = movetype,
            }
        );

    public static void SendReqAroundData() => Send(new C_REQ_AROUND_DATA());

    public static void SendAroundData() => SendReqAroundData();

    /// <summary>Reports the position, in table units. Moving cancels a transfer that is counting down.</summary>
    public static void SendSynPos(int angle, int posx, int posy, int movetype)
    {
        Send(
            new C_SYN_POS
            {
                MapID = MapId,
                PosX = posx,
                PosY = posy,
                Direction = angle,
                MoveType = movetype,
            }
        );
        // For a leader this runs on each report, since nothing here compares the position with the
        // last one.
        if (GameDataManager.teamPadData.IsLeader)
            Game.EventSystem.Run(EventNames.OnTeamPad_SendTeamMsg, LeaderHasMoved);
        if (Game.CurrentMapInfo.IsTransfering)
            Game.EventSystem.Run<bool, Action?>(CountdownEvent, false, null);
    }

    public static void SendPartnerSynPath(string fightID, int posx, int posy) =>
        Send(
            new C_SYN_PARTNER_PATH
            {
                FighterID = fightID,
                Path = { posx, posy },
                MapID = MapId,
            }
        );

    public static void SendSummonSynPath(string fightID, int posx, int posy) =>
        Send(
            new C_SYN_SUMMON_MONSTER_PATH
            {
                FighterID = fightID,
                Path = { posx, posy },
                MapID = MapId,
            }
        );

    public static void SendChangeLine(int line)
    {
        Send(new C_CHANGE_LINE { Line = line });
        SMapTransferHandler.AwaitLineChange();
    }

    public static void SendChangeMap(int mapId, int type) => Send(new C_CHANGE_MAP { MapID = mapId, Type = type });

    public static void SendEnterSafeArea() => Send(new C_ENTER_SAFE_AREA());

    public static void SendLeaveSafeArea() => Send(new C_LEAVE_SAFE_AREA());

    /// <summary>Asks only for a real change, and on a peaceful map only for a way out of a fighting mode.</summary>
    public static void SendChangePkMode(int pkMode)
    {
        var present = (int)Game.CharacterInfo.pk_state;
        // On a map with PkMode 0, a player in Peace sends nothing whatever is asked, while one in
        // another mode may ask for any mode but the present one. On other maps only a request for
        // the present mode is dropped.
        if ((Game.CurrentMapInfo.PkMode != 0 || present != PkModes.Peace) && present != pkMode)
            Send(new C_CHANGE_PK_MODE { PkMode = pkMode });
    }

    public static void SendMapTransfer(
        int objId,
        int type,
        Action? callBack,
        int transferType = 0,
        int posx = 0,
        int posy = 0
    )
    {
        // Stricter than RequestTransfer: here the cross state refuses the transfer in any battle
        // type, while RequestTransfer lets the clan battle type through.
        if (Game.CharacterInfo.IsInCross)
            GameHelper.ShowTip_OperationTips("common", "inCross");
        else
            TransferAfterLoad(objId, type, callBack, transferType, posx, posy);
    }

    /// <summary>The callback runs after the change of map; never, if the transfer is refused here or its countdown cancelled.</summary>
    public static void TransferAfterLoad(
        int objId,
        int type,
        Action? callBack,
        int transferType = 0,
        int posx = 0,
        int posy = 0
    ) =>
        RequestTransfer(
            TransferOf(objId, type, transferType, posx, posy),
            () => SMapTransferHandler.actionBack += callBack
        );

    public static void Transfer(
        int objId,
        int type,
        int transferType = 0,
        int posx = 0,
        int posy = 0,
        int isleavedelay = 0
    ) => RequestTransfer(TransferOf(objId, type, transferType, posx, posy), null);

    public static void TransferCrossSameMap(int mapid, int posx, int posy) =>
        Transfer(mapid, TransferKind.WithinCopyMap, 0, posx, posy);

    public static void TransferSameMap(int mapid, int posx, int posy) =>
        Transfer(mapid, TransferKind.WithinMap, 0, posx, posy);

    public static void SendQuitMap(int flag)
    {
        var (copyMaps, now) = (GameDataManager.copyMapData, APP.Instance.timer.GetServerSeconds());
        // Quits that come too soon are dropped, not queued. After one sent at second 100, a call
        // at 103 does nothing and a call at 104 is sent. A dropped call leaves the stored time
        // alone, so repeated calls do not lengthen the wait.
        if (now - copyMaps.SendQuitMapTime < SecondsBetweenQuits)
            return;

        Send(new C_QUIT_MAP { Flag = flag });
        copyMaps.SendQuitMapTime = now;
        LoggerHelper.Debug("C_QUIT_MAP+C_QUIT_MAP+C_QUIT_MAP");
    }

    public static void SendCheckPos() => Send(new C_CHECK_PLAYER_POS());

    public static void SendGetPlayerPos(long id) => Send(new C_GET_PLAYER_POS { TargetPlayerID = id });

    public static void SendMapLineInfc(int mapID) => Send(new C_GET_MAP_LINE_INFO { MapID = mapID });

    /// <summary>Asks again for the objects of a map that came up with no monsters.</summary>
    public static void SendMapObjectInfo(int mapID) => Send(new C_MAPOBJECT_INFO { MapID = mapID });

    /// <param name="onSent">Runs at the moment the request goes out, if it ever does.</param>
    public static void RequestTransfer(C_MAP_TRANSFER request, Action? onSent)
    {
        if (Game.CharacterInfo is { IsInCross: true, PlayerBattleType: not BattleType.BATLE_TYPE_PVP_CLAN })
        {
            GameHelper.ShowTip_OperationTips("common", "inCross");
            return;
        }

        // Comes before the destination checks, so the player's AI is told to stop even when the
        // transfer is then refused for an unknown target or missing map resources.
        Game.Scene.MainPlayerEntity?.SendMsg(AIMgrComponentMsg.Stop);
        if (DestinationOf(request) is not { } mapId)
        {
            LoggerHelper.Error($"Transfer of type {request.Type} to the unknown {request.ObjID}");
            return;
        }

        // 0 stands for a destination that is not checked, so it must pass here without a look at
        // the resources.
        if (mapId != 0 && !SectionUpdateManager.isContainsMapRes(mapId))
            return;

        // For a map the sending is handed to the countdown's listener, so this method returns
        // before anything is sent. If SendNow is not called, onSent never runs and no callback is
        // left behind in actionBack.
        if (request.Type == TransferKind.ToMap)
            Game.EventSystem.Run<bool, Action?>(CountdownEvent, true, SendNow);
        else
            SendNow();

        // Singles out the callbacks that belong to this request. If actionBack holds A and onSent
        // adds B, the list is A then B; removing the remembered A leaves B, which is what
        // AwaitAnswer gets. With no onSent, the list is removed from itself and AwaitAnswer gets
        // null.
        void SendNow()
        {
            // Must be read before onSent runs, or the new callback would count as an old one and
            // be removed with the rest.
            var waiting = SMapTransferHandler.actionBack;
            Send(request);
            onSent?.Invoke();
            SMapTransferHandler.AwaitAnswer((Action?)Delegate.Remove(SMapTransferHandler.actionBack, waiting));
        }
    }

    private static C_MAP_TRANSFER TransferOf(int objId, int type, int transferType, int posx, int posy) =>
        new()
        {
            ObjID = objId,
            Type = type,
            TransferType = transferType,
            Posx = posx,
            Posy = posy,
        };

    /// <summary>The map whose land must be there: 0 where that is not checked, and none for an unknown NPC or monster.</summary>
    private static int? DestinationOf(C_MAP_TRANSFER request) =>
        request.Type switch
        {
            TransferKind.ToNpc or TransferKind.ToDistantNpc => LoadConfigManager
                .NpcContainer.dict.GetValueOrDefault(request.ObjID)
                ?.MAP_ID,
            TransferKind.ToMonster => LoadConfigManager
                .SceneMonsterContainer.dict.GetValueOrDefault(request.ObjID)
                ?.SCENE_ID,
            TransferKind.ToMap => request.ObjID,
            _ => 0,
        };
}
