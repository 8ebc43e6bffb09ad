namespace QK;

/// <summary>The healing potions' state: the cooldowns of the potion button and of the automatic potion, and their hints.</summary>
public partial class MainArticleData
{
    private const int PotionButtonLevelConstant = 2593;

    public int UseBloodTime { get; set; } = -1;
    public int UseAutoBloodTime { get; set; } = -1;

    /// <summary>The server seconds at which the potion button's cooldown ends.</summary>
    public int BloodEndTime { get; set; } = -1;

    /// <summary>The server seconds at which the automatic potion's cooldown ends.</summary>
    public int AutoBloodEndTime { get; set; } = -1;

    /// <summary>The money last seen; more money clears the warning that potions could not be bought.</summary>
    public long lastMoneyNum { get; set; } = PadDataManager.characterInfo?.gold ?? 0;

    public bool HintNoMoneyToBugAutoBloodBto { get; set; }
    public bool isBloodBteCD { get; set; }
    public bool isAutoBloodBteCD { get; set; }

    /// <summary>The level from which the potion button shows.</summary>
    public int limitLevel { get; set; }

    /// <summary>True until the player first taps the potion button; the low-health hint shows only till then.</summary>
    public bool IsSkipBloodBteTip { get; set; } = true;

    /// <summary>The automatic potions, best first.</summary>
    public List<int> bloodIDs { get; } = [112005, 112004, 112003, 112002, 112001];

    public void InitData()
    {
        limitLevel = LoadConfigManager.GetCommonConstant(PotionButtonLevelConstant);
        IsSkipBloodBteTip = true;
    }
}
