/*
 * Passes incoming skill messages on to the event system and to the managers that act on them. The
 * release result is the only message worked on here: `DoAction` finds the skill's base id, `Do2`
 * either hands the whole result over for delayed damage or splits it into blows and triggers them,
 * and then the release event runs. The other handlers forward their message, or a fighter's id, in
 * one call. They hold no state of their own.
 */
namespace NetSocket.Handler;

/// <summary>What a release did to those it hit.</summary>
public sealed class SReleaseSkill : Handler<S_RELEASE_SKILL>
{
    public override void action() => DoAction();

    public void DoAction()
    {
        if (Msg.SkillResult is not { } result)
            return;

        // Damage is handed over before the event runs, so the event's listeners come second.
        Do2(result.AtkFighterID, GetBaseSkillId());
        Game.EventSystem.Run(EventNames.Common_OnReleaseSkill, Msg);
    }

    /// <summary>
    /// Reads `Msg.SkillResult` without a check, so it relies on the test at the top of `DoAction`.
    /// </summary>
    public int GetBaseSkillId()
    {
        var skillId = Msg.SkillResult.SkillID;
        // Player skills are looked up first. A monster skill counts as its own base, so monster
        // skill 7001 gives 7001, and an id in none of the tables gives 0.
        return SkillManager.FindBaseSkillId(skillId)
            ?? (LoadConfigManager.MonsterSkillContainer.dict.ContainsKey(skillId) ? skillId : 0);
    }

    public void Do2(string attackerId, int baseId)
    {
        // For these skills the result goes on whole, and no blows are built here.
        if (DamageProcess.IsDelayDamages(baseId))
        {
            MsgCenter.SendToMsg(DamageProcessGobalMsg.InitialSkillDelayDamages, attackerId, baseId, Msg.SkillResult);
            return;
        }

        List<DelayDamageInfo> blows = [];
        // The group receives the list while it is still empty, and the loop below fills that same
        // list before the group is sent.
        var group = DelayDamageInfos.Allocate(baseId, attackerId, blows);
        // By index: the message's list hands out a new enumerator to each foreach.
        var effects = Msg.SkillResult.SkillEffect;
        for (var i = 0; i < effects.Count; i++)
        {
            blows.Add(DelayDamageInfo.Allocate(effects[i], effects[i].Dmg, baseId, Msg.SkillResult.SkillID));
            DamageProcess.AddExtraDelayDamageInfo(group, effects[i]);
        }

        MsgCenter.SendToMsg(DamageProcessGobalMsg.TriggerDelayDmgInfos, group);
        // The group is given back as soon as the send returns, so a receiver must not keep it for
        // later.
        DelayDamageInfos.Release(group);
    }
}

/// <summary>Another fighter releases a skill; its manager shows it.</summary>
public sealed class SSyncReleaseSkill : Handler<S_SYNC_RELEASE_SKILL>
{
    public override void action() => MsgCenter.SendToMsg(PublicGobalMsg.HandleSynReleaseSkill, Msg);
}

/// <summary>A monster warns of the ground it is about to hit.</summary>
public sealed class SReleasePreSkill : Handler<S_SYN_PRE_RELEASE_SKILL>
{
    public override void action() => MsgCenter.SendToMsg(MonsterManagerGobalMsg.HandleMonsterSkillWarning, Msg);
}

public sealed class SSynStartSingHandle : Handler<S_SYN_START_SING>
{
    public override void action() => MsgCenter.SendToMsg(MonsterManagerGobalMsg.HandleMonsterStartSing, Msg);
}

public sealed class SSynStopSingHandler : Handler<S_SYN_STOP_SING>
{
    public override void action() => MsgCenter.SendToMsg(MonsterManagerGobalMsg.HandleMonsterStopSing, Msg);
}

public sealed class SummonDeadHandler : Handler<S_SUMMON_MONSTER_DEAD>
{
    /// <summary>
    /// Without a partner manager in the scene, the message is dropped.
    /// </summary>
    public override void action() => Game.Scene.PartnerMgr?.SendMsg(PublicGobalMsg.LeaveHide, Msg.FigherID);
}

/// <summary>The event that the three messages about charges raise: with the message as an object, and one of these kinds.</summary>
public static class SkillChargeEvent
{
    public const string Id = EventNames.SkillReleaseUiSystem;
    public const int Init = 0;
    public const int Add = 1;
    public const int Sub = 2;
}

public sealed class SynInitSkillChargeHandler : Handler<S_SYN_INIT_SKILLCHARGE>
{
    public override void action() => Game.EventSystem.Run(SkillChargeEvent.Id, (object)Msg, SkillChargeEvent.Init);
}

public sealed class SynAddSkillChargeHandler : Handler<S_SYN_ADD_SKILLCHARGE>
{
    public override void action() => Game.EventSystem.Run(SkillChargeEvent.Id, (object)Msg, SkillChargeEvent.Add);
}

public sealed class SynSubSkillChargeHandler : Handler<S_SYN_SUB_SKILLCHARGE>
{
    public override void action() => Game.EventSystem.Run(SkillChargeEvent.Id, (object)Msg, SkillChargeEvent.Sub);
}
