namespace ComponentSystem;

// TODO(Combat): its messages.
/// <summary>Applies the damage that the server reports.</summary>
public partial class DamageProcess : BaseComponent
{
    // TODO(Combat): split damage over time, and show the extra parts of a blow.
    public static bool IsDelayDamages(int baseSkillId) => false;

    public static void AddExtraDelayDamageInfo(DelayDamageInfos group, SkillEffectMsg effect) { }
}
