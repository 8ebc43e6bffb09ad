/*
 * Turns messages into calls on the partner manager and applies them to partners by fighter id.
 * ProcessEvent first offers a message to the handling shared by synced fighters, then tries the
 * partner messages. An id without an entity is passed over, except that a move still reaches the
 * record of a pet held back for its owner's model.
 */
using Msg = PartnerManagerGobalMsg;

namespace ComponentSystem;

// What the server and the other managers tell about partners.
public sealed partial class PartnerManager : ISyncedFighterManager
{
    /// <summary>
    /// Also drops a pet that is still held back and has no entity yet.
    /// </summary>
    void ISyncedFighterManager.LeaveFighter(string fighterID) => OnPartnerLeave(fighterID);

    public override void ProcessEvent(MsgBase msg)
    {
        if (SyncedFighterMessages.Process(this, msg))
            return;

        switch (msg.msgId)
        {
            case Msg.AddPet:
                AddPet(msg.Read<PartnerDataMsg>());
                break;
            case Msg.AddPetByAttributeInfo:
                // With the check, a pet whose owner has no model yet is held back;
                // AddPetFromWaitInfo skips it, as the model has then been requested.
                AddPet(msg.Read<PartnerAttributeInfo>(), needCheckSpawn: true);
                break;
            case Msg.AddPetFromWaitInfo:
                AddPetFromWaitInfo(msg.Read<string>());
                break;
            case Msg.SetPartnerParent:
                SetPartnerParent(msg.Read<GeneralControllerEntity>());
                break;
            case Msg.ControlOtherPartner:
                ControlOtherPartner(msg.Read<bool>());
                break;
            case Msg.AddSummon:
                AddSummon(msg.Read<SummonMonsterDataMsg>());
                break;
            case Msg.SynHp:
                // The sender must pass the fighter id first and the health second, as the handlers
                // do.
                var (hurt, hp) = msg.Read<string, long>();
                SynHp(hurt, hp);
                break;
            case Msg.ClientSetPetPos:
                ClientSetPetPos();
                break;
            case Msg.AddPartnerToWaitList:
                var (partner, master) = msg.Read<string, string>();
                AddPartnerToWaitList(partner, master);
                break;
        }
    }

    /// <summary>The main player's partners are moved by their AI, not by the server.</summary>
    public void HandleSyncMove(string fighterID, List<int> desPos)
    {
        // A held-back pet has nothing to move, so its record takes the position and it later
        // appears there.
        if (GetPartner(fighterID) is not { } partner)
            FindWaitInfoByPetId(fighterID)?.SetPos(desPos);
        else if (!EntityHelper.IsMainPlayerPartner(fighterID))
            ServerSynControllerManagerHelper.HandleSyncMove(partner, desPos);
    }

    public void HandleSynReleaseSkill(S_SYNC_RELEASE_SKILL msg)
    {
        // The main player's own partners are left out. Nothing is played either while there is no
        // main player or he has no follower component.
        if (
            Game.Scene.MainPlayerEntity?.Follower is { } own
            && own.FindPartner(msg.AttackID) is null
            && GetPartner(msg.AttackID) is { } partner
        )
            ServerSynControllerManagerHelper.HandleSynReleaseSkill(partner, msg, false, Vector2.Zero);
    }

    public void SynHp(string fighterId, long hp)
    {
        if (GetPartner(fighterId) is not { Info: { } info } partner)
            return;

        // Written before the message, which carries this same record to its receivers.
        info.HP = hp;
        partner.SendMsg<BaseLiveAttributeInfo>(AttributeComponentMsg.OnAttributeValueChange, info);
    }

    /// <summary>Puts every partner back on the ground where it stands.</summary>
    public void ClientSetPetPos()
    {
        foreach (var partner in PartnerControllers.Values)
            partner.SendMsg(LocomotorComponentMsg.SetPosOnGroundV3, partner.Position);
    }

    public void UpdateAllHeadText()
    {
        foreach (var partner in PartnerControllers.Values)
            partner.SendMsg(HeadDisplayComponentMsg.AddOrUpdateHeadText);
    }

    /// <summary>
    /// Plays the death on the entity but keeps it in the manager, unlike LeaveFighter, which
    /// removes it.
    /// </summary>
    public void PlayerDie(S_PARTNER_DEAD msg) => GetPartner(msg.FigherID)?.OnPartnerDead();

    public void Relive(S_SOMEBODY_REVIVAL msg) => GetPartner(msg.FigherID)?.OnPartnerRelive(msg.PosX, msg.PosY);
}
