namespace QKHF;

/// <summary>Lists and dots only the shop rows that are shown, and asks for the VIP dots.</summary>
public static class HotFix_ShoppingMallData
{
    /// <summary>
    /// A table that cannot be read leaves the shops with what was built before it, and the start of the game goes on.
    /// </summary>
    [Patch(59, typeof(ShoppingMallData), nameof(ShoppingMallData.InitData))]
    public static void InitData(ShoppingMallData self)
    {
        try
        {
            self.Rebuild();
        }
        catch (Exception error)
        {
            LoggerHelper.Error(error.ToString());
        }
    }
}
