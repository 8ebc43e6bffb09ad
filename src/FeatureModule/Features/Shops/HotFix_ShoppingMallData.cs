namespace QKHF;

/// <summary>Lists and dots only the shop rows that are shown, and asks for the VIP dots.</summary>
public static class HotFix_ShoppingMallData
{
    [Patch(59, typeof(ShoppingMallData), nameof(ShoppingMallData.InitData))]
    public static void InitData(ShoppingMallData self) => self.Rebuild();
}
