// TODO(Config): the constants, filled from their tables.
/// <summary>The game-wide constants.</summary>
public partial class GameConst
{
    public List<int> DisconnectedBackLoginInstanceID { get; } = [];
}
