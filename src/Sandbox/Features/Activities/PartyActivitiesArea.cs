using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The guild party activities, played as party copy maps: the mirage hunt (copy type 306) and the weekend adventure's
/// roads (305). A party enters only while its activity is open for every member by the server's clock, and a run won
/// counts as taking part for each member who finished it.
/// </summary>
public sealed class PartyActivitiesArea : SandboxArea, IGatesCopyMaps, IWinsCopyMaps
{
    public const int Mirage = 4;
    public const int Adventure = 5;
    public const int MirageCopy = 306;
    public const int AdventureCopy = 305;

    private ActivePointsArea Points => Area<ActivePointsArea>();

    private static int ActivityOf(Config_instance row) =>
        row.TYPE switch
        {
            MirageCopy => Mirage,
            AdventureCopy => Adventure,
            _ => 0,
        };

    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (ActivityOf(row) is var activity and > 0)
            Refusal.Unless(Points.IsOpen(player, activity), ActivityRefusals.NotRunning);
    }

    public void OnWon(Player player, Config_instance row, BattleResultMsg result)
    {
        if (ActivityOf(row) is var activity and > 0)
            Points.Join(player, activity);
    }
}
