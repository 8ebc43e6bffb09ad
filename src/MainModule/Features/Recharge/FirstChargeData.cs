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
}
