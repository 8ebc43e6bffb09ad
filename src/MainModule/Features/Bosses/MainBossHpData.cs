namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds the boss health bar of the main screen.</summary>
public partial class MainBossHpData
{
    // TODO(MainScreen): show it.
    public BossHpData MainBossHpInfo { get; } = new();
}
