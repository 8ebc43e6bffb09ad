namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds tails.</summary>
public partial class TailData
{
    public int GetTailModel(int level) => LoadConfigHelper.GetTailModelId(level, Game.CharacterInfo.CAREER);

    // TODO(WeaponSouls): take the tail's properties.
    public int EnchantLevel { get; set; }
    public int CurEnchantPoint { get; set; }

    public int GetValue() => 0;

    public void UpdateNewSkills(string text) { }

    public void UpdateCurSkills(string text) { }

    public void UpdateBlessActive(string text) { }

    public void UpdateFiveProPoint(string text) { }
}
