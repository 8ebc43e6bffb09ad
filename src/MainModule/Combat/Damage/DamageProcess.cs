using Msg = DamageProcessGobalMsg;

namespace ComponentSystem;

/// <summary>
/// Turns the server's results into what the player sees. This file holds what waits: the numbers of a skill that are
/// spread over its blows, and knock-backs.
/// </summary>
[ComponentEvent(ComponentEventType.OnUpdate, ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: true, typeof(Msg))]
public sealed partial class DamageProcess : BaseComponent
{
    /// <summary>How long a knock-back waits for its blow before it is dropped.</summary>
    private const float HitMoveSeconds = 2;

    private readonly List<DelayActPerformInfo> DelayActList = [];

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.ClearAllDelayAction:
                ClearAllDelayAction();
                break;
            case Msg.InitialHitMoveDelayAct:
                var (source, target, moveType, position) = msg.Read<string, string, int, Vector2>();
                InitialHitMoveDelayAct(source, target, moveType, position);
                break;
            case Msg.InitialSkillDelayDamages:
                var (attacker, baseSkillId, result) = msg.Read<string, int, SkillResultMsg>();
                InitialSkillDelayDamages(attacker, baseSkillId, result);
                break;
            case Msg.TriggerBulletDelayDamage:
                var (shooter, skillId) = msg.Read<string, int>();
                TriggerBulletDelayDamage(shooter, skillId);
                break;
            case Msg.TriggerDelayDmgInfos:
                TriggerDelayDmgInfos(msg.Read<DelayDamageInfos>());
                break;
            case Msg.BuffDamageWordsShow:
                BuffDamageWordsShow(msg.Read<S_SYN_FIGHTER_HP>());
                break;
        }
    }

    public override void OnUpdate()
    {
        for (var i = 0; i < DelayActList.Count; i++)
        {
            var act = DelayActList[i];
            if (act.TriggerType != eDelayActTriggerType.None && act.ActTime > Clock.Time)
                continue;

            Finish(i--, perform: act.TriggerType != eDelayActTriggerType.ActieTriggerThenTimeAbandon);
        }
    }

    public override void OnDestroy() => ClearAllDelayAction();

    /// <summary>Waiting numbers are never shown, but waiting knock-backs still happen.</summary>
    public void ClearAllDelayAction()
    {
        while (DelayActList.Count > 0)
            Finish(0, perform: DelayActList[0].type == eDelayActionType.UnderAttackAction);
    }

    public void InitialHitMoveDelayAct(string sourceId, string targetId, int moveType, Vector2 targetPos) =>
        DelayActList.Add(
            DelayActPerformInfo.Allocate(
                targetId,
                Clock.Time + HitMoveSeconds,
                eDelayActionType.UnderAttackAction,
                eDelayActTriggerType.ActieTriggerThenTimeAbandon,
                DelayHitMoveActionInfo.Allocate(sourceId, moveType, targetPos),
                0
            )
        );

    /// <summary>Carries out the knock-backs that wait for a blow of this fighter.</summary>
    public void TriggerDelayHitMoveAct(string sourceId)
    {
        for (var i = 0; i < DelayActList.Count; i++)
        {
            if (DelayActList[i].Data is DelayHitMoveActionInfo move && move.SrcFighterID == sourceId)
                Finish(i--, perform: true);
        }
    }

    /// <summary>A bullet has arrived: its first waiting numbers are shown now.</summary>
    public void TriggerBulletDelayDamage(string attackerId, int skillId)
    {
        var index = DelayActList.FindIndex(act =>
            act.type == eDelayActionType.SkillDamageActionInfo && act.skillIID == skillId && act.fighterid == attackerId
        );
        if (index >= 0)
            Finish(index, perform: true);
    }

    private static void WhenHitMoveackAct(string? fighterId, DelayHitMoveActionInfo move) =>
        Find(fighterId)?.SendMsg(LocomotorComponentMsg.HitBeatBack, move.targetPos);

    private static void TriggerDelayAct(DelayActPerformInfo act)
    {
        if (act.Data is DelayHitMoveActionInfo move)
            WhenHitMoveackAct(act.fighterid, move);
        else if (act.Data is DelayDamageInfos group)
            TriggerDelayDmgInfos(group);
    }

    /// <summary>Takes an action off the list before performing it, since that may change the list.</summary>
    private void Finish(int index, bool perform)
    {
        var act = DelayActList[index];
        DelayActList.RemoveAt(index);
        if (perform)
            TriggerDelayAct(act);
        else
            (act.Data as DelayDamageInfos)?.delayDamageInfos.ForEach(DelayDamageInfo.Release);

        DelayDamageInfos.Release(act.Data as DelayDamageInfos);
        DelayHitMoveActionInfo.Release(act.Data as DelayHitMoveActionInfo);
        DelayActPerformInfo.Release(act);
    }
}
