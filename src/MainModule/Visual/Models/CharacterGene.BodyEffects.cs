/*
 * Shows states such as frozen or burning on a character, and drives the shader values for hit
 * flashes and dissolves. States go through the ObjEffectBaseScript components in the model:
 * _SetEff stores the one state and has _CallObjEff apply it to each, and AddEffectComponent does
 * the same for a newly loaded piece. Hit and dissolve values bypass those components and are
 * written straight to the materials of the renderers listed in modelMeshDict.
 */
using static eModelPositionType;

public partial class CharacterGene
{
    /// <summary>
    /// These values of DissolveType choose the kind of dissolve; how far it has gone is set apart,
    /// in Dissolve.
    /// </summary>
    private const int NoDissolve = 0;
    private const int WeaponDissolve = 1;
    private const int SkinDissolve = 2;

    public enum ShowEffectState
    {
        ResetEff,
        ShowFrozenEff,
        ShowPetrifiedEff,
        ShowBurningEff,
        ShowPoisioningEff,
        ShowGoldenBodyEff,
        ShowBodyInvisible,
        ShowDeathDissolveEff,
    }

    /// <summary>The one state of the whole body, which pieces that load later take on too.</summary>
    public ShowEffectState _EffectState { get; set; }

    public void ShowFrozenEff(bool show) => _SetEff(show, ShowEffectState.ShowFrozenEff);

    public void ShowPetrifiedEff(bool show) => _SetEff(show, ShowEffectState.ShowPetrifiedEff);

    public void ShowBurningEff(bool show) => _SetEff(show, ShowEffectState.ShowBurningEff);

    public void ShowPoisioningEff(bool show) => _SetEff(show, ShowEffectState.ShowPoisioningEff);

    public void ShowGoldenBodyEff(bool show) => _SetEff(show, ShowEffectState.ShowGoldenBodyEff);

    public void ShowBodyInvisible(bool show) => _SetEff(show, ShowEffectState.ShowBodyInvisible);

    /// <summary>Switching any state off ends whichever one is showing.</summary>
    public void _SetEff(bool show, ShowEffectState state)
    {
        _EffectState = show ? state : ShowEffectState.ResetEff;
        // Switched-off pieces are included, so they show the right state when they come back.
        // Without a root the state is still stored, and AddEffectComponent applies it on loading.
        CharacterRoot?.GetAllInChildren<ObjEffectBaseScript>(includeInactive: true).ForEach(_CallObjEff);
    }

    public void _CallObjEff(ObjEffectBaseScript component)
    {
        if (component is not IObjEffect effect)
        {
            return;
        }

        // ResetEff, like any value not listed, falls to the last arm, which ignores its argument.
        // That is why the call below can pass true in each case.
        Action<bool> show = _EffectState switch
        {
            ShowEffectState.ShowFrozenEff => effect.ShowFrozenEff,
            ShowEffectState.ShowPetrifiedEff => effect.ShowPetrifiedEff,
            ShowEffectState.ShowBurningEff => effect.ShowBurningEff,
            ShowEffectState.ShowPoisioningEff => effect.ShowPoisioningEff,
            ShowEffectState.ShowGoldenBodyEff => effect.ShowGoldenBodyEff,
            ShowEffectState.ShowBodyInvisible => effect.ShowBodyInvisible,
            ShowEffectState.ShowDeathDissolveEff => effect.ShowDeathDissolveEff,
            _ => _ => effect.ResetEff(),
        };
        show(true);
    }

    public void SetHitIntensity(float value) => SetOnEveryRenderer(ShaderProperty.HitIntensity, value);

    /// <summary>
    /// Only selects the kind of dissolve; SetSkinMeshDissolveByUV supplies the amount. Both reach
    /// every registered renderer, weapons included.
    /// </summary>
    public void SetSetSkinMeshDissolveStart(bool start) =>
        SetOnEveryRenderer(ShaderProperty.DissolveType, start ? SkinDissolve : NoDissolve);

    public void SetSkinMeshDissolveByUV(float amount) => SetOnEveryRenderer(ShaderProperty.Dissolve, amount);

    public void CloseSkinMeshDissolve(Material? material) => material?.Set(ShaderProperty.DissolveType, NoDissolve);

    /// <summary>
    /// Dissolves the weapons by 0 to 1. At either end one that is held is whole; one that hangs elsewhere is gone at 1.
    /// </summary>
    public void WeaponDissolveEff(float value)
    {
        foreach (var piece in modelMeshDict.Values)
        {
            foreach (var (renderer, slot) in piece)
            {
                if (slot is LeftWeapon or RightWeapon && renderer.Exists())
                {
                    DissolveWeapon(renderer, value);
                }
            }
        }
    }

    private static void DissolveWeapon(Renderer renderer, float value)
    {
        var parent = renderer.Object.Parent;
        // Whether a weapon is held is read from the name of its renderer's parent, so it must hang
        // directly under a hand object. No parent counts as not held.
        var held = parent?.Name is Const.EquipRightHand or Const.EquipLeftHand;
        // At 0 a weapon that hangs elsewhere is left untouched, so one that was hidden at 1 does
        // not reappear.
        if (value <= 0 && !held)
        {
            return;
        }

        // At 0.5 every weapon is active, dissolving and without shadow. At 1 a held one is active
        // with its shadow and no dissolve, while another is switched off.
        var dissolving = value is > 0 and < 1;
        // Without this script on the renderer's object or its parent, nothing is switched on or
        // off, but shadow and material still change.
        var weapon = renderer.Object.Get<ObjEffectWeaponScript>() ?? parent?.Get<ObjEffectWeaponScript>();
        weapon?.Object.Active = dissolving || held;
        renderer.CastsShadow = held && !dissolving;
        renderer.OwnMaterial().Set(ShaderProperty.DissolveType, dissolving ? WeaponDissolve : NoDissolve);
        if (dissolving)
        {
            renderer.OwnMaterial().Set(ShaderProperty.Dissolve, value);
        }
    }

    private void SetOnEveryRenderer(ShaderProperty property, float value)
    {
        foreach (var piece in modelMeshDict.Values)
        {
            foreach (var info in piece)
            {
                info.renderer.OrNull()?.OwnMaterial().Set(property, value);
            }
        }
    }

    private void AddEffectComponent(SceneObject piece, eModelPositionType slot, bool isPadModel)
    {
        // A component already on the piece is reused, so a second one is not added.
        var component = piece.Get<ObjEffectBaseScript>() ?? CreateEffectComponent(piece, slot);
        // Without strengthening data the level is 0, which turns the weapon's particles off.
        // Pieces other than weapons skip the call, as the cast gives null.
        var level = allStrongEffectPartc?.Level ?? 0;
        (component as ObjEffectWeaponScript)?.ShowWeaponMeshParticle(level > 0, level, isPadModel);
        piece.GetAllInChildren<ObjEffectBaseScript>().ForEach(_CallObjEff);
    }

    private static ObjEffectBaseScript CreateEffectComponent(SceneObject piece, eModelPositionType slot)
    {
        if (slot is not (LeftWeapon or RightWeapon))
        {
            return slot == BaseModel ? piece.Add<ObjEffectCharacterRootScript>() : piece.Add<ObjEffectNormallScript>();
        }

        var weapon = piece.Add<ObjEffectWeaponScript>();
        // The slot must be set before returning, because AddEffectComponent goes on to use the
        // weapon's particles.
        weapon.InitWeaponData(slot);
        return weapon;
    }
}
