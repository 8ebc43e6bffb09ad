using static LookPart;
using Rules = System.Collections.Generic.Dictionary<int, LookPart>;

/// <summary>
/// Which part an item's sub type, or a fashion's type, dresses. Each source of a look reads them a little differently,
/// so each table is the common one with that source's differences.
/// </summary>
internal static class LookRules
{
    private static readonly Rules Items = new()
    {
        [100] = RightWeapon,
        [110] = LeftWeapon,
        [111] = LeftWeapon,
        [200] = Cloth,
        [300] = Glove,
        [500] = Tail,
        [1900] = Wings | Balloon,
        [2700] = Face,
        [2800] = Boot,
        [3000] = Elf,
    };

    private static readonly Rules Fashions = new()
    {
        [1] = RightWeapon,
        [2] = Outfit,
        [3] = Hair,
        [4] = Wings | Balloon,
        [5] = Mount,
        [6] = Elf,
        [7] = LeftWeapon,
        [8] = Glove,
        [9] = RealTail,
        [10] = RightWeapon,
        [11] = WarSoul,
        [12] = Face,
        [13] = Boot,
        [14] = Tail,
        [15] = Glove,
    };

    public static Rules MainItems { get; } = new(Items) { [100] = RightWeaponUnlessRod };

    public static Rules MainFashions { get; } = new(Without(Fashions, 8, 11, 12, 13)) { [1] = RightWeaponUnlessRod };

    public static Rules RemoteItems => Items;

    public static Rules RemoteFashions => Fashions;

    public static Rules MonsterItems { get; } = new(Without(Items, 500, 1900)) { [1700] = Mount };

    public static Rules MonsterFashions { get; } = new(Without(Fashions, 9, 14, 15)) { [4] = Wings };

    /// <summary>A single fashion put on by a message.</summary>
    public static Rules ChangedFashion { get; } = new(Fashions) { [4] = Balloon };

    public static Rules FacadeItems { get; } = Without(MainItems, 500, 3000);

    public static Rules FacadeFashions { get; } = Without(Fashions, 5, 6, 7, 8, 10, 11, 12, 13);

    /// <summary>The fashions that an item of an appearance message stands for.</summary>
    public static Rules LinkedFashions { get; } = new(Without(Fashions, 5, 6, 11)) { [2] = Cloth };

    public static Rules CacheItems { get; } = new(Without(Items, 500, 2700)) { [1900] = Wings };

    public static Rules CacheFashions { get; } = new(LinkedFashions) { [16] = FootPrint };

    private static Rules Without(Rules rules, params int[] codes) =>
        rules.Where(rule => !codes.Contains(rule.Key)).ToDictionary();
}
