/*
 * Connects game events to the death rules and the death window. A death or revival of the main
 * character and a change of its death count go to PlayerDeadSystem; the remaining handlers open
 * PlayerDeadPad or refresh it if it is showing.
 */
namespace QKHF;

[Event(EventNames.OnMainRoleDeath)]
public sealed class PlayerDeadSystem_OnMainRoleDeath : AEvent<string>
{
    public override void Run(string atkName) => PlayerDeadSystem.DeadCheck(atkName);
}

[Event(EventNames.OnPlayerRevival)]
public sealed class PlayerDeadSystem_OnPlayerRevival : AEvent
{
    public override void Run() => PlayerDeadSystem.ChangePvp3v3Trans();
}

[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class PlayerDeadSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // The event reports changes of other properties too, so the key is checked before the
        // value is taken as a death count.
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.PLAYER_DEAD_NUM)
            PlayerDeadSystem.SetDeadNum((int)change.Data.Value);
    }
}

[Event(EventNames.ShowPad_PlayerDead)]
public sealed class ShowPad_PlayerDead : AEvent
{
    public override void Run() => GUIManager.Instance.ShowPad("PlayerDeadPad");
}

[Event(EventNames.Common_OnBagPackChange)]
public sealed class PlayerDeadPad_Common_OnBagPackChange : AEvent
{
    /// <summary>
    /// The pad shows how many revival items are held, so a bag change must redraw it.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetShowingPad<PlayerDeadPad>()?.Refresh();
}

[Event(EventNames.PlayerDeadPad_Refresh)]
public sealed class PlayerDeadPad_PlayerDeadPad_Refresh : AEvent
{
    public override void Run() => GUIManager.Instance.GetShowingPad<PlayerDeadPad>()?.Refresh();
}
