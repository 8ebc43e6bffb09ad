namespace QK;

// TODO(MiniGames): the feature's state and rules.
/// <summary>Holds the state of the treasure hunt.</summary>
public partial class TreasureData;
