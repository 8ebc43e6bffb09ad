namespace QKHF;

/// <summary>The server changes a running cooldown, which the client counts in whole seconds.</summary>
public sealed class SSynSkillCdHandler : Handler<S_SYN_SKILL_CD>
{
    public override void action() =>
        MainGame.Scene?.MainPlayerEntity?.SendMsg(SkillMgrComponentMsg.ChangeSkillCD, Msg.SkillID, Msg.Time / 1000);
}
