/*
 * Forwards named events to the mount logic, so that a sender needs only an event name and its
 * arguments. Each handler but the last passes its arguments unchanged to one static method of
 * MountSystem, which holds the checks and the state. The last one goes the other way: MountSystem
 * raises it after a level or step answer, and it calls the open pad directly.
 */
namespace QKHF;

// The events by which the mount pages and other systems reach the mount system.

[Event(EventNames.MountSystem_ActiveMount)]
public sealed class MountSystem_ActiveMount : AEvent<int, object?>
{
    public override void Run(int index, object? cell) => MountSystem.ActiveMount(index, cell);
}

[Event(EventNames.MountSystem_UpMountStar)]
public sealed class MountSystem_UpMountStar : AEvent<MountStarInfo, int, List<object>?>
{
    /// <summary>
    /// The event is named for the star, but the call goes to UpMountLevel; feeding an item for a
    /// level goes to MountUpLevel, through MountSystem_CheckUpLevelUseCostAndSend.
    /// </summary>
    public override void Run(MountStarInfo star, int mountId, List<object>? cells) =>
        MountSystem.UpMountLevel(star, mountId, cells);
}

[Event(EventNames.MountSystem_ActiveMountTransfrom)]
public sealed class MountSystem_ActiveMountTransfrom : AEvent<MountTranfromData, int, object?>
{
    public override void Run(MountTranfromData look, int mountId, object? cell) =>
        MountSystem.ActiveMountTransfrom(look, mountId, cell);
}

[Event(EventNames.MountSystem_DoMountWash)]
public sealed class MountSystem_DoMountWash : AEvent<MountWashClientInfo, object?>
{
    public override void Run(MountWashClientInfo click, object? cell) => MountSystem.DoMountWash(click, cell);
}

[Event(EventNames.MountSystem_OnClickSasve)]
public sealed class MountSystem_OnClickSasve : AEvent
{
    public override void Run() => MountSystem.OnClickSave();
}

[Event(EventNames.MountSystem_CheckUpLevelUseCostAndSend)]
public sealed class MountSystem_CheckUpLevelUseCostAndSend : AEvent<int, int>
{
    /// <summary>
    /// Both arguments are int, item first and mount second, so a sender that swaps them still
    /// compiles.
    /// </summary>
    public override void Run(int itemId, int mountId) => MountSystem.MountUpLevel(itemId, mountId);
}

[Event(EventNames.MountSystem_CheckMountUpStep)]
public sealed class MountSystem_CheckMountUpStep : AEvent<int, string>
{
    public override void Run(int mountId, string text) => MountSystem.MountUpStep(mountId, text);
}

[Event(EventNames.MountSystem_OpenMountSkillDetail)]
public sealed class MountSystem_OpenMountSkillDetail : AEvent<FollowerSkillDescInfo?>
{
    public override void Run(FollowerSkillDescInfo? skill) => MountSystem.OpenMountSkillDetail(skill);
}

[Event(EventNames.MountSystem_InitAllMountData)]
public sealed class MountSystem_InitAllMountData : AEvent
{
    /// <summary>
    /// Does nothing while the shown list exists, because InitAllMountData returns early then.
    /// </summary>
    public override void Run() => MountSystem.InitAllMountData();
}

[Event(EventNames.OnGetSkillData)]
public sealed class MountSystem_OnGetSkillData : AEvent<S_GET_SKILL_DATA>
{
    public override void Run(S_GET_SKILL_DATA msg) => MountSystem.MountSkillRes(msg);
}

[Event(EventNames.MountOperation)]
public sealed class MountSystem_OnMountOperation : AEvent<S_MOUNT_OPERATION>
{
    public override void Run(S_MOUNT_OPERATION msg) => MountSystem.OnMountOperation(msg);
}

/// <summary>The base tab's level refresh, while the mount pad shows.</summary>
[Event(EventNames.MountSystem_RefreshUpLevel)]
public sealed class MountSystem_RefreshUpLevel : AEvent
{
    /// <summary>
    /// GetMountEquipFun raises this after it has stored the new level, experience or step, so the
    /// base tab reads current values. With no mount pad showing, nothing happens.
    /// </summary>
    public override void Run()
    {
        if (GUIManager.Instance.GetActivePad<MountPad>() is { IsShowing: true } pad)
            pad.MountBase?.OnMountUpLevelRes();
    }
}
