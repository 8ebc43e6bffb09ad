/// <summary>The money types of shop requests, and the helpers of the shops' keyed lists.</summary>
public static class ShopMoney
{
    public const int Gold = 1;
    public const int BoundDiamond = 14;
    public const int Diamond = 15;
    public const int Bonus = 30;

    /// <summary>The request's money type for the code of a mall cell: 0 bonus, 1 bound diamonds, 2 diamonds, 3 money.</summary>
    public static int OfCellType(int cellType) =>
        cellType switch
        {
            1 => BoundDiamond,
            2 => Diamond,
            0 => Bonus,
            _ => Gold,
        };

    /// <summary>The common image of a request's money type.</summary>
    public static string IconOf(int moneyType) =>
        moneyType switch
        {
            BoundDiamond => "crystal_lock",
            Diamond => "crystal",
            _ => "gold",
        };

    /// <summary>
    /// Whether a row's discount runs now: it has one (in tenths of the price) and the server opened no longer than
    /// the row's offer time ago.
    /// </summary>
    public static bool DiscountRuns(Config_shop row) =>
        row.DISCOUNT > 0
        && APP.Instance.timer.GetServerSeconds() - APP.Instance.timer.ServerOpenTime / TimeSpan.MillisecondsPerSecond
            <= row.OPTM;

    /// <summary>Count times price, which an int32 cannot always hold.</summary>
    public static long Total(long count, long price) => count * price;

    internal static TValue Branch<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        if (!map.TryGetValue(key, out var value))
            map[key] = value = new TValue();
        return value;
    }

    internal static void AddOnce(this List<int> list, int value)
    {
        if (!list.Contains(value))
            list.Add(value);
    }
}
