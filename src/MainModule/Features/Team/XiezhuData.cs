namespace QK;

// TODO(Team): the feature's state and rules.
/// <summary>Holds boss-assistance counts.</summary>
public partial class XiezhuData
{
    // TODO(Team): the record of the player who is being helped.
    public object? targetPlayerInfo { get; set; }

    // TODO(Team): the day's assistance.
    public bool SendHelpFirst { get; set; }

    public void SetGuildHelpGetNum(int count) { }
}
