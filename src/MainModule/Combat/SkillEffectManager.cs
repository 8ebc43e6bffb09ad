/// <summary>
/// Names the places on a model where effects attach and the ways a hit moves its victim, and offers
/// the calls by which skills and buffs ask for effects. The methods are static and share no state
/// here. Where a bind point or name is asked for, the answer is null, and where an effect id is
/// returned it is 0, so callers have to accept both.
/// </summary>
public enum BindPointType
{
    /// <summary>
    /// Values count from 0 in this order, up to 13 for Dummy001, so a SkillEffect whose hitPoint
    /// was never set means HitPoint. A name inserted in the middle would renumber those after it.
    /// </summary>
    HitPoint,
    RightHand,
    Chest,
    Head,
    Root,
    LeftHand,
    LeftFoot,
    RightFoot,
    Weapon,
    Chestnohide,
    Rootnohide,
    LeftShoulder,
    RightShoulder,
    Dummy001,
}

public enum eHitActionType
{
    /// <summary>
    /// Being 0, this is what an UnderAttackStateParams holds until its HitType is set.
    /// </summary>
    None,
    Local,
    HitAir,
}

/// <summary>Turns skills' and buffs' presentations into effects.</summary>
public static partial class SkillEffectManager
{
    // TODO(Combat): the name of each bind point.
    public static string? GetBindNameByType(BindPointType type) => null;

    // TODO(Combat): spawn a model's own weapon effects.
    public static void PlaySkillToSelf(
        int id,
        SceneObject parent,
        PartBindTransform? bindTransform,
        Action<int>? spawned,
        Action<int, SceneObject>? loaded
    ) { }

    // TODO(Combat): spawn a buff's state effects.
    public static void AddStateParticles(int buffId, GeneralControllerEntity fighter, List<int> ids, bool needValid) { }

    // TODO(Combat): spawn the effect "shadow".
    public static int CreateShadow(SceneObject? parent, float radius, Action<int, SceneObject>? loaded) => 0;

    // TODO(Combat): play skill effects and remove state effects.
    public static void PlaySkillEffect(
        GeneralControllerEntity? src,
        int resourceId,
        GeneralControllerEntity? target,
        Vector3 targetPos,
        List<string>? targets,
        List<Vector3>? targetsPos,
        int skillid
    ) { }

    /// <summary>
    /// The result is null for every type, with or without a body.
    /// </summary>
    public static SceneObject? GetEffectBindPoint(PartBindTransform? bodybind, BindPointType type) => null;

    public static void RemoveStateParticles(List<int> ids) { }

    // TODO(Combat): show them.
    public static int AddDeathParticles(int buffId, GeneralControllerEntity entity) => 0;

    public static void StartMonsterSkillSectorWarning(
        GeneralControllerEntity caster,
        Config_skill_warning row,
        Vector3 targetPos,
        Vector3 form,
        float r,
        float angle
    ) { }

    public static void StartMonsterSkillRectangleWarning(
        GeneralControllerEntity caster,
        Config_skill_warning row,
        Vector3 targetPos,
        Vector2 wh,
        Vector3 offset,
        Vector3 form
    ) { }

    public static void StartMonsterSkillCircleWarning(
        GeneralControllerEntity caster,
        Config_skill_warning row,
        Vector3 targetPos,
        float r
    ) { }
}
