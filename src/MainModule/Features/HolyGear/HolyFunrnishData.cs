namespace QK;

// TODO(HolyGear): the feature's state and rules.
/// <summary>Holds the player's holy furnishings.</summary>
public partial class HolyFunrnishData
{
    // TODO(HolyGear): the worn holy equipment.
    public List<int> HolySuitEquipmentPackIndexs { get; } = [];

    // TODO(HolyGear): use the server's counter.
    public int RelfineryCount { get; set; }
}
