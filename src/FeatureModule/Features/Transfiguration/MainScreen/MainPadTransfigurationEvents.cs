namespace QKHF;

// The events that reach the transfiguration strips of the main screen's bottom bar.

[Event("OnMain_SetTransfigurationDisplay")]
public sealed class OnMain_SetTransfigurationDisplay : AEvent
{
    public override void Run() => MainPad.Active?.SetTransfiguration();
}

[Event("OnMain_SetTransfigurationValue")]
public sealed class OnMain_SetTransfigurationValue : AEvent
{
    public override void Run() => MainPad.Active?.SetTransfigurationValue();
}

[Event("OnMain_SetTransLevelUpShow")]
public sealed class OnMain_SetTransLevelUpShow : AEvent<bool>
{
    public override void Run(bool isShow) => MainPad.Active?.SetTransLevelUpShow(isShow);
}

[Event("OnMain_SetTransLevelUpValue")]
public sealed class OnMain_SetTransLevelUpValue : AEvent
{
    public override void Run() => MainPad.Active?.SetTransLevelUpValue();
}
