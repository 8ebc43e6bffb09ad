// TODO(Activities): the feature's state and rules.
/// <summary>Holds the activities that the server configures.</summary>
public partial class BackStageAppData
{
    // TODO(Activities): double experience and the activities' counters.
    public bool DoubleExpIsOpen => false;
    public int DoubleAdd => 0;
    public int rankScore { get; set; }

    public void InitAppDailyTimes(string text) { }

    public void InitAppBuyCnt(string text) { }

    public void InitAppCanBuyCntBndYb(string text) { }

    public void InitAppCanBuyCntYb(string text) { }

    public void Refresh() { }

    public void ClearDataInMorning() { }

    // TODO(Activities): whether the lottery is open.
    public bool IsOpenLottery { get; set; }
}
