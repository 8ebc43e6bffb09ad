namespace QKHF;

/// <summary>Gives the item cell three more kinds of ascension equipment, and keeps a stale icon from coming back.</summary>
public static class HotFix_GUIBagItem
{
    [Patch(68, typeof(GUIBagItem), nameof(GUIBagItem.SetFeiShengType))]
    public static void SetFeiShengType(GUIBagItem self) =>
        self.ShowAscensionMarks(kind =>
            kind is "4" or "5" or "6" ? $"carricon_{kind}_0" : GUIBagItem.FirstCareerIcon(kind)
        );

    [Patch(69, typeof(GUIBagItem), nameof(GUIBagItem.ClearAdd))]
    public static void ClearAdd(GUIBagItem self)
    {
        self.HideExtras();
        self.Self.Child<ImageLoader>(GUIBagItem.LeftLoaderName)?.Url = "";
    }
}

/// <summary>Adds the colour of the eighth quality, and white for any unknown one.</summary>
public static class HotFix_ItemParsing
{
    [Patch(75, typeof(ItemParsing), nameof(ItemParsing.GetItemColorbyQual), Guarded = false)]
    public static string GetItemColorbyQual(object? self, int qual) =>
        qual == 8 ? "[color=#ff0099]{0}[/color]" : ItemParsing.KnownColourFormat(qual is >= 1 and <= 7 ? qual : 1);
}
