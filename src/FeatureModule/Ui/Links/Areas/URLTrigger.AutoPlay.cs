namespace QKHF;

// The commands that send the main player somewhere, or into a fight.
public static partial class URLTrigger
{
    private const int HomelandMap = 996;
    private const int BossMonsterType = 10;
    private const int BossTransferType = 13;
    private const int PlainTransferType = 1;

    private static void MoveToPos(Link link)
    {
        var (mapId, x, y) = (link.Strict(1), link.Strict(2), link.Strict(3));
        if (mapId == HomelandMap && Game.CurrentMapInfo.CurrentMapID != HomelandMap)
            Tip("map", "homelandError");
        else
            QueueJourney(0, mapId, x, y, link.Int(4), link.Callback);
    }

    private static void MoveToNpc(Link link)
    {
        if (!link.Has(1) || !LoadConfigManager.NpcContainer.dict.TryGetValue(link.Strict(1), out var npc))
            return;

        CheckFlyIcon(npc);
        QueueJourney(npc.NPC_ID, 0, 0, 0, 0, null);
    }

    // TODO(Tasks): when npcDialogueData.FlyNpcIds holds the NPC's id, raise "OnCheckTaskFlyShoes" with true and a TaskFlyData
    // of TaskFlyShoes 1, TaskMapId MAP_ID, TaskPos (POS_X, 0, POS_Y), IsTalkToNpc and NpcID.
    private static void CheckFlyIcon(Config_npc npc) { }

    private static void KillMons(Link link)
    {
        if (MonsterOf(link) is not { } monster)
            return;

        ClearSkillTarget();
        Hunt(monster, link.Int(2), setsPriority: true);
    }

    private static void TransferKillMons(Link link)
    {
        if (MonsterOf(link) is not { } monster)
            return;

        if (monster.SCENE_ID == Game.CurrentMapInfo.CurrentMapID)
        {
            KillMons(link);
            return;
        }

        ClearSkillTarget();
        var type = monster.MONSTER_TYPE == BossMonsterType ? BossTransferType : PlainTransferType;
        Transfer(monster.SCENE_ID, type, () => Hunt(monster, link.Int(2), setsPriority: false));
    }

    private static Config_scene_monster? MonsterOf(Link link) =>
        link.Has(2) ? LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(link.Int(1)) : null;

    // TODO(AutoPlay): make AIActKillMon(SCENE_MONSTER_ID, count, 0, 0, MONSTER_TYPE == 11, false, false, 0, MonType_Distance,
    // 0, null, false, Normal, 0); with setsPriority and a type other than 11, CheckAndSetKillMonPriority. Unless POS is
    // empty, queue it and then AIActMoveTo((int)X, (int)Z, SCENE_MONSTER_ID, null, true) to Util.GetGamePos of its first point.
    private static void Hunt(Config_scene_monster monster, int count, bool setsPriority) { }

    // TODO(AutoPlay): queue AIActCrossMapMove(npcId, mapId, x, y, 0, 0, monsterId, arrived) by AIMgrComponentMsg.DoAct,
    // in place of this walk, which reaches only points of the current map.
    private static void QueueJourney(int npcId, int mapId, int x, int y, int monsterId, Action? arrived)
    {
        if (mapId == MainGame.CurrentMapInfo.CurrentMapID)
            MainGame.Scene.MainPlayerEntity?.SendMsg(
                LocomotorComponentMsg.MoveToTarget,
                APP.GetGame2DPos(new(x, y)),
                arrived
            );
    }

    // TODO(AutoPlay): queue AIActDoMission of the task.
    private static void QueueTask(Config_game_task task) { }

    // TODO(AutoPlay): queue AIActDoMission of the task.
    private static void QueueTask(Config_daily_task task) { }

    // TODO(AutoPlay): the main player's Skillmgrtarget = null.
    private static void ClearSkillTarget() { }

    // TODO(AutoPlay): SMapTransferHandler.actionBack = null, then CServicesMap.SendMapTransfer(mapId, type, arrived, 0, 0, 0).
    private static void Transfer(int mapId, int type, Action arrived) { }
}
