using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The hall's timed activities. Each is played through a deed of the open game: a deed done while its activity is open
/// for the character counts as taking part in it. The patrol is a field monster beaten, the raid a copy map won, the
/// drill a task handed in, the bazaar and the caravan a purchase in the mall.
/// </summary>
public sealed class TimedActivitiesArea : SandboxArea, IWatchesFights, IWatchesCopyWins, IWatchesTasks
{
    public const int Patrol = 204;
    public const int Raid = 205;
    public const int Drill = 206;
    public const int Bazaar = 207;
    public const int Caravan = 208;

    private ActivePointsArea Points => Area<ActivePointsArea>();

    public void OnKill(Kill kill)
    {
        if (!kill.Monster.Map.IsOpenWorld)
            return;
        foreach (var fighter in kill.Fighters)
            Points.JoinWhileOpen(fighter, Patrol);
    }

    public void OnCopyWon(Player player, Config_instance row) => Points.JoinWhileOpen(player, Raid);

    public void OnTaskFinished(Player player, int taskId, int type) => Points.JoinWhileOpen(player, Drill);

    /// <summary>The buyer of goods of the mall, for himself or as a present.</summary>
    public void OnMallPurchase(Player buyer)
    {
        Points.JoinWhileOpen(buyer, Bazaar);
        Points.JoinWhileOpen(buyer, Caravan);
    }
}
