/*
 * Routes named events between the entrust tasks and their pad, and keeps no state of its own. One
 * group of handlers calls static methods of PetTaskSystem; the other passes results to the
 * PetTaskPad. A full round runs PublishList, which raises OnPetTaskPad_SetPetTaskList to fill the
 * pad and then updates the refresh button the same way. The pad handlers do nothing when
 * GetShowingPad returns null.
 */
namespace QKHF;

// The events by which the task pad and the pet system reach the entrust tasks, and by which these reach the pad.

[Event(EventNames.PetTaskSystem_InitPetTaskList)]
public sealed class PetTaskSystem_InitPetTaskList : AEvent
{
    public override void Run() => PetTaskSystem.PublishList();
}

[Event(EventNames.PetTaskSystem_RefreshBtn)]
public sealed class PetTaskSystem_RefreshBtn : AEvent
{
    public override void Run() => PetTaskSystem.RefreshBtn();
}

[Event(EventNames.PetTaskSystem_RefreshRed)]
public sealed class PetTaskSystem_RefreshRed : AEvent
{
    public override void Run() => PetTaskSystem.SendCheckClientPetRed();
}

[Event(EventNames.PetTaskSystem_RefreshTask)]
public sealed class PetTaskSystem_RefreshTask : AEvent
{
    public override void Run() => PetTaskSystem.RefreshTask();
}

/// <summary>
/// Loads a saved preference into LoginShow; a stored 1 makes a paid refresh go out without the
/// price dialog.
/// </summary>
[Event(EventNames.PetTaskSystem_SetAutoBuy)]
public sealed class PetTaskSystem_SetAutoBuy : AEvent
{
    public override void Run() => PetTaskSystem.SetAutoBuy();
}

[Event(EventNames.PetTaskSystem_SetPetTaskEnergy)]
public sealed class PetTaskSystem_SetPetTaskEnergy : AEvent
{
    public override void Run() => PetTaskSystem.SetPetTaskEnergy();
}

/// <summary>
/// The request lists menus by pad name, and PetTaskSystem ignores one that has no entry for
/// PetTaskPad.
/// </summary>
[Event(EventNames.Red_CalcPadRedData)]
public sealed class PetTaskSystem_CalcRed : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc need) => PetTaskSystem.CheckClientPetTaskRed(need);
}

[Event(EventNames.OnPetTaskPad_SetPetTaskList)]
public sealed class OnPetTaskPad_SetPetTaskList : AEvent<List<PetEntrustMsg>>
{
    public override void Run(List<PetEntrustMsg> list) =>
        GUIManager.Instance.GetShowingPad<PetTaskPad>()?.SetPetTaskList(list);
}

[Event(EventNames.OnPetTaskPad_RefreshBtn)]
public sealed class OnPetTaskPad_RefreshBtn : AEvent<bool>
{
    public override void Run(bool free) => GUIManager.Instance.GetShowingPad<PetTaskPad>()?.SetRefreshBtn(free);
}

[Event(EventNames.OnPetTaskPad_SetPetTaskEnergy)]
public sealed class OnPetTaskPad_SetPetTaskEnergy : AEvent<long>
{
    public override void Run(long energy) => GUIManager.Instance.GetShowingPad<PetTaskPad>()?.SetEnergy(energy);
}

/// <summary>
/// Raised after an accepted or sped-up task has replaced its entry, so one task is redrawn instead
/// of the whole list.
/// </summary>
[Event(EventNames.OnPetTaskPad_RefreshSelectTask)]
public sealed class OnPetTaskPad_RefreshSelectTask : AEvent<PetEntrustMsg>
{
    public override void Run(PetEntrustMsg task) =>
        GUIManager.Instance.GetShowingPad<PetTaskPad>()?.RefreshPetTask(task);
}
