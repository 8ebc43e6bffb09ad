/*
 * Passes the server's messages on a monster's death, kill and revival to the monster manager
 * through MsgCenter; the revival handler also raises an event for other listeners afterwards.
 */
namespace NetSocket.Handler;

public sealed class SMonsterDeadHandler : Handler<S_MONSTER_DEAD>
{
    public override void action() => MsgCenter.SendToMsg(MonsterManagerGobalMsg.MonsterDie, Msg.FigherID, Msg.KillerID);
}

/// <summary>A monster has killed a player, and may have something to say about it.</summary>
public sealed class SMonsterKillInfoHandler : Handler<S_SYN_MONSTER_KILL>
{
    public override void action() =>
        MsgCenter.SendToMsg(
            MonsterManagerGobalMsg.HandleMonsterKillPlayerInfo,
            Msg.MonstFighterID,
            Msg.Type,
            Msg.KillPlayer
        );
}

public sealed class SMonsterReliveHandler : Handler<S_MONSTER_RELIVE>
{
    public override void action()
    {
        // Without a record there is nothing to revive, so neither the manager nor the event hears
        // of it.
        if (Msg.MonsterDataMsg is not { } monster)
            return;

        if (Game.GameConst.EntrymaoCheckMonsterMapids.Contains(Game.CurrentMapInfo.CurrentMapID))
            LoggerHelper.Debug($"{monster.MonsterID}MONSTER RELIVE, X ={monster.PosX}Y ={monster.PosY}");
        MsgCenter.SendToMsg(MonsterManagerGobalMsg.AddMonster, monster, true);
        Game.EventSystem.Run(EventNames.OnHandleBossRelive, Msg);
    }
}
