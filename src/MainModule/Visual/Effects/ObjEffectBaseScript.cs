/// <summary>The looks that a piece of a character can take on.</summary>
public interface IObjEffect
{
    void ShowGoldenBodyEff(bool isShow);
    void ShowPoisioningEff(bool isShow);
    void ShowBurningEff(bool isShow);
    void ShowPetrifiedEff(bool isShow);
    void ShowHitIntensity(bool isShow);
    void ShowBodyInvisible(bool isShow);
    void ShowFrozenEff(bool isShow);
    void ShowWeaponDissolveEff(bool isShow);
    void ShowDeathDissolveEff(bool isShow);
    void ResetEff();
}

// TODO(Visual): implement IObjEffect in the three kinds, keeping each renderer's source material.
/// <summary>Paints a character's body state onto one piece.</summary>
public partial class ObjEffectBaseScript : Behaviour
{
    public virtual Material? GetMainSrcMat() => null;
}

public partial class ObjEffectCharacterRootScript : ObjEffectBaseScript
{
    public Material? GetMat(Renderer renderer) => null;
}

public partial class ObjEffectNormallScript : ObjEffectBaseScript;

public partial class ObjEffectWeaponScript : ObjEffectBaseScript
{
    public void InitWeaponData(eModelPositionType position) { }

    public void ShowWeaponMeshParticle(bool isShow, int level, bool isUiModel) { }
}
