/*
 * Answers questions about the current map and owned currency, parses keyed number lists, and
 * builds a preview of the main character's look. For the look, GetModelInfo starts from what the
 * character wears and applies each fashion through PutOn, which sends clothes to PutOnClothes and
 * other kinds to WearFashionPart. The look is passed by ref, so the changes land in GetModelInfo's
 * own variable.
 */
namespace QKHF;

/// <summary>The feature module's general helpers, and its replacements for some of the main module's.</summary>
public static partial class HotFix_GameHelper
{
    private const int FirstOnhookMap = 200_000;
    private const int LastOnhookMap = 200_999;
    private const int HeroBattleCurrency = 23;

    /// <summary>
    /// Both ends of the range count; without a current map the answer is false.
    /// </summary>
    public static bool IsInOnhook => Game.CurrentMapInfo is { CurrentMapID: >= FirstOnhookMap and <= LastOnhookMap };

    /// <summary>
    /// The one currency singled out here is read from the feature module's own data, the others
    /// from the main module's tokens.
    /// </summary>
    [Patch(71, typeof(GameHelper), nameof(GameHelper.GetMoneyNumByCurrencyId), Guarded = false)]
    public static long GetMoneyNumByCurrencyId(object? self, int id) =>
        id == HeroBattleCurrency ? HotFixGameData.AddData.HeroPk_Gold : GameHelper.TokensOwned(id);

    /// <summary>Reads "1;10,20|2;30". A repeated key throws.</summary>
    public static Dictionary<int, List<int>> StrToIntDict2(string? text)
    {
        Dictionary<int, List<int>> lists = [];
        if (text.IsNullOrEmpty())
            return lists;

        // The sample gives 1 → [10, 20] and 2 → [30]. An entry without a semicolon is logged with
        // its zero-based index and skipped while the rest are still read; a trailing "|" leaves
        // such an entry.
        foreach (var (index, entry) in text.Split('|').Index())
        {
            if (entry.Split(';') is [var key, var values, ..])
                lists.Add(key.ToInt(), GameHelper.StrArrayToIntList(values.Split(',')));
            else
                EngineLog.Error($"StringToIntDict error {index}, {text}");
        }

        return lists;
    }

    /// <summary>The main character as it would look in some fashions. A later one replaces an earlier one of its kind.</summary>
    public static ModelEquipInfo GetModelInfo(IEnumerable<int>? fashionIds)
    {
        var look = ModelEquipInfo.OfMainCharacter();
        foreach (var id in fashionIds ?? [])
        {
            // Ids without a fashion row are passed over silently.
            if (LoadConfigManager.FashionContainer.dict.TryGetValue(id, out var fashion))
                PutOn(ref look, fashion.TYPE, fashion.STYLE);
        }

        return look;
    }

    private static void PutOn(ref ModelEquipInfo look, int type, int style)
    {
        if (type == 2)
            PutOnClothes(ref look, style);
        else
            look.WearFashionPart(type, style);
    }

    /// <summary>
    /// Clothes can bring gloves and boots of their own. A missing row or a zero model id leaves the
    /// hands or boots as they are, including those set by clothes applied earlier; the cloth style
    /// itself is set regardless.
    /// </summary>
    private static int PutOnClothes(ref ModelEquipInfo look, int style)
    {
        var outfit = LoadConfigHelper.GetModelShowConfig(style);
        if (outfit is { FASIONGLOVEMODELID: not 0 })
            look.HandStyle = outfit.FASIONGLOVEMODELID;
        if (outfit is { FASIONBOOTMODELID: not 0 })
            look.BootStyle = outfit.FASIONBOOTMODELID;
        return look.ClothStyle = style;
    }
}
