/*
 * Gives the rest of the client its display texts by passing a sheet name and a key to the database
 * that SystemManager holds. Nearly all the methods end in one of the two GetLanText overloads,
 * which return an empty text when there is no database yet or no entry. A lookup that misses in an
 * existing database also raises its TextMissed event. The database must have run Initial before
 * texts can be found. Sheet names are matched with case, so each literal has to be spelled as in
 * the data.
 */
namespace QK;

// The texts that players see, by sheet and key. A missing one is empty.
public static partial class GameHelper
{
    private const int AnswersPerQuestion = 4;

    /// <summary>
    /// Only for sheets with text keys: a number sheet is not searched here, even when the key is
    /// written in digits. GetLanTextEx chooses by the kind of sheet.
    /// </summary>
    public static string GetLanText(string group, string key) =>
        SystemManager.database?.GetLanguagePark(group, key) ?? "";

    /// <summary>
    /// Works for both kinds of sheet; in one with text keys the number is looked up as its digits.
    /// </summary>
    public static string GetLanText(string group, int key) => SystemManager.database?.GetLanguagePark(group, key) ?? "";

    /// <summary>For a key held as text, whichever kind of sheet it belongs to.</summary>
    public static string GetLanTextEx(string group, string key) =>
        SystemManager.database?.IsLanguageIntGroup(group) == true
            ? GetLanText(group, key.ToInt())
            : GetLanText(group, key);

    /// <summary>Always false for a sheet whose keys are numbers.</summary>
    public static bool ContainsLanText(string group, string key) =>
        SystemManager.database?.ContainsKey(group, key) ?? false;

    /// <summary>Wraps a text in a colour tag. The colour is hexadecimal, with or without square brackets.</summary>
    public static string UseTextColor(string color, string txt) =>
        string.Format(Const.TextColor_Format, color.Replace("[", "").Replace("]", ""), txt);

    /// <summary>
    /// The copy type "3" reads the key "type_3".
    /// </summary>
    public static string GetCopyName(string copyType) => GetLanText("copymap", $"type_{copyType}");

    /// <summary>
    /// Position 2 reads the key "PosName2".
    /// </summary>
    public static string GetLanText_GuildPosition(int guildPosition) => GetLanText("Clan", $"PosName{guildPosition}");

    /// <summary>
    /// Each answer has its own sheet, QuesionAnswer0 to QuesionAnswer3, and the id is the key
    /// within it. An index outside 0 to 3 gives an empty text without a lookup, so it is not
    /// reported as missed.
    /// </summary>
    public static string GetLanText_QuesionAnswer(int index, int id) =>
        index is >= 0 and < AnswersPerQuestion ? GetLanText($"QuesionAnswer{index}", id) : "";

    /// <summary>The item's own description, else that of its sub-type, else that of its type.</summary>
    public static string GetLanText_ItemDesc(int itemId)
    {
        // May be null for an unknown item. Its own description is still tried, and the two
        // fallbacks then give nothing.
        var item = LoadConfigHelper.GetItemConfig(itemId);
        // The chain moves on when a key is absent, not when its text is empty: an item with an
        // empty entry in ItemDesc shows nothing, even if its type has a description.
        return FindNumberedText("ItemDesc", itemId)
            ?? FindNumberedText("ItemSubTypeDesc", item?.SUB_TYPE)
            ?? FindNumberedText("ItemTypeDesc", item?.TYPE)
            ?? "";
    }

    /// <summary>
    /// This and the similar methods below only fix the sheet; the id is the key. They have no
    /// fallback of their own.
    /// </summary>
    public static string GetLanText_ItemName(int itemId) => GetLanText("ItemName", itemId);

    public static string GetLanText_ItemPath(int itemId) => GetLanText("ItemPath", itemId);

    public static string GetLanText_MonsterName(int monsterId) => GetLanText("MonsterName", monsterId);

    public static string GetLanText_SkillName(int skillId) => GetLanText("skillname", skillId);

    public static string GetLanText_SkillDesc(int skillId) => GetLanText("skilldesc", skillId);

    /// <summary>
    /// A separate sheet from skilldesc; a skill missing here does not fall back to that one.
    /// </summary>
    public static string GetLanText_SkillDesc2(int skillId) => GetLanText("skilldesc2", skillId);

    public static string GetLanText_SkillDetailDesc(int skillId) => GetLanText("skilldetaildesc", skillId);

    public static string GetLanText_SkillParamDesc(int skillId) => GetLanText("skillParamDesc", skillId);

    public static string GetLanText_SkillBuffName(int buffId) => GetLanText("skillbuffname", buffId);

    /// <summary>
    /// Not the same sheet as for skill buffs, so one buff id can have a different name in each.
    /// </summary>
    public static string GetLanText_ItemBuffName(int buffId) => GetLanText("itembuffname", buffId);

    public static string GetLanText_BuffDes(int buffId) => GetLanText("BuffDes", buffId);

    public static string GetLanText_MissionDesc(int missionId) => GetLanText("MissionDesc", missionId);

    public static string GetLanText_TaskTitle(int taskId) => GetLanText("tasktitle", taskId);

    public static string GetLanText_TBaseMessage(int messageId) => GetLanText("TBaseMessage", messageId);

    public static string GetLanText_FashionName(int fashionId) => GetLanText("fashionName", fashionId);

    public static string GetLanText_QuesionName(int questionId) => GetLanText("QuesionName", questionId);

    public static string GetLanText_MapName(int mapId) => GetLanText("mapname", mapId);

    public static string GetLanText_AttName(int attributeId) => GetLanText("AttName", attributeId);

    public static string GetLanText_NpcName(int npcId) => GetLanText("NpcName", npcId);

    public static string GetLanText_NpcTitle(int npcId) => GetLanText("NpcTitle", npcId);

    /// <summary>
    /// Keyed by the id of the chat line, whereas the name and title above are keyed by the NPC.
    /// </summary>
    public static string GetLanText_NpcChat(int chatId) => GetLanText("NpcChat", chatId);

    public static string GetLanText_LinkName(int linkId) => GetLanText("LinkName", linkId);

    public static string GetLanText_AchievementName(int achievementId) => GetLanText("AchievementName", achievementId);

    public static string GetLanText_AchievementDesc(int achievementId) => GetLanText("AchievementDesc", achievementId);

    public static string GetLanText_PetName(int petId) => GetLanText("PetName", petId);

    /// <summary>
    /// Null, not an empty text, means no entry, which lets callers chain fallbacks with "??".
    /// Checking for the key first also keeps an expected gap from raising TextMissed. Only sheets
    /// registered as having number keys are seen, so the three item description sheets must be
    /// listed among them.
    /// </summary>
    private static string? FindNumberedText(string group, int? key) =>
        key is { } number && SystemManager.database?.LanguageContainsIntKey(group, number) == true
            ? GetLanText(group, number)
            : null;
}
