/*
 * Carries out link commands that walk, transfer or send the main player to hunt. Each command
 * reads its numbered parameters from the Link, looks up the NPC or monster where one is named, and
 * ends as acts messaged to the hero's AI. Walks go through QueueJourney and fights through Hunt.
 * When the monster lives on another map, Hunt is passed along as the action to run after the
 * transfer.
 */
using System.Globalization;

namespace QKHF;

// The commands that send the main player somewhere, or into a fight.
public static partial class URLTrigger
{
    private const int HomelandMap = 996;
    private const int BossMonsterType = 10;
    private const int BossTransferType = 13;
    private const int PlainTransferType = 1;
    private const int GatherMonsterType = 11;

    private static void MoveToPos(Link link)
    {
        // Parameters 1 to 3 are the map and the position; the fourth is handed on as the journey's
        // monster id.
        var (mapId, x, y) = (link.Strict(1), link.Strict(2), link.Strict(3));
        // Homeland can be walked in but not travelled to: from any other map the player gets a tip
        // and no journey.
        if (mapId == HomelandMap && Game.CurrentMapInfo.CurrentMapID != HomelandMap)
            Tip("map", "homelandError");
        else
            QueueJourney(0, mapId, x, y, link.Int(4), link.Callback);
    }

    private static void MoveToNpc(Link link)
    {
        // A missing parameter or an id absent from the NPC table ends the command silently.
        if (!link.Has(1) || !LoadConfigManager.NpcContainer.dict.TryGetValue(link.Strict(1), out var npc))
            return;

        CheckFlyIcon(npc);
        // The walk aims at the NPC's transfer position, while the fly offer uses its own POS_X and
        // POS_Y. The dialogue opens only through the arrival action.
        QueueJourney(npc.NPC_ID, npc.MAP_ID, npc.TRANSFERPOSX, npc.TRANSFERPOSY, 0, () => TalkTo(npc.NPC_ID));
    }

    /// <summary>Offers the fly shoes for an NPC that is reached by flying.</summary>
    private static void CheckFlyIcon(Config_npc npc)
    {
        // The ids are held as text, hence the culture-free conversion. Comparing with true treats
        // a missing list like one that lacks the NPC.
        if (
            GameDataManager.npcDialogueData.FlyNpcIds?.Contains(npc.NPC_ID.ToString(CultureInfo.InvariantCulture))
            != true
        )
            return;

        var fly = new TaskFlyData
        {
            TaskFlyShoes = 1,
            TaskMapId = npc.MAP_ID,
            TaskPos = new Vector3(npc.POS_X, 0, npc.POS_Y),
            IsTalkToNpc = true,
            NpcID = npc.NPC_ID,
        };
        Game.EventSystem.Run<TaskFlyData?, bool>(EventNames.OnCheckTaskFlyShoes, fly, true);
    }

    private static void KillMons(Link link)
    {
        if (MonsterOf(link) is not { } monster)
            return;

        // Drops the hero's current target so that the hunt does not begin with one chosen earlier.
        ClearSkillTarget();
        Hunt(monster, link.Int(2), setsPriority: true);
    }

    private static void TransferKillMons(Link link)
    {
        if (MonsterOf(link) is not { } monster)
            return;

        // Already on the monster's map, so no transfer is needed; KillMons repeats the lookup and,
        // unlike the path below, lets the hunt set its priority.
        if (monster.SCENE_ID == Game.CurrentMapInfo.CurrentMapID)
        {
            KillMons(link);
            return;
        }

        ClearSkillTarget();
        // A monster of type 10 asks for transfer type 13; for instance type 11 or any other asks
        // for type 1.
        var type = monster.MONSTER_TYPE == BossMonsterType ? BossTransferType : PlainTransferType;
        Transfer(monster.SCENE_ID, type, () => Hunt(monster, link.Int(2), setsPriority: false));
    }

    /// <summary>
    /// Parameter 2 is required because both callers read the count from it; without it, or with an
    /// unknown id, the result is null and they do nothing.
    /// </summary>
    private static Config_scene_monster? MonsterOf(Link link) =>
        link.Has(2) ? LoadConfigManager.SceneMonsterContainer.dict.GetValueOrDefault(link.Int(1)) : null;

    /// <summary>Fights a count of a camp's monsters, after a walk to the camp when it has a place.</summary>
    private static void Hunt(Config_scene_monster monster, int count, bool setsPriority)
    {
        var hunt = new AIActKillMon(
            monster.SCENE_MONSTER_ID,
            count,
            0,
            0,
            monster.MONSTER_TYPE == GatherMonsterType,
            false,
            false,
            0,
            monster.SCENE_MONSTER_ID,
            SelectTargetType.MonType_Distance,
            null,
            false,
            AttackRemotePlayerType.Normal
        );
        if (setsPriority && monster.MONSTER_TYPE != GatherMonsterType)
            hunt.CheckAndSetKillMonPriority();
        if (monster.POS.Length == 0 || MainGame.Scene.MainPlayerEntity is not { } hero)
            return;
        // POS lists points as "x,y;x,y" and only the first is used: "120,45;130,50" gives 120 and
        // 45, which are then converted to a 2D position.
        var first = monster.POS.Split(';')[0].Split(',');
        var camp = APP.GetGame2DPos(new(first[0].ToInt(), first[1].ToInt()));
        // The hunt is sent before the walk although the walk is to happen first, so keep the order
        // of these two messages.
        hero.SendMsg(AIMgrComponentMsg.DoAct, (BaseAI)hunt, SendMsgOptions.ToParentEntityAndAllChildren);
        hero.SendMsg(
            AIMgrComponentMsg.DoAct,
            (BaseAI)new AIActMoveTo((int)camp.X, (int)camp.Y, monster.SCENE_MONSTER_ID, null, true),
            SendMsgOptions.ToParentEntityAndAllChildren
        );
    }

    /// <summary>
    /// Without a main player nothing is sent, and the arrival action does not run.
    /// </summary>
    private static void QueueJourney(int npcId, int mapId, int x, int y, int monsterId, Action? arrived) =>
        MainGame.Scene.MainPlayerEntity?.SendMsg(
            AIMgrComponentMsg.DoAct,
            (BaseAI)new AIActCrossMapMove(npcId, mapId, x, y, 0, 0, monsterId, arrived),
            SendMsgOptions.ToParentEntityAndAllChildren
        );

    private static void TalkTo(int npcId) => Game.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, npcId);

    private static void QueueTask(Config_game_task task) => AIMgrComponent.QueueAct(new AIActDoMission(task));

    private static void QueueTask(Config_daily_task task) => AIMgrComponent.QueueAct(new AIActDoMission(task));

    private static void ClearSkillTarget() => MainGame.Scene.MainPlayerEntity?.Skillmgrtarget = null;

    private static void Transfer(int mapId, int type, Action arrived)
    {
        // Forgets the action of an earlier transfer before the new request, which brings its own.
        SMapTransferHandler.actionBack = null;
        CServicesMap.SendMapTransfer(mapId, type, arrived, 0, 0, 0);
    }
}
