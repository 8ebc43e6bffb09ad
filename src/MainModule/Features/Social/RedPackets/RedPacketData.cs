namespace QK;

// TODO(Social): the feature's state and rules.
/// <summary>Holds red packets.</summary>
public partial class RedPacketData
{
    // TODO(Social): use the server's counters.
    public int HistoryHongbaoBYB { get; set; }
    public int HongbaoNum { get; set; }
    public int HongbaoBYB { get; set; }
    public List<int> SendDailyList { get; set; } = [];

    public void SetSendAchieveList(IEnumerable<int> ids) { }

    public void ClearData() { }
}
