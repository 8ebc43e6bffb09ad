/*
 * Connects game events to the main screen: each class is bound to an event id by its attribute,
 * and its Run passes the arguments on to MainPad.Active. Most are a single call whose work is done
 * by the pad or by the component in one of its slots. A few decide something first: the level and
 * task handlers filter the change or look for an open photo pad, and the handler for leaving a map
 * runs a series of resets. The handlers keep no state, so the outcome depends on the pad and the
 * game data at the moment of the event.
 */
namespace QKHF;

// The events that carry a call to the main pad. Each does nothing while no main pad is loaded.

[Event(EventNames.MainPad_RefreshAll)]
public sealed class MainPad_AllRefresh : AEvent
{
    public override void Run() => MainPad.Active?.RefreshAllMainComponent();
}

[Event(EventNames.OnMainPad_Refresh)]
public sealed class MainPad_Refresh : AEvent<eMainPadType>
{
    /// <summary>
    /// The enum's value serves as the index of the slot to refresh.
    /// </summary>
    public override void Run(eMainPadType slot) => MainPad.Active?.MainPadRefresh((int)slot);
}

[Event(EventNames.OnMainPad_ShowBossHp)]
public sealed class MainPad_ShowBossHp : AEvent<bool, int>
{
    /// <summary>
    /// The idx becomes the boss head's type before the bar is shown or hidden.
    /// </summary>
    public override void Run(bool show, int idx) => MainPad.Active?.ShowBossHp(show, idx);
}

[Event(EventNames.OnMainPad_ShowClanBossHp)]
public sealed class MainPad_ShowClanBossHp : AEvent<bool>
{
    public override void Run(bool show) => MainPad.Active?.ShowClanBossHp(show);
}

[Event(EventNames.OnMainPad_StopGather)]
public sealed class MainPad_StopGather : AEvent
{
    /// <summary>
    /// Ends a gathering in progress, or only hides the progress bar when the button is up but
    /// nothing is being gathered.
    /// </summary>
    public override void Run() => MainPad.Active?.StopGather();
}

[Event(EventNames.OnMainPad_SetShowGatherBtn)]
public sealed class OnMainPad_SetShowGatherBtn : AEvent<bool>
{
    public override void Run(bool show) => MainPad.Active?.SetShowGatherBtn(show);
}

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class MainPad_Common_OnMapChangeFinished : AEvent
{
    /// <summary>
    /// Each finished map change starts the watch for missing monsters again, replacing one still
    /// running from the previous map.
    /// </summary>
    public override void Run() => MainPad.Active?.StartTimerOfCheckMonster();
}

[Event(EventNames.ForceJoystickEnd)]
public sealed class MainPad_ForceJoystickEnd : AEvent
{
    public override void Run() => MainPad.Active?.ForceJoystickEnd();
}

[Event(EventNames.EnableJoystick)]
public sealed class MainPad_EnableJoystick : AEvent<bool>
{
    public override void Run(bool enable) => MainPad.Active?.EnableJoystick(enable);
}

[Event(EventNames.OnMainPad_SetJoystickShow)]
public sealed class OnMainPad_SetJoystickShow : AEvent<bool>
{
    public override void Run(bool show) => MainPad.Active?.SetJoystickShow(show);
}

[Event(EventNames.OnMianPad_MainShowBlock)]
public sealed class OnMianPad_MainShowBlock : AEvent<bool>
{
    public override void Run(bool show) => MainPad.Active?.SetBlockBtn(show);
}

[Event(EventNames.OnMianPad_OpenFreePointUi)]
public sealed class OnMianPad_OpenFreePointUi : AEvent<bool>
{
    public override void Run(bool show) => MainPad.Active?.ShowFreePointUi(show);
}

[Event(EventNames.OnMainPad_ShowMainAppMenu)]
public sealed class OnMainPad_ShowMainAppMenu : AEvent<bool>
{
    public override void Run(bool show) => MainPad.Active?.SetMainAppMenu(show);
}

[Event(EventNames.OnMainPad_SetSubHomelandPad)]
public sealed class OnMainPad_SetSubHomelandPad : AEvent<bool>
{
    /// <summary>
    /// Shows or closes the bottom bar and the skill buttons together.
    /// </summary>
    public override void Run(bool show) => MainPad.Active?.SetSubHomelandPad(show);
}

[Event(EventNames.OnMain_OnAppMessage)]
public sealed class MainPad_OnShowAppMessage : AEvent<int, bool>
{
    public override void Run(int appID, bool isAutoClose) => MainPad.Active?.ShowAppMessageTips(appID, isAutoClose);
}

[Event(EventNames.OnMain_OnClickMenuApp)]
public sealed class MainPad_OnClickAppCloseAppMessage : AEvent<int>
{
    /// <summary>
    /// Passes the id on, so the tips component decides whether this click closes its message. The
    /// overload without an id hides it outright.
    /// </summary>
    public override void Run(int eventID) => MainPad.Active?.CloseAppMessageTips(eventID);
}

/// <summary>The id ends in a space.</summary>
[Event(EventNames.ChildFunctionListComponentState)]
public sealed class OnFunctionListJudgeSingleBossMessage : AEvent<bool>
{
    public override void Run(bool shown)
    {
        // Only opening the function list hides the message; a false value does nothing and does
        // not bring it back.
        if (shown)
            MainPad.Active?.CloseAppMessageTips();
    }
}

[Event(EventNames.OnMain_OnAppModelMessage)]
public sealed class MainPad_OnShowModelAppMessage : AEvent<bool>
{
    public override void Run(bool show) => MainPad.Active?.ShowModelAppMessageTips(show);
}

[Event(EventNames.OnCopyMap_JoinCopyEnd)]
public sealed class MainPad_OnJoinModelAppMessage : AEvent
{
    /// <summary>
    /// Joining a copy ends the same message that the handler above shows and hides.
    /// </summary>
    public override void Run() => MainPad.Active?.ShowModelAppMessageTips(false);
}

[Event(EventNames.OnMainPad_OpenMapRoute)]
public sealed class MainPad_OpenRoute : AEvent
{
    /// <summary>
    /// Calls OnShow on the route component directly; nothing happens when the slot holds another
    /// class.
    /// </summary>
    public override void Run() => MainPad.Active?.Slot<MapRouteComponent>(eMainPadType.MapRouteComponent)?.OnShow();
}

[Event(EventNames.EnterPowerSaveModel)]
public sealed class MainGuiPad_EnterPowerSaveModel : AEvent<bool>
{
    public override void Run(bool enter) => MainPad.Active?.EnterPowerSaveModel(enter);
}

[Event(EventNames.RefreshMainPadDownStatus)]
public sealed class RefreshMainPadDownStatus : AEvent
{
    /// <summary>
    /// Carries no wanted state, so it toggles: a shown bottom bar closes and a closed one opens.
    /// Raising the event twice leaves the bar as it was.
    /// </summary>
    public override void Run() => MainPad.Active?.SetMainPadDownPanel();
}

/// <summary>A new level is reported to the platform, and celebrated unless a photograph is being taken.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class MainPad_OnMainRolePropertyChanged1 : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Lets through only changes with InitOrUpdate false whose key is LEVEL or 0. The guide's
        // handler below listens to the same event but accepts LEVEL alone, so a change with key 0
        // is reported and celebrated without refreshing the guide.
        if (change.InitOrUpdate || change.Data.Key is not ((int)UtilityTools.RewardTypeConstant.LEVEL or 0))
            return;
        // Sent before the pad is looked at, so the report goes out even when no main pad is loaded
        // or a photograph is being taken.
        SystemManager.SendPlayerInfoPoint(0, MainGame.CharacterInfo.playerid);
        if (GUIManager.Instance?.GetActivePad("TakePhotoPad") is not { IsShowing: true })
            MainPad.Active?.UpgradeTips_LevelUp();
    }
}

/// <summary>A new level may open tasks and notices of the guide panel.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class OnMain_RefreshTaskComponent : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Does not look at the photo pad: the guide is refreshed even while a photograph is being
        // taken.
        if (!change.InitOrUpdate && change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            MainPad.Active?.Slot<MainCopyGuide>(eMainPadType.MainGuide)?.Refresh();
    }
}

[Event(EventNames.Task_OnCommonTaskFinished)]
public sealed class MainPad_OnTaskFinish : AEvent<int>
{
    public override void Run(int taskId)
    {
        // The pattern also holds when there is no GUI manager or no such pad, so only a photo pad
        // that is really showing holds the effect back.
        if (GUIManager.Instance?.GetActivePad("TakePhotoPad") is not { IsShowing: true })
            MainPad.Active?.UpgradeTips_TaskFinish(taskId);
    }
}

[Event(EventNames.Common_OnQuitMapSceneEnd)]
public sealed class MainPad_OnQuitMapSceneEnd : AEvent
{
    public override void Run()
    {
        if (MainPad.Active is not { } pad)
            return;
        // The pad's own resets come first and run whatever the bottom bar's slot holds.
        pad.QuitMapSceneEnd();
        pad.QuitHomelandMapSceneEnd();
        // Without a bottom bar the method ends here, which skips the guide's team group as well.
        if (pad.Slot<MainPadDownComponent>(eMainPadType.MainPadDownComponent) is not { } down)
            return;
        down.SetActive_BrowRed(false);
        down.SetActive_MailRed(false, false);
        // The team icon is worked out again from the team data rather than cleared like the red
        // marks, so requests still waiting stay visible.
        down.RefreshTeamApplyShow();
        pad.Slot<MainCopyGuide>(eMainPadType.MainGuide)?.RefreshMainTeamGroup();
        down.ResetData();
    }
}

[Event(EventNames.PlayTransferCareerTalk)]
public sealed class MainPad_PlayTransferCareerTalk : AEvent
{
    public override void Run() => MainPad.Active?.PlayTalk();
}
