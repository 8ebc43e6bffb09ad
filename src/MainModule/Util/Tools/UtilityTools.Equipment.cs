public static partial class UtilityTools
{
    private const int BoostedItemType = 9000;
    private const int BoostPercent = 660;

    /// <summary>The combat power of an item's attributes or, with <paramref name="maxPro"/>, of their best values.</summary>
    public static int GetEquipScore(Config_item item, bool maxPro = false)
    {
        var boost = maxPro && item.TYPE == BoostedItemType ? BoostPercent : 0;
        var entries = (maxPro ? item.MAX_PRO : item.PRO)?.SelectMany(group => group) ?? [];
        return entries
            .Where(entry => entry.Count >= 2)
            .Sum(entry => AttrHelper.GetOneAttCombat(entry[0], entry[1] + (int)((long)entry[1] * boost / 100)));
    }
}
