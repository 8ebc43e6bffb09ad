namespace QK;

// TODO(Recharge): the feature's state and rules.
/// <summary>Holds the daily charge.</summary>
public partial class DailyChargeData
{
    // TODO(Recharge): store these, and say whether they changed.
    public bool Boxhavereceive { get; set; }

    public void UpdateDailyLevel(long level) { }

    public bool UpdateWeekLevel(long level) => false;

    public bool UpdatePayDays(long days) => false;

    public bool UpdateReceiveState(string text) => false;
}
