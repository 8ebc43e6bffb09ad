namespace QK;

// TODO(MiniGames): the feature's state and rules.
/// <summary>Holds the state of the treasure hunt.</summary>
public partial class TreasureData
{
    // TODO(MiniGames): whether every prize is taken.
    public bool IsAllGet() => false;
}
