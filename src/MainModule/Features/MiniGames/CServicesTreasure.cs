/// <summary>The requests of the secret treasure.</summary>
public static partial class CServicesTreasure
{
    public static void SendGetPlayerSecretTreasure() => NetSocket.Requests.Send(new C_GET_PLAYER_SECRET_TREASURE());

    /// <summary>Claims a task's reward (1, task id, chapter) or a chapter's (2, 0, chapter).</summary>
    public static void SendGetPlayerSecretTreasureAwd(int tp, int id, int type) =>
        NetSocket.Requests.Send(
            new C_GET_PLAYER_SECRET_TREASURE_AWD
            {
                Tp = tp,
                Id = id,
                Type = type,
            }
        );
}
