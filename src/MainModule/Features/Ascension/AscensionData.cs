// TODO(Ascension): the feature's state and rules.
/// <summary>Holds the player's ascension.</summary>
public partial class AscensionData
{
    // TODO(Ascension): open the area tab at this toggle.
    public int AreaTogIndex { get; set; }

    // TODO(Ascension): take the ascension's properties.
    public bool FirstCheckBetterFashgengEquip { get; set; }
    public bool FirstCheckBetterFieldEquip { get; set; }
    public Dictionary<int, int> FeishengShop { get; set; } = [];

    public void SetFeishengInfo(int subType, int type, long value, string text) { }
}
