/*
 * Carries game events to the main screen's bottom bar. The handlers keep no state: most look the
 * bar up through DownOf.Bar when they run and call one of its methods, which often re-reads the
 * current game data instead of trusting the event. When no bar is found the event is dropped, not
 * queued. The escort and treasure box handlers at the end call the active MainPad itself.
 */
namespace QKHF;

// The events that reach the bottom bar. Each does nothing without a main pad whose slot holds the bar.
internal static class DownOf
{
    /// <summary>
    /// Looked up afresh on each read, so no handler holds on to the bar of a pad that has closed.
    /// </summary>
    public static MainPadDownComponent? Bar =>
        MainPad.Active?.Slot<MainPadDownComponent>(eMainPadType.MainPadDownComponent);
}

[Event(EventNames.AutoGame_OnModeChanged)]
public sealed class AutoGameSystem_AutoGame_OnModeChanged : AEvent
{
    public override void Run()
    {
        if (DownOf.Bar is not { } bar)
            return;
        bar.RefreshAutoGameMode();
        // Comparing with true turns a missing scene into false, which closes the strip.
        var auto = MainGame.Scene?.IsAutoGame == true;
        var paused = MainGame.Scene?.MainPlayerEntity?.IsAutoGamePause == true;
        // A pause counts only while auto-battle is on: on and paused gives Paused, on and running
        // gives AutoFighting, and off passes show as false.
        bar.SetAutoGameCom(auto, auto && paused ? MainDown_AutoGameCom.Paused : MainDown_AutoGameCom.AutoFighting);
    }
}

/// <summary>A walk that the auto-battle was told to make shows the strip, unless the auto-battle itself shows it.</summary>
[Event(EventNames.AutoMove_ShowFlag)]
public sealed class AutoMove_ShowFlag : AEvent<bool>
{
    public override void Run(bool show)
    {
        // While auto-battle is on, show and close are both ignored, so the end of a walk can't
        // close the strip that auto-battle is using. Without a scene the call still goes through.
        if (MainGame.Scene?.IsAutoGame != true)
            DownOf.Bar?.SetAutoGameCom(show, MainDown_AutoGameCom.AutoMoving);
    }
}

[Event(EventNames.OnMainPad_SetPlayTips)]
public sealed class OnMainPad_SetPlayTips : AEvent<int>
{
    /// <summary>
    /// An id below 1 closes the tip; MainPad.QuitMapSceneEnd sends 0 for that.
    /// </summary>
    public override void Run(int talkId) => DownOf.Bar?.SetPlayTipsTips(talkId);
}

[Event(EventNames.MainPadDown_RefreshTeamApplyShow)]
public sealed class MainPadDown_RefreshTeamApplyShow : AEvent
{
    public override void Run() => DownOf.Bar?.RefreshTeamApplyShow();
}

[Event(EventNames.MainPadDown_SetFlyShoesShow)]
public sealed class MainPadDown_SetFlyShoesShow : AEvent<bool>
{
    public override void Run(bool isShow) => DownOf.Bar?.SetFlyShoesShow(isShow);
}

[Event(EventNames.MainPadDown_UpdateFriendNewMsg)]
public sealed class MainPadDown_UpdateFriendNewMsg : AEvent
{
    public override void Run() => DownOf.Bar?.SetActive_FriendBtnQipao();
}

[Event(EventNames.OnMainPad_RefreshDownPanelTwo)]
public sealed class MainPad_RefreshDownPanelTwo : AEvent<eMainPadDownRefreshType, int, int>
{
    public override void Run(eMainPadDownRefreshType type, int page, int kind)
    {
        // The two numbers have a meaning here only for the auction; other types are dropped.
        if (type == eMainPadDownRefreshType.AuctionShow)
            DownOf.Bar?.RefreshAuctionShow(page, kind);
    }
}

[Event(EventNames.Common_OnCharBuilderToMap)]
public sealed class MainPad_OnCharBuilderToMap : AEvent
{
    public override void Run() => DownOf.Bar?.RefreshExpBar();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class MainPad_OnMainRoleLevelChangedRefreshXiezhuBtn : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Of the role's properties only the level matters here, because the button appears once it
        // reaches AssistLevel.
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            DownOf.Bar?.RefreshXiezhuBtn();
    }
}

[Event(EventNames.OnMainPad_RefreshDownPanel)]
public sealed class MainPad_RefreshDownPanel : AEvent<eMainPadDownRefreshType>
{
    /// <summary>
    /// A type not tested below does nothing. The experience case takes no amounts from the event:
    /// RefreshExpBar reads them from the character.
    /// </summary>
    public override void Run(eMainPadDownRefreshType type)
    {
        if (type == eMainPadDownRefreshType.TalkMsg)
            DownOf.Bar?.Chat.Refresh();
        if (type == eMainPadDownRefreshType.RedPacketShow)
            DownOf.Bar?.RefreshRedPacketShow();
        if (type == eMainPadDownRefreshType.RedPacketClose)
            DownOf.Bar?.RefreshRedPacketClose();
        if (type == eMainPadDownRefreshType.Exp)
            DownOf.Bar?.RefreshExpBar();
        if (type == eMainPadDownRefreshType.HomelandBox)
            DownOf.Bar?.RefreshHomelandBox(true);
    }
}

[Event(EventNames.PackupApp)]
public sealed class MainPadDownComponent_PackupApp : AEvent<bool>
{
    /// <summary>
    /// The flag is ignored, as the button's visibility is worked out again from the map and the
    /// level.
    /// </summary>
    public override void Run(bool _) => DownOf.Bar?.RefreshXiezhuBtn();
}

[Event(EventNames.Mail_OnGetNew)]
public sealed class MainPadDownRefreshRed : AEvent<bool, bool>
{
    /// <summary>
    /// For official mail, true lights the dot and shows the official tip while hiding the ordinary
    /// one; opening the mail clears all three.
    /// </summary>
    public override void Run(bool officialMail, bool _) => DownOf.Bar?.SetActive_MailRed(true, officialMail);
}

[Event(EventNames.MainPanelAppIcon_RefreshRed)]
public sealed class MainPad_RefreshRed : AEvent<Dictionary<string, bool>>
{
    /// <summary>
    /// The bar looks up only the TalkingPad entry; if it is absent, the chat dot stays as it was.
    /// </summary>
    public override void Run(Dictionary<string, bool> dots) => DownOf.Bar?.SetActive_BubbleRedRed(dots);
}

[Event(EventNames.Xiezhu_OnGetNew)]
public sealed class MainPadDownRefreshXiezhuRed : AEvent
{
    /// <summary>
    /// The dot stays lit until the assistance button is clicked or DefaultRed runs.
    /// </summary>
    public override void Run() => DownOf.Bar?.SetActive_XiezhuRed(true);
}

[Event(EventNames.OnMainPad_ShowEscortComponent)]
public sealed class ShowEscortComponent : AEvent<bool>
{
    public override void Run(bool show) => GUIManager.Instance.GetActivePad<MainPad>()?.ShowEscortComponent(show);
}

[Event(EventNames.OnMainPad_RefreshEscortComponent)]
public sealed class OnMainPad_RefreshEscortComponent : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<MainPad>()?.RefreshEscortComponent();
}

[Event(EventNames.MainAppIcon_ActivateUnionTreasureBox)]
public sealed class MainAppIcon_ActivateUnionTreasureBox : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<MainPad>()?.ActivateUnionTreasureBox();
}
