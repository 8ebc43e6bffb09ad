/// <summary>The bosses that the copy maps present.</summary>
public sealed partial class Config_monster_showContainer
{
    /// <summary>One record for each boss of each row.</summary>
    public List<MonsterShowData> listData { get; } = [];

    public void SaveData(Config_monster_show row)
    {
        // A row without bosses adds no record, and its skill and icon texts are not looked at.
        if (row.BOSS_ID == "")
        {
            return;
        }

        var skillGroups = row.SKILL_ID.Split(';');
        // Groups belong to bosses by position: with "a,b;c" the first boss gets a and b, the
        // second gets c, and a third gets an empty list. An empty ICON still splits into one
        // group, so the first boss then gets a single empty string.
        var iconGroups = row.ICON.Split(';');
        foreach (var (index, bossId) in Lenient.ToInts(row.BOSS_ID).Index())
        {
            listData.Add(
                new MonsterShowData
                {
                    InstanceId = row.INSTANCE_ID,
                    BossId = bossId,
                    SkillId = index < skillGroups.Length ? [.. Lenient.ToInts(skillGroups[index])] : [],
                    SkillIcon = index < iconGroups.Length ? [.. iconGroups[index].Split(',')] : [],
                }
            );
        }
    }

    /// <summary>
    /// Records are appended, so rows repeating an INSTANCE_ID add up in listData, while dict holds
    /// only the last.
    /// </summary>
    protected override void Derive(Config_monster_show row) => SaveData(row);
}
