/*
 * Looks up model and fashion rows, and turns the entries that describe a character into model ids.
 * GetGloveModelID and GetModelIDByRepeatedField both walk such entries, pick out the keys they
 * know and pass over the others. A glove's type and forge level arrive in separate entries and
 * meet in GetGloveForge; a tail level is resolved for the career by GetTailModelId.
 */
using static LoadConfigManager;

// Models, fashion and what a character's appearance entries stand for.
public static partial class LoadConfigHelper
{
    private const int GloveForgeLevelsKey = 46;
    private const int GloveTypeKey = 50;
    private const int WingKey = 62;
    private const int TailLevelKey = 418;
    /// <summary>
    /// Both the length of the forge-level list and the highest glove type accepted, so a new type
    /// also needs a longer list.
    /// </summary>
    private const int GloveTypeCount = 3;

    public static Config_modelshow? GetModelShowConfig(int id) => ModelShowContainer?.dict.GetValueOrDefault(id);

    public static Config_ui_modelshow? GetClientModelShowConfig(int id) =>
        UIModelShowContainer?.dict.GetValueOrDefault(id);

    public static Config_edit_appear? GetEditAppearanceData(int type, int career, int race, int sex) =>
        EditAppearContainer
            ?.Dict.GetValueOrDefault(type)
            ?.GetValueOrDefault(Config_edit_appear.KeyOf(career, race, sex));

    public static Config_fashion? GetFashion(int id) => FashionContainer?.dict.GetValueOrDefault(id);

    public static Config_fashion_uplevel? GetFashionUplevelConfig(int id, int level) =>
        FashionUplevelContainer?.dict.GetValueOrDefault((id, level));

    /// <summary>The model of a balloon type.</summary>
    public static int GetModelIByItemid(int itemid) =>
        WingShowContainer?.list.Find(row => row.ID == itemid)?.MODEL_ID ?? 0;

    /// <summary>
    /// MODEL_ID pairs a career with a model: with (1, 501) and (2, 502), career 2 gives 502.
    /// Shorter entries are skipped, and no match gives 0.
    /// </summary>
    public static int GetTailModelId(int lvl, int career) =>
        TailContainer?.dict.GetValueOrDefault(lvl)?.MODEL_ID.Find(pair => pair.Count >= 2 && pair[0] == career)?[1]
        ?? 0;

    /// <summary>The model of the glove that a character wears; 0 when there is none.</summary>
    public static int GetGloveModelID(IEnumerable<IntIntStringMsg> data)
    {
        var gloveType = 0;
        var forgeLevels = new int[GloveTypeCount];
        foreach (var entry in data)
        {
            if (entry.Key == GloveTypeKey)
            {
                gloveType = entry.Value;
            }
            else if (entry.Key == GloveForgeLevelsKey && entry.StrValue.Split(',') is { Length: GloveTypeCount } levels)
            {
                forgeLevels = ConstantText.Numbers(levels);
            }
        }

        // The range check must come before the index. Levels "4,0,7" give level 7 for type 3; for
        // type 2 the 0 is raised to 1, as happens when no list of three levels came.
        return gloveType is >= 1 and <= GloveTypeCount
            ? GetGloveForge(gloveType, Math.Max(forgeLevels[gloveType - 1], 1))?.RIGHT_MODEL ?? 0
            : 0;
    }

    /// <summary>The looks of a character in the role list. The glove stays 0: the server sends it with the role.</summary>
    public static void GetModelIDByRepeatedField(
        int career,
        IEnumerable<IntIntStringMsg> data,
        out int gloveid,
        out int tailid,
        out int wingid
    )
    {
        (gloveid, tailid, wingid) = (0, 0, 0);
        foreach (var entry in data)
        {
            if (entry.Key == TailLevelKey)
            {
                tailid = GetTailModelId(entry.Value, career);
            }
            else if (entry.Key == WingKey)
            {
                // The value is passed on as it stands, with no table lookup.
                wingid = entry.Value;
            }
        }
    }
}
