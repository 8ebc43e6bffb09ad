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

    // TODO(Ascension): fill from the pack messages.
    public Dictionary<long, BagItem> FieldBagItemPackIndexs { get; } = [];
    public Dictionary<long, BagItem> FeishengBagItemPackIndexs { get; } = [];

    // TODO(Ascension): the lowest score among the worn pieces.
    public int GetFieldEquipTotalScoreBySubType(int subType) => 0;

    // TODO(Ascension): the ascension level, and the scores of a piece and of the one worn in its place.
    public int FeishengLevel { get; set; }

    public int GetEquipScore(int itemId) => 0;

    public int GetFeishengEquipScore(BagItem item) => 0;

    // TODO(Ascension): the scores, levels and skills that the skill hover tip shows.
    public int LingyuLvl { get; set; }

    public int MinTypeCount => 0;

    public int GetTotalScoreByType(int type) => 0;

    public int GetFashenSkillLvl(int type) => 0;

    public int GetEquipNum(int battleValue) => 0;

    public List<int> GetBaseSkillInfo(int minType) => [];
}
