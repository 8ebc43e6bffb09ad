/*
 * Reads the containers that LoadConfigManager holds in static fields, which the static using
 * brings into scope. Lookups by a table's own key go through its dictionary; lookups by another
 * column scan the list and take the first match. The item values build on GetItemConfig, and the
 * map type checks on GetMapConfig, so a change to either reaches them all. Nothing is cached here,
 * so each call sees the table stored at that moment.
 */
using static LoadConfigManager;

/// <summary>
/// Reads single rows and values of the loaded tables. A miss gives null, 0 or false, and a table that has not loaded
/// counts as empty. The rows are the tables' own.
/// </summary>
public static partial class LoadConfigHelper
{
    /// <summary>
    /// Used when the bag table is not loaded or has no row for the cell.
    /// </summary>
    private const int DefaultBagCellPrice = 10;
    private const int DefaultMaxLevel = 60;

    public static int GetCommonConstantValue(int id) => GetCommonConstant(id);

    public static string GetCommonConstantExtValue(int id) => GetCommonConstantExt(id);

    /// <summary>
    /// An unknown key and a row without a value both give an empty string, so callers cannot tell
    /// them apart.
    /// </summary>
    public static string GetGeneralValue(string key) => GetGeneralConfig(key)?.VALUE ?? "";

    /// <summary>A named colour as six hexadecimal digits; white when there is none.</summary>
    public static string GetTextHintColor(string key) =>
        TextHintContainer?.dict.GetValueOrDefault(key)?.CONTENT ?? "ffffff";

    /// <summary>
    /// Goes through GetTextHintColor, so an unknown key is converted from its white default.
    /// </summary>
    public static Colour GetTextHintColorData(string key) => ExtensionMethods.HexToColor(GetTextHintColor(key));

    public static Config_menu_authority? GetMenuAuthorityConfig(int key) =>
        MenuAuthorityContainer?.dict.GetValueOrDefault(key);

    /// <summary>
    /// Id 0 means no item and is answered before the container is asked.
    /// </summary>
    public static Config_item? GetItemConfig(int itemId) => itemId == 0 ? null : ItemContainer?.GetItemData(itemId);

    /// <summary>
    /// A result of 0 can mean either an unknown item or a row whose style is 0; the same holds for
    /// quality and link below.
    /// </summary>
    public static int GetItemStyleByItemID(int itemId) => GetItemConfig(itemId)?.STYLE ?? 0;

    public static int GetItemQualByItemID(int itemId) => GetItemConfig(itemId)?.QUALITY ?? 0;

    public static int GetItemLinkByItemID(int itemId) => GetItemConfig(itemId)?.LINK ?? 0;

    public static Config_item_location? GetItemLocationConfig(int location) =>
        ItemLocationContainer?.dict.GetValueOrDefault(location);

    /// <summary>The diamond price of unlocking a cell of the bag.</summary>
    public static int GetOpenBoxPrice(int num) =>
        NormalBagOpenContainer?.GetValueOrDefault(num)?.DIAMOND ?? DefaultBagCellPrice;

    public static Config_common_reward? GetCommonReward(int rewardId) =>
        CommonRewardContainer?.dict.GetValueOrDefault(rewardId);

    public static Config_exchange_shop? GetExchangeShopData(int shopId) =>
        ExchangeShopContainer?.dict.GetValueOrDefault(shopId);

    /// <summary>
    /// An item sold in several shops gives the shop of its first row in the table.
    /// </summary>
    public static int GetShopIdByItemId(int itemId) =>
        ShopContainer?.list.Find(row => row.ITEM_ID == itemId)?.SHOP_ID ?? 0;

    public static Config_map? GetMapConfig(int mapId) => MapContainer?.dict.GetValueOrDefault(mapId);

    /// <summary>Whether the map is an open field. The feature module narrows this to <see cref="IsNoCrossBigMapId"/>.</summary>
    public static bool IsBigMapId(int mapId) => GetMapConfig(mapId) is { TYPE: Const.MapType_BigMap };

    /// <summary>
    /// Narrower than IsBigMapId: the row must also have CROSS_SERVER 0. An unknown map matches
    /// neither.
    /// </summary>
    public static bool IsNoCrossBigMapId(int mapId) =>
        GetMapConfig(mapId) is { TYPE: Const.MapType_BigMap, CROSS_SERVER: 0 };

    /// <summary>
    /// Answered from the game constants and not from the map table, so it is false while those
    /// constants do not exist.
    /// </summary>
    public static bool IsLobbyMapId(int mapId) => Game.GameConst?.LobbyMapIDs.Contains(mapId) ?? false;

    public static Config_instance? GetInstanceConfig(int id) => InstanceContainer?.dict.GetValueOrDefault(id);

    public static bool IsInstanceId(int id) => GetInstanceConfig(id) is not null;

    public static Config_boss_mark? GetBossMarkData(int sceneMonsterId) =>
        BossMarkContainer?.dict.GetValueOrDefault(sceneMonsterId);

    public static bool IsTaskFuntypeInitSubmitYes(int funtype) =>
        TaskFuntypeContainer?.dict.GetValueOrDefault(funtype) is { INIT_SUBMIT_YES: not 0 };

    public static int GetGameTaskFuntype(int taskId) =>
        GameTaskContainer?.dict.GetValueOrDefault(taskId)?.FUN_TYPE ?? 0;

    public static int GetGameTaskType(int taskId) => GameTaskContainer?.dict.GetValueOrDefault(taskId)?.TYPE ?? 0;

    public static Config_buff_show? GetBuffShow(int id) => BuffShowContainer?.GetBuffShow(id);

    public static Config_fz_skill? GetFzSkillConfig(int skillID) => FzSkillContainer?.dict.GetValueOrDefault(skillID);

    /// <summary>
    /// Finds a skill by its base id and level, which takes a scan because the dictionary is keyed
    /// by a single id.
    /// </summary>
    public static Config_zd_skill? GetConfig_Zd_skillByBaseIdAndLevel(int baseId, int level) =>
        ZdSkillContainer?.list.Find(row => row.BASE_SKILL_ID == baseId && row.SKILL_LEVEL == level);

    public static Config_bd_skill? GetConfig_bd_skillByBaseIdAndLevel(int baseId, int level) =>
        BdSkillContainer?.list.Find(row => row.BASE_SKILL_ID == baseId && row.SKILL_LEVEL == level);

    /// <summary>
    /// An empty effect list is turned into null, so a result that is not null has at least one
    /// entry.
    /// </summary>
    public static List<List<int>>? GetBdSkillEffect3Value(int skid) =>
        BdSkillContainer?.dict.GetValueOrDefault(skid)?.SKILL_EFFECT3 is [_, ..] effects ? effects : null;

    /// <summary>The level cap of the character's transfer level.</summary>
    public static int GetGetCurMaxLevel()
    {
        // A character with transfer level 0 uses the row of level 1.
        var transferLevel = Math.Max(Game.CharacterInfo.ZzLevel, 1);
        // Without a row for that transfer level, or before the table is loaded, the cap is 60.
        return TransferProContainer?.list.Find(row => row.ZZ_LEVEL == transferLevel)?.MAX_LEVEL ?? DefaultMaxLevel;
    }
}
