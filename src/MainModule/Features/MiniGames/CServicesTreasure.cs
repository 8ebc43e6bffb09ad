/// <summary>The requests of the treasure hunts.</summary>
public static partial class CServicesTreasure
{
    // TODO(MiniGames): send this.
    public static void SendGetPlayerSecretTreasure() { }
}
