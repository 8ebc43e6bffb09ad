/*
 * Sends fishing requests as one kind of message, C_DO_FISHING: the helpers pick its Type, put 0 in
 * the fields they do not use, and end in SendDoFishing.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of fishing.</summary>
public static partial class CServiceFishing
{
    private const int RewardRequest = 1;
    private const int ActionRequest = 2;

    public static void SendDoFishing(int type, int id, int action, string fighterId, int triggerId) =>
        Send(
            new C_DO_FISHING
            {
                Type = type,
                Id = id,
                Action = action,
                FighterID = fighterId,
                TriggeID = triggerId,
            }
        );

    public static void SendDoFishingReward(int id, int action, string fighterId) =>
        SendDoFishing(RewardRequest, id, action, fighterId, 0);

    public static void SendDoFishingAction(int id, int action, string fighterId) =>
        SendDoFishing(ActionRequest, id, action, fighterId, 0);

    /// <summary>
    /// Argument order alone separates this overload from the one above: here the trigger id travels
    /// and Id is 0.
    /// </summary>
    public static void SendDoFishingAction(int action, string fighterId, int triggerId) =>
        SendDoFishing(ActionRequest, 0, action, fighterId, triggerId);

    /// <summary>
    /// Binds to the id-first overload, so action 1 goes out as Type 2, Id 0, Action 1, TriggeID 0.
    /// </summary>
    public static void SendPutOnOrPutOff(int action, string fighterId) => SendDoFishingAction(0, action, fighterId);
}
