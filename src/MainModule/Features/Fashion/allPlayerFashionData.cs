/// <summary>The player's fashions.</summary>
public partial class allPlayerFashionData
{
    // TODO(Fashion): fill from the server.
    public List<PlayerFashionMsg> PFashion { get; } = [];
}
