/*
 * Passes game events on to the active HudTextPad, which keeps the bars and words. With no active
 * pad an event is lost, not stored for later. Health and visibility events look a bar up by
 * fighter id, so the add event must come first or they change nothing.
 */
namespace QK;

[Event(EventNames.OnAddHudHpBar)]
public sealed class OnHudText_AddHpBar : AEvent<GeneralControllerEntity?>
{
    public override void Run(GeneralControllerEntity? actor) => HudTextPad.Active?.AddHeadHudText(actor);
}

[Event(EventNames.OnCloseHutTextWhenChangeMap)]
public sealed class OnHudText_CloseHutTextWhenChangeMap : AEvent
{
    /// <summary>
    /// Destroys only free bars beyond 15: with 20 free, five go, and bars in use stay.
    /// </summary>
    public override void Run() => HudTextPad.Active?.CloseHutTextWhenChangeMap();
}

[Event(EventNames.OnRemoveHeadHudText)]
public sealed class OnHudText_RemoveHeadHudText : AEvent<string>
{
    public override void Run(string fighterId) => HudTextPad.Active?.RemoveHeadHudText(fighterId);
}

[Event(EventNames.OnUpdateHpShow)]
public sealed class OnHudText_UpdateHp : AEvent<EventData_OnUpdateHpShow>
{
    public override void Run(EventData_OnUpdateHpShow data) =>
        HudTextPad.Active?.UpdateHpShow(data.FightID, data.Hp, data.MaxHp, data.Shield);
}

[Event(EventNames.OnSetHpShowState)]
public sealed class OnHudText_SetHpShowState : AEvent<string, bool>
{
    public override void Run(string fighterId, bool isShown) => HudTextPad.Active?.SetHpShowState(fighterId, isShown);
}

[Event(EventNames.AddDamageHeadTextByDelayDamageInfo)]
public sealed class HudTextPad_AddDamageHeadTextByDelayDamageInfo : AEvent<DelayDamageInfo>
{
    /// <summary>
    /// A blow that leaves no health can also remove the target's bar, though not the main player's.
    /// </summary>
    public override void Run(DelayDamageInfo damage) => HudTextPad.Active?.AddDamageHeadTextByDelayDamageInfos(damage);
}

[Event(EventNames.HudTextPad_SetShowHeadTextState)]
public sealed class HudTextPad_SetShowHeadTextState : AEvent<bool>
{
    /// <summary>
    /// False turns away new blows only; words already queued still come out.
    /// </summary>
    public override void Run(bool canShow) => HudTextPad.Active?.CanShowHeadText = canShow;
}

[Event(EventNames.HudTextPad_UpdatePlayerHpSpite)]
public sealed class HudTextPad_UpdatePlayerHpSpite : AEvent<string, bool>
{
    public override void Run(string fighterId, bool isRed) => HudTextPad.Active?.UpdatePlayerHpSpite(fighterId, isRed);
}
