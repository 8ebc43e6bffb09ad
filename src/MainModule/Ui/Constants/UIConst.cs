/// <summary>Star pictures and bare colour codes.</summary>
public static class UIConst
{
    public const string StarGreyName = "星星框";
    public const string StarBrightName = "星星";
    /// <summary>
    /// The colours are six hex digits without "#", the form that GUIHelper.GetHexColor takes. Upper
    /// and lower case are mixed, so a comparison of two codes has to ignore case.
    /// </summary>
    public const string Font_Greed = "4b9647";
    public const string Font_Red = "E62E1B";
    public const string Font_Brown = "795350";
    public const string Font_Yellow = "FFB83D";
    /// <summary>
    /// Not the same green as Font_Greed: this one has no red part (00), that one has 4b, so
    /// swapping them changes what is seen.
    /// </summary>
    public const string Font_Green = "049c00";
    public const string Font_LightGreen = "02ff38";
    public const string Font_C1 = "FFFFFF";
    public const string Font_C2 = "FFCC26";
    public const string Font_C3 = "FFFCAF";
    public const string Font_C4 = "68ff54";
    public const string Font_C5 = "85FFF2";
    public const string Font_C6 = "ADF728";
    public const string Font_C7 = "B4B9B8";
    public const string Font_C8 = "171717";
    public const string Font_C9 = "FD549F";
    public const string Font_C10 = "DA3241";
    public const string Font_C11 = "446894";
    public const string Font_C12 = "81613b";
    public const string Font_C13 = "02B7A9";
    public const string Font_C14 = "F09800";
    public const string Font_C15 = "4a9eff";
    public const string Font_C16 = "DDFFF4";
    public const string Font_C17 = "16B3FF";
    public const string Font_C18 = "4A366C";
    public const string Font_C19 = "198f4e";
    public const string Font_C20 = "238fc5";
    public const string Font_C21 = "504134";
    public const string Font_C22 = "8b7045";
    public const string Font_C23 = "D954FF";
    public const string Font_C24 = "CC6686";
    public const string Font_C25 = "0b386c";
    public const string Font_C26 = "883e19";
}

/// <summary>The names of the page-change events.</summary>
public static class UIEvent
{
    /// <summary>
    /// The two event names differ just in the part before the dot. A const is copied into the
    /// assemblies that use it, so a new value needs those rebuilt too.
    /// </summary>
    public const string ChangePage = "Pager.ChangePage";
    public const string SlipPage = "Slipper.ChangePage";
}
