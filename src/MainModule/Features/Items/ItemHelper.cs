/// <summary>Counts, names and formats items.</summary>
public static partial class ItemHelper
{
    // TODO(Items): count the player's bags and currencies.
    public static int GetItemCount(int itemId, int bindFilter = 0) => 0;

    // TODO(Items): abbreviate from 10,000 on.
    public static string GetSuitBagItemNum2(long num) => $"{num}";

    // TODO(Items): the quality's colour, as a format.
    public static string GetItemColorbyQual(int qual) => "{0}";

    public static string GetItemQualColorName(int qual) => qual is >= 1 and <= 7 ? $"qual_{qual}" : "";
}
