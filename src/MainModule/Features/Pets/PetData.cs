namespace QK;

// TODO(Pets): the feature's state and rules.
/// <summary>Holds the player's pets.</summary>
public partial class PetData(string padName, string padMenu) : PadData_base(padName, padMenu);
