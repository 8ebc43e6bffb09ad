/// <summary>Turns the presentations of skills and buffs into effects, sounds and motion. This file has the casts.</summary>
public static partial class SkillEffectManager
{
    /// <summary>
    /// These values are compared with a fighter's Sex. Any other value matches neither, and gets
    /// the shared sound and presentation.
    /// </summary>
    private const int Man = 0;
    private const int Woman = 1;

    /// <summary>
    /// Counts as 1 while there are no settings, so that PrefersLightEffects does not take their
    /// absence for low quality.
    /// </summary>
    private static int Quality => Game.SystemSetting?.QualityLevel ?? 1;

    /// <param name="resourceId">The id of the presentation.</param>
    public static void PlaySkillEffect(
        GeneralControllerEntity? src,
        int resourceId,
        GeneralControllerEntity? target,
        Vector3 targetPos,
        List<string>? targets,
        List<Vector3>? targetsPos,
        int skillid
    )
    {
        // A null target is accepted, since a skill can be cast at nobody, but a target that is
        // still initialising cancels the whole presentation.
        if (
            src is not { IsCompInitialed_get: true }
            || target is { IsCompInitialed_get: false }
            || SystemManager.database is not { } database
        )
            return;
        // The same id can be looked up in either list, so the caster's kind must decide which one
        // is asked.
        if (
            (IsCharacter(src) ? database.GetPlayerSkillEff(resourceId) : database.GetMonsterSkillEff(resourceId))
            is not { } skill
        )
            return;

        if (HasRoomToStep(src, target))
            PlaySkillDisplacement(src, skill);

        // The main character's own casts and those of Boss and Cream monsters get the full screen
        // effect. A remote character with SkillModel set takes the other method, and all other
        // casters leave the screen alone.
        if (IsMainCharacter(src) || src.MonsterType is eMonsterType.Boss or eMonsterType.Cream)
            PlaySkillScreenEffect(skill, skillid);
        else if (src is { ObType: eObjectType.RemoteCharacter, SkillModel: true })
            playSkillShowScreenEffect(skill, skillid);

        // A target that is no longer valid becomes null here. Entries that start at the target
        // then find no point and are skipped, and the others carry an empty TargetID.
        var cast = new Cast(src, target is { IsValid: true } ? target : null, targetPos, targets, targetsPos, skillid);
        foreach (var entry in skill.data)
        {
            if (!entry.IsHit)
                PlayCastEntry(entry, cast);
        }
    }

    /// <summary>
    /// Sends one message per step and does not check the distance to a target; PlaySkillEffect does
    /// that through HasRoomToStep before calling.
    /// </summary>
    public static void PlaySkillDisplacement(GeneralControllerEntity caster, Skill skill)
    {
        foreach (var step in skill.SkillDisplacement)
        {
            if (step.Distance > 0)
                caster.SendMsg(
                    LocomotorComponentMsg.SkillDisplacementEffect,
                    step.Distance,
                    step.Times,
                    step.DelayTimes
                );
        }
    }

    /// <summary>Players and partners take their presentations from one list, and everybody else from another.</summary>
    public static bool IsCharacter(GeneralControllerEntity fighter) =>
        fighter.ObType is eObjectType.MajorCharacter or eObjectType.RemoteCharacter or eObjectType.Partner;

    /// <summary>The presentation of a release by this caster.</summary>
    public static int GetSkillEffectId(GeneralControllerEntity caster, Config_skill_release row) =>
        caster.Carrer != 0 ? GetRealSkillEffectId(caster.Sex, row) : row.ATTACK_EFFECT;

    /// <summary>
    /// A 0 in the woman's column means she has no presentation of her own: with ATTACK_EFFECT 12
    /// and ATTACK_EFFECT_WOMAN 0, both sexes get 12.
    /// </summary>
    public static int GetRealSkillEffectId(int sex, Config_skill_release row) =>
        sex == Woman && row.ATTACK_EFFECT_WOMAN != 0 ? row.ATTACK_EFFECT_WOMAN : row.ATTACK_EFFECT;

    /// <summary>
    /// The name for the sex counts only if audioDifferBySex is set and that name is filled in.
    /// Otherwise audioName is returned, which may be empty; PlayCastEntry then plays nothing.
    /// </summary>
    public static string GetEffAudioName(int sex, SkillEffect entry) =>
        (entry.audioDifferBySex, sex) switch
        {
            (true, Woman) when entry.womanaudioName.Length > 0 => entry.womanaudioName,
            (true, Man) when entry.manaudioName.Length > 0 => entry.manaudioName,
            _ => entry.audioName,
        };

    /// <summary>
    /// When caster and target both have SkillModel set, the target's own position is used as it is,
    /// without the raycast to the ground.
    /// </summary>
    public static Vector3 GetShowPos(
        GeneralControllerEntity caster,
        GeneralControllerEntity? target,
        Vector3 position
    ) => caster.SkillModel && target is { SkillModel: true } ? target.Position : Util.RaycastGroundPos(position);

    /// <summary>The entry's bind point on each of these fighters that has it.</summary>
    public static List<SceneObject> GetSkillEffectEntitiesById(SkillEffect entry, List<string>? ids) =>
        [
            .. (ids ?? [])
                .Select(id => PointOn(Game.Scene.PlayerManager?.GetRecipient(id), entry.targetCharacterPoint))
                .OfType<SceneObject>(),
        ];

    /// <summary>
    /// HitPoint shares a bind point with Chest, and Weapon with RightHand. A type without a case
    /// gives null, which the lookups treat as no point, so a new BindPointType needs a case here.
    /// </summary>
    public static string? GetBindNameByType(BindPointType type) =>
        type switch
        {
            BindPointType.HitPoint or BindPointType.Chest => "effect_chest",
            BindPointType.RightHand or BindPointType.Weapon => "effect_righthand",
            BindPointType.Head => "effect_head",
            BindPointType.Root => "effect_root",
            BindPointType.LeftHand => "effect_lefthand",
            BindPointType.LeftFoot => "effect_leftfoot",
            BindPointType.RightFoot => "effect_rightfoot",
            BindPointType.Chestnohide => "effect_chestnohide",
            BindPointType.Rootnohide => "effect_rootnohide",
            BindPointType.LeftShoulder => "effect_leftshoulder",
            BindPointType.RightShoulder => "effect_rightshoulder",
            BindPointType.Dummy001 => "Dummy001",
            _ => null,
        };

    public static SceneObject? GetEffectBindPoint(PartBindTransform? bodybind, BindPointType type) =>
        GetBindNameByType(type) is { } name ? bodybind?.GetBindParent(name) : null;

    /// <summary>
    /// A descendant of that name: a child of the name before anything deeper, else the first found in each child's
    /// tree in turn.
    /// </summary>
    public static SceneObject? GetChild(SceneObject? parent, string name)
    {
        if (parent is null)
            return null;

        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name)
                return children[i];
        }

        // Each call repeats both passes on its own subtree, so a match deep under the first child
        // wins over a shallow one under the second.
        for (var i = 0; i < children.Count; i++)
        {
            if (GetChild(children[i], name) is { } deeper)
                return deeper;
        }

        return null;
    }

    private static bool IsMainCharacter(GeneralControllerEntity? fighter) =>
        fighter?.ObType == eObjectType.MajorCharacter;

    private static SceneObject? PointOn(GeneralControllerEntity? fighter, BindPointType type) =>
        PointOn(fighter, GetBindNameByType(type));

    /// <summary>
    /// Null covers every failure: no fighter, one not initialised, no name, or no such point.
    /// Callers need only the one check.
    /// </summary>
    private static SceneObject? PointOn(GeneralControllerEntity? fighter, string? bindName) =>
        fighter is { IsCompInitialed_get: true } && !string.IsNullOrEmpty(bindName)
            ? fighter.GetPartBindTransform?.GetBindParent(bindName)
            : null;

    /// <summary>
    /// Measures from the caster to the edge of the target's body. At distance 5 with a BodyRadius
    /// of 1 the gap is 4, enough for a GetSkillMoveDistance of 3; at 3.5 the gap is 2.5 and no step
    /// is taken. A negative setting counts as 0, so a caster inside the body radius stays put.
    /// </summary>
    private static bool HasRoomToStep(GeneralControllerEntity caster, GeneralControllerEntity? target) =>
        caster is { ObType: eObjectType.MajorCharacter or eObjectType.RemoteCharacter, MoveForbid: false }
        && target is not null
        && Util.Get2DDistance(caster.Position, target.Position) - target.BodyRadius
            >= Math.Max(0, Game.GameConst.GetSkillMoveDistance);

    private static void PlayCastEntry(SkillEffect entry, Cast cast)
    {
        // The range test relies on the declared order of MoveType: a value added between Bullet
        // and BulletUsePos would start at the caster too.
        var startsAtCaster =
            entry.targetType == TargetType.Self || entry.moveType is >= MoveType.Bullet and <= MoveType.BulletUsePos;
        // Without a bind point the entry is dropped entirely, its sound included.
        if (
            (
                startsAtCaster
                    ? PointOn(cast.Caster, entry.srcCharacterPoint)
                    : PointOn(cast.Target, entry.targetCharacterPoint)
            )
            is not { } point
        )
            return;

        // An entry may be only a sound, so an empty particle name skips the spawn and goes on.
        if (entry.particleName.Length > 0)
            Game.Entity.SpawnEffect(CastRequest(entry, cast, point));

        var sound = GetEffAudioName(cast.Caster.Sex, entry).Trim();
        // Fights between other players stay silent: the main character must be casting or
        // targeted, unless the caster is a monster.
        var isHeard =
            IsMainCharacter(cast.Caster) || IsMainCharacter(cast.Target) || cast.Caster.ObType == eObjectType.Monster;
        // The name is tested before the audio manager is asked, and a sound it reports as already
        // playing is not started a second time.
        if (
            isHeard
            && sound.Length > 0
            && Game.AudioManager is { } audio
            && !audio.IsHasAudioPlay(sound, restart: false)
        )
            audio.PlayAndCacheSoundWithName(sound, null, entry.audioStartTime);
    }

    private static SkillEffectData CastRequest(SkillEffect entry, Cast cast, SceneObject point)
    {
        var request = RequestOf(entry, cast.Caster, point, "skill");
        // Swaps the name after RequestOf has lowered its case, so GetEffectLowName receives the
        // lower-case form.
        if (PrefersLightEffects(cast.Caster))
            request.EffectName = GameHelper.GetEffectLowName(request.EffectName);

        (request.DelayStartTime, request.SkillID, request.TargetID) = (
            entry.startTime,
            cast.SkillId,
            cast.Target?.FighterID ?? ""
        );
        (request.ShowPosition, request.ShowRotation) = (
            GetShowPos(cast.Caster, cast.Target, cast.Point),
            point.Rotation
        );
        // Null and empty lists both leave TargetsPosition unset. ConvertAll builds a new list, so
        // the caller's points are not altered.
        if (cast.Points is [_, ..] points)
            request.TargetsPosition = points.ConvertAll(Util.RaycastGroundPos);

        // BulletFollowSelf aims at the caster's own targetCharacterPoint, and other moving effects
        // at the target's. The result is null when the cast has no target.
        if (entry.moveType != MoveType.Default)
            request.TargetGameObject = PointOn(
                entry.moveType == MoveType.BulletFollowSelf ? cast.Caster : cast.Target,
                entry.targetCharacterPoint
            );
        // Fighters that are not found or lack the point are left out, so this list can be shorter
        // than TargetIds and the two must not be matched by index.
        if (entry.moveType == MoveType.BulletWithTargets)
            request.TargetsGanmeobject = GetSkillEffectEntitiesById(entry, cast.TargetIds);
        if (entry.moveType == MoveType.BulletUsePos)
            request.EffectShowPosType = eEntityModelShowType.UsePosition;
        return request;
    }

    /// <summary>
    /// Remote characters get the light version at any quality. ShowLowLevelParticleEffect matters
    /// only for the main character, so a monster at quality 1 keeps the full effect.
    /// </summary>
    private static bool PrefersLightEffects(GeneralControllerEntity caster) =>
        caster.ObType == eObjectType.RemoteCharacter
        || Quality < 1
        || (IsMainCharacter(caster) && Game.SystemSetting is { ShowLowLevelParticleEffect: true });

    /// <summary>
    /// Sets what follows from the entry and its owner alone; CastRequest adds whatever depends on
    /// the cast.
    /// </summary>
    private static SkillEffectData RequestOf(
        SkillEffect entry,
        GeneralControllerEntity owner,
        SceneObject point,
        string source
    ) =>
        new()
        {
            Src_Entity = owner,
            EffectName = entry.particleName.ToLowerInvariant(),
            EffectMoveType = entry.moveType,
            EffectTargetType = entry.targetType,
            OffSet = entry.offset,
            IsWorld = entry.isWorld,
            Parent = point,
            EffectType = eParticleEffectType.Skill,
            ParticleEndType = eParticleEffectEndType.ExistTime,
            Source = source,
        };

    /// <summary>
    /// Carries one cast's arguments to its entries. Target is either null or was valid when the
    /// cast was made.
    /// </summary>
    private readonly record struct Cast(
        GeneralControllerEntity Caster,
        GeneralControllerEntity? Target,
        Vector3 Point,
        List<string>? TargetIds,
        List<Vector3>? Points,
        int SkillId
    );
}
