/// <summary>A boss as its copy map presents it.</summary>
public sealed class MonsterShowData
{
    public int InstanceId;
    public int BossId;
    public List<int> SkillId = [];
    public List<string> SkillIcon = [];
}
