namespace QK;

// TODO(MainScreen): the feature's state and rules.
/// <summary>Holds main-screen articles.</summary>
public partial class MainArticleData
{
    // TODO(MainScreen): the potions' cooldowns, which end at these server seconds.
    public bool isBloodBteCD { get; set; }
    public bool isAutoBloodBteCD { get; set; }
    public int BloodEndTime { get; set; }
    public int AutoBloodEndTime { get; set; }
}
