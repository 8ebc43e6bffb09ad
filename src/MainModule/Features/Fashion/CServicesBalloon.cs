using static NetSocket.Requests;

/// <summary>Sends the balloon's requests: stage-up, a ball's upgrade and blessing, and wearing a type.</summary>
public static class CServicesBalloon
{
    public static void SendBalloonUplevelData() => Send(new C_WING_UPLEVEL());

    /// <param name="type">The balloon type to wear; 0 takes the worn one off.</param>
    public static void SendBalloonWearData(int type) => Send(new C_WING_WEAR { PreWingType = type });

    public static void SendBalloonBallUpgrade(int id) => Send(new C_WING_BOLL_UPGRADE { Id = id });

    /// <param name="num">The rate items added to the attempt.</param>
    /// <param name="protect">Whether a protection item keeps the level on a failure.</param>
    public static void SendBalloonBallBless(int id, int num, bool protect) =>
        Send(
            new C_WING_BOLL_BLESS
            {
                Id = id,
                Num = num,
                Protect = protect,
            }
        );
}
