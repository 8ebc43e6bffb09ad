/*
 * Routes each skill message by the type argument of its Handler, without keeping any state. Talent
 * upgrades and resets go out as events, while the other handlers call a static method of
 * SkillSystem directly.
 */
namespace QKHF;

// The server's answers about skills. Each hands its message to the skill system or raises an event that several
// systems hear.

public sealed class SBDSkillUpgrade : Handler<S_BD_SKILL_UPGRADE>
{
    /// <summary>
    /// SkillSystem_OnBDSkillUpgrade receives this and passes it to UpTalentSkillRes.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.OnBDSkillUpgrade, Msg);
}

/// <summary>
/// Raised as an event with the whole message, which is the argument type SkillSystem_OnResetBdSkill
/// declares.
/// </summary>
public sealed class SBDSkillResetHandler : Handler<S_BD_SKILL_RESET>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.OnResetBdSkill, Msg);
}

/// <summary>The new id comes first; equal ids mean that the skill was learnt.</summary>
public sealed class SZDSkillUpgrade : Handler<S_ZD_SKILL_UPGRADE>
{
    public override void action() => SkillSystem.UpdateSkill(Msg.NewSkillID, Msg.SkillID);
}

/// <summary>
/// Shares UpdateSkill with SZDSkillUpgrade, so the new id must come first here too.
/// </summary>
public sealed class SFZSkillUpgrade : Handler<S_FZ_SKILL_UPGRADE>
{
    public override void action() => SkillSystem.UpdateSkill(Msg.NewSkillID, Msg.SkillID);
}

public sealed class SBdSkillEquipHandler : Handler<S_PUT_ON_BD_SKILL>
{
    public override void action() => SkillSystem.DoEquipBdSkill(Msg);
}

public sealed class SPutOnSkillPosHandler : Handler<S_PUT_ON_SKILL_POS>
{
    public override void action() => SkillSystem.PutOnSkillPos(Msg);
}

/// <summary>
/// Taking a skill off its position ends in SwapOldSkill, not in PutOnSkillPos.
/// </summary>
public sealed class SPutOffSkillPosHandler : Handler<S_DOWN_SKILL_POS>
{
    public override void action() => SkillSystem.SwapOldSkill(Msg);
}

public sealed class SSaveSkillModelHandler : Handler<S_SAVE_SKILL_MODEL>
{
    public override void action() => SkillSystem.SaveSkillModelRes(Msg);
}

public sealed class SUseSkillModelHandler : Handler<S_USE_SKILL_MODEL>
{
    public override void action() => SkillSystem.UseModelRes(Msg);
}

/// <summary>
/// Passes on two fields, type before id, instead of the message itself.
/// </summary>
public sealed class SSkillChainHandler : Handler<S_SKILL_CHAIN>
{
    public override void action() => SkillSystem.SSkillChainRes(Msg.Type, Msg.Id);
}

public sealed class SAmbitSkillUpHandler : Handler<S_SKILL_AMBIT_UPGRADE>
{
    public override void action() => SkillSystem.UpAmbitSkill(Msg);
}

/// <summary>
/// The message id is stated by attribute here, unlike on the other handlers beside it.
/// </summary>
[MessageId((int)HotFixMessage.MessageID.SSkillPro)]
public sealed class SGetFakerSkillAddProHandler : Handler<S_SKILL_PRO>
{
    public override void action() => SkillSystem.GetFakerSkillProHandler(Msg);
}
