/*
 * Finds the row for a given level, star or grade in the growth tables. Some tables are read by
 * key, some are scanned for the first row that matches, and some are read by position, where the
 * order of the rows stands for the level. The positional lookups for magic weapons and mounts
 * share RowAt; the marriage lookups share GetMarryUp and read the row one below the id they are
 * given. A miss gives null throughout.
 */
using static LoadConfigManager;

// Equipment, companions and the other lines that grow level by level.
public static partial class LoadConfigHelper
{
    /// <summary>
    /// Passed for both attribute lists of a ring, so that PRO and ADD_PRO are converted alike.
    /// </summary>
    private const int Unscaled = 1000;

    public static List<Config_equipment_chain_pro>? GetEquipmentChainConfigList(int type) =>
        equipmentChainProContainer?.dict.GetValueOrDefault(type);

    public static Config_levelup_cost? GetLevelupCostConfig(int level)
    {
        // Rows are read by position, so the table must be sorted with level 1 first: level 5 reads
        // index 4. Level 0 or a level past the end gives null.
        var row = LevelUpCostContainer?.list.ElementAtOrDefault(level - 1);
        if (row is not null && row.LEVEL != level)
        {
            // A gap or a wrong order in the table shows up here. It is only logged, and the caller
            // still gets the row at that position.
            EngineLog.Error($"levelup_cost level error {row.LEVEL}, {level}");
        }

        return row;
    }

    public static Config_forge_succinct_pro? GetForgeSuccinctProConfig(int pos, int idx) =>
        ForgeSuccinctProContainer?.list.Find(row => row.POS == pos && row.IDX == idx);

    public static Config_forge_succinct_level? GetForgeSuccinctLevelConfig(int pos, int grade) =>
        ForgeSuccinctLevelContainer?.list.Find(row => row.POS == pos && row.LEVEL == grade);

    /// <summary>
    /// Both ends of the range count. If one row covers 1 to 10 and the next 10 to 20, a value of 10
    /// gets whichever comes first in the table.
    /// </summary>
    public static Config_forge_succinct_color? GetForgeSuccinctColorConfig(
        int groupId,
        int proId,
        int grade,
        int value
    ) =>
        ForgeSuccinctColorContainer?.list.Find(row =>
            row.GROUP_ID == groupId && row.PRO_ID == proId && row.LEVEL == grade && row.MIN <= value && value <= row.MAX
        );

    public static Config_quantao? GetGloveData(int gloveTypeID, int level) =>
        GloveContainer?.Dic.GetValueOrDefault(Config_quantao.KeyOf(gloveTypeID, level));

    public static Config_quantao_forge? GetGloveForge(int gloveTypeID, int gloveForgeLvl) =>
        GloveForgeContainer?.dict.GetValueOrDefault((gloveTypeID, gloveForgeLvl));

    public static Config_quantaosuit? GetGloveSuitData(int suitId, int level) =>
        GloveSuitContainer?.dict.GetValueOrDefault(Config_quantaosuit.KeyOf(suitId, level));

    public static Config_quantao_runes_level? GetGloveRunesData(int itemID, int level) =>
        GloveRunesLevelContainer?.Dic.GetValueOrDefault(itemID)?.GetValueOrDefault(level);

    public static Config_wing? GetBalloon(int level) => WingContainer?.dict.GetValueOrDefault(level);

    public static Config_wing_ball? GetBalloonBallData(int ballId, int level) =>
        WingBallContainer?.dict.GetValueOrDefault((ballId, level));

    public static Config_wing_ball_bless? GetBalloonBallBlessData(int ballId, int level) =>
        WingBallBlessContainer?.dict.GetValueOrDefault((ballId, level));

    /// <summary>Levels count from 0.</summary>
    public static Config_magic_weapon_level? GetMagicWaponLevelData(int itemID, int level) =>
        RowAt(MagicWeaponLevelContainer?.dict, itemID, level);

    /// <summary>
    /// Stars count from 1, so star 1 is the first row of the item, and star 0 gives null.
    /// </summary>
    public static Config_magic_weapon_star? GetMagicWaponStarData(int itemID, int star) =>
        RowAt(MagicWeaponStarContainer?.dict, itemID, star - 1);

    public static List<List<int>>? GetMountStarPro(int id, int level) =>
        RowAt(MountStarContainer?.dict, id, level - 1)?.PRO;

    public static List<List<int>>? GetMountStarCostItem(int id, int level) =>
        RowAt(MountStarContainer?.dict, id, level - 1)?.COST_ITEM;

    /// <summary>Wash levels count from 0.</summary>
    public static List<List<int>>? GetMountRecCostItem(int id, int level) =>
        RowAt(MountRecombineContainer?.dict, id, level)?.COST_ITEM;

    /// <summary>The breakthrough step of a position; where it has no row of its own, the first of that type and level.</summary>
    public static Config_tupo? GetMountTuPuConfig(int type, int pos, int level)
    {
        // The rows of the type and level are gathered first, so that the fallback cannot pick a
        // row of another level. With no such rows the result is null.
        var steps = ConfigTupoContainer?.list.FindAll(row => row.TYPE == type && row.LEVEL == level) ?? [];
        return steps.Find(row => row.POS == pos) ?? steps.FirstOrDefault();
    }

    public static Config_pet_entrust? GetPetTaskData(int id) => PetTaskContainer?.list.Find(row => row.Id == id);

    public static Config_pet_item? GetPetItemConfig(int groupId) =>
        Pet_itemContainer?.list.Find(row => row.GROUP == groupId);

    public static Config_marry_up? GetMarryUp(int level) => MarryUpContainer?.dict.GetValueOrDefault(level);

    /// <summary>
    /// Reads the ring row whose key is one less than the id: id 5 uses row 4. This is a key and not
    /// a position, so it doesn't depend on the order of the table.
    /// </summary>
    public static Dictionary<int, float>? GetMarryPro(int id) =>
        GetMarryUp(id - 1) is { } ring ? AttrHelper.GetAttByList2D(ring.PRO, Unscaled) : null;

    public static Dictionary<int, float>? GetMarryAddPro(int id) =>
        GetMarryUp(id - 1) is { } ring ? AttrHelper.GetAttByList2D(ring.ADD_PRO, Unscaled) : null;

    public static List<List<int>>? GetMarryCostItem(int id) => GetMarryUp(id - 1)?.COST_ITEM;

    public static Config_title_requirement? GetMarryRequireTitle(int titleId) =>
        MarryRequirementContainer?.list.Find(row => row.TITLE_ID == titleId);

    /// <summary>
    /// Gives null for a table not loaded, an unknown key, or a position that is negative or past
    /// the end. It does not compare the row's own level, so each group must be in level order
    /// without gaps. The class constraint matters: for a value type, a miss would give a zeroed row
    /// instead of null.
    /// </summary>
    private static TRow? RowAt<TRow>(Dictionary<int, List<TRow>>? groups, int key, int position)
        where TRow : class => groups?.GetValueOrDefault(key)?.ElementAtOrDefault(position);
}
