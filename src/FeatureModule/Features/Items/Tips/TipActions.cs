namespace QKHF;

/// <summary>What the buttons of item and equipment tips do alike.</summary>
public static class TipActions
{
    /// <summary>Opens the market.</summary>
    public static void OpenMarket() =>
        // TODO(Shops): when the market page is shown, its list selects the entry at index 1.
        GUIHelper.ShowTabPad("ShoppingMallPad", "TabPad_Market");
}
