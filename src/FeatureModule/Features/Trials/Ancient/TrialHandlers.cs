using QKHF;

namespace NetSocket.Handler;

/// <summary>A revived trial boss: the player is told, and the bosses' health is asked for again.</summary>
public sealed class SReliveMonsterHandler : Handler<S_RELIVE_MONSTER>
{
    public override void action()
    {
        if (Msg.State == 1)
            GameHelper.ShowTip_OperationTipsText(TrialPad.Text("resurgenceSucceed"));
        CServicesGuild.SendGetGuildBossInfoTwo();
    }
}
