/*
 * Receives messages by id and turns each into a call on the manager. ProcessEvent handles the
 * presence and movement of monsters and passes ids it does not know to ProcessCombatEvent, which
 * handles skills, buffs and kills and ignores the rest. The handlers here that act on one monster
 * look it or its record up by fighter id and do nothing when there is none. The release of a skill
 * also uses the direction that an earlier warning stored in the manager.
 */
using Msg = MonsterManagerGobalMsg;

namespace ComponentSystem;

// What the server and the features tell about monsters.
public sealed partial class MonsterManagerComponent
{
    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.AddMonster:
                // Read must name the types in the order of the sender's arguments, as
                // SMonsterReliveHandler sends a record and then a bool.
                var (record, relive) = msg.Read<MonsterDataMsg, bool>();
                AddMonster(record, relive);
                break;
            case Msg.MonsterDie:
                var (victim, killer) = msg.Read<string, string>();
                MonsterDie(victim, killer);
                break;
            case Msg.HandleSetMonsterPosition:
                var (placed, x, y) = msg.Read<string, int, int>();
                HandleSetMonsterPosition(placed, x, y);
                break;
            case Msg.MainPlayerChangeShowMonster:
                MainPlayerPosChangeShowMonster(msg.Read<Vector3>());
                break;
            case Msg.ClearMonsterByTaskAccepted:
                ClearMonsterByTaskAccepted();
                break;
            // FadeOut sends this when the time of a corpse is over.
            case PublicGobalMsg.LeaveHide:
                Leave(msg.Read<string>());
                break;
            case PublicGobalMsg.HandleSyncMove:
                var (mover, path) = msg.Read<string, List<int>>();
                HandleSyncMove(mover, path);
                break;
            case PublicGobalMsg.ClearManager:
                Clear();
                break;
            default:
                ProcessCombatEvent(msg);
                break;
        }
    }

    public void HandleSyncMove(string fighterId, List<int> path)
    {
        if (GetMonsterByFid(fighterId) is { } monster)
            ServerSynControllerManagerHelper.HandleSyncMove(monster, path);
    }

    public void HandleSetMonsterPosition(string fighterId, int x, int y)
    {
        var monster = GetMonsterByFid(fighterId);
        // The running move is ended first, so that it does not go on from the new place.
        monster?.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        monster?.SendMsg(LocomotorComponentMsg.SetPosOnGroundV2, x, y);
    }

    public void AddMonsterBuff(string fighterId, int buffId)
    {
        // A buff id is added once however often it is reported, so one removal is enough to clear
        // it.
        if (GetMonsterInfoByFid(fighterId) is { } info && !info.BuffList.Contains(buffId))
            info.BuffList.Add(buffId);
    }

    /// <summary>
    /// An id that is not listed, or an unknown fighter, changes nothing.
    /// </summary>
    public void RemoveMonsterBuff(string fighterId, int buffId) =>
        GetMonsterInfoByFid(fighterId)?.BuffList.Remove(buffId);

    public void HandleSynReleaseSkill(S_SYNC_RELEASE_SKILL msg)
    {
        if (GetMonsterByFid(msg.AttackID) is not { } monster || !monster.IsValid)
            return;

        monster.SendMsg(LocomotorComponentMsg.StopMoveDoReach);
        ServerSynControllerManagerHelper.HandleSynReleaseSkill(monster, msg, true, direction);
        // The direction serves one skill; left in place, it would also be handed to the next one,
        // which may have had no warning.
        direction = Vector2.Zero;

        var skill = MonsterReleaseSkillInfoParam.Allocate(msg.SkillID);
        // The parameter is released straight after this call, so a listener must not keep it.
        MonsterAIComponent.Notify(monster, skill, eMonsterAICheckParamType.ReleaseSkill);
        MonsterReleaseSkillInfoParam.Release(skill);
    }

    /// <summary>A monster begins to channel a skill.</summary>
    public void HandleMonsterStarSing(S_SYN_START_SING msg)
    {
        if (GetMonsterByFid(msg.FighterID) is not { } monster)
            return;

        // Without a warning row there is no start action to play, so the monster keeps its state
        // and the gap is logged.
        if (LoadConfigManager.SkillWariningContainer.dict.TryGetValue(msg.SkillID, out var warning))
            GoToState(monster, Const.St_BeginSing, SkillWarnningStateParams.Allocate(warning.START_ACTIONID));
        else
            LoggerHelper.Error($"HandleMonsterStarSing SkillWariningContainer no skillid = {msg.SkillID}");
    }

    public void HandleMonsterStopSing(S_SYN_STOP_SING msg)
    {
        if (GetMonsterByFid(msg.FighterID) is { } monster)
            GoToState(monster, Const.St_EndSing, EmptyCommonStateParams.Allocate());
    }

    /// <param name="param">By the type: how many players the monster has killed, or its victim's career.</param>
    public void HandleMonsterKillPlayerInfo(string fighterId, int type, int param)
    {
        if (GetMonsterByFid(fighterId) is not { } monster)
            return;

        // The type says how param is read: with CountType, a param of 3 is checked as KillNum and
        // sent on as the number of kills below. An unknown type is still notified, as None.
        var check = type switch
        {
            MonsterAIKillInfoParam.CountType => eMonsterAICheckParamType.KillNum,
            MonsterAIKillInfoParam.CareerType => eMonsterAICheckParamType.KillCarr,
            _ => eMonsterAICheckParamType.None,
        };
        var kill = MonsterAIKillInfoParam.Allocate(fighterId, type, param);
        MonsterAIComponent.Notify(monster, kill, check);
        MonsterAIKillInfoParam.Release(kill);
        if (type == MonsterAIKillInfoParam.CountType)
            monster.SendMsg(MonsterAIComponentMsg.UpdateMonsterKillPlayerNum, param);
    }

    private static void GoToState(MonsterEntity monster, string state, CommonStatesParams values) =>
        monster.SendMsg(StateGraphComponentMsg.GoToState, state, values);

    private void ProcessCombatEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.HandleMonsterSkillWarning:
                HandleMonsterSkillWarning(msg.Read<S_SYN_PRE_RELEASE_SKILL>());
                break;
            case Msg.HandleMonsterKillPlayerInfo:
                var (killer, type, param) = msg.Read<string, int, int>();
                HandleMonsterKillPlayerInfo(killer, type, param);
                break;
            case Msg.RemoveBuff:
                var (freed, lostBuff) = msg.Read<string, int>();
                RemoveMonsterBuff(freed, lostBuff);
                break;
            case Msg.AddBuff:
                var (bearer, newBuff) = msg.Read<string, int>();
                AddMonsterBuff(bearer, newBuff);
                break;
            case Msg.HandleMonsterStartSing:
                HandleMonsterStarSing(msg.Read<S_SYN_START_SING>());
                break;
            case Msg.HandleMonsterStopSing:
                HandleMonsterStopSing(msg.Read<S_SYN_STOP_SING>());
                break;
            // Uses up the direction that SetLookAt may have stored during a warning.
            case PublicGobalMsg.HandleSynReleaseSkill:
                HandleSynReleaseSkill(msg.Read<S_SYNC_RELEASE_SKILL>());
                break;
        }
    }
}
