using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The transfiguration tower's best floor (its copy map), and its sweeps today.</summary>
    public int TransTowerBest { get; set; }

    public int TransTowerSweeps { get; set; }
}

/// <summary>
/// The transfiguration tower (copy maps of type 50, one a floor): the floor above the best is entered like any copy
/// map, its win makes it the best, and the best floor can be swept three times a day; a floor passed is not climbed again.
/// </summary>
public sealed class TransTowerArea : SandboxArea, IGatesCopyMaps, IWatchesCopyWins, IResetsDaily
{
    public const int SweepsSpent = 3532;
    public const int FloorPassed = 3539;
    private const int TowerType = 50;
    private const int SweepsPerDay = 3;
    private const int BestKey = 85;
    private const int SweepsKey = 86;

    protected internal override void OnEntered(Player player)
    {
        player.SendProperty(BestKey, player.TransTowerBest, atLogin: true);
        player.SendProperty(SweepsKey, player.TransTowerSweeps, atLogin: true);
    }

    public void OnNewDay(Player player) => player.SendProperty(SweepsKey, player.TransTowerSweeps = 0);

    private int BestFloor(Player player) =>
        Server.Tables.instance.dict.GetValueOrDefault(player.TransTowerBest)?.INSTANCE_SEQ ?? 0;

    /// <summary>Only the floor above the best is climbed: those passed are swept, and those above wait their turn.</summary>
    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != TowerType)
            return;
        Refusal.Unless(row.INSTANCE_SEQ > BestFloor(player), FloorPassed);
        Refusal.Unless(row.INSTANCE_SEQ <= BestFloor(player) + 1, TrialRefusals.FloorLocked);
    }

    public void OnCopyWon(Player player, Config_instance row)
    {
        if (row.TYPE != TowerType || row.INSTANCE_SEQ <= BestFloor(player))
            return;
        player.TransTowerBest = row.INSTANCE_ID;
        player.SendProperty(BestKey, row.INSTANCE_ID);
    }

    public void CheckMaySweep(Player player, Config_instance row, int passes)
    {
        if (row.TYPE != TowerType)
            return;
        Refusal.Unless(row.INSTANCE_ID == player.TransTowerBest, TrialRefusals.FloorLocked);
        Refusal.Unless(player.TransTowerSweeps + passes <= SweepsPerDay, SweepsSpent);
    }

    public void OnCopySwept(Player player, Config_instance row, int passes)
    {
        if (row.TYPE == TowerType)
            player.SendProperty(SweepsKey, player.TransTowerSweeps += passes);
    }
}
