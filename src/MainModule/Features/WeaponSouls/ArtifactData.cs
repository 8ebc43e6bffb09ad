namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds artifacts and weapon unsealing.</summary>
public partial class ArtifactData
{
    /// <summary>The gain that the latest unsealing attempt asked for.</summary>
    public int _randomSliderValue { get; set; }

    // TODO(WeaponSouls): store these, and say whether they changed.
    public bool SetBuyDailyUnsealingCnt(int count) => false;

    public bool SetDailyUnsealingCnt(int count) => false;

    public bool SetPerfet_Val(int value) => false;
}
