/*
 * Passes the server's drop messages on to the drop manager as local messages, and asks for the
 * rewards of unseen drops in one request.
 */
namespace NetSocket.Handler;

/// <summary>Lays a kill's drops round their monster. Those of a monster that is not known are taken unseen.</summary>
public sealed class SKillMonsterDropHandler : Handler<S_KILL_MONS_DROP>
{
    public override void action()
    {
        var unseen = new C_FETCH_KILL_MONS_REWARD();
        foreach (var drop in Msg.DropList)
        {
            // Comparing with true makes a missing MonsterManager count as an unknown monster, so
            // those drops are requested too.
            if (Game.Scene.MonsterManager?.MonsterInfos.ContainsKey(drop.FighterID) == true)
                MsgCenter.SendToMsg(DropItemManagerGobalMsg.AddDropItem, ToRecord(drop));
            else
                unseen.Id.Add(drop.DropID);
        }

        if (unseen.Id.Count > 0)
            CServicesBattle.SendFetchKillMonsReward(unseen);
    }

    /// <summary>
    /// FighterID names the monster and becomes OwnerFighterID, from which the entity later finds
    /// where the fall starts.
    /// </summary>
    private DropItemInfo ToRecord(MonsterDropMsg drop) =>
        new()
        {
            fighterId = drop.DropID,
            ItemID = drop.Id,
            Num = drop.Num,
            Type = drop.Type,
            OwnerFighterID = drop.FighterID,
            IsMine = Msg.IsMine,
        };
}

public sealed class SRemoveDropHandler : Handler<S_REMOVE_DROP>
{
    public override void action() => MsgCenter.SendToMsg(DropItemManagerGobalMsg.RemoveDropItem, Msg.DropID);
}
