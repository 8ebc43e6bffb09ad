/// <summary>Sends the requests of pets.</summary>
public static partial class CServicesPet
{
    // TODO(Pets): send the request.
    public static void SendSelectPlayerPetInfo(long playerId, long petId) { }

    // TODO(Pets): send this.
    public static void GetPetList() { }
}
