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

    /// <summary>The money last seen; more money clears the warning that potions could not be bought.</summary>
    public long lastMoneyNum { get; set; }

    public bool HintNoMoneyToBugAutoBloodBto { get; set; }
}
