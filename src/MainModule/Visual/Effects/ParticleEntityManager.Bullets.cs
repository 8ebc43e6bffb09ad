/*
 * Prepares a skill effect for hitting things after it is placed and before it is shown. Arm,
 * called from Place, writes targets, layer mask and hit filter into the effect's EffectSettings,
 * and Hook adds a collision listener that stays until DestroyHandler runs. The listeners act at
 * the moment of collision, so they test their source again and look up the skill's release row
 * then. When Arm gives false, Place fails and Arrive destroys the effect.
 */
using System.Diagnostics.CodeAnalysis;

// Aims bullets and zones, and turns their collisions into damage.
public partial class ParticleEntityManager
{
    private const string TargetChild = "Target";
    private const int BoxDamageType = 8;

    /// <summary>False when the effect lacks what a bullet or a zone needs.</summary>
    private static bool Arm(SkillEffectData data, SceneObject effect)
    {
        // Points are paired with bullets by index: with three bullets and two points, the third
        // bullet keeps its old target position.
        if (data.EffectController is { HasBullets: true } control)
            control.SetBulletTargetPos(data.TargetsPosition);

        if (data.EffectMoveType != MoveType.Default)
        {
            if (SettingsOf(effect, data) is not { } settings || !BulletTypeHandler(data, settings))
                return false;
            CollisionHandler(data, settings);
        }

        return !IsZoneSkill(data.SkillID) || ArmZone(data, effect);
    }

    private static EffectSettings? SettingsOf(SceneObject effect, EffectDate data)
    {
        var settings = effect.Get<EffectSettings>();
        if (settings is null)
            LoggerHelper.Error("特效制作错误 no is EffectSettings Script, EffectName ==  " + data.EffectName);
        return settings;
    }

    private static bool BulletTypeHandler(SkillEffectData data, EffectSettings settings)
    {
        settings.TargetPos = data.TargetPosition;
        // Required even for DefaultCollider, which takes no target; for the other move types Aim
        // may fall back on this child.
        if (settings.Object.Find(TargetChild) is not { } ownTarget)
        {
            LoggerHelper.Error("特效制作问题  no is Target, EffectName ==  " + data.EffectName);
            return false;
        }

        Aim(data, settings, ownTarget);
        settings.bHitThrough = data.EffectMoveType switch
        {
            MoveType.Bullet or MoveType.BulletWithTargets or MoveType.BulletUsePos => false,
            MoveType.BulletNoCollider or MoveType.BulletAttackTarget => true,
            _ => settings.bHitThrough,
        };

        // A Self effect moving as Bullet gets the ground mask and no filter; moving as
        // BulletAttackTarget it gets every layer and the filter.
        var hitsActors = data.EffectTargetType != TargetType.Self || data.EffectMoveType == MoveType.BulletAttackTarget;
        settings.LayerMask = hitsActors ? Layers.All : EffectSettings.GroundOnly;
        settings.IsNeedCheckHitCondition = hitsActors;
        settings.CheckHitCondition = hitsActors ? GetBulletCheckCondition(data, settings) : null;
        return true;
    }

    private static void Aim(SkillEffectData data, EffectSettings settings, SceneObject ownTarget)
    {
        switch (data)
        {
            case { EffectMoveType: MoveType.DefaultCollider }:
                break;
            case { EffectMoveType: MoveType.BulletWithTargets, TargetsGanmeobject: [_, ..] targets }:
                // A copy, because Unhook clears settings.Targets and must not empty the request's
                // own list.
                settings.Targets = [.. targets];
                break;
            // Reached when the target list is null or empty, since the pattern above needs at
            // least one entry.
            case { EffectMoveType: MoveType.BulletWithTargets }:
                data.TargetGameObject = ownTarget;
                settings.Targets.Add(ownTarget);
                break;
            default:
                settings.Target = data.TargetGameObject.OrNull() ?? ownTarget;
                break;
        }
    }

    /// <summary>
    /// A source that is neither on the main player's side nor a monster gives a null listener; Hook
    /// then still clears the targets at the end.
    /// </summary>
    private static void CollisionHandler(SkillEffectData data, EffectSettings settings) =>
        Hook(
            settings,
            data.Src_Entity switch
            {
                var source when FightsForMainPlayer(source) => GetBulletCollison(source, data.SkillID),
                { ObType: eObjectType.Monster } monster => GetBulletMonsterCollison(monster, data.SkillID),
                _ => null,
            }
        );

    private static bool IsZoneSkill(int skillId) =>
        LoadConfigManager.ZdSkillContainer?.dict.GetValueOrDefault(skillId) is { } row
        && SkillProcess.CheckDuZhenBaseSkillID(row.BASE_SKILL_ID);

    private static bool ArmZone(SkillEffectData data, SceneObject effect)
    {
        if (effect.Find(TargetChild) is not { } target)
        {
            LoggerHelper.Error("特效制作问题 子弹特效没有Target");
            return false;
        }

        // Set after the root has been placed, since moving the root would carry this child along.
        target.Position = data.ShowPosition;
        if (SettingsOf(effect, data) is not { } settings)
            return false;

        // A zone that is also a bullet keeps the target Aim gave it, but its mask is narrowed to
        // the ground.
        settings.Target = settings.Target.OrNull() ?? target;
        settings.LayerMask = EffectSettings.GroundOnly;
        Hook(settings, GetDuZhenCollison(data.Src_Entity, data.SkillID));
        return true;
    }

    /// <summary>Listens to collisions until the effect is put away. A zone that is also a bullet has two listeners.</summary>
    private static void Hook(EffectSettings settings, EventHandler<CollisionInfo?>? listener)
    {
        // The scene object goes back to a pool, so a listener left on it would fire again for its
        // next user.
        void Unhook()
        {
            settings.Target = null;
            settings.Targets.Clear();
            settings.CollisionEnter -= listener;
            settings.DestroyHandler -= Unhook;
        }

        settings.CollisionEnter += listener;
        settings.DestroyHandler += Unhook;
    }

    private static EventHandler<CollisionInfo?> GetBulletCollison(GeneralControllerEntity source, int skillId) =>
        (_, collision) =>
        {
            // Tested again here because the source may have become invalid since the effect was
            // armed.
            if (
                !FightsForMainPlayer(source)
                || !source.IsValid
                || collision is null
                || (collision.HitObject ?? collision.Target.OrNull()) is null
            )
                return;

            // A set target is struck at its own position. Otherwise the hit point counts, and
            // struck is null if the collision names just a Target.
            var (struck, point) = collision is { useSetTarget: true, Target: { } target }
                ? (target, target.Position)
                : (collision.HitObject, collision.Hit.Point);
            var row = ReleaseOf(skillId);
            var size = Vector3.Zero;
            // For box damage the hit object's scale gives the area: a scale of (2, 1, 6) passes 6
            // and then 2, and without a hit object both are 0. The point chosen above stays.
            if (
                row is not null
                && (row.DAMAGETYPE == BoxDamageType || Game.GameConst.BoxSkillDamage.Contains(BaseIdOf(skillId)))
            )
                (struck, size) = (collision.HitObject, collision.HitObject?.LocalScale ?? Vector3.Zero);
            SkillProcess.BoxCalculateDamageResult(source, skillId, row, point, struck, size.Z, size.X);
        };

    /// <summary>
    /// Calculates no damage itself: whatever was hit, it announces the monster's fighter ID and the
    /// skill in a global message.
    /// </summary>
    private static EventHandler<CollisionInfo?> GetBulletMonsterCollison(GeneralControllerEntity source, int skillId) =>
        (_, _) =>
        {
            if (source.ObType == eObjectType.Monster)
                source.SendMsg(
                    DamageProcessGobalMsg.TriggerBulletDelayDamage,
                    source.FighterID,
                    skillId,
                    SendMsgOptions.Global
                );
        };

    /// <summary>
    /// Hooked whatever the source is, but it acts just for the main player. The damage is centred
    /// on the sender's object, not on the point of the hit.
    /// </summary>
    private static EventHandler<CollisionInfo?> GetDuZhenCollison(GeneralControllerEntity? source, int skillId) =>
        (sender, collision) =>
        {
            if (IsMainPlayer(source) && source.IsValid && collision is not null && sender is Behaviour zone)
                SkillProcess.CalculateDamageResult(source, null, skillId, ReleaseOf(skillId), zone.Object.Position);
        };

    /// <summary>
    /// Source and IDs are copied out now, because destroying the effect disposes the request, which
    /// clears its Src_Entity.
    /// </summary>
    private static Func<RayHit, bool> GetBulletCheckCondition(SkillEffectData data, EffectSettings settings)
    {
        var (source, skillId, targetId) = (data.Src_Entity, data.SkillID, data.TargetID);
        return hit =>
        {
            if (hit.Collider.OrNull()?.Object is not { } struck || !CanStrike(source, struck))
                return false;

            var actor = EntityHelper.GetGeneralEntityByTrans(struck);
            // This refuses scenery too, since something without an actor has no FighterID to
            // match.
            if (settings.OnlyHitTarget && !string.IsNullOrEmpty(targetId) && actor?.FighterID != targetId)
                return false;

            // Scenery passes, and so do skill 0 and sources not on the main player's side. For the
            // rest, a missing release row refuses the hit.
            return actor is null
                || skillId == 0
                || !FightsForMainPlayer(source)
                || (
                    ReleaseOf(skillId) is { } row
                    && SkillProcess.CheckTargetAllianceMatch(source, actor, row.TARGETALLIANCE)
                );
        };
    }

    /// <summary>
    /// Keeps a bullet from striking its own shooter's root or body collider, and refuses every hit
    /// while the source is missing, invalid or not yet initialised.
    /// </summary>
    private static bool CanStrike(GeneralControllerEntity? source, SceneObject struck) =>
        (SceneLayer)struck.Layer is not (SceneLayer.Npc or SceneLayer.ProtectArea or SceneLayer.TranparentFX)
        && source is { IsValid: true, IsCompInitialed_get: true }
        && struck != source.CacheTrans
        && struck != source.GetBodyColliderTrans;

    private static bool FightsForMainPlayer([NotNullWhen(true)] GeneralControllerEntity? actor) =>
        IsMainPlayer(actor) || (actor?.ObType == eObjectType.Partner && IsMainPlayer(actor.Master));

    private static int BaseIdOf(int skillId) => GameDataManager.skillsData.GetBaseskillidBySkid(skillId);

    /// <summary>
    /// Rows are keyed by base skill ID, so skills with the same base share one; null when there is
    /// none.
    /// </summary>
    private static Config_skill_release? ReleaseOf(int skillId) =>
        GameDataManager.skillsData.DicSkillRelease.GetValueOrDefault(BaseIdOf(skillId));
}
