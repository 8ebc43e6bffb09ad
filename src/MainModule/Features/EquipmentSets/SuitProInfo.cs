namespace QK;

/// <summary>The tiers of a forged suit type, by the piece count that reaches each, and the pieces forged of it.</summary>
public sealed class SuitProInfo
{
    public Dictionary<int, Dictionary<int, float>>? EquipDic;
    public Dictionary<int, Dictionary<int, float>>? JewelryDic;
    public int EquipActiveCnt;
    public int JewelryActiveCnt;

    /// <summary>The tier rows to show: the equipment tiers, then the jewelry tiers.</summary>
    public int GetShowCount() => (EquipDic?.Count ?? 0) + (JewelryDic?.Count ?? 0);

    /// <summary>The power of the tiers reached.</summary>
    public int GetCombat() => Reached(EquipDic, EquipActiveCnt) + Reached(JewelryDic, JewelryActiveCnt);

    private static int Reached(Dictionary<int, Dictionary<int, float>>? tiers, int count) =>
        tiers?.Where(tier => tier.Key <= count).Sum(tier => AttrHelper.GetCombat(tier.Value)) ?? 0;
}
