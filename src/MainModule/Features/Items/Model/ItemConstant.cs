/// <summary>Items that the code names.</summary>
public static class ItemConstant
{
    /// <summary>
    /// As constants, these values are compiled into the assemblies that use them, so a changed id
    /// takes effect only where the users are rebuilt too.
    /// </summary>
    public const int Item_141000 = 141000;
    public const int Item_8911 = 8911;
    public const int Item_8961 = 8961;
    public const int Item_10010 = 10010;
    public const int Item_10235 = 10235;
    public const int Item_10240 = 10240;
    public const int Item_10245 = 10245;
    public const int Item_10310 = 10310;
    public const int Item_10350 = 10350;
    public const int Item_10570 = 10570;
    public const int Item_10575 = 10575;
    public const int Item_10580 = 10580;
    public const int Item_10585 = 10585;
    public const int Item_10590 = 10590;
    public const int Item_10595 = 10595;
    public const int Item_10705 = 10705;
    public const int Item_145000 = 145000;
    public const int Item_10750 = 10750;
    public const int Item_145010 = 145010;
    public const int Item_12685 = 12685;
    public const int Item_12690 = 12690;
    public const int Item_12790 = 12790;
    public const int Item_644651 = 644651;
    public const int Item_644652 = 644652;
    /// <summary>
    /// This id and the next two equal GOLD_TPID, BND_DIAMOND_TPID and DIAMOND_TPID in BagConst, so
    /// both places must change together.
    /// </summary>
    public const int Item_142101 = 142101;
    public const int Item_142102 = 142102;
    public const int Item_142106 = 142106;
    public const int Item_5010 = 5010;
    /// <summary>
    /// Lies outside both potion runs of ArticleConst, so a range test on those does not cover it.
    /// </summary>
    public const int Item_112222 = 112222;
    public const int Item_510015 = 510015;
    public const int Item_644501 = 744500;
}
