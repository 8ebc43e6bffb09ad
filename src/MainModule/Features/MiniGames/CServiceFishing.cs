/// <summary>Sends the requests of fishing.</summary>
public static partial class CServiceFishing
{
    // TODO(MiniGames): send the request.
    public static void SendPutOnOrPutOff(int action, string fighterId) { }
}
