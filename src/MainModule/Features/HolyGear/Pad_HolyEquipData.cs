namespace QK;

// TODO(HolyGear): the feature's state and rules.
/// <summary>Holds the player's holy equipment.</summary>
public partial class Pad_HolyEquipData(string padName, string padMenu) : PadData_base(padName, padMenu);
