namespace QK;

// TODO(HolyGear): the feature's state and rules.
/// <summary>Holds soul stones.</summary>
public partial class SoulStoneData
{
    // TODO(HolyGear): take the soul stones' properties.
    public void InitData() { }

    public void UpdateSoulStoneCollectData(string text) { }

    public void UpdataEquipSoulStoneDicData(string text) { }

    public void SetSoulStoneBagBackCount(int count) { }

    // TODO(HolyGear): fill from the pack messages.
    public Dictionary<long, BagItem> SoulStoneBagItemPackIndexs { get; } = [];

    // TODO(HolyGear): the item's row for that level.
    public Config_soul_stone? GetSoulStoneDataByItemIDAndLevel(int itemId, int level) => null;

    // TODO(HolyGear): forget the soul-stone copy map's count and slow-down time.
    public void ResetSoulStoneCopyMapData() { }
}
