namespace QKHF;

/// <summary>What the buttons of item and equipment tips do alike.</summary>
public static class TipActions
{
    /// <summary>Opens the market.</summary>
    public static void OpenMarket() =>
        GUIHelper.ShowTabPad(
            "ShoppingMallPad",
            "TabPad_Market",
            pad => pad.GetSubPad<TabPad_Market>()?.SetUpList(TabPad_Market.OwnListings)
        );
}
