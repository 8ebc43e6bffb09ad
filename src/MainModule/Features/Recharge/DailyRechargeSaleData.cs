// TODO(Recharge): the feature's state and rules.
/// <summary>Holds the daily recharge sale.</summary>
public partial class DailyRechargeSaleData
{
    // TODO(Recharge): open the sale pad in this form.
    public int OpenType { get; set; }

    // TODO(Recharge): whether the sale runs.
    public bool ShowApp() => false;

    // TODO(Recharge): whether the title offer runs.
    public bool ShowDailyChargeTitle() => false;
}
