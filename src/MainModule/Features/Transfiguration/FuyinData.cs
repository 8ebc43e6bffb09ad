namespace QK;

// TODO(Transfiguration): the feature's state and rules.
/// <summary>Holds seals.</summary>
public partial class FuyinData
{
    // TODO(Transfiguration): take the seals' properties.
    public long shengyuanNum { get; set; }

    public void UpdateShenghunUseTime(string text) { }

    // TODO(Transfiguration): the seal position that an item stands for; none yet.
    public int PosSwitch(int itemPos) => 0;

    // TODO(Transfiguration): fill from the pack messages.
    public Dictionary<long, BagItem> FuyinBagItemPackIndexs { get; } = [];

    // TODO(Transfiguration): the lowest score among the worn pieces.
    public int GetFuyinEquipTotalScoreBySubType(int subType) => 0;
}
