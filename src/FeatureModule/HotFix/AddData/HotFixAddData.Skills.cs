namespace QKHF;

// The attribute levels of skills, and the highest skill level.
public sealed partial class HotFixAddData
{
    /// <summary>Set when the player has come to the skill upgrade tab by a link.</summary>
    public bool SkillLinkShow { get; set; }

    /// <summary>The attribute level of each base skill.</summary>
    public Dictionary<int, int> FakerSkillPro { get; } = [];

    /// <summary>Pairs of a player level and the highest skill level from there on.</summary>
    public List<List<int>> MiniType1SkillMax { get; set; } = [];

    /// <summary>Takes "skill,level;…". Skills that it does not name keep their level.</summary>
    public void SetFakerSkillPro(string strValue)
    {
        foreach (var (baseId, level) in Pairs(strValue))
            FakerSkillPro[baseId] = level;
    }

    public int GetFakerSkillProLevel(int baseId) => FakerSkillPro.GetValueOrDefault(baseId, -1);

    /// <summary>The attributes of every level of the skill, whatever level is given.</summary>
    public Dictionary<int, Dictionary<int, float>> GetFakerSkillProAtt(int baseId, int level)
    {
        Dictionary<int, Dictionary<int, float>> byLevel = [];
        foreach (var row in SkillProRows(baseId))
            byLevel[row.LEVEL] = AttrHelper.GetAttByList2D(row.PRO);
        return byLevel;
    }

    public int GetFakerSkillProCombat(int baseId, int level) =>
        SkillProRows(baseId).Where(row => row.LEVEL <= level).Sum(row => CombatOf(row.PRO));

    public int GetFakerSkillProOneCombat(int baseId, int level) =>
        SkillProRows(baseId).Where(row => row.LEVEL == level).Sum(row => CombatOf(row.PRO));

    /// <summary>The highest skill level now, or else the player level at which it next rises.</summary>
    public int GetMaxSkillLvl(bool nextMaxLv)
    {
        var level = Game.CharacterInfo.level_;
        return nextMaxLv
            ? (MiniType1SkillMax.Find(pair => pair[0] > level) ?? MiniType1SkillMax.LastOrDefault())?[0] ?? 0
            : MiniType1SkillMax.FindLast(pair => pair[0] <= level)?[1] ?? 0;
    }

    private static IEnumerable<Config_skill_pro> SkillProRows(int baseId) =>
        LoadConfigManagerHF.FakerSkillProContainer?.dict.GetValueOrDefault(baseId) ?? [];

    private static int CombatOf(string attributes) => AttrHelper.GetCombat(AttrHelper.GetAtt(attributes));

    private static int CombatOf(List<List<int>> attributes) =>
        AttrHelper.GetCombat(AttrHelper.GetAttByList2D(attributes));
}
