/*
 * Carries the hero to a goal that may lie several maps away, choosing one step each time
 * _onProcess runs. On another map it recomputes the route and walks to the portal leading on, or
 * leaves a dream map; on the final map it walks to the position or to just short of the NPC.
 * Arrival is handled in onReachPos and, for an NPC at hand, in TowardsNpc. An NPC id of 1 or more
 * outranks the position, and its configured map outranks the map passed in. Constructor
 * coordinates are in configuration units, while v2, end and the walks use those divided by Scale.
 */
namespace QK;

/// <summary>Travels across maps, portal by portal, to a position or an NPC, and opens the NPC on arrival.</summary>
public class AIActCrossMapMove : BaseMultiActAI
{
    /// <summary>
    /// Squared distance, so arrival means closer than 1.1 units.
    /// </summary>
    private const float ReachSqrDistance = 1.21f;
    /// <summary>
    /// Squared as well: the lookout for the monster starts at about 14.1 units from the goal.
    /// </summary>
    private const float MonsterLookoutSqrDistance = 200;
    private const int OPEN_NPC_DISTANCE = 3;
    private const float NpcStopShort = 1.3f;
    private const float WideNpcStopShort = 2.9f;
    private const int FishingNpc = 12;
    private const int MarriageNpc = 14;
    private static readonly int[] WideNpcs = [100035, 100501, 100802];

    private int _finalMapId;
    /// <summary>
    /// Set to 0 once the NPC's talk has been opened, so that it is not opened twice.
    /// </summary>
    private int _npcID;
    private readonly int _mapID;
    private readonly long playerpackId;
    /// <summary>
    /// Set to 0 once the request to enter has been sent, so that it goes out a single time.
    /// </summary>
    private int _instanceID;
    private readonly Vector2 v2;

    /// <summary>On the final map, where the walk ends: <see cref="v2"/>, or as near it as a walk gets.</summary>
    private Vector2? end;
    /// <summary>
    /// Ids of the maps on the way to the final one, as GetCrossMap gives them.
    /// </summary>
    private readonly List<int> _listME = [];
    /// <summary>
    /// Set by onReachPos after the arrival work is done; the next _onProcess then finishes without
    /// repeating it.
    /// </summary>
    private bool _reachLastMap;
    private readonly int killMonsterID;
    private readonly Action? _onReach;

    /// <summary>The goal's position as it was given, in configuration units.</summary>
    private readonly (int X, int Y) given;

    public AIActCrossMapMove(
        int npcid,
        int mapid,
        int x,
        int y,
        long playerpackId,
        int instanceID,
        int killMonsterID,
        Action? onreach
    )
    {
        (_npcID, _mapID, this.playerpackId, _instanceID) = (npcid, mapid, playerpackId, instanceID);
        (this.killMonsterID, _onReach) = (killMonsterID, onreach);
        given = (x, y);
        v2 = new Vector2(x / NavMeshDefines.Scale, y / NavMeshDefines.Scale);
    }

    private static int CurrentMap => Game.CurrentMapInfo.CurrentMapID;

    private Config_npc? Npc => _npcID >= 1 ? LoadConfigManager.NpcContainer.dict.GetValueOrDefault(_npcID) : null;

    protected override void _checkEnviroment()
    {
        // A route already present is kept, so _onProcess has to clear the list before it calls
        // this for a fresh one.
        if (_listME.Count > 0)
            return;
        // An NPC id without a configuration row leaves the final map as it was, which is 0 at the
        // start.
        _finalMapId = _npcID < 1 ? _mapID : Npc?.MAP_ID ?? _finalMapId;
        if (_finalMapId != 0 && _finalMapId != CurrentMap && Game.Scene.Map is { } map)
            _listME.AddRange(map.GetCrossMap(_finalMapId));
    }

    protected override bool _onProcess()
    {
        if (_reachLastMap)
            return true;
        if (Hero is not { } hero)
            return true;
        // During a change of map the hero is halted and the act stays alive, to carry on from the
        // new map.
        if (SystemManager.IsChangingMap)
        {
            hero.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
            return false;
        }

        if (_finalMapId == CurrentMap && _npcID < 1)
            return TowardsPosition(hero);
        if (_finalMapId == CurrentMap)
            return TowardsNpc(hero);

        // The hero may have changed maps since the last step, so the route is worked out again
        // from where he is now.
        _listME.Clear();
        _checkEnviroment();
        // Takes the first map on the route that a portal of the current map leads to; maps without
        // a direct portal from here are passed over.
        foreach (var mapId in _listME)
        {
            var portal = LoadConfigManager.MapEntryContainer.list.Find(entry =>
                entry.MAP_ID == CurrentMap && entry.TO_MAP_ID == mapId
            );
            if (portal is null)
                continue;
            ShowMount(hero);
            // Brought onto the portal while a full window was up, the hero stood there: once it is closed he crosses.
            if (MapComponent.IsHeroOnPortal(portal))
            {
                if (!MapComponent.PortalWaits)
                    Game.Scene.Map?.EnterCrossToChangeMap();
                return false;
            }
            pushSubAct(
                new AIActMoveTo(
                    portal.MAP_POS_X / NavMeshDefines.Scale,
                    portal.MAP_POS_Y / NavMeshDefines.Scale,
                    0,
                    null,
                    true
                )
            );
            return false;
        }
        // No portal leads on. Unless the way out of a dream map helps, the player is told and
        // auto-play is stopped.
        if (LeavesDream())
            return false;
        GameHelper.ShowTip_OperationTips("textmsg", "text45");
        hero.SendMsg(AIMgrComponentMsg.Stop);
        return false;
    }

    /// <summary>
    /// A dream map has no portals; its way out is the one its Leave takes. A walk to a map that lies beyond that way
    /// leaves by it, and the same walk starts again from where it comes out once the change of map is over. The
    /// transfer stops this one; a refused transfer ends the walk there, with the refusal's own words.
    /// </summary>
    private bool LeavesDream()
    {
        var dreams = GameDataManager.copyMapData;
        if (!dreams.IsInDreamMap || Game.Scene.Map is not { } map)
            return false;
        var wayOut = dreams.WayOutOfDream;
        // Leaving helps only if the way out is the final map itself or has a route to it.
        if (wayOut == 0 || (wayOut != _finalMapId && map.GetCrossMap(_finalMapId, wayOut).Count == 0))
            return false;
        // The coordinates go in as they were given, because the constructor divides them by Scale;
        // passing v2 would divide twice.
        var again = new AIActCrossMapMove(
            _npcID,
            _mapID,
            given.X,
            given.Y,
            playerpackId,
            _instanceID,
            killMonsterID,
            _onReach
        );
        CServicesMap.TransferAfterLoad(
            wayOut,
            TransferKind.ToMap,
            () =>
                Game.Scene.MainPlayerEntity?.SendMsg(
                    AIMgrComponentMsg.DoAct,
                    (BaseAI)again,
                    SendMsgOptions.ToParentEntityAndAllChildren
                )
        );
        return true;
    }

    private bool TowardsPosition(MainPlayerEntity hero)
    {
        // Worked out on the first step on the final map and kept, so that later steps and
        // onReachPos measure against the same point.
        var goal = end ??= AIActMoveTo.EndNear(hero, v2);
        var distance = SqrDistanceToHero(v2.X, v2.Y);
        if (SqrDistanceToHero(goal.X, goal.Y) < ReachSqrDistance)
        {
            onReachPos();
            return true;
        }
        var monsterId = killMonsterID;
        // Near the goal with the wanted monster in the scene, the walk is done early and whatever
        // was queued after it can start. If the monster is absent, the walk continues to the spot
        // itself without its id.
        if (monsterId != 0 && distance < MonsterLookoutSqrDistance)
        {
            if (IsMonsterPresent(monsterId))
                return true;
            monsterId = 0;
        }
        ShowMount(hero);
        // Pushes no walk while ContainsCaiJi holds, but the act stays alive and looks again at the
        // next step.
        if (hero.ContainsCaiJi)
            return false;
        pushSubAct(new AIActMoveTo(goal.X, goal.Y, monsterId, null, true));
        return false;
    }

    private bool TowardsNpc(MainPlayerEntity hero)
    {
        if (Npc is not { } npc)
            return CurrentMap == _mapID || _mapID < 1;
        // In configuration units, which IsInRange takes; the walk below needs the same position
        // divided by Scale.
        var at = new Vector3(npc.POS_X, 0, npc.POS_Y);
        if (hero.IsInRange(at, OPEN_NPC_DISTANCE))
        {
            if (TalkWaits)
                return false;
            OpenNpc(hero, npc);
            _npcID = 0;
            return true;
        }
        ShowMount(hero);
        var spot = new Vector3(npc.POS_X / NavMeshDefines.Scale, 0, npc.POS_Y / NavMeshDefines.Scale);
        var stopShort = WideNpcs.Contains(npc.NPC_ID) ? WideNpcStopShort : NpcStopShort;
        var goal = Util.GetBetweenPointFromStartVector2D(spot, hero.VehicleEntity.Position, stopShort);
        // If the point short of the NPC is blocked, the nearest walkable one replaces it. A zero
        // answer means none was found, and the blocked point is kept.
        if (
            NavMeshHelp.IsBlockUnScale(goal.X, goal.Y)
            && NavMeshHelp.GetLastNearWalkPosUnScale(goal.X, goal.Y) is var near
            && near != Vector3.Zero
        )
            goal = new Vector2(near.X, near.Z);
        pushSubAct(new AIActMoveTo(goal.X, goal.Y, 0, null, true));
        return false;
    }

    public override void onReachPos()
    {
        base.onReachPos();
        // Arriving at a portal on the way also ends a walk, so nothing happens before the final
        // map.
        if (_finalMapId != CurrentMap || Hero is not { } hero)
            return;
        if (_npcID < 1)
        {
            // end is still null if no step has aimed at the position yet; the exact goal is the
            // measure then.
            var goal = end ?? v2;
            if (SqrDistanceToHero(goal.X, goal.Y) >= ReachSqrDistance)
                return;
            if (playerpackId != 0)
                PadDataManager.bagPacks.ShowSingleItemUseTip(playerpackId);
            if (_instanceID > 0)
            {
                CServicesInstance.SendEnterInstance(_instanceID, 0);
                _instanceID = 0;
            }
            _onReach?.Invoke();
            _reachLastMap = true;
        }
        // With a full window up the talk waits: the next step finds the NPC at hand and talks once it is closed.
        else if (
            !TalkWaits
            && Npc is { } npc
            && hero.IsInRange(new Vector3(npc.POS_X, 0, npc.POS_Y), OPEN_NPC_DISTANCE)
        )
        {
            OpenNpc(hero, npc);
            _npcID = 0;
            _reachLastMap = true;
        }
    }

    private static void OpenNpc(MainPlayerEntity hero, Config_npc npc)
    {
        hero.SendMsg(LocomotorComponentMsg.LookAtPos, new Vector2(npc.POS_X, npc.POS_Y) / NavMeshDefines.Scale);
        // Fishing and marriage NPCs open their own windows, the latter chosen by STYLE; all other
        // types go to the general dialogue.
        switch (npc.TYPE)
        {
            case FishingNpc:
                GameHelper.ExecuteUrl("openui_fish");
                break;
            case MarriageNpc:
                GameHelper.ExecuteUrl("openui_getmarry_" + npc.STYLE);
                break;
            default:
                Game.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, npc.NPC_ID);
                break;
        }
    }

    private static void ShowMount(MainPlayerEntity hero)
    {
        if (hero.MountState == eMountState.HideMount)
            hero.SendMsg(MountComponentMsg.ShowMount, true);
    }

    /// <summary>
    /// Looks through the entities now in the scene; without a player manager the answer is false.
    /// </summary>
    internal static bool IsMonsterPresent(int sceneMonsterId) =>
        Game.Scene.PlayerManager?.Recipients.Values.Any(entity =>
            entity is MonsterEntity { Moninfo.SceneMonsterID: var id } && id == sceneMonsterId
        ) == true;
}
