/// <summary>The colours of each quality of titles and items. Qualities count from 1.</summary>
public class ColorData
{
    public const string DefaultColor = "ffffff";
    public const int TitleQualCount = 6;
    public const int ItemQualCount = 7;

    public List<string> TitleQualColorList { get; private set; } = [];
    public List<Colour> TitleQualOutlineColorList { get; private set; } = [];
    public List<string> ItemQualColorList { get; private set; } = [];
    public List<string> ItemQualOutlineColorList { get; private set; } = [];

    /// <summary>
    /// Until this has run the lists are empty and the getters return their defaults. It assigns new
    /// lists, so a second run replaces the colours and doesn't append. Title outlines are parsed to
    /// Colour here, while the other three families stay hex text.
    /// </summary>
    public void InitWithConfig()
    {
        TitleQualColorList = Read("TitleQual", TitleQualCount);
        TitleQualOutlineColorList = Read("TitleQualOutline", TitleQualCount).ConvertAll(UIUtility.HexToColor);
        ItemQualColorList = Read("ItemQual", ItemQualCount);
        ItemQualOutlineColorList = Read("ItemQualOutline", ItemQualCount);
    }

    public string GetTitleQualColor(int qual) => Of(TitleQualColorList, qual, DefaultColor);

    public Colour GetTitleQualOutlineColor(int qual) => Of(TitleQualOutlineColorList, qual, Colour.White);

    public string GetItemQualColor(int qual) => Of(ItemQualColorList, qual, DefaultColor);

    public string GetItemQualOutlineColor(int qual) => Of(ItemQualOutlineColorList, qual, DefaultColor);

    /// <summary>
    /// Turns a quality that counts from 1 into an index: with six colours, 1 reads index 0 and 6
    /// reads index 5, while 0 and 7 give the fallback.
    /// </summary>
    private static T Of<T>(List<T> colours, int qual, T otherwise) =>
        qual >= 1 && qual <= colours.Count ? colours[qual - 1] : otherwise;

    /// <summary>
    /// Keys run from "ItemQual_1" to "ItemQual_7", for example. Rows have to be present without
    /// gaps, since a missing one is skipped and the colours after it move down one quality.
    /// </summary>
    private static List<string> Read(string family, int count) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(qual => LoadConfigManager.TextHintContainer.dict.GetValueOrDefault($"{family}_{qual}")?.CONTENT)
                .OfType<string>(),
        ];
}
