namespace QK;

// TODO(Guild): the feature's state and rules.
/// <summary>Holds guild treasure boxes.</summary>
public partial class ClanTreasureBoxData
{
    // TODO(Guild): the daily reset.
    public void ResetBoxResult() { }
}
