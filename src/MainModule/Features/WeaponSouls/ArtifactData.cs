namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds artifacts and weapon unsealing.</summary>
public partial class ArtifactData
{
    // TODO(WeaponSouls): store these, and say whether they changed.
    public bool SetBuyDailyUnsealingCnt(int count) => false;

    public bool SetDailyUnsealingCnt(int count) => false;

    public bool SetPerfet_Val(int value) => false;
}
