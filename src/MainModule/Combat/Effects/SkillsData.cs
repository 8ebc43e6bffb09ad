/// <summary>A point of a model that effects hang on.</summary>
public enum BindPointType
{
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

/// <summary>The authored presentations of all skills, from the areas' database/skilldata.json.</summary>
public class SkillsData
{
    public List<Skill> skills = [];
    public List<Skill> MonsterSkills = [];

    public static SkillsData? Instance => SystemManager.database?.skilldata;

    public void CheckparticleName()
    {
        foreach (var effect in skills.Concat(MonsterSkills).SelectMany(skill => skill.data))
            effect.particleName = effect.particleName.ToLowerInvariant();
    }
}

/// <summary>How one skill looks and sounds. Its delays are milliseconds of real time.</summary>
public class Skill
{
    public string Name = "";
    public int ID;

    // The animations named with the presentation; the release's own state decides what the body plays.
    public int AnimationID;
    public int MountAnimationID;
    public int CameraShakeId;
    public int CameraCurveID;
    public int TimeScaleCurveID;
    public bool UseLensDistortion;
    public float LensDistortionDelay;

    /// <summary>When the screen shows an impact.</summary>
    public List<int> ChongPingEffTime = [];
    public List<SkillEffect> data = [];
    public List<SkillDisplacement> SkillDisplacement = [];
}

/// <summary>One effect of a skill, one sound, or both.</summary>
public class SkillEffect
{
    public string name = "";
    public BindPointType srcCharacterPoint;
    public BindPointType targetCharacterPoint;

    /// <summary>The point of a model's own effects, such as a weapon's glow.</summary>
    public BindPointType hitPoint;

    /// <summary>Seconds of game time before a cast effect shows.</summary>
    public float startTime;
    public MoveType moveType;
    public TargetType targetType;
    public string particleName = "";

    /// <summary>From the bind point, along the caster's axes.</summary>
    public Vector3 offset;

    /// <summary>It stays where it appeared.</summary>
    public bool isWorld;
    public bool audioDifferBySex;
    public float audioStartTime;
    public string audioName = "";
    public string manaudioName = "";
    public string womanaudioName = "";

    /// <summary>It is played on whoever is struck, and not at the cast.</summary>
    public bool IsHit => name is "hit" or "hit_01" or "hit_02" or "hit_eff";
}

/// <summary>A step forward during a skill. Its times are milliseconds.</summary>
public class SkillDisplacement
{
    public int Times;
    public float Distance;
    public int DelayTimes;
}
