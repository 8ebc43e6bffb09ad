namespace QK;

// TODO(MiniGames): the feature's state and rules.
/// <summary>Holds the state of the board game.</summary>
public partial class MonopolyData
{
    // TODO(MiniGames): play the board of this type.
    public int MonopolyType { get; set; }

    // TODO(MiniGames): the daily reset.
    public void RefreshZero() { }
}
