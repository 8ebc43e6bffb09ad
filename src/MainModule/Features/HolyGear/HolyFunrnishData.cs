namespace QK;

// TODO(HolyGear): the feature's state and rules.
/// <summary>Holds the player's holy furnishings.</summary>
public partial class HolyFunrnishData
{
    // TODO(HolyGear): the worn holy equipment.
    public Dictionary<long, BagItem> HolySuitEquipmentPackIndexs { get; } = [];

    // TODO(HolyGear): use the server's counter.
    public int RelfineryCount { get; set; }

    // TODO(HolyGear): fill from the pack messages.
    public Dictionary<long, BagItem> HolySuitBagItemPackIndexs { get; } = [];

    // TODO(HolyGear): the lowest score among the worn pieces.
    public int GetEquipTotalScoreBySubType(int subType) => 0;
}
