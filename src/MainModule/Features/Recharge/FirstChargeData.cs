namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds the first charge.</summary>
public partial class FirstChargeData
{
    // TODO(Recharge): whether the offer is still open.
    public bool CheckData() => false;

    // TODO(Recharge): use the server's states.
    public int FirstChargeContinueDay { get; set; }
    public int FirstChargeReceiveState { get; set; }
    public PlayerDailyDataMsg DMsg { get; set; } = new();
    public List<int> flagList { get; set; } = [];

    public void RefreshDailyInfo() { }

    // TODO(Recharge): whether the rise panel offers the first charge; a player without the offer sees none.
    public bool CheckRiseShowFirstCharge() => false;

    // TODO(Recharge): the first charge's dot, cleared when the rise panel's entry is taken.
    public bool isFirstChargeRed { get; set; }

    // TODO(Recharge): the day of the first charge's offer.
    public int CalcCurrDay() => 0;

    // TODO(Recharge): whether the first charge shows its single dot at sign-in.
    public bool CheckSingleRed() => false;
}
