namespace QK;

// TODO(WeaponSouls): the feature's state and rules.
/// <summary>Holds tails.</summary>
public partial class TailData
{
    public int GetTailModel(int level) => LoadConfigHelper.GetTailModelId(level, Game.CharacterInfo.CAREER);
}
