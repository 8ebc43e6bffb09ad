/*
 * Shows on a model the particle effects that belong to its strengthening level, and takes them
 * away again. ChangeSkinShaderFlow turns the level into a skill, clears what was shown before, and
 * has SpawnStrongEffects spawn the skill's entries at the body's bind points. The caller's
 * StrongEffectParticle holds the state between calls: the ids of the spawned effects and, in
 * StrongId, the skill they came from. ShowStrongEffect runs as the load callback, and there each
 * effect is placed and switched on.
 */
using StrongEffectParticle = CharacterGene.StrongEffectParticle;

public partial class ShaderEfectManagerN
{
    private const int NoStrongEffect = -1;

    /// <summary>The kind of strengthening row that shows particles. The other kind, a colour, shows nothing.</summary>
    private const int ParticleStrongEffect = 1;

    public void HideStrongModeParticle(StrongEffectParticle allStrongEffectPartc)
    {
        if (allStrongEffectPartc.StrongId != NoStrongEffect)
        {
            // The ids must reach DestroyEffect before the list is cleared, as they are what names
            // the effects to destroy.
            allStrongEffectPartc.AllParticle.ForEach(Game.Entity.DestroyEffect);
            allStrongEffectPartc.AllParticle.Clear();
        }

        allStrongEffectPartc.StrongId = NoStrongEffect;
    }

    /// <summary>Shows or hides the particles of a strengthening level on a model; the action hears of each that loads.</summary>
    public void ChangeSkinShaderFlow(
        SceneObject? obj,
        bool isShow,
        int strongLevel,
        StrongEffectParticle allStrongEffectPartc,
        Action<int, SceneObject>? action
    )
    {
        if (!obj.Exists())
        {
            return;
        }

        if (!isShow)
        {
            HideStrongModeParticle(allStrongEffectPartc);
            return;
        }

        if (
            LoadConfigManager.StrongeffectContainer.allStrongDic.GetValueOrDefault(strongLevel)
            is not { EFFECT_EQUAL: > 0, EFFECT_TYPE: ParticleStrongEffect } row
        )
        {
            return;
        }

        var skill = SystemManager.database?.GetPlayerSkillEff(row.EFFECT_EQUAL);
        // The same skill is already showing, so its particles run on instead of starting again.
        // Two levels whose rows share one EFFECT_EQUAL count as the same here.
        if (skill is not null && allStrongEffectPartc.StrongId == row.EFFECT_EQUAL)
        {
            return;
        }

        HideStrongModeParticle(allStrongEffectPartc);
        if (skill is not null && obj.GetInChildren<BodyBindTransform>() is { } body)
        {
            // AddRange runs the iterator to its end, so the count below is final. If nothing was
            // spawned StrongId stays at -1, and the next call tries again.
            allStrongEffectPartc.AllParticle.AddRange(SpawnStrongEffects(skill, body, action));
            allStrongEffectPartc.StrongId =
                allStrongEffectPartc.AllParticle.Count > 0 ? row.EFFECT_EQUAL : NoStrongEffect;
        }
    }

    private static IEnumerable<int> SpawnStrongEffects(
        Skill skill,
        BodyBindTransform body,
        Action<int, SceneObject>? action
    )
    {
        foreach (var entry in skill.data)
        {
            if (
                string.IsNullOrEmpty(entry.particleName)
                || SkillEffectManager.GetBindNameByType(entry.hitPoint) is not { } bindName
            )
            {
                // An entry without a particle name or a known bind point ends the whole list,
                // while a bind point that this body lacks skips only its own entry.
                yield break;
            }

            if (body.GetBindTransformByName(bindName) is { } parent)
            {
                yield return Game.Entity.SpawnEffect(
                    new EffectDate
                    {
                        EffectName = entry.particleName.ToLowerInvariant(),
                        Parent = parent,
                        EffectType = eParticleEffectType.Other,
                        EffectShowPosType = eEntityModelShowType.None,
                        LoadSuccessCallBack = (id, effect) => ShowStrongEffect(id, effect, action),
                    }
                );
            }
        }
    }

    private static void ShowStrongEffect(int id, SceneObject? effect, Action<int, SceneObject>? action)
    {
        // An effect that did not load is dropped without calling the action.
        if (effect.Exists())
        {
            effect.ResetLocalPose();
            effect.Active = true;
            action?.Invoke(id, effect);
        }
    }
}
