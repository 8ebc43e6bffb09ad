/// <summary>The requests about skills.</summary>
public static partial class CServicesSkill
{
    // TODO(Combat): send these.
    public static void SendGetSkillData() { }

    public static void SendGetSkillPosData() { }
}
