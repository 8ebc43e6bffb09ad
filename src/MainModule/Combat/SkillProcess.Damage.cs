public partial class SkillProcess
{
    // TODO(Combat): find the targets round the point and send the request.
    public static void CalculateDamageResult(
        GeneralControllerEntity caster,
        string? targetId,
        int skillId,
        Config_skill_release? row,
        Vector3 point
    ) { }

    // TODO(Combat): find the targets in the box and send the request.
    public static void BoxCalculateDamageResult(
        GeneralControllerEntity caster,
        int skillId,
        Config_skill_release? row,
        Vector3 point,
        SceneObject? box,
        float sizeX,
        float sizeY
    ) { }

    // TODO(Combat): whether it is a ground formation.
    public static bool CheckDuZhenBaseSkillID(int baseSkillId) => false;

    // TODO(Combat): the test of enemy, friend and self.
    public static bool CheckTargetAllianceMatch(
        GeneralControllerEntity caster,
        GeneralControllerEntity candidate,
        int alliance
    ) => false;
}
