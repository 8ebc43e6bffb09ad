/*
 * Turns incoming messages into calls on remote players. ProcessEvent first offers a message to
 * SyncedFighterMessages and, if that does not take it, picks a handler by msgId. Handlers for one
 * player look up the entity by fighter id and do nothing when it is absent, while the UpdateAll
 * methods use SendToAll to reach the entities in RemotePlayerControllers. Message values are read
 * by type and position, so a sender's argument order must match the Read call here.
 */
using Msg = RemotePlayerManagerGobalMsg;

namespace ComponentSystem;

// What the server and the features tell about players who are already here.
public sealed partial class RemotePlayerManager : ISyncedFighterManager
{
    void ISyncedFighterManager.LeaveFighter(string fighterID) => Leave(fighterID);

    public override void ProcessEvent(MsgBase msg)
    {
        // A true result means the shared handler has dealt with the message, so the switch is
        // skipped.
        if (SyncedFighterMessages.Process(this, msg))
            return;

        switch (msg.msgId)
        {
            case MonsterManagerGobalMsg.MonsterDie:
                var (victim, killer) = msg.Read<string, string>();
                RemotePlayerDie(victim, killer);
                break;
            case PublicGobalMsg.UpdateAllHeadTextStatus:
                UpdateAllHeadTextStatus();
                break;
            case Msg.EnterView:
                OnEnterView(msg.Read<PlayerDataMsg>());
                break;
            case Msg.UpdateBuff:
                UpdateBuffShow(msg.Read<string>());
                break;
            case Msg.updateRemotePlayerMountState:
                var (rider, mountState) = msg.Read<string, int>();
                updateRemotePlayerMountState(rider, mountState);
                break;
            case Msg.AddRemotePlayerByAttributeInfo:
                var record = msg.Read<RemotePlayerAttributeInfo>();
                // The record is registered, and its entity spawned or refreshed, before it enters
                // the view map. This AddViewPlayer overload takes the record itself and runs no
                // nearby-players event.
                AddRemotePlayer(record);
                AddViewPlayer(record);
                break;
            case Msg.UpdateAppearance:
                var (itemId, putOn, wearer, type) = msg.Read<int, bool, string, int>();
                UpdateAppearance(itemId, putOn, wearer, type);
                break;
            case Msg.Relive:
                var (revived, x, y) = msg.Read<string, int, int>();
                Relive(revived, x, y);
                break;
            case Msg.UpdateAllHeadUI:
                UpdateAllHeadUI();
                break;
        }
    }

    public void HandleSyncMove(string fighterID, List<int> desPos)
    {
        if (GetPlayerByFid(fighterID) is { } player)
            ServerSynControllerManagerHelper.HandleSyncMove(player, desPos);
    }

    public void HandleSynReleaseSkill(S_SYNC_RELEASE_SKILL msg)
    {
        if (GetPlayerByFid(msg.AttackID) is { } player)
            ServerSynControllerManagerHelper.HandleSynReleaseSkill(player, msg, false, Vector2.Zero);
    }

    public void RemotePlayerDie(string fighterID, string killerID) =>
        GetPlayerByFid(fighterID)?.OnDeath(1, 0, killerID, "");

    public void Relive(string fightid, int posx, int posy)
    {
        if (GetPlayerByFid(fightid) is not { } player)
            return;

        player.OnRemoteRelive(posx, posy);
        player.WearInstanceBuff();
    }

    /// <summary>Rebuilds a player's head text, as when it has begun to attack the main player.</summary>
    public void UpdateBuffShow(string fightid) =>
        GetPlayerByFid(fightid)?.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);

    public void UpdateAllHeadText() => SendToAll(HeadDisplayComponentMsg.AddOrUpdateHeadText);

    public void UpdateAllHeadTextStatus() => SendToAll(HeadDisplayComponentMsg.UpdateHeadTextStatus);

    public void UpdateAllHeadUI() => SendToAll(HeadDisplayComponentMsg.UpdateUI);

    public void UpdateRemotePlayerHeadText(long playerId, int guildId, string guildName, int guildPos)
    {
        // The maps are keyed by fighter id, so a player id has to be searched for, here among the
        // players in view. No match gives a null id, which GetPlayerByFid accepts.
        var inView = DicViewInfo.Values.FirstOrDefault(info => info.playerid == playerId);
        // The pattern also rejects an entity whose characterInfo is null, as there would be no
        // record to write the guild fields to.
        if (GetPlayerByFid(inView?.fighterId) is not { characterInfo: { } record } player)
            return;

        record.GuildId = guildId;
        record.GuildPosition = guildPos;
        record.GuildName = guildName;
        // Sent after the three writes, so that the head text is rebuilt from the new guild values.
        player.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
    }

    private void SendToAll(ushort msgId)
    {
        foreach (var player in RemotePlayerControllers.Values)
            player.SendMsg(msgId);
    }
}
