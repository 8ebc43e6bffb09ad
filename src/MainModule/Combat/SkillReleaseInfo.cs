/// <summary>One release of a skill.</summary>
public partial class SkillReleaseInfo
{
    // TODO(Combat): the rest of the record, and its pool.
    public string TargetID { get; set; } = "";
    public List<string>? EffectTargets { get; set; }
    public bool IsMoveSkill { get; set; }
    public Vector2 TargetSkillMovePos { get; set; }
    public Vector2 SkillTargetPos { get; set; }
    public List<Vector3>? EffectTargetsPostion { get; set; }

    public static void Release(SkillReleaseInfo rInstance) { }
}
