using static NetSocket.Requests;

/// <summary>The request of the elf predictions that is not a daily task's.</summary>
public static class CServicesElfPredict
{
    /// <summary>A new best number of turns in the matching-pairs game.</summary>
    public static void SendBestSteps(int step) => Send(new C_UPDATE_TRUST_STEP { Step = step });
}
