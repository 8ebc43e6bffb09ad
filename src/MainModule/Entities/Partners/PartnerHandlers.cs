/*
 * Passes the server's news of partners' health and death to PartnerManager as messages; pets and
 * summons share one health message.
 */
namespace NetSocket.Handler;

/// <summary>A dead partner leaves the world at once.</summary>
public sealed class SPartnerDeadHandler : Handler<S_PARTNER_DEAD>
{
    public override void action()
    {
        // Compared before LeaveHide is sent, since leaving unlinks the pet from its owner.
        if (Game.Scene.MainPlayerEntity?.Follower?.Pet?.FighterID == Msg.FigherID)
            Game.EventSystem.Run(EventNames.OnPlayerFightPetDead);
        Game.Scene.PartnerMgr?.SendMsg(PublicGobalMsg.LeaveHide, Msg.FigherID);
    }
}

public sealed class SSynFighterPartnerHP : Handler<S_SYN_PARTNERFIGHTER_HP>
{
    public override void action() =>
        Game.Scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.SynHp, Msg.ParnterFighterID, Msg.Hp);
}

public sealed class SSynSummonHP : Handler<S_SYN_SUMMONMONTER_HP>
{
    public override void action() =>
        Game.Scene.PartnerMgr?.SendMsg(PartnerManagerGobalMsg.SynHp, Msg.SummonMonterFighterID, Msg.Hp);
}
