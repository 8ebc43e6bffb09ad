namespace QKHF;

/// <summary>The rules behind the main screen.</summary>
public static partial class MainSystem
{
    // TODO(MainScreen): keep the list of the hero's buffs.
    public static bool RefreshMainBuffSkill(SkillBuffMsg msg) => false;

    public static void RemoveMainBuff(string targetID, int buffId) { }
}
