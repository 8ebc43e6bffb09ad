namespace QK;

// TODO(Forging): the feature's state and rules.
/// <summary>Holds equipment strengthening, composing and refining.</summary>
public partial class BuildEquipData
{
    public string SuccessAudio { get; set; } = "auforge001";

    public string FailedAudio { get; set; } = "auforge002";

    // TODO(Forging): the forged chains, suits and soul.
    public int ComposeSoulEnergy { get; set; }
    public int ComposeSouLevel { get; set; }
    public int ComposeSoulExp { get; set; }
    public Dictionary<int, List<int>> SuitEquipsData { get; set; } = [];

    public int GetCurStongChainLevel(List<int> chain) => 0;

    // TODO(Forging): fill from the pack messages.
    public Dictionary<long, BagItem> EnchantGemBagItemPackIndexs { get; } = [];

    // TODO(Forging): the positions whose row has IS_AWAKEN 1.
    public List<int> JewelryPosInt { get; } = [];

    // TODO(Forging): the combat of the enchantments of a position (of the viewed card's record when isOther), and the
    // forging, awakening and gem bonuses of its tip.
    public int GetAddSoulCombat(int pos, bool isOther) => 0;
}
