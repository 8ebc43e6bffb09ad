/*
 * Turns a task's target into walks, fights, talks or server requests, with one handler for each
 * kind of function type. A handler reads TargetParts or the tracks in _ptd, looks up the NPC,
 * monster or map, and returns true to finish the act or false to keep it going. Handlers that must
 * wait for an outcome set _state, mostly to DOMISSION_STATE_WAITFIN. Game task handlers read
 * _gtConf and daily ones _dtConf without a null check, so the matching one must be set first.
 * Coordinates given to walks are in configuration units, since AIActCrossMapMove divides them by
 * Scale.
 */
using NetSocket.Handler;

namespace QK;

// The handlers of the function types: each pushes the walks and fights that bring the task nearer, and says whether
// the act is finished. The kill act is always pushed before the walk, so that the walk runs first.
public partial class AIActDoMission
{
    private const int SpotRange = (int)Const.MOVESTOP_DISTANCE;

    private static Config_npc? NpcOf(int npcId) => LoadConfigManager.NpcContainer.dict.GetValueOrDefault(npcId);

    private static Config_scene_monster? MonsterOf(int id) =>
        LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(id);

    /// <summary>
    /// Compares in configuration units and answers false when there is no hero.
    /// </summary>
    private static bool IsClose(Config_npc npc) =>
        Hero is { } hero && hero.IsInRange(new Vector3(npc.POS_X, 0, npc.POS_Y), Const.OPEN_NPC_DISTANCE);

    /// <summary>
    /// Also true while no map is loaded, so callers then rely on their distance check alone.
    /// </summary>
    private static bool OnMapOf(int mapId) => !MapLoaded || CurrentMap == mapId;

    /// <summary>Turns to the NPC and opens its talk; the act then waits for the task to be ready.</summary>
    private bool TalkTo(Config_npc npc)
    {
        // _state is left alone here, so the talk can be tried again at a later step once nothing
        // holds it up.
        if (TalkWaits)
            return false;
        Hero?.SendMsg(
            LocomotorComponentMsg.LookAtPos,
            new Vector2(npc.POS_X / NavMeshDefines.Scale, npc.POS_Y / NavMeshDefines.Scale),
            SendMsgOptions.ToParentEntityAndAllChildren
        );
        Game.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, npc.NPC_ID);
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    /// <summary>True when a walk to the NPC was pushed.</summary>
    protected bool _pushSubActMoveToNPC(Config_npc? npc)
    {
        if (npc is null)
            return false;
        // The position stays 0, 0 because the NPC id decides the goal.
        pushSubAct(new AIActCrossMapMove(npc.NPC_ID, npc.MAP_ID, 0, 0, 0, 0, 0, null));
        return true;
    }

    /// <summary>
    /// Returns false in every case, meaning "not finished", so that a handler can end with this
    /// call. A killMonsterID other than 0 lets the walk end early once that monster is in the scene
    /// and the hero is near the goal.
    /// </summary>
    protected bool _pushSubActMoveToPos(int mapId, int x, int y, int killMonsterID = 0)
    {
        pushSubAct(new AIActCrossMapMove(0, mapId, x, y, 0, 0, killMonsterID, null));
        return false;
    }

    /// <summary>Walks to the NPC; finished when there is none to walk to.</summary>
    private bool MoveToNpc(Config_npc? npc) => !_pushSubActMoveToNPC(npc);

    /// <summary>
    /// For gathering, the monster's id is passed a second time further down the list; for fights
    /// and digging that argument is 0.
    /// </summary>
    private static AIActKillMon KillAct(int monsterId, int count, bool gather = false, bool dig = false) =>
        new(
            monsterId,
            count,
            0,
            0,
            gather,
            dig,
            false,
            0,
            gather ? monsterId : 0,
            SelectTargetType.MonType_Distance,
            null,
            false,
            AttackRemotePlayerType.Normal
        );

    /// <summary>Pushes a fight and, before it, the walk to the spawn point nearest the player on the map.</summary>
    private bool PushKillPair(AIActKillMon kill, Config_scene_monster monster, int mapId, int killMonsterID)
    {
        // Sub-acts come off a stack, so the fight pushed here waits under the walk pushed below.
        // Swapping the two would start the fight before the hero has travelled.
        pushSubAct(kill);
        var near = GetNearPos(monster);
        return _pushSubActMoveToPos(mapId, (int)near.X, (int)near.Z, killMonsterID);
    }

    /// <summary>
    /// False for daily tasks too, as _gtConf has to be present.
    /// </summary>
    private bool IsMainTask => _gtConf is { TYPE: TaskConst.MAIN_TASK };

    public bool HandleGameTaskTalkToNpc()
    {
        var npcId = _gtConf!.FINISH_NPC_ID;
        if (NpcOf(npcId) is not { } npc)
        {
            LoggerHelper.Error($"HandleGameTaskTalkToNpc error no npc {npcId}");
            return true;
        }
        // An NPC at hand is talked to before the kind of its map matters.
        if (OnMapOf(npc.MAP_ID) && IsClose(npc))
            return TalkTo(npc);
        if (LoadConfigHelper.GetMapConfig(npc.MAP_ID) is not { } map)
        {
            LoggerHelper.Error($"HandleGameTaskTalkToNpc error no map {npc.MAP_ID}");
            return true;
        }
        // The map's type decides how to get there: a big map is walked to, while types 2 and 3 are
        // entered through a transfer request. That request ends this act, since true is returned
        // right after it.
        switch (map.TYPE)
        {
            // Nothing is walked on a type 3 map; the act finishes even if the hero is already
            // there.
            case 3:
                if (CurrentMap != npc.MAP_ID)
                    CServicesInstance.InstanceTransfer(TargetInfo.ToInt(), 0);
                return true;
            case 2:
                // Already inside, so the rest of the way is an ordinary walk.
                if (CurrentMap == npc.MAP_ID)
                    return MoveToNpc(npc);
                CServicesInstance.InstanceTransfer(TargetInfo.ToInt(), 0);
                return true;
            case Const.MapType_BigMap:
                return MoveToNpc(npc);
            default:
                LoggerHelper.Error($"HandleGameTaskTalkToNpc error map type not support {map.TYPE}");
                return true;
        }
    }

    /// <summary>Walks to the task's finishing NPC and opens its talk once close.</summary>
    public bool OpenNpc()
    {
        // An unknown NPC keeps the act alive without pushing anything, whereas
        // HandleGameTaskTalkToNpc finishes on it.
        if (NpcOf(FinishNpcId) is not { } npc)
            return false;
        if (IsClose(npc))
        {
            if (TalkWaits)
                return false;
            Game.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, npc.NPC_ID);
            _state = DOMISSION_STATE_WAITFIN;
            return false;
        }
        // The state does not change here, so after the walk the same method can find the NPC close
        // and open the talk.
        if (LoadConfigHelper.GetMapConfig(npc.MAP_ID) is not null)
            _pushSubActMoveToNPC(npc);
        return false;
    }

    /// <summary>Reads the monster and the count of a kill target: "monster,count" or "x,monster,count,x".</summary>
    private bool TryKillTarget(string handler, out int monsterId, out int count, out bool openNpc)
    {
        var parts = TargetParts;
        (monsterId, count, openNpc) = (0, 0, false);
        switch (parts.Length)
        {
            // Has to stand before the plain four-part case: a ready task needs its NPC and no more
            // kills, so the ids stay 0 and callers must test openNpc first.
            case 4 when IsReady:
                openNpc = true;
                return true;
            // The outer two parts are skipped: "7,1203,8,0" gives monster 1203 and count 8.
            case 4:
                (monsterId, count) = (parts[1], parts[2]);
                return true;
            // "1203,8" gives monster 1203 and count 8. Readiness is not looked at in this form, so
            // openNpc stays false.
            case 2:
                (monsterId, count) = (parts[0], parts[1]);
                return true;
            default:
                LoggerHelper.Error($"{handler} error TARGET_INFO {TargetInfo}");
                return false;
        }
    }

    public bool HandleFuntype11()
    {
        if (!TryKillTarget("HandleFuntype11", out var monsterId, out var count, out var openNpc))
            return true;
        // Must come before the monster lookup, which would fail on the id 0 that a ready task
        // leaves.
        if (openNpc)
            return OpenNpc();
        if (MonsterOf(monsterId) is not { } monster)
        {
            LoggerHelper.Error($"HandleFuntype11 error no monID {monsterId}");
            return true;
        }
        var kill = KillAct(monster.SCENE_MONSTER_ID, count);
        // Only main tasks switch the kill act to auto game.
        if (IsMainTask)
            kill.SetAutoGame(true);
        // Passing the monster's id lets the walk stop early when the monster is already in the
        // scene near the goal.
        return PushKillPair(kill, monster, monster.SCENE_ID, monsterId);
    }

    public bool HandleFuntype12()
    {
        var parts = TargetParts;
        if (parts.Length != 3)
        {
            LoggerHelper.Error($"HandleFuntype12 error TARGET_INFO {TargetInfo}");
            return true;
        }
        if (MonsterOf(parts[0]) is not { } monster)
        {
            LoggerHelper.Error($"HandleFuntype12 error no monster id {parts[0]}");
            return true;
        }
        // The first part is the monster and the third the count, so "1203,0,5" gathers five; the
        // middle part is not used.
        var kill = KillAct(monster.SCENE_MONSTER_ID, parts[2], gather: true);
        // With scene type 1, SCENE_ID is used as a map id and can be walked to. For any other type
        // it is an instance id, and the map comes from that instance's configuration.
        if (monster.SCENE_TYPE == 1)
        {
            if (IsMainTask)
                kill.SetAutoGame(true);
            return PushKillPair(kill, monster, monster.SCENE_ID, 0);
        }
        if (LoadConfigHelper.GetInstanceConfig(monster.SCENE_ID) is not { } instance)
            return false;
        // The gathering is pushed only inside the instance and with AUTO_ATTACK at 0. Otherwise
        // entry is requested and the act stays alive with its state unchanged.
        if (CurrentMap != instance.MAP_ID || instance.AUTO_ATTACK != 0)
        {
            EnterInstance(monster.SCENE_ID);
            return false;
        }
        // The last argument is 0, so the walk goes all the way to the spot instead of ending when
        // the monster comes into view.
        return PushKillPair(kill, monster, instance.MAP_ID, 0);
    }

    private static void EnterInstance(int instanceId)
    {
        var target = LoadConfigHelper.GetInstanceConfig(instanceId)?.MAP_ID ?? 0;
        // True when LoadDiffLandResouce reports no different land to load between the target map
        // and the current one. An unknown instance is compared as map 0.
        var sameScene = !MapComponent.LoadDiffLandResouce(target, CurrentMap, out _, out _);
        CServicesInstance.InstanceTransfer(instanceId, 0, null, sameScene);
    }

    public bool HandleFuntype20() => HandleInstanceKill("HandleFuntype20", daily: false);

    public bool HandleFuntype75() => HandleInstanceKill("HandleFuntype75", daily: true);

    /// <summary>
    /// Shared by types 20 and 75, whose target is instance, monster and count: "301,1203,10" means
    /// ten of monster 1203 in instance 301. The daily form skips the auto-fight refusal and also
    /// prepares for leaving the map again.
    /// </summary>
    private bool HandleInstanceKill(string handler, bool daily)
    {
        var parts = TargetParts;
        if (parts.Length != 3)
        {
            LoggerHelper.Error($"{handler} error TARGET_INFO {TargetInfo}");
            return true;
        }
        if (LoadConfigHelper.GetInstanceConfig(parts[0]) is not { } instance)
        {
            LoggerHelper.Error($"{handler} error no insID {parts[0]}");
            return true;
        }
        // A career transfer is not entered from here: the matching window is opened and the act
        // waits.
        if (instance.TYPE == CareerTransferInstance)
        {
            GameHelper.ExecuteUrl(
                instance.INSTANCE_ID == CopyMapConst.TransferInstanceID
                    ? "openui_changejob_1"
                    : $"openui_transfer_{Game.CharacterInfo.ZzLevel}"
            );
            _state = DOMISSION_STATE_WAITFIN;
            return false;
        }

        void PushPair()
        {
            // Checked when it runs, not when it is handed over, because it may be called after a
            // change of map. If the hero ended up elsewhere, or the monster is unknown, nothing is
            // pushed.
            if (CurrentMap == instance.MAP_ID && instance.AUTO_ATTACK == 0 && MonsterOf(parts[1]) is { } monster)
                PushKillPair(KillAct(monster.SCENE_MONSTER_ID, parts[2]), monster, instance.MAP_ID, parts[1]);
        }

        var onInstanceMap = CurrentMap == instance.MAP_ID;
        // A task that is not daily ends here with a tip when its instance forbids automatic
        // fighting.
        if (!daily && onInstanceMap && instance.AUTO_ATTACK == 1)
        {
            GameHelper.ShowTip_OperationTips("ToopTip", "ForbidAuto");
            return true;
        }
        if (onInstanceMap && instance.AUTO_ATTACK == 0)
            PushPair();
        else if (!daily && onInstanceMap)
            PushPair();
        else
        {
            // The spawn points matter only once the hero is inside, so the walk and fight are left
            // to an action that runs after the map change.
            EnterInstance(instance.INSTANCE_ID);
            MsgCenter.SendToMsg(MapComponentGobalMsg.AddOnMapChangeFinishAction, (Action)PushPair);
        }
        // The resume is armed through the transfer handler's callback rather than here, so that
        // entering the copy map is not itself taken for leaving it.
        if (daily)
            SMapTransferHandler.actionBack += ArmQuitMapResume;
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    /// <summary>Once inside a daily task's copy map: on leaving it again, let auto-play run and drop the task's pending fights.</summary>
    private static void ArmQuitMapResume() => MapComponent.QuitMapAc = ResumeAfterQuitMap;

    private static void ResumeAfterQuitMap()
    {
        // The run flag belongs to the main player's auto-play; the scene has no auto-play to hear it.
        Hero?.SendMsg(AIMgrComponentMsg.SetAIRun, true, SendMsgOptions.ToParentEntityAndAllChildren);
        // Asks for the act running at that moment, which need not be the one that armed the
        // resume; an act of another kind keeps its sub-acts.
        if (Hero?.GetCurAIAct() is AIActDoMission mission)
            mission.DropSubActs();
    }

    /// <summary>Empties the pending sub-acts and drops the running one.</summary>
    public void DropSubActs()
    {
        // Clearing the stack alone would leave the running sub-act in place, so both are dropped.
        _subActStack?.Clear();
        _curSubAct = null;
    }

    public bool HandleFuntype44_45()
    {
        var game = _gtConf!;
        var parts = TargetParts;
        // The first three parts are map, x and y, so "12,3400,560" means the spot 3400, 560 on map
        // 12; further parts are ignored.
        if (parts.Length < 3)
        {
            LoggerHelper.Error(
                $"!!! HandleFuntype44_45 error config TARGET_INFO error {game.GAME_TASK_ID}, {TargetInfo}"
            );
            return true;
        }
        var (mapId, x, y) = (parts[0], parts[1], parts[2]);
        if (OnMapOf(mapId) && Hero is { } hero && hero.IsInRange(new Vector3(x, 0, y), SpotRange))
        {
            // At the spot, type 45 triggers the task's operate button and is finished. Type 44
            // moves to the committing state and keeps the act alive.
            if (game.FUN_TYPE == TaskConst.FUN_TYPE_45)
            {
                Game.EventSystem.Run(EventNames.MainCommonOperate_TaskOperateBtn, game.GAME_TASK_ID);
                return true;
            }
            _state = DOMISSION_STATE_COMMITING;
            return false;
        }
        if (LoadConfigHelper.GetMapConfig(mapId) is not { } map)
        {
            LoggerHelper.Error($"!!! HandleFuntype44_45 error targetMapId error {game.GAME_TASK_ID}, {mapId}");
            return true;
        }
        // A type 2 map the hero is not on is requested from the server, which finishes this act.
        if (map.TYPE == 2 && CurrentMap != mapId)
        {
            CServicesInstance.InstanceTransfer(mapId, 0);
            return true;
        }
        // Walking is for big maps and for a type 2 map the hero is already on. Any other type
        // finishes with nothing pushed.
        return map.TYPE is Const.MapType_BigMap or 2 ? _pushSubActMoveToPos(mapId, x, y) : true;
    }

    public bool HandleFuntype46()
    {
        var taskId = _gtConf!.GAME_TASK_ID;
        if (GameHelper.FindNpcDartcarInfoByTaskId(taskId) is not { } cart)
        {
            LoggerHelper.Error($"!!! HandleFuntype46 error no npc dartcar info {taskId}");
            return true;
        }
        // The escort starts on another map, so the hero goes to its start point first. StartPos is
        // multiplied by Scale because the walk divides by it again.
        if (MapLoaded && CurrentMap != cart.MapID)
            return _pushSubActMoveToPos(
                cart.MapID,
                (int)(cart.StartPos.X * NavMeshDefines.Scale),
                (int)(cart.StartPos.Y * NavMeshDefines.Scale)
            );
        if (Hero?.GetComponent<FollowerComponent>() is not { } followers)
        {
            LoggerHelper.Error($"!!! HandleFuntype46 error no follower component {taskId}, {cart.NpcDartcarID}");
            return true;
        }
        // The cart is looked up among the hero's followers, so it must have been spawned for him
        // by now.
        if (followers.FindNpcDartcar(cart.NpcDartcarID) is not { } entity)
        {
            LoggerHelper.Error($"!!! HandleFuntype46 error no npc dartcar entity {taskId}, {cart.NpcDartcarID}");
            return true;
        }
        // Turns the entity's scene position into the configuration units that both the range test
        // and the walk take.
        var target = entity.Position * NavMeshDefines.Scale;
        // Close enough, so no walk is pushed, but the act goes on: as the cart moves away, a later
        // step follows it again.
        if (Hero!.IsInRange(new Vector3(target.X, 0, target.Z), DartcarFollowDistance))
            return false;
        Game.EventSystem.Run(EventNames.FreeLookCam_EnableAutoRunBackRotationInBattleState, true);
        return _pushSubActMoveToPos(cart.MapID, (int)target.X, (int)target.Z);
    }

    public bool HandleFuntype81()
    {
        // Only the NPC id is given. With map 0, the walk takes the map from the NPC's own
        // configuration.
        pushSubAct(new AIActCrossMapMove(TargetParts[0], 0, 0, 0, 0, 0, 0, null));
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    public bool HandleFuntype97()
    {
        // Only the first track is read, and it must not be empty.
        if (_ptd?.TrackInfoList is not [{ Count: > 0 } track, ..])
        {
            LoggerHelper.Error("!!!!!! HandleFuntype97 读取的转职任务的服务器追踪数据不对");
            return true;
        }
        if (track.Count < 6)
        {
            LoggerHelper.Error("!!! HandleFuntype97 读取的转职任务的服务器数据不对");
            return true;
        }
        int npcId;
        // Entries 0 and 1 are two NPCs, and entries 4 and 5 tell whether each is done. With 501,
        // 502, 0, 0, 1, 0 the first is done and the hero goes to 502; with both flags at 1 the act
        // is finished.
        if (track[4] != 1)
            npcId = track[0];
        else if (track[5] != 1)
            npcId = track[1];
        else
            return true;
        // A negative id finishes the act without logging an error.
        if (npcId < 0)
            return true;
        if (NpcOf(npcId) is not { } npc)
        {
            LoggerHelper.Error("!!! HandleFuntype97 can not find npc " + npcId);
            return true;
        }
        if (OnMapOf(npc.MAP_ID) && IsClose(npc))
            return TalkTo(npc);
        if (LoadConfigHelper.GetMapConfig(npc.MAP_ID) is { TYPE: Const.MapType_BigMap })
            return MoveToNpc(npc);
        // The NPC's map is not a big map, so no walk is pushed and the act only waits.
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    public bool HandleFuntype98()
    {
        var parts = TargetParts;
        if (parts.Length != 2)
        {
            LoggerHelper.Error($"HandleFuntype98 error TARGET_INFO {TargetInfo}");
            return true;
        }
        // The target names two NPCs, and the career data decides between them: the first when
        // GetBool is true, otherwise the second.
        var npcId = GameDataManager.transferCareerData.GetBool() ? parts[0] : parts[1];
        if (NpcOf(npcId) is not { } npc)
        {
            LoggerHelper.Error($"HandleFuntype98 error no npc {npcId}");
            return true;
        }
        _pushSubActMoveToNPC(npc);
        // Set right after the walk is pushed, so that the act waits for the task once the hero has
        // arrived.
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    public bool HandleFuntype120()
    {
        // Each valid track adds its own walk and fight. As later pushes run first, the last track
        // is worked on before the earlier ones. Without tracks the act simply waits.
        foreach (var track in _ptd?.TrackInfoList ?? [])
        {
            if (track.Count != 6)
            {
                LoggerHelper.Error($"HandleFuntype120 error CurrentTrack {_ptd!.CurrentTrack}");
                return true;
            }
            // Readiness belongs to the whole task, so the first well-formed track already sends a
            // ready task to its NPC.
            if (IsReady)
                return OpenNpc();
            var (npcId, monsterId, collectId, toCollect, collected) = (
                track[1],
                track[2],
                track[3],
                track[4],
                track[5]
            );
            if (MonsterOf(monsterId) is not { } monster)
            {
                LoggerHelper.Error("HandleFuntype120 error -- can not find monster id " + monsterId);
                return true;
            }
            if (NpcOf(npcId) is null)
                continue;
            // The kill count is 0 here; the goal is given as an item and the number of it to
            // collect.
            var kill = new AIActKillMon(
                monster.SCENE_MONSTER_ID,
                0,
                collectId,
                toCollect,
                false,
                false,
                false,
                0,
                0,
                SelectTargetType.MonType_Distance,
                null,
                false,
                AttackRemotePlayerType.Normal
            );
            // Hands the new act the progress already made, so with 4 of 10 collected it does not
            // count from zero.
            kill.OnKillCollect(collectId, collected);
            PushKillPair(kill, monster, monster.SCENE_ID, monsterId);
        }
        _state = DOMISSION_STATE_WAITFIN;
        return false;
    }

    public bool HandleDailyTalkToNpc()
    {
        var daily = _dtConf!;
        if (NpcOf(daily.FINISH_NPC_ID) is not { } npc)
        {
            LoggerHelper.Error($"HandleDailyTalkToNpc error no npc {daily.FINISH_NPC_ID}");
            return true;
        }
        // START_NPC_ID serves as a mode here: 1 opens the talk from wherever the hero is, 2 may
        // first cross to or from the guild station, and other values go by the type of the NPC's
        // map.
        switch (daily.START_NPC_ID)
        {
            case 1:
                if (TalkWaits)
                    return false;
                Game.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, npc.NPC_ID);
                _state = DOMISSION_STATE_WAITFIN;
                return false;
            case 2:
                if (IsClose(npc))
                    return TalkTo(npc);
                // If a guild transfer was requested, true finishes this act and the walk is not
                // pushed; otherwise the hero walks.
                return AutoGuildTask(npc.MAP_ID) || MoveToNpc(npc);
        }
        if (IsClose(npc))
            return TalkTo(npc);
        switch (LoadConfigHelper.GetMapConfig(npc.MAP_ID)?.TYPE)
        {
            case 2 when CurrentMap == npc.MAP_ID:
                return MoveToNpc(npc);
            case 2:
                // Entry is requested with the number in TargetInfo, and the act finishes.
                CServicesInstance.SendEnterInstance(TargetInfo.ToInt(), 0);
                return true;
            case Const.MapType_BigMap:
                return MoveToNpc(npc);
            // Also reached when the NPC's map has no configuration.
            default:
                _state = DOMISSION_STATE_WAITFIN;
                return false;
        }
    }

    public bool HandleFuntype60_65()
    {
        var daily = _dtConf!;
        if (!TryKillTarget("HandleFuntype60_65", out var monsterId, out var count, out var openNpc))
            return true;
        if (openNpc)
            return OpenNpc();
        if (MonsterOf(monsterId) is not { } monster)
        {
            LoggerHelper.Error($"HandleFuntype60_65 error no monID {monsterId}");
            return true;
        }
        if (daily.FUN_TYPE == TaskConst.FUN_TYPE_65)
        {
            pushSubAct(KillAct(monster.SCENE_MONSTER_ID, count, dig: true));
            // A digging task goes to the position stored with the player's task, on the daily
            // task's map, not to one of the monster's spawn points.
            return _pushSubActMoveToPos(daily.MAP_ID, _ptd!.wabaoPosX, _ptd.wabaoPosY, monsterId);
        }
        // A transfer request finishes this act before any fight is pushed; AutoGuildTask has by
        // then arranged the restart.
        if (AutoGuildTask(monster.SCENE_ID))
            return true;
        return PushKillPair(KillAct(monster.SCENE_MONSTER_ID, count), monster, monster.SCENE_ID, monsterId);
    }

    public bool HandleFuntype71()
    {
        var parts = TargetParts;
        int monsterId;
        int count;
        switch (parts.Length)
        {
            // Both forms start with the monster, but the count comes last: "1203,5" and "1203,0,5"
            // each mean five of monster 1203.
            case 2:
                (monsterId, count) = (parts[0], parts[1]);
                break;
            case 3:
                (monsterId, count) = (parts[0], parts[2]);
                break;
            default:
                LoggerHelper.Error($"HandleFuntype71 error TARGET_INFO {TargetInfo}");
                return true;
        }
        // Unlike in the handlers above, an unknown monster is not logged here and does not finish
        // the act.
        if (MonsterOf(monsterId) is not { } monster)
            return false;
        if (AutoGuildTask(monster.SCENE_ID))
            return true;
        return PushKillPair(
            KillAct(monster.SCENE_MONSTER_ID, count, gather: true),
            monster,
            monster.SCENE_ID,
            monster.SCENE_MONSTER_ID
        );
    }

    /// <summary>Takes a guild task between the guild station and the open world; true when a request went out.</summary>
    public bool AutoGuildTask(int targetMapId)
    {
        // Nothing to do if the hero is already on the target map or the task is not a guild one;
        // callers then go on with their normal walk.
        if (targetMapId == CurrentMap || _dtConf is not { TYPE: TaskConst.DAILY_TASK_TYPE_GUILD })
            return false;
        // From the guild station any other target means leaving it first. The station itself is
        // entered only from a big map; in all other cases no request goes out and the answer is
        // false.
        if (GameHelper.IsCurGuildStationMap())
            CServicesMap.SendQuitMap(0);
        else if (targetMapId == GuildStationMap && GameHelper.IsCurBigMap())
            CServicesGuild.SendEnterGuildFief();
        else
            return false;
        // Callers end the act on true, so the task must be set to start again after the map change
        // or it would stop there.
        RestartAfterMapChange();
        return true;
    }
}
