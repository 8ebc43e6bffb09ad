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

    // TODO(Forging): filled by the full sync of the slot records and the forging answers.
    /// <summary>The main character's slot records by position.</summary>
    public Dictionary<int, playerPosInfoMsg> EquipPosData { get; set; } = [];

    /// <summary>The record of a position; an empty one is made and kept when there is none.</summary>
    public playerPosInfoMsg GetPosInfo(int pos)
    {
        if (!EquipPosData.TryGetValue(pos, out var record))
            EquipPosData[pos] = record = new playerPosInfoMsg { Pos = pos };
        return record;
    }

    // TODO(Forging): fill from the pack messages.
    public Dictionary<long, BagItem> EnchantGemBagItemPackIndexs { get; } = [];

    // TODO(Forging): the positions whose row has IS_AWAKEN 1.
    public List<int> JewelryPosInt { get; } = [];

    // TODO(Forging): the combat of the enchantments of a position (of the viewed card's record when isOther), and the
    // forging, awakening and gem bonuses of its tip.
    public int GetAddSoulCombat(int pos, bool isOther) => 0;

    // TODO(Forging): what composing adds at a position of that level (attribute to value); none yet.
    public Dictionary<int, float>? GetPosLevelAttByLevelAndPos(int level, int pos) => null;

    // TODO(Forging): what an awakened jewelry position of that level adds (attribute to value); none yet.
    public Dictionary<int, float>? GetLocalJewelryProBylvlAndPos(int level, int pos) => null;

    // TODO(Forging): a position record's value of one kind (4: the gem refining level); none yet.
    public int GetValueByPosInfoAndType(playerPosInfoMsg record, int type) => 0;

    // TODO(Forging): the per-mille rate that a refining level adds in one rate table; none yet.
    public int GetSuccinctRateAdd(int type, int level) => 0;

    // TODO(Forging): the sums of the strengthening and composition levels of the worn equipment.
    public int GetAllEquipStrongLevel() => 0;

    public int GetAllEquipComposeLevel() => 0;
}
