namespace QK;

/// <summary>Holds the boss health bar of the main screen.</summary>
public partial class MainBossHpData
{
    /// <summary>The boss that the main screen's boss head shows.</summary>
    public BossHpData MainBossHpInfo { get; } = new();
}
