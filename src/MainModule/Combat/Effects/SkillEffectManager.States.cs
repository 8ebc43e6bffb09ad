// The effects of buffs, of models and of cut-scenes.
public static partial class SkillEffectManager
{
    /// <summary>
    /// Only a buff row whose BUFFEFFECTTYPE equals this makes ShowBodyShader act. EFFECTPARTICLE1
    /// then holds the name of a look instead of an effect and bind point pair.
    /// </summary>
    private const int BodyShaderShow = 4;

    /// <summary>Shows a buff's effects, and appends their ids to the list.</summary>
    public static void AddStateParticles(int buffId, GeneralControllerEntity? fighter, List<int>? ids, bool needValid)
    {
        // A null list stops the spawn as well, because these effects last until they are destroyed
        // by id and the ids would be lost. With needValid false, an initialised fighter is enough.
        if (fighter is not { IsCompInitialed_get: true } || (needValid && !fighter.IsValid) || ids is null)
            return;

        // A pair whose bind point is missing still appends a 0, so the list can hold zeros, and
        // RemoveStateParticles passes those on too.
        foreach (var (effect, bindName) in ParticlesOf(buffId))
            ids.Add(AddStateEffectByEffectName(effect, bindName, fighter, buffId));
    }

    /// <summary>The effect lives until it is destroyed. 0 when nothing was spawned.</summary>
    public static int AddStateEffectByEffectName(
        string effectName,
        string bindName,
        GeneralControllerEntity? fighter,
        int buffId
    ) =>
        effectName.Length == 0 || PointOn(fighter, bindName) is not { } point
            ? 0
            : Game.Entity.SpawnEffect(
                new StateEffectData
                {
                    StateId = buffId,
                    ParentName = bindName,
                    EffectName = effectName,
                    Src_Entity = fighter,
                    Parent = point,
                    EffectType = eParticleEffectType.State,
                    ParticleEndType = eParticleEffectEndType.ManuaEnd,
                    Source = "state",
                }
            );

    /// <summary>The list is left for the caller to empty.</summary>
    public static void RemoveStateParticles(List<int>? ids) =>
        ids?.ForEach(static id => Game.Entity?.DestroyEffect(id));

    /// <summary>
    /// Takes only the first well-formed pair. If EFFECTPARTICLE1 does not split into two parts, the
    /// pair of EFFECTPARTICLE2 moves up and is used. The caller must keep the id, since nothing
    /// here ends the effect.
    /// </summary>
    public static int AddDeathParticles(int buffId, GeneralControllerEntity? fighter) =>
        ParticlesOf(buffId) is [var (effect, bindName), ..]
            ? AddStateEffectByEffectName(effect, bindName, fighter, buffId)
            : 0;

    /// <summary>Shows as many parts of a stacking buff's effect as it has stacks.</summary>
    public static void RefreshStateParticle(int buffId, GeneralControllerEntity? fighter, int stacks)
    {
        // Unlike the spawning methods this asks for IsValid first; PointOn then checks that the
        // fighter is initialised.
        if (fighter is not { IsValid: true })
            return;

        // The effect name is ignored: whatever AutoPlayParticleSuperposed is found under the bind
        // point gets the stack count. If the effect is not there yet, the call does nothing, so it
        // has to be shown first.
        foreach (var (_, bindName) in ParticlesOf(buffId))
            PointOn(fighter, bindName)?.GetInChildren<AutoPlayParticleSuperposed>()?.PlayParticleSuperposed(stacks);
    }

    public static void AddShdaerParticlese(int buffId, GeneralControllerEntity? fighter) =>
        ShowBodyShader(buffId, fighter, true);

    /// <summary>
    /// The look to switch off is read again from the buff's row, so pass the same buffId that
    /// switched it on.
    /// </summary>
    public static void RemoveShdaerParticlese(int buffId, GeneralControllerEntity? fighter) =>
        ShowBodyShader(buffId, fighter, false);

    /// <summary>Spawns a model's own effects, such as its weapon's glow.</summary>
    public static void PlaySkillToSelf(
        int id,
        SceneObject parent,
        PartBindTransform? bindTransform,
        Action<int>? spawned,
        Action<int, SceneObject>? loaded
    )
    {
        // A missing database or row gives an empty list, and neither callback is called.
        var entries = SystemManager.database?.GetPlayerSkillEff(id)?.data ?? [];
        // The first entry without a particle name ends the whole list: for "a", "", "b" only "a"
        // is spawned.
        foreach (var entry in entries.TakeWhile(entry => entry.particleName.Length > 0))
        {
            // A missing bind point skips just this entry, and the later ones are still tried.
            if (GetEffectBindPoint(bindTransform, entry.hitPoint) is not { } point)
                continue;

            var effectId = Game.Entity.SpawnEffect(
                new EffectDate
                {
                    EffectName = entry.particleName.ToLowerInvariant(),
                    Parent = point,
                    EffectType = eParticleEffectType.Other,
                    EffectShowPosType = eEntityModelShowType.None,
                    LoadSuccessCallBack = loaded,
                }
            );
            // Called once per spawned entry, after SpawnEffect has returned its id; loaded travels
            // inside the request instead.
            spawned?.Invoke(effectId);
        }
    }

    public static void PlayGroundEffect(
        string effectName,
        string bindName,
        GeneralControllerEntity? fighter,
        bool isWorld
    )
    {
        // The id is dropped, so the caller has no handle with which to end this effect.
        if (PointOn(fighter, bindName) is { } point)
            Game.Entity.SpawnEffect(
                new EffectDate
                {
                    EffectName = effectName,
                    Src_Entity = fighter,
                    IsWorld = isWorld,
                    Parent = point,
                    EffectType = eParticleEffectType.ControllerGround,
                }
            );
    }

    /// <summary>
    /// The effect has no parent. UsePosition makes it stand at the ground point that the raycast
    /// finds for the position, turned by the Euler angles.
    /// </summary>
    public static int PlayParticleUseNameByPostion(
        string effectName,
        Vector3 position,
        Vector3 angles,
        eParticleEffectEndType endType
    ) =>
        Game.Entity.SpawnEffect(
            new EffectDate
            {
                EffectName = effectName,
                ShowPosition = Util.RaycastGroundPos(position),
                ShowRotation = Rotations.FromEuler(angles),
                EffectType = eParticleEffectType.Scene,
                EffectShowPosType = eEntityModelShowType.UsePosition,
                ParticleEndType = endType,
            }
        );

    /// <summary>
    /// The radius stretches width and depth only: 2 gives a scale of (2, 1, 2). Returns 0 without a
    /// parent.
    /// </summary>
    public static int CreateShadow(SceneObject? parent, float radius, Action<int, SceneObject>? loaded) =>
        parent is null
            ? 0
            : Game.Entity.SpawnEffect(
                new EffectDate
                {
                    EffectName = "shadow",
                    Parent = parent,
                    EffectType = eParticleEffectType.Model,
                    LocalScale = new Vector3(radius, 1, radius),
                    LoadSuccessCallBack = loaded,
                }
            );

    /// <summary>
    /// Splits each of the two columns at the comma and keeps it only if that gives exactly two
    /// parts. "fx,effect_root" becomes a pair, while "", "burning" and "a,b,c" are dropped. No
    /// container or no row gives an empty list, so callers can loop without a check.
    /// </summary>
    private static List<(string Effect, string BindName)> ParticlesOf(int buffId) =>
        LoadConfigManager.BuffShowContainer?.GetBuffShow(buffId) is { } show
            ?
            [
                .. new[] { show.EFFECTPARTICLE1, show.EFFECTPARTICLE2 }
                    .Select(text => text.Split(','))
                    .Where(parts => parts.Length == 2)
                    .Select(parts => (parts[0], parts[1])),
            ]
            : [];

    private static void ShowBodyShader(int buffId, GeneralControllerEntity? fighter, bool show)
    {
        // The type check keeps rows with ordinary particle pairs away from the switch below, whose
        // default would turn them into the frozen look.
        if (
            fighter is not { IsValid: true, IsCompInitialed_get: true }
            || LoadConfigManager.BuffShowContainer?.GetBuffShow(buffId) is not { BUFFEFFECTTYPE: BodyShaderShow } row
        )
            return;

        // The names must match exactly, in lower case. Any other text, including an empty one,
        // selects the frozen look.
        var look = row.EFFECTPARTICLE1 switch
        {
            "petrified" => ModelEffectComponentMsg.ShowPetrified,
            "burning" => ModelEffectComponentMsg.ShowBurning,
            "poisoning" => ModelEffectComponentMsg.ShowPoisioning,
            "goldenbody" => ModelEffectComponentMsg.ShowGoldenBody,
            _ => ModelEffectComponentMsg.ShowFrozen,
        };
        fighter.SendMsg(look, show);
    }
}
