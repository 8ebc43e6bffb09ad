/*
 * Connects named events to PetSystem, so that a pad can trigger a pet command by raising an event
 * instead of calling the system. Each class carries the event name in its attribute, and its Run
 * receives the values in the order of AEvent's type arguments. Nearly all forward straight to one
 * PetSystem method, where the checks are made. Two do more: the property event filters for the
 * character's level, and the fighting pet event updates the skill target and health before and
 * after raising PetSystem_ChangeFighterPet, which is handled here as well.
 */
namespace QKHF;

// The events by which pads and other systems reach the pet system.

[Event(EventNames.PetSystem_ChangeFighterPet)]
public sealed class PetSystem_ChangeFighterPet : AEvent<long>
{
    public override void Run(long petId) => PetSystem.ChangeFighterPet(petId);
}

[Event(EventNames.GetPackLocationList)]
public sealed class PetSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => PetSystem.OnGetPetBagPackInfo(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class PetSystem_OnSynPlayerBackpack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => PetSystem.OnUpdateBack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class PetSystem_OnSynPlayerBackpackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => PetSystem.OnBackBackPart(msg);
}

/// <summary>
/// Running this only queues the menus. The dots are worked out later, when Red_CalcPadRedData
/// brings the queued menus to PetSystem_CalcPetRed.
/// </summary>
[Event(EventNames.PetSystem_InitClientPedRed)]
public sealed class PetSystem_InitPetRed : AEvent<List<int>>
{
    public override void Run(List<int> menuIds) => PetSystem.SendCheckClientPetRed(menuIds);
}

/// <summary>Pet levels and the star array's positions go by the character's level.</summary>
[Event(EventNames.OnMainRolePropertyChanged)]
public sealed class PetSystem_OnMainRolePropertyChanged : AEvent<EventData_OnMainRolePropertyChanged>
{
    public override void Run(EventData_OnMainRolePropertyChanged change)
    {
        // Changes to other properties are ignored, which spares needless work. On a level change
        // all ids in ClientRedIds are queued, since several dot rules compare against the player's
        // level.
        if (change.Data.Key == (int)UtilityTools.RewardTypeConstant.LEVEL)
            PetSystem.SendCheckClientPetRed(PadDataManager.PadPetData.ClientRedIds);
    }
}

/// <summary>
/// The request may hold menus for the egg pad and the pet pad; CheckClientPetRed goes through both.
/// </summary>
[Event(EventNames.Red_CalcPadRedData)]
public sealed class PetSystem_CalcPetRed : AEvent<PadRedDataNeedCalc>
{
    public override void Run(PadRedDataNeedCalc need) => PetSystem.CheckClientPetRed(need);
}

/// <summary>
/// The pet id comes before the room here, while PetSystem_JoinOrDownFight takes the position before
/// the id.
/// </summary>
[Event(EventNames.PetSystem_PutInRoom)]
public sealed class PetSystem_PutInRoom : AEvent<bool, long, int>
{
    public override void Run(bool putOn, long petId, int room) => PetSystem.SendPetPetRoomMsg(putOn, petId, room);
}

[Event(EventNames.PetSystem_OpenLockPetRoom)]
public sealed class PetSystem_OpenLockPetRoom : AEvent<int>
{
    /// <summary>
    /// The room number serves to look up the requirements; the request that follows does not carry
    /// it.
    /// </summary>
    public override void Run(int room) => PetSystem.SendOpenLockPetRoom(room);
}

[Event(EventNames.PetSystem_PetRoomLevelUp)]
public sealed class PetSystem_PetRoomLevelUp : AEvent<int>
{
    public override void Run(int room) => PetSystem.SendPetRoomLevelUpMsg(room);
}

[Event(EventNames.PetSystem_SendPetUpLevelEx)]
public sealed class PetSystem_SendPetUpLevelEx : AEvent<long, int>
{
    public override void Run(long petId, int type) => PetSystem.SendPetUpLevelExMsg(petId, type);
}

[Event(EventNames.PetSystem_SendPetZhuansheng)]
public sealed class PetSystem_SendPetZhuansheng : AEvent<long>
{
    public override void Run(long petId) => PetSystem.SendPetZhuansheng(petId);
}

/// <summary>
/// An id below 1 ends in a tip, but any other id the player does not own makes SendPetStarUpEx
/// throw.
/// </summary>
[Event(EventNames.PetSystem_SendPetStarUpEx)]
public sealed class PetSystem_SendPetStarUpEx : AEvent<long>
{
    public override void Run(long petId) => PetSystem.SendPetStarUpEx(petId);
}

[Event(EventNames.PetSystem_JoinOrDownFight)]
public sealed class PetSystem_JoinOrDownFight : AEvent<bool, int, long>
{
    public override void Run(bool putOn, int position, long petId) => PetSystem.JoinOrDownFight(putOn, position, petId);
}

[Event(EventNames.PetSystem_OpenOpenPetBox)]
public sealed class PetSystem_OpenOpenPetBox : AEvent<int>
{
    public override void Run(int position) => PetSystem.OpenOpenPetBox(position);
}

[Event(EventNames.PetSystem_SendPetUpLevel)]
public sealed class PetSystem_SendPetUpLevel : AEvent<PetInfo, bool>
{
    public override void Run(PetInfo pet, bool five) => PetSystem.SendPetUpLevel(pet, five);
}

[Event(EventNames.PetSystem_SelectPet)]
public sealed class PetSystem_SelectPet : AEvent<PetInfo>
{
    public override void Run(PetInfo pet) => PetSystem.SelectPet(pet);
}

[Event(EventNames.PetSystem_CheckOther)]
public sealed class PetSystem_CheckOther : AEvent<List<long>, long>
{
    public override void Run(List<long> ids, long usePetId) => PetSystem.CheckOther(ids, usePetId);
}

/// <summary>
/// Although the event is named after the lottery, PetSystem does the closing, for the egg pad and
/// the two pads that show a pet.
/// </summary>
[Event(EventNames.PetLotterySystem_ClosePetPad)]
public sealed class PetLotterySystem_ClosePetPad : AEvent
{
    public override void Run() => PetSystem.ClosePetShow();
}

[Event(EventNames.PetSystem_OpenPetBreakPage)]
public sealed class PetSystem_OpenPetBreakPage : AEvent
{
    public override void Run() => PetSystem.OpenPetBreakPage();
}

/// <summary>
/// The main player's new fighting pet has its model: it takes over as the skill target where the old pet was the
/// target, becomes the fighting pet, and has its health recorded for the skill bar.
/// </summary>
[Event(EventNames.OnMainFighterPetCreat)]
public sealed class OnMainPad_FighterPetCreat : AEvent<PartnerEntity>
{
    public override void Run(PartnerEntity partner)
    {
        // Without a scene, a main player or a partner there is nothing to take over, so the
        // fighting pet is not changed either.
        if (MainGame.Scene?.MainPlayerEntity is not { } hero || partner is null)
            return;

        if (
            hero.Skillmgrtarget is { } target
            && target.FighterID != hero.FighterID
            && target.FighterID == partner.Master?.FighterID
        )
            hero.Skillmgrtarget = partner;
        // Raised whether or not the skill target was switched. It reaches
        // PetSystem.ChangeFighterPet through the event class above, the same method the server's
        // fighter message calls.
        MainGame.EventSystem.Run(EventNames.PetSystem_ChangeFighterPet, partner.partnerID);
        // A partner without Info still becomes the fighting pet; just the health record is
        // skipped.
        if (partner.Info is { } info)
            GameDataManager.mainUseSkillData.InitFighterPetHpInfo(info);
    }
}

[Event(EventNames.PetLotterySystem_RefreshRed)]
public sealed class PetSystem_RefreshLotteryRed : AEvent
{
    /// <summary>
    /// Queues both egg pad menus, the draw and the weekly reward, and leaves the working out to the
    /// next pass of the dot system.
    /// </summary>
    public override void Run() => PetSystem.SendCheckPetLotteryRed();
}
