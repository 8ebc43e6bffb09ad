/*
 * Passes events raised by pads and other systems to the forging system's own methods, with the
 * arguments unchanged. Being nested in the static class, the handlers can call its private methods
 * by their bare names, and they hold no state. A caller needs only the event's name and arguments
 * that match the handler's in type and order.
 */
namespace QKHF;

// How pads and other systems reach the forging system.
public static partial class BuildEquipSystem
{
    [Event(EventNames.Red_CalcPadRedData)]
    public sealed class BuildEquipSystem_Red_CalcPadRedData : AEvent<PadRedDataNeedCalc>
    {
        public override void Run(PadRedDataNeedCalc need) => CheckClientRed(need);
    }

    [Event(EventNames.OnMainRolePropertyChanged)]
    public sealed class BuildEquipSystem_RefreshData : AEvent<EventData_OnMainRolePropertyChanged>
    {
        public override void Run(EventData_OnMainRolePropertyChanged changed) => RefreshData(changed);
    }

    /// <summary>The free refinements' dot waits for the level refining opens at, so a level gained in play may light it.</summary>
    [Event(EventNames.OnLevelChange)]
    public sealed class BuildEquipSystem_OnLevelChange : AEvent
    {
        /// <summary>
        /// Only the free-refinement menu is sent for a recheck, so a level change asks nothing
        /// about the forge's other menus here.
        /// </summary>
        public override void Run() => SendCheckClientPetRed([FreeRefineryMenu]);
    }

    [Event(EventNames.BuildEquipSystem_Reinforcement)]
    public sealed class BuildEquipSystem_Reinforcement : AEvent<int, int, bool>
    {
        public override void Run(int pos, int level, bool more) => Reinforcement(pos, level, more);
    }

    [Event(EventNames.BuildEquipSystem_ReinforcementAuto)]
    public sealed class BuildEquipSystem_ReinforcementAuto : AEvent
    {
        public override void Run() => ReinforcementAuto();
    }

    [Event(EventNames.BuildEquipSystem_SendReineyTuPo)]
    public sealed class BuildEquipSystem_SendReineyTuPo : AEvent<int, int>
    {
        /// <summary>
        /// Both arguments are ints, so a caller that swaps them still compiles: the position comes
        /// first.
        /// </summary>
        public override void Run(int pos, int type) => SendRefineyTupo(pos, type);
    }

    [Event(EventNames.BuildEquipSystem_AddSoul)]
    public sealed class BuildEquipSystem_AddSoul : AEvent<int, int>
    {
        public override void Run(int pos, int idx) => SendAddSoul(pos, idx);
    }
}
