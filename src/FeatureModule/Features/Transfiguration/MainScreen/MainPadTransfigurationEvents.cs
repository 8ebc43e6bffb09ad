/*
 * Forwards four named events to the main screen's active pad, one handler class for each. Without
 * an active pad the call is skipped and nothing is kept for a later one. Only
 * OnMain_SetTransLevelUpShow carries a value, which it passes on unchanged.
 */
namespace QKHF;

// The events that reach the transfiguration strips of the main screen's bottom bar.

[Event(EventNames.OnMain_SetTransfigurationDisplay)]
public sealed class OnMain_SetTransfigurationDisplay : AEvent
{
    public override void Run() => MainPad.Active?.SetTransfiguration();
}

[Event(EventNames.OnMain_SetTransfigurationValue)]
public sealed class OnMain_SetTransfigurationValue : AEvent
{
    public override void Run() => MainPad.Active?.SetTransfigurationValue();
}

[Event(EventNames.OnMain_SetTransLevelUpShow)]
public sealed class OnMain_SetTransLevelUpShow : AEvent<bool>
{
    public override void Run(bool isShow) => MainPad.Active?.SetTransLevelUpShow(isShow);
}

[Event(EventNames.OnMain_SetTransLevelUpValue)]
public sealed class OnMain_SetTransLevelUpValue : AEvent
{
    public override void Run() => MainPad.Active?.SetTransLevelUpValue();
}
