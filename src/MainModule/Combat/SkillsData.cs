/// <summary>The authored presentations of all skills, from the areas' database/skilldata.json.</summary>
public partial class SkillsData
{
    public List<Skill> skills = [];
    public List<Skill> MonsterSkills = [];
}

// TODO(Combat): its effects, sounds and timings.
/// <summary>How one skill looks and sounds.</summary>
public partial class Skill
{
    public int ID;
    public List<SkillEffect> data = [];
}

// TODO(Combat): the entry's other fields.
/// <summary>One effect of a skill.</summary>
public partial class SkillEffect
{
    public BindPointType hitPoint;

    public string particleName = "";
}
