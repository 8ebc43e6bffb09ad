/*
 * Fills the cell's text fields: the count, the level, the extra title and the corner text in
 * GemLv. Gem levels, stars, ascension ranks, grades and strengthening levels share that one
 * corner, so the last writer wins. UpdateBagItemShow blanks or fills it with the stars first; the
 * gem, ascension and grade steps after that leave it alone when they have nothing to show. Text
 * fields are optional, and a cell without one skips the write. Colours and alignment outlast a
 * text change, so a golden corner keeps its look until ClearShowData restyles it.
 */
namespace QK;

public sealed partial class GUIBagItem
{
    /// <summary>The grade of an item that has none.</summary>
    private const int NoGrade = 999;

    public void SetCount(int count) => SetCount(count < 1 ? "" : $"{count}");

    public void SetCount(string text) => SetTextField(Count, text);

    /// <summary>
    /// Shows a text as the count. A number below 2 is left out; with <paramref name="showone"/> only a 0 is, and a text
    /// that is no number reads as 0.
    /// </summary>
    public void SetSpecialNum(string text, bool showone = false, bool showStr = false)
    {
        // A text that is left out does not clear the count: what stood there before stays. Without
        // showone, "1" is skipped while "2" and "abc" are shown; with it, "1" is shown while "0"
        // and "abc" are skipped. The showStr flag overrides both rules.
        var isNumber = int.TryParse(text, out var number);
        if (showStr || (showone ? number != 0 : !isNumber || number > 1))
            SetCount(text);
    }

    /// <summary>Shows a level limit in place of the count.</summary>
    public void SetLevel(int level)
    {
        // A level below 1 leaves the present count standing rather than blanking it.
        if (level >= 1)
            SetCount(string.Format(Text("lvllimit"), level));
    }

    public void SetItemLevel(int level) => SetTextField(Level, level < 0 ? "" : string.Format(Text("lvllimit"), level));

    /// <summary>
    /// Unlike the overload without a style, this one words the level with "itemLv" rather than
    /// "lvllimit". In both, level 0 is shown and only a negative level hides the field.
    /// </summary>
    public void SetItemLevel(int level, string? color, string? strokeColor, int stroke)
    {
        if (level >= 0)
            Style(Level, color, strokeColor, stroke);

        SetTextField(Level, level < 0 ? "" : string.Format(Text("itemLv"), level));
    }

    public void SetItemLevelPos(TextAlignment alignment) => Level?.Alignment = alignment;

    public void SetExtraTitle(string? text) => SetTextField(ExtraTitle, text);

    public void SetExtraTitle(string? text, string? color, string? strokeColor, int stroke)
    {
        SetExtraTitle(text);
        Style(ExtraTitle, color, strokeColor, stroke);
    }

    public void SetExtraTitlePosY(int y) => ExtraTitle?.Y = y;

    /// <summary>
    /// Null empties the corner, but an item that is neither a gem nor a Shura gem leaves it
    /// untouched, so stars written just before survive.
    /// </summary>
    public void SetGemLv(BagItem? item)
    {
        if (item is null)
            GemLv?.Text = "";
        else if (item.ItemConfig is { TYPE: ItemType.Gem } or { TYPE: ItemType.Shura, SUB_TYPE: ItemSubType.ShuraGem })
            GemLv?.Text = string.Format(Text("gemLv"), item.ItemConfig.LEVEL);
    }

    public void SetGrade(BagItem? item)
    {
        if (item?.ItemConfig is not { } row)
        {
            GemLv?.Text = "";
            return;
        }

        // The grade goes first so that a strengthened transformation piece ends with its level:
        // grade 3 at strengthening level 2 reads "+2".
        SetGrade(row.GRADE);
        if (row.SUB_TYPE == ItemSubType.TransformEquipment && item.TransfromStrongLevel >= 1)
            SetGoldenCorner($"+{item.TransfromStrongLevel}");
    }

    public void SetGrade(int grade)
    {
        // A grade of 0, below 0 or equal to NoGrade keeps whatever the corner already shows.
        if (grade is > 0 and not NoGrade)
            SetGoldenCorner(string.Format(Text("grade"), grade));
    }

    public void ShowGrade(bool show) => GemLv?.Visible = show;

    public void SetGemLvAlignAndColorAndStroke(TextAlignment alignment, string? color, string? strokeColor, int stroke)
    {
        GemLv?.Alignment = alignment;
        Style(GemLv, color, strokeColor, stroke);
    }

    public void SetEquipLv(int level) =>
        GemLv?.Text = level < 1 ? "" : string.Format(GameHelper.GetLanText("Common", "level"), level);

    /// <summary>
    /// Reads the type from BagItem, which must therefore be set beforehand. A star below 1 blanks
    /// the corner, which clears the way for the marks written after it.
    /// </summary>
    public void SetHolyEquipStar(int star) =>
        GemLv?.Text =
            star < 1
                ? ""
                : string.Format(Text(BagItem?.ItemConfig?.TYPE == ItemType.Signet ? "grade" : "ZzLevel"), star);

    /// <summary>Marks ascension and field equipment with its kind and rank.</summary>
    public void SetFeiShengType() => ShowAscensionMarks(FirstCareerIcon);

    internal static string FirstCareerIcon(string kind) =>
        kind switch
        {
            "1" => "carricon_1_12",
            "2" => "carricon_3_32",
            "3" => "carricon_2_0",
            _ => "",
        };

    internal void ShowAscensionMarks(Func<string, string> iconOfKind)
    {
        switch (BagItem?.ItemConfig)
        {
            case { TYPE: ItemType.Feisheng } row:
                SetLeftLoader(iconOfKind(row.EFFECT_VALUE2));
                // A piece that asks for no fly-up (level 0) has no realm to name.
                if (row.EFFECT_VALUE1 > 0)
                    GemLv?.Text = string.Format(GameHelper.GetLanText("Feisheng", "Chong"), row.EFFECT_VALUE1);
                break;
            case { TYPE: ItemType.Field } row:
                GemLv?.Text = string.Format(Text("grade"), row.EFFECT_VALUE);
                break;
        }
    }

    private static string Text(string key) => GameHelper.GetLanText("common", key);

    private static void SetTextField(TextWidget? field, string? text)
    {
        field?.Visible = !string.IsNullOrEmpty(text);
        field?.Text = text ?? "";
    }

    /// <summary>
    /// An empty colour or a stroke of 0 means "keep the present one", so a stroke cannot be taken
    /// away by passing 0.
    /// </summary>
    private static void Style(TextWidget? field, string? color, string? strokeColor, int stroke)
    {
        if (!string.IsNullOrEmpty(color))
            field?.Colour = color.HexToColor();

        if (!string.IsNullOrEmpty(strokeColor))
            field?.StrokeColour = strokeColor.HexToColor();

        if (stroke != 0)
            field?.Stroke = stroke;
    }

    private void SetGoldenCorner(string text)
    {
        // SetTextField also makes the corner visible again, which undoes an earlier
        // ShowGrade(false).
        SetTextField(GemLv, text);
        SetGemLvAlignAndColorAndStroke(TextAlignment.Right, "FFE762", "8f4300", 2);
    }
}
