namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The clan battle's points that the player has won by his own blows, and the point rewards taken.</summary>
    public int ClanBattlePoints { get; set; }

    public List<int> ClanPointRewardsTaken { get; set; } = [];
}
