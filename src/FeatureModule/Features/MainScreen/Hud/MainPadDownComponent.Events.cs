namespace QKHF;

// The events that reach the bottom bar. Each does nothing without a main pad whose slot holds the bar.
internal static class DownOf
{
    public static MainPadDownComponent? Bar =>
        MainPad.Active?.Slot<MainPadDownComponent>(eMainPadType.MainPadDownComponent);
}

[Event("AutoGame_OnModeChanged")]
public sealed class AutoGameSystem_AutoGame_OnModeChanged : AEvent
{
    public override void Run() => DownOf.Bar?.RefreshAutoGameMode();
}

[Event("Common_OnCharBuilderToMap")]
public sealed class MainPad_OnCharBuilderToMap : AEvent
{
    public override void Run() => DownOf.Bar?.RefreshExpBar();
}

[Event("OnMainRolePropertyChanged")]
public sealed class MainPad_OnMainRoleLevelChangedRefreshXiezhuBtn : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            DownOf.Bar?.RefreshXiezhuBtn();
    }
}

[Event("OnMainPad_RefreshDownPanel")]
public sealed class MainPad_RefreshDownPanel : AEvent<eMainPadDownRefreshType>
{
    public override void Run(eMainPadDownRefreshType type)
    {
        if (type == eMainPadDownRefreshType.TalkMsg)
            DownOf.Bar?.Chat.Refresh();
        if (type is eMainPadDownRefreshType.RedPacketShow or eMainPadDownRefreshType.RedPacketClose)
            DownOf.Bar?.Chat.ShowRedPacket(type == eMainPadDownRefreshType.RedPacketShow);
        if (type == eMainPadDownRefreshType.Exp)
            DownOf.Bar?.RefreshExpBar();
    }
}

[Event("PackupApp")]
public sealed class MainPadDownComponent_PackupApp : AEvent<bool>
{
    public override void Run(bool _) => DownOf.Bar?.RefreshXiezhuBtn();
}

[Event("Mail_OnGetNew")]
public sealed class MainPadDownRefreshRed : AEvent<bool, bool>
{
    public override void Run(bool officialMail, bool _) => DownOf.Bar?.SetActive_MailRed(true, officialMail);
}

[Event("Xiezhu_OnGetNew")]
public sealed class MainPadDownRefreshXiezhuRed : AEvent
{
    public override void Run() => DownOf.Bar?.SetActive_XiezhuRed(true);
}
