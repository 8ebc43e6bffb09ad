/// <summary>On an effect's root: its life time, its levels of detail and its pace.</summary>
public class EffectControl : Behaviour
{
    private const int FullDetail = 3;

    /// <summary>The life time in seconds.</summary>
    public float delayTime = 5;

    // The parts shown from each level of detail up.
    public List<SceneObject?> Level_1Objs = [];
    public List<SceneObject?> Level_2objs = [];
    public List<SceneObject?> Level_3objs = [];

    /// <summary>Shown only on the main player's own effects.</summary>
    public SceneObject? DistortingObj;
    public bool HasBullets;
    public List<BulletMove?> Bullets = [];

    // What a change of pace reaches. The packer fills them, so that nothing is searched for while playing.
    public List<Animator> AllAnimators = [];
    public List<ParticleEmitter> AllParticleSystems = [];
    public List<SimulateTimeScaleControllBase> AllTimeScaleControllerScript = [];

    /// <summary>1 to 3; it takes effect when the object is next enabled.</summary>
    public int ParticleLevel { get; set; } = FullDetail;

    /// <summary>Set on the copies that the permanent cache owns.</summary>
    public bool isCached { get; set; }

    /// <param name="speed">1 is the normal pace.</param>
    public void ChangePlaySpeed(float speed)
    {
        foreach (var animator in AllAnimators)
            animator.OrNull()?.Speed = speed;
        foreach (var emitter in AllParticleSystems)
            emitter.OrNull()?.PlaySpeed = speed;
        foreach (var script in AllTimeScaleControllerScript)
            script.OrNull()?.TimeSpeed = speed;
    }

    public void SetBulletTargetPos(IReadOnlyList<Vector3>? points)
    {
        foreach (var (bullet, point) in Bullets.Zip(points ?? []))
            bullet.OrNull()?.TargetPosition = point;
    }

    /// <summary>Refills the lists that a change of pace reaches, and tells whether any count changed.</summary>
    public bool CollectSpeedableObject()
    {
        var before = (AllAnimators.Count, AllParticleSystems.Count, AllTimeScaleControllerScript.Count);
        AllAnimators = Object.GetAllInChildren<Animator>(includeInactive: true);
        AllParticleSystems = Object.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        AllTimeScaleControllerScript = Object.GetAllInChildren<SimulateTimeScaleControllBase>();
        return before != (AllAnimators.Count, AllParticleSystems.Count, AllTimeScaleControllerScript.Count);
    }

    protected override void OnEnabled()
    {
        if (ParticleLevel is >= 1 and <= FullDetail)
            ShowLevel(ParticleLevel);
    }

    protected override void OnDisabled() => ShowLevel(FullDetail);

    private void ShowLevel(int level)
    {
        Level_1Objs.SetAllActive(true);
        Level_2objs.SetAllActive(level >= 2);
        Level_3objs.SetAllActive(level >= FullDetail);
    }
}
