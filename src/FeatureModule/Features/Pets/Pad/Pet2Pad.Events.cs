/*
 * Carries game events to the pet pad, so that code raising them needs no reference to it. An
 * attribute ties each handler class to one event, and its Run hands IfShowing a lambda that calls
 * one pad method with the event's arguments. Nothing is kept for a pad that is not showing; OnShow
 * rebuilds the list, the experience and the dots instead.
 */
namespace QKHF;

// The events on which the pet pad refreshes; each does nothing unless the pad is open and showing.

public sealed partial class Pet2Pad
{
    /// <summary>Does something to the pet pad when it is open and showing, and nothing otherwise.</summary>
    internal static void IfShowing(Action<Pet2Pad> act)
    {
        // A null result and a pad that is no longer valid both fail this pattern. The action runs
        // at once, before IfShowing returns.
        if (GUIManager.Instance.GetShowingPad<Pet2Pad>() is { IsValid: true } pad)
            act(pad);
    }
}

[Event(EventNames.OnPetPad_RefreshLeftExp)]
public sealed class OnPetPad2_RefreshLeftExp : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshLeftExp());
}

/// <summary>
/// Ends in the same RefreshLeftExp as the handler above, which also refreshes the base tab when
/// that is current.
/// </summary>
[Event(EventNames.PetPad_PetUpLevelExRes)]
public sealed class OnPetPad2_PetUpLevelExRes : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshSelectInfo());
}

/// <summary>
/// A null pet only redraws the rows; otherwise the pet must match a listed one by both Id and PetId
/// to be chosen again.
/// </summary>
[Event(EventNames.OnPetPad_RefrehPetList)]
public sealed class OnPetPad2_RefrehPetList : AEvent<PetInfo?>
{
    public override void Run(PetInfo? pet) => Pet2Pad.IfShowing(pad => pad.UpdateLeftPetList(pet));
}

/// <summary>
/// Rebuilds the type filter and puts it back to type 0, so the first pet of the full list becomes
/// the chosen one.
/// </summary>
[Event(EventNames.OnPetPad_RefrehPetListAll)]
public sealed class OnPetPad2_RefrehPetListAll : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshSelectPetListAll());
}

[Event(EventNames.PetPad_OnRefreshPetRoom)]
public sealed class OnPetPad2_OnRefreshPetRoom : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshPetRoom());
}

[Event(EventNames.OnPetPad_RefrePetHelp)]
public sealed class OnPetPad2_RefrePetHelp : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshPetHelp());
}

[Event(EventNames.OnPetPad_RefreshPetArray)]
public sealed class OnPetPad2_RefreshPetArray : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshArray());
}

[Event(EventNames.OnPetPad_PlayFeedExpSuccess)]
public sealed class OnPetPad_PlayExpSuccess : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.PlayExpSuccessClip());
}

[Event(EventNames.PetPad_RecoverLastPad)]
public sealed class OnPetPad_RecoverLastPad : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RecoverLastPad());
}

[Event(EventNames.OnPetPad_RefreshPetBookLevelUp)]
public sealed class OnPetPad_RefrePetBookLevelUp : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshPetBookLevelUp());
}

[Event(EventNames.OnPetPad_RefreshRoomLevelPage)]
public sealed class OnPetPad_RefreshRoomLevelPage : AEvent<int>
{
    public override void Run(int pos) => Pet2Pad.IfShowing(pad => pad.RefreshRoomLevelPage(pos));
}

[Event(EventNames.PetPad_SetPetBookForce)]
public sealed class PetPad_SetPetBookForce : AEvent<bool>
{
    public override void Run(bool force) => Pet2Pad.IfShowing(pad => pad.SetBookForce(force));
}

/// <summary>
/// Has no effect on the other two tabs, as the level bar belongs to the base tab.
/// </summary>
[Event(EventNames.OnPetPad_PlayExpAni)]
public sealed class OnPetPad_PlayExpAni : AEvent<int, int, int>
{
    public override void Run(int startExp, int endExp, int levelsGained) =>
        Pet2Pad.IfShowing(pad => pad.PlayExpAni(startExp, endExp, levelsGained));
}

/// <summary>
/// With ids 3 and 5 and usePetId 5, only pet 3 ends up checked; marks on all other pets are
/// cleared.
/// </summary>
[Event(EventNames.OnPetPad_CheckOtherEvo)]
public sealed class OnPetPad_CheckOtherEvo : AEvent<List<long>, long>
{
    public override void Run(List<long> ids, long usePetId) => Pet2Pad.IfShowing(pad => pad.CheckOther(ids, usePetId));
}

[Event(EventNames.OnPetPad_UpLevelRes)]
public sealed class OnPetPad_UpLevelRes : AEvent<PetInfo>
{
    public override void Run(PetInfo pet) => Pet2Pad.IfShowing(pad => pad.RefreshPet(pet));
}

/// <summary>
/// Unlike the full list refresh, this keeps the type filter and the chosen pet.
/// </summary>
[Event(EventNames.OnPetPad_RefrehPetSort)]
public sealed class OnPetPad_RefrehPetSort : AEvent
{
    public override void Run() => Pet2Pad.IfShowing(pad => pad.RefreshPetSort());
}

[Event(EventNames.OnPetPad_SelectPet)]
public sealed class OnPetPad_SelectPet : AEvent<PetInfo>
{
    public override void Run(PetInfo pet) => Pet2Pad.IfShowing(pad => pad.UpdateLeftPetList(pet));
}

[Event(EventNames.PetPad_HidePanel)]
public sealed class PetPad_HidePanel : AEvent<bool>
{
    public override void Run(bool hide) => Pet2Pad.IfShowing(pad => pad.HideMainPad(hide));
}
