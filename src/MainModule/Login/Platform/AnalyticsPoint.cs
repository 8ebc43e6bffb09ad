/// <summary>Raises analytics points. The kind says what the texts mean.</summary>
public static class AnalyticsPoint
{
    public const string EventId = EventNames.PlatformSdk_SendPointInfo;

    public const int GameStep = 1;
    public const int Device = 2;
    public const int Guide = 3;
    public const int Plot = 4;
    public const int Funnel = 5;
    public const int Level = 6;
    public const int Custom = 7;
    public const int Attribution = 9;
    public const int Partner = 10;
    public const int SecondPartner = 11;
    public const int ImageQuality = 12;

    public static void Send(int kind, params string[] texts) => Game.EventSystem.Run(EventId, kind, texts);

    public static void SendGamePoint(PlatformSdkManager.GamePoint point) =>
        Send(GameStep, $"{Game.GameStepManager.CurGameStepState}", $"{(int)point}", "0");

    /// <summary>Tells all three services that the player has come this far.</summary>
    public static void SendMilestone(string name)
    {
        Send(Custom, "1", "custom_loss", name, "1");
        Send(Attribution, "af_" + name, "1");
        Send(Partner, name, "1", "2");
    }
}
