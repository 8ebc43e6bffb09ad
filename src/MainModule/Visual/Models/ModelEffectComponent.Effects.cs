/*
 * Runs a model's shadow, mount-up particles, chain effects and weapon dissolves. Particle ids are
 * stored under a purpose, so one purpose can be torn down without touching the others. A dissolve
 * begins in _weaponDissolveEff, which stores the game time, and is then advanced by
 * _updateCurveEffs on each component update until its curve ends. The two dissolve clocks are
 * separate.
 */
namespace ComponentSystem;

public enum eControllerEffectType
{
    RunEffect,
    BedEffect,
    MakeUpEffect,
    MountUpEffect,
}

public partial class ModelEffectComponent
{
    private const int MountUpStateId = 7000;
    private const int MountUpMilliseconds = 1000;

    /// <summary>Past the end of the range: weapons in hand are whole, and the others gone.</summary>
    private const float FullyDissolved = 10;

    private readonly Dictionary<eControllerEffectType, List<int>> ownedEffectDict = new(2);

    // The game time at which each weapon dissolve began; 0 while it is not running.
    private float _startWeaponDissolveEff0;
    private float _startWeaponDissolveEff1;

    public int ShadowEffectEntityId { get; private set; }

    /// <summary>
    /// Only one shadow id is kept, so the old shadow goes first; otherwise its id would be
    /// overwritten and RemoveShadow could no longer reach it.
    /// </summary>
    public void AddParticleShadow(float radius)
    {
        RemoveShadow();
        ShadowEffectEntityId = SkillEffectManager.CreateShadow(ModelRoot, radius, null);
    }

    public void RemoveShadow()
    {
        Game.Entity?.DestroyEffect(ShadowEffectEntityId);
        ShadowEffectEntityId = 0;
    }

    public void RemoveMoveEffect() => RemoveOwned(eControllerEffectType.RunEffect);

    public void ShowMountEffect()
    {
        // TryAdd is also the guard: while the entry exists, a second call adds neither particles
        // nor another timer. RemoveOwned takes the entry out, which allows the effect to be shown
        // again.
        if (Entity is { } entity && ownedEffectDict.TryAdd(eControllerEffectType.MountUpEffect, []))
        {
            SkillEffectManager.AddStateParticles(
                MountUpStateId,
                entity,
                ownedEffectDict[eControllerEffectType.MountUpEffect],
                true
            );
            APP.Instance.timer.doOnce(MountUpMilliseconds, RemoveMountEffect);
        }
    }

    public void RemoveMountEffect() => RemoveOwned(eControllerEffectType.MountUpEffect);

    public void AddChainEffect(int style) => _mCharacterGene?.AddOrChangeEffect(style, true);

    public void RemoveChainPart(int lastStyle) => _mCharacterGene?.AddOrChangeEffect(lastStyle, false);

    public void UpdateChainEffect(int style, int lastStyle)
    {
        if (style == lastStyle)
        {
            return;
        }

        // A lastStyle of 0 means there is nothing to switch off. Going from 3 to 5 switches 3 off
        // and then 5 on; going from 0 to 5 only switches 5 on.
        if (lastStyle != 0)
        {
            RemoveChainPart(lastStyle);
        }

        AddChainEffect(style);
    }

    private void RemoveOwned(eControllerEffectType purpose)
    {
        if (ownedEffectDict.Remove(purpose, out var effects))
        {
            effects.ForEach(guid => Game.Entity?.DestroyEffect(guid));
        }
    }

    private void _weaponDissolveEff(int actionId)
    {
        if (characterGene is null)
        {
            return;
        }

        var puttingAway = actionId == AnimatorDefines.AnimatorDeuced_ToNarmal;
        if (puttingAway)
        {
            _startWeaponDissolveEff0 = Clock.Time;
        }
        else if (actionId == AnimatorDefines.AnimatorDeuced_ToDeucedl)
        {
            _startWeaponDissolveEff1 = Clock.Time;
        }

        // Sends a starting value at once, 1 for putting away and 0 otherwise, rather than waiting
        // for the next update to sample a curve.
        characterGene.WeaponDissolveEff(puttingAway ? 1 : 0);
    }

    private void _updateCurveEffs()
    {
        if (SystemManager.database?.shaderEffectPrefabData is not { } data)
        {
            return;
        }

        // True comes back once per run, so the closing value is sent once, replacing the curve's
        // own last value.
        if (_updateCurveEff(data.weaponDissolveCurve0, ref _startWeaponDissolveEff0))
        {
            characterGene?.WeaponDissolveEff(FullyDissolved);
        }

        _updateCurveEff(data.weaponDissolveCurve1, ref _startWeaponDissolveEff1);
    }

    /// <summary>Advances one dissolve. True when it has just reached the end of its curve.</summary>
    private bool _updateCurveEff(Curve? curve, ref float start)
    {
        if (start <= 0 || curve is null)
        {
            start = 0;
            return false;
        }

        var elapsed = Clock.Time - start;
        characterGene?.WeaponDissolveEff(curve.ValueAt(elapsed));
        var ended = elapsed >= curve.Duration;
        // With a start of 20 and a duration of 0.5, a call at 20.3 samples the curve at 0.3 and
        // keeps the start; a call at 20.6 samples at 0.6, sets the start to 0 and returns true.
        start = ended ? 0 : start;
        return ended;
    }
}
