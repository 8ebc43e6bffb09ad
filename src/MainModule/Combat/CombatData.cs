namespace QK;

/// <summary>The state names of every release row, split once so that no text is cut up during a fight.</summary>
public partial class CombatData
{
    private const int MostExpectedTexts = 100;

    private readonly List<string> EmptySkillStateNameTags = [];
    private readonly Dictionary<string, List<string>> AllSkillStateNameTags = [];

    public void Init()
    {
        AllSkillStateNameTags.Clear();
        foreach (var row in LoadConfigManager.SkillReleaseContainer.list)
        {
            if (row.STATENAME.Length == 0)
                GameHelper.DebugLog($"SkillRelease cfg error {row.BASE_SKILL_ID}", EDebugType.Error);
            AllSkillStateNameTags.TryAdd(row.STATENAME, [.. row.STATENAME.Split(',')]);
        }

        if (AllSkillStateNameTags.Count > MostExpectedTexts)
            GameHelper.DebugLogInEditor($"AllSkillStateNameTags too large {AllSkillStateNameTags.Count}");
    }

    /// <summary>The list is shared, and must not be changed.</summary>
    public List<string> GetSkillStateNameTags(string stateName)
    {
        if (AllSkillStateNameTags.TryGetValue(stateName, out var tags))
            return tags;

        GameHelper.DebugLogInEditor("GetSkillStateNameTags failed " + stateName);
        return EmptySkillStateNameTags;
    }
}
