/*
 * Copies chat actions into request messages and hands each one to the static Send of
 * NetSocket.Requests. It holds no state and checks nothing, so a cool-down such as
 * TalkData.CheckSendMsgTime has to be passed before the call.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests of chat.</summary>
public static class CServicesChat
{
    /// <summary>
    /// Only these fields of the line go out; the sender's name, level and head are not copied.
    /// </summary>
    public static void SendChat(TalkMessage line) =>
        Send(
            new C_SEND_CHAT
            {
                ChatType = line.MessageType,
                Content = line.Condition,
                ReceivePlayerID = line.ReceiId,
                IsLink = line.IsLink,
                CostType = line.CostType,
                CrossChat = line.CrossChat,
                ChatID = line.ChatID,
                SystemType = line.SystemType,
            }
        );

    public static void SendUseBubble(int bubbleId) => Send(new C_BUBBLE_WEAR { PreBubbleID = bubbleId });

    public static void SendChooseAnswer(int answer) => Send(new C_CHOOSE_ANSWER { Answer = answer });
}
