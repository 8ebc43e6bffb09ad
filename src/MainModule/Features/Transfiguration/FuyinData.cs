namespace QK;

// TODO(Transfiguration): the feature's state and rules.
/// <summary>Holds seals.</summary>
public partial class FuyinData
{
    // TODO(Transfiguration): take the seals' properties.
    public long shengyuanNum { get; set; }

    public void UpdateShenghunUseTime(string text) { }
}
