namespace QKHF;

public static partial class SuitCollectSystem
{
    /// <summary>The fashion list's suits: suit id to its collected pieces as bits.</summary>
    public static void SFashionGetListHandler(IEnumerable<IntIntMapMsg> suits)
    {
        foreach (var suit in suits)
            SetSuitActiveInfo(suit.Key, Bits(suit.Value));
    }
}
