/*
 * Each handler here passes one game event on to the career counter above the skill bar, and does
 * nothing while no main pad is active. Most of them look the counter up again through
 * CareerEffects.Find at each event, so no reference outlives a change of pad. The handler that
 * sets the component goes to the pad itself instead.
 */
namespace QKHF;

// The events that reach the career's counter above the skill bar.

internal static class CareerEffects
{
    public static MainDown_CareerSkillEffectCom? Find() =>
        MainPad.Active?.Slot<MainPadDownComponent>(eMainPadType.MainPadDownComponent)?.CareerSkillEffect;
}

[Event(EventNames.OnMain_SetCareerSkillEffectComponent)]
public sealed class OnMain_SetCareerSkillEffectComponent : AEvent<int>
{
    public override void Run(int type) => MainPad.Active?.SetCareerSkillEffectComponent(type);
}

[Event(EventNames.OnMain_SkillBattleNumber)]
public sealed class CareerSkillEffect : AEvent
{
    public override void Run() => CareerEffects.Find()?.UpdateBatterNumber();
}

[Event(EventNames.OnMain_FighterBattleStateRefresh)]
public sealed class HideSkillEffect : AEvent<bool>
{
    public override void Run(bool inBattle)
    {
        // Only the end of battle acts here; on entering battle the counter waits for its next
        // number or buff event.
        if (!inBattle)
            CareerEffects.Find()?.HideBatterEffect();
    }
}

[Event(EventNames.OnMain_SkillBuffEffectRefresh)]
public sealed class MainPadDown_SkillBuffEffectRefresh : AEvent<int, bool>
{
    public override void Run(int buffType, bool add) =>
        CareerEffects.Find()?.MainUISkillBuffEffectRefresh(buffType, add);
}

[Event(EventNames.OnMain_VirtualRemoveBuffEffect)]
public sealed class MainPadDown_VirtualRemoveBuffEffect : AEvent<S_VIRTUAL_REMOVE_BUFF>
{
    public override void Run(S_VIRTUAL_REMOVE_BUFF msg) => CareerEffects.Find()?.VirtualRemoveBuffEffect(msg);
}
