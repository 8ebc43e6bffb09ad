namespace QKHF;

// The conditions for opening a pet slot.
// TODO(Pets): ShowPetOpenArray and SetPetHelpCondition (ToolPage.PetSlot, with the backdrop), with their events.
public sealed partial class ToolPad;
