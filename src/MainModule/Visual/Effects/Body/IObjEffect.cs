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
