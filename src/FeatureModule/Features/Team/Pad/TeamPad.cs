/*
 * Hosts the lobby and the teammate view and decides which of them is seen. OnShow picks the page
 * by whether the player has a team; later changes go through TeamLobbyTeammateChange, whose change
 * of the toggle leads to ControllerChanged and so to the page's OnShow. The event classes at the
 * end pass game events to the active pad and do nothing when there is none. Both pages are built
 * in Awake, which has to run before any other method uses them.
 */
namespace QKHF;

/// <summary>The team window: the lobby while the player has no team, the teammate view while it has one.</summary>
public sealed class TeamPad : GUIPadBase
{
    private TeamPadView view = null!;
    public TeamLobbyComponent teamLobbyComponent = null!;
    public TeammateComponent teammateComponent = null!;
    /// <summary>
    /// The page in use. ControllerChanged goes by this field and not by the toggle's index, so it
    /// must be set before the toggle is moved.
    /// </summary>
    private eTeamType curremtTeamType = eTeamType.TeamLobby;

    private static TeamData Data => GameDataManager.teamPadData;

    /// <summary>
    /// Null while there is no manager or the pad is not active, which is why the callers use a
    /// conditional call.
    /// </summary>
    public static TeamPad? Active => GUIManager.Instance?.GetActivePad<TeamPad>();

    public override void Awake()
    {
        base.Awake();
        // The team data is prepared before the components are built, since their trees and lists
        // read it.
        Data.InitData();
        view = new TeamPadView(Content);
        view.TeamToggle.Changed.Add(ControllerChanged);
        teamLobbyComponent = new TeamLobbyComponent(view.TeamLobbyComponent, this);
        teamLobbyComponent.Init();
        teammateComponent = new TeammateComponent(view.TeammateComponent, this);
        teammateComponent.Init();
    }

    public override void OnShow()
    {
        if (!Data.SelfHasTeam)
        {
            curremtTeamType = eTeamType.TeamLobby;
            // The toggle is set silently because the page's OnShow is called directly below; a
            // change notice would run it a second time.
            view.TeamToggle.SetSilently((int)eTeamType.TeamLobby);
            // Each hide drops the lobby's goal, but a search for a team goes on behind the closed pad: the lobby
            // opens on the goal searched for, where its stop button is.
            if (Data.IsMateState && Data.PlayerAutoTargetID is not (0 or TeamData.DefaultSrc))
                teamLobbyComponent.ResetTog(Data.PlayerAutoTargetID);
            teamLobbyComponent.OnShow();
        }
        else
        {
            curremtTeamType = eTeamType.Teammate;
            view.TeamToggle.SetSilently((int)eTeamType.Teammate);
            teammateComponent.OnShow();
        }
    }

    public override void Update()
    {
        base.Update();
        teammateComponent.OnUpdate();
        // The lobby is updated on either page, but its update returns at once unless a search is
        // running.
        teamLobbyComponent.OnUpdate();
    }

    public override void OnHide()
    {
        base.OnHide();
        teammateComponent.OnHide();
        // Resets the selected target on closing, so the next opening does not start from the old
        // choice.
        Data.DefaultSrcID();
        teammateComponent.Dispose();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        teammateComponent.Dispose();
    }

    private void ControllerChanged()
    {
        if (curremtTeamType == eTeamType.TeamLobby)
            teamLobbyComponent.OnShow();
        else
            teammateComponent.OnShow();
    }

    public void TeamLobbyTeammateChange(eTeamType type)
    {
        // Asking for the page already in use returns early, so repeated events do not run its
        // OnShow again.
        if (type == curremtTeamType)
            return;

        curremtTeamType = type;
        view.TeamToggle.Index = (int)type;
        if (type == eTeamType.TeamLobby)
        {
            // The lobby's folder and buttons are set again for the current target, and the
            // teammate view is told that it is hidden.
            TeamLobbyComponentResetTog(Data.CurrentSelectSrcID);
            teammateComponent.OnHide();
        }
    }

    public void TeamLobbyComponentResetTog(int srcID)
    {
        teamLobbyComponent.ResetTog(srcID);
        teamLobbyComponent.RefreshmatchingTeamBtnShow();
    }

    public void RefreshTargetTeamData(string type)
    {
        if (!IsShowing)
            return;

        // Without a team, any refresh type leads back to the lobby, for example after leaving or
        // being removed. With one, only the named part of the teammate view is redrawn, and the
        // page is not switched.
        if (!Data.SelfHasTeam)
        {
            TeamLobbyTeammateChange(eTeamType.TeamLobby);
            return;
        }

        switch (type)
        {
            case "RefreshSelfTeamMates":
                teammateComponent.RefreshSelfTeamMates();
                break;
            case "RefreshTargetTeamData":
                teammateComponent.RefreshTargetTeamData();
                break;
            case "RefreshFollowState":
                teammateComponent.RefreshFollowState();
                break;
        }
    }

    public void RefreshMatchingState(string state)
    {
        // The names decide which page's matching button is redrawn: the lobby's for a player
        // seeking a team, the teammate view's for a team seeking members. Other names are ignored.
        if (state == "OnTeamPad_RefreshMatchingTeamState")
            teamLobbyComponent.RefreshTeamMatchingState();
        else if (state == "OnTeamPad_RefreshMatchingTeammateState")
            teammateComponent.RefreshMataingState();
    }

    public void RefreshGeneral(string type)
    {
        if (type == "RedPoint")
            teammateComponent.RefreshTeammateRedPoint();
    }

    public void RefreshNearTeambyData() => teamLobbyComponent.RefreshNearTeambyData();

    public void RefreshAllMode(bool isAllRefresh) => teammateComponent.RefreshAllMode(isAllRefresh);

    public void RefreshSingleMode(team_teammate mateInfo) => teammateComponent.RefreshSingleMode(mateInfo);

    /// <summary>
    /// Releases only the teammate view. The map's quit event calls it while the pad is active, and
    /// OnHide and OnDestroy release the same view, so its Dispose must bear being called more than
    /// once.
    /// </summary>
    public void Dispose() => teammateComponent.Dispose();
}

/// <summary>
/// The lobby's own button raises this event to reach the teammate page, so the lobby needs no
/// reference to the pad's methods.
/// </summary>
[Event(EventNames.OnTeamPad_TeamLobbyTeammateChange)]
public sealed class TeamPad_TeamLobbyTeammateChange : AEvent<eTeamType>
{
    public override void Run(eTeamType type) => TeamPad.Active?.TeamLobbyTeammateChange(type);
}

[Event(EventNames.OnTeamPad_RefreshTargetTeamData)]
public sealed class TeamPad_RefreshTargetTeamData : AEvent<string>
{
    public override void Run(string type) => TeamPad.Active?.RefreshTargetTeamData(type);
}

[Event(EventNames.OnTeamPad_RefresMatchingState)]
public sealed class TeamPad_RefreshMatchingState : AEvent<string>
{
    public override void Run(string state) => TeamPad.Active?.RefreshMatchingState(state);
}

[Event(EventNames.OnTeamPad_GeneralRefresh)]
public sealed class TeamPad_GeneralRefresh : AEvent<string>
{
    public override void Run(string type) => TeamPad.Active?.RefreshGeneral(type);
}

[Event(EventNames.TeamPad_RefreshAllMode)]
public sealed class TeamPad_RefreshAllMode : AEvent<bool>
{
    public override void Run(bool isAllRefresh) => TeamPad.Active?.RefreshAllMode(isAllRefresh);
}

[Event(EventNames.OnTeamPad_RefreshSingleMode)]
public sealed class OnTeamPad_RefreshSingleMode : AEvent<team_teammate>
{
    public override void Run(team_teammate member) => TeamPad.Active?.RefreshSingleMode(member);
}

[Event(EventNames.OnTeamPad_RefreshNearTeambyData)]
public sealed class TeamPad_RefreshNearTeambyData : AEvent
{
    public override void Run() => TeamPad.Active?.RefreshNearTeambyData();
}

/// <summary>
/// Leaving a map scene releases the teammate view without closing the pad itself.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class TeamPad_Dispose : AEvent
{
    public override void Run() => TeamPad.Active?.Dispose();
}
