namespace QKHF;

// The tip of a love pet.
// TODO(Marriage): OpenPetLoveTip (ToolPage.PetLove), with its event.
public sealed partial class ToolPad;
