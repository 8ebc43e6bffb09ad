// Where a loaded effect goes, by its kind.
public partial class ParticleEntityManager
{
    /// <summary>
    /// The root keeps its own layer. Below it, children on Default move to Particle; those on
    /// another layer stay, but their children are still visited.
    /// </summary>
    private static void SetChildLayer(SceneObject parent)
    {
        // By index: a foreach over the read-only list would allocate an enumerator at every level of every effect.
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Layer == (int)SceneLayer.Default)
                children[i].Layer = (int)SceneLayer.Particle;
            SetChildLayer(children[i]);
        }
    }

    private static void ChangeEffDistorting(EffectDate data, EffectControl control)
    {
        if (data.Src_Entity is { } source)
            control.DistortingObj.OrNull()?.Active = IsMainPlayer(source) && ParticleLevel > 1;
    }

    private static void OnStateParticleEffectLoadOver(EffectEntity entity, EffectDate data, SceneObject effect)
    {
        effect.SetParent(data.Parent.OrNull());
        effect.ResetLocalPose();
        effect.LocalScale = data.LocalScale;
        // Stores the visibility wanted, which Show applies again at the end of Place.
        entity.ShowHideEntity(Game.SystemSetting?.ShowStateParticle ?? true);
    }

    /// <summary>Places and shows an effect. False when it is not made as its use requires.</summary>
    private bool Place(EffectEntity entity, EffectDate data, SceneObject effect)
    {
        var control = effect.Get<EffectControl>();
        // The level must be set before the effect is enabled, as EffectControl reads it in
        // OnEnabled. Without a control LastTime stays 0, so an ExistTime effect ends once the
        // clock passes its StartTime.
        if (control is not null)
        {
            (control.ParticleLevel, entity.LastTime) = (ParticleLevel, control.delayTime);
            ChangeEffDistorting(data, control);
        }

        switch (data.EffectType)
        {
            case eParticleEffectType.Skill:
                // Set before Arm, which reads it; later changes of pace reach the effect through
                // it too.
                data.EffectController = control;
                OnSkillParticleEffectLoadOver(data, effect);
                if (data is SkillEffectData skill && !Arm(skill, effect))
                    return false;
                break;
            case eParticleEffectType.State:
                OnStateParticleEffectLoadOver(entity, data, effect);
                break;
            case eParticleEffectType.ControllerGround
            or eParticleEffectType.Scene
            or eParticleEffectType.Model
            or eParticleEffectType.Other:
                OnSceneParticleEffectLoadOver(data, effect);
                break;
            // An effect of type None counts as placed but is not shown: it stays inactive, as
            // Arrive left it.
            default:
                return true;
        }

        // Comes last, so that the effect is enabled fully placed and armed, and its life time
        // excludes the delay and the loading.
        entity.Show();
        return true;
    }

    private void OnSkillParticleEffectLoadOver(EffectDate data, SceneObject effect)
    {
        var axes = (data.Src_Entity is { } source ? source.CacheTrans : data.Parent).OrNull();
        var rotation = axes?.Rotation ?? Quaternion.Identity;
        var position = Vector3.Zero;
        // OffSet is turned by the axes but not moved by them: with a parent at (10, 0, 0) and
        // unscaled axes whose Z points along world X, (0, 0, 2) gives (12, 0, 0). Arrive has
        // already checked that the parent exists.
        if (data.EffectShowPosType == eEntityModelShowType.UseParent)
            position =
                data.Parent!.Position + Vector3.TransformNormal(data.OffSet, axes?.WorldMatrix ?? Matrix4x4.Identity);
        else if (data.EffectShowPosType == eEntityModelShowType.UsePosition)
            (position, rotation) = (data.ShowPosition, data.ShowRotation);

        SetChildLayer(effect);
        // The parent is changed before the pose is written, so that the world position holds under
        // the new parent.
        Hang(data, effect);
        effect.Position = position;
        if (data.IsWorld)
            effect.Rotation = rotation;
        else
            effect.LocalRotation = Quaternion.Identity;
    }

    private void OnSceneParticleEffectLoadOver(EffectDate data, SceneObject effect)
    {
        var parent = data.Parent.OrNull();
        Hang(data, effect);
        (effect.Position, effect.Rotation) =
            data.EffectShowPosType == eEntityModelShowType.UsePosition
                ? (data.ShowPosition, data.ShowRotation)
                : (parent?.Position ?? Vector3.Zero, parent?.Rotation ?? Quaternion.Identity);
    }

    private void Hang(EffectDate data, SceneObject effect)
    {
        effect.SetParent((data.IsWorld ? worldResourceRoot : data.Parent).OrNull());
        effect.LocalScale = data.LocalScale;
    }
}
