/*
 * Builds the lottery query and the draw request from the caller's values and sends each at once,
 * keeping no state.
 */
using static NetSocket.Requests;

/// <summary>The server lotteries' two requests.</summary>
public static class CServicesLotteryNormal
{
    public static void SendGetServerLuckDrawInfo(int type, List<int> appType)
    {
        var msg = new C_GET_SERVER_LUCK_DRAW_INFO { Type = type };
        // The message's list is filled in place, so a null appType throws before anything is sent.
        msg.AppType.AddRange(appType);
        Send(msg);
    }

    public static void SendDoServerLuckDraw(ServerLuckDrawMsg draw) =>
        Send(
            new C_DO_SERVER_LUCK_DRAW
            {
                Type = draw.Type,
                Cnt = draw.Cnt,
                ExchangeID = draw.ExchangeID,
                AppType = draw.AppType,
                CostType = draw.CostType,
            }
        );
}
