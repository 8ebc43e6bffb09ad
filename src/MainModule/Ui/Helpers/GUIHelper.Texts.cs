/*
 * Ties groups of texts to their language sheets, so that callers pass only a key. Every look-up
 * ends in GameHelper, some through the general GetLanText here, and the task descriptions first
 * build their key from a task id.
 */
namespace QK;

// Language texts of the sheets that many pads read.
public static partial class GUIHelper
{
    public static string GetLanText(string group, string key) => GameHelper.GetLanText(group, key);

    public static bool ContainsLanText(string group, string key) => GameHelper.ContainsLanText(group, key);

    /// <summary>
    /// The key is the tab page's own name, such as "TabPad_Bag"; the frame uses it to label its tab
    /// buttons.
    /// </summary>
    public static string GetMainTabText(string tabName) => GameHelper.GetLanText("MainTab", tabName);

    public static string GetSocialText(string key) => GameHelper.GetLanText("social", key);

    public static string GetElfText(string key) => GameHelper.GetLanText("elf", key);

    public static string GetReputationText(string key) => GameHelper.GetLanText("ReputationPad", key);

    public static string GetMenuAuthorityText(string key) => GameHelper.GetLanText("MenuAuthority", key);

    public static string GetMainGuiText(string key) => GameHelper.GetLanText("maingui", key);

    public static string GetCommonLanText(string key) => GameHelper.GetLanText("common", key);

    public static string GetSettingLanText(string key) => GameHelper.GetLanText("setting", key);

    public static string GetTeamLanText(string key) => GetLanText("teaminfo", key);

    public static string GetLanText_MissionData(string key) => GetLanText("missiondata", key);

    public static string GetLanText_MissionName(string key) => GetLanText("MissionName", key);

    public static string GetLanText_TaskTitleCommon(string key) => GetLanText("tasktitleCommon", key);

    /// <summary>
    /// Sheets "task", "maintask" and "dailytask" are separate, so a key has to be looked up in the
    /// sheet that holds it.
    /// </summary>
    public static string GetLanText_Task(string key) => GetLanText("task", key);

    public static string GetLanText_Maintask(string key) => GetLanText("maintask", key);

    public static string GetLanText_Dailytask(string key) => GetLanText("dailytask", key);

    /// <summary>
    /// Task 12 reads the key "maintaskdes_12" in the sheet "maintask".
    /// </summary>
    public static string GetLanText_MaintaskDesc(int taskId) => GetLanText_Maintask($"maintaskdes_{taskId}");

    /// <summary>
    /// The daily prefix is shorter: task 12 reads "des_12" in "dailytask".
    /// </summary>
    public static string GetLanText_DailytaskDesc(int taskId) => GetLanText_Dailytask($"des_{taskId}");

    /// <summary>
    /// Sheet and key must match those of GetLanText_MaintaskDesc, or the check answers for another
    /// text; the daily pair follows the same rule.
    /// </summary>
    public static bool ContainsLanText_MaintaskDesc(int taskId) => ContainsLanText("maintask", $"maintaskdes_{taskId}");

    public static bool ContainsLanText_DailytaskDesc(int taskId) => ContainsLanText("dailytask", $"des_{taskId}");
}
