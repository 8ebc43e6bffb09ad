/*
 * Connects named events to the team system, with one handler class for each event. The Event
 * attribute gives the name, the type argument of AEvent gives the payload, and Run passes it on,
 * so the handlers keep no state. Most hand over whatever arrives, while the leave-or-leader
 * message and the role property change act on certain values only.
 */
namespace QKHF;

// The events that ask the team system for a request, or hand it a message.

[Event(EventNames.OnTeamPad_SendTeamMsg)]
public sealed class TeamPadSystem_SendTeamMsg : AEvent<int>
{
    /// <summary>
    /// The number selects the request: 1 leaves the team, 2 sends the leader information, and other
    /// values do nothing.
    /// </summary>
    public override void Run(int what)
    {
        if (what == 1)
            TeamSystem.SendLeaveTeam(0);
        else if (what == 2)
            TeamSystem.SendLeaaderInfo();
    }
}

[Event(EventNames.OnTeamPadSystem_SendFollowSelf)]
public sealed class TeamPadSystem_SendFollowSelf : AEvent<int>
{
    public override void Run(int state) => TeamSystem.SendFollowSelf(state);
}

[Event(EventNames.OnTeamPadSystem_SendGetAllTeamMsg)]
public sealed class TeamPadSystem_SendGetAllTeamMsg : AEvent
{
    public override void Run() => TeamSystem.SendGetAllTeamMsg();
}

/// <summary>
/// The team page raises this with an instance ID once its own checks have passed. It goes straight
/// to the network service instead of through TeamSystem, and nothing is checked again here.
/// </summary>
[Event(EventNames.CopyMapPad_SendOpenInstance)]
public sealed class TeamPadSystem_SendOpenInstance : AEvent<int>
{
    public override void Run(int instanceId) => CServicesTeam.SendOpenInstance(instanceId);
}

[Event(EventNames.CopyMapPad_OnOpenInstance)]
public sealed class TeamPadSystem_OnOpenInstance : AEvent<S_OPEN_INSTANCE>
{
    public override void Run(S_OPEN_INSTANCE msg) => TeamSystem.OnOpenInstance(msg);
}

[Event(EventNames.CopyMapPad_UpdateTeamReadyState)]
public sealed class TeamPadSystem_UpdateTeamReadyState : AEvent<S_AGREE_JOIN_INSTANCE>
{
    public override void Run(S_AGREE_JOIN_INSTANCE msg) => TeamSystem.UpdateTeamReadyState(msg);
}

/// <summary>
/// Waits for the end of a map change before TeamSystem checks whether the confirmation window has
/// to open.
/// </summary>
[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class OnMapChangeFinished_TeamSystem : AEvent
{
    public override void Run() => TeamSystem.CheckOpenEnterMapSureWindow();
}

[Event(EventNames.OnTeamPad_RefreshFollowState)]
public sealed class OnTeamSystem_RefreshFollowState : AEvent<S_TEAM_FOLLOW>
{
    public override void Run(S_TEAM_FOLLOW msg) => TeamSystem.UpdateTeamFollowState(msg);
}

[Event(EventNames.OnTeamSystem_SetTeamTaskCurrentCount)]
public sealed class OnTeamSystem_SetTeamTaskCurrentCount : AEvent<S_SYN_TEAM_TASK_NUM>
{
    public override void Run(S_SYN_TEAM_TASK_NUM msg) => TeamSystem.SetTeamTaskCurrentCount(msg);
}

[Event(EventNames.OnTeamPadSystem_UpDateTeamPlayerNear)]
public sealed class OnTeamPadSystem_UpDateTeamPlayerNear : AEvent
{
    public override void Run() => TeamSystem.UpDateTeamPlayerNear();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class TeamSystem_RolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    /// <summary>
    /// Key of the role property that carries the team task count.
    /// </summary>
    private const int TeamTaskProperty = 290;

    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // The event also reports other properties, which are ignored. Key 290 with value 7 passes
        // 7 on as the new count.
        if (change.Data.Key == TeamTaskProperty)
            TeamSystem.SynTeamTaskNum((int)change.Data.Value);
    }
}
