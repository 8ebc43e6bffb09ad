/// <summary>Sends the requests of teams.</summary>
public static partial class CServicesTeam
{
    // TODO(Team): send the request.
    public static void SendApplyJoinTeam(long playerId) { }

    // TODO(Team): send the request.
    public static void SendCreateTeam(int srcId, int from) { }
}
