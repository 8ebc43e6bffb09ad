/*
 * Fills in the protobuf requests for fly-up, decomposing, composing, feeding, field choice and
 * strengthening, and passes them to NetSocket.Requests through Send. Nothing here checks costs or
 * levels or changes AscensionData, so a caller has to do its checks beforehand.
 */
namespace QKHF;

// TODO(Forging): send these through CServicesBlackSmith (SendFeisheng, SendFashenDeCompose, SendFashenCompose,
// SendFieldImprove, SendPutonField) and CServicesBuildEquip.SendBlacksmithStrong once the smithy's senders are there.
public static partial class AscensionSystem
{
    private static void Send(Google.Protobuf.IMessage message) => NetSocket.Requests.Send(message);

    private static void SendFeisheng() => Send(new C_FEISHENG());

    /// <summary>
    /// The list form sends type 2 for the whole list; the overload below takes the type, because
    /// single pieces of quality 6 or more go as type 1.
    /// </summary>
    private static void SendFashenDeCompose(IEnumerable<long> backpackIds) =>
        Send(new C_FASHEN_DECOMPOSE { PlayerbackIDList = { backpackIds }, DecomposeType = 2 });

    private static void SendFashenDeCompose(long backpackId, int type) =>
        Send(new C_FASHEN_DECOMPOSE { PlayerbackIDList = { backpackId }, DecomposeType = type });

    public static void SendFashenCompose(long backpackId, int location) =>
        Send(new C_FASHEN_COMPOSE { PlayerBackpackID = backpackId, Location = location });

    /// <summary>
    /// HandleFieldImprove branches on the same improveType numbers when the answer comes: 1 for the
    /// base field, 2 for a form's level, 3 for its star.
    /// </summary>
    private static void SendFieldImprove(int type, int itemId, int improveType, int minType) =>
        Send(
            new C_FIELD_IMPROVE
            {
                Type = type,
                ItemID = itemId,
                ImproveType = improveType,
                MinType = minType,
            }
        );

    public static void SendPutonField(int fieldMinType) => Send(new C_PUTON_FIELD { FieldMinType = fieldMinType });

    public static void SendBlacksmithStrong(int type, int pos, int strongType) =>
        Send(
            new C_BLACKSMITH_STRONG
            {
                Type = type,
                Pos = pos,
                StrongType = strongType,
            }
        );
}
